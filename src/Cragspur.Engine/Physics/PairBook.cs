namespace Cragspur.Engine.Physics;

/// <summary>What a pair book reports: solid contacts or trigger volumes.</summary>
internal enum PairKind
{
    Contact,
    Volume,
}

/// <summary>
/// Bookkeeping of touching collider pairs for one kind of report. Each step the world marks the pairs it finds
/// touching; the book turns that into enter, held and exit reports, queued and delivered after the step so that
/// handlers may change anything. Removing a collider reports its exits at once, inside that call.
/// </summary>
internal sealed class PairBook
{
    private enum Report { Entered, Held, Exited }

    private readonly PairKind _kind;
    private readonly Func<Collider, Entity?> _bodyEntityOf;
    private readonly Dictionary<long, ColliderPair> _byKey = new();
    private readonly Dictionary<Collider, List<ColliderPair>> _byCollider = new(ReferenceEqualityComparer.Instance);
    private List<ColliderPair> _live = new();
    private List<ColliderPair> _liveSpare = new();
    private readonly List<(ColliderPair Pair, Report Report)> _queue = new();
    private readonly Stack<List<ColliderPair>> _listPool = new();
    private int _step;
    private bool _delivering;

    public PairBook(PairKind kind, Func<Collider, Entity?> bodyEntityOf)
    {
        _kind = kind;
        _bodyEntityOf = bodyEntityOf;
    }

    public int Count => _byKey.Count;

