/*
 * Checks the notice screens built from ScreenTemplates: message box, warning panel and login mask,
 * plus the parts that the info pop-up and credits templates must carry. The constructor registers
 * the templates, builds a menu that knows only the message box, and keeps it in _menu. Message box
 * tests go through Open, which sends the request and lets frames pass before the box is inspected.
 * The warning panel and login mask are instantiated straight from their templates and driven by an
 * event or a direct call.
 */
namespace Cragspur.Game.Tests.Screens;

public sealed class NoticeTests : ScreenFixture
{
    private readonly UISceneMenu _menu;

    public NoticeTests()
    {
        ScreenTemplates.Register(Runtime);
        var template = Runtime.Resources.LoadTemplate(ScreenTemplates.MessageBox)!;
        // The factory must be registered before CreateRootNode asks for it by name, and
        // CurrentSceneMenu is read only after that call.
        Runtime.Resources.RegisterTemplate("UI/TestNotices", () =>
        {
            var root = new Entity("menu");
            root.AddComponent<RectTransform>();
            var menu = root.Add(new UISceneMenu());
            menu.m_subMenuTemplates = [UITemplate.Of<UIMessageBox>(template)];
            return root;
        });
        var uiRoot = new Entity("UIRoot").AddComponent<UIRoot>();
        uiRoot.CreateRootNode("UI/TestNotices");
        _menu = UIRoot.CurrentSceneMenu!;
        Tick();
    }

    /// <summary>
    /// Finds the box by type, inactive ones included, so a box that failed to open is still
    /// returned and the caller's own assertion reports it. The two frames let the request take
    /// effect first.
    /// </summary>
    private UIMessageBox Open(UIMessageBox.MessageParam param)
    {
        UIRoot.ShowSubMenu<UIMessageBox>(param);
        Tick(2);
        return _menu.Entity.GetComponentInChildren<UIMessageBox>(true)!;
    }

    /// <summary>
    /// Tests the whole parent chain, so a part under a hidden parent counts as not shown, and so
    /// does a part the template lacks.
    /// </summary>
    private static bool Shows(Component? part) => part is not null && part.Entity.ActiveInHierarchy;

    [Fact]
    public void Every_template_puts_canvas_groups_on_its_panels_and_no_input_mask()
    {
        foreach (var path in new[] { ScreenTemplates.MessageBox, ScreenTemplates.InfoPopup, ScreenTemplates.WarningMessage, ScreenTemplates.CreditsDisplay, ScreenTemplates.LoginMask })
        {
            var root = Runtime.Resources.LoadTemplate(path)!.Instantiate();
            foreach (var panel in root.GetComponentsInChildren<UIGroup>(true))
                Assert.NotNull(panel.Entity.GetComponent<CanvasGroup>());
            Assert.Empty(root.GetComponentsInChildren<AllButtonCtroll>(true));
        }
        // Runs after all five templates were instantiated, so a missing group that one of them
        // reported while being built is caught here too.
        Assert.False(WasLogged(LogLevel.Error, UIGroup.MissingCanvasGroupError));

        var box = Runtime.Resources.LoadTemplate(ScreenTemplates.MessageBox)!.Instantiate();
        Assert.True(box.GetComponent<UIMessageBox>()!.IsPopup);
        Assert.NotNull(box.FindChild("Backdrop")!.GetComponent<Button>());
    }

    [Fact]
    public void A_plain_message_shows_one_button_and_its_close_button_and_runs_only_the_pressed_buttons_callback()
    {
        var calls = new List<string>();
        var box = Open(new UIMessageBox.MessageParam
        {
            type = UIMessageBox.MessageType.Message,
            message = "Not enough coins",
            button2 = "Later",
            button1Callback = () => calls.Add("one"),
            closeCallback = () => calls.Add("close"),
        });
        Assert.True(box.m_GroupActive);
        Assert.Single(_menu.PopupStack);
        Assert.Equal("Not enough coins", box.m_TextMessage!.Value);
        Assert.True(Shows(box.m_ButtonClose));
        Assert.True(Shows(box.m_Button1));
        // The label given for button2 is not enough to show it: a box of type Message keeps its
        // second button hidden.
        Assert.False(Shows(box.m_Button2));
        Assert.False(Shows(box.m_TextTip));
        Assert.False(Shows(box.m_TextCoinCount));

        // Pressing the button also closes the box and empties the pop-up stack. The list would
        // hold "close" as well if that closing ran closeCallback.
        box.m_Button1!.Press();
        Assert.False(box.m_GroupActive);
        Assert.Empty(_menu.PopupStack);
        Assert.Equal(new[] { "one" }, calls);
    }

