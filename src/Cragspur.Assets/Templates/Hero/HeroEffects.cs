namespace Cragspur.Assets;

/// <summary>The hero's small effects: the puff where the hook bites, the dazed sparkles and the refusal mark.</summary>
public static class HeroEffects
{
    // The camera looks along +z, so a mark meant for it faces -z.
    private static readonly Vector3 Toward = -Vector3.UnitZ;


    /// <summary>The soft dot all the hero's particles are drawn with.</summary>
    public static Texture2D Dot => SoftDot.Shared;

    /// <summary>A burst of flakes thrown back off the wall where the hook lands.</summary>
    public static ParticleEmitter LandingBurst(Entity parent, string name, Color a, Color b, Texture2D dot)
    {
        var e = new Entity(name, parent);
        var burst = e.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.4f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.35f, 0.7f),
            Speed = new FloatRange(3f, 7f),
            Size = new FloatRange(0.25f, 0.55f),
            Drag = 4f,
            GravityModifier = 0.4f,
            RatePerSecond = 0f,
            MaxParticles = 40,
            StartColor = new ColorRange(a, b),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.4f),
            RandomSeed = 7,
        });
        burst.Bursts.Add(new ParticleBurst(0f, 18));
        burst.Shape.Kind = ParticleShapeKind.Point;
        burst.Shape.Radius = 0.25f;
        burst.Material.Texture = dot;
        return burst;
    }

    /// <summary>Gold sparkles circling over a dazed head; the template of a body's dazed particles.</summary>
    public static Entity DazedSparkles(Texture2D dot)
    {
        var e = new Entity("DazedSparkles");
        var sparkles = e.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Space = ParticleSpace.Local,
            Lifetime = new FloatRange(0.5f, 0.8f),
            Speed = new FloatRange(0.4f, 0.9f),
            Size = new FloatRange(0.18f, 0.32f),
            RatePerSecond = 14f,
            MaxParticles = 30,
            StartColor = new ColorRange(Color.Hex("#ffd84a"), Color.Hex("#fff3b0")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            Additive = true,
            RandomSeed = 11,
        });
        sparkles.Shape.Kind = ParticleShapeKind.Circle;
        sparkles.Shape.Radius = 0.55f;
        sparkles.Material.Texture = dot;
        return e;
    }

    /// <summary>A red ring with a bar through it, flat to the camera.</summary>
    public static Entity ForbidMark(Entity parent)
    {
        var material = ModelKit.NewMaterial("Forbid");
        return ModelKit.Part("ForbidMark", parent, new Vector3(0f, 0f, -1f), material, b =>
        {
            var red = Color.Hex("#e8412c");
            var rim = Color.Hex("#fff6ee");
            const int segments = 28;
            // Large enough to read at a glance where the finger was, with a pale rim that parts it from rock and sky.
            const float edge = 1.75f, outer = 1.5f, inner = 1.12f, back = 0.02f;
            for (int i = 0; i < segments; i++)
            {
                float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
                Vector3 At(float a, float r, float z) => new(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
                b.AddFacing(Toward, [At(a0, edge, back), At(a1, edge, back), At(a1, inner * 0.9f, back), At(a0, inner * 0.9f, back)], rim);
                b.AddFacing(Toward, [At(a0, outer, 0f), At(a1, outer, 0f), At(a1, inner, 0f), At(a0, inner, 0f)], red);
            }
            float d = inner * 0.72f, w = 0.2f;
            b.AddFacing(Toward, [new Vector3(-d - w, d - w, 0f), new Vector3(-d + w, d + w, 0f), new Vector3(d + w, -d + w, 0f), new Vector3(d - w, -d - w, 0f)], red);
        });
    }
}
