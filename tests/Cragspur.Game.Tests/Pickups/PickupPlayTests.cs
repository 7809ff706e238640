/*
 * Plays a real level by script to test the rescue of its first climber from touch to lift. The
 * tests share an opening script that ends with the hero on the climber, and each adds its own
 * ending: a restart after the rescue, a restart in the middle of it, or a move to another level. A
 * script's expectations are checked inside the harness, and the test itself only reads the exit
 * code.
 */
namespace Cragspur.Game.Tests.Pickups;

/// <summary>Level 100101 played through the harness: the hero swings to its first stranded climber.</summary>
[Collection(PlayedCollection.Prefix + nameof(PickupPlayTests))]
public sealed class PickupPlayTests : IDisposable
{
    /// <summary>
    /// Each test gets a new folder, as xUnit builds the class anew for it, so progress saved by one
    /// script cannot reach the next.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-pickups-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // From the helicopter up the gully and above the first ledge, then down onto the snow behind the climber on it.
    private const string ToFirstClimber = """
        progress 100101
        level 100101
        wait 3
        tap-at 375 667
        until UIChooseGadgetsScreen 15
        wait 1
        tap ButtonPlay
        wait 1
        expect PickupManager.m_NumLevelPickupsCollectedEver 0
        expect Rescue.instance.m_pickup null
        tap-world -3 -164
        wait 1.5
        tap-world 3 -146
        wait 1.5
        tap-world -2 -128
        wait 2
        tap-world -14 -150
        wait 1.5
        """;

    [Fact]
    public void Touching_a_climber_counts_them_and_the_rope_lifts_them_away_and_a_restart_puts_them_back_calling_for_help()
    {
        // The restart waits until both the climber's model and the helicopter are gone, so this
        // script covers a rescue that has ended by itself. The count is expected to be 1 before
        // the restart and 0 after it, and the model has to appear again.
        var run = HarnessApi.Play(ToFirstClimber + "\n" + """
            expect PickupManager.m_NumLevelPickupsCollectedEver 1
            expect PickupLinear.m_PickupState Collected
            expect GameDataOwner.CurrentGameData.m_FirstShowHelicopter false
            until RescueHelicopter 2
            until-gone Model_[Member]_1001011 10
            expect Rescue.instance.m_pickup null
            until-gone RescueHelicopter 5
            call LevelManager.instance.ReStartLevel
            wait 1
            expect PickupManager.m_NumLevelPickupsCollectedEver 0
            expect PickupLinear.m_PickupState NotCollected
            until Model_[Member]_1001011 2
            wait 1.5
            expect InGamePickup.m_helperForHelpObject.canShowTip true
            """, "--home", _home);

        // The run's text serves as the failure message, since the exit code alone would not tell
        // which line failed.
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void A_restart_during_the_rescue_ends_it_and_gives_the_climber_back_to_the_ledge()
    {
        // Two seconds in, the climber must hang from CharacterAnchor, which proves that the
        // restart falls within the rescue. Afterwards both of the rescue's references must be null
        // and the model must be back under its own point, P_1.
        var run = HarnessApi.Play(ToFirstClimber + "\n" + """
            wait 2
            expect Rescue.instance.m_pickup.Parent.Entity.Name CharacterAnchor
            call LevelManager.instance.ReStartLevel
            wait 0.5
            expect Rescue.instance.m_pickup null
            expect Rescue.instance.m_SpawnedHelicopter null
            until Model_[Member]_1001011 2
            expect InGamePickup.m_modelObject.Parent.Name P_1
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void Leaving_the_level_during_the_rescue_ends_it_and_takes_nothing_of_the_level_along()
    {
        // Starts from the same moment on the rope but loads another level instead. The old
        // climber's model must vanish within a second, and the count must read 0 in the new level.
        var run = HarnessApi.Play(ToFirstClimber + "\n" + """
            wait 2
            expect Rescue.instance.m_pickup.Parent.Entity.Name CharacterAnchor
            level 100102
            wait 1
            expect Rescue.instance.m_pickup null
            expect Rescue.instance.m_SpawnedHelicopter null
            until-gone Model_[Member]_1001011 1
            expect PickupManager.m_NumLevelPickupsCollectedEver 0
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
