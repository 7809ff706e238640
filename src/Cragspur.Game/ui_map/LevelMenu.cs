/*
 * Answers the global zone, screen and load events by moving, scaling and dressing the map.
 * OnStarted attaches the handlers, empties the panel containers and starts the build routine;
 * OnDestroyed detaches the handlers. The central state is isScaleWolrd, raised by OnZoneOpened and
 * lowered by OnZoneClosed: it decides whether level or goal panels show, whether the map may
 * scroll and whether a selection pans. Pans and zooms run as routines on the ScrollRectMover,
 * which the build routine creates, so code that uses it first checks that it is there.
 */
namespace Cragspur.Game;

/// <summary>
/// The world map of the main menu. Once the game data is ready it builds the map: the scroll view, a goal panel over
/// every visible zone and a panel over every level marker; it focuses what the previous scene handed over, the
/// last level played or the last zone open, and runs the start-of-menu dialogues. Then it pans and zooms the map as
/// zones are selected, opened and closed, hides its widgets under a screen, and turns Play into the level's load.
/// </summary>
public sealed partial class LevelMenu : Component
{
    public const float OpenZoneScale = 1.69f;
    public const float DefaultPanSeconds = 0.8f;
    public const float ZoomSeconds = 0.8f;
    public const float GoalPanelsHideDelay = 0.4f;
    public const float GoalPanelsFadeSeconds = 0.8f;
    public const float LevelPanelsFadeSeconds = 0.8f;
    public const string FirstZoneId = "1001";

    public UIGroup? m_UIGroupSpawnedUIGoalPopups;
    public UIGroup? m_UIGroupSpawnedUIPopups;
    public UITopDisplay? m_TopDisplay;
    public UILevelLauncher? m_UIGroupLevelLauncher;
    public UIGroup? m_UIGroupMapMenuButtons;
    public CanvasGroup? m_blockGroup;
    public UIGroup? m_SettingButton;
    /// <summary>
    /// Used whenever a caller of MoveMapToObject passes a negative duration.
    /// </summary>
    public float m_PanningTransitionDurationStandard = DefaultPanSeconds;

    public ScrollRectMover? m_ScrollRect_Map;
    /// <summary>
    /// The level panels' entities by zone id; OnZoneOpened uses the key to show one zone's panels
    /// and hide the rest.
    /// </summary>
    public readonly Dictionary<string, List<Entity>> m_SpawnedUIPopups = new();
    public bool isScaleWolrd;
    /// <summary>
    /// Raised while a requested level waits to load; pans and zooms that start meanwhile get a
    /// duration of 0.
    /// </summary>
    public bool m_SkippingToEndOfMapUpdate;

    private bool _subscribed;

    protected override void OnStarted()
    {
        // The handlers are attached before the build routine starts, so events raised during the
        // build reach them.
        GlobalEvents.OnZoneSelected += OnZoneSelected;
        GlobalEvents.OnZoneOpened += OnZoneOpened;
        GlobalEvents.OnZoneClosed += OnZoneClosed;
        GlobalEvents.OnLoadLevelRequest += OnLoadLevelRequest;
        GlobalEvents.OnSubMenuShown += OnSubMenuShown;
        GlobalEvents.OnSubMenuCleard += OnSubMenuCleard;
        GlobalEvents.OnShowNext += OnShowNext;
        _subscribed = true;
        RemoveChildren(m_UIGroupSpawnedUIGoalPopups);
        RemoveChildren(m_UIGroupSpawnedUIPopups);
        // While isScaleWolrd is false this shows the goal panels' group and hides the level
        // panels' group.
        SubMenuDeActivated();
        StartRoutine(CR_InitialiseOnceGameDataSetup());
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        // GlobalEvents outlives the menu, so a handler left attached would keep this object
        // referenced and still be called.
        _subscribed = false;
        GlobalEvents.OnZoneSelected -= OnZoneSelected;
        GlobalEvents.OnZoneOpened -= OnZoneOpened;
        GlobalEvents.OnZoneClosed -= OnZoneClosed;
        GlobalEvents.OnLoadLevelRequest -= OnLoadLevelRequest;
        GlobalEvents.OnSubMenuShown -= OnSubMenuShown;
        GlobalEvents.OnSubMenuCleard -= OnSubMenuCleard;
        GlobalEvents.OnShowNext -= OnShowNext;
    }

    // The back key zooms out only when no screen lies over the map; otherwise it closes that screen first.
    public bool IsZoomedInWithoutScreen()
    {
        var menu = UIRoot.CurrentSceneMenu;
        return isScaleWolrd && (menu == null || !menu!.HasAnyMenu);
    }

