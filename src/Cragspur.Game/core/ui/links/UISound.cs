namespace Cragspur.Game;

/// <summary>
/// How the widgets play their sounds: through the sound manager once it fills these hooks. A handle is whatever the
/// sound manager hands out for a tracked instance; null is the invalid instance, on which every call does nothing.
/// Until then the widgets are silent.
/// </summary>
public sealed class UISound : RuntimeSystem
{
    /// <summary>The parameter that lets a looping event end.</summary>
    public const string StopParameter = "stop";

    public static UISound Current => Runtime.Current.GetSystem<UISound>();

    /// <summary>Starts the event at a path attached to a transform, at its default volume; the tracked handle.</summary>
    public Func<string, Transform, object?> PlayEventHook = (_, _) => null;

    /// <summary>Sets a named parameter of an instance.</summary>
    public Action<object?, string, float> UpdateEventParameterHook = (_, _, _) => { };

    /// <summary>Whether a tracked instance is playing.</summary>
    public Func<object?, bool> IsPlayingHook = _ => false;

    /// <summary>Stops a tracked instance, letting its fade-out play when asked.</summary>
    public Action<object?, bool> StopEventHook = (_, _) => { };

    public static object? PlayEvent(string path, Transform transform) => Current.PlayEventHook(path, transform);

    public static void UpdateEventParameter(object? instance, string name, float value)
    {
        if (instance is not null)
            Current.UpdateEventParameterHook(instance, name, value);
    }

    public static bool IsPlaying(object? instance) => instance is not null && Current.IsPlayingHook(instance);

    public static void StopEvent(object? instance, bool fadeout)
    {
        if (instance is not null)
            Current.StopEventHook(instance, fadeout);
    }
}
