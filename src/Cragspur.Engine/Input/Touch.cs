namespace Cragspur.Engine.Input;

/// <summary>One finger on the screen this frame. Positions are pixels of the drawable area, origin bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, PointerPhase Phase);