    private static void RemoveChildren(UIGroup? container)
    {
        if (container is null || container == null)
            return;
        // Counting down keeps the remaining indexes valid whether or not Destroy takes the child
        // out at once.
        for (int i = container.Transform.ChildCount - 1; i >= 0; i--)
            Destroy(container.Transform.GetChild(i).Entity);
    }

    // ---- operations others call ----

    /// <summary>Sets the top bar's coins at once: <paramref name="amount"/>, or the current coins for 0.</summary>
    public bool UpdateUserCoin(int amount)
    {
        if (m_TopDisplay is null || m_TopDisplay == null || m_TopDisplay.m_CreditsDisplay is not { } credits)
            return false;
        // Because 0 means the current coins, the bar shows 0 only when the player has none or
        // there is no game data.
        if (amount == 0)
            amount = GameDataOwner.CurrentGameData?.m_NumCredits ?? 0;
        credits.SetCreditValueDirectly(amount);
        return true;
    }

    /// <summary>The close button of an open zone; the back key also comes here.</summary>
    public void ButtonClose() => GlobalEvents.OnZoneClosed.Invoke();

    /// <summary>Hides the goal panels 0.4 s from now.</summary>
    public void EnterTheSelectZone() => StartRoutine(CR_HideGoalPanelsAfterDelay());

    private IEnumerator CR_HideGoalPanelsAfterDelay()
    {
        yield return Wait.Seconds(GoalPanelsHideDelay);
        if (m_UIGroupSpawnedUIGoalPopups is not null)
            m_UIGroupSpawnedUIGoalPopups.SetActiveState(false);
    }

    public void ShowContent(bool value)
    {
        var map = m_ScrollRect_Map;
        if (map is null || map == null || map.Entity.ActiveSelf == value)
            return;
        map.Entity.SetActive(value);
    }

    public UIGroup? GetSettingButton() => m_SettingButton;

