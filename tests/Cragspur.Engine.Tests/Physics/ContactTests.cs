/*
 * Checks how 2D contacts are reported to both sides and how a body answers to layers, forces and
 * torque. The contact tests attach a Recorder to each entity they want to hear from, run steps,
 * then compare the recorded strings and snapshots. Recorders go on before the first step, since a
 * contact is written down only while it is being delivered. The layer and force tests need no
 * recorder and read the body itself.
 */
namespace Cragspur.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsFixture
{
    [Fact]
    public void A_concave_collider_is_one_collider_however_it_is_split()
    {
        // A cup of ten corners: the solver needs several pieces, and a box resting in its corner touches two of them.
        var cup = new Entity("Cup");
        var polygon = cup.Add(new PolygonCollider2D
        {
            Points = new[]
            {
                new Vector2(-3, 0), new Vector2(3, 0), new Vector2(3, 3), new Vector2(2.5f, 3), new Vector2(2.5f, 0.5f),
                new Vector2(0, 0.5f), new Vector2(-2.5f, 0.5f), new Vector2(-2.5f, 2f), new Vector2(-2.5f, 3), new Vector2(-3, 3),
            },
        });
        var rec = cup.Add(new Recorder());
        var (ball, body) = Ball(new Vector2(2f, 2f), 0.45f);
        var ballRec = ball.Add(new Recorder());
        body.Velocity = new Vector2(3f, -1f);
        Steps(120);
        // Without more than one piece, a single enter event would say nothing about merging.
        Assert.True(polygon.Fixtures.Count > 1);

        Assert.Equal(1, rec.Count("enter"));
        Assert.Equal(1, ballRec.Count("enter"));
        int held = ballRec.Count("held");
        // One held report a step gives at most 120; a report for each touching piece could exceed
        // that.
        Assert.InRange(held, 1, 120);
        Assert.Equal(0, ballRec.Count("exit"));

        // Flung out of the cup: one exit, from both sides.
        body.Position = new Vector2(20f, 20f);
        Steps(2);
        Assert.Equal(1, rec.Count("exit"));
        Assert.Equal(1, ballRec.Count("exit"));
    }

    [Fact]
    public void Contacts_carry_the_velocity_from_before_the_solver_positive_on_approach()
    {
        var ground = Ground();
        var groundRec = ground.Add(new Recorder());
        var (ball, body) = Ball(new Vector2(0f, 0.6f));
        var rec = ball.Add(new Recorder());
        body.Velocity = new Vector2(0f, -8f);
        // With gravity off the ball still moves at 8 when it lands. Its bottom starts 0.1 above
        // the ground and it covers 8 / 60, about 0.13, in a step.
        body.GravityScale = 0f;
        Steps(3);

        var mine = Assert.Single(rec.Contacts);
        // The ball's normal points down at the ground, so a relative velocity of -8 in y gives a
        // dot product of +8.
        Assert.Equal(-Vector2.UnitY.Y, mine.Normal.Y, 2);
        Assert.Equal(8f, Vector2.Dot(mine.Normal, mine.RelativeVelocity), 1);
        Assert.Equal(-8f, mine.OwnVelocity.Y, 1);
        Assert.Same(body, mine.Body);

        // The same contact from the ground's side: the ball's -8 is now the other velocity, and
        // approach is still positive.
        var theirs = Assert.Single(groundRec.Contacts);
        Assert.Equal(8f, Vector2.Dot(theirs.Normal, theirs.RelativeVelocity), 1);
        Assert.Equal(-8f, theirs.OtherVelocity.Y, 1);
        // The ball has stopped by now, so the 8 in the records must have been taken before the
        // contact was solved.
        Assert.Equal(0f, body.Velocity.Y, 1);
    }

