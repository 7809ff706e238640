/*
 * Writes the map's pictures as SVG text and registers those that are loaded by path. Register ties
 * the cup and one news picture per zone to functions that draw them on demand, while Switch and
 * HiddenCloud return text for the caller to rasterize. News composes a scene from back to front:
 * gradient, Sky, a far ridge, the main peak, OnPeak, the ground strip and OnGround. A zone's
 * dressing decides what the three helpers add, and a helper with no case for it adds nothing. The
 * helpers' coordinates are written for the 560 by 320 scene and the peak's outline in News, so
 * these change together.
 */
using System.Globalization;
using System.Text;

namespace Cragspur.Assets;

/// <summary>
/// The map screens' own pictures as SVG: the on and off switches, the cloud over a hidden level, the hard level's
/// cup, and each zone's news picture, a faceted mountain in the zone's colours under its sky with the zone's own dressing.
/// </summary>
internal static class MapArt
{
    /// <summary>
    /// Shares the constant with StarIcon, so the path registered here is the one declared there.
    /// </summary>
    public const string CupPath = StarIcon.CupSpritePath;
    public const string NewsFolder = "Textures/News/";
    /// <summary>
    /// This size and the two below also become the viewBox of their pictures. The drawing code uses
    /// fixed coordinates, so changing a size alone crops the picture or leaves it off centre.
    /// </summary>
    public static readonly Vector2 SwitchSize = new(120f, 64f);
    public static readonly Vector2 CloudSize = new(150f, 90f);
    public static readonly Vector2 NewsSize = new(560f, 320f);
    /// <summary>
    /// Used only for the pictures registered here: the cup becomes 128 by 128 pixels and a news
    /// picture 1120 by 640.
    /// </summary>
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

