using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Cragspur.Engine.Physics;

/// <summary>
/// A rigid body in the play plane. Its colliders sit on its entity or on children. The transform and the body stay
/// together: moving or re-parenting the transform moves the body at the next physics step or query (its z is
/// kept), and after each step the body writes its pose back. A kinematic body whose transform is animated sweeps to
/// the new pose by velocity, so it carries and pushes what it touches. Angles are in degrees, forces in SI units.
/// </summary>
public sealed class Body2D : Component
{
    /// <summary>Angular damping of a body that is not told otherwise.</summary>
    public const float DefaultAngularDrag = 0.05f;

    // A kinematic body sweeps by velocity to where its transform went; a jump further than this in one step is a teleport.
    private const float SweepMaxDistance = 5f;
    private const float MinMass = 1e-4f;

    private readonly List<Collider2D> _colliders = new();
    private PhysicsWorld2D? _world;
    private ABody? _body;
    private BodyType2D _type = BodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _mass = 1f;
    private bool _autoMass;
    private float _gravityScale = 1f;
    private float _linearDrag;
    private float _angularDrag = DefaultAngularDrag;
    private bool _freezeRotation;
    private bool _simulated = true;
    private bool _continuous;
    private bool _canSleep = true;
    private bool _massDirty = true;

    // The pose last agreed between body and transform, and the transform version that goes with it.
    private int _version = int.MinValue;
    private Vector2 _writtenPosition;
    private float _writtenAngle;

    // A move carried out by velocity during the next step.
    private Vector2? _movePosition;
    private float? _moveAngle;
    private Pose2D? _sweepFrom;
    private bool _sweepFromTransform;
    private bool _sweeping;
    private Pose2D _sweepTarget;
    private Vector2 _savedVelocity;
    private float _savedAngularVelocity;

    /// <summary>Velocity before the last step's solver ran; contacts report it.</summary>
    internal Vector2 PreStepVelocity;

    /// <summary>True while the body is being destroyed, so its colliders look for another host.</summary>
    internal bool IsGoing { get; private set; }

    public BodyType2D Type
    {
        get => _type;
        set
        {
            if (_type == value)
                return;
            _type = value;
            if (_body is not null)
            {
                _body.BodyType = ToSolver(value);
                _massDirty = true;
                ApplyMass();
            }
        }
    }

    public bool IsKinematic
    {
        get => _type == BodyType2D.Kinematic;
        set => Type = value ? BodyType2D.Kinematic : BodyType2D.Dynamic;
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => _body is null ? _velocity : _body.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (_body is not null)
                _body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => (_body is null ? _angularVelocity : _body.AngularVelocity) * MathUtil.Rad2Deg;
        set
        {
            _angularVelocity = value * MathUtil.Deg2Rad;
            if (_body is not null)
                _body.AngularVelocity = _angularVelocity;
        }
    }

    /// <summary>The body's mass. Setting it gives an explicit mass, spread over the colliders by their areas.</summary>
    public float Mass
    {
        get
        {
            ApplyMass();
            return _body is not null && _type == BodyType2D.Dynamic ? _body.Mass : _mass;
        }
        set
        {
            _mass = float.IsFinite(value) ? Math.Max(MinMass, value) : 1f;
            _autoMass = false;
            _massDirty = true;
            ApplyMass();
        }
    }

    /// <summary>Takes the mass from the colliders' areas and densities instead of <see cref="Mass"/>.</summary>
    public bool AutoMass
    {
        get => _autoMass;
        set { _autoMass = value; _massDirty = true; ApplyMass(); }
    }

    /// <summary>Rotational inertia about the body's origin.</summary>
    public float Inertia
    {
        get
        {
            ApplyMass();
            return _body is null ? 0f : _body.Inertia;
        }
    }

