namespace Cragspur.Engine.Physics;

/// <summary>
/// A 3D collider for rays and trigger volumes; 3D colliders never push each other. It follows its transform as it
/// moves, mirrored and scaled included, and reports volume events to its entity and to the entity of the nearest
/// <see cref="Body3D"/> above it. Disabling it reports its exits inside that call; enabling it gives fresh enters at
/// the next step.
/// </summary>
public abstract class Collider3D : Collider
{
    private static int _nextId;

    private PhysicsWorld3D? _world;
    private int _version = int.MinValue;
    private int _builtShape = -1;
    private int _shapeVersion;
    private Matrix4x4 _toWorld;
    private Matrix4x4 _toLocal;
    private bool _invertible;
    private Body3D? _body;

    internal int PhysicsId { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>World-space box around the collider, as of the last refresh.</summary>
    internal Bounds WorldBounds { get; private set; }

    /// <summary>Centre and half edges of the collider's box in the world; edges may be skewed by scaled parents.</summary>
    internal Vector3 BoxCenter { get; private set; }

    internal Vector3 BoxAxisX { get; private set; }

    internal Vector3 BoxAxisY { get; private set; }

    internal Vector3 BoxAxisZ { get; private set; }

    internal bool HasShape => _invertible && HasLocalShape;

    internal Entity? BodyEntity => _body == null ? null : _body.Entity;

    internal Body3D? Body => _body == null ? null : _body;

    /// <summary>The shape's box in the entity's own space.</summary>
    private protected abstract Bounds LocalBounds { get; }

    private protected virtual bool HasLocalShape => true;

    /// <summary>Nearest hit of a ray in the entity's own space; distances are in units of <paramref name="direction"/>.</summary>
    private protected abstract bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle);

    private protected void MarkShapeChanged() => _shapeVersion++;

    /// <summary>A version that rises when the shape's own data changes (a mesh edited in place, for one).</summary>
    private protected virtual int ShapeVersion => _shapeVersion;

    protected sealed override void OnActivated()
    {
        _world = Runtime.Current.GetSystem<PhysicsWorld3D>();
        _version = int.MinValue;
        _world.Add(this);
    }

    protected sealed override void OnDeactivated() => _world?.Remove(this);

    /// <summary>Brings the world-space data in line with the transform and the shape.</summary>
    internal void Refresh()
    {
        var transform = Transform;
        int version = transform.Version;
        int shape = ShapeVersion;
        if (version == _version && shape == _builtShape)
            return;
        if (version != _version)
            _body = transform.Entity.GetComponentInParent<Body3D>();
        _version = version;
        _builtShape = shape;
        _toWorld = transform.LocalToWorld;
        _invertible = Matrix4x4.Invert(_toWorld, out _toLocal);
        var local = LocalBounds;
        BoxCenter = Vector3.Transform(local.Center, _toWorld);
        BoxAxisX = Vector3.TransformNormal(new Vector3(local.Extents.X, 0f, 0f), _toWorld);
        BoxAxisY = Vector3.TransformNormal(new Vector3(0f, local.Extents.Y, 0f), _toWorld);
        BoxAxisZ = Vector3.TransformNormal(new Vector3(0f, 0f, local.Extents.Z), _toWorld);
        var extents = Vector3.Abs(BoxAxisX) + Vector3.Abs(BoxAxisY) + Vector3.Abs(BoxAxisZ);
        WorldBounds = new Bounds(BoxCenter, extents);
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, Vector3 inverseDirection, float maxDistance, out RaycastHit3D hit)
    {
        hit = default;
        Refresh();
        if (!HasShape)
            return false;
        var bounds = WorldBounds;
        if (!MeshBvh.HitsBox(origin, inverseDirection, bounds.Min, bounds.Max, maxDistance))
            return false;
        // The ray moves into the collider's own space; its direction is not normalised there, so distances stay world distances.
        var localOrigin = Vector3.Transform(origin, _toLocal);
        var localDirection = Vector3.TransformNormal(direction, _toLocal);
        if (!RaycastLocal(localOrigin, localDirection, maxDistance, out float distance, out var localNormal, out int triangle))
            return false;
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(_toLocal)).SafeNormalize();
        hit = new RaycastHit3D(this, origin + direction * distance, normal, distance, triangle);
        return true;
    }
}
