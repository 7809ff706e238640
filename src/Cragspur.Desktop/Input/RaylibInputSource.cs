using Raylib_cs;

namespace Cragspur.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard as the engine reads them. The pointer is in game-area pixels from the bottom left,
/// letterbox and screen density accounted for; outside the area it is reported anyway.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int ButtonCount = 3;

    private readonly List<string> _pressed = new();
    private readonly bool[] _buttons = new bool[ButtonCount];
    private float _pixelScale = 1f;
    private int _framebufferHeight;
    private PixelRect _area;

    public Vector2 PointerPosition { get; private set; }

    public IReadOnlyList<string> KeysPressed => _pressed;

    public float Wheel { get; private set; }

    /// <summary>The host tells where the game area is each frame, before the engine polls.</summary>
    public void SetSurface(float pixelScale, int framebufferHeight, PixelRect gameArea)
    {
        _pixelScale = pixelScale;
        _framebufferHeight = framebufferHeight;
        _area = gameArea;
    }

    public void Poll()
    {
        PointerPosition = Letterbox.ToGamePixels(Raylib.GetMousePosition(), _pixelScale, _framebufferHeight, _area);
        _buttons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        _buttons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        _buttons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        Wheel = Raylib.GetMouseWheelMove();
        _pressed.Clear();
        // The queue holds every key that went down since the window's last event poll, quick taps included.
        for (int code = (int)Raylib.GetKeyPressed(); code != 0; code = (int)Raylib.GetKeyPressed())
        {
            if (KeyNames.NameOf(code) is { } name && !_pressed.Contains(name))
                _pressed.Add(name);
        }
    }

    public bool IsButtonDown(int button) => (uint)button < ButtonCount && _buttons[button];

    public bool IsKeyDown(string key)
    {
        int code = KeyNames.CodeOf(key);
        return code >= 0 && Raylib.IsKeyDown((KeyboardKey)code);
    }
}
