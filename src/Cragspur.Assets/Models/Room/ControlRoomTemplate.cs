/*
 * Builds the control room as one entity tree and registers the builder as a template under Path.
 * Build lays out the hall and its furniture, then the chair with its animator, the workers and the
 * chest, and last the BaseControlRoomUI that refers to the workers. Worker gives each figure the
 * full clip set from WorkerClips and a default state named after its type. Box ties the lid's clip
 * to two particle effects made by Effect, matching them by clip name and time. The floor's top is
 * y 0, and things that belong together share hand-kept coordinates, so they must be moved
 * together.
 */
namespace Cragspur.Assets;

/// <summary>
/// The base's control room: a hangar floor under a wall of screens, where a welder works on a helicopter, a
/// climber models the season's gear on a turntable, a repairman mends gadgets at the shelves and a programmer
/// watches the mountains from a swivel chair; a chest box in the corner pops its lid with a burst and sparkles.
/// Each worker has its own clips, so effects can be tied to them per room.
/// </summary>
public static class ControlRoomTemplate
{
    public const string Path = "Models/ControlRoom";
    /// <summary>
    /// Serves as the clip's name, the chest's default state and the clipName of both effect events.
    /// The three must agree, or the events would refer to a clip the chest does not have.
    /// </summary>
    public const string BoxOpenClip = "BoxOpen";
    public const string BurstEffect = "Burst";
    public const string SparkleEffect = "Sparkle";

    private static readonly Color Floor = Color.Hex("#8b96b8");
    private static readonly Color FloorLine = Color.Hex("#6f7aa0");
    private static readonly Color Wall = Color.Hex("#2b3a6b");
    /// <summary>
    /// Reaches beyond the walls: the screen frames, the monitor, the keyboard and the chair's foot
    /// use it too, so a change here recolours furniture as well.
    /// </summary>
    private static readonly Color WallTrim = Color.Hex("#1f2a52");
    /// <summary>
    /// Shared by the two side screens on the wall and the programmer's monitor.
    /// </summary>
    private static readonly Color ScreenGlow = Color.Hex("#5fd0ff");
    private static readonly Color ScreenMap = Color.Hex("#8fd08a");
    private static readonly Color Desk = Color.Hex("#d5def0");
    private static readonly Color Steel = Color.Hex("#b9c3d1");
    private static readonly Color Hazard = Color.Hex("#ffc21e");

