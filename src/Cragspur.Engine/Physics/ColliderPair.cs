namespace Cragspur.Engine.Physics;

/// <summary>Two colliders that touch, kept from the step they meet until they part or one of them goes.</summary>
internal sealed class ColliderPair
{
    public required Collider A;
    public required Collider B;
    public long Key;

    /// <summary>The step in which the pair was last found touching.</summary>
    public int LastSeenStep;

    /// <summary>The enter report has been queued; later steps report held.</summary>
    public bool Entered;

    /// <summary>The enter report has reached the handlers, so an exit is owed.</summary>
    public bool EnterDelivered;

    /// <summary>Parted or removed: nothing more is reported for this pair.</summary>
    public bool Dead;

    // Contact pairs only: one record per side, reused every step so that a lasting contact allocates nothing.
    public Contact2D? ContactA;
    public Contact2D? ContactB;
    public List<Vector2>? Points;
}
