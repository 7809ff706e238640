namespace Cragspur.Engine.Graphics;

/// <summary>
/// Everything a backend needs to draw one frame, built by the engine's systems in their draw stage. Passes are drawn
/// in order of <see cref="RenderPass.SortKey"/>, ties in the order they were added.
/// </summary>
public sealed class RenderFrame
{
    public readonly List<RenderPass> Passes = new();

    /// <summary>Size of the drawable area in pixels.</summary>
    public int Width;

    public int Height;

    /// <summary>
    /// A pass whose first triangles paint the whole drawable area with opaque pixels, so that nothing drawn before it
    /// can show; null when there is none. A backend need not draw the passes that come before it (the world behind a
    /// loading screen, its shadow maps), but sends what they would draw to the card, so the frame that uncovers them
    /// has nothing left to upload.
    /// </summary>
    public RenderPass? Cover;

    public void Clear()
    {
        Passes.Clear();
        Cover = null;
    }
}

public abstract class RenderPass
{
    public float SortKey;

    /// <summary>Pixels of the drawable area the pass draws into, origin bottom left; an empty rectangle means all of it.</summary>
    public Rect Viewport;

    /// <summary>Nothing outside this rectangle (pixels, bottom left origin) is touched; null for the whole viewport.</summary>
    public Rect? Scissor;
}

public enum ClearMode
{
    /// <summary>A vertical gradient from <see cref="ScenePass.SkyTop"/> to <see cref="ScenePass.SkyHorizon"/>.</summary>
    Sky,
    SolidColor,
    DepthOnly,
    Nothing,
}

/// <summary>How fog thickens with distance from the camera.</summary>
public enum FogMode
{
    /// <summary>None at <see cref="Fog.Start"/>, full at <see cref="Fog.End"/>.</summary>
    Linear,

    /// <summary>1 - exp(-density * distance).</summary>
    Exponential,

    /// <summary>1 - exp(-(density * distance)^2).</summary>
    ExponentialSquared,
}

/// <summary>
/// Distance fog, blended towards <see cref="Color"/> by distance from the camera. <see cref="Mode"/> defaults to
/// linear between <see cref="Start"/> and <see cref="End"/>; the exponential modes use <see cref="Density"/>.
/// </summary>
public readonly record struct Fog(bool Enabled, Color Color, float Start, float End)
{
    public FogMode Mode { get; init; }

    public float Density { get; init; }
}

/// <summary>
/// The sun. <see cref="Direction"/> is the way its light travels (from the sun into the scene), so a sun at the upper
/// left shines along +x and -y. <see cref="ShadowStrength"/> 1 takes all of the sun away in shadow, 0 none.
/// </summary>
public readonly record struct SunLight(Vector3 Direction, Color Color, float Intensity, bool Shadows, float ShadowStrength);

/// <summary>Colour grading applied to a scene pass: 1 leaves it as it is.</summary>
public readonly record struct PostSettings(float Saturation, float Brightness, float Contrast, Color Tint, float Vignette)
{
    public static readonly PostSettings None = new(1f, 1f, 1f, Color.White, 0f);
}

/// <summary>
/// A mesh to draw with a world matrix and a material. Matrices use the row-vector order of System.Numerics: a
/// vertex goes to clip space as <c>v * World * View * Projection</c>.
/// </summary>
public struct DrawItem
{
    public Mesh Mesh;
    public Matrix4x4 World;
    public Material Material;

    /// <summary>Distance along the view, for whoever builds the frame; the backend measures its own for sorting.</summary>
    public float Depth;

    /// <summary>Drawn into the sun's shadow map: the renderer's and the material's switches, the sun's and the global one together.</summary>
    public bool CastShadows;

    /// <summary>Darkened by the sun's shadow: the renderer's and the material's switches together.</summary>
    public bool ReceiveShadows;

    /// <summary>
    /// <see cref="World"/> has a negative determinant (an odd number of negative scales, such as a model mirrored in x),
    /// which turns its triangles' winding over on screen: the backend takes counter-clockwise as front for this item.
    /// </summary>
    public bool Mirrored;

