/*
 * Builds sample solids through Shapes and MeshBuilder and judges the meshes by geometry alone:
 * closed surface, outward winding, normals, volume, repeatability and index range. Kit supplies
 * shape names, Build turns a name into a filled builder, and the theory converts that to a mesh
 * and measures it. The later tests use Build or fill builders of their own.
 */
namespace Cragspur.Engine.Tests.Graphics;

public sealed class ShapeTests
{
    private static readonly Color Rock = Color.Hex("#6873a8");

    /// <summary>
    /// A name added here needs a matching case in Build: the switch has no default, so an unknown
    /// name leaves the builder empty instead of throwing.
    /// </summary>
    public static TheoryData<string> Kit => new()
    {
        "box", "bevelled box", "wedge", "extruded L", "bevelled extruded L", "prism", "cone", "limb", "sphere", "rock",
        "ring", "pine", "flag", "mirrored half",
    };

    private static MeshBuilder Build(string shape)
    {
        var b = new MeshBuilder();
        // The outline runs clockwise with y up and has one inward corner at (1, 1). The bevelled
        // case passes it reversed, so Extrude is tried with both windings.
        var l = new[] { new Vector2(0, 0), new Vector2(0, 3), new Vector2(1, 3), new Vector2(1, 1), new Vector2(2, 1), new Vector2(2, 0) };
        switch (shape)
        {
            case "box": Shapes.Box(b, new Vector3(1, 2, 3), new Vector3(2, 1, 4), Rock); break;
            case "bevelled box": Shapes.BevelledBox(b, Vector3.Zero, new Vector3(2, 1, 4), 0.2f, Rock); break;
            case "wedge": Shapes.Wedge(b, Vector3.Zero, new Vector3(2, 1, 3), Rock); break;
            case "extruded L": Shapes.Extrude(b, l, 1f, Rock, Rock); break;
            case "bevelled extruded L": Shapes.Extrude(b, l.Reverse().ToArray(), 1f, Rock, Rock, 0.15f); break;
            case "prism": Shapes.Prism(b, Vector3.One, 1f, 2f, 6, Rock, Rock, 0.1f); break;
            case "cone": Shapes.Cone(b, Vector3.Zero, 1f, 2f, 7, Rock); break;
            case "limb": Shapes.Cylinder(b, new Vector3(0, 0, 0), new Vector3(1, 2, -1), 0.3f, 0.2f, 6, Rock); break;
            case "sphere": Shapes.Sphere(b, Vector3.Zero, 1f, 2, Rock); break;
            case "rock": Shapes.Rock(b, Vector3.Zero, new Vector3(2, 1.2f, 1.5f), 1, 0.3f, 42, Rock); break;
            case "ring": Shapes.Ring(b, Vector3.Zero, 2f, 0.3f, 12, 5, Rock); break;
            case "pine": Shapes.PineTree(b, Vector3.Zero, 4f, 1.2f, 3, Color.Hex("#6b4a2f"), Color.Hex("#2f6b45"), 7); break;
            case "flag": Shapes.Flag(b, Vector3.Zero, 3f, new Vector2(1.2f, 0.8f), Color.Grey, Color.Hex("#ff9d2e")); break;
            case "mirrored half":
                // The x scale of -1 reflects the cone, which would turn its faces inside out
                // unless their winding is reversed too. The part is closed before Mirror runs on
                // the whole builder.
                using (b.Part(new Vector3(1.5f, 0, 0), MathUtil.RotationZ(20f), new Vector3(-1f, 1f, 1f)))
                    Shapes.Cone(b, Vector3.Zero, 0.5f, 1f, 5, Rock);
                b.Mirror(Vector3.UnitX);
                break;
        }
        return b;
    }

