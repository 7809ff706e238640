using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// Pans the camera it sits on when a finger drags across the screen, as on the world map. Panning waits for the
/// main menu to be ready and stops while a screen is shown, so drags on a screen do not move the view behind it.
/// </summary>
public sealed class CameraDragger : Component
{
    public bool m_InputActive;
    public bool m_MousePositionStoredLastFrame;
    public float m_DragSpeedMobile = 20120f;
    public bool m_DraggingEnabled = true;
    public Vector2 m_MousePosLastFrame;

    protected override void OnStarted()
    {
        GlobalEvents.OnMainMenuReady += AllowInput;
        UIInfoPopup.OnPopupClosed += AllowInput;
        GlobalEvents.OnSubMenuShown += HandleSubMenuShown;
        GlobalEvents.OnSubMenuCleard += AllowInput;
    }

    protected override void OnDestroyed()
    {
        GlobalEvents.OnMainMenuReady -= AllowInput;
        UIInfoPopup.OnPopupClosed -= AllowInput;
        GlobalEvents.OnSubMenuShown -= HandleSubMenuShown;
        GlobalEvents.OnSubMenuCleard -= AllowInput;
    }

    private void AllowInput() => m_InputActive = true;

    private void HandleSubMenuShown(UIGroupSubMenu subMenu) => m_InputActive = subMenu == null;

    protected override void OnFrame()
    {
        if (!m_InputActive || !m_DraggingEnabled)
            return;
        bool has = GetMouseOrTouchPositionRelative(out var position);
        if (m_MousePositionStoredLastFrame && has)
        {
            var delta = (position - m_MousePosLastFrame) * m_DragSpeedMobile;
            float dt = Time.DeltaTime;
            var move = -delta.X * dt * Transform.Right - delta.Y * dt * Transform.Up;
            Transform.Position += move;
        }
        if (has)
        {
            m_MousePosLastFrame = position;
            m_MousePositionStoredLastFrame = true;
        }
        else
        {
            m_MousePositionStoredLastFrame = false;
        }
    }

    /// <summary>The first touch's position in screen heights, when it moved this frame.</summary>
    private static bool GetMouseOrTouchPositionRelative(out Vector2 position)
    {
        position = default;
        if (Touches.Count < 1)
            return false;
        var touch = Touches.Get(0);
        if (touch.Phase != PointerPhase.Moved)
            return false;
        position = touch.Position / Screen.Height;
        return true;
    }
}
