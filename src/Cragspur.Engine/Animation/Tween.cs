namespace Cragspur.Engine.Animation;

/// <summary>
/// Something that changes over time: a <see cref="Tweener{T}"/> of a value or a <see cref="Sequence"/> of tweens.
/// A tween starts in the animation stage of the frame it was made in, waits its delay, plays its loops and is killed
/// when it completes, when it is killed, or when its target is destroyed. Settings are made with the chained methods
/// of <see cref="TweenSettings"/>. A routine may yield a tween to wait until it is complete or killed.
/// </summary>
public abstract class Tween : IPending
{
    // Past this many loops in one frame the rest are skipped rather than stall the frame.
    private const int MaxLoopsPerStep = 1000;

    private readonly TweenSystem? _system;
    private float _delayLeft;
    private bool _started;
    private bool _killed;
    private bool _complete;
    private bool _paused;
    private bool _spanStartsLoop = true;

    internal Action? StartCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    private protected Tween(TweenSystem? system, float duration)
    {
        _system = system;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        _system?.Add(this);
    }

    /// <summary>The object whose destruction kills this tween, and by which <see cref="Tweens.Kill(EngineObject, bool)"/> finds it.</summary>
    public EngineObject? Target { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>When set, replaces <see cref="Ease"/>: progress 0 to 1 in, eased progress out.</summary>
    public Curve? EaseCurve { get; private set; }

    /// <summary>Runs on real time, ignoring the time scale and a pause of the game.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>True until the tween is killed (completing kills it too). A tween inside a sequence belongs to it.</summary>
    public bool IsActive => !_killed;

    public bool IsPlaying => !_killed && !_paused;

    public bool IsPaused => _paused;

    public bool IsComplete => _complete;

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The sequence this tween belongs to, or null.</summary>
    public Sequence? Parent { get; private set; }

    bool IPending.IsDone => _killed || _complete;

    /// <summary>Seconds from the start of the delay to the end of the last loop; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    public void TogglePause() => _paused = !_paused;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and calls its completion.
    /// A tween inside a sequence is governed by the sequence and ignores this.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed || Parent is not null)
            return;
        if (complete && !_complete)
        {
            GotoEnd();
            return;
        }
        KillNow();
    }

    /// <summary>Jumps to the end (of the current loop, for endless loops), calls the completion and kills the tween.</summary>
    public void Complete() => Kill(true);

    // ---- settings, through TweenSettings ----

    internal void UseEase(Ease ease)
    {
        Ease = ease;
        EaseCurve = null;
    }

    internal void UseEase(Curve curve) => EaseCurve = curve;

