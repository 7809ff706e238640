namespace Cragspur.Engine.Audio;

/// <summary>
/// One voice's way through a stream: a ring of 16-bit samples that the render worker keeps filled a few seconds
/// ahead of where the voice plays, so a long piece is never held whole. At every block the mixer says where its
/// voice is and reads only what the ring holds at that moment; the worker drops what the voice has passed and writes
/// ahead into the room that frees. A voice that lands outside what is held (a seek, or a worker that fell behind)
/// hears silence until the ring has started again from where it is, with time running as for any late take.
/// </summary>
internal sealed class StreamCursor
{
    /// <summary>How far ahead of its voice a ring reaches at most.</summary>
    public const int RingFrames = 6 * AudioSystem.RenderSampleRate;

    /// <summary>The worker writes once this much room is free, so it works in pieces rather than frame by frame.</summary>
    public const int PieceFrames = AudioSystem.RenderSampleRate / 2;

    /// <summary>The first piece after a start is short, so the voice is heard soon.</summary>
    private const int FirstPieceFrames = AudioSystem.RenderSampleRate / 8;

    /// <summary>Frames kept behind the voice's position, for the frame it reads between.</summary>
    private const int KeptBehind = 4;

    private readonly object _gate = new();
    private readonly int _frames;
    private readonly bool _looping;

    // Guarded by the gate: the stream frame of the oldest frame held, its slot in the ring, and how many are held.
    private short[]? _ring;
    private int _start;
    private int _slot;
    private int _held;
    private int _generation;

    // Written by the mixer's thread.
    private volatile int _playhead;
    private volatile int _seenGeneration;
    private volatile bool _closed;

    public StreamCursor(SoundTake take, int startFrame)
    {
        Take = take;
        _frames = take.Frames;
        _looping = take.IsLooping;
        Channels = take.Channels;
        Capacity = Math.Min(RingFrames, _frames);
        _start = _playhead = Math.Clamp(startFrame, 0, _frames - 1);
    }

    public SoundTake Take { get; }

    public int Channels { get; }

    /// <summary>Frames the ring holds when full.</summary>
    public int Capacity { get; }

    public bool IsClosed => _closed;

    /// <summary>Set by the worker when the stream cannot be rendered: the voice stays silent.</summary>
    public bool IsBroken { get; set; }

    /// <summary>The ring, once the worker has given the cursor one.</summary>
    internal short[]? Ring
    {
        get
        {
            lock (_gate)
                return _ring;
        }
    }

    /// <summary>Told by the mixer once its voice has ended: nothing reads the ring any more.</summary>
    public void Close() => _closed = true;

    /// <summary>
    /// Mixer's thread, at the start of each block: records where the voice is and returns what the ring holds, which
    /// stays valid for the block, as the worker only ever drops frames behind the position given here.
    /// </summary>
    public void Read(int playhead, out short[]? ring, out int start, out int slot, out int held)
    {
        _playhead = playhead;
        lock (_gate)
        {
            ring = _ring;
            start = _start;
            slot = _slot;
            held = _ring is null ? 0 : _held;
            _seenGeneration = _generation;
        }
    }

    /// <summary>Worker's thread: gives the cursor its ring, a fresh one or one a closed cursor left.</summary>
    public void Attach(short[] ring)
    {
        if (ring.Length != Capacity * Channels)
            throw new ArgumentException($"A ring of {Capacity} frames of {Channels} channels cannot take {ring.Length} samples.");
        lock (_gate)
            _ring = ring;
    }

    /// <summary>Worker's thread, once closed: hands the ring back for another cursor.</summary>
    public short[]? Detach()
    {
        lock (_gate)
        {
            var ring = _ring;
            _ring = null;
            _held = 0;
            return ring;
        }
    }

    /// <summary>
    /// Worker's thread: renders the next piece ahead of the voice into <paramref name="scratch"/> and stores it; false
    /// when there is nothing to do until the voice moves on (or the mixer has seen the ring start again).
    /// </summary>
    public bool RenderStep(ISoundStream stream, float[] scratch)
    {
        int from, slot, count, generation;
        short[] ring;
        lock (_gate)
        {
            if (_closed || _ring is null || _seenGeneration != _generation)
                return false;
            ring = _ring;
            int playhead = _playhead;
            if (_held == 0)
            {
                // Nothing held, and the mixer has seen that: begin where the voice is.
                _start = playhead;
                _slot = 0;
            }
            else
            {
                int played = playhead - _start;
                if (_looping && played < 0)
                    played += _frames;
                if (played < 0 || played > _held)
                {
                    // Outside what is held: empty the ring and start again from the voice once the mixer has read
                    // it empty, so nothing it may still be reading from the old frames is written over.
                    _generation++;
                    _held = 0;
                    return true;
                }
                int drop = Math.Max(0, played - KeptBehind);
                _start += drop;
                if (_start >= _frames)
                    _start -= _frames;
                _slot = (_slot + drop) % Capacity;
                _held -= drop;
            }

            from = _start + _held;
            if (from >= _frames)
            {
                if (!_looping)
                    return false;
                from -= _frames;
            }
            int want = _held == 0 ? FirstPieceFrames : PieceFrames;
            // A piece never crosses a loop's seam: the stream renders ranges of its own frames.
            count = Math.Min(Math.Min(want, scratch.Length / Channels), _frames - from);
            if (Capacity - _held < count)
                return false;
            slot = (_slot + _held) % Capacity;
            generation = _generation;
        }

        var piece = scratch.AsSpan(0, count * Channels);
        piece.Clear();
        try
        {
            stream.Render(from, piece);
        }
        catch (Exception e)
        {
            piece.Clear();
            Log.Exception(e, $"rendering sound {Take.Path}");
        }
        // The ring's free slots are written outside the gate: the mixer reads only held frames.
        int first = Math.Min(count, Capacity - slot);
        SoundTake.Store(piece[..(first * Channels)], ring.AsSpan(slot * Channels, first * Channels));
        if (first < count)
            SoundTake.Store(piece[(first * Channels)..], ring.AsSpan(0, (count - first) * Channels));

        lock (_gate)
        {
            if (generation == _generation && _ring == ring)
                _held += count;
        }
        return true;
    }
}
