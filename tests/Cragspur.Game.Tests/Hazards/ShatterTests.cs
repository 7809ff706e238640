/*
 * Covers the breaking of a mesh into shards, from the geometry of one triangle up to the shared
 * pool that shards are drawn from. A shatter walks the mesh's triangles, takes a pooled shard for
 * each one large enough, and hides the object's renderer. The pool belongs to a factory reached
 * through a static instance, so the tests that count shards rely on the fresh world each test
 * builds.
 */
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Hazards;

[Collection(LevelCollection.Name)]
public sealed class ShatterTests : IDisposable
{
    private readonly CollapseWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An edge is measured by its larger extent along x or y, not by its length: (0.4, 0.3) is 0.5
    /// long and still refused at a minimum of 0.4, because neither extent is above it. The third
    /// corner is far enough off that only the edge from a to b decides.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.3f, false)] // one edge spans exactly the minimum in x and less in y
    [InlineData(0.41f, 0.3f, true)]
    [InlineData(0.3f, 0.41f, true)]
    public void A_triangle_becomes_a_shard_only_when_every_edge_is_larger_than_the_minimum(float dx, float dy, bool expected)
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(dx, dy, 0f);
        var c = new Vector3(-1f, 2f, 0f);
        Assert.Equal(expected, Shatterable.IsFragmentCandidate(a, b, c, 0.4f));
    }

    [Fact]
    public void Corners_on_one_line_make_no_shard_and_a_pyramid_on_them_has_no_nan()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(1f, 1f, 0f);
        var c = new Vector3(2f, 2f, 0f);
        // The edges span 1, 1 and 2, well over the minimum, so it is the missing area that rules
        // the triangle out.
        Assert.False(Shatterable.IsFragmentCandidate(a, b, c, 0.4f));
        // The builder is called directly, past the candidate check, because a normal taken from
        // zero area would turn into NaN if it were simply normalised.
        var pyramid = Shatterable.BuildPyramidFragment(a, b, c, null, null, null, 0.35f);
        Assert.All(pyramid.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
        Assert.All(pyramid.Normals, n => Assert.True(float.IsFinite(n.X + n.Y + n.Z)));
    }

    [Fact]
    public void A_pyramid_stands_its_thickness_off_the_centroid_and_its_sides_face_outwards()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(0f, 2f, 0f);
        var c = new Vector3(2f, 0f, 0f);
        var mesh = Shatterable.BuildPyramidFragment(a, b, c, null, null, Color.Hex("#ff0000"), 0.4f);
        // Each of the four faces has three vertices of its own, twelve in all. Vertices 0 to 2 are
        // the base, and vertex 3 opens the first side with the apex.
        var apex = mesh.Vertices[3];
        var centroid = (a + b + c) / 3f;
        Assert.Equal(0.4f, Vector3.Distance(apex, centroid), 3);
        Assert.Equal(12, mesh.Triangles.Length);
        Assert.All(mesh.Colors, col => Assert.Equal(Color.Hex("#ff0000"), col));
        for (int face = 1; face < 4; face++)
        {
            var n = mesh.Normals[face * 3];
            Assert.Equal(1f, n.Length(), 3);
            var faceCentre = (mesh.Vertices[face * 3] + mesh.Vertices[face * 3 + 1] + mesh.Vertices[face * 3 + 2]) / 3f;
            // The mean of the four corners lies inside the pyramid, so a normal pointing from
            // there towards its face's centre points outwards.
            var inside = (a + b + c + apex) / 4f;
            Assert.True(Vector3.Dot(n, faceCentre - inside) > 0f, "side " + face + " faces out of the pyramid");
        }
    }

    /// <summary>A mesh of many large separate triangles on a grid, with or without its extra channels.</summary>
    private static Mesh Grid(int triangles, bool channels)
    {
        var vertices = new List<Vector3>();
        for (int i = 0; i < triangles; i++)
        {
            // Twenty triangles to a row, two units apart with legs of 1.5, so none touch: number
            // 21 starts at (2, 2).
            float x = i % 20 * 2f, y = i / 20 * 2f;
            vertices.Add(new Vector3(x, y, 0f));
            vertices.Add(new Vector3(x, y + 1.5f, 0f));
            vertices.Add(new Vector3(x + 1.5f, y, 0f));
        }
        var mesh = new Mesh { Vertices = vertices.ToArray(), Triangles = Enumerable.Range(0, vertices.Count).ToArray() };
        if (channels)
        {
            mesh.Colors = Enumerable.Repeat(Color.White, vertices.Count).ToArray();
            mesh.Uvs = new Vector2[vertices.Count];
            mesh.RecalculateNormals();
        }
        return mesh;
    }

    /// <summary>
    /// The settings are applied before the component joins its entity, so it starts with them in
    /// place. The model is a child of the parent, while the shatterable sits on the parent itself.
    /// </summary>
    private static Shatterable MakeShatterable(Entity parent, Mesh mesh, Action<Shatterable>? configure = null)
    {
        var model = new Entity("Model", parent);
        var filter = model.Add(new MeshFilter());
        filter.SetMesh(mesh, owns: true);
        var renderer = model.Add(new MeshRenderer());
        var shatter = new Shatterable { m_MeshFilter = filter, m_MeshRenderer = renderer, m_ProcessColours = true, m_ProcessUVs = true };
        configure?.Invoke(shatter);
        return parent.Add(shatter);
    }

    [Fact]
    public void The_cap_ends_a_shatter_after_its_51st_shard_and_the_object_is_hidden()
    {
        // All 200 triangles are large enough to become shards, so only the cap can hold the count
        // at 51.
        var shatter = MakeShatterable(new Entity("Block"), Grid(200, channels: true));
        shatter.Shatter(Vector2.Zero);
        _world.Run(CollapseWorld.Frame);
        Assert.Equal(51, shatter.FragmentsBuiltLastShatter);
        Assert.False(shatter.m_MeshRenderer!.Enabled);
        Assert.False(shatter.m_CurrentlyShattering);
    }

    [Fact]
    public void An_inactive_object_shatters_inside_the_call_even_in_batches()
    {
        var block = new Entity("Block");
        var shatter = MakeShatterable(block, Grid(12, channels: true), s => s.m_NumFragmentsToProcessInBatch = 2);
        block.SetActive(false);
        shatter.Shatter(new Vector2(1f, -3f));
        // No frame has run since the call, so all six batches of two must have been finished
        // inside it.
        Assert.Equal(12, shatter.FragmentsBuiltLastShatter);
        Assert.False(shatter.m_CurrentlyShattering);
    }

    [Fact]
    public void A_mesh_without_colours_uvs_or_normals_still_shatters_into_shards_without_those_channels()
    {
        var shatter = MakeShatterable(new Entity("Bare"), Grid(6, channels: false), s => s.m_GeneratedFragmentWithDepth = false);
        shatter.Shatter();
        _world.Run(CollapseWorld.Frame);
        Assert.Equal(6, shatter.FragmentsBuiltLastShatter);
        var factory = ShatterableFregmentFactory.Instance!;
        // A shard the factory knows of but does not hold in its pool is one in flight.
        var thrown = factory.m_refList.Where(f => !factory.m_pool.Contains(f)).ToList();
        Assert.Equal(6, thrown.Count);
        Assert.All(thrown, f =>
        {
            var mesh = f.m_meshFilter!.Mesh!;
            Assert.Empty(mesh.Colors);
            Assert.Empty(mesh.Uvs);
            // With depth switched off a shard is the bare triangle; a pyramid would have twelve
            // vertices.
            Assert.Equal(3, mesh.VertexCount);
        });
    }

    [Fact]
    public void Shards_of_a_panel_go_to_the_layer_that_misses_the_hero_and_the_object_is_whole_after_a_restart()
    {
        var panel = new Entity("Panel");
        panel.Add(new CollapsingPanel());
        var surface = new Entity("Surface", panel);
        var shatter = MakeShatterable(surface, Grid(3, channels: true));
        // The flag starts false although a panel is the parent; the shatter itself finds the panel
        // and sets it.
        Assert.False(shatter.m_IgnoreCollisionWithPlayer);
        shatter.Shatter(Vector2.Zero);
        _world.Run(CollapseWorld.Frame);
        var factory = ShatterableFregmentFactory.Instance!;
        var thrown = factory.m_refList.Where(f => !factory.m_pool.Contains(f)).ToList();
        Assert.Equal(3, thrown.Count);
        Assert.All(thrown, f => Assert.Equal(GameLayers.CollapsingPanelFragments, f.Entity.Layer));
        Assert.True(shatter.m_IgnoreCollisionWithPlayer);
        Assert.False(shatter.m_MeshRenderer!.Enabled);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        // The renderer is back as soon as the event returns, before any frame runs.
        Assert.True(shatter.m_MeshRenderer.Enabled);
        _world.Run(1f);
        Assert.All(thrown, f => Assert.True(f.InFlight, "shards thrown before the restart finish their flight"));
    }

    [Fact]
    public void An_empty_pool_takes_back_the_oldest_shard_and_the_numbers_keep_growing()
    {
        var factory = ShatterableFregmentFactory.Instance!;
        int size = factory.m_pool.Count;
        Assert.True(size > 0);
        var first = new List<ShatterableFregment>();
        // Draining the pool hands out numbers 0 to size - 1. With a pool of three, the fourth call
        // takes back shard 0, renames it shatterable_3 and leaves the build index at 4.
        for (int i = 0; i < size; i++)
            first.Add(ShatterableFregmentFactory.Get()!);
        var extra = ShatterableFregmentFactory.Get()!;
        Assert.Same(first[0], extra);
        Assert.Equal(size, extra.Index);
        Assert.Equal("shatterable_" + size, extra.Entity.Name);
        Assert.Equal(size + 1, ShatterableFregmentFactory.BuildIndex);
    }

    [Fact]
    public void A_shard_returns_to_the_pool_when_its_time_is_up()
    {
        var factory = ShatterableFregmentFactory.Instance!;
        int free = factory.m_pool.Count;
        var shard = ShatterableFregmentFactory.Get()!;
        Assert.Equal(free - 1, factory.m_pool.Count);
        _world.Run(shard.m_recycalTime + 0.1f);
        Assert.Equal(free, factory.m_pool.Count);
        // A shard in the pool is shrunk to nothing, so it cannot be seen while it waits.
        Assert.Equal(Vector3.Zero, shard.Transform.LocalScale);
    }
}
