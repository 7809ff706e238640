/*
 * Starts the debug menu's automatic run inside the real game and waits until it reports that it
 * has stopped. The expected count is taken from the loaded level table, so a change in the number
 * of normal levels moves the expectation with it. The home folder is made per test instance,
 * handed to the harness through --home and deleted in Dispose.
 */
using Cragspur.Assets.Tables;

namespace Cragspur.Game.Tests.Debug;

/// <summary>The debug menu's QA runner, played through every normal level in the real game on a home of its own.</summary>
[Collection(PlayedCollection.Prefix + nameof(DebugQaRunnerPlayTests))]
public sealed class DebugQaRunnerPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-qa-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void The_qa_runner_plays_every_normal_level_once_and_stops()
    {
        int normal = GameConfigLoader.Load().levelConfig.levels.Count(l => l.leveltype == LevelType.Normal);
        var run = HarnessApi.Play($"""
            set TestDevice.ForceDebug true
            restart
            {Openings.MapReady}
            call UIRoot.ShowDebugMenu
            tap Button_DebugAutoQA
            tap Button_AutoRunning
            expect DebugAutoQA.IsRunning true
            until-value DebugAutoQA.IsRunning false 600
            expect DebugAutoQA._instance.count {normal}
            expect UIRoot.Instance.m_DebugAutoQA.m_GroupActive true
            expect GameDataOwner.CurrentGameData.m_LevelDataDict.100104.m_Status Completed
            expect GameDataOwner.CurrentGameData.m_LevelDataDict.100201.m_PreviousStarRating 3
            """, "--home", _home);

        // The run's text is the failure message, so a non-zero exit shows what the script did.
        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
