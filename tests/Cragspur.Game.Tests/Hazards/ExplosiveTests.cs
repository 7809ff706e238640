/*
 * Checks an explosive stick from fuse to blast, and what the blast does to a body nearby. The
 * state goes from Normal through FuseSparking and Exploding to Exploded; a trigger or a hard shunt
 * lights the fuse, while Kill goes straight to the blast. A restart brings the stick back to
 * Normal, alive and silent.
 */
namespace Cragspur.Game.Tests.Hazards;

[Collection(Level.LevelCollection.Name)]
public sealed class ExplosiveTests : IDisposable
{
    private readonly HazardWorld _world = new();

    public void Dispose() => _world.Dispose();

    public enum Between { Nothing, Rock, TriggerVolume }

    /// <summary>
    /// Killing reaches at least 3.9 m but not 4.5 m, where the body is still pushed. A solid slab
    /// halfway stops both effects; a trigger volume stops neither.
    /// </summary>
    [Theory]
    [InlineData(3f, Between.Nothing, true, true)]
    [InlineData(3.9f, Between.Nothing, true, true)]
    [InlineData(4.5f, Between.Nothing, false, true)]
    [InlineData(3f, Between.Rock, false, false)]
    [InlineData(3f, Between.TriggerVolume, true, true)]
    public void A_blast_kills_close_by_pushes_further_out_and_rock_between_shields_from_both(float distance, Between between, bool killed, bool pushed)
    {
        var stick = HazardWorld.Stick(Vector2.Zero);
        var body = HazardWorld.Body(new Vector2(distance, 0f));
        if (between != Between.Nothing)
            HazardWorld.Slab(new Vector2(distance * 0.5f, 0f), between == Between.TriggerVolume);
        _world.Run(0.1f);

        stick.Kill(CauseOfDeath.Exploded);
        Assert.Equal(ExplosionState.Exploding, stick.m_ExplosionState);
        _world.Run(0.8f);

        Assert.Equal(ExplosionState.Exploded, stick.m_ExplosionState);
        Assert.Equal(!killed, body.m_Alive);
        // The body lies on the positive x side of the stick, so a push away from the blast shows
        // as positive x velocity.
        Assert.Equal(pushed, body.m_RigidBody!.Velocity.X > 0.5f);
    }

    [Fact]
    public void A_lit_fuse_burns_two_seconds_a_second_light_is_ignored_and_a_restart_puts_the_fuse_out()
    {
        var stick = HazardWorld.Stick(Vector2.Zero);
        _world.Run(0.1f);
        stick.PerformTriggeredAction();
        _world.Run(0.5f);
        // Lit again at 0.5 s. Had this restarted the fuse, it would burn until 2.5 s, but the
        // checks want it sparking at 1.9 s and exploding by 2.1 s.
        stick.PerformTriggeredAction();
        _world.Run(0.2f);
        Assert.Equal(ExplosionState.FuseSparking, stick.m_ExplosionState);
        Assert.Equal(1, _world.Sounding(Explosive.FuseSound));

        _world.Run(1.2f);
        Assert.Equal(ExplosionState.FuseSparking, stick.m_ExplosionState);
        _world.Run(0.2f);
        Assert.Equal(ExplosionState.Exploding, stick.m_ExplosionState);
        Assert.Equal(0, _world.Sounding(Explosive.FuseSound));

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        Assert.True(stick.m_Alive);
        stick.PerformTriggeredAction();
        _world.Run(1f);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        // Three seconds is longer than a whole fuse, so one still burning would have gone off by
        // now.
        _world.Run(3f);
        Assert.Equal(ExplosionState.Normal, stick.m_ExplosionState);
        Assert.True(stick.m_Alive);
        Assert.Equal(0, _world.Sounding(Explosive.FuseSound));
    }

    [Fact]
    public void A_resting_stick_ignores_the_jolt_of_its_first_second_after_a_restart_and_a_later_shunt_lights_it()
    {
        var stick = HazardWorld.Stick(Vector2.Zero);
        _world.Run(0.1f);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        _world.Run(0.1f);
        // This jolt comes 0.1 s after the restart and is ignored despite its 3 m/s. The slower
        // shunt of 2.1 m/s below comes at 1.4 s and lights the fuse.
        stick.m_RigidBody!.Velocity = new Vector2(0f, -3f);
        _world.Run(0.3f);
        Assert.Equal(ExplosionState.Normal, stick.m_ExplosionState);

        _world.Run(1f);
        stick.m_RigidBody.Velocity = new Vector2(2.1f, 0f);
        _world.Run(0.1f);
        Assert.Equal(ExplosionState.FuseSparking, stick.m_ExplosionState);
    }
}
