/*
 * Models the gadget parts onto the hero's figure and wires them to the components that run them.
 * Build calls one builder per part, switches each part off, then hands them to a GadgetInPlayer on
 * the model root. All parts share one material and take their colours from the mesh. The thruster
 * pack alone is animated: its pivots carry the names that the clips' channels use, and the opening
 * and closing clips report back through events to the GadgetThrustOnPlayer beside the animator.
 */
namespace Cragspur.Assets;

/// <summary>The thruster pack's animator states and the keys of its clip events.</summary>
public static class ThrusterPackStates
{
    /// <summary>
    /// These name the clips, and the animator finds its states by the same names, so no separate
    /// state is registered.
    /// </summary>
    public const string Fold = "Fold";
    public const string Open = "Open";
    public const string Close = "Close";
}

/// <summary>
/// The gadget parts the hero wears, each hidden until its gadget is equipped: the repulsor belt round the hips, the
/// zorb's folded shield on the chest, the radar dish on the pack, the pink extra grip hook in the rope hand, and the
/// thruster pack on the back, whose fins unfold and nozzles smoke while it flies.
/// </summary>
public static class HeroGadgetParts
{
    private const float OpenSeconds = 0.35f;
    private const float CloseSeconds = 0.3f;
    /// <summary>
    /// The clips use three tenths of this as the open fins' tilt about z: 70 × 0.3 = 21 degrees.
    /// </summary>
    private const float FinOpenDegrees = 70f;
    /// <summary>
    /// Each name is both a pivot's entity name and a clip channel path read from the pack's root.
    /// The pivots must therefore stay direct children of that root, or the clips would no longer
    /// find them.
    /// </summary>
    private const string FinL = "FinL";
    private const string FinR = "FinR";
    private const string Nozzles = "Nozzles";

    /// <summary>
    /// Built when the first pack is made, then shared by later packs, so the clips must not be
    /// changed for one hero alone.
    /// </summary>
    private static readonly Lazy<AnimationClip[]> PackClips = new(CreatePackClips);

    /// <summary>Builds every part on the hero and the component that switches them.</summary>
    public static GadgetInPlayer Build(Entity modelRoot, HeroRig rig, GrappleFollower follower, Body3D body)
    {
        var material = ModelKit.NewMaterial("HeroGadgets");
        var figure = rig.Figure;
        var belt = Belt(figure.Hips, material);
        var shield = Shield(figure.Torso, material);
        var radar = RadarDish(figure.Torso, material);
        var hook = ExtraHook(rig, material);
        var pack = ThrusterPack(figure.Torso, material);
        // Switching off comes after building, and the hook and pack are switched through their
        // components' entities, which takes the casing, fins and flames along.
        belt.SetActive(false);
        shield.SetActive(false);
        radar.SetActive(false);
        hook.Entity.SetActive(false);
        pack.Entity.SetActive(false);
        var torsoRenderer = figure.Torso.GetComponent<MeshRenderer>();
        return modelRoot.Add(new GadgetInPlayer
        {
            m_armatureNode = figure.Model.Transform,
            GadgetBelt = belt,
            GadgetShield = shield,
            GadgetRadar = radar,
            GadgetEXHook = hook,
            Thrust = pack,
            m_grappleFollower = follower,
            m_skinMeshRenderer = torsoRenderer,
            m_rigibody = body,
            m_grappleBase = figure.HandL,
            m_grappleHook = rig.HeldHook,
        });
    }

