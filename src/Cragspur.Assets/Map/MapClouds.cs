/*
 * Draws the world map's two kinds of cloud. Svg writes one flat picture that the map template
 * places at several scales, while Puff adds a lumpy solid cloud to the caller's mesh. Neither
 * keeps state, so a puff repeats exactly for the same seed.
 */
using System.Globalization;
using System.Text;

namespace Cragspur.Assets;

/// <summary>Soft flat-bottomed clouds drawn as SVG for the map's sky, and faceted puffs that float around an island.</summary>
internal static class MapClouds
{
    /// <summary>
    /// Must keep the proportions of the viewBox written in Svg.
    /// </summary>
    public static readonly Vector2 CloudSize = new(320f, 150f);

    public static string Svg()
    {
        var s = new StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 320 150\" width=\"320\" height=\"150\">");
        s.Append("<g opacity=\"0.95\">");
        // SVG paints in order, so the shaded base comes first and the white lumps cover its upper
        // part.
        Ellipse(s, 160, 110, 150, 32, "#dfe8f8");
        Ellipse(s, 92, 92, 62, 44, "#ffffff");
        Ellipse(s, 168, 70, 78, 58, "#ffffff");
        Ellipse(s, 238, 96, 54, 38, "#f3f7ff");
        s.Append("</g></svg>");
        return s.ToString();
    }

    private static void Ellipse(StringBuilder s, float x, float y, float rx, float ry, string fill) =>
        s.Append("<ellipse cx=\"").Append(N(x)).Append("\" cy=\"").Append(N(y)).Append("\" rx=\"").Append(N(rx))
            .Append("\" ry=\"").Append(N(ry)).Append("\" fill=\"").Append(fill).Append("\"/>");

    /// <summary>
    /// The invariant culture keeps a decimal point, as a comma would break the SVG number.
    /// </summary>
    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>A faceted cloud of a few lumps, about <paramref name="width"/> wide, its middle on <paramref name="at"/>.</summary>
    public static void Puff(MeshBuilder b, Vector3 at, float width, int seed)
    {
        var random = new Random(seed);
        // Three or four, so lumps - 1 below is never zero; three lumps at width 100 stand at x
        // -40, 0 and 40.
        int lumps = 3 + random.Next(2);
        for (int i = 0; i < lumps; i++)
        {
            float x = -width * 0.4f + width * 0.8f * i / (lumps - 1);
            float r = width * (0.18f + 0.1f * (float)random.NextDouble()) * (i == lumps / 2 ? 1.3f : 1f);
            var colour = i % 2 == 0 ? Color.White : Color.Hex("#eef3fc");
            Shapes.Rock(b, at + new Vector3(x, r * 0.2f, 0f), new Vector3(r * 2f, r * 1.5f, r * 1.4f), 1, 0.12f, seed * 13 + i, colour);
        }
    }
}
