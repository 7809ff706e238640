namespace Cragspur.Game;

/// <summary>One gadget; its icon and pictures are named by resource path.</summary>
public sealed class GadgetConfigItem : ItemConfigBase
{
    public GadgetType gadgetType;
    public string iconPath = string.Empty;
    public string[]? picturePaths;
}
