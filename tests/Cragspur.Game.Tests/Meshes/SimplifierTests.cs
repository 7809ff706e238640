namespace Cragspur.Game.Tests.Meshes;

public sealed class SimplifierTests
{
    /// <summary>A bumpy square of n×n cells, two triangles a cell, facing the camera.</summary>
    private static (Vector3[] Vertices, int[] Triangles) Grid(int n, float bump)
    {
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (int y = 0; y <= n; y++)
            for (int x = 0; x <= n; x++)
                vertices[y * (n + 1) + x] = new Vector3(x, y, bump * MathF.Sin(x * 0.9f) * MathF.Cos(y * 0.7f));
        var triangles = new List<int>();
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int a = y * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                triangles.AddRange([a, c, b, b, c, d]);
            }
        return (vertices, triangles.ToArray());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void Collapses_to_the_target_without_NaN_and_keeps_the_outline(float bump)
    {
        var (vertices, triangles) = Grid(16, bump);
        var simp = new Simplification(vertices, triangles, 1000f, 10f);
        int target = triangles.Length / 3 / 4;
        while (simp.faceDb.FaceCount > target && simp.costs.Count > 0)
            simp.CollapseEdge(simp.costs.RemoveFront());
        simp.ToMesh(out var result, out var resultTriangles);

        Assert.True(resultTriangles.Length / 3 <= target);
        Assert.All(result, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
        Assert.All(resultTriangles, i => Assert.InRange(i, 0, result.Length - 1));
        // The corners stay, and nothing leaves the square's outline, to within half a percent of its size: the
        // outline planes weigh a thousand times a face's, which holds them almost but not quite still.
        const float near = 0.08f;
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(16, 0), new Vector2(0, 16), new Vector2(16, 16) })
            Assert.True(result.Any(v => Vector2.Distance(new Vector2(v.X, v.Y), corner) < near), $"{corner} nearest {result.Min(v => Vector2.Distance(new Vector2(v.X, v.Y), corner))}");
        Assert.All(result, v => Assert.True(v.X > -near && v.X < 16 + near && v.Y > -near && v.Y < 16 + near, $"{v} left the outline"));
        // Turning a face over is dear, so the faces still face the camera; where the error is near 0 the penalty is
        // too, and a rare sliver may turn.
        int turned = 0;
        for (int i = 0; i < resultTriangles.Length; i += 3)
        {
            var n = Vector3.Cross(result[resultTriangles[i + 1]] - result[resultTriangles[i]], result[resultTriangles[i + 2]] - result[resultTriangles[i]]);
            if (n.Z > 0f)
                turned++;
        }
        Assert.True(turned * 50 <= resultTriangles.Length / 3, $"{turned} of {resultTriangles.Length / 3} faces turned over");
    }

    [Fact]
    public void A_zero_area_face_adds_no_NaN_and_an_empty_queue_ends_the_loop()
    {
        Vector3[] vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(2, 0, 0), new(3, 0, 0)];
        int[] triangles = [0, 2, 1, 1, 3, 4];
        var simp = new Simplification(vertices, triangles, 1000f, 10f);
        Assert.All(simp.costs, c => Assert.False(float.IsNaN(c.cost)));
        int collapses = 0;
        while (simp.faceDb.FaceCount > 0 && simp.costs.Count > 0)
        {
            simp.CollapseEdge(simp.costs.RemoveFront());
            collapses++;
        }
        Assert.True(collapses > 0);
        simp.ToMesh(out var result, out _);
        Assert.All(result, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y)));
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(60, 60)]
    public void The_simplifier_on_an_object_runs_its_levels_then_splits_the_corners(int overrideTarget, int target)
    {
        using var fixture = new MeshFixture();
        var (vertices, triangles) = Grid(10, 0.6f);
        var holder = new Entity("Simplifier");
        var simplifier = holder.Add(new MeshSimplifier { m_OverideTargetFaceCount = overrideTarget });
        var mesh = new Mesh { Vertices = vertices, Triangles = triangles };
        new Entity("Model", holder).AddComponent<MeshFilter>().SetMesh(mesh, owns: true);
        simplifier.Simplify();

        // 200 faces: half of them, then a quarter of those; an override is the aim of both levels.
        int faces = mesh.Triangles.Length / 3;
        Assert.InRange(faces, target - 1, target);
        Assert.True(fixture.Logged(LogLevel.Info, $"Simplification face {faces}/"));
        Assert.Equal(3 * faces, mesh.VertexCount);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.True(n.Z < 0f, $"{n} does not face the camera"));
    }

    [Fact]
    public void Levels_compound_their_ratio_on_what_the_level_before_kept()
    {
        using var fixture = new MeshFixture();
        var config = new MeshGeneratorConfig
        {
            Name = "Test_Simplify",
            m_TriangulationMethod = TriangulationMethod.SimpleSubdivision,
            m_NumSimpleSubdivisions = 16,
            m_DeformType = DeformationType.ZAxisOnly,
            m_NoiseType = NoiseType.Pink,
            m_NoiseInputResolution = 111f,
            m_Frequency = 0.005f,
            m_SimplifyMesh = true,
            m_SimplifyRatio = 0.5f,
            m_SimplifyRecursionLevel = 2,
            m_ColliderCreation = ColliderCreation.None,
        };
        fixture.Manager.m_MeshConfigs = [config];
        var square = MeshFixture.Make("Square", "Test_Simplify", 3, (0, 0), (16, 0), (16, 16), (0, 16));
        Assert.True(fixture.Manager.GenerateForLevel(square));
        // 2 triangles cut 16 ways make 512; the first level aims at 256, the second at a quarter of those.
        Assert.InRange(MeshFixture.Generated(square).Triangles.Length / 3, 32, 64);
    }
}
