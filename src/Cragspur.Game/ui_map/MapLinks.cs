namespace Cragspur.Game;

/// <summary>
/// What the world map asks of the live events, which live elsewhere. The owner sets its hooks when it is created;
/// until then a hook answers as a game without events does: nothing to open, no event running.
/// </summary>
public sealed class MapLinks : RuntimeSystem
{
    public static MapLinks Current => Runtime.Current.GetSystem<MapLinks>();

    /// <summary>Creates the live-event entry of the map under a parent; null when there is none to create.</summary>
    public Func<Transform, Entity?> CreateEventEntry = _ => null;

    /// <summary>Hands the event zone's goal panel to the game activities, which refresh it when the zone changes.</summary>
    public Action<ZoneInfoGoalPanel> RegisterEventZonePanel = _ => { };
}
