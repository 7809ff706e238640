namespace Cragspur.Game;

/// <summary>
/// A resource a table row names by path, loaded on first use and kept. While the load finds nothing the next call
/// tries again, so art registered late still turns up.
/// </summary>
public sealed class CachedResource<T> where T : class
{
    private T? _value;

    public bool IsLoaded => _value is not null;

    public T? Get(string? path)
    {
        if (_value is null && !string.IsNullOrEmpty(path))
            _value = LoadOrNull(path);
        return _value;
    }

    private static T? LoadOrNull(string path) =>
        typeof(T) == typeof(Template) ? Resources.LoadTemplate(path) as T : Resources.Load<T>(path);
}
