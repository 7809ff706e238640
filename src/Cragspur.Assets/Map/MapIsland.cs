/*
 * Builds a zone's island as coloured triangles in a caller's MeshBuilder, and tells the map where
 * points on the main peak's face lie. Build lays the ground, then the peaks, then the dressing,
 * and hands one seeded Random through all of them, so a style yields the same island each time.
 * Adding, removing or reordering a single draw therefore changes everything built after it.
 * FrontOfPeak uses no random numbers and shares only the peak table and the radius curve with the
 * mesh, so markers follow any change to either.
 */
namespace Cragspur.Assets;

/// <summary>
/// A zone's island on the world map, in map units with y up and the front towards -z: a faceted ground plate on a
/// rocky underside, a great peak with two lesser ones, snow above the snow line, and the zone's dressing scattered
/// over the ground. It is one mesh, so the zone's material shades all of it.
/// </summary>
public static class MapIsland
{
    public const float GroundRadiusX = 270f;
    public const float GroundRadiusZ = 160f;
    public const float MainPeakRadius = 165f;

    /// <summary>How flat the peaks are front to back, against their width.</summary>
    public const float PeakDepth = 0.72f;

    private const int GroundSides = 18;
    private const int PeakSides = 11;
    private const int PeakRings = 6;
    private const float RimDrop = 34f;
    private const float UndersideDepth = 190f;

    /// <summary>Where the peaks stand on the ground: centre, base radius and height as shares of the main peak.</summary>
    private static readonly (Vector3 Centre, float Radius, float Height)[] Peaks =
    [
        (new Vector3(-150f, 0f, 55f), 0.62f, 0.52f),
        (new Vector3(160f, 0f, 45f), 0.58f, 0.6f),
        (new Vector3(0f, 0f, 12f), 1f, 1f),
    ];

    /// <summary>
    /// The order of the three steps is part of the result, since each goes on from where the last
    /// left the random sequence.
    /// </summary>
    public static void Build(MeshBuilder b, IslandStyle style)
    {
        var random = new Random(style.Seed);
        Ground(b, style, random);
        foreach (var (centre, radius, height) in Peaks)
            Peak(b, style, centre, MainPeakRadius * radius, style.PeakHeight * height, random);
        Dress(b, style, random);
    }

    /// <summary>The point on the main peak's front face at a share of its height, turned by an angle from straight ahead.</summary>
    public static Vector3 FrontOfPeak(IslandStyle style, float heightShare, float angleDegrees)
    {
        // The main peak has to stay last in Peaks, because it is picked here by position.
        var (centre, _, _) = Peaks[^1];
        float h = style.PeakHeight * heightShare;
        // This is the smooth outline without the mesh's jitter, so a real facet can lie slightly
        // before or behind the point. At share 1 the radius is 0 and the point is the peak's
        // nominal tip.
        float r = PeakRadiusAt(MainPeakRadius, heightShare);
        // Taking off 90 degrees makes angle 0 point to -z, the front; positive angles turn towards
        // +x.
        float a = (angleDegrees - 90f) * MathUtil.Deg2Rad;
        return centre + new Vector3(MathF.Cos(a) * r, h, MathF.Sin(a) * r * PeakDepth);
    }

    /// <summary>
    /// The power just above 1 hollows the slope a little: half way up, a radius of 165 becomes
    /// about 80 instead of 82.5. Share must not exceed 1, or the power of a negative number gives
    /// NaN.
    /// </summary>
    private static float PeakRadiusAt(float baseRadius, float share) => baseRadius * MathF.Pow(1f - share, 1.05f);

    /// <summary>
    /// Uses exactly one draw and returns a value from -amount up to, but not including, +amount.
    /// </summary>
    private static float Jitter(Random random, float amount) => ((float)random.NextDouble() * 2f - 1f) * amount;

    private static Color Vary(Color c, Random random, float amount)
    {
        // One factor for all three channels changes the brightness and keeps the hue, unless a
        // channel is clamped at 1. Alpha always comes out as 1.
        float k = 1f + Jitter(random, amount);
        return new Color(MathUtil.Clamp01(c.R * k), MathUtil.Clamp01(c.G * k), MathUtil.Clamp01(c.B * k), 1f);
    }

