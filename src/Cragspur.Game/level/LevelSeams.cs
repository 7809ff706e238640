namespace Cragspur.Game;

/// <summary>
/// What the level state machine and the helicopter intro ask of systems that live elsewhere in the game: the
/// gadgets, the tutorials' feature gate, the debug switches, the adverts, the analytics' level reports
/// and the gadget screen. Each owner sets its hooks when it is created; until then a hook gives the answer
/// of a game without that system: no gadget is worn, and with no gadget screen the start screen opens.
/// </summary>
public sealed class LevelSeams : RuntimeSystem
{
    public static LevelSeams Current => Runtime.Current.GetSystem<LevelSeams>();

    /// <summary>Starts the numbering of shattered fragments again at 0.</summary>
    public Action ResetFragmentNumbering = () => { };

    /// <summary>Unequips every gadget; true also clears the free extra uses.</summary>
    public Action<bool> CleanAllGadgets = _ => { };

    /// <summary>The developer switch that allows gadgets in endless levels.</summary>
    public Func<bool> EndlessGadgetsSwitch = () => false;

    /// <summary>Opens the gadget choice screen; null when there is none.</summary>
    public Action? ShowGadgetScreen;
}
