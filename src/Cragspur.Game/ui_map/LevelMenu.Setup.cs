/*
 * Builds the map screen once the game data is ready and chooses the zone or level it opens on.
 * CR_InitialiseOnceGameDataSetup runs the stages in a fixed order: scroll view, main-menu event,
 * panels, selection, dialogues and save. BuildPanels fills m_SpawnedUIPopups and notes the last
 * played level's panel in _lastPlayedPanel, which SelectJumpTarget needs for its animation.
 * SelectJumpTarget in turn sets _checkNews, which tells the end of the routine whether the news
 * may be checked.
 */
namespace Cragspur.Game;

/// <summary>The map's one-time build once the game data is ready, and the choice of what it focuses.</summary>
public sealed partial class LevelMenu
{
    public const string InitialiseWatch = "CR_InitialiseOnceGameDataSetup";
    public const string NoLevelRecordError = "Level not found in DB - this should be impossible as we should have already setup DB entries from missing levels";

    private const string WatchStep = "Map";
    private const float ClearedStackSettleSeconds = 0.3f;

    /// <summary>The event entry sits this many places from the end of the map screen's children.</summary>
    private const int EventEntryPlaceFromEnd = 3;

    /// <summary>
    /// Null when no built panel belongs to the last played level.
    /// </summary>
    private LevelInfoPanel? _lastPlayedPanel;
    /// <summary>
    /// True only when a zone was selected rather than a level.
    /// </summary>
    private bool _checkNews;

    public IEnumerator CR_InitialiseOnceGameDataSetup()
    {
        DebugTools.StartWatch(InitialiseWatch, WatchStep);
        // The negated pattern also matches null, so the wait covers both a missing data owner and
        // one that is not yet initialised.
        while (GameDataOwner.Current is not { m_GameDataInitialised: true })
            yield return Wait.EndOfFrame;

        var menu = UIRoot.CurrentSceneMenu;
        if (menu is not null)
        {
            var map = menu.CreateInstance<ScrollRectMover>(Transform);
            if (map is not null)
            {
                map.Transform.SetAsFirstSibling();
                m_ScrollRect_Map = map;
            }
        }

        GlobalEvents.OnEnteringMainMenu.Invoke();
        // The online parameters are fresh after the main-menu entry: only now is the running event known.
        if (Global.EventConfig?.GetCurrentEvent() is { m_switch: true } && menu is not null && menu.CreateInstance<UIEvent>(Transform) is { } entry)
            entry.Transform.SiblingIndex = Math.Max(0, Transform.ChildCount - EventEntryPlaceFromEnd);
        var data = GameDataOwner.CurrentGameData!;
        // The statuses are verified before BuildPanels, which reads them to decide which zones get
        // panels and where hidden levels' panels go.
        data.VerifyStatus();
        // BuildPanels adds with TryAdd, which would keep an old list for a zone, so the dictionary
        // must be empty first.
        m_SpawnedUIPopups.Clear();
        _lastPlayedPanel = null;
        BuildPanels(data, menu);

        while (UIRoot.CurrentSceneMenu == null)
            yield return null;
        UIRoot.CurrentSceneMenu!.ClearSubMenuStack();
        // Lowered only after the panels are built, so code that runs during the build still sees
        // the old value.
        data.m_LastPlayedLevelIsFirstPlay = false;
        yield return Wait.Seconds(ClearedStackSettleSeconds);

        SelectJumpTarget(data);
        while (UIRoot.IsInLoading)
            yield return null;
        // Listeners hear that the menu is ready only after the selection is made and loading has
        // ended.
        GlobalEvents.OnMainMenuReady.Invoke();
        bool dailyChest = PushTotalDialog();
        // A screen handed over by the previous scene takes the place of the news check, though not
        // of the daily chest or rate prompt, which have already had their turn.
        if (UIRoot.m_JumpToSubMenuType is { } jumpType)
        {
            GlobalEvents.OnShowSubMenuRequest.Invoke(jumpType, UIRoot.m_JumpToMenuParam);
            // Opened once: a later visit to the map does not open it again.
            UIRoot.CleanSunJumpMenu(jumpType);
        }
        else if (_checkNews && !dailyChest)
        {
            // The daily chest and the sign-in after it have the map to themselves; the news waits for the next visit.
            CheckNews();
        }
        // ShowPanel marks the zone whose news it opens without saving, so this request also covers
        // that mark.
        GameDataOwner.SaveAllDataRequest();
        DebugTools.StopWatch(InitialiseWatch);
    }

