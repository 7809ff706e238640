/*
 * Builds the props and particle effects round a stranded person and a pickup point. Each public
 * method makes an entity, hangs it under the given parent and fills it with code-built meshes or a
 * configured particle emitter, without calling the others. One star picture is drawn on first use
 * and then shared by VipSparkles and StarPop. The camera looks from negative z, so whatever should
 * show in front gets the lower z. SnowPuff and StarPop come back idle, and the caller has to start
 * them; Glow plays on awake, and VipSparkles waits for its entity to be activated.
 */
namespace Cragspur.Assets;

/// <summary>
/// What a stranded person is stranded with: the snow they are stuck in, the ice piton they hang from, the puff of snow
/// as they come free, the call-for-help bubble, and the gold star that marks a pickup point and pops when taken.
/// </summary>
public static class RescueProps
{
    /// <summary>
    /// StarPicture runs once, at the first read of Value. The emitters that use the texture hold
    /// the same instance, so altering it for one alters it for the others.
    /// </summary>
    private static readonly Lazy<Texture2D> SharedStar = new(StarPicture);
    private static readonly Color Ice = Color.Hex("#bfe9ff");
    private static readonly Color BubbleEdge = Color.Hex("#c9d6ee");
    /// <summary>
    /// HelpBubble also uses this to centre the word vertically. The letter widths in Letters are
    /// fixed and don't follow it.
    /// </summary>
    private const float LetterHeight = 0.42f;
    /// <summary>
    /// Must stay below half the 0.22 letter width: at 0.1 the uprights of the H leave a gap of only
    /// 0.02, and at 0.11 they would merge.
    /// </summary>
    private const float Stroke = 0.1f;

    /// <summary>A heap of snow round a person's legs, centred on its origin.</summary>
    public static Entity SnowBlob(Entity? parent, string name = "Snow")
    {
        var root = new Entity(name, parent);
        ModelKit.AddMesh(root, ModelKit.NewMaterial(name), b =>
        {
            // Each lump has its own fixed seed, so the four differ from one another while the heap
            // looks the same on every build.
            Shapes.Rock(b, new Vector3(0f, -0.1f, 0.4f), new Vector3(2.1f, 0.9f, 1.6f), 1, 0.18f, 311, Palette.Snow);
            Shapes.Rock(b, new Vector3(-0.7f, -0.25f, 0.1f), new Vector3(0.9f, 0.6f, 0.8f), 0, 0.2f, 312, Palette.SnowShade);
            Shapes.Rock(b, new Vector3(0.75f, -0.2f, 0.2f), new Vector3(0.8f, 0.7f, 0.9f), 0, 0.2f, 313, Palette.Snow);
            Shapes.Rock(b, new Vector3(0.2f, 0.25f, 0.6f), new Vector3(1.1f, 0.5f, 0.9f), 0, 0.2f, 314, Palette.Snow);
        });
        return root;
    }

    /// <summary>A piton driven into the ice, its eye towards the camera, in a collar of ice.</summary>
    public static Entity IcePiton(Entity? parent, string name = "IcePiton")
    {
        var root = new Entity(name, parent);
        ModelKit.AddMesh(root, ModelKit.NewMaterial(name), b =>
        {
            Shapes.Rock(b, new Vector3(0f, 0f, 0.2f), new Vector3(0.9f, 0.7f, 0.5f), 0, 0.25f, 321, Ice);
            // The shaft runs from inside the ice at z 0.3 out to z -0.5, towards the camera.
            Shapes.Cylinder(b, new Vector3(0f, 0f, 0.3f), new Vector3(0f, 0.02f, -0.5f), 0.07f, 0.05f, 5, Palette.Metal);
            // Centre -0.14 plus radius 0.16 puts the top of this ring at y 0.02, the height of the
            // shaft's outer end, so it appears to hang there.
            Shapes.Ring(b, new Vector3(0f, -0.14f, -0.55f), 0.16f, 0.04f, 8, 4, Palette.MetalDark);
            // The top of this ring is at -0.22 and the bottom of the one above at -0.30, so the
            // two overlap and read as linked.
            Shapes.Ring(b, new Vector3(0f, -0.36f, -0.55f), 0.14f, 0.035f, 8, 4, Palette.Orange);
        });
        return root;
    }

