namespace Cragspur.Assets;

/// <summary>
/// How a zone's levels look behind the mountain: the graded sky, the haze, the ridges, the light and the dressing
/// of their ledges. One palette a zone, so that zones are told apart at a glance.
/// </summary>
public sealed record ZoneLook(
    string ZoneId,
    string Environment,
    Color SkyTop,
    Color SkyHorizon,
    Color BackWall,
    Color Haze,
    Color[] Ridges,
    Color Cloud,
    Color Ground,
    Color SunColour,
    Color Ambient,
    ZoneDressing Dressing)
{
    public static readonly ZoneLook First = new(
        "1001", "First",
        Color.Hex("#3f8fe8"), Color.Hex("#ffe9d2"), Color.Hex("#6873a8"), Color.Hex("#d7e0f2"),
        [Color.Hex("#a9b8e6"), Color.Hex("#8496d0"), Color.Hex("#6a7cbc")],
        Color.Hex("#fbfdff"), Color.Hex("#78b26a"), new Color(1f, 0.93f, 0.8f), new Color(0.56f, 0.6f, 0.76f),
        ZoneDressing.Pines);

    public static readonly ZoneLook Warm = new(
        "1002", "Warm",
        Color.Hex("#4aa8d8"), Color.Hex("#ffe0a8"), Color.Hex("#9a7f6c"), Color.Hex("#efdcc0"),
        [Color.Hex("#d9b898"), Color.Hex("#c29674"), Color.Hex("#a67a5c")],
        Color.Hex("#fffaf0"), Color.Hex("#c98b3e"), new Color(1f, 0.9f, 0.74f), new Color(0.62f, 0.58f, 0.6f),
        ZoneDressing.AutumnTrees);

    public static readonly ZoneLook Sand = new(
        "1003", "Sand",
        Color.Hex("#58b4d6"), Color.Hex("#ffd9a0"), Color.Hex("#cf8a58"), Color.Hex("#f4d6ae"),
        [Color.Hex("#ecc08e"), Color.Hex("#dba070"), Color.Hex("#c4845a")],
        Color.Hex("#fff8ec"), Color.Hex("#d9a86a"), new Color(1f, 0.9f, 0.72f), new Color(0.64f, 0.58f, 0.58f),
        ZoneDressing.Scrub);

    public static readonly ZoneLook Lava = new(
        "1004", "Volcano",
        Color.Hex("#2b2040"), Color.Hex("#e8683a"), Color.Hex("#54424e"), Color.Hex("#8a4a48"),
        [Color.Hex("#6e3f4c"), Color.Hex("#553244"), Color.Hex("#40283a")],
        Color.Hex("#9c7d88"), Color.Hex("#3a2430"), new Color(1f, 0.66f, 0.46f), new Color(0.5f, 0.38f, 0.46f),
        ZoneDressing.Embers);

    public static readonly ZoneLook Frozen = new(
        "1005", "Frozen",
        Color.Hex("#10204e"), Color.Hex("#58c7c0"), Color.Hex("#4d6fa6"), Color.Hex("#4f7ea6"),
        [Color.Hex("#5a86b4"), Color.Hex("#3f6494"), Color.Hex("#2c4a78")],
        Color.Hex("#c8e4f4"), Color.Hex("#dcecf6"), new Color(0.78f, 0.88f, 1f), new Color(0.42f, 0.52f, 0.72f),
        ZoneDressing.IceSpires);

    public static readonly IReadOnlyList<ZoneLook> All = [First, Warm, Sand, Lava, Frozen];

    /// <summary>The look of a zone; the first zone's for one without a palette of its own.</summary>
    public static ZoneLook Of(string zoneId)
    {
        foreach (var look in All)
            if (look.ZoneId == zoneId)
                return look;
        return First;
    }
}

/// <summary>What stands on a zone's ledges and far below.</summary>
public enum ZoneDressing
{
    Pines,
    AutumnTrees,
    Scrub,
    Embers,
    IceSpires,
}
