/*
 * Checks the order in which UISceneMenu opens, covers and closes screens, with the stack, the bus
 * news and each screen's recorded parameters as evidence. Full screens go on SubMenuStack and hide
 * the one below, while pop-ups go on PopupStack and leave it visible. UIGetGadget takes another
 * path: UIRoot keeps its type and parameter in collections of its own, and it is closed by type.
 */
namespace Cragspur.Game.Tests.Screens;

public sealed class ScreenStackTests : ScreenStackFixture
{
    [Fact]
    public void Screens_stack_and_close_in_order()
    {
        var a = Find<ScreenA>();
        var b = Find<ScreenB>();
        Assert.False(a.Entity.ActiveSelf);

        Open<ScreenA>("a");
        Tick(2);
        Assert.Same(a, UIGroupSubMenu.m_Current);
        Assert.Equal(new object?[] { "a" }, a.Params);
        Open<ScreenB>("b");
        Tick(2);
        Assert.False(a.m_GroupActive);
        Assert.True(b.m_GroupActive);
        // The stack lists the oldest screen first, so the covered screen a stays in it below b
        // although it is hidden.
        Assert.Equal(new UIGroupSubMenu[] { a, b }, Menu.SubMenuStack);

        // The close takes effect within the call: b goes, a comes back and is announced again,
        // with no frame in between.
        GlobalEvents.OnMenuClose.Invoke();
        Assert.False(b.m_GroupActive);
        Assert.True(a.m_GroupActive);
        Assert.Equal(new UIGroupSubMenu[] { a }, Menu.SubMenuStack);
        Assert.Equal("shown A", BusNews[^1]);
        Tick(2);

        GlobalEvents.OnMenuClose.Invoke();
        Assert.False(a.m_GroupActive);
        Assert.Empty(Menu.SubMenuStack);
        Assert.Equal("cleared", BusNews[^1]);
        // The stack is already empty, but HasAnyMenu stays true until the next frame has run.
        Assert.True(Menu.HasAnyMenu);
        Tick();
        Assert.False(Menu.HasAnyMenu);
    }

    [Fact]
    public void Showing_the_last_screen_again_sets_it_up_with_the_new_parameter_and_leaves_the_stack()
    {
        var a = Find<ScreenA>();
        Open<ScreenA>(1);
        Tick(2);
        int hides = a.Hides;
        Open<ScreenA>(2);
        Assert.True(a.m_GroupActive);
        // It stays up throughout: hiding it between would cut short what its set-up started.
        Assert.Equal(hides, a.Hides);
        Assert.Equal(new object?[] { 1, 2 }, a.Params);
        Assert.Single(Menu.SubMenuStack);
    }

    [Fact]
    public void A_popup_lies_over_the_screen_and_its_close_button_clears_only_the_popups()
    {
        var b = Find<ScreenB>();
        var p = Find<PopupP>();
        Open<ScreenB>();
        Tick(2);
        Open<PopupP>("p");
        Tick(2);
        Assert.True(b.m_GroupActive);
        Assert.True(p.m_GroupActive);
        // A pop-up does not become the current screen; m_Current still names the full screen under
        // it.
        Assert.Same(b, UIGroupSubMenu.m_Current);
        // The pop-up has to be the menu's last child, after its sibling screens.
        Assert.Equal(p.Transform, Menu.Transform.GetChild(Menu.Transform.ChildCount - 1));

        p.ButtonClose();
        Assert.False(p.m_GroupActive);
        Assert.True(b.m_GroupActive);
        Assert.Empty(Menu.PopupStack);
        Assert.Single(Menu.SubMenuStack);

        // A menu close with a pop-up open closes the pop-up and the screen under it.
        Open<PopupP>();
        GlobalEvents.OnMenuClose.Invoke();
        Assert.False(p.m_GroupActive);
        Assert.False(b.m_GroupActive);
        Assert.Empty(Menu.SubMenuStack);
    }

    [Fact]
    public void Screens_come_from_templates_once_and_unknown_types_clear_everything()
    {
        Open<ScreenFromTemplate>("first");
        var made = Find<ScreenFromTemplate>();
        Assert.NotNull(made);
        // The entity is named after its type, not "built" as in the template's factory.
        Assert.Equal("ScreenFromTemplate", made.Name);
        Tick(2);
        Open<ScreenFromTemplate>("second");
        // The second request reuses the instance made by the first, which is why one object holds
        // both parameters.
        Assert.Single(Menu.Entity.GetComponentsInChildren<ScreenFromTemplate>(true));
        Assert.Equal(new object?[] { "first", "second" }, made.Params);

        // UIMessageBox is neither in this menu nor among its templates, so the lookup fails. That
        // still closes the open screen, and here HasAnyMenu turns false without waiting for a
        // frame.
        GlobalEvents.OnShowSubMenuRequest.Invoke(typeof(UIMessageBox), null);
        Assert.True(WasLogged(LogLevel.Error, "Could not find or instantiate subMenu : UIMessageBox"));
        Assert.True(WasLogged(LogLevel.Warning, "Could not find submenu for type UIMessageBox"));
        Assert.Empty(Menu.SubMenuStack);
        Assert.False(Menu.HasAnyMenu);
        Assert.Equal("cleared", BusNews[^1]);
    }

    [Fact]
    public void A_priority_screen_takes_further_requests_while_open_and_keeps_its_first_parameter()
    {
        var chest = Find<UIGetGadget>();
        var first = new GadgetPanelParam { type = GadgetPanelType.LimitLevel, coinCount = 1 };
        var second = new GadgetPanelParam { type = GadgetPanelType.LimitLevel, coinCount = 2 };

        Open<UIGetGadget>(first);
        Tick(2);
        Assert.Same(first, chest.m_Param);
        // The second request reaches the open screen at once, while UIRoot lists the type a single
        // time and keeps the first parameter in SubObj.
        Open<UIGetGadget>(second);
        Assert.Same(second, chest.m_Param);
        Assert.Equal(new[] { typeof(UIGetGadget) }, Root.m_PopupStack22);
        Assert.Same(first, Root.SubObj[typeof(UIGetGadget)]);

        // Closing by type must clear the type, its stored parameter and LinshiTyp together.
        GlobalEvents.OnMenuClosePri.Invoke(typeof(UIGetGadget));
        Assert.Empty(Root.m_PopupStack22);
        Assert.Empty(Root.SubObj);
        Assert.Null(Root.LinshiTyp);
    }
}
