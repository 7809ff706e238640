/*
 * Keeps the gadgets' colours in one place, so models built elsewhere match, and sets up the two
 * particle emitters that go with them. Smoke and Burst each create a new child entity, fill in an
 * emitter, and return it, and both draw the one shared dot texture. They differ in who starts
 * them: smoke runs by itself and loops, while a burst waits until its caller plays it.
 */
namespace Cragspur.Assets;

/// <summary>The colours and shared bits of the gadget models: gunmetal casings, a gadget orange, glowing cyan.</summary>
public static class GadgetLook
{
    public static readonly Color Casing = Color.Hex("#4a5366");
    public static readonly Color CasingLight = Color.Hex("#7e8aa3");
    public static readonly Color Accent = Color.Hex("#ff8a1f");
    public static readonly Color Glow = Color.Hex("#5ff0ff");
    public static readonly Color GlowDeep = Color.Hex("#1fa3c7");
    public static readonly Color Flame = Color.Hex("#ffb43a");
    public static readonly Color FlameCore = Color.Hex("#fff1b0");
    public static readonly Color GripPink = new(1f, 0.243f, 0.478f, 1f);
    public static readonly Color Zorb = Color.Hex("#8fe6ff");
    public static readonly Color ZorbRim = Color.Hex("#ffffff");


    public static Texture2D Dot => SoftDot.Shared;

    /// <summary>A looping puff of smoke along local +y.</summary>
    public static ParticleEmitter Smoke(Entity parent, string name, Vector3 localPosition, Quaternion localRotation)
    {
        var e = new Entity(name, parent);
        e.Transform.LocalPosition = localPosition;
        e.Transform.LocalRotation = localRotation;
        // Particles live in world space, so the trail stays behind when the parent moves. At 40 a
        // second and at most 0.6 seconds each, about 24 are alive at once, well under the cap of
        // 60.
        var smoke = e.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = true,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.35f, 0.6f),
            Speed = new FloatRange(5f, 8f),
            Size = new FloatRange(0.35f, 0.6f),
            Drag = 3f,
            RatePerSecond = 40f,
            MaxParticles = 60,
            StartColor = new ColorRange(Color.Hex("#fff4d8"), Color.Hex("#c8ccd6")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 1.8f),
            RandomSeed = 5,
        });
        smoke.Shape.Kind = ParticleShapeKind.Cone;
        smoke.Shape.Angle = 12f;
        smoke.Shape.Radius = 0.06f;
        smoke.Material.Texture = Dot;
        return smoke;
    }

    /// <summary>A one-off burst of glowing sparks.</summary>
    public static ParticleEmitter Burst(Entity parent, string name, Color a, Color b, int count, float speed, float size)
    {
        var e = new Entity(name, parent);
        // Speed and size are upper bounds: a speed of 8 gives sparks between 4 and 8. The cap of
        // twice the count leaves room for a second burst while the first is still fading.
        var burst = e.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.35f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.25f, 0.5f),
            Speed = new FloatRange(speed * 0.5f, speed),
            Size = new FloatRange(size * 0.6f, size),
            Drag = 5f,
            RatePerSecond = 0f,
            MaxParticles = count * 2,
            StartColor = new ColorRange(a, b),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.3f),
            Additive = true,
            RandomSeed = 13,
        });
        // With a rate of zero, this entry at time 0 is the sole source of sparks.
        burst.Bursts.Add(new ParticleBurst(0f, count));
        burst.Shape.Kind = ParticleShapeKind.Circle;
        burst.Shape.Radius = 0.2f;
        burst.Material.Texture = Dot;
        return burst;
    }
}
