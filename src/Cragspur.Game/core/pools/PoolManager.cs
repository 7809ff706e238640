namespace Cragspur.Game;

/// <summary>
/// Reusable instances of templates, so that things spawned again and again are not built and destroyed each time.
/// Whenever the player moves between the main menu and a level every handed-out instance is taken back and each pool
/// is trimmed to its base size.
/// </summary>
public sealed class PoolManager : Component
{
    public const string ObjectName = "PoolManager";

    private readonly List<PoolInfo> m_pools = new();
    private bool _subscribed;

    public static PoolManager? Instance
    {
        get
        {
            var current = RunState<PoolManager>.Instance;
            if (current != null)
                return current;
            if (!Runtime.HasCurrent)
                return null;
            new Entity(ObjectName).AddComponent<PoolManager>();
            current = RunState<PoolManager>.Instance;
            return current == null ? null : current;
        }
    }

    public IReadOnlyList<PoolInfo> Pools => m_pools;

    /// <summary>Fills the template's pool up to <paramref name="maxSize"/> inactive instances.</summary>
    public static Template? InitPool<T>(Template template, int maxSize, int baseSize) where T : Component
    {
        var manager = Instance;
        if (manager is null)
            return null;
        var info = manager.PoolOf<T>(template);
        info.baseSize = baseSize;
        info.max = maxSize;
        int missing = maxSize - (info.pool.Count + info.refList.Count);
        if (missing > 0)
        {
            var made = new List<T>(missing);
            for (int i = 0; i < missing; i++)
                if (GetPoolObject<T>(template, manager.Transform) is { } instance)
                    made.Add(instance);
            foreach (var instance in made)
            {
                T? returned = instance;
                RepoolObject(template, ref returned);
            }
        }
        info.inited = true;
        return template;
    }

    /// <summary>A free instance of the template (or a new one) under <paramref name="parent"/>, at its origin and active.</summary>
    public static T? GetPoolObject<T>(Template template, Transform? parent) where T : Component
    {
        var manager = Instance;
        if (manager is null)
            return null;
        var info = manager.PoolOf<T>(template);
        T? found = null;
        while (info.pool.Count > 0 && found is null)
        {
            var entry = info.pool[0];
            info.pool.RemoveAt(0);
            if (entry != null && entry is T typed)
                found = typed;
            else
                info.create--;
        }
        if (found is null)
        {
            var root = template.Instantiate();
            found = root.GetComponent<T>();
            if (found is null)
            {
                Log.Error($"Template '{template.Path}' has no {typeof(T).Name} to pool.");
                Destroy(root);
                return null;
            }
            root.Name = info.id;
            info.create++;
            if (info.create > info.max)
                info.max = info.create;
        }
        info.refList.Add(found);
        var t = found.Transform;
        t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        found.Entity.SetActive(true);
        return found;
    }

    /// <summary>
    /// Takes an instance back into its pool and clears the caller's reference; an emitter is stopped and emptied. An
    /// instance that is not alive, that no pool knows, or that is free already (returned twice) is left alone.
    /// </summary>
    public static void RepoolObject<T>(Template? template, ref T? instance) where T : Component
    {
        var manager = Instance;
        if (manager is null || instance == null)
            return;
        var obj = instance!;
        PoolInfo? info = template is not null
            ? manager.PoolOf<T>(template)
            : manager.m_pools.Find(p => p.componentType == obj.GetType() && (p.pool.Contains(obj) || p.refList.Contains(obj)));
        if (info is null || info.pool.Contains(obj))
            return;
        Silence(obj);
        obj.Transform.SetParent(manager.Transform, worldPositionStays: false);
        obj.Entity.SetActive(false);
        obj.Entity.Name = info.id;
        info.pool.Add(obj);
        info.refList.Remove(obj);
        instance = null;
    }

    protected override void OnCreated()
    {
        var current = RunState<PoolManager>.Instance;
        if (current != null && current != this)
        {
            Destroy(Entity);
            return;
        }
        RunState<PoolManager>.Instance = this;
        Entity.KeepAcrossScenes();
        GlobalEvents.OnAboutToReturnToMenu += ClearPool;
        GlobalEvents.OnLeavingMainMenu += ClearPool;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        GlobalEvents.OnAboutToReturnToMenu -= ClearPool;
        GlobalEvents.OnLeavingMainMenu -= ClearPool;
        _subscribed = false;
    }

    /// <summary>Takes back every handed-out instance, emitters stopped, and keeps at most each pool's base size of free ones.</summary>
    public void ClearPool()
    {
        foreach (var info in m_pools)
        {
            foreach (var handed in info.refList)
            {
                if (handed == null)
                    continue;
                Silence(handed);
                handed.Transform.SetParent(Transform, worldPositionStays: false);
                handed.Entity.SetActive(false);
                info.pool.Add(handed);
            }
            for (int i = info.pool.Count - 1; i >= 0; i--)
            {
                var entry = info.pool[i];
                if (entry == null)
                {
                    info.pool.RemoveAt(i);
                }
                else if (info.pool.Count > info.baseSize)
                {
                    Destroy(entry.Entity);
                    info.pool.RemoveAt(i);
                }
            }
            info.refList.Clear();
            info.create = info.pool.Count;
            info.inited = info.create != 0;
        }
    }

    // An emitter put away still emitting would carry on, old particles and all, when it is next taken: its Play would
    // find it playing already.
    private static void Silence(Component instance)
    {
        if (instance is ParticleEmitter emitter)
            emitter.Stop(clear: true);
    }

    private PoolInfo PoolOf<T>(Template template) where T : Component
    {
        foreach (var p in m_pools)
            if (p.template == template)
                return p;
        var info = new PoolInfo { id = NameOf(template), template = template, componentType = typeof(T) };
        m_pools.Add(info);
        return info;
    }

    /// <summary>The last part of the template's path, as an instance's name.</summary>
    private static string NameOf(Template template)
    {
        int slash = template.Path.LastIndexOf('/');
        return slash < 0 ? template.Path : template.Path[(slash + 1)..];
    }
}
