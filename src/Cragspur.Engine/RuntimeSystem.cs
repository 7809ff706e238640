namespace Cragspur.Engine;

/// <summary>
/// An engine service that takes part in the frame: physics, input, animation, audio, drawing. Each stage is called
/// in <see cref="Order"/> among the systems that exist; a system is created on first use with <see cref="Runtime.GetSystem{T}"/>.
/// </summary>
public abstract class RuntimeSystem
{
    protected internal Runtime Runtime { get; internal set; } = null!;

    /// <summary>Lower runs first within a stage.</summary>
    public virtual int Order => 0;

    /// <summary>Start of the frame: replies from outside services.</summary>
    protected internal virtual void OnServiceReplies() { }

    /// <summary>Input is read and UI events and presses are delivered, before any component's frame.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>One physics step of <paramref name="dt"/> scaled seconds, after the components' physics callbacks.</summary>
    protected internal virtual void OnPhysicsStep(float dt) { }

    /// <summary>After every system has stepped: contacts and volume events are delivered here.</summary>
    protected internal virtual void OnAfterPhysicsStep(float dt) { }

    /// <summary>Animators, tweens and particles advance.</summary>
    protected internal virtual void OnAnimate() { }

    /// <summary>After late updates: layout and anything that must see final poses.</summary>
    protected internal virtual void OnAfterLateFrame() { }

    /// <summary>The frame is drawn (only with a window).</summary>
    protected internal virtual void OnDraw() { }

    /// <summary>After end-of-frame routines and destruction.</summary>
    protected internal virtual void OnFrameEnd() { }

    /// <summary>A scene was unloaded; drop what belonged to it.</summary>
    protected internal virtual void OnSceneUnloaded(Scene scene) { }

    /// <summary>A proper quit, after the game's quit callbacks and before shutdown: write out what must persist.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>The runtime is shutting down; free native resources.</summary>
    protected internal virtual void OnShutdown() { }
}
