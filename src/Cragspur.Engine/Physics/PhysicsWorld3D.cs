namespace Cragspur.Engine.Physics;

/// <summary>
/// The 3D physics of one runtime: rays against moving box and mesh colliders, box trigger volumes and bodies that
/// move by velocity. Each physics step it moves the bodies, then finds which trigger boxes overlap which colliders
/// (touching counts) and reports enter, held and exit after every system has stepped.
/// </summary>
public sealed class PhysicsWorld3D : RuntimeSystem
{
    private const float SeparationSlack = 1e-5f;

    private readonly List<Collider3D> _colliders = new();
    private readonly List<Body3D> _bodies = new();
    private readonly List<Collider3D> _sweep = new();
    private readonly PairBook _volumes = new(PairKind.Volume, static c => c is Collider3D c3 ? c3.BodyEntity : null);

    /// <summary>Runs after the 2D world, so 2D reports come first in a step.</summary>
    public override int Order => 1;

    /// <summary>Which layers' volumes see each other.</summary>
    public LayerCollisionMatrix Matrix { get; } = new();

    internal void Add(Collider3D collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
    }

    /// <summary>A collider stops: its exits are reported now, inside the call that disabled it.</summary>
    internal void Remove(Collider3D collider)
    {
        _colliders.Remove(collider);
        _volumes.RemoveCollider(collider);
    }

    internal void Add(Body3D body)
    {
        if (!_bodies.Contains(body))
            _bodies.Add(body);
    }

    internal void Remove(Body3D body) => _bodies.Remove(body);

    protected internal override void OnPhysicsStep(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
            _bodies[i].Step(dt);
        FindVolumes();
    }

    protected internal override void OnAfterPhysicsStep(float dt) => _volumes.Deliver();

    protected internal override void OnShutdown()
    {
        _volumes.Clear();
        _colliders.Clear();
        _bodies.Clear();
    }

