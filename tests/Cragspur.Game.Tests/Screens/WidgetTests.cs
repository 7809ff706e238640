/*
 * Tests the small parts screens are made of: button press effects and sounds, style lookup, and
 * fold-out panels. The button tests replace the event system's pointer feed with Feed, set Down,
 * and let frames carry the press to the button while the game is paused. The style and fold-out
 * tests call the components directly and need little or no ticking. Sounds are checked through the
 * list of events that SoundManager holds.
 */
namespace Cragspur.Game.Tests.Screens;

public sealed class WidgetTests : ScreenFixture
{
    private sealed class Feed : IPointerFeed
    {
        public bool Down;
        public Vector2 Position { get; set; }
        public Vector2 Delta => Vector2.Zero;
        public bool IsDown { get; private set; }
        public bool PressedThisFrame { get; private set; }
        public bool ReleasedThisFrame { get; private set; }
        public float Wheel => 0f;

        /// <summary>
        /// Both edges are worked out from the old IsDown before it is overwritten. With Down set to
        /// true, the first update gives PressedThisFrame true, and the second gives false while
        /// IsDown stays true.
        /// </summary>
        public void Update()
        {
            PressedThisFrame = Down && !IsDown;
            ReleasedThisFrame = !Down && IsDown;
            IsDown = Down;
        }
    }

    [Fact]
    public void A_held_normal_button_shrinks_and_springs_back_on_real_time_while_paused()
    {
        // The middle of the 750 by 1334 screen, where the button lies.
        var feed = new Feed { Position = new Vector2(375f, 667f) };
        Runtime.GetSystem<EventSystem>().Feed = feed;
        var canvas = new Entity("Canvas").AddComponent<Canvas>().Entity;
        var rt = new Entity("Play", canvas).AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(200f, 100f);
        rt.Entity.AddComponent<Image>();
        rt.Entity.AddComponent<Button>();
        rt.Entity.Add(new UIStyler { m_type = StyleType.ButtonNormal });
        AudioSystem.Register(UIButtonHelper.ButtonNormalSound, new SoundEventDescription { Renderer = _ => { }, Seconds = 5f });
        rt.Entity.AddComponent<UIButtonHelper>();
        Time.TimeScale = 0f;

        feed.Down = true;
        // Six frames, 0.1 s, catch the button partway through shrinking; ten more bring it to its
        // full pressed scale.
        Tick(6);
        Assert.InRange(rt.Transform.LocalScale.X, 0.951f, 0.99f);
        Tick(10);
        Assert.Equal(UIButtonHelper.PressedScale, rt.Transform.LocalScale.X, 3);
        feed.Down = false;
        Tick(15);
        Assert.Equal(1f, rt.Transform.LocalScale.X, 3);
        // A press and its release together play the sound once.
        Assert.Equal([UIButtonHelper.ButtonNormalSound], SoundManager.Instance.eventsList.Select(e => e.Path));
    }

