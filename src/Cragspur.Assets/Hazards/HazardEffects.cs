/*
 * Builds the hazards' particle emitters in two forms. Most methods hang a new child under the
 * caller's entity through Emitter and return the emitter, so the caller can start and stop it;
 * Sizzle and Splash instead return a root entity of their own to serve as a template. Lava bubbles
 * and waterfall spray play on awake, while the others wait to be started. Additive effects draw
 * with the shared Glow texture and the rest with Dot, so changing either texture alters several
 * effects at once.
 */
namespace Cragspur.Assets;

/// <summary>
/// The hazards' particle effects: the fuse's sparks, the blast's flash, debris and smoke, the avalanche's warning
/// dust and pouring snow, the lava's bubbles, the sizzle of a body on lava and the splash of a body in a waterfall.
/// </summary>
public static class HazardEffects
{
    /// <summary>
    /// Made on the first read of Glow and then shared by the effects that use it.
    /// </summary>
    private static readonly Lazy<Texture2D> SharedGlow = new(() => SoftDot.Create(32, 0f));

    public static Texture2D Dot => SoftDot.Shared;

    public static Texture2D Glow => SharedGlow.Value;

    /// <summary>
    /// The settings object itself becomes the component, so each call needs a new one. The position
    /// is local to the parent, and the texture goes on after the emitter has been added.
    /// </summary>
    private static ParticleEmitter Emitter(Entity parent, string name, Vector3 at, ParticleEmitter settings, Texture2D texture)
    {
        var e = new Entity(name, parent);
        e.Transform.LocalPosition = at;
        var emitter = e.Add(settings);
        emitter.Material.Texture = texture;
        return emitter;
    }

