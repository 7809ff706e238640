/*
 * Puts things just to the hero's right and checks how the hazard repulsor answers. An animal makes
 * it launch a GadgetPunchFist: the hero is pushed back within two ticks and the animal is struck a
 * moment later, while Clean must remove a fist still on its way. ImpulseOrigin, the point the blow
 * is taken from, is checked on its own.
 */
namespace Cragspur.Game.Tests.Gadgets;

public sealed class RepulsorTests : GadgetWorld
{
    private static Entity Thing(string name, Vector2 at, bool animal)
    {
        var e = new Entity(name);
        e.Transform.Position = new Vector3(at, 0f);
        var body = e.Add(new Body2D { Mass = 100f });
        // The collider sits on a child named by Constants.m_CollisionMain. Rock and goat are built
        // alike apart from their name and the Animal component.
        var main = new Entity(Constants.m_CollisionMain, e);
        var collider = main.Add(new CircleCollider2D { Radius = 0.5f });
        if (animal)
            e.Add(new Animal { m_RigidBody = body, m_ColliderMain = collider });
        return e;
    }

    [Fact]
    public void An_animal_level_with_the_hero_is_punched_upwards_and_the_hero_is_pushed_back()
    {
        Start<Gadget_HazardRepulsorUnit>(GadgetKitTemplates.RepulsorPath);
        var goat = Thing("Goat", HeroPosition + new Vector2(2.5f, 0.2f), animal: true);
        var body = goat.GetComponent<Body2D>()!;
        Tick(2);
        Assert.Single(Entity.FindObjectsOfType<GadgetPunchFist>());
        Assert.True(Body.Velocity.X < -0.5f, $"the hero moves at {Body.Velocity}");

        Settle(0.2f);
        Assert.True(body.Velocity.X > 1f && body.Velocity.Y > 1f, $"the goat moves at {body.Velocity}");
        Settle(1f);
        Assert.Empty(Entity.FindObjectsOfType<GadgetPunchFist>());
    }

    [Fact]
    public void A_restart_while_a_fist_flies_takes_it_down_before_it_strikes()
    {
        Start<Gadget_HazardRepulsorUnit>(GadgetKitTemplates.RepulsorPath);
        var goat = Thing("Goat", HeroPosition + new Vector2(2.5f, 0.2f), animal: true);
        var body = goat.GetComponent<Body2D>()!;
        Tick(2);
        Assert.Single(Entity.FindObjectsOfType<GadgetPunchFist>());
        Gadget_HazardRepulsorUnit.Clean();
        Tick();
        Assert.Empty(Entity.FindObjectsOfType<GadgetPunchFist>());
        // In the test above the goat is already moving after about 0.2 s, so 0.3 s is long enough
        // for a surviving fist to show.
        Settle(0.3f);
        Assert.True(body.Velocity.X < 0.5f, $"the goat was struck after the restart: {body.Velocity}");
    }

    /// <summary>
    /// The origin takes the hero's x. Its height is 0.7 below the animal (10.4 gives 9.7, 8 gives
    /// 7.3), but 10.6 gives the hero's own 10, not 9.9.
    /// </summary>
    [Theory]
    [InlineData(10.6f, 10f)]
    [InlineData(10.4f, 9.7f)]
    [InlineData(8f, 7.3f)]
    public void The_blow_comes_from_the_hero_only_when_the_animal_is_well_above_him(float animalY, float originY)
    {
        var unit = Start<Gadget_HazardRepulsorUnit>(GadgetKitTemplates.RepulsorPath);
        var origin = unit.ImpulseOrigin(new Vector2(0f, 10f), new Vector2(3f, animalY));
        Assert.Equal(0f, origin.X, 3);
        Assert.Equal(originY, origin.Y, 3);
    }

    [Fact]
    public void A_rock_entering_the_ring_is_left_alone()
    {
        Start<Gadget_HazardRepulsorUnit>(GadgetKitTemplates.RepulsorPath);
        Thing("Rock", HeroPosition + new Vector2(2.5f, 0.2f), animal: false);
        Tick(3);
        Assert.Empty(Entity.FindObjectsOfType<GadgetPunchFist>());
    }
}