    public bool Raycast(Ray ray, float maxDistance, LayerMask mask, bool hitTriggers, out RaycastHit3D hit)
    {
        hit = default;
        if (!Prepare(ray, ref maxDistance, out var direction, out var inverse))
            return false;
        float best = maxDistance;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, mask, hitTriggers))
                continue;
            if (collider.Raycast(ray.Origin, direction, inverse, best, out var candidate))
            {
                best = candidate.Distance;
                hit = candidate;
            }
        }
        return hit.Hit;
    }

    /// <summary>Every collider on the ray, nearest first, each once; <paramref name="results"/> is cleared first.</summary>
    public int RaycastAll(Ray ray, float maxDistance, LayerMask mask, bool hitTriggers, List<RaycastHit3D> results)
    {
        results.Clear();
        if (!Prepare(ray, ref maxDistance, out var direction, out var inverse))
            return 0;
        foreach (var collider in _colliders)
            if (Accepts(collider, mask, hitTriggers) && collider.Raycast(ray.Origin, direction, inverse, maxDistance, out var hit))
                results.Add(hit);
        results.Sort(HitOrder.Comparison);
        return results.Count;
    }

    private static bool Prepare(Ray ray, ref float maxDistance, out Vector3 direction, out Vector3 inverse)
    {
        direction = ray.Direction.SafeNormalize();
        inverse = default;
        if (direction == Vector3.Zero || float.IsNaN(maxDistance) || maxDistance <= 0f)
            return false;
        if (!float.IsFinite(ray.Origin.X) || !float.IsFinite(ray.Origin.Y) || !float.IsFinite(ray.Origin.Z))
            return false;
        inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        return true;
    }

    private static float Inverse(float v) => MathF.Abs(v) > 1e-12f ? 1f / v : MathF.CopySign(1e30f, v);

    private static bool Accepts(Collider3D collider, LayerMask mask, bool hitTriggers) =>
        collider.IsActiveAndEnabled && mask.Contains(collider.Entity.Layer) && (hitTriggers || !collider.IsTrigger);

    // Sort and sweep on x over the colliders' world boxes, then an exact box test for pairs with a trigger in them.
    private void FindVolumes()
    {
        _volumes.BeginStep();
        _sweep.Clear();
        bool anyTrigger = false;
        foreach (var collider in _colliders)
        {
            collider.Refresh();
            if (!collider.HasShape)
                continue;
            _sweep.Add(collider);
            anyTrigger |= collider.IsTrigger;
        }
        if (anyTrigger)
        {
            _sweep.Sort(ByMinX.Comparison);
            for (int i = 0; i < _sweep.Count; i++)
            {
                var a = _sweep[i];
                var boundsA = a.WorldBounds;
                for (int j = i + 1; j < _sweep.Count; j++)
                {
                    var b = _sweep[j];
                    var boundsB = b.WorldBounds;
                    if (boundsB.Min.X > boundsA.Max.X)
                        break;
                    if (!a.IsTrigger && !b.IsTrigger)
                        continue;
                    if (!boundsA.Intersects(boundsB) || !Matrix.Collides(a.Entity.Layer, b.Entity.Layer))
                        continue;
                    var bodyA = a.Body;
                    if (bodyA is not null && ReferenceEquals(bodyA, b.Body))
                        continue;
                    if (BoxesOverlap(a, b))
                        _volumes.Touch(a, a.PhysicsId, b, b.PhysicsId, out _);
                }
            }
        }
        _sweep.Clear();
        _volumes.EndStep();
    }

    // Separating axes for two boxes given by centre and half edges (skewed boxes included); touching counts.
    private static bool BoxesOverlap(Collider3D a, Collider3D b)
    {
        Span<Vector3> edges = stackalloc Vector3[6] { a.BoxAxisX, a.BoxAxisY, a.BoxAxisZ, b.BoxAxisX, b.BoxAxisY, b.BoxAxisZ };
        var offset = b.BoxCenter - a.BoxCenter;
        if (Separated(Vector3.Cross(edges[1], edges[2]), edges, offset) || Separated(Vector3.Cross(edges[2], edges[0]), edges, offset)
            || Separated(Vector3.Cross(edges[0], edges[1]), edges, offset) || Separated(Vector3.Cross(edges[4], edges[5]), edges, offset)
            || Separated(Vector3.Cross(edges[5], edges[3]), edges, offset) || Separated(Vector3.Cross(edges[3], edges[4]), edges, offset))
            return false;
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
                if (Separated(Vector3.Cross(edges[i], edges[j]), edges, offset))
                    return false;
        return true;
    }

    private static bool Separated(Vector3 axis, ReadOnlySpan<Vector3> edges, Vector3 offset)
    {
        float length = axis.Length();
        if (length < 1e-9f)
            return false;
        axis /= length;
        float ra = MathF.Abs(Vector3.Dot(edges[0], axis)) + MathF.Abs(Vector3.Dot(edges[1], axis)) + MathF.Abs(Vector3.Dot(edges[2], axis));
        float rb = MathF.Abs(Vector3.Dot(edges[3], axis)) + MathF.Abs(Vector3.Dot(edges[4], axis)) + MathF.Abs(Vector3.Dot(edges[5], axis));
        return MathF.Abs(Vector3.Dot(offset, axis)) > ra + rb + SeparationSlack;
    }

    private sealed class ByMinX : IComparer<Collider3D>
    {
        public static readonly ByMinX Instance = new();

        /// <summary>Made once: sorting with a comparer object wraps it in a new delegate on every call.</summary>
        public static readonly Comparison<Collider3D> Comparison = (a, b) => Instance.Compare(a, b);

        public int Compare(Collider3D? a, Collider3D? b) => a!.WorldBounds.Min.X.CompareTo(b!.WorldBounds.Min.X);
    }

    private sealed class HitOrder : IComparer<RaycastHit3D>
    {
        public static readonly HitOrder Instance = new();

        /// <summary>Made once: sorting with a comparer object wraps it in a new delegate on every call.</summary>
        public static readonly Comparison<RaycastHit3D> Comparison = Instance.Compare;

        public int Compare(RaycastHit3D a, RaycastHit3D b) => a.Distance.CompareTo(b.Distance);
    }
}
