namespace Cragspur.Assets;

/// <summary>
/// What every model of the game is put together with: one flat-shaded vertex-coloured material a model, pivots for
/// the joints clips turn, parts that own their mesh, and the few faceted shapes the engine's kit does not have.
/// </summary>
public static class ModelKit
{
    /// <summary>The faceted look: flat faces, vertex colours, matte.</summary>
    public static Material NewMaterial(string name) => new() { Name = name, Flat = true };

    /// <summary>An empty joint or marker under <paramref name="parent"/>.</summary>
    public static Entity Pivot(string name, Entity? parent, Vector3 localPosition)
    {
        var e = new Entity(name, parent);
        e.Transform.LocalPosition = localPosition;
        return e;
    }

    /// <summary>A joint carrying its own mesh, built in the joint's space.</summary>
    public static Entity Part(string name, Entity? parent, Vector3 localPosition, Material material, Action<MeshBuilder> build)
    {
        var e = Pivot(name, parent, localPosition);
        AddMesh(e, material, build);
        return e;
    }

    /// <summary>Gives <paramref name="entity"/> a mesh of its own (freed with it) drawn with <paramref name="material"/>.</summary>
    public static MeshRenderer AddMesh(Entity entity, Material material, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        var filter = entity.Add(new MeshFilter());
        filter.SetMesh(b.ToMesh(entity.Name), owns: true);
        var renderer = entity.Add(new MeshRenderer());
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// The upper half of a faceted ellipsoid standing on <paramref name="center"/> (a helmet, a cap, a canopy), closed
    /// by a flat base. <paramref name="radii"/> are the half-sizes along x, y and z.
    /// </summary>
    public static void Dome(MeshBuilder b, Vector3 center, Vector3 radii, int rings, int sides, Color color, float turnDegrees = 0f)
    {
        rings = Math.Max(1, rings);
        sides = Math.Max(3, sides);
        float turn = turnDegrees * MathUtil.Deg2Rad;
        Vector3 At(int ring, int side)
        {
            float lat = MathF.PI * 0.5f * ring / rings;
            float lon = MathF.Tau * side / sides + turn;
            return center + new Vector3(MathF.Cos(lat) * MathF.Cos(lon) * radii.X, MathF.Sin(lat) * radii.Y, MathF.Cos(lat) * MathF.Sin(lon) * radii.Z);
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < sides; s++)
            {
                var outward = (At(r, s) + At(r + 1, s + 1)) * 0.5f - center;
                if (r == rings - 1)
                {
                    b.AddFacing(outward, At(r, s), At(r, s + 1), At(r + 1, 0), color);
                    continue;
                }
                quad[0] = At(r, s);
                quad[1] = At(r, s + 1);
                quad[2] = At(r + 1, s + 1);
                quad[3] = At(r + 1, s);
                b.AddFacing(outward, quad, color);
            }
        }
        Span<Vector3> cap = stackalloc Vector3[sides];
        for (int s = 0; s < sides; s++)
            cap[s] = At(0, s);
        b.AddFacing(-Vector3.UnitY, cap, color);
    }

    /// <summary>A five-pointed star, flat in x-y with a little depth (daze stars, badges).</summary>
    public static void Star(MeshBuilder b, Vector3 center, float radius, float depth, Color color)
    {
        const int points = 5;
        const float innerShare = 0.45f;
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.PI * 0.5f + MathF.PI * i / points;
            float r = i % 2 == 0 ? radius : radius * innerShare;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        using (b.Part(center))
            Shapes.Extrude(b, outline, depth, color, color * 0.85f);
    }

    /// <summary>A tube along a chain of points (a curved horn, a tail, a hook), tapering from the first radius to the last.</summary>
    public static void Tube(MeshBuilder b, ReadOnlySpan<Vector3> points, float radiusFrom, float radiusTo, int sides, Color color)
    {
        int n = points.Length;
        for (int i = 0; i + 1 < n; i++)
        {
            float r0 = MathUtil.LerpUnclamped(radiusFrom, radiusTo, (float)i / (n - 1));
            float r1 = MathUtil.LerpUnclamped(radiusFrom, radiusTo, (float)(i + 1) / (n - 1));
            // Each segment reaches a little into the next so the joints show no gaps.
            var dir = (points[i + 1] - points[i]).SafeNormalize();
            var end = i + 2 < n ? points[i + 1] + dir * r1 * 0.5f : points[i + 1];
            Shapes.Cylinder(b, points[i], end, r0, r1, sides, color);
        }
    }

    /// <summary>
    /// A round body turned about y from a profile of (radius, height) pairs, bottom to top, coloured face by face
    /// (stripes, bands). Ends with a radius above zero are closed by a flat cap.
    /// </summary>
    public static void Lathe(MeshBuilder b, Vector2[] profile, int sides, Func<int, int, Color> colorOf, float turnDegrees = 0f)
    {
        sides = Math.Max(3, sides);
        float turn = turnDegrees * MathUtil.Deg2Rad;
        Vector3 At(int band, int side)
        {
            float a = MathF.Tau * side / sides + turn;
            return new Vector3(MathF.Cos(a) * profile[band].X, profile[band].Y, MathF.Sin(a) * profile[band].X);
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int band = 0; band + 1 < profile.Length; band++)
        {
            float r0 = profile[band].X, r1 = profile[band + 1].X;
            float rise = profile[band + 1].Y - profile[band].Y;
            for (int side = 0; side < sides; side++)
            {
                float mid = MathF.Tau * (side + 0.5f) / sides + turn;
                // The face leans with the profile: out and up where it narrows, out and down where it widens.
                var outward = new Vector3(MathF.Cos(mid) * rise, r0 - r1, MathF.Sin(mid) * rise);
                var color = colorOf(side, band);
                if (r1 <= 0f)
                    b.AddFacing(outward, At(band, side), At(band, side + 1), At(band + 1, 0), color);
                else if (r0 <= 0f)
                    b.AddFacing(outward, At(band, 0), At(band + 1, side + 1), At(band + 1, side), color);
                else
                {
                    quad[0] = At(band, side);
                    quad[1] = At(band, side + 1);
                    quad[2] = At(band + 1, side + 1);
                    quad[3] = At(band + 1, side);
                    b.AddFacing(outward, quad, color);
                }
            }
        }
        Span<Vector3> cap = stackalloc Vector3[sides];
        if (profile[0].X > 0f)
        {
            for (int side = 0; side < sides; side++)
                cap[side] = At(0, side);
            b.AddFacing(-Vector3.UnitY, cap, colorOf(0, 0));
        }
        if (profile[^1].X > 0f)
        {
            for (int side = 0; side < sides; side++)
                cap[side] = At(profile.Length - 1, side);
            b.AddFacing(Vector3.UnitY, cap, colorOf(0, profile.Length - 2));
        }
    }
}
