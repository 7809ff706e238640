/*
 * Checks the level data in three ways: the shipped level files against the config table, the order
 * in which a zone's rows unlock each other, and the parser's refusal of broken JSON. The first two
 * load the real data through LevelFiles and GameConfigLoader, so an edit to a level or a table row
 * can fail them with no code changed. The last feeds short texts to LevelFiles.Parse and looks for
 * the file and key in the error.
 */
using Cragspur.Engine.Storage;

namespace Cragspur.Game.Tests.Level;

public sealed class LevelFileTests
{
    public static TheoryData<string> CampaignLevels => new()
    {
        "100101", "100102", "100103", "100104",
        "100201", "100202", "100203", "100204", "100205", "100206", "100208",
        "100301", "100302", "100303", "100304", "100305", "100306",
        "100401", "100402", "100403", "100404", "100405", "100406",
    };

    [Theory]
    [MemberData(nameof(CampaignLevels))]
    public void Each_level_has_its_file_its_scene_a_flag_three_pickup_points_a_route_and_a_height_in_range(string id)
    {
        var file = LevelFiles.Load(id);
        // A level without a table row fails at the next line, where the row is read.
        var row = Assets.Tables.GameConfigLoader.Load().levelConfig.GetLevelById(id)!;
        Assert.Equal(LevelFiles.SceneName(id), row.SceneName);
        Assert.Equal(row.zoneId, file.zone);

        var flag = Array.Find(file.objects, o => o.kind == "Flag")!;
        // Height is the flag's y less the start's y, so a start at -180 and a flag at 20 would
        // count as 200.
        float height = flag.at[1] - file.start[1];
        Assert.InRange(height, 150f, 450f);
        // The sequences are compared in order, so the three pickups must also stand in the file as
        // P_1, P_2, P_3.
        Assert.Equal(["P_1", "P_2", "P_3"], file.objects.Where(o => o.kind == "Pickup").Select(o => o.name));
        Assert.NotEmpty(file.route);
        Assert.Contains(file.outlines, o => o.layer == "Back");
        Assert.Contains(file.outlines, o => o.layer == "Snow");
        Assert.Contains(file.outlines, o => o.layer == "Front");

        // Every tap of the route is within the hook's reach of the one before, and the last is the flag.
        var last = LevelFiles.Point(file.start);
        foreach (var step in file.route)
        {
            var tap = LevelFiles.Point(step.tap);
            Assert.True(Vector2.Distance(last, tap) < 50f, $"{id}: a tap at {tap} is out of reach of {last}");
            last = tap;
        }
        // After the loop this is the final tap, which may lie a little off the flag but less than
        // 3 units.
        Assert.True(Vector2.Distance(last, LevelFiles.Point(flag.at)) < 3f);
    }

    [Fact]
    public void The_rock_traverse_passes_the_rock_hint()
    {
        var route = LevelFiles.Load("100104").route;
        // One tap within 15 units of the hint is enough, wherever it comes in the route.
        Assert.Contains(route, s => Vector2.Distance(LevelFiles.Point(s.tap), new Vector2(-50f, -230f)) <= 15f);
    }

