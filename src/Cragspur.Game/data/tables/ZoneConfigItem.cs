namespace Cragspur.Game;

/// <summary>One zone (mountain) of the world map.</summary>
public sealed class ZoneConfigItem
{
    public const string TitleImageFolder = "Textures/Zone/";

    public string id = string.Empty;
    public string requireZoneId = string.Empty;
    public string name = string.Empty;
    public string describe = string.Empty;
    public string unlockNewsId = string.Empty;
    public int sortIndex;

    private readonly CachedResource<Sprite> titleImage = new();

    /// <summary>The resource path of the zone's title picture.</summary>
    public string TitleImagePath => TitleImageFolder + id;

    /// <summary>The zone's title picture, loaded on first use and kept.</summary>
    public Sprite? TitleImage => titleImage.Get(TitleImagePath);
}
