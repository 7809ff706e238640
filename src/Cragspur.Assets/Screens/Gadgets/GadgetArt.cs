using System.Globalization;

namespace Cragspur.Assets;

/// <summary>
/// The gadgets' pictures: each gadget's icon, and for its info panel a picture of the gadget against the sky, both
/// registered as sprites under the paths the gadget table names.
/// </summary>
internal static class GadgetArt
{
    public const string Folder = "Textures/Gadgets/";
    public static readonly Vector2 IconSize = new(160f, 160f);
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

    public static void Register(Runtime runtime)
    {
        foreach (var (id, icon) in Icons)
        {
            var svg = Cragspur.Assets.Icons.Svg(icon);
            runtime.Resources.Register(Folder + id, () => SvgRasterizer.CreateSprite(svg, IconSize, PixelsPerUnit));
            string picture = Picture(id, svg);
            runtime.Resources.Register(Folder + id + "_1", () => SvgRasterizer.CreateSprite(picture, PictureSize, PixelsPerUnit));
        }
    }

    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>The gadget's icon, large, on a graded sky over faceted peaks.</summary>
    public static string Picture(string id, string iconSvg)
    {
        var (top, horizon) = Skies.TryGetValue(id, out var sky) ? sky : ("#3f8fe8", "#ffe9d2");
        float w = PictureSize.X, h = PictureSize.Y;
        int start = iconSvg.IndexOf('>', iconSvg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        int end = iconSvg.LastIndexOf("</svg>", StringComparison.Ordinal);
        string inner = iconSvg[start..end];
        float iconSize = h * 0.72f;
        float ix = (w - iconSize) * 0.5f, iy = (h - iconSize) * 0.42f;
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(w)} {N(h)}\" width=\"{N(w)}\" height=\"{N(h)}\">"
            + $"<defs><linearGradient id=\"s\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{horizon}\"/></linearGradient></defs>"
            + $"<rect width=\"{N(w)}\" height=\"{N(h)}\" fill=\"url(#s)\"/>"
            + $"<path d=\"M0 {N(h * 0.78f)} L{N(w * 0.18f)} {N(h * 0.5f)} L{N(w * 0.32f)} {N(h * 0.7f)} L{N(w * 0.5f)} {N(h * 0.42f)} L{N(w * 0.7f)} {N(h * 0.72f)} L{N(w * 0.84f)} {N(h * 0.52f)} L{N(w)} {N(h * 0.74f)} V{N(h)} H0 Z\" fill=\"#6873a8\"/>"
            + $"<path d=\"M{N(w * 0.5f)} {N(h * 0.42f)} L{N(w * 0.56f)} {N(h * 0.55f)} L{N(w * 0.45f)} {N(h * 0.53f)} Z M{N(w * 0.18f)} {N(h * 0.5f)} L{N(w * 0.23f)} {N(h * 0.6f)} L{N(w * 0.13f)} {N(h * 0.58f)} Z\" fill=\"#f7faff\"/>"
            + $"<path d=\"M0 {N(h * 0.9f)} L{N(w * 0.3f)} {N(h * 0.8f)} L{N(w * 0.62f)} {N(h * 0.88f)} L{N(w)} {N(h * 0.82f)} V{N(h)} H0 Z\" fill=\"#e6edfa\"/>"
            + $"<ellipse cx=\"{N(w * 0.5f)}\" cy=\"{N(iy + iconSize * 0.98f)}\" rx=\"{N(iconSize * 0.42f)}\" ry=\"{N(iconSize * 0.08f)}\" fill=\"#1c2650\" opacity=\"0.25\"/>"
            + $"<g transform=\"translate({N(ix)} {N(iy)}) scale({N(iconSize / 64f)})\">{inner}</g>"
            + "</svg>";
    }
}
