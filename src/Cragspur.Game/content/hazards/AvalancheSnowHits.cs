namespace Cragspur.Game;

/// <summary>
/// Sits on an avalanche's snow emitter and passes each hit on to the body whose collider the snow met: a body's
/// colliders are children of its object, so the body itself does not hear the snow.
/// </summary>
public sealed class AvalancheSnowHits : Component
{
    protected override void OnParticleHit(Entity other)
    {
        if (other.GetComponent<PhysicalObject>() != null)
            return;
        var owner = other.Parent;
        if (owner == null)
            return;
        var body = owner.GetComponent<PhysicalObject>();
        if (body != null)
            body.OnHitByAvalanche(Entity);
    }
}