    [Fact]
    public void Kit_buttons_click_with_their_sound_and_shrink_from_the_scale_they_rest_at()
    {
        var feed = new Feed { Position = new Vector2(375f, 667f) };
        Runtime.GetSystem<EventSystem>().Feed = feed;
        var canvas = new Entity("Canvas").AddComponent<Canvas>().Entity;
        foreach (var path in new[] { UIButtonHelper.ButtonNormalSound, UIButtonHelper.ButtonCancelSound })
            AudioSystem.Register(path, new SoundEventDescription { Renderer = _ => { }, Seconds = 5f });
        var play = Assets.Kit.PrimaryButton(canvas, "ButtonPlay", "Play");
        var close = Assets.Kit.IconButton(canvas, "ButtonClose", Icon.Close);
        // The two icon buttons are moved to the corners so that the pointer in the middle of the
        // screen presses only the play button.
        close.Rect.Pin(Anchor.TopRight, -20f, -20f);
        var locked = Assets.Kit.IconButton(canvas, "ButtonLocked", Icon.Lock);
        locked.Rect.Pin(Anchor.TopLeft, 20f, -20f);
        locked.Button.Interactable = false;
        // Set before the first frame, so that 0.8 is the scale the button rests at. The press
        // multiplies it and the release returns to it, not to 1.
        play.Entity.Transform.LocalScale = new Vector3(0.8f);
        Time.TimeScale = 0f;

        feed.Down = true;
        Tick(20);
        Assert.Equal(0.8f * UIButtonHelper.PressedScale, play.Entity.Transform.LocalScale.X, 3);
        feed.Down = false;
        Tick(20);
        Assert.Equal(0.8f, play.Entity.Transform.LocalScale.X, 3);
        close.Button.Press();
        locked.Button.Press();

        // Play gives the normal sound and close the cancel sound. The locked button was pressed as
        // well but is not interactable, so it adds nothing.
        Assert.Equal([UIButtonHelper.ButtonNormalSound, UIButtonHelper.ButtonCancelSound], SoundManager.Instance.eventsList.Select(e => e.Path));
    }

    [Fact]
    public void Stylers_take_the_nearest_type_and_the_first_entry_of_a_pair()
    {
        var manager = new Entity("UIStyleManager").Add(new P_UIStyleManager
        {
            m_ColorConfigs =
            [
                new() { type = StyleType.PanelCoin, subType = StyleSubType.PanelTitle, color = Color.Hex("#ffd84a") },
                new() { type = StyleType.PanelCoin, subType = StyleSubType.PanelBorder, visible = false },
                new() { type = StyleType.PanelCoin, subType = StyleSubType.PanelBorder, color = Color.Black },
            ],
        });
        var panel = new Entity("panel").Add(new UIStyler { m_type = StyleType.PanelCoin });
        var title = new Entity("title", panel.Entity).AddComponent<Text>();
        // This styler has no type of its own and takes PanelCoin from the styler on its parent;
        // only the sub-type is set here.
        var styler = title.Entity.AddComponent<UIStyler>();
        styler.SetStyleSubType(StyleSubType.PanelTitle);
        Assert.Equal(Color.Hex("#ffd84a"), title.Color);
        styler.SetStyleSubType(StyleSubType.PanelBorder);
        // Two entries match PanelBorder. Black would mean the second one was used; the first sets
        // no colour, and the text ends up white.
        Assert.Equal(Color.White, title.Color);
        Assert.Same(manager, P_UIStyleManager.instance);

        var button = new Entity("locked").AddComponent<Image>();
        button.Color = Color.Grey;
        button.Entity.AddComponent<Button>();
        var buttonStyler = button.Entity.AddComponent<UIStyler>();
        buttonStyler.m_type = StyleType.ButtonLocked;
        // The manager has no entry for ButtonLocked, so the refresh reports false and leaves the
        // image and the button's colours as they were.
        Assert.False(buttonStyler.RefreshColor(false));
        Assert.Equal(Color.Grey, button.Color);
        Assert.Equal(Color.White, button.GetComponent<Button>()!.Colors.Normal);
    }

    [Fact]
    public void Opening_a_fold_out_closes_the_other_and_shows_its_origin()
    {
        var origin = MakePanel<UIGroup>("origin", activeOnStartup: false);
        var a = MakePanel<UIFoldOut>("a");
        var b = MakePanel<UIFoldOut>("b", setup: f => f.m_OriginUIGroup = origin);
        b.SetActiveState(true);
        Tick();
        // Only b is linked to origin, so opening a has to close b and leave origin, hidden at the
        // start, visible.
        a.SetActiveState(true);
        Tick();
        a.SetActiveState(true);
        Assert.True(a.m_GroupActive);
        Assert.False(b.m_GroupActive);
        Assert.True(origin.m_GroupActive);
        // After the repeated opening m_Current is null while a is still active, so null does not
        // mean that no fold-out is open.
        Assert.Null(UIFoldOut.m_Current);
    }
}
