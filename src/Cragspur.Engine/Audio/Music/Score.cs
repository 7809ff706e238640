namespace Cragspur.Engine.Audio;

/// <summary>A composed piece: its notes and its length. A looping score wraps notes that ring past its end onto its start.</summary>
public sealed class Score
{
    public Score(IReadOnlyList<MusicNote> notes, double seconds, bool loops)
    {
        Notes = notes;
        Seconds = seconds;
        Loops = loops;
    }

    public IReadOnlyList<MusicNote> Notes { get; }

    /// <summary>The loop's length, or for a one-off piece, its length including the last tails.</summary>
    public double Seconds { get; }

    public bool Loops { get; }

    /// <summary>Master level of the rendered piece.</summary>
    public float Volume { get; init; } = 0.5f;

    public ISoundStream CreateStream() => new ScoreStream(this, AudioSystem.RenderSampleRate);

    /// <summary>The whole piece rendered at once.</summary>
    public SoundClip Render()
    {
        var stream = CreateStream();
        var samples = new float[stream.Frames * stream.Channels];
        stream.Render(0, samples);
        return new SoundClip(samples, stream.Channels, AudioSystem.RenderSampleRate);
    }
}
