namespace Cragspur.Engine.Audio;

/// <summary>A playing take inside the mixer. Voices are allocated once and reused; only the mixer's thread touches them.</summary>
internal sealed class MixerVoice
{
    public bool Active;
    public int Id;
    public SoundTake Take = null!;

    /// <summary>A stream's voice reads its samples through this ring; an effect's from its take.</summary>
    public StreamCursor? Cursor;
    public AudioBus Bus;
    public double Position;
    public bool StartReported;

    public float TargetLeft;
    public float TargetRight;
    public float GainLeft;
    public float GainRight;
    public float TargetPitch;
    public float Pitch;

    public bool Filtered;
    public float TargetCutoff;
    public float Cutoff;
    public float FilterLeft;
    public float FilterRight;

    /// <summary>1 while playing; falls to 0 at <see cref="FadePerSecond"/> once stopping, and the voice ends there.</summary>
    public float Fade;
    public float FadePerSecond;

    public bool Paused;
    public float PauseGain;

    /// <summary>Ramps in when samples become available, so a late take fades in rather than clicking in.</summary>
    public float Ready;

    public void Begin(in AudioCommand command)
    {
        Active = true;
        Id = command.VoiceId;
        Take = command.Take!;
        Cursor = command.Cursor;
        Bus = command.Bus;
        Position = Math.Clamp(command.Value, 0.0, Take.Frames - 1);
        StartReported = false;
        TargetLeft = GainLeft = command.GainLeft;
        TargetRight = GainRight = command.GainRight;
        TargetPitch = Pitch = command.Pitch;
        SetFilter(command.LowPassHz, immediate: true);
        FilterLeft = FilterRight = 0f;
        Fade = 1f;
        FadePerSecond = 0f;
        Paused = false;
        PauseGain = 1f;
        // A take that starts at its very beginning starts with its own attack; anywhere else needs a short ramp, and so
        // does a stream, whose first piece is still being rendered.
        Ready = Position == 0.0 && Cursor is null && Take.RenderedFrames > 0 ? 1f : 0f;
    }

    public void Update(in AudioCommand command)
    {
        TargetLeft = command.GainLeft;
        TargetRight = command.GainRight;
        TargetPitch = command.Pitch;
        SetFilter(command.LowPassHz, immediate: false);
    }

    public void Stop(float seconds)
    {
        float rate = 1f / MathF.Max(seconds, AudioMixer.DeclickSeconds);
        // A second stop may shorten a fade but never lengthen it.
        FadePerSecond = MathF.Max(FadePerSecond, rate);
    }

    private void SetFilter(float hz, bool immediate)
    {
        if (hz <= 0f)
        {
            if (immediate)
                Filtered = false;
            // Opening the filter glides the corner up before it is switched off.
            TargetCutoff = AudioMixer.OpenCutoffHz;
            return;
        }
        if (!Filtered)
        {
            Filtered = true;
            Cutoff = immediate ? hz : AudioMixer.OpenCutoffHz;
            FilterLeft = FilterRight = 0f;
        }
        TargetCutoff = hz;
        if (immediate)
            Cutoff = hz;
    }
}
