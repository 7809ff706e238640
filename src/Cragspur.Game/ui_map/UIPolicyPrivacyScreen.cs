namespace Cragspur.Game;

/// <summary>
/// The privacy consent page. It shows itself when it starts; agreeing stores the consent and lets the map go on
/// with its zone news.
/// </summary>
public sealed class UIPolicyPrivacyScreen : UIGroupSubMenu
{
    public const string K_POLICYPRIVACY = TutorialManager.K_POLICYPRIVACY;

    /// <summary>The privacy policy's web address; the button that opens it shows only when one is set.</summary>
    public string m_PolicyAddress = string.Empty;

    public Button? m_ButtonPolicy;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (m_ButtonPolicy is not null && m_ButtonPolicy != null)
            m_ButtonPolicy.Entity.SetActive(Application.IsWebAddress(m_PolicyAddress));
        Show();
    }

    public override void InitSubMenu(object? param) => Show();

    public void Show() => SetActiveState(true);

    public void Button_PrivacyPolicy()
    {
        if (Application.IsWebAddress(m_PolicyAddress))
            Application.OpenUrl(m_PolicyAddress);
    }

    public void Button_Agree()
    {
        SavePolicyPrivacy();
        SetActiveState(false);
        P_VantuSDKManager.OnCCPAHandler(false);
        UIRoot.FindInChild<LevelMenu>(null)?.ShowPanel();
    }

    public static void SavePolicyPrivacy()
    {
        Preferences.SetInt(K_POLICYPRIVACY, 1);
        Preferences.Save();
    }

    public static int GetPolicyPrivacy() => Preferences.GetInt(K_POLICYPRIVACY, 0);
}
