namespace Cragspur.Game;

/// <summary>
/// What the world map asks of the managers and screens around it that live elsewhere: the daily rewards, the
/// live events and the mission panel. Each owner sets its hooks when it is created; until then a
/// hook answers as a game without that part does: nothing to open, no event running.
/// </summary>
public sealed class MapLinks : RuntimeSystem
{
    public static MapLinks Current => Runtime.Current.GetSystem<MapLinks>();

    // ---- screens of other parts ----

    /// <summary>Opens the daily bonus screen; null while there is none.</summary>
    public Action? OpenDailyBonus;

    /// <summary>Opens the seven-day sign-in screen by its opening rule; null while there is none.</summary>
    public Action? ShowSevenDaily;

    /// <summary>Draws the daily chest and opens the reward-chest screen with it; null while there is no chest screen.</summary>
    public Action? DailyLanding;

    // ---- live events ----

    /// <summary>Creates the live-event entry of the map under a parent; null when there is none to create.</summary>
    public Func<Transform, Entity?> CreateEventEntry = _ => null;

    /// <summary>Hands the event zone's goal panel to the game activities, which refresh it when the zone changes.</summary>
    public Action<ZoneInfoGoalPanel> RegisterEventZonePanel = _ => { };
}
