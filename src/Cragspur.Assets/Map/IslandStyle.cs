namespace Cragspur.Assets;

/// <summary>What a zone's island grows on its ground.</summary>
public enum IslandDressing
{
    Pines,
    AutumnTrees,
    Scrub,
    Embers,
    IceSpires,
    Blossom,
    DarkSpires,
}

/// <summary>The colours and shape of one zone's island on the world map.</summary>
public sealed record IslandStyle(
    string ZoneId,
    EnviroType Enviro,
    Color Rock,
    Color Snow,
    Color Ground,
    Color Rim,
    Color Underside,
    IslandDressing Dressing,
    int Seed)
{
    /// <summary>Height of the main peak in map units.</summary>
    public float PeakHeight { get; init; } = 430f;

    /// <summary>Share of the peak's height above which the facets carry snow.</summary>
    public float SnowLine { get; init; } = 0.58f;

    /// <summary>Rock bands across the faces, as on sandstone; 0 for none.</summary>
    public int Bands { get; init; }

    /// <summary>A glow in the rock's cracks, as of lava; transparent for none.</summary>
    public Color Glow { get; init; } = Color.Clear;

    /// <summary>The zones' islands by the palette of their environment, in the zone table's order.</summary>
    public static readonly IReadOnlyList<IslandStyle> Zones =
    [
        new("1001", EnviroType.First, Color.Hex("#6873a8"), Color.Hex("#f6f9ff"), Color.Hex("#5db36b"), Color.Hex("#8a6a4c"), Color.Hex("#4b4f7a"), IslandDressing.Pines, 11),
        new("1002", EnviroType.Warm, Color.Hex("#9a7f6c"), Color.Hex("#fbf6ee"), Color.Hex("#b7b24a"), Color.Hex("#8d5a3b"), Color.Hex("#5d4a44"), IslandDressing.AutumnTrees, 23)
        {
            SnowLine = 0.66f,
        },
        new("1003", EnviroType.Sand, Color.Hex("#cf8a58"), Color.Hex("#fff3e2"), Color.Hex("#e9c47e"), Color.Hex("#b9743f"), Color.Hex("#8a5a3e"), IslandDressing.Scrub, 37)
        {
            SnowLine = 0.8f,
            Bands = 5,
            PeakHeight = 380f,
        },
        new("1004", EnviroType.Lava, Color.Hex("#54424e"), Color.Hex("#d9cfd6"), Color.Hex("#3c3039"), Color.Hex("#2b2229"), Color.Hex("#231b21"), IslandDressing.Embers, 41)
        {
            SnowLine = 0.9f,
            Glow = Color.Hex("#ff7a2a"),
        },
        new("1005", EnviroType.Frozen, Color.Hex("#4d6fa6"), Color.Hex("#f2fbff"), Color.Hex("#cbe9f2"), Color.Hex("#8fb3cf"), Color.Hex("#36507c"), IslandDressing.IceSpires, 53)
        {
            SnowLine = 0.36f,
            PeakHeight = 470f,
        },
        new("2002", EnviroType.Easter, Color.Hex("#8d7fc0"), Color.Hex("#fff7fb"), Color.Hex("#8fd08a"), Color.Hex("#a47a5a"), Color.Hex("#5f557f"), IslandDressing.Blossom, 61)
        {
            SnowLine = 0.7f,
            PeakHeight = 360f,
        },
        new("9009", EnviroType.Cool, Color.Hex("#3d4660"), Color.Hex("#eef2fb"), Color.Hex("#4a5068"), Color.Hex("#2e3247"), Color.Hex("#23263a"), IslandDressing.DarkSpires, 97)
        {
            SnowLine = 0.48f,
            PeakHeight = 500f,
        },
    ];
}
