/*
 * Runs whole pieces through MeshGenerationManager and checks the meshes, colliders and log lines
 * that come out. Most tests open a MeshFixture, make pieces with MeshFixture.Make, build them with
 * GenerateForLevel or GenerateMeshesUnder, and read the result with MeshFixture.Generated. The
 * manager is reached through a static instance, so a fixture has to exist before the manager is
 * used, and changes to its settings must come before the build. The panel test uses a
 * CollapseWorld instead, because it needs a hazard that has already been built once.
 */
using Cragspur.Engine.Physics;
using Cragspur.Game.Tests.Hazards;

namespace Cragspur.Game.Tests.Meshes;

public sealed class PipelineTests
{
    [Fact]
    public void The_same_outline_and_seed_give_the_same_mesh_and_another_seed_another()
    {
        // Each call has a runtime of its own and the cache switched off, so the second build with
        // seed 17 is computed afresh and not handed back. The mesh leaves the using scope, so its
        // arrays are read after the runtime is disposed.
        Mesh Build(int seed)
        {
            using var fixture = new MeshFixture();
            fixture.Manager.m_UseMeshCache = false;
            var wall = MeshFixture.Make("Wall", "First_LayerBack_RockBackWall", seed, MeshFixture.Wall);
            Assert.True(fixture.Manager.GenerateForLevel(wall));
            return MeshFixture.Generated(wall);
        }
        var first = Build(17);
        var second = Build(17);
        var other = Build(18);
        Assert.True(first.VertexCount > 500, "the wall is refined");
        Assert.Equal(first.Vertices, second.Vertices);
        Assert.Equal(first.Triangles, second.Triangles);
        Assert.Equal(first.Colors, second.Colors);
        // Guards against a seed that is ignored, which would satisfy the equalities above just as
        // well.
        Assert.NotEqual(first.Vertices, other.Vertices);
    }

    [Fact]
    public void A_level_built_again_comes_from_the_cache_unchanged()
    {
        using var fixture = new MeshFixture();
        var first = MeshFixture.Make("Wall", "LayerMid_SnowSurface", 5, MeshFixture.Wall);
        var again = MeshFixture.Make("Wall", "LayerMid_SnowSurface", 5, MeshFixture.Wall);
        fixture.Manager.GenerateForLevel(first);
        fixture.Manager.GenerateForLevel(again);
        // The first build finds nothing stored and the second finds the first's result, so exactly
        // one hit is expected. Two hits or none would mean that the cache key is too loose or too
        // strict.
        Assert.Equal(1, fixture.Runtime.GetSystem<GeneratedMeshCache>().Hits);
        Assert.Equal(MeshFixture.Generated(first).Vertices, MeshFixture.Generated(again).Vertices);
        Assert.Equal(MeshFixture.Generated(first).Colors, MeshFixture.Generated(again).Colors);
    }

    [Fact]
    public void A_level_of_meshes_built_together_matches_each_built_alone()
    {
        // Each piece has its own seed and the settings differ, so state leaking from one piece
        // into another during the joint build would show up as a changed mesh.
        var pieces = new (string Name, string Settings, int Seed, (float, float)[] Outline)[]
        {
            ("Wall", "First_LayerBack_RockBackWall", 3, MeshFixture.Wall),
            ("Snow", "LayerMid_SnowSurface", 4, MeshFixture.Wall),
            ("Rock", "LayerFront_RockBlockages", 5, MeshFixture.Rock),
            ("Ice", "LayerMid_SnowSurfaceHardIce", 6, MeshFixture.Rock),
        };
        var alone = new List<Mesh>();
        foreach (var (name, settings, seed, outline) in pieces)
        {
            using var fixture = new MeshFixture();
            fixture.Manager.m_UseMeshCache = false;
            var polyMesh = MeshFixture.Make(name, settings, seed, outline);
            Assert.True(fixture.Manager.GenerateForLevel(polyMesh));
            alone.Add(MeshFixture.Generated(polyMesh));
        }

        using var level = new MeshFixture();
        level.Manager.m_UseMeshCache = false;
        var root = new Entity("Mountain");
        var made = pieces.Select(p =>
        {
            var polyMesh = MeshFixture.Make(p.Name, p.Settings, p.Seed, p.Outline);
            // Make puts each piece under a holder of its own. Moving the holders under one root
            // lets a single GenerateMeshesUnder call reach all four, and the pieces keep their
            // local placement.
            polyMesh.Entity.Parent!.Transform.SetParent(root.Transform, worldPositionStays: false);
            return polyMesh;
        }).ToList();
        Assert.Equal(pieces.Length, level.Manager.GenerateMeshesUnder(root));
        Assert.True(level.Manager.m_LevelMeshesGenerated);
        for (int i = 0; i < pieces.Length; i++)
        {
            var together = MeshFixture.Generated(made[i]);
            // The comparison is exact, with no tolerance: the order in which the joint build works
            // through its pieces must not affect even the last bit of a coordinate.
            Assert.Equal(alone[i].Vertices, together.Vertices);
            Assert.Equal(alone[i].Triangles, together.Triangles);
            Assert.Equal(alone[i].Normals, together.Normals);
            Assert.Equal(alone[i].Colors, together.Colors);
            Assert.Equal(alone[i].Bounds, together.Bounds);
            Assert.False(made[i].m_ProcessingMesh, "each mesh is finished");
        }
    }

