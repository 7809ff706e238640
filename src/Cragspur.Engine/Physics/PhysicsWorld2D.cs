using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Distance = nkast.Aether.Physics2D.Collision.Distance;
using DistanceInput = nkast.Aether.Physics2D.Collision.DistanceInput;
using DistanceProxy = nkast.Aether.Physics2D.Collision.DistanceProxy;
using QueryCallback = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using SolverIterations = nkast.Aether.Physics2D.Dynamics.SolverIterations;
using SolverSettings = nkast.Aether.Physics2D.Settings;

namespace Cragspur.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime: bodies, colliders, the layer collision matrix and the queries behind
/// <see cref="Physics2D"/>. Each physics step it follows moved transforms, steps the solver, writes poses back and
/// then, after every system has stepped, delivers contact and volume reports so that handlers may change anything.
/// </summary>
public sealed partial class PhysicsWorld2D : RuntimeSystem
{
    /// <summary>Gravity of a new world, units per second squared.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>The solver clamps a body's travel to 2 units a solver step; a step is split so no body comes near that.</summary>
    private const float SafeTravelPerSubstep = 1.5f;

    /// <summary>At most this many solver steps make one physics step; 1.5 units each covers 5,400 units a second at 60 Hz.</summary>
    public const int MaxSubsteps = 60;

    private readonly AWorld _world;
    private readonly List<Body2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly PairBook _contacts;
    private readonly PairBook _volumes;
    private readonly QueryCallback _triggerQuery;
    private ABody? _ground;
    private bool _stepping;
    private Vector2 _gravity = DefaultGravity;

    // State of the trigger query in flight, kept in fields so the callback allocates nothing.
    private Collider2D _triggerCollider = null!;
    private AFixture _triggerFixture = null!;
    private int _triggerChild;
    private bool _triggerStatic;

    public PhysicsWorld2D()
    {
        _world = new AWorld(_gravity.ToAether());
        _contacts = new PairBook(PairKind.Contact, BodyEntityOf);
        _volumes = new PairBook(PairKind.Volume, BodyEntityOf);
        _triggerQuery = TriggerQuery;
    }

    public override int Order => 0;

