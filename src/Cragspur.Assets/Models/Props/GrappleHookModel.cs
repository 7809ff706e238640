namespace Cragspur.Assets;

/// <summary>The hook's animator states.</summary>
public static class GrappleHookStates
{
    public const string Idle = "Idle";

    /// <summary>The landed hook judders and works loose (hard ice).</summary>
    public const string ComeLoose = "GrappleHookComeLoose";
}

/// <summary>
/// The grapple hook end: "HookTravelling" is shown in flight (tines folded, leading along +z, so turning it to look
/// along the flight aims it), "HookConnected" once landed (tines spread, biting into the wall along +z). The
/// animator sits on "HookConnected/Shaker".
/// </summary>
public sealed record GrappleHookRig(Entity Root, Entity Travelling, Entity Connected, Animator Animator);

/// <summary>Builds the metal claw of the grapple.</summary>
public static class GrappleHookModel
{
    /// <summary>How far the tines open in flight and in the hand, 0 to 1.</summary>
    public const float FoldedSpread = 0.15f;

    /// <summary>How far the tines open once landed.</summary>
    public const float OpenSpread = 1f;

    private const int Tines = 4;
    private static readonly Lazy<AnimationClip[]> SharedClips = new(CreateClips);

    public static GrappleHookRig Build(Entity? parent, string name = "GrappleHook")
    {
        var material = ModelKit.NewMaterial("GrappleHook");
        var root = new Entity(name, parent);
        var travelling = ModelKit.Part("HookTravelling", root, Vector3.Zero, material, b => Claw(b, FoldedSpread));
        var connected = ModelKit.Pivot("HookConnected", root, Vector3.Zero);
        var shaker = ModelKit.Part("Shaker", connected, Vector3.Zero, material, b => Claw(b, OpenSpread));
        var animator = shaker.Add(new Animator());
        foreach (var clip in SharedClips.Value)
            animator.AddClip(clip);
        animator.DefaultState = GrappleHookStates.Idle;
        connected.SetActive(false);
        return new GrappleHookRig(root, travelling, connected, animator);
    }

    /// <summary>
    /// A claw about one unit long along +z: an eye for the rope at -z, the shank, and four curved tines opening by
    /// <paramref name="spread"/> (0 folded, 1 open) at +z.
    /// </summary>
    public static void Claw(MeshBuilder b, float spread)
    {
        var metal = Palette.Metal;
        var dark = Palette.MetalDark;
        Shapes.Ring(b, new Vector3(0f, 0f, -0.62f), 0.09f, 0.035f, 8, 4, dark);
        Shapes.Cylinder(b, new Vector3(0f, 0f, -0.56f), new Vector3(0f, 0f, 0.06f), 0.07f, 0.08f, 6, metal);
        Shapes.Rock(b, new Vector3(0f, 0f, 0.05f), new Vector3(0.2f), 0, 0f, 0, dark);
        float reach = 0.3f + 0.7f * Math.Clamp(spread, 0f, 1f);
        Span<Vector3> tine = stackalloc Vector3[4];
        for (int i = 0; i < Tines; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / Tines;
            var u = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            tine[0] = new Vector3(0f, 0f, 0.05f);
            tine[1] = u * 0.24f * reach + new Vector3(0f, 0f, 0.12f);
            tine[2] = u * 0.42f * reach + new Vector3(0f, 0f, 0.34f);
            tine[3] = u * 0.34f * reach + new Vector3(0f, 0f, 0.56f);
            ModelKit.Tube(b, tine, 0.075f, 0.018f, 5, metal);
        }
    }

    private static AnimationClip[] CreateClips()
    {
        var rig = new RigChannels().Joint("").Mover("", Vector3.Zero);
        var idle = new ClipBuilder(rig, GrappleHookStates.Idle, 1f, true).Build();
        var loose = new ClipBuilder(rig, GrappleHookStates.ComeLoose, 0.9f, false)
            .RotX("", 0f, 6f, -8f, 10f, -12f, 14f, -10f, 8f, 20f)
            .RotY("", 0f, -5f, 7f, -9f, 11f, -13f, 9f, -6f, 10f)
            .Key("", AnimatedProperty.PositionZ, (0f, 0f), (0.6f, -0.05f), (0.9f, -0.35f))
            .Build();
        return new[] { idle, loose };
    }
}
