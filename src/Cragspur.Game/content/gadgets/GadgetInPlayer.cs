namespace Cragspur.Game;

/// <summary>
/// The gadget parts worn on the hero's model (belt, shield, radar dish, extra grip hook, thruster pack), switched on
/// and off by the gadgets and their manager, with the model's skin meshes and effects.
/// </summary>
public sealed class GadgetInPlayer : Component
{
    public Transform? m_armatureNode;
    public Entity? GadgetBelt;
    public Entity? GadgetShield;
    public Entity? GadgetRadar;
    public GrappleOnPlayer? GadgetEXHook;
    public GadgetThrustOnPlayer? Thrust;
    public GrappleFollower? m_grappleFollower;
    public MeshRenderer? m_skinMeshRenderer;
    public Body3D? m_rigibody;
    public Entity? m_grappleBase;
    public Entity? m_grappleHook;

    protected override void OnCreated()
    {
        if (GadgetEXHook != null)
            GadgetEXHook.m_gadgetInPlayer = this;
    }

    public void ShowGadgetBelt(bool show)
    {
        if (GadgetBelt != null)
            GadgetBelt.SetActive(show);
    }

    public void ShowGadgetPropellerCover(bool show)
    {
        if (GadgetShield != null)
            GadgetShield.SetActive(show);
    }

    public void ShowGadgetRadar(bool show)
    {
        if (GadgetRadar != null)
            GadgetRadar.SetActive(show);
    }

    /// <summary>Shows the extra grip hook in place of the normal grapple arm, or puts the normal arm back.</summary>
    public void ShowGadgetEXHook(bool show)
    {
        if (GadgetEXHook == null)
            return;
        if (show)
            GadgetEXHook.Init(this);
        else
            GadgetEXHook.TakeOff();
    }

    public void ShowGadgetRocket(bool show)
    {
        if (Thrust != null)
            Thrust.SetActive(show);
    }

    public void OpenThrust(Action? onComplete)
    {
        if (Thrust != null)
            Thrust.Open(onComplete);
    }

    public void CloseThrust(Action? onComplete)
    {
        if (Thrust != null)
            Thrust.Close(onComplete);
    }

    /// <summary>The skin's meshes on the grapple arm's base and its hand-held hook.</summary>
    public void SetHookMesh(Mesh? grappleBase, Mesh? grappleHook)
    {
        BindMeshToObject(m_grappleBase, grappleBase);
        BindMeshToObject(m_grappleHook, grappleHook);
    }

    public static void BindMeshToObject(Entity? target, Mesh? mesh)
    {
        if (target == null || mesh is null)
            return;
        var filter = target.GetComponent<MeshFilter>();
        if (filter != null)
            filter.Mesh = mesh;
    }

    /// <summary>Attaches an effect template, by resource path, to the followed body.</summary>
    public void AddVFX(string vfxPath)
    {
        if (m_grappleFollower == null || string.IsNullOrEmpty(vfxPath))
            return;
        var template = Resources.LoadTemplate(vfxPath);
        if (template is null)
            return;
        var fx = template.Instantiate(m_grappleFollower.Entity);
        fx.Transform.LocalScale = Vector3.One;
        fx.Transform.LocalPosition = Vector3.Zero;
        fx.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Every gadget part off and the normal grapple arm back.</summary>
    public void TakeOffAll()
    {
        ShowGadgetBelt(false);
        ShowGadgetPropellerCover(false);
        ShowGadgetRadar(false);
        ShowGadgetEXHook(false);
        ShowGadgetRocket(false);
    }
}
