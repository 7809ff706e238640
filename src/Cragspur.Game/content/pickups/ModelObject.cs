namespace Cragspur.Game;

/// <summary>Sits on a pickup's model and chooses how the point answers its collection: the animation, the particles and the sound.</summary>
public sealed class ModelObject : Component
{
    public Entity? m_modelObject;
    public ItemAniType m_anitype;

    /// <summary>Played on collection in place of the point's own particles.</summary>
    public Template? m_customParticle;

    /// <summary>The sound played on collection; empty for none.</summary>
    public string m_soundFx = string.Empty;

    /// <summary>The sound replaces the usual collect sounds.</summary>
    public bool m_overrideFx;
}
