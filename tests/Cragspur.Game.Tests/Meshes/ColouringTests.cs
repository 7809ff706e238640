/*
 * Feeds small handmade meshes to MeshColourizer.GenerateVertexColoursForMesh, which writes the
 * mesh's Colors in place from its normals, triangles and settings. The shared settings put the
 * snow limit at 30 degrees, and the theory rows lie on either side of the angle and size
 * thresholds. The second test switches to dynamic colours and uses a shared corner to show the
 * order of writing.
 */
namespace Cragspur.Game.Tests.Meshes;

public sealed class ColouringTests
{
    private static readonly Color Snow = new(0.9f, 0.95f, 1f, 1f);
    private static readonly Color Rock = new(0.4f, 0.3f, 0.2f, 1f);

    private static MeshGeneratorConfig Settings(float sizeMin = 0f) => new()
    {
        m_SnowGenType = SnowGen.VertexColours,
        m_SnowColour = Snow,
        m_VertexColour = Rock,
        m_SnowVertexColourAngleLimit = 30f,
        m_SnowVertexColourTriSizeMin = sizeMin,
    };

    /// <summary>
    /// Gives a unit normal tilted from straight up: 0 degrees is (0, 1, 0) and 90 degrees is (0, 0,
    /// -1).
    /// </summary>
    private static Vector3 Sloped(float degrees) =>
        new(0f, MathF.Cos(degrees * MathF.PI / 180f), -MathF.Sin(degrees * MathF.PI / 180f));

    [Theory]
    [InlineData(0f, 1.5f, 0f, true)]
    [InlineData(29f, 1.5f, 0f, true)]
    [InlineData(31f, 1.5f, 0f, false)]
    [InlineData(90f, 1.5f, 0f, false)]
    [InlineData(0f, 1.5f, 2f, false)]
    [InlineData(0f, 2.1f, 2f, true)]
    public void A_triangle_is_snow_when_it_faces_up_closely_enough_and_is_large_enough(float slope, float longestEdge, float sizeMin, bool snow)
    {
        // The triangle itself lies flat, so the slope comes from these normals alone. Size means
        // the longest edge: 2.1 passes a minimum of 2 although the area is only 0.525.
        var normal = Sloped(slope);
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(longestEdge, 0, 0), new(longestEdge / 2, 0, 0.5f)],
            Normals = [normal, normal, normal],
            Triangles = [0, 1, 2],
        };
        MeshColourizer.GenerateVertexColoursForMesh(mesh, Settings(sizeMin));
        Assert.All(mesh.Colors, c => Assert.Equal(MeshColourizer.ToColour32(snow ? Snow : Rock), c));
    }

    [Fact]
    public void Dynamic_colours_are_white_and_mid_grey_the_last_triangle_wins_and_duplicated_snow_is_all_rock()
    {
        var up = Sloped(0f);
        var wall = Sloped(90f);
        var mesh = new Mesh
        {
            // A floor, then a wall that shares the floor's first corner; the last vertex is in no triangle.
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(0, 1, 0), new(1, 1, 0), new(5, 5, 5)],
            Normals = [up, up, up, wall, wall, wall],
            Triangles = [0, 1, 2, 3, 0, 4],
        };
        var settings = Settings();
        settings.m_DynamicColor = true;
        MeshColourizer.GenerateVertexColoursForMesh(mesh, settings);
        var grey = new Color(128 / 255f, 128 / 255f, 128 / 255f, 1f);
        // Corner 0 is first white with the floor, then grey with the wall, although its own normal
        // points up. The unused vertex keeps the default colour.
        Assert.Equal([grey, Color.White, Color.White, grey, grey, default], mesh.Colors);

        // On the same mesh this mode also paints the vertex that no triangle uses, so all six are
        // grey.
        settings.m_SnowGenType = SnowGen.DuplicatedMesh;
        MeshColourizer.GenerateVertexColoursForMesh(mesh, settings);
        Assert.All(mesh.Colors, c => Assert.Equal(grey, c));
    }
}
