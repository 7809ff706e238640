namespace Cragspur.Game;

/// <summary>In a test scene, makes the 3D character followers follow the 2D body and grapple point.</summary>
public sealed class PlayerTester : Component
{
    public List<GrappleFollower?> m_followers = new();
    public Entity? m_bodyNode;
    public Entity? m_grappleNode;

    protected override void OnStarted()
    {
        foreach (var follower in m_followers)
            if (follower is not null && follower != null)
                follower.InitialiseWithObjectsToFollow(m_bodyNode, m_grappleNode);
    }
}
