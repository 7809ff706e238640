namespace Cragspur.Game;

/// <summary>
/// What the hero, the rope and the world objects ask of the gadgets, missions, tutorials, dialogues and debug tools.
/// Each hook is named after the member it stands for; its owner sets it when it is created. Until then a hook gives
/// the answer of a game without that system: no gadget saves or protects, no mission counts, no debug overlay.
/// </summary>
public sealed class ClimbLinks : RuntimeSystem
{
    public static ClimbLinks Current => Runtime.Current.GetSystem<ClimbLinks>();

    // ---- gadget manager ----

    /// <summary>Whether an equipped gadget saves the hero from this death (and starts it).</summary>
    public Func<CauseOfDeath, bool> PlayerSavedFromDeath = _ => false;

    /// <summary>Whether a thruster flight carries the hero through this death.</summary>
    public Func<CauseOfDeath, bool> PlayerSavedWhenRocketFlying = _ => false;

    /// <summary>Whether the zorb ball protects the hero from being dazed (and inflates).</summary>
    public Func<bool> PlayerProtectedFormDizzy = () => false;

    /// <summary>An impact of the hero with a surface, with its energy; the zorb ball may inflate.</summary>
    public Func<float, bool> PlayerHitWithSuface = _ => false;

    /// <summary>Whether the extra grip hook is active, so that no rule knocks the rope off.</summary>
    public Func<bool> ExtraGripHookActived = () => false;

    /// <summary>The extra grip hook's sound at a landing.</summary>
    public Action<int> TriggerHookSound = _ => { };

    /// <summary>
    /// Gives the spawned character model the skin's meshes, its gadget visuals and the skin's effects; answers the
    /// model's gadget-visuals component, or null when the gadgets have none for it.
    /// </summary>
    public Func<Entity, CharacterSkin, PlayerSkinConfigItem, Component?> DressCharacterModel = (_, _, _) => null;

    // ---- mission manager ----

    public Action<ILavaPatch> OnEventEnterLava = _ => { };

    public Action<ILavaPatch> OnEventLeaveLave = _ => { };

    public Action OnEventCaughtByMountainCat = () => { };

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
