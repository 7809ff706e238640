namespace Cragspur.Engine.Input;

/// <summary>
/// The mouse pointer for game code: position in pixels (origin bottom left), buttons 0 (left), 1 (right) and 2
/// (middle), the wheel and the movement axes.
/// </summary>
public static class Pointer
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Middle = 2;

    /// <summary>Axis units per pixel of movement, so that a brisk drag gives values of a few units a frame.</summary>
    public const float AxisUnitsPerPixel = 0.1f;

    public const string AxisX = "Mouse X";
    public const string AxisY = "Mouse Y";
    public const string AxisWheel = "Mouse ScrollWheel";

    private static InputSystem State => Runtime.Current.GetSystem<InputSystem>();

    public static Vector2 Position => State.PointerPosition;

    /// <summary>Movement since the last frame, in pixels.</summary>
    public static Vector2 Delta => State.PointerDelta;

    public static float Wheel => State.Wheel;

    public static bool IsDown(int button) => State.IsButtonDown(button);

    public static bool WentDown(int button) => State.ButtonWentDown(button);

    public static bool WentUp(int button) => State.ButtonWentUp(button);

    /// <summary>The pointer lies over a UI element this frame.</summary>
    public static bool IsOverUI => State.PointerOverUI;

    /// <summary>
    /// A movement axis by name: <see cref="AxisX"/> and <see cref="AxisY"/> are this frame's movement in window points
    /// times <see cref="AxisUnitsPerPixel"/>; <see cref="AxisWheel"/> is the wheel. Other names read 0 with one warning.
    /// </summary>
    public static float GetAxis(string name)
    {
        var state = State;
        float pointsPerPixel = 1f / Math.Max(Runtime.Current.Screen.PixelScale, float.Epsilon);
        return name switch
        {
            AxisX => state.PointerDelta.X * pointsPerPixel * AxisUnitsPerPixel,
            AxisY => state.PointerDelta.Y * pointsPerPixel * AxisUnitsPerPixel,
            AxisWheel => state.Wheel,
            _ => state.UnknownAxis(name),
        };
    }
}