    [Theory]
    [InlineData("First_LayerBack_RockBackWall", false, true, 0)]
    [InlineData("LayerMid_SnowSurface", false, true, 0)]
    [InlineData("LayerMid_SnowSurfaceHardIce", false, true, GameLayers.HardIce)]
    [InlineData("LayerFront_RockBlockages", true, false, GameLayers.UngrappleableSurface)]
    public void Colliders_follow_the_settings_from_the_first_rebuild(string settings, bool twoD, bool threeD, int layer)
    {
        using var fixture = new MeshFixture();
        var polyMesh = MeshFixture.Make("Piece", settings, 9, MeshFixture.Rock);
        var root = polyMesh.Entity.Parent!;
        // Only this one build is run, so the colliders must already match the settings after it,
        // without a second rebuild.
        Assert.Equal(1, fixture.Manager.GenerateMeshesUnder(root));

        var colliders2D = root.GetComponentsInChildren<PolygonCollider2D>(includeInactive: true);
        var colliders3D = root.GetComponentsInChildren<MeshCollider3D>(includeInactive: true);
        Assert.Equal(twoD ? 1 : 0, colliders2D.Count);
        Assert.Equal(threeD ? 1 : 0, colliders3D.Count);
        foreach (var c in colliders2D)
        {
            Assert.Equal(layer, c.Entity.Layer);
            // The 2D collider follows the outline as drawn, one point for each corner, and not the
            // refined mesh.
            Assert.Equal(MeshFixture.Rock.Length, c.Points.Length);
        }
        foreach (var c in colliders3D)
        {
            Assert.Equal(layer, c.Entity.Layer);
            // A simple polygon of n corners makes n - 2 triangles, so the seven-sided rock gives
            // 5. More would mean that side walls or the refined mesh had got into the collider.
            Assert.True(c.Mesh!.Triangles.Length / 3 == MeshFixture.Rock.Length - 2, "the front face of the outline");
        }
        var generated = MeshFixture.Generated(polyMesh);
        Assert.Equal(generated.VertexCount, generated.Colors.Length);
        Assert.Equal(generated.VertexCount, generated.Normals.Length);
    }

    /// <summary>
    /// Each row holds the piece's name, a change that spoils it after it is made, and a text the
    /// error must contain. In the second row, swapping points 1 and 2 of the rock makes the edge
    /// (6, 0) to (-1, 4) cut the edge (4, 3.5) to (-5.5, 2). In the third, a curved edge with a
    /// detail of 0 has no usable step count.
    /// </summary>
    public static TheoryData<string, Action<PolyMesh>, string> BadPieces => new()
    {
        { "Unknown", p => p.m_MeshConfigName = "No_Such_Settings", "No_Such_Settings" },
        { "Crossing", p => { (p.m_KeyPoints[1], p.m_KeyPoints[2]) = (p.m_KeyPoints[2], p.m_KeyPoints[1]); }, "crosses" },
        { "NoDetail", p => { p.m_IsCurve[0] = true; p.m_CurvePoints[0] = new Vector3(3, -2, 0); p.m_CurveDetail = 0f; }, "curve detail" },
    };

