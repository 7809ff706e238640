namespace Cragspur.Game;

/// <summary>A pickup as the community rewards name it: its kind, the levels it lies in and its 1-based position there.</summary>
public sealed record PickupLink(int Type, string[] LinkedLevelIds, int LinkedLevelPosIndex)
{
    /// <summary>The kind of an id that names neither a member nor a collection item.</summary>
    public const int UnknownType = 0;
}

/// <summary>
/// What the game manager asks of the level content and the live events at start-up: the rescue sequence object, the
/// game activities and the pickup descriptions. Their owners set these when they exist; until then nothing is made
/// and no id names a pickup.
/// </summary>
public sealed class ContentLinks : RuntimeSystem
{
    public static ContentLinks Current => Runtime.Current.GetSystem<ContentLinks>();

    /// <summary>Creates the rescue sequence object unless it exists.</summary>
    public Action SetupRescue = () => { };

    /// <summary>Adds the game activities to the game manager's object and initialises them.</summary>
    public Action<Entity> SetupGameActivity = _ => { };

    /// <summary>The pickup an id names, or null.</summary>
    public Func<string, PickupLink?> CreatePickup = _ => null;
}
