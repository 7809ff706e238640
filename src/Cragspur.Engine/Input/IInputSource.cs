namespace Cragspur.Engine.Input;

/// <summary>
/// Raw input as the host reads it once a frame. Positions are in pixels of the drawable area, origin bottom left;
/// a pointer outside it reports its position anyway.
/// </summary>
public interface IInputSource
{
    /// <summary>Called once at the start of each frame's input stage.</summary>
    void Poll();

    Vector2 PointerPosition { get; }

    /// <summary>Button 0 is the left (touch 0), 1 the right, 2 the middle.</summary>
    bool IsButtonDown(int button);

    /// <summary>Keys that went down since the last poll, by name: "Escape", "Space", "A" to "Z", "F1" and so on.</summary>
    IReadOnlyList<string> KeysPressed { get; }

    bool IsKeyDown(string key);

    /// <summary>Wheel movement since the last poll, positive away from the user.</summary>
    float Wheel { get; }
}
