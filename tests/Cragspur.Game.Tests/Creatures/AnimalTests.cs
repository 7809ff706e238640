/*
 * Checks behaviour that creatures share: which goats may make idle sounds, getting up after a
 * fall, and dying by leaving the level. Each test builds the world first, places its animals and
 * lets them settle, then changes their state directly and reads the outcome from fields or the
 * log.
 */
namespace Cragspur.Game.Tests.Creatures;

public sealed class AnimalTests : CreatureWorld
{
    [Fact]
    public void Only_the_two_nearest_idle_living_goats_may_call()
    {
        BuildCreatureWorld();
        float[] distances = [3f, 7f, 2f, 9f, 5f];
        // In a row right of the hero, all facing right and spaced beyond a kick: the order of distances is kept.
        var goats = distances.Select((d, i) => Goat(HeroPosition.X + 3.5f * d, mirrored: true, name: "Goat" + i)).ToArray();
        Settle(1f);
        var manager = new Entity("AnimalManager").Add(new AnimalManager());
        Tick();
        manager.ChooseNearestTwo(goats);
        Assert.Equal(["Goat0", "Goat2"], Allowed());
        // The two chosen goats drop out, one dead and one no longer idle. The next distances are 5
        // (Goat4) and 7 (Goat1); Allowed sorts by name, so Goat1 is listed first.
        goats[2].Kill(CauseOfDeath.Crushed);
        goats[0].ChangeBehaviourState(BehaviourState.Sliding);
        manager.ChooseNearestTwo(goats);
        Assert.Equal(["Goat1", "Goat4"], Allowed());

        string[] Allowed() => goats.Where(g => g.m_AllowedToMakeIdleSounds).Select(g => g.Entity.Name).OrderBy(n => n).ToArray();
    }

    [Fact]
    public void A_toppled_creature_at_rest_gets_up_once_and_stands_idle_again()
    {
        BuildCreatureWorld();
        var cat = Cat(25f);
        Settle(1f);
        cat.Transform.Rotation = MathUtil.RotationZ(90f);
        var starts = 0;
        var last = cat.m_Behaviour;
        // At most 480 frames, or 8 s, are run. Idle alone cannot end the loop, because the cat may
        // still count as idle before it notices that it lies on its side.
        for (int i = 0; i < 60 * 8 && !(cat.m_Behaviour == BehaviourState.Idle && starts > 0); i++)
        {
            Tick();
            // Counts entries into the state, not frames spent in it, so a second attempt at
            // getting up would show.
            if (cat.m_Behaviour == BehaviourState.GettingBackUp && last != BehaviourState.GettingBackUp)
                starts++;
            last = cat.m_Behaviour;
        }
        Assert.Equal(1, starts);
        Assert.Equal(BehaviourState.Idle, cat.m_Behaviour);
        Assert.True(Vector3.Dot(cat.Transform.Up, Vector3.UnitY) > cat.m_FractionOfUpNeededToBeUpright);
    }

    [Fact]
    public void A_creature_killed_by_falling_out_calls_its_fall_and_a_grapple_on_a_dead_one_is_silent()
    {
        BuildCreatureWorld();
        var goat = Goat(25f);
        Settle(0.5f);
        goat.Kill(CauseOfDeath.OutOfLevelBounds);
        Assert.True(WasLogged("falling out level, playing: event:/FX/Goat/FallOutLevel"));
        Assert.False(goat.m_AttackZoneTriggerCollider!.Enabled);
        var voice = goat.m_SoundEventAnimalVoice;
        goat.GrappleConnected(Rope);
        // An unchanged voice event shows that the grapple started no new cry on the dead goat.
        Assert.Equal(voice, goat.m_SoundEventAnimalVoice);
        Restart();
        Assert.True(goat.m_AttackZoneTriggerCollider.Enabled);
        Assert.True(goat.m_Alive);
    }
}
