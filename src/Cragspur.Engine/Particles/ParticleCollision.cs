namespace Cragspur.Engine.Particles;

/// <summary>What a particle does when it meets a 2D collider, and who hears of it.</summary>
public sealed class ParticleCollision
{
    public bool Enabled { get; set; }

    public LayerMask CollidesWith { get; set; } = LayerMask.Everything;

    /// <summary>Share of the speed into the surface kept as speed away from it, 0 to 1.</summary>
    public float Bounce { get; set; } = 0.5f;

    /// <summary>Share of the speed along the surface lost at each hit, 0 to 1.</summary>
    public float Dampen { get; set; }

    /// <summary>Share of its whole lifetime a particle loses at each hit; 1 kills it.</summary>
    public float LifetimeLoss { get; set; }

    /// <summary>Distance a bounced particle keeps from the surface.</summary>
    public float Radius { get; set; } = 0.01f;

    /// <summary>Calls <c>OnParticleHit</c> on the components of the entity hit and of the emitter, once per entity a frame.</summary>
    public bool SendHits { get; set; } = true;
}

/// <summary>What a 2D line cast found: the entity of the first collider on the segment, the point and the surface normal.</summary>
public readonly record struct ParticleLinecastHit(bool Hit, Entity? Entity, Vector2 Point, Vector2 Normal)
{
    public static readonly ParticleLinecastHit None = default;
}

/// <summary>Casts a segment against the 2D colliders on <paramref name="layerMask"/>; wired to the 2D physics by the host.</summary>
public delegate ParticleLinecastHit ParticleLinecast(Vector2 from, Vector2 to, int layerMask);
