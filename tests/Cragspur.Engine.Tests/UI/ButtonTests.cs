/*
 * Drives buttons and a toggle with a simulated pointer and checks their listeners, scale and tint.
 * Each test builds a canvas with an image and puts the control on that image's entity. Tap makes a
 * whole click, while tests that look at the middle of a press move the pointer by hand and tick
 * the runtime after each step, so that the step is taken in before the next.
 */
namespace Cragspur.Engine.Tests.UI;

public sealed class ButtonTests : UIFixture
{
    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_click_apply_from_the_next()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("b", canvas.Entity, Vector2.Zero, new Vector2(100, 100)).Entity.AddComponent<Button>();
        var calls = new List<string>();
        // Declared before it is assigned so that the lambda can name itself when it removes
        // itself.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            // The list shrinks while it is being run, yet "third" must not be skipped on this
            // click.
            button.OnClick.RemoveListener(once!);
        };
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() =>
        {
            // On the first click this is the third entry, so the check below passes and "late" is
            // added for the next click. On the second it is the second entry, so another "late"
            // joins, which that click must not run.
            calls.Add("third");
            if (calls.Count < 4)
                button.OnClick.AddListener(() => calls.Add("late"));
        });
        // The exception must neither reach the tap nor keep the listener after it from running, on
        // both clicks.
        button.OnClick.AddListener(() => throw new InvalidOperationException("a broken listener"));
        button.OnClick.AddListener(() => calls.Add("after-broken"));

        Tap(Screen(Vector2.Zero));
        Assert.Equal(new[] { "first", "once", "third", "after-broken" }, calls);
        calls.Clear();
        Tap(Screen(Vector2.Zero));
        Assert.Equal(new[] { "first", "third", "after-broken", "late" }, calls);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_button_and_an_interactable_one()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("b", canvas.Entity, Vector2.Zero, new Vector2(100, 100)).Entity.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Pressed on, released off: no click.
        Pointer.Press(Screen(Vector2.Zero));
        Runtime.Tick(Frame);
        Assert.True(Events.PressTakenByUI);
        // The button spans -50 to 50, so x = 300 is well off it.
        Pointer.MoveTo(Screen(new Vector2(300, 0)));
        Runtime.Tick(Frame);
        Pointer.Release();
        Runtime.Tick(Frame);
        Assert.Equal(0, clicks);

        // A press on nothing is left to the game.
        Tap(Screen(new Vector2(300, 0)));
        Assert.False(Events.PressTakenByUI);

        button.Interactable = false;
        Tap(Screen(Vector2.Zero));
        Assert.Equal(0, clicks);
        // A disabled button gives no click but still takes the press, so the game behind it does
        // not get it.
        Assert.True(Events.PressTakenByUI);
        button.Interactable = true;
        Tap(Screen(Vector2.Zero));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_button_shrinks_and_springs_back_while_the_game_is_paused()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("b", canvas.Entity, Vector2.Zero, new Vector2(100, 100));
        var button = image.Entity.AddComponent<Button>();
        button.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // With game time stopped, the press animation can finish only if it runs on unscaled time.
        Runtime.Time.Scale = 0f;

        Pointer.Press(Screen(Vector2.Zero));
        for (int i = 0; i < 12; i++)
            Runtime.Tick(Frame);
        Assert.Equal(Button.DefaultPressedScale, button.ScaleFactor, 4);
        // The pressed factor multiplies the scale the button already had, 2, rather than replacing
        // it.
        Assert.Equal(2f * Button.DefaultPressedScale, button.Transform.LocalScale.X, 4);
        Assert.Equal(button.Colors.Pressed, image.StateTint);

        Pointer.Release();
        Runtime.Tick(Frame);
        // One frame after release the factor must lie strictly between the two ends, which rules
        // out a jump.
        Assert.True(button.ScaleFactor > Button.DefaultPressedScale && button.ScaleFactor < 1f, "springs back over time");
        for (int i = 0; i < 12; i++)
            Runtime.Tick(Frame);
        // Compared without tolerance: the spring has to end exactly on the starting scale, or
        // repeated presses could make it drift.
        Assert.Equal(new Vector3(2f, 2f, 1f), button.Transform.LocalScale);
        Assert.NotEqual(button.Colors.Pressed, image.StateTint);
    }

    [Fact]
    public void New_tints_show_at_once_on_a_live_button_and_in_the_state_it_is_in()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("b", canvas.Entity, Vector2.Zero, new Vector2(100, 100));
        var button = image.Entity.AddComponent<Button>();
        Runtime.Tick(Frame);
        Assert.Equal(ColorTints.Default.Normal, image.StateTint);

        // A style given after the button came alive, with no press or hover to change its state.
        var blue = new Color(0.2f, 0.5f, 0.9f);
        // The tint is checked before a tick as well as after, so the setter itself has to apply
        // it.
        button.Colors = ColorTints.Default with { Normal = blue, Disabled = Color.Black };
        Assert.Equal(blue, image.StateTint);
        Runtime.Tick(Frame);
        Assert.Equal(blue, image.StateTint);

        // Black was the disabled tint until now; replacing it must show the new one because the
        // button is in that state.
        button.Interactable = false;
        button.Colors = button.Colors with { Disabled = Color.White.WithAlpha(0.5f) };
        Assert.Equal(Color.White.WithAlpha(0.5f), image.StateTint);
    }

    [Fact]
    public void A_toggle_flips_on_a_tap_shows_its_mark_and_ignores_taps_while_not_interactable()
    {
        var canvas = MakeCanvas();
        var toggle = MakeImage("toggle", canvas.Entity, Vector2.Zero, new Vector2(100, 100)).Entity.AddComponent<Toggle>();
        var mark = MakeImage("mark", toggle.Entity, Vector2.Zero, new Vector2(40, 40));
        // The mark lies over the middle of the toggle, so it must let the tap through to the
        // toggle's own image.
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        Tap(Screen(Vector2.Zero));
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        toggle.Interactable = false;
        Tap(Screen(Vector2.Zero));
        Assert.True(toggle.IsOn);
        toggle.Interactable = true;
        Tap(Screen(Vector2.Zero));
        Assert.False(mark.Enabled);
        // Three taps, two changes: the ignored tap must not raise the event either.
        Assert.Equal(new[] { true, false }, changes);
    }
}
