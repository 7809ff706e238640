namespace Cragspur.Engine.Scenes;

/// <summary>A loaded scene: a name and an ordered list of root entities.</summary>
public sealed class Scene
{
    private readonly List<Entity> _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    public int Handle { get; }

    /// <summary>True once built and activated, until unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Callbacks run for entities of a live scene; a scene under construction is not live yet.</summary>
    internal bool IsLive { get; set; }

    public IReadOnlyList<Entity> Roots => _roots;

    public List<Entity> GetRootEntities() => new(_roots);

    internal void AddRoot(Entity root)
    {
        root.OwnerScene = this;
        _roots.Add(root);
    }

    internal void RemoveRoot(Entity root)
    {
        _roots.Remove(root);
        if (root.OwnerScene == this)
            root.OwnerScene = null;
    }

    internal int IndexOfRoot(Entity root) => _roots.IndexOf(root);

    internal void MoveRoot(Entity root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    public override string ToString() => $"Scene '{Name}'";
}

public enum LoadMode
{
    Single,
    Additive,
}

/// <summary>A scene load or unload in progress; a routine can yield it.</summary>
public sealed class SceneOperation : IPending
{
    internal SceneOperation(string name) => SceneName = name;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    public Scene? Scene { get; internal set; }

    /// <summary>Raised when done, inside the frame that finished it.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        var handlers = Completed;
        Completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"completion of loading '{SceneName}'");
        }
    }
}
