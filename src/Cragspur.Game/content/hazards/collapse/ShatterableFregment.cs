/*
 * Runs one pooled shard from its launch to its return. The factory sets a lifetime and number,
 * then moves the shard out from under its inactive holder; activation starts a timer routine, and
 * when that ends OnRecycled stills the body and calls the factory's Recycle, which parks the shard
 * again. The factory may also call OnRecycled early, to reuse a shard still in flight. The routine
 * handle _recycle is what InFlight reads, so it must be cleared on both paths.
 */
using Cragspur.Engine.Physics;

namespace Cragspur.Game;

/// <summary>One shard of a shattered object: its own mesh, collider and body, back in the pool when its time is up.</summary>
public sealed class ShatterableFregment : Component
{
    public int m_index;
    public MeshFilter? m_meshFilter;
    public MeshRenderer? m_meshRenderer;
    public Body2D? m_rigibody2D;
    public PolygonCollider2D? m_collider;
    public float m_recycalTime;
    public ShatterableFregmentFactory? m_factory;

    private Routine? _recycle;

    /// <summary>The build number; it also names the shard.</summary>
    public int Index
    {
        get => m_index;
        set
        {
            m_index = value;
            Entity.Name = "shatterable_" + value;
        }
    }

    public Vector3 Position => Transform.Position;

    public Vector3 LocalScale => Transform.LocalScale;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>Whether the shard is out in the scene now.</summary>
    public bool InFlight => _recycle is { IsRunning: true };

    protected override void OnCreated()
    {
        if (m_meshFilter == null)
            m_meshFilter = GetComponent<MeshFilter>();
        if (m_meshRenderer == null)
            m_meshRenderer = GetComponent<MeshRenderer>();
        if (m_rigibody2D == null)
            m_rigibody2D = GetComponent<Body2D>();
        if (m_collider == null)
            m_collider = GetComponent<PolygonCollider2D>();
    }

    protected override void OnActivated()
    {
        // A shard activated before Init has no factory or lifetime yet, so no timer starts.
        if (m_factory == null || m_recycalTime <= 0f)
            return;
        // Drops any earlier timer, which would otherwise cut the new flight short.
        StopRoutine(_recycle);
        _recycle = StartRoutine(CR_RecycleAfterLifetime());
    }

    public void Init(ShatterableFregmentFactory factory, float recycleTime)
    {
        // The lifetime given here is only a first value: the factory draws a new one each time it
        // hands the shard out.
        m_factory = factory;
        m_recycalTime = recycleTime;
    }

    public void SetParent(Transform? parent) => Transform.SetParent(parent, worldPositionStays: false);

    /// <summary>Gives the shard its own mesh, freeing the last one, and the object's material.</summary>
    public void SetMesh(Mesh mesh, Material? material)
    {
        if (m_meshFilter != null)
            m_meshFilter.SetMesh(mesh, owns: true);
        if (m_meshRenderer != null && material is not null)
            m_meshRenderer.SharedMaterial = material;
    }

    public void OnRecycled()
    {
        StopRoutine(_recycle);
        _recycle = null;
        var body = m_rigibody2D;
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.AngularDrag = 0f;
            body.Sleep();
        }
        Transform.LocalScale = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        if (m_factory != null)
            m_factory.Recycle(this);
    }

    private IEnumerator CR_RecycleAfterLifetime()
    {
        yield return Wait.Seconds(m_recycalTime);
        // Cleared first so that OnRecycled does not stop the routine it is being called from.
        _recycle = null;
        OnRecycled();
    }
}
