using System.Reflection;

namespace Cragspur.Engine;

/// <summary>
/// Behaviour attached to an entity. Override the callbacks that matter; the runtime only calls per-frame callbacks
/// on types that override them. An exception thrown by a callback is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private bool _created;
    private bool _started;
    private bool _running;

    /// <summary>The owner; set when the component is added.</summary>
    public Entity Entity { get; private set; } = null!;

    public Transform Transform => Entity.Transform;

    public string Name => Entity.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            OnEnabledChanged();
            if (!_created || !Entity.EffectiveActive)
                return;
            if (value)
                BeginRunning();
            else
                EndRunning();
        }
    }

    /// <summary>Enabled and on an active entity in a live scene.</summary>
    public bool IsActiveAndEnabled => _enabled && _created && Entity is not null && Entity.EffectiveActive && !IsDestroyed;

    public bool HasStarted => _started;

    // ---- callbacks ----

    /// <summary>Runs inside the call that adds the component to a live active entity, or at the entity's first activation.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>, never while inactive.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Each time the component becomes enabled on an active entity.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Each time it stops being enabled on an active entity, also when a parent is deactivated.</summary>
    protected virtual void OnDeactivated() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>A pointer pressed on one of this entity's colliders.</summary>
    protected virtual void OnPressed() { }

    /// <summary>A 2D collision involving one of this entity's colliders, or its body's, began (delivered after the step).</summary>
    protected virtual void OnContactEntered(Contact2D contact) { }

    /// <summary>Each physics step while that collision lasts.</summary>
    protected virtual void OnContactHeld(Contact2D contact) { }

    protected virtual void OnContactExited(Contact2D contact) { }

    /// <summary>Another collider entered one of this entity's trigger volumes, 2D or 3D.</summary>
    protected virtual void OnVolumeEntered(Collider other) { }

    /// <summary>Each physics step while it stays inside.</summary>
    protected virtual void OnVolumeHeld(Collider other) { }

    protected virtual void OnVolumeExited(Collider other) { }

    /// <summary>A particle of a colliding particle system hit this entity (on the emitter: the entity it hit).</summary>
    protected virtual void OnParticleHit(Entity other) { }

    /// <summary>Called by subclasses of the engine (colliders, renderers) when the enabled flag flips.</summary>
    private protected virtual void OnEnabledChanged() { }

    // Entry points for the runtime and the engine's systems, which may not call protected members.
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallPressed() => OnPressed();
    internal void CallContactEntered(Contact2D contact) => OnContactEntered(contact);
    internal void CallContactHeld(Contact2D contact) => OnContactHeld(contact);
    internal void CallContactExited(Contact2D contact) => OnContactExited(contact);
    internal void CallVolumeEntered(Collider other) => OnVolumeEntered(other);
    internal void CallVolumeHeld(Collider other) => OnVolumeHeld(other);
    internal void CallVolumeExited(Collider other) => OnVolumeExited(other);
    internal void CallParticleHit(Entity other) => OnParticleHit(other);

    /// <summary>Calls a callback on every enabled component of an entity in order, logging exceptions; for engine systems.</summary>
    internal static void Broadcast<TArg>(Entity entity, TArg arg, Action<Component, TArg> callback, string what)
    {
        var list = entity.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                callback(c, arg);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{what} of {c}");
            }
        }
    }

    // ---- routines and delayed calls ----

    /// <summary>Starts a routine; it runs to its first wait inside this call. On an inactive entity nothing runs and a finished handle is returned.</summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null)
    {
        if (!IsActiveAndEnabledForRoutines)
            return Routine.Finished;
        return Runtime.Current.Scheduler.Start(routine, this, name);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string name) => Runtime.Current.Scheduler.StopByName(this, name);

    public void StopAllRoutines() => Runtime.Current.Scheduler.StopAllOf(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public DelayedCall Invoke(Action action, float delaySeconds) =>
        Runtime.Current.Scheduler.Delay(delaySeconds, false, action, this);

    public DelayedCall InvokeRepeating(Action action, float delaySeconds, float periodSeconds) =>
        Runtime.Current.Scheduler.Repeat(delaySeconds, periodSeconds, action, this);

    public void CancelInvoke() => Runtime.Current.Scheduler.CancelCallsOf(this, null);

    public void CancelInvoke(Action action) => Runtime.Current.Scheduler.CancelCallsOf(this, action);

    // Routines are allowed on a disabled component of an active entity, as long as the entity runs.
    private bool IsActiveAndEnabledForRoutines => _created && Entity is not null && Entity.EffectiveActive && !IsDestroyed;

    // ---- helpers for game code ----

    public T? GetComponent<T>() where T : class => Entity.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => Entity.TryGetComponent(out component);
    public List<T> GetComponents<T>() where T : class => Entity.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Entity.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Entity.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => Entity.GetComponentInParent<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => Entity.AddComponent<T>();

    // ---- life cycle, driven by the entity ----

    internal void Attach(Entity entity) => Entity = entity;

    internal void Activate()
    {
        if (IsDestroyed)
            return;
        if (!_created)
        {
            _created = true;
            Runtime.Current.Invoke(this, static c => c.OnCreated(), "OnCreated");
            if (IsDestroyed || !Entity.EffectiveActive)
                return;
        }
        if (_enabled)
            BeginRunning();
    }

    internal void Deactivate()
    {
        if (_running)
            EndRunning();
    }

    private void BeginRunning()
    {
        if (_running)
            return;
        _running = true;
        var runtime = Runtime.Current;
        runtime.Register(this, TypeInfo);
        if (!_started)
            runtime.QueueStart(this);
        runtime.Invoke(this, static c => c.OnActivated(), "OnActivated");
    }

    private void EndRunning()
    {
        if (!_running)
            return;
        _running = false;
        var runtime = Runtime.Current;
        runtime.Unregister(this, TypeInfo);
        runtime.Invoke(this, static c => c.OnDeactivated(), "OnDeactivated");
    }

    internal void RunStart()
    {
        if (_started || !_running || IsDestroyed)
            return;
        _started = true;
        Runtime.Current.Invoke(this, static c => c.OnStarted(), "OnStarted");
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (_running)
            EndRunning();
        var runtime = Runtime.Current;
        runtime.Scheduler.StopAllOf(this);
        runtime.Scheduler.CancelCallsOf(this, null);
        if (_created)
            runtime.Invoke(this, static c => c.OnDestroyed(), "OnDestroyed");
        Entity.RemoveComponent(this);
        IsDestroyed = true;
    }

    internal ComponentTypeInfo TypeInfo => ComponentTypeInfo.Of(GetType());

    public override string ToString() => $"{GetType().Name} on '{Entity?.Name}'";
}

/// <summary>Which per-frame callbacks a component type overrides, looked up once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly Dictionary<Type, ComponentTypeInfo> Cache = new();
    private static readonly object Gate = new();

    public bool HasFrame, HasLateFrame, HasPhysicsStep;

    public static ComponentTypeInfo Of(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var info))
                return info;
            info = new ComponentTypeInfo
            {
                HasFrame = Overrides(type, "OnFrame"),
                HasLateFrame = Overrides(type, "OnLateFrame"),
                HasPhysicsStep = Overrides(type, "OnPhysicsStep"),
            };
            Cache[type] = info;
            return info;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
