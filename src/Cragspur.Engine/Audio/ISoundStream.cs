namespace Cragspur.Engine.Audio;

/// <summary>
/// A long sound rendered in pieces, ahead of the playhead, on a worker thread. A range must always render to the
/// same samples whatever was rendered before it; a looping stream's last frame must run smoothly into its first.
/// </summary>
public interface ISoundStream
{
    int Channels { get; }

    /// <summary>Length in frames at <see cref="AudioSystem.RenderSampleRate"/>.</summary>
    int Frames { get; }

    /// <summary>Writes frames from <paramref name="startFrame"/> on into <paramref name="interleaved"/> (overwriting it).</summary>
    void Render(int startFrame, Span<float> interleaved);
}
