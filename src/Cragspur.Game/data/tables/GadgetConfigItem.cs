namespace Cragspur.Game;

/// <summary>One gadget; its icon and pictures are named by resource path.</summary>
public sealed class GadgetConfigItem : ItemConfigBase
{
    public GadgetType gadgetType;
    public string iconPath = string.Empty;
    public string[]? picturePaths;

    private readonly CachedResource<Sprite> icon = new();
    private Sprite?[]? pictures;

    /// <summary>The icon picture, loaded on first use and kept; none while its path does not load.</summary>
    public Sprite? Icon => icon.Get(iconPath);

    /// <summary>
    /// One picture a path, in table order, with none where a path does not load. Made once, when first asked for
    /// (again while there are none); a gadget without paths has no pictures.
    /// </summary>
    public Sprite?[] Pictures
    {
        get
        {
            if (pictures is { Length: > 0 })
                return pictures;
            var paths = picturePaths ?? [];
            pictures = new Sprite?[paths.Length];
            for (int i = 0; i < paths.Length; i++)
                pictures[i] = string.IsNullOrEmpty(paths[i]) ? null : Resources.Load<Sprite>(paths[i]);
            return pictures;
        }
    }
}
