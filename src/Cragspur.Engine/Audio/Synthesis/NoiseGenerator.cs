namespace Cragspur.Engine.Audio;

/// <summary>Seeded noise: the same seed gives the same samples on every machine.</summary>
public struct NoiseGenerator
{
    private const float PinkScale = 0.11f;
    private const float BrownStep = 0.02f;
    private const float BrownScale = 3.5f;

    private uint _state;
    private float _p0, _p1, _p2, _p3, _p4, _p5, _p6;
    private float _brown;

    public NoiseGenerator(int seed, NoiseColor color = NoiseColor.White)
    {
        Color = color;
        // Zero would stick the generator; mixing the seed also keeps neighbouring seeds unrelated.
        _state = Hash((uint)seed) | 1u;
        _p0 = _p1 = _p2 = _p3 = _p4 = _p5 = _p6 = 0f;
        _brown = 0f;
    }

    public NoiseColor Color { get; set; }

    /// <summary>The next sample, roughly in [-1, 1].</summary>
    public float Next() => Color switch
    {
        NoiseColor.Pink => NextPink(),
        NoiseColor.Brown => NextBrown(),
        _ => NextWhite(),
    };

    /// <summary>A uniform sample in [-1, 1).</summary>
    public float NextWhite()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public float NextUnit() => (NextWhite() + 1f) * 0.5f;

    private float NextPink()
    {
        // Seven one-pole stages at octave-spaced corners sum to a slope of -3 dB an octave across the audible band.
        float w = NextWhite();
        _p0 = 0.99886f * _p0 + w * 0.0555179f;
        _p1 = 0.99332f * _p1 + w * 0.0750759f;
        _p2 = 0.96900f * _p2 + w * 0.1538520f;
        _p3 = 0.86650f * _p3 + w * 0.3104856f;
        _p4 = 0.55000f * _p4 + w * 0.5329522f;
        _p5 = -0.7616f * _p5 - w * 0.0168980f;
        float pink = _p0 + _p1 + _p2 + _p3 + _p4 + _p5 + _p6 + w * 0.5362f;
        _p6 = w * 0.115926f;
        return pink * PinkScale;
    }

    private float NextBrown()
    {
        // A leaky integral of white noise; the leak keeps it from wandering off to a DC offset.
        _brown = (_brown + BrownStep * NextWhite()) / (1f + BrownStep);
        return _brown * BrownScale;
    }

    /// <summary>A well-mixed 32-bit hash, for deriving seeds from seeds.</summary>
    public static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352du;
        x ^= x >> 15;
        x *= 0x846ca68bu;
        x ^= x >> 16;
        return x;
    }
}
