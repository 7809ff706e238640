namespace Cragspur.Engine.Graphics;

/// <summary>
/// A view of the world. The camera looks along its transform's +z with +y up. Its conversions between world, screen
/// and viewport points work from <see cref="Screen.Width"/> and <see cref="Screen.Height"/>, so they give the same
/// answers with or without a window. Screen points are pixels from the bottom left; their z is the distance in front
/// of the camera along its view, in world units. Viewport points run from 0 to 1 across the camera's own rectangle.
/// </summary>
public sealed class Camera : Component
{
    private const float MinimumClipGap = 1e-4f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Draw order among cameras: lower depths draw first, higher ones over them.</summary>
    public float Depth { get; set; }

    /// <summary>Layers of the entities this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    public ClearMode ClearMode { get; set; } = ClearMode.Sky;

    /// <summary>The colour a <see cref="ClearMode.SolidColor"/> camera clears to.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Part of the screen the camera draws into, 0 to 1 from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Graded by the post volumes on <see cref="PostVolumeMask"/>; off leaves the picture as it is.</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>Layers of the post volumes that grade this camera.</summary>
    public LayerMask PostVolumeMask { get; set; } = LayerMask.Everything;

    /// <summary>Whether the camera may draw with a wide colour range; a backend drawing 8-bit colour keeps it as a setting.</summary>
    public bool AllowHDR { get; set; }

    /// <summary>Whether hidden objects may be skipped beyond the frustum test; a backend without occlusion data keeps it as a setting.</summary>
    public bool UseOcclusionCulling { get; set; } = true;

    /// <summary>The first enabled camera tagged "MainCamera" on an active entity, in hierarchy order; null when none.</summary>
    public static Camera? Main => Runtime.Current.GetSystem<GraphicsSystem>().FindMainCamera();

    /// <summary>The enabled cameras on active entities, in the order they became so.</summary>
    public static IReadOnlyList<Camera> AllCameras => Runtime.Current.GetSystem<GraphicsSystem>().Cameras;

    /// <summary>The camera's rectangle in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var v = Viewport;
            float x0 = MathUtil.Clamp01(v.X), y0 = MathUtil.Clamp01(v.Y);
            float x1 = MathUtil.Clamp01(v.XMax), y1 = MathUtil.Clamp01(v.YMax);
            int w = Screen.Width, h = Screen.Height;
            return new Rect(x0 * w, y0 * h, MathF.Max(0f, x1 - x0) * w, MathF.Max(0f, y1 - y0) * h);
        }
    }

    /// <summary>Width over height of the camera's rectangle.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to the camera's space (x right, y up, looking along +z); the transform's scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>The camera's space to clip space, depth 0 to 1 (see <see cref="ScenePass"/>).</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? OrthographicProjection(OrthographicSize, Aspect, NearClip, FarClip)
        : PerspectiveProjection(FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>Perspective projection for a camera looking along +z; clip depth 0 at the near plane, 1 at the far.</summary>
    public static Matrix4x4 PerspectiveProjection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathUtil.Deg2Rad * 0.5f);
        float depth = MathF.Max(far - near, MinimumClipGap);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, far / depth, 1,
            0, 0, -far * near / depth, 0);
    }

    /// <summary>Orthographic projection of a view <paramref name="size"/> units half-high, looking along +z.</summary>
    public static Matrix4x4 OrthographicProjection(float size, float aspect, float near, float far)
    {
        float depth = MathF.Max(far - near, MinimumClipGap);
        return new Matrix4x4(
            1f / (size * aspect), 0, 0, 0,
            0, 1f / size, 0, 0,
            0, 0, 1f / depth, 0,
            0, 0, -near / depth, 1);
    }

    // ---- conversions ----

    /// <summary>Viewport point of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(local, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, local.Z);
    }

    /// <summary>World point at a viewport point, <c>viewport.Z</c> units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Vector3.Transform(ViewportToCameraSpace(viewport), CameraToWorld);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width > 0f ? (screen.X - r.X) / r.Width : 0f,
            r.Height > 0f ? (screen.Y - r.Y) / r.Height : 0f,
            screen.Z);
    }

    /// <summary>The ray from the near plane through a screen point, with a unit direction.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(new Vector3(screen, 0f)).XY());

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(screen.XY());

    /// <summary>The ray from the near plane through a viewport point, with a unit direction.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var toWorld = CameraToWorld;
        var near = Vector3.Transform(ViewportToCameraSpace(new Vector3(viewport, NearClip)), toWorld);
        if (Orthographic)
            return new Ray(near, Transform.Forward.SafeNormalize());
        var far = Vector3.Transform(ViewportToCameraSpace(new Vector3(viewport, NearClip + 1f)), toWorld);
        return new Ray(near, (far - near).SafeNormalize());
    }

    private Matrix4x4 CameraToWorld =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    private Vector3 ViewportToCameraSpace(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f;
        float halfHeight = Orthographic
            ? OrthographicSize
            : MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f) * viewport.Z;
        return new Vector3(nx * halfHeight * Aspect, ny * halfHeight, viewport.Z);
    }

    // ---- registration ----

    protected override void OnActivated() => Runtime.Current.GetSystem<GraphicsSystem>().Add(this);

    protected override void OnDeactivated() => Runtime.Current.GetSystem<GraphicsSystem>().Remove(this);
}
