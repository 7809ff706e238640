namespace Cragspur.Game;

/// <summary>
/// A trigger box in front of the camera shaped after its view. The inner one shows a mesh group whose culling box
/// enters it; the outer one, twice as wide and high, hides a group whose box leaves it. The gap between them keeps
/// groups at the edge of the view from flickering.
/// </summary>
public sealed class CameraClip : Component
{
    private const float OuterScale = 2f;
    private const float InnerScale = 1f;

    public Camera? m_currentCamera;
    public BoxCollider3D? m_collider;

    /// <summary>How far in front of the camera the view is measured.</summary>
    public float m_distance = 100f;

    /// <summary>This is the outer (hiding) volume; false for the inner (showing) one.</summary>
    public bool m_outter;

    /// <summary>The camera's aspect at the last sizing.</summary>
    public float m_aspect;

    private readonly Vector3[] _corners = new Vector3[4];

    protected override void OnStarted() => ResizeCollider();

    protected override void OnFrame()
    {
        if (m_currentCamera != null && m_currentCamera.Aspect != m_aspect)
            ResizeCollider();
    }

    /// <summary>The view's corners at <paramref name="distance"/>: top left, top right, bottom left, bottom right.</summary>
    public Vector3[] GetCorners(float distance)
    {
        var camera = m_currentCamera;
        if (camera == null)
            return _corners;
        var t = camera.Transform;
        var p = t.Position;
        var r = t.Right;
        var u = t.Up;
        var f = t.Forward;
        m_aspect = camera.Aspect;
        float h = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad) * distance;
        float w = h * m_aspect;
        _corners[0] = p - r * w + u * h + f * distance;
        _corners[1] = p + r * w + u * h + f * distance;
        _corners[2] = p - r * w - u * h + f * distance;
        _corners[3] = p + r * w - u * h + f * distance;
        return _corners;
    }

    public void ResizeCollider()
    {
        if (m_collider == null)
            return;
        var corners = GetCorners(m_distance);
        float k = m_outter ? OuterScale : InnerScale;
        m_collider.Size = new Vector3(
            k * Vector3.Distance(corners[0], corners[1]),
            k * Vector3.Distance(corners[0], corners[2]),
            2f * m_distance);
        m_collider.Center = new Vector3(0f, 0f, 0.5f * m_distance);
    }

    protected override void OnVolumeEntered(Collider other)
    {
        if (m_outter)
            return;
        var clip = other.GetComponent<CameraClipObject>();
        if (clip != null && !clip.m_dontShow)
            clip.OptimizeDisplay();
    }

    protected override void OnVolumeExited(Collider other)
    {
        if (!m_outter)
            return;
        var clip = other.GetComponent<CameraClipObject>();
        if (clip != null && !clip.m_dontHide)
            clip.OptimizeHide(false);
    }
}