    /// <summary>An item with <see cref="Mirrored"/> worked out from the matrix, casting and receiving as its material says.</summary>
    public static DrawItem Create(Mesh mesh, Matrix4x4 world, Material material) => new()
    {
        Mesh = mesh,
        World = world,
        Material = material,
        CastShadows = material.CastShadows,
        ReceiveShadows = material.ReceiveShadows,
        Mirrored = world.GetDeterminant() < 0f,
    };
}

/// <summary>
/// A camera's view of the 3D world. <see cref="View"/> takes world space to the camera's own space: x right, y up, the
/// camera looking along +z. The matrices follow System.Numerics: row vectors, a point goes
/// <c>p * World * View * Projection</c>, and clip depth runs 0 at the near plane to 1 at the far one, as the
/// left-handed builders make them (<c>CreateLookAtLeftHanded</c>, <c>CreatePerspectiveFieldOfViewLeftHanded</c>,
/// <c>CreateOrthographicLeftHanded</c>); the backend maps that depth to its own once. Both spaces keep the handedness
/// of the world, so a front face is clockwise in window coordinates, counter-clockwise for a
/// <see cref="DrawItem.Mirrored"/> item. <see cref="Items"/> are already in draw order: opaque items near to far, then
/// blended ones (transparent or additive) by <see cref="Material.Queue"/> and far to near.
/// </summary>
public sealed class ScenePass : RenderPass
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 CameraPosition;
    public bool Orthographic;
    public ClearMode Clear;
    public Color ClearColor;
    public Color SkyTop;
    public Color SkyHorizon;
    public Color Ambient = new(0.5f, 0.55f, 0.7f);
    public SunLight? Sun;
    public Fog Fog;

    /// <summary>Fraction of the viewport's resolution the pass renders at (battery saving), 1 for full.</summary>
    public float RenderScale = 1f;

    /// <summary>Grading for this pass, or null for none.</summary>
    public PostSettings? Post;

    /// <summary>World-space box the sun's shadow map must cover; the backend fits its projection to it.</summary>
    public Bounds ShadowBounds;

    public readonly List<DrawItem> Items = new();
}

/// <summary>A vertex of the 2D overlay: canvas position, texture coordinate and colour.</summary>
public struct OverlayVertex
{
    public Vector2 Position;

    /// <summary>As pictures are stored: u to the right, v down from the texture's top row (unlike mesh UVs, whose v runs up).</summary>
    public Vector2 Uv;
    public Color Color;

    public OverlayVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}

/// <summary>A run of overlay triangles sharing one texture and one clip rectangle.</summary>
public struct OverlayBatch
{
    public Texture2D Texture;
    public int FirstIndex;
    public int IndexCount;

    /// <summary>Pixels, bottom-left origin; null for no clipping.</summary>
    public Rect? Clip;
}

/// <summary>
/// Flat 2D drawing (the UI): triangles in pixel coordinates of the drawable area, origin bottom left, drawn in
/// order with alpha blending and no depth test.
/// </summary>
public sealed class OverlayPass : RenderPass
{
    public readonly List<OverlayVertex> Vertices = new();
    public readonly List<int> Indices = new();
    public readonly List<OverlayBatch> Batches = new();
}

/// <summary>What draws frames: the desktop's graphics card, or nothing at all.</summary>
public interface IRenderBackend
{
    /// <summary>Draws the frame and presents it.</summary>
    void Render(RenderFrame frame);

    /// <summary>
    /// The pixels of the last frame drawn, rows from the top, RGBA8 and opaque; null when nothing was drawn. A backend
    /// may draw the last frame again to read it back, so the frame is left as it was drawn until the next one is built.
    /// </summary>
    byte[]? CaptureLastFrame(out int width, out int height);

    /// <summary>
    /// Draws a frame without showing it and reads its pixels back as <see cref="CaptureLastFrame"/> does; null from a
    /// backend that cannot draw off the screen. The window keeps showing the last frame presented.
    /// </summary>
    byte[]? CaptureFrame(RenderFrame frame, out int width, out int height)
    {
        width = height = 0;
        return null;
    }
}
