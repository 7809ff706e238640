namespace Cragspur.Engine.Input;

/// <summary>
/// Input from a script rather than a person, for the harness and tests: presses, moves, releases and keys are queued
/// and each takes effect at one poll, so one step a frame. A tap is therefore a press frame followed by a release
/// frame, and the game sees the same touch phases as from a real mouse.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Step> _steps = new();
    private readonly bool[] _buttons = new bool[InputSystem.ButtonCount];
    private readonly List<string> _keysPressed = new();
    private readonly HashSet<string> _keysHeld = new(StringComparer.OrdinalIgnoreCase);
    private string? _tappedKey;

    private enum StepKind { Idle, Press, Move, Release, TapKey, HoldKey, ReleaseKey, Scroll }

    private readonly record struct Step(StepKind Kind, Vector2 Point = default, int Button = 0, string? Key = null, float Amount = 0f);

    public Vector2 PointerPosition { get; private set; }

    public IReadOnlyList<string> KeysPressed => _keysPressed;

    public float Wheel { get; private set; }

    public bool IsIdle => _steps.Count == 0;

    public bool IsButtonDown(int button) => (uint)button < _buttons.Length && _buttons[button];

    public bool IsKeyDown(string key) =>
        _keysHeld.Contains(key) || (_tappedKey is not null && string.Equals(_tappedKey, key, StringComparison.OrdinalIgnoreCase));

    /// <summary>Moves the pointer to <paramref name="at"/> and presses the button there.</summary>
    public void Press(Vector2 at, int button = InputSystem.PrimaryButton) => _steps.Enqueue(new Step(StepKind.Press, at, button));

    public void MoveTo(Vector2 to) => _steps.Enqueue(new Step(StepKind.Move, to));

    public void Release(int button = InputSystem.PrimaryButton) => _steps.Enqueue(new Step(StepKind.Release, Button: button));

    /// <summary>A press and, one frame later, a release at the same point.</summary>
    public void Tap(Vector2 at, int button = InputSystem.PrimaryButton)
    {
        Press(at, button);
        Release(button);
    }

    /// <summary>A press at <paramref name="from"/>, <paramref name="frames"/> even moves to <paramref name="to"/>, and a release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        int moves = Math.Max(1, frames);
        for (int i = 1; i <= moves; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)moves));
        Release();
    }

    /// <summary>The key goes down for one frame and is up again at the next.</summary>
    public void Key(string name) => _steps.Enqueue(new Step(StepKind.TapKey, Key: name));

    public void HoldKey(string name) => _steps.Enqueue(new Step(StepKind.HoldKey, Key: name));

    public void ReleaseKey(string name) => _steps.Enqueue(new Step(StepKind.ReleaseKey, Key: name));

    public void Scroll(float amount) => _steps.Enqueue(new Step(StepKind.Scroll, Amount: amount));

    /// <summary>Frames in which nothing changes; a held button stays held.</summary>
    public void Idle(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _steps.Enqueue(new Step(StepKind.Idle));
    }

    public void Poll()
    {
        _keysPressed.Clear();
        _tappedKey = null;
        Wheel = 0f;
        if (!_steps.TryDequeue(out var step))
            return;
        switch (step.Kind)
        {
            case StepKind.Press:
                PointerPosition = step.Point;
                SetButton(step.Button, true);
                break;
            case StepKind.Move:
                PointerPosition = step.Point;
                break;
            case StepKind.Release:
                SetButton(step.Button, false);
                break;
            case StepKind.TapKey:
                _tappedKey = step.Key;
                _keysPressed.Add(step.Key!);
                break;
            case StepKind.HoldKey:
                if (_keysHeld.Add(step.Key!))
                    _keysPressed.Add(step.Key!);
                break;
            case StepKind.ReleaseKey:
                _keysHeld.Remove(step.Key!);
                break;
            case StepKind.Scroll:
                Wheel = step.Amount;
                break;
            case StepKind.Idle:
                break;
        }
    }

    private void SetButton(int button, bool down)
    {
        if ((uint)button < _buttons.Length)
            _buttons[button] = down;
    }
}
