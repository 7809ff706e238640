namespace Cragspur.Game;

/// <summary>
/// What the game manager asks of the live events at start-up: the game activities. Their owner sets this when it
/// exists; until then nothing is made.
/// </summary>
public sealed class ContentLinks : RuntimeSystem
{
    public static ContentLinks Current => Runtime.Current.GetSystem<ContentLinks>();

    /// <summary>Adds the game activities to the game manager's object and initialises them.</summary>
    public Action<Entity> SetupGameActivity = _ => { };
}
