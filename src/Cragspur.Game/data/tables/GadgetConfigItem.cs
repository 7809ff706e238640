namespace Cragspur.Game;

/// <summary>One gadget; its icon and pictures are named by resource path.</summary>
public sealed class GadgetConfigItem : ItemConfigBase
{
    public GadgetType gadgetType;
    public string iconPath = string.Empty;
    public string[]? picturePaths;

    /// <summary>The icon picture; none when its path does not load.</summary>
    public Sprite? Icon => string.IsNullOrEmpty(iconPath) ? null : Resources.Load<Sprite>(iconPath);

    /// <summary>The pictures that load, in table order.</summary>
    public List<Sprite> Pictures
    {
        get
        {
            var list = new List<Sprite>();
            if (picturePaths is null)
                return list;
            foreach (var path in picturePaths)
                if (!string.IsNullOrEmpty(path) && Resources.Load<Sprite>(path) is { } sprite)
                    list.Add(sprite);
            return list;
        }
    }
}
