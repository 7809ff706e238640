/*
 * Keeps the map's card in step with the selection by answering global events. Opening or closing a
 * zone swaps the two info panels, and choosing a level works out whether it is locked behind a
 * price and whether it has a time limit. These paths end in RefreshTip, directly or by raising
 * OnMenuSizeChanged, which the card itself listens to. RefreshTip reads the level panel's state
 * and m_isSelectSearchLevel, so both must be set before it runs.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The map's information card: the selected zone's panel while no zone is open, the selected level's panel once one
/// is, with a banner naming the level and, for a time-limit level, a second banner with its limit.
/// </summary>
public sealed class UILevelLauncher : UIGroup
{
    public const float BannerFadeSeconds = 0.2f;
    private const string LimitPlaceholder = "{0}";

    public UIZoneInfo? m_UIGroupZoneInfoPanel;
    public UILevelInfo? m_UIGroupLevelInfoPanel;
    public UIGroup? m_UIGroupLevelName;
    public LocalizedText? m_TextLevelName;
    /// <summary>
    /// True while the chosen level is locked and its row asks for more than 0 coins; it holds the
    /// name banner back until another level is chosen or the zone closes.
    /// </summary>
    public bool m_isSelectSearchLevel;
    public Entity? limitLevelPanel;
    public Text? LimitLevelName;

    /// <summary>
    /// Lets OnDestroyed detach the handlers once, and not at all if OnStarted never attached them.
    /// </summary>
    private bool _subscribed;

    protected override void OnStarted()
    {
        GlobalEvents.OnZoneSelected += OnZoneSelected;
        GlobalEvents.OnZoneOpened += OnZoneOpened;
        GlobalEvents.OnLevelSelect += OnLevelSelect;
        GlobalEvents.OnLevelAnimationSelect += OnLevelAnimationSelect;
        GlobalEvents.OnZoneClosed += OnZoneClosed;
        GlobalEvents.OnMenuSizeChanged += OnMenuSizeChanged;
        GlobalEvents.OnLanguageChange += RefreshData;
        _subscribed = true;
        m_UIGroupZoneInfoPanel?.SetActiveState(true);
        m_UIGroupLevelInfoPanel?.SetActiveState(false);
        // Raised after the handlers are attached and the panels set, so it comes back through
        // OnMenuSizeChanged and settles the banner for the starting state.
        GlobalEvents.OnMenuSizeChanged.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnZoneSelected -= OnZoneSelected;
        GlobalEvents.OnZoneOpened -= OnZoneOpened;
        GlobalEvents.OnLevelSelect -= OnLevelSelect;
        GlobalEvents.OnLevelAnimationSelect -= OnLevelAnimationSelect;
        GlobalEvents.OnZoneClosed -= OnZoneClosed;
        GlobalEvents.OnMenuSizeChanged -= OnMenuSizeChanged;
        GlobalEvents.OnLanguageChange -= RefreshData;
    }

    private bool LevelInfoShown => m_UIGroupLevelInfoPanel is { } info && info != null && info.m_GroupActive;

    public void OnZoneSelected(string zoneId)
    {
        if (string.IsNullOrEmpty(zoneId))
            return;
        // The panels are swapped just when the level panel is up; otherwise a new selection would
        // start the zone panel's fade again.
        if (LevelInfoShown)
        {
            m_UIGroupZoneInfoPanel?.SetActiveStateWithDefaultFade(true);
            m_UIGroupLevelInfoPanel?.SetActiveState(false);
        }
        RefreshTip();
    }

    public void OnZoneOpened(string zoneId)
    {
        m_UIGroupZoneInfoPanel?.SetActiveState(false);
        m_UIGroupLevelInfoPanel?.SetActiveStateWithDefaultFade(true);
        GlobalEvents.OnMenuSizeChanged.Invoke();
    }

    public void OnZoneClosed()
    {
        m_isSelectSearchLevel = false;
        m_UIGroupZoneInfoPanel?.SetActiveStateWithDefaultFade(true);
        m_UIGroupLevelInfoPanel?.SetActiveState(false);
        GlobalEvents.OnMenuSizeChanged.Invoke();
    }

    public void OnLevelSelect(string levelId)
    {
        var level = P_GameManager.GetLevelData(levelId);
        var row = level?.Config() ?? Global.LevelConfig?.GetLevelById(levelId);
        // A locked level costing 50 gives true; a locked one costing 0, or an unlocked one costing
        // 50, gives false. An id with neither record nor row also gives false.
        m_isSelectSearchLevel = level is { m_Status: LevelStatus.Locked } && row is { requireCoinCount: > 0 };
        if (row is { leveltype: LevelType.Limit })
        {
            SetLimitPanel(true);
            m_UIGroupLevelInfoPanel?.IsLimitLevel(true);
            // The limit is written in the invariant culture in place of the marker, so a limit of
            // 60 turns "{0}" into "60" whatever the device's language.
            if (LimitLevelName is not null)
                LimitLevelName.Value = ScriptLocalization.LimitTimeBanelText.Replace(LimitPlaceholder, row.timeLimit.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        else
        {
            m_UIGroupLevelInfoPanel?.IsLimitLevel(false);
            SetLimitPanel(false);
        }
        // Has to follow the branch above, which turns the limit banner on for every limit level; a
        // locked one loses the banner here, while the info panel keeps its limit setting.
        if (level is { m_Status: LevelStatus.Locked })
            SetLimitPanel(false);
        RefreshTip();
    }

    private void SetLimitPanel(bool on)
    {
        if (limitLevelPanel is not null && limitLevelPanel != null)
            limitLevelPanel.SetActive(on);
    }

    /// <summary>The level-name banner shows while a level is shown and it is not a locked one with a price.</summary>
    public void RefreshTip()
    {
        var banner = m_UIGroupLevelName;
        if (banner is null || banner == null)
            return;
        bool show = LevelInfoShown && !m_isSelectSearchLevel;
        // An unchanged state returns early, so repeated events do not restart the fade; the limit
        // banner then stays as OnLevelSelect left it.
        if (banner.m_GroupActive == show)
            return;
        banner.SetActiveStateWithFade(show, BannerFadeSeconds);
        if (!show)
            SetLimitPanel(false);
    }

    public void OnMenuSizeChanged() => RefreshTip();

    public void OnLevelAnimationSelect(string levelId)
    {
        var row = Global.LevelConfig?.GetLevelById(levelId);
        if (row is not null && m_TextLevelName is not null)
            m_TextLevelName.Term = row.descKey;
    }

    public void RefreshData(string language)
    {
        // The language itself is not needed: choosing the current level again rebuilds the limit
        // text, which is put together in code from a translated string.
        _ = language;
        if (MapZoneManager.instance is { m_currentSelectedLevel: { Length: > 0 } selected })
            OnLevelSelect(selected);
    }
}
