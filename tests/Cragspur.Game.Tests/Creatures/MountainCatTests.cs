/*
 * Checks the mountain cat's hunt: pounce, catch, the ways prey gets free, and what a restart
 * undoes. CatWithHeroInMouth brings the cat to the moment of capture, and the tests then let time
 * run or call the cat's event methods directly. The hero and loose rocks take different paths: he
 * is killed and reported to the missions, while a rock is spat out unreported. The base class's
 * counters must show each event once, so several tests keep running or repeat a release to catch
 * late reports.
 */
namespace Cragspur.Game.Tests.Creatures;

public sealed class MountainCatTests : CreatureWorld
{
    /// <summary>A cat four units left of the hero, facing him, and the moment it has him in its mouth.</summary>
    private MountainCat CatWithHeroInMouth()
    {
        BuildCreatureWorld();
        var cat = Cat(-4f);
        // The wait is limited to three seconds, so the state is asserted before the tests build on
        // it.
        RunUntilState(cat, BehaviourState.CapturingPrey, 3f);
        Assert.Equal(BehaviourState.CapturingPrey, cat.m_Behaviour);
        Assert.Equal(Hero, cat.m_CapturedPrey);
        Assert.Equal(BehaviourState.CaughtByAnimal, Hero.m_Behaviour);
        return cat;
    }

    [Fact]
    public void A_pounce_that_catches_the_hero_kills_him_on_landing_and_is_reported_as_a_catch_not_a_dodge()
    {
        var cat = CatWithHeroInMouth();
        Assert.Equal(1, Caught);
        Assert.Equal(cat.m_PreyAttachPosPlayer, Hero.Transform.Parent);
        RunUntil(() => !Hero.m_Alive, 3f);
        Assert.False(Hero.m_Alive);
        Assert.True(WasLogged("Kill Player"));
        Assert.Null(cat.m_CapturedPrey);
        Assert.Null(Hero.Transform.Parent);
        Settle(0.5f);
        // The kill has already freed the hero, yet the cat stays in this state with no prey. The
        // longer wait below gives a late dodge, escape or bite time to show up.
        Assert.Equal(BehaviourState.DealingWithCapturedPrey, cat.m_Behaviour);
        Settle(3f);
        Assert.Equal((1, 0, 0, 0), (Caught, Dodged, Escaped, Bitten));
    }

    [Fact]
    public void With_the_repulsor_the_cat_still_pounces_but_the_hero_only_dodges()
    {
        BuildCreatureWorld();
        EquipRepulsor();
        var cat = Cat(-4f);
        RunUntilState(cat, BehaviourState.Attacking, 3f);
        Assert.Equal(BehaviourState.Attacking, cat.m_Behaviour);
        // The pounce is let run to its end, because a dodge can be told from a catch only then.
        Settle(1.5f);
        Assert.NotEqual(BehaviourState.Dead, Hero.m_Behaviour);
        Assert.Null(cat.m_CapturedPrey);
        Assert.Equal((0, 1, 0, 0), (Caught, Dodged, Escaped, Bitten));
    }

