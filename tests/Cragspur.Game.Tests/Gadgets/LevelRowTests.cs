using Cragspur.Game.Tests.Data;
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Gadgets;

/// <summary>
/// The gadget cards are greyed by the level table's element counts, so each row must count what its level holds:
/// every level is built and scanned, and the scan must agree with the row.
/// </summary>
[Collection(LevelCollection.Name)]
public sealed class LevelRowTests : IDisposable
{
    private readonly GameFixture _game = new();

    public LevelRowTests() => Assets.Content.Register(_game.Runtime);

    public void Dispose()
    {
        LevelCleanup.DestroyEverything(_game.Runtime);
        _game.Dispose();
    }

    public static TheoryData<string> Levels => new(LevelFiles.Ids);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_row_counts_the_hazards_and_creatures_its_level_holds(string id)
    {
        _game.FreshProgress();
        SceneManager.Load(LevelFiles.SceneName(id));
        for (int i = 0; i < 3; i++)
            _game.Runtime.Tick(1f / 60f);
        var scan = new LevelElementScaner();
        scan.Init();
        int Count(LevelElementType type) => scan.GetElements(type)?.Count ?? 0;
        var row = _game.Config.levelConfig.GetLevelById(id)!.Elements;

        Assert.Equal(
            (row.countOfCollaspingSnow, row.countOfRock, row.countOfStalactite, row.countOfLavapatch, row.countOfGoat, row.countOfMountaincat, row.countOfHardIce),
            (Count(LevelElementType.CollapsingSnow), Count(LevelElementType.Rock), Count(LevelElementType.Stalactite), Count(LevelElementType.LavaPatch),
                Count(LevelElementType.Goat), Count(LevelElementType.Mountaincat), Count(LevelElementType.HardIce)));
    }
}
