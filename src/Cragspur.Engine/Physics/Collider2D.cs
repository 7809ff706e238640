using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using Category = nkast.Aether.Physics2D.Dynamics.Category;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Cragspur.Engine.Physics;

/// <summary>
/// A 2D collider in the play plane. It belongs to the nearest <see cref="Body2D"/> on its entity or above it, and
/// stands still as a static collider when there is none. However the solver splits its shape, it is one collider:
/// it reports one enter, one exit and one contact per partner, to its own entity and to its body's entity.
/// Mirrored and scaled entities shape it as they are drawn; shapes without area are logged once and skipped.
/// </summary>
public abstract class Collider2D : Collider
{
    private static int _nextId;

    private readonly List<Fixture> _fixtures = new();
    // The overlap test's view of each piece, made once per build: making one per test would allocate every step.
    private readonly List<DistanceProxy[]> _proxies = new();
    private readonly List<Shape> _shapes = new();
    private PhysicsWorld2D? _world;
    // The body tells its colliders before it is destroyed and they drop it, so plain null tests on it are safe.
    private Body2D? _host;
    private ABody? _ownBody;
    private Matrix3x2 _relative;
    private int _version = int.MinValue;
    private int _layer = -1;
    private bool _builtTrigger;
    private bool _shapeDirty = true;
    private bool _hostDirty = true;
    private bool _warned;
    private Vector2 _offset;
    private float _density = 1f;
    private float _friction = DefaultFriction;
    private float _bounciness;

    /// <summary>Friction of a collider that is not told otherwise.</summary>
    public const float DefaultFriction = 0.4f;

    internal int PhysicsId { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>Shifts the shape in the entity's own space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; MarkShapeDirty(); }
    }

