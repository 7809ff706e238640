namespace Cragspur.Engine.UI;

/// <summary>
/// Follows the left button of an <see cref="IInputSource"/> as touch 0, finding the edges by itself. When nothing
/// else polls the source, it can poll it too.
/// </summary>
public sealed class SourcePointerFeed : IPointerFeed
{
    private readonly IInputSource _source;
    private readonly bool _poll;
    private bool _hasPosition;

    public SourcePointerFeed(IInputSource source, bool pollSource)
    {
        _source = source;
        _poll = pollSource;
    }

    public Vector2 Position { get; private set; }

    public Vector2 Delta { get; private set; }

    public bool IsDown { get; private set; }

    public bool PressedThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    public float Wheel { get; private set; }

    public void Update()
    {
        if (_poll)
            _source.Poll();
        var position = _source.PointerPosition;
        Delta = _hasPosition ? position - Position : Vector2.Zero;
        Position = position;
        _hasPosition = true;
        bool down = _source.IsButtonDown(0);
        PressedThisFrame = down && !IsDown;
        ReleasedThisFrame = !down && IsDown;
        IsDown = down;
        Wheel = _source.Wheel;
    }
}