    [Theory]
    [MemberData(nameof(BadPieces))]
    public void A_piece_that_cannot_be_built_is_reported_by_name_and_skipped(string name, Action<PolyMesh> spoil, string reason)
    {
        using var fixture = new MeshFixture();
        var bad = MeshFixture.Make(name, "LayerMid_SnowSurface", 4, MeshFixture.Rock);
        spoil(bad);
        var good = MeshFixture.Make("Good", "LayerMid_SnowSurface", 4, MeshFixture.Rock);
        // The good piece joins the bad one's holder, so one call meets both, and the failure of
        // one must not stop the other.
        good.Transform.SetParent(bad.Entity.Parent!.Transform);

        // The returned count covers the pieces that were built, so it is 1 and not 2.
        Assert.Equal(1, fixture.Manager.GenerateMeshesUnder(bad.Entity.Parent!));
        Assert.True(fixture.Logs.Exists(l => l.Level == LogLevel.Error && l.Message.Contains($"'{name}'") && l.Message.Contains(reason)),
            string.Join("\n", fixture.Logs.Select(l => l.Message)));
        // A skipped piece must not keep a collider, or the player could touch something that has
        // no mesh.
        Assert.Empty(bad.Entity.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.True(MeshFixture.Generated(good).VertexCount > 0);
    }

    [Fact]
    public void A_panel_built_again_takes_its_collider_and_culler_from_the_new_template()
    {
        using var world = new CollapseWorld();
        PolyMesh panel = null!;
        world.Build(() => panel = CollapseWorld.Hazard("Panel", "CollapsingGrappleablePanel", Vector2.Zero, CollapseWorld.Square(3)));
        // The panel has a single child after its first build, the template's host. It is kept to
        // prove below that the second build replaces it.
        var first = Assert.Single(panel.Transform.Children).Entity;
        Assert.True(MeshGenerationManager.instance.GenerateForLevel(panel));

        // The template left from the first build goes, and nothing of the panel still points into it.
        var host = Assert.Single(panel.Transform.Children).Entity;
        Assert.NotSame(first, host);
        // The collider sits on a child of the host, so its parent shows which template it came
        // from. A reference kept from the first build would still lead to the old host.
        Assert.Same(host, panel.m_MeshCollider!.Entity.Parent);
        // Asking for a single match among all descendants, inactive ones included, also catches a
        // second clip object left from the first build.
        var clip = Assert.Single(panel.Entity.SelfAndDescendants(includeInactive: true), e => e.Name == PolyMesh.K_CLIP_OBJECT_NAME);
        Assert.Same(host, clip.Parent);
    }

    [Fact]
    public void A_work_budget_below_1_is_reported_and_counts_as_1()
    {
        using var fixture = new MeshFixture();
        // With 0 the work could never advance between waits, so the manager must raise the budget
        // to 1, log the error and still finish the mesh.
        fixture.Manager.m_NumIterationsOfCalculationsBeforeWait = 0;
        var piece = MeshFixture.Make("Piece", "LayerMid_SnowSurface", 4, MeshFixture.Rock);
        Assert.True(fixture.Manager.GenerateForLevel(piece));
        Assert.True(fixture.Logged(LogLevel.Error, "work budget of 0"));
        Assert.True(MeshFixture.Generated(piece).VertexCount > 0);
    }

    [Fact]
    public void Uvs_and_normals_are_made_before_the_steps_that_read_them()
    {
        using var fixture = new MeshFixture();
        // The config switches on UVs, refinement, deformation, simplification, extrusion and
        // vertex splitting together, so each step has to find the data that earlier steps should
        // have made.
        var config = new MeshGeneratorConfig
        {
            Name = "Test_Uvs",
            m_Material = new Material(),
            m_GenerateUVs = true,
            m_TriangulationMethod = TriangulationMethod.Triangulation,
            m_TriangulateRefineFactor = 20,
            m_DeformType = DeformationType.AlongOriginalNormals,
            m_NoiseType = NoiseType.Pink,
            m_NoiseInputResolution = 111f,
            m_Frequency = 0.01f,
            m_SimplifyMesh = true,
            m_SimplifyRecursionLevel = 1,
            m_ExtrudeMesh = true,
            m_ExtrusionList = [new(Vector3.One, Vector3.Zero), new(new Vector3(1, 1, 0), new Vector3(0, 0, 2))],
            m_MakeAllVerticesUniqueForFlatShading = true,
        };
        // Replaces the registered settings, so the lookup by name can find only this config.
        fixture.Manager.m_MeshConfigs = [config];
        var piece = MeshFixture.Make("Piece", "Test_Uvs", 2, MeshFixture.Wall);
        Assert.True(fixture.Manager.GenerateForLevel(piece));
        var mesh = MeshFixture.Generated(piece);
        // Splitting the corners raises the vertex count, so the UVs have to be carried along with
        // the vertices to stay one for each.
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        // The outline lies at z = 0 and the extrusion offsets are 0 and +2, so a negative z comes
        // from the deformation. It moves vertices along their normals and would have no direction
        // if those were missing.
        Assert.Contains(mesh.Vertices, v => v.Z < -0.05f);
        Assert.DoesNotContain(fixture.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Settings_lookups_answer_the_first_for_no_name_and_nothing_for_a_near_miss()
    {
        using var fixture = new MeshFixture();
        var manager = fixture.Manager;
        Assert.Same(manager.m_MeshConfigs![0], manager.GetMeshConfigFromName(null));
        Assert.True(fixture.Logged(LogLevel.Warning, "choosing default mesh config named"));
        // A name that matches no config exactly gives null and an error. Only a missing name falls
        // back to the first config, with a warning.
        Assert.Null(manager.GetMeshConfigFromName("layerback_rockbackwall"));
        Assert.True(fixture.Logged(LogLevel.Error, "Could not find a mesh config named: layerback_rockbackwall"));
        Assert.Same(manager, MeshGenerationManager.instance);
        Assert.Equal("EasySingleton", manager.Name);
    }
}
