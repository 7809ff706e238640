namespace Cragspur.Game;

/// <summary>Passes the keys of a clip's events to whoever listens.</summary>
public sealed class AnimEvent : Component
{
    public Action<string>? onEventHandler;

    public void OnFrameEvent(string key)
    {
        if (onEventHandler is not null)
            onEventHandler(key);
    }
}
