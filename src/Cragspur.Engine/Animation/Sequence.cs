namespace Cragspur.Engine.Animation;

/// <summary>
/// Tweens, intervals and callbacks laid out on one time line and played as one tween. A tween put into a sequence
/// belongs to it: it plays at its place, is rewound by the sequence's loops and is killed with it. Build a sequence
/// before it starts playing (in the frame it is made).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastStart;
    private float _position;
    private bool _applied;

    internal Sequence(TweenSystem? system)
        : base(system, 0f)
    {
        UseEase(Ease.Linear);
    }

    /// <summary>Puts a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Puts a tween at the start of the last appended or inserted one, so both play together.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Puts a tween at <paramref name="atSeconds"/> from the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(Math.Max(0f, atSeconds), tween);

    /// <summary>Waits this long after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when play reaches the end of everything so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> each time play passes <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        CheckOpen();
        float at = Math.Max(0f, atSeconds);
        Insert(new Entry(null, callback, at, 0f));
        Duration = Math.Max(Duration, at);
        return this;
    }

    private Sequence Place(float start, Tween tween)
    {
        CheckOpen();
        tween.Adopt(this);
        float length = tween.Loops < 0 ? tween.Delay + tween.Duration : tween.TotalDuration;
        if (tween.Loops < 0)
            Log.Warning("A tween that loops for ever plays one loop inside a sequence.");
        Insert(new Entry(tween, null, start, length));
        _lastStart = start;
        Duration = Math.Max(Duration, start + length);
        return this;
    }

    // Entries stay ordered by start, so that later ones win when two drive the same value.
    private void Insert(Entry entry)
    {
        int i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start)
            i--;
        _entries.Insert(i, entry);
    }

    private void CheckOpen()
    {
        if (Elapsed > 0f || _applied)
            throw new InvalidOperationException("A sequence cannot change once it plays.");
    }

    private protected override void BeginLoop(int loop)
    {
        // A restarting loop rewinds its children, latest first, without calling callbacks on the way back.
        if (LoopType != LoopType.Yoyo)
            Move(Duration, 0f, false, false);
    }

    private protected override void Apply(int loop, float from, float to, bool fromLoopStart)
    {
        float a = Map(loop, from);
        float b = Map(loop, to);
        Move(a, b, true, fromLoopStart);
        _applied = true;
    }

    /// <summary>Local loop seconds to eased time-line seconds.</summary>
    private float Map(int loop, float local) => Duration <= 0f ? 0f : EasedProgress(loop, local) * Duration;

    private void Move(float from, float to, bool callbacks, bool inclusive)
    {
        _position = to;
        if (to >= from)
        {
            for (int i = 0; i < _entries.Count; i++)
                if (!MoveEntry(_entries[i], from, to, callbacks, inclusive))
                    return;
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
                if (!MoveEntry(_entries[i], from, to, callbacks, inclusive))
                    return;
        }
    }

    /// <summary>False when a callback killed the sequence.</summary>
    private bool MoveEntry(Entry e, float from, float to, bool callbacks, bool inclusive)
    {
        if (e.Callback is not null)
        {
            if (!callbacks)
                return true;
            bool crossed = to >= from
                ? e.Start > from && e.Start <= to || inclusive && e.Start == from
                : e.Start < from && e.Start >= to;
            if (crossed)
                Invoke(e.Callback, "sequence");
            return IsActive;
        }
        var tween = e.Tween!;
        float local = Math.Clamp(to - e.Start, 0f, e.Length);
        if (to < e.Start && !tween.HasStarted)
            return true;
        float was = Math.Clamp(from - e.Start, 0f, e.Length);
        if (local == was && tween.HasStarted && !inclusive)
            return true;
        tween.GotoFromSequence(local);
        return IsActive;
    }

    private protected override void OnKilled()
    {
        foreach (var e in _entries)
            e.Tween?.KillNow();
    }

    /// <summary>Where the time line stands, in seconds from its start, within the current loop.</summary>
    public float Position => _position;

    private readonly record struct Entry(Tween? Tween, Action? Callback, float Start, float Length);
}