    /// <summary>
    /// Works out four loops of corners first and joins them afterwards, so neighbouring triangles
    /// use identical points and no cracks open between them.
    /// </summary>
    private static void Ground(MeshBuilder b, IslandStyle style, Random random)
    {
        var rim = new Vector3[GroundSides];
        var inner = new Vector3[GroundSides];
        var low = new Vector3[GroundSides];
        var deep = new Vector3[GroundSides];
        for (int i = 0; i < GroundSides; i++)
        {
            // Corners are about 0.35 radians apart and each moves by at most 0.08, so they cannot
            // change order and fold the plate.
            float a = MathF.Tau * i / GroundSides + Jitter(random, 0.08f);
            float k = 1f + Jitter(random, 0.09f);
            // The rim, inner, low and deep corners of one index all scale this vector, which keeps
            // them roughly in line below each other.
            var dir = new Vector3(MathF.Cos(a) * GroundRadiusX * k, 0f, MathF.Sin(a) * GroundRadiusZ * k);
            rim[i] = dir + new Vector3(0f, Jitter(random, 4f), 0f);
            inner[i] = dir * 0.58f + new Vector3(0f, 6f + Jitter(random, 5f), 0f);
            low[i] = dir * 0.93f - new Vector3(0f, RimDrop + Jitter(random, 6f), 0f);
            deep[i] = dir * (0.55f + Jitter(random, 0.06f)) - new Vector3(0f, UndersideDepth * (0.5f + Jitter(random, 0.08f)), 0f);
        }
        var top = new Vector3(0f, 10f, 0f);
        var bottom = new Vector3(Jitter(random, 20f), -UndersideDepth, Jitter(random, 10f));
        for (int i = 0; i < GroundSides; i++)
        {
            // Wraps the last side round to corner 0 to close the loop.
            int j = (i + 1) % GroundSides;
            b.AddFacing(Vector3.UnitY, top, inner[j], inner[i], Vary(style.Ground, random, 0.05f));
            b.AddFacing(Vector3.UnitY, inner[i], inner[j], rim[j], Vary(style.Ground, random, 0.06f));
            b.AddFacing(Vector3.UnitY, inner[i], rim[j], rim[i], Vary(style.Ground, random, 0.06f));
            var outward = (rim[i] + rim[j]) * 0.5f;
            b.AddFacing(outward, rim[i], rim[j], low[j], Vary(style.Rim, random, 0.07f));
            b.AddFacing(outward, rim[i], low[j], low[i], Vary(style.Rim, random, 0.07f));
            // Leans the facing direction downwards as well as out, to suit the sloping underside.
            var under = outward - Vector3.UnitY * 200f;
            b.AddFacing(under, low[i], low[j], deep[j], Vary(style.Underside, random, 0.08f));
            b.AddFacing(under, low[i], deep[j], deep[i], Vary(style.Underside, random, 0.08f));
            // Outward is some hundreds of units long, so 0.002 of it only tilts the downward
            // direction: 270 becomes 0.54 against 1.
            b.AddFacing(-Vector3.UnitY + outward * 0.002f, deep[i], deep[j], bottom, Vary(style.Underside * 0.85f, random, 0.08f));
        }
    }

    /// <summary>A faceted peak: rings narrowing to a leaning point, each corner pushed about, snow above the line.</summary>
    private static void Peak(MeshBuilder b, IslandStyle style, Vector3 centre, float radius, float height, Random random)
    {
        var rings = new Vector3[PeakRings][];
        for (int k = 0; k < PeakRings; k++)
        {
            // The rings stop at 5/6 of the height; the apex closes the rest.
            float share = (float)k / PeakRings;
            float r = PeakRadiusAt(radius, share);
            float y = height * share;
            var ring = new Vector3[PeakSides];
            for (int s = 0; s < PeakSides; s++)
            {
                // Each ring is turned 0.21 radians further than the one below, so the edges do not
                // line up in straight ribs.
                float a = MathF.Tau * s / PeakSides + Jitter(random, 0.14f) + k * 0.21f;
                float rr = r * (1f + Jitter(random, k == 0 ? 0.06f : 0.16f));
                // The base ring gets no height jitter and stays level at the centre's height,
                // under the inner ground, which lies between 1 and 11. Higher rings move by at
                // most 0.035 of the height against a spacing of 1/6, so they cannot cross.
                ring[s] = centre + new Vector3(MathF.Cos(a) * rr, y + (k == 0 ? 0f : Jitter(random, height * 0.035f)), MathF.Sin(a) * rr * PeakDepth);
            }
            rings[k] = ring;
        }
        // The tip leans sideways but its height is exact, which keeps the summit at the height
        // FrontOfPeak gives.
        var apex = centre + new Vector3(Jitter(random, radius * 0.12f), height, Jitter(random, radius * 0.05f));
        for (int k = 0; k < PeakRings; k++)
        {
            var lower = rings[k];
            for (int s = 0; s < PeakSides; s++)
            {
                int t = (s + 1) % PeakSides;
                if (k == PeakRings - 1)
                {
                    Facet(b, style, centre, height, random, lower[s], lower[t], apex);
                    continue;
                }
                var upper = rings[k + 1];
                Facet(b, style, centre, height, random, lower[s], lower[t], upper[t]);
                Facet(b, style, centre, height, random, lower[s], upper[t], upper[s]);
            }
        }
    }

