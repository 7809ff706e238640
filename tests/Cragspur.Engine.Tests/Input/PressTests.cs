/*
 * Follows a scripted tap from the screen through the main camera to 2D colliders and counts the
 * OnPressed calls that result. Counter components sit on a body, on its child trigger and on a
 * distant collider, so the test can tell who was reached and how often.
 */
using Cragspur.Engine.Graphics;
using Cragspur.Engine.Physics;

namespace Cragspur.Engine.Tests.Input;

public sealed class PressTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
    private readonly ScriptedInput _script = new();

    public PressTests() => _runtime.GetSystem<InputSystem>().Source = _script;

    public void Dispose() => _runtime.Dispose();

    private sealed class Counter : Component
    {
        public int Presses;

        protected override void OnPressed() => Presses++;
    }

    [Fact]
    public void A_press_on_the_play_plane_reaches_the_collider_under_it_and_its_body_once_and_nothing_else()
    {
        var camera = new Entity("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        camera.Add(new Camera { FieldOfView = 60f });

        var body = new Entity("Flag");
        body.Add(new Body2D { Type = BodyType2D.Kinematic });
        var bodyCounter = body.Add(new Counter());
        // The collider is on the child and the Body2D on the parent, so the parent's counter rises
        // only if the press is passed on to the body.
        var part = new Entity("Trigger", body);
        part.Add(new BoxCollider2D { Size = new Vector2(4f, 4f), IsTrigger = true });
        var partCounter = part.Add(new Counter());

        var far = new Entity("Far");
        far.Transform.Position = new Vector3(30f, 0f, 0f);
        far.Add(new BoxCollider2D { Size = new Vector2(2f, 2f) });
        var farCounter = far.Add(new Counter());

        _runtime.Tick(1 / 60f);
        // The centre of the screen looks straight down the camera's axis to (0, 0), inside the
        // trigger's span of -2 to 2. The far box spans x from 29 to 31.
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        _script.Tap(centre);
        // Runs on after the tap so that a repeated press would show in the counts.
        for (int i = 0; i < 4; i++)
            _runtime.Tick(1 / 60f);

        Assert.Equal(1, partCounter.Presses);
        Assert.Equal(1, bodyCounter.Presses);
        Assert.Equal(0, farCounter.Presses);
    }
}
