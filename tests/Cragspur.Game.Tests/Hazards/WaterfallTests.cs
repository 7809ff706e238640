/*
 * Drops floating bodies into a waterfall's trigger volume and measures the speed it gives them,
 * then checks that its sound does not pile up over restarts. The bodies have no gravity, so any
 * downward speed comes from the stream.
 */
using Cragspur.Engine.Physics;

namespace Cragspur.Game.Tests.Hazards;

[Collection(Level.LevelCollection.Name)]
public sealed class WaterfallTests : IDisposable
{
    private readonly HazardWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The fall's origin is its top: the box reaches from y 0 down to -40. The sideways push is
    /// off, leaving the downward pull alone.
    /// </summary>
    private static Waterfall Fall()
    {
        var e = new Entity("Waterfall") { Layer = LevelLayers.TriggerVolume };
        e.Add(new Body2D { Type = BodyType2D.Static });
        e.Add(new BoxCollider2D { Size = new Vector2(6f, 40f), Offset = new Vector2(0f, -20f), IsTrigger = true });
        return e.Add(new Waterfall { m_ApplySideWaysForce = false });
    }

    [Theory]
    // The speed closes on 20 down at four times the gap a second (0.8 times for heavy bodies): 20 (1 - e^-2t).
    [InlineData(100f, 17.3f)]
    [InlineData(200f, 17.3f)]
    [InlineData(201f, 6.6f)]
    public void The_stream_drags_a_body_down_and_heavy_bodies_only_a_fifth_as_hard(float mass, float speedAfterHalfASecond)
    {
        Fall();
        var body = HazardWorld.Body(new Vector2(0f, -2f));
        body.m_RigidBody!.Mass = mass;
        _world.Run(0.5f);
        Assert.InRange(-body.m_RigidBody.Velocity.Y, speedAfterHalfASecond * 0.9f, speedAfterHalfASecond * 1.1f);
    }

    [Fact]
    public void A_dead_body_is_still_carried()
    {
        Fall();
        var body = HazardWorld.Body(new Vector2(0f, -2f));
        var dead = new Entity(Constants.m_CollisionDead, body.Entity).Add(new CircleCollider2D { Radius = 0.5f, Enabled = false });
        body.m_ColliderDead = dead;
        _world.Run(0.05f);
        body.Kill(CauseOfDeath.HitSurfaceHard);
        // Clears the speed gained while alive, so what is measured is pulled up by the stream
        // after death.
        body.m_RigidBody!.Velocity = Vector2.Zero;
        _world.Run(0.5f);
        Assert.True(body.m_RigidBody.Velocity.Y < -10f);
    }

    [Fact]
    public void Each_restart_keeps_one_roar()
    {
        Fall();
        _world.Run(0.1f);
        for (int i = 0; i < 3; i++)
        {
            GlobalEvents.OnPlayerStartingLevel.Invoke();
            // Longer than the tone's fade of 0.1 s, so a roar stopped by the restart has ended
            // before the count.
            _world.Run(0.3f);
        }
        Assert.Equal(1, _world.Sounding(Waterfall.AmbienceSound));
    }
}
