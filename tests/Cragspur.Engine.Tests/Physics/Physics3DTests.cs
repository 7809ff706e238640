/*
 * Checks ray casts against 3D boxes and meshes, the reports of trigger boxes, and how 3D bodies
 * move. The ray tests cast straight after building or moving entities, with no step between, so
 * they also require queries to see the current transforms. The trigger and body tests advance with
 * Steps and then read Recorder events or positions. The mesh test holds Physics3D.Raycast against
 * a plain loop over the triangles, and prints its timing without asserting on it.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Cragspur.Engine.Tests.Physics;

public sealed class Physics3DTests(ITestOutputHelper output) : PhysicsFixture
{
    /// <summary>
    /// Starts at z = -10, so a hit's distance is its z plus 10.
    /// </summary>
    private static readonly Ray AlongZ = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    /// <summary>
    /// A null scale means one, which leaves the collider a unit cube: at z = 2 its near face is at
    /// 1.5.
    /// </summary>
    private static Entity Box(string name, Vector3 at, Vector3? scale = null, bool trigger = false, int layer = 0)
    {
        var e = new Entity(name) { Layer = layer };
        e.Transform.Position = at;
        e.Transform.LocalScale = scale ?? Vector3.One;
        e.Add(new BoxCollider3D { IsTrigger = trigger });
        return e;
    }

    /// <summary>A unit quad facing the camera (clockwise as seen looking along +z), in its entity's space.</summary>
    private static Mesh Quad() => new()
    {
        Vertices = new[] { new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0) },
        Triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    [Fact]
    public void Rays_pass_out_of_a_box_they_start_in_and_report_hits_in_distance_order()
    {
        // Spans -15 to 15 on each axis, so the ray starts inside it and it must be missing from
        // the results.
        Box("Around", Vector3.Zero, new Vector3(30f, 30f, 30f), trigger: true);
        Box("Back", new Vector3(0f, 0f, 8f));
        var wall = new Entity("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 5f);
        wall.Add(new MeshCollider3D { Mesh = Quad() });
        Box("Front", new Vector3(0f, 0f, 2f), layer: 9);

        var names = Physics3D.RaycastAll(AlongZ).Select(h => h.Entity!.Name).ToArray();
        Assert.Equal(new[] { "Front", "Wall", "Back" }, names);
        // Near faces at z = 1.5, 5 and 7.5, each plus 10. The entities were created in another
        // order, so the results have to be sorted.
        Assert.Equal(new[] { 11.5f, 15f, 17.5f }, Physics3D.RaycastAll(AlongZ).Select(h => h.Distance).ToArray());

        // Masking out layer 9 removes Front, which leaves the wall as the nearest hit.
        Assert.True(Physics3D.Raycast(AlongZ, 100f, LayerMask.Everything.Without(9), out var hit));
        Assert.Equal("Wall", hit.Entity!.Name);
        Assert.Equal(new Vector3(0f, 0f, 5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // Front is 11.5 away, just out of reach of a ray 11 long.
        Assert.False(Physics3D.Raycast(AlongZ, 11f, LayerMask.Everything, out _));

        // From behind, the one-sided wall lets the ray through; the box it starts in is not hit either.
        Assert.True(Physics3D.Raycast(new Ray(new Vector3(0f, 0f, 8f), -Vector3.UnitZ), 100f, LayerMask.Everything, out hit));
        Assert.Equal("Front", hit.Entity!.Name);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void Rays_follow_moving_turned_and_mirrored_colliders()
    {
        var rig = new Entity("Rig");
        // Mirrors and doubles x for the children: local 3 lands at -6 and local -3 at 6.
        rig.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        var wall = new Entity("Wall", rig);
        wall.Transform.LocalPosition = new Vector3(3f, 0f, 5f);
        wall.Add(new MeshCollider3D { Mesh = Quad() });
        var box = new Entity("Box", rig);
        box.Transform.LocalPosition = new Vector3(-3f, 0f, 5f);
        box.Add(new BoxCollider3D());

        // Mirrored, the wall spans x -8..-4 and still faces the camera; the box spans x 5..7.
        Assert.True(Physics3D.Raycast(new Ray(new Vector3(-6f, 0f, 0f), Vector3.UnitZ), out var hit));
        Assert.Equal("Wall", hit.Entity!.Name);
        // Mirroring reverses the triangles' winding, so a one-sided wall is hit from the camera's
        // side only if the flip is allowed for.
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // Starts at z = 10, past the box's far face at 5.5, and looks away from it.
        Assert.False(Physics3D.Raycast(new Ray(new Vector3(6f, 0f, 10f), Vector3.UnitZ), out _));
        Assert.True(Physics3D.Raycast(new Ray(new Vector3(10f, 0f, 5f), -Vector3.UnitX), out hit));
        Assert.Equal("Box", hit.Entity!.Name);
        // From x = 10 to the box's right face at 7.
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitX, hit.Normal);

        // Moving the parent alone must carry the colliders along: the old ray now misses and one
        // 10 higher hits.
        rig.Transform.Position = new Vector3(0f, 10f, 0f);
        Assert.False(Physics3D.Raycast(new Ray(new Vector3(-6f, 0f, 0f), Vector3.UnitZ), out _));
        Assert.True(Physics3D.Raycast(new Ray(new Vector3(-6f, 10f, 0f), Vector3.UnitZ), out hit));
        wall.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The quad is square, so after a quarter turn about z it still covers y 9 to 11, and 10.9
        // is just inside the edge.
        Assert.True(Physics3D.Raycast(new Ray(new Vector3(-6f, 10.9f, 0f), Vector3.UnitZ), out hit));
        Assert.Equal(5f, hit.Distance, 4);
    }

    [Fact]
    public void The_mesh_tree_agrees_with_every_triangle_and_is_quick_on_a_mountain()
    {
        // 120 by 120 cells of two triangles each make 28,800 triangles over 121 by 121 vertices.
        const int cells = 120;
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        for (int y = 0; y <= cells; y++)
            for (int x = 0; x <= cells; x++)
                vertices[y * (cells + 1) + x] = new Vector3(x - cells / 2f, y - cells / 2f, 20f + 3f * MathF.Sin(x * 0.3f) * MathF.Cos(y * 0.21f));
        var triangles = new List<int>();
        for (int y = 0; y < cells; y++)
            for (int x = 0; x < cells; x++)
            {
                // The corners are a, b above it, c diagonally opposite and d beside a; the first
                // cell has 0, 121, 122 and 1. The order a, b, c winds as Quad does, so the front
                // faces the camera at z = -30.
                int a = y * (cells + 1) + x, b = a + cells + 1, c = b + 1, d = a + 1;
                triangles.AddRange(new[] { a, b, c, a, c, d });
            }
        var mesh = new Mesh { Vertices = vertices, Triangles = triangles.ToArray() };
        var mountain = new Entity("Mountain");
        mountain.Add(new MeshCollider3D { Mesh = mesh });

        // A fixed seed gives the same rays on each run.
        var rng = new Random(3);
        var camera = new Vector3(0f, 0f, -30f);
        var watch = new Stopwatch();
        for (int i = 0; i < 200; i++)
        {
            // Targets reach 65 from the centre while the mesh ends at 60, so rays that miss are
            // compared too.
            var target = new Vector3(rng.NextSingle() * 130f - 65f, rng.NextSingle() * 130f - 65f, 20f);
            var ray = new Ray(camera, Vector3.Normalize(target - camera));
            // The watch runs only around the cast, which keeps the triangle loop below out of the
            // average.
            watch.Start();
            bool found = Physics3D.Raycast(ray, out var hit);
            watch.Stop();

            float best = float.PositiveInfinity;
            // Passing the best distance so far as the limit means a later triangle counts only
            // when it is nearer, so the last one accepted is the nearest.
            for (int t = 0; t < triangles.Count; t += 3)
                if (MeshBvh.HitsTriangle(ray.Origin, ray.Direction, vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]], best, out float d, out _))
                    best = d;
            // Infinity left in best means no triangle was hit, and the tree must then report a
            // miss.
            Assert.Equal(float.IsFinite(best), found);
            if (found)
                Assert.Equal(best, hit.Distance, 3);
        }
        output.WriteLine($"{triangles.Count / 3} triangles: {watch.Elapsed.TotalMilliseconds / 200:F4} ms a ray (the first builds the tree)");
    }

    /// <summary>
    /// A trigger box 4 wide at the origin, so its faces are at -2 and 2, with a recorder to hear
    /// it.
    /// </summary>
    private (Entity View, BoxCollider3D Box, Recorder Rec) View()
    {
        var view = new Entity("View");
        var box = view.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(4f, 4f, 4f) });
        return (view, box, view.Add(new Recorder()));
    }

    [Fact]
    public void Trigger_boxes_report_what_enters_stays_and_leaves_with_exits_inside_the_disabling_call()
    {
        var (view, box, rec) = View();
        var group = Box("Group", new Vector3(2.5f, 0f, 0f), trigger: true);
        var groupRec = group.Add(new Recorder());
        var farRec = Box("Far", new Vector3(20f, 0f, 0f)).Add(new Recorder());
        // The first step reports the entry and the second the stay.
        Steps(2);
        // Touching faces at x = 2 count.
        Assert.Equal(new[] { "vin Group", "vheld Group" }, rec.Events);
        Assert.Equal(new[] { "vin View", "vheld View" }, groupRec.Events);

        view.Transform.Position = new Vector3(20f, 0f, 0f);
        Steps(1);
        // One step delivers both changes, the exit before the new entry. Far is not a trigger; one
        // trigger in the pair is enough.
        Assert.Equal(new[] { "vin Group", "vheld Group", "vout Group", "vin Far" }, rec.Events);

        box.Enabled = false;
        // No step has run since the box was disabled, so the exit came from within the setter.
        Assert.Equal("vout Far", rec.Events[^1]);
        Steps(1);
        Assert.Equal("vout Far", rec.Events[^1]);
        // Far still overlaps, so enabling the box again counts as a fresh entry on the next step.
        box.Enabled = true;
        Steps(1);
        Assert.Equal("vin Far", rec.Events[^1]);
        // An inactive entity hears nothing, but the other side hears its exit at once.
        view.SetActive(false);
        Assert.Equal("vin Far", rec.Events[^1]);
        Assert.Equal("vout View", farRec.Events[^1]);
    }

    [Fact]
    public void Bodies_move_by_velocity_and_kinematic_ones_by_moves()
    {
        var e = new Entity("Follower");
        var body = e.Add(new Body3D { Velocity = new Vector3(6f, 0f, 0f), AngularVelocity = new Vector3(0f, 0f, 90f) });
        var arm = new Entity("Arm").Add(new Body3D { IsKinematic = true, Velocity = Vector3.One });
        // Sixty steps make one second, so the body travels 6 units and turns 90 degrees.
        Steps(60);
        Assert.Equal(6f, e.Transform.Position.X, 2);
        Assert.Equal(90f, e.Transform.EulerAngles.Z, 1);
        // A kinematic body ignores the velocity it was given.
        Assert.Equal(Vector3.Zero, arm.Position);
        arm.MovePosition(new Vector3(1f, 2f, 3f));
        Steps(1);
        Assert.Equal(new Vector3(1f, 2f, 3f), arm.Position);
    }
}
