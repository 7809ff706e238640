/*
 * Follows a rocket flight from its start until the hero is himself again. Init takes him over in
 * the same call: his main collider goes off, his depth moves forward, his rotation is frozen and
 * the follower's rate becomes 0. The flight heads for the last safe grapple position, so tests
 * that let it fly record one first. It ends in two stages: the flight itself stops, then the pose
 * and follower rate come back when the pack has closed. Clean does both at once.
 */
namespace Cragspur.Game.Tests.Gadgets;

public sealed class ThrusterTests : GadgetWorld
{
    private const float FollowerRate = 7f;

    private GrappleFollower Follower => Hero.m_GrappleFollower!;

    private Collider2D MainCollider => Hero.m_ColliderMain!;

    /// <summary>
    /// z is the depth the caller read before starting the flight; the collider, rotation and
    /// follower rate are compared with their resting values.
    /// </summary>
    private void AssertHeroAsBeforeTheFlight(float z)
    {
        Assert.True(MainCollider.Enabled);
        Assert.Equal(z, Hero.Transform.Position.Z, 3);
        Assert.False(Parts.m_rigibody!.FreezeRotation);
        Assert.Equal(FollowerRate, Follower.m_MainBodyRotationTrackingRateGrappleNotConnected);
    }

    [Fact]
    public void A_flight_flies_the_hero_up_to_the_last_safe_hold_in_front_of_the_scenery_and_gives_him_back_as_he_was()
    {
        Rope.RecordLastSafeGrapplePosition(new Vector2(2f, 30f));
        PlaceHero(new Vector2(2f, 12f));
        float z = Hero.Transform.Position.Z;

        var flight = Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath);
        Assert.True(Gadget_Rocket.IsOnRunning);
        Assert.False(MainCollider.Enabled);
        Assert.Equal(z - Gadget_Rocket.DepthInFront, Hero.Transform.Position.Z, 3);
        Assert.True(Parts.m_rigibody!.FreezeRotation);
        Assert.Equal(0f, Follower.m_MainBodyRotationTrackingRateGrappleNotConnected);
        Assert.True(Parts.Thrust!.Entity.ActiveSelf);

