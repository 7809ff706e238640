namespace Cragspur.Game.Tests.Hazards;

/// <summary>Lava on the volcano's first level, played in the real game through the harness on a home of each test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(LavaPlayTests))]
public sealed class LavaPlayTests : IDisposable
{
    private const string LavaHint = "Phew, you made it past the lava! Click onward quickly, it burns if you linger.";

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-lava-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// Hooked onto the patch's ledge the hero burns to death: the failed card shows without the summit banner and
    /// without the hint that praises getting past the lava; hooked beside it he brushes the heat, gets off alive and
    /// hears the hint.
    /// </summary>
    [Theory]
    [InlineData("15.5 -170", true, 7)]
    [InlineData("14 -165", false, 2.5)]
    public void The_lava_hint_praises_only_a_hero_who_got_off_the_patch_alive(string hookAt, bool burns, double seconds)
    {
        var run = HarnessApi.Play(Openings.LevelPlaying("100401") + "\n" + $"""
            tap-world {hookAt}
            wait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            get LevelManager.instance.m_CauseOfDeath
            texts
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        var texts = run.Lines.Single(l => l.TryGetProperty("texts", out _)).GetProperty("texts").EnumerateArray().Select(t => t.GetString()).ToList();
        if (burns)
        {
            Assert.Equal((int)CauseOfDeath.ExceededMaxTemperature, run.Values.Single().GetInt32());
            Assert.Contains("Climb failed", texts);
            Assert.DoesNotContain("SUMMIT!", texts);
            Assert.DoesNotContain(LavaHint, texts);
        }
        else
        {
            Assert.DoesNotContain("Climb failed", texts);
            Assert.Contains(LavaHint, texts);
        }
    }
}
