namespace Cragspur.Engine.Scenes;

/// <summary>
/// Resources by path: templates, and any other asset (a sprite, a clip, a table) a content module registers. A
/// missing path gives null, never an exception. Paths compare exactly.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public Template RegisterTemplate(string path, Func<Entity> build)
    {
        var template = new Template(path, build);
        _templates[path] = template;
        return template;
    }

    /// <summary>Registers an asset made on first load and cached.</summary>
    public void Register(string path, Func<object> factory)
    {
        _factories[path] = factory;
        _loaded.Remove(path);
    }

    public void Register(string path, object asset)
    {
        _factories[path] = () => asset;
        _loaded[path] = asset;
    }

    public Template? LoadTemplate(string path) => _templates.TryGetValue(path, out var t) ? t : null;

    public bool Exists(string path) => _templates.ContainsKey(path) || _factories.ContainsKey(path);

    public IEnumerable<string> TemplatePaths => _templates.Keys;

    public IEnumerable<string> AssetPaths => _factories.Keys;

    /// <summary>An asset of the given kind at the path, or null (wrong kind included).</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template))
            return LoadTemplate(path) as T;
        if (_loaded.TryGetValue(path, out var cached))
            return cached as T;
        if (!_factories.TryGetValue(path, out var factory))
            return null;
        object asset;
        try
        {
            asset = factory();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"loading resource '{path}'");
            return null;
        }
        _loaded[path] = asset;
        return asset as T;
    }
}

/// <summary>Facade over the current runtime's resources.</summary>
public static class Resources
{
    private static ResourceRegistry Registry => Runtime.Current.Resources;

    public static Template? LoadTemplate(string path) => Registry.LoadTemplate(path);

    public static T? Load<T>(string path) where T : class => Registry.Load<T>(path);

    public static bool Exists(string path) => Registry.Exists(path);

    /// <summary>Loads on the next frame; a routine can yield the request.</summary>
    public static ResourceRequest<T> LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest<T>(Runtime.Current.Time.FrameCount + 1, path);
        return request;
    }
}

/// <summary>An asset load that completes on the next frame.</summary>
public sealed class ResourceRequest<T> : IPending where T : class
{
    private readonly long _readyFrame;
    private readonly string _path;
    private T? _asset;
    private bool _fetched;

    internal ResourceRequest(long readyFrame, string path)
    {
        _readyFrame = readyFrame;
        _path = path;
    }

    public bool IsDone => Runtime.Current.Time.FrameCount >= _readyFrame;

    public T? Asset
    {
        get
        {
            if (!_fetched)
            {
                _asset = Resources.Load<T>(_path);
                _fetched = true;
            }
            return _asset;
        }
    }
}
