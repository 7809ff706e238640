namespace Cragspur.Game;

/// <summary>
/// What the services and their neighbours (coins, online parameters, tutorials, the debug gate) ask of managers
/// not yet in the game: endless mode and the debug tools. Each hook is named after the member it stands for, and its owner sets it when it is
/// created. Until then a hook answers as a game without that manager would: nothing running, nothing to change.
/// </summary>
public sealed class ServiceLinks : RuntimeSystem
{
    public static ServiceLinks Current => Runtime.Current.GetSystem<ServiceLinks>();

    // ---- endless mode ----

    /// <summary><c>EndlessModeManager.GetCurrentSubSceneName</c>; null outside endless mode.</summary>
    public Func<string?> CurrentSubSceneName = () => null;

    /// <summary>Raised when an endless climb ends above the previous best (<c>EndlessModeManager.OnFinishedLevelBeatingPreviousBestHeight</c>).</summary>
    public event Action<int>? BeatPreviousBestHeight;

    public void RaiseBeatPreviousBestHeight(int height) => BeatPreviousBestHeight?.Invoke(height);

    // ---- debug tools ----

    /// <summary>Whether the QA runner's automatic run is on (<c>DebugAutoQA.instance.IsDebug</c>).</summary>
    public Func<bool> IsAutoQARunning = () => false;

    /// <summary><c>DebugMenu.GetDebugSwitch(FinishTutorial)</c>.</summary>
    public Func<bool> DebugFinishTutorial = () => false;

}
