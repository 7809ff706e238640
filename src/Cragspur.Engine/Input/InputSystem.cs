namespace Cragspur.Engine.Input;

/// <summary>
/// Reads the host's <see cref="IInputSource"/> once a frame, before anything else in the input stage, and keeps this
/// frame's pointer, touch and key state for the facades. The left button is touch 0; there is no other touch. Without
/// a source nothing is ever pressed.
/// </summary>
public sealed class InputSystem : RuntimeSystem
{
    /// <summary>Buttons tracked: left, right and middle.</summary>
    public const int ButtonCount = 3;

    /// <summary>The primary button, which is also touch 0.</summary>
    public const int PrimaryButton = 0;

    /// <summary>Runs ahead of the UI's event system so that it sees this frame's state.</summary>
    public const int InputOrder = -1000;

    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _wentDown = new bool[ButtonCount];
    private readonly bool[] _wentUp = new bool[ButtonCount];
    private readonly List<string> _keysPressed = new();
    private readonly HashSet<string> _unknownAxes = new(StringComparer.Ordinal);
    private bool _hasPosition;
    private bool _touchListed;
    private Touch _touch;

    public override int Order => InputOrder;

    /// <summary>Set by the host (a window, the harness, a test); null means no input.</summary>
    public IInputSource? Source { get; set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>Kept for game code that switches it; only touch 0 exists either way.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The pointer lies over a UI element this frame; the UI's event system reports it.</summary>
    public bool PointerOverUI { get; private set; }

    /// <summary>The UI consumed the current press of touch 0; it stays taken until the next press begins.</summary>
    public bool PressTakenByUI { get; private set; }

    public int TouchCount => _touchListed ? 1 : 0;

    public IReadOnlyList<string> KeysPressed => _keysPressed;

    public Touch GetTouch(int index)
    {
        if (index != 0 || !_touchListed)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches this frame.");
        return _touch;
    }

    public bool IsButtonDown(int button) => IsButton(button) && _down[button];

    public bool ButtonWentDown(int button) => IsButton(button) && _wentDown[button];

    public bool ButtonWentUp(int button) => IsButton(button) && _wentUp[button];

    public bool KeyWentDown(string key)
    {
        foreach (var pressed in _keysPressed)
            if (string.Equals(pressed, key, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    public bool IsKeyDown(string key) => (Source ?? Runtime.Options.Input) is { } source && source.IsKeyDown(key);

    /// <summary>Called by the UI when the pointer is over one of its elements this frame.</summary>
    public void ReportPointerOverUI() => PointerOverUI = true;

    /// <summary>Called by the UI when it consumes the press of touch 0, so that game code leaves it alone.</summary>
    public void TakePress() => PressTakenByUI = true;

    protected internal override void OnInput()
    {
        // Presses on colliders follow the UI's events in this same frame.
        Runtime.GetSystem<PressSystem>();
        PointerOverUI = false;
        _keysPressed.Clear();
        Wheel = 0f;
        var source = Source ?? Runtime.Options.Input;
        if (source is null)
        {
            ReadButtons(null);
            UpdateTouch();
            PointerDelta = Vector2.Zero;
            return;
        }

        source.Poll();
        var position = source.PointerPosition;
        PointerDelta = _hasPosition ? position - PointerPosition : Vector2.Zero;
        PointerPosition = position;
        _hasPosition = true;
        Wheel = source.Wheel;
        var keys = source.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
            _keysPressed.Add(keys[i]);
        ReadButtons(source);
        UpdateTouch();
    }

    private void ReadButtons(IInputSource? source)
    {
        for (int b = 0; b < ButtonCount; b++)
        {
            bool now = source is not null && source.IsButtonDown(b);
            _wentDown[b] = now && !_down[b];
            _wentUp[b] = !now && _down[b];
            _down[b] = now;
        }
    }

    private void UpdateTouch()
    {
        var delta = PointerDelta;
        if (_wentDown[PrimaryButton])
        {
            PressTakenByUI = false;
            _touch = new Touch(0, PointerPosition, Vector2.Zero, PointerPhase.Began);
        }
        else if (_down[PrimaryButton])
        {
            var phase = delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved;
            _touch = new Touch(0, PointerPosition, delta, phase);
        }
        else if (_wentUp[PrimaryButton])
        {
            _touch = new Touch(0, PointerPosition, delta, PointerPhase.Ended);
        }
        _touchListed = _down[PrimaryButton] || _wentUp[PrimaryButton];
    }

    internal float UnknownAxis(string name)
    {
        if (_unknownAxes.Add(name))
            Log.Warning($"There is no input axis named \"{name}\"; it reads 0.");
        return 0f;
    }

    private static bool IsButton(int button) => (uint)button < ButtonCount;
}
