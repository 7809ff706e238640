/*
 * Checks 2D ray, line, circle and point queries, what happens to colliders with unusable shapes,
 * and a fixed joint. The query tests place unit blocks along the x axis and query at once, without
 * a step, so the expected numbers follow from the blocks' faces. The shape and joint tests run
 * steps first, and the shape test also listens to the log.
 */
namespace Cragspur.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsFixture
{
    /// <summary>
    /// A unit box on the x axis: at x = 3 it spans 2.5 to 3.5.
    /// </summary>
    private static Entity Block(string name, float x, int layer = 0, bool trigger = false)
    {
        var e = new Entity(name) { Layer = layer };
        e.Transform.Position = new Vector3(x, 0f, 0f);
        e.Add(new BoxCollider2D { IsTrigger = trigger });
        return e;
    }

    [Fact]
    public void Rays_report_every_collider_once_in_distance_order_and_respect_masks_and_triggers()
    {
        // Far is created before Near, so creation order would give the wrong answer.
        Block("Far", 9f);
        Block("Near", 3f);
        Block("Hidden", 5f, layer: 9);
        Block("Volume", 7f, trigger: true);
        var notch = new Entity("Notch");
        notch.Transform.Position = new Vector3(11f, 0f, 0f);
        // Concave: the ray runs through two of its pieces.
        notch.Add(new PolygonCollider2D { Points = new[] { new Vector2(0, -1), new Vector2(2, -1), new Vector2(2, 1), new Vector2(1, 0.2f), new Vector2(0, 1) } });

        var names = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Entity!.Name).ToArray();
        Assert.Equal(new[] { "Near", "Hidden", "Volume", "Far", "Notch" }, names);
        var distances = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Distance).ToArray();
        // Each block is met half a unit before its centre and Notch at its left edge, x = 11. The
        // comparer allows 0.02 of error.
        Assert.Equal(new[] { 2.5f, 4.5f, 6.5f, 8.5f, 11f }, distances, new Near(0.02f));

        var results = new List<RaycastHit2D>();
        // The mask drops Hidden, and hitTriggers drops Volume.
        Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, results, 100f, LayerMask.Everything.Without(9), hitTriggers: false);
        Assert.Equal(new[] { "Near", "Far", "Notch" }, results.Select(h => h.Entity!.Name));
        Assert.Equal("Hidden", Physics2D.Raycast(new Vector2(4f, 0f), Vector2.UnitX).Entity!.Name);
        // From x = 4 the line meets Hidden, on the wrong layer, and Volume, a trigger, before it
        // reaches Far.
        Assert.Equal("Far", Physics2D.Linecast(new Vector2(4f, 0f), new Vector2(12f, 0f), LayerMask.Of(0), hitTriggers: false).Entity!.Name);
        // Near begins at 2.5, beyond a reach of 2.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f));
        // A ray that starts inside a collider does not hit it.
        Assert.Equal("Hidden", Physics2D.Raycast(new Vector2(3f, 0f), Vector2.UnitX).Entity!.Name);
    }

    [Fact]
    public void Overlaps_and_circle_casts_count_touching()
    {
        Block("A", 0f);
        Block("B", 3f);
        Assert.Equal("A", Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f))!.Entity.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0f)));
        // A radius of 1 around x = 1.5 just reaches the faces at 0.5 and 2.5; 0.9 stops 0.1 short
        // of both.
        Assert.Equal(2, Physics2D.OverlapCircleAll(new Vector2(1.5f, 0f), 1f).Length);
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(1.5f, 0f), 0.9f));
        var cast = Physics2D.CircleCast(new Vector2(-5f, 0f), 0.5f, Vector2.UnitX);
        Assert.Equal("A", cast.Entity!.Name);
        // The distance is how far the centre travels: from -5 to -1, where the circle's edge meets
        // A's face at -0.5.
        Assert.Equal(4f, cast.Distance, 1);
        Assert.Equal(-0.5f, cast.Point.X, 1);
        Assert.Equal(-1f, cast.Normal.X, 2);
    }

    [Fact]
    public void Degenerate_shapes_are_logged_once_and_skipped()
    {
        var warnings = new List<string>();
        void Sink(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        Log.Written += Sink;
        try
        {
            var flat = new Entity("Flat");
            // The points all lie on one line, so the polygon has no area.
            var line = flat.Add(new PolygonCollider2D { Points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0), new Vector2(1, 0) } });
            var dot = flat.Add(new CircleCollider2D { Radius = 0f });
            // The first and third edges cross at (0.5, 0.5).
            var bow = flat.Add(new PolygonCollider2D { Points = new[] { new Vector2(0, 0), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 1) } });
            var squashed = new Entity("Squashed");
            // A zero y scale flattens an otherwise good box.
            squashed.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            var box = squashed.Add(new BoxCollider2D());
            squashed.Add(new Body2D());
            Steps(3);
            // New points that are just as unusable must not bring a second warning.
            line.Points = new[] { new Vector2(5, 5), new Vector2(5, 5), new Vector2(5, 5) };
            Steps(3);
            Assert.All(new Collider2D[] { line, dot, bow, box }, c => Assert.False(c.HasShape));
            // One warning for each of the four colliders, over six steps.
            Assert.Equal(4, warnings.Count(w => w.Contains("skipped", StringComparison.Ordinal)));
            Assert.False(Physics2D.Raycast(new Vector2(-1f, 0.5f), Vector2.UnitX));
        }
        finally
        {
            // Log.Written is static, so the handler has to come off even when an assertion throws,
            // or it would stay attached after the test.
            Log.Written -= Sink;
        }
    }

    [Fact]
    public void A_fixed_joint_holds_two_bodies_together()
    {
        Ground();
        var (a, bodyA) = Ball(new Vector2(0f, 3f));
        var (_, bodyB) = Ball(new Vector2(1.5f, 3f));
        a.Add(new FixedJoint2D { ConnectedBody = bodyB });
        // Only one ball is thrown; the joint has to bring the other along and keep the starting
        // gap of 1.5.
        bodyB.Velocity = new Vector2(0f, 5f);
        Steps(120);
        Assert.Equal(1.5f, Vector2.Distance(bodyA.Position, bodyB.Position), 1);
        Assert.Equal(0.5f, bodyA.Position.Y, 1);
        Assert.Equal(0.5f, bodyB.Position.Y, 1);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure it.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
