namespace Cragspur.Engine.Tests.UI;

public sealed class ButtonTests : UIFixture
{
    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_click_apply_from_the_next()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("b", canvas.Entity, Vector2.Zero, new Vector2(100, 100)).Entity.AddComponent<Button>();
        var calls = new List<string>();
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            button.OnClick.RemoveListener(once!);
        };
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() =>
        {
            calls.Add("third");
            if (calls.Count < 4)
                button.OnClick.AddListener(() => calls.Add("late"));
        });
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
        Runtime.Time.Scale = 0f;

        Pointer.Press(Screen(Vector2.Zero));
        for (int i = 0; i < 12; i++)
            Runtime.Tick(Frame);
        Assert.Equal(Button.DefaultPressedScale, button.ScaleFactor, 4);
        Assert.Equal(2f * Button.DefaultPressedScale, button.Transform.LocalScale.X, 4);
        Assert.Equal(button.Colors.Pressed, image.StateTint);

        Pointer.Release();
        Runtime.Tick(Frame);
        Assert.True(button.ScaleFactor > Button.DefaultPressedScale && button.ScaleFactor < 1f, "springs back over time");
        for (int i = 0; i < 12; i++)
            Runtime.Tick(Frame);
        Assert.Equal(new Vector3(2f, 2f, 1f), button.Transform.LocalScale);
        Assert.NotEqual(button.Colors.Pressed, image.StateTint);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var canvas = MakeCanvas();
        var group = canvas.Entity.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var t = MakeImage($"t{i}", canvas.Entity, new Vector2(i * 150, 0), new Vector2(100, 100)).Entity.AddComponent<Toggle>();
            int index = i;
            t.OnValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
            t.Group = group;
            toggles[i] = t;
        }
        toggles[0].IsOn = true;
        Tap(Screen(new Vector2(150, 0)));
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { "0:True", "0:False", "1:True" }, changes);

        // The last one on stays on unless the group allows switching off.
        Tap(Screen(new Vector2(150, 0)));
        Assert.True(toggles[1].IsOn);
        group.AllowSwitchOff = true;
        Tap(Screen(new Vector2(150, 0)));
        Assert.All(toggles, t => Assert.False(t.IsOn));
    }
}