    /// <summary>
    /// Each text selects a case of the switch in the test. Exactly one of the two numbers is 1 per
    /// row: getting free is an escape, being taken by another cat is a bite.
    /// </summary>
    public static TheoryData<string, int, int> WaysOut => new()
    {
        // what happens while the hero is held, escapes, bites
        { "daze", 1, 0 },
        { "hard knock", 1, 0 },
        { "stolen", 0, 1 },
        { "hangs on, then the hero hits rock", 1, 0 },
        { "hangs on, then stolen", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Each_way_out_of_the_mouth_reports_only_what_happened(string way, int escapes, int bites)
    {
        var cat = CatWithHeroInMouth();
        // Stands eight units behind the first cat and is handed to the theft methods by hand, so
        // no real second pounce is needed.
        var thief = Cat(-12f, name: "OtherCat");
        switch (way)
        {
            case "daze":
                cat.ImpactWithSurfaceHardEnoughToDaze();
                Assert.Equal(BehaviourState.Dazed, cat.m_Behaviour);
                break;
            case "hard knock":
                // One above the cat's own threshold, so the test still holds if that value is
                // tuned.
                cat.InjuryFromImpact(cat.m_CollisionEnergyThatCausesCatToDrop + 1f);
                break;
            case "stolen":
                cat.OnPreyBeingStolenByOtherAnimal(thief);
                Assert.True(WasLogged("Prey was stolen from animal Cat by animal OtherCat"));
                break;
            case "hangs on, then the hero hits rock":
                // Once the hero's grapple connects, the cat hangs on to him and is no longer the
                // one carrying. Release then goes through the swinger methods instead of the prey
                // methods.
                cat.OnPreyConnectingGrappleWhilstCaptured();
                Assert.Equal(BehaviourState.HangingOntoSwinger, cat.m_Behaviour);
                cat.OnSwingerHittingSurfaceHard();
                break;
            case "hangs on, then stolen":
                cat.OnPreyConnectingGrappleWhilstCaptured();
                cat.OnSwingerBeingStolenByOtherAnimal(thief);
                break;
        }
        Assert.Null(cat.m_CapturedPrey);
        Assert.False(Hero.m_CaughtByAnimal);
        Assert.Null(Hero.Transform.Parent);
        Assert.NotEqual(BehaviourState.HangingOntoSwinger, cat.m_Behaviour);
        Assert.Equal((escapes, bites), (Escaped, Bitten));
        // Nothing more is reported for the same hero as the cat goes back to hunting.
        cat.LetGoOfSwinger();
        cat.LetGoOfPrey(true);
        Assert.Equal((1, escapes, bites), (Caught, Escaped, Bitten));
    }

    [Fact]
    public void Losing_a_rock_reports_no_escape_or_bite_and_a_rock_is_spat_out_after_landing()
    {
        BuildCreatureWorld();
        var cat = Cat(14f);
        // Four units ahead of the cat, the same gap as between cat and hero in the other tests.
        var rock = Rock(18f);
        RunUntilState(cat, BehaviourState.CapturingPrey, 3f);
        Assert.Equal(rock, cat.m_CapturedPrey);
        Assert.Equal(cat.m_PreyAttachPosNonPlayerObjects, rock.Transform.Parent);
        RunUntilState(cat, BehaviourState.DealingWithCapturedPrey, 3f);
        Assert.Equal(0, rock.Pushes);
        // The wait comes from the cat's own delay plus a margin. The single push is the spit.
        Settle(cat.m_TimeToDealWithCapturedPrey + 0.1f);
        Assert.Equal(1, rock.Pushes);
        Assert.Null(cat.m_CapturedPrey);
        Assert.NotEqual(cat.Transform, rock.Transform.Parent);

        // The pounce has moved the cat, so the second rock is placed from where it stands now.
        var second = Rock(cat.m_RigidBody!.Position.X + 4f, "SecondRock");
        var thief = Cat(-12f, name: "OtherCat");
        // Waits for this very rock, since the capturing state alone would not tell which prey was
        // taken.
        RunUntil(() => cat.m_CapturedPrey == second, 6f);
        Assert.Equal(second, cat.m_CapturedPrey);
        // With the hero as prey, a theft counts as a bite and a daze as an escape. With a rock,
        // both must leave all four counters at zero.
        cat.OnPreyBeingStolenByOtherAnimal(thief);
        cat.ImpactWithSurfaceHardEnoughToDaze();
        Assert.Equal((0, 0, 0, 0), (Caught, Dodged, Escaped, Bitten));
    }

    [Fact]
    public void The_hanging_cat_warns_grows_heavier_and_kills_at_twelve_seconds_unless_the_grip_hook_keeps_its_weight()
    {
        var cat = CatWithHeroInMouth();
        float mass = cat.m_RigidBody!.Mass;
        cat.OnPreyConnectingGrappleWhilstCaptured();
        Assert.Equal(BehaviourState.HangingOntoSwinger, cat.m_Behaviour);
        Assert.Equal(GameLayers.Player, cat.m_ColliderMain!.Entity.Layer);
        // Held up by hand so that no swing shakes it off: the rules of time alone.
        cat.m_RigidBody.IsKinematic = true;
        // The waits add up from the moment of hanging on. At 6 s the mass is over 1.3 times the
        // first, at 9.4 s the warning has begun with the hero alive, and at 12.1 s he is dead.
        Settle(6f);
        Assert.True(cat.m_RigidBody.Mass > mass * 1.3f);
        Assert.False(cat.m_StartedKillWarningAnim);
        Settle(3.4f);
        Assert.True(cat.m_StartedKillWarningAnim);
        Assert.True(Hero.m_Alive);
        Settle(2.7f);
        Assert.False(Hero.m_Alive);
        Assert.Equal(BehaviourState.DealingWithCapturedPrey, cat.m_Behaviour);
        // Mass and collision layer were changed only for the hanging and must be put back, or the
        // next hunt would start with a heavy cat on the player's layer.
        Assert.Equal(mass, cat.m_RigidBody.Mass);
        Assert.Equal(cat.m_CollisionOriginalLayer, cat.m_ColliderMain.Entity.Layer);
        Assert.Equal(0, Escaped);
    }

    [Fact]
    public void A_restart_while_the_cat_holds_a_rock_cancels_the_spit_and_a_delayed_release()
    {
        BuildCreatureWorld();
        var cat = Cat(14f);
        var rock = Rock(18f);
        RunUntilState(cat, BehaviourState.DealingWithCapturedPrey, 4f);
        Assert.Equal(rock, cat.m_CapturedPrey);
        // A push starts a release 0.6 s later; the spit is due 1.5 s after landing.
        cat.ApplyImpulseForce(cat.m_RigidBody!.Position + new Vector2(1f, 0f), 1f, 0f);
        // The rock's place of the new attempt is out of the cat's sight.
        rock.Transform.Parent!.Position = new Vector3(100f, 0f, 0f);
        // No frame has run since the push, so both the release and the spit are still pending
        // here. Either one firing later would act on the new attempt's prey.
        Restart();

        Assert.Null(cat.m_CapturedPrey);
        Assert.Equal("RockHolder", rock.Transform.Parent!.Entity.Name);
        Assert.False(rock.m_CaughtByAnimal);
        Assert.False(rock.m_RigidBody!.IsKinematic);
        // Back to hunting: the zone that notices prey is on, and the one that catches during a
        // pounce is off.
        Assert.False(cat.m_CatchTargetTriggerCollider!.Enabled);
        Assert.True(cat.m_AttackZoneTriggerCollider!.Enabled);
        Assert.Equal(cat.m_CollisionOriginalLayer, cat.m_ColliderMain!.Entity.Layer);

        // The new attempt: the cat takes another rock at once, and keeps it past the old release's time.
        var fresh = Rock(18f, "FreshRock");
        RunUntil(() => cat.m_CapturedPrey == fresh, 2f);
        Assert.Equal(fresh, cat.m_CapturedPrey);
        // 1.2 s is past the old release at 0.6 s but short of the 1.5 s after which the fresh rock
        // would be spat out itself.
        Settle(1.2f);
        Assert.Equal(fresh, cat.m_CapturedPrey);
        Assert.Equal(0, rock.Pushes);
    }

    [Fact]
    public void A_restart_with_the_hero_in_the_mouth_gives_him_back_to_the_scene()
    {
        var cat = CatWithHeroInMouth();
        Restart();
        Assert.Null(Hero.Transform.Parent);
        Assert.False(Hero.m_CaughtByAnimal);
        Assert.Null(cat.m_CapturedPrey);
        // The cat returns to exactly where it was placed, although the pounce had carried it off.
        Assert.Equal(new Vector3(-4f, LedgeTop, 0f), cat.Transform.Position);
        Assert.Equal(cat.m_CollisionOriginalLayer, cat.m_ColliderMain!.Entity.Layer);
        Assert.True(Hero.m_Alive);
    }

    [Fact]
    public void A_rock_between_the_cat_and_the_hero_blocks_the_pounce_until_it_is_gone()
    {
        BuildCreatureWorld();
        var wall = new Entity("Boulder") { Layer = GameLayers.UngrappleableSurface };
        // The wall spans y -1.5 to 3.5 and x -2.3 to -1.7. It reaches below the ledge top at -1,
        // leaving no gap to see the hero through.
        wall.Transform.Position = new Vector3(-2f, 1f, 0f);
        var boulder = wall.Add(new BoxCollider2D { Size = new Vector2(0.6f, 5f) });
        var cat = Cat(-4.5f);
        Settle(2f);
        Assert.Equal(BehaviourState.Idle, cat.m_Behaviour);
        // Only the collider goes and nothing moves, so the pounce that follows shows that the wall
        // alone held the cat back.
        boulder.Enabled = false;
        RunUntilState(cat, BehaviourState.Attacking, 1f);
        Assert.Equal(BehaviourState.Attacking, cat.m_Behaviour);
    }
}
