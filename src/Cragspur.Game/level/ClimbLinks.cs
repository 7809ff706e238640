namespace Cragspur.Game;

/// <summary>
/// What the hero, the rope and the world objects ask of the missions and debug tools.
/// Each hook is named after the member it stands for; its owner sets it when it is created. Until then a hook gives
/// the answer of a game without that system: no mission counts, no debug overlay.
/// </summary>
public sealed class ClimbLinks : RuntimeSystem
{
    public static ClimbLinks Current => Runtime.Current.GetSystem<ClimbLinks>();

    // ---- mission manager ----

    public Action<ILavaPatch> OnEventEnterLava = _ => { };

    public Action<ILavaPatch> OnEventLeaveLave = _ => { };

    public Action OnEventCaughtByMountainCat = () => { };

    public Action OnEventMountainCatLeapAndMiss = () => { };

    public Action OnEventEscapedFromMountainCat = () => { };

    public Action OnEventPlayerBeingBiteByOtherAnimal = () => { };

    public Action OnEventKickedByGoat = () => { };

    public Action OnEventGoatBeenKicked = () => { };

    public Action OnEventGoatKilledByCrush = () => { };

    public Action<DynamicObject> OnEventTouchDynamicObject = _ => { };

    public Action OnEventTouchHardIce = () => { };

    public Action OnEventTouchBackgroundSnow = () => { };

    public Action<Waterfall> OnEventEnterWaterfall = _ => { };

    public Action OnEventExplosiveHitPalyer = () => { };

    public Action OnEventDisasterBegin = () => { };

    public Action OnEventDisasterEnd = () => { };

    // ---- debug overlay ----

    /// <summary>The debug overlay's mode; <see cref="DebugMode.None"/> without one.</summary>
    public Func<DebugMode> CurrentDebugMode = () => DebugMode.None;

    public Action<string> AddDebugTextLineUpdate = _ => { };

    public Action<DebugMode> EndDebugTextOutputThisFrame = _ => { };

    public Action ToggleInGameHud = () => { };

    public Action<DebugMode> ChangeDebugMode = _ => { };

    /// <summary>Whether the game camera follows the hero's exact position.</summary>
    public Func<bool> ForceCameraToFollowExactly = () => false;

    /// <summary>True when the overlay is in <paramref name="mode"/>.</summary>
    public bool InDebugMode(DebugMode mode) => CurrentDebugMode() == mode;
}
