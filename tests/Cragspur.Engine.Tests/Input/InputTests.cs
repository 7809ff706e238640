/*
 * Drives the input system with prepared sources and checks what Touches, Pointer and Keys report
 * frame by frame. The constructor plugs in a ScriptedInput, whose queued steps are played one per
 * tick; some tests swap in Mouse to set raw state themselves, or null. Small components and one
 * system record what game code would see during a tick. Steps must be queued, or mouse state set,
 * before the Frame() that is to read them.
 */
namespace Cragspur.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
    private readonly ScriptedInput _script = new();

    public InputTests() => _runtime.GetSystem<InputSystem>().Source = _script;

    public void Dispose() => _runtime.Dispose();

    private void Frame() => _runtime.Tick(1 / 60f);

    /// <summary>A mouse whose state the test sets directly before each frame.</summary>
    private sealed class Mouse : IInputSource
    {
        public readonly bool[] Buttons = new bool[3];
        public readonly List<string> Pressed = new();
        public Vector2 Position;

        public Vector2 PointerPosition => Position;
        public IReadOnlyList<string> KeysPressed => Pressed;
        public float Wheel => 0f;
        /// <summary>
        /// Nothing to fetch, because the test writes the fields directly. IsKeyDown stays false, so
        /// key presses come through KeysPressed alone.
        /// </summary>
        public void Poll() { }
        public bool IsButtonDown(int button) => Buttons[button];
        public bool IsKeyDown(string key) => false;
    }

    /// <summary>
    /// The rows cover a full press with pauses and movement, two short presses in a row with the
    /// second released elsewhere, and a right button that must never become a touch.
    /// </summary>
    public static TheoryData<string, string> ButtonSequences => new()
    {
        // Each frame: button 0 state and x position, then the touch seen that frame ("-" for none).
        { "up 0, down 0, down 0, down 5, down 5, up 5, up 5", "-, Began, Stationary, Moved, Stationary, Ended, -" },
        { "down 3, up 3, down 3, up 9", "Began, Ended, Began, Ended" },
        { "right 0, right 4, up 4", "-, -, -" },
    };

    [Theory]
    [MemberData(nameof(ButtonSequences))]
    public void Left_button_is_touch_zero_with_phases(string frames, string expected)
    {
        var mouse = new Mouse();
        // Replaces the scripted source set by the constructor.
        _runtime.GetSystem<InputSystem>().Source = mouse;
        var seen = new List<string>();
        foreach (var frame in frames.Split(", "))
        {
            var parts = frame.Split(' ');
            mouse.Buttons[0] = parts[0] == "down";
            mouse.Buttons[1] = parts[0] == "right";
            mouse.Position = new Vector2(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 0f);
            Frame();
            // On the release frame the touch is still listed, with phase Ended; it is gone one
            // frame later, which the first row shows as "-".
            seen.Add(Touches.Count == 0 ? "-" : Touches.Get(0).Phase.ToString());
        }
        Assert.Equal(expected, string.Join(", ", seen));
    }

    private sealed class TouchRecorder : Component
    {
        public readonly List<Touch> Seen = new();

        protected override void OnFrame()
        {
            if (Touches.Count > 0)
                Seen.Add(Touches.Get(0));
        }
    }

    [Fact]
    public void Scripted_drag_drives_a_touch_through_its_phases_before_any_frame_callback()
    {
        var recorder = new Entity("finger").Add(new TouchRecorder());
        _script.Press(new Vector2(100, 200));
        _script.MoveTo(new Vector2(130, 180));
        _script.Idle();
        _script.Release();
        // The four queued steps take a frame each. The extra Frame() after the loop lets the ended
        // touch leave the list, so that Count is 0 below.
        while (!_script.IsIdle)
            Frame();
        Frame();

        Assert.Equal(
            new[] { PointerPhase.Began, PointerPhase.Moved, PointerPhase.Stationary, PointerPhase.Ended },
            recorder.Seen.Select(t => t.Phase));
        // The move from (100, 200) to (130, 180) gives (30, -20). The first entry being Began also
        // shows that input is read before OnFrame runs.
        Assert.Equal(new Vector2(30, -20), recorder.Seen[1].DeltaPosition);
        Assert.Equal(new Vector2(130, 180), recorder.Seen[^1].Position);
        Assert.All(recorder.Seen, t => Assert.Equal(0, t.FingerId));
        Assert.Equal(0, Touches.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => Touches.Get(0));
    }

    private sealed class BackKeyCounter : Component
    {
        public int FramesSeen;
        public int LateFramesSeen;

        protected override void OnFrame()
        {
            // The source reports "Escape" while this asks for "escape", so the count also depends
            // on key names ignoring case and on Escape serving as the back key.
            if (Keys.BackWentDown && Keys.WentDown("escape"))
                FramesSeen++;
        }

        protected override void OnLateFrame()
        {
            if (Keys.BackWentDown)
                LateFramesSeen++;
        }
    }

    [Fact]
    public void Back_key_is_one_key_down_for_exactly_one_frame()
    {
        var mouse = new Mouse();
        _runtime.GetSystem<InputSystem>().Source = mouse;
        var counter = new Entity("back").Add(new BackKeyCounter());

        // Two presses read in one poll are still one key-down that frame.
        mouse.Pressed.AddRange(new[] { "Escape", "Escape" });
        Frame();
        mouse.Pressed.Clear();
        Frame();
        // The extra frames would raise the counters if the key-down outlived its frame.
        Frame();

        Assert.Equal(1, counter.FramesSeen);
        Assert.Equal(1, counter.LateFramesSeen);
    }

    [Fact]
    public void Scripted_keys_go_down_for_one_frame_and_held_keys_stay_down()
    {
        // One step per frame: Space is tapped in the first, R goes down in the second, stays held
        // through the idle third and is released in the fourth.
        _script.Key("Space");
        _script.HoldKey("R");
        _script.Idle();
        _script.ReleaseKey("R");

        Frame();
        Assert.True(Keys.WentDown("Space") && Keys.IsDown("Space"));
        Frame();
        Assert.False(Keys.WentDown("Space") || Keys.IsDown("Space"));
        Assert.True(Keys.WentDown("R") && Keys.IsDown("r"));
        Frame();
        Assert.True(Keys.IsDown("R") && !Keys.WentDown("R"));
        Frame();
        Assert.False(Keys.IsDown("R"));
    }

    /// <summary>Stands in for the UI's event system: it takes every press that begins in the left half.</summary>
    private sealed class LeftHalfUI : RuntimeSystem
    {
        /// <summary>
        /// Works within the input step, so its claim is in place when frame callbacks run. Being
        /// over the UI is reported anew in each frame that the pointer is there, whereas TakePress
        /// is called once, when the button goes down.
        /// </summary>
        protected internal override void OnInput()
        {
            var input = Runtime.GetSystem<InputSystem>();
            if (input.PointerPosition.X >= Screen.Width / 2f)
                return;
            input.ReportPointerOverUI();
            if (input.ButtonWentDown(Pointer.Left))
                input.TakePress();
        }
    }

    [Fact]
    public void A_press_taken_by_the_ui_stays_taken_until_the_next_press()
    {
        // The result is not needed; asking for the system brings it into the runtime.
        _runtime.GetSystem<LeftHalfUI>();
        _script.Press(new Vector2(10, 10));
        _script.MoveTo(new Vector2(500, 10));
        _script.Release();
        _script.Press(new Vector2(500, 10));

        Frame();
        Assert.True(Touches.PressTakenByUI && Touches.IsOverUI(0));
        Frame();
        // The pointer has moved to x = 500, in the right half, so it is no longer over the UI, yet
        // the press that began at x = 10 remains taken.
        Assert.True(Touches.PressTakenByUI);
        Assert.False(Touches.IsOverUI(0));
        Frame();
        Frame();
        Assert.Equal(PointerPhase.Began, Touches.Get(0).Phase);
        Assert.False(Touches.PressTakenByUI);
    }

    [Fact]
    public void Movement_axes_follow_the_pointer_in_window_points()
    {
        _runtime.Screen.PixelScale = 2f;
        _script.MoveTo(new Vector2(100, 100));
        _script.MoveTo(new Vector2(140, 80));
        _script.Scroll(1.5f);
        Frame();
        Frame();
        // The pointer moves by (40, -20) pixels. With two pixels to a point that is (20, -10)
        // points, and the axes give a tenth of it: 2 and -1. The first MoveTo sets the starting
        // position.
        Assert.Equal(2f, Pointer.GetAxis(Pointer.AxisX), 5);
        Assert.Equal(-1f, Pointer.GetAxis(Pointer.AxisY), 5);
        Assert.False(Pointer.IsDown(Pointer.Left));
        Frame();
        // The scroll is a step of its own, so the wheel shows up in the third frame, when the
        // pointer rests and the x axis is back to 0.
        Assert.Equal(1.5f, Pointer.GetAxis(Pointer.AxisWheel));
        Assert.Equal(0f, Pointer.GetAxis(Pointer.AxisX));
    }

    [Fact]
    public void Without_a_source_nothing_is_pressed()
    {
        _runtime.GetSystem<InputSystem>().Source = null;
        Frame();
        Assert.Equal(0, Touches.Count);
        Assert.False(Pointer.IsDown(Pointer.Left) || Pointer.WentDown(Pointer.Left) || Keys.BackWentDown);
    }
}
