namespace Cragspur.Engine.Graphics;

/// <summary>
/// One camera's view at the last culling: where it stands, what it sees and, while a frame is being built, the pass
/// it draws into. Contributors (<see cref="IRenderContributor"/>) add their own items to <see cref="Pass"/>.
/// </summary>
public sealed class RenderView
{
    /// <summary>How a canvas sees what it draws: orthographic, looking along +z from far in front.</summary>
    internal static RenderView Canvas { get; } = new()
    {
        Position = new Vector3(0f, 0f, -10_000f),
        Forward = Vector3.UnitZ,
        Orthographic = true,
        View = Matrix4x4.Identity,
        Projection = Matrix4x4.Identity,
        CullingMask = LayerMask.Everything,
    };

    internal readonly List<Renderer> Visible = new();

    public Camera Camera { get; internal set; } = null!;

    public Vector3 Position { get; internal set; }

    /// <summary>The direction the camera looks in.</summary>
    public Vector3 Forward { get; internal set; }

    public bool Orthographic { get; internal set; }

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Frustum Frustum { get; internal set; }

    public LayerMask CullingMask { get; internal set; }

    /// <summary>The pass being built for this view; null outside frame building.</summary>
    public ScenePass? Pass { get; internal set; }

    /// <summary>Whether a world box on <paramref name="layer"/> would be drawn by this view.</summary>
    public bool Sees(Bounds bounds, int layer) => CullingMask.Contains(layer) && Frustum.Intersects(bounds);

    /// <summary>Distance of a point along the view, the sort key of <see cref="DrawItem.Depth"/>.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
