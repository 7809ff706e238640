/*
 * Checks what brings on an avalanche, from a chain of exploding sticks down to bare disruption
 * values, and how a restart or a finished level ends it. Handlers added in the constructor count
 * starts in _begun and SurviveAvalanches actions in _ended. The tests step time to just before and
 * just after each phase change and compare the counts.
 */
namespace Cragspur.Game.Tests.Hazards;

[Collection(Level.LevelCollection.Name)]
public sealed class DisasterTests : IDisposable
{
    private readonly HazardWorld _world = new();
    private int _begun;
    private int _ended;

    public DisasterTests()
    {
        new Entity("Missions").Add(new P_MissionManager());
        GlobalEvents.OnAvalencheStart += () => _begun++;
        GlobalEvents.OnActionEvent += (action, _) => _ended += action == ActionType.SurviveAvalanches ? 1 : 0;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The sticks stand 3 m apart, so each blast sets off the next in line. The 2.6 s covers the
    /// first stick's two-second fuse and the blasts that follow it.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_lit_stick_sets_off_its_neighbours_and_three_blasts_bring_the_avalanche(int sticks, bool avalanche)
    {
        var disaster = HazardWorld.Disaster();
        var row = new List<Explosive>();
        for (int i = 0; i < sticks; i++)
            row.Add(HazardWorld.Stick(new Vector2(i * 3f, 0f), "Stick_" + i));
        _world.Run(0.1f);

        row[0].PerformTriggeredAction();
        _world.Run(2.6f);
        Assert.All(row, s => Assert.False(s.m_Alive));
        Assert.Equal(avalanche, disaster.m_AvalancheActive);
        Assert.Equal(avalanche ? 1 : 0, _begun);

        // Two seconds of warning and three of snow, then the shake fades for 1.2 s before the disaster ends.
        _world.Run(4.7f);
        Assert.False(disaster.m_AvalancheActive);
        Assert.Equal(0, _ended);
        _world.Run(1.4f);
        Assert.Equal(avalanche ? 1 : 0, _ended);
    }

    /// <summary>
    /// Three values of 40 make 120 and pass the limit, even 3.8 s from first to last, since each
    /// gap is under two seconds. Gaps of 2.1 s lose the earlier sum. Two of 50 make just 100, which
    /// is not enough. With six of 40, the last three reach 120 again but fall within the rest.
    /// </summary>
    [Theory]
    [InlineData(40f, 1.9f, 3, 1)]
    [InlineData(40f, 2.1f, 3, 0)]
    [InlineData(50f, 1f, 2, 0)]
    [InlineData(40f, 1f, 6, 1)]
    public void Disruption_must_pass_the_limit_within_two_seconds_of_the_last_and_a_disaster_rests_ten_seconds(float value, float gap, int events, int disasters)
    {
        HazardWorld.Disaster();
        _world.Run(0.1f);
        var manager = Entity.FindObjectOfType<DisasterManager>()!;
        for (int i = 0; i < events; i++)
        {
            manager.AddDisruptionEvent(value);
            _world.Run(gap);
        }
        Assert.Equal(disasters, _begun);
    }

    [Fact]
    public void A_restart_in_the_warning_silences_it_clears_the_snow_and_reports_no_end()
    {
        var disaster = HazardWorld.Disaster();
        var e = disaster.Entity;
        var snow = new Entity("AvalancheMainParticles", e).Add(new ParticleEmitter { PlayOnAwake = false, RatePerSecond = 50f });
        disaster.m_AvalancheMainParticles = snow;
        _world.Run(0.1f);

        e.GetComponent<Triggerable>()!.AttemptToTrigger();
        disaster.PerformTriggeredAction();
        // One second lies inside the two-second warning, so only the rumble is due by now.
        _world.Run(1f);
        Assert.True(disaster.m_AvalancheActive);
        Assert.Equal(1, _world.Sounding(Avalanche.PreRumbleSound));

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        _world.Run(0.2f);
        Assert.False(disaster.m_AvalancheActive);
        Assert.Equal(0, _world.Sounding(Avalanche.PreRumbleSound));
        // Seven seconds outlast the warning, snow and fade together, so any step left over from
        // before the restart would show up here.
        _world.Run(7f);
        Assert.Equal(0, _world.Sounding(Avalanche.SnowFallingSound));
        Assert.False(snow.IsPlaying);
        Assert.Equal(0, snow.ParticleCount);
        Assert.Equal(0, _ended);
    }

    [Fact]
    public void A_restart_during_the_fade_out_leaves_nothing_to_end_in_the_new_attempt()
    {
        var disaster = HazardWorld.Disaster();
        _world.Run(0.1f);
        disaster.PerformTriggeredAction();
        // At 5.5 s the snow is over and the 1.2 s fade is running. The active flag is already
        // false, yet the restart still has to cancel the pending end.
        _world.Run(5.5f);
        Assert.False(disaster.m_AvalancheActive);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        _world.Run(2f);
        Assert.Equal(0, _ended);
        Assert.Equal(0, _world.Sounding(Avalanche.SnowFallingSound));
    }

    [Fact]
    public void A_finished_level_ends_even_an_avalanche_that_never_ran()
    {
        HazardWorld.Disaster();
        _world.Run(0.1f);
        GlobalEvents.OnLevelFinished.Invoke();
        // The end is reported only after a fade: not yet at 1 s, but by 1.4 s.
        _world.Run(1f);
        Assert.Equal(0, _ended);
        _world.Run(0.4f);
        Assert.Equal(1, _ended);
    }
}
