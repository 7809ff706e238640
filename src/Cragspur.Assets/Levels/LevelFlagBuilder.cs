namespace Cragspur.Assets;

/// <summary>
/// The summit flag of a level: the flag model with its rising clip, the point the hero is pulled to, the fireworks,
/// a tap area round the flag, and the trigger volume that fires the end when the hero's body enters it. The volume
/// reaches well below where the hero hangs from a hook beside the flag.
/// </summary>
public static class LevelFlagBuilder
{
    public const string FlagName = "LevelEnd";

    /// <summary>The pull-in point, from the flag's foot: beside the pole, at the hero's height.</summary>
    private static readonly Vector3 SuckFromFlag = new(-4.5f, 2.2f, 0f);

    private static readonly Vector2 TapAreaSize = new(6f, 8f);
    private static readonly Vector2 TriggerSize = new(16f, 20f);
    private static readonly Vector2 TriggerCentreFromFlag = new(-1f, -5f);

    private static readonly Lazy<Texture2D> SharedSpark = new(() => SoftDot.Create(32, 0.3f));

    public static Entity Build(LevelFile level)
    {
        var at = Array.Find(level.objects, o => o.kind == "Flag")!;
        var root = new Entity(FlagName) { Layer = LevelLayers.TriggerVolume };
        root.Transform.Position = new Vector3(at.at[0], at.at[1], 0f);

        var flag = SummitFlagModel.Build(root);
        flag.Root.Transform.LocalPosition = new Vector3(0f, 0f, at.z);

        var suck = new Entity("AutoSuckToLocation", root);
        suck.Transform.LocalPosition = SuckFromFlag;

        root.Add(new Body2D { Type = BodyType2D.Static });
        root.Add(new BoxCollider2D { Size = TapAreaSize, Offset = new Vector2(0f, TapAreaSize.Y * 0.5f - 1f), IsTrigger = true });
        var fireworks = BuildFireworks(root);
        var triggerable = root.Add(new Triggerable());
        root.Add(new LevelEnd
        {
            m_AutoSuckToLocation = suck,
            m_WinParticles = fireworks,
            m_AnimRaiseFlag = flag.Animator,
        });

        var volume = new Entity("FlagTrigger", root) { Layer = LevelLayers.TriggerVolume };
        volume.Transform.LocalPosition = new Vector3(TriggerCentreFromFlag.X, TriggerCentreFromFlag.Y, 0f);
        volume.Add(new Body2D { Type = BodyType2D.Static });
        volume.Add(new BoxCollider2D { Size = TriggerSize, IsTrigger = true });
        volume.Add(new ActionTrigger { m_ObjectsToTrigger = [triggerable] });
        return root;
    }

    private static ParticleEmitter BuildFireworks(Entity root)
    {
        var e = new Entity("Fireworks", root);
        e.Transform.LocalPosition = new Vector3(0f, 9f, -3f);
        var fireworks = e.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Duration = 3.5f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.9f, 1.6f),
            Speed = new FloatRange(6f, 11f),
            Size = new FloatRange(0.35f, 0.7f),
            RatePerSecond = 0f,
            MaxParticles = 600,
            Drag = 1.6f,
            GravityModifier = 0.35f,
            StartColor = new ColorRange(Color.Hex("#ffd84a"), Color.Hex("#ff5a8a")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            RandomSeed = 7,
        });
        for (int i = 0; i < 6; i++)
            fireworks.Bursts.Add(new ParticleBurst(0.25f + i * 0.55f, 70));
        fireworks.Shape.Kind = ParticleShapeKind.Point;
        fireworks.Shape.Radius = 0.4f;
        fireworks.Material.Texture = SharedSpark.Value;
        return fireworks;
    }
}
