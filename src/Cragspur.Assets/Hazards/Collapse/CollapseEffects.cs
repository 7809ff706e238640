/*
 * Four particle templates are registered here as path and builder pairs.
 * CollapseTemplates.Register calls Register, and CollapseTemplates.EquipLevel later loads the same
 * paths into the level's template fields, so the path constants are what ties the two together.
 * Each builder returns a new root entity whose emitters neither loop nor play on awake: whoever
 * spawns an effect has to start it. Particles live in world space, so they stay behind when the
 * emitter moves, and fixed seeds differ from one emitter to the next.
 */
namespace Cragspur.Assets;

/// <summary>
/// The pooled effects of breaking ground: brown rubble from a rock tearing free, glassy chips from an icicle, snow
/// thrown off a panel as it comes away, and the little puff at each new crack tip.
/// </summary>
public static class CollapseEffects
{
    public const string RockRubblePath = "Effects/CollapserRubble";
    public const string IceRubblePath = "Effects/IceCollapserRubble";
    public const string PanelDebrisPath = "Effects/CollapsingPanelDebris";
    public const string CrackPuffPath = "Effects/CollapsingPanelCrackAppearing";

    /// <summary>
    /// Has to run before CollapseTemplates.EquipLevel, which looks these four paths up.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        // Rock and ice share one builder and differ only in name, colours, burst size and seed.
        resources.RegisterTemplate(RockRubblePath, () => Chips("CollapserRubble", Color.Hex("#7a4e32"), Color.Hex("#b98a5e"), 34, 11));
        resources.RegisterTemplate(IceRubblePath, () => Chips("IceCollapserRubble", Color.Hex("#bfe9fb"), Color.Hex("#ffffff"), 26, 13));
        resources.RegisterTemplate(PanelDebrisPath, PanelDebris);
        resources.RegisterTemplate(CrackPuffPath, CrackPuff);
    }

    /// <summary>Tumbling chips that spill from the whole piece and fall.</summary>
    private static Entity Chips(string name, Color a, Color b, int count, int seed)
    {
        var e = new Entity(name);
        var chips = e.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.6f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.8f, 1.6f),
            Speed = new FloatRange(1f, 3.5f),
            Size = new FloatRange(0.12f, 0.34f),
            AngularVelocity = new FloatRange(-360f, 360f),
            GravityModifier = 1f,
            RatePerSecond = 20f,
            MaxParticles = 60,
            StartColor = new ColorRange(a, b),
            RenderMode = ParticleRenderMode.Shard,
            RandomSeed = seed,
        });
        // The burst comes on top of the steady rate: a rock gives 34 at once plus 20 a second for
        // 0.6 s, about 46 in all, and an icicle about 38. Both stay under MaxParticles, so raise
        // that too if a burst goes beyond 48.
        chips.Bursts.Add(new ParticleBurst(0f, count));
        // No box size is given here, so the box keeps the emitter's default unless the spawner
        // fits it to the piece.
        chips.Shape.Kind = ParticleShapeKind.Box;
        chips.Shape.RandomDirection = true;
        return e;
    }

    /// <summary>A cloud of snow with clods in it, thrown off as the panel breaks away.</summary>
    private static Entity PanelDebris()
    {
        var e = new Entity("CollapsingPanelDebris");
        var puff = e.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.8f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.9f, 1.8f),
            Speed = new FloatRange(0.5f, 2.5f),
            Size = new FloatRange(0.6f, 1.6f),
            Drag = 1.5f,
            GravityModifier = 0.25f,
            RatePerSecond = 40f,
            MaxParticles = 90,
            StartColor = new ColorRange(Color.Hex("#f4f7fc"), Color.Hex("#ffffff")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 1.3f),
            RandomSeed = 17,
        });
        // 40 at once plus 40 a second for 0.8 s makes about 72, within the limit of 90.
        puff.Bursts.Add(new ParticleBurst(0f, 40));
        puff.Shape.Kind = ParticleShapeKind.Box;
        puff.Shape.RandomDirection = true;
        puff.Material.Texture = HeroEffects.Dot;

        // The clods are a second emitter on a child entity, also silent on awake, so starting the
        // effect must reach the child as well as the root.
        var clods = new Entity("Clods", e).Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.5f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.7f, 1.3f),
            Speed = new FloatRange(1f, 3f),
            Size = new FloatRange(0.15f, 0.35f),
            AngularVelocity = new FloatRange(-300f, 300f),
            GravityModifier = 1f,
            RatePerSecond = 0f,
            MaxParticles = 30,
            StartColor = new ColorRange(Color.Hex("#e6e0d2"), Color.Hex("#fbf8f0")),
            RenderMode = ParticleRenderMode.Shard,
            RandomSeed = 19,
        });
        // With a rate of zero this burst is the whole supply of clods.
        clods.Bursts.Add(new ParticleBurst(0f, 24));
        clods.Shape.Kind = ParticleShapeKind.Circle;
        clods.Shape.Radius = 1.5f;
        return e;
    }

    /// <summary>A small burst of powder where a crack has just reached.</summary>
    private static Entity CrackPuff()
    {
        var e = new Entity("CollapsingPanelCrackAppearing");
        var puff = e.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.2f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.3f, 0.6f),
            Speed = new FloatRange(0.6f, 1.6f),
            Size = new FloatRange(0.15f, 0.35f),
            Drag = 3f,
            GravityModifier = 0.3f,
            RatePerSecond = 0f,
            MaxParticles = 24,
            StartColor = new ColorRange(Color.Hex("#ffffff"), Color.Hex("#e9eef8")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            RandomSeed = 23,
        });
        // Six grains a burst against a limit of 24 leaves room for four overlapping bursts.
        puff.Bursts.Add(new ParticleBurst(0f, 6));
        puff.Shape.Kind = ParticleShapeKind.Point;
        puff.Material.Texture = HeroEffects.Dot;
        return e;
    }
}