    /// <summary>Pans the map to a component's position; a negative duration takes the standard one.</summary>
    public void MoveMapToObject(Component? component, float duration)
    {
        if (component is null || component == null)
            return;
        // Until the forced guide has ended, the first zone is reached at once, even if the caller
        // asked for a duration. Otherwise -1 becomes the standard duration, 0.8 s by default, and
        // 0 or more is kept.
        if (component is MapZone { m_zoneId: FirstZoneId } && !TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ForceGuideEnd, false))
            duration = 0f;
        else if (duration < 0f)
            duration = m_PanningTransitionDurationStandard;
        StartRoutine(CR_MakeMapMoveToNewLocation(component.Transform.Position, duration));
    }

    private IEnumerator CR_MakeMapMoveToNewLocation(Vector3 position, float duration)
    {
        // The flag is read when the routine runs, so a pan during a pending load does not hold up
        // the load's wait for the map to stop.
        if (m_SkippingToEndOfMapUpdate)
            duration = 0f;
        if (m_ScrollRect_Map is { } map && map != null)
            map.MoveMap(position, duration);
        yield return null;
    }

    private IEnumerator CR_MakeMapScaleToNewScale(Vector3 scale, float duration)
    {
        if (m_SkippingToEndOfMapUpdate)
            duration = 0f;
        var map = m_ScrollRect_Map;
        if (map is null || map == null)
            yield break;
        map.ScaleMap(scale, duration);
        while (ScrollRectMover.IsMoving)
            yield return null;
        // Scrolling is set after the motion ends, from isScaleWolrd as it stands then. If a zone
        // is opened and closed again during the zoom, the map ends up scrollable.
        map.SetScrollEnable(!isScaleWolrd);
    }

    // ---- widgets under the screens ----

    public void SubMenuActivated()
    {
        // The top display is not touched here; code that wants it hidden too, such as the first
        // game's fade-in, does so itself.
        SetGroup(m_UIGroupSpawnedUIPopups, false);
        SetGroup(m_UIGroupSpawnedUIGoalPopups, false);
        SetGroup(m_UIGroupLevelLauncher, false);
        SetGroup(m_UIGroupMapMenuButtons, false);
        if (m_ScrollRect_Map is { } map && map != null)
            map.SetAttachObjectsActive(false);
    }

    public void SubMenuDeActivated()
    {
        // The two panel groups are opposites: level panels when zoomed in, goal panels when zoomed
        // out.
        SetGroup(m_UIGroupSpawnedUIPopups, isScaleWolrd);
        SetGroup(m_UIGroupSpawnedUIGoalPopups, !isScaleWolrd);
        SetGroup(m_UIGroupLevelLauncher, true);
        SetGroup(m_UIGroupMapMenuButtons, true);
        if (m_ScrollRect_Map is { } map && map != null)
            map.SetAttachObjectsActive(true);
    }

    private static void SetGroup(UIGroup? group, bool on)
    {
        // A missing group is skipped, so callers can pass the optional fields without a check.
        if (group is not null && group != null)
            group.SetActiveState(on);
    }

    private void OnSubMenuShown(UIGroupSubMenu screen) => SubMenuActivated();

    private void OnSubMenuCleard()
    {
        // Whatever way the shop closed, it has closed once no screen is left.
        if (UIRoot.Instance is { } root)
            root.IsShowShopPanel = false;
        SubMenuDeActivated();
    }

    private void OnShowNext(NextPanelType next)
    {
        if (next == NextPanelType.Daily)
            DailyLanding();
    }

    // ---- zones ----

    private void OnZoneSelected(string zoneId)
    {
        // A zoomed map stays on its open zone, so a selection does not pan it.
        if (isScaleWolrd)
            return;
        var progress = GameDataOwner.CurrentGameData;
        var data = progress?.GetZoneData(zoneId);
        var seen = new HashSet<string>();
        // Walks back through the required zones to the nearest one that is accessible. The seen
        // set ends a loop in the requirements: if A needs B and B needs A, the walk goes A, B, A,
        // stops because A was seen, and the test below returns.
        while (data is not null && data.m_Status == ZoneStatus.Inaccessible && seen.Add(data.m_ZoneId))
            data = progress!.GetZoneData(data.Config?.requireZoneId ?? string.Empty);
        if (data is null || data.m_Status == ZoneStatus.Inaccessible)
            return;
        MoveMapToObject(MapZoneManager.instance?.GetMapZone(data.m_ZoneId), -1f);
    }

    private void OnZoneOpened(string zoneId)
    {
        if (isScaleWolrd)
            return;
        var data = GameDataOwner.CurrentGameData?.GetZoneData(zoneId);
        // The lock test comes before the flag is raised, so a refused zone leaves the map's state
        // unchanged.
        if (data is null || !data.IsUnlock())
            return;
        isScaleWolrd = true;
        StartRoutine(CR_MakeMapScaleToNewScale(new Vector3(OpenZoneScale), ZoomSeconds));
        var manager = MapZoneManager.instance;
        MoveMapToObject(manager?.GetMapZone(zoneId), -1f);
        SetGroup(m_UIGroupSpawnedUIGoalPopups, false);
        // With the shop open the level panels are not faded in; OnSubMenuCleard shows them once
        // the last screen has gone, as isScaleWolrd is true by then.
        bool shop = UIRoot.Instance is { IsShowShopPanel: true };
        if (!shop && m_UIGroupSpawnedUIPopups is not null)
            m_UIGroupSpawnedUIPopups.SetActiveStateWithFade(true, LevelPanelsFadeSeconds);
        if (manager is not null)
        {
            foreach (var zone in manager.m_MapZones)
            {
                if (zone == null)
                    continue;
                // Only the opened zone stays active, while the markers are switched on for all
                // zones.
                zone.SetActive(zone.m_zoneId == zoneId);
                zone.ShowLevelMarker(true);
            }
        }
        // Zones without panels have no entry here, and a panel that no longer exists is skipped.
        foreach (var (id, panels) in m_SpawnedUIPopups)
            foreach (var panel in panels)
                if (panel != null)
                    panel.SetActive(id == zoneId);
    }

    private void OnZoneClosed()
    {
        // Returning when no zone is open lets the first game's fade-in call this without checking.
        if (!isScaleWolrd)
            return;
        // Lowered before SubMenuDeActivated, which reads it to swap the level panels for the goal
        // panels.
        isScaleWolrd = false;
        SubMenuDeActivated();
        StartRoutine(CR_MakeMapScaleToNewScale(Vector3.One, ZoomSeconds));
        StartRoutine(CR_MakeMapUIGoalPopupsShow());
        if (MapZoneManager.instance is { } manager)
        {
            foreach (var zone in manager.m_MapZones)
            {
                if (zone == null)
                    continue;
                zone.SetActive(true);
                zone.ShowLevelMarker(false);
            }
        }
        CheckNews();
    }

    private IEnumerator CR_MakeMapUIGoalPopupsShow()
    {
        var goals = m_UIGroupSpawnedUIGoalPopups;
        if (goals is null)
            yield break;
        // SubMenuDeActivated has just shown the goal panels, so they are hidden again for the
        // fade. They wait 0.4 s and fade for 0.8 s, so they are fully shown about 1.2 s after the
        // zone closes.
        goals.SetActiveState(false);
        yield return Wait.Seconds(GoalPanelsHideDelay);
        goals.SetActiveStateWithFade(true, GoalPanelsFadeSeconds);
    }
}
