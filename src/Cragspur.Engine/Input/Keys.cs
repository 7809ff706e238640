namespace Cragspur.Engine.Input;

/// <summary>
/// Keys by name ("Escape", "Space", "A" to "Z", "0" to "9", "F1" and so on; case does not matter), as read once at
/// the start of the frame: a key that went down stays "went down" for the whole frame however often it is asked.
/// </summary>
public static class Keys
{
    /// <summary>The back key of a phone is Escape here.</summary>
    public const string Back = "Escape";

    private static InputSystem State => Runtime.Current.GetSystem<InputSystem>();

    public static bool WentDown(string key) => State.KeyWentDown(key);

    public static bool IsDown(string key) => State.IsKeyDown(key);

    /// <summary>The names of the keys that went down this frame, in the order they went down.</summary>
    public static IReadOnlyList<string> Pressed => State.KeysPressed;

    /// <summary>The back key went down this frame.</summary>
    public static bool BackWentDown => State.KeyWentDown(Back);
}
