/*
 * Checks that transforms and 2D bodies agree in both directions, under parents that move, turn or
 * mirror. Setting a transform must move the body and its colliders, and stepping a body must write
 * back to the transform without losing z. Rays and point queries show where the colliders really
 * are, apart from what the transform says. The last test covers a body fast enough to jump a thin
 * wall in one step.
 */
namespace Cragspur.Engine.Tests.Physics;

public sealed class TransformTests : PhysicsFixture
{
    [Fact]
    public void Moving_or_reparenting_a_transform_moves_its_body_and_z_survives()
    {
        var (ball, body) = Ball(new Vector2(0f, 10f));
        ball.Transform.Position = new Vector3(0f, 10f, 4f);
        body.GravityScale = 0f;
        Steps(1);
        ball.Transform.Position = new Vector3(5f, 6f, 4f);
        // Read before any step, so the body has to follow its transform at once.
        Assert.Equal(new Vector2(5f, 6f), body.Position);
        var carrier = new Entity("Carrier");
        carrier.Transform.Position = new Vector3(-3f, 0f, 0f);
        // With false the local position (5, 6) is kept, so under a parent at x = -3 the world x
        // becomes 2.
        ball.Transform.SetParent(carrier.Transform, false);
        Steps(1);
        Assert.Equal(new Vector2(2f, 6f), body.Position);
        body.Velocity = new Vector2(60f, 0f);
        Steps(1);
        // 60 units a second for one step adds 1: world x goes from 2 to 3 and local x from 5 to 6,
        // while z stays 4.
        Assert.Equal(new Vector3(3f, 6f, 4f), ball.Transform.Position, new ApproxVector3(1e-3f));
        Assert.Equal(new Vector3(6f, 6f, 4f), ball.Transform.LocalPosition, new ApproxVector3(1e-3f));
    }

    [Fact]
    public void A_kinematic_body_follows_an_animated_parent_and_pushes_what_it_meets()
    {
        Physics2D.Gravity = Vector2.Zero;
        var rig = new Entity("Rig");
        var plank = new Entity("Plank", rig);
        plank.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var body = plank.Add(new Body2D { IsKinematic = true });
        plank.Add(new BoxCollider2D { Size = new Vector2(1f, 1f) });
        var (_, ball) = Ball(new Vector2(3f, 0f));
        for (int frame = 1; frame <= 60; frame++)
        {
            Steps(1);
            // Played like an animation: the parent moves after the frame's physics.
            rig.Transform.Position = new Vector3(frame * 0.05f, 0f, 0f);
            rig.Transform.LocalEulerAngles = new Vector3(0f, 0f, frame * 0.5f);
        }
        // The parent moved after the last step in the loop, so the body needs one more to catch
        // up.
        Steps(1);
        var expected = rig.Transform.TransformPoint(new Vector3(1f, 0f, 0f));
        Assert.Equal(expected.X, body.Position.X, 3);
        Assert.Equal(expected.Y, body.Position.Y, 3);
        // Sixty frames of half a degree.
        Assert.Equal(30f, body.Rotation, 2);
        // Following the parent is not reported as velocity, though the ball below was set moving
        // by it.
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.True(ball.Position.X > 3.5f, $"the ball was pushed to {ball.Position.X}");
        Assert.True(ball.Velocity.X > 0.5f);
    }

    [Fact]
    public void Mirrored_colliders_sit_where_they_are_drawn_and_rays_find_them()
    {
        // A wedge off to the right of its entity; the entity is flipped, so it is drawn off to the left.
        var flipped = new Entity("Flipped");
        flipped.Transform.Position = new Vector3(10f, 0f, 0f);
        flipped.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var wedge = new Entity("Wedge", flipped);
        // Mirrored about x = 10, the corners land at (8, 0), (6, 0) and (8, 2).
        wedge.Add(new PolygonCollider2D { Points = new[] { new Vector2(2, 0), new Vector2(4, 0), new Vector2(2, 2) } });
        var box = new Entity("Box", flipped);
        box.Add(new BoxCollider2D { Offset = new Vector2(-3f, 0f) });

        var hit = Physics2D.Raycast(new Vector2(0f, 0.5f), Vector2.UnitX);
        Assert.Equal("Wedge", hit.Entity!.Name);
        // The slope runs from (6, 0) to (8, 2), so at y = 0.5 the ray meets it at x = 6.5.
        Assert.Equal(6.5f, hit.Point.X, 2);
        Assert.Equal(new Vector2(-1f, 1f) / MathF.Sqrt(2f), hit.Normal);
        Assert.Same(wedge.GetComponent<PolygonCollider2D>(), Physics2D.OverlapPoint(new Vector2(7.5f, 1.5f)));
        // This is where the point tested above would lie if the wedge were not mirrored.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(12.5f, 1.5f)));
        Assert.Equal("Box", Physics2D.Raycast(new Vector2(20f, 0f), -Vector2.UnitX).Entity!.Name);
        // The offset of -3 mirrors to x = 13, and the box's right face is half a unit further.
        Assert.Equal(13.5f, Physics2D.Raycast(new Vector2(20f, 0f), -Vector2.UnitX).Point.X, 2);
    }

    [Fact]
    public void A_mirrored_body_turns_its_transform_the_way_its_colliders_turn()
    {
        Physics2D.Gravity = Vector2.Zero;
        var flipped = new Entity("Flipped");
        flipped.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var crate = new Entity("Crate", flipped);
        var body = crate.Add(new Body2D());
        crate.Add(new BoxCollider2D { Size = new Vector2(2f, 0.5f) });
        body.AngularDrag = 0f;
        body.AngularVelocity = 90f;
        Steps(60);
        // After a quarter turn counter-clockwise the bar's tip, drawn at (-1, 0), is at (0, -1).
        var tip = crate.Transform.TransformPoint(new Vector3(1f, 0f, 0f));
        Assert.Equal(90f, body.Rotation, 0);
        Assert.Equal(0f, tip.X, 1);
        Assert.Equal(-1f, tip.Y, 1);
        // The tip above tests the transform; these two points test the collider, which must now
        // stand upright instead of lying flat.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0f, -0.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-0.9f, 0f)));
    }

    [Fact]
    public void A_fast_body_keeps_its_speed_and_does_not_pass_through_a_wall()
    {
        // With a long step the ball covers 4 units at a time against a wall 0.1 thick: unchecked
        // it would go from 28 to 32 and never overlap it.
        Runtime.Time.PhysicsStep = 1f / 10f;
        Physics2D.Gravity = Vector2.Zero;
        var wall = new Entity("Wall");
        wall.Transform.Position = new Vector3(30f, 0f, 0f);
        wall.Add(new BoxCollider2D { Size = new Vector2(0.1f, 10f) });
        var (hero, body) = Ball(Vector2.Zero, 0.3f);
        body.Velocity = new Vector2(40f, 0f);
        Runtime.Tick(0.1f);
        // The first step is clear of the wall, so the full 4 units show that speed is not capped.
        Assert.Equal(4f, body.Position.X, 2);
        Assert.Equal(40f, body.Velocity.X, 2);
        for (int i = 0; i < 10; i++)
            Runtime.Tick(0.1f);
        Assert.True(body.Position.X < 30f, $"went through to {body.Position.X}");
        Assert.True(hero.Transform.Position.X < 30f);
    }

    private sealed class ApproxVector3(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance are equal and must not hash differently, hence the
        /// constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
