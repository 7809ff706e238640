namespace Cragspur.Engine.Physics;

/// <summary>
/// A 3D body that moves its transform by velocity each physics step and collides with nothing. A kinematic body moves
/// only by <see cref="MovePosition"/> and <see cref="MoveRotation"/>. Angular velocity is in degrees per second about world axes.
/// </summary>
public sealed class Body3D : Component
{
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;
    private float _drag;
    private float _angularDrag;

    /// <summary>Units per second, world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees per second about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool IsKinematic { get; set; }

    /// <summary>Holds the body's turn: angular velocity and <see cref="MoveRotation"/> leave it as it is.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = Math.Max(0f, value);
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = Math.Max(0f, value);
    }

    /// <summary>Places the body at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Turns the body at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Moves the body there at the next physics step.</summary>
    public void MovePosition(Vector3 position) => _movePosition = position;

    /// <summary>Turns the body so at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => _moveRotation = rotation;

    protected override void OnActivated() => Runtime.Current.GetSystem<PhysicsWorld3D>().Add(this);

    protected override void OnDeactivated() => Runtime.Current.GetSystem<PhysicsWorld3D>().Remove(this);

    internal void Step(float dt)
    {
        var transform = Transform;
        if (_movePosition is { } target)
        {
            transform.Position = target;
            _movePosition = null;
        }
        if (_moveRotation is { } turn)
        {
            if (!FreezeRotation)
                transform.Rotation = turn;
            _moveRotation = null;
        }
        if (IsKinematic)
            return;
        var velocity = Velocity;
        if (_drag > 0f)
            velocity *= 1f / (1f + _drag * dt);
        Velocity = velocity;
        if (velocity != Vector3.Zero)
            transform.Position += velocity * dt;
        var spin = AngularVelocity;
        if (_angularDrag > 0f)
            AngularVelocity = spin *= 1f / (1f + _angularDrag * dt);
        float degrees = spin.Length();
        if (degrees > 0f && !FreezeRotation)
        {
            var step = Quaternion.CreateFromAxisAngle(spin / degrees, degrees * dt * MathUtil.Deg2Rad);
            transform.Rotation = Quaternion.Normalize(step * transform.Rotation);
        }
    }
}