    /// <summary>A burst of snow lumps, played when a person comes free of the snow.</summary>
    public static Entity SnowPuff(Entity? parent, string name = "Particles_Snow")
    {
        var root = new Entity(name, parent);
        // World space leaves the lumps where they were thrown, even if the person moves off at
        // once.
        var puff = root.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 1f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.6f, 1.2f),
            Speed = new FloatRange(3f, 7f),
            Size = new FloatRange(0.25f, 0.6f),
            RatePerSecond = 0f,
            MaxParticles = 80,
            Drag = 1.2f,
            GravityModifier = 0.8f,
            StartColor = new ColorRange(Color.White, Color.Hex("#dfe9fa")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            RandomSeed = 31,
        });
        // With a rate of zero, this burst is the sole source of particles. The cap of 80 has room
        // for two bursts of 40 at once.
        puff.Bursts.Add(new ParticleBurst(0f, 40));
        puff.Shape.Kind = ParticleShapeKind.Cone;
        puff.Shape.Angle = 55f;
        puff.Shape.Radius = 0.6f;
        puff.Material.Texture = SoftDot.Shared;
        return root;
    }

    /// <summary>
    /// The "HELP!" bubble that floats by a stranded person's head. <c>Bubble</c> is the part that comes and goes; the
    /// root sits on the person's origin.
    /// </summary>
    public static (Entity Root, Entity Bubble) HelpBubble(Entity? parent, string name = "HelperForHelpTip")
    {
        var root = new Entity(name, parent);
        // The offset sits on the Bubble entity and its mesh is built round zero, so scaling Bubble
        // swells it in place and hiding it leaves the root alone.
        var bubble = ModelKit.Part("Bubble", root, new Vector3(1.3f, 3.9f, -0.6f), ModelKit.NewMaterial(name), b =>
        {
            // The stretch covers the prism alone, because the using statement ends with it; the
            // tail and letters keep their own proportions.
            using (b.Part(Vector3.Zero, Quaternion.Identity, new Vector3(1.55f, 1f, 1f)))
                Shapes.Prism(b, Vector3.Zero, 0.55f, 0.2f, 10, Palette.Snow, BubbleEdge, 0.04f);
            // The tail's tip points down and left, back towards the person, since the bubble
            // floats to the right of them.
            Shapes.Extrude(b, [new(-0.55f, -0.3f), new(-0.15f, -0.42f), new(-0.75f, -0.8f)], 0.16f, Palette.Snow, BubbleEdge);
            // The word is about 1.2 wide, so starting at -0.62 ends it near 0.59 and leaves it
            // roughly centred. The negative z brings it forward on the bubble.
            Letters(b, new Vector3(-0.62f, -LetterHeight * 0.5f, -0.12f));
        });
        return (root, bubble);
    }

    // "HELP!" in strokes on the bubble's face, from its lower left corner.
    private static void Letters(MeshBuilder b, Vector3 at)
    {
        float h = LetterHeight, s = Stroke, w = 0.22f, gap = 0.07f;
        var c = Palette.Navy;
        // Takes a bar's lower left corner and size, and moves by half the size because Box is
        // placed by its centre.
        void Bar(float x, float y, float width, float height) =>
            Shapes.Box(b, at + new Vector3(x + width * 0.5f, y + height * 0.5f, 0f), new Vector3(width, height, 0.05f), c);
        // x0 is the left edge of the current letter and advances by that letter's own width plus
        // the gap: H starts at 0, E at 0.29, L at 0.558, P at 0.815 and the exclamation mark at
        // 1.105.
        float x0 = 0f;
        Bar(x0, 0f, s, h); Bar(x0 + w - s, 0f, s, h); Bar(x0, (h - s) * 0.5f, w, s);
        x0 += w + gap;
        Bar(x0, 0f, s, h); Bar(x0, h - s, w * 0.9f, s); Bar(x0, (h - s) * 0.5f, w * 0.75f, s); Bar(x0, 0f, w * 0.9f, s);
        x0 += w * 0.9f + gap;
        Bar(x0, 0f, s, h); Bar(x0, 0f, w * 0.85f, s);
        x0 += w * 0.85f + gap;
        // The bowl of the P fills the top 55 percent of the height, from 0.189 up to 0.42, which
        // leaves the stem bare below it.
        Bar(x0, 0f, s, h); Bar(x0, h - s, w, s); Bar(x0 + w - s, h * 0.45f, s, h * 0.55f); Bar(x0, h * 0.45f, w, s);
        x0 += w + gap;
        // The stroke starts at 0.126 and the dot ends at 0.1, so a thicker Stroke soon closes the
        // gap between them.
        Bar(x0, h * 0.3f, s, h * 0.7f); Bar(x0, 0f, s, s);
    }

    /// <summary>The gold star a pickup point shows before anything is placed on it.</summary>
    public static Entity PointStar(Entity? parent, string name)
    {
        var root = new Entity(name, parent);
        ModelKit.AddMesh(root, ModelKit.NewMaterial(name), b =>
        {
            ModelKit.Star(b, new Vector3(0f, 1.2f, 0f), 0.9f, 0.3f, Palette.Gold);
            // The smaller star is set forward to z -0.16, just beyond half the big star's 0.3, so
            // it shows as a paler inset on the camera side.
            ModelKit.Star(b, new Vector3(0f, 1.2f, -0.16f), 0.55f, 0.05f, Palette.Lemon);
        });
        return root;
    }

    /// <summary>Soft gold sparkles that hang round a point while it can be collected.</summary>
    public static ParticleEmitter Glow(Entity parent)
    {
        var e = new Entity("ParticlesGlow", parent);
        e.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.5f);
        // Local space makes the sparkles follow the point. At 6 a second, living at most 1.8
        // seconds, about 11 are alive at once, well under the cap of 24.
        var glow = e.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = true,
            Duration = 2f,
            Space = ParticleSpace.Local,
            Lifetime = new FloatRange(1f, 1.8f),
            Speed = new FloatRange(0.2f, 0.6f),
            Size = new FloatRange(0.2f, 0.45f),
            RatePerSecond = 6f,
            MaxParticles = 24,
            StartColor = new ColorRange(Palette.Gold, Color.Hex("#fff3b0")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Polyline((0f, 0.2f), (0.3f, 1f), (1f, 0f)),
            Additive = true,
            RandomSeed = 17,
        });
        glow.Shape.Kind = ParticleShapeKind.Circle;
        glow.Shape.Radius = 1.6f;
        glow.Material.Texture = SoftDot.Shared;
        return glow;
    }

    /// <summary>A ring of pink and gold sparkles rising round a special person; switched on only for them.</summary>
    public static Entity VipSparkles(Entity parent)
    {
        var e = new Entity("ParticlesCollectVIP", parent);
        e.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.6f);
        var sparkles = e.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = true,
            Duration = 2f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(1.2f, 2f),
            Speed = new FloatRange(0.8f, 1.6f),
            Size = new FloatRange(0.25f, 0.5f),
            RatePerSecond = 10f,
            MaxParticles = 40,
            StartColor = new ColorRange(Palette.Gold, Palette.Pink),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            Additive = true,
            RandomSeed = 29,
        });
        sparkles.Shape.Kind = ParticleShapeKind.Edge;
        sparkles.Shape.Length = 2.6f;
        sparkles.Material.Texture = SharedStar.Value;
        // Switched off last, once the emitter is fully set up. PlayOnAwake is on, so the caller
        // only needs to activate the returned entity.
        e.SetActive(false);
        return e;
    }

    /// <summary>The star that pops when a point is taken: one big star swelling up, and a ring of small ones flying out.</summary>
    public static ParticleEmitter StarPop(Entity parent)
    {
        var e = new Entity("ParticlesCollectPickup", parent);
        e.Transform.LocalPosition = new Vector3(0f, 1.5f, -1f);
        // Drag slows the small stars soon after their fast start, so they spread into a ring and
        // hang there rather than fly off.
        var pop = e.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 1.2f,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.7f, 1.1f),
            Speed = new FloatRange(4f, 8f),
            Size = new FloatRange(0.6f, 1.3f),
            Rotation = new FloatRange(-30f, 30f),
            AngularVelocity = new FloatRange(-200f, 200f),
            RatePerSecond = 0f,
            MaxParticles = 40,
            Drag = 2.5f,
            GravityModifier = 0.15f,
            StartColor = new ColorRange(Palette.Gold, Color.Hex("#fff1a0")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Polyline((0f, 0.3f), (0.15f, 1.2f), (0.5f, 1f), (1f, 0.2f)),
            RandomSeed = 23,
        });
        pop.Bursts.Add(new ParticleBurst(0f, 16));
        pop.Shape.Kind = ParticleShapeKind.Circle;
        pop.Shape.Radius = 0.3f;
        pop.Material.Texture = SharedStar.Value;

        // The big star needs its own emitter because its size, motion and count differ. Only the
        // ring's emitter is returned; this one is reached as its child, and it doesn't play on
        // awake either.
        var big = new Entity("BigStar", e);
        // Size times curve gives a peak of 3.2 * 1.25 = 4 after 0.22 seconds, then a settling back
        // to 3.2. Speed is zero, so the upward velocity alone lifts it, by about 2.75 over its
        // life.
        var star = big.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 1.2f,
            Space = ParticleSpace.World,
            Lifetime = 1.1f,
            Speed = 0f,
            Size = 3.2f,
            RatePerSecond = 0f,
            MaxParticles = 1,
            VelocityOverLifetime = new Vector3(0f, 2.5f, 0f),
            StartColor = Palette.Gold,
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Polyline((0f, 0.1f), (0.2f, 1.25f), (0.35f, 1f), (0.8f, 1f), (1f, 0.4f)),
        });
        star.Bursts.Add(new ParticleBurst(0f, 1));
        star.Shape.Kind = ParticleShapeKind.Point;
        star.Material.Texture = SharedStar.Value;
        return pop;
    }

    /// <summary>
    /// Draws a five-pointed star by walking ten corners in steps of 36 degrees, and rasterizes it
    /// to 64 by 64 pixels. The fill is white so that each emitter's StartColor can supply the
    /// colour.
    /// </summary>
    private static Texture2D StarPicture()
    {
        var points = new System.Text.StringBuilder();
        for (int i = 0; i < 10; i++)
        {
            // SVG's y axis points down, so starting at minus 90 degrees puts the first tip at the
            // top: i = 0 gives 32,3 and i = 1 gives the inner corner 39.64,22.48.
            float a = -MathF.PI * 0.5f + MathF.PI * i / 5f;
            float r = i % 2 == 0 ? 30f : 13f;
            // The invariant culture keeps a dot as the decimal mark; a decimal comma would break
            // up the x,y pairs.
            points.Append(System.Globalization.CultureInfo.InvariantCulture, $"{32f + MathF.Cos(a) * r:0.##},{33f + MathF.Sin(a) * r:0.##} ");
        }
        string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64' viewBox='0 0 64 64'>"
            + $"<polygon points='{points}' fill='#ffffff' stroke='#fff6c8' stroke-width='2' stroke-linejoin='round'/></svg>";
        return SvgRasterizer.Rasterize(svg, 64, 64);
    }
}
