namespace Cragspur.Engine.UI;

/// <summary>What a button or toggle looks like it is doing.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
