namespace Cragspur.Game;

/// <summary>
/// How the widgets play their sounds: through the sound manager once it joins these hooks. A handle is whatever the
/// sound manager hands out for a tracked instance; null is the invalid instance, on which every call does nothing.
/// Until then the widgets are silent.
/// </summary>
public static class UISound
{
    /// <summary>Starts the event at a path attached to a transform, at its default volume; the tracked handle.</summary>
    public static Func<string, Transform, object?> PlayEvent = (_, _) => null;

    /// <summary>Sets a named parameter of an instance.</summary>
    public static Action<object?, string, float> UpdateEventParameter = (_, _, _) => { };

    /// <summary>Whether a tracked instance is playing.</summary>
    public static Func<object?, bool> IsPlaying = _ => false;

    /// <summary>Stops a tracked instance, letting its fade-out play when asked.</summary>
    public static Action<object?, bool> StopEvent = (_, _) => { };

    /// <summary>The parameter that lets a looping event end.</summary>
    public const string StopParameter = "stop";
}
