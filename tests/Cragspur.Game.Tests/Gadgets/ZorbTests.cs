/*
 * Follows the inflating ball through its stages: it grows, becomes complete a little later,
 * protects the hero for a time, then fades and is destroyed. IsInActivated is static and tells
 * whether a ball is in force, while m_isBubbleGrowing and m_isBubbleComplete tell its stage.
 * Scenery and a fall are used to pop it early or to bring out its cushion, a separate entity that
 * follows the hero.
 */
namespace Cragspur.Game.Tests.Gadgets;

public sealed class ZorbTests : GadgetWorld
{
    /// <summary>A small piece of scenery beside the hero, inside the bubble but clear of his body.</summary>
    private Entity SceneryBeside(string name)
    {
        var e = new Entity(name);
        e.Transform.Position = new Vector3(HeroPosition + new Vector2(1.35f, 0f), 0f);
        e.Add(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f) });
        return e;
    }

    [Fact]
    public void A_ball_grows_in_twelve_frames_holds_protected_pops_and_goes()
    {
        var ball = Start<Gadget_InflatingZorbBall>(GadgetKitTemplates.ZorbPath);
        Assert.True(Gadget_InflatingZorbBall.IsInActivated);
        Assert.Equal(0.18f, ball.Transform.LocalScale.X, 3);
        // Starting already sets the first size, 0.18, so the count begins at 1 and eleven ticks
        // make twelve.
        int frames = 1;
        while (ball.m_isBubbleGrowing && frames < 30)
        {
            Tick();
            frames++;
        }
        Assert.Equal(12, frames);
        Assert.Equal(1f, ball.Transform.LocalScale.X, 3);
        Assert.False(ball.m_isBubbleComplete);

        // The end of growing is not yet completion, which comes within m_TimeTakenToExpand more;
        // the small extra allows for whole frames.
        Settle(ball.m_TimeTakenToExpand + 0.05f);
        Assert.True(ball.m_isBubbleComplete);
        Settle(ball.m_TimeProtectedFor + ball.m_TimeToFadeOutVFX + 0.1f);
        Assert.False(Gadget_InflatingZorbBall.IsInActivated);
        Assert.True(ball == null);
    }

    [Fact]
    public void The_mountain_pops_a_ball_only_once_it_is_complete()
    {
        PlaceHero(new Vector2(0f, 8f));
        Body.IsKinematic = true;
        var ball = Start<Gadget_InflatingZorbBall>(GadgetKitTemplates.ZorbPath);
        SceneryBeside("Collision_Env2D");
        Tick(3);
        Assert.True(Gadget_InflatingZorbBall.IsInActivated, "a growing ball does not pop on the mountain");

        RunUntil(() => ball.m_isBubbleComplete, 2f);
        SceneryBeside("SnowPatch");
        Tick(3);
        Assert.True(Gadget_InflatingZorbBall.IsInActivated, "only the mountain's own outline pops it");
        // A new piece is put down because the first one, inside the ball since it was growing, did
        // not pop it on completion.
        SceneryBeside("Collision_Env2D");
        Tick(3);
        Assert.False(Gadget_InflatingZorbBall.IsInActivated);
        Assert.True(ball.m_isBubbleComplete == false);
    }

    [Fact]
    public void A_restart_while_inflating_leaves_no_ball_and_a_second_hit_starts_no_second_one()
    {
        var ball = Start<Gadget_InflatingZorbBall>(GadgetKitTemplates.ZorbPath);
        var cushion = ball.m_ball!;
        Gadget_InflatingZorbBall.Setup(Hero);
        Tick();
        Assert.Single(Entity.FindObjectsOfType<Gadget_InflatingZorbBall>(true));

        Gadget_InflatingZorbBall.Clean();
        // The static flag falls at once, but the ball and its cushion are checked after a tick,
        // when their removal has gone through.
        Assert.False(Gadget_InflatingZorbBall.IsInActivated);
        Tick();
        Assert.True(ball == null);
        Assert.True(cushion == null);
        Assert.Empty(Entity.FindObjectsOfType<Gadget_InflatingZorbBall>(true));
    }

    /// <summary>
    /// Zero points straight down, angles to the left are positive and to the right negative, so
    /// (-2, -2) gives 45. With the hero off the origin, the angle has to come from the difference
    /// of the two points.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 0f)]
    [InlineData(0f, 2f, 180f)]
    [InlineData(2f, 0f, -90f)]
    [InlineData(-2f, 0f, 90f)]
    [InlineData(-2f, -2f, 45f)]
    public void The_cushion_turns_towards_the_point_of_the_blow(float dx, float dy, float degrees)
    {
        var hero = new Vector2(3f, 4f);
        Assert.Equal(degrees, Gadget_InflatingZorbBall.ShieldAngle(hero, hero + new Vector2(dx, dy)), 3);
    }

    [Fact]
    public void The_first_collision_after_the_start_shows_the_cushion_and_it_rides_with_the_hero()
    {
        PlaceHero(new Vector2(0f, 8f));
        var ball = Start<Gadget_InflatingZorbBall>(GadgetKitTemplates.ZorbPath);
        Assert.False(ball.m_ball!.ActiveSelf);
        // The fall brings on the collision; until then the cushion stays hidden.
        Body.Velocity = new Vector2(0f, -25f);
        RunUntil(() => ball.m_showBall, 2f);
        Assert.True(ball.m_showBall);
        Assert.True(ball.m_ball.ActiveSelf);
        Tick();
        Assert.Equal(Hero.Transform.Position.X, ball.m_ball.Transform.Position.X, 2);
        Assert.Equal(Hero.Transform.Position.Y, ball.m_ball.Transform.Position.Y, 2);
    }
}
