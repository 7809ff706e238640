/*
 * Paints a fixed list of flat-coloured shapes into a fresh byte array. Draw tests several points
 * inside each pixel, asks every shape through Covers whether it holds the point, and averages the
 * colours found. Shape coordinates are icon pixels with y growing downwards, laid out for a 64 by
 * 64 picture, so a change of Size alone crops or pads the drawing instead of scaling it.
 */
namespace Cragspur.Desktop;

/// <summary>
/// The window's icon, drawn here rather than loaded: a faceted peak on a blue disc with a climber in a red jacket
/// hanging from an orange rope.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>
    /// Counted along each axis, so a pixel gets 4 × 4 = 16 test points and the work grows with the
    /// square.
    /// </summary>
    private const int Samples = 4;

    private abstract record Shape(Color Color)
    {
        public abstract bool Covers(float x, float y);
    }

    private sealed record Disc(float Cx, float Cy, float Radius, Color C) : Shape(C)
    {
        public override bool Covers(float x, float y) => (x - Cx) * (x - Cx) + (y - Cy) * (y - Cy) <= Radius * Radius;
    }

    private sealed record Triangle(Vector2 A, Vector2 B, Vector2 Cc, Color C) : Shape(C)
    {
        public override bool Covers(float x, float y)
        {
            var p = new Vector2(x, y);
            float d1 = Side(p, A, B), d2 = Side(p, B, Cc), d3 = Side(p, Cc, A);
            // A point is outside only when the signs are mixed, so corners may be given in either
            // winding, and a point on an edge (a zero) counts as covered.
            bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
            return !(negative && positive);
        }

        private static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
    }

    private sealed record Segment(Vector2 A, Vector2 B, float HalfWidth, Color C) : Shape(C)
    {
        public override bool Covers(float x, float y)
        {
            var p = new Vector2(x, y);
            var ab = B - A;
            // Clamping to the ends gives the line round caps. A and B must differ: equal ends give
            // 0/0, and the NaN makes the segment cover nothing.
            float t = Math.Clamp(Vector2.Dot(p - A, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.DistanceSquared(p, A + ab * t) <= HalfWidth * HalfWidth;
        }
    }

    /// <summary>The icon's pixels: RGBA8, rows from the top, <see cref="Size"/> square, soft-edged by supersampling.</summary>
    public static byte[] Draw()
    {
        var sky = Color.Hex("#3d8bf2");
        var rim = Color.Hex("#2a63b8");
        static Vector2 P(float x, float y) => new(x, y);
        // Painted back to front: where shapes overlap, the later entry hides the earlier.
        var shapes = new Shape[]
        {
            new Disc(32, 32, 31, rim),
            new Disc(32, 32, 28.5f, sky),
            new Triangle(P(8, 50), P(30, 12), P(30, 50), Color.Hex("#eef3ff")),
            new Triangle(P(30, 12), P(56, 50), P(30, 50), Color.Hex("#8e98cc")),
            new Triangle(P(30, 12), P(38, 26), P(30, 30), Color.Hex("#c9d3f2")),
            new Triangle(P(40, 50), P(48, 38), P(56, 50), Color.Hex("#6873a8")),
            new Triangle(P(30, 12), P(25, 21), P(30, 23), Color.Hex("#ffffff")),
            new Segment(P(30, 13), P(21, 33), 1.3f, Color.Hex("#ff9d2e")),
            new Disc(20.5f, 36.5f, 4.2f, Color.Hex("#e2372b")),
            new Disc(20.5f, 31.2f, 2.6f, Color.Hex("#ffd84a")),
        };
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float px = x + (sx + 0.5f) / Samples, py = y + (sy + 0.5f) / Samples;
                        Shape? top = null;
                        // No early exit, since the last match is the topmost shape.
                        foreach (var shape in shapes)
                            if (shape.Covers(px, py))
                                top = shape;
                        if (top is null)
                            continue;
                        r += top.Color.R;
                        g += top.Color.G;
                        b += top.Color.B;
                        a += 1f;
                    }
                }
                int i = (y * Size + x) * 4;
                // Dividing by the covered points alone keeps edge colours undarkened; an untouched
                // pixel stays zero and avoids 0/0.
                if (a > 0f)
                {
                    pixels[i] = (byte)MathF.Round(r / a * 255f);
                    pixels[i + 1] = (byte)MathF.Round(g / a * 255f);
                    pixels[i + 2] = (byte)MathF.Round(b / a * 255f);
                }
                // Coverage goes into alpha only: 4 of 16 points give 63.75, stored as 64.
                pixels[i + 3] = (byte)MathF.Round(a / (Samples * Samples) * 255f);
            }
        }
        return pixels;
    }
}
