namespace Cragspur.Engine.UI;

/// <summary>The tints of a control's states and how long a change of state fades, in real seconds.</summary>
public readonly record struct ColorTints(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeSeconds)
{
    public static readonly ColorTints Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.8f, 0.8f, 0.8f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        0.1f);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
