namespace Cragspur.Assets;

/// <summary>
/// The box that stands beside the summit flag on timed and hard levels: a chest that idles, shakes now and then and
/// opens when the hero reaches the flag, with sparks that rise from it. Every level with a flag gets one, inactive;
/// the level manager shows it only where the level's row and progress call for it, so a timed level played on a
/// normal level's scene has it too.
/// </summary>
public static class LevelLimitBoxBuilder
{
    public const string BoxName = "LimitBox";

    /// <summary>Where the box stands from the flag's foot: on the far side of the pole from where the hero is pulled in.</summary>
    private static readonly Vector3 BoxFromFlag = new(3.1f, 0f, -0.6f);

    /// <summary>Where the sparks gather once the box is open: just above its lid.</summary>
    private static readonly Vector3 JoinFromBox = new(0f, 1.6f, 0f);

    private static readonly Lazy<Texture2D> SharedSpark = new(() => SoftDot.Create(32, 0.3f));

    public static Entity Build(Entity flag, LevelManager levelManager)
    {
        var root = new Entity(BoxName);
        root.Transform.Position = flag.Transform.Position + BoxFromFlag;
        var chest = ChestModel.Build(root);
        chest.Root.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, -14f, 0f);
        var join = new Entity("JoinPos", root);
        join.Transform.LocalPosition = JoinFromBox;
        root.Add(new LevelLimitBox
        {
            BoxAni = chest.Animator,
            vfx = BuildSparks(root),
            JoinPos = join.Transform,
        });
        root.SetActive(false);
        levelManager.LimitBox = root;
        return root;
    }

    private static ParticleEmitter BuildSparks(Entity root)
    {
        var e = new Entity("Sparks", root);
        e.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var sparks = e.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 1.5f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.7f, 1.3f),
            Speed = new FloatRange(3f, 6f),
            Size = new FloatRange(0.25f, 0.5f),
            RatePerSecond = 0f,
            MaxParticles = 120,
            Drag = 1.2f,
            GravityModifier = -0.15f,
            StartColor = new ColorRange(Color.Hex("#ffe27a"), Color.Hex("#fff6d0")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            RandomSeed = 11,
        });
        sparks.Bursts.Add(new ParticleBurst(0f, 60));
        sparks.Bursts.Add(new ParticleBurst(0.35f, 30));
        sparks.Shape.Kind = ParticleShapeKind.Point;
        sparks.Shape.Radius = 0.6f;
        sparks.Material.Texture = SharedSpark.Value;
        return sparks;
    }
}
