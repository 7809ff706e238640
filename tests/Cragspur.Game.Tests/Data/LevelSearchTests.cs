using Cragspur.Assets.Tables;

namespace Cragspur.Game.Tests.Data;

/// <summary>
/// Which level the map offers in a zone: a completed first level P, then two playable levels A and B (A first in
/// table order, both behind P unless a case says otherwise).
/// </summary>
public sealed class LevelSearchTests
{
    [Theory]
    [InlineData("X", 2, 5, LevelType.Normal, "X", "B")]   // B follows the level played last
    [InlineData("P", 2, 1, LevelType.Normal, "none", "B")] // same order, B's marker comes first
    [InlineData("Y", 2, 3, LevelType.Normal, "P", "A")]   // A stays, though A follows the level played last
    [InlineData("P", 3, 9, LevelType.Normal, "none", "B")] // B comes later in the zone
    [InlineData("P", 3, 9, LevelType.Limit, "none", "A")]  // a timed level is never preferred to a playable one
    public void Between_two_playable_levels_the_later_or_the_one_after_the_last_played_is_offered(
        string bRequires, int bSort, int bIndex, LevelType bType, string lastPlayed, string expected)
    {
        var config = GameConfigLoader.Load();
        config.zoneConfig = new ZoneConfig { zones = [new() { id = "Z", requireZoneId = "0", sortIndex = 1 }] };
        config.levelConfig = new LevelConfig
        {
            levels =
            [
                new() { id = "P", zoneId = "Z", requireLevelId = "0", leveltype = LevelType.Normal, sortIndex = 1, index = 1 },
                new() { id = "A", zoneId = "Z", requireLevelId = "P", leveltype = LevelType.Normal, sortIndex = 2, index = 2 },
                new() { id = "B", zoneId = "Z", requireLevelId = bRequires, leveltype = bType, sortIndex = bSort, index = bIndex },
            ],
        };
        using var game = new GameFixture(config: config);
        var data = new GameData();
        data.SetDefaults();
        foreach (var (id, status) in new[] { ("P", LevelStatus.Completed), ("A", LevelStatus.Playable), ("B", LevelStatus.Playable) })
        {
            var level = new LevelData();
            level.SetDefaultSaveData();
            level.SetStaticData(id, id, "Z");
            level.m_Status = status;
            data.m_LevelDataDict!.Add(id, level);
        }
        data.m_LastPlayedLevelId = lastPlayed;
        game.m_GameData = data;

        Assert.Equal(expected, data.GetLastPlayableLevelData("Z")!.m_LevelId);
    }
}
