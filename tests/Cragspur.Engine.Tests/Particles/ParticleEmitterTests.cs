/*
 * Runs particle emitters in windowless runtimes and checks emission, bursts, collisions,
 * allocation and the meshes and draw items made from them. Each test creates its runtime before
 * its entities, with a fixed seed, and disposes it at the end. Time moves only through Tick, by
 * way of Run or a local loop, so particle counts can be worked out in advance. Collisions go
 * through a Linecast delegate that the tests supply, so no physics scene is needed.
 */
namespace Cragspur.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;

    private static Runtime NewRuntime(int seed) =>
        new(new RuntimeOptions { Seed = seed, HasWindow = false, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    private static void Run(Runtime runtime, float seconds, float step = Frame)
    {
        // Rounded and not truncated, because a quotient such as 59.99 would otherwise lose a
        // frame.
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 0; i < frames; i++)
            runtime.Tick(step);
    }

    private static ParticleEmitter Snow(Entity e) => e.Add(new ParticleEmitter
    {
        RatePerSecond = 40f,
        Lifetime = new FloatRange(0.5f, 1.5f),
        Speed = new FloatRange(1f, 3f),
        Size = new FloatRange(0.1f, 0.3f),
        StartColor = new ColorRange(Color.White, Color.Grey),
        GravityModifier = 0.2f,
        Drag = 0.5f,
        Space = ParticleSpace.World,
    });

    private static Particle[] Simulate(int seed)
    {
        using var runtime = NewRuntime(seed);
        var e = new Entity("snow");
        e.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var emitter = Snow(e);
        emitter.Shape.Kind = ParticleShapeKind.Box;
        // Adds a burst to the steady rate, so both ways of emitting are covered by the seed
        // comparison.
        emitter.Bursts.Add(new ParticleBurst(0.5f, 10));
        Run(runtime, 1f);
        // Copied out before the runtime is disposed on return.
        return emitter.Particles.ToArray();
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        var first = Simulate(11);
        var again = Simulate(11);
        var other = Simulate(12);

        // Guards against comparing empty or nearly empty arrays, which would be equal for any
        // seed.
        Assert.True(first.Length > 30);
        Assert.Equal(first, again);
        Assert.NotEqual(first.Select(p => p.Position), other.Select(p => p.Position));
    }

    [Theory]
    [InlineData(false, 1f / 60f)]
    [InlineData(false, 0.25f)]
    [InlineData(true, 1f / 60f)]
    [InlineData(true, 0.3f)]
    public void Bursts_fire_once_per_cycle_and_a_single_cycle_ends(bool looping, float step)
    {
        using var runtime = NewRuntime(1);
        var emitter = new Entity("puff").Add(new ParticleEmitter
        {
            Duration = 1f,
            Looping = looping,
            RatePerSecond = 0f,
            Lifetime = 100f,
        });
        emitter.Bursts.Add(new ParticleBurst(0f, 5));
        emitter.Bursts.Add(new ParticleBurst(0.5f, 3));

        // Real frames are capped, so long steps are made by the time scale.
        runtime.Time.Scale = step / Frame;
        int frames = (int)MathF.Round(3.2f / step);
        for (int i = 0; i < frames; i++)
            runtime.Tick(Frame);

        // In about 3.2 seconds the burst at 0 fires at 0, 1, 2 and 3, and the one at 0.5 fires at
        // 0.5, 1.5 and 2.5: 4 * 5 + 3 * 3 = 29. A single cycle gives 5 + 3 = 8.
        Assert.Equal(looping ? 4 * 5 + 3 * 3 : 8, emitter.ParticleCount);
        Assert.Equal(looping, emitter.IsPlaying);
        // Particles keep an emitter alive after it has stopped playing; clearing them ends that.
        Assert.True(emitter.IsAlive);

        emitter.Stop(clear: true);
        Assert.False(emitter.IsAlive);
        emitter.MaxParticles = 4;
        // Emit works on a stopped emitter, but MaxParticles cuts the 10 asked for to 4.
        emitter.Emit(10);
        Assert.Equal(4, emitter.ParticleCount);
    }

    private sealed class HitLog : Component
    {
        public readonly List<string> Hits = new();

        protected override void OnParticleHit(Entity other) => Hits.Add(other.Name);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Particles_hit_colliders_and_report_it_without_a_window(float lifetimeLoss)
    {
        using var runtime = NewRuntime(2);
        var ground = new Entity("ground");
        var groundLog = ground.Add(new HitLog());
        int casts = 0;
        // Stands for flat ground at y = 0 that is hit only from above and only if the emitter
        // passes its CollidesWith mask on.
        runtime.GetSystem<ParticleWorld>().Linecast = (from, to, mask) =>
        {
            casts++;
            if (from.Y < 0f || to.Y >= 0f || mask != LayerMask.Of(3).Bits)
                return ParticleLinecastHit.None;
            // The share of the segment above ground: from y = 0.1 to y = -0.3 it is 0.1 / 0.4 =
            // 0.25, so the hit point lies a quarter of the way along.
            float t = from.Y / (from.Y - to.Y);
            return new ParticleLinecastHit(true, ground, Vector2.Lerp(from, to, t), Vector2.UnitY);
        };
        var rockfall = new Entity("rockfall");
        rockfall.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var emitterLog = rockfall.Add(new HitLog());
        var emitter = rockfall.Add(new ParticleEmitter
        {
            RatePerSecond = 0f,
            Speed = 0f,
            Lifetime = 10f,
            GravityModifier = 1f,
            Space = ParticleSpace.World,
            RenderMode = ParticleRenderMode.Shard,
        });
        emitter.Shape.Kind = ParticleShapeKind.Point;
        emitter.Collision.Enabled = true;
        emitter.Collision.CollidesWith = LayerMask.Of(3);
        emitter.Collision.LifetimeLoss = lifetimeLoss;
        emitter.Emit(5);

        Run(runtime, 1f);

        Assert.True(casts > 0);
        // Both sides are told: the ground hears of the emitter's entity, and the emitter's entity
        // hears of the ground.
        Assert.Equal("rockfall", Assert.Single(groundLog.Hits.Distinct()));
        Assert.Equal("ground", Assert.Single(emitterLog.Hits.Distinct()));
        // One report per entity a frame, however many particles hit in it.
        Assert.True(groundLog.Hits.Count < 5 * 10);
        // A loss of 1 uses up the whole lifetime at the first hit. With 0 the particles outlast
        // the run and must come to rest on or above the ground.
        if (lifetimeLoss >= 1f)
        {
            Assert.Equal(0, emitter.ParticleCount);
        }
        else
        {
            Assert.Equal(5, emitter.ParticleCount);
            foreach (var p in emitter.Particles)
                Assert.True(p.Position.Y >= 0f);
        }
    }

    [Fact]
    public void A_warm_emitter_allocates_nothing_a_frame()
    {
        using var runtime = NewRuntime(4);
        var e = new Entity("trail");
        var emitter = Snow(e);
        emitter.Lifetime = 1f;
        emitter.RatePerDistance = 4f;
        emitter.ColorOverLifetime = Gradient.FadeOut(Color.White);
        emitter.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0f);
        emitter.Collision.Enabled = true;
        // Static, so the stub captures nothing and adds no allocations of its own.
        runtime.GetSystem<ParticleWorld>().Linecast = static (_, _, _) => ParticleLinecastHit.None;
        var view = Matrix4x4.CreateLookAt(new Vector3(0f, 0f, -10f), Vector3.Zero, Vector3.UnitY);

        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Movement is needed for RatePerDistance to emit. The count i restarts with each
                // call, so the emitter also jumps back to x = 0.
                e.Transform.LocalPosition = new Vector3(MathF.Sin(i * 0.05f), 0f, 0f);
                runtime.Tick(Frame);
                emitter.BuildMesh(view);
            }
        }

        // Three seconds of warm-up against a lifetime of one second, so buffers have grown to
        // their working size before anything is measured.
        Frames(180);
        long allocated = Allocations.LeastOver(() => Frames(120));

        // Makes sure the zero was measured on an emitter that was really busy.
        Assert.True(emitter.ParticleCount > 20);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_mesh_faces_the_camera_in_world_space_and_wastes_no_slots_visibly()
    {
        using var runtime = NewRuntime(5);
        var e = new Entity("glow");
        e.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        var emitter = e.Add(new ParticleEmitter { RatePerSecond = 0f, Speed = 0f, Size = 2f, StartColor = Color.Hex("#ff8000"), Additive = true });
        emitter.Shape.Kind = ParticleShapeKind.Point;
        emitter.Emit(3);

        // A camera looking along +z, as the game's does.
        var view = Matrix4x4.CreateTranslation(0f, 0f, 10f);
        Assert.True(emitter.TryGetDrawItem(view, out var item));
        var mesh = item.Mesh;

        Assert.True(item.Material.Transparent && item.Material.Additive);
        Assert.Equal(0, mesh.VertexCount % 4);
        // Size 2 reaches 1 to each side of (2, 3), so the corners run clockwise from the lower
        // left: (1, 2), (1, 4), (3, 4).
        Assert.Equal(new Vector3(1f, 2f, 0f), mesh.Vertices[0]);
        Assert.Equal(new Vector3(1f, 4f, 0f), mesh.Vertices[1]);
        Assert.Equal(new Vector3(3f, 4f, 0f), mesh.Vertices[2]);
        Assert.Equal(Color.Hex("#ff8000"), mesh.Colors[0]);
        // The last slots hold no particle and are drawn in a clear colour. They must not widen the
        // bounds, which span only 1 to 3 and 2 to 4.
        Assert.Equal(Color.Clear, mesh.Colors[^1]);
        Assert.Equal(new Bounds(new Vector3(2f, 3f, 0f), new Vector3(1f, 1f, 0f)), mesh.Bounds);

        emitter.Clear();
        Assert.False(emitter.TryGetDrawItem(view, out _));
    }

    [Fact]
    public void Cameras_that_see_an_emitter_get_its_particles_in_their_pass()
    {
        using var runtime = NewRuntime(6);
        var graphics = runtime.GetSystem<GraphicsSystem>();
        var seeing = new Entity("game camera");
        seeing.Transform.Position = new Vector3(0f, 0f, -10f);
        seeing.Add(new Camera { Depth = 0f, CullingMask = LayerMask.Everything });
        var blind = new Entity("ui camera");
        blind.Transform.Position = new Vector3(0f, 0f, -10f);
        // Sees only the UI layer, which the emitter's entity is not on, so this pass must stay
        // without particles.
        blind.Add(new Camera { Depth = 1f, CullingMask = LayerMask.Of(RenderLayers.UI) });
        var emitter = new Entity("sparks").Add(new ParticleEmitter { RatePerSecond = 0f, Speed = 0f });
        emitter.Emit(4);
        runtime.Tick(Frame);

        var passes = graphics.BuildFrame().Passes.OfType<ScenePass>().ToList();

        Assert.Equal(2, passes.Count);
        // Searches both passes together, so a second item for the same emitter would fail here.
        var item = Assert.Single(passes.SelectMany(p => p.Items), i => i.Mesh.Name == "Particles");
        Assert.Same(emitter.Material, item.Material);
        // The camera is at z = -10 and the emitter at z = 0, which makes the depth 10.
        Assert.Equal(10f, item.Depth, 3);
    }
}
