/*
 * Measures how lava heats a body by running a bare hazard world frame by frame, with and without
 * the coolant. Heat builds up while the body overlaps the patch and kills it at a limit, so the
 * tests read either the time to death or the temperature after a set time.
 */
namespace Cragspur.Game.Tests.Hazards;

[Collection(Level.LevelCollection.Name)]
public sealed class LavaTests : IDisposable
{
    private readonly HazardWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Both times follow from one limit: 350 a second for 1.43 s and 105 a second for 4.76 s each
    /// come to about 500.
    /// </summary>
    [Theory]
    [InlineData(false, 60, 1.43f)]
    [InlineData(false, 30, 1.43f)]
    [InlineData(true, 60, 4.76f)]
    [InlineData(true, 30, 4.76f)]
    public void A_body_on_lava_burns_at_the_same_pace_at_any_frame_rate_and_the_coolant_makes_it_last(bool coolant, int framesPerSecond, float seconds)
    {
        var lava = HazardWorld.Lava(Vector2.Zero, new Vector2(6f, 6f));
        _world.Run(HazardWorld.Frame);
        lava.ApplyCoolant(coolant);
        // A second climb start with the coolant leaves the rate where one did.
        lava.ApplyCoolant(coolant);
        // The coolant leaves three tenths of 350; if a second call compounded it, the rate would
        // be 31.5.
        Assert.Equal(coolant ? 105f : 350f, lava.m_RateOfHeatTransfer, 3);
        Assert.Equal(coolant, lava.IsHasCoolant);

        var body = HazardWorld.Body(Vector2.Zero);
        float took = _world.RunUntil(() => !body.m_Alive, 10f, 1f / framesPerSecond);

        Assert.False(body.m_Alive);
        Assert.InRange(took, seconds - 0.06f, seconds + 0.06f);
    }

    [Fact]
    public void Leaving_the_lava_stops_the_heat_and_the_body_cools_down()
    {
        HazardWorld.Lava(Vector2.Zero, new Vector2(6f, 6f));
        var body = HazardWorld.Body(Vector2.Zero);
        _world.Run(0.5f);
        float hot = body.m_Temperature;
        // Half a second at 350 a second gives about 175.
        Assert.InRange(hot, 150f, 200f);

        body.m_RigidBody!.Position = new Vector2(20f, 0f);
        _world.Run(0.3f);
        Assert.Null(body.m_currentLavaPatch);
        // The heat must hold for this first short while off the lava; cooling to zero shows only
        // after the longer run below.
        Assert.Equal(hot, body.m_Temperature, 0);
        _world.Run(2f);
        Assert.True(body.m_Alive);
        Assert.Equal(0f, body.m_Temperature);
    }

    [Fact]
    public void A_climb_start_without_the_coolant_puts_the_full_rate_back()
    {
        var lava = HazardWorld.Lava(Vector2.Zero, new Vector2(6f, 6f));
        _world.Run(HazardWorld.Frame);
        lava.ApplyCoolant(true);
        GlobalEvents.OnStartedClimbingMountain.Invoke();
        Assert.Equal(350f, lava.m_RateOfHeatTransfer);
        Assert.False(lava.IsHasCoolant);
    }
}
