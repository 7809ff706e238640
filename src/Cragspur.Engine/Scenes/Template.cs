namespace Cragspur.Engine.Scenes;

/// <summary>
/// A recipe for an object tree: code that creates the entities, sets their fields and binds their buttons. Each
/// instantiation runs the recipe afresh with callbacks held back, then brings the tree to life in one go, so every
/// <see cref="Component.OnCreated"/> sees a fully wired tree.
/// </summary>
public sealed class Template
{
    private readonly Func<Entity> _build;

    public Template(string path, Func<Entity> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    /// <summary>Builds the tree under <paramref name="parent"/> (keeping the recipe's local pose) or as a root of the active scene.</summary>
    public Entity Instantiate(Entity? parent = null)
    {
        var runtime = Runtime.Current;
        Entity root;
        runtime.BeginConstruction(null);
        try
        {
            root = _build();
        }
        finally
        {
            runtime.EndConstruction();
        }
        Place(runtime, root, parent);
        return root;
    }

    /// <summary>Builds the tree at a world pose.</summary>
    public Entity Instantiate(Vector3 position, Quaternion rotation, Entity? parent = null)
    {
        var runtime = Runtime.Current;
        Entity root;
        runtime.BeginConstruction(null);
        try
        {
            root = _build();
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        finally
        {
            runtime.EndConstruction();
        }
        if (parent is not null)
        {
            root.Transform.SetParent(parent.Transform, true);
            return root;
        }
        Place(runtime, root, null);
        return root;
    }

    /// <summary>Returns the instance's component of type <typeparamref name="T"/>, logging when the recipe has none.</summary>
    public T? Instantiate<T>(Entity? parent = null) where T : class
    {
        var root = Instantiate(parent);
        var c = root.GetComponent<T>();
        if (c is null)
            Log.Error($"Template '{Path}' has no {typeof(T).Name} on its root.");
        return c;
    }

    private static void Place(Runtime runtime, Entity root, Entity? parent)
    {
        if (parent is not null)
        {
            root.Transform.SetParent(parent.Transform, false);
            return;
        }
        var scene = runtime.IsConstructing ? runtime.ConstructionScene : runtime.Scenes.ActiveScene;
        if (scene is null)
            return;
        scene.AddRoot(root);
        root.RefreshActivation();
    }

    public override string ToString() => $"Template '{Path}'";
}
