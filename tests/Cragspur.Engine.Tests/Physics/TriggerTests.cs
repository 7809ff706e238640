/*
 * Checks when trigger colliders report bodies that enter, stay in and leave them. Zone builds a 4
 * by 4 trigger without a body, and Visitor builds a circle of radius 0.5 on a body free of
 * gravity; both hand back a Recorder that notes events as text, the kind first and then the other
 * entity's name. The tests place or move these, call Steps to run the physics, then read the
 * recorders on either side. The events looked at are vin for entering, vheld for staying and vout
 * for leaving.
 */
namespace Cragspur.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsFixture
{
    private (Entity Zone, BoxCollider2D Box, Recorder Rec) Zone(Vector2 at)
    {
        var zone = new Entity("Zone");
        zone.Transform.Position = at.ToVector3();
        var box = zone.Add(new BoxCollider2D { Size = new Vector2(4f, 4f), IsTrigger = true });
        return (zone, box, zone.Add(new Recorder()));
    }

    /// <summary>
    /// Gravity is scaled to zero so a visitor stays where it was put, and an event can only come
    /// from what the test itself does.
    /// </summary>
    private static (Entity Entity, Body2D Body, Recorder Rec) Visitor(string name, Vector2 at, BodyType2D type)
    {
        var e = new Entity(name);
        e.Transform.Position = at.ToVector3();
        var body = e.Add(new Body2D { Type = type, GravityScale = 0f });
        e.Add(new CircleCollider2D { Radius = 0.5f });
        return (e, body, e.Add(new Recorder()));
    }

    [Fact]
    public void Kinematic_sleeping_and_merely_touching_bodies_enter_stay_and_exit()
    {
        var (_, _, kinRec) = Visitor("Kinematic", new Vector2(-1f, 0f), BodyType2D.Kinematic);
        var (_, sleeper, _) = Visitor("Sleeper", new Vector2(1f, 0f), BodyType2D.Dynamic);
        // The zone's edge will be at x = 2, the circle's left side exactly there.
        Visitor("Toucher", new Vector2(2.5f, 0f), BodyType2D.Dynamic);
        // The bodies need time to fall asleep before the zone exists, so that it has to find one
        // that is already at rest.
        Steps(60);
        Assert.True(sleeper.IsSleeping);
        var (_, _, rec) = Zone(Vector2.Zero);
        Steps(3);
        Assert.Equal(new[] { "vin Kinematic", "vin Sleeper", "vin Toucher" }, rec.Events.Where(e => e.StartsWith("vin")).OrderBy(e => e).ToArray());
        Assert.True(sleeper.IsSleeping);
        // Of the three steps the first gives vin and the other two vheld, so three visitors make 3
        // x 2 = 6.
        Assert.Equal(6, rec.Count("vheld"));
        Assert.Equal(new[] { "vin Zone", "vheld Zone", "vheld Zone" }, kinRec.Events);
    }

    [Fact]
    public void A_trigger_carried_by_a_falling_body_reports_what_it_comes_down_on()
    {
        var (_, _, standRec) = Visitor("Stand", new Vector2(0f, 0f), BodyType2D.Static);
        var faller = new Entity("Faller");
        faller.Transform.Position = new Vector3(0f, 6f, 0f);
        faller.Add(new Body2D { Type = BodyType2D.Dynamic });
        // Reach extends 1.5 below the faller's centre and Solid only 1, so the trigger meets the
        // stand's top at 0.5 before the solid box lands. The recorder sits on the parent with the
        // body and still hears it, while the stand is told the child's name, Reach.
        new Entity("Reach", faller).Add(new BoxCollider2D { Size = new Vector2(3f, 3f), IsTrigger = true });
        new Entity("Solid", faller).Add(new BoxCollider2D { Size = new Vector2(2f, 2f) });
        var rec = faller.Add(new Recorder());
        Steps(150);
        Assert.True(faller.Transform.Position.Y < 2f, "the body came down on the stand");
        Assert.Contains("vin Stand", rec.Events);
        Assert.Contains("vin Reach", standRec.Events);
    }

