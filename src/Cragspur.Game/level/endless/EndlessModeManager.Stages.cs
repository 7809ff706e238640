/*
 * Chooses what the endless climb places next and measures how far the hero has come.
 * GetNextUniqueScene draws a name from the current step's set and then advances the step and stage
 * cursors, so these already describe the next draw. LoadAndRespositionScene calls
 * CountPlacedSubLevel only once the content has a container, so the draw counters run ahead of the
 * placement counters. Separately, HandleEventStartedClimbingMountain takes the start position, and
 * from then on OnFrame measures height against it. The level's stored best stays as it was until
 * StoreNewMaxHeightIfBeatBest is called.
 */
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The bookkeeping side of the endless manager: which sub-level comes next (the stages walked once in order, then the
/// last one for ever), how fast collapsing panels fall, and the height of the attempt against the level's best.
/// </summary>
public sealed partial class EndlessModeManager
{
    /// <summary>
    /// Upper limit on draws for one request, the first draw included.
    /// </summary>
    private const int UniqueDraws = 10;

    /// <summary>
    /// Set before the cursors move on, so a new node gets the stage its name was drawn from and not
    /// the stage of the next draw.
    /// </summary>
    public EndlessStage? m_LastStageUsedToSpawnFrom;
    public bool m_SpawnedAllPreDefinedStages;
    /// <summary>
    /// Placements since the last stage announcement, counted only once m_SpawnedAllPreDefinedStages
    /// is set.
    /// </summary>
    public int m_LevelsPlayedThisStageAfterFinishedAllPredefinedStages;
    /// <summary>
    /// Runs one behind m_NumSubScenesLoadedThisSession, because the first placed sub-level is not
    /// counted.
    /// </summary>
    public int m_NumSubScenesPlayedThisSession;
    /// <summary>
    /// Names drawn from the current step; MoveToNextStep sets it back to 0.
    /// </summary>
    public int m_NumLevelsSpawnedThisConfig;
    public int m_StageIndexCurrent;
    /// <summary>
    /// The last stage number announced. It keeps rising while the last stage repeats, so it can
    /// pass the length of the stage array and must not be used as an index into it.
    /// </summary>
    public int m_StagesPlayed;
    public int m_LevelConfigIndexCurrent;
    public Vector3 m_PlayerStartPos;
    public bool m_StartedClimbingMountainAtLeastOnce;
    public bool m_BeatPreviousBestThisAttempt;
    public float m_DistAtWhichAwardedBonusForAttemptingLevel = 100f;
    public float m_CollapsingPanelFallRateModifierInitial = 1f;
    public float m_CollapsingPanelFallRateModifierIncreaseEachSubscene = 0.15f;
    public float m_minBestLine = 50f;
    public LevelData? m_CurrentLevelData;

    /// <summary>Height above the start position, in metres, never below 0.</summary>
    public float m_CurrentHeight { get; set; }

    /// <summary>The highest whole height of this attempt.</summary>
    public int m_MaxHeightReachedThisAttempt { get; private set; }

    /// <summary>Factor on how fast hooked snow panels give way; it grows with every placed sub-level.</summary>
    public float m_CurrentCollapsingPanelFallRateModifier { get; private set; }

    /// <summary>
    /// Gives null when there are no stages, when a cursor is out of range or when the stage has no
    /// steps; callers treat that as nothing to draw from.
    /// </summary>
    public EndlessLevelConfig? GetCurrentLevelConfig()
    {
        if (m_EndlessLevelStages is not { } stages || m_StageIndexCurrent < 0 || m_StageIndexCurrent >= stages.Length)
            return null;
        var steps = stages[m_StageIndexCurrent].m_EndlessLevelConfigs;
        return m_LevelConfigIndexCurrent >= 0 && m_LevelConfigIndexCurrent < steps.Length ? steps[m_LevelConfigIndexCurrent] : null;
    }

    public int GetNumStagesPlayedUpTo() => m_StagesPlayed;

    /// <summary>
    /// MakeCachePlan divides by this sum to share the cache among the steps.
    /// </summary>
    public static int GetNumLevelsForStage(EndlessStage stage)
    {
        int sum = 0;
        foreach (var step in stage.m_EndlessLevelConfigs)
            sum += step.m_NumLevelsToSpawn;
        return sum;
    }

    /// <summary>
    /// The comparison is strict and uses whole metres: with the default of 100, a height of 100
    /// earns nothing and 101 does.
    /// </summary>
    public bool ShouldWeAwardBonusForReachingMinHeight() => m_MaxHeightReachedThisAttempt > m_DistAtWhichAwardedBonusForAttemptingLevel;

    /// <summary>The next name of the current step's set, moving the set's cursor; reshuffled once it has gone round.</summary>
    public string GetNextExactScene()
    {
        var step = GetCurrentLevelConfig();
        if (step is null || m_EndlessLevelDifficultySets is not { } sets || step.m_SetToSpawnFromIndex < 0 || step.m_SetToSpawnFromIndex >= sets.Length)
            return string.Empty;
        // The cursor belongs to the set, so steps that name the same set carry on from each
        // other's position.
        var set = sets[step.m_SetToSpawnFromIndex];
        if (set.m_LevelNames.Length == 0)
            return string.Empty;
        if (set.m_CurrentLevelIndex >= set.m_LevelNames.Length)
            set.m_CurrentLevelIndex = 0;
        string name = set.m_LevelNames[set.m_CurrentLevelIndex];
        set.m_CurrentLevelIndex++;
        // The wrap happens right after the last name is taken, not on the next request. With three
        // names, the third draw moves the cursor to 3, which resets it to 0 and shuffles the
        // array. The name was read beforehand, so the shuffle cannot change what is returned.
        if (set.m_CurrentLevelIndex >= set.m_LevelNames.Length)
        {
            Log.Info("Reached end of levels for this level sets, returning to scene index 0 and reshuffling. setToSpawnFromIndex: "
                + step.m_SetToSpawnFromIndex + ", m_CurrentLevelIndex: " + set.m_CurrentLevelIndex);
            set.m_CurrentLevelIndex = 0;
            Util.Shuffle(set.m_LevelNames);
        }
        return name;
    }

    /// <summary>The next sub-level: a name not in use now, walking the steps and stages as their counts run out.</summary>
    public string GetNextUniqueScene()
    {
        string name = GetNextExactScene();
        int draws = 1;
        // A rejected name is still used up, as the set's cursor has moved past it. The limit keeps
        // a set whose names are all in use from holding the loop for ever.
        while (InUse(name) && draws < UniqueDraws)
        {
            name = GetNextExactScene();
            draws++;
        }
        if (InUse(name))
            Log.Error("Did not find a unique scene after " + draws + " loops. Using a scene that already exists in the main scene. Game will explode.");
        Log.Info("Got new scene: " + name + ", m_StageIndexCurrent: " + m_StageIndexCurrent + ", m_NumLevelsSpawnedThisConfig: "
            + m_NumLevelsSpawnedThisConfig + ", m_LevelConfigIndexCurrent: " + m_LevelConfigIndexCurrent);
        // Counts once a request, however many draws it took.
        m_NumLevelsSpawnedThisConfig++;
        if (m_EndlessLevelStages is { Length: > 0 } stages)
        {
            m_LastStageUsedToSpawnFrom = stages[Math.Clamp(m_StageIndexCurrent, 0, stages.Length - 1)];
            var step = GetCurrentLevelConfig();
            if (step is not null && m_NumLevelsSpawnedThisConfig >= step.m_NumLevelsToSpawn)
            {
                // Moves on at least once, then past steps that ask for no levels. With counts 2, 0
                // and 3, the second draw of the first step leads straight to the third step. A
                // null step also ends the loop.
                do
                    MoveToNextStep(stages);
                while (GetCurrentLevelConfig() is { m_NumLevelsToSpawn: <= 0 });
            }
        }
        return name;
    }

    /// <summary>
    /// Needs m_StageIndexCurrent to be a valid index into the array, which the caller ensures by
    /// having found a step there. It leaves the index valid again.
    /// </summary>
    private void MoveToNextStep(EndlessStage[] stages)
    {
        m_LevelConfigIndexCurrent++;
        if (m_LevelConfigIndexCurrent >= stages[m_StageIndexCurrent].m_EndlessLevelConfigs.Length)
        {
            m_StageIndexCurrent++;
            m_LevelConfigIndexCurrent = 0;
            if (m_StageIndexCurrent >= stages.Length)
            {
                Log.Info("No more stages left, re-using the last one to spawn levels from. m_levelConfigIndexCurrent: " + m_LevelConfigIndexCurrent
                    + ", m_StageIndexCurrent: " + m_StageIndexCurrent);
                // The flag goes up when the last planned name is drawn, before that sub-level is
                // placed, so CountPlacedSubLevel already counts that one as part of the repeating
                // phase.
                m_SpawnedAllPreDefinedStages = true;
                // The step cursor is 0 by now, so the last stage starts again from its first step.
                m_StageIndexCurrent = stages.Length - 1;
            }
        }
        m_NumLevelsSpawnedThisConfig = 0;
    }

    /// <summary>
    /// Names must not repeat among placed sub-levels, because m_SubLevelCache holds one container a
    /// name: placing it again would move the one already standing.
    /// </summary>
    private bool InUse(string name)
    {
        foreach (var node in m_SubLevelInUse)
            if (node.sceneName == name)
                return true;
        return false;
    }

    /// <summary>The stage the climb has reached, by the sub-levels placed after the first.</summary>
    public int GetCurrentStageNumber()
    {
        if (m_EndlessLevelStages is not { } stages)
            return 0;
        // A running sum over the steps finds the stage. With steps of 2 and 1 in stage 0 and a
        // step of 5 in stage 1, the third sub-level gives 3 >= 3 and stage 0, while the fourth is
        // first covered at 8 and gives stage 1.
        int total = 0;
        for (int s = 0; s < stages.Length; s++)
            foreach (var step in stages[s].m_EndlessLevelConfigs)
            {
                total += step.m_NumLevelsToSpawn;
                if (total >= m_NumSubScenesPlayedThisSession)
                    return s;
            }
        Log.Error("Could not find stage number that we're up to even though looped through the stage array");
        return 0;
    }

    /// <summary>Counts a placed sub-level: the panels' fall rate, the sub-levels played and the stage announcements.</summary>
    private void CountPlacedSubLevel()
    {
        // This must rise before RepositionSceneAndFlipIfNeeded runs, which reads it to keep the
        // first sub-level unmirrored.
        m_NumSubScenesLoadedThisSession++;
        // The growth is added, not multiplied: with the defaults, four placed sub-levels give 1 +
        // 4 × 0.15 = 1.6.
        m_CurrentCollapsingPanelFallRateModifier += m_CollapsingPanelFallRateModifierIncreaseEachSubscene;
        if (m_NumSubScenesLoadedThisSession >= 2)
            m_NumSubScenesPlayedThisSession++;
        if (!m_SpawnedAllPreDefinedStages)
        {
            int s = GetCurrentStageNumber();
            // Announces only a rise. If the number jumps over a stage, there is one event, with
            // the later number.
            if (s > m_StagesPlayed)
            {
                m_StagesPlayed = s;
                OnMovedToNextStage.Invoke(s);
            }
            return;
        }
        m_LevelsPlayedThisStageAfterFinishedAllPredefinedStages++;
        // The comparison is strict: with a step count of 3, the fourth counted placement makes the
        // announcement and restarts the count. The step is the one the cursors point at after the
        // latest draw.
        if (GetCurrentLevelConfig() is { } step && m_LevelsPlayedThisStageAfterFinishedAllPredefinedStages > step.m_NumLevelsToSpawn)
        {
            m_LevelsPlayedThisStageAfterFinishedAllPredefinedStages = 0;
            m_StagesPlayed++;
            OnMovedToNextStage.Invoke(m_StagesPlayed);
        }
    }

    private void HandleEventStartedClimbingMountain()
    {
        // Only the first event fixes the start position; later ones must not, or the height
        // measured so far would lose its base.
        if (!m_StartedClimbingMountainAtLeastOnce)
        {
            m_StartedClimbingMountainAtLeastOnce = true;
            var hero = HeroPosition();
            m_PlayerStartPos = new Vector3(hero.X, hero.Y, 0f);
            if (m_CurrentLevelData is { } data)
            {
                if (m_BestLine != null)
                {
                    var p = m_BestLine.Position;
                    // Uses the same base as OnFrame, so the hero is level with the line exactly
                    // when the measured height equals the stored best.
                    m_BestLine.Position = new Vector3(p.X, m_PlayerStartPos.Y + data.m_BestClimbMeters, p.Z);
                }
                // Starting the climb is enough to mark the level completed; no height is asked
                // for.
                if (data.m_Status != LevelStatus.Completed)
                    data.m_Status = LevelStatus.Completed;
            }
        }
        // Stands outside the first-time check, so each start event counts as an attempt.
        if (GameDataOwner.CurrentGameData is { } game)
            game.m_NumTimesAttemptedEndlessMountain++;
    }

    protected override void OnFrame()
    {
        // Before the first shot the hero rides the helicopter: nothing is measured until the start position is taken.
        if (!m_StartedClimbingMountainAtLeastOnce)
            return;
        // A hero below the start position counts as height 0.
        float h = MathF.Max(0f, HeroPosition().Y - m_PlayerStartPos.Y);
        // Compares the exact height with a whole number: at 12.7 with a maximum of 12 the branch
        // runs, and the cast stores 12 again.
        if (h > m_MaxHeightReachedThisAttempt)
        {
            m_MaxHeightReachedThisAttempt = float.IsPositiveInfinity(h) ? int.MinValue : (int)h;
            if (m_CurrentLevelData is { } data && !m_BeatPreviousBestThisAttempt)
            {
                int best = data.m_BestClimbMeters;
                // A best of 0 means there is no record to beat, so a first attempt raises no
                // event.
                if (best > 0 && m_MaxHeightReachedThisAttempt > best)
                {
                    // Set even when the old best is too low to announce, and it stops any further
                    // check. With the default m_minBestLine of 50, passing a best of 30 sets the
                    // flag silently.
                    m_BeatPreviousBestThisAttempt = true;
                    if (best > m_minBestLine)
                        OnBeatPreviousHeight.Invoke(best);
                }
            }
        }
        m_CurrentHeight = h;
    }

    /// <summary>Stores the attempt's height as the level's best when it is higher.</summary>
    public void StoreNewMaxHeightIfBeatBest()
    {
        if (m_CurrentLevelData is not { } data)
            return;
        // An equal height leaves the stored best alone and raises no event.
        if (m_MaxHeightReachedThisAttempt > data.m_BestClimbMeters)
        {
            data.m_BestClimbMeters = m_MaxHeightReachedThisAttempt;
            OnFinishedLevelBeatingPreviousBestHeight.Invoke(m_MaxHeightReachedThisAttempt);
        }
    }

    /// <summary>
    /// Reports the sub-level and the switch counter as they stand at death; without level data
    /// there is no level id to report under.
    /// </summary>
    private void HandleEventPlayerKilled(CauseOfDeath cause)
    {
        if (m_CurrentLevelData is not { } data)
            return;
        P_AnalyticsManager.EndlessEventWithLastSubLevel(data.m_LevelId, GetCurrentSubSceneName());
        P_AnalyticsManager.EndlessEventPassedSubLevels(data.m_LevelId, m_sceneIndex);
    }
}
