namespace Cragspur.Engine.Scenes;

/// <summary>
/// The scenes of one runtime. A scene is registered under a name with a builder: a method that creates its root
/// entities, or an iterator that does it over several frames (yielding between chunks). Loads are carried out at the
/// start of a frame; the loaded event follows the scene's <see cref="Component.OnCreated"/> calls.
/// </summary>
public sealed class SceneManagerState
{
    private const string PersistentName = "KeptAcrossScenes";

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<Scene, IEnumerable?>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<PendingLoad> _pending = new();
    private int _nextHandle = 1;

    internal SceneManagerState(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(PersistentName, 0) { IsLoaded = true, IsLive = true };
        // Before any scene loads, new entities land in an empty start scene.
        ActiveScene = new Scene("Untitled", _nextHandle++) { IsLoaded = true, IsLive = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>Where entities live that outlive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene new root entities go into: the last one loaded singly, or set by hand.</summary>
    public Scene ActiveScene { get; set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Raised after a scene's OnCreated calls.</summary>
    public event Action<Scene, LoadMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action<Scene> build) =>
        _builders[name] = scene =>
        {
            build(scene);
            return null;
        };

    public void Register(string name, Func<Scene, IEnumerable> buildOverFrames) => _builders[name] = buildOverFrames;

    public bool CanLoad(string name) => _builders.ContainsKey(name);

    public Scene? GetScene(string name)
    {
        foreach (var s in _loaded)
            if (s.Name == name)
                return s;
        return null;
    }

    /// <summary>Loads at the start of the next frame, in one go.</summary>
    public SceneOperation Load(string name, LoadMode mode = LoadMode.Single) => Queue(name, mode, overFrames: false);

    /// <summary>Loads over frames, starting at the next frame; builders that yield spread their work.</summary>
    public SceneOperation LoadAsync(string name, LoadMode mode = LoadMode.Single) => Queue(name, mode, overFrames: true);

    /// <summary>Unloads at the start of the next frame.</summary>
    public SceneOperation UnloadAsync(string name)
    {
        var op = new SceneOperation(name);
        _pending.Add(new PendingLoad(name, LoadMode.Additive, false, op, Unload: true));
        return op;
    }

    public void MoveToScene(Entity root, Scene scene)
    {
        if (root.Parent is not null)
            throw new InvalidOperationException("Only root entities move between scenes.");
        root.OwnerScene?.RemoveRoot(root);
        scene.AddRoot(root);
        root.RefreshActivation();
    }

    private SceneOperation Queue(string name, LoadMode mode, bool overFrames)
    {
        var op = new SceneOperation(name);
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no such scene.");
            op.Finish();
            return op;
        }
        _pending.Add(new PendingLoad(name, mode, overFrames, op, Unload: false));
        return op;
    }

    internal void ProcessLoads()
    {
        if (_pending.Count == 0)
            return;
        var load = _pending[0];
        if (load.Unload)
        {
            _pending.RemoveAt(0);
            var scene = GetScene(load.Name);
            if (scene is not null)
                UnloadNow(scene);
            load.Op.Finish();
            ProcessLoads();
            return;
        }
        if (load.Work is null)
        {
            var scene = new Scene(load.Name, _nextHandle++);
            load.Scene = scene;
            load.Op.Scene = scene;
            IEnumerable? work;
            _runtime.BeginConstruction(load.Scene);
            try
            {
                work = _builders[load.Name](scene);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"building scene '{load.Name}'");
                work = null;
            }
            finally
            {
                _runtime.EndConstruction();
            }
            load.Work = (work ?? Array.Empty<object>()).GetEnumerator();
            if (load.OverFrames)
            {
                load.Op.Progress = 0.1f;
                return;
            }
        }
        // Run the builder's remaining chunks: one a frame when loading over frames, all at once otherwise.
        while (true)
        {
            bool more;
            _runtime.BeginConstruction(load.Scene);
            try
            {
                more = load.Work.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"building scene '{load.Name}'");
                more = false;
            }
            finally
            {
                _runtime.EndConstruction();
            }
            if (!more)
                break;
            load.Op.Progress = Math.Min(0.9f, load.Op.Progress + 0.1f);
            if (load.OverFrames)
                return;
        }
        _pending.RemoveAt(0);
        Activate(load);
    }

    private void Activate(PendingLoad load)
    {
        var scene = load.Scene!;
        if (load.Mode == LoadMode.Single)
        {
            foreach (var old in _loaded.ToArray())
                UnloadNow(old);
        }
        _loaded.Add(scene);
        if (load.Mode == LoadMode.Single)
            ActiveScene = scene;
        scene.IsLoaded = true;
        scene.IsLive = true;
        foreach (var root in scene.Roots.ToArray())
            root.RefreshActivation();
        try
        {
            SceneLoaded?.Invoke(scene, load.Mode);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"scene-loaded listeners of '{scene.Name}'");
        }
        load.Op.Finish();
    }

    private void UnloadNow(Scene scene)
    {
        _loaded.Remove(scene);
        // Not live from here on: what an OnDestroyed makes while the scene goes lands in it and never comes to life.
        scene.IsLive = false;
        foreach (var root in scene.Roots.ToArray())
            _runtime.DestroyImmediate(root);
        scene.IsLoaded = false;
        if (ActiveScene == scene)
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : Persistent;
        _runtime.NotifySceneUnloaded(scene);
        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"scene-unloaded listeners of '{scene.Name}'");
        }
    }

    // ---- searches ----

    /// <summary>Every entity in hierarchy order: loaded scenes in load order, then the persistent one.</summary>
    public IEnumerable<Entity> AllEntities(bool includeInactive)
    {
        foreach (var scene in ScenesInOrder())
            for (int i = 0; i < scene.Roots.Count; i++)
                foreach (var e in scene.Roots[i].SelfAndDescendants(includeInactive))
                    if (!e.IsDestroyed)
                        yield return e;
    }

    private IEnumerable<Scene> ScenesInOrder()
    {
        foreach (var s in _loaded)
            yield return s;
        yield return Persistent;
    }

    internal Entity? FindEntity(string nameOrPath, bool includeInactive)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            foreach (var scene in ScenesInOrder())
                foreach (var root in scene.Roots)
                {
                    if (root.Name != parts[0] || root.IsDestroyed)
                        continue;
                    var found = parts.Length == 1 ? root : root.FindChild(parts[1]);
                    if (found is not null && (includeInactive || found.ActiveInHierarchy))
                        return found;
                }
            return null;
        }
        foreach (var e in AllEntities(includeInactive))
            if (e.Name == nameOrPath)
                return e;
        return null;
    }

    private sealed class PendingLoad(string name, LoadMode mode, bool overFrames, SceneOperation op, bool Unload)
    {
        public string Name { get; } = name;
        public LoadMode Mode { get; } = mode;
        public bool OverFrames { get; } = overFrames;
        public SceneOperation Op { get; } = op;
        public bool Unload { get; } = Unload;
        public Scene? Scene { get; set; }
        public IEnumerator? Work { get; set; }
    }
}
