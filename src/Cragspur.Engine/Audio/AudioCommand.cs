namespace Cragspur.Engine.Audio;

internal enum AudioCommandKind
{
    Start,
    Update,
    Pause,
    Resume,
    Stop,
    Seek,
    BusVolume,
}

/// <summary>One instruction from the game's thread to the mixer; gathered over a frame and handed over at once.</summary>
internal struct AudioCommand
{
    public AudioCommandKind Kind;
    public int VoiceId;
    public SoundTake? Take;

    /// <summary>For a stream's take: the ring the new voice reads it through.</summary>
    public StreamCursor? Cursor;
    public AudioBus Bus;
    public float GainLeft;
    public float GainRight;
    public float Pitch;

    /// <summary>Low-pass corner in Hz; 0 leaves the voice unfiltered.</summary>
    public float LowPassHz;

    /// <summary>Fade time of a stop, start or seek position in take frames, or a bus volume.</summary>
    public double Value;
}

internal enum VoiceReportKind
{
    Started,
    Ended,
}

/// <summary>What the mixer tells the game's thread about a voice.</summary>
internal readonly record struct VoiceReport(int VoiceId, VoiceReportKind Kind);
