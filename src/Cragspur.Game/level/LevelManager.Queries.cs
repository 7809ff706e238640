/*
 * Answers questions about the running level and totals over the unlocked ones. CurrentLevelData is
 * the base: the level type, best height and hard-ice check read through it and fall back to a
 * neutral answer when no level runs. The record and the helicopter are created on first request
 * and kept in fields, so those getters have side effects.
 */
namespace Cragspur.Game;

public sealed partial class LevelManager
{
    /// <summary>The running level's progress record: the saved one, or a fresh default when none is saved.</summary>
    public static LevelData? CurrentLevelData
    {
        get
        {
            var level = instance;
            if (level == null)
                return null;
            if (level.m_currentLevelData is null)
            {
                var data = GameDataOwner.GetLevelData(CurrentLevelId ?? string.Empty);
                if (data is null)
                {
                    data = new LevelData();
                    data.SetDefaultSaveData();
                }
                // Kept on the manager so that later reads return the same object and changes to
                // it, such as a raised failure count, are not lost.
                level.m_currentLevelData = data;
            }
            return level.m_currentLevelData;
        }
    }

    public LevelType m_LevelType => CurrentLevelData is { } data ? data.Config().leveltype : LevelType.Normal;

    public static int CurrentBestClimbMaxHeight
    {
        get => CurrentLevelData is { } data ? data.m_BestClimbMeters : 0;
        // Overwrites without comparing, so the caller must check that the new height is better;
        // ignored when no level runs.
        set
        {
            if (CurrentLevelData is { } data)
                data.m_BestClimbMeters = value;
        }
    }

    public static bool IsHardIceUnlocked
    {
        get
        {
            var data = CurrentLevelData;
            if (data is null)
                return false;
            if (string.IsNullOrEmpty(data.m_ZoneId))
            {
                Log.Info("<color=orange>--- CurrentLevelData.m_ZoneId is empty</color>");
                return false;
            }
            return Global.ZoneConfig is { } zones && zones.IsHardIceInZone(data.m_ZoneId);
        }
    }

    /// <summary>The level's helicopter, made from its template on first request.</summary>
    public HelicopterDisplay? Helicopter
    {
        get
        {
            // Without a template nothing is built, and the result is null unless m_helicopter was
            // already set.
            if (m_helicopter == null && m_TemplateHelicopter is not null)
            {
                var parent = m_HelicopterPosition is null ? null : m_HelicopterPosition.Entity;
                m_helicopter = m_TemplateHelicopter.Instantiate<HelicopterDisplay>(parent);
            }
            return m_helicopter == null ? null : m_helicopter;
        }
    }

    public float GetTimeBeenPlayingLevel() => m_GameTimer != null ? m_GameTimer.GetTime() : 0f;

    /// <summary>
    /// With a recovery at 40 seconds and the timer at 65 this gives 25.
    /// </summary>
    public float GetTimeSinceLastRecovery() => GetTimeBeenPlayingLevel() - m_TimeLastUsedRecovery;

    public void SetUserTime(string time) => limitUserTime = time;

    public string GetUserTime() => limitUserTime;

    /// <summary>
    /// During a pause this still gives the scale to resume with, not 0, because SetPauseState stops
    /// Time.TimeScale alone.
    /// </summary>
    public float GetTimeScale() => m_CurrentTimeScale;

    public bool IsGamePaused() => m_GamePaused;

    public int GetCollectMemberInAllLevel() => SumCollected(static t => t == LevelType.Normal);

    public int GetCollectGoodsInAllLevel() => SumCollected(static t => t == LevelType.Bonus || t == LevelType.Endless);

    /// <summary>
    /// Two unlocked Normal levels with 2 and 3 collected and a Bonus level with 4 give 5 members
    /// and 4 goods; without game data the sum is 0.
    /// </summary>
    private static int SumCollected(Func<LevelType, bool> counts)
    {
        var levels = GameDataOwner.CurrentGameData?.GetUnlockedLevels();
        if (levels is null)
            return 0;
        int sum = 0;
        foreach (var level in levels)
            if (counts(level.Config().leveltype))
                sum += level.GetCollectedMembers().Count;
        return sum;
    }
}