    [Theory]
    [MemberData(nameof(Kit))]
    public void Every_shape_is_closed_and_faces_outwards(string shape)
    {
        var mesh = Build(shape).ToMesh(shape);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.NotEmpty(t);

        // Every edge is met once in each direction: the surface is closed and consistently wound.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        // Rounding to four decimals lets corners that faces store separately count as one point
        // despite small float differences.
        static Vector3 Key(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
        for (int i = 0; i < t.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                var edge = (Key(v[t[i + k]]), Key(v[t[i + (k + 1) % 3]]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        // Counts are compared with each other, so an edge walked twice one way must be walked
        // twice the other. Edges whose ends round to the same point are skipped.
        foreach (var ((a, b), count) in edges)
            Assert.True(a == b || edges.GetValueOrDefault((b, a)) == count, $"{shape}: edge {a} to {b} is unmatched");

        // With clockwise-from-outside winding, cross(b - a, c - a) points out, which makes the enclosed volume positive.
        float volume = 0f;
        // Sums signed tetrahedra between the origin and the triangles. For a closed surface the
        // total does not depend on where the origin lies, so off-centre shapes need no shift.
        for (int i = 0; i < t.Length; i += 3)
            volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
        Assert.True(volume > 0f, $"{shape}: faces point inwards (volume {volume})");

        // Normals agree with the faces.
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Slivers have no dependable face direction, so they are passed over.
            if (face.LengthSquared() > 1e-10f)
                Assert.True(Vector3.Dot(face, mesh.Normals[t[i]]) > 0f, $"{shape}: normal of triangle {i / 3} points in");
        }
    }

    [Fact]
    public void Box_faces_look_away_from_its_centre_and_enclose_its_volume()
    {
        var mesh = Build("box").ToMesh();
        var centre = new Vector3(1, 2, 3);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.Equal(12, t.Length / 3);
        // Four corners for each of six faces: corners are not shared between faces, which lets the
        // normals stay flat.
        Assert.Equal(24, mesh.VertexCount);
        float volume = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var mid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(n, mid - centre) > 0f);
            volume += Vector3.Dot(v[t[i]] - centre, Vector3.Cross(v[t[i + 1]] - centre, v[t[i + 2]] - centre)) / 6f;
        }
        Assert.Equal(8f, volume, 3);

        // The face towards the camera (-z) winds clockwise as the camera, looking along +z, sees it.
        for (int i = 0; i < t.Length; i += 3)
        {
            // The box is centred at z = 3 and is 4 deep, so its near face lies at 3 - 4 / 2 = 1.
            if (v[t[i]].Z != 1f || v[t[i + 1]].Z != 1f || v[t[i + 2]].Z != 1f)
                continue;
            Vector2 a = v[t[i]].XY(), b = v[t[i + 1]].XY(), c = v[t[i + 2]].XY();
            Assert.True(MathUtil.Cross(b - a, c - a) < 0f, "front face is not clockwise on screen");
        }
    }

    [Fact]
    public void Seeded_shapes_repeat_and_differ_by_seed()
    {
        static Vector3[] RockOf(int seed)
        {
            var b = new MeshBuilder();
            Shapes.Rock(b, Vector3.Zero, Vector3.One, 1, 0.3f, seed, Rock);
            return b.Positions.ToArray();
        }
        Assert.Equal(RockOf(3), RockOf(3));
        Assert.NotEqual(RockOf(3), RockOf(4));
    }

    [Fact]
    public void Meshes_hold_more_than_65535_vertices()
    {
        var b = new MeshBuilder();
        // 3000 boxes of 24 vertices make 72000. Rows hold 50, so the last box, i = 2999, sits at
        // (49, 59), and half its size, 0.25, gives the upper bound checked below.
        for (int i = 0; i < 3000; i++)
            Shapes.Box(b, new Vector3(i % 50, i / 50, 0f), new Vector3(0.5f), Rock);
        var mesh = b.ToMesh("big");
        Assert.Equal(72000, mesh.VertexCount);
        Assert.Equal(mesh.VertexCount - 1, mesh.Triangles.Max());
        Assert.Equal(new Vector3(49.25f, 59.25f, 0.25f), mesh.Bounds.Max);

        var merged = new MeshBuilder();
        merged.Append(mesh);
        // The second copy's indices must be shifted by the 72000 vertices already there, which
        // makes the highest one 143999.
        using (merged.Part(new Vector3(100f, 0f, 0f)))
            merged.Append(b);
        Assert.Equal(144000, merged.VertexCount);
        Assert.Equal(143999, merged.ToMesh().Triangles.Max());
    }
}
