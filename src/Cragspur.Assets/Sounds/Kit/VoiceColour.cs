namespace Cragspur.Assets.Sounds;

/// <summary>
/// What makes one throat differ from another in <see cref="Synth.Voice"/>: where it speaks, how its resonances sit,
/// how breathy and rough it is and how it wavers.
/// </summary>
internal sealed record VoiceColour
{
    /// <summary>The pitch it speaks at, in Hz; recipes scale their contours by it.</summary>
    public float BaseHz { get; init; } = 130f;

    /// <summary>Scales every formant: above 1 for smaller throats.</summary>
    public float FormantShift { get; init; } = 1f;

    public float Breath { get; init; } = 0.15f;

    public float Roughness { get; init; }

    public float VibratoHz { get; init; } = 5.5f;

    public float VibratoSemitones { get; init; } = 0.2f;

    public float TremoloHz { get; init; }

    public float TremoloDepth { get; init; }

    /// <summary>The hero.</summary>
    public static readonly VoiceColour Hero = new() { BaseHz = 125f, FormantShift = 1f, Breath = 0.18f, Roughness = 0.3f };

    /// <summary>The heroine.</summary>
    public static readonly VoiceColour Heroine = new() { BaseHz = 235f, FormantShift = 1.17f, Breath = 0.25f, Roughness = 0.15f, VibratoHz = 6f };

    /// <summary>A pig in a climbing harness: low, nasal and snorting.</summary>
    public static readonly VoiceColour Pigman = new()
    {
        BaseHz = 105f,
        FormantShift = 0.85f,
        Breath = 0.3f,
        Roughness = 1.6f,
        VibratoHz = 22f,
        VibratoSemitones = 0.8f,
        TremoloHz = 28f,
        TremoloDepth = 0.6f,
    };

    /// <summary>A small girl.</summary>
    public static readonly VoiceColour Lily = new() { BaseHz = 330f, FormantShift = 1.3f, Breath = 0.2f, VibratoHz = 6.5f, VibratoSemitones = 0.35f };

    /// <summary>A stranded man.</summary>
    public static readonly VoiceColour Survivor = new() { BaseHz = 145f, FormantShift = 1.03f, Breath = 0.22f, Roughness = 0.2f };

    /// <summary>A stranded woman.</summary>
    public static readonly VoiceColour SurvivorFemale = new() { BaseHz = 255f, FormantShift = 1.2f, Breath = 0.28f, VibratoHz = 6.2f };

    /// <summary>A mountain goat: a nasal, quavering bleat.</summary>
    public static readonly VoiceColour Goat = new()
    {
        BaseHz = 380f,
        FormantShift = 1.05f,
        Breath = 0.2f,
        Roughness = 0.8f,
        VibratoHz = 9f,
        VibratoSemitones = 0.9f,
        TremoloHz = 11f,
        TremoloDepth = 0.7f,
    };

    /// <summary>A mountain cat: a high, gliding meow.</summary>
    public static readonly VoiceColour Cat = new() { BaseHz = 520f, FormantShift = 1.35f, Breath = 0.25f, Roughness = 0.4f, VibratoHz = 5f, VibratoSemitones = 0.3f };
}
