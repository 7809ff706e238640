namespace Cragspur.Game.Tests.Level;

/// <summary>The real game climbed through the harness, with no window, on a home of each test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(ClimbPlayTests))]
public sealed class ClimbPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-climb-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// Each level of the first zone is climbed to its flag along its route, rescuing all three of its people on the way.
    /// </summary>
    [Theory]
    [InlineData("100101", 3, 150f, 220f)]
    [InlineData("100102", 3, 200f, 280f)]
    [InlineData("100103", 3, 270f, 350f)]
    [InlineData("100104", 3, 350f, 440f)]
    public void The_bot_climbs_each_first_zone_level_to_its_flag_with_its_people(string id, int people, float fromMetres, float toMetres)
    {
        var run = HarnessApi.Run("climb", id, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        var line = run.Lines.Single(l => l.TryGetProperty("level", out _));
        Assert.True(line.GetProperty("finished").GetBoolean(), line.ToString());
        Assert.Equal(people, line.GetProperty("stars").GetInt32());
        Assert.InRange(line.GetProperty("metres").GetSingle(), fromMetres, toMetres);
    }

    /// <summary>
    /// The ice chimney's holds are snow among hard ice, where a hook slips off again and again: the bot moves on from
    /// such a point rather than tapping it for ever, and reaches the flag with all three people, each named.
    /// </summary>
    [Fact]
    public void The_bot_climbs_the_ice_chimney_past_hooks_that_slip_and_takes_all_three_people()
    {
        var run = HarnessApi.Run("climb", "100503", "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        var line = run.Lines.Single(l => l.TryGetProperty("level", out _));
        Assert.True(line.GetProperty("finished").GetBoolean(), line.ToString());
        Assert.Equal(["P_1", "P_2", "P_3"], line.GetProperty("taken").EnumerateArray().Select(p => p.GetString()).Order());
    }

    [Fact]
    public void A_fall_out_of_bounds_dies_in_slow_motion_and_a_restart_puts_the_hero_back_in_the_helicopter()
    {
        var run = HarnessApi.Play($"""
            progress 100101
            {Openings.FirstLevelGadgetsChosen}
            wait 0.1
            expect LevelManager.instance.m_GameState ReadyToStart
            tap-world 3 -164
            wait 0.3
            expect LevelManager.instance.m_GameState Normal
            call LevelManager.instance.m_Player.m_Grapple.RetractGrappleLineBackToPlayer
            wait 6
            expect LevelManager.instance.m_GameState DeathSequence
            expect LevelManager.instance.m_CauseOfDeath OutOfLevelBounds
            expect Time.TimeScale 0.65
            wait 12
            expect Time.TimeScale 1
            call LevelManager.instance.ReStartLevel
            until UIChooseGadgetsScreen 5
            wait 1
            tap ButtonPlay
            wait 0.1
            expect LevelManager.instance.m_GameState ReadyToStart
            get LevelManager.instance.m_Player.Transform.Position.Y
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.InRange(run.Values.Single().GetSingle(), -182f, -176f);
    }
}
