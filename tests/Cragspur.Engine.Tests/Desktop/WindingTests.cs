namespace Cragspur.Engine.Tests.Desktop;

public sealed class WindingTests
{
    [Fact]
    public void Smooth_normals_of_a_clockwise_face_point_back_at_the_camera()
    {
        // Seen by a camera looking along +z (x right, y up): bottom left, top left, bottom right is clockwise.
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) },
            Triangles = new[] { 0, 1, 2 },
        };

        mesh.RecalculateNormals();

        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }
}
