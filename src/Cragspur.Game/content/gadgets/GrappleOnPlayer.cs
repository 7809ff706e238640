namespace Cragspur.Game;

/// <summary>The extra grip hook's look of the grapple arm, worn in place of the normal arm.</summary>
public sealed class GrappleOnPlayer : Component
{
    public Entity? m_defaultGraple;
    public Renderer? m_hookMesh;
    public GadgetInPlayer? m_gadgetInPlayer;

    private Renderer? _defaultHookMesh;
    private bool _defaultSaved;

    public void Init(GadgetInPlayer? gp)
    {
        m_gadgetInPlayer = gp;
        if (gp != null && gp.m_grappleFollower != null)
        {
            if (!_defaultSaved)
            {
                _defaultHookMesh = gp.m_grappleFollower.m_GrappleHookMesh;
                _defaultSaved = true;
            }
            gp.m_grappleFollower.SetHookMesh(m_hookMesh);
        }
        SetActive(true);
    }

    /// <summary>The normal arm back, with its own hook hidden and shown by the follower again.</summary>
    public void TakeOff()
    {
        var gp = m_gadgetInPlayer;
        if (_defaultSaved && gp != null && gp.m_grappleFollower != null)
        {
            var follower = gp.m_grappleFollower;
            follower.SetHookMesh(_defaultHookMesh);
            if (_defaultHookMesh != null)
                _defaultHookMesh.Enabled = !follower.m_GrappleLaunchedOut;
        }
        SetActive(false);
    }

    public void SetActive(bool value)
    {
        Entity.SetActive(value);
        if (m_defaultGraple != null)
            m_defaultGraple.SetActive(!value);
    }
}
