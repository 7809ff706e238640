namespace Cragspur.Engine.UI;

/// <summary>
/// The state of one pointer as the event system tracks it, handed to every handler. Positions are screen pixels,
/// origin bottom left.
/// </summary>
public sealed class PointerEventData
{

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame, along y.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The top-most hit under the pointer now.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The top-most hit when the press began.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The element hovered (the top-most hit's entity).</summary>
    public Entity? PointerEnter { get; set; }

    /// <summary>The element that took the press (it receives up and maybe click).</summary>
    public Entity? PointerPress { get; set; }

    /// <summary>The element first hit by the press, whether or not it handles it.</summary>
    public Entity? RawPointerPress { get; set; }

    /// <summary>The element a drag of this press goes to.</summary>
    public Entity? PointerDrag { get; set; }

    public bool IsPressed { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Cleared when the press turns into a drag, so releasing does not click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A drag starts only past the event system's threshold; a handler may turn that off on potential drag.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Clicks in quick succession on the same element.</summary>
    public int ClickCount { get; set; }

    /// <summary>Real time of the last click.</summary>
    public float ClickTime { get; set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>The elements entered and not yet exited, innermost first.</summary>
    public List<Entity> Hovered { get; } = new();

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
