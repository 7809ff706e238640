namespace Cragspur.Assets;

/// <summary>
/// Keeps a piece of the backdrop a share of the way with the camera that draws the level, so that far ridges and
/// the sky's glow drift slowly while the mountain passes and the snow falls round the view wherever it is.
/// </summary>
public sealed class BackdropParallax : Component
{
    /// <summary>0 stays put, 1 moves with the camera.</summary>
    public float Follow = 1f;

    /// <summary>How much of the camera's height the piece follows, when it differs from its sideways share.</summary>
    public float FollowY = float.NaN;

    private Vector3 _home;
    private bool _homed;

    protected override void OnStarted()
    {
        _home = Transform.Position;
        _homed = true;
    }

    protected override void OnLateFrame()
    {
        if (!_homed)
            return;
        var camera = DrawingCamera();
        if (camera is null)
            return;
        var p = camera.Transform.Position;
        float followY = float.IsNaN(FollowY) ? Follow : FollowY;
        Transform.Position = new Vector3(_home.X + p.X * Follow, _home.Y + p.Y * followY, _home.Z);
    }

    private static Camera? DrawingCamera()
    {
        Camera? fallback = null;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var cameras = Camera.AllCameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Entity.Layer == Engine.Graphics.RenderLayers.UI || camera.Orthographic)
                continue;
            if (camera.IsActiveAndEnabled)
                return camera;
            fallback ??= camera;
        }
        return fallback;
    }
}
