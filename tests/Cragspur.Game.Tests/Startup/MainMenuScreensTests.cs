/*
 * Runs the real UI root and main menu with scripted input to check how screens open, stack and
 * close. The constructor sets the input source and registers the assets before loading the
 * templates, then adds two small test screens to the menu's template list, from which ShowSubMenu
 * opens them by type. Tests show a screen, tick a few frames, and then tap or press a key. Results
 * are read from m_GroupActive and the menu's two stacks.
 */
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Startup;

/// <summary>
/// The real UI root and main menu from their templates, with two full screens added to the menu: screens stack and
/// close in order by button and by the back key, the message box closes as a pop-up, and a held button shrinks.
/// </summary>
public sealed class MainMenuScreensTests : ScreenFixture
{
    private readonly ScriptedInput _input = new();
    private readonly UISceneMenu _menu;

    /// <summary>
    /// The two screens add nothing to their base. They exist as separate types because screens are
    /// shown and found by type.
    /// </summary>
    public sealed class FirstScreen : UIGroupSubMenu;

    public sealed class SecondScreen : UIGroupSubMenu;

    public MainMenuScreensTests()
    {
        Runtime.GetSystem<InputSystem>().Source = _input;
        Assets.Content.Register(Runtime);
        var root = Runtime.Resources.LoadTemplate(UIRoot.TemplatePath)!.Instantiate();
        var uiRoot = root.GetComponent<UIRoot>()!;
        var main = uiRoot.CreateRootNode(UIRoot.MainMenuTemplatePath)!;
        _menu = main.GetComponent<UISceneMenu>()!;
        // The existing templates are kept and the test screens appended, so the message box and
        // other real screens can still be shown.
        _menu.m_subMenuTemplates = [.. _menu.m_subMenuTemplates, Screen<FirstScreen>("Test/First"), Screen<SecondScreen>("Test/Second")];
        // The title is the loading screen only while something loads; here the main menu is up.
        uiRoot.m_titleScreen!.SetActiveState(false);
        Tick(3);
    }

    private UITemplate Screen<T>(string path) where T : UIGroupSubMenu, new() =>
        UITemplate.Of<T>(Runtime.Resources.RegisterTemplate(path, () =>
        {
            var e = new Entity(typeof(T).Name);
            e.AddComponent<RectTransform>().Fill();
            e.AddComponent<CanvasGroup>();
            var screen = e.Add(new T());
            var close = Assets.Kit.IconButton(e, "Close", Icon.Close);
            close.Rect.Pin(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
            close.Button.OnClick.AddListener(screen.ButtonClose);
            // The template is left inactive, so a screen made from it is hidden until the menu
            // shows it.
            e.SetActive(false);
            return e;
        }));

    private void TapClose(UIGroupSubMenu screen)
    {
        // The tap goes through screen coordinates and the input system, so it also proves that the
        // button can be reached and is not covered.
        var close = screen.Entity.FindChild("Close")!.GetComponent<RectTransform>()!;
        _input.Tap(close.GetScreenRect().Center);
        Tick(3);
    }

    private void PressBack()
    {
        _input.Key(Keys.Back);
        Tick(3);
    }

    private T Shown<T>() where T : UIGroupSubMenu => UIRoot.FindInChild<T>(null)!;

    [Fact]
    public void Screens_stack_and_close_in_order_by_button_and_by_the_back_key()
    {
        UIRoot.ShowSubMenu<FirstScreen>();
        Tick(2);
        UIRoot.ShowSubMenu<SecondScreen>();
        Tick(2);
        var first = Shown<FirstScreen>();
        var second = Shown<SecondScreen>();
        // The stack lists the oldest screen first. Opening the second full screen deactivates the
        // first but keeps it in the stack, ready to return when the second closes.
        Assert.Equal([first, second], _menu.SubMenuStack);
        Assert.False(first.m_GroupActive);

        TapClose(second);
        Assert.False(second.m_GroupActive);
        Assert.True(first.m_GroupActive);

        PressBack();
        Assert.False(first.m_GroupActive);
        Assert.Empty(_menu.SubMenuStack);
        Tick(2);
        Assert.False(_menu.HasAnyMenu);
    }

    [Fact]
    public void The_message_box_is_a_pop_up_that_the_back_key_closes_with_the_screen_under_it()
    {
        UIRoot.ShowSubMenu<FirstScreen>();
        Tick(2);
        UIRoot.ShowSubMenu<UIMessageBox>(new UIMessageBox.MessageParam { message = "Hello" });
        Tick(2);
        var box = Shown<UIMessageBox>();
        Assert.True(box.m_GroupActive);
        // A pop-up goes on PopupStack instead of SubMenuStack, and the screen beneath it stays
        // active.
        Assert.Equal([box], _menu.PopupStack);
        Assert.True(Shown<FirstScreen>().m_GroupActive);

        // A single back press closes both the box and the screen under it, whereas with two full
        // screens it closes just the top one.
        PressBack();
        Assert.False(box.m_GroupActive);
        Assert.False(Shown<FirstScreen>().m_GroupActive);
        Assert.Empty(_menu.PopupStack);
    }

    [Fact]
    public void A_held_button_shrinks_while_the_game_is_paused()
    {
        // The search returns the first button it finds, so the name is checked to make sure the
        // test holds the one it means to.
        var settings = UIRoot.FindInChild<Button>(null)!;
        Assert.Equal("Button_Settings", settings.Entity.Name);
        // With the time scale at 0, scaled time stands still, so the shrinking passes only if it
        // runs on unscaled time.
        Runtime.Time.Scale = 0f;
        _input.Press(settings.GetComponent<RectTransform>()!.GetScreenRect().Center);
        Tick(12);
        Assert.True(settings.Transform.LocalScale.X < 0.99f, $"scale {settings.Transform.LocalScale.X}");

        _input.Release();
        Tick(12);
        Assert.Equal(1f, settings.Transform.LocalScale.X, 3);
    }
}
