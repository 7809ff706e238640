namespace Cragspur.Game;

/// <summary>
/// What start-up asks of the debug tools. The debug HUD and menu come from their templates by path; the QA runner,
/// the level preview and the stopwatches set these hooks when they exist. Until then the hooks make nothing and time
/// nothing, as on a full release.
/// </summary>
public sealed class DebugLinks : RuntimeSystem
{
    public static DebugLinks Current => Runtime.Current.GetSystem<DebugLinks>();

    /// <summary>Finds or creates the QA runner's panel; null when its template is missing.</summary>
    public Func<UIGroup?> SetupAutoQA = () => null;

    /// <summary>Finds or creates the level preview's panel; null when its template is missing.</summary>
    public Func<UIGroup?> SetupPreviewLevels = () => null;

    /// <summary>Gives a debug panel the callback it runs when it closes.</summary>
    public Action<UIGroup, Action> SetOnClosed = (_, _) => { };

    /// <summary>Whether the QA runner is playing the levels now.</summary>
    public Func<bool> AutoQARunning = () => false;

    /// <summary>Starts a named stopwatch.</summary>
    public Action<string, string> StartWatch = (_, _) => { };

    /// <summary>Stops a named stopwatch and logs its time.</summary>
    public Action<string> StopWatch = _ => { };

    /// <summary>Stops every stopwatch.</summary>
    public Action StopAllWatches = () => { };
}