    /// <summary>
    /// Loops until the caller stops it. World space leaves the sparks behind a moving stick as a
    /// trail. At 45 a second and at most 0.4 s of life, about 18 are alive at once, well under the
    /// limit of 40.
    /// </summary>
    public static ParticleEmitter FuseSparks(Entity parent, Vector3 at)
    {
        var p = Emitter(parent, "ParticlesFuse", at, new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.15f, 0.4f),
            Speed = new FloatRange(1.5f, 4f),
            Size = new FloatRange(0.08f, 0.2f),
            RatePerSecond = 45f,
            MaxParticles = 40,
            GravityModifier = 0.5f,
            StartColor = new ColorRange(Color.Hex("#fff3b0"), Color.Hex("#ff9d2e")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            Additive = true,
            RandomSeed = 21,
        }, Glow);
        p.Shape.Kind = ParticleShapeKind.Point;
        return p;
    }

    /// <summary>
    /// One of three blast layers, each a separate emitter the caller must start. They sit at
    /// different depths, -0.6 for the flash, -0.3 for the debris and -0.2 for the smoke, which
    /// keeps them from sharing a plane.
    /// </summary>
    public static ParticleEmitter BlastFlash(Entity parent)
    {
        var p = Emitter(parent, "ParticlesExplosionBlast", new Vector3(0f, 0f, -0.6f), new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.5f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.25f, 0.55f),
            Speed = new FloatRange(4f, 14f),
            Size = new FloatRange(1.4f, 3.2f),
            RatePerSecond = 0f,
            MaxParticles = 60,
            Drag = 5f,
            StartColor = new ColorRange(Color.Hex("#fff1a8"), Color.Hex("#ff6a1a")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 1.4f),
            Additive = true,
            RandomSeed = 22,
        }, Glow);
        // The rate is zero, so these 40 are the whole flash. They leave fast, are braked by the
        // drag and swell from 0.6 to 1.4 times their size, the largest from 3.2 to about 4.5.
        p.Bursts.Add(new ParticleBurst(0f, 40));
        p.Shape.Kind = ParticleShapeKind.Circle;
        p.Shape.Radius = 0.6f;
        return p;
    }

    /// <summary>
    /// Double gravity and light drag make the pieces arc and drop, where the flash only spreads.
    /// All 28 leave at the start, and the last has faded after 1.5 s.
    /// </summary>
    public static ParticleEmitter BlastDebris(Entity parent)
    {
        var p = Emitter(parent, "ParticlesExplosionDebris", new Vector3(0f, 0f, -0.3f), new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 1.5f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.8f, 1.5f),
            Speed = new FloatRange(6f, 16f),
            Size = new FloatRange(0.18f, 0.45f),
            RatePerSecond = 0f,
            MaxParticles = 40,
            GravityModifier = 2f,
            Drag = 0.6f,
            StartColor = new ColorRange(Color.Hex("#3a2a24"), Color.Hex("#8a5a3a")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            RandomSeed = 23,
        }, Dot);
        p.Bursts.Add(new ParticleBurst(0f, 28));
        p.Shape.Kind = ParticleShapeKind.Circle;
        p.Shape.Radius = 0.4f;
        return p;
    }

    /// <summary>
    /// Slightly negative gravity makes the smoke rise. Emission lasts 1.2 s and a puff lives up to
    /// 2.4 s, so the parent has to stay for about 3.6 s after the start if the smoke is to fade out
    /// fully.
    /// </summary>
    public static ParticleEmitter BlastSmoke(Entity parent)
    {
        var p = Emitter(parent, "ParticlesExplosionSmokeTrail", new Vector3(0f, 0f, -0.2f), new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 1.2f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(1.2f, 2.4f),
            Speed = new FloatRange(0.8f, 2.5f),
            Size = new FloatRange(1.2f, 2.6f),
            RatePerSecond = 18f,
            MaxParticles = 60,
            GravityModifier = -0.08f,
            Drag = 0.8f,
            StartColor = new ColorRange(Color.Hex("#6d6670"), Color.Hex("#a8a2a8")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 1.6f),
            RandomSeed = 24,
        }, Dot);
        // 14 at once plus 18 a second for 1.2 s gives about 35, under the limit of 60.
        p.Bursts.Add(new ParticleBurst(0f, 14));
        p.Shape.Kind = ParticleShapeKind.Circle;
        p.Shape.Radius = 0.8f;
        return p;
    }

    /// <summary>Snow that knocks what it meets: falling from a line across the face, reporting its hits.</summary>
    public static ParticleEmitter AvalancheSnow(Entity parent, float width, bool warning)
    {
        // One set of settings serves both stages, with the flag choosing each value. The limits
        // follow the rate times the longest life: the warning needs 40 × 2 = 80 of its 120, the
        // main fall 160 × 3.2 = 512 of its 700. Raise a limit along with its rate or lifetime, or
        // emission will be held back.
        var p = Emitter(parent, warning ? "AvalancheWarningParticles" : "AvalancheMainParticles", Vector3.Zero, new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Space = ParticleSpace.World,
            Lifetime = warning ? new FloatRange(1.2f, 2f) : new FloatRange(2.2f, 3.2f),
            Speed = warning ? new FloatRange(3f, 7f) : new FloatRange(14f, 24f),
            Size = warning ? new FloatRange(0.3f, 0.8f) : new FloatRange(1.2f, 2.8f),
            RatePerSecond = warning ? 40f : 160f,
            MaxParticles = warning ? 120 : 700,
            GravityModifier = warning ? 0.3f : 1f,
            StartColor = warning
                ? new ColorRange(Color.Hex("#e6eefc"), Color.Hex("#ffffff"))
                : new ColorRange(Color.Hex("#dfe9fa"), Color.Hex("#ffffff")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            RandomSeed = warning ? 31 : 32,
        }, Dot);
        // Half a turn about Z turns the emission over so the snow is thrown downwards; the edge
        // still spans the same width.
        p.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        p.Shape.Kind = ParticleShapeKind.Edge;
        p.Shape.Length = width;
        // Only the main fall collides and reports hits; the warning dust is just drawn and passes
        // through everything.
        if (!warning)
        {
            p.Collision.Enabled = true;
            p.Collision.Bounce = 0.15f;
            p.Collision.Dampen = 0.3f;
            p.Collision.SendHits = true;
            // Trigger volumes are left out, so snow does not bounce off or report areas such as
            // the enlarged trigger around a loose rock.
            p.Collision.CollidesWith = LayerMask.Everything.Without(LevelLayers.TriggerVolume);
        }
        return p;
    }

    /// <summary>
    /// The rate grows with the width but never drops below that of a width of 1: a width of 0.5
    /// gives 2.5 bubbles a second, a width of 4 gives 10. The limit stays at 80, so pools wider
    /// than about 29 can begin to reach it. The caller passes the seed so that pools need not
    /// bubble in step.
    /// </summary>
    public static ParticleEmitter LavaBubbles(Entity parent, Vector3 at, float width, int seed)
    {
        var p = Emitter(parent, "LavaBubbles", at, new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = true,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.5f, 1.1f),
            Speed = new FloatRange(0.4f, 1.4f),
            Size = new FloatRange(0.25f, 0.6f),
            RatePerSecond = 2.5f * MathF.Max(1f, width),
            MaxParticles = 80,
            GravityModifier = -0.05f,
            StartColor = new ColorRange(Color.Hex("#ffd04a"), Color.Hex("#ff5a1a")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 0.4f, 1f, 1.2f),
            Additive = true,
            RandomSeed = seed,
        }, Glow);
        p.Shape.Kind = ParticleShapeKind.Edge;
        // The edge takes the true width, without the minimum of 1 used for the rate.
        p.Shape.Length = width;
        return p;
    }

    /// <summary>The template of a body's sizzle on lava: rising embers and smoke.</summary>
    public static Entity Sizzle()
    {
        // Loops without playing on awake, so the user of the template must both start it and stop
        // it. Slightly negative gravity lifts the embers, and the fade tints them grey on the way
        // out.
        var root = new Entity("Sizzle");
        var p = root.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.4f, 0.9f),
            Speed = new FloatRange(1.5f, 3.5f),
            Size = new FloatRange(0.3f, 0.9f),
            RatePerSecond = 40f,
            MaxParticles = 80,
            GravityModifier = -0.15f,
            StartColor = new ColorRange(Color.Hex("#ffb347"), Color.Hex("#ff4a1a")),
            ColorOverLifetime = Gradient.FadeOut(Color.Hex("#7a7070")),
            Additive = true,
            RandomSeed = 41,
        });
        p.Material.Texture = Glow;
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.5f;
        p.Shape.Angle = 30f;
        return root;
    }

    /// <summary>The template of a body's splash inside a waterfall: white water thrown off it.</summary>
    public static Entity Splash()
    {
        // Started and stopped by its user like the sizzle, but thrown faster, through a wider cone
        // and under full gravity, so the water falls back instead of rising.
        var root = new Entity("WaterfallSplash");
        var p = root.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.3f, 0.7f),
            Speed = new FloatRange(3f, 7f),
            Size = new FloatRange(0.3f, 0.8f),
            RatePerSecond = 50f,
            MaxParticles = 80,
            GravityModifier = 1f,
            StartColor = new ColorRange(Color.Hex("#e8f6ff"), Color.Hex("#9fdcf5")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            RandomSeed = 42,
        });
        p.Material.Texture = Dot;
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.6f;
        p.Shape.Angle = 60f;
        return root;
    }

    /// <summary>Spray where a waterfall lands.</summary>
    public static ParticleEmitter WaterfallSpray(Entity parent, Vector3 at, float width)
    {
        // The rate follows the width with the same minimum of 1 as the lava bubbles: a width of 6
        // gives 60 a second. With lives of up to 1.2 s, the limit of 160 can come into play from a
        // width of about 13, beyond which the spray thins out for its length.
        var p = Emitter(parent, "WaterfallSpray", at, new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = true,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.6f, 1.2f),
            Speed = new FloatRange(2f, 5f),
            Size = new FloatRange(0.8f, 1.8f),
            RatePerSecond = 10f * MathF.Max(1f, width),
            MaxParticles = 160,
            GravityModifier = 0.3f,
            StartColor = new ColorRange(Color.Hex("#f4fbff"), Color.Hex("#c8ecff")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            RandomSeed = 43,
        }, Dot);
        p.Shape.Kind = ParticleShapeKind.Edge;
        p.Shape.Length = width;
        return p;
    }
}