    public static long KeyOf(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    public void BeginStep() => _step++;

    /// <summary>True when the pair was already found touching in this step.</summary>
    public bool SeenThisStep(long key) => _byKey.TryGetValue(key, out var pair) && pair.LastSeenStep == _step;

    /// <summary>Marks a pair as touching in this step; <paramref name="first"/> tells whether this is its first mark this step.</summary>
    public ColliderPair Touch(Collider a, int idA, Collider b, int idB, out bool first)
    {
        long key = KeyOf(idA, idB);
        if (!_byKey.TryGetValue(key, out var pair))
        {
            // The lower id is side A, so that a pair keeps its sides whichever order it is found in.
            if (idB < idA)
                (a, b) = (b, a);
            pair = new ColliderPair { A = a, B = b, Key = key, LastSeenStep = _step - 1 };
            if (_kind == PairKind.Contact)
            {
                pair.Points = new List<Vector2>(2);
                pair.ContactA = new Contact2D { Collider = a, OtherCollider = b, Points = pair.Points };
                pair.ContactB = new Contact2D { Collider = b, OtherCollider = a, Points = pair.Points };
            }
            _byKey[key] = pair;
            _live.Add(pair);
            ListOf(a).Add(pair);
            ListOf(b).Add(pair);
        }
        first = pair.LastSeenStep != _step;
        pair.LastSeenStep = _step;
        return pair;
    }

    /// <summary>Queues enter and held reports for the pairs touched this step and exits for those that parted.</summary>
    public void EndStep()
    {
        _liveSpare.Clear();
        foreach (var pair in _live)
        {
            if (pair.Dead)
                continue;
            if (pair.LastSeenStep != _step)
            {
                Forget(pair);
                _queue.Add((pair, Report.Exited));
                continue;
            }
            _queue.Add((pair, pair.Entered ? Report.Held : Report.Entered));
            pair.Entered = true;
            _liveSpare.Add(pair);
        }
        (_live, _liveSpare) = (_liveSpare, _live);
    }

    /// <summary>Delivers the queued reports in the order the pairs first met.</summary>
    public void Deliver()
    {
        if (_delivering)
            return;
        _delivering = true;
        try
        {
            // Handlers may remove colliders (their exits are reported at once) or touch other pairs; both are safe here.
            for (int i = 0; i < _queue.Count; i++)
            {
                var (pair, report) = _queue[i];
                if (report == Report.Exited ? !pair.EnterDelivered : pair.Dead)
                    continue;
                Send(pair, report);
            }
        }
        finally
        {
            _queue.Clear();
            _delivering = false;
        }
    }

    /// <summary>Reports the exits of every pair of <paramref name="collider"/> now and forgets them.</summary>
    public void RemoveCollider(Collider collider)
    {
        if (!_byCollider.Remove(collider, out var list))
            return;
        foreach (var pair in list)
        {
            if (pair.Dead)
                continue;
            Forget(pair, collider);
            if (pair.EnterDelivered)
                Send(pair, Report.Exited);
        }
        list.Clear();
        _listPool.Push(list);
    }

    /// <summary>Drops everything without reporting; for shutting down.</summary>
    public void Clear()
    {
        _byKey.Clear();
        _byCollider.Clear();
        _live.Clear();
        _queue.Clear();
    }

    private void Forget(ColliderPair pair, Collider? alreadyRemoved = null)
    {
        pair.Dead = true;
        _byKey.Remove(pair.Key);
        if (!ReferenceEquals(pair.A, alreadyRemoved))
            Unlink(pair.A, pair);
        if (!ReferenceEquals(pair.B, alreadyRemoved))
            Unlink(pair.B, pair);
    }

    private void Unlink(Collider collider, ColliderPair pair)
    {
        if (!_byCollider.TryGetValue(collider, out var list))
            return;
        list.Remove(pair);
        if (list.Count == 0)
        {
            _byCollider.Remove(collider);
            _listPool.Push(list);
        }
    }

    private List<ColliderPair> ListOf(Collider collider)
    {
        if (!_byCollider.TryGetValue(collider, out var list))
        {
            list = _listPool.Count > 0 ? _listPool.Pop() : new List<ColliderPair>(4);
            _byCollider[collider] = list;
        }
        return list;
    }

    private void Send(ColliderPair pair, Report report)
    {
        if (report == Report.Entered)
            pair.EnterDelivered = true;
        if (_kind == PairKind.Contact)
        {
            SendContact(pair.A, pair.ContactA!, report);
            SendContact(pair.B, pair.ContactB!, report);
        }
        else
        {
            SendVolume(pair.A, pair.B, report);
            SendVolume(pair.B, pair.A, report);
        }
    }

    private void SendContact(Collider side, Contact2D contact, Report report)
    {
        var callback = report switch
        {
            Report.Entered => ContactEntered,
            Report.Held => ContactHeld,
            _ => ContactExited,
        };
        ToSide(side, contact, callback, report == Report.Entered ? "OnContactEntered" : report == Report.Held ? "OnContactHeld" : "OnContactExited");
    }

    private void SendVolume(Collider side, Collider other, Report report)
    {
        var callback = report switch
        {
            Report.Entered => VolumeEntered,
            Report.Held => VolumeHeld,
            _ => VolumeExited,
        };
        ToSide(side, other, callback, report == Report.Entered ? "OnVolumeEntered" : report == Report.Held ? "OnVolumeHeld" : "OnVolumeExited");
    }

    // A collider reports to its own entity and, when its body sits on another entity, to that one too.
    private void ToSide<TArg>(Collider side, TArg arg, Action<Component, TArg> callback, string what)
    {
        var own = side.Entity;
        if (own == null)
            return;
        Component.Broadcast(own, arg, callback, what);
        var body = _bodyEntityOf(side);
        if (body != null && !ReferenceEquals(body, own))
            Component.Broadcast(body, arg, callback, what);
    }

    private static readonly Action<Component, Contact2D> ContactEntered = static (c, x) => c.CallContactEntered(x);
    private static readonly Action<Component, Contact2D> ContactHeld = static (c, x) => c.CallContactHeld(x);
    private static readonly Action<Component, Contact2D> ContactExited = static (c, x) => c.CallContactExited(x);
    private static readonly Action<Component, Collider> VolumeEntered = static (c, x) => c.CallVolumeEntered(x);
    private static readonly Action<Component, Collider> VolumeHeld = static (c, x) => c.CallVolumeHeld(x);
    private static readonly Action<Component, Collider> VolumeExited = static (c, x) => c.CallVolumeExited(x);
}
