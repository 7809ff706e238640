namespace Cragspur.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a physics layer, an active switch, a transform in the hierarchy and a list of
/// components. An entity created outside a template or scene build goes straight into the active scene; one created
/// while a template or scene is being built waits, detached, until the build is done, so that every field is wired
/// before any <see cref="Component.OnCreated"/> runs.
/// </summary>
public sealed class Entity : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _effectiveActive;
    internal Scene? OwnerScene;

    public Entity(string name = "Entity", Entity? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent.Transform, false);
        }
        else
        {
            var runtime = Runtime.Current;
            if (!runtime.IsConstructing)
                runtime.Scenes.ActiveScene.AddRoot(this);
            else
                runtime.ConstructionScene?.AddRoot(this);
            _effectiveActive = IsLive;
        }
    }

    public string Name { get; set; }

    /// <summary>One tag an entity; "Untagged" by default.</summary>
    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Entity? Parent => Transform.Parent?.Entity;

    public IReadOnlyList<Component> Components => _components;

    public bool HasTag(string tag) => Tag == tag;

    /// <summary>The scene this entity's root belongs to; null while detached.</summary>
    public Scene? Scene => Transform.Root.Entity.OwnerScene;

    /// <summary>True when its root sits in a loaded scene, so that callbacks run.</summary>
    public bool IsLive => Scene is { IsLive: true };

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.Entity._activeSelf)
                    return false;
            return true;
        }
    }

    /// <summary>Position of a root among its scene's roots.</summary>
    internal int RootIndex
    {
        get => OwnerScene?.IndexOfRoot(this) ?? 0;
        set => OwnerScene?.MoveRoot(this, value);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshActivation();
    }

    /// <summary>Keeps this entity's root alive across single scene loads.</summary>
    public void KeepAcrossScenes()
    {
        var root = Transform.Root.Entity;
        var persistent = Runtime.Current.Scenes.Persistent;
        if (root.OwnerScene == persistent)
            return;
        root.OwnerScene?.RemoveRoot(root);
        persistent.AddRoot(root);
        root.RefreshActivation();
    }

    // ---- components ----

    /// <summary>Adds a constructed component; its <see cref="Component.OnCreated"/> runs now when the entity is live and active.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Entity is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Entity.Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (_effectiveActive)
            component.Activate();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
    }

    /// <summary>Depth-first in hierarchy order, this entity first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.Entity._activeSelf)
                continue;
            var found = child.Entity.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(list);
        foreach (var child in Transform.Children)
            if (includeInactive || child.Entity._activeSelf)
                child.Entity.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.Entity.ActiveInHierarchy)
                continue;
            var c = t.Entity.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>The entity with this path below this one (inactive ones included), or null.</summary>
    public Entity? FindChild(string path) => Transform.Find(path)?.Entity;

    /// <summary>Visits this entity and its descendants depth-first in hierarchy order.</summary>
    public IEnumerable<Entity> SelfAndDescendants(bool includeInactive = true)
    {
        if (!includeInactive && !_activeSelf)
            yield break;
        yield return this;
        for (int i = 0; i < Transform.ChildCount; i++)
            foreach (var e in Transform.GetChild(i).Entity.SelfAndDescendants(includeInactive))
                yield return e;
    }

    // ---- global searches (stable hierarchy order: scenes in load order, persistent last) ----

    /// <summary>An active entity by name, or by a slash-separated path from a root.</summary>
    public static Entity? Find(string nameOrPath) => Runtime.Current.Scenes.FindEntity(nameOrPath, false);

    public static Entity? Find(string nameOrPath, bool includeInactive) => Runtime.Current.Scenes.FindEntity(nameOrPath, includeInactive);

    public static Entity? FindWithTag(string tag)
    {
        foreach (var e in Runtime.Current.Scenes.AllEntities(false))
            if (e.Tag == tag)
                return e;
        return null;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Every component is looked at: a disabled first match must not hide an enabled one beside it.
        foreach (var e in Runtime.Current.Scenes.AllEntities(includeInactive))
            foreach (var c in e._components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled))
                    return t;
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var e in Runtime.Current.Scenes.AllEntities(includeInactive))
            foreach (var c in e._components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled))
                    list.Add(t);
        return list;
    }

    // ---- activation ----

    internal bool EffectiveActive => _effectiveActive;

    /// <summary>Brings callbacks in line with liveness and activity for this entity and its subtree, parents first.</summary>
    internal void RefreshActivation()
    {
        bool shouldBe = !IsDestroyed && IsLive && ActiveInHierarchy;
        if (shouldBe != _effectiveActive)
        {
            _effectiveActive = shouldBe;
            if (shouldBe)
            {
                for (int i = 0; i < _components.Count; i++)
                {
                    if (!_effectiveActive)
                        break;
                    _components[i].Activate();
                }
            }
            else
            {
                Runtime.Current.Scheduler.StopRoutinesOf(this);
                for (int i = 0; i < _components.Count; i++)
                    _components[i].Deactivate();
            }
        }
        int count = Transform.ChildCount;
        if (count == 0)
            return;
        // The children as they were when the pass began: a component waking or going to sleep may reorder its
        // siblings, which must not make the pass skip one or visit one twice.
        var children = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++)
                children[i] = Transform.GetChild(i);
            for (int i = 0; i < count; i++)
            {
                var child = children[i];
                if (child.Parent == Transform)
                    child.Entity.RefreshActivation();
            }
        }
        finally
        {
            Array.Clear(children, 0, count);
            System.Buffers.ArrayPool<Transform>.Shared.Return(children);
        }
    }

    private Scene? _sceneBeforeReparent;

    internal void DetachForReparent()
    {
        _sceneBeforeReparent = Scene;
        if (Transform.Parent is null)
            OwnerScene?.RemoveRoot(this);
    }

    internal void AfterReparent()
    {
        // A child taken out of its parent stays in the scene it was in.
        if (Transform.Parent is null && OwnerScene is null && _sceneBeforeReparent is not null)
            _sceneBeforeReparent.AddRoot(this);
        _sceneBeforeReparent = null;
        RefreshActivation();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        // Children go first so that their callbacks still see a live parent.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).Entity.DestroyNow();
        if (_effectiveActive)
        {
            _effectiveActive = false;
            Runtime.Current.Scheduler.StopRoutinesOf(this);
            foreach (var c in _components.ToArray())
                c.Deactivate();
        }
        foreach (var c in _components.ToArray())
            c.DestroyNow();
        _components.Clear();
        Transform.Parent?.RemoveChildForDestroy(Transform);
        OwnerScene?.RemoveRoot(this);
        OwnerScene = null;
        IsDestroyed = true;
    }

    public override string ToString() => $"Entity '{Name}'";
}
