/*
 * Turns progress totals into achievement unlocks and leaderboard scores, which leave through
 * P_VantuSDKManager.instance and are dropped when that is null. Callers pass running totals, and
 * each total is tested against its whole list of thresholds, so nothing here remembers what was
 * unlocked earlier. Endless height works differently: it is matched to a mountain by zone id, and
 * a shared time stamp spaces out the checks. The live component and that time stamp sit in a State
 * object taken from the current runtime, so OnCreated must have run before instance returns
 * anything.
 */
namespace Cragspur.Game;

/// <summary>
/// Unlocks achievements (members rescued, levels completed, endless heights per mountain) and reports two
/// leaderboard scores through the SDK manager. The ids are the games service's; here each reads as its own name.
/// </summary>
public sealed class P_AchievementManager : Component
{
    public static string SaveTheVictims10 = "SaveTheVictims10";
    public static string SaveTheVictims20 = "SaveTheVictims20";
    public static string SaveTheVictims40 = "SaveTheVictims40";
    public static string Peak2_EndlessMeter200 = "Peak2_EndlessMeter200";
    public static string Peak3_EndlessMeter200 = "Peak3_EndlessMeter200";
    public static string Peak4_EndlessMeter200 = "Peak4_EndlessMeter200";
    /// <summary>
    /// These three copy the ids of the 200 metre heights. Static fields are initialised from top to
    /// bottom, so they must stay below the fields they read; placed above them they would hold
    /// null.
    /// </summary>
    public static string CollectLostItem10 = Peak2_EndlessMeter200;
    public static string CollectLostItem20 = Peak3_EndlessMeter200;
    public static string CollectLostItem40 = Peak4_EndlessMeter200;
    public static string UnlockLevels10 = "UnlockLevels10";
    public static string UnlockLevels20 = "UnlockLevels20";
    public static string UnlockLevels30 = "UnlockLevels30";
    public static string Peak2_EndlessMeter500 = "Peak2_EndlessMeter500";
    public static string Peak3_EndlessMeter500 = "Peak3_EndlessMeter500";
    public static string Peak4_EndlessMeter500 = "Peak4_EndlessMeter500";
    public static string Peak5_EndlessMeter500 = "Peak5_EndlessMeter500";
    public static string Peak2_EndlessMeter1000 = "Peak2_EndlessMeter1000";
    public static string Peak3_EndlessMeter1000 = "Peak3_EndlessMeter1000";
    public static string Peak4_EndlessMeter1000 = "Peak4_EndlessMeter1000";
    public static string Peak5_EndlessMeter1000 = "Peak5_EndlessMeter1000";
    public static string LevelsCompleted = "LevelsCompleted";
    public static string SurvivorsSaved = "SurvivorsSaved";

    public const float m_MinTimeToAllowNewRequest = 5f;

    private sealed class State : RuntimeSystem
    {
        public P_AchievementManager? Instance;
        public float TimeLastRequestFinished;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static P_AchievementManager? instance => Shared.Instance is { } m && m != null ? m : null;

    public static float m_TimeLastRequestFinished => Shared.TimeLastRequestFinished;

    /// <summary>
    /// The first component to arrive registers itself and survives scene changes; a later one
    /// destroys its own entity and leaves the registration alone.
    /// </summary>
    protected override void OnCreated()
    {
        var s = Shared;
        if (s.Instance is not null && s.Instance != null && s.Instance != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        s.Instance = this;
        Entity.KeepAcrossScenes();
    }

    public void UnLockAchievementByID(string id) => P_VantuSDKManager.instance?.AchievementsUnlock(id);

    /// <summary>
    /// The tests are cumulative, not exclusive: a total of 25 sends the 10 and 20 ids but not the
    /// 40 one. A total that jumps past a threshold therefore still unlocks it, and a repeated call
    /// sends the same ids again.
    /// </summary>
    public void CollectMemberUnLockAchievement(int collectNum)
    {
        if (collectNum >= 10)
            UnLockAchievementByID(SaveTheVictims10);
        if (collectNum >= 20)
            UnLockAchievementByID(SaveTheVictims20);
        if (collectNum >= 40)
            UnLockAchievementByID(SaveTheVictims40);
    }

    public void CollectGoodsUnLockAchievement(int collectNum)
    {
    }

    public void UnLockLevelsUnLockAchievement(int unlockNum)
    {
        if (unlockNum >= 10)
            UnLockAchievementByID(UnlockLevels10);
        if (unlockNum >= 20)
            UnLockAchievementByID(UnlockLevels20);
        if (unlockNum >= 30)
            UnLockAchievementByID(UnlockLevels30);
    }

    public void SendUnLockLevelLeadboard(int unlockNum) => P_VantuSDKManager.instance?.SendLeadboard(LevelsCompleted, unlockNum);

    public void SendCollectMemberLeadboard(int collectNum) => P_VantuSDKManager.instance?.SendLeadboard(SurvivorsSaved, collectNum);

    public void OnHeightChangedUnLockAchievement(float meter)
    {
        var level = LevelManager.CurrentLevelData;
        if (level is null)
            return;
        var s = Shared;
        float now = (float)Runtime.Current.Time.Time;
        var config = level.Config();
        // The cool-down is five seconds from the last completed check, so a check at 12 s blocks
        // further ones until 17 s. Levels that are not endless leave here without moving the time
        // stamp.
        if (now < s.TimeLastRequestFinished + m_MinTimeToAllowNewRequest || config is null || config.leveltype != LevelType.Endless)
            return;
        // A null id means the zone has no achievement at that height: 1005 has none at 200 metres,
        // and an unlisted zone has none at all. In zone 1003 a height of 620 sends the Peak3 ids
        // for 200 and 500.
        var (at200, at500, at1000) = config.zoneId switch
        {
            "1002" => (Peak2_EndlessMeter200, Peak2_EndlessMeter500, Peak2_EndlessMeter1000),
            "1003" => (Peak3_EndlessMeter200, Peak3_EndlessMeter500, Peak3_EndlessMeter1000),
            "1004" => (Peak4_EndlessMeter200, Peak4_EndlessMeter500, Peak4_EndlessMeter1000),
            "1005" => ((string?)null, Peak5_EndlessMeter500, Peak5_EndlessMeter1000),
            _ => (null, null, null),
        };
        if (at200 is not null && meter >= 200f)
            UnLockAchievementByID(at200);
        if (at500 is not null && meter >= 500f)
            UnLockAchievementByID(at500);
        if (at1000 is not null && meter >= 1000f)
            UnLockAchievementByID(at1000);
        // The stamp moves even when no threshold was reached. Because heights are compared with
        // >=, a mark passed during the cool-down is picked up by the next check made at or above
        // it.
        s.TimeLastRequestFinished = now;
    }

    public void ShowAchievement() => P_VantuSDKManager.instance?.ShowAchievements();

    public void ShowLeadboard() => P_VantuSDKManager.instance?.ShowLeadboard();
}
