namespace Cragspur.Engine.Audio;

/// <summary>The game-side record behind a <see cref="SoundInstance"/> handle. Game thread only.</summary>
internal sealed class SoundInstanceState
{
    public SoundInstanceState(AudioSystem system, RegisteredSound sound)
    {
        System = system;
        Sound = sound;
        var parameters = sound.Description.Parameters;
        Values = new float[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
            Values[i] = parameters[i].Default;
        RecomputeParameters();
    }

    public AudioSystem System { get; }

    public RegisteredSound Sound { get; }

    public PlaybackState State = PlaybackState.Stopped;
    public bool Paused;
    public bool Released;
    public bool Freed;
    public float Volume = 1f;
    public float Pitch = 1f;
    public Vector3 Position;
    public readonly float[] Values;

    /// <summary>In the system's list of instances that are starting or sounding.</summary>
    public bool Live;

    /// <summary>The mixer has been told to start it; <see cref="VoiceId"/> names its voice.</summary>
    public bool Published;
    public int VoiceId;
    public SoundTake? Take;

    /// <summary>Where to start, in take frames; negative picks a random point of a loop.</summary>
    public double StartFrame = -1;

    public float JitterGain = 1f;
    public float JitterPitch = 1f;

    public float ParameterGain = 1f;
    public float ParameterPitch = 1f;
    public float ParameterCutoff;

    public float SentLeft = -1f;
    public float SentRight = -1f;
    public float SentPitch = -1f;
    public float SentCutoff = -1f;

    /// <summary>Remembers the targets last sent to the mixer, so that only changes are sent again.</summary>
    public void Sent(float left, float right, float pitch, float cutoff)
    {
        SentLeft = left;
        SentRight = right;
        SentPitch = pitch;
        SentCutoff = cutoff;
    }

    public void RecomputeParameters()
    {
        var parameters = Sound.Description.Parameters;
        float gain = 1f, pitch = 1f, cutoff = 0f;
        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            float v = Values[i];
            if (p.Volume is not null)
                gain *= MathF.Max(0f, p.Volume(v));
            if (p.Pitch is not null)
                pitch *= MathF.Max(0.01f, p.Pitch(v));
            if (p.LowPassHz is not null)
            {
                float hz = p.LowPassHz(v);
                if (hz > 0f)
                    cutoff = cutoff <= 0f ? hz : MathF.Min(cutoff, hz);
            }
        }
        ParameterGain = float.IsFinite(gain) ? gain : 1f;
        ParameterPitch = float.IsFinite(pitch) ? pitch : 1f;
        ParameterCutoff = float.IsFinite(cutoff) ? cutoff : 0f;
    }
}
