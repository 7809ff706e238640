namespace Cragspur.Engine.Particles;

/// <summary>How each particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera, turned by the particle's rotation.</summary>
    Billboard,

    /// <summary>A small eight-faced chip tumbling about its own axis: rubble, ice, snow clods.</summary>
    Shard,
}