    private void BuildPanels(GameData data, UISceneMenu? menu)
    {
        var manager = MapZoneManager.instance;
        if (manager is null || menu is null)
            return;
        foreach (var zone in manager.m_MapZones)
        {
            if (zone == null || zone.GetData() is not { } zoneData)
                continue;
            zoneData.m_EnviroType = zone.m_EnviroType;
            zone.UpdateZoneVisualsBasedOnZoneStatus();
            zone.RedrawLines();
            zone.ShowLevelMarker(false);
            // An inaccessible zone still gets its visuals and lines, but no goal panel, no level
            // panels and no entry in m_SpawnedUIPopups.
            if (zoneData.m_Status == ZoneStatus.Inaccessible)
                continue;
            if (m_UIGroupSpawnedUIGoalPopups is not null && menu.CreateInstance<ZoneInfoGoalPanel>(m_UIGroupSpawnedUIGoalPopups.Transform) is { } goal)
            {
                goal.InitialisePanel(zone.m_zoneId);
                Follow(goal, zone.Entity);
            }
            var panels = new List<Entity>();
            foreach (var marker in zone.m_LevelMarkers)
            {
                if (marker == null || m_UIGroupSpawnedUIPopups is null)
                    continue;
                var panel = menu.CreateInstance<LevelInfoPanel>(m_UIGroupSpawnedUIPopups.Transform);
                if (panel is null)
                    continue;
                Follow(panel, marker.Entity);
                var level = data.GetLevelData(marker.LevelID);
                if (level is null)
                {
                    // The panel is not initialised, but it still follows its marker and joins the
                    // list, so opening and closing zones switches it like the others.
                    Log.Error(NoLevelRecordError);
                }
                else
                {
                    panel.IntialisePanel(marker.LevelID);
                    if (marker.LevelID == data.m_LastPlayedLevelId)
                    {
                        _lastPlayedPanel = panel;
                        // Prepared with false for now; SelectJumpTarget may prepare it again with
                        // true once the level to select is known.
                        panel.PreparePlayLevelCompletedAnim(false);
                    }
                    if (level.m_Status == LevelStatus.Hidden)
                        panel.Transform.SetAsFirstSibling();
                }
                panels.Add(panel.Entity);
            }
            m_SpawnedUIPopups.TryAdd(zone.m_zoneId, panels);
        }
    }

    private static void Follow(Component panel, Entity target)
    {
        // A panel without the follow component is left where it was created.
        var follow = panel.GetComponent<UIFollowWorldObject>();
        if (follow is null)
            return;
        follow.m_WorldObjToFollow = target;
    }

    /// <summary>Selects what the previous scene handed over, the last level played, or the last zone open.</summary>
    private void SelectJumpTarget(GameData data)
    {
        // Either id from the previous scene is enough to skip the fallback to the last played
        // level.
        string? zoneId = UIRoot.m_JumpToZoneId;
        string? levelId = UIRoot.m_JumpToLevelId;
        if (string.IsNullOrEmpty(zoneId) && string.IsNullOrEmpty(levelId))
        {
            string last = data.m_LastPlayedLevelId;
            // A last level without a record falls back as on a first start.
            var lastLevel = string.IsNullOrEmpty(last) || last == Constants.m_NoPreviouslyPlayedLevel ? null : data.GetLevelData(last);
            // With only a zone chosen, the zone branch below runs and the news check is allowed.
            if (lastLevel is null)
            {
                zoneId = data.GetLastPlayableZoneData()?.m_ZoneId;
                levelId = null;
            }
            else
            {
                var row = lastLevel.Config();
                if (row.isEvent)
                {
                    zoneId = data.GetLastPlayableZoneData()?.m_ZoneId;
                    // Emptied so that an event level cannot become the fallback selection below.
                    last = string.Empty;
                }
                else
                {
                    zoneId = data.GetZoneData(row.zoneId) is not null ? row.zoneId : data.GetLastPlayableZoneData()?.m_ZoneId;
                }
                var selectable = string.IsNullOrEmpty(zoneId) ? null : data.GetLastSelectableLevelData(zoneId);
                // The zone's last selectable level wins over the level last played. If the last
                // was 100102 and the lookup gives 100103, 100103 is selected; if it gives nothing,
                // 100102 is.
                levelId = selectable?.m_LevelId ?? (string.IsNullOrEmpty(last) ? null : last);
            }
        }
        _checkNews = false;
        var manager = MapZoneManager.instance;
        if (!string.IsNullOrEmpty(levelId))
        {
            // The animation is prepared on the last played panel, but the condition looks at the
            // level about to be selected: it must be Playable with a previous rating below 0.
            if (_lastPlayedPanel is not null && data.GetLevelData(levelId) is { m_Status: LevelStatus.Playable, m_PreviousStarRating: < 0 })
                _lastPlayedPanel.PreparePlayLevelCompletedAnim(true);
            manager?.SelectLevel(levelId);
        }
        else if (!string.IsNullOrEmpty(zoneId))
        {
            manager?.SelectZone(zoneId, false);
            _checkNews = true;
        }
        // UIRoot keeps these between scenes, so they are cleared once used, or the next visit
        // would jump to the same place.
        UIRoot.m_JumpToZoneId = string.Empty;
        UIRoot.m_JumpToLevelId = string.Empty;
    }
}
