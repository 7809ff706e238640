namespace Cragspur.Engine.Audio;

/// <summary>What a <see cref="SoundRenderer"/> is given: an output buffer, a seed and the values it renders for.</summary>
public sealed class SoundRenderContext
{
    private readonly float[] _output;
    private readonly IReadOnlyList<SoundParameter> _parameters;
    private readonly float[] _values;

    internal SoundRenderContext(float[] output, int channels, int sampleRate, int loopFrames, int seed, int variation,
        IReadOnlyList<SoundParameter> parameters, float[] values)
    {
        _output = output;
        Channels = channels;
        SampleRate = sampleRate;
        LoopFrames = loopFrames;
        Seed = seed;
        Variation = variation;
        _parameters = parameters;
        _values = values;
        Random = new Random(seed);
        Noise = new NoiseGenerator(seed);
    }

    /// <summary>Interleaved samples, zeroed; fill all of it.</summary>
    public Span<float> Output => _output;

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Frames of <see cref="Output"/>; for a loop this runs a little past <see cref="LoopFrames"/>.</summary>
    public int Frames => _output.Length / Channels;

    /// <summary>For a looping event, where the loop wraps; the rest is the overhang cross-faded over its start.</summary>
    public int LoopFrames { get; }

    public float Seconds => (float)Frames / SampleRate;

    public int Seed { get; }

    /// <summary>Which take of the event this is, from 0.</summary>
    public int Variation { get; }

    /// <summary>Seeded from <see cref="Seed"/>; the only source of randomness a recipe should use.</summary>
    public Random Random { get; }

    /// <summary>White noise seeded from <see cref="Seed"/>; copy it to get independent streams with new seeds.</summary>
    public NoiseGenerator Noise;

    /// <summary>The value this take renders for, or the parameter's default; 0 for a name the event lacks.</summary>
    public float Parameter(string name)
    {
        for (int i = 0; i < _parameters.Count; i++)
            if (_parameters[i].Name == name)
                return _values[i];
        return 0f;
    }

    /// <summary><paramref name="value"/> moved up or down by up to <paramref name="fraction"/> of itself.</summary>
    public float Vary(float value, float fraction) => value * (1f + fraction * (2f * Random.NextSingle() - 1f));

    /// <summary>A value in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * Random.NextSingle();

    /// <summary>A new seed for a sub-generator, derived deterministically from this take's.</summary>
    public int SubSeed(int salt) => (int)NoiseGenerator.Hash((uint)Seed ^ NoiseGenerator.Hash((uint)salt));

    /// <summary>Second of frame <paramref name="frame"/>.</summary>
    public float Time(int frame) => (float)frame / SampleRate;

    /// <summary>Writes a mono sample to every channel of a frame.</summary>
    public void Write(int frame, float sample)
    {
        int i = frame * Channels;
        for (int c = 0; c < Channels; c++)
            _output[i + c] = sample;
    }

    /// <summary>Writes a left and right sample; a mono output gets their average.</summary>
    public void Write(int frame, float left, float right)
    {
        if (Channels == 1)
        {
            _output[frame] = 0.5f * (left + right);
            return;
        }
        _output[frame * Channels] = left;
        _output[frame * Channels + 1] = right;
    }
}
