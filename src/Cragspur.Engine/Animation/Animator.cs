namespace Cragspur.Engine.Animation;

/// <summary>
/// Plays named states, each an <see cref="AnimationClip"/>, on its entity and the entity's descendants. It plays or
/// cross-fades between states, fires each clip event once for each time the play head crosses it (however long the
/// frame, however many loops it spans), and stops playing when a state that does not loop has finished. It runs in the
/// animation stage of every frame, with or without a window.
/// </summary>
public sealed partial class Animator : Component
{
    private const int TransformChannels = 9;

    // Past this many loops in one frame the remaining loops' events are dropped rather than stall the frame.
    private const int MaxLoopsPerAdvance = 1000;

    private const float ActiveThreshold = 0.5f;

    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private readonly List<string> _stateOrder = new();
    private readonly Dictionary<AnimationClip, BoundClip> _bound = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Entity, AnimatedProperty, string), int> _channelIndex = new();
    private readonly List<Channel> _channels = new();
    private readonly List<TargetWrite> _targets = new();
    private readonly List<AnimationEvent> _firing = new();
    private float[] _sampleA = Array.Empty<float>();
    private float[] _sampleB = Array.Empty<float>();
    private float[] _rest = Array.Empty<float>();
    private float[] _value = Array.Empty<float>();
    private bool[] _hasA = Array.Empty<bool>();
    private bool[] _hasB = Array.Empty<bool>();
    private bool[] _hasRest = Array.Empty<bool>();
    private bool[] _hasValue = Array.Empty<bool>();
    private bool _bindingsDirty = true;

    private PlayHead _current;
    private PlayHead _previous;
    private bool _fading;
    private float _fadeElapsed;
    private float _fadeSeconds;
    private bool _everPlayed;

    /// <summary>The state played when the animator first runs without having been told to play; null for the first state added.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Plays <see cref="DefaultState"/> on the first frame unless a state was played already.</summary>
    public bool PlayDefaultOnStart { get; set; } = true;

    private float _speed = 1f;

    /// <summary>Multiplies the clock; 0 holds the pose. Negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>The state playing (or fading in), or null before the first play.</summary>
    public string? CurrentState => _current.Clip is null ? null : _current.State;

    /// <summary>Seconds into the current state, counting every loop.</summary>
    public float StateTime => (float)_current.Time;

    /// <summary>Play-through of the current state: 0 at its start, 1 at its end, 2.5 halfway through a loop's third pass.</summary>
    public float NormalizedTime => _current.Clip is null ? 0f : _current.Clip.Length <= 0f ? 1f : (float)(_current.Time / _current.Clip.Length);

    /// <summary>Length in seconds of the current state's clip, 0 when none plays.</summary>
    public float CurrentLength => _current.Clip?.Length ?? 0f;

    /// <summary>True while a state plays and has not reached its end (a looping state always plays).</summary>
    public bool IsPlaying => _current.Clip is not null && !_current.Finished;

    public bool IsInTransition => _fading;

    public IReadOnlyList<string> States => _stateOrder;

    public bool HasState(string state) => _states.ContainsKey(state);

    /// <summary>The clip of a state, or null.</summary>
    public AnimationClip? GetStateClip(string state) => _states.GetValueOrDefault(state);

    /// <summary>Adds or replaces a state.</summary>
    public Animator AddState(string state, AnimationClip clip)
    {
        if (!_states.ContainsKey(state))
            _stateOrder.Add(state);
        _states[state] = clip;
        _bindingsDirty = true;
        return this;
    }

    /// <summary>Adds a state named after the clip.</summary>
    public Animator AddClip(AnimationClip clip) => AddState(clip.Name, clip);

    /// <summary>Length in seconds of the first clip of this animator with that clip name.</summary>
    public bool TryGetClipLength(string clipName, out float seconds)
    {
        foreach (var state in _stateOrder)
        {
            var clip = _states[state];
            if (clip.Name == clipName)
            {
                seconds = clip.Length;
                return true;
            }
        }
        seconds = 0f;
        return false;
    }

    /// <summary>Starts a state at once at a point of its play-through (0 to 1); any cross-fade ends.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Log.Warning($"{this}: no state '{state}'.");
            return;
        }
        _everPlayed = true;
        _fading = false;
        _previous = default;
        _current = PlayHead.Start(state, clip, normalizedTime);
    }

    /// <summary>
    /// Blends from the pose now to <paramref name="state"/> over <paramref name="seconds"/> of the animator's clock; the
    /// state left keeps playing under the blend. Asking for the state already playing changes nothing.
    /// </summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0f)
    {
        if (!(seconds > 0f))
        {
            Play(state, normalizedTime);
            return;
        }
        if (!_states.TryGetValue(state, out var clip))
        {
            Log.Warning($"{this}: no state '{state}'.");
            return;
        }
        if (_current.Clip is not null && _current.State == state && !_current.Finished)
            return;
        _everPlayed = true;
        EnsureBound();
        CaptureRestPose();
        _previous = _current;
        _current = PlayHead.Start(state, clip, normalizedTime);
        _fading = true;
        _fadeElapsed = 0f;
        _fadeSeconds = seconds;
    }

    /// <summary>Stops playing; the pose stays as it is.</summary>
    public void Stop()
    {
        _current = default;
        _previous = default;
        _fading = false;
        _everPlayed = true;
    }

    protected override void OnActivated() => Runtime.Current.GetSystem<AnimationSystem>().Add(this);

    protected override void OnDeactivated() => Runtime.Current.FindSystem<AnimationSystem>()?.Remove(this);

    /// <summary>Moves the clock on by <paramref name="seconds"/> (before <see cref="Speed"/>), writes the pose, then fires events.</summary>
    public void Advance(float seconds)
    {
        if (_current.Clip is null && !_everPlayed && PlayDefaultOnStart)
        {
            _everPlayed = true;
            string? state = DefaultState ?? (_stateOrder.Count > 0 ? _stateOrder[0] : null);
            if (state is not null)
                Play(state);
        }
        if (_current.Clip is null)
            return;
        EnsureBound();
        EnsureClipBound(_current.Clip);
        if (_previous.Clip is not null)
            EnsureClipBound(_previous.Clip);
        float step = Math.Max(0f, float.IsFinite(seconds) ? seconds : 0f) * _speed;

        _firing.Clear();
        AdvanceHead(ref _current, step);
        if (_fading && _previous.Clip is not null)
            AdvanceHead(ref _previous, step);

        Sample(_current, _sampleA, _hasA);
        float weight = 1f;
        if (_fading)
        {
            _fadeElapsed += step;
            weight = Math.Clamp(_fadeElapsed / _fadeSeconds, 0f, 1f);
            if (_previous.Clip is not null)
                Sample(_previous, _sampleB, _hasB);
            else
                Array.Clear(_hasB);
        }
        Blend(weight);
        WritePose();
        if (_fading && weight >= 1f)
        {
            _fading = false;
            _previous = default;
        }

        for (int i = 0; i < _firing.Count; i++)
            AnimationEventInvoker.Dispatch(Entity, _firing[i]);
        _firing.Clear();
    }

    // ---- time and events ----

    /// <summary>Moves a play head on, queuing the events it crosses; true when it reached the end of a clip that does not loop.</summary>
    private void AdvanceHead(ref PlayHead head, float step)
    {
        var clip = head.Clip!;
        double from = head.Time;
        double to = from + step;
        bool inclusive = !head.Advanced;
        head.Advanced = true;
        head.Time = to;
        float length = clip.Length;
        if (!clip.Looping || length <= 0f)
        {
            double end = Math.Min(to, length);
            QueueEvents(clip, from, end, inclusive, 0);
            if (!clip.Looping && (to >= length || length <= 0f))
                head.Finished = true;
            return;
        }
        long firstLoop = (long)Math.Floor(from / length);
        long lastLoop = (long)Math.Floor(to / length);
        if (lastLoop - firstLoop > MaxLoopsPerAdvance)
            firstLoop = lastLoop - MaxLoopsPerAdvance;
        for (long loop = firstLoop; loop <= lastLoop; loop++)
            QueueEvents(clip, from, to, inclusive, loop * (double)length);
    }

    private void QueueEvents(AnimationClip clip, double from, double to, bool inclusive, double offset)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            double t = events[i].Time + offset;
            if (t > to)
                break;
            if (t > from || (inclusive && t == from))
                _firing.Add(events[i]);
        }
    }

    private struct PlayHead
    {
        public string State;
        public AnimationClip? Clip;
        public double Time;
        public bool Advanced;
        public bool Finished;

        public static PlayHead Start(string state, AnimationClip clip, float normalizedTime) => new()
        {
            State = state,
            Clip = clip,
            Time = Math.Max(0f, float.IsFinite(normalizedTime) ? normalizedTime : 0f) * (double)clip.Length,
        };
    }
}
