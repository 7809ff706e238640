namespace Cragspur.Game;

/// <summary>
/// What the level state machine and the helicopter intro ask of systems that live elsewhere in the game: the
/// tutorials' feature gate, the debug switches, the adverts and the analytics' level reports. Each owner sets its
/// hooks when it is created; until then a hook gives the answer of a game without that system.
/// </summary>
public sealed class LevelSeams : RuntimeSystem
{
    public static LevelSeams Current => Runtime.Current.GetSystem<LevelSeams>();

    /// <summary>Starts the numbering of shattered fragments again at 0.</summary>
    public Action ResetFragmentNumbering = () => { };

}