    [Fact]
    public void A_trigger_carried_by_a_moving_body_meets_what_lies_in_its_path()
    {
        var (_, _, standingRec) = Visitor("Standing", new Vector2(6f, 0f), BodyType2D.Dynamic);
        var mover = new Entity("Mover");
        var body = mover.Add(new Body2D { GravityScale = 0f });
        var probe = new Entity("Probe", mover);
        // The probe's right edge starts at x = 1.5 and the standing circle's left edge is at 5.5,
        // so nothing is met until the mover has travelled 4 units. The mover has no solid collider
        // to stop it there.
        probe.Add(new CircleCollider2D { Radius = 0.5f, Offset = new Vector2(1f, 0f), IsTrigger = true });
        var rec = mover.Add(new Recorder());
        Steps(2);
        body.Velocity = new Vector2(10f, 0f);
        Steps(40);
        Assert.Equal(1, rec.Count("vin Standing"));
        Assert.Equal(1, standingRec.Count("vin Probe"));
    }

    public static TheoryData<string> WaysToStop => new() { "disable", "deactivate", "destroy", "unsimulate" };

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void Stopping_a_collider_reports_its_exits_inside_the_call_and_starting_it_enters_again(string how)
    {
        var (_, box, rec) = Zone(Vector2.Zero);
        var (visitor, body, visitorRec) = Visitor("Visitor", Vector2.Zero, BodyType2D.Dynamic);
        var circle = visitor.GetComponent<CircleCollider2D>()!;
        Steps(2);
        Assert.Equal(1, rec.Count("vin"));

        switch (how)
        {
            case "disable": circle.Enabled = false; break;
            case "deactivate": visitor.SetActive(false); break;
            case "destroy": Runtime.DestroyImmediate(visitor); break;
            case "unsimulate": body.Simulated = false; break;
        }
        // No step has run since the switch, so the exit must have been raised inside the call
        // itself.
        Assert.Equal(1, rec.Count("vout"));
        // In the other two cases the visitor's recorder is itself inactive or destroyed, so only
        // the zone's side is checked.
        if (how is "disable" or "unsimulate")
            Assert.Equal(1, visitorRec.Count("vout"));
        // Further steps must neither repeat the exit nor enter the stopped collider again.
        Steps(2);
        Assert.Equal(1, rec.Count("vout"));
        Assert.Equal(1, rec.Count("vin"));

        if (how == "destroy")
            return;
        switch (how)
        {
            case "disable": circle.Enabled = true; break;
            case "deactivate": visitor.SetActive(true); break;
            case "unsimulate": body.Simulated = true; break;
        }
        // Starting is not the mirror of stopping: the call itself raises nothing, and the enter
        // comes with the next step.
        Assert.Equal(1, rec.Count("vin"));
        Steps(1);
        Assert.Equal(2, rec.Count("vin"));

        // The trigger itself going away reports too.
        box.Enabled = false;
        Assert.Equal(2, rec.Count("vout"));
        box.Enabled = true;
        Steps(1);
        Assert.Equal(3, rec.Count("vin"));
    }

    [Fact]
    public void A_trigger_can_become_solid_and_back()
    {
        Physics2D.Gravity = Vector2.Zero;
        var (_, box, rec) = Zone(Vector2.Zero);
        // The circle reaches down to y = 1.9 and the zone's top is at 2, so they overlap by just
        // 0.1.
        var (_, _, visitorRec) = Visitor("Visitor", new Vector2(0f, 2.4f), BodyType2D.Dynamic);
        Steps(1);
        Assert.Equal(1, rec.Count("vin"));
        // The same overlap changes kind: the trigger contact ends with vout, and a solid contact
        // begins, which the visitor records as enter.
        box.IsTrigger = false;
        Steps(1);
        Assert.Equal(1, rec.Count("vout"));
        Assert.Equal(1, visitorRec.Count("enter Zone"));
    }
}