    /// <summary>
    /// Hands over the Build method itself, not a finished room.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    public static Entity Build()
    {
        var root = new Entity("ControlRoom");
        // One material serves the hall, stand, turntable, shelves, desk and chair. Their colours
        // are passed to the shapes instead, so a change to this material shows on all of them.
        var m = ModelKit.NewMaterial("ControlRoom");
        ModelKit.Part("Hall", root, Vector3.Zero, m, b =>
        {
            // The slab is 0.4 thick and centred at -0.2, which puts its top at exactly y 0, the
            // level the rest of the room stands on.
            Shapes.BevelledBox(b, new Vector3(0f, -0.2f, 0f), new Vector3(16f, 0.4f, 9f), 0.05f, Floor);
            // Seven lines, from x -6.6 to 6.6 in steps of 2.2. Each is 0.02 high and centred at
            // 0.01, so it lies on the floor instead of sharing its surface.
            for (int i = -3; i <= 3; i++)
                Shapes.Box(b, new Vector3(i * 2.2f, 0.01f, 0f), new Vector3(0.05f, 0.02f, 8.8f), FloorLine);
            Shapes.BevelledBox(b, new Vector3(0f, 3.4f, 4.4f), new Vector3(16f, 7.2f, 0.4f), 0.05f, Wall);
            Shapes.Box(b, new Vector3(0f, 0.3f, 4.15f), new Vector3(16f, 0.6f, 0.15f), WallTrim);
            Shapes.BevelledBox(b, new Vector3(-7.8f, 3.4f, 0f), new Vector3(0.4f, 7.2f, 9f), 0.05f, Wall * 0.9f);
            // The wall of screens: the map in the middle, the weather and the rescues beside it.
            Shapes.BevelledBox(b, new Vector3(0f, 4.3f, 4.15f), new Vector3(5.4f, 2.8f, 0.12f), 0.05f, WallTrim);
            // Layers step towards the room, along -z: the frame's front is at 4.09, and the map
            // fills 4.05 to 4.09 right before it. Pushed further back, the map would sink into its
            // frame.
            Shapes.Box(b, new Vector3(0f, 4.3f, 4.07f), new Vector3(5f, 2.4f, 0.04f), ScreenMap);
            ModelKit.Dome(b, new Vector3(-1.2f, 4.1f, 4.04f), new Vector3(0.9f, 0.7f, 0.05f), 1, 6, Color.Hex("#f4f8ff"));
            ModelKit.Dome(b, new Vector3(0.9f, 4.4f, 4.04f), new Vector3(1.1f, 0.9f, 0.05f), 1, 6, Color.Hex("#6873a8"));
            foreach (float x in new[] { -4.6f, 4.6f })
            {
                Shapes.BevelledBox(b, new Vector3(x, 4.6f, 4.15f), new Vector3(2.6f, 1.6f, 0.12f), 0.04f, WallTrim);
                Shapes.Box(b, new Vector3(x, 4.6f, 4.07f), new Vector3(2.3f, 1.3f, 0.04f), ScreenGlow);
            }
            // Its top at 0.035 clears the floor line it crosses at x -6.6, whose top is 0.02.
            Shapes.Box(b, new Vector3(-6.5f, 0.02f, -2.5f), new Vector3(2.2f, 0.03f, 0.3f), Hazard);
        });

        var heli = HelicopterModel.Build(root, HelicopterStyle.Ranger, "HelicopterOnStand");
        // Shares x and z with the stand below, whose column ends at 1.1, just under this height of
        // 1.2. Move both or the helicopter floats beside its stand.
        heli.Root.Transform.LocalPosition = new Vector3(-4.6f, 1.2f, 1.2f);
        heli.Root.Transform.LocalScale = new Vector3(0.55f);
        heli.Root.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        ModelKit.Part("Stand", root, new Vector3(-4.6f, 0f, 1.2f), m, b => Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 1.1f, 0f), 0.5f, 0.35f, 8, Steel));

        ModelKit.Part("Turntable", root, new Vector3(0f, 0f, 0.6f), m, b =>
        {
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0.3f, 0f), 1.4f, 1.4f, 14, Desk);
            // The upper disc ends at y 0.36, which is the height the model worker is placed at, on
            // the same x and z. A thicker turntable needs that worker raised too.
            Shapes.Cylinder(b, new Vector3(0f, 0.3f, 0f), new Vector3(0f, 0.36f, 0f), 1.2f, 1.2f, 14, Hazard);
        });

        ModelKit.Part("Shelves", root, new Vector3(4.2f, 0f, 3.4f), m, b =>
        {
            Shapes.BevelledBox(b, new Vector3(0f, 1.4f, 0f), new Vector3(2.8f, 2.8f, 0.7f), 0.04f, Steel * 0.85f);
            // Boards at 0.5, 1.4 and 2.3. They are set 0.05 forward of the case, so their edges
            // show in front of it; the gadgets below are placed by hand to match these heights.
            for (int i = 0; i < 3; i++)
                Shapes.Box(b, new Vector3(0f, 0.5f + i * 0.9f, -0.05f), new Vector3(2.6f, 0.08f, 0.7f), Steel);
            Shapes.BevelledBox(b, new Vector3(-0.7f, 0.75f, -0.1f), new Vector3(0.6f, 0.4f, 0.4f), 0.04f, Palette.Orange);
            Shapes.Sphere(b, new Vector3(0.4f, 1.7f, -0.1f), 0.3f, 1, Palette.Sky);
            Shapes.Cylinder(b, new Vector3(0.8f, 2.3f, -0.1f), new Vector3(0.8f, 2.75f, -0.1f), 0.18f, 0.18f, 8, Palette.Green);
        });

        ModelKit.Part("Desk", root, new Vector3(5f, 0f, -0.8f), m, b =>
        {
            Shapes.BevelledBox(b, new Vector3(0f, 1.05f, 0f), new Vector3(2.8f, 0.12f, 1.3f), 0.03f, Desk);
            foreach (float x in new[] { -1.25f, 1.25f })
                Shapes.Box(b, new Vector3(x, 0.5f, 0f), new Vector3(0.12f, 1f, 1.2f), Steel);
            Shapes.BevelledBox(b, new Vector3(0f, 1.75f, 0.45f), new Vector3(1.6f, 1f, 0.1f), 0.03f, WallTrim);
            Shapes.Box(b, new Vector3(0f, 1.75f, 0.39f), new Vector3(1.45f, 0.85f, 0.03f), ScreenGlow);
            Shapes.Box(b, new Vector3(0f, 1.13f, -0.15f), new Vector3(0.9f, 0.05f, 0.3f), WallTrim * 1.3f);
        });

        // A separate entity rather than part of the desk, because it turns by its own animator and
        // carries the programmer as a child.
        var chair = new Entity("Chair", root);
        chair.Transform.LocalPosition = new Vector3(5f, 0f, -2.1f);
        ModelKit.AddMesh(chair, m, b =>
        {
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0.55f, 0f), 0.08f, 0.08f, 6, Steel);
            Shapes.Prism(b, new Vector3(0f, 0.03f, 0f), 0.45f, 0.06f, 5, WallTrim, WallTrim);
            Shapes.BevelledBox(b, new Vector3(0f, 0.62f, 0f), new Vector3(0.8f, 0.14f, 0.8f), 0.05f, Palette.Orange);
            Shapes.BevelledBox(b, new Vector3(0f, 1.1f, -0.38f), new Vector3(0.8f, 0.9f, 0.12f), 0.05f, Palette.Orange * 0.9f);
        });
        var chairAnimator = chair.Add(new Animator());
        // Two states for the seat: "Empty" holds it at 0, and "Rotating" takes it through 180 to
        // 360 in two seconds. As 360 is the same heading as 0, going back to "Empty" shows no
        // jump. The length equals that of the "RotatingChair" clip in WorkerClips, so change both
        // together.
        chairAnimator.AddClip(new ClipBuilder(new RigChannels().Joint(string.Empty), "Empty", 1f, false).RotY(string.Empty, 0f, 0f).Build());
        chairAnimator.AddClip(new ClipBuilder(new RigChannels().Joint(string.Empty), "Rotating", 2f, false).RotY(string.Empty, 0f, 180f, 360f).Build());
        chairAnimator.DefaultState = "Empty";

        var welder = Worker(root, "WorkerWelder", 3, SpaceWorker.SpaceWorkerType.Welder, new Vector3(-3.2f, 0f, -0.4f), 230f);
        var model = Worker(root, "WorkerModel", 8, SpaceWorker.SpaceWorkerType.Model, new Vector3(0f, 0.36f, 0.6f), 180f);
        var repairman = Worker(root, "WorkerRepairman", 12, SpaceWorker.SpaceWorkerType.Repairman, new Vector3(3.4f, 0f, 2.3f), 150f);
        // Parented to the chair, so its position is relative to the seat and the chair's turn
        // carries the figure round. The other workers hang from the root.
        var programmer = Worker(chair, "WorkerProgrammer", 21, SpaceWorker.SpaceWorkerType.Programmer, new Vector3(0f, 0.15f, 0.05f), 0f);
        // Gives the programmer a handle on the chair's animator, which sits on another entity than
        // the figure's own.
        programmer.m_ChairAnimator = chairAnimator;
        Box(root);

        // Comes after the workers because the initialiser reads their entities.
        root.Add(new BaseControlRoomUI
        {
            m_WorkerHelicopter = welder.Entity,
            m_WorkerHuman = model.Entity,
            m_WorkerGadget = repairman.Entity,
            m_WorkerNews = programmer.Entity,
        });
        return root;
    }

    /// <summary>
    /// Builds a figure, places it, fills its animator and returns the SpaceWorker component,
    /// through which the caller reaches the entity. The seed picks the look, while the build and
    /// the missing pack are the same for every worker.
    /// </summary>
    private static SpaceWorker Worker(Entity parent, string name, int seed, SpaceWorker.SpaceWorkerType type, Vector3 at, float turn)
    {
        var look = MemberModel.LookFor(seed) with { Build = FigureBuild.Regular, Pack = false };
        var figure = FigureBuilder.Build(name, parent, look, FigureJointNames.Person, ModelKit.NewMaterial(name));
        figure.Root.Transform.LocalPosition = at;
        figure.Root.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        var clips = WorkerClips.Create();
        foreach (var (state, clip) in clips)
            figure.Animator.AddState(state, clip);
        // Adds the entry clip a second time under the type's name: a Welder gets a state "Welder"
        // holding the same clip as "Weding". The name from EntryOf must be a key of the
        // dictionary, or this lookup throws.
        figure.Animator.AddState(type.ToString(), clips[WorkerClips.EntryOf(type)]);
        figure.Animator.DefaultState = type.ToString();
        return figure.Root.Add(new SpaceWorker { workerType = type });
    }

    /// <summary>The chest box: its lid pops on a clip of its own, a burst at the pop and sparkles as it settles.</summary>
    private static void Box(Entity root)
    {
        var chest = ChestModel.Build(root, "RewardBox");
        chest.Root.Transform.LocalPosition = new Vector3(-1.6f, 0f, -3f);
        chest.Root.Transform.LocalScale = new Vector3(0.7f);
        chest.Root.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        const string lid = "Box/Lid";
        // The lid stays shut until 0.4, is fully open at 0.6, holds until 2 and is shut again at
        // 2.4, the clip's end. The glow shows from 0.6 to 2.1, so it goes out while the lid is
        // closing.
        var open = new ClipBuilder(new RigChannels().Joint(lid).Toggle("Box/Glow", false), BoxOpenClip, 2.4f, true)
            .Key(lid, AnimatedProperty.RotationX, (0f, 0f), (0.4f, 0f), (0.6f, -112f), (2f, -112f), (2.4f, 0f))
            .Show("Box/Glow", (0f, 0f), (0.6f, 1f), (2f, 1f), (2.1f, 0f))
            .Build();
        chest.Animator.AddClip(open);
        chest.Animator.DefaultState = BoxOpenClip;
        var effects = new Entity("VFXList", chest.Root);
        // The chest's scale applies here as well, so 1.2 becomes 0.84 above the floor in the room.
        effects.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var burst = Effect(effects, BurstEffect, 0.5f, new FloatRange(3f, 6f), 30, Palette.Gold);
        var sparkle = Effect(effects, SparkleEffect, 1f, new FloatRange(0.8f, 2f), 16, Color.White);
        // The burst's time is the moment the lid reaches full opening; the sparkles come while it
        // is held open. Retiming the lid's keys means retiming these events.
        chest.Root.Add(new EndlessBoxPFX
        {
            VFXList = effects,
            animator = chest.Animator,
            PFXEvents =
            [
                new PFXEvent { clipName = BoxOpenClip, time = 0.6f, param = burst },
                new PFXEvent { clipName = BoxOpenClip, time = 1.2f, param = sparkle },
            ],
        });
    }

    /// <summary>
    /// Makes an emitter that stays quiet until something plays it, then lets out its particles at
    /// once: the steady rate is zero, and the single burst at time 0 supplies them all. World space
    /// leaves particles already in flight where they are if the chest moves.
    /// </summary>
    private static Entity Effect(Entity parent, string name, float duration, FloatRange speed, int count, Color colour)
    {
        var e = new Entity(name, parent);
        var emitter = e.Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = duration,
            Lifetime = new FloatRange(0.4f, 0.9f),
            Speed = speed,
            Size = new FloatRange(0.12f, 0.3f),
            RatePerSecond = 0f,
            GravityModifier = 0.3f,
            StartColor = new ColorRange(colour, Palette.Gold),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            Additive = true,
            Space = ParticleSpace.World,
        });
        emitter.Material.Texture = SoftDot.Shared;
        emitter.Bursts.Add(new ParticleBurst(0f, count));
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.3f;
        return e;
    }
}
