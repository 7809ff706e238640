/*
 * Tests hazards at two depths: small level texts go straight to the parser to see which are
 * refused, and shipped volcano levels are compared with their table row and played through the
 * harness. The parse cases are built from a shared opening, one row of objects and a closing. The
 * harness runs get this instance's temporary home, which is deleted on dispose.
 */
using Cragspur.Engine.Storage;

namespace Cragspur.Game.Tests.Hazards;

/// <summary>The hazards in level files, and the level that holds them played through the harness.</summary>
[Collection(PlayedCollection.Prefix + nameof(HazardLevelTests))]
public sealed class HazardLevelTests : IDisposable
{
    /// <summary>
    /// Ends inside the objects array, after a comma, so a case must add at least one object and the
    /// closing brackets. The flag takes index 0, which is why the errors below speak of objects[1].
    /// </summary>
    private const string Head = """{ "id": "9", "start": [0, 0], "bounds": [-50, -50, 50, 50], "objects": [{ "kind": "Flag", "at": [0, 0] }, """;

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-hazards-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// Each row pairs hazard objects with text the error must hold, or null when the file must
    /// load. Points are offsets from "at": squares at x 0 and 3 cover -2 to 2 and 1 to 5 and
    /// overlap, while at 0 and 5 a gap of one unit remains. In the second row one square lies
    /// wholly inside the other, so no edges cross.
    /// </summary>
    public static TheoryData<string, string?> Files => new()
    {
        { """{ "kind": "Lava", "at": [0, 0], "seed": 1, "points": [[-2,-2],[2,-2],[2,2],[-2,2]] }, { "kind": "Lava", "at": [3, 0], "seed": 2, "points": [[-2,-2],[2,-2],[2,2],[-2,2]] }""", "overlaps objects[1]" },
        { """{ "kind": "Lava", "at": [0, 0], "seed": 1, "points": [[-5,-5],[5,-5],[5,5],[-5,5]] }, { "kind": "Lava", "at": [0, 0], "seed": 2, "points": [[-1,-1],[1,-1],[1,1],[-1,1]] }""", "overlaps objects[1]" },
        { """{ "kind": "Lava", "at": [0, 0], "seed": 1, "points": [[-2,-2],[2,-2],[2,2],[-2,2]] }, { "kind": "Lava", "at": [5, 0], "seed": 2, "points": [[-2,-2],[2,-2],[2,2],[-2,2]] }""", null },
        { """{ "kind": "Lava", "at": [0, 0], "seed": 1, "points": [[0,0],[1,0]] }""", "objects[1].points" },
        { """{ "kind": "Lava", "at": [0, 0], "points": [[0,0],[1,0],[0,1]] }""", "objects[1].seed" },
        { """{ "kind": "Waterfall", "at": [0, 0], "span": [4] }""", "objects[1].span" },
        { """{ "kind": "DeathZone", "at": [0, 0], "span": [4, 0] }""", "objects[1].span" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_with_a_hazard_missing_its_shape_or_lava_that_overlaps_is_refused(string objects, string? error)
    {
        string json = Head + objects + "] }";
        if (error is null)
        {
            // No assert is needed, since a refusal would throw and fail the case.
            LevelFiles.Parse(json, "Levels/Level_9.json");
            return;
        }
        var e = Assert.Throws<DataFileException>(() => LevelFiles.Parse(json, "Levels/Level_9.json"));
        Assert.Contains(error, e.Message);
    }

    [Fact]
    public void The_volcano_levels_row_counts_the_hazards_its_file_holds()
    {
        var file = LevelFiles.Load("100401");
        var counts = Assets.Tables.GameConfigLoader.Load().levelConfig.GetLevelById("100401")!.Elements;
        Assert.Equal(file.objects.Count(o => o.kind == "Lava"), counts.countOfLavapatch);
        Assert.Equal(file.objects.Count(o => o.kind == "Waterfall"), counts.countOfWaterfall);
        Assert.Equal(file.objects.Count(o => o.kind == "Dynamite"), counts.countOfDynamite);
    }

    [Fact]
    public void The_bot_climbs_the_volcano_level_past_its_hazards()
    {
        var run = HarnessApi.Run("climb", "100401", "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        // Single also fails the test if the climb reports no level line, or more than one.
        var line = run.Lines.Single(l => l.TryGetProperty("level", out _));
        Assert.True(line.GetProperty("finished").GetBoolean());
    }
    /// <summary>
    /// Three sticks on one ledge go up in a chain and bring the avalanche, whose snow pours from just over the top of
    /// the view where the climb has got to, not from where the level placed it.
    /// </summary>
    [Fact]
    public void A_chain_of_three_blasts_brings_the_avalanche_down_from_just_over_the_view()
    {
        var run = HarnessApi.Play(Openings.LevelPlaying("100403") + "\n" + """
            tap-world -4 -236
            wait 0.5
            call Explosive.PerformTriggeredAction
            until-value Avalanche.m_AvalancheMainParticles.IsPlaying true 10
            wait 0.5
            get Avalanche.m_AvalancheMainParticles.Transform.Position.Y
            get Camera.Main.Transform.Position.Y
            get Avalanche.m_AvalancheMainParticles.ParticleCount
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Values come in the order of the script's get lines: snow height, camera height, particle
        // count. With the camera at -230, the snow must start between -200 and -190.
        var values = run.Values.Select(v => v.GetSingle()).ToList();
        Assert.InRange(values[0] - values[1], 30f, 40f);
        Assert.True(values[2] > 0f);
    }
}
