/*
 * Stores what a climb achieved and reports it to achievements and analytics. StartGameOverFlow
 * calls RecordPickups after it has raised the level's completion count, because the reports here
 * take a count of 1 as the first completion. RecordPickups works out the newly collected pickups,
 * saves them, and passes the numbers to the completion and zone events. Failed and endless runs
 * are reported through AnalyticsEvent_FailedLevel. The two key methods turn a play time into the
 * name of its bucket.
 */
using System.Globalization;

namespace Cragspur.Game;

public sealed partial class UIGameOver
{
    /// <summary>
    /// The zone id is appended to form the preference key that remembers the event as sent for that
    /// zone.
    /// </summary>
    public const string CompleteWithAllHelperKey = "CompleteWithAllHelper_";

    /// <summary>
    /// Upper limits, exclusive and in rising order. GetPlayTimeKey takes the first match, so an
    /// entry out of order would hide others.
    /// </summary>
    private static readonly (float Below, string Key)[] PlayTimeBuckets =
    [
        (20f, "within20"), (40f, "within40"), (60f, "within60"), (90f, "within90"), (120f, "within120"),
        (240f, "within240"), (300f, "within300"), (420f, "within420"), (600f, "within600"),
    ];

    /// <summary>Writes what the climb changed into the progress and reports the completion.</summary>
    public void RecordPickups()
    {
        // The caller must have checked m_currentLevelData for null, as StartGameOverFlow does.
        var level = m_currentLevelData!;
        var pickups = PickupManager.instance;
        var game = m_gameData;
        var manager = LevelManager.instance;
        // Without a PickupManager the total is 0, so fresh cannot be positive and no pickup is
        // written.
        int total = pickups != null ? pickups.m_NumLevelPickupsCollectedEver : 0;
        int before = 0;
        int fresh = 0;
        if (m_gameMode != GameMode.Endless)
        {
            // Read before the loop below stores the new flags. With 1 pickup saved and a total of
            // 3, fresh is 2 and the game's permanent count rises by 2.
            before = level.GetNumPickupsCollected();
            fresh = total - before;
            if (fresh > 0)
            {
                if (game is not null)
                    game.m_NumPermanentPickupsCollected += fresh;
                if (pickups != null && pickups.m_LevelPickups is { } points)
                    for (int i = 0; i < points.Length; i++)
                    {
                        var p = points[i];
                        // Writes each point's state, including false for one that is missing or
                        // not collected.
                        level.SetPickupCollected(i, p != null && p.m_PickupState == PickupState.Collected);
                    }
            }
        }
        if (game is not null && manager != null)
        {
            // Recoveries are added up for endless runs too, unlike the pickups above.
            game.m_NumRecoveriesOfferedEver += manager.m_NumRecoveriesOfferedThisLevel;
            game.m_NumRecoveriesTakenEver += manager.m_NumRecoveriesTakenThisLevel;
        }
        var achievements = P_AchievementManager.instance;
        if (achievements != null && game is not null)
        {
            achievements.UnLockLevelsUnLockAchievement(game.GetCompletedLevels()?.Count ?? 0);
            achievements.SendUnLockLevelLeadboard(game.GetCompletedNormalLevels()?.Count ?? 0);
            if (manager != null)
                achievements.SendCollectMemberLeadboard(manager.GetCollectMemberInAllLevel());
        }
        if (m_gameMode != GameMode.Endless)
        {
            AnalyticsEvent_CompletedLevel(level, before, fresh);
            // The zone counts as complete at the first completion of a level that has no next
            // level.
            if (level.GetNextLevelData() is null && level.m_NumTimesCompletedLevel == 1)
                AnalyticsEvent_ZoneComplete(level);
        }
        P_AnalyticsManager.LevelCompelete(level.m_LevelId);
    }

    public void AnalyticsEvent_CompletedLevel(LevelData? levelData, int numPickupsPreviouslyCollectedOnLevel, int numPickupsCollectedThisPlaythrough)
    {
        if (levelData is null)
            return;
        var manager = LevelManager.instance;
        // Without a LevelManager the time is 0, which reports as "within20".
        float seconds = manager != null ? manager.GetTimeBeenPlayingLevel() : 0f;
        P_AnalyticsManager.CompleteLevelWithPlayTime(levelData.m_LevelId, GetPlayTimeKey(seconds));
        var data = new Dictionary<string, object> { ["NumTimesCompletedLevel"] = levelData.m_NumTimesCompletedLevel };
        // The value is the new overall number, 1 earlier plus 2 now giving 3; the entry is left
        // out when nothing new was collected.
        if (numPickupsCollectedThisPlaythrough > 0)
            data["NumStarsCollectedThisLevel"] = numPickupsPreviouslyCollectedOnLevel + numPickupsCollectedThisPlaythrough;
        var analytics = P_AnalyticsManager.instance;
        if (analytics != null)
            analytics.LevelEvent("CompletedLevelNormal", data, levelData);
        if (levelData.m_NumTimesCompletedLevel == 1)
        {
            if (levelData.m_LevelId == "100102")
                P_AnalyticsManager.TutorialFinished("6");
            else if (levelData.m_LevelId == "100103")
                P_AnalyticsManager.TutorialFinished("10");
            P_AnalyticsManager.FirstCompleteLevelWithStars(levelData.m_LevelId, numPickupsCollectedThisPlaythrough);
        }
        var zone = m_gameData?.GetZoneData(levelData.m_ZoneId);
        string key = CompleteWithAllHelperKey + levelData.m_ZoneId;
        // The stored flag limits the event to one per zone on this device's preferences; a missing
        // key reads as 0.
        if (zone is not null && zone.IsAllHelperCollect(levelData.m_ZoneId) && Preferences.GetInt(key, 0) <= 0)
        {
            if (analytics != null)
                analytics.MiscEvent("PeakCompleteWithAllHelper", new Dictionary<string, object> { ["PeakName"] = levelData.m_ZoneId });
            // Set even when no analytics instance received the event.
            Preferences.SetInt(key, 1);
            Preferences.Save();
        }
        GadgetUseEvents("UseGadgetCompletedLevel");
    }