    /// <summary>Which layers collide; change it through <see cref="IgnoreLayerCollision"/> so existing contacts follow.</summary>
    public LayerCollisionMatrix Matrix { get; } = new();

    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = value.ToAether();
            foreach (var body in _bodies)
                body.WakeUp();
        }
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Matrix.Ignore(layerA, layerB, ignore);
        foreach (var collider in _colliders)
            if (collider.BuiltLayer >= 0)
                collider.ApplyFilter(Matrix);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !Matrix.Collides(layerA, layerB);

    // ---- registration ----

    internal void AddBody(Body2D body)
    {
        if (!_bodies.Contains(body))
            _bodies.Add(body);
    }

    internal void RemoveBody(Body2D body) => _bodies.Remove(body);

    internal void AddCollider(Collider2D collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
        if (_stepping)
            return;
        // Built at once, so the body's mass and centre are right before anyone sets a velocity.
        collider.Sync(this);
        collider.AttachedBody?.ApplyMass();
    }

    /// <summary>A collider stops: its exits are reported now, inside the call that disabled it.</summary>
    internal void RemoveCollider(Collider2D collider)
    {
        _colliders.Remove(collider);
        collider.Release(this);
        ReportExits(collider);
    }

    internal void ReportExits(Collider collider)
    {
        _contacts.RemoveCollider(collider);
        _volumes.RemoveCollider(collider);
    }

    internal void ReportExitsOfBody(Body2D body)
    {
        // Exit handlers may disable colliders of this body, which shortens the list under the loop.
        var colliders = body.Colliders;
        for (int i = colliders.Count - 1; i >= 0; i--)
            if (i < colliders.Count)
                ReportExits(colliders[i]);
    }

    internal ABody CreateBody(Body2D owner, Pose2D pose, ABodyType type)
    {
        var body = _world.CreateBody(pose.Position.ToAether(), pose.Angle, type);
        body.Tag = owner;
        return body;
    }

    internal ABody CreateStaticBody(Pose2D pose) => _world.CreateBody(pose.Position.ToAether(), pose.Angle, ABodyType.Static);

    internal void DestroyBody(ABody body)
    {
        if (body.World == _world)
            _world.Remove(body);
    }

    /// <summary>A static body at the origin, for joints fixed to the world.</summary>
    internal ABody Ground => _ground ??= _world.CreateBody(default, 0f, ABodyType.Static);

    internal AWorld Solver => _world;

    internal bool IsStepping => _stepping;

    private static Entity? BodyEntityOf(Collider collider) => collider is Collider2D c2 ? c2.BodyEntity : null;

    // ---- the step ----

    /// <summary>Brings bodies and colliders in line with their transforms; queries call it too, so they see moves at once.</summary>
    internal void Sync()
    {
        if (_stepping)
            return;
        foreach (var body in _bodies)
            body.SyncFromTransform();
        // Colliders are few enough to check each time; most return at the first comparison.
        for (int i = 0; i < _colliders.Count; i++)
            _colliders[i].Sync(this);
        foreach (var body in _bodies)
            body.ApplyMass();
    }

    protected internal override void OnPhysicsStep(float dt)
    {
        Sync();
        foreach (var body in _bodies)
            if (body.Simulated)
                body.BeginStep(dt, _gravity);
        int substeps = SubstepsFor(dt);
        var iterations = new SolverIterations
        {
            VelocityIterations = SolverSettings.VelocityIterations,
            PositionIterations = SolverSettings.PositionIterations,
            TOIVelocityIterations = SolverSettings.TOIVelocityIterations,
            TOIPositionIterations = SolverSettings.TOIPositionIterations,
            // Forces apply to every part of a split step, then go.
            AutoClearForces = false,
        };
        _stepping = true;
        try
        {
            for (int i = 0; i < substeps; i++)
                _world.Step(dt / substeps, ref iterations);
            _world.ClearForces();
        }
        finally
        {
            _stepping = false;
        }
        foreach (var body in _bodies)
            if (body.Simulated)
                body.EndStep();
        FindContacts();
        FindVolumes();
    }

    protected internal override void OnAfterPhysicsStep(float dt)
    {
        _contacts.Deliver();
        _volumes.Deliver();
    }

    protected internal override void OnShutdown()
    {
        _contacts.Clear();
        _volumes.Clear();
        _world.Clear();
        _bodies.Clear();
        _colliders.Clear();
    }

    /// <summary>Parts in which to take a step so that no body travels near the solver's limit in one of them.</summary>
    private int SubstepsFor(float dt)
    {
        float fastest = 0f;
        float fall = _gravity.Length() * dt;
        foreach (var body in _bodies)
        {
            var solver = body.SolverBody;
            if (solver is null || !body.Simulated || body.Type == BodyType2D.Static || !solver.Awake)
                continue;
            float speed = solver.LinearVelocity.ToNumerics().Length() + fall * MathF.Abs(body.GravityScale);
            fastest = MathF.Max(fastest, speed);
        }
        float travel = fastest * dt;
        return travel <= SafeTravelPerSubstep ? 1 : Math.Min(MaxSubsteps, (int)MathF.Ceiling(travel / SafeTravelPerSubstep));
    }

    private void FindContacts()
    {
        _contacts.BeginStep();
        var head = _world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled)
                continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
                continue;
            var pair = _contacts.Touch(a, a.PhysicsId, b, b.PhysicsId, out bool first);
            contact.GetWorldManifold(out var normal, out var points);
            var points2 = pair.Points!;
            if (first)
            {
                points2.Clear();
                // The solver's normal runs from fixture A to fixture B; the pair's side A may be either.
                var n = normal.ToNumerics();
                if (!ReferenceEquals(pair.A, a))
                    n = -n;
                FillSides(pair, n);
            }
            for (int i = 0; i < contact.Manifold.PointCount && points2.Count < MaxContactPoints; i++)
                points2.Add(points[i].ToNumerics());
        }
        _contacts.EndStep();
    }

    private const int MaxContactPoints = 8;

    private static void FillSides(ColliderPair pair, Vector2 normalAToB)
    {
        var a = (Collider2D)pair.A;
        var b = (Collider2D)pair.B;
        var va = a.AttachedBody is { } bodyA ? bodyA.PreStepVelocity : Vector2.Zero;
        var vb = b.AttachedBody is { } bodyB ? bodyB.PreStepVelocity : Vector2.Zero;
        var ca = pair.ContactA!;
        ca.Normal = normalAToB;
        ca.OwnVelocity = va;
        ca.OtherVelocity = vb;
        ca.RelativeVelocity = va - vb;
        var cb = pair.ContactB!;
        cb.Normal = -normalAToB;
        cb.OwnVelocity = vb;
        cb.OtherVelocity = va;
        cb.RelativeVelocity = vb - va;
    }

    // Trigger volumes are found here rather than by the solver, so kinematic and sleeping bodies report too.
    private void FindVolumes()
    {
        _volumes.BeginStep();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.BuiltAsTrigger || collider.Fixtures.Count == 0)
                continue;
            var body = collider.AttachedBody;
            if (body is not null && (!body.Simulated || !body.IsActiveAndEnabled))
                continue;
            _triggerCollider = collider;
            _triggerStatic = body is null || body.Type == BodyType2D.Static;
            var fixtures = collider.Fixtures;
            for (int f = 0; f < fixtures.Count; f++)
            {
                var fixture = fixtures[f];
                _triggerFixture = fixture;
                // The box comes from the body's pose now: a sensor's broad-phase box is not kept up with a moving body.
                fixture.Body.GetTransform(out ATransform xf);
                for (int child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    _triggerChild = child;
                    fixture.Shape.ComputeAABB(out var aabb, ref xf, child);
                    _world.QueryAABB(_triggerQuery, ref aabb);
                }
            }
        }
        _triggerCollider = null!;
        _triggerFixture = null!;
        _volumes.EndStep();
    }

    /// <summary>Whether two convex pieces overlap or touch.</summary>
    private static bool Overlaps(in DistanceProxy a, in ATransform xfA, in DistanceProxy b, in ATransform xfB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = true };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < OverlapTolerance;
    }

    private const float OverlapTolerance = 10f * SolverSettings.Epsilon;

    private bool TriggerQuery(AFixture other)
    {
        if (other.Tag is not Collider2D otherCollider || ReferenceEquals(otherCollider, _triggerCollider))
            return true;
        var trigger = _triggerCollider;
        var otherBody = otherCollider.AttachedBody;
        bool otherStatic = otherBody is null || otherBody.Type == BodyType2D.Static;
        if (_triggerStatic && otherStatic)
            return true;
        if (otherBody is not null && ReferenceEquals(otherBody, trigger.AttachedBody))
            return true;
        if (!Matrix.Collides(trigger.BuiltLayer, otherCollider.BuiltLayer))
            return true;
        long key = PairBook.KeyOf(trigger.PhysicsId, otherCollider.PhysicsId);
        if (_volumes.SeenThisStep(key))
            return true;
        _triggerFixture.Body.GetTransform(out ATransform xfA);
        other.Body.GetTransform(out ATransform xfB);
        var triggerProxy = trigger.ProxyOf(_triggerFixture, _triggerChild);
        for (int child = 0; child < other.ProxyCount; child++)
        {
            if (Overlaps(triggerProxy, xfA, otherCollider.ProxyOf(other, child), xfB))
            {
                _volumes.Touch(trigger, trigger.PhysicsId, otherCollider, otherCollider.PhysicsId, out _);
                break;
            }
        }
        return true;
    }
}
