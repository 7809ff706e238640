namespace Cragspur.Engine.Physics;

/// <summary>
/// Base of every collider, 2D and 3D. A trigger collider reports volume events instead of colliding. Disabling a
/// collider reports its exits inside that call; enabling one gives fresh enters at the next step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Reports volume events and takes no part in collisions.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The layer of the entity this collider sits on.</summary>
    public int Layer => Entity.Layer;
}
