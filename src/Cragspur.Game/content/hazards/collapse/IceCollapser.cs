namespace Cragspur.Game;

/// <summary>An icicle: a collapser that also shatters into fragments.</summary>
public class IceCollapser : Collapser
{
    public bool m_Shattered { get; protected set; }

    /// <summary>A blast caught the icicle with this impact velocity.</summary>
    public virtual void Exploded(Vector2 impactVelocity) => m_Shattered = true;

    public override void Reset()
    {
        base.Reset();
        m_Shattered = false;
    }
}