    /// <summary>
    /// A zone's normal levels form one chain from a free first level; its races gate nothing. A race on another
    /// level's scene comes after that level's row, so that the scene's name finds the normal level; one race a zone is
    /// priced and the other is hidden behind it.
    /// </summary>
    [Theory]
    [InlineData("1002")]
    [InlineData("1003")]
    [InlineData("1004")]
    public void A_zone_chains_its_normal_levels_and_hides_a_free_race_behind_a_priced_one(string zone)
    {
        var levels = Assets.Tables.GameConfigLoader.Load().levelConfig;
        // The checks below go by position, so the order of the zone's rows matters as well as
        // their content.
        var rows = levels.GetLevelsByZoneId(zone);
        var normal = rows.Where(r => r.leveltype == LevelType.Normal).ToList();
        Assert.Equal(6, normal.Count);
        // The expected list is the ids moved down by one behind "0": for rows A to F the
        // requirements must read 0, A, B, C, D, E. A swapped or skipped row breaks it.
        Assert.Equal(["0", .. normal.SkipLast(1).Select(r => r.id)], normal.Select(r => r.requireLevelId));
        Assert.All(normal, r => Assert.Equal(0, r.requireCoinCount));

        var races = rows.Where(r => r.leveltype == LevelType.Limit).ToList();
        Assert.Equal(2, races.Count);
        Assert.Contains(races[0].requireLevelId, normal.Select(r => r.id));
        Assert.True(races[0].requireCoinCount > 0);
        // The second race asks for the first and costs no coins, so the price is paid once, on the
        // first.
        Assert.Equal((races[0].id, 0), (races[1].requireLevelId, races[1].requireCoinCount));
        Assert.All(races, r => Assert.InRange(r.timeLimit, 20, 120));
        Assert.DoesNotContain(normal, r => races.Any(race => race.id == r.requireLevelId));
        foreach (var race in races)
        {
            Assert.True(LevelFiles.Ids.Any(id => LevelFiles.SceneName(id) == race.SceneName), race.id);
            // The lookup by scene name gives one row even when two share the scene. It must be the
            // race itself or a normal level listed earlier in the table; a race placed above its
            // normal level would fail here.
            var owner = levels.GetLevelBySceneName(race.SceneName)!;
            Assert.True(owner == race || (owner.leveltype == LevelType.Normal && levels.levels.IndexOf(owner) < levels.levels.IndexOf(race)), race.id);
        }
    }

    /// <summary>
    /// Each row pairs a text with a fragment its error must hold. All of them lack a flag too, so a
    /// more specific fault, such as a seed of 0, an outline of two points or a left bound of 2
    /// beyond a right bound of 1, must be named despite that. The last row shows that an unknown
    /// key is refused, not ignored.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { """{ "id": "9", "start": [0, 0], "bounds": [0, 0, 1, 1], "outlines": [{ "name": "A", "layer": "Middle", "settings": "S", "seed": 1, "points": [[0,0],[1,0],[0,1]] }] }""", "outlines[0] 'A'.layer" },
        { """{ "id": "9", "start": [0, 0], "bounds": [0, 0, 1, 1], "outlines": [{ "name": "A", "layer": "Back", "settings": "S", "seed": 0, "points": [[0,0],[1,0],[0,1]] }] }""", "outlines[0] 'A'.seed" },
        { """{ "id": "9", "start": [0, 0], "bounds": [0, 0, 1, 1], "outlines": [{ "name": "A", "layer": "Back", "settings": "S", "seed": 3, "points": [[0,0],[1,0]] }] }""", "outlines[0] 'A'.points" },
        { """{ "id": "9", "start": [0, 0], "bounds": [0, 0, 1, 1], "objects": [{ "kind": "Boulder", "at": [0, 0] }] }""", "objects[0].kind" },
        { """{ "id": "9", "start": [0, 0], "bounds": [0, 0, 1, 1], "objects": [] }""", "holds 0 flags" },
        { """{ "id": "9", "start": [0], "bounds": [0, 0, 1, 1] }""", "start" },
        { """{ "id": "9", "start": [0, 0], "bounds": [2, 0, 1, 1] }""", "bounds" },
        { """{ "id": "9", "start": [0, 0], "bounds": [0, 0, 1, 1], "rout": [] }""", "rout" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_level_file_is_refused_with_its_file_and_key(string json, string key)
    {
        // The path only labels the text being parsed, and the message must repeat it so that the
        // faulty file can be found.
        var e = Assert.Throws<DataFileException>(() => LevelFiles.Parse(json, "Levels/Level_9.json"));
        Assert.Contains("Levels/Level_9.json", e.Message);
        Assert.Contains(key, e.Message);
    }
}
