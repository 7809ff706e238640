namespace Cragspur.Engine.Audio;

/// <summary>
/// The recipe of an event, registered by path with <see cref="AudioSystem.Register"/>: how to synthesise it (a
/// <see cref="Renderer"/> for effects, a <see cref="Stream"/> for music), how it loops, where it is mixed and how it
/// behaves when played. Several takes of an effect are rendered with different seeds so no two plays are the same.
/// </summary>
public sealed class SoundEventDescription
{
    /// <summary>Synthesises one take of <see cref="Seconds"/>. Set this or <see cref="Stream"/>.</summary>
    public SoundRenderer? Renderer { get; init; }

    /// <summary>A long sound rendered ahead of the playhead in pieces. Set this or <see cref="Renderer"/>.</summary>
    public SoundStreamFactory? Stream { get; init; }

    /// <summary>Length of a rendered take (the loop's length when looping).</summary>
    public float Seconds { get; init; } = 1f;

    /// <summary>1 for a point source that the mixer pans, 2 for a sound with its own stereo image.</summary>
    public int Channels { get; init; } = 1;

    public bool IsLooping { get; init; }

    /// <summary>Placed in the world: attenuated with distance and panned around the listener.</summary>
    public bool Is3D { get; init; } = true;

    /// <summary>The bus; by default music paths go to <see cref="AudioBus.Music"/>, everything else to effects.</summary>
    public AudioBus? Bus { get; init; }

    /// <summary>Instances that may sound at once; starting one more stops the oldest.</summary>
    public int MaxVoices { get; init; } = 8;

    /// <summary>How long a stop that allows fading takes to reach silence.</summary>
    public float FadeOutSeconds { get; init; } = 0.25f;

    /// <summary>The event's own level, as a gain.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Takes rendered with different seeds; 0 picks 3 for one-shots and 1 for loops and streams.</summary>
    public int Variations { get; init; }

    /// <summary>Each play is detuned by up to this many semitones either way.</summary>
    public float PitchJitterSemitones { get; init; } = 0.3f;

    /// <summary>Each play is louder or quieter by up to this many decibels.</summary>
    public float VolumeJitterDb { get; init; } = 1f;

    /// <summary>Closer than this to the listener plays at full level.</summary>
    public float MinDistance { get; init; } = 15f;

    /// <summary>Farther than this is silent.</summary>
    public float MaxDistance { get; init; } = 80f;

    /// <summary>For a looping <see cref="Renderer"/>: the overhang rendered past the loop and blended over its start.</summary>
    public float LoopCrossfadeSeconds { get; init; } = 0.2f;

    /// <summary>A looping event starts at a random point of its loop, so two of them do not phase.</summary>
    public bool RandomLoopStart { get; init; } = true;

    /// <summary>
    /// Rendered only once the event is prepared (<see cref="AudioSystem.Prepare"/>) or played, rather than at
    /// registration, and let go again once others like it are wanted instead: for long beds that only some scenes use.
    /// </summary>
    public bool RenderWhenNeeded { get; init; }

    public IReadOnlyList<SoundParameter> Parameters { get; init; } = [];

    internal int ResolvedVariations => Variations > 0 ? Variations : (IsLooping || Stream is not null ? 1 : 3);

    internal AudioBus ResolveBus(string path) => Bus ?? (AudioSystem.IsMusicPath(path) ? AudioBus.Music : AudioBus.Effects);

    internal int ParameterIndex(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>Takes a variation needs: the product of every rendering parameter's steps.</summary>
    internal int StepCombinations
    {
        get
        {
            int n = 1;
            foreach (var p in Parameters)
                if (p.RenderSteps >= 2)
                    n *= p.RenderSteps;
            return n;
        }
    }

    /// <summary>Parameter values of step combination <paramref name="combination"/> (mixed radix over rendering parameters).</summary>
    internal float[] StepValues(int combination)
    {
        var values = new float[Parameters.Count];
        for (int i = 0; i < Parameters.Count; i++)
        {
            var p = Parameters[i];
            if (p.RenderSteps >= 2)
            {
                values[i] = p.StepValue(combination % p.RenderSteps);
                combination /= p.RenderSteps;
            }
            else
            {
                values[i] = p.Default;
            }
        }
        return values;
    }

    /// <summary>The step combination nearest to <paramref name="values"/>.</summary>
    internal int NearestCombination(float[] values)
    {
        int combination = 0;
        int radix = 1;
        for (int i = 0; i < Parameters.Count; i++)
        {
            var p = Parameters[i];
            if (p.RenderSteps < 2)
                continue;
            combination += p.NearestStep(values[i]) * radix;
            radix *= p.RenderSteps;
        }
        return combination;
    }

    internal void Validate(string path)
    {
        if ((Renderer is null) == (Stream is null))
            throw new ArgumentException($"Sound event {path} needs exactly one of a renderer and a stream.");
        if (Renderer is not null && (Seconds <= 0f || !float.IsFinite(Seconds)))
            throw new ArgumentException($"Sound event {path} needs a positive length.");
        if (Channels is < 1 or > 2)
            throw new ArgumentException($"Sound event {path} must be mono or stereo.");
    }
}
