/*
 * Ties the level's pause to the visibility of this screen and fills the screen according to the
 * game mode. OnCreated builds the credits display and reads the mode, which OnStarted and
 * InitSubMenu then use to choose the mission list, time left, heights or pickups. SetActiveState
 * passes each change of visibility on to LevelManager as the pause state. The restart, map and
 * debug paths go through Close, which raises OnMenuClose, before they act on the level or raise
 * events of their own.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The pause screen. The level stands still exactly while it shows, however it is hidden; it offers resume, a
/// restart and the way back to the map, with the time left of a limited level, the endless heights and the gadgets
/// worn on this climb.
/// </summary>
public sealed class UIGamePause : UIGroupSubMenu
{
    /// <summary>
    /// These three ids go to P_AnalyticsManager.ButtonClick from the resume, restart and map
    /// buttons.
    /// </summary>
    public const string PauseBackEvent = "behavior.inGame.PauseBack";
    public const string PauseRetryEvent = "behavior.inGame.PauseRetry";
    public const string PauseLevelEvent = "behavior.inGame.PauseLevel";
    /// <summary>
    /// Translation key whose text serves as a format string in ShowHeights, so a translation needs
    /// {0} for the height to appear.
    /// </summary>
    public const string BestHeightTerm = "GamePause_BestHeightClimbed";

    public Template? m_CreditsDisplayTemplate;
    public CreditsDisplay? m_CreditsDisplay;
    public Transform? m_AnchorCreditsDisplayTotal;
    public LocalizedText? m_LocalizeLevelName;
    public Entity? m_ButtonDebugMenu;
    public RectTransform? m_missionAnchor;
    public UIMissionListView? m_missionList;
    public UICollectionListView? m_collectionList;
    public Button? m_buttonRestartLevel;
    public Button? m_buttonReturnToMenu;
    public Entity? m_heightNode;
    public Text? m_Text_HeightClimbed;
    public Text? m_Text_HeightClimbedBest;
    public Entity? m_newRecordNode;
    public GameMode m_gameMode;
    public Entity? m_LimitUI;
    public Text? m_Text_LimitLevelTime;
    public GadgetItemShowBanner? GadgetItemShowBanner;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A display that is already assigned is kept; the template is instantiated only when there
        // is none and both template and anchor are set.
        if (m_CreditsDisplay == null && m_CreditsDisplayTemplate is not null && m_AnchorCreditsDisplayTotal is not null)
        {
            var display = m_CreditsDisplayTemplate.Instantiate(m_AnchorCreditsDisplayTotal.Entity);
            if (display.GetComponent<RectTransform>() is { } rect)
            {
                // Anchors from zero to one with zero offsets stretch the new display over the
                // whole of its anchor, whatever size the template had.
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.OffsetMin = Vector2.Zero;
                rect.OffsetMax = Vector2.Zero;
            }
            m_CreditsDisplay = display.GetComponent<CreditsDisplay>();
        }
        var level = LevelManager.instance;
        // The mode is read once here; without a level the field keeps the value it had, and a
        // later change of the level's mode would not reach this screen.
        if (level != null)
            m_gameMode = level!.m_GameMode;
        // These handlers must be taken off again in OnDestroyed, or the DebugHud events would go
        // on calling a destroyed screen.
        DebugHud.OnSkipToEndScreen += HandleDebugHudEvent;
        DebugHud.OnFakeLevelComplete += HandleDebugHudEvent;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!Runtime.HasCurrent)
            return;
        DebugHud.OnSkipToEndScreen -= HandleDebugHudEvent;
        DebugHud.OnAutoPressContinue -= HandleDebugHudEvent;
        DebugHud.OnFakeLevelComplete -= HandleDebugHudEvent;
    }

    /// <summary>A debug jump to the level's end: the pause screen closes and time runs again.</summary>
    public void HandleDebugHudEvent()
    {
        Close();
        if (LevelManager.instance is { } level)
            level.ReturnToDefaultTimeScale();
    }

    protected override void OnStarted()
    {
        if (m_CreditsDisplay != null)
            m_CreditsDisplay!.Initialise(GameDataOwner.CurrentGameData?.m_NumCredits ?? 0);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=cyan>----------- Pause Menu: Level{0}-------------</color>", SceneManager.ActiveScene.Name));
        if (m_gameMode == GameMode.Endless)
            CreateMissionList();
        if (m_LocalizeLevelName is not null && LevelManager.CurrentLevelData is { } data)
            m_LocalizeLevelName.Term = data.Config().descKey;
        var manager = P_GameManager.Instance;
        // A full release build destroys the debug button outright, and clearing the field leaves
        // no reference to the destroyed entity.
        if (manager != null && manager!.m_FullReleaseBuild && m_ButtonDebugMenu is not null && m_ButtonDebugMenu != null)
        {
            EngineObject.Destroy(m_ButtonDebugMenu);
            m_ButtonDebugMenu = null;
        }
        base.OnStarted();
    }

    /// <summary>
    /// The parameter is not read; the content depends on m_gameMode alone, so OnCreated must have
    /// run first.
    /// </summary>
    public override void InitSubMenu(object? param)
    {
        switch (m_gameMode)
        {
            case GameMode.Limit:
                ShowCollections(false);
                SetShown(m_heightNode, false);
                SetShown(m_LimitUI, true);
                if (m_Text_LimitLevelTime is not null)
                    m_Text_LimitLevelTime.Value = TimeLeftText();
                break;
            case GameMode.Endless:
                ShowCollections(false);
                SetShown(m_heightNode, true);
                ShowHeights();
                break;
            default:
                // The level's three pickups as found so far; an event level counts its items instead.
                if (m_collectionList != null)
                    m_collectionList.InitFromLevelPickups();
                // Shown first and hidden again only for an event level, so the pickup list stays
                // up when there is no level data and the pattern below fails on null.
                ShowCollections(true);
                SetShown(m_heightNode, false);
                if (LevelManager.CurrentLevelData?.Config() is { isEvent: true })
                    ShowCollections(false);
                break;
        }
        // The way back to the map can be pressed only once the ForceGuideEnd feature counts as
        // unlocked.
        if (m_buttonReturnToMenu is not null)
            m_buttonReturnToMenu.Interactable = TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ForceGuideEnd, false);
        GadgetIcon();
    }

    /// <summary>Seconds and tenths left of a limited level; the full limit before the clock has run.</summary>
    public static string TimeLeftText()
    {
        int limit = LevelManager.CurrentLevelData?.Config().timeLimit ?? 0;
        var level = LevelManager.instance;
        float elapsed = level != null ? level!.GetTimeBeenPlayingLevel() : 0f;
        // With a limit of 60 and 12.5 seconds played, both helpers get 47.5 and their texts are
        // joined. At zero elapsed the test fails and the result is "60.0"; without level data the
        // limit is 0 and the result "0.0".
        if (limit >= elapsed && elapsed != 0f)
            return LimitTimeText.Seconds(limit - elapsed) + LimitTimeText.Tenths(limit - elapsed);
        return limit.ToString(CultureInfo.InvariantCulture) + ".0";
    }

    private void ShowHeights()
    {
        int height = EndlessModeManager.instance != null ? EndlessModeManager.instance!.m_MaxHeightReachedThisAttempt : 0;
        int best = LevelManager.CurrentBestClimbMaxHeight;
        // Only a strictly greater height is a record: with a best of 120, reaching 120 keeps the
        // plain look, while 121 counts as new.
        bool record = best < height;
        if (m_Text_HeightClimbed is not null)
            m_Text_HeightClimbed.Value = UILevelEndEndless.HeightText(height);
        if (m_Text_HeightClimbedBest is not null)
            m_Text_HeightClimbedBest.Value = string.Format(CultureInfo.InvariantCulture, Global.Translate(BestHeightTerm), record ? height : best);
        // A new record takes the best height's style; otherwise the plain one, for a screen shown again.
        if (m_Text_HeightClimbed is not null && m_Text_HeightClimbed.Transform.Parent is { } parent)
            foreach (var styler in parent.Entity.GetComponentsInChildren<UIStyler>(true))
                styler.SetStyleSubType(record ? StyleSubType.MiscBest : StyleSubType.MiscDefault);
        // The best height and the new-record node exclude each other, so exactly one of them is
        // switched on if both are assigned.
        SetShown(m_Text_HeightClimbedBest is null ? null : m_Text_HeightClimbedBest.Entity, !record);
        SetShown(m_newRecordNode, record);
    }

    public override void SetActiveState(bool setActive)
    {
        base.SetActiveState(setActive);
        var level = LevelManager.instance;
        if (level == null)
            return;
        // Runs for showing and hiding alike, so any path that hides the screen through this method
        // also lifts the pause.
        level!.SetPauseState(setActive);
        if (!setActive)
            return;
        // OnStarted initialises the credits only once, so the balance is read again at each
        // showing to pick up credits gained or spent since.
        if (m_CreditsDisplay != null)
            m_CreditsDisplay!.SetCreditValueDirectly(GameDataOwner.CurrentGameData?.m_NumCredits ?? 0);
        if (m_missionList != null)
            m_missionList.Active = true;
    }

    public void Open() => SetActiveState(true);

    /// <summary>
    /// Hides the pickup list and raises OnMenuClose; it does not call SetActiveState directly, so
    /// the pause is not lifted by this method's own code.
    /// </summary>
    public void Close()
    {
        ShowCollections(false);
        GlobalEvents.OnMenuClose.Invoke();
    }

    /// <summary>The endless level's missions under the card, made once.</summary>
    private void CreateMissionList()
    {
        // An existing list is kept, and without an anchor or a scene menu none is made;
        // m_missionList then stays null, which SetActiveState allows for.
        if (m_missionList != null || m_missionAnchor is null || m_missionAnchor == null)
            return;
        var menu = UIRoot.CurrentSceneMenu;
        if (menu == null)
            return;
        m_missionList = menu.CreateInstance<UIMissionListView>(m_missionAnchor.Transform);
        if (m_missionList != null)
            m_missionList.Entity.Name = "MissionList";
    }

    private void ShowCollections(bool shown)
    {
        if (m_collectionList != null)
            m_collectionList.Active = shown;
    }

    /// <summary>Resume.</summary>
    public override void ButtonClose()
    {
        base.ButtonClose();
        P_AnalyticsManager.ButtonClick(PauseBackEvent);
    }

    public void ButtonRestartLevel()
    {
        P_AnalyticsManager.ButtonClick(PauseRetryEvent);
        Close();
        var level = LevelManager.instance;
        if (level != null)
            level!.ReStartLevel();
        // Raised after the restart has been asked for, and even when no level exists, as long as
        // some tutorial is still incomplete.
        if (!TutorialManager.IsAllCompleted)
            GlobalEvents.OnRetryLevelInTutorial.Invoke();
    }

    public void ButtonSettings() { }

    /// <summary>The debug menu's page for levels, on a device let into the debug tools.</summary>
    public void ButtonShowDebugMenu() => UIRoot.ShowDebugMenu();

    public void ButtonReturnToMenu()
    {
        P_AnalyticsManager.ButtonClick(PauseLevelEvent);
        Close();
        var data = LevelManager.CurrentLevelData;
        // The jump target is stored before the exit event, so handlers that leave the level
        // already find it. An event level, or missing level data, sets no target.
        if (data is not null && !data.Config().isEvent)
            UIRoot.SetStartSceneJumpTo(data.m_LevelId, data.m_ZoneId);
        GlobalEvents.OnLevelExitFromPauseMenu.Invoke();
    }

    public void GadgetIcon()
    {
        if (GadgetItemShowBanner is null)
            return;
        // Without a gadget manager the list is empty, which hides the banner just as wearing no
        // gadgets does.
        var list = P_GadgetManager.Instance is { } gadgets ? gadgets.GetEquipedGadgetList() : [];
        if (list.Count > 0)
        {
            GadgetItemShowBanner.ShowGadgetIcon(list);
            GadgetItemShowBanner.SetActiveState(true);
        }
        else
        {
            GadgetItemShowBanner.SetActiveState(false);
        }
    }

    /// <summary>
    /// Accepts a missing entity, so callers can pass optional nodes without checking them.
    /// </summary>
    private static void SetShown(Entity? entity, bool shown)
    {
        if (entity is not null && entity != null)
            entity.SetActive(shown);
    }
}
