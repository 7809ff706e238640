/*
 * Builds the hero's entity tree and registers the builders for the hero, his visible character and
 * the camera rig under their resource paths. Build works from the inside out: colliders, joints,
 * hook and forbid mark come first, because PlayerController and GrappleScript are handed
 * references to them at the end. The character, coolant and hazard templates are looked up by path
 * while Build runs, so those paths must be registered before a hero is made. The physical numbers
 * and curves come from HeroTuning.
 */
namespace Cragspur.Assets;

/// <summary>
/// The hero as a level holds him: the 2D body named and tagged "Player" on the hero's layer, kinematic until the
/// first shot, with the rope, the input handler, the hook with its landing effects, the refusal mark and the dazed
/// stars. Only "Collision_Main" carries the tag. The visible character is <see cref="SwingableCharacterTemplate"/>,
/// which the hero spawns at his first frame.
/// </summary>
public static class HeroTemplate
{
    public const string Path = "Hero/Player";
    public const string Name = "Player";

    /// <summary>Where the hand holds the hook, from the body's centre.</summary>
    public static readonly Vector3 HandOffset = new(0.55f, 0.85f, 0f);

    /// <summary>
    /// The rescue rope in PickupTemplates holds its own copy of these two colours, so a change here
    /// must be repeated there if the ropes are to match.
    /// </summary>
    private static readonly Color RopeOrange = Color.Hex("#ff8a1f");
    private static readonly Color RopeEdge = Color.Hex("#5a2a08");
    private const float RopeWidth = 0.16f;
    private const float RopeEdgeFraction = 0.3f;

