namespace Cragspur.Engine.Particles;

/// <summary>A number picked uniformly between two bounds for each particle; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Pick(ref ParticleRandom random) => Min == Max ? Min : Min + (Max - Min) * random.NextFloat();
}

/// <summary>A colour picked between two for each particle; a single colour converts to a fixed one.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    internal Color Pick(ref ParticleRandom random) => A == B ? A : Color.Lerp(A, B, random.NextFloat());
}

/// <summary>Particles emitted at once at a time of the emitter's cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
