namespace Cragspur.Engine.Particles;

/// <summary>One live particle, in its emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Size now: the start size times the size over lifetime.</summary>
    public float Size;

    /// <summary>Degrees.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity;

    public Color StartColor;

    /// <summary>Colour now: the start colour times the colour over lifetime.</summary>
    public Color Color;

    /// <summary>Per-particle random bits, for the tumbling axis of a shard.</summary>
    public uint Seed;
}
