/*
 * Prepares the settings screen from the game manager's state when it starts, and answers its
 * buttons. Starting sets the battery icon, shows or hides the build line and the shop button, and
 * removes the debug button on full release builds. Most of the button methods report to analytics
 * first and then open another screen through UIRoot. The battery switch instead changes the
 * manager and then redraws its icon from it.
 */
namespace Cragspur.Game;

/// <summary>
/// The settings screen of the map: battery saving, the sound and account groups, the language list, the credits,
/// the about page and, on test builds, the build line and the debug menu.
/// </summary>
public sealed class UISettingsMenuScreen : UIGroupSubMenu
{
    public const string LowPowerOnEvent = "behavior.mainPage.LowPowerOn";
    public const string LowPowerOffEvent = "behavior.mainPage.LowPowerOff";
    public const string LanguageEvent = "behavior.mainPage.Language";
    public const string CreditsEvent = "behavior.mainPage.ProductionTeam";
    public const string AboutEvent = "behavior.mainPage.ContactUs";
    public const string ExternalLinkEvent = "OpenedExternalLink";

    public Image? m_BatterySavingIcon;
    public Text? m_TextBuildAndVersionNumber;
    /// <summary>
    /// Null once OnStarted has run on a full release build or without a game manager, because the
    /// button's entity is destroyed there.
    /// </summary>
    public Button? m_ButtonDebugMenu;

    /// <summary>The gift-tab shortcut to the shop, shown only where there is a shop.</summary>
    public Button? m_ButtonShop;

    protected override void OnStarted()
    {
        base.OnStarted();
        UpdateBatterySavingIndicator();
        var manager = P_GameManager.Instance;
        if (m_TextBuildAndVersionNumber is not null)
        {
            m_TextBuildAndVersionNumber.Value = manager?.m_BuildAndVersionNumber ?? string.Empty;
            // Shown when a manager exists and says this is not a full release build; without a
            // manager the line is empty and hidden.
            m_TextBuildAndVersionNumber.Entity.SetActive(manager is { m_FullReleaseBuild: false });
        }
        // A missing manager counts as a release build, so the debug button goes in doubt. It is
        // destroyed rather than hidden, and the field is cleared so that nothing holds on to the
        // destroyed button.
        if (m_ButtonDebugMenu is not null && m_ButtonDebugMenu != null && (manager is null || manager.m_FullReleaseBuild))
        {
            Destroy(m_ButtonDebugMenu.Entity);
            m_ButtonDebugMenu = null;
        }
        if (m_ButtonShop is not null && m_ButtonShop != null)
            m_ButtonShop.Entity.SetActive(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Shop, false));
    }

    public void ToggleBatterySavingMode()
    {
        var manager = P_GameManager.Instance;
        if (manager is null)
            return;
        // Holds the mode as it was before the press, where 0 means off. With mode 1, for example,
        // it is true and the manager is asked to switch saving off.
        bool on = manager.m_PowerSavingMode != 0;
        P_AnalyticsManager.ButtonClick(on ? LowPowerOnEvent : LowPowerOffEvent);
        manager.SetPowerSavingMode(!on);
        // Comes after the switch because the icon is drawn from the manager's stored mode, not
        // from a value passed in.
        UpdateBatterySavingIndicator();
    }

    public void UpdateBatterySavingIndicator()
    {
        // Any mode other than 0 lights the icon; without a manager it is off.
        if (m_BatterySavingIcon is not null)
            m_BatterySavingIcon.Enabled = P_GameManager.Instance is { m_PowerSavingMode: not 0 };
    }

    /// <summary>Sends the link's analytics, then opens it in the browser; only web addresses are opened.</summary>
    public void OpenUpExternalLink(string externalLink)
    {
        // Sent before the address is checked, so links that are then refused are counted as well.
        AnalyticsEvent_OpenedExternalLink(externalLink);
        if (Application.IsWebAddress(externalLink))
            Application.OpenUrl(externalLink);
        else
            Log.Warning("Not a web address, left unopened: " + externalLink);
    }

    public void AnalyticsEvent_OpenedExternalLink(string externalLink)
    {
        // May be null before a save is loaded; every counter below then goes out as 0, which
        // cannot be told from a real 0.
        var d = GameDataOwner.CurrentGameData;
        // Without an analytics instance the null-conditional call skips its arguments too, so the
        // dictionary is not built.
        P_AnalyticsManager.instance?.MiscEvent(ExternalLinkEvent, new Dictionary<string, object>
        {
            ["OpenExternalLink"] = externalLink,
            ["NumTimesAttemptedEndlessMountain"] = d?.m_NumTimesAttemptedEndlessMountain ?? 0,
            ["NumPermanentStarsCollected"] = d?.m_NumPermanentPickupsCollected ?? 0,
            ["NumCoinEarningAdsWatched"] = d?.m_NumCoinEarningAdsWatched ?? 0,
            ["NumTimesLoadedChallengeLevel"] = d?.m_NumTimesLoadedAnyChallengeLevel ?? 0,
            ["NumRecoveriesOfferedEver"] = d?.m_NumRecoveriesOfferedEver ?? 0,
            ["NumRecoveriesTakenEver"] = d?.m_NumRecoveriesTakenEver ?? 0,
            ["NumTimesOpenedShopScreen"] = d?.m_NumTimesOpenedShopScreen ?? 0,
        });
    }

    /// <summary>
    /// Like the credits and about buttons below, it names the screen by type and passes no
    /// parameter, whereas ButtonShop passes the tab to open.
    /// </summary>
    public void ButtonLanguage()
    {
        P_AnalyticsManager.ButtonClick(LanguageEvent);
        UIRoot.ShowSubMenu<UILanguageScreen>();
    }

    public void ButtonCredits()
    {
        P_AnalyticsManager.ButtonClick(CreditsEvent);
        UIRoot.ShowSubMenu<UICreditsScreen>();
    }

    public void ButtonAboutUs()
    {
        P_AnalyticsManager.ButtonClick(AboutEvent);
        UIRoot.ShowSubMenu<UIAboutUsScreen>();
    }

    public void ButtonShop() => UIRoot.ShowSubMenu<UICollectionScreen>(CollectionTabPanelState.Gift);

    public void ButtonShowDebugMenu() => UIRoot.ShowDebugMenu();
}
