namespace Cragspur.Game;

/// <summary>
/// What the hero, the rope and the world objects ask of the missions, tutorials and dialogues.
/// Each hook is named after the member it stands for; its owner sets it when it is created. Until then a hook gives
/// the answer of a game without that system: no mission counts, no dialogue.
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

    // ---- dialogue manager ----

    /// <summary>Whether a dialogue that holds the menu back is showing.</summary>
    public Func<bool> IsFirstDialog = () => false;

    /// <summary>Raised by the dialogue manager when a dialogue group has finished.</summary>
    public GameEvent OnDialogFinished = new();
}
