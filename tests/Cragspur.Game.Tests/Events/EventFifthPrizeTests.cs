/*
 * Plays one generated script per event through the harness, in a temporary home where a settings
 * file switches that event on. The script writes a collect total straight into the progress,
 * claims the five steps in order and taps the first once more to show that it pays nothing
 * further. The exit code is the sole assertion, so the checks themselves are the script's expect
 * lines.
 */
namespace Cragspur.Game.Tests.Events;

/// <summary>Each of the six events played on its screen from its first prize to its fifth, which finishes it.</summary>
[Collection(PlayedCollection.Prefix + nameof(EventFifthPrizeTests))]
public sealed class EventFifthPrizeTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-prizes-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("sprint_festival", nameof(UISprintFestival), 200)]
    [InlineData("spring_event", nameof(UISpringEvent), 200)]
    [InlineData("summer_festival", nameof(UISummerEvent), 70)]
    [InlineData("xmas", nameof(UIXmasEvent), 50)]
    [InlineData("easter", nameof(UIEasterEvent), 50)]
    [InlineData("olympics", nameof(UIOlympicsEvent), 50)]
    public void Every_step_pays_once_and_the_fifth_finishes_the_event(string prefix, string screen, int collect)
    {
        Directory.CreateDirectory(Path.Combine(_home, "services"));
        // The harness's simulated clock starts on 1 March 2027.
        File.WriteAllText(Path.Combine(_home, "services", "settings.json"),
            $$"""{ "online_parameters": { "{{prefix}}_switch": "on", "{{prefix}}_start": "2027-2-1 00:00:00", "{{prefix}}_end": "2027-3-31 23:59:59" } }""");
        // Step names count from 1. The steps are claimed in rising order, each followed by a tap
        // at a fixed point before the next, so m_rewardIndex ends at 5.
        var steps = string.Join('\n', Enumerable.Range(1, 5).Select(i => $"tap Step{i}\nwait 1\ntap-at 375 200\nwait 1"));
        var run = HarnessApi.Play($"""
            progress 100202
            {Openings.DailyPromptsCleared}
            set GameDataOwner.CurrentGameData.m_EventData {prefix};collect,{collect}
            until Side 8
            tap Side
            wait 2
            expect {screen}.m_rewardAvailable 5
            {steps}
            expect {screen}.m_rewardIndex 5
            tap Step1
            wait 1
            expect {screen}.m_rewardIndex 5
            expect GameDataOwner.CurrentGameData.m_EventData {prefix};collect,{collect};reward,5;finish,True
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
