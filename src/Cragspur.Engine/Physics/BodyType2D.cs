namespace Cragspur.Engine.Physics;

/// <summary>How a 2D body moves: by forces, only by its velocity and moves, or not at all.</summary>
public enum BodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
