namespace Cragspur.Engine.Audio;

/// <summary>
/// One rendered variation of an event. Its length is known at once; an effect's samples arrive later from the render
/// worker, and the mixer plays only what has arrived (silence before that, with time still running, so an event lasts
/// as long whether or not its samples are ready). Samples are kept at 16 bits, which is all the ear gets from a mix at
/// this rate, in half the memory of floats; recipes still render in floats. A stream's take holds no samples: each
/// voice playing it reads through a <see cref="StreamCursor"/> of its own, a few seconds ahead of where it plays.
/// </summary>
internal sealed class SoundTake
{
    private readonly SoundEventDescription _description;
    private readonly string _path;
    private readonly int _combination;
    /// <summary>A stream's piece, written on first use: at registration only the worker's first job, not the caller's.</summary>
    private readonly Lazy<ISoundStream>? _stream;
    private readonly int _frames;
    private readonly int _channels;
    private short[]? _samples;
    private volatile int _renderedFrames;
    private volatile bool _wanted;
    private readonly object _renderGate = new();
    private int _generation;

    public SoundTake(string path, SoundEventDescription description, int variation, int combination)
    {
        _path = path;
        _description = description;
        _combination = combination;
        Seed = SeedFor(path, variation, combination);
        Variation = variation;
        if (description.Stream is not null)
        {
            var factory = description.Stream;
            int seed = Seed;
            _stream = new Lazy<ISoundStream>(() => factory(seed), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        else
        {
            _channels = description.Channels;
            _frames = Math.Max(1, (int)MathF.Round(description.Seconds * AudioSystem.RenderSampleRate));
        }
        IsLooping = description.IsLooping;
    }

    public string Path => _path;

    public int Seed { get; }

    public int Variation { get; }

    public int Channels => _stream is null ? _channels : Math.Clamp(_stream.Value.Channels, 1, 2);

    public int Frames => _stream is null ? _frames : Math.Max(1, _stream.Value.Frames);

    public bool IsLooping { get; }

    public bool IsStream => _stream is not null;

    /// <summary>A stored sample times this is the rendered value.</summary>
    public const float SampleScale = 1f / 32767f;

    /// <summary>Read by the mixer: null until the worker has rendered the effect, and always for a stream.</summary>
    public short[]? Samples => Volatile.Read(ref _samples);

    /// <summary>Frames from the start that hold final samples; a stream's are held by its cursors instead.</summary>
    public int RenderedFrames => _renderedFrames;

    public bool IsComplete => _renderedFrames >= Frames;

    /// <summary>The stream a cursor renders from, composed on first use; null for an effect. Worker thread only.</summary>
    public ISoundStream? Stream => _stream?.Value;

    /// <summary>An effect rendered when needed renders only once it is needed; other effects are always wanted.</summary>
    public bool Wanted
    {
        get => _wanted;
        set => _wanted = value;
    }

    /// <summary>Writes a stream's piece ahead of its first play; nothing for an effect. Worker thread only.</summary>
    public void Compose()
    {
        if (_stream is null)
            return;
        try
        {
            _ = _stream.Value;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"composing sound {_path}");
        }
    }

    /// <summary>Renders an effect's take; false when there is nothing to do (a stream, or not yet wanted). Worker thread only.</summary>
    public bool RenderStep()
    {
        if (IsComplete || _stream is not null)
            return false;
        int ticket;
        lock (_renderGate)
        {
            if (_description.RenderWhenNeeded && !_wanted)
                return false;
            ticket = _generation;
        }
        var samples = Quantize(RenderEffect(_path, _description, Variation, _combination));
        lock (_renderGate)
        {
            // Let go while it rendered: the samples go with it.
            if (ticket != _generation)
                return true;
            Volatile.Write(ref _samples, samples);
            _renderedFrames = Frames;
        }
        return true;
    }

    /// <summary>Lets the samples of an effect rendered when needed go; it renders again when next wanted. Only once nothing plays it.</summary>
    public void Discard()
    {
        if (_stream is not null || !_description.RenderWhenNeeded)
            return;
        lock (_renderGate)
        {
            _generation++;
            _wanted = false;
            Volatile.Write(ref _samples, null);
            _renderedFrames = 0;
        }
    }

    /// <summary>Renders one take of an effect synchronously: the same code path as the worker, so the same samples.</summary>
    public static float[] RenderEffect(string path, SoundEventDescription description, int variation, int combination)
    {
        int rate = AudioSystem.RenderSampleRate;
        int channels = description.Channels;
        int loopFrames = Math.Max(1, (int)MathF.Round(description.Seconds * rate));
        int overhang = description.IsLooping ? Math.Min(loopFrames, (int)(description.LoopCrossfadeSeconds * rate)) : 0;
        var output = new float[(loopFrames + overhang) * channels];
        var values = description.StepValues(combination);
        var context = new SoundRenderContext(output, channels, rate, loopFrames, SeedFor(path, variation, combination),
            variation, description.Parameters, values);
        try
        {
            description.Renderer!(context);
        }
        catch (Exception e)
        {
            Array.Clear(output);
            Log.Exception(e, $"rendering sound {path}");
        }
        Sanitize(output);
        if (overhang == 0)
            return output;
        Dsp.FoldLoop(output, channels, loopFrames, overhang);
        return output[..(loopFrames * channels)];
    }

    /// <summary>Rounds rendered samples to the stored 16 bits.</summary>
    internal static short[] Quantize(ReadOnlySpan<float> samples)
    {
        var stored = new short[samples.Length];
        Store(samples, stored);
        return stored;
    }

    /// <summary>Rounds rendered samples into stored ones, a recipe's bad arithmetic (NaN, infinity) as silence.</summary>
    internal static void Store(ReadOnlySpan<float> samples, Span<short> stored)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            stored[i] = float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f) : (short)0;
        }
    }

    /// <summary>A recipe's bad arithmetic must not reach the speakers as NaN or infinity.</summary>
    private static void Sanitize(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            if (!float.IsFinite(samples[i]))
                samples[i] = 0f;
    }

    /// <summary>A seed fixed by the path and take, the same on every machine and run.</summary>
    public static int SeedFor(string path, int variation, int combination)
    {
        // FNV-1a: string.GetHashCode differs from run to run.
        uint h = 2166136261u;
        foreach (char c in path)
        {
            h ^= c;
            h *= 16777619u;
        }
        h = NoiseGenerator.Hash(h ^ NoiseGenerator.Hash((uint)variation * 0x9E3779B9u + (uint)combination));
        return (int)(h & 0x7fffffff);
    }
}
