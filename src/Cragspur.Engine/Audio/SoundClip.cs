namespace Cragspur.Engine.Audio;

/// <summary>Rendered sound in memory: interleaved float samples, for writing, analysing or comparing.</summary>
public sealed record SoundClip(float[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;

    public float Seconds => (float)Frames / SampleRate;

    /// <summary>The samples of one channel.</summary>
    public float[] Channel(int channel)
    {
        var result = new float[Frames];
        for (int f = 0; f < result.Length; f++)
            result[f] = Samples[f * Channels + channel];
        return result;
    }
}