    /// <summary>
    /// A null level stands for an endless run, and StartGameOverFlow passes null for that purpose.
    /// Null in another mode is logged as an error and sends nothing.
    /// </summary>
    public void AnalyticsEvent_FailedLevel(LevelData? levelData)
    {
        var analytics = P_AnalyticsManager.instance;
        if (levelData is not null)
        {
            if (analytics != null)
                analytics.LevelEvent("FailedLevelNormal", new Dictionary<string, object> { ["NumTimesFailedTheLevel"] = levelData.m_NumTimesFailed }, levelData);
            GadgetUseEvents("UseGadgetFailedLevel");
            return;
        }
        if (m_gameMode != GameMode.Endless)
        {
            Log.Error("Trying to log analytics event on completing level yet it's not in the level dict and it's also not endless.");
            return;
        }
        if (analytics != null)
            analytics.MiscEvent("FailedLevelEndless", new Dictionary<string, object>
            {
                ["LevelName"] = LevelManager.CurrentLevelId ?? string.Empty,
                ["BestClimbMaxHeight"] = LevelManager.CurrentBestClimbMaxHeight,
                ["CurrentClimbHeight"] = EndlessModeManager.instance != null ? EndlessModeManager.instance!.m_MaxHeightReachedThisAttempt : 0,
            });
    }

    public void AnalyticsEvent_ZoneComplete(LevelData? levelData)
    {
        if (levelData is null)
            return;
        var analytics = P_AnalyticsManager.instance;
        if (analytics != null)
            analytics.MiscEvent("ZoneComplete", new Dictionary<string, object> { ["ZoneId"] = levelData.m_ZoneId });
        P_AnalyticsManager.FirstPassZone(levelData.m_ZoneId);
        // A missing zone or one without a successor gives null, and no unlock event is sent.
        var next = m_gameData?.GetZoneData(levelData.m_ZoneId)?.GetNextZone();
        if (next is not null && analytics != null)
            analytics.MiscEvent("ZoneUnlock", new Dictionary<string, object> { ["ZoneId"] = next.m_ZoneId });
    }

    private static void GadgetUseEvents(string name)
    {
        // A missing gadget manager counts as nothing equipped, and the method then sends no event.
        var equipped = P_GadgetManager.Instance is { } gadgets ? gadgets.GetEquipedGadgetList() : [];
        var analytics = P_AnalyticsManager.instance;
        if (equipped.Count == 0 || analytics == null)
            return;
        string levelId = LevelManager.CurrentLevelId ?? string.Empty;
        analytics.MiscEvent(name, new Dictionary<string, object> { ["LevelName"] = levelId });
        var data = new Dictionary<string, object> { ["LevelName"] = levelId };
        // Assigning by key lets two gadgets of one type share an entry, where Add would throw.
        foreach (var g in equipped)
            data["EquipedGadget_" + g.Type] = 1;
        analytics.MiscEvent("UseGadgetForLevel", data);
    }

    /// <summary>
    /// Limits belong to the next bucket: 19.9 gives "within20", 20 gives "within40", and 600 falls
    /// through to "over600".
    /// </summary>
    public static string GetPlayTimeKey(float seconds)
    {
        foreach (var (below, key) in PlayTimeBuckets)
            if (seconds < below)
                return key;
        return "over600";
    }

    /// <summary>The ten-second bucket of a time-limited level's whole seconds: "0~10", "11~20" … "141~150", "Over150".</summary>
    public static string GetLimiteLevelKey(int data)
    {
        // Zero and negative times land here as well.
        if (data <= 10)
            return "0~10";
        if (data > 150)
            return "Over150";
        // Multiples of ten close a bucket: 20 gives 20 - 9 = 11, so "11~20", while 21 gives 21 - 1
        // + 1 = 21, so "21~30".
        int first = data % 10 == 0 ? data - 9 : data - data % 10 + 1;
        return string.Create(CultureInfo.InvariantCulture, $"{first}~{first + 9}");
    }
}
