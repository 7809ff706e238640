/*
 * Feeds each delayed sample back into the line low-passed and scaled by Feedback, while the output
 * adds the unfiltered delayed sample to the input; line and filter keep state between calls, so
 * one instance serves one continuous signal.
 */
namespace Cragspur.Engine.Audio;

/// <summary>A feedback echo whose repeats darken as they fade, like sound off a far rock face.</summary>
public sealed class Echo
{
    private readonly DelayLine _line;
    private OnePole _damping;

    public Echo(float seconds, float feedback, float mix, int sampleRate, float dampingHz = 4000f)
    {
        _line = new DelayLine((int)(seconds * sampleRate) + 1);
        DelayFrames = seconds * sampleRate;
        // At the 0.95 cap a repeat still fades: twenty passes leave about 36% of it.
        Feedback = Math.Clamp(feedback, 0f, 0.95f);
        Mix = mix;
        _damping = new OnePole(dampingHz, sampleRate);
    }

    public float DelayFrames { get; set; }

    public float Feedback { get; set; }

    public float Mix { get; set; }

    public float Process(float x)
    {
        float delayed = _line.Read(DelayFrames);
        _line.Write(x + _damping.LowPass(delayed) * Feedback);
        return x + delayed * Mix;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }
}
