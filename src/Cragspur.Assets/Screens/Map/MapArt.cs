using System.Globalization;
using System.Text;

namespace Cragspur.Assets;

/// <summary>
/// The map screens' own pictures as SVG: the on and off switches, the cloud over a hidden level, the hard level's
/// cup, and each zone's news picture, a faceted mountain in the zone's colours under its sky.
/// </summary>
internal static class MapArt
{
    public const string CupPath = StarIcon.CupSpritePath;
    public const string NewsFolder = "Textures/News/";
    public static readonly Vector2 SwitchSize = new(120f, 64f);
    public static readonly Vector2 CloudSize = new(150f, 90f);
    public static readonly Vector2 NewsSize = new(560f, 320f);
    private const float PixelsPerUnit = 2f;

    /// <summary>The skies of the news pictures, top to horizon, by zone.</summary>
    private static readonly Dictionary<string, (string Top, string Horizon)> Skies = new()
    {
        ["1001"] = ("#3f8fe8", "#ffe9d2"),
        ["1002"] = ("#4aa8d8", "#ffe0a8"),
        ["1003"] = ("#58b4d6", "#ffd9a0"),
        ["1004"] = ("#2b2040", "#e8683a"),
        ["1005"] = ("#10204e", "#58c7c0"),
        ["2002"] = ("#7f9ef0", "#ffe3f0"),
        ["9009"] = ("#1c2138", "#7d8bb8"),
    };

    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(CupPath, () => SvgRasterizer.CreateSprite(Cup(), new Vector2(64f, 64f), PixelsPerUnit));
        foreach (var style in IslandStyle.Zones)
        {
            var s = style;
            runtime.Resources.Register(NewsFolder + s.ZoneId, () => SvgRasterizer.CreateSprite(News(s), NewsSize, PixelsPerUnit));
        }
    }

    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    private static string Open(Vector2 size) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(size.X)} {N(size.Y)}\" width=\"{N(size.X)}\" height=\"{N(size.Y)}\">";

    /// <summary>A switch: a pill with its knob at the right in blue when on, at the left in grey-blue when off.</summary>
    public static string Switch(bool on)
    {
        var fill = on ? FacetedPeak.Hex(Theme.Blue) : FacetedPeak.Hex(Theme.Locked);
        var lip = on ? FacetedPeak.Hex(Theme.BlueLip) : FacetedPeak.Hex(Theme.LockedLip);
        float knob = on ? 88f : 32f;
        return Open(SwitchSize)
            + $"<rect x=\"2\" y=\"6\" width=\"116\" height=\"56\" rx=\"28\" fill=\"{lip}\"/>"
            + $"<rect x=\"2\" y=\"2\" width=\"116\" height=\"54\" rx=\"27\" fill=\"{fill}\"/>"
            + $"<circle cx=\"{N(knob)}\" cy=\"31\" r=\"22\" fill=\"#d5def0\"/><circle cx=\"{N(knob)}\" cy=\"29\" r=\"22\" fill=\"#ffffff\"/></svg>";
    }

    /// <summary>A puffy cloud hiding a level not yet found; shade <paramref name="variant"/> changes its lumps.</summary>
    public static string HiddenCloud(int variant)
    {
        var s = new StringBuilder(Open(CloudSize));
        float shift = variant * 9f;
        s.Append("<ellipse cx=\"75\" cy=\"66\" rx=\"70\" ry=\"20\" fill=\"#dfe8f8\"/>");
        s.Append($"<ellipse cx=\"{N(44 + shift)}\" cy=\"54\" rx=\"32\" ry=\"26\" fill=\"#ffffff\"/>");
        s.Append($"<ellipse cx=\"{N(84 - shift * 0.5f)}\" cy=\"40\" rx=\"38\" ry=\"32\" fill=\"#ffffff\"/>");
        s.Append($"<ellipse cx=\"{N(118 - shift)}\" cy=\"58\" rx=\"26\" ry=\"20\" fill=\"#f3f7ff\"/></svg>");
        return s.ToString();
    }

    /// <summary>The hard level's cup, gold with a darker rim.</summary>
    public static string Cup() =>
        Open(new Vector2(64f, 64f))
        + "<path d=\"M16 8 H48 V22 C48 36 40 42 32 42 C24 42 16 36 16 22 Z\" fill=\"#ffd84a\" stroke=\"#d9a21a\" stroke-width=\"3\"/>"
        + "<path d=\"M16 12 C6 12 6 28 18 30 M48 12 C58 12 58 28 46 30\" fill=\"none\" stroke=\"#d9a21a\" stroke-width=\"4\"/>"
        + "<rect x=\"28\" y=\"42\" width=\"8\" height=\"10\" fill=\"#d9a21a\"/><rect x=\"18\" y=\"52\" width=\"28\" height=\"7\" rx=\"3\" fill=\"#d9a21a\"/></svg>";

    /// <summary>A zone's news picture: its sky, a hazy ridge and the zone's faceted peak with snow.</summary>
    public static string News(IslandStyle style)
    {
        var (top, horizon) = Skies.TryGetValue(style.ZoneId, out var sky) ? sky : ("#3f8fe8", "#ffe9d2");
        var s = new StringBuilder(Open(NewsSize));
        s.Append("<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"").Append(top)
            .Append("\"/><stop offset=\"1\" stop-color=\"").Append(horizon).Append("\"/></linearGradient></defs>");
        s.Append("<rect width=\"560\" height=\"320\" rx=\"28\" fill=\"url(#g)\"/>");
        FacetedPeak.Append(s, [new(-10, 330), new(-10, 230), new(90, 200), new(170, 226), new(260, 190), new(380, 230), new(470, 196), new(570, 220), new(570, 330)],
            new PeakStyle(style.Rock, style.Snow, Color.Lerp(style.Snow, style.Rock, 0.3f), 0.85f, 0.45f, Color.Hex(horizon), style.Seed) { Density = 1.2f, Steepness = 0.6f });
        FacetedPeak.Append(s, [new(60, 330), new(180, 170), new(250, 70), new(300, 110), new(340, 60), new(430, 180), new(520, 330)],
            new PeakStyle(style.Rock, style.Snow, Color.Lerp(style.Snow, style.Rock, 0.25f), style.SnowLine, 0f, Color.Hex(horizon), style.Seed + 1) { Density = 2.4f });
        s.Append("<rect x=\"0\" y=\"290\" width=\"560\" height=\"30\" fill=\"").Append(FacetedPeak.Hex(style.Ground)).Append("\"/>");
        s.Append("</svg>");
        return s.ToString();
    }
}
