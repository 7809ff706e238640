/*
 * Builds two SVG-based sprites for each gadget id and registers them as resources: the icon alone,
 * and a wide picture of the icon beside a scene with the hero. Register walks the Icons table and
 * hands over factories, so drawing waits until a sprite is asked for. Picture writes the sky,
 * peaks and enlarged icon, then appends the fragment that AtWork assembles in a StringBuilder with
 * the TipPictures helpers. The gadget id ties the parts together: it keys Icons and Skies and
 * selects the scene in AtWork. Picture coordinates run from the top left, with y growing
 * downwards.
 */
using System.Globalization;

namespace Cragspur.Assets;

/// <summary>
/// The gadgets' pictures: each gadget's icon, and for its info panel a picture of the gadget against the sky beside
/// the hero putting it to use, both registered as sprites under the paths the gadget table names.
/// </summary>
internal static class GadgetArt
{
    /// <summary>
    /// Ids are appended directly, so the closing slash is part of the path: 900001 gives
    /// Textures/Gadgets/900001 for the icon and the same path with _1 added for the picture.
    /// </summary>
    public const string Folder = "Textures/Gadgets/";
    public static readonly Vector2 IconSize = new(160f, 160f);
    /// <summary>
    /// Picture derives the sky, peaks and icon from this size, but AtWork draws at literal
    /// coordinates meant for 560 by 320. Changing the size here would shift the background without
    /// moving the figures. The info pop-up also lays out its carousel by this value.
    /// </summary>
    public static readonly Vector2 PictureSize = new(560f, 320f);
    private const float PixelsPerUnit = 2f;

    /// <summary>Each gadget's icon, by its table id.</summary>
    public static readonly IReadOnlyDictionary<string, Icon> Icons = new Dictionary<string, Icon>
    {
        ["900001"] = Icon.GadgetRadar,
        ["900002"] = Icon.GadgetThruster,
        ["900003"] = Icon.GadgetRepulsor,
        ["900004"] = Icon.GadgetZorb,
        ["900005"] = Icon.GadgetGripHook,
        ["900006"] = Icon.GadgetCoolant,
    };

    /// <summary>The sky of each gadget's picture, top to horizon: where the gadget earns its keep.</summary>
    private static readonly Dictionary<string, (string Top, string Horizon)> Skies = new()
    {
        ["900001"] = ("#3f8fe8", "#ffe9d2"),
        ["900002"] = ("#4aa8d8", "#ffe0a8"),
        ["900003"] = ("#58b4d6", "#ffd9a0"),
        ["900004"] = ("#3f8fe8", "#d7ecff"),
        ["900005"] = ("#4aa8d8", "#c8f0e8"),
        ["900006"] = ("#2b2040", "#e8683a"),
    };