    /// <summary>
    /// Colours and adds one triangle. The number of random draws depends on the branch taken, so
    /// changing a style's snow line, or giving it a glow, also alters the later facets and the
    /// dressing.
    /// </summary>
    private static void Facet(MeshBuilder b, IslandStyle style, Vector3 centre, float height, Random random, Vector3 p, Vector3 q, Vector3 r)
    {
        var mid = (p + q + r) / 3f;
        // Runs from a point on the peak's axis, a quarter of the height below the facet, to the
        // facet's middle, so it points out and up.
        var outward = mid - new Vector3(centre.X, mid.Y - height * 0.25f, centre.Z);
        var normal = Vector3.Normalize(Vector3.Cross(q - p, r - p));
        // The corner order does not settle which way the cross product points; without the flip,
        // the slope test on normal.Y could fail on a flat facet.
        if (Vector3.Dot(normal, outward) < 0f)
            normal = -normal;
        // Measured against the main peak's height for all three peaks, so snow starts at one
        // altitude. On Sand the 0.6 peak's top facets reach a share of about 0.53, while snow
        // needs at least 0.57, so that peak stays bare.
        float share = (mid.Y - centre.Y) / MathF.Max(1f, style.PeakHeight);
        float line = style.SnowLine + Jitter(random, 0.07f);
        // Facets up to 0.16 below the line still hold snow if they lie flatter than about 52
        // degrees.
        bool snow = share > line || (share > line - 0.16f && normal.Y > 0.62f);
        Color colour;
        if (snow)
        {
            colour = Vary(style.Snow, random, 0.03f);
        }
        else
        {
            colour = style.Rock;
            // Odd strips are tinted: with 5 bands, share 0.25 gives 2 and stays plain, share 0.35
            // gives 3 and is tinted.
            if (style.Bands > 0 && ((int)(share * style.Bands * 2f) & 1) == 1)
                colour = Color.Lerp(colour, style.Rim, 0.45f);
            // The draw happens only for a style with a glow and on the lower half, where about one
            // bare facet in eight lights up.
            if (style.Glow.A > 0f && share < 0.5f && random.NextDouble() < 0.12)
                colour = style.Glow;
            // Lower faces take a little of the ground's colour, as moss or dust.
            colour = Color.Lerp(colour, style.Ground, MathUtil.Clamp01(0.22f - share * 0.5f));
            colour = Vary(colour, random, 0.07f);
        }
        b.AddFacing(outward, p, q, r, colour);
    }

    /// <summary>
    /// Tests the ground position against each peak's base ellipse, widened by 5 percent; height is
    /// ignored.
    /// </summary>
    private static bool OnPeakFoot(Vector3 p)
    {
        foreach (var (centre, radius, _) in Peaks)
        {
            float rx = MainPeakRadius * radius * 1.05f, rz = rx * PeakDepth;
            float dx = (p.X - centre.X) / rx, dz = (p.Z - centre.Z) / rz;
            if (dx * dx + dz * dz < 1f)
                return true;
        }
        return false;
    }

