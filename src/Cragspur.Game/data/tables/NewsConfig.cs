namespace Cragspur.Game;

/// <summary>The news items shown when a zone opens.</summary>
public sealed class NewsConfig
{
    public List<NewsConfigItem> newsConfigs = new();

    public NewsConfigItem? GetItemWithID(string id) => newsConfigs?.Find(n => n.id == id);
}

/// <summary>One news item.</summary>
public sealed class NewsConfigItem
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string describe = string.Empty;
    public string iconPath = string.Empty;

    private readonly CachedResource<Sprite> iconSpirte = new();

    /// <summary>The news picture, loaded on first use and kept.</summary>
    public Sprite? Icon => iconSpirte.Get(iconPath);
}
