/*
 * Maps resource paths to factories for stranded people, collectable items, rescue props and the
 * rescue object. People and their animator controllers are joined by path only: BuildMember stores
 * the string from ControllerPath, and Register must have registered a controller under that same
 * string. Controllers are plain resources, while everything else is a template that builds an
 * entity. The rescue object loads the fly-in helicopter's template as it is built, so that path
 * must be registered by then.
 */
namespace Cragspur.Assets;

/// <summary>
/// The templates of pickups and rescues: the stranded people and the controllers their animators share, the
/// items of the collection table, the snow, piton and snow puff a person is stranded with, the call-for-help bubble,
/// and the rescue object with its rope, hook and the helicopter that flies in for the first rescue.
/// </summary>
public static class PickupTemplates
{
    /// <summary>
    /// The person's number is appended to this prefix, so number 12 is found at
    /// "Members/Member_12".
    /// </summary>
    public const string MemberFolder = "Members/Member_";
    /// <summary>
    /// Register cuts this prefix off by length to get a controller's name, so each controller path
    /// has to begin with it.
    /// </summary>
    public const string ControllerFolder = "AnimatorController/Members/";
    public const string NormalController = ControllerFolder + "CS_AN_Normal";
    public const string ShortController = ControllerFolder + "CS_AN_Short";
    public const string TallController = ControllerFolder + "CS_AN_Tall";
    public const string FlyInHelicopterPath = "Rescue/FlyInHelicopter";
    public static int MemberModelCount => MemberKinds.All.Count;

    /// <summary>The item models by resource path, with how each answers being collected.</summary>
    private static readonly (string Path, Func<Entity?, string, Entity> Build, ItemAniType Animation)[] Items =
    [
        ("Items/Item_Compass", PickupItemModels.Compass, ItemAniType.Flyout),
        ("Items/Item_IceAxe", PickupItemModels.IceAxe, ItemAniType.Normal),
        ("Items/Item_Flag", PickupItemModels.Pennant, ItemAniType.Normal),
        ("Items/Item_EventGift", PickupItemModels.Gift, ItemAniType.Normal),
        ("Items/Item_HardCup", PickupItemModels.Trophy, ItemAniType.Normal),
        ("Items/Item_Crystal", PickupItemModels.CrystalCluster, ItemAniType.Normal),
    ];

