namespace Cragspur.Game;

/// <summary>
/// What the services and their neighbours (coins, online parameters, tutorials, the debug gate) ask of managers
/// not yet in the game: gadgets, the collections, the shop, live events and the debug tools. Each hook is named after the member it stands for, and its owner sets it when it is
/// created. Until then a hook answers as a game without that manager would: nothing running, nothing to change.
/// </summary>
public sealed class ServiceLinks : RuntimeSystem
{
    public static ServiceLinks Current => Runtime.Current.GetSystem<ServiceLinks>();

    // ---- shop, map, live events ----

    /// <summary><c>UICollectionScreen.UnlockEntry</c> for the helicopter tab (true) or the climber tab (false).</summary>
    public Action<bool, string> UnlockCollectionEntry = (_, _) => { };

    /// <summary><c>GameActivityManager.IsEventAvialable</c> and <c>CurrentEventType</c>.</summary>
    public Func<bool> IsEventAvailable = () => false;

    public Func<EventConfig.EventType> CurrentEventType = () => EventConfig.EventType.None;
}
