/*
 * Collects the advert mediation's start-up options and turns them into the JSON text that
 * VantuKelQuillet.SetAdBuildConfig hands to the native side. Each setter changes this same object
 * and returns it, so calls can be chained in any order and the last value wins. The text is built
 * at the moment toJson runs, so a setter called later reaches the native side only when the config
 * is given again.
 */
namespace Cragspur.Game;

/// <summary>
/// Written to the JSON by name, not by number, so renaming a member changes what the native side
/// receives.
/// </summary>
public enum VantuQuilletUMPState
{
    DISABLE = 0,
    ENABLE = 1,
    NOT_SET = 2,
}

/// <summary>The texts of the mediation's own age pop-up.</summary>
public sealed class VantuQuilletUserPrivacyConfig
{
    public string title = string.Empty;
    public string content = string.Empty;

    public string toJson() => VantuJSONObject.Serialize(new OrderedDictionary<string, object?> { ["title"] = title, ["content"] = content });
}

/// <summary>Start-up options of the advert mediation; setters return the config for chaining.</summary>
public sealed class VantuAdBuildConfig
{
    private bool _enableUserPrivacyDialog;
    private string? _userAgreementUrl;
    private string? _privacyPolicyUrl;
    private VantuQuilletUserPrivacyConfig? _agePopBuildConfig;
    /// <summary>
    /// A config nobody touched sends "NOT_SET", which keeps "no choice made" apart from an explicit
    /// "DISABLE".
    /// </summary>
    private VantuQuilletUMPState _enableUserMessageingPlatform = VantuQuilletUMPState.NOT_SET;
    private bool _enableATTAuthorization = true;

    /// <summary>The user agreement's address given to the mediation, or none.</summary>
    public string? UserAgreementUrl => _userAgreementUrl;

    /// <summary>The privacy policy's address given to the mediation, or none.</summary>
    public string? PrivacyPolicyUrl => _privacyPolicyUrl;

    public VantuAdBuildConfig enableUserPrivacyDialog(bool enabled)
    {
        _enableUserPrivacyDialog = enabled;
        return this;
    }

    public VantuAdBuildConfig userAgreementUrl(string? url)
    {
        _userAgreementUrl = url;
        return this;
    }

    public VantuAdBuildConfig privacyPolicyUrl(string? url)
    {
        _privacyPolicyUrl = url;
        return this;
    }

    public VantuAdBuildConfig agePopBuildConfig(VantuQuilletUserPrivacyConfig? config)
    {
        _agePopBuildConfig = config;
        return this;
    }

    public VantuAdBuildConfig enableUserMessageingPlatform(VantuQuilletUMPState state)
    {
        _enableUserMessageingPlatform = state;
        return this;
    }

    public VantuAdBuildConfig enableATTAuthorization(bool enabled)
    {
        _enableATTAuthorization = enabled;
        return this;
    }

    /// <summary>
    /// All six keys are written each time, with null addresses and a null pop-up config as empty
    /// strings. The pop-up config goes in as JSON text inside a string value, not as a nested
    /// object, so its reader has to decode it a second time.
    /// </summary>
    public string toJson() => VantuJSONObject.Serialize(new OrderedDictionary<string, object?>
    {
        ["enableUserPrivacyDialog"] = _enableUserPrivacyDialog,
        ["enableUserMessageingPlatform"] = _enableUserMessageingPlatform.ToString(),
        ["userAgreementUrl"] = _userAgreementUrl ?? string.Empty,
        ["privacyPolicyUrl"] = _privacyPolicyUrl ?? string.Empty,
        ["userPrivacyConfig"] = _agePopBuildConfig?.toJson() ?? string.Empty,
        ["enableATTAuthorization"] = _enableATTAuthorization,
    });
}
