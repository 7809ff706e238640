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

    /// <summary>The longest stream a cursor can follow: its frame numbers are packed into one word with the ring's state.</summary>
    public const int MaxFrames = 1 << StartBits;

    /// <summary>The first piece after a start is short, so the voice is heard soon.</summary>
    private const int FirstPieceFrames = AudioSystem.RenderSampleRate / 8;

    /// <summary>Frames kept behind the voice's position, for the frame it reads between.</summary>
    private const int KeptBehind = 4;

    private const int CountBits = 19;
    private const int StartBits = 24;
    private const long CountMask = (1L << CountBits) - 1;

    private readonly int _frames;
    private readonly bool _looping;

    // The worker's own record of the ring: the stream frame of the oldest frame held, its slot, how many are held, and
    // the generation, which changes each time the ring starts again. The mixer sees them through _published alone,
    // written by the worker in one store, so it never waits on the worker and never sees half of a change.
    private int _start;
    private int _slot;
    private int _held;
    private int _generation;
    private long _published;
    private volatile short[]? _ring;

    // Written by the mixer's thread.
    private volatile int _playhead;
    private volatile int _seenGeneration;
    private volatile bool _closed;

    public StreamCursor(SoundTake take, int startFrame)
    {
        Take = take;
        _frames = take.Frames;
        if (_frames > MaxFrames)
            throw new ArgumentException($"A stream of {_frames} frames is longer than a cursor follows ({MaxFrames}).");
        _looping = take.IsLooping;
        Channels = take.Channels;
        Capacity = Math.Min(RingFrames, _frames);
        _start = _playhead = Math.Clamp(startFrame, 0, _frames - 1);
        Publish();
    }

    public SoundTake Take { get; }

    public int Channels { get; }

    /// <summary>Frames the ring holds when full.</summary>
    public int Capacity { get; }

    public bool IsClosed => _closed;

    /// <summary>Set by the worker when the stream cannot be rendered: the voice stays silent.</summary>
    public bool IsBroken { get; set; }

    /// <summary>The ring, once the worker has given the cursor one.</summary>
    internal short[]? Ring => _ring;

    /// <summary>Told by the mixer once its voice has ended: nothing reads the ring any more.</summary>
    public void Close() => _closed = true;

    /// <summary>
    /// Mixer's thread, at the start of each block: records where the voice is and returns what the ring holds, which
    /// stays valid for the block, as the worker only ever drops frames behind the position given here. Takes no lock.
    /// </summary>
    public void Read(int playhead, out short[]? ring, out int start, out int slot, out int held)
    {
        _playhead = playhead;
        long word = Volatile.Read(ref _published);
        ring = _ring;
        held = (int)(word & CountMask);
        slot = (int)((word >> CountBits) & CountMask);
        start = (int)((word >> (2 * CountBits)) & (MaxFrames - 1));
        _seenGeneration = (int)(word >> (2 * CountBits + StartBits)) & 1;
        if (ring is null)
            held = 0;
    }

    /// <summary>Worker's thread: gives the cursor its ring, allocated on the worker rather than on the game's thread.</summary>
    public void Attach(short[] ring)
    {
        if (ring.Length != Capacity * Channels)
            throw new ArgumentException($"A ring of {Capacity} frames of {Channels} channels cannot take {ring.Length} samples.");
        _ring = ring;
    }

    /// <summary>Worker's thread, once closed: lets the ring go.</summary>
    public void Detach()
    {
        _ring = null;
        _held = 0;
        Publish();
    }

    /// <summary>
    /// Worker's thread: renders the next piece ahead of the voice into <paramref name="scratch"/> and stores it; false
    /// when there is nothing to do until the voice moves on (or the mixer has seen the ring start again).
    /// </summary>
    public bool RenderStep(ISoundStream stream, float[] scratch)
    {
        var ring = _ring;
        if (_closed || ring is null || _seenGeneration != _generation)
            return false;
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
                // Outside what is held: empty the ring and start again from the voice once the mixer has read it
                // empty, so nothing it may still be reading from the old frames is written over.
                _generation ^= 1;
                _held = 0;
                Publish();
                return true;
            }
            int drop = Math.Max(0, played - KeptBehind);
            if (drop > 0)
            {
                // Only frames the voice has passed go: the mixer reads from its position on.
                _start += drop;
                if (_start >= _frames)
                    _start -= _frames;
                _slot = (_slot + drop) % Capacity;
                _held -= drop;
                Publish();
            }
        }

        int from = _start + _held;
        if (from >= _frames)
        {
            if (!_looping)
                return false;
            from -= _frames;
        }
        int want = _held == 0 ? FirstPieceFrames : PieceFrames;
        // A piece never crosses a loop's seam: the stream renders ranges of its own frames.
        int count = Math.Min(Math.Min(want, scratch.Length / Channels), _frames - from);
        if (Capacity - _held < count)
            return false;
        int slot = (_slot + _held) % Capacity;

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
        // Written into slots the mixer does not read until they are published as held.
        int first = Math.Min(count, Capacity - slot);
        SoundTake.Store(piece[..(first * Channels)], ring.AsSpan(slot * Channels, first * Channels));
        if (first < count)
            SoundTake.Store(piece[(first * Channels)..], ring.AsSpan(0, (count - first) * Channels));
        _held += count;
        Publish();
        return true;
    }

    /// <summary>Hands the worker's record to the mixer in one store, after the samples it covers.</summary>
    private void Publish()
    {
        long word = (long)(uint)_held | ((long)_slot << CountBits) | ((long)_start << (2 * CountBits))
            | ((long)_generation << (2 * CountBits + StartBits));
        Volatile.Write(ref _published, word);
    }
}
