namespace Cragspur.Engine.Audio;

/// <summary>
/// The thread that synthesises takes, so that rendering never holds up a frame. Streams that something may play
/// come first, a piece at a time, alternating with effect takes so neither waits long.
/// </summary>
internal sealed class AudioRenderWorker : IDisposable
{
    private static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(2);

    private readonly object _gate = new();
    private readonly Queue<SoundTake> _effects = new();
    private readonly Queue<SoundTake> _urgent = new();
    private readonly List<SoundTake> _streams = new();
    private Thread? _thread;
    private bool _stopping;
    private bool _busy;
    private bool _streamTurn = true;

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

    /// <summary>Marks a stream as wanted and renders it ahead until complete.</summary>
    public void Want(SoundTake stream)
    {
        stream.Wanted = true;
        lock (_gate)
        {
            if (!_streams.Contains(stream))
                _streams.Add(stream);
            EnsureThread();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until everything queued is rendered; false on timeout. For tools and tests, never for frames.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_busy || _effects.Count > 0 || _urgent.Count > 0 || NextStream() is not null)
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

    private SoundTake? NextStream()
    {
        for (int i = _streams.Count - 1; i >= 0; i--)
        {
            var s = _streams[i];
            if (!s.Wanted || s.IsComplete)
                _streams.RemoveAt(i);
        }
        return _streams.Count > 0 ? _streams[0] : null;
    }

    private void Run()
    {
        // Takes are rendered well ahead of their use: the frames come first when the processor is short.
        Platform.ThreadNiceness.MakeCurrentThreadBackground();
        while (true)
        {
            SoundTake? job;
            lock (_gate)
            {
                while (true)
                {
                    if (_stopping)
                        return;
                    var stream = NextStream();
                    bool hasEffect = _effects.Count > 0 || _urgent.Count > 0;
                    if (stream is not null && (_streamTurn || !hasEffect))
                    {
                        job = stream;
                        break;
                    }
                    if (hasEffect)
                    {
                        job = _urgent.Count > 0 ? _urgent.Dequeue() : _effects.Dequeue();
                        break;
                    }
                    _busy = false;
                    Monitor.PulseAll(_gate);
                    Monitor.Wait(_gate);
                }
                _streamTurn = !job.IsStream;
                _busy = true;
            }
            try
            {
                job.Compose();
                job.RenderStep();
            }
            catch (Exception e)
            {
                Log.Exception(e, "sound rendering");
            }
        }
    }
}
