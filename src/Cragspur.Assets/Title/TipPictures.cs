/*
 * Draws each loading tip's picture as an SVG string on a canvas of 520 by 300 units with y running
 * down. All maps a picture name to its drawing method, which runs only when the stored delegate is
 * called. Each drawing takes a fresh builder from Begin, appends shapes through the helpers and
 * closes the document with End. SVG paints in document order, so the order of the calls decides
 * what covers what: hook, then rope, then hero. The helpers append bare fragments and rely on the
 * caller for the enclosing svg element.
 */
using System.Globalization;
using System.Text;

namespace Cragspur.Assets;

/// <summary>
/// The pictures of the loading tips, one scene each, drawn as SVG in the game's flat faceted style: a graded sky, a
/// faceted wall, the red-jacketed hero on an orange rope, and the thing the tip is about.
/// </summary>
internal static class TipPictures
{
    /// <summary>
    /// Begin writes 520 and 300 as literals, and the scenes use fixed coordinates, so changing
    /// these constants alone does not resize a drawing.
    /// </summary>
    public const float Width = 520f;
    public const float Height = 300f;

    /// <summary>Picture names, as the tips table gives them, with their drawings.</summary>
    public static readonly IReadOnlyDictionary<string, Func<string>> All = new Dictionary<string, Func<string>>
    {
        ["Tip_Swing"] = Swing,
        ["Tip_Rescue"] = Rescue,
        ["Tip_RopeLength"] = RopeLength,
        ["Tip_CollapsingSnow"] = CollapsingSnow,
        ["Tip_Radar"] = Radar,
        ["Tip_Rocks"] = Rocks,
        ["Tip_Icicles"] = Icicles,
        ["Tip_Goats"] = Goats,
        ["Tip_Waterfalls"] = Waterfalls,
        ["Tip_Cats"] = Cats,
        ["Tip_Thruster"] = Thruster,
    };

    /// <summary>
    /// All is initialised before these colours, which is harmless because it stores method
    /// references and reads no colour until one is called.
    /// </summary>
    private static readonly Color Wall = Color.Hex("#6873a8");
    private static readonly Color Rock = Color.Hex("#3f4470");
    private static readonly Color Loose = Color.Hex("#a8744a");

