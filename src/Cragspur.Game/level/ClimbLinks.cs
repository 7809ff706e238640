namespace Cragspur.Game;

/// <summary>
/// What the hero, the rope and the world objects ask of the tutorials and dialogues.
/// Each hook is named after the member it stands for; its owner sets it when it is created. Until then a hook gives
/// the answer of a game without that system: no dialogue.
/// </summary>
public sealed class ClimbLinks : RuntimeSystem
{
    public static ClimbLinks Current => Runtime.Current.GetSystem<ClimbLinks>();

    // ---- dialogue manager ----

    /// <summary>Whether a dialogue that holds the menu back is showing.</summary>
    public Func<bool> IsFirstDialog = () => false;

    /// <summary>Raised by the dialogue manager when a dialogue group has finished.</summary>
    public GameEvent OnDialogFinished = new();
}