    private static readonly Color RopeOrange = Color.Hex("#ff8a1f");
    private static readonly Color RopeEdge = Color.Hex("#5a2a08");

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        // The three controllers for steady people, one for each group of builds. Cutting the
        // folder from "AnimatorController/Members/CS_AN_Short" leaves "CS_AN_Short" as the name.
        // No mood is passed, so MemberController falls back to Steady.
        foreach (var path in new[] { NormalController, ShortController, TallController })
        {
            string name = path[ControllerFolder.Length..];
            resources.Register(path, () => MemberController(name));
        }
        foreach (var mood in Enum.GetValues<MemberMood>())
        {
            // Steady people already have their three controllers from the loop above. Letting
            // Steady through would register the normal path a second time.
            if (mood == MemberMood.Steady)
                continue;
            var moodOf = mood;
            // The build given here has no effect, since ControllerPath looks at it only for
            // Steady. Any other mood has one controller for all builds, named "CS_AN_" plus the
            // mood.
            string path = ControllerPath(mood, FigureBuild.Regular);
            resources.Register(path, () => MemberController(path[ControllerFolder.Length..], moodOf));
        }
        foreach (var kind in MemberKinds.All)
        {
            var member = kind;
            // The invariant culture keeps the path the same whatever the device's language
            // settings are.
            string number = kind.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            resources.RegisterTemplate(MemberFolder + number, () => BuildMember("Member_" + number, member));
        }
        foreach (var (path, build, animation) in Items)
        {
            var itemBuild = build;
            var itemAnimation = animation;
            // The text after the last slash names the entity, so "Items/Item_Compass" builds
            // "Item_Compass".
            string name = path[(path.LastIndexOf('/') + 1)..];
            resources.RegisterTemplate(path, () => BuildItem(itemBuild(null, name), itemAnimation));
        }
        resources.RegisterTemplate(InGamePickup.SnowPath, () => RescueProps.SnowBlob(null));
        resources.RegisterTemplate(InGamePickup.IcePitonPath, () => RescueProps.IcePiton(null));
        resources.RegisterTemplate(InGamePickup.SnowParticlesPath, () => RescueProps.SnowPuff(null));
        resources.RegisterTemplate(HelperForHelpTip.K_PRFAB_PATH, BuildHelpBubble);
        resources.RegisterTemplate(FlyInHelicopterPath, BuildFlyInHelicopter);
        resources.RegisterTemplate(Rescue.ResourcePath, BuildRescueManager);
    }

    /// <summary>The states every member plays, in a controller of its own for each build of person and each mood.</summary>
    public static AnimatorController MemberController(string name, MemberMood mood = MemberMood.Steady)
    {
        // The clips created for the mood must include Idle01, or the default would name a state
        // that was never added.
        var controller = new AnimatorController(name) { DefaultState = MemberStates.Idle01 };
        foreach (var (state, clip) in MemberClips.Create(mood))
            controller.AddState(state, clip);
        return controller;
    }

    /// <summary>The controller a member plays: a steady person's goes by build, any other by mood.</summary>
    public static string ControllerPath(MemberMood mood, FigureBuild build) => mood switch
    {
        MemberMood.Steady => build switch
        {
            FigureBuild.Child => ShortController,
            FigureBuild.Slim or FigureBuild.Tall => TallController,
            _ => NormalController,
        },
        _ => ControllerFolder + "CS_AN_" + mood,
    };

    /// <summary>
    /// Look and mood come from the same kind and feed both the model and the controller path, which
    /// keeps the two in step. A steady Slim person, for example, gets the tall controller, a steady
    /// Child the short one, and a person in any other mood that mood's controller whatever the
    /// build.
    /// </summary>
    public static Entity BuildMember(string name, MemberKind kind)
    {
        var look = kind.Look;
        var rig = MemberModel.Build(look, null, name, kind.Mood);
        rig.Root.Add(new MemberAnimator
        {
            m_modelObject = rig.Model,
            m_glassObject = rig.Goggles,
            m_faceObject = rig.Face,
            m_poroObejct = rig.Pompom,
            m_animator = rig.Animator,
            m_controllerPath = ControllerPath(kind.Mood, look.Build),
        });
        return rig.Root;
    }

    /// <summary>
    /// The item's root is both the object that carries the component and the model it refers to, so
    /// acting on the model acts on the whole item.
    /// </summary>
    private static Entity BuildItem(Entity root, ItemAniType animation)
    {
        root.Add(new ModelObject { m_modelObject = root, m_anitype = animation });
        return root;
    }

    /// <summary>
    /// The bubble starts hidden, but the root stays active because it carries the component that
    /// has to show the bubble later.
    /// </summary>
    private static Entity BuildHelpBubble()
    {
        var (root, bubble) = RescueProps.HelpBubble(null);
        bubble.SetActive(false);
        root.Add(new HelperForHelpTip { helpTipAnchor = bubble });
        return root;
    }

    /// <summary>The helicopter that flies past for the first rescue: the player's model under "MeshAnchor", moved by its flights.</summary>
    private static Entity BuildFlyInHelicopter()
    {
        var root = new Entity("RescueHelicopter");
        // The default state does not play on start, so the helicopter waits until one of the
        // flights added below is asked for.
        var animator = root.Add(new Animator { PlayDefaultOnStart = false });
        HelicopterFlights.AddTo(animator);
        // The anchor is left empty here; HelicopterDisplay gets its transform as the place for the
        // mesh.
        var anchor = new Entity("MeshAnchor", root);
        root.Add(new HelicopterDisplay { m_meshAnchor = anchor.Transform });
        return root;
    }

    /// <summary>The rescue object: the rope, the hook with its open and closed looks, and where the fly-in helicopter goes.</summary>
    private static Entity BuildRescueManager()
    {
        var root = new Entity(Rescue.K_RESCUE_NAME);
        root.Add(new LineRenderer
        {
            StartColor = RopeOrange,
            EndColor = RopeOrange,
            EdgeColor = RopeEdge,
            EdgeFraction = 0.3f,
            StartWidth = 0.14f,
            EndWidth = 0.14f,
            RoundJoins = true,
            RoundCaps = true,
        });
        // The hook is built before the Rescue component because that component takes its
        // transforms and renderers from it.
        var hook = RescueHookModel.Build(root);
        // The closed look and the staircase are switched on explicitly, while the open look keeps
        // the state RescueHookModel gave it.
        hook.Closed.SetActive(true);
        hook.Staircase.SetActive(true);
        var heliPosition = new Entity("HelicopterPosition", root);
        var ease = Curve.EaseInOut(0f, 0f, 1f, 1f);
        // The line goes down, overshoots and comes back up: 0.7, 0.3 and 1.6 of travel time, 2.6
        // together. The wait before it is 1.9 instead of 0.5 when the helicopter flies in, which
        // leaves 1.4 more for the arrival. The impact curve is full at 0.4 and holds there. The
        // pull-up curve has reached only 0.08 at a quarter, so the lift starts gently and does
        // nearly all its climbing afterwards.
        root.Add(new Rescue
        {
            m_HelicopterHookTransform = hook.Root.Transform,
            m_HelicopterHookOpenRenderer = hook.Open.GetComponent<Renderer>(),
            m_HelicopterHookClosedRenderer = hook.Closed.GetComponent<Renderer>(),
            m_HelicopterStaircase = hook.Staircase.GetComponent<Renderer>(),
            m_HeliHookCharacterAnchor = hook.CharacterAnchor.Transform,
            m_LineSafeOffsetZ = -0.5f,
            m_TravelTimeDown = 0.7f,
            m_TravelTimeImpact = 0.3f,
            m_TravelTimeUp = 1.6f,
            m_ImpactExtensionFactor = 1.06f,
            m_FractionAlongLineThatWeGrabPickup = 1f,
            m_DelayBeforeSendingOutLine = 0.5f,
            m_DelayBeforeSendingOutLineWhenHeliFliesIn = 1.9f,
            m_height_line = 32f,
            m_LineYPosOverTime_Drop = ease,
            m_LineYPosOverTime_Impact = Curve.Polyline((0f, 0f), (0.4f, 1f), (1f, 1f)),
            m_LineYPosOverTime_PullUp = Curve.Polyline((0f, 0f), (0.25f, 0.08f), (1f, 1f)),
            m_HelicopterFlyInTemplate = Resources.LoadTemplate(FlyInHelicopterPath),
            m_HelicopterPosition = heliPosition.Transform,
        });
        return root;
    }
}