    /// <summary>
    /// Upsets the contact from inside its own callback: it moves its entity, disables the collider
    /// it met and destroys itself.
    /// </summary>
    private sealed class Destroyer : Component
    {
        protected override void OnContactEntered(Contact2D contact)
        {
            Entity.Transform.Position += new Vector3(0f, 5f, 0f);
            contact.OtherCollider.Enabled = false;
            Destroy(Entity);
        }
    }

    [Fact]
    public void Handlers_may_disable_move_and_destroy_during_delivery()
    {
        var ground = Ground();
        var groundRec = ground.Add(new Recorder());
        var (ball, body) = Ball(new Vector2(0f, 0.6f));
        ball.Add(new Destroyer());
        body.Velocity = new Vector2(0f, -5f);
        Steps(3);
        // The variable still holds its reference; the test passes because a destroyed Entity
        // compares equal to null, which Assert.Null would not see.
        Assert.True(ball == null);
        Assert.Equal(new[] { "enter Ball", "exit Ball" }, groundRec.Events);
    }

    [Fact]
    public void Colliders_on_children_report_to_their_own_entity_and_the_body()
    {
        Ground();
        var hero = new Entity("Hero");
        hero.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = hero.Add(new Body2D());
        var heroRec = hero.Add(new Recorder());
        var main = new Entity("Collision_Main", hero);
        main.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        main.Add(new BoxCollider2D { Size = new Vector2(0.5f, 1f) });
        var mainRec = main.Add(new Recorder());
        Steps(90);
        // Hero has no collider of its own and hears the contact through its body; the child hears
        // it as the collider's owner.
        Assert.Equal(1, heroRec.Count("enter Ground"));
        Assert.Equal(1, mainRec.Count("enter Ground"));
        // The child box is centred 0.5 below the body and is 1 high, so the body rests 1 above the
        // ground.
        Assert.Equal(1f, body.Position.Y, 1);
    }

    [Fact]
    public void Layers_that_ignore_each_other_pass_through()
    {
        Physics2D.IgnoreLayerCollision(9, 12);
        var ground = Ground();
        ground.Layer = 12;
        var (ball, body) = Ball(new Vector2(0f, 1f));
        ball.Layer = 9;
        Steps(60);
        // A ball stopped by the ground would rest at y = 0.5.
        Assert.True(body.Position.Y < -1f);

        // Turning the pair back on takes effect for contacts that already overlap.
        Physics2D.IgnoreLayerCollision(9, 12, false);
        var (_, second) = Ball(new Vector2(3f, 1f));
        Steps(60);
        Assert.Equal(0.5f, second.Position.Y, 1);
    }

    [Fact]
    public void Explicit_mass_force_impulse_torque_and_frozen_rotation()
    {
        Physics2D.Gravity = Vector2.Zero;
        var e = new Entity("Crate");
        var body = e.Add(new Body2D { Mass = 100f, LinearDrag = 0f, AngularDrag = 0f });
        e.Add(new BoxCollider2D { Size = new Vector2(2f, 1f) });
        Steps(1);
        Assert.Equal(100f, body.Mass, 3);

        body.AddImpulse(new Vector2(200f, 0f));
        // An impulse acts at once, with no step between: 200 / 100 = 2.
        Assert.Equal(2f, body.Velocity.X, 3);
        // A force waits for the step: 6000 / 100 * (1 / 60) = 1.
        body.AddForce(new Vector2(0f, 100f * 60f));
        Steps(1);
        Assert.Equal(1f, body.Velocity.Y, 2);

        // Angular velocity is in degrees a second but the impulse works in radians, hence Deg2Rad.
        body.AddTorque(body.Inertia * MathUtil.Deg2Rad * 90f, ForceMode2D.Impulse);
        Assert.Equal(90f, body.AngularVelocity, 1);
        body.FreezeRotation = true;
        float before = body.Rotation;
        // At 90 degrees a second, ten steps would turn an unfrozen body by 15 degrees.
        Steps(10);
        Assert.Equal(before, body.Rotation, 3);
    }
}
