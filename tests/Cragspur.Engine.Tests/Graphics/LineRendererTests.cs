/*
 * Checks the ribbon mesh built for a line: its facing, width, colours, edge band and joins, and
 * its culling. Most tests call BuildMesh with an eye position and a view direction, then examine
 * the vertices and triangles; the last goes through a real camera and a frame.
 */
namespace Cragspur.Engine.Tests.Graphics;

public sealed class LineRendererTests : GraphicsFixture
{
    private static readonly Vector3 Eye = new(0f, 0f, -10f);

    /// <summary>
    /// A width of 0.4 puts the sides 0.2 from the line, which the expected bounds rely on.
    /// </summary>
    private static LineRenderer Rope(params Vector3[] points)
    {
        var line = new Entity("rope").Add(new LineRenderer { StartWidth = 0.4f, EndWidth = 0.4f });
        line.SetPositions(points);
        return line;
    }

    /// <summary>Every triangle faces the eye: its normal, cross(b - a, c - a), points back at it.</summary>
    private static void AssertFacesEye(Mesh mesh, Vector3 eye)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            // The normal is left unnormalised since only the sign of the dot product counts; a
            // triangle with no area gives zero and fails.
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(n, eye - centre) > 0f, $"triangle {i / 3} faces away");
        }
    }

    [Fact]
    public void Ribbon_faces_the_camera_with_the_given_width_and_colours()
    {
        var line = Rope(new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f));
        line.StartColor = Color.Hex("#ff0000");
        line.EndColor = Color.Hex("#0000ff");
        var mesh = new Mesh();
        line.BuildMesh(mesh, Eye, Vector3.UnitZ, orthographic: false);

        AssertFacesEye(mesh, Eye);
        // One segment is a single quad, with no caps at the ends.
        Assert.Equal(2, mesh.Triangles.Length / 3);
        Assert.Equal(new Vector3(-2f, -0.2f, 0f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(2f, 0.2f, 0f), mesh.Bounds.Max);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // Runs from 0 at the left end to 1 at the right, so red must fall as blue rises along
            // the length.
            float t = (mesh.Vertices[i].X + 2f) / 4f;
            Assert.Equal(1f - t, mesh.Colors[i].R, 4);
            Assert.Equal(t, mesh.Colors[i].B, 4);
        }
    }

    [Fact]
    public void Rope_with_an_edge_has_a_dark_band_behind_a_narrower_core_and_filled_joins()
    {
        var orange = Color.Hex("#ff9d2e");
        var dark = Color.Hex("#5a2a08");
        var line = Rope(new Vector3(-2f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(0f, 3f, 0f));
        line.StartColor = line.EndColor = orange;
        line.EdgeColor = dark;
        // A quarter of the 0.4 width goes to the band on each side: 0.1, leaving a core that
        // reaches 0.1 from the line while the band reaches 0.2.
        line.EdgeFraction = 0.25f;
        var mesh = new Mesh();
        line.BuildMesh(mesh, Eye, Vector3.UnitZ, orthographic: true);

        AssertFacesEye(mesh, Eye);
        // Vertices can be told apart by colour because the start and end colours are equal, so no
        // blended shades arise.
        var edge = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Colors[i] == dark).Select(i => mesh.Vertices[i]).ToList();
        var core = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Colors[i] == orange).Select(i => mesh.Vertices[i]).ToList();
        Assert.All(edge, p => Assert.Equal(line.EdgeDepthOffset, p.Z, 5));
        Assert.All(core, p => Assert.Equal(0f, p.Z, 5));
        Assert.Equal(-0.2f, edge.Min(p => p.Y), 4);
        Assert.Equal(-0.1f, core.Min(p => p.Y), 4);

        // The outer corner of the bend is covered by the join's fan, not left as a notch.
        var outerCorner = new Vector3(0.12f, -0.12f, 0f);
        // The point is about 0.17 from the bend, inside the 0.2 half width, yet past the end of
        // the first segment (x > 0) and below the start of the second (y < 0). Only the join can
        // cover it.
        Assert.True(Covers(mesh, outerCorner, dark), "the bend leaves a gap in the edge band");
    }

    [Fact]
    public void Local_space_lines_move_with_their_entity_and_are_culled_like_any_renderer()
    {
        AddCamera("cam", Eye);
        var line = Rope(Vector3.Zero, Vector3.UnitX);
        // The points are now relative to the entity, so moving it must move the bounds used for
        // culling.
        line.UseWorldSpace = false;
        // Far above the view of a camera 10 units away.
        line.Transform.Position = new Vector3(0f, 50f, 0f);
        Frame();
        Assert.False(line.IsVisible);
        line.Transform.Position = new Vector3(0f, 1f, 0f);
        Frame();
        Assert.True(line.IsVisible);
        Assert.Equal(1f, line.Bounds.Center.Y, 4);
    }

    // Whether some triangle of the colour contains the point, seen along z.
    private static bool Covers(Mesh mesh, Vector3 point, Color color)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var p = point.XY();
        for (int i = 0; i < t.Length; i += 3)
        {
            // The first vertex speaks for the whole triangle, which holds while each triangle has
            // one colour.
            if (mesh.Colors[t[i]] != color)
                continue;
            Vector2 a = v[t[i]].XY(), b = v[t[i + 1]].XY(), c = v[t[i + 2]].XY();
            // Each cross product tells which side of an edge the point is on. Matching signs mean
            // inside for either winding, and zero counts, so points on an edge are covered.
            float d1 = MathUtil.Cross(b - a, p - a), d2 = MathUtil.Cross(c - b, p - b), d3 = MathUtil.Cross(a - c, p - c);
            if ((d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0))
                return true;
        }
        return false;
    }
}
