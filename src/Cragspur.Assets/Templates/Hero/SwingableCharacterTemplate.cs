namespace Cragspur.Assets;

/// <summary>
/// The hero's visible character, spawned by the hero at his first frame: the hero model under a kinematic 3D body
/// that follows the 2D body, with the driver that picks its clips and aims its rope arm, and the gadget parts it can wear.
/// </summary>
public static class SwingableCharacterTemplate
{
    public const string Path = "Hero/SwingableCharacter";

    /// <summary>The model's feet stand on its root; the 2D body's centre is at the hips.</summary>
    public static readonly Vector3 ModelOffset = new(0f, -1.35f, 0f);

    public static Entity Build() => Build(HeroModel.Look, null);

    /// <summary>The same character in another look, with <paramref name="dress"/> adding what the look cannot say.</summary>
    public static Entity Build(FigureLook look, Action<HeroRig>? dress)
    {
        var root = new Entity("SwingableCharacter");
        var body = root.Add(new Body3D { IsKinematic = true });
        var holder = new Entity("Model", root);
        holder.Transform.LocalPosition = ModelOffset;
        var rig = HeroModel.Build(holder, look);
        dress?.Invoke(rig);
        var held = rig.HeldHook.GetComponentInChildren<Renderer>(true);
        var follower = root.Add(new GrappleFollower
        {
            m_3DRigidBodyMainBody = body,
            m_GrappleHookMesh = held,
            m_UseMoveToPositionDirectly = true,
        });
        root.Add(new HeroModelDriver { Rig = rig });
        HeroGadgetParts.Build(root, rig, follower, body);
        return root;
    }
}
