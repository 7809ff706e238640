namespace Cragspur.Engine.Audio;

/// <summary>
/// Renders a <see cref="Score"/> a range at a time. Each range sums every note that sounds in it, including, for a
/// loop, the tails of the last notes carried round to the start, so the seam is as smooth as any other moment.
/// </summary>
internal sealed class ScoreStream : ISoundStream
{
    /// <summary>The master bends softly above this, so a chance pile-up of notes rounds off instead of clipping.</summary>
    private const float MasterKnee = 0.6f;
    private const float MasterCeiling = 0.9f;

    private readonly Score _score;
    private readonly int _sampleRate;
    private readonly int[] _starts;
    private readonly int[] _lengths;
    private readonly (float Left, float Right)[] _pans;
    private readonly Dictionary<int, float[]> _rendered = new();
    private readonly List<int> _expired = new();

    public ScoreStream(Score score, int sampleRate)
    {
        _score = score;
        _sampleRate = sampleRate;
        Frames = Math.Max(1, (int)Math.Round(score.Seconds * sampleRate));
        int n = score.Notes.Count;
        _starts = new int[n];
        _lengths = new int[n];
        _pans = new (float, float)[n];
        for (int i = 0; i < n; i++)
        {
            var note = score.Notes[i];
            _starts[i] = (int)Math.Round(note.Start * sampleRate);
            if (score.Loops)
                _starts[i] = ((_starts[i] % Frames) + Frames) % Frames;
            _lengths[i] = Instruments.FramesFor(note, sampleRate);
            _pans[i] = Dsp.Pan(note.Pan);
        }
    }

    public int Channels => 2;

    public int Frames { get; }

    public void Render(int startFrame, Span<float> interleaved)
    {
        interleaved.Clear();
        int count = interleaved.Length / 2;
        int from = startFrame;
        int to = startFrame + count;
        for (int i = 0; i < _starts.Length; i++)
        {
            Add(i, _starts[i], from, to, interleaved);
            // A loop also hears the previous pass's tails, and, for notes longer than the loop, the pass before that.
            if (_score.Loops)
                for (int shift = Frames; shift < _lengths[i] + Frames; shift += Frames)
                    Add(i, _starts[i] - shift, from, to, interleaved);
        }
        float volume = _score.Volume;
        for (int i = 0; i < interleaved.Length; i++)
            interleaved[i] = Knee(interleaved[i] * volume);
        Forget(from);
    }

    private void Add(int note, int noteStart, int from, int to, Span<float> output)
    {
        int noteEnd = noteStart + _lengths[note];
        if (noteEnd <= from || noteStart >= to)
            return;
        if (!_rendered.TryGetValue(note, out var mono))
        {
            mono = new float[_lengths[note]];
            Instruments.Render(_score.Notes[note], mono, _sampleRate);
            _rendered[note] = mono;
        }
        var (l, r) = _pans[note];
        int begin = Math.Max(from, noteStart);
        int end = Math.Min(to, noteEnd);
        for (int f = begin; f < end; f++)
        {
            float s = mono[f - noteStart];
            int o = 2 * (f - from);
            output[o] += s * l;
            output[o + 1] += s * r;
        }
    }

    /// <summary>Drops notes that end before <paramref name="frame"/> and do not wrap; the rest are still to be heard.</summary>
    private void Forget(int frame)
    {
        foreach (var (note, _) in _rendered)
            if (_starts[note] + _lengths[note] < frame && _starts[note] + _lengths[note] <= Frames)
                _expired.Add(note);
        foreach (int note in _expired)
            _rendered.Remove(note);
        _expired.Clear();
    }

    private static float Knee(float x)
    {
        float a = MathF.Abs(x);
        if (a <= MasterKnee)
            return x;
        float room = MasterCeiling - MasterKnee;
        float bent = MasterKnee + room * MathF.Tanh((a - MasterKnee) / room);
        return x < 0f ? -bent : bent;
    }
}
