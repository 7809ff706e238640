namespace Cragspur.Engine.UI;

/// <summary>The one pointer the event system follows, read once a frame in the input stage.</summary>
public interface IPointerFeed
{
    /// <summary>Screen pixels, origin bottom left.</summary>
    Vector2 Position { get; }

    /// <summary>Movement since the last frame.</summary>
    Vector2 Delta { get; }

    bool IsDown { get; }

    bool PressedThisFrame { get; }

    bool ReleasedThisFrame { get; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    float Wheel { get; }

    /// <summary>Brings the state up to this frame; called once at the start of the event system's input stage.</summary>
    void Update();
}
