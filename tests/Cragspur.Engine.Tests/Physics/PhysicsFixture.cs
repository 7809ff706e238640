/*
 * Gives each physics test its own seeded Runtime on a manual clock, with helpers to fill and
 * advance it. xUnit creates a new instance of the test class for each test and disposes it
 * afterwards, so no Runtime is shared between tests. Tests build entities, call Steps, then check
 * state or what a Recorder wrote down.
 */
namespace Cragspur.Engine.Tests.Physics;

/// <summary>A fresh runtime per test, with helpers to build bodies and run physics steps.</summary>
public abstract class PhysicsFixture : IDisposable
{
    /// <summary>
    /// One tick of this length runs one physics step at the default step length, and the counts in
    /// the tests rely on that.
    /// </summary>
    protected const float Step = 1f / 60f;

    protected readonly Runtime Runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => Runtime.Dispose();

    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Tick(Step);
    }

    protected static Entity Ground(float width = 20f, float top = 0f)
    {
        var ground = new Entity("Ground");
        // The box is 1 high and centred on its entity, so it sits half a unit below the wanted
        // top.
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        ground.Add(new BoxCollider2D { Size = new Vector2(width, 1f) });
        return ground;
    }

    protected static (Entity Entity, Body2D Body) Ball(Vector2 at, float radius = 0.5f, Entity? parent = null)
    {
        var e = new Entity("Ball", parent);
        e.Transform.Position = at.ToVector3();
        var body = e.Add(new Body2D());
        e.Add(new CircleCollider2D { Radius = radius });
        return (e, body);
    }
}

/// <summary>Writes down every contact and volume report it hears.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Each entry is a verb and the other entity's name, in the order heard, such as "enter Ball".
    /// </summary>
    public readonly List<string> Events = new();
    public readonly List<Snapshot> Contacts = new();

    /// <summary>A contact as it was when it entered; the engine reuses its records from step to step.</summary>
    public sealed record Snapshot(Vector2 Normal, Vector2 RelativeVelocity, Vector2 OwnVelocity, Vector2 OtherVelocity, Body2D? Body, int PointCount);

    /// <summary>
    /// "enter" counts entries from anyone, "enter Ground" only those from names starting with
    /// Ground. Matching from the start keeps "held" from counting "vheld".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected override void OnContactEntered(Contact2D contact) { Events.Add($"enter {contact.Other.Name}"); Contacts.Add(new Snapshot(contact.Normal, contact.RelativeVelocity, contact.OwnVelocity, contact.OtherVelocity, contact.Body, contact.Points.Count)); }
    protected override void OnContactHeld(Contact2D contact) => Events.Add($"held {contact.Other.Name}");
    protected override void OnContactExited(Contact2D contact) => Events.Add($"exit {contact.Other.Name}");
    protected override void OnVolumeEntered(Collider other) => Events.Add($"vin {other.Entity.Name}");
    protected override void OnVolumeHeld(Collider other) => Events.Add($"vheld {other.Entity.Name}");
    protected override void OnVolumeExited(Collider other) => Events.Add($"vout {other.Entity.Name}");
}