        RunUntil(() => !Gadget_Rocket.IsOnRunning, 8f);
        Assert.False(Gadget_Rocket.IsOnRunning);
        Assert.True(HeroPosition.Y > 28f, $"the flight ended at {HeroPosition}");
        // The flight is over but the pack may still be closing, so the pose and rate are checked
        // once that has had time to finish.
        Settle(0.5f);
        AssertHeroAsBeforeTheFlight(z);
        // The local is not reassigned, so this can hold only because the type's == treats a
        // destroyed object as null.
        Assert.True(flight == null);
    }

    [Fact]
    public void A_restart_in_mid_flight_puts_back_the_colliders_depth_pose_and_follower_rate_at_once()
    {
        Rope.RecordLastSafeGrapplePosition(new Vector2(0f, 60f));
        PlaceHero(new Vector2(0f, 5f));
        float z = Hero.Transform.Position.Z;
        Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath);
        Settle(0.3f);
        Assert.True(Gadget_Rocket.IsOnRunning);

        Gadget_Rocket.Clean();
        AssertHeroAsBeforeTheFlight(z);
        Assert.False(Gadget_Rocket.IsOnRunning);
        Tick();
        Assert.Null(Gadget_Rocket.Instance);
        // Nothing of the old flight acts on the new attempt.
        Settle(0.5f);
        AssertHeroAsBeforeTheFlight(z);
    }

    [Fact]
    public void A_restart_while_the_pack_is_still_closing_unlocks_the_pose_at_once()
    {
        Rope.RecordLastSafeGrapplePosition(new Vector2(0f, 40f));
        PlaceHero(new Vector2(0f, 10f));
        float z = Hero.Transform.Position.Z;
        var flight = Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath);
        Settle(0.2f);
        flight.StopFlying();
        Tick(2);
        Assert.True(Parts.m_rigibody!.FreezeRotation, "the pose stays locked until the pack has closed");

        Gadget_Rocket.Clean();
        // Putting away a pack that Clean has already dealt with must change nothing, nor may any
        // leftover step in the second that follows.
        Parts.ShowGadgetRocket(false);
        AssertHeroAsBeforeTheFlight(z);
        Settle(1f);
        AssertHeroAsBeforeTheFlight(z);
    }

    [Fact]
    public void Putting_the_pack_away_while_it_closes_counts_as_closed()
    {
        Rope.RecordLastSafeGrapplePosition(new Vector2(0f, 40f));
        PlaceHero(new Vector2(0f, 10f));
        float z = Hero.Transform.Position.Z;
        var flight = Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath);
        Settle(0.2f);
        flight.StopFlying();
        Tick(2);
        // Closing cut short has to restore the hero just as closing to the end does, or he would
        // keep a frozen pose and a follower rate of 0.
        Parts.ShowGadgetRocket(false);
        AssertHeroAsBeforeTheFlight(z);
    }

    [Fact]
    public void A_flight_begun_while_the_last_pack_is_still_closing_keeps_the_follower_s_real_rate()
    {
        Rope.RecordLastSafeGrapplePosition(new Vector2(0f, 40f));
        PlaceHero(new Vector2(0f, 10f));
        float z = Hero.Transform.Position.Z;
        var first = Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath);
        Settle(0.2f);
        first.StopFlying();
        Tick();
        Assert.Equal(0f, Follower.m_MainBodyRotationTrackingRateGrappleNotConnected);

        var second = Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath);
        // The follower's rate was still 0 from the first flight when this one began. Had the
        // second saved that as the original, it would put back 0 instead of 7 at its end.
        Assert.Equal(FollowerRate, second.m_originBodyRoteSpeed);
        Settle(0.2f);
        second.StopFlying();
        Settle(1f);
        AssertHeroAsBeforeTheFlight(z);
    }

    [Fact]
    public void Rising_above_the_target_ends_a_flight_only_inside_the_level()
    {
        var bounds = new Entity("Bounds");
        bounds.Add(new BoxCollider2D { Size = new Vector2(20f, 200f), IsTrigger = true });
        bounds.Add(new OutOfBoundsCheck());
        Rope.RecordLastSafeGrapplePosition(new Vector2(0f, 20f));

        // The box is 20 wide about the origin, so x runs from -10 to 10. The hero starts at x 30
        // and y 25, already above the target's 20 but outside.
        PlaceHero(new Vector2(30f, 25f));
        Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath);
        Tick(3);
        Assert.True(Gadget_Rocket.IsOnRunning, "outside the level the flight must go on until the hero is back inside");
        RunUntil(() => !Gadget_Rocket.IsOnRunning, 8f);
        Assert.False(Gadget_Rocket.IsOnRunning);
        Assert.True(MathF.Abs(HeroPosition.X) <= 10.5f, $"the flight ended outside the level at {HeroPosition}");
    }

    /// <summary>
    /// Speed is 48 down to a distance of 30, then falls in proportion: at 10 it is 48 * 10 / 30 =
    /// 16.
    /// </summary>
    [Theory]
    [InlineData(50f, 48f)]
    [InlineData(30f, 48f)]
    [InlineData(10f, 16f)]
    public void The_steering_speed_slows_within_thirty_of_the_target(float distance, float speed)
    {
        var flight = Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath);
        Assert.Equal(speed, flight.SpeedAt(distance), 3);
        Gadget_Rocket.Clean();
    }

    [Fact]
    public void Firing_the_rope_or_an_avalanche_ends_the_flight_at_once_and_each_flight_of_a_run_has_the_next_name()
    {
        Rope.RecordLastSafeGrapplePosition(new Vector2(0f, 60f));
        PlaceHero(new Vector2(0f, 5f));
        Assert.Equal("Rockte_0", Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath).Entity.Name);
        Tick();
        GlobalEvents.OnAvalencheStart.Invoke();
        Assert.False(Gadget_Rocket.IsOnRunning);
        Assert.True(MainCollider.Enabled);
        Settle(0.5f);

        Assert.Equal("Rockte_1", Start<Gadget_Rocket>(GadgetKitTemplates.RocketPath).Entity.Name);
        Tick();
        // This flight is ended by an action event carrying TouchWaterfall; like the avalanche, it
        // takes effect inside the Invoke call, with no tick between.
        GlobalEvents.OnActionEvent.Invoke(ActionType.TouchWaterfall, 1f);
        Assert.False(Gadget_Rocket.IsOnRunning);
    }
}
