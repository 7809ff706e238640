namespace Cragspur.Engine.UI;

/// <summary>The pointer events a UI element can receive, each with its handler interface.</summary>
public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