    [Fact]
    public void A_free_gadget_counts_at_least_one_and_a_send_gadget_box_has_no_close_button()
    {
        // A count of 0 is raised to 1, so the label reads "x1" and not "x0".
        var box = Open(new UIMessageBox.MessageParam { type = UIMessageBox.MessageType.FreeGadget, objectId = "999999", count = 0 });
        Assert.Equal("x1", box.m_TextGadgetCount!.Value);
        Assert.True(Shows(box.m_TextGadgetCount));
        Assert.True(Shows(box.m_ButtonClose));

        // The level end panel starts hidden under the menu, so finding it active below shows that
        // opening the SendGadget box brought it up.
        var levelEnd = MakePanel<UIGameOver>("UIGameOver", _menu.Entity);
        levelEnd.SetActiveState(false);
        // showClose is set on purpose: the type overrules it and the close button stays hidden.
        box = Open(new UIMessageBox.MessageParam { type = UIMessageBox.MessageType.SendGadget, showClose = true });
        Assert.False(Shows(box.m_ButtonClose));
        Assert.False(Shows(box.m_TextGadgetCount));
        Assert.True(levelEnd.m_GroupActive);

        // Without its close button the backdrop does not close the box either.
        box.Entity.FindChild("Backdrop")!.GetComponent<Button>()!.Press();
        Assert.True(box.m_GroupActive);
    }

    [Fact]
    public void A_hidden_warning_panel_hears_the_request_and_shows_it()
    {
        var warning = Runtime.Resources.LoadTemplate(ScreenTemplates.WarningMessage)!.Instantiate().GetComponent<UIWarningMessage>()!;
        Assert.False(warning.m_GroupActive);
        int dismissed = 0;
        // Kept in a variable so that the finally block removes the same delegate. The event is
        // static and would otherwise still call it after this test.
        Action count = () => dismissed++;
        UIWarningMessage.OnWarningMessageDismissed += count;
        try
        {
            P_AdManager.SendEventWarningMessageRequested("No adverts right now");
            Assert.True(warning.m_GroupActive);
            Assert.Equal("No adverts right now", warning.m_Text_WarningMessage!.Value);

            // One press has to raise the event, write the log line and hide the panel, all without
            // a frame passing.
            warning.GetComponentsInChildren<Button>().Single(b => b.Name == "Continue").Press();
            Assert.Equal(1, dismissed);
            Assert.True(WasLogged(LogLevel.Info, UIWarningMessage.DismissedMessage));
            Assert.False(warning.m_GroupActive);
        }
        finally
        {
            UIWarningMessage.OnWarningMessageDismissed -= count;
        }
    }

    [Fact]
    public void The_login_mask_calls_back_every_frame_after_its_real_time_also_while_paused()
    {
        var mask = Runtime.Resources.LoadTemplate(ScreenTemplates.LoginMask)!.Instantiate().GetComponent<UILoginMask>()!;
        int calls = 0;
        Time.TimeScale = 0f;
        mask.Show(() => calls++, 1f);
        // 60 frames of 1/60 s make up the 1 s wait, and no call has come yet. Three more frames
        // bring 2 or 3 calls, one per frame; the range allows for rounding in the summed frame
        // times.
        Tick(60);
        Assert.Equal(0, calls);
        Tick(3);
        Assert.InRange(calls, 2, 3);
        mask.Hide();
        // Hide must stop the calls: five more frames would otherwise lift the count to at least 7.
        Tick(5);
        Assert.InRange(calls, 2, 3);
    }
}