    internal void UseDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        if (!_started)
            _delayLeft = Delay;
    }

    internal void UseLoops(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal void UseRealTime(bool realTime) => IsRealTime = realTime;

    internal void Adopt(Sequence parent)
    {
        if (Parent is not null || _started || _killed)
            throw new InvalidOperationException("Only a fresh tween can go into a sequence.");
        Parent = parent;
        _system?.Remove(this);
    }

    // ---- playing ----

    /// <summary>One frame of a free-standing tween.</summary>
    internal void Step(float dt)
    {
        if (_killed)
            return;
        if (Target is not null && Target.IsDestroyed)
        {
            KillNow();
            return;
        }
        if (_paused)
            return;
        if (_started && dt <= 0f)
            return;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        GotoElapsed(Elapsed + dt, false);
    }

    /// <summary>Where a sequence puts its child: seconds from the start of the child's delay.</summary>
    internal void GotoFromSequence(float local)
    {
        if (_killed || (Target is not null && Target.IsDestroyed))
            return;
        float played = local - Delay;
        if (played < 0f)
        {
            if (!_started)
                return;
            played = 0f;
        }
        GotoElapsed(played, true);
    }

    /// <summary>Whether a sequence child has ever been reached, so that rewinding it means something.</summary>
    internal bool HasStarted => _started;

    private void GotoEnd()
    {
        if (!_started)
            Begin();
        if (_killed)
            return;
        float end = Loops < 0 ? (LoopOf(Elapsed) + 1) * Duration : Duration * Loops;
        GotoElapsed(end, false);
        if (!_killed && !_complete)
            Finish(false);
    }

    private void GotoElapsed(float target, bool nested)
    {
        if (!_started)
        {
            Begin();
            if (_killed)
                return;
        }
        float total = Loops < 0 ? float.PositiveInfinity : Duration * Loops;
        target = Math.Clamp(target, 0f, total);
        if (Duration <= 0f)
        {
            Apply(Math.Max(0, Loops - 1), 0f, 0f, true);
            Elapsed = 0f;
            AfterApply(true, nested);
            return;
        }

        int fromLoop = LoopOf(Elapsed);
        int toLoop = LoopOf(target);
        if (target >= Elapsed)
        {
            if (toLoop - fromLoop > MaxLoopsPerStep)
                fromLoop = toLoop - MaxLoopsPerStep;
            for (int loop = fromLoop; loop <= toLoop; loop++)
            {
                float a = loop == fromLoop ? Math.Max(0f, Elapsed - loop * Duration) : 0f;
                float b = loop == toLoop ? target - loop * Duration : Duration;
                if (loop != fromLoop)
                {
                    BeginLoop(loop);
                    _spanStartsLoop = true;
                }
                Apply(loop, a, b, _spanStartsLoop);
                _spanStartsLoop = false;
                if (_killed)
                    return;
            }
        }
        else
        {
            float a = fromLoop == toLoop ? Elapsed - toLoop * Duration : Duration;
            Apply(toLoop, a, target - toLoop * Duration, false);
        }
        Elapsed = target;
        AfterApply(target >= total, nested);
    }

    private void AfterApply(bool reachedEnd, bool nested)
    {
        if (_killed)
            return;
        if (reachedEnd && !_complete)
            Finish(nested);
        else if (!reachedEnd && nested)
            _complete = false;
    }

    private void Finish(bool nested)
    {
        _complete = true;
        Invoke(CompleteCallback, "completion");
        // A tween in a sequence may be rewound by the sequence's loops, so only free-standing ones end here.
        if (!nested)
            KillNow();
    }

    private void Begin()
    {
        _started = true;
        _delayLeft = 0f;
        OnBegin();
        Invoke(StartCallback, "start");
    }

    private protected int LoopOf(float elapsed)
    {
        if (Duration <= 0f)
            return 0;
        int loop = (int)Math.Min(MathF.Floor(elapsed / Duration), int.MaxValue - 1);
        return Loops > 0 ? Math.Min(loop, Loops - 1) : loop;
    }

    /// <summary>Linear progress 0 to 1 within a loop turned into eased progress, backwards on the odd loops of a yoyo.</summary>
    private protected float EasedProgress(int loop, float local)
    {
        float p = Duration <= 0f ? 1f : Math.Clamp(local / Duration, 0f, 1f);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            p = 1f - p;
        return EaseCurve is not null ? EaseCurve.Evaluate(p) : Easing.Evaluate(Ease, p);
    }

    /// <summary>Captures start values when the tween first plays.</summary>
    private protected virtual void OnBegin() { }

    /// <summary>A new loop begins after an earlier one ended in the same call.</summary>
    private protected virtual void BeginLoop(int loop) { }

    /// <summary>Plays loop <paramref name="loop"/> from local seconds <paramref name="from"/> to <paramref name="to"/>.</summary>
    private protected abstract void Apply(int loop, float from, float to, bool fromLoopStart);

    /// <summary>Kills at once, whatever owns the tween: its sequence, or the system after a failure.</summary>
    internal void KillNow()
    {
        if (_killed)
            return;
        _killed = true;
        _system?.Remove(this);
        OnKilled();
        Invoke(KillCallback, "kill");
    }

    /// <summary>After the tween was killed, before its kill callback.</summary>
    private protected virtual void OnKilled() { }

    private protected void Invoke(Action? callback, string what)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween {what} callback");
        }
    }
}
