namespace Cragspur.Engine.Audio;

/// <summary>
/// The thread that synthesises takes, so that rendering never holds up a frame. The cursors of streams being played
/// are kept filled ahead of their voices a piece at a time, alternating with effect takes so neither waits long;
/// while every cursor is full the thread looks again a few times a second, as the voices move on.
/// </summary>
internal sealed class AudioRenderWorker : IDisposable
{
    private static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan CursorCheck = TimeSpan.FromMilliseconds(50);

    private readonly object _gate = new();
    private readonly Queue<SoundTake> _effects = new();
    private readonly Queue<SoundTake> _urgent = new();
    private readonly List<StreamCursor> _cursors = new();
    private readonly float[] _piece = new float[StreamCursor.PieceFrames * 2];
    private Thread? _thread;
    private bool _stopping;
    private bool _busy;
    private bool _streamTurn = true;

    /// <summary>Set when a pass over the cursors found nothing to render; cleared whenever they may need more.</summary>
    private bool _cursorsFull = true;

    /// <summary>Rises with every cursor added, so a pass that began before one came does not call them all full.</summary>
    private int _cursorsAdded;

    public void Enqueue(SoundTake take)
    {
        lock (_gate)
        {
            _effects.Enqueue(take);
            EnsureThread();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Queues a take ahead of the effects queued at registration: one that is about to be played.</summary>
    public void EnqueueFirst(SoundTake take)
    {
        lock (_gate)
        {
            _urgent.Enqueue(take);
            EnsureThread();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Keeps a voice's cursor filled ahead of it until the mixer closes it.</summary>
    public void Play(StreamCursor cursor)
    {
        lock (_gate)
        {
            _cursors.Add(cursor);
            _cursorsAdded++;
            _cursorsFull = false;
            EnsureThread();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Blocks until everything queued is rendered and every cursor is as full as it can be for now; false on
    /// timeout. For tools and tests, never for frames.
    /// </summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            // The voices may have moved since the last pass: look at the cursors again before calling it idle.
            if (_cursors.Count > 0)
            {
                _cursorsFull = false;
                Monitor.PulseAll(_gate);
            }
            while (_busy || _effects.Count > 0 || _urgent.Count > 0 || !_cursorsFull)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(_gate, left);
            }
        }
        return true;
    }

    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        thread?.Join(JoinTimeout);
    }

    private void EnsureThread()
    {
        if (_thread is not null || _stopping)
            return;
        _thread = new Thread(Run)
        {
            Name = "Sound rendering",
            IsBackground = true,
        };
        _thread.Start();
    }

    /// <summary>Drops the cursors whose voices have ended; their rings go with them. Under the gate.</summary>
    private void DropClosed()
    {
        for (int i = _cursors.Count - 1; i >= 0; i--)
        {
            var cursor = _cursors[i];
            if (!cursor.IsClosed)
                continue;
            _cursors.RemoveAt(i);
            cursor.Detach();
        }
    }

    /// <summary>Renders one piece for the first cursor that has room for one; false when all are full for now.</summary>
    private bool FillCursor(StreamCursor[] cursors, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var cursor = cursors[i];
            if (cursor.IsClosed || cursor.IsBroken)
                continue;
            try
            {
                var stream = cursor.Take.Stream!;
                if (cursor.Ring is null)
                    cursor.Attach(new short[cursor.Capacity * cursor.Channels]);
                if (cursor.RenderStep(stream, _piece))
                    return true;
            }
            catch (Exception e)
            {
                // A stream that cannot be composed stays silent rather than being tried again and again.
                cursor.IsBroken = true;
                Log.Exception(e, $"rendering sound {cursor.Take.Path}");
            }
        }
        return false;
    }

    private void Run()
    {
        // Takes are rendered well ahead of their use: the frames come first when the processor is short.
        Platform.ThreadNiceness.MakeCurrentThreadBackground();
        var cursors = Array.Empty<StreamCursor>();
        while (true)
        {
            SoundTake? job;
            int cursorCount = 0;
            int added = 0;
            lock (_gate)
            {
                while (true)
                {
                    if (_stopping)
                        return;
                    DropClosed();
                    bool hasEffect = _effects.Count > 0 || _urgent.Count > 0;
                    if (!_cursorsFull && (_streamTurn || !hasEffect))
                    {
                        job = null;
                        if (cursors.Length < _cursors.Count)
                            cursors = new StreamCursor[_cursors.Count * 2];
                        _cursors.CopyTo(cursors);
                        cursorCount = _cursors.Count;
                        added = _cursorsAdded;
                        break;
                    }
                    if (hasEffect)
                    {
                        job = _urgent.Count > 0 ? _urgent.Dequeue() : _effects.Dequeue();
                        break;
                    }
                    _busy = false;
                    Monitor.PulseAll(_gate);
                    if (_cursors.Count == 0)
                    {
                        Monitor.Wait(_gate);
                    }
                    else if (!Monitor.Wait(_gate, CursorCheck))
                    {
                        // Time has passed: the voices have moved on and may have left room.
                        _cursorsFull = false;
                    }
                }
                _streamTurn = job is not null;
                _busy = true;
            }
            try
            {
                if (job is null)
                {
                    bool rendered = FillCursor(cursors, cursorCount);
                    Array.Clear(cursors, 0, cursorCount);
                    if (!rendered)
                    {
                        lock (_gate)
                            _cursorsFull = added == _cursorsAdded;
                    }
                }
                else
                {
                    job.Compose();
                    job.RenderStep();
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, "sound rendering");
            }
        }
    }
}
