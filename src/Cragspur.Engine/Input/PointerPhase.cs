namespace Cragspur.Engine.Input;

/// <summary>Where a touch is in its life. The left mouse button is touch 0.</summary>
public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
