/*
 * Checks the nine-part mesh of a sliced image, first by the exact corner positions and texture
 * coordinates, then, when the image is narrower than its borders, by the surface its triangles
 * cover.
 */
namespace Cragspur.Engine.Tests.UI;

public sealed class ImageTests : UIFixture
{
    /// <summary>
    /// Sums the triangles, each as half the absolute cross product of two edges, so winding does
    /// not matter. Overlapping triangles count twice, which makes folded borders show up as too
    /// large an area.
    /// </summary>
    private static float Area(OverlayMeshBuilder mesh, out Rect bounds)
    {
        float area = 0f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            area += MathF.Abs(MathUtil.Cross(b - a, c - a)) * 0.5f;
            min = Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c)));
            max = Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c)));
        }
        bounds = Rect.FromMinMax(min, max);
        return area;
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_maps_them_to_the_sprite_border()
    {
        var texture = new Texture2D(64, 32);
        var sprite = new Sprite(texture, new Rect(0, 0, 32, 32), border: new Vector4(8, 8, 8, 8), pixelsPerUnit: 2f);
        var canvas = MakeCanvas();
        var image = MakeImage("card", canvas.Entity, Vector2.Zero, new Vector2(300, 120));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        var mesh = image.GetMesh();
        Assert.Equal(9 * 4, mesh.VertexCount);
        // First quad: the bottom-left corner, 4 units (8 pixels at 2 per unit) square.
        var v = mesh.Vertices;
        Assert.Equal(new Vector2(-150, -60), v[0].Position);
        Assert.Equal(new Vector2(-146, -56), v[2].Position);
        // Its texture coordinates: the sprite's bottom-left 8 pixels, v counted from the top row.
        Assert.Equal(new Vector2(0f, 1f), v[0].Uv);
        // Vertex 2 is the corner diagonally opposite vertex 0: 8 / 64 = 0.125 across and (32 - 8)
        // / 32 = 0.75 down.
        Assert.Equal(new Vector2(8f / 64f, 24f / 32f), v[2].Uv);

        // Too small for its borders: the corners shrink to meet.
        image.RectTransform.SizeDelta = new Vector2(4, 120);
        // Two 4-unit borders need 8 units but have 4. Unshrunk they would overlap and the sum
        // would exceed 480.
        Assert.Equal(4f * 120f, Area(image.GetMesh(), out _), 0.01f);
    }
}
