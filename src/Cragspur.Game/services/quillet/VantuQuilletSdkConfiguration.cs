/*
 * Turns the configuration part of a start-up reply into typed values, which
 * VantuKelQuilletCallback keeps and hands to its listeners.
 */
namespace Cragspur.Game;

public enum VantuQuilletAttTrackingStatus
{
    SystemLow = -1,
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}

public enum VantuQuilletConsentFlowUserGeography
{
    Unknown = 0,
    Gdpr = 1,
    Other = 2,
}

/// <summary>What the mediation reports about the player when it has started.</summary>
public sealed class VantuQuilletSdkConfiguration
{
    public int UserAge;
    public VantuQuilletAttTrackingStatus AttTrackingStatus;
    public VantuQuilletConsentFlowUserGeography ConsentFlowUserGeography;

    /// <summary>
    /// Unreadable or missing numbers become 0, which means NotDetermined and Unknown. An
    /// "attrackingStatus" of 3 gives Authorized; the casts are unchecked, so a number without a
    /// member passes through as it is.
    /// </summary>
    public static VantuQuilletSdkConfiguration FromJson(IDictionary<string, object?> json) => new()
    {
        UserAge = VantuKelReply.Int(json, "userAge") ?? 0,
        AttTrackingStatus = (VantuQuilletAttTrackingStatus)(VantuKelReply.Int(json, "attrackingStatus") ?? 0),
        ConsentFlowUserGeography = (VantuQuilletConsentFlowUserGeography)(VantuKelReply.Int(json, "consentFlowUserGeography") ?? 0),
    };
}
