using System.Text;

namespace Cragspur.Assets;

/// <summary>
/// The pictures of the title and the loading screen, as SVG in canvas units: the graded sky with its sun glow and
/// clouds, hazy ridges, the great faceted peak, the snowy foreground with pines, and the logo's mountain mark.
/// </summary>
internal static class TitleArt
{
    public const float Width = 750f;
    public const float Height = 1334f;

    public static readonly Color SkyTop = Color.Hex("#3f8fe8");
    public static readonly Color SkyHorizon = Color.Hex("#ffe9d2");
    public static readonly Color BackWall = Color.Hex("#6873a8");
    private static readonly Color Snow = Color.Hex("#ffffff");
    private static readonly Color SnowShade = Color.Hex("#b9c7ea");
    private static readonly Color Pine = Color.Hex("#2f6f55");
    private static readonly Color PineShade = Color.Hex("#1f4f43");
    private static readonly Color Orange = Color.Hex("#ff9d2e");

    private static string Open(float width, float height) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(width)} {N(height)}\" width=\"{N(width)}\" height=\"{N(height)}\">";

    private static string N(float v) => v.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Sky from deep blue to a warm horizon, the sun's glow at the upper left and soft clouds.</summary>
    public static string Sky()
    {
        var s = new StringBuilder(Open(Width, Height));
        s.Append("<defs><linearGradient id=\"sky\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">")
            .Append("<stop offset=\"0\" stop-color=\"").Append(FacetedPeak.Hex(SkyTop)).Append("\"/>")
            .Append("<stop offset=\"0.55\" stop-color=\"#8fbdf0\"/>")
            .Append("<stop offset=\"0.8\" stop-color=\"").Append(FacetedPeak.Hex(SkyHorizon)).Append("\"/>")
            .Append("<stop offset=\"1\" stop-color=\"#ffd9b8\"/></linearGradient>")
            .Append("<radialGradient id=\"sun\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0\" stop-color=\"#fff8e6\" stop-opacity=\"0.95\"/>")
            .Append("<stop offset=\"0.25\" stop-color=\"#fff1cf\" stop-opacity=\"0.55\"/><stop offset=\"1\" stop-color=\"#fff1cf\" stop-opacity=\"0\"/></radialGradient></defs>");
        // The rect runs past the sides, so that no edge pixel is only partly painted: the sky hides everything under it.
        s.Append("<rect x=\"-2\" y=\"0\" width=\"").Append(N(Width + 4f)).Append("\" height=\"").Append(N(Height)).Append("\" fill=\"url(#sky)\"/>");
        s.Append("<circle cx=\"140\" cy=\"250\" r=\"300\" fill=\"url(#sun)\"/>");
        Cloud(s, 120f, 620f, 1.0f);
        Cloud(s, 640f, 690f, 0.8f);
        Cloud(s, 470f, 820f, 0.6f);
        s.Append("</svg>");
        return s.ToString();
    }

    private static void Cloud(StringBuilder s, float x, float y, float scale)
    {
        // Flat-bottomed puffs: a light top and a cooler underside, like the facets around them.
        s.Append("<g opacity=\"0.92\">");
        Ellipse(s, x, y + 8f * scale, 110f * scale, 26f * scale, "#e4ecfa");
        Ellipse(s, x - 50f * scale, y, 52f * scale, 34f * scale, "#ffffff");
        Ellipse(s, x + 10f * scale, y - 16f * scale, 62f * scale, 46f * scale, "#ffffff");
        Ellipse(s, x + 64f * scale, y + 2f * scale, 44f * scale, 30f * scale, "#f4f8ff");
        s.Append("</g>");
    }

    private static void Ellipse(StringBuilder s, float x, float y, float rx, float ry, string fill) =>
        s.Append("<ellipse cx=\"").Append(N(x)).Append("\" cy=\"").Append(N(y)).Append("\" rx=\"").Append(N(rx))
            .Append("\" ry=\"").Append(N(ry)).Append("\" fill=\"").Append(fill).Append("\"/>");

    /// <summary>Two hazy ridges behind the peak.</summary>
    public static string Ridges()
    {
        var s = new StringBuilder(Open(Width, Height));
        FacetedPeak.Append(s, Outline(
            (-20, 1334), (-20, 900), (60, 840), (130, 870), (210, 790), (280, 830), (350, 800), (430, 860),
            (520, 780), (600, 820), (680, 760), (770, 820), (770, 1334)),
            new PeakStyle(BackWall, Snow, SnowShade, 0.78f, 0.58f, Color.Hex("#cfdcf3"), 11) { Density = 1.1f, Steepness = 0.6f });
        FacetedPeak.Append(s, Outline(
            (-20, 1334), (-20, 980), (90, 930), (170, 960), (250, 900), (330, 950), (560, 940), (640, 890),
            (710, 920), (770, 900), (770, 1334)),
            new PeakStyle(BackWall, Snow, SnowShade, 0.82f, 0.32f, Color.Hex("#b7c9ec"), 12) { Density = 1.2f, Steepness = 0.7f });
        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>The great peak: rock faces of the first mountain under a thick cap of snow.</summary>
    public static string Mountain()
    {
        var s = new StringBuilder(Open(Width, Height));
        FacetedPeak.Append(s, Outline(
            (-20, 1334), (-20, 1120), (70, 1060), (150, 990), (220, 900), (270, 800), (330, 690), (372, 610),
            (405, 540), (440, 600), (480, 650), (520, 690), (575, 790), (630, 860), (690, 930), (770, 1010), (770, 1334)),
            new PeakStyle(BackWall, Snow, SnowShade, 0.6f, 0f, Color.White, 21) { Density = 2.2f, Steepness = 0.95f });
        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>A snowy ledge across the bottom with a few pines, nearest of all.</summary>
    public static string Foreground()
    {
        var s = new StringBuilder(Open(Width, Height));
        FacetedPeak.Append(s, Outline((-20, 1334), (-20, 1190), (120, 1170), (260, 1215), (420, 1200), (560, 1170), (770, 1210), (770, 1334)),
            new PeakStyle(Color.Hex("#8e98c8"), Snow, Color.Hex("#c9d5f2"), 0.0f, 0f, Color.White, 31) { Density = 1.4f, Steepness = 0.5f });
        PineTree(s, 70f, 1200f, 1.15f);
        PineTree(s, 140f, 1215f, 0.8f);
        PineTree(s, 640f, 1190f, 1.05f);
        PineTree(s, 700f, 1215f, 0.75f);
        s.Append("</svg>");
        return s.ToString();
    }

    private static void PineTree(StringBuilder s, float x, float y, float k)
    {
        s.Append("<rect x=\"").Append(N(x - 5f * k)).Append("\" y=\"").Append(N(y - 14f * k)).Append("\" width=\"").Append(N(10f * k))
            .Append("\" height=\"").Append(N(16f * k)).Append("\" fill=\"#5b4636\"/>");
        for (int tier = 0; tier < 3; tier++)
        {
            float w = (46f - tier * 11f) * k, bottom = y - (12f + tier * 30f) * k, top = bottom - 48f * k;
            // The sunlit left half, the shaded right half, and a snowy tip on the top tier.
            Polygon(s, PineShade, (x, top), (x + w, bottom), (x, bottom));
            Polygon(s, Pine, (x, top), (x, bottom), (x - w, bottom));
            if (tier == 2)
                Polygon(s, Snow, (x, top), (x + w * 0.35f, top + 17f * k), (x - w * 0.35f, top + 17f * k));
        }
    }

    /// <summary>The size of <see cref="Mark"/> in canvas units.</summary>
    public static readonly Vector2 MarkSize = new(320f, 220f);

    /// <summary>Where the rope hangs from the spur's hook, from the mark's top left.</summary>
    public static readonly Vector2 MarkHook = new(262f, 92f);

    /// <summary>The size of <see cref="Rope"/>; it hangs from its top centre.</summary>
    public static readonly Vector2 RopeSize = new(64f, 150f);

    /// <summary>
    /// The logo's mark: a faceted crag with a snowy summit and a spur of rock jutting out to the right, a hook
    /// driven into the spur's tip. The rope that swings from the hook is a picture of its own.
    /// </summary>
    public static string Mark()
    {
        var s = new StringBuilder(Open(MarkSize.X, MarkSize.Y));
        var shade = Color.Hex("#4d5b96");
        var face = Color.Hex("#6873a8");
        var light = Color.Hex("#8a95cc");
        var dark = Color.Hex("#3c4780");
        // A far peak behind, hazy.
        Polygon(s, Color.Hex("#aab6e4"), (8, 212), (70, 96), (132, 212));
        Polygon(s, Color.Hex("#c4cdf0"), (70, 96), (52, 212), (8, 212));
        // The crag: lit on the left where the sun is, in shade on the right, and the spur under its shoulder.
        Polygon(s, light, (40, 212), (98, 96), (142, 18), (150, 110), (118, 212));
        Polygon(s, face, (142, 18), (186, 66), (198, 112), (150, 110));
        Polygon(s, face, (118, 212), (150, 110), (198, 112), (212, 212));
        Polygon(s, shade, (198, 112), (228, 88), (268, 86), (280, 98), (238, 112), (212, 132));
        Polygon(s, dark, (212, 132), (238, 112), (280, 98), (262, 118), (226, 140));
        Polygon(s, dark, (212, 132), (226, 140), (232, 212), (212, 212));
        Polygon(s, shade, (150, 110), (198, 112), (212, 132), (212, 212), (176, 212));
        // Snow on the summit and along the top of the spur.
        Polygon(s, Color.Hex("#ffffff"), (142, 18), (118, 62), (132, 58), (140, 72), (152, 56), (170, 64), (186, 66));
        Polygon(s, Color.Hex("#d6e0f7"), (142, 18), (186, 66), (170, 64), (152, 56));
        Polygon(s, Color.Hex("#ffffff"), (222, 92), (228, 84), (268, 82), (284, 96), (270, 92), (252, 94), (238, 92));
        // The hook at the spur's tip.
        s.Append("<path d=\"M 262 86 L 262 98 Q 262 106 270 106\" fill=\"none\" stroke=\"#2b3040\" stroke-width=\"6\" stroke-linecap=\"round\"/>");
        s.Append("<path d=\"M 262 86 L 262 98 Q 262 106 270 106\" fill=\"none\" stroke=\"#b9c3d1\" stroke-width=\"3\" stroke-linecap=\"round\"/>");
        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>The orange rope with its dark edge, and the climber in a red jacket and yellow helmet at its end.</summary>
    public static string Rope()
    {
        var s = new StringBuilder(Open(RopeSize.X, RopeSize.Y));
        s.Append("<path d=\"M 32 2 L 32 88\" fill=\"none\" stroke=\"#7a3208\" stroke-width=\"8\" stroke-linecap=\"round\"/>");
        s.Append("<path d=\"M 32 2 L 32 88\" fill=\"none\" stroke=\"").Append(FacetedPeak.Hex(Orange)).Append("\" stroke-width=\"4.5\" stroke-linecap=\"round\"/>");
        // Arms up on the rope, the pack behind, legs trailing.
        Polygon(s, Color.Hex("#2f8a6c"), (18, 112), (26, 108), (28, 132), (18, 134));
        Polygon(s, Color.Hex("#ee3a2c"), (22, 110), (42, 110), (44, 134), (20, 134));
        Polygon(s, Color.Hex("#c42a20"), (32, 110), (42, 110), (44, 134), (32, 134));
        Polygon(s, Color.Hex("#ee3a2c"), (23, 114), (30, 86), (35, 88), (29, 116));
        Polygon(s, Color.Hex("#ee3a2c"), (41, 114), (34, 86), (29, 88), (35, 116));
        Polygon(s, Color.Hex("#263161"), (22, 134), (31, 134), (28, 148), (21, 148));
        Polygon(s, Color.Hex("#263161"), (33, 134), (43, 134), (45, 147), (38, 148));
        s.Append("<circle cx=\"32\" cy=\"100\" r=\"8\" fill=\"#f6c9a2\"/>");
        s.Append("<path d=\"M 23 100 A 9 9 0 0 1 41 100 Z\" fill=\"#ffc81e\"/>");
        s.Append("<circle cx=\"32\" cy=\"86\" r=\"5\" fill=\"#1f2547\"/>");
        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>A six-armed snow crystal, the loading spinner.</summary>
    public static string Flake()
    {
        var s = new StringBuilder(Open(64f, 64f));
        for (int i = 0; i < 6; i++)
        {
            s.Append("<g transform=\"rotate(").Append(N(i * 60f)).Append(" 32 32)\">")
                .Append("<line x1=\"32\" y1=\"32\" x2=\"32\" y2=\"5\" stroke=\"#ffffff\" stroke-width=\"5\" stroke-linecap=\"round\"/>")
                .Append("<line x1=\"32\" y1=\"15\" x2=\"24\" y2=\"9\" stroke=\"#ffffff\" stroke-width=\"4\" stroke-linecap=\"round\"/>")
                .Append("<line x1=\"32\" y1=\"15\" x2=\"40\" y2=\"9\" stroke=\"#ffffff\" stroke-width=\"4\" stroke-linecap=\"round\"/></g>");
        }
        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>A small peak that hops along the bottom of the loading tips.</summary>
    public static string HopPeak(string face, string shade)
    {
        var s = new StringBuilder(Open(64f, 52f));
        s.Append("<polygon points=\"4,50 32,6 60,50\" fill=\"").Append(face).Append("\"/>");
        s.Append("<polygon points=\"32,6 38,50 60,50\" fill=\"").Append(shade).Append("\"/>");
        s.Append("<polygon points=\"32,6 42,22 32,19 22,22\" fill=\"#ffffff\"/>");
        s.Append("</svg>");
        return s.ToString();
    }

    internal static void Polygon(StringBuilder s, Color fill, params (float X, float Y)[] points)
    {
        s.Append("<polygon points=\"");
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0)
                s.Append(' ');
            FacetedPeak.AppendPoint(s, new Vector2(points[i].X, points[i].Y));
        }
        s.Append("\" fill=\"").Append(FacetedPeak.Hex(fill)).Append("\"/>");
    }

    private static List<Vector2> Outline(params (float X, float Y)[] points)
    {
        var list = new List<Vector2>(points.Length);
        foreach (var (x, y) in points)
            list.Add(new Vector2(x, y));
        return list;
    }
}
