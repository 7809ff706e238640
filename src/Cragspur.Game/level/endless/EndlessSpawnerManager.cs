/*
 * Each sub-level announced through EndlessModeManager.OnSubSceneSpwan starts a routine that waits
 * briefly, takes the spawn points filed under that sub-level's name and visits them in random
 * order. Spawner.ResetFromSubsceneLoad does the filing and Spawner.Initialise makes the objects,
 * so the choice of what appears where is made here. The hazard count starts anew for each
 * sub-level, while the pickup counters live in fields and carry on into the next one. Live event
 * values, once read, are kept in fields and take the place of the config's. Creation is spread
 * over frames, and a static event tells when a pass has run to its end.
 */
using System.Collections;

namespace Cragspur.Game;

/// <summary>
/// Fills the placed sub-levels of an endless climb: it collects their spawn points and, asked to fill one, gives a
/// random number of them (the stage's range) a goat, cat, dynamite or waterfall, and every few pickup points a pickup
/// of a tier drawn by the stage's weights, or by the live event's in event levels.
/// </summary>
public sealed class EndlessSpawnerManager : Component
{
    private const string SingleSceneTestKey = "SingleSceneTest";
    /// <summary>
    /// Gives the spawn points of a newly placed sub-level time to register before the pass looks
    /// them up.
    /// </summary>
    private const float RegisterWaitSeconds = 0.1f;
    private const float EventPickupScale = 1.5f;

    /// <summary>A pass over a sub-level's spawn points is over.</summary>
    public static GameEvent OnFinishedSpawningRegisteredSpawners = new();

