using Cragspur.Engine.UI;

namespace Cragspur.Harness.Demo;

/// <summary>
/// A link of the age dialog's text: a tap tints it grey and opens its address. "url1" is the user agreement and
/// "url2" the privacy policy, as the advert mediation's build options give them, or the publisher's own addresses
/// when those are empty.
/// </summary>
public sealed class OpenHyperLink : Component, IPointerClickHandler
{
    public const string UserAgreementLink = "url1";
    public const string PrivacyPolicyLink = "url2";
    public const string DefaultUserAgreementUrl = "https://privacy.vantu.games/user-agreement";
    public const string DefaultPrivacyPolicyUrl = "https://privacy.vantu.games/privacy-policy";

    /// <summary>The colour of a link once followed.</summary>
    public static readonly Color VisitedColor = Color.Hex("#9a9a9a");

    public string m_link = string.Empty;
    public Text? m_text;

    /// <summary>The address a link opens, or null for a link it does not know.</summary>
    public static string? Resolve(string link, VantuAdBuildConfig? config) => link switch
    {
        UserAgreementLink => config?.UserAgreementUrl is { Length: > 0 } url ? url : DefaultUserAgreementUrl,
        PrivacyPolicyLink => config?.PrivacyPolicyUrl is { Length: > 0 } url ? url : DefaultPrivacyPolicyUrl,
        _ => null,
    };

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Resolve(m_link, VantuKelQuillet.GetAdBuildConfig()) is not { } url)
        {
            Log.Warning("The link \"" + m_link + "\" has no address.");
            return;
        }
        if (m_text != null)
            m_text.Color = VisitedColor;
        Log.Info("[demo] open " + url);
        Application.OpenUrl(url);
    }
}