    /// <summary>
    /// The band has ten sides and a radius of 0.4, so its flats lie 0.4 × cos 18° ≈ 0.38 from the
    /// axis, which is the depth at which the buckle is placed.
    /// </summary>
    private static Entity Belt(Entity hips, Material material) =>
        ModelKit.Part("GadgetBelt", hips, new Vector3(0f, 0.02f, 0f), material, b =>
        {
            Shapes.Cylinder(b, new Vector3(0f, -0.05f, 0f), new Vector3(0f, 0.09f, 0f), 0.4f, 0.4f, 10, GadgetLook.Casing, 18f);
            // The emitter on the buckle and two smaller ones at the sides.
            using (b.Part(new Vector3(0f, 0.02f, -0.38f), MathUtil.FromEulerDegrees(90f, 0f, 0f), Vector3.One))
            {
                Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0.08f, 0f), 0.16f, 0.14f, 8, GadgetLook.CasingLight);
                // Starts at 0.07, inside the casing that ends at 0.08, so no gap shows between the
                // two.
                Shapes.Cylinder(b, new Vector3(0f, 0.07f, 0f), new Vector3(0f, 0.1f, 0f), 0.1f, 0.08f, 8, GadgetLook.Glow);
            }
            foreach (float side in new[] { -1f, 1f })
            {
                // The turn sends local +y outward on either side: -90 degrees takes it to +x for
                // side 1, and +90 takes it to -x for side -1. One pair of cylinders thus serves
                // both.
                using (b.Part(new Vector3(side * 0.38f, 0.02f, -0.1f), MathUtil.FromEulerDegrees(0f, 0f, side * -90f), Vector3.One))
                {
                    Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0.06f, 0f), 0.09f, 0.08f, 6, GadgetLook.Accent);
                    Shapes.Cylinder(b, new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.08f, 0f), 0.05f, 0.04f, 6, GadgetLook.Glow);
                }
            }
        });

    /// <summary>
    /// The hero's front is -z here, as the pack on the back sits at +z. Turning the pod -90 degrees
    /// about x takes local +y to -z, so the dome built upwards bulges forward from the chest.
    /// </summary>
    private static Entity Shield(Entity torso, Material material) =>
        ModelKit.Part("GadgetShield", torso, new Vector3(0f, 0.42f, -0.36f), material, b =>
        {
            // A round pod strapped on the chest, holding the folded ball.
            using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(-90f, 0f, 0f), Vector3.One))
            {
                Shapes.Cylinder(b, new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.08f, 0f), 0.26f, 0.24f, 10, GadgetLook.Casing);
                ModelKit.Dome(b, new Vector3(0f, 0.08f, 0f), new Vector3(0.21f, 0.12f, 0.21f), 2, 10, GadgetLook.Zorb);
                // Covers the step between the casing's 0.24 rim and the dome's 0.21 edge.
                Shapes.Ring(b, new Vector3(0f, 0.08f, 0f), 0.23f, 0.025f, 12, 4, GadgetLook.Accent);
            }
            // The straps are added outside the turned block, so they follow the torso's own axes.
            // This one runs from 0.15 to 0.37 in y, which tucks its lower end behind the pod.
            Shapes.Box(b, new Vector3(0f, 0.26f, 0.02f), new Vector3(0.08f, 0.22f, 0.03f), Palette.Strap);
            Shapes.Box(b, new Vector3(0f, -0.26f, 0.02f), new Vector3(0.08f, 0.22f, 0.03f), Palette.Strap);
        });

    private static Entity RadarDish(Entity torso, Material material) =>
        ModelKit.Part("GadgetRadar", torso, new Vector3(0.3f, 0.78f, 0.5f), material, b =>
        {
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0.42f, 0f), 0.035f, 0.03f, 6, GadgetLook.CasingLight);
            using (b.Part(new Vector3(0f, 0.46f, 0f), MathUtil.FromEulerDegrees(-60f, 20f, 0f), Vector3.One))
            {
                // Three profile points make two bands, and band 1, the outer one, gets the lighter
                // colour. The feed and its glowing tip are built in the same turned block, so they
                // keep pointing along the dish's axis if its tilt is changed.
                ModelKit.Lathe(b, [new(0.03f, 0f), new(0.18f, 0.05f), new(0.3f, 0.14f)], 10,
                    (side, band) => band == 1 ? GadgetLook.CasingLight : Palette.Metal);
                Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0.2f, 0f), 0.02f, 0.015f, 5, GadgetLook.Casing);
                Shapes.Sphere(b, new Vector3(0f, 0.22f, 0f), 0.05f, 1, GadgetLook.Glow);
            }
        });

    private static GrappleOnPlayer ExtraHook(HeroRig rig, Material material)
    {
        var hook = ModelKit.Part("GadgetEXHook", rig.RopeHand, new Vector3(0f, -0.14f, -0.08f), material, b =>
        {
            // The claw is modelled along z; this turn takes +z to -y, so it hangs down from the
            // hand at 0.62 of its size. The rings below are outside the block, so they are neither
            // turned nor scaled.
            using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(90f, 0f, 0f), new Vector3(0.62f)))
                GrappleHookModel.Claw(b, 0.35f);
            Shapes.Ring(b, new Vector3(0f, 0.1f, 0f), 0.12f, 0.035f, 10, 4, GadgetLook.GripPink);
            Shapes.Ring(b, new Vector3(0f, -0.02f, 0f), 0.1f, 0.03f, 10, 4, GadgetLook.GripPink);
        });
        // The component sits on the hook's own entity, which lets Build switch off mesh and
        // component together. It also gets the ordinary held hook.
        return hook.Add(new GrappleOnPlayer
        {
            m_defaultGraple = rig.HeldHook,
            m_hookMesh = hook.GetComponent<MeshRenderer>(),
        });
    }

    private static GadgetThrustOnPlayer ThrusterPack(Entity torso, Material material)
    {
        var root = ModelKit.Pivot("ThrusterPack", torso, new Vector3(0f, 0.36f, 0.66f));
        ModelKit.Part("Casing", root, Vector3.Zero, material, b =>
        {
            Shapes.BevelledBox(b, new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.62f, 0.2f), 0.05f, GadgetLook.Casing);
            Shapes.BevelledBox(b, new Vector3(0f, 0.2f, 0.1f), new Vector3(0.3f, 0.16f, 0.06f), 0.02f, GadgetLook.Accent);
            foreach (float side in new[] { -1f, 1f })
            {
                var x = side * 0.26f;
                Shapes.Cylinder(b, new Vector3(x, -0.3f, 0.02f), new Vector3(x, 0.34f, 0.02f), 0.13f, 0.13f, 8, GadgetLook.CasingLight);
                ModelKit.Dome(b, new Vector3(x, 0.34f, 0.02f), new Vector3(0.13f, 0.1f, 0.13f), 2, 8, GadgetLook.Accent);
            }
        });
        // Holds both nozzles and their flames, so one y channel in the clips raises or lowers them
        // all.
        var nozzles = ModelKit.Pivot(Nozzles, root, Vector3.Zero);
        var smoke = new List<Entity>();
        foreach (float side in new[] { -1f, 1f })
        {
            var x = side * 0.26f;
            ModelKit.Part(side < 0 ? "NozzleL" : "NozzleR", nozzles, new Vector3(x, -0.3f, 0.02f), material, b =>
                Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, -0.14f, 0f), 0.1f, 0.14f, 8, Palette.MetalDark));
            // The nozzle's mouth is at -0.3 - 0.14 = -0.44, so the flame begins 0.02 below it. The
            // negative cone heights make the flames point down.
            var flame = ModelKit.Part(side < 0 ? "SmokeL" : "SmokeR", nozzles, new Vector3(x, -0.46f, 0.02f), material, b =>
            {
                Shapes.Cone(b, Vector3.Zero, 0.12f, -0.55f, 8, GadgetLook.Flame);
                Shapes.Cone(b, new Vector3(0f, -0.02f, 0f), 0.07f, -0.32f, 6, GadgetLook.FlameCore);
            });
            // Smoke streams along local +y, so half a turn about z sends it down. As a child of
            // the flame it is switched along with it.
            GadgetLook.Smoke(flame, "Smoke", new Vector3(0f, -0.3f, 0f), MathUtil.FromEulerDegrees(0f, 0f, 180f));
            smoke.Add(flame);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // The pivot is the fin's hinge: the blade starts at x = 0 and reaches outward, so
            // turning the pivot swings it about its inner edge.
            var fin = ModelKit.Pivot(side < 0 ? FinL : FinR, root, new Vector3(side * 0.22f, 0.1f, 0.08f));
            ModelKit.Part("Blade", fin, Vector3.Zero, material, b =>
            {
                var tip = side * 0.62f;
                // The outline is added twice, facing +z and then -z with its corners reversed, so
                // the fin shows from both sides.
                b.AddFacing(new Vector3(0f, 0f, 1f), [new(0f, 0.24f, 0f), new(tip, 0.02f, 0f), new(tip * 0.9f, -0.12f, 0f), new(0f, -0.2f, 0f)], GadgetLook.Accent);
                b.AddFacing(new Vector3(0f, 0f, -1f), [new(0f, -0.2f, 0f), new(tip * 0.9f, -0.12f, 0f), new(tip, 0.02f, 0f), new(0f, 0.24f, 0f)], GadgetLook.Accent * 0.8f);
                // The tip is negative on the left, so the centre keeps its sign while the length
                // needs the absolute value.
                Shapes.Box(b, new Vector3(tip * 0.5f, 0.06f, 0f), new Vector3(MathF.Abs(tip) * 0.8f, 0.05f, 0.05f), GadgetLook.Casing);
            });
        }
        var animator = root.Add(new Animator());
        foreach (var clip in PackClips.Value)
            animator.AddClip(clip);
        animator.DefaultState = ThrusterPackStates.Fold;
        // The list was filled left side first, so index 0 is the left flame; reversing that loop
        // would swap the two.
        return root.Add(new GadgetThrustOnPlayer { m_fxSmokeL = smoke[0], m_fxSmokeR = smoke[1], m_animator = animator });
    }

    // Folded, the fins lie flat against the casing (turned back about y) and the nozzles are tucked up.
    private static AnimationClip[] CreatePackClips()
    {
        // Sets the rest pose. The fold clip adds no keys of its own, so it simply holds this pose.
        var rig = new RigChannels().Joint(FinL, 0f, 80f, 0f).Joint(FinR, 0f, -80f, 0f).Mover(Nozzles, new Vector3(0f, 0.12f, 0f));
        var fold = new ClipBuilder(rig, ThrusterPackStates.Fold, 0.2f, false);
        // Starts from the folded pose, and the opposite z signs lift both fin tips by 21 degrees.
        // The event comes at 0.34 of 0.35 seconds, just inside the clip's end.
        var open = new ClipBuilder(rig, ThrusterPackStates.Open, OpenSeconds, false)
            .RotY(FinL, 80f, 0f).RotY(FinR, -80f, 0f).RotZ(FinL, 0f, -FinOpenDegrees * 0.3f).RotZ(FinR, 0f, FinOpenDegrees * 0.3f)
            .PosY(Nozzles, 0.12f, 0f)
            .Event(OpenSeconds - 0.01f, nameof(GadgetThrustOnPlayer.OnClipEvent), GadgetThrustOnPlayer.OpenedKey);
        // Runs the opening backwards in 0.3 seconds. Its first keys must equal the last ones of
        // the opening clip, or the fins and nozzles would jump when closing starts.
        var close = new ClipBuilder(rig, ThrusterPackStates.Close, CloseSeconds, false)
            .RotY(FinL, 0f, 80f).RotY(FinR, 0f, -80f).RotZ(FinL, -FinOpenDegrees * 0.3f, 0f).RotZ(FinR, FinOpenDegrees * 0.3f, 0f)
            .PosY(Nozzles, 0f, 0.12f)
            .Event(CloseSeconds - 0.01f, nameof(GadgetThrustOnPlayer.OnClipEvent), GadgetThrustOnPlayer.ClosedKey);
        return [fold.Build(), open.Build(), close.Build()];
    }
}