    /// <summary>
    /// The build methods are passed as delegates, so Build finds the character's path registered
    /// even though the hero's own line comes first.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(Path, Build);
        runtime.Resources.RegisterTemplate(SwingableCharacterTemplate.Path, SwingableCharacterTemplate.Build);
        runtime.Resources.RegisterTemplate(CameraRigTemplate.Path, CameraRigTemplate.Build);
    }

    public static Entity Build()
    {
        // One dot texture is shared by both landing bursts and the dazed stars.
        var dot = HeroEffects.Dot;
        var root = new Entity(Name) { Tag = GameTags.Player, Layer = GameLayers.Player };
        root.Add(new ClimbGravity());
        // Continuous collision matters because the rope throws him at 30 m/s or more: he covers
        // his own 1.5 diameter in 0.05 seconds and could otherwise pass through thin rock between
        // steps. Sleeping is off so the body keeps being simulated while he hangs still.
        var body = root.Add(new Body2D
        {
            Type = BodyType2D.Kinematic,
            Mass = HeroTuning.Mass,
            LinearDrag = HeroTuning.LinearDrag,
            AngularDrag = HeroTuning.AngularDrag,
            ContinuousCollision = true,
            CanSleep = false,
        });

        // Two circles of the same radius and material sit on children of the body. Only this one
        // starts enabled, so they never both collide in a newly built hero. The tag is on the root
        // and on this child, while the dead collider has the layer alone.
        var main = new Entity(Constants.m_CollisionMain, root) { Tag = GameTags.Player, Layer = GameLayers.Player };
        var mainCollider = main.Add(new CircleCollider2D { Radius = HeroTuning.BodyRadius, Friction = HeroTuning.Friction, Bounciness = HeroTuning.Bounciness });
        var dead = new Entity(Constants.m_CollisionDead, root) { Layer = GameLayers.Player };
        dead.Add(new CircleCollider2D { Radius = HeroTuning.BodyRadius, Friction = HeroTuning.Friction, Bounciness = HeroTuning.Bounciness, Enabled = false });

        // The character joint stays at the body's centre and the grapple joint moves to the hand.
        // HandOffset is about 1.01 from the centre, so the hand lies some 0.26 outside the 0.75
        // body circle.
        var characterJoint = new Entity("AttachJointCharacter", root);
        var grappleJoint = new Entity("AttachJointGrapple", root);
        grappleJoint.Transform.LocalPosition = HandOffset;

        var hook = BuildHook(root, dot);
        var forbid = BuildForbidMark(root);
        var dazedAnchor = new Entity("DazedParticles", root);
        dazedAnchor.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);

        root.Add(new LineRenderer
        {
            StartColor = RopeOrange,
            EndColor = RopeOrange,
            EdgeColor = RopeEdge,
            EdgeFraction = RopeEdgeFraction,
            StartWidth = RopeWidth,
            EndWidth = RopeWidth,
            RoundJoins = true,
            RoundCaps = true,
        });
        // Starts disabled, so the joint holds nothing until it is switched on.
        root.Add(new FixedJoint2D { Enabled = false });
        root.Add(new PlayerController
        {
            m_RigidBody = body,
            m_ColliderMain = mainCollider,
            m_SwingableCharacter = Resources.LoadTemplate(SwingableCharacterTemplate.Path),
            m_AttachJointCharacter = characterJoint,
            m_AttachJointGrapple = grappleJoint,
            m_ObjectGrappleForbid = forbid,
            m_GrappleHook = hook,
            m_ParticleTemplateDazed = DazedStarsTemplate(dot),
            m_ParticlesDazedPosition = dazedAnchor.Transform,
            m_PreUICoolant = Resources.LoadTemplate(GadgetKitTemplates.CoolantPath),
            m_ParticleSystemCoolant = CoolantEffects(),
            m_ParticleTemplateSizzling = Resources.LoadTemplate(HazardTemplates.SizzlePath),
            m_ParticleTemplateSplashedInsideWaterfall = Resources.LoadTemplate(HazardTemplates.SplashPath),
        });
        // Receives the same hook as PlayerController, so both act on one object. Its light-object
        // and pull-in curves both begin at 0.2 instead of 0, which gives a hooked object some
        // speed from the first moment.
        root.Add(new GrappleScript
        {
            m_GrappleHookEnd = hook,
            m_TimeToBoostFor = HeroTuning.TimeToBoostFor,
            m_SpeedToRopeLength = HeroTuning.ReelSpeed(),
            m_SpeedBoostToRopeLength = HeroTuning.BoostOverLength(),
            m_ReelInSpeedOverTimeForFirstConnectingToDynamic = HeroTuning.LightObjectRamp(),
            m_SpeedToRopeLengthPullingInObjects = HeroTuning.PullInObjects(),
        });
        root.Add(new GrappleInputManager { m_PlayerPosZTransitionOnStartingClimbing = HeroTuning.DepthTransition() });
        return root;
    }

    /// <summary>
    /// Nests home, root and model so that the home carries the hand offset and everything below
    /// starts at the hand. The end target is a sibling of the model, not its child, so moving the
    /// model leaves the target where it is. The model has to be built before the bursts, which are
    /// attached to its root, and the GrappleHook component goes on that same root.
    /// </summary>
    private static GrappleHook BuildHook(Entity root, Texture2D dot)
    {
        var home = new Entity("GrappleHookHome", root);
        home.Transform.LocalPosition = HandOffset;
        var hookRoot = new Entity("GrappleHookRoot", home);
        var target = new Entity("DummyEndTarget", hookRoot);
        var rig = GrappleHookModel.Build(hookRoot);
        var hookEntity = rig.Root;
        var snow = HeroEffects.LandingBurst(hookEntity, "ParticlesConnectSnow", Color.White, Color.Hex("#dfe9fa"), dot);
        var ice = HeroEffects.LandingBurst(hookEntity, "ParticlesConnectHardIce", Color.Hex("#bfe6ff"), Color.Hex("#7cc4f2"), dot);
        return hookEntity.Add(new GrappleHook
        {
            m_GrappleHookTravellingObj = rig.Travelling,
            m_GrappleHookConnectedObj = rig.Connected,
            m_GrappleHookAnimator = rig.Animator,
            m_DummyEndTarget = target.Transform,
            m_GrappleSpeedModifierOverDist = HeroTuning.HookSpeed(),
            m_ParticlesConnectGrappleSnow = snow,
            m_ParticlesConnectGrappleHardIce = ice,
        });
    }

    /// <summary>
    /// Only the inner mark is switched off. The outer entity stays active with the component that
    /// holds the mark, so the component is still there to show it.
    /// </summary>
    private static Entity BuildForbidMark(Entity root)
    {
        var forbid = new Entity("GrappleForbid", root);
        var mark = HeroEffects.ForbidMark(forbid);
        mark.SetActive(false);
        forbid.Add(new ParticlesForbid { mChildForbidAnim = mark });
        return forbid;
    }

    /// <summary>
    /// A path without a template is skipped, so the list holds from none to three entries in the
    /// order mist, hot, pop. Positions are not fixed: without the hot template, pop moves from
    /// index 2 to index 1.
    /// </summary>
    private static List<Template> CoolantEffects()
    {
        var list = new List<Template>();
        foreach (var path in new[] { GadgetKitTemplates.CoolantMistPath, GadgetKitTemplates.CoolantHotPath, GadgetKitTemplates.CoolantPopPath })
            if (Resources.LoadTemplate(path) is { } template)
                list.Add(template);
        return list;
    }

    /// <summary>
    /// Made in place and handed straight to the controller; Register does not list it. The sparkles
    /// are built when the delegate runs, using the shared dot.
    /// </summary>
    private static Template DazedStarsTemplate(Texture2D dot) => new("Hero/DazedStars", () => HeroEffects.DazedSparkles(dot));
}
