using System.Globalization;
using System.Text;

namespace Cragspur.Assets;

/// <summary>How a faceted peak is coloured: rock below the snow line, snow above it, lit from the upper left.</summary>
internal readonly record struct PeakStyle(Color Rock, Color Snow, Color SnowShade, float SnowLine, float Haze, Color HazeColor, int Seed)
{
    /// <summary>Points scattered inside the outline for every 10,000 square units.</summary>
    public float Density { get; init; } = 1.6f;

    /// <summary>How steeply the faces rise from the outline towards the ridge.</summary>
    public float Steepness { get; init; } = 0.9f;
}

/// <summary>
/// Low-poly mountains as SVG: an outline filled with even triangles, each given a height from its distance to the
/// outline, so ridges form along the middle, and shaded by its slope against a warm sun from the upper left. Snow
/// lies above a ragged line; haze pulls distant ridges towards the horizon colour.
/// </summary>
internal static class FacetedPeak
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.62f, 0.55f, 0.56f));
    private const float Ambient = 0.58f;
    private const float Diffuse = 0.5f;

    /// <summary>The polygons of the peak, appended to an SVG document in its own units (y down).</summary>
    public static void Append(StringBuilder svg, IReadOnlyList<Vector2> outline, in PeakStyle style)
    {
        var random = new Random(style.Seed);
        var points = new List<Vector2>(outline);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var poly = outline.ToArray();
        float area = MathF.Abs(SignedArea(poly));
        int inner = (int)(area / 10000f * style.Density);
        for (int tries = 0; points.Count - outline.Count < inner && tries < inner * 20; tries++)
        {
            var p = new Vector2(min.X + (float)random.NextDouble() * (max.X - min.X), min.Y + (float)random.NextDouble() * (max.Y - min.Y));
            if (Relief.Inside(poly, p) && DistanceToOutline(poly, p) > 12f)
                points.Add(p);
        }
        var heights = new float[points.Count];
        for (int i = 0; i < points.Count; i++)
            heights[i] = i < outline.Count ? 0f : DistanceToOutline(poly, points[i]) * style.Steepness * (0.85f + 0.3f * (float)random.NextDouble());
        float top = min.Y, bottom = max.Y;
        var tris = Delaunay.Triangulate(points);
        for (int t = 0; t + 2 < tris.Count; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            var centre = (points[a] + points[b] + points[c]) / 3f;
            if (!Relief.Inside(poly, centre))
                continue;
            // SVG y runs down; the light works in y up.
            var pa = new Vector3(points[a].X, -points[a].Y, heights[a]);
            var pb = new Vector3(points[b].X, -points[b].Y, heights[b]);
            var pc = new Vector3(points[c].X, -points[c].Y, heights[c]);
            var n = Vector3.Cross(pb - pa, pc - pa);
            if (n.Z < 0f)
                n = -n;
            n = Vector3.Normalize(n);
            float light = Ambient + Diffuse * MathF.Max(0f, Vector3.Dot(n, Sun)) - 0.08f;
            float up = 1f - (centre.Y - top) / MathF.Max(1f, bottom - top);
            float snowLine = style.SnowLine + ((float)random.NextDouble() - 0.5f) * 0.12f;
            var colour = up > snowLine
                ? Color.Lerp(style.SnowShade, style.Snow, MathUtil.Clamp01((light - 0.45f) / 0.6f))
                : Scale(style.Rock, 0.6f + light * 0.75f);
            colour = Color.Lerp(colour, style.HazeColor, style.Haze);
            svg.Append("<polygon points=\"");
            AppendPoint(svg, points[a]).Append(' ');
            AppendPoint(svg, points[b]).Append(' ');
            AppendPoint(svg, points[c]);
            svg.Append("\" fill=\"").Append(Hex(colour)).Append("\" stroke=\"").Append(Hex(colour)).Append("\" stroke-width=\"0.8\" stroke-linejoin=\"round\"/>");
        }
    }

    private static Color Scale(Color c, float k) => new(MathUtil.Clamp01(c.R * k), MathUtil.Clamp01(c.G * k), MathUtil.Clamp01(c.B * k), c.A);

    private static float SignedArea(Vector2[] poly)
    {
        float sum = 0f;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            sum += poly[j].X * poly[i].Y - poly[i].X * poly[j].Y;
        return sum * 0.5f;
    }

    private static float DistanceToOutline(Vector2[] poly, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[j];
            var ab = poly[i] - a;
            float t = MathUtil.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f));
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    public static StringBuilder AppendPoint(StringBuilder svg, Vector2 p) =>
        svg.Append(p.X.ToString("0.#", CultureInfo.InvariantCulture)).Append(',').Append(p.Y.ToString("0.#", CultureInfo.InvariantCulture));

    public static string Hex(Color c) =>
        "#" + ((int)MathF.Round(MathUtil.Clamp01(c.R) * 255f)).ToString("x2", CultureInfo.InvariantCulture)
        + ((int)MathF.Round(MathUtil.Clamp01(c.G) * 255f)).ToString("x2", CultureInfo.InvariantCulture)
        + ((int)MathF.Round(MathUtil.Clamp01(c.B) * 255f)).ToString("x2", CultureInfo.InvariantCulture);
}
