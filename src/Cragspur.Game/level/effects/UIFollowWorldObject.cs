/*
 * Projects a world position into the main canvas and moves this UI rectangle there. OnCreated
 * finds the two rectangles through UIRoot, and FollowStep does the placing, either every late
 * frame or once through UpdateOnce; m_StopUpdate decides which.
 */
namespace Cragspur.Game;

/// <summary>Keeps a UI rectangle over a world object's place on screen.</summary>
public sealed class UIFollowWorldObject : Component
{
    public RectTransform? m_MyRectTransform;
    public RectTransform? m_RectTransOfMainCanvas;
    public Entity? m_WorldObjToFollow;
    public Vector3 m_Offset;
    public bool m_fixX;
    public bool m_fixY;
    public Camera? m_currentCamera;
    public bool m_StopUpdate;

    protected override void OnCreated()
    {
        var root = UIRoot.Instance;
        if (root == null)
            return;
        m_MyRectTransform = GetComponent<RectTransform>();
        m_RectTransOfMainCanvas = root.GetComponent<RectTransform>();
        m_StopUpdate = false;
    }

    protected override void OnLateFrame()
    {
        if (!m_StopUpdate)
            FollowStep();
    }

    /// <summary>
    /// Places the rectangle now and leaves per-frame following off afterwards.
    /// </summary>
    public void UpdateOnce()
    {
        m_StopUpdate = false;
        FollowStep();
        m_StopUpdate = true;
    }

    public void FixAxis(bool fixX, bool fixY)
    {
        m_fixX = fixX;
        m_fixY = fixY;
        // With both axes fixed a step would write back the same position, so the updates stop.
        if (fixX && fixY)
            m_StopUpdate = true;
    }

    // Without a UI root there are no rectangles to place, so the step does nothing.
    private void FollowStep()
    {
        if (m_WorldObjToFollow == null || m_MyRectTransform == null || m_RectTransOfMainCanvas == null)
            return;
        if (m_currentCamera == null)
            m_currentCamera = Camera.Main;
        var camera = m_currentCamera;
        if (camera == null)
            return;
        var v = camera.WorldToViewportPoint(m_WorldObjToFollow.Transform.Position + m_Offset);
        var size = m_RectTransOfMainCanvas.Size;
        var current = m_MyRectTransform.AnchoredPosition;
        // Viewport coordinates run from 0 to 1 across the screen, while the result is measured
        // from the canvas centre: 0.75 on a canvas 1920 wide gives 1440 - 960 = 480. A fixed axis
        // keeps its current value.
        float x = m_fixX ? current.X : v.X * size.X - size.X / 2f;
        float y = m_fixY ? current.Y : v.Y * size.Y - size.Y / 2f;
        m_MyRectTransform.AnchoredPosition = new Vector2(x, y);
    }
}
