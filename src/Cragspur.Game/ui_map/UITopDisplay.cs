/*
 * Shows and hides the coin counter and the settings button as screens come and go. Two global
 * events drive it while it lives, and ShowTop and CloseTop let other code do the same by hand. All
 * changes to the counter's visibility pass through ShowCredits, which avoids repeating a fade. The
 * balance itself is read from the game data at the start and in ShowTop.
 */
namespace Cragspur.Game;

/// <summary>
/// The main menu's top bar: the coin counter and the settings button. It shows the balance when it starts, hides the
/// settings button while a screen is open (and the coins too under the zone news), and shows both again when the
/// screens are cleared.
/// </summary>
public sealed class UITopDisplay : UIGroup
{
    public const string TutorialSettingEvent = "TutorialSettingButton";
    public const string SettingsButtonEvent = "behavior.mainPage.SetUp";

    public CreditsDisplay? m_CreditsDisplay;
    public UIGroup? m_UIGroupButtonSetting;
    public UIStyler? m_StylerCredits;

    private bool _subscribed;

    protected override void OnStarted()
    {
        GlobalEvents.OnSubMenuShown += HandleSubMenuShown;
        GlobalEvents.OnSubMenuCleard += HandleSubMenuCleared;
        _subscribed = true;
        InitialiseCredits();
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnSubMenuShown -= HandleSubMenuShown;
        GlobalEvents.OnSubMenuCleard -= HandleSubMenuCleared;
    }

    private void InitialiseCredits()
    {
        // Without loaded game data the counter is left untouched rather than set to 0.
        if (m_CreditsDisplay is not null && GameDataOwner.CurrentGameData is { } data)
            m_CreditsDisplay.Initialise(data.m_NumCredits);
    }

    private void HandleSubMenuShown(UIGroupSubMenu screen)
    {
        if (m_UIGroupButtonSetting is not null)
            m_UIGroupButtonSetting.SetActiveState(false);
        // The type of the screen decides: the zone news hides the coins, while the settings
        // screen, for example, keeps them or fades them in again.
        ShowCredits(screen is not UIMapScreenSharePanel, false);
    }

    private void HandleSubMenuCleared()
    {
        ShowCredits(true, false);
        if (m_UIGroupButtonSetting is not null)
            m_UIGroupButtonSetting.SetActiveState(true);
    }

    /// <summary>
    /// Unlike HandleSubMenuCleared, it also reads the balance again, so coins gained or spent in
    /// the meantime appear.
    /// </summary>
    public void ShowTop()
    {
        ShowCredits(true, false);
        InitialiseCredits();
        if (m_UIGroupButtonSetting is not null)
            m_UIGroupButtonSetting.SetActiveState(true);
    }

    public void CloseTop()
    {
        ShowCredits(false, false);
        if (m_UIGroupButtonSetting is not null)
            m_UIGroupButtonSetting.SetActiveState(false);
    }

    /// <summary>
    /// Hiding returns at once and ignores showAddButton. When showing, false for showAddButton
    /// leaves the add group as it is; it does not switch it off.
    /// </summary>
    public void ShowCredits(bool show, bool showAddButton)
    {
        if (m_CreditsDisplay is null)
            return;
        if (!show)
        {
            m_CreditsDisplay.SetActiveState(false);
            return;
        }
        // A counter that is already up is not faded in again, which matters because each screen
        // opened on top of another calls this.
        if (!m_CreditsDisplay.m_GroupActive)
            m_CreditsDisplay.SetActiveStateWithDefaultFade(true);
        if (showAddButton)
            m_CreditsDisplay.SetAddCreditsGroupActiveState(true);
    }

    public void ButtonClose()
    {
        // The style and the add group are set before the event is raised, so its listeners find
        // the bar already changed.
        if (m_StylerCredits is not null)
            m_StylerCredits.SetStyleSubType(StyleSubType.PanelBackground);
        if (m_CreditsDisplay is not null)
            m_CreditsDisplay.SetAddCreditsGroupActiveState(true);
        GlobalEvents.OnMenuClose.Invoke();
    }

    public void ButtonSettings()
    {
        // Both events are sent just while the forced guide has not ended; the settings screen
        // opens in either case.
        if (!TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ForceGuideEnd, false))
        {
            P_AnalyticsManager.instance?.CustomEvent(TutorialSettingEvent);
            P_AnalyticsManager.ButtonClick(SettingsButtonEvent);
        }
        UIRoot.ShowSubMenu<UISettingsMenuScreen>();
    }
}
