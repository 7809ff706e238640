using System.Globalization;
using System.Text;

namespace Cragspur.Assets;

/// <summary>
/// The sky each zone's island hangs in on the map, drawn as SVG behind it: the zone's own sky colours from top to
/// horizon, soft at the edges so that one zone's sky gives way to the next, with what belongs in it: the aurora and
/// stars over the frozen zone, embers and smoke over the lava, the sun over the sand, bunting-bright haze over the
/// festival and storm clouds over the hard level. The first zone stands in the map's own sky.
/// </summary>
internal static class MapSkies
{
    public static readonly Vector2 Size = new(1100f, 980f);

    /// <summary>The zone's sky picture, or null for a zone that keeps the map's own sky.</summary>
    public static string? Svg(IslandStyle style)
    {
        var (top, horizon, strength) = style.Dressing switch
        {
            IslandDressing.AutumnTrees => ("#4aa8d8", "#ffd08a", 0.5f),
            IslandDressing.Scrub => ("#58b4d6", "#ffc878", 0.6f),
            IslandDressing.Embers => ("#2b2040", "#e8683a", 1f),
            IslandDressing.IceSpires => ("#10204e", "#58c7c0", 1f),
            IslandDressing.Blossom => ("#7f9ef0", "#ffd3ea", 0.7f),
            IslandDressing.DarkSpires => ("#1c2138", "#7d8bb8", 0.9f),
            _ => (null, null, 0f),
        };
        if (top is null)
            return null;
        float w = Size.X, h = Size.Y;
        var s = new StringBuilder($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(w)} {N(h)}\" width=\"{N(w)}\" height=\"{N(h)}\">");
        // One sky, faded out towards its edge by a round mask, so it melts into the map's own sky without steps.
        s.Append($"<defs><linearGradient id=\"z\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"{N(h)}\">")
            .Append($"<stop offset=\"0.1\" stop-color=\"{top}\"/><stop offset=\"0.9\" stop-color=\"{horizon}\"/></linearGradient>")
            .Append("<radialGradient id=\"f\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\">")
            .Append($"<stop offset=\"0.35\" stop-color=\"#ffffff\" stop-opacity=\"{N2(MathF.Min(strength * 0.95f, 0.95f))}\"/>")
            .Append($"<stop offset=\"0.7\" stop-color=\"#ffffff\" stop-opacity=\"{N2(strength * 0.45f)}\"/>")
            .Append("<stop offset=\"1\" stop-color=\"#ffffff\" stop-opacity=\"0\"/></radialGradient>")
            .Append($"<mask id=\"m\"><rect width=\"{N(w)}\" height=\"{N(h)}\" fill=\"url(#f)\"/></mask></defs>")
            .Append($"<rect width=\"{N(w)}\" height=\"{N(h)}\" fill=\"url(#z)\" mask=\"url(#m)\"/>");
        Dress(s, style.Dressing, w, h);
        s.Append("</svg>");
        return s.ToString();
    }

    private static void Dress(StringBuilder s, IslandDressing dressing, float w, float h)
    {
        var random = new Random(dressing.GetHashCode() + 7);
        float cx = w / 2, cy = h / 2;
        switch (dressing)
        {
            case IslandDressing.IceSpires:
                for (int i = 0; i < 40; i++)
                {
                    float a = (float)random.NextDouble() * MathF.Tau, r = MathF.Sqrt((float)random.NextDouble()) * 0.42f;
                    s.Append($"<circle cx=\"{N(cx + MathF.Cos(a) * r * w)}\" cy=\"{N(cy - MathF.Abs(MathF.Sin(a)) * r * h * 0.9f)}\" r=\"{N(2f + (float)random.NextDouble() * 2.5f)}\" fill=\"#ffffff\" opacity=\"0.85\"/>");
                }
                s.Append($"<path d=\"M {N(w * 0.14f)} {N(h * 0.36f)} C {N(w * 0.32f)} {N(h * 0.16f)} {N(w * 0.5f)} {N(h * 0.42f)} {N(w * 0.68f)} {N(h * 0.22f)} S {N(w * 0.86f)} {N(h * 0.2f)} {N(w * 0.9f)} {N(h * 0.3f)} L {N(w * 0.88f)} {N(h * 0.38f)} C {N(w * 0.74f)} {N(h * 0.3f)} {N(w * 0.62f)} {N(h * 0.4f)} {N(w * 0.5f)} {N(h * 0.46f)} S {N(w * 0.3f)} {N(h * 0.34f)} {N(w * 0.16f)} {N(h * 0.44f)} Z\" fill=\"#5cf2b0\" opacity=\"0.42\"/>");
                s.Append($"<path d=\"M {N(w * 0.2f)} {N(h * 0.26f)} C {N(w * 0.4f)} {N(h * 0.1f)} {N(w * 0.56f)} {N(h * 0.3f)} {N(w * 0.8f)} {N(h * 0.14f)} L {N(w * 0.8f)} {N(h * 0.2f)} C {N(w * 0.6f)} {N(h * 0.34f)} {N(w * 0.42f)} {N(h * 0.2f)} {N(w * 0.22f)} {N(h * 0.32f)} Z\" fill=\"#a88cf5\" opacity=\"0.32\"/>");
                break;
            case IslandDressing.Embers:
                foreach (var (x, y, r) in new[] { (0.36f, 0.2f, 90f), (0.5f, 0.14f, 110f), (0.64f, 0.22f, 80f), (0.44f, 0.28f, 70f) })
                    s.Append($"<circle cx=\"{N(w * x)}\" cy=\"{N(h * y)}\" r=\"{N(r)}\" fill=\"#3a2c38\" opacity=\"0.35\"/>");
                for (int i = 0; i < 30; i++)
                {
                    float x = w * (0.2f + 0.6f * (float)random.NextDouble()), y = h * (0.25f + 0.6f * (float)random.NextDouble());
                    s.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(2.5f + (float)random.NextDouble() * 3f)}\" fill=\"#ffb040\" opacity=\"0.9\"/>");
                }
                s.Append($"<ellipse cx=\"{N(cx)}\" cy=\"{N(h * 0.86f)}\" rx=\"{N(w * 0.3f)}\" ry=\"{N(h * 0.08f)}\" fill=\"#ff7a2a\" opacity=\"0.45\"/>");
                break;
            case IslandDressing.Scrub:
                s.Append($"<circle cx=\"{N(w * 0.78f)}\" cy=\"{N(h * 0.24f)}\" r=\"90\" fill=\"#fff4c8\" opacity=\"0.45\"/><circle cx=\"{N(w * 0.78f)}\" cy=\"{N(h * 0.24f)}\" r=\"56\" fill=\"#fff8de\" opacity=\"0.9\"/>");
                break;
            case IslandDressing.DarkSpires:
                foreach (var (x, y) in new[] { (0.3f, 0.2f), (0.42f, 0.14f), (0.56f, 0.18f), (0.68f, 0.13f), (0.76f, 0.22f) })
                {
                    s.Append($"<ellipse cx=\"{N(w * x)}\" cy=\"{N(h * y + 14)}\" rx=\"110\" ry=\"26\" fill=\"#262b48\" opacity=\"0.45\"/>");
                    s.Append($"<circle cx=\"{N(w * x - 40)}\" cy=\"{N(h * y)}\" r=\"34\" fill=\"#262b48\" opacity=\"0.45\"/><circle cx=\"{N(w * x + 20)}\" cy=\"{N(h * y - 10)}\" r=\"44\" fill=\"#262b48\" opacity=\"0.45\"/>");
                }
                s.Append($"<path d=\"M {N(w * 0.8f)} {N(h * 0.25f)} l -26 56 h 20 l -24 56 l 54 -70 h -20 l 20 -42 z\" fill=\"#ffe680\" opacity=\"0.9\"/>");
                break;
        }
    }

    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    private static string N2(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
