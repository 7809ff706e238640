/*
 * Checks the frames that the graphics system builds from the world: the order of passes and items,
 * the environment and shadow data they carry, mirroring, mesh release and allocation. Some tests
 * tick the runtime and read what the backend received; others call BuildFrame and inspect the
 * passes directly. Cubes are recognised by mesh name, which the fixture sets to the cube's own
 * name.
 */
namespace Cragspur.Engine.Tests.Graphics;

public sealed class FrameTests : GraphicsFixture
{
    public FrameTests()
        : base(hasWindow: true)
    {
    }

    private sealed class RecordingBackend : IRenderBackend
    {
        public readonly List<string> Frames = new();

        /// <summary>
        /// One string per frame: passes split by bars, each with its sort key and, for scenes, its
        /// mesh names in draw order.
        /// </summary>
        public void Render(RenderFrame frame) =>
            Frames.Add(string.Join(" | ", frame.Passes.Select(p => p is ScenePass s
                ? $"{s.SortKey}:" + string.Join(",", s.Items.Select(i => i.Mesh.Name))
                : $"{p.SortKey}:overlay")));

        public byte[]? CaptureLastFrame(out int width, out int height)
        {
            width = height = 0;
            return null;
        }
    }

    private sealed class Overlay : IRenderContributor
    {
        public int ContributionOrder => 0;

        public void Contribute(RenderFrame frame, IReadOnlyList<RenderView> views)
        {
            // Put first on purpose but with the highest key, so it can come last only if passes
            // are sorted after contributors have run.
            frame.Passes.Insert(0, new OverlayPass { SortKey = 100f });
            // At z = 1 the spark lies between the two glass cubes in depth, so its place at the
            // end of the list comes from the queue.
            foreach (var v in views)
                v.Pass!.Items.Add(DrawItem.Create(MeshOf("spark"), Matrix4x4.CreateTranslation(0f, 0f, 1f), new Material { Transparent = true, Queue = 5 }));
        }