    /// <summary>Mass per unit area, used when the body takes its mass from its colliders.</summary>
    public float Density
    {
        get => _density;
        set { _density = Math.Max(0f, value); _host?.MarkMassDirty(); }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = Math.Max(0f, value); foreach (var f in _fixtures) f.Friction = _friction; }
    }

    /// <summary>Restitution: 0 keeps nothing of the approach speed, 1 bounces back fully.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0f, 1f); foreach (var f in _fixtures) f.Restitution = _bounciness; }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Body2D? AttachedBody => _host == null ? null : _host;

    /// <summary>True when the solver holds at least one piece of this collider (false for a degenerate shape).</summary>
    public bool HasShape => _fixtures.Count > 0;

    /// <summary>Adds this collider's solver shapes, built in the body's frame through <paramref name="toBody"/>.</summary>
    private protected abstract void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into);

    /// <summary>Called by subclasses when a shape parameter changes.</summary>
    private protected void MarkShapeDirty()
    {
        _shapeDirty = true;
    }

    /// <summary>Logs a degenerate shape once for this collider.</summary>
    private protected void WarnDegenerate(string what)
    {
        if (_warned)
            return;
        _warned = true;
        Log.Warning($"{this}: {what}; the shape is skipped.");
    }

    protected sealed override void OnActivated()
    {
        _world = Runtime.Current.GetSystem<PhysicsWorld2D>();
        _hostDirty = true;
        _shapeDirty = true;
        _version = int.MinValue;
        _world.AddCollider(this);
    }

    protected sealed override void OnDeactivated()
    {
        _world?.RemoveCollider(this);
    }

    internal List<Fixture> Fixtures => _fixtures;

    /// <summary>The overlap test's view of one child of one of this collider's pieces.</summary>
    internal DistanceProxy ProxyOf(Fixture fixture, int child)
    {
        for (int i = 0; i < _fixtures.Count; i++)
            if (ReferenceEquals(_fixtures[i], fixture))
                return _proxies[i][child];
        return new DistanceProxy(fixture.Shape, child);
    }

    internal void MarkHostDirty()
    {
        _hostDirty = true;
    }

    /// <summary>The entity of the body, when the body sits on another entity than the collider.</summary>
    internal Entity? BodyEntity => _host == null ? null : _host.Entity;

    internal bool BuiltAsTrigger => _builtTrigger;

    internal int BuiltLayer => _layer;

    /// <summary>Brings the solver's pieces in line with the transform, the host body, the layer and the trigger flag.</summary>
    internal void Sync(PhysicsWorld2D world)
    {
        var transform = Transform;
        int version = transform.Version;
        int layer = Entity.Layer;
        bool trigger = IsTrigger;
        if (version == _version && !_shapeDirty && !_hostDirty && layer == _layer && trigger == _builtTrigger)
            return;

        if (_hostDirty || version != _version)
        {
            var host = FindHost();
            if (!ReferenceEquals(host, _host))
            {
                DestroyFixtures();
                _host?.Detach(this);
                _host = host;
                _host?.Attach(this);
                if (_host is not null)
                    DestroyOwnBody(world);
                _shapeDirty = true;
            }
            _hostDirty = false;
        }
        if (trigger != _builtTrigger)
        {
            world.ReportExits(this);
            _shapeDirty = true;
        }

        var pose = Pose2D.FromMatrix(_host is null ? transform.LocalToWorld : _host.Transform.LocalToWorld);
        if (_host is null)
        {
            if (_ownBody is null)
                _ownBody = world.CreateStaticBody(pose);
            else if (version != _version)
                _ownBody.SetTransform(pose.Position.ToAether(), pose.Angle);
        }

        var relative = pose.Relative(transform.LocalToWorld);
        _version = version;
        _builtTrigger = trigger;
        if (_shapeDirty || !Pose2D.Close(relative, _relative))
        {
            _relative = relative;
            _layer = layer;
            Rebuild(world);
        }
        else if (layer != _layer)
        {
            _layer = layer;
            ApplyFilter(world.Matrix);
        }
        _shapeDirty = false;
    }

    /// <summary>Records the transform's version after the world wrote the body's pose, so the write is not taken for a move.</summary>
    internal void AcceptTransformVersion() => _version = Transform.Version;

    internal void ApplyFilter(LayerCollisionMatrix matrix)
    {
        var category = (Category)(1 << _layer);
        var collidesWith = _builtTrigger ? Category.None : (Category)matrix.MaskFor(_layer).Bits;
        foreach (var f in _fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
        }
    }

    /// <summary>Takes the collider out of the solver: its pieces, its own static body and its place on the host.</summary>
    internal void Release(PhysicsWorld2D world)
    {
        DestroyFixtures();
        DestroyOwnBody(world);
        _host?.Detach(this);
        _host = null;
        _hostDirty = true;
    }

    /// <summary>The host body's solver body was removed with its pieces; the collider finds a new host at the next sync.</summary>
    internal void LoseHost()
    {
        _fixtures.Clear();
        _proxies.Clear();
        _host = null;
        _hostDirty = true;
        _shapeDirty = true;
    }

    private void Rebuild(PhysicsWorld2D world)
    {
        DestroyFixtures();
        var body = _host is null ? _ownBody! : _host.EnsureBody(world);
        _shapes.Clear();
        float density = _builtTrigger ? 0f : _host is not null && _host.AutoMass ? _density : 1f;
        BuildShapes(_relative, density, _shapes);
        foreach (var shape in _shapes)
        {
            Fixture fixture;
            try
            {
                fixture = body.CreateFixture(shape);
            }
            catch (Exception e)
            {
                WarnDegenerate($"the solver refused a piece ({e.Message})");
                continue;
            }
            fixture.Tag = this;
            fixture.IsSensor = _builtTrigger;
            fixture.Friction = _friction;
            fixture.Restitution = _bounciness;
            _fixtures.Add(fixture);
            var proxies = new DistanceProxy[fixture.Shape.ChildCount];
            for (int child = 0; child < proxies.Length; child++)
                proxies[child] = new DistanceProxy(fixture.Shape, child);
            _proxies.Add(proxies);
        }
        _shapes.Clear();
        ApplyFilter(world.Matrix);
        _host?.MarkMassDirty();
    }

    private void DestroyFixtures()
    {
        foreach (var f in _fixtures)
            f.Body?.Remove(f);
        if (_fixtures.Count > 0)
            _host?.MarkMassDirty();
        _fixtures.Clear();
        _proxies.Clear();
    }

    private void DestroyOwnBody(PhysicsWorld2D world)
    {
        if (_ownBody is null)
            return;
        world.DestroyBody(_ownBody);
        _ownBody = null;
    }

    private Body2D? FindHost()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.Entity.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Body2D body && !body.IsDestroyed && !body.IsGoing)
                    return body;
        }
        return null;
    }
}
