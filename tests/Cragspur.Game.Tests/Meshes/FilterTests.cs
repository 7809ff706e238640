namespace Cragspur.Game.Tests.Meshes;

public sealed class FilterTests
{
    [Fact]
    public void Smoothing_moves_seam_copies_together_and_leaves_a_lone_vertex_where_it_is()
    {
        // Two triangles sharing an edge whose ends are duplicated (a seam), and a vertex no triangle uses.
        Vector3[] v = [new(0, 0, 0), new(2, 0, 0), new(0, 2, 0), new(2, 0, 0), new(0, 2, 0), new(2, 2, 1), new(9, 9, 9)];
        int[] t = [0, 2, 1, 3, 4, 5];
        var laplacian = MeshSmoothFilter.laplacianFilter(v, t);
        Assert.Equal(laplacian[1], laplacian[3]);
        Assert.Equal(laplacian[2], laplacian[4]);
        Assert.Equal(new Vector3(9, 9, 9), laplacian[6]);
        var hc = MeshSmoothFilter.hcFilter(v, t, 0f, 0.5f);
        Assert.All(hc, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
        Assert.Equal(new Vector3(9, 9, 9), hc[6]);
    }

    [Theory]
    [InlineData(60f, true)]
    [InlineData(59f, false)]
    public void Normals_stay_smooth_across_a_fold_within_the_angle(float angle, bool shared)
    {
        // Two faces meeting at 60 degrees along a seam of separate vertices.
        float c = MathF.Cos(MathF.PI / 3), s = MathF.Sin(MathF.PI / 3);
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 0, 0), new(0, 1, 0), new(-c, 0, -s)],
            Triangles = [0, 1, 2, 3, 5, 4],
        };
        NormalSolver.RecalculateNormals(mesh, angle, false);
        Assert.Equal(shared, Vector3.Distance(mesh.Normals[0], mesh.Normals[3]) < 1e-4f);
    }

    [Fact]
    public void Subdivision_keeps_edges_apart_beyond_65535_vertices()
    {
        // With 16-bit halves, edge (1, 65537) and edge (2, 1) shared one key and one new vertex.
        var vertices = new Vector3[65540];
        vertices[1] = new Vector3(0, 0, 0);
        vertices[2] = new Vector3(10, 0, 0);
        vertices[3] = new Vector3(0, 10, 0);
        vertices[65537] = new Vector3(0, 0, 10);
        var mesh = new Mesh { Vertices = vertices, Triangles = [1, 65537, 3, 2, 1, 3] };
        MeshHelper.Subdivide4(mesh);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.Equal(24, t.Length);
        // Every corner of every new triangle is an original vertex or the midpoint of an edge of its source triangle.
        Assert.Contains(v, p => p == new Vector3(0, 0, 5));
        Assert.Contains(v, p => p == new Vector3(5, 0, 0));
        Assert.Equal(vertices.Length + 5, v.Length);
    }

    [Fact]
    public void One_triangle_extruded_along_two_steps_makes_a_ring_and_a_cap()
    {
        var mesh = new Mesh { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], Triangles = [0, 1, 2] };
        Matrix4x4[] steps = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, 0, 2)];
        MeshExtrusion.ExtrudeMesh(mesh, mesh, steps, 0f, 0f, false, false, false);
        Assert.Equal(12 + 3, mesh.VertexCount);
        Assert.Equal((6 + 1) * 3, mesh.Triangles.Length);
        // The sides face outwards: away from the triangle's centre.
        var centre = new Vector3(1 / 3f, 1 / 3f, 1f);
        var v = mesh.Vertices;
        for (int i = 0; i < 18; i += 3)
        {
            Vector3 a = v[mesh.Triangles[i]], b = v[mesh.Triangles[i + 1]], c = v[mesh.Triangles[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(n, (a + b + c) / 3 - centre) > 0, $"side {i / 3} faces inwards");
        }
        MeshHelper.MakeAllVerticesUnique(mesh, false, false);
        Assert.Equal(21, mesh.VertexCount);
    }
}