        private static Mesh MeshOf(string name) => new() { Name = name, Vertices = new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX }, Triangles = new[] { 0, 1, 2 } };
    }

    [Fact]
    public void Frame_has_a_pass_per_camera_by_depth_with_items_culled_and_sorted()
    {
        var backend = new RecordingBackend();
        Graphics.Backend = backend;
        Graphics.AddContributor(new Overlay());
        // Added first with the greater depth, so drawing it second shows that depth decides and
        // not the order of creation.
        AddCamera("front", new Vector3(0f, 0f, -10f), depth: 2f, mask: LayerMask.Of(1));
        AddCamera("back", new Vector3(0f, 0f, -10f), depth: -1f, mask: LayerMask.Of(0));
        var glass = new Material { Name = "glass", Transparent = true };
        AddCube("far", new Vector3(0f, 0f, 8f));
        AddCube("near", new Vector3(0f, 0f, -2f));
        AddCube("mid", Vector3.Zero);
        AddCube("glass near", new Vector3(1f, 0f, -3f), glass);
        AddCube("glass far", new Vector3(1f, 0f, 6f), glass);
        AddCube("hud", Vector3.Zero, layer: 1);

        Frame();
        // From z = -10, opaque cubes run front to back (z of -2, 0, 8) and transparent ones back
        // to front (6, then -3). The hud cube shows up only in the pass whose mask includes layer
        // 1.
        Assert.Equal(
            "-1:near,mid,far,glass far,glass near,spark | 2:hud,spark | 100:overlay",
            Assert.Single(backend.Frames));
    }

    [Fact]
    public void Passes_carry_the_environment_and_shadows_fit_the_visible_casters()
    {
        var camera = AddCamera("cam", new Vector3(0f, 0f, -10f));
        camera.ClearMode = ClearMode.Sky;
        var sunEntity = new Entity("sun");
        sunEntity.Transform.Rotation = MathUtil.LookRotation(new Vector3(1f, -1f, 1f), Vector3.UnitY);
        sunEntity.Add(new Sun { ShadowStrength = 0.4f });
        RenderSettings.SkyTop = Color.Hex("#10204e");
        RenderSettings.Fog = true;
        RenderSettings.FogEnd = 80f;
        GraphicsSettings.RenderScale = 0.5f;

        AddCube("a", new Vector3(-2f, 0f, 0f));
        AddCube("b", new Vector3(3f, 1f, 0f));
        AddCube("no shadow", new Vector3(0f, 4f, 0f)).CastShadows = false;
        // Behind the camera at z = -10, so it must reach neither the items nor the shadow bounds.
        AddCube("off screen", new Vector3(0f, 0f, -30f));

        var pass = (ScenePass)Graphics.BuildFrame().Passes[0];
        Assert.Equal(Color.Hex("#10204e"), pass.SkyTop);
        Assert.True(pass.Fog.Enabled);
        Assert.Equal(80f, pass.Fog.End);
        Assert.Equal(0.5f, pass.RenderScale);
        var sun = Assert.NotNull(pass.Sun);
        Assert.True(sun.Shadows);
        Assert.Equal(0.4f, sun.ShadowStrength);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1f, -1f, 1f)), sun.Direction) < 1e-4f);
        // The bounds join unit cubes a and b: -2 - 0.5 gives the least X and 3 + 0.5 the greatest.
        // The cube that casts no shadow would have raised the top to 4.5.
        Assert.Equal(new Vector3(-2.5f, -0.5f, -0.5f), pass.ShadowBounds.Min);
        Assert.Equal(new Vector3(3.5f, 1.5f, 0.5f), pass.ShadowBounds.Max);
        // Three items, as the off-screen cube is culled. Sorting the flags keeps the check free of
        // draw order, which this test does not fix.
        Assert.Equal(new[] { true, true, false }, pass.Items.Select(i => i.CastShadows).OrderDescending());

        GraphicsSettings.Shadows = false;
        pass = (ScenePass)Graphics.BuildFrame().Passes[0];
        Assert.False(pass.Sun!.Value.Shadows);
        // With the setting off, the items lose their flag as well as the sun, whatever their
        // renderers ask for.
        Assert.All(pass.Items, i => Assert.False(i.CastShadows));
    }

    [Fact]
    public void Mirrored_models_are_flagged_for_the_backend()
    {
        AddCamera("cam", new Vector3(0f, 0f, -10f));
        var plain = AddCube("plain", Vector3.Zero);
        var mirrored = AddCube("mirrored", new Vector3(2f, 0f, 0f));
        mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var parent = new Entity("flipped parent");
        parent.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        var twice = AddCube("flipped twice", Vector3.Zero, parent: parent);
        // Two flips cancel: the parent's -2 on X times -1 on Y gives a positive product, so the
        // winding is not reversed and the flag stays off.
        twice.Transform.LocalScale = new Vector3(1f, -1f, 1f);

        var items = ((ScenePass)Graphics.BuildFrame().Passes[0]).Items.ToDictionary(i => i.Mesh.Name);
        Assert.False(items["plain"].Mirrored);
        Assert.True(items["mirrored"].Mirrored);
        Assert.False(items["flipped twice"].Mirrored);
        Assert.True(mirrored.IsVisible);
        Assert.True(plain.IsVisible);
    }

    [Fact]
    public void Owned_meshes_are_freed_with_their_owner_and_shared_ones_are_kept()
    {
        AddCamera("cam", new Vector3(0f, 0f, -10f));
        var water = AddCube("water", Vector3.Zero);
        // Shares the material but has its own mesh, so destroying the water must leave this mesh
        // alone.
        var other = AddCube("other", Vector3.Zero, water.SharedMaterial!);
        var mesh = water.Mesh!;
        var handle = new object();
        // No backend is set in this test, so the handle is attached by hand to be found again in
        // the released list.
        mesh.BackendHandle = handle;
        Frame();

        EngineObject.Destroy(water.Entity);
        // The checks come after a tick, so the destruction has been carried through by then.
        Frame();
        Assert.True(mesh.IsDisposed);
        var released = new List<object>();
        GpuResource.DrainReleased(released);
        Assert.Contains(handle, released);
        Assert.False(other.Mesh!.IsDisposed);
    }

    /// <summary>
    /// Guards the per-frame path against garbage. The scene mixes opaque and transparent cubes, two
    /// cameras, a sun, post-processing and an edged line, so that an allocation in any of these
    /// paths shows up.
    /// </summary>
    [Fact]
    public void Building_a_steady_frame_allocates_nothing()
    {
        Graphics.Backend = new RecordingBackend();
        AddCamera("cam", new Vector3(0f, 0f, -10f), tag: Tags.MainCamera);
        AddCamera("second", new Vector3(0f, 0f, -10f), depth: 1f);
        new Entity("sun").Add(new Sun());
        new Entity("post").Add(new PostVolume { Profile = new PostProfile { Saturation = 0.8f } });
        // A grid five wide and four high, going deeper by 0.3 each time; every third cube is
        // transparent, so both kinds of sorting have work to do.
        for (int i = 0; i < 20; i++)
            AddCube($"cube {i}", new Vector3(i % 5, i / 5, i * 0.3f), i % 3 == 0 ? new Material { Transparent = true } : null);
        var rope = new Entity("rope").Add(new LineRenderer { EdgeColor = Color.Black });
        rope.SetPositions(new[] { Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(3f, 2f, 0f) });

        // Calls the steps directly instead of ticking, because the recording backend's Render
        // builds strings and would spoil the count.
        void Steady()
        {
            Graphics.Cull();
            Graphics.BuildFrame();
            _ = Camera.Main;
        }

        // The first rounds compile and size the reused buffers.
        for (int i = 0; i < 3; i++)
            Steady();
        Assert.Equal(0L, Allocations.LeastOver(() =>
        {
            for (int i = 0; i < 10; i++)
                Steady();
        }));
    }
}
