namespace Cragspur.Engine.Particles;

/// <summary>A small fast random source of an emitter, so that one seed always gives the same particles.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed) => _state = (uint)seed == 0 ? 0x9E3779B9u : (uint)seed;

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>In [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / (1 << 24));

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float angle = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