    /// <summary>
    /// Stores factories and draws nothing itself. The picture's SVG text is kept in a Lazy and
    /// written at most once per registration, while the icon's SVG is produced again whenever its
    /// factory runs.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        foreach (var (id, icon) in Icons)
        {
            // Written when first asked for, so the start of the game does not wait for the gadget screens' pictures.
            var picture = new Lazy<string>(() => Picture(id, Cragspur.Assets.Icons.Svg(icon)));
            // The type name is written in full because the Icons dictionary in this class hides
            // the Icons class of the same name.
            runtime.Resources.Register(Folder + id, () => SvgRasterizer.CreateSprite(Cragspur.Assets.Icons.Svg(icon), IconSize, PixelsPerUnit));
            runtime.Resources.Register(Folder + id + "_1", () => SvgRasterizer.CreateSprite(picture.Value, PictureSize, PixelsPerUnit));
        }
    }

    /// <summary>
    /// Formats a number for SVG with at most one decimal, so 179.2 stays 179.2 and 59.136 becomes
    /// 59.1. The invariant culture matters: a decimal comma would be read as a separator between
    /// two coordinates and distort the path.
    /// </summary>
    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>The gadget's icon on a graded sky over faceted peaks, and the gadget at work beside it.</summary>
    public static string Picture(string id, string iconSvg)
    {
        // An id without an entry gets the same pair of colours as 900001, so a picture can still
        // be drawn.
        var (top, horizon) = Skies.TryGetValue(id, out var sky) ? sky : ("#3f8fe8", "#ffe9d2");
        float w = PictureSize.X, h = PictureSize.Y;
        // Cuts the outer svg element away, keeping its children to be placed under this picture's
        // own transform. The search for the closing bracket begins at the svg tag, so a prolog
        // before it is skipped. The icon text must contain both the opening and closing tags;
        // otherwise the search or the slice throws.
        int start = iconSvg.IndexOf('>', iconSvg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        int end = iconSvg.LastIndexOf("</svg>", StringComparison.Ordinal);
        string inner = iconSvg[start..end];
        // At a height of 320 the icon is 179.2 units square. Its left edge is 560 * 0.2 - 89.6 =
        // 22.4 and its top is 140.8 * 0.42, about 59.1, which leaves the right side free for the
        // scene.
        float iconSize = h * 0.56f;
        float ix = w * 0.2f - iconSize * 0.5f, iy = (h - iconSize) * 0.42f;
        // SVG paints in document order, so the order of these pieces is the depth: sky, far peaks,
        // their white caps, near snow, the icon's shadow, the icon, then the scene. The caps
        // repeat two summits of the peak path, (280, 134.4) and (100.8, 160), so moving a summit
        // means changing both paths. Dividing the icon size by 64 treats the icon as drawn on a
        // 64-unit grid and gives a scale of 2.8.
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(w)} {N(h)}\" width=\"{N(w)}\" height=\"{N(h)}\">"
            + $"<defs><linearGradient id=\"s\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{horizon}\"/></linearGradient></defs>"
            + $"<rect width=\"{N(w)}\" height=\"{N(h)}\" fill=\"url(#s)\"/>"
            + $"<path d=\"M0 {N(h * 0.78f)} L{N(w * 0.18f)} {N(h * 0.5f)} L{N(w * 0.32f)} {N(h * 0.7f)} L{N(w * 0.5f)} {N(h * 0.42f)} L{N(w * 0.7f)} {N(h * 0.72f)} L{N(w * 0.84f)} {N(h * 0.52f)} L{N(w)} {N(h * 0.74f)} V{N(h)} H0 Z\" fill=\"#6873a8\"/>"
            + $"<path d=\"M{N(w * 0.5f)} {N(h * 0.42f)} L{N(w * 0.56f)} {N(h * 0.55f)} L{N(w * 0.45f)} {N(h * 0.53f)} Z M{N(w * 0.18f)} {N(h * 0.5f)} L{N(w * 0.23f)} {N(h * 0.6f)} L{N(w * 0.13f)} {N(h * 0.58f)} Z\" fill=\"#f7faff\"/>"
            + $"<path d=\"M0 {N(h * 0.9f)} L{N(w * 0.3f)} {N(h * 0.8f)} L{N(w * 0.62f)} {N(h * 0.88f)} L{N(w)} {N(h * 0.82f)} V{N(h)} H0 Z\" fill=\"#e6edfa\"/>"
            + $"<ellipse cx=\"{N(ix + iconSize * 0.5f)}\" cy=\"{N(iy + iconSize * 0.98f)}\" rx=\"{N(iconSize * 0.42f)}\" ry=\"{N(iconSize * 0.08f)}\" fill=\"#1c2650\" opacity=\"0.25\"/>"
            + $"<g transform=\"translate({N(ix)} {N(iy)}) scale({N(iconSize / 64f)})\">{inner}</g>"
            + AtWork(id)
            + "</svg>";
    }

    /// <summary>The gadget at work on the right of the picture, with the hero.</summary>
    private static string AtWork(string id)
    {
        // Collects elements without an svg root, which Picture supplies. Within a case, later
        // appends cover earlier ones, so the order of calls decides what stands in front.
        var s = new System.Text.StringBuilder();
        switch (id)
        {
            case "900001":
                // Pulses from the radar find a climber hidden behind a ridge.
                TipPictures.Ledge(s, 300f, 120f, 70f);
                // The rope's path begins at the hook's own point, 320 112, and ends 28 units above
                // the hero's position. These numbers are repeated by hand, so moving the hook or
                // hero means editing the rope too.
                TipPictures.Hook(s, 320f, 112f);
                TipPictures.Rope(s, "M 320 112 Q 318 170 330 200");
                TipPictures.Hero(s, 332f, 228f, -6f);
                // Three arcs bulge to the right, towards the climber, all spanning y 110 to 200.
                // They start at x 380, 406 and 432 with radii 40, 66 and 92, so they flatten and
                // fade with distance. A radius of 40 is too short for a chord of 90, and SVG
                // enlarges it to 45.
                for (int i = 0; i < 3; i++)
                    s.Append($"<path d=\"M {N(380 + i * 26)} 110 A {N(40 + i * 26)} {N(40 + i * 26)} 0 0 1 {N(380 + i * 26)} 200\" fill=\"none\" stroke=\"#5cf2b0\" stroke-width=\"5\" stroke-linecap=\"round\" opacity=\"{N(0.9f - i * 0.25f)}\"/>");
                TipPictures.Ledge(s, 460f, 210f, 80f);
                TipPictures.Person(s, 500f, 180f, "#f27db3", "#9a6ae6");
                s.Append("<circle cx=\"500\" cy=\"136\" r=\"16\" fill=\"#ffd84a\"/><circle cx=\"500\" cy=\"136\" r=\"7\" fill=\"#ffffff\"/>");
                break;
            case "900002":
                // The hero shoots up past a ledge on two flames.
                TipPictures.Ledge(s, 420f, 200f, 110f);
                s.Append("<path d=\"M 330 290 Q 350 200 410 120\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"4\" stroke-dasharray=\"10 10\" opacity=\"0.8\"/>");
                // The flames go in before the hero so that the figure covers their upper ends.
                s.Append("<path d=\"M 392 170 L 372 214 L 400 186 Z M 404 176 L 392 224 L 414 190 Z\" fill=\"#ff9d2e\"/><path d=\"M 394 176 L 384 200 L 400 184 Z\" fill=\"#ffe04a\"/>");
                TipPictures.Hero(s, 410f, 140f, 28f);
                break;
            case "900003":
                // Falling rocks turn aside from the hero.
                TipPictures.Ledge(s, 330f, 80f, 90f);
                TipPictures.Hook(s, 370f, 74f);
                TipPictures.Rope(s, "M 370 74 Q 372 140 380 180");
                TipPictures.Hero(s, 382f, 208f, -4f);
                // The bubble is centred on the hero's x of 382, the value that also decides below
                // which way a rock flies.
                s.Append("<circle cx=\"382\" cy=\"200\" r=\"62\" fill=\"#4aa8f0\" opacity=\"0.18\" stroke=\"#3d8bf2\" stroke-width=\"4\"/>");
                foreach (var (x, y) in new[] { (470f, 150f), (300f, 170f), (480f, 240f) })
                {
                    s.Append($"<path d=\"M {N(x - 14)} {N(y)} L {N(x - 4)} {N(y - 14)} L {N(x + 12)} {N(y - 10)} L {N(x + 14)} {N(y + 6)} L {N(x)} {N(y + 14)} Z\" fill=\"#a8744a\"/>");
                    // The streaks trail on the side facing the hero, so the rock seems to fly
                    // outwards. For the rock at 470 away is 1 and the upper streak runs from 446
                    // to 430; for the one at 300 it is -1 and the streak runs from 324 to 340.
                    float away = x > 382f ? 1f : -1f;
                    s.Append($"<path d=\"M {N(x - away * 24)} {N(y - 6)} L {N(x - away * 40)} {N(y - 6)} M {N(x - away * 24)} {N(y + 6)} L {N(x - away * 36)} {N(y + 6)}\" stroke=\"#ffffff\" stroke-width=\"3\" stroke-linecap=\"round\"/>");
                }
                break;
            case "900004":
                // The hero bounces off the rock inside the ball.
                s.Append("<path d=\"M 300 90 Q 350 260 420 240 Q 470 228 520 120\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"4\" stroke-dasharray=\"10 10\" opacity=\"0.8\"/>");
                s.Append("<path d=\"M 380 282 L 470 282 L 456 300 L 392 300 Z\" fill=\"#3f4470\"/>");
                // The tinted ball is painted before the hero and its highlight after, which makes
                // the figure look enclosed.
                s.Append("<ellipse cx=\"424\" cy=\"236\" rx=\"50\" ry=\"44\" fill=\"#4aa8f0\" opacity=\"0.35\" stroke=\"#2f6fd8\" stroke-width=\"5\"/>");
                TipPictures.Hero(s, 424f, 240f, 20f);
                s.Append("<ellipse cx=\"404\" cy=\"212\" rx=\"12\" ry=\"8\" fill=\"#ffffff\" opacity=\"0.7\"/>");
                break;
            case "900005":
                // The hook bites into glassy ice and holds.
                s.Append("<path d=\"M 330 60 L 470 60 L 450 150 L 350 150 Z\" fill=\"#7fe3f0\"/><path d=\"M 420 60 L 470 60 L 450 150 L 428 150 Z\" fill=\"#4cc3dc\"/>");
                s.Append("<path d=\"M 350 80 L 380 72 M 360 100 L 400 90\" stroke=\"#ffffff\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.8\"/>");
                // Lower-case l steps are relative, so each chip is a triangle 12 wide and 8 high
                // whose left corner is the listed point.
                foreach (var (x, y) in new[] { (378f, 162f), (412f, 166f), (396f, 176f) })
                    s.Append($"<path d=\"M {N(x)} {N(y)} l 6 -8 l 6 8 z\" fill=\"#e6fbff\"/>");
                // The shank ends at 396 158, exactly where the rope below begins.
                s.Append("<path d=\"M 386 150 l 10 -18 l 10 18 M 396 132 V 158\" fill=\"none\" stroke=\"#ff3d7f\" stroke-width=\"6\" stroke-linecap=\"round\"/>");
                TipPictures.Rope(s, "M 396 158 Q 400 210 420 236");
                TipPictures.Hero(s, 424f, 262f, -12f);
                break;
            // Serves 900006, which has no case of its own, and also any unknown id. A new gadget
            // therefore shows the coolant scene until it is given a case.
            default:
                // Coolant on the jacket keeps the hero cool above the lava.
                s.Append("<path d=\"M 270 300 Q 330 270 400 286 T 560 280 V 320 H 270 Z\" fill=\"#ff7a2a\"/><path d=\"M 290 306 Q 350 290 410 300 T 560 296\" fill=\"none\" stroke=\"#ffd35a\" stroke-width=\"5\"/>");
                TipPictures.Ledge(s, 360f, 60f, 90f);
                TipPictures.Hook(s, 400f, 54f);
                TipPictures.Rope(s, "M 400 54 Q 398 130 404 180");
                TipPictures.Hero(s, 406f, 208f, 0f);
                // Each flake is three strokes crossing at the listed point: an upright 18 units
                // long and two diagonals.
                foreach (var (x, y) in new[] { (376f, 196f), (438f, 204f), (404f, 170f), (420f, 240f) })
                    s.Append($"<path d=\"M {N(x)} {N(y - 9)} V {N(y + 9)} M {N(x - 8)} {N(y - 5)} L {N(x + 8)} {N(y + 5)} M {N(x - 8)} {N(y + 5)} L {N(x + 8)} {N(y - 5)}\" stroke=\"#bff4ff\" stroke-width=\"3\" stroke-linecap=\"round\"/>");
                foreach (var x in new[] { 310f, 480f })
                    s.Append($"<ellipse cx=\"{N(x)}\" cy=\"250\" rx=\"26\" ry=\"16\" fill=\"#d9cfd6\" opacity=\"0.6\"/>");
                break;
        }
        return s.ToString();
    }
}
