/*
 * Checks what impacts, lava, avalanches and level resets do to living things, loose objects and
 * the hero. The simpler rules use a lone thing from MakeThing; the others call BuildWorld and act
 * on the hero, its body and its rope. A first tick lets new objects start up before they are hit
 * or heated. Invoking GlobalEvents.OnPlayerStartingLevel is the reset that revives or re-enables
 * objects, and the tests then run on with Tick, Settle or RunUntil.
 */
namespace Cragspur.Game.Tests.Climb;

public sealed class BodyRulesTests : ClimbWorld
{
    /// <summary>A bare living thing on a ball, for the rules of impacts, heat and death.</summary>
    private static LivingThing MakeThing(string name, Vector3 at, bool kinematic = false)
    {
        var e = new Entity(name) { Layer = 0 };
        e.Transform.Position = at;
        var body = e.Add(new Body2D { Mass = 100f, Type = kinematic ? BodyType2D.Kinematic : BodyType2D.Dynamic });
        var main = new Entity(Constants.m_CollisionMain, e);
        var collider = main.Add(new CircleCollider2D { Radius = 0.5f });
        var dead = new Entity(Constants.m_CollisionDead, e);
        dead.Add(new CircleCollider2D { Radius = 0.5f, Enabled = false });
        // The thing is added last, when both collision children exist. Its dead collider is not
        // passed in, yet the tests read it, so the thing has to find that child itself; the
        // child's name therefore matters.
        return e.Add(new LivingThing { m_RigidBody = body, m_ColliderMain = collider });
    }

    /// <summary>
    /// The threshold is exclusive: exactly 27 does nothing and 27.01 dazes. The third case dazes
    /// the thing beforehand, so an impact of 28, which would otherwise only daze, kills it.
    /// </summary>
    [Theory]
    [InlineData(27f, BehaviourState.None, BehaviourState.None)]
    [InlineData(27.01f, BehaviourState.None, BehaviourState.Dazed)]
    [InlineData(28f, BehaviourState.Dazed, BehaviourState.Dead)]
    public void Only_an_impact_above_the_daze_threshold_dazes_and_a_second_one_kills(float energy, BehaviourState before, BehaviourState after)
    {
        var thing = MakeThing("Goat", Vector3.Zero);
        Tick();
        if (before == BehaviourState.Dazed)
            thing.ImpactWithSurfaceHardEnoughToDaze();
        thing.ImpactWithSurface(energy, collidedWithStaticSurface: true);
        Assert.Equal(after, thing.m_Behaviour);
        Assert.Equal(after != BehaviourState.Dead, thing.m_Alive);
    }

