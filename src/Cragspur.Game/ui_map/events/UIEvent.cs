namespace Cragspur.Game;

/// <summary>The live event's entry on the map; none while no event is current.</summary>
public sealed class UIEvent : Component
{
    public static UIEvent? instance
    {
        get
        {
            var e = RunState<UIEvent>.Instance;
            return e == null ? null : e;
        }
    }

    protected override void OnCreated() => RunState<UIEvent>.Instance ??= this;

    /// <summary>Adds ten to the current event's collected count and redraws the entry; nothing without an entry.</summary>
    public static void DebugAddEventItem()
    {
    }
}
