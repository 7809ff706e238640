namespace Cragspur.Engine.Graphics;

/// <summary>
/// The kit of faceted shapes models are made from. Each adds flat faces to a <see cref="MeshBuilder"/> in the
/// builder's current part, every face turned outwards. Upright shapes stand on +y; depths run along z with the front
/// (the side a camera looking along +z sees) at -z. Random variation takes an explicit seed, so a model always comes
/// out the same.
/// </summary>
public static class Shapes
{
    private const int MinimumSides = 3;

    /// <summary>The golden ratio, which places an icosahedron's corners.</summary>
    private static readonly float Phi = (1f + MathF.Sqrt(5f)) * 0.5f;

    // ---- boxes ----

    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Color color) => BevelledBox(b, center, size, 0f, color);

    /// <summary>A box with its edges and corners cut off by <paramref name="bevel"/> units.</summary>
    public static void BevelledBox(MeshBuilder b, Vector3 center, Vector3 size, float bevel, Color color)
    {
        var e = Vector3.Abs(size) * 0.5f;
        float r = Math.Clamp(bevel, 0f, MathF.Min(e.X, MathF.Min(e.Y, e.Z)) * 0.999f);
        Span<Vector3> ring = stackalloc Vector3[4];

        // The point of a corner's cut that lies on the face across axis a.
        Vector3 P(int sx, int sy, int sz, int a)
        {
            var s = new Vector3(sx, sy, sz);
            var inner = (e - new Vector3(r)) * s;
            var p = inner;
            if (a == 0) p.X = e.X * sx;
            else if (a == 1) p.Y = e.Y * sy;
            else p.Z = e.Z * sz;
            return center + p;
        }

        Vector3 Signs(int a, int sa, int su, int sv) => a switch
        {
            0 => new Vector3(sa, su, sv),
            1 => new Vector3(sv, sa, su),
            _ => new Vector3(su, sv, sa),
        };

        for (int a = 0; a < 3; a++)
        {
            for (int sa = -1; sa <= 1; sa += 2)
            {
                var s0 = Signs(a, sa, -1, -1);
                var s1 = Signs(a, sa, 1, -1);
                var s2 = Signs(a, sa, 1, 1);
                var s3 = Signs(a, sa, -1, 1);
                ring[0] = P((int)s0.X, (int)s0.Y, (int)s0.Z, a);
                ring[1] = P((int)s1.X, (int)s1.Y, (int)s1.Z, a);
                ring[2] = P((int)s2.X, (int)s2.Y, (int)s2.Z, a);
                ring[3] = P((int)s3.X, (int)s3.Y, (int)s3.Z, a);
                var outward = Signs(a, sa, 0, 0);
                b.AddFacing(outward, ring, color);
            }
        }
        if (r <= 0f)
            return;

        // Edge strips: along each axis, at each of the four sign pairs of the other two.
        for (int a = 0; a < 3; a++)
        {
            int u = (a + 1) % 3, v = (a + 2) % 3;
            for (int su = -1; su <= 1; su += 2)
            {
                for (int sv = -1; sv <= 1; sv += 2)
                {
                    Vector3 S(int sa) { var s = Vector3.Zero; Set(ref s, a, sa); Set(ref s, u, su); Set(ref s, v, sv); return s; }
                    var lo = S(-1);
                    var hi = S(1);
                    ring[0] = P((int)lo.X, (int)lo.Y, (int)lo.Z, u);
                    ring[1] = P((int)lo.X, (int)lo.Y, (int)lo.Z, v);
                    ring[2] = P((int)hi.X, (int)hi.Y, (int)hi.Z, v);
                    ring[3] = P((int)hi.X, (int)hi.Y, (int)hi.Z, u);
                    var outward = Vector3.Zero;
                    Set(ref outward, u, su);
                    Set(ref outward, v, sv);
                    b.AddFacing(outward, ring, color);
                }
            }
        }
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sy = -1; sy <= 1; sy += 2)
                for (int sz = -1; sz <= 1; sz += 2)
                    b.AddFacing(new Vector3(sx, sy, sz), P(sx, sy, sz, 0), P(sx, sy, sz, 1), P(sx, sy, sz, 2), color);
    }

    private static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }

    /// <summary>
    /// A ramp: a box of <paramref name="size"/> cut on the diagonal, low at the front (-z), high at the back (+z).
    /// </summary>
    public static void Wedge(MeshBuilder b, Vector3 center, Vector3 size, Color color)
    {
        var e = Vector3.Abs(size) * 0.5f;
        var fl = center + new Vector3(-e.X, -e.Y, -e.Z);
        var fr = center + new Vector3(e.X, -e.Y, -e.Z);
        var bl = center + new Vector3(-e.X, -e.Y, e.Z);
        var br = center + new Vector3(e.X, -e.Y, e.Z);
        var tl = center + new Vector3(-e.X, e.Y, e.Z);
        var tr = center + new Vector3(e.X, e.Y, e.Z);
        Span<Vector3> quad = stackalloc Vector3[4];
        quad[0] = fl; quad[1] = fr; quad[2] = br; quad[3] = bl;
        b.AddFacing(-Vector3.UnitY, quad, color);
        quad[0] = bl; quad[1] = br; quad[2] = tr; quad[3] = tl;
        b.AddFacing(Vector3.UnitZ, quad, color);
        quad[0] = fl; quad[1] = fr; quad[2] = tr; quad[3] = tl;
        b.AddFacing(new Vector3(0f, e.Z, -e.Y), quad, color);
        b.AddFacing(-Vector3.UnitX, fl, bl, tl, color);
        b.AddFacing(Vector3.UnitX, fr, br, tr, color);
    }

    // ---- extrusions ----

    /// <summary>
    /// A 2D outline (x, y; either way round, convex or not) extruded <paramref name="depth"/> along z, centred on
    /// z = 0, the cap at -z facing the camera. A bevel cuts the rim of both caps at 45 degrees.
    /// </summary>
    public static void Extrude(MeshBuilder b, ReadOnlySpan<Vector2> outline, float depth, Color capColor, Color sideColor, float bevel = 0f)
    {
        int n = outline.Length;
        if (n < 3)
            return;
        var ccw = new Vector2[n];
        bool forward = Triangulator.SignedArea(outline) >= 0f;
        for (int i = 0; i < n; i++)
            ccw[i] = outline[forward ? i : n - 1 - i];
        var tris = new List<int>();
        Triangulator.Triangulate(ccw, tris);

        float half = MathF.Abs(depth) * 0.5f;
        float r = Math.Clamp(bevel, 0f, half * 0.999f);
        var inset = r > 0f ? Inset(ccw, r) : ccw;
        float capZ = half;
        float rimZ = half - r;

        for (int side = -1; side <= 1; side += 2)
        {
            var outward = new Vector3(0f, 0f, side);
            for (int t = 0; t + 2 < tris.Count; t += 3)
                b.AddFacing(outward,
                    inset[tris[t]].ToVector3(side * capZ),
                    inset[tris[t + 1]].ToVector3(side * capZ),
                    inset[tris[t + 2]].ToVector3(side * capZ), capColor);
        }

        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var edge = ccw[j] - ccw[i];
            var normal = new Vector3(edge.Y, -edge.X, 0f).SafeNormalize();
            if (normal == Vector3.Zero)
                continue;
            quad[0] = ccw[i].ToVector3(-rimZ);
            quad[1] = ccw[j].ToVector3(-rimZ);
            quad[2] = ccw[j].ToVector3(rimZ);
            quad[3] = ccw[i].ToVector3(rimZ);
            b.AddFacing(normal, quad, sideColor);
            if (r <= 0f)
                continue;
            for (int side = -1; side <= 1; side += 2)
            {
                quad[0] = ccw[i].ToVector3(side * rimZ);
                quad[1] = ccw[j].ToVector3(side * rimZ);
                quad[2] = inset[j].ToVector3(side * capZ);
                quad[3] = inset[i].ToVector3(side * capZ);
                b.AddFacing(normal + new Vector3(0f, 0f, side), quad, sideColor);
            }
        }
    }

    /// <summary>A prism of <paramref name="sides"/> sides (a hexagonal column for 6) lying along z.</summary>
    public static void Prism(MeshBuilder b, Vector3 center, float radius, float depth, int sides, Color capColor, Color sideColor, float bevel = 0f)
    {
        sides = Math.Max(MinimumSides, sides);
        var ring = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides + MathF.PI * 0.5f;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        using (b.Part(center))
            Extrude(b, ring, depth, capColor, sideColor, bevel);
    }

    // Moves each corner of a counter-clockwise outline inwards by distance d along its mitre, capped at 3 d.
    private static Vector2[] Inset(Vector2[] ccw, float d)
    {
        int n = ccw.Length;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = ccw[(i + n - 1) % n];
            var next = ccw[(i + 1) % n];
            var e0 = (ccw[i] - prev).SafeNormalize();
            var e1 = (next - ccw[i]).SafeNormalize();
            var n0 = new Vector2(-e0.Y, e0.X);
            var n1 = new Vector2(-e1.Y, e1.X);
            var mitre = (n0 + n1).SafeNormalize();
            float cos = Vector2.Dot(mitre, n1);
            float length = cos > 1e-3f ? MathF.Min(d / cos, 3f * d) : d;
            result[i] = ccw[i] + mitre * length;
        }
        return result;
    }

    // ---- round things ----

    /// <summary>A cone standing on <paramref name="baseCenter"/>, pointing up, with a base.</summary>
    public static void Cone(MeshBuilder b, Vector3 baseCenter, float radius, float height, int sides, Color color, float turnDegrees = 0f) =>
        Cylinder(b, baseCenter, baseCenter + Vector3.UnitY * height, radius, 0f, sides, color, turnDegrees);

    /// <summary>
    /// A limb segment from one point to another, its radius going from <paramref name="radiusFrom"/> to
    /// <paramref name="radiusTo"/> (0 makes a point), capped at both ends.
    /// </summary>
    public static void Cylinder(MeshBuilder b, Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides, Color color, float turnDegrees = 0f)
    {
        sides = Math.Max(MinimumSides, sides);
        var axis = to - from;
        if (axis.LengthSquared() < 1e-12f)
            return;
        var up = Vector3.Normalize(axis);
        var helper = MathF.Abs(up.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, up));
        var v = Vector3.Cross(up, u);
        float turn = turnDegrees * MathUtil.Deg2Rad;
        Vector3 Around(int i, Vector3 centre, float radius)
        {
            float a = MathF.Tau * i / sides + turn;
            return centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < sides; i++)
        {
            float mid = MathF.Tau * (i + 0.5f) / sides + turn;
            var outward = u * MathF.Cos(mid) + v * MathF.Sin(mid);
            // The slant of a tapering side tilts its face towards the narrow end.
            outward += up * ((radiusFrom - radiusTo) / axis.Length());
            var a0 = Around(i, from, radiusFrom);
            var a1 = Around(i + 1, from, radiusFrom);
            var b0 = Around(i, to, radiusTo);
            var b1 = Around(i + 1, to, radiusTo);
            if (radiusTo <= 0f)
                b.AddFacing(outward, a0, a1, to, color);
            else if (radiusFrom <= 0f)
                b.AddFacing(outward, from, b1, b0, color);
            else
            {
                quad[0] = a0; quad[1] = a1; quad[2] = b1; quad[3] = b0;
                b.AddFacing(outward, quad, color);
            }
        }
        Span<Vector3> cap = stackalloc Vector3[sides];
        if (radiusFrom > 0f)
        {
            for (int i = 0; i < sides; i++)
                cap[i] = Around(i, from, radiusFrom);
            b.AddFacing(-up, cap, color);
        }
        if (radiusTo > 0f)
        {
            for (int i = 0; i < sides; i++)
                cap[i] = Around(i, to, radiusTo);
            b.AddFacing(up, cap, color);
        }
    }

    /// <summary>A low-poly sphere: an icosahedron cut <paramref name="subdivisions"/> times (0 to 3).</summary>
    public static void Sphere(MeshBuilder b, Vector3 center, float radius, int subdivisions, Color color) =>
        Rock(b, center, new Vector3(radius), subdivisions, 0f, 0, color);

    /// <summary>
    /// A rock or lump: a low-poly sphere of <paramref name="size"/> (diameters along x, y, z) whose corners are pushed
    /// in or out by up to <paramref name="jitter"/> of the radius, the same for the same seed.
    /// </summary>
    public static void Rock(MeshBuilder b, Vector3 center, Vector3 size, int subdivisions, float jitter, int seed, Color color)
    {
        var (points, tris) = Icosphere(Math.Clamp(subdivisions, 0, 3));
        var random = new Random(seed);
        var half = size * 0.5f;
        jitter = Math.Clamp(jitter, 0f, 0.45f);
        var placed = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            float k = jitter > 0f ? 1f + ((float)random.NextDouble() * 2f - 1f) * jitter : 1f;
            placed[i] = center + points[i] * k * half;
        }
        for (int t = 0; t + 2 < tris.Count; t += 3)
        {
            int i0 = tris[t], i1 = tris[t + 1], i2 = tris[t + 2];
            // Turned on the unit sphere, where the centre of a face always lies outwards from the middle.
            var outward = points[i0] + points[i1] + points[i2];
            var a = placed[i0];
            var p1 = placed[i1];
            var p2 = placed[i2];
            if (Vector3.Dot(Vector3.Cross(points[i1] - points[i0], points[i2] - points[i0]), outward) < 0f)
                (p1, p2) = (p2, p1);
            b.AddFace(a, p1, p2, color);
        }
    }

    private static (List<Vector3> Points, List<int> Triangles) Icosphere(int subdivisions)
    {
        var points = new List<Vector3>
        {
            new(-1, Phi, 0), new(1, Phi, 0), new(-1, -Phi, 0), new(1, -Phi, 0),
            new(0, -1, Phi), new(0, 1, Phi), new(0, -1, -Phi), new(0, 1, -Phi),
            new(Phi, 0, -1), new(Phi, 0, 1), new(-Phi, 0, -1), new(-Phi, 0, 1),
        };
        for (int i = 0; i < points.Count; i++)
            points[i] = Vector3.Normalize(points[i]);
        var tris = new List<int>
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        for (int s = 0; s < subdivisions; s++)
        {
            var midpoints = new Dictionary<long, int>();
            int Mid(int a, int c)
            {
                long key = a < c ? ((long)a << 32) | (uint)c : ((long)c << 32) | (uint)a;
                if (midpoints.TryGetValue(key, out int m))
                    return m;
                points.Add(Vector3.Normalize((points[a] + points[c]) * 0.5f));
                midpoints[key] = points.Count - 1;
                return points.Count - 1;
            }
            var next = new List<int>(tris.Count * 4);
            for (int t = 0; t + 2 < tris.Count; t += 3)
            {
                int a = tris[t], bb = tris[t + 1], c = tris[t + 2];
                int ab = Mid(a, bb), bc = Mid(bb, c), ca = Mid(c, a);
                next.AddRange(new[] { a, ab, ca, bb, bc, ab, c, ca, bc, ab, bc, ca });
            }
            tris = next;
        }
        return (points, tris);
    }

    /// <summary>A ring (a faceted torus) around z through <paramref name="center"/>: a hoop, a wheel, a coil of rope.</summary>
    public static void Ring(MeshBuilder b, Vector3 center, float radius, float tubeRadius, int segments, int tubeSides, Color color)
    {
        segments = Math.Max(MinimumSides, segments);
        tubeSides = Math.Max(MinimumSides, tubeSides);
        Vector3 At(int i, int j)
        {
            float a = MathF.Tau * i / segments, t = MathF.Tau * j / tubeSides;
            var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            return center + radial * (radius + tubeRadius * MathF.Cos(t)) + Vector3.UnitZ * (tubeRadius * MathF.Sin(t));
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < segments; i++)
        {
            float am = MathF.Tau * (i + 0.5f) / segments;
            var tubeCentre = center + new Vector3(MathF.Cos(am), MathF.Sin(am), 0f) * radius;
            for (int j = 0; j < tubeSides; j++)
            {
                quad[0] = At(i, j);
                quad[1] = At(i + 1, j);
                quad[2] = At(i + 1, j + 1);
                quad[3] = At(i, j + 1);
                var mid = (quad[0] + quad[1] + quad[2] + quad[3]) * 0.25f;
                b.AddFacing(mid - tubeCentre, quad, color);
            }
        }
    }

    // ---- scenery ----

    /// <summary>
    /// A pine: a short trunk and <paramref name="tiers"/> stacked cones narrowing upwards, each turned and shaded a
    /// little differently by the seed.
    /// </summary>
    public static void PineTree(MeshBuilder b, Vector3 baseCenter, float height, float radius, int tiers, Color trunkColor, Color needleColor, int seed)
    {
        const float trunkShare = 0.22f;
        const float trunkRadiusShare = 0.16f;
        const float tierOverlap = 0.45f;
        const int sides = 7;
        tiers = Math.Max(1, tiers);
        var random = new Random(seed);
        float trunkHeight = height * trunkShare;
        Cylinder(b, baseCenter, baseCenter + Vector3.UnitY * (trunkHeight * 1.2f), radius * trunkRadiusShare, radius * trunkRadiusShare * 0.7f, 5, trunkColor,
            (float)random.NextDouble() * 360f);
        float crown = height - trunkHeight;
        // Tier heights overlap so each cone's skirt hides the top of the one below.
        float tierHeight = crown / (1f + (tiers - 1) * (1f - tierOverlap));
        for (int k = 0; k < tiers; k++)
        {
            float y = trunkHeight + k * tierHeight * (1f - tierOverlap);
            float shrink = 1f - 0.55f * k / Math.Max(1, tiers - 1);
            float r = radius * shrink * (0.92f + 0.16f * (float)random.NextDouble());
            float shade = 0.88f + 0.2f * (float)random.NextDouble() + 0.06f * k;
            var c = new Color(needleColor.R * shade, needleColor.G * shade, needleColor.B * shade, needleColor.A);
            Cone(b, baseCenter + Vector3.UnitY * y, r, tierHeight, sides, c, (float)random.NextDouble() * 360f);
        }
    }

    /// <summary>
    /// A flag on a pole: the pole stands on <paramref name="poleBase"/>, the cloth flies towards +x from its top with
    /// a few folds, coloured on both sides.
    /// </summary>
    public static void Flag(MeshBuilder b, Vector3 poleBase, float poleHeight, Vector2 clothSize, Color poleColor, Color clothColor, int folds = 3)
    {
        const float poleRadiusShare = 0.025f;
        const float foldDepthShare = 0.12f;
        folds = Math.Max(1, folds);
        float poleRadius = MathF.Max(0.01f, poleHeight * poleRadiusShare);
        var top = poleBase + Vector3.UnitY * poleHeight;
        Cylinder(b, poleBase, top, poleRadius, poleRadius, 6, poleColor);
        Sphere(b, top, poleRadius * 1.8f, 0, poleColor);

        float foldDepth = clothSize.X * foldDepthShare;
        int columns = folds * 2;
        var upper = top - Vector3.UnitY * (poleRadius * 2f);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < columns; i++)
        {
            Vector3 Column(int c, float y)
            {
                float x = poleRadius + clothSize.X * c / columns;
                float z = c % 2 == 0 ? 0f : foldDepth;
                // The free end droops a little.
                float droop = clothSize.Y * 0.12f * c / columns;
                return new Vector3(upper.X + x, y - droop, upper.Z + z);
            }
            quad[0] = Column(i, upper.Y - clothSize.Y);
            quad[1] = Column(i + 1, upper.Y - clothSize.Y);
            quad[2] = Column(i + 1, upper.Y);
            quad[3] = Column(i, upper.Y);
            var normal = Vector3.Cross(quad[1] - quad[0], quad[3] - quad[0]);
            var front = Vector3.Dot(normal, -Vector3.UnitZ) >= 0f ? normal : -normal;
            b.AddFacing(front, quad, clothColor);
            b.AddFacing(-front, quad, clothColor * 0.85f);
        }
    }
}
