namespace Cragspur.Game;

/// <summary>
/// What the world map asks of the managers and screens around it that live elsewhere: the shop, the
/// daily rewards and the mission panel. Each owner sets its hooks when it is created; until then a
/// hook answers as a game without that part does: nothing to open, nothing shown.
/// </summary>
public sealed class MapLinks : RuntimeSystem
{
    public static MapLinks Current => Runtime.Current.GetSystem<MapLinks>();

    // ---- screens of other parts ----

    /// <summary>Opens the shop and collection screen on a tab; null while there is no shop.</summary>
    public Action<CollectionTabPanelState>? OpenShop;

    /// <summary>Opens the daily bonus screen; null while there is none.</summary>
    public Action? OpenDailyBonus;

    /// <summary>Opens the seven-day sign-in screen by its opening rule; null while there is none.</summary>
    public Action? ShowSevenDaily;

    /// <summary>Draws the daily chest and opens the reward-chest screen with it; null while there is no chest screen.</summary>
    public Action? DailyLanding;
}
