namespace Cragspur.Game;

/// <summary>Listens for any collapser of the level breaking free.</summary>
public delegate void CollapserAction();

/// <summary>
/// A loose rock or icicle on the face that breaks free and falls. Creatures never take one for prey, and goats hold
/// their hops for a while after any collapser breaks free.
/// </summary>
public class Collapser : PhysicalObject
{
    /// <summary>Raised by every collapser as it is triggered.</summary>
    public static event CollapserAction? OnCollapserTriggered;

    public void SendEventCollapserTriggered() => OnCollapserTriggered?.Invoke();
}
