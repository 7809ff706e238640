namespace Cragspur.Assets;

/// <summary>
/// Each scene's UI root: "UI/UIMain" for the main menu, with the world map on the sky and its top bar over it, and
/// "UI/UIGame" for a level, with the climb's panel under its screens. Both carry a screen manager whose templates include the message box, a pop-up over a
/// backdrop that takes taps; the main menu's also makes the map's parts and screens.
/// </summary>
internal static class SceneUITemplates
{
    public const string Main = UIRoot.MainMenuTemplatePath;
    public const string Game = UIRoot.GameTemplatePath;

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(Main, BuildMain);
        runtime.Resources.RegisterTemplate(Game, BuildGame);
    }

    private static UITemplate[] SharedScreens()
    {
        var box = Resources.LoadTemplate(ScreenTemplates.MessageBox);
        return box is null ? [] : [UITemplate.Of<UIMessageBox>(box)];
    }

    private static Entity BuildMain()
    {
        var root = new Entity("UIMain");
        root.AddComponent<RectTransform>().Fill();
        Art.Fill(root, "Sky", TitleArt.Sky(), new Vector2(TitleArt.Width, TitleArt.Height));
        var map = MapTemplates.BuildMapScreen(root);
        var screens = new Entity("Screens", root).AddComponent<RectTransform>();
        screens.Fill();
        var top = TopBar(root);
        map.m_TopDisplay = top;
        map.m_SettingButton = top.m_UIGroupButtonSetting;
        root.Add(new UISceneMenu
        {
            m_subMenuContainer = screens.Transform,
            m_subMenuTemplates = [.. SharedScreens(), .. MapTemplates.Screens(), .. LevelEndScreens.MainScreens(), .. DailyScreens.MainScreens(), .. ShopTemplates.Screens(), .. EventTemplates.Screens()],
            m_templates = [.. MapTemplates.Parts(), .. EventTemplates.Parts()],
        });
        return root;
    }

    private static Entity BuildGame()
    {
        var root = new Entity("UIGame");
        root.AddComponent<RectTransform>().Fill();
        Resources.LoadTemplate(LevelScreenTemplates.Hud)?.Instantiate(root);
        Resources.LoadTemplate(LevelScreenTemplates.Objective)?.Instantiate(root);
        new Entity("HUD", root).AddComponent<RectTransform>().Fill();
        var screens = new Entity("Screens", root).AddComponent<RectTransform>();
        screens.Fill();
        root.Add(new UISceneMenu
        {
            m_subMenuContainer = screens.Transform,
            m_subMenuTemplates = [.. SharedScreens(), .. LevelScreenTemplates.Screens(), .. LevelEndScreens.GameScreens(), .. GadgetTemplates.Screens()],
            m_templates = [.. GadgetTemplates.Parts(), .. GadgetKitTemplates.Parts(), .. MissionHudTemplates.Parts(), .. MissionTemplates.Parts()],
        });
        return root;
    }

    /// <summary>The coin counter at the top left and the settings button at the top right, inside the margins.</summary>
    private static UITopDisplay TopBar(Entity parent)
    {
        var (bar, top) = Art.Panel(parent, "TopDisplay", new UITopDisplay { m_ActiveOnStartup = true });
        var holder = Kit.Node(bar, "Credits", new Vector2(250f, Theme.PillHeight)).Pin(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
        var credits = Resources.LoadTemplate(ScreenTemplates.CreditsDisplay);
        if (credits is not null)
        {
            var counter = credits.Instantiate(holder.Entity);
            if (counter.GetComponent<RectTransform>() is { } counterRect)
                counterRect.Fill();
            top.m_CreditsDisplay = counter.GetComponent<CreditsDisplay>();
        }
        var settingsRt = Kit.Node(bar, "ButtonSetting", new Vector2(Theme.IconButtonSize, Theme.IconButtonSize)).Pin(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        settingsRt.Entity.AddComponent<CanvasGroup>();
        top.m_UIGroupButtonSetting = settingsRt.Entity.Add(new UIGroup { m_ActiveOnStartup = true });
        var settings = Kit.IconButton(settingsRt.Entity, "Button_Settings", Icon.Gear);
        settings.Rect.Fill();
        settings.Button.OnClick.AddListener(top.ButtonSettings);
        return top;
    }
}
