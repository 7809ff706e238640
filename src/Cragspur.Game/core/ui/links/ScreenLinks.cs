namespace Cragspur.Game;

/// <summary>
/// What the screen framework and its widgets ask of the managers, menus and level screens around them. Each hook
/// is named after the member it stands for; its owner sets it when it is created. Until then a hook gives the answer
/// of a game with no such manager: nothing shown, nothing running, nothing to report.
/// </summary>
public sealed class ScreenLinks : RuntimeSystem
{
    public static ScreenLinks Current => Runtime.Current.GetSystem<ScreenLinks>();

    // ---- analytics, services, device tuning ----

    /// <summary>Sends an analytics button event by name.</summary>
    public Action<string> ButtonClick = _ => { };

    /// <summary>Whether the online switch for the rate prompt is on.</summary>
    public Func<bool> RateSwitch = () => false;

    /// <summary>Asks for the platform's rate window, which shows once per install.</summary>
    public Action ShowRateWindow = () => { };


    // ---- progress and the level ----


    /// <summary>The best climb height of the running level, in metres.</summary>
    public Func<float> CurrentBestClimbMaxHeight = () => 0f;

    // ---- screens of the map and the level ----


    /// <summary>Whether the map exists and is zoomed into a zone.</summary>
    public Func<bool> MapIsZoomedIn = () => false;

    /// <summary>Zooms the map out of its zone (the map screen's close action).</summary>
    public Action CloseMapZoom = () => { };

    /// <summary>Shows the loading screen before a screen opens; the flag asks for it at once, without its fade.</summary>
    public Action<bool> LoadingScreenIn = _ => { };
}
