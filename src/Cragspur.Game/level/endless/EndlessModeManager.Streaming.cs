/*
 * Builds the mountain out of sub-level scenes while the hero climbs. PrepareScenes places the
 * first ones, announces them, and later fills the cache in the background; after that, each end
 * marker reached starts ManageSceneSwitch, which drops what lies far below and loads what is
 * missing above. Both go through LoadAndRespositionScene, which gets a container from
 * GetCacheScene, puts it on the last anchor and switches its objects on. m_ListScene records the
 * nodes in climbing order, m_SubLevelInUse those still standing, and m_SubLevelCache the container
 * of each name. m_isLoadingNewStage keeps the background caching and later switches from starting
 * a load beside a running placement.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The streaming side of the endless manager: sub-level scenes are loaded additively, their roots moved into a
/// container of the base scene, placed on the previous sub-level's end marker (mirrored at random) and switched on a
/// few objects at a time; those far below are dropped or kept in the cache for a later use.
/// </summary>
public sealed partial class EndlessModeManager
{
    public const string PoolContainerName = "EndlessPrefab";
    public const string SubLevelContainerName = "EndlessSubLevels";
    private const string MarkerRootWord = "Marker";
    /// <summary>
    /// Least number of sub-levels in use before the start sequence may go on; the base scene is not
    /// counted.
    /// </summary>
    private const int InitialNodesInUse = 3;
    /// <summary>
    /// Size of the window, counted from the switch counter, in which nodes are offered to the
    /// spawner.
    /// </summary>
    private const int NodesSpawnedAhead = 3;
    private const float ActivationStepSeconds = 0.5f;
    /// <summary>
    /// Limit on the planned switching-on time of a new sub-level; above it the step between objects
    /// shrinks.
    /// </summary>
    private const float ActivationMaxSeconds = 4f;
    private const float CacheStartDelaySeconds = 4f;
    private const float CacheStepSeconds = 1.5f;
    private const float PlaceSettleSeconds = 0.1f;

    /// <summary>
    /// Index into m_ListScene. It goes up by one a switch and can step back after a resurrection.
    /// </summary>
    public int m_sceneIndex;
    /// <summary>
    /// Entry 0 is the base scene, added in OnStarted, and a node's index equals its place here.
    /// Dropped nodes stay in the list, because their anchors and indices are still read.
    /// </summary>
    public readonly List<EndlessSceneNode> m_ListScene = new();
    public int m_NumSubScenesLoadedThisSession;
    public int m_MaxNumFramesToWaitForSceneToBeLoaded = 60;
    /// <summary>
    /// Holds parked and placed containers alike; the parent tells them apart, m_TransPoolContainer
    /// or m_TransSubLevelContainer.
    /// </summary>
    public readonly Dictionary<string, Transform> m_SubLevelCache = new(StringComparer.Ordinal);
    public Transform? m_TransSubLevelContainer;
    /// <summary>
    /// Its entity is inactive, so whatever is parked below it is inactive in the scene without
    /// being switched off itself.
    /// </summary>
    public Transform? m_TransPoolContainer;
    /// <summary>
    /// In climbing order, the highest last; ManageSceneSwitch relies on this when it looks at the
    /// final entry.
    /// </summary>
    public readonly List<EndlessSceneNode> m_SubLevelInUse = new();
    /// <summary>
    /// Names whose containers DropNode parks instead of destroying; filled by MakeCachePlan.
    /// </summary>
    public readonly List<string> m_CachableLevelList = new();
    /// <summary>
    /// Names placed at least once; a repeat switches its objects on one a frame instead of at timed
    /// steps.
    /// </summary>
    public readonly List<string> m_UsedLevelList = new();
    public bool m_isLoadingNewStage;
    public bool m_InitialSubscenesLoaded;
    public float m_DistUnderPlayerWherebyObjectIsTidiedUp = 15f;

    /// <summary>Names still loading into the cache: a second use waits for the first load to finish.</summary>
    private readonly HashSet<string> _loadingIntoCache = new(StringComparer.Ordinal);

    /// <summary>Whether the object stands more than the tidy distance below the hero.</summary>
    public bool ShouldThisObjectBeTidiedUp(Entity sceneObject) =>
        sceneObject.Transform.Position.Y < HeroPosition().Y - m_DistUnderPlayerWherebyObjectIsTidiedUp;

    /// <summary>The sub-level the hero is climbing through, by the switch counter.</summary>
    public string GetCurrentSubSceneName() =>
        m_sceneIndex >= 0 && m_sceneIndex < m_ListScene.Count
            ? m_ListScene[m_sceneIndex].sceneName
            : SceneManager.ActiveScene.Name + "_" + m_sceneIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs once from OnStarted. The order matters: the level data and unlock check come first,
    /// then the pools, the first sub-levels and the cache plan, and only then the event that the
    /// start sequence waits for.
    /// </summary>
    private IEnumerator PrepareScenes()
    {
        while (GameDataOwner.Current is not { m_GameDataInitialised: true })
            yield return null;
        var id = Util.GetCurrentSceneId();
        m_CurrentLevelData = id is null ? null : P_GameManager.GetLevelData(id);
        yield return null;

        CheckAllElementsUnlocked();

        // A pool is made only for a kind the config wants and the spawner has a template for; the
        // yield after each one spreads the work over frames.
        var spawner = EndlessSpawnerManager.instance;
        if (spawner != null && m_EndlessBaseConfig is { } config)
        {
            if (config.m_SpawnGoats && spawner.m_Template_Goat is { } goat)
            {
                PoolManager.InitPool<Goat>(goat, PoolInfo.DefaultMax, 0);
                yield return null;
            }
            if (config.m_SpawnCats && spawner.m_Template_Cat is { } cat)
            {
                PoolManager.InitPool<MountainCat>(cat, PoolInfo.DefaultMax, 0);
                yield return null;
            }
            if (config.m_SpawnDynamite && spawner.m_Template_Dynamite is { } dynamite)
            {
                PoolManager.InitPool<Explosive>(dynamite, PoolInfo.DefaultMax, 0);
                yield return null;
            }
            if (config.m_SpawnWaterfalls && spawner.m_Template_Waterfall is { } waterfall)
            {
                PoolManager.InitPool<Waterfall>(waterfall, PoolInfo.DefaultMax, 0);
                yield return null;
            }
        }

        m_sceneIndex = 0;
        m_isLoadingNewStage = false;
        // Places all stages before the last up front, and at least three sub-levels. With stages
        // of 2, 2 and 5 levels, the fourth draw moves the cursor to the last stage and the loop
        // ends with four in use. A single stage is already the last, so it ends at three.
        while (m_EndlessLevelStages is { Length: > 0 } && (m_StageIndexCurrent < m_EndlessLevelStages.Length - 1 || m_SubLevelInUse.Count < InitialNodesInUse))
            yield return LoadAndRespositionScene(GetNextUniqueScene(), true);

        // Must follow the loop: only now does the stage cursor stand on the last stage, the one
        // the plan is made for.
        var plan = MakeCachePlan();
        UpdateBounds();
        GC.Collect();
        m_InitialSubscenesLoaded = true;
        OnInitialSubscenesFinishedLoading.Invoke();

        while (LevelManager.instance != null && LevelManager.instance!.m_GameState != GameState.LevelStartSequence)
            yield return null;
        // Node 0 is the base scene and is already marked as spawned, so this concerns the nodes
        // above it.
        for (int i = 0; i < NodesSpawnedAhead && i < m_ListScene.Count; i++)
        {
            if (!m_ListScene[i].spwaned)
                RaiseSpawn(m_ListScene[i]);
            yield return null;
        }

        yield return Wait.Seconds(CacheStartDelaySeconds);
        yield return CacheInBackground(plan);
    }

    /// <summary>
    /// The names of the last stage to keep in the cache, a list a step: each step's set shuffled and trimmed to its
    /// share of the device's cache size. A trimmed set starts again from its first name.
    /// </summary>
    private List<List<string>> MakeCachePlan()
    {
        var plan = new List<List<string>>();
        if (m_EndlessLevelStages is not { Length: > 0 } stages || m_EndlessLevelDifficultySets is not { } sets)
            return plan;
        var stage = stages[Math.Clamp(m_StageIndexCurrent, 0, stages.Length - 1)];
        int sum = GetNumLevelsForStage(stage);
        foreach (var step in stage.m_EndlessLevelConfigs)
        {
            // Skips a step without a valid set; the test on the sum also guards the division
            // below.
            if (step.m_SetToSpawnFromIndex < 0 || step.m_SetToSpawnFromIndex >= sets.Length || sum <= 0)
                continue;
            var set = sets[step.m_SetToSpawnFromIndex];
            // Shuffling before the cut makes the names that survive it a random choice.
            Util.Shuffle(set.m_LevelNames);
            // A step's share follows its part of the stage's levels, rounded down: a cache size of
            // 10 and a step with 2 of 6 levels give 3 names.
            int n = (int)Math.Floor(OptimizeManager.EndlessCatchSize * step.m_NumLevelsToSpawn / (double)sum);
            if (n < set.m_LevelNames.Length)
            {
                // The set itself is cut, so later draws come only from names the cache is meant to
                // hold. At least one name stays, since an empty set would give GetNextExactScene
                // nothing to return.
                set.m_LevelNames = set.m_LevelNames.Take(Math.Max(n, 1)).ToArray();
                if (set.m_CurrentLevelIndex >= set.m_LevelNames.Length)
                    set.m_CurrentLevelIndex = 0;
            }
            // A copy, because CacheInBackground removes names from its list while the set must
            // keep them.
            plan.Add(set.m_LevelNames.ToList());
            m_CachableLevelList.AddRange(set.m_LevelNames);
        }
        return plan;
    }

    /// <summary>
    /// Takes one name from each list in turn, so every step gets some names early. Lists of 2 and 1
    /// names load one each in the first pass, and the second pass drops the empty list and loads
    /// the last name.
    /// </summary>
    private IEnumerator CacheInBackground(List<List<string>> plan)
    {
        while (plan.Count > 0)
        {
            // Walks backwards so that removing an empty list does not shift those still to be
            // visited.
            for (int i = plan.Count - 1; i >= 0; i--)
            {
                var level = LevelManager.instance;
                // Ends the caching for good; names not reached are loaded when they are first
                // drawn.
                if (level != null && level!.m_GameState == GameState.DeathSequence)
                    yield break;
                var list = plan[i];
                if (list.Count == 0)
                {
                    plan.RemoveAt(i);
                    continue;
                }
                // Lets a placement in progress finish before another scene is loaded.
                while (m_isLoadingNewStage)
                    yield return null;
                string name = list[0];
                yield return GetCacheScene(name, false);
                list.RemoveAt(0);
                yield return Wait.Seconds(CacheStepSeconds);
            }
        }
        Log.Info("All sub level cached");
    }

    /// <summary>Loads a sub-level's content into an inactive container of the cache, unless it is there already.</summary>
    private IEnumerator GetCacheScene(string sceneName, bool instantLoad)
    {
        // A name another sequence is still loading counts as cached only once its load is over.
        while (_loadingIntoCache.Contains(sceneName))
            yield return null;
        // An entry whose container is gone does not count as cached and is loaded anew.
        if (m_SubLevelCache.TryGetValue(sceneName, out var held) && held != null)
            yield break;
        // The container enters the cache before it has content, so the entry alone does not prove
        // that the load is over; this set does.
        _loadingIntoCache.Add(sceneName);
        try
        {
            var container = new Entity(sceneName);
            container.Transform.SetParent(m_TransPoolContainer, false);
            m_SubLevelCache[sceneName] = container.Transform;

            var load = Util.LoadNewScene(sceneName, true, !instantLoad);
            if (load is not null)
                yield return load;
            else
                yield return Wait.NextFrame;

            var scene = SceneManager.GetScene(sceneName);
            if (scene is null)
            {
                Log.Error("Scene load failed. Does scene exist? SceneName: " + sceneName);
                yield break;
            }
            int frames = 0;
            while (!scene.IsLoaded)
            {
                // Gives up after the set number of frames instead of waiting for ever on a scene
                // that does not finish.
                if (frames >= m_MaxNumFramesToWaitForSceneToBeLoaded)
                {
                    Log.Error("Waited: " + m_MaxNumFramesToWaitForSceneToBeLoaded + " frames, yet scene still not loaded. Aborting...");
                    yield break;
                }
                frames++;
                yield return Wait.EndOfFrame;
            }
            Log.Info("Waited: " + frames + " frames for scene to load");

            foreach (var root in scene.GetRootEntities())
            {
                if (root == null)
                    continue;
                root.Transform.SetParent(container.Transform, false);
                // Stamps each object with the sub-level's name, the same key the sub-level events
                // carry.
                foreach (var sceneObject in root.GetComponentsInChildren<SceneObject>(true))
                    sceneObject.TargetScene = sceneName;
                // A background load moves one root a frame to spread the cost; an instant one
                // moves them all at once.
                if (!instantLoad)
                    yield return null;
            }
            // Only after the roots have moved to the container, so that the content does not go
            // with its scene.
            Util.UnloadSceneAsync(sceneName);
        }
        finally
        {
            // Runs on the early exits too; otherwise a sequence waiting for this name would wait
            // for ever.
            _loadingIntoCache.Remove(sceneName);
        }
    }

    /// <summary>Loads (or takes from the cache), places and switches on one sub-level.</summary>
    private IEnumerator LoadAndRespositionScene(string sceneName, bool instantLoad)
    {
        // Read now, because the name joins the list further down.
        bool usedBefore = m_UsedLevelList.Contains(sceneName);
        // Raised before the first wait, so other sequences see it from the start; each way out has
        // to lower it again.
        m_isLoadingNewStage = true;
        Log.Info("Endless sub level : " + sceneName);
        var clock = Stopwatch.StartNew();

        yield return GetCacheScene(sceneName, instantLoad);
        double loaded = clock.Elapsed.TotalSeconds;
        if (!m_SubLevelCache.TryGetValue(sceneName, out var container) || container == null)
        {
            Log.Error("Endless sub level " + sceneName + " has no container to place");
            // Without this, CacheInBackground would wait for ever and ManageSceneSwitch would load
            // nothing more.
            m_isLoadingNewStage = false;
            yield break;
        }

        CountPlacedSubLevel();
        // Comes before the node is added: until then the last entry of m_ListScene is the
        // sub-level below, and the list's count is the index the new node will get.
        var anchor = RepositionSceneAndFlipIfNeeded(container);
        double placed = clock.Elapsed.TotalSeconds;

        var node = new EndlessSceneNode
        {
            index = m_ListScene.Count,
            sceneName = sceneName,
            anchor = anchor,
            stage = m_LastStageUsedToSpawnFrom,
            spwaned = false,
        };
        m_ListScene.Add(node);
        // Leaving the inactive pool container is what lets the content become active.
        container.SetParent(m_TransSubLevelContainer, false);
        m_SubLevelInUse.Add(node);
        yield return Wait.Seconds(PlaceSettleSeconds);
        double settled = clock.Elapsed.TotalSeconds;

        // Collects the inactive objects two levels below each active root, then switches on the
        // sections that hold them. The sections come on at once, and the collected objects follow
        // below at their own pace.
        var waiting = new List<Entity>();
        foreach (var root in container.Children.ToArray())
        {
            if (!root.Entity.ActiveSelf)
                continue;
            foreach (var section in root.Children.ToArray())
            {
                foreach (var child in section.Children)
                    if (!child.Entity.ActiveSelf)
                        waiting.Add(child.Entity);
                section.Entity.SetActive(true);
            }
        }
        if (instantLoad)
        {
            // The first sub-levels come before the intro: everything is switched on at once.
            foreach (var e in waiting)
                if (e != null)
                    e.SetActive(true);
        }
        else
        {
            float step = ActivationStepSeconds;
            // Eight objects at 0.5 s take exactly 4 s and keep that step; twenty would take 10 s,
            // so each gets 4 / 20 = 0.2 s. The division runs only when there are objects, as a
            // count of 0 never exceeds the limit.
            if (waiting.Count * ActivationStepSeconds > ActivationMaxSeconds)
                step = ActivationMaxSeconds / waiting.Count;
            foreach (var e in waiting)
            {
                // The waits leave time for an object to be destroyed before its turn.
                if (e != null)
                    e.SetActive(true);
                if (usedBefore)
                    yield return null;
                else
                    yield return Wait.Seconds(step);
            }
        }
        double activated = clock.Elapsed.TotalSeconds;

        OnSubSceneLoaded.Invoke(sceneName);
        if (!usedBefore)
            m_UsedLevelList.Add(sceneName);
        yield return Wait.EndOfFrame;

        Log.Info(Time.GameTime.ToString("F2", CultureInfo.InvariantCulture) + ": finished loading and repositioning scene: " + sceneName
            + ", num scenes loaded so far: " + m_NumSubScenesLoadedThisSession);
        // Seconds spent loading, placing, settling and switching on, separated by tabs.
        if (!instantLoad)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Endless load time\t{0}\t{1:F3}\t{2:F3}\t{3:F3}\t{4:F3}",
                sceneName, loaded, placed - loaded, settled - placed, activated - settled));
        m_isLoadingNewStage = false;
    }

    /// <summary>Puts a container's roots on the last anchor, mirrored at random after the first; the new anchor.</summary>
    private Vector3 RepositionSceneAndFlipIfNeeded(Transform container)
    {
        // The first sub-level has a count of 1 here and so is never mirrored.
        bool mirror = m_NumSubScenesLoadedThisSession >= 2 && Util.Random(0, 2) == 0;
        if (container.ChildCount == 0)
        {
            Log.Error("Couldn't find a new anchor in the scene, so won't be able to position next scene");
            return Vector3.Zero;
        }
        // Target of all the container's roots: the end of the previous sub-level, or the foot of
        // the mountain if there is none.
        var target = (m_ListScene.Count > 0 ? m_ListScene[^1].anchor : AnchorOfBottom()) - Transform.Position;
        Vector3? anchor = null;
        foreach (var root in container.Children.ToArray())
        {
            var marker = root.Entity.GetComponentInChildren<EndlessEndMarker>(true);
            ActionTrigger? trigger = null;
            if (marker != null)
            {
                trigger = marker.Entity.GetComponentInChildren<ActionTrigger>(true);
                if (trigger != null)
                    trigger.Entity.SetActive(false);
                marker.m_SceneIndex = m_ListScene.Count;
            }
            // A container from the cache may still be mirrored from its last use. Taking the
            // absolute value first clears that: -1 becomes 1 again when this placement is not
            // mirrored.
            var scale = root.LocalScale;
            float sign = mirror ? -1f : 1f;
            root.LocalScale = new Vector3(MathF.Abs(scale.X) * sign, scale.Y, scale.Z);
            root.Position = target;
            if (marker != null)
            {
                if (trigger != null)
                    trigger.Entity.SetActive(true);
                // Read after scaling and moving, since both shift the marker. For an unrotated
                // root of scale 1 placed at (10, 100), a marker at (3, 40) gives (13, 140), or (7,
                // 140) when mirrored. If several roots have a marker, the last one counts.
                anchor = marker.Transform.Position;
            }
        }
        if (anchor is null)
        {
            Log.Error("Couldn't find a new anchor in the scene, so won't be able to position next scene");
            return Vector3.Zero;
        }
        return anchor.Value;
    }

    private void HandleEventEndlessSubLevelEnd(int index)
    {
        // Ignores a marker the counter has already reached, so touching the same one twice makes
        // one switch. The index is only compared: the counter still goes up by one.
        if (m_sceneIndex < index)
            StartRoutine(ManageSceneSwitch());
    }

    private IEnumerator ManageSceneSwitch()
    {
        m_sceneIndex++;
        UpdateBounds();
        for (int i = m_SubLevelInUse.Count - 1; i >= 0; i--)
        {
            var node = m_SubLevelInUse[i];
            // With the counter at 5, nodes up to 3 are dropped, 4 and 5 are told to tidy up, and 6
            // and above are left alone.
            if (node.index <= m_sceneIndex - 2)
            {
                DropNode(node);
                m_SubLevelInUse.RemoveAt(i);
                yield return null;
            }
            else if (node.index <= m_sceneIndex)
            {
                OnSubSceneClean.Invoke(node.sceneName);
            }
        }
        // With the counter at 5, this covers nodes 5, 6 and 7 as far as they exist.
        for (int k = m_sceneIndex; k < m_sceneIndex + NodesSpawnedAhead && k < m_ListScene.Count; k++)
        {
            if (!m_ListScene[k].spwaned)
                RaiseSpawn(m_ListScene[k]);
            yield return null;
        }
        if (m_isLoadingNewStage)
            yield break;
        // Loads until a node two above the counter stands: at 5, the highest must be 7 or more.
        // The counter is read anew on each pass, so a switch made during a load is caught up with
        // here.
        while (m_SubLevelInUse.Count == 0 || m_SubLevelInUse[^1].index < m_sceneIndex + 2 || m_ListScene.Count < m_sceneIndex + 2)
        {
            yield return LoadAndRespositionScene(GetNextUniqueScene(), false);
            // The window above was handled before this node existed, so it gets its spawn event
            // here.
            if (m_SubLevelInUse.Count > 0 && !m_SubLevelInUse[^1].spwaned)
                RaiseSpawn(m_SubLevelInUse[^1]);
        }
    }

    /// <summary>
    /// Deals only with the container; the caller takes the node out of m_SubLevelInUse.
    /// </summary>
    private void DropNode(EndlessSceneNode node)
    {
        if (!m_SubLevelCache.TryGetValue(node.sceneName, out var container))
            return;
        if (container == null)
        {
            m_SubLevelCache.Remove(node.sceneName);
            return;
        }
        if (m_CachableLevelList.Contains(node.sceneName))
        {
            // Parked with its content, so the next use of the name needs no scene load.
            container.SetParent(m_TransPoolContainer, false);
            return;
        }
        Destroy(container.Entity);
        // The entry goes with the container, so the next use of the name loads the scene again.
        m_SubLevelCache.Remove(node.sceneName);
    }

    private void RaiseSpawn(EndlessSceneNode node)
    {
        // The base scene's node has no stage, so no event is ever raised for it.
        if (m_EndlessBaseConfig is { } config && node.stage is { } stage)
            OnSubSceneSpwan.Invoke(node.sceneName, config, stage);
    }

    /// <summary>Keeps the out-of-bounds volume round the sub-level above the one the hero climbs.</summary>
    private void UpdateBounds()
    {
        // With only the base node there is no sub-level yet to put the volume at.
        if (m_ListScene.Count < 2 || m_OutOfBoundsCheckVolume == null)
            return;
        // The end of the next sub-level up, or of the highest one when there is none above. Only X
        // and Y follow it; the volume keeps its own Z.
        var anchor = m_ListScene[Math.Min(m_sceneIndex + 1, m_ListScene.Count - 1)].anchor;
        var t = m_OutOfBoundsCheckVolume.Transform;
        t.Position = new Vector3(anchor.X, anchor.Y, t.Position.Z);
    }

    /// <summary>After a resurrection far below, the switch counter steps back so the next marker counts again.</summary>
    private void HandleEventPlayerStartingLevel()
    {
        var level = LevelManager.instance;
        if (level == null || !level.m_RecoveryUsedLastTimePlayerReset || m_ListScene.Count == 0)
            return;
        // With the counter at 5, a hero below the end of node 3 brings it back to 4, and
        // HandleEventEndlessSubLevelEnd then accepts marker 5 again. Each event steps back by one
        // at most.
        int k = Math.Max(m_sceneIndex - 2, 0);
        if (k < m_ListScene.Count && HeroPosition().Y < m_ListScene[k].anchor.Y)
        {
            m_sceneIndex--;
            UpdateBounds();
        }
    }
}
