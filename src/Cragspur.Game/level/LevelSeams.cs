namespace Cragspur.Game;

/// <summary>
/// What the level state machine and the helicopter intro ask of systems that live elsewhere in the game: the
/// pickups, the gadgets, the tutorials' feature gate, the debug switches, the adverts, the analytics' level reports
/// and the start and gadget screens. Each owner sets its hooks when it is created; until then a hook gives the answer
/// of a game without that system: no pickups are set up, no gadget is worn, and with no start screen the hero is
/// ready to climb as soon as the intro has finished.
/// </summary>
public sealed class LevelSeams : RuntimeSystem
{
    public static LevelSeams Current => Runtime.Current.GetSystem<LevelSeams>();

    /// <summary>Turns the level's pickup points into pickups, on the given object.</summary>
    public Action<Entity> SetupPickups = _ => { };

    /// <summary>Unequips every gadget; true also clears the free extra uses.</summary>
    public Action<bool> CleanAllGadgets = _ => { };

    /// <summary>The developer switch that allows gadgets in endless levels.</summary>
    public Func<bool> EndlessGadgetsSwitch = () => false;

    /// <summary>Opens the start screen shown before the first shot; null when there is none.</summary>
    public Action? ShowStartScreen;

    /// <summary>Opens the gadget choice screen; null when there is none.</summary>
    public Action? ShowGadgetScreen;

    /// <summary>Whether a shown screen is the start screen (or derives from it).</summary>
    public Func<UIGroupSubMenu, bool> IsStartScreen = _ => false;
}
