namespace Cragspur.Engine.Physics;

/// <summary>
/// One 2D collision as seen from one side, delivered after the physics step so handlers may change anything.
/// Velocities are from before the solver: <c>Vector2.Dot(Normal, RelativeVelocity)</c> is positive on approach.
/// One record serves a pair of colliders from enter to exit and is refilled each step; copy what must be kept.
/// </summary>
public sealed class Contact2D
{
    /// <summary>This side's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other side's collider.</summary>
    public Collider OtherCollider { get; internal set; } = null!;

    /// <summary>The entity of the other collider.</summary>
    public Entity Other => OtherCollider.Entity;

    /// <summary>This side's body; null for a collider without one.</summary>
    public Body2D? Body => Collider is Collider2D own ? own.AttachedBody : null;

    /// <summary>The first contact point.</summary>
    public Vector2 Point => Points.Count > 0 ? Points[0] : Vector2.Zero;

    /// <summary>Unit normal from this side towards the other at the first contact point.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>World contact points; the first is the one the normal belongs to.</summary>
    public IReadOnlyList<Vector2> Points { get; internal set; } = Array.Empty<Vector2>();

    /// <summary>This body's velocity minus the other's, before the solver ran.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>This body's own velocity before the solver.</summary>
    public Vector2 OwnVelocity { get; internal set; }

    /// <summary>The other body's velocity before the solver.</summary>
    public Vector2 OtherVelocity { get; internal set; }
}