    private static void Dress(MeshBuilder b, IslandStyle style, Random random)
    {
        int placed = 0;
        // Spots on a peak's foot are rejected, so the cap of 400 tries ends the loop even if fewer
        // than 16 plants find room.
        for (int tries = 0; tries < 400 && placed < 16; tries++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            // The square root pushes plants outwards, where there is more ground; d runs from 0.35
            // to 0.9, short of the rim.
            float d = 0.35f + 0.55f * MathF.Sqrt((float)random.NextDouble());
            var p = new Vector3(MathF.Cos(a) * GroundRadiusX * d, 6f, MathF.Sin(a) * GroundRadiusZ * d);
            if (OnPeakFoot(p))
                continue;
            float size = 34f + (float)random.NextDouble() * 26f;
            Plant(b, style, p, size, random);
            placed++;
        }
        for (int i = 0; i < 6; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            var p = new Vector3(MathF.Cos(a) * GroundRadiusX * 0.8f, 4f, MathF.Sin(a) * GroundRadiusZ * 0.8f);
            // A rejected rock is not tried again, so an island has at most six.
            if (OnPeakFoot(p))
                continue;
            float s = 10f + (float)random.NextDouble() * 12f;
            Shapes.Rock(b, p + new Vector3(0f, s * 0.3f, 0f), new Vector3(s * 1.4f, s, s * 1.1f), 1, 0.2f, style.Seed + i, Vary(style.Underside, random, 0.1f));
        }
    }

    private static void Plant(MeshBuilder b, IslandStyle style, Vector3 p, float size, Random random)
    {
        // Drawn ahead of the switch, so it uses up one number even for the spires, which ignore
        // it.
        int seed = random.Next();
        switch (style.Dressing)
        {
            case IslandDressing.Pines:
                Shapes.PineTree(b, p, size, size * 0.34f, 3, Palette.Trunk, Palette.Pine, seed);
                break;
            case IslandDressing.AutumnTrees:
                var leaves = random.Next(3) switch { 0 => Color.Hex("#e0772f"), 1 => Color.Hex("#d9a23a"), _ => Color.Hex("#b9502e") };
                Shapes.Cylinder(b, p, p + new Vector3(0f, size * 0.45f, 0f), size * 0.06f, size * 0.04f, 5, Palette.Trunk);
                Shapes.Rock(b, p + new Vector3(0f, size * 0.62f, 0f), new Vector3(size * 0.62f, size * 0.55f, size * 0.55f), 1, 0.18f, seed, leaves);
                break;
            case IslandDressing.Scrub:
                Shapes.Rock(b, p + new Vector3(0f, size * 0.12f, 0f), new Vector3(size * 0.5f, size * 0.3f, size * 0.45f), 1, 0.3f, seed, Color.Hex("#9a9a4e"));
                break;
            case IslandDressing.Embers:
                Shapes.Cone(b, p, size * 0.22f, size * 0.7f, 5, Color.Hex("#2d2328"));
                Shapes.Rock(b, p + new Vector3(0f, 3f, 0f), new Vector3(size * 0.3f, size * 0.12f, size * 0.3f), 0, 0.2f, seed, style.Glow);
                // Takes its colour from the style's Glow, which is transparent unless set, so a
                // style with this dressing needs one.
                break;
            case IslandDressing.IceSpires:
                Shapes.Cone(b, p, size * 0.2f, size * 1.25f, 5, random.Next(2) == 0 ? Color.Hex("#8fe6ef") : Color.Hex("#c9f4f8"), (float)random.NextDouble() * 360f);
                break;
            case IslandDressing.Blossom:
                Shapes.Cylinder(b, p, p + new Vector3(0f, size * 0.45f, 0f), size * 0.06f, size * 0.04f, 5, Palette.Trunk);
                Shapes.Rock(b, p + new Vector3(0f, size * 0.62f, 0f), new Vector3(size * 0.6f, size * 0.5f, size * 0.55f), 1, 0.18f, seed,
                    random.Next(2) == 0 ? Color.Hex("#f6a9c8") : Color.Hex("#fbd0e0"));
                break;
            case IslandDressing.DarkSpires:
                Shapes.Cone(b, p, size * 0.24f, size * 1.1f, 4, Color.Hex("#2a2d40"), (float)random.NextDouble() * 360f);
                // The snow cap is wider than the spire at that height, 0.11 against about 0.07 of
                // the size, and ends at 1.12 against 1.1, so it encloses the tip.
                Shapes.Cone(b, p + new Vector3(0f, size * 0.78f, 0f), size * 0.11f, size * 0.34f, 4, style.Snow);
                break;
        }
    }
}
