/*
 * Checks whom a goat kicks, when the kick lands, and how it hops while idle. An unmirrored goat
 * faces left, so targets are placed to its left within kicking reach. Entering the attacking state
 * comes before the push itself, which is why some tests wait for the state and others for the push
 * count. Counters from the base class show what was reported to the missions.
 */
namespace Cragspur.Game.Tests.Creatures;

public sealed class GoatTests : CreatureWorld
{
    [Fact]
    public void A_goat_kicks_the_hero_who_comes_close_but_not_with_the_repulsor()
    {
        BuildCreatureWorld();
        var goat = Goat(2.2f);
        RunUntilState(goat, BehaviourState.Attacking, 3f);
        Assert.Equal(BehaviourState.Attacking, goat.m_Behaviour);
        Assert.Equal(1, KickedHero);
        // The kick is already reported, but the push follows a wind-up, so the speed is read a
        // little later.
        Settle(0.1f);
        Assert.True(Body.Velocity.Length() > 10f);
        // The attack zone is switched off after a kick and must be on again about 1.6 s later, or
        // the goat could not kick a second time.
        Assert.False(goat.m_AttackZoneTriggerCollider!.Enabled);
        Settle(1.5f);
        Assert.True(goat.m_AttackZoneTriggerCollider.Enabled);
    }

    [Fact]
    public void The_repulsor_keeps_the_hero_from_being_kicked_while_rocks_and_other_goats_still_are()
    {
        BuildCreatureWorld();
        EquipRepulsor();
        var goat = Goat(2.2f);
        Settle(2f);
        Assert.Equal(0, KickedHero);
        var rock = Rock(12.5f);
        var kicker = Goat(14.3f, name: "Kicker");
        // Waits for the push rather than the state, since the state begins while the count is
        // still 0.
        RunUntil(() => rock.Pushes > 0, 3f);
        Assert.Equal(1, rock.Pushes);
        Assert.Equal(0, KickedHero);
        Assert.True(goat.m_Alive);
        Assert.Equal(BehaviourState.Attacking, kicker.m_Behaviour);
    }

    [Fact]
    public void A_collapser_in_the_zone_is_never_kicked_and_two_collapsers_breaking_free_hold_the_hop_ten_seconds()
    {
        BuildCreatureWorld();
        var holder = new Entity("LooseBoulder", Hazards);
        holder.Transform.Position = new Vector3(12.5f, LedgeTop + 0.45f, 0f);
        var body = holder.Add(new Body2D { Mass = 40f });
        var main = new Entity(Constants.m_CollisionMain, holder);
        var collider = main.Add(new CircleCollider2D { Radius = 0.45f });
        // Position, mass and collider match those of Rock, and the goat stands where it kicks one.
        // Only the Collapser component differs, so it accounts for the missing attack.
        var boulder = holder.Add(new Collapser { m_RigidBody = body, m_ColliderMain = collider });
        var goat = Goat(14.3f);
        Settle(1f);
        Assert.NotEqual(BehaviourState.Attacking, goat.m_Behaviour);
        float before = goat.m_TimeToNextPlayIdleInteruption;
        boulder.SendEventCollapserTriggered();
        boulder.SendEventCollapserTriggered();
        // Two events add 10 s once, not 20. No frame runs in between, so the values can be
        // compared exactly.
        Assert.Equal(before + 10f, goat.m_TimeToNextPlayIdleInteruption);
    }

    [Fact]
    public void An_idle_goat_hops_to_the_right_first_then_back_and_a_restart_faces_it_as_placed()
    {
        BuildCreatureWorld();
        var goat = Goat(20f);
        RunUntilState(goat, BehaviourState.Hopping, 5f);
        float x = goat.m_RigidBody!.Position.X;
        Settle(1f);
        Assert.True(goat.m_RigidBody.Position.X > x + 0.1f);
        Assert.True(goat.m_FacingRight);
        // A negative X scale means facing right, the same convention as for creatures placed
        // mirrored.
        Assert.True(goat.Transform.LocalScale.X < 0f);
        RunUntil(() => !goat.m_FacingRight, 6f);
        Assert.False(goat.m_FacingRight);
        Restart();
        Assert.False(goat.m_FacingRight);
        Assert.True(goat.Transform.LocalScale.X > 0f);
    }

    [Fact]
    public void A_restart_in_the_wind_up_of_a_kick_leaves_the_target_alone()
    {
        BuildCreatureWorld();
        var rock = Rock(12.5f);
        var goat = Goat(14.3f);
        RunUntilState(goat, BehaviourState.Attacking, 3f);
        Assert.Equal(0, rock.Pushes);
        // Moving the holder takes the rock's place out of the goat's reach. A push after the
        // restart could then only come from the old wind-up.
        rock.Transform.Parent!.Position = new Vector3(100f, 0f, 0f);
        Restart();
        Settle(2f);
        Assert.Equal(0, rock.Pushes);
        Assert.True(goat.m_AttackZoneTriggerCollider!.Enabled);
        Assert.NotEqual(BehaviourState.Attacking, goat.m_Behaviour);
    }
}
