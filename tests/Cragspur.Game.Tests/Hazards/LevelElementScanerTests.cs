/*
 * Builds a small scene by hand and checks which of its objects the level scan finds. Hazards are
 * looked for under one root and hard ice under the mountain, and both are read again on each Init.
 */
namespace Cragspur.Game.Tests.Hazards;

[Collection(Level.LevelCollection.Name)]
public sealed class LevelElementScanerTests : IDisposable
{
    private readonly HazardWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A single triangle is enough here, because the scan sorts a mesh by its settings text and not
    /// by its name or shape.
    /// </summary>
    private static PolyMesh Mesh(string name, Entity parent, string settings) =>
        PolyMesh.Create(name, parent, [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], settings, 1);

    [Fact]
    public void The_scan_sorts_the_hazard_root_by_settings_and_kind_and_finds_hard_ice_only_in_the_mountains_hard_ice_groups()
    {
        var hazards = new Entity("Hazards");
        Mesh("Lava", hazards, LevelElementScaner.K_NAME_LAVA_PATCH);
        Mesh("Block", hazards, LevelElementScaner.K_NAME_ROCK);
        // Hard ice in the wrong place: it must not join the list, which is checked below to hold
        // "Ice" alone.
        Mesh("IceUnderHazards", hazards, LevelElementScaner.K_NAME_HARD_ICE);
        new Entity("Stick_1", hazards).Add(new Explosive());
        new Entity("Stick_2", hazards).Add(new Explosive());
        new Entity("Waterfall", hazards).Add(new Waterfall());
        var sleeping = new Entity("Goat", hazards);
        sleeping.Add(new Goat());
        // An inactive creature is not counted, so its kind has no list at all and the lookup gives
        // null.
        sleeping.SetActive(false);

        var mountain = new Entity("Mountain");
        Mesh("Ice", new Entity("HardIce_Group", mountain), LevelElementScaner.K_NAME_HARD_ICE);
        // This group sits one level deeper than the mountain's own children, so its ice must be
        // left out.
        Mesh("DeepIce", new Entity("HardIce_Deep", new Entity("Other", mountain)), LevelElementScaner.K_NAME_HARD_ICE);
        _world.Run(HazardWorld.Frame);

        var scan = new LevelElementScaner();
        scan.Init();
        Assert.Equal(["Stick_1", "Stick_2"], scan.GetElements(LevelElementType.Dynamite)!.Select(e => e.Name));
        Assert.Single(scan.GetElements(LevelElementType.LavaPatch)!);
        Assert.Single(scan.GetElements(LevelElementType.Rock)!);
        Assert.Single(scan.GetElements(LevelElementType.Waterfall)!);
        Assert.Equal("Ice", Assert.Single(scan.GetElements(LevelElementType.HardIce)!).Name);
        Assert.Null(scan.GetElements(LevelElementType.Goat));
        Assert.Empty(scan.Pickups);

        EngineObject.Destroy(hazards);
        _world.Run(HazardWorld.Frame);
        // A second Init must drop the old lists. The mountain still stands, yet without the hazard
        // root its hard ice is not found either.
        scan.Init();
        Assert.Null(scan.GetElements(LevelElementType.Dynamite));
        Assert.Null(scan.GetElements(LevelElementType.HardIce));
    }
}