    /// <summary>
    /// Opens the document and paints the sky and distant peaks. The seed drives the facets' random
    /// points, so a scene gets the same mountains on each call, and the different seeds of the
    /// scenes (41 to 51) vary them.
    /// </summary>
    private static StringBuilder Begin(int seed)
    {
        var s = new StringBuilder();
        s.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 520 300\" width=\"520\" height=\"300\">");
        // The id "sky" is what the rectangle below refers to in its fill; the two have to match.
        s.Append("<defs><linearGradient id=\"sky\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#4a98ea\"/>")
            .Append("<stop offset=\"1\" stop-color=\"#ffe3c6\"/></linearGradient></defs>");
        s.Append("<rect width=\"520\" height=\"300\" rx=\"28\" fill=\"url(#sky)\"/>");
        // The outline runs down to both bottom corners to close the shape. Its area is 72,850
        // square units, so a density of 6 asks for 43 inner points, where the default of 1.6 would
        // give 11 and very coarse facets. A snow line of 0.75 puts snow on triangles centred above
        // about y = 172, give or take 10 units.
        FacetedPeak.Append(s, [new(0, 300), new(0, 190), new(80, 150), new(170, 185), new(260, 130), new(350, 175), new(440, 140), new(520, 170), new(520, 300)],
            new PeakStyle(Wall, Color.White, Color.Hex("#c3cfee"), 0.75f, 0.45f, Color.Hex("#d6e2f6"), seed) { Density = 6f, Steepness = 0.6f });
        return s;
    }

    /// <summary>
    /// Closes the svg element that Begin opened; nothing may be appended to the builder after this.
    /// </summary>
    private static string End(StringBuilder s) => s.Append("</svg>").ToString();

    /// <summary>
    /// At most one decimal, with a point in any culture: 12.34 gives "12.3" and 38 gives "38". A
    /// decimal comma would be read by SVG as a separator between two numbers.
    /// </summary>
    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Draws the climber around a local origin in the torso, with the soles 30 units below it and
    /// the helmet's top 40 above. The angle is in degrees, and positive values turn clockwise on
    /// screen.
    /// </summary>
    internal static void Hero(StringBuilder s, float x, float y, float angle)
    {
        // SVG applies the rotation first and the translation second, so the figure turns about its
        // own origin. In the reverse order it would swing around the canvas corner.
        s.Append("<g transform=\"translate(").Append(N(x)).Append(' ').Append(N(y)).Append(") rotate(").Append(N(angle)).Append(")\">");
        s.Append("<rect x=\"-9\" y=\"8\" width=\"7\" height=\"22\" rx=\"3\" fill=\"#27305a\"/><rect x=\"2\" y=\"8\" width=\"7\" height=\"22\" rx=\"3\" fill=\"#27305a\"/>");
        // The pack comes before the jacket, which covers its right half and leaves 5 units showing
        // behind the back.
        s.Append("<rect x=\"-16\" y=\"-16\" width=\"10\" height=\"22\" rx=\"4\" fill=\"#3a7d5c\"/>");
        s.Append("<rect x=\"-11\" y=\"-18\" width=\"22\" height=\"30\" rx=\"7\" fill=\"#e8413c\"/>");
        s.Append("<rect x=\"6\" y=\"-30\" width=\"7\" height=\"20\" rx=\"3\" fill=\"#e8413c\"/>");
        s.Append("<circle cx=\"0\" cy=\"-28\" r=\"10\" fill=\"#f2c6a0\"/><path d=\"M -11 -29 A 11 11 0 0 1 11 -29 Z\" fill=\"#ffc928\"/>");
        s.Append("<rect x=\"-3\" y=\"-29\" width=\"11\" height=\"5\" rx=\"2\" fill=\"#27305a\"/></g>");
    }

    /// <summary>
    /// An upright figure with both arms up, each tilted 20 degrees outward about its lower end. The
    /// jacket and hat strings go into the markup as given, so they have to be valid SVG colours.
    /// </summary>
    internal static void Person(StringBuilder s, float x, float y, string jacket, string hat)
    {
        s.Append("<g transform=\"translate(").Append(N(x)).Append(' ').Append(N(y)).Append(")\">");
        s.Append("<rect x=\"-8\" y=\"6\" width=\"6\" height=\"20\" rx=\"3\" fill=\"#27305a\"/><rect x=\"2\" y=\"6\" width=\"6\" height=\"20\" rx=\"3\" fill=\"#27305a\"/>");
        s.Append("<rect x=\"-10\" y=\"-16\" width=\"20\" height=\"26\" rx=\"6\" fill=\"").Append(jacket).Append("\"/>");
        s.Append("<rect x=\"-18\" y=\"-34\" width=\"6\" height=\"22\" rx=\"3\" fill=\"").Append(jacket).Append("\" transform=\"rotate(-20 -15 -14)\"/>");
        s.Append("<rect x=\"12\" y=\"-34\" width=\"6\" height=\"22\" rx=\"3\" fill=\"").Append(jacket).Append("\" transform=\"rotate(20 15 -14)\"/>");
        s.Append("<circle cx=\"0\" cy=\"-24\" r=\"9\" fill=\"#f2c6a0\"/><path d=\"M -10 -25 A 10 10 0 0 1 10 -25 Z\" fill=\"").Append(hat).Append("\"/></g>");
    }

    internal static void Rope(StringBuilder s, string path)
    {
        s.Append("<path d=\"").Append(path).Append("\" fill=\"none\" stroke=\"#8a4708\" stroke-width=\"6\" stroke-linecap=\"round\"/>");
        s.Append("<path d=\"").Append(path).Append("\" fill=\"none\" stroke=\"#ff9d2e\" stroke-width=\"3.5\" stroke-linecap=\"round\"/>");
    }

    internal static void Hook(StringBuilder s, float x, float y)
    {
        s.Append("<circle cx=\"").Append(N(x)).Append("\" cy=\"").Append(N(y)).Append("\" r=\"7\" fill=\"#1c2650\"/>");
        for (int i = 0; i < 5; i++)
        {
            // Five snow puffs, 72 degrees apart on a slightly flattened ring, with radii
            // alternating between 4 and 5.
            float a = i * MathF.Tau / 5f;
            s.Append("<circle cx=\"").Append(N(x + MathF.Cos(a) * 13f)).Append("\" cy=\"").Append(N(y + MathF.Sin(a) * 11f))
                .Append("\" r=\"").Append(N(4f + i % 2)).Append("\" fill=\"#ffffff\" opacity=\"0.9\"/>");
        }
    }

    /// <summary>
    /// Here y is the level of the top surface and x its left end. Ledge(s, 250, 220, 190) spans x
    /// 250 to 440 and reaches down to y = 260.
    /// </summary>
    internal static void Ledge(StringBuilder s, float x, float y, float w)
    {
        TitleArt.Polygon(s, Rock, (x, y), (x + w, y), (x + w * 0.82f, y + 34), (x + w * 0.25f, y + 40));
        // A darker face over the right end gives the rock its shaded side.
        TitleArt.Polygon(s, Color.Hex("#2e3258"), (x + w, y), (x + w * 0.82f, y + 34), (x + w * 0.55f, y + 12));
        // The snow cap goes last, overhanging the rock by 4 units at each end and rising 12 above
        // the surface.
        TitleArt.Polygon(s, Color.White, (x - 4, y + 2), (x + w * 0.3f, y - 12), (x + w * 0.7f, y - 9), (x + w + 4, y + 2));
    }

    private static string Swing()
    {
        var s = Begin(41);
        Ledge(s, 300, 70, 150);
        Hook(s, 360, 72);
        // The path repeats the hook's coordinates as text, so moving the hook means editing both.
        // The lower end falls inside the hero's jacket, which is drawn afterwards and hides it.
        Rope(s, "M 360 72 L 250 200");
        Hero(s, 246, 214, 38);
        s.Append("<path d=\"M 150 150 Q 190 250 300 250\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"5\" stroke-dasharray=\"4 14\" stroke-linecap=\"round\" opacity=\"0.85\"/>");
        return End(s);
    }

    private static string Rescue()
    {
        var s = Begin(42);
        Ledge(s, 250, 220, 190);
        // The helicopter is drawn in a group of its own, moved to (140, 70) and closed after the
        // skid, so its numbers are local to that point.
        s.Append("<g transform=\"translate(140 70)\"><rect x=\"-70\" y=\"-6\" width=\"140\" height=\"6\" rx=\"3\" fill=\"#1c2650\"/>");
        s.Append("<rect x=\"-4\" y=\"-4\" width=\"8\" height=\"14\" fill=\"#1c2650\"/>");
        s.Append("<path d=\"M -46 10 Q -40 48 0 48 L 40 48 Q 56 48 56 30 Q 56 10 30 10 Z\" fill=\"#e8413c\"/>");
        s.Append("<path d=\"M 10 14 L 40 14 Q 50 16 50 28 L 10 28 Z\" fill=\"#bfe3ff\"/><rect x=\"-100\" y=\"22\" width=\"60\" height=\"10\" rx=\"5\" fill=\"#c73531\"/>");
        s.Append("<rect x=\"-30\" y=\"52\" width=\"70\" height=\"5\" rx=\"2\" fill=\"#1c2650\"/></g>");
        // Back in canvas units: the line leaves the skid (70 + 56 = 126) and ends at the top of
        // the person's jacket (212 - 16 = 196).
        s.Append("<line x1=\"150\" y1=\"126\" x2=\"150\" y2=\"196\" stroke=\"#1c2650\" stroke-width=\"3\"/>");
        Person(s, 150, 212, "#ee6fa3", "#8b5fd6");
        Hero(s, 360, 200, 0);
        return End(s);
    }

    private static string RopeLength()
    {
        var s = Begin(43);
        Ledge(s, 40, 60, 140);
        Hook(s, 110, 62);
        Rope(s, "M 110 62 L 240 150");
        Rope(s, "M 262 166 L 380 240");
        Hero(s, 388, 250, -30);
        // The burst comes after both ropes and fills the gap between their ends at (240, 150) and
        // (262, 166), marking where the rope snaps.
        s.Append("<polygon points=\"251,140 258,152 272,150 262,160 270,172 256,166 246,176 247,162 234,158 248,152\" fill=\"#ffd84a\" stroke=\"#ff9d2e\" stroke-width=\"2\"/>");
        return End(s);
    }

    private static string CollapsingSnow()
    {
        var s = Begin(44);
        TitleArt.Polygon(s, Color.Hex("#f3f5fb"), (170, 190), (350, 190), (330, 230), (190, 232));
        TitleArt.Polygon(s, Color.Hex("#d8deee"), (350, 190), (330, 230), (300, 200));
        // The crack runs from the slab's top at y = 190 to its lower edge near 231, so it has to
        // follow the slab if that moves.
        s.Append("<path d=\"M 262 190 L 254 205 L 266 214 L 258 231\" fill=\"none\" stroke=\"#8e98c8\" stroke-width=\"3\"/>");
        // Each tuple is the centre and half-width of a falling diamond of snow.
        foreach (var (x, y, r) in new[] { (220f, 252f, 7f), (250f, 268f, 5f), (300f, 258f, 6f), (280f, 282f, 4f) })
            TitleArt.Polygon(s, Color.Hex("#e9edf7"), (x - r, y), (x, y - r), (x + r, y), (x, y + r));
        // The soles land at 158 + 30 = 188, just above the slab's surface at 190.
        Hero(s, 262, 158, 0);
        return End(s);
    }

    private static string Radar()
    {
        var s = Begin(45);
        s.Append("<circle cx=\"170\" cy=\"160\" r=\"92\" fill=\"#1c2650\" opacity=\"0.85\"/>");
        s.Append("<circle cx=\"170\" cy=\"160\" r=\"62\" fill=\"none\" stroke=\"#64a5f7\" stroke-width=\"3\"/>");
        s.Append("<circle cx=\"170\" cy=\"160\" r=\"30\" fill=\"none\" stroke=\"#64a5f7\" stroke-width=\"3\"/>");
        s.Append("<path d=\"M 170 160 L 250 120 A 92 92 0 0 0 230 90 Z\" fill=\"#64a5f7\" opacity=\"0.6\"/>");
        // The blip lies inside the sweep's wedge, so it reads as something just found.
        s.Append("<circle cx=\"226\" cy=\"118\" r=\"8\" fill=\"#ffd84a\"/>");
        Ledge(s, 330, 190, 140);
        Person(s, 400, 168, "#ee6fa3", "#8b5fd6");
        // The question mark is a text element, so this picture needs a renderer with text support
        // and a sans-serif font. The bubble ends at y = 132, 2 units above the raised hands.
        s.Append("<rect x=\"370\" y=\"92\" width=\"60\" height=\"40\" rx=\"14\" fill=\"#ffffff\"/><text x=\"400\" y=\"123\" font-family=\"sans-serif\" font-weight=\"900\" font-size=\"30\" text-anchor=\"middle\" fill=\"#1c2650\">?</text>");
        return End(s);
    }

    private static string Rocks()
    {
        var s = Begin(46);
        Ledge(s, 230, 60, 200);
        foreach (var (x, y, r) in new[] { (300f, 130f, 22f), (360f, 168f, 16f), (268f, 190f, 12f) })
        {
            TitleArt.Polygon(s, Loose, (x - r, y), (x - r * 0.3f, y - r), (x + r, y - r * 0.4f), (x + r * 0.6f, y + r * 0.8f), (x - r * 0.5f, y + r));
            // The shaded face reuses two corners of the rock and its centre, so it scales with r
            // and stays within the outline.
            TitleArt.Polygon(s, Color.Hex("#7c5233"), (x + r, y - r * 0.4f), (x + r * 0.6f, y + r * 0.8f), (x, y));
        }
        Hero(s, 320, 250, 0);
        // The same sign as Warning(s, 150, 155) would draw, written out in fixed numbers; a change
        // to the look of one does not reach the other.
        s.Append("<polygon points=\"150,120 190,190 110,190\" fill=\"#ffd84a\" stroke=\"#1c2650\" stroke-width=\"5\" stroke-linejoin=\"round\"/>");
        s.Append("<rect x=\"146\" y=\"142\" width=\"8\" height=\"26\" rx=\"3\" fill=\"#1c2650\"/><circle cx=\"150\" cy=\"178\" r=\"5\" fill=\"#1c2650\"/>");
        return End(s);
    }

    /// <summary>
    /// Hangs from a root 18 units wide centred on x, with the tip at y + length. The darker second
    /// polygon shades the right side.
    /// </summary>
    private static void Icicle(StringBuilder s, float x, float y, float length)
    {
        TitleArt.Polygon(s, Color.Hex("#bfeaf6"), (x - 9, y), (x + 9, y), (x + 1, y + length));
        TitleArt.Polygon(s, Color.Hex("#8fd2ea"), (x + 9, y), (x + 1, y + length), (x + 2, y + length * 0.3f));
    }

    /// <summary>
    /// Centres a sign 80 wide and 70 high on (x, y), before the outline's width is added.
    /// </summary>
    private static void Warning(StringBuilder s, float x, float y)
    {
        s.Append("<polygon points=\"").Append(N(x)).Append(',').Append(N(y - 35)).Append(' ').Append(N(x + 40)).Append(',').Append(N(y + 35))
            .Append(' ').Append(N(x - 40)).Append(',').Append(N(y + 35)).Append("\" fill=\"#ffd84a\" stroke=\"#1c2650\" stroke-width=\"5\" stroke-linejoin=\"round\"/>");
        s.Append("<rect x=\"").Append(N(x - 4)).Append("\" y=\"").Append(N(y - 13)).Append("\" width=\"8\" height=\"26\" rx=\"3\" fill=\"#1c2650\"/>");
        s.Append("<circle cx=\"").Append(N(x)).Append("\" cy=\"").Append(N(y + 23)).Append("\" r=\"5\" fill=\"#1c2650\"/>");
    }

    private static string Icicles()
    {
        var s = Begin(47);
        Ledge(s, 210, 50, 230);
        // The roots at y = 88 lie near the ledge's underside, which runs from 84 to 90.
        foreach (var (x, l) in new[] { (240f, 70f), (285f, 96f), (330f, 60f), (385f, 84f) })
            Icicle(s, x, 88, l);
        Hook(s, 470, 70);
        Rope(s, "M 470 70 L 400 230");
        Hero(s, 396, 244, 22);
        // The red cross is centred on x = 285, over the second and longest icicle.
        s.Append("<path d=\"M 270 150 L 300 130 M 300 150 L 270 130\" stroke=\"#e8413c\" stroke-width=\"7\" stroke-linecap=\"round\"/>");
        return End(s);
    }

    private static void Goat(StringBuilder s, float x, float y, bool facingLeft)
    {
        // Mirrors the horizontal offsets about x, so one set of numbers serves both directions:
        // with x = 340 and d = -1, the leg at -22 moves to 362.
        float d = facingLeft ? -1f : 1f;
        TitleArt.Polygon(s, Color.Hex("#f4efe6"), (x - 30 * d, y - 30), (x + 26 * d, y - 30), (x + 30 * d, y - 10), (x - 26 * d, y - 8));
        TitleArt.Polygon(s, Color.Hex("#f4efe6"), (x - 30 * d, y - 30), (x - 44 * d, y - 50), (x - 54 * d, y - 40), (x - 36 * d, y - 20));
        TitleArt.Polygon(s, Color.Hex("#6b5a48"), (x - 40 * d, y - 50), (x - 30 * d, y - 66), (x - 34 * d, y - 48));
        // The legs end 2 units below y, so passing the ledge's own y, as Goats does, plants the
        // goat on the surface.
        foreach (float lx in new[] { -22f, -12f, 14f, 24f })
            s.Append("<rect x=\"").Append(N(x + lx * d - 2)).Append("\" y=\"").Append(N(y - 12)).Append("\" width=\"5\" height=\"14\" fill=\"#4b3f36\"/>");
    }

    private static string Goats()
    {
        var s = Begin(48);
        Ledge(s, 250, 190, 200);
        Goat(s, 340, 190, true);
        s.Append("<path d=\"M 272 150 Q 240 140 215 160\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"6\" stroke-dasharray=\"4 12\" stroke-linecap=\"round\"/>");
        Hook(s, 160, 60);
        Rope(s, "M 160 60 L 180 170");
        Hero(s, 182, 186, -12);
        return End(s);
    }

    private static string Waterfalls()
    {
        var s = Begin(49);
        Ledge(s, 200, 40, 140);
        // The water starts at y = 70, over the ledge's lower part, and falls to the canvas edge at
        // 300.
        s.Append("<rect x=\"236\" y=\"70\" width=\"70\" height=\"230\" fill=\"#7cc6f0\" opacity=\"0.9\"/>");
        foreach (float x in new[] { 246f, 266f, 290f })
            s.Append("<path d=\"M ").Append(N(x)).Append(" 80 L ").Append(N(x)).Append(" 290\" stroke=\"#e6f6ff\" stroke-width=\"4\" stroke-dasharray=\"30 22\"/>");
        Hook(s, 440, 80);
        Rope(s, "M 440 80 L 380 200");
        Hero(s, 376, 214, 20);
        s.Append("<path d=\"M 150 210 Q 240 260 350 215\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"5\" stroke-dasharray=\"4 14\" stroke-linecap=\"round\" opacity=\"0.85\"/>");
        return End(s);
    }

    private static string Cats()
    {
        var s = Begin(50);
        Ledge(s, 270, 170, 190);
        var fur = Color.Hex("#c98a4a");
        TitleArt.Polygon(s, fur, (300, 168), (380, 164), (392, 146), (312, 140));
        TitleArt.Polygon(s, fur, (300, 150), (280, 132), (292, 116), (312, 128));
        TitleArt.Polygon(s, Color.Hex("#8a5a30"), (282, 118), (286, 104), (294, 116));
        // The tail is a stroke, which needs the colour as text, so the value of fur is repeated
        // here and has to be changed with it.
        s.Append("<path d=\"M 390 150 Q 420 120 410 100\" fill=\"none\" stroke=\"#c98a4a\" stroke-width=\"7\" stroke-linecap=\"round\"/>");
        s.Append("<circle cx=\"292\" cy=\"126\" r=\"3\" fill=\"#1c2650\"/>");
        Hook(s, 110, 50);
        Rope(s, "M 110 50 L 150 180");
        Hero(s, 152, 196, -10);
        Warning(s, 230, 90);
        return End(s);
    }

    private static string Thruster()
    {
        var s = Begin(51);
        Ledge(s, 20, 200, 150);
        Ledge(s, 360, 120, 150);
        Hero(s, 270, 150, 30);
        // The flames follow the hero and so paint over him, the smaller yellow one on top of the
        // orange.
        s.Append("<path d=\"M 252 176 L 200 210 L 226 180 L 190 190 Z\" fill=\"#ff9d2e\"/><path d=\"M 246 172 L 214 196 L 232 178 Z\" fill=\"#ffd84a\"/>");
        // The dashed arc spans the gap between the ledges, which runs from x = 170 to 360.
        s.Append("<path d=\"M 140 220 Q 230 150 330 120\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"5\" stroke-dasharray=\"4 14\" stroke-linecap=\"round\" opacity=\"0.85\"/>");
        return End(s);
    }
}
