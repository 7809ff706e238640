namespace Cragspur.Game.Tests.Journey;

/// <summary>
/// The campaign played through from an empty home by taps alone (the script beside this file): the lessons, every
/// normal level in order to the finale, the screens the map brings up on the way, and restarts and a kill between.
/// </summary>
[Collection(PlayedCollection.Prefix + nameof(CampaignPlayTests))]
public sealed class CampaignPlayTests : IDisposable
{
    private static readonly string[] NormalLevels =
    [
        "100101", "100102", "100103", "100104",
        "100201", "100202", "100203", "100204", "100205", "100206",
        "100301", "100302", "100303", "100304", "100305", "100306",
        "100401", "100402", "100403", "100404", "100405", "100406",
        "100501", "100502", "100503", "100504", "100505", "100506", "100507", "100510",
    ];

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-campaign-").FullName;

    public void Dispose() => Directory.Delete(_home, true);

    [Fact]
    public void From_an_empty_home_every_normal_level_is_climbed_in_order_to_the_finale_without_an_error()
    {
        string script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Journey", "campaign.txt"));

        var run = HarnessApi.Play(script, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        var climbs = run.Lines.Where(l => l.TryGetProperty("level", out _)).ToList();
        // Each level's attempts come together, the last of them at its flag; no level is skipped or played twice.
        var finished = climbs.Where(l => l.GetProperty("finished").GetBoolean()).Select(l => l.GetProperty("level").GetString()).ToList();
        Assert.Equal(NormalLevels, finished);
        var played = climbs.Select(l => l.GetProperty("level").GetString()).ToList();
        Assert.Equal(NormalLevels, played.Where((id, i) => i == 0 || played[i - 1] != id));
        Assert.DoesNotContain(run.Lines, l => l.TryGetProperty("logged", out _));
    }
}
