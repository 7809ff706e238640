using System.Collections;

namespace Cragspur.Game;

public sealed partial class UIRoot
{
    /// <summary>
    /// Runs an action after a delay on the persistent root, so it outlives the screen that asked for it; with
    /// <paramref name="realTime"/> the delay ignores the time scale.
    /// </summary>
    public void CallAtNextFrame(Action action, float delaySeconds = 0f, bool realTime = false) =>
        StartRoutine(CR_CallLater(action, delaySeconds, realTime));

    private static IEnumerator CR_CallLater(Action action, float delaySeconds, bool realTime)
    {
        if (delaySeconds > 0f)
            yield return realTime ? Wait.RealSeconds(delaySeconds) : Wait.Seconds(delaySeconds);
        else
            yield return null;
        action();
    }

    /// <summary>The first component of a type under the current scene's UI, inactive ones included; null when none.</summary>
    public static T? FindInChild<T>() where T : Component
    {
        var menu = CurrentSceneMenu;
        if (menu == null)
            return null;
        var found = menu.Entity.GetComponentInChildren<T>(true);
        return found == null ? null : found;
    }
}
