namespace Cragspur.Engine.Particles;

/// <summary>Whether emitted particles move with their emitter or stay where they were born.</summary>
public enum ParticleSpace
{
    Local,
    World,
}