    /// <summary>
    /// Needs the runtime's resources to exist, and must run before anything loads a cup or news
    /// path. Only functions are registered, so no SVG is written until a resource is asked for.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(CupPath, () => SvgRasterizer.CreateSprite(Cup(), new Vector2(64f, 64f), PixelsPerUnit));
        foreach (var style in IslandStyle.Zones)
        {
            var s = style;
            // The path ends in the bare zone id, so whoever loads a zone's news must add the same
            // id to NewsFolder.
            runtime.Resources.Register(NewsFolder + s.ZoneId, () => SvgRasterizer.CreateSprite(News(s), NewsSize, PixelsPerUnit));
        }
    }

    /// <summary>
    /// Keeps at most one decimal and always writes a point, whatever the player's language: 62.44
    /// becomes 62.4 and 120 stays 120. A decimal comma would be read by SVG as a separator between
    /// two numbers.
    /// </summary>
    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes only the opening tag, so each picture has to end with its own closing svg tag.
    /// </summary>
    private static string Open(Vector2 size) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(size.X)} {N(size.Y)}\" width=\"{N(size.X)}\" height=\"{N(size.Y)}\">";

    /// <summary>A switch: a pill with its knob at the right in blue when on, at the left in grey-blue when off.</summary>
    public static string Switch(bool on)
    {
        var fill = on ? FacetedPeak.Hex(Theme.Blue) : FacetedPeak.Hex(Theme.Locked);
        var lip = on ? FacetedPeak.Hex(Theme.BlueLip) : FacetedPeak.Hex(Theme.LockedLip);
        // The pill runs from 2 to 118. With a radius of 22, a knob at 88 ends at 110 and one at 32
        // starts at 10, which leaves 8 units on either side.
        float knob = on ? 88f : 32f;
        // Each shape is drawn twice, darker and lower first. The lip reaches down to 62 and the
        // fill only to 56, so 6 units of lip show under the pill, and the knob gets a 2 unit edge
        // in the same way.
        return Open(SwitchSize)
            + $"<rect x=\"2\" y=\"6\" width=\"116\" height=\"56\" rx=\"28\" fill=\"{lip}\"/>"
            + $"<rect x=\"2\" y=\"2\" width=\"116\" height=\"54\" rx=\"27\" fill=\"{fill}\"/>"
            + $"<circle cx=\"{N(knob)}\" cy=\"31\" r=\"22\" fill=\"#d5def0\"/><circle cx=\"{N(knob)}\" cy=\"29\" r=\"22\" fill=\"#ffffff\"/></svg>";
    }

    /// <summary>A puffy cloud hiding a level not yet found; shade <paramref name="variant"/> changes its lumps.</summary>
    public static string HiddenCloud(int variant)
    {
        var s = new StringBuilder(Open(CloudSize));
        // The outer lumps move inwards as the variant grows while the base stays put. Variant 2
        // gives a shift of 18: the left lump goes from 44 to 62, the middle from 84 to 75 and the
        // right from 118 to 100. Much larger values would make the lumps cross.
        float shift = variant * 9f;
        s.Append("<ellipse cx=\"75\" cy=\"66\" rx=\"70\" ry=\"20\" fill=\"#dfe8f8\"/>");
        s.Append($"<ellipse cx=\"{N(44 + shift)}\" cy=\"54\" rx=\"32\" ry=\"26\" fill=\"#ffffff\"/>");
        s.Append($"<ellipse cx=\"{N(84 - shift * 0.5f)}\" cy=\"40\" rx=\"38\" ry=\"32\" fill=\"#ffffff\"/>");
        s.Append($"<ellipse cx=\"{N(118 - shift)}\" cy=\"58\" rx=\"26\" ry=\"20\" fill=\"#f3f7ff\"/></svg>");
        return s.ToString();
    }

    // Behind the mountains: the sun, the aurora and stars, storm clouds or smoke.
    private static void Sky(StringBuilder s, IslandDressing dressing)
    {
        // Pines, AutumnTrees and Blossom have no case here and keep the plain gradient.
        switch (dressing)
        {
            case IslandDressing.Scrub:
                s.Append("<circle cx=\"470\" cy=\"70\" r=\"52\" fill=\"#fff4c8\" opacity=\"0.55\"/><circle cx=\"470\" cy=\"70\" r=\"34\" fill=\"#fff8de\"/>");
                break;
            case IslandDressing.IceSpires:
                // These coordinates are whole and positive, so they can be written without N; the
                // fractional radius is fixed text.
                foreach (var (x, y) in new[] { (40, 30), (120, 60), (200, 24), (390, 40), (460, 80), (520, 30), (300, 18), (90, 110) })
                    s.Append($"<circle cx=\"{x}\" cy=\"{y}\" r=\"2.4\" fill=\"#ffffff\"/>");
                // The aurora bands run from -10 to 570, past both edges of the picture, so their
                // ends are not seen. They are translucent and drawn after the stars, which shine
                // through.
                s.Append("<path d=\"M -10 120 C 120 40 220 150 330 70 S 520 40 570 90 L 570 130 C 500 90 430 120 330 110 S 120 100 -10 160 Z\" fill=\"#5cf2b0\" opacity=\"0.45\"/>");
                s.Append("<path d=\"M -10 90 C 140 20 240 110 360 40 S 520 20 570 50 L 570 70 C 480 50 420 80 360 70 S 150 60 -10 115 Z\" fill=\"#9a7cf0\" opacity=\"0.35\"/>");
                break;
            case IslandDressing.Embers:
                foreach (var (x, y, r) in new[] { (250, 40, 40f), (300, 22, 34f), (350, 46, 30f), (200, 70, 26f) })
                    s.Append($"<circle cx=\"{x}\" cy=\"{y}\" r=\"{N(r)}\" fill=\"#3a2c38\" opacity=\"0.55\"/>");
                break;
            case IslandDressing.DarkSpires:
                foreach (var (x, y) in new[] { (90, 60), (150, 44), (210, 62), (400, 50), (460, 34), (520, 56) })
                    s.Append($"<ellipse cx=\"{x}\" cy=\"{y}\" rx=\"56\" ry=\"22\" fill=\"#2a3050\" opacity=\"0.8\"/>");
                s.Append("<path d=\"M 440 70 L 420 110 L 436 110 L 418 150 L 458 100 L 442 100 L 458 70 Z\" fill=\"#ffe680\"/>");
                break;
        }
    }

    // On the big peak: a waterfall, a lava flow, bands of sandstone, the cup on the summit.
    private static void OnPeak(StringBuilder s, IslandStyle style)
    {
        // IceSpires and Blossom leave the peak bare. What is drawn here ends near y 290, where the
        // ground strip added afterwards begins and covers the lower ends.
        switch (style.Dressing)
        {
            case IslandDressing.AutumnTrees:
                // The fall starts between the summits and ends at 290. The foam ellipse is centred
                // on that same line, so the ground strip hides its lower half and leaves a
                // flat-bottomed splash.
                s.Append("<path d=\"M 318 118 L 334 118 L 350 290 L 326 290 Z\" fill=\"#9fdcf5\"/>");
                s.Append("<path d=\"M 324 130 L 328 130 L 336 280 L 331 280 Z M 336 150 L 339 150 L 344 270 L 340 270 Z\" fill=\"#ffffff\" opacity=\"0.8\"/>");
                s.Append("<ellipse cx=\"338\" cy=\"290\" rx=\"40\" ry=\"9\" fill=\"#ffffff\" opacity=\"0.85\"/>");
                break;
            case IslandDressing.Scrub:
                // Bands across the peak's faces, from its left flank to its right.
                foreach (var y in new[] { 140f, 184f, 226f, 266f })
                {
                    // Follows the peak's left flank, which runs from (60, 330) through (180, 170)
                    // to (250, 70). At y 226 this gives 60 + 104 / 160 * 120 = 138, and at y 140
                    // it gives 180 + 30 / 100 * 70 = 201.
                    float left = y > 170f ? 60f + (330f - y) / 160f * 120f : 180f + (170f - y) / 100f * 70f;
                    // The right flank runs from (520, 330) through (430, 180) to (340, 60): y 226
                    // gives 457.6 and y 140 gives 400. New points in the peak's outline need new
                    // numbers in both formulas.
                    float right = y > 180f ? 520f - (330f - y) / 150f * 90f : 340f + (y - 60f) / 120f * 90f;
                    // The band is 9 thick and rises by 6 towards the right. The small insets at
                    // its ends keep it inside the flanks, so no stripe sticks out against the sky.
                    s.Append($"<path d=\"M {N(left + 4)} {N(y)} L {N(right - 4)} {N(y - 6)} L {N(right - 2)} {N(y + 3)} L {N(left + 2)} {N(y + 9)} Z\" fill=\"#a8643a\" opacity=\"0.5\"/>");
                }
                break;
            case IslandDressing.Embers:
                // The wide orange stream goes down first and the narrow yellow one over it as a
                // hot core. Both end at 292, just under the top of the ground strip, so no gap
                // shows at the foot.
                s.Append("<path d=\"M 336 70 C 320 120 350 150 312 200 C 290 230 300 260 276 292 L 316 292 C 330 262 322 236 344 206 C 372 166 346 124 348 70 Z\" fill=\"#ff7a2a\"/>");
                s.Append("<path d=\"M 340 80 C 330 124 352 154 322 200 C 304 228 312 256 292 292 L 302 292 C 318 258 312 232 334 204 C 360 164 338 126 344 80 Z\" fill=\"#ffd35a\"/>");
                foreach (var (x, y) in new[] { (300, 60), (360, 40), (330, 30), (380, 90), (280, 100), (410, 60) })
                    s.Append($"<circle cx=\"{x}\" cy=\"{y}\" r=\"3.5\" fill=\"#ffb040\"/>");
                break;
            case IslandDressing.DarkSpires:
                // Repeats the shapes of Cup at three quarters of their size, so a change to one
                // needs the other. The cup's middle, 32, lands at 226 + 24 = 250, the x of the
                // left summit.
                s.Append("<g transform=\"translate(226 18) scale(0.75)\">")
                    .Append("<path d=\"M16 8 H48 V22 C48 36 40 42 32 42 C24 42 16 36 16 22 Z\" fill=\"#ffd84a\" stroke=\"#d9a21a\" stroke-width=\"3\"/>")
                    .Append("<path d=\"M16 12 C6 12 6 28 18 30 M48 12 C58 12 58 28 46 30\" fill=\"none\" stroke=\"#d9a21a\" stroke-width=\"4\"/>")
                    .Append("<rect x=\"28\" y=\"42\" width=\"8\" height=\"10\" fill=\"#d9a21a\"/><rect x=\"18\" y=\"52\" width=\"28\" height=\"7\" rx=\"3\" fill=\"#d9a21a\"/></g>");
                break;
            case IslandDressing.Pines:
                // The rescue helicopter, and a climber waving on a ledge below it.
                s.Append("<g transform=\"translate(400 62)\">")
                    .Append("<rect x=\"-56\" y=\"-20\" width=\"112\" height=\"6\" rx=\"3\" fill=\"#2a2a32\"/><rect x=\"-3\" y=\"-16\" width=\"6\" height=\"12\" fill=\"#2a2a32\"/>")
                    .Append("<path d=\"M -34 -4 H 18 C 36 -4 42 8 42 16 C 42 24 34 28 20 28 H -20 C -30 28 -34 20 -34 12 Z\" fill=\"#e8362c\"/>")
                    .Append("<path d=\"M 14 0 H 22 C 32 0 36 8 36 14 H 14 Z\" fill=\"#9fdcf5\"/><rect x=\"-80\" y=\"4\" width=\"50\" height=\"8\" rx=\"4\" fill=\"#e8362c\"/>")
                    .Append("<rect x=\"-86\" y=\"-4\" width=\"8\" height=\"20\" rx=\"3\" fill=\"#f4f6fa\"/><path d=\"M -24 34 H 30 M -16 28 V 34 M 22 28 V 34\" stroke=\"#2a2a32\" stroke-width=\"4\"/>")
                    .Append("<line x1=\"0\" y1=\"28\" x2=\"0\" y2=\"96\" stroke=\"#ff8a1f\" stroke-width=\"3\"/></g>");
                s.Append("<path d=\"M 360 196 L 430 190 L 420 206 L 366 208 Z\" fill=\"#3f4470\"/><path d=\"M 358 196 L 432 189 L 428 196 L 362 200 Z\" fill=\"#ffffff\"/>");
                // The helicopter's rope ends at 62 + 96 = 158 and x 400, right at the top of the
                // climber's head, which is centred on (398, 164) with radius 7. Move the
                // helicopter and the climber and ledge must go with it.
                s.Append("<rect x=\"392\" y=\"170\" width=\"12\" height=\"20\" rx=\"4\" fill=\"#f27db3\"/><circle cx=\"398\" cy=\"164\" r=\"7\" fill=\"#f6c9a2\"/>")
                    .Append("<path d=\"M 402 174 L 414 156 M 394 174 L 382 158\" stroke=\"#f27db3\" stroke-width=\"5\" stroke-linecap=\"round\"/>");
                break;
        }
    }

    // On the ground strip: pines, autumn trees, scrub, ice spires, bunting.
    private static void OnGround(StringBuilder s, IslandDressing dressing)
    {
        // Embers and DarkSpires add nothing here. Trees and spires stand on y 296, which is 6
        // below the top of the ground strip, so they look planted in it and not balanced on its
        // edge.
        switch (dressing)
        {
            case IslandDressing.Pines:
                foreach (var (x, k) in new[] { (40f, 1f), (84f, 0.75f), (500f, 1.1f), (536f, 0.8f) })
                    Pine(s, x, 296f, k, "#2f8a5a", "#236a4c");
                break;
            case IslandDressing.AutumnTrees:
                // Each tree is scaled by k about its foot at (x, 296), so small trees stay on the
                // ground. With k 0.8 the crown's centre is at 264 with radius 19.2. The dark
                // circle lies wholly inside the crown and shades its right side.
                foreach (var (x, k, c) in new[] { (46f, 1f, "#e8843a"), (96f, 0.8f, "#d8542c"), (470f, 0.9f, "#f2b53a"), (522f, 1.1f, "#e8843a") })
                {
                    s.Append($"<rect x=\"{N(x - 4 * k)}\" y=\"{N(296 - 26 * k)}\" width=\"{N(8 * k)}\" height=\"{N(28 * k)}\" fill=\"#6b4630\"/>");
                    s.Append($"<circle cx=\"{N(x)}\" cy=\"{N(296 - 40 * k)}\" r=\"{N(24 * k)}\" fill=\"{c}\"/>");
                    s.Append($"<circle cx=\"{N(x + 8 * k)}\" cy=\"{N(296 - 36 * k)}\" r=\"{N(14 * k)}\" fill=\"#000000\" opacity=\"0.12\"/>");
                }
                break;
            case IslandDressing.Scrub:
                foreach (var x in new[] { 40f, 120f, 450f, 520f })
                {
                    s.Append($"<ellipse cx=\"{N(x)}\" cy=\"292\" rx=\"22\" ry=\"12\" fill=\"#8a9a4a\"/>");
                    s.Append($"<ellipse cx=\"{N(x + 10)}\" cy=\"288\" rx=\"12\" ry=\"9\" fill=\"#a8b45a\"/>");
                }
                s.Append("<path d=\"M 486 296 V 240 M 486 262 H 474 V 248 M 486 256 H 498 V 238\" fill=\"none\" stroke=\"#5f8a3a\" stroke-width=\"9\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");
                break;
            case IslandDressing.IceSpires:
                foreach (var (x, h) in new[] { (40f, 90f), (76f, 60f), (480f, 110f), (520f, 70f), (110f, 40f) })
                {
                    s.Append($"<path d=\"M {N(x - 14)} 296 L {N(x)} {N(296 - h)} L {N(x + 14)} 296 Z\" fill=\"#9fe4f0\"/>");
                    // The darker sliver from the tip to the right of the base gives the spire a
                    // shaded face; it must follow the full triangle to lie on top of it.
                    s.Append($"<path d=\"M {N(x)} {N(296 - h)} L {N(x + 14)} 296 L {N(x + 3)} 296 Z\" fill=\"#58b8d8\"/>");
                }
                break;
            case IslandDressing.Blossom:
                s.Append("<path d=\"M -10 40 Q 140 110 280 50 Q 420 110 570 40\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"2\"/>");
                string[] colours = ["#ff6fa8", "#ffd84a", "#3d8bf2", "#35c487", "#ff9d2e"];
                for (int i = 0; i < 14; i++)
                {
                    // Flags sit in the middle of 14 equal steps along a string from -10 to 570:
                    // the first has t 0.036 and x 10.7.
                    float t = (i + 0.5f) / 14f, x = -10f + 580f * t;
                    // The string hangs in two swags, so each half of t is stretched to its own 0
                    // to 1.
                    float local = t < 0.5f ? t * 2f : t * 2f - 1f;
                    // The sine approximates the string's curve: 42 at the ends of a swag and 72 in
                    // its middle. It is not derived from the path, so change both together.
                    float y = 42f + 30f * MathF.Sin(MathF.PI * local);
                    s.Append($"<path d=\"M {N(x - 10)} {N(y)} L {N(x + 10)} {N(y)} L {N(x)} {N(y + 20)} Z\" fill=\"{colours[i % colours.Length]}\"/>");
                }
                foreach (var (x, y, c) in new[] { (70f, 200f, "#ff6fa8"), (100f, 170f, "#ffd84a"), (490f, 180f, "#3d8bf2") })
                {
                    s.Append($"<path d=\"M {N(x)} {N(y + 26)} Q {N(x + 6)} {N(y + 60)} {N(x - 4)} {N(y + 90)}\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"1.5\"/>");
                    s.Append($"<ellipse cx=\"{N(x)}\" cy=\"{N(y)}\" rx=\"18\" ry=\"24\" fill=\"{c}\"/><ellipse cx=\"{N(x - 6)}\" cy=\"{N(y - 8)}\" rx=\"5\" ry=\"7\" fill=\"#ffffff\" opacity=\"0.5\"/>");
                }
                break;
        }
    }

    private static void Pine(StringBuilder s, float x, float y, float k, string light, string shade)
    {
        s.Append($"<rect x=\"{N(x - 3 * k)}\" y=\"{N(y - 10 * k)}\" width=\"{N(6 * k)}\" height=\"{N(12 * k)}\" fill=\"#5b4636\"/>");
        for (int tier = 0; tier < 3; tier++)
        {
            // With k 1 the tiers have half-widths of 26, 20 and 14, and bottoms 8, 26 and 44 above
            // the foot. Each is 30 tall, so it overlaps the one below by 12 and no gap opens.
            // Drawing upwards lets the upper tier cover the lower one's tip.
            float w = (26f - tier * 6f) * k, bottom = y - (8f + tier * 18f) * k, top = bottom - 30f * k;
            s.Append($"<path d=\"M {N(x)} {N(top)} L {N(x - w)} {N(bottom)} L {N(x)} {N(bottom)} Z\" fill=\"{light}\"/>");
            s.Append($"<path d=\"M {N(x)} {N(top)} L {N(x + w)} {N(bottom)} L {N(x)} {N(bottom)} Z\" fill=\"{shade}\"/>");
        }
    }

    /// <summary>The hard level's cup, gold with a darker rim.</summary>
    public static string Cup() =>
        Open(new Vector2(64f, 64f))
        + "<path d=\"M16 8 H48 V22 C48 36 40 42 32 42 C24 42 16 36 16 22 Z\" fill=\"#ffd84a\" stroke=\"#d9a21a\" stroke-width=\"3\"/>"
        + "<path d=\"M16 12 C6 12 6 28 18 30 M48 12 C58 12 58 28 46 30\" fill=\"none\" stroke=\"#d9a21a\" stroke-width=\"4\"/>"
        + "<rect x=\"28\" y=\"42\" width=\"8\" height=\"10\" fill=\"#d9a21a\"/><rect x=\"18\" y=\"52\" width=\"28\" height=\"7\" rx=\"3\" fill=\"#d9a21a\"/></svg>";

    /// <summary>
    /// A zone's news picture: its sky, a hazy ridge, the zone's faceted peak and what the news tells of there: the
    /// rescue helicopter over pines, a waterfall among autumn trees, banded sandstone in the sun, a lava flow under
    /// smoke, the aurora over ice spires, festival bunting, or the hard level's cup on a stormy summit.
    /// </summary>
    public static string News(IslandStyle style)
    {
        // A zone without an entry gets the same sky as zone 1001, so a new zone still has a
        // picture. The horizon colour is used again for both mountain layers, which ties them to
        // the sky.
        var (top, horizon) = Skies.TryGetValue(style.ZoneId, out var sky) ? sky : ("#3f8fe8", "#ffe9d2");
        var s = new StringBuilder(Open(NewsSize));
        s.Append("<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"").Append(top)
            .Append("\"/><stop offset=\"1\" stop-color=\"").Append(horizon).Append("\"/></linearGradient></defs>");
        s.Append("<rect width=\"560\" height=\"320\" rx=\"28\" fill=\"url(#g)\"/>");
        Sky(s, style.Dressing);
        // The outline starts and ends outside the picture on three sides, so only the ridge line
        // shows. Its lower density and the 0.45, where the main peak passes 0, set it apart as the
        // distant layer.
        FacetedPeak.Append(s, [new(-10, 330), new(-10, 230), new(90, 200), new(170, 226), new(260, 190), new(380, 230), new(470, 196), new(570, 220), new(570, 330)],
            new PeakStyle(style.Rock, style.Snow, Color.Lerp(style.Snow, style.Rock, 0.3f), 0.85f, 0.45f, Color.Hex(horizon), style.Seed) { Density = 1.2f, Steepness = 0.6f });
        // OnPeak's drawings and band formulas are fitted to these points. The seed is one higher
        // than the ridge's, so the two layers do not share one.
        FacetedPeak.Append(s, [new(60, 330), new(180, 170), new(250, 70), new(300, 110), new(340, 60), new(430, 180), new(520, 330)],
            new PeakStyle(style.Rock, style.Snow, Color.Lerp(style.Snow, style.Rock, 0.25f), style.SnowLine, 0f, Color.Hex(horizon), style.Seed + 1) { Density = 2.4f });
        OnPeak(s, style);
        // Drawn over the peak's base and the ends of falls and lava, but before OnGround, whose
        // trees would otherwise lose their feet.
        s.Append("<rect x=\"0\" y=\"290\" width=\"560\" height=\"30\" fill=\"").Append(FacetedPeak.Hex(style.Ground)).Append("\"/>");
        OnGround(s, style.Dressing);
        s.Append("</svg>");
        return s.ToString();
    }
}
