namespace Cragspur.Engine;

/// <summary>
/// One running game: scenes, resources, routines, clocks and systems. The host creates it, calls <see cref="Tick"/>
/// once a frame and disposes it at quit. Everything static in the engine reads the runtime current on this thread,
/// so tests can run several side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _current;

    private readonly List<RuntimeSystem> _systems = new();
    private readonly Dictionary<Type, RuntimeSystem> _systemsByType = new();
    private readonly UpdateList _frame = new();
    private readonly UpdateList _lateFrame = new();
    private readonly UpdateList _physicsStep = new();
    private List<Component> _pendingStarts = new();
    private List<Component> _pendingStartsSpare = new();
    private List<EngineObject> _destroyQueue = new();
    private List<EngineObject> _destroySpare = new();
    private double _physicsAccumulator;
    private readonly Stack<Scene?> _constructionTargets = new();
    private bool _disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Clock = Options.Clock;
        Random = new Random(Options.Seed);
        MakeCurrent();
        Scheduler = new Routines.Scheduler(this);
        Scenes = new SceneManagerState(this);
        Resources = new ResourceRegistry();
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No engine runtime is running on this thread.");

    public static bool HasCurrent => _current is not null && !_current._disposed;

    public RuntimeOptions Options { get; }

    public IWallClock Clock { get; set; }

    public Random Random { get; set; }

    public TimeState Time { get; } = new();

    public ScreenState Screen { get; } = new();

    public Routines.Scheduler Scheduler { get; }

    public SceneManagerState Scenes { get; }

    public ResourceRegistry Resources { get; }

    /// <summary>Raised at quit before preferences are flushed.</summary>
    public event Action? Quitting;

    /// <summary>Raised when the host asks to stop; the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void MakeCurrent() => _current = this;

    // ---- systems ----

    /// <summary>The system of this type, created on first use.</summary>
    public T GetSystem<T>() where T : RuntimeSystem, new() =>
        _systemsByType.TryGetValue(typeof(T), out var existing) ? (T)existing : AddSystem(new T());

    // Apart from the lookup, so that the closure below is not allocated on every call of a static facade.
    private T AddSystem<T>(T system) where T : RuntimeSystem
    {
        system.Runtime = this;
        _systemsByType[typeof(T)] = system;
        int index = _systems.FindIndex(s => s.Order > system.Order);
        _systems.Insert(index < 0 ? _systems.Count : index, system);
        // Stages walk a copy, so a system created during a stage (a facade used for the first time) joins at the next.
        _systemArray = _systems.ToArray();
        return system;
    }

    public T? FindSystem<T>() where T : RuntimeSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- construction ----

    /// <summary>While a template or scene is built, new root entities stay detached and no callbacks run.</summary>
    public bool IsConstructing => _constructionTargets.Count > 0;

    /// <summary>The scene being built, which new roots join; null while a template is built (its roots stay detached).</summary>
    internal Scene? ConstructionScene => _constructionTargets.Count > 0 ? _constructionTargets.Peek() : null;

    internal void BeginConstruction(Scene? target) => _constructionTargets.Push(target);

    internal void EndConstruction() => _constructionTargets.Pop();

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Tick(float realDeltaSeconds)
    {
        MakeCurrent();
        var t = Time;
        float realDt = Math.Clamp(float.IsFinite(realDeltaSeconds) ? realDeltaSeconds : 0f, 0f, t.MaximumDeltaTime);
        t.FrameCount++;
        t.RealDeltaTime = realDt;
        t.RealTime += realDt;
        t.DeltaTime = realDt * t.Scale;
        t.Time += t.DeltaTime;

        foreach (var s in Systems())
            Guard(s, static s => s.OnServiceReplies());
        Scenes.ProcessLoads();
        foreach (var s in Systems())
            Guard(s, static s => s.OnInput());
        RunPendingStarts();
        RunPhysics();
        _frame.Run(static c => c.CallFrame(), "OnFrame");
        Scheduler.RunFrameStage();
        foreach (var s in Systems())
            Guard(s, static s => s.OnAnimate());
        _lateFrame.Run(static c => c.CallLateFrame(), "OnLateFrame");
        foreach (var s in Systems())
            Guard(s, static s => s.OnAfterLateFrame());
        if (Options.HasWindow)
            foreach (var s in Systems())
                Guard(s, static s => s.OnDraw());
        Scheduler.RunEndOfFrameStage();
        RunDestruction();
        foreach (var s in Systems())
            Guard(s, static s => s.OnFrameEnd());
    }

    private RuntimeSystem[] Systems() => _systemArray;

    private RuntimeSystem[] _systemArray = [];

    private void RunPhysics()
    {
        var t = Time;
        if (t.Scale <= 0f)
            return;
        _physicsAccumulator += t.DeltaTime;
        // A step that is a hair short of due is taken now, so a frame of exactly one step never drifts to zero or two.
        const double slack = 1e-5;
        int maxSteps = Math.Max(1, (int)Math.Ceiling(t.MaximumDeltaTime * t.Scale / t.PhysicsStep));
        int steps = 0;
        while (_physicsAccumulator + slack >= t.PhysicsStep && steps < maxSteps)
        {
            _physicsAccumulator -= t.PhysicsStep;
            steps++;
            t.InPhysicsStep = true;
            try
            {
                _physicsStep.Run(static c => c.CallPhysicsStep(), "OnPhysicsStep");
                float dt = t.PhysicsStep;
                foreach (var s in Systems())
                    GuardStep(s, dt, static (s, dt) => s.OnPhysicsStep(dt));
                foreach (var s in Systems())
                    GuardStep(s, dt, static (s, dt) => s.OnAfterPhysicsStep(dt));
            }
            finally
            {
                t.InPhysicsStep = false;
            }
            Scheduler.RunPhysicsStage();
        }
        if (steps == maxSteps)
            _physicsAccumulator = Math.Min(_physicsAccumulator, t.PhysicsStep);
    }

    private void RunPendingStarts()
    {
        // Starts queued while running starts wait for the next frame's pass, but still come before that frame's OnFrame.
        while (_pendingStarts.Count > 0)
        {
            (_pendingStarts, _pendingStartsSpare) = (_pendingStartsSpare, _pendingStarts);
            foreach (var c in _pendingStartsSpare)
                c.RunStart();
            _pendingStartsSpare.Clear();
        }
    }

    internal void QueueStart(Component c) => _pendingStarts.Add(c);

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    private void RunDestruction()
    {
        while (_destroyQueue.Count > 0)
        {
            (_destroyQueue, _destroySpare) = (_destroySpare, _destroyQueue);
            foreach (var obj in _destroySpare)
            {
                try
                {
                    obj.DestroyNow();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"destroying {obj}");
                }
            }
            _destroySpare.Clear();
        }
    }

    /// <summary>Destroys at once rather than at the end of the frame; for scene unloading and tests.</summary>
    public void DestroyImmediate(EngineObject obj)
    {
        obj.IsPendingDestroy = true;
        obj.DestroyNow();
    }

    internal void NotifySceneUnloaded(Scene scene)
    {
        foreach (var s in Systems())
        {
            try
            {
                s.OnSceneUnloaded(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{s.GetType().Name} after unloading {scene}");
            }
        }
    }

    // ---- callback plumbing ----

    internal void Register(Component c, ComponentTypeInfo info)
    {
        if (info.HasFrame)
            _frame.Add(c);
        if (info.HasLateFrame)
            _lateFrame.Add(c);
        if (info.HasPhysicsStep)
            _physicsStep.Add(c);
    }

    internal void Unregister(Component c, ComponentTypeInfo info)
    {
        if (info.HasFrame)
            _frame.Remove(c);
        if (info.HasLateFrame)
            _lateFrame.Remove(c);
        if (info.HasPhysicsStep)
            _physicsStep.Remove(c);
    }

    /// <summary>Calls a component callback, logging an exception instead of letting it end the frame.</summary>
    internal void Invoke(Component c, Action<Component> callback, string what)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{what} of {c}");
        }
    }

    private static void Guard(RuntimeSystem s, Action<RuntimeSystem> stage)
    {
        try
        {
            stage(s);
        }
        catch (Exception e)
        {
            Log.Exception(e, s.GetType().Name);
        }
    }

    private static void GuardStep(RuntimeSystem s, float dt, Action<RuntimeSystem, float> stage)
    {
        try
        {
            stage(s, dt);
        }
        catch (Exception e)
        {
            Log.Exception(e, s.GetType().Name);
        }
    }

    // ---- quitting ----

    /// <summary>Asks the host to stop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Runs the quit callbacks, then the systems' quit stage (preferences are flushed there), then shuts the systems
    /// down. Hosts call it once at the end; disposing without it is a kill, which writes nothing.
    /// </summary>
    public void Quit()
    {
        if (_disposed)
            return;
        MakeCurrent();
        // Each callback on its own, so one that throws neither stops the others nor the flush after them.
        var quitting = Quitting;
        if (quitting is not null)
        {
            foreach (var callback in quitting.GetInvocationList())
            {
                try
                {
                    ((Action)callback)();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "quit callback");
                }
            }
        }
        foreach (var s in Systems())
            Guard(s, static s => s.OnQuit());
        Dispose();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        foreach (var s in Systems())
        {
            try
            {
                s.OnShutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"shutting down {s.GetType().Name}");
            }
        }
        _disposed = true;
        if (_current == this)
            _current = null;
    }

    /// <summary>
    /// A list of components called each frame, from their <see cref="Component.OnStarted"/> on; removal during a pass
    /// leaves a hole that is closed afterwards.
    /// </summary>
    private sealed class UpdateList
    {
        private readonly List<Component?> _items = new();
        private readonly Dictionary<Component, int> _index = new();
        private bool _holes;
        private bool _running;

        public int Count => _index.Count;

        public void Add(Component c)
        {
            if (_index.ContainsKey(c))
                return;
            _index[c] = _items.Count;
            _items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!_index.Remove(c, out int i))
                return;
            _items[i] = null;
            _holes = true;
            if (!_running)
                Compact();
        }

        public void Run(Action<Component> callback, string what)
        {
            _running = true;
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var c = _items[i];
                // A component made during this frame's physics or OnFrame waits for its OnStarted at the next frame.
                if (c is null || c.IsDestroyed || !c.HasStarted)
                    continue;
                try
                {
                    callback(c);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{what} of {c}");
                }
            }
            _running = false;
            if (_holes)
                Compact();
        }

        private void Compact()
        {
            int write = 0;
            for (int read = 0; read < _items.Count; read++)
            {
                var c = _items[read];
                if (c is null)
                    continue;
                _items[write] = c;
                _index[c] = write;
                write++;
            }
            _items.RemoveRange(write, _items.Count - write);
            _holes = false;
        }
    }
}
