using System.Text.Json;

namespace Cragspur.Game.Tests.Hazards;

/// <summary>The frozen crown's giant boulders and hard ice, in its levels played through the harness.</summary>
[Collection(PlayedCollection.Prefix + nameof(FrozenHazardTests))]
public sealed class FrozenHazardTests : IDisposable
{
    private const string StartLevel = """
        wait 2
        tap-at 375 667
        until UIChooseGadgetsScreen 15
        wait 1
        tap ButtonPlay
        wait 2
        """;

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-frozen-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    private static JsonElement Got(HarnessResult run, string path, int nth = 0) =>
        run.Lines.Where(l => l.TryGetProperty("get", out var g) && g.GetString() == path).ElementAt(nth).GetProperty("value");

    [Fact]
    public void A_giant_boulder_waits_on_its_lip_until_the_hook_bites_it_then_tips_off_the_ledge()
    {
        // The gully's first boulder sits on a shelf off the way up; from the snow below, the hook reaches its crown.
        var run = Play("progress 100502\nlevel 100502\n" + StartLevel + "\n" + """
            expect Collapser[GiantBoulder_1].m_IsGiantScaryBoulderOfDeath true
            expect Collapser[GiantBoulder_1].m_StartedCollapsing false
            get Collapser[GiantBoulder_1].Transform.Position.Y
            tap-world 2 -222
            wait 1.5
            get Collapser[GiantBoulder_1].Transform.Position.Y
            tap-world 15.2 -208.4
            wait 3
            expect Collapser[GiantBoulder_1].m_StartedCollapsing true
            get Collapser[GiantBoulder_1].Transform.Position.Y
            """);
        Assert.True(run.ExitCode == 0, run.ToString());
        const string y = "Collapser[GiantBoulder_1].Transform.Position.Y";
        Assert.Equal(Got(run, y, 0).GetSingle(), Got(run, y, 1).GetSingle());
        // Its ledge's top lies at -212.4; a boulder that stayed on it would rest with its middle above that.
        Assert.True(Got(run, y, 2).GetSingle() < -214f, run.ToString());
    }

    [Fact]
    public void The_hard_ice_of_a_frozen_level_is_counted_by_its_row_and_found_by_the_level_scan()
    {
        var file = LevelFiles.Load("100501");
        var row = Assets.Tables.GameConfigLoader.Load().levelConfig.GetLevelById("100501")!;
        Assert.Equal(file.outlines.Count(o => o.layer == "HardIce"), row.Elements.countOfHardIce);
        Assert.Contains(LevelElementType.HardIce, row.ExistedElements());
        // The scan keeps one list a kind; without the hard ice it would find the icicles alone.
        var run = Play("progress 100501\nlevel 100501\n" + StartLevel + "\nget P_GadgetManager.Instance.m_scaner.m_elementLib.Count");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(row.ExistedElements().Count, Got(run, "P_GadgetManager.Instance.m_scaner.m_elementLib.Count").GetInt32());
    }
}
