namespace Cragspur.Engine.Input;

/// <summary>The fingers on the screen this frame, for game code. The left mouse button is touch 0.</summary>
public static class Touches
{
    private static InputSystem State => Runtime.Current.GetSystem<InputSystem>();

    public static int Count => State.TouchCount;

    /// <summary>The touch at <paramref name="index"/>; only 0 ever exists.</summary>
    public static Touch Get(int index) => State.GetTouch(index);

    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    /// <summary>Whether that finger lies over a UI element this frame.</summary>
    public static bool IsOverUI(int fingerId) => fingerId == 0 && State.TouchCount > 0 && State.PointerOverUI;

    /// <summary>The UI consumed the current press; a tap on a button must not also act on the world behind it.</summary>
    public static bool PressTakenByUI => State.PressTakenByUI;
}