    /// <summary>How strongly gravity pulls this body; 0 floats.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (_body is not null)
                _body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = Math.Max(0f, value);
            if (_body is not null)
                _body.LinearDamping = _linearDrag;
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0f, value);
            if (_body is not null)
                _body.AngularDamping = _angularDrag;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (_body is not null)
                _body.FixedRotation = value;
        }
    }

    /// <summary>Sweeps the body against other moving bodies too, not only against static ones.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (_body is not null)
                _body.IsBullet = value;
        }
    }

    public bool CanSleep
    {
        get => _canSleep;
        set
        {
            _canSleep = value;
            if (_body is not null)
                _body.SleepingAllowed = value;
        }
    }

    /// <summary>Takes part in the simulation. Turning it off reports every exit of its colliders inside the call.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value)
                return;
            _simulated = value;
            if (_body is null || !IsActiveAndEnabled)
                return;
            if (!value)
                _world!.ReportExitsOfBody(this);
            _body.Enabled = value;
        }
    }

    /// <summary>World position of the body's origin in the play plane.</summary>
    public Vector2 Position
    {
        get
        {
            if (_body is null)
                return Transform.Position.XY();
            SyncFromTransform();
            return _body.Position.ToNumerics();
        }
        set
        {
            if (_body is null)
            {
                Transform.Position = value.ToVector3(Transform.Position.Z);
                return;
            }
            _body.SetTransform(value.ToAether(), _body.Rotation);
            WriteTransform();
        }
    }

    /// <summary>Degrees, counter-clockwise positive.</summary>
    public float Rotation
    {
        get
        {
            if (_body is null)
                return Pose2D.FromMatrix(Transform.LocalToWorld).Angle * MathUtil.Rad2Deg;
            SyncFromTransform();
            return _body.Rotation * MathUtil.Rad2Deg;
        }
        set
        {
            if (_body is null)
            {
                Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
                return;
            }
            _body.SetTransform(_body.Position, value * MathUtil.Deg2Rad);
            WriteTransform();
        }
    }

    public bool IsSleeping => _body is not null && !_body.Awake;

    public void WakeUp()
    {
        if (_body is not null)
            _body.Awake = true;
    }

    public void Sleep()
    {
        if (_body is not null)
            _body.Awake = false;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || !float.IsFinite(force.X) || !float.IsFinite(force.Y))
            return;
        if (mode == ForceMode2D.Impulse)
            _body.ApplyLinearImpulse(force.ToAether());
        else
            _body.ApplyForce(force.ToAether());
    }

    public void AddImpulse(Vector2 impulse) => AddForce(impulse, ForceMode2D.Impulse);

    /// <summary>Torque in newton metres (an angular impulse for <see cref="ForceMode2D.Impulse"/>), counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || !float.IsFinite(torque))
            return;
        if (mode == ForceMode2D.Impulse)
            _body.ApplyAngularImpulse(torque);
        else
            _body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a position during the next step, by velocity, so it pushes and carries what it meets.</summary>
    public void MovePosition(Vector2 position)
    {
        _movePosition = position;
    }

    /// <summary>Turns the body to an angle in degrees during the next step, by angular velocity.</summary>
    public void MoveRotation(float degrees)
    {
        _moveAngle = degrees * MathUtil.Deg2Rad;
    }

    protected override void OnActivated()
    {
        _world = Runtime.Current.GetSystem<PhysicsWorld2D>();
        var body = EnsureBody(_world);
        _world.AddBody(this);
        body.Enabled = _simulated;
        // Colliders that stood static below this entity now move with it.
        foreach (var collider in Entity.GetComponentsInChildren<Collider2D>(true))
            collider.MarkHostDirty();
    }

    protected override void OnDeactivated()
    {
        if (_world is null || _body is null)
            return;
        _world.ReportExitsOfBody(this);
        _body.Enabled = false;
        _world.RemoveBody(this);
    }

    protected override void OnDestroyed()
    {
        IsGoing = true;
        foreach (var collider in _colliders)
            collider.LoseHost();
        _colliders.Clear();
        if (_body is not null && _world is not null)
            _world.DestroyBody(_body);
        _body = null;
    }

    // ---- for the world and the colliders ----

    internal IReadOnlyList<Collider2D> Colliders => _colliders;

    internal ABody? SolverBody => _body;

    internal void Attach(Collider2D collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
    }

    internal void Detach(Collider2D collider) => _colliders.Remove(collider);

    internal void MarkMassDirty() => _massDirty = true;

    internal ABody EnsureBody(PhysicsWorld2D world)
    {
        if (_body is not null)
            return _body;
        _world = world;
        var pose = Pose2D.FromMatrix(Transform.LocalToWorld);
        var body = world.CreateBody(this, pose, ToSolver(_type));
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity;
        body.LinearDamping = _linearDrag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = _freezeRotation;
        body.IsBullet = _continuous;
        body.SleepingAllowed = _canSleep;
        body.IgnoreGravity = _gravityScale != 1f;
        body.Enabled = false;
        _body = body;
        _writtenPosition = pose.Position;
        _writtenAngle = pose.Angle;
        _version = Transform.Version;
        _massDirty = true;
        return body;
    }

    /// <summary>Spreads the mass over the colliders; their pieces carry density 1 unless the mass comes from them.</summary>
    internal void ApplyMass()
    {
        if (!_massDirty || _body is null)
            return;
        _massDirty = false;
        if (_type != BodyType2D.Dynamic)
            return;
        foreach (var collider in _colliders)
        {
            float density = collider.BuiltAsTrigger ? 0f : _autoMass ? collider.Density : 1f;
            foreach (var fixture in collider.Fixtures)
                if (fixture.Shape.Density != density)
                    fixture.Shape.Density = density;
        }
        _body.ResetMassData();
        if (_autoMass)
            return;
        float areaMass = _body.Mass;
        float inertia = _body.Inertia;
        _body.Mass = _mass;
        if (inertia > 0f && areaMass > 0f)
            _body.Inertia = inertia * (_mass / areaMass);
    }

    /// <summary>Follows a transform that was moved, re-parented or animated since the body last wrote it.</summary>
    internal void SyncFromTransform()
    {
        if (_body is not { } body || (_world is not null && _world.IsStepping))
            return;
        var transform = Transform;
        int version = transform.Version;
        if (version == _version)
            return;
        _version = version;
        var pose = Pose2D.FromMatrix(transform.LocalToWorld);
        if (_type == BodyType2D.Kinematic)
        {
            // Placed now so queries see it; the step starts it from where it was and sweeps it here by velocity.
            _sweepFrom ??= new Pose2D(body.Position.ToNumerics(), body.Rotation);
        }
        float angle = body.Rotation + WrapAngle(pose.Angle - _writtenAngle);
        body.SetTransform(pose.Position.ToAether(), angle);
        _writtenPosition = pose.Position;
        _writtenAngle = angle;
    }

    /// <summary>Before the step: turns pending moves and followed transforms into velocities for this step.</summary>
    internal void BeginStep(float dt, Vector2 gravity)
    {
        var body = _body!;
        if (_movePosition.HasValue || _moveAngle.HasValue || _sweepFrom.HasValue)
        {
            var here = new Pose2D(body.Position.ToNumerics(), body.Rotation);
            var from = _sweepFrom ?? here;
            float targetAngle = _moveAngle.HasValue ? here.Angle + WrapAngle(_moveAngle.Value - here.Angle) : here.Angle;
            var target = new Pose2D(_movePosition ?? here.Position, targetAngle);
            // A sweep that only follows the transform leaves the transform as it is; a requested move writes it.
            _sweepFromTransform = !_movePosition.HasValue && !_moveAngle.HasValue;
            _sweepFrom = null;
            _movePosition = null;
            _moveAngle = null;
            if (Vector2.Distance(from.Position, target.Position) <= SweepMaxDistance && dt > 0f)
            {
                body.SetTransform(from.Position.ToAether(), from.Angle);
                _savedVelocity = body.LinearVelocity.ToNumerics();
                _savedAngularVelocity = body.AngularVelocity;
                body.LinearVelocity = ((target.Position - from.Position) / dt).ToAether();
                body.AngularVelocity = _freezeRotation ? 0f : (target.Angle - from.Angle) / dt;
                _sweepTarget = target;
                _sweeping = true;
            }
            else
            {
                body.SetTransform(target.Position.ToAether(), target.Angle);
                if (!_sweepFromTransform)
                    WriteTransform();
                _sweepFromTransform = false;
            }
        }
        if (_type == BodyType2D.Dynamic && _gravityScale != 1f && _gravityScale != 0f && body.Awake)
            body.ApplyForce((gravity * (_gravityScale * body.Mass)).ToAether());
        PreStepVelocity = body.LinearVelocity.ToNumerics();
    }

    /// <summary>After the step: lands sweeps exactly and writes the pose back to the transform.</summary>
    internal void EndStep()
    {
        var body = _body!;
        if (_sweeping)
        {
            _sweeping = false;
            body.SetTransform(_sweepTarget.Position.ToAether(), _sweepTarget.Angle);
            body.LinearVelocity = _savedVelocity.ToAether();
            body.AngularVelocity = _savedAngularVelocity;
            if (_sweepFromTransform)
            {
                // The transform is already where the body went.
                _sweepFromTransform = false;
                _writtenPosition = _sweepTarget.Position;
                _writtenAngle = _sweepTarget.Angle;
                return;
            }
            WriteTransform();
            return;
        }
        if (_type != BodyType2D.Static && body.Awake)
            WriteTransform();
    }

    private void WriteTransform()
    {
        var body = _body!;
        var position = body.Position.ToNumerics();
        float angle = body.Rotation;
        if (position == _writtenPosition && angle == _writtenAngle)
            return;
        var transform = Transform;
        if (position != _writtenPosition)
            transform.Position = position.ToVector3(transform.Position.Z);
        float turn = angle - _writtenAngle;
        if (turn != 0f)
        {
            // Under a mirrored parent a turn of the local rotation shows the other way round.
            float sign = transform.Parent is null ? 1f : Pose2D.MirrorSign(transform.Parent.LocalToWorld);
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sign * turn) * transform.LocalRotation;
        }
        _writtenPosition = position;
        _writtenAngle = angle;
        _version = transform.Version;
        foreach (var collider in _colliders)
            collider.AcceptTransformVersion();
    }

    private static float WrapAngle(float radians)
    {
        radians %= MathF.Tau;
        if (radians > MathF.PI)
            radians -= MathF.Tau;
        else if (radians <= -MathF.PI)
            radians += MathF.Tau;
        return radians;
    }

    private static ABodyType ToSolver(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => ABodyType.Kinematic,
        BodyType2D.Static => ABodyType.Static,
        _ => ABodyType.Dynamic,
    };
}