    public static EndlessSpawnerManager? instance
    {
        get
        {
            // A stored component that compares equal to null is handed out as a plain null, so
            // callers can use either kind of null test.
            var m = RunState<EndlessSpawnerManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<EndlessSpawnerManager>.Instance = value;
    }

    public readonly Dictionary<string, List<Spawner>> m_CurrentSpawners = new(StringComparer.Ordinal);
    /// <summary>
    /// Pickup points passed over since the last pickup; not reset between sub-levels, so the
    /// spacing runs across their borders.
    /// </summary>
    public int m_NumPickupSpawnPointsSkipped;
    /// <summary>
    /// Negative means not drawn yet: the first pass draws it, and after that SpawnPickup draws it
    /// again at each pickup. With 3, three points are passed over and the fourth gets the pickup.
    /// </summary>
    public int m_NumPickupSpawnPointsToSkipBeforeSpawning = -1;
    /// <summary>
    /// Objects made before the pass waits for the end of the frame. Points that made nothing do not
    /// count, and with 0 the pass waits after each point it handles.
    /// </summary>
    public int m_NumObjectsToSpawnPerFrame = 1;
    public Template? m_Template_Goat;
    public Template? m_Template_Cat;
    public Template? m_Template_Dynamite;
    public Template? m_Template_Waterfall;
    public bool m_IsEvent;
    /// <summary>
    /// Low, medium and high weights in that order; null unless the event gives exactly three, and
    /// then the stage's weights apply.
    /// </summary>
    public float[]? m_EventTypeRatios;
    public int m_PickupRandomMin;
    public int m_PickupRandomMax;

    private bool _subscribed;

    protected override void OnCreated() => instance = this;

    protected override void OnStarted()
    {
        // Outside endless mode the component stays reachable through instance but never
        // subscribes, so no pass starts.
        var level = LevelManager.instance;
        if (level == null || level!.m_GameMode != GameMode.Endless)
        {
            Log.Warning("Trying to use EndlesSpawnerManager when game mode is not endless");
            return;
        }
        EndlessModeManager.OnSubSceneSpwan += HandleEventSubSceneSpawn;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // Cleared only while it still points here, so that destroying an old manager does not drop
        // a newer one that has already taken its place.
        if (RunState<EndlessSpawnerManager>.Instance == this)
            instance = null;
        if (_subscribed)
            EndlessModeManager.OnSubSceneSpwan -= HandleEventSubSceneSpawn;
    }

    /// <summary>Files a spawn point under its sub-level, once.</summary>
    public void RegisterSpawner(Spawner spawner)
    {
        var endless = EndlessModeManager.instance;
        string key = endless != null && endless.m_EditorSingleSceneTestMode ? SingleSceneTestKey : spawner.TargetScene;
        if (!m_CurrentSpawners.TryGetValue(key, out var list))
        {
            list = new List<Spawner>();
            m_CurrentSpawners[key] = list;
        }
        // Sub-levels can be reset more than once; a second entry would let the same point be
        // visited twice in one pass.
        if (!list.Contains(spawner))
            list.Add(spawner);
    }

    public void UnRegisterSpawners(string sceneName) => m_CurrentSpawners.Remove(sceneName);

    /// <summary>Runs the callback in the next frame.</summary>
    public void CallAtNextFrame(Action callback) => StartRoutine(NextFrame(callback));

    private static IEnumerator NextFrame(Action callback)
    {
        // Yielding null resumes in the next frame. Spawner uses this to give back its object after
        // its own deactivation is over.
        yield return null;
        callback();
    }

    /// <summary>A pickup tier drawn by the live event's weights when it gives them, else by the stage's.</summary>
    public CollectItemType GetRecoverableItemType(EndlessStage stage)
    {
        float w1, w2, w3;
        if (m_EventTypeRatios is { Length: 3 } r)
            (w1, w2, w3) = (r[0], r[1], r[2]);
        else
            (w1, w2, w3) = (stage.m_ChanceOfPickupSpawnedValueLow, stage.m_ChanceOfPickupSpawnedValueMedium, stage.m_ChanceOfPickupSpawnedValueHigh);
        // The weights need not add up to 1, since the roll covers their sum. With 5, 3 and 2 the
        // roll runs from 0 to 10: below 5 is low, above 8 is high and the rest, both borders
        // included, is medium. If all are 0 the result is medium.
        float roll = Util.Random(0f, w1 + w2 + w3);
        if (roll > w1 + w2)
            return CollectItemType.High;
        return roll < w1 ? CollectItemType.Low : CollectItemType.Medium;
    }

    private void HandleEventSubSceneSpawn(string sceneName, EndlessBaseConfig endlessBaseConfig, EndlessStage endlessLevelStage)
    {
        // The event is looked up only until m_IsEvent is set; from then on the values read here
        // serve the later sub-levels too.
        if (!m_IsEvent && LevelManager.CurrentLevelData?.Config() is { isEvent: true }
            && Global.EventConfig?.GetCurrentEvent() is { } current && IsEndlessEventType(current.m_type))
        {
            m_IsEvent = true;
            // Minimum first, then maximum: 3 and 5 mean that three to five pickup points are
            // passed over between pickups. A list of another length leaves the range alone.
            if (current.GetConfigValues("ratio", 2) is { Length: 2 } ratio)
            {
                m_PickupRandomMin = ratio[0];
                m_PickupRandomMax = ratio[1];
            }
            var types = current.GetConfigValuesFloat("types_ratio", 0);
            m_EventTypeRatios = types is { Length: 3 } ? types : null;
        }
        StartRoutine(CR_SpawnRegisteredSpawners(sceneName, endlessBaseConfig, endlessLevelStage));
    }

    private static bool IsEndlessEventType(EventConfig.EventType type) => type is EventConfig.EventType.ChineseNewYear
        or EventConfig.EventType.Spring or EventConfig.EventType.Summer or EventConfig.EventType.Easter
        or EventConfig.EventType.Halloween or EventConfig.EventType.Olympics;

    private IEnumerator CR_SpawnRegisteredSpawners(string sceneName, EndlessBaseConfig? config, EndlessStage? stage)
    {
        if (config is null)
        {
            Log.Error("endlessBaseConfig is null, something is horribly wrong aborting registering spawners");
            yield break;
        }
        if (stage is null)
        {
            Log.Error("endlessLevelStage is null, something is horribly wrong aborting registering spawners");
            yield break;
        }
        // In an event level the range read from the event must not be overwritten by the config's.
        if (!m_IsEvent)
        {
            m_PickupRandomMin = config.m_NumSpawnPointsToSkipBeforeSpawningPickupMin;
            m_PickupRandomMax = config.m_NumSpawnPointsToSkipBeforeSpawningPickupMax;
        }
        // Drawn here only the first time; drawing for each sub-level would break the spacing that
        // carries over from the one before. The + 1 treats the upper bound as exclusive, so the
        // maximum itself can come up.
        if (m_NumPickupSpawnPointsToSkipBeforeSpawning < 0)
            m_NumPickupSpawnPointsToSkipBeforeSpawning = Util.Random(m_PickupRandomMin, m_PickupRandomMax + 1);
        int hazardsWanted = Util.Random(stage.m_NumHazardsToSpawnPerSubsceneMin, stage.m_NumHazardsToSpawnPerSubsceneMax + 1);
        int hazardsPlaced = 0;

        // The lookup has to come after this wait, or a sub-level whose points have not registered
        // yet would be taken for an empty one.
        yield return Wait.Seconds(RegisterWaitSeconds);
        if (!m_CurrentSpawners.TryGetValue(sceneName, out var registered))
            yield break;
        // The pass walks a copy because it spans several frames, during which the registered list
        // can change or be removed.
        var spawners = registered.ToArray();
        // Hazards go to the first suitable points visited until the number is reached, so without
        // shuffling the same points would be favoured each time.
        Util.Shuffle(spawners);

        int madeSinceWait = 0;
        foreach (var spawner in spawners)
        {
            // A point may be destroyed while the pass waits between frames.
            if (spawner == null)
                continue;
            var type = spawner.GetSpawnerType();
            switch (type)
            {
                case SpawnerType.Goat:
                case SpawnerType.Cat:
                case SpawnerType.Dynamite:
                case SpawnerType.Waterfall:
                    // A forced point ignores the number wanted but not the config's switch for its
                    // kind. It still counts: with two wanted and a forced point visited first, one
                    // ordinary point is left to fill.
                    if (KindAllowed(config, type) && (spawner.ForceSpawnOverrideActive() || hazardsPlaced < hazardsWanted))
                    {
                        if (SpawnHazard(spawner, type, sceneName))
                            madeSinceWait++;
                        hazardsPlaced++;
                    }
                    break;
                case SpawnerType.Pickup:
                    // The debug switch gives every pickup point a pickup, whatever the count.
                    if (m_NumPickupSpawnPointsSkipped >= m_NumPickupSpawnPointsToSkipBeforeSpawning || DebugMenu.GetDebugSwitch(DebugKey.EndlessPickupBomb))
                    {
                        if (SpawnPickup(spawner, stage, sceneName))
                            madeSinceWait++;
                    }
                    else
                    {
                        m_NumPickupSpawnPointsSkipped++;
                    }
                    break;
                default:
                    Log.Error("Switch case not handled: " + type + ", returning null for prefab");
                    break;
            }
            // The pass holds its own copy, so the entry can go at once; the next placing of this
            // sub-level then starts with a fresh list. Removing an absent key does nothing, so
            // repeating it in the loop is fine.
            UnRegisterSpawners(sceneName);
            if (madeSinceWait >= m_NumObjectsToSpawnPerFrame)
            {
                madeSinceWait = 0;
                yield return Wait.EndOfFrame;
            }
        }
        Log.Info("<color=red>Finished spawning for: " + sceneName + ", managed to spawn: " + hazardsPlaced + " hazards</color>");
        Log.Info("<color=red>=================================SendEventFinishedSpawningRegisteredSpawners===================</color>");
        // Reached only by a pass that found registered points; the early exits above end the
        // routine without raising it.
        OnFinishedSpawningRegisteredSpawners.Invoke();
    }

    /// <summary>
    /// Pickups have no switch here: they take their own branch in the pass and are ruled by spacing
    /// alone.
    /// </summary>
    private static bool KindAllowed(EndlessBaseConfig config, SpawnerType type) => type switch
    {
        SpawnerType.Goat => config.m_SpawnGoats,
        SpawnerType.Cat => config.m_SpawnCats,
        SpawnerType.Dynamite => config.m_SpawnDynamite,
        SpawnerType.Waterfall => config.m_SpawnWaterfalls,
        _ => false,
    };

    private bool SpawnHazard(Spawner spawner, SpawnerType type, string sceneName)
    {
        var template = type switch
        {
            SpawnerType.Goat => m_Template_Goat,
            SpawnerType.Cat => m_Template_Cat,
            SpawnerType.Dynamite => m_Template_Dynamite,
            _ => m_Template_Waterfall,
        };
        if (template is null)
        {
            Log.Error("Trying to spawn hazard but haven't assigned prefab");
            return false;
        }
        // The type argument must match a component on the template's object, as Initialise returns
        // null without it. Passing true takes the object from the pool, and Spawner.Release later
        // puts it back there.
        Component? made = type switch
        {
            SpawnerType.Goat => spawner.Initialise<Goat>(template, sceneName, true),
            SpawnerType.Cat => spawner.Initialise<MountainCat>(template, sceneName, true),
            SpawnerType.Dynamite => spawner.Initialise<Explosive>(template, sceneName, true),
            _ => spawner.Initialise<Waterfall>(template, sceneName, true),
        };
        return made != null;
    }

    private bool SpawnPickup(Spawner spawner, EndlessStage stage, string sceneName)
    {
        var tier = GetRecoverableItemType(stage);
        var level = LevelManager.instance;
        var template = level != null ? level.m_Template_PickupItem : null;
        // Drawn and zeroed before the template check, so the spacing starts over even when no
        // pickup can be made.
        m_NumPickupSpawnPointsToSkipBeforeSpawning = Util.Random(m_PickupRandomMin, m_PickupRandomMax + 1);
        m_NumPickupSpawnPointsSkipped = 0;
        if (template is null)
        {
            Log.Error("Trying to spawn pickup but haven't assigned prefab");
            return false;
        }
        // Made without the pool, so Spawner keeps no template for it and destroys it on release
        // instead of pooling it.
        var made = spawner.Initialise<Component>(template, sceneName, false);
        if (made == null)
            return false;
        // Has to follow Initialise, which copies the spawn point's scale onto the object; the
        // event scale replaces that one and does not multiply it.
        if (m_IsEvent)
            made.Transform.LocalScale = new System.Numerics.Vector3(EventPickupScale);
        // The tier is set after Initialise has already activated the object, so activation cannot
        // rely on it. An object without the component stays in place and counts as made.
        var pickup = made.Entity.GetComponent<PickupEndless>();
        if (pickup == null)
            Log.Error("Expected to spawn type PickupItem but the spawned object did not have this component");
        else
            pickup.InitialiseItemType(tier);
        return true;
    }
}
