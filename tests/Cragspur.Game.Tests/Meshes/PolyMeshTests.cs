/*
 * Checks the parts of PolyMesh that work before any noise or refinement: the points along its
 * edges, the UVs, and the colliders built from the outline. The tests change a piece's public
 * fields or apply collider settings and then read the result from GetEdgePoints or after
 * RebuildPolyMesh. The fixture supplies the runtime the pieces live in.
 */
namespace Cragspur.Game.Tests.Meshes;

public sealed class PolyMeshTests
{
    [Fact]
    public void A_curved_edge_bends_as_far_as_its_handle_in_seven_steps_and_a_uv_scale_of_0_collapses_the_uvs()
    {
        using var fixture = new MeshFixture();
        var piece = MeshFixture.Make("Piece", "LayerMid_SnowSurface", 3, (0, 0), (10, 0), (10, 10), (0, 10));
        piece.m_IsCurve[0] = true;
        piece.m_CurvePoints[0] = new Vector3(5, -2, 0);
        var points = piece.GetEdgePoints();

        // The bottom edge gives t = 0, 1/7, ..., 6/7; its middle would lie 2 below the chord, as the handle does.
        Assert.Equal(3 + 7, points.Count);
        var bottom = points.Take(7).ToList();
        Assert.Equal(Vector3.Zero, bottom[0]);
        Assert.Equal(bottom.OrderBy(p => p.X), bottom);
        // The steps miss the exact middle of the edge. A parabola 2 deep, for example, reaches 2 *
        // 4 * 3/7 * 4/7 = 1.96 at t = 3/7, so the bound stops at -1.95.
        Assert.InRange(bottom.Min(p => p.Y), -2f, -1.95f);
        Assert.Equal(new Vector3(10, 0, 0), points[7]);

        // A handle lying on the chord must give a straight edge.
        piece.m_CurvePoints[0] = new Vector3(5, 0, 0);
        Assert.All(piece.GetEdgePoints().Take(7), p => Assert.Equal(0f, p.Y, 5));

        piece.m_UVScale = 0f;
        piece.m_UVPosition = new Vector2(2, 3);
        piece.RebuildPolyMesh();
        // The position is subtracted after scaling, so a scale of 0 leaves (0, 0) - (2, 3) at
        // every vertex.
        Assert.All(piece.GetComponent<MeshFilter>()!.Mesh!.Uvs, uv => Assert.Equal(new Vector2(-2, -3), uv));
    }

    [Theory]
    [InlineData(ColliderCreation.Build3DSidesOnly, 2, 0)]
    [InlineData(ColliderCreation.Build3DFaceAndSides, 3, -2)]
    public void A_3D_collider_has_a_quad_for_each_outline_edge_and_the_front_when_asked(ColliderCreation creation, int perPoint, int extraTriangles)
    {
        using var fixture = new MeshFixture();
        var rock = MeshFixture.Make("Rock", "LayerMid_SnowSurface", 3, MeshFixture.Rock);
        var config = new MeshGeneratorConfig { Name = "Test", m_ColliderCreation = creation, m_ColliderDepth3D = 2.5f, m_ColliderLayer = 12 };
        // Applying the settings only records them on the piece; the rebuild after it makes the
        // collider.
        MeshGenerationManager.ApplyColliderSettings(rock, config);
        rock.RebuildPolyMesh();

        int n = MeshFixture.Rock.Length;
        var mesh = rock.m_MeshCollider!.Mesh!;
        Assert.Equal(perPoint * n, mesh.VertexCount);
        // For the seven-sided rock the sides alone take 14 vertices and 14 triangles. The front
        // adds 7 vertices and 7 - 2 = 5 triangles, giving 21 and 19.
        Assert.Equal(perPoint * n + extraTriangles, mesh.Triangles.Length / 3);
        Assert.Equal(2.5f, mesh.Vertices.Max(v => v.Z));
        Assert.Equal(12, rock.m_MeshCollider.Entity.Layer);
        Assert.Null(rock.m_PolyCollider2D);
        // The flat mesh keeps its own triangles when the front is copied into the collider behind the side walls.
        var flat = rock.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(n - 2, flat.Triangles.Length / 3);
        Assert.All(flat.Triangles, i => Assert.InRange(i, 0, n - 1));
    }
}