    [Fact]
    public void A_dead_thing_takes_no_state_but_none_and_a_reset_brings_it_back()
    {
        var thing = MakeThing("Goat", Vector3.Zero);
        Tick();
        thing.Kill(CauseOfDeath.Crushed);
        Assert.False(thing.ChangeBehaviourState(BehaviourState.Dazed));
        Assert.True(WasLogged("is actually dead. Doing nothing"));
        // Death swaps the colliders, main off and dead on; the reset below must swap them back as
        // well as restore the state.
        Assert.Equal(thing.m_ColliderDead, thing.m_ActiveCollider);
        Assert.False(thing.m_ColliderMain!.Enabled);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        Assert.Equal(BehaviourState.None, thing.m_Behaviour);
        Assert.True(thing.m_Alive && thing.m_ColliderMain.Enabled && !thing.m_ColliderDead!.Enabled);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Lava_heats_as_fast_at_any_frame_rate_and_kills_only_above_the_limit(int framesPerSecond)
    {
        // A kinematic body does not fall, so the thing stays put while it heats.
        var thing = MakeThing("Goat", Vector3.Zero, kinematic: true);
        Tick();
        var patch = new TestLava();
        // The patch gives its rate for one physics step, as lava does when a body steps in.
        thing.OnHotAreaEntered(350f * Time.PhysicsStep, patch);
        float dt = 1f / framesPerSecond;
        for (int i = 0; i < framesPerSecond; i++)
            Runtime.Tick(dt);
        // 350 times the physics step, added once per step, makes 350 a second whatever the frame
        // rate. The margin of 5 allows for a physics step more or less within the second.
        Assert.InRange(thing.m_Temperature, 345f, 355f);
        Assert.True(thing.m_Alive);
        // The bound of 600 only keeps the loop from running forever; reaching it alive fails the
        // next assertion.
        while (thing.m_Alive && thing.m_Temperature < 600f)
            Runtime.Tick(dt);
        Assert.False(thing.m_Alive);
        Assert.True(thing.m_Temperature > thing.m_MaxTempCanWithstand);
    }

    [Fact]
    public void Leaving_lava_keeps_the_heat_half_a_second_then_cools_to_the_base_and_a_reset_clears_the_coolant()
    {
        var thing = MakeThing("Goat", Vector3.Zero, kinematic: true);
        Tick();
        var patch = new TestLava();
        thing.OnHotAreaEntered(100f * Time.PhysicsStep, patch);
        Settle(1f);
        thing.OnHotAreaLeft(patch);
        float hot = thing.m_Temperature;
        Settle(0.4f);
        // Exact equality: 0.4 s is still inside the half-second hold, so not even a little cooling
        // is allowed.
        Assert.Equal(hot, thing.m_Temperature);
        Settle(0.5f);
        // By now 0.9 s have passed, 0.4 s of it after the hold. At 200 a second that is a drop of
        // about 80, and the range accepts 60 to 100 to allow for step timing.
        Assert.InRange(thing.m_Temperature, hot - 200f * 0.5f, hot - 200f * 0.3f);
        Settle(2f);
        Assert.Equal(thing.m_BaseTemperature, thing.m_Temperature);

        var effect = new Entity("Coolant").Add(new ParticleEmitter { PlayOnAwake = false });
        thing.CurrentCoolantPar = effect;
        thing.Reset();
        Assert.Null(thing.CurrentCoolantPar);
    }

    [Fact]
    public void An_object_reset_onto_the_hero_is_switched_off_and_comes_back_at_the_next_reset_and_the_hero_never_is()
    {
        BuildWorld();
        var rock = new Entity("LooseRock", Hero.Entity.Parent) { Layer = 0 };
        // The centres are 0.4 apart and the rock's radius is 0.6, so the rock covers the hero's
        // centre whatever the hero's own size.
        rock.Transform.Position = Hero.Transform.Position + new Vector3(0.4f, 0f, 0f);
        var body = rock.Add(new Body2D { Mass = 50f, Type = BodyType2D.Kinematic });
        var main = new Entity(Constants.m_CollisionMain, rock);
        var collider = main.Add(new CircleCollider2D { Radius = 0.6f });
        rock.Add(new PhysicalObject { m_RigidBody = body, m_ColliderMain = collider });
        Tick(3);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        // The overlap is handled in the ticks after the reset, so the result is read only after a
        // few of them.
        Tick(5);
        Assert.False(rock.ActiveSelf);
        Assert.True(Hero.Entity.ActiveSelf);
        Assert.True(WasLogged("LooseRock is touching player on reset, disabling it"));

        // The rock is moved while switched off, so the next reset finds it clear of the hero and
        // leaves it on.
        rock.Transform.Position = Hero.Transform.Position + new Vector3(8f, 0f, 0f);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        Tick(5);
        Assert.True(rock.ActiveSelf);
        Assert.True(Hero.Entity.ActiveSelf);
    }

    [Fact]
    public void A_hard_hit_on_rock_dazes_the_hero_knocks_the_rope_off_and_a_dazed_hero_cannot_shoot()
    {
        BuildWorld();
        Body.Position = new Vector2(RockCentre.X - RockHalf - 8f, RockCentre.Y);
        // Eight units at 32 a second take about a quarter of a second, well within the one-second
        // limit below.
        Body.Velocity = new Vector2(32f, 0f);
        RunUntil(() => Hero.m_Behaviour == BehaviourState.Dazed, 1f);
        Assert.Equal(BehaviourState.Dazed, Hero.m_Behaviour);
        Assert.True(Hero.m_Alive);

        ClickAt(new Vector3(HeroPosition.X - 4f, HeroPosition.Y + 6f, 0f));
        // The click would normally fire the grapple, so this shows that the daze blocks it; two
        // seconds later the daze has worn off.
        Assert.False(Rope.m_GrappleFiringOut);
        Settle(2f);
        Assert.Equal(BehaviourState.None, Hero.m_Behaviour);
    }

    [Fact]
    public void An_avalanche_knocks_the_rope_off_only_at_a_sudden_change_of_speed_and_not_again_straight_after()
    {
        BuildWorld();
        var particles = new Entity("AvalancheParticles");
        var injuries = new List<float>();
        PlayerCollisionAction heard = injuries.Add;
        // The event is static and would outlive this test, so the finally block removes the
        // handler even when an assertion fails.
        PlayerController.OnPlayerInjuryCollision += heard;
        try
        {
            void Hook(Vector3 at)
            {
                ClickAt(at);
                RunUntil(() => Rope.m_GrappleAttached, 1f);
                Assert.True(Rope.m_GrappleAttached);
            }

            // A change of speed well past 10 since the last step, whatever the speed was; sideways, clear of the rock.
            void Sweep() => Body.Velocity = Body.Velocity.Length() > 15f ? Vector2.Zero : new Vector2(-30f, 0f);

            // A hero nearly at rest gains a few metres a second from the knock: no sudden change, the rope holds.
            Hook(new Vector3(-8f, 20f, 0f));
            Body.Velocity = Vector2.Zero;
            // The tick makes this near-zero speed the last one recorded, so the hit that follows
            // sees hardly any change.
            Tick();
            Hero.OnHitByAvalanche(particles);
            Assert.True(Rope.m_GrappleAttached);
            Assert.Empty(injuries);

            // Swept off between two steps: the hit hurts and the rope is knocked off.
            Sweep();
            // Sweep changes the velocity by at least 15: above a speed of 15 it stops the hero,
            // otherwise it sets 30 to the left. No tick may come between the sweep and the hit, or
            // the new speed would already count as the previous one.
            Hero.OnHitByAvalanche(particles);
            Assert.False(Rope.m_GrappleAttached);
            Assert.Equal([1f], injuries);

            // Hooked again at once: a second sweep within 0.84 s hurts but leaves the new rope on.
            Hook(new Vector3(HeroPosition.X - 4f, HeroPosition.Y + 8f, 0f));
            // Records the current speed first, so the next sweep is measured against it.
            Tick();
            Sweep();
            Hero.OnHitByAvalanche(particles);
            Assert.True(Rope.m_GrappleAttached);
            Assert.Equal(2, injuries.Count);

            // Outlasts the 0.84 s pause, so the third sweep can knock the rope off again. The rope
            // must hold during the wait, which ties its loss to that hit.
            Settle(0.9f);
            Assert.True(Rope.m_GrappleAttached);
            Sweep();
            Hero.OnHitByAvalanche(particles);
            Assert.False(Rope.m_GrappleAttached);
        }
        finally
        {
            PlayerController.OnPlayerInjuryCollision -= heard;
        }
    }

    [Fact]
    public void The_hero_at_full_speed_never_passes_through_rock()
    {
        BuildWorld();
        var wall = new Entity("ThinRock") { Layer = GameLayers.UngrappleableSurface };
        wall.Transform.Position = new Vector3(0f, 40f, 0f);
        // The slab is only 0.2 thick, while a hero at 75 units a second covers 1.25 in a sixtieth
        // of a second. Checking for overlap only at the end of such steps could miss the slab
        // completely.
        wall.Add(new BoxCollider2D { Size = new Vector2(30f, 0.2f) });
        for (int attempt = 0; attempt < 6; attempt++)
        {
            // Each attempt begins with a reset, so a daze or death from the last crash does not
            // carry over.
            GlobalEvents.OnPlayerStartingLevel.Invoke();
            Hero.EnableForGameplay();
            // The starts run from x = -6 to 6 with sideways speeds from 0 to 15. The slab is
            // reached in about 0.13 s, a drift of at most 2 units, so every path meets it well
            // inside its ends at -15 and 15.
            Body.Position = new Vector2(-6f + 2.4f * attempt, 30f);
            Body.Velocity = new Vector2(3f * attempt, 75f);
            Settle(1f);
            Assert.True(HeroPosition.Y < 40f, $"attempt {attempt}: the hero is at {HeroPosition} above the rock");
        }
    }

    private sealed class TestLava : ILavaPatch
    {
        /// <summary>
        /// Without coolant the patch gives the tests plain, uninterrupted heating.
        /// </summary>
        public bool IsHasCoolant => false;
    }
}
