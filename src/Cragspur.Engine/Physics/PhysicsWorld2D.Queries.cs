/*
 * Answers ray, circle sweep and overlap queries against the solver's world. A query syncs the
 * world, stores its filter through BeginQuery and hands the solver a callback, which puts each
 * reported fixture through Accepts and writes what it finds into fields such as _closest, _rayHits
 * and _overlaps. Rays take their hits straight from the solver, while sweeps and overlaps collect
 * candidates by bounding box and then test the shapes themselves. Because those fields are shared,
 * one query must finish before the next begins.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using QueryCallback = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using RayCallback = nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate;

namespace Cragspur.Engine.Physics;

// Queries. A ray that starts inside a collider does not hit that collider; every other query sees it.
public sealed partial class PhysicsWorld2D
{
    /// <summary>The longest ray the solver is asked for; an endless ray is cut to this.</summary>
    public const float MaxQueryDistance = 100000f;

    /// <summary>
    /// Half the width of the box looked up around a point. It only gathers candidates; TestPoint
    /// decides.
    /// </summary>
    private const float PointProbeSize = 1e-4f;
    /// <summary>
    /// The gap at which a sweep counts as touching. Steps shrink along with the gap, so waiting for
    /// exactly zero could use up the iterations.
    /// </summary>
    private const float CastTolerance = 0.0025f;
    private const int CastIterations = 32;

    /// <summary>
    /// The callbacks are created on first use and kept, so repeated queries allocate no new
    /// delegates.
    /// </summary>
    private RayCallback? _closestRay;
    private RayCallback? _everyRay;
    private QueryCallback? _pointQuery;
    private QueryCallback? _circleQuery;
    private QueryCallback? _gatherQuery;
    private LayerMask _queryMask;
    private bool _queryTriggers;
    private float _rayLength;
    private RaycastHit2D _closest;
    private List<RaycastHit2D> _rayHits = new();
    private List<Collider2D> _overlaps = new();
    private readonly List<AFixture> _gathered = new();
    private readonly HashSet<Collider2D> _seen = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Makes the overlap callbacks stop the solver at the first collider found; it must be false
    /// again before a query that wants them all.
    /// </summary>
    private bool _firstOnly;
    private AVector2 _queryPoint;
    /// <summary>
    /// The radius here is only a start value; OverlapCircleAll and Sweep set it before they use the
    /// probe.
    /// </summary>
    private readonly CircleShape _probe = new(1f, 0f);
    private DistanceProxy _probeProxy;
    /// <summary>
    /// NaN differs from every number, so the first call of ProbeProxy builds the proxy.
    /// </summary>
    private float _probeProxyRadius = float.NaN;
    private ATransform _probeTransform;

    /// <summary>
    /// Returns a default hit when PrepareRay refuses the input or nothing is met; otherwise
    /// ClosestRay has left the nearest hit in _closest.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, bool hitTriggers)
    {
        if (!PrepareRay(origin, ref direction, distance, mask, hitTriggers, out var end))
            return default;
        _closest = default;
        _world.RayCast(_closestRay ??= ClosestRay, origin.ToAether(), end.ToAether());
        return _closest;
    }

    /// <summary>Every collider on the ray, nearest first, each once; <paramref name="results"/> is cleared first.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask, bool hitTriggers, List<RaycastHit2D> results)
    {
        results.Clear();
        if (!PrepareRay(origin, ref direction, distance, mask, hitTriggers, out var end))
            return 0;
        _rayHits.Clear();
        _world.RayCast(_everyRay ??= EveryRay, origin.ToAether(), end.ToAether());
        // The solver does not report hits by distance, and the pass below keeps the first hit of
        // each collider, so the nearest must come first.
        _rayHits.Sort(HitOrder.Comparison);
        // A collider split into pieces is met once, at its nearest piece.
        _seen.Clear();
        foreach (var hit in _rayHits)
            if (_seen.Add(hit.Collider!))
                results.Add(hit);
        _rayHits.Clear();
        _seen.Clear();
        return results.Count;
    }

    /// <summary>Sweeps a circle along a ray; the first collider it would touch.</summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, bool hitTriggers)
    {
        // Written as a negation so that NaN, like zero and negative radii, falls back to a plain
        // ray.
        if (!(radius > 0f))
            return Raycast(origin, direction, distance, mask, hitTriggers);
        if (!PrepareRay(origin, ref direction, distance, mask, hitTriggers, out var end))
            return default;
        // The box around the circle's whole path, so a fixture outside it cannot be touched.
        var min = Vector2.Min(origin, end) - new Vector2(radius);
        var max = Vector2.Max(origin, end) + new Vector2(radius);
        _gathered.Clear();
        var box = new AABB(min.ToAether(), max.ToAether());
        _world.QueryAABB(_gatherQuery ??= GatherQuery, ref box);
        RaycastHit2D best = default;
        float bestDistance = float.PositiveInfinity;
        foreach (var fixture in _gathered)
        {
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                // The limit drops to the best distance so far, so a later piece can win only by
                // being as near or nearer.
                if (!Sweep(fixture, child, origin, direction, radius, Math.Min(_rayLength, bestDistance), out float t, out var point, out var normal))
                    continue;
                bestDistance = t;
                best = new RaycastHit2D((Collider2D)fixture.Tag, point, normal, t, _rayLength > 0f ? t / _rayLength : 0f);
            }
        }
        _gathered.Clear();
        return best;
    }

    /// <summary>
    /// Returns whichever matching collider the solver reports first, with no order of depth or
    /// distance. It uses _overlaps as its own result list and empties it afterwards, so no collider
    /// is kept referenced.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask mask, bool hitTriggers)
    {
        _firstOnly = true;
        OverlapPointAll(point, mask, hitTriggers, _overlaps);
        _firstOnly = false;
        var found = _overlaps.Count > 0 ? _overlaps[0] : null;
        _overlaps.Clear();
        return found;
    }

    /// <summary>Every collider containing the point, each once; <paramref name="results"/> is cleared first.</summary>
    public int OverlapPointAll(Vector2 point, LayerMask mask, bool hitTriggers, List<Collider2D> results)
    {
        results.Clear();
        Sync();
        BeginQuery(mask, hitTriggers);
        _queryPoint = point.ToAether();
        // PointQuery writes to _overlaps, so the caller's list takes its place during the query
        // and nothing needs copying.
        var swap = _overlaps;
        _overlaps = results;
        var box = new AABB(new AVector2(point.X - PointProbeSize, point.Y - PointProbeSize), new AVector2(point.X + PointProbeSize, point.Y + PointProbeSize));
        _world.QueryAABB(_pointQuery ??= PointQuery, ref box);
        _overlaps = swap;
        _seen.Clear();
        return results.Count;
    }

    /// <summary>
    /// Works like OverlapPoint: the first collider reported wins, not the one nearest the centre.
    /// </summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask mask, bool hitTriggers)
    {
        _firstOnly = true;
        OverlapCircleAll(center, radius, mask, hitTriggers, _overlaps);
        _firstOnly = false;
        var found = _overlaps.Count > 0 ? _overlaps[0] : null;
        _overlaps.Clear();
        return found;
    }

    /// <summary>Every collider the circle touches or overlaps, each once; <paramref name="results"/> is cleared first.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, LayerMask mask, bool hitTriggers, List<Collider2D> results)
    {
        // A zero, negative or NaN radius becomes a point test, which honours _firstOnly as well,
        // so OverlapCircle still stops early.
        if (!(radius > 0f))
            return OverlapPointAll(center, mask, hitTriggers, results);
        results.Clear();
        Sync();
        BeginQuery(mask, hitTriggers);
        _probe.Radius = radius;
        _probeTransform = new ATransform(center.ToAether(), 0f);
        var swap = _overlaps;
        _overlaps = results;
        var box = new AABB(new AVector2(center.X - radius, center.Y - radius), new AVector2(center.X + radius, center.Y + radius));
        _world.QueryAABB(_circleQuery ??= CircleQuery, ref box);
        _overlaps = swap;
        _seen.Clear();
        return results.Count;
    }

    /// <summary>
    /// Refuses a non-finite origin, a direction of nearly no length and a distance that is NaN or
    /// not positive, before any syncing. Otherwise it makes the direction unit length for the
    /// caller too, so distances along it are world units. From (1, 0) towards (0, 5) with distance
    /// 3, the direction becomes (0, 1) and the end (1, 3).
    /// </summary>
    private bool PrepareRay(Vector2 origin, ref Vector2 direction, float distance, LayerMask mask, bool hitTriggers, out Vector2 end)
    {
        end = origin;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || direction.LengthSquared() < 1e-12f || float.IsNaN(distance) || distance <= 0f)
            return false;
        Sync();
        BeginQuery(mask, hitTriggers);
        direction = Vector2.Normalize(direction);
        _rayLength = Math.Min(distance, MaxQueryDistance);
        end = origin + direction * _rayLength;
        return true;
    }

    /// <summary>
    /// Must run before the solver is asked, since the callbacks read the filter from these fields
    /// and skip colliders still in _seen.
    /// </summary>
    private void BeginQuery(LayerMask mask, bool hitTriggers)
    {
        _queryMask = mask;
        _queryTriggers = hitTriggers;
        _seen.Clear();
    }

    /// <summary>
    /// The filter shared by all callbacks. The collider may be null when this returns false, so use
    /// it only after true.
    /// </summary>
    private bool Accepts(AFixture fixture, out Collider2D collider)
    {
        collider = (fixture.Tag as Collider2D)!;
        return collider is not null
            && _queryMask.Contains(collider.BuiltLayer)
            && (_queryTriggers || !collider.BuiltAsTrigger)
            && collider.IsActiveAndEnabled;
    }

    /// <summary>
    /// The return value steers the solver: -1 ignores this fixture, and a fraction cuts the ray
    /// there so that farther fixtures drop out. On a ray of length 20, fraction 0.25 is a hit at
    /// distance 5.
    /// </summary>
    private float ClosestRay(AFixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider))
            return -1f;
        if (!_closest.Hit || fraction < _closest.Fraction)
            _closest = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction);
        return fraction;
    }

    /// <summary>
    /// Returning 1 keeps the ray at full length, so hits beyond this one are still reported.
    /// </summary>
    private float EveryRay(AFixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider))
            return -1f;
        _rayHits.Add(new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction));
        return 1f;
    }

    /// <summary>
    /// True asks the solver for more candidates, false ends the query. A collider with several
    /// fixtures is added at the first one containing the point.
    /// </summary>
    private bool PointQuery(AFixture fixture)
    {
        if (!Accepts(fixture, out var collider) || _seen.Contains(collider))
            return true;
        if (!fixture.TestPoint(ref _queryPoint))
            return true;
        _seen.Add(collider);
        _overlaps.Add(collider);
        return !_firstOnly;
    }

    /// <summary>
    /// Tests the circle against each child of the fixture, as a shape such as a chain has many, and
    /// stops at the first overlap because a collider is listed once.
    /// </summary>
    private bool CircleQuery(AFixture fixture)
    {
        if (!Accepts(fixture, out var collider) || _seen.Contains(collider))
            return true;
        fixture.Body.GetTransform(out ATransform xf);
        var probe = ProbeProxy();
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (!Overlaps(probe, _probeTransform, collider.ProxyOf(fixture, child), xf))
                continue;
            _seen.Add(collider);
            _overlaps.Add(collider);
            return !_firstOnly;
        }
        return true;
    }

    /// <summary>
    /// Only collects, so that CircleCast can sweep the fixtures after the solver's query has ended.
    /// </summary>
    private bool GatherQuery(AFixture fixture)
    {
        if (Accepts(fixture, out _))
            _gathered.Add(fixture);
        return true;
    }

    // Conservative advancement of a circle against one convex piece: step by the gap until it closes or the ray ends.
    private bool Sweep(AFixture fixture, int child, Vector2 origin, Vector2 direction, float radius, float maxDistance, out float t, out Vector2 point, out Vector2 normal)
    {
        fixture.Body.GetTransform(out ATransform xfB);
        _probe.Radius = radius;
        // UseRadii is false, so the distance is measured between bare cores, from the circle's
        // centre, and the radii are subtracted by hand below.
        var input = new DistanceInput
        {
            ProxyA = ProbeProxy(),
            ProxyB = ((Collider2D)fixture.Tag).ProxyOf(fixture, child),
            TransformB = xfB,
            UseRadii = false,
        };
        // One of these two is always 0: a circle's radius counts as its core, any other shape's as
        // a skin around it.
        float shapeRadius = fixture.Shape.ShapeType == ShapeType.Circle ? 0f : fixture.Shape.Radius;
        float coreRadius = fixture.Shape.ShapeType == ShapeType.Circle ? fixture.Shape.Radius : 0f;
        t = 0f;
        for (int i = 0; i < CastIterations; i++)
        {
            var centre = origin + direction * t;
            input.TransformA = new ATransform(centre.ToAether(), 0f);
            Distance.ComputeDistance(out DistanceOutput output, out _, input);
            // With the centre 5 from that of a circle of radius 1 straight ahead and a probe of
            // radius 0.5, the gap is 3.5. After that step the distance is 1.5 and the gap 0, so
            // the hit is at t = 3.5.
            float gap = output.Distance - radius - shapeRadius - coreRadius;
            if (gap <= CastTolerance)
            {
                // The normal points from the shape to the probe, and the point is moved out from
                // the core to the surface. With the centre on the core there is no direction to
                // divide out, so the reversed sweep direction stands in.
                if (output.Distance > 1e-6f)
                {
                    normal = (output.PointA.ToNumerics() - output.PointB.ToNumerics()) / output.Distance;
                    point = output.PointB.ToNumerics() + normal * (shapeRadius + coreRadius);
                }
                else
                {
                    normal = -direction;
                    point = centre;
                }
                return true;
            }
            // Nothing is nearer than the gap and direction has unit length, so a step this long
            // cannot pass through the shape.
            t += gap;
            if (t > maxDistance)
                break;
        }
        point = default;
        normal = default;
        return false;
    }

    /// <summary>The query circle as the distance test sees it; remade only when the radius changes.</summary>
    private DistanceProxy ProbeProxy()
    {
        // The proxy holds the circle at its own origin; callers place it by transform, so moving
        // the probe needs no new proxy.
        if (_probe.Radius != _probeProxyRadius)
        {
            _probeProxy = new DistanceProxy(_probe, 0);
            _probeProxyRadius = _probe.Radius;
        }
        return _probeProxy;
    }

    private sealed class HitOrder : IComparer<RaycastHit2D>
    {
        public static readonly HitOrder Instance = new();

        /// <summary>Made once: sorting with a comparer object wraps it in a new delegate on every call.</summary>
        public static readonly Comparison<RaycastHit2D> Comparison = Instance.Compare;

        /// <summary>
        /// Hits of one query share a ray length, so ordering by fraction is ordering by distance.
        /// </summary>
        public int Compare(RaycastHit2D a, RaycastHit2D b) => a.Fraction.CompareTo(b.Fraction);
    }
}
