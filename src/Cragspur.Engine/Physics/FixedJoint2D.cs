using WeldJoint = nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint;

namespace Cragspur.Engine.Physics;

/// <summary>
/// Holds this entity's body rigidly to <see cref="ConnectedBody"/> (or to the world when none) in the pose they have
/// when the joint starts. The joint lasts while the component is active and enabled.
/// </summary>
public sealed class FixedJoint2D : Component
{
    private Body2D? _connected;
    private bool _collideConnected;
    private WeldJoint? _joint;
    private PhysicsWorld2D? _world;

    public Body2D? ConnectedBody
    {
        get => _connected == null ? null : _connected;
        set { _connected = value; Rebuild(); }
    }

    /// <summary>Lets the two bodies still collide with each other.</summary>
    public bool CollideConnected
    {
        get => _collideConnected;
        set { _collideConnected = value; Rebuild(); }
    }

    protected override void OnActivated()
    {
        _world = Runtime.Current.GetSystem<PhysicsWorld2D>();
        Create();
    }

    protected override void OnDeactivated() => Remove();

    private void Rebuild()
    {
        if (!IsActiveAndEnabled)
            return;
        Remove();
        Create();
    }

    private void Create()
    {
        var own = GetComponent<Body2D>();
        if (own == null || _world is null)
        {
            Log.Warning($"{this}: a fixed joint needs a Body2D on its entity.");
            return;
        }
        _world.Sync();
        var a = own.EnsureBody(_world);
        var b = _connected == null ? _world.Ground : _connected.EnsureBody(_world);
        if (ReferenceEquals(a, b))
            return;
        _joint = new WeldJoint(a, b, a.Position, a.Position, true) { CollideConnected = _collideConnected };
        _world.Solver.Add(_joint);
    }

    private void Remove()
    {
        if (_joint is not null && _world is not null && _joint.World == _world.Solver)
            _world.Solver.Remove(_joint);
        _joint = null;
    }
}
