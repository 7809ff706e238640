/*
 * Measures the object's distance from the camera once at start, then copies the camera's position
 * plus that distance each frame while m_Following is set; rotation is left alone.
 */
namespace Cragspur.Game;

/// <summary>Keeps an object at a fixed offset from the main camera while following is on.</summary>
public sealed class CameraFollower : Component
{
    public Camera? m_MainCamera;
    public Vector3 m_OffsetFromCamera;
    public bool m_Following;
    public bool m_FollowAtStartup;

    protected override void OnCreated()
    {
        if (m_MainCamera == null)
            m_MainCamera = Camera.Main;
    }

    protected override void OnStarted()
    {
        // Must come before StartFollowing, which uses the offset at once. An object at (0, 5, 20)
        // and a camera at (0, 7, -39) give (0, -2, 59).
        if (m_MainCamera != null)
            m_OffsetFromCamera = Transform.Position - m_MainCamera.Transform.Position;
        if (m_FollowAtStartup)
            StartFollowing();
    }

    public void StartFollowing()
    {
        if (m_Following)
        {
            Log.Info("Already following camera, yet being told to follow again. Doing nothing.");
            return;
        }
        m_Following = true;
        // Snaps into place now instead of waiting for the next frame.
        Follow();
    }

    public void StopFollowing()
    {
        if (!m_Following)
        {
            Log.Info("Not following camera, yet being told to stop following. Doing nothing.");
            return;
        }
        m_Following = false;
    }

    protected override void OnFrame()
    {
        if (m_Following)
            Follow();
    }

    private void Follow()
    {
        if (m_MainCamera != null)
            Transform.Position = m_MainCamera.Transform.Position + m_OffsetFromCamera;
    }
}
