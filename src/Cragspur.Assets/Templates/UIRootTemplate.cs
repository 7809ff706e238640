namespace Cragspur.Assets;

/// <summary>
/// The persistent UI root: its canvas, the containers of each scene's UI and of the shared panels, the menu and game
/// looks, the title screen that doubles as the loading screen, and the shared notices above everything: the version
/// notice, the radar, the dialogue panel and the advert warning.
/// </summary>
internal static class UIRootTemplate
{
    public const string Path = "UI/UIRoot";

    public static Entity Build()
    {
        var root = new Entity(UIRoot.ObjectName);
        root.AddComponent<RectTransform>().Fill();
        root.Add(new Canvas());
        var scenes = Container(root, "SceneMenuContainer");
        var common = Container(root, "CommonMenuContainer");

        var post = new Entity(OptimizeManager.PostProcessObjectName, root);
        var menuLook = new Entity("PPV_Menu", post).Add(new PostVolume
        {
            Profile = new PostProfile { Name = "Menu", Saturation = 1.08f, Contrast = 1.02f, Vignette = true, VignetteIntensity = 0.12f },
            Weight = 0f,
        });
        var gameLook = new Entity("PPV_Game", post).Add(new PostVolume
        {
            Profile = new PostProfile { Name = "Game", Saturation = 1.12f, Contrast = 1.05f, Vignette = true, VignetteIntensity = 0.18f },
            Weight = 0f,
        });
        gameLook.Entity.SetActive(false);

        var title = TitleScreenTemplate.Build(root);
        var notices = Container(root, "UICommon");
        VersionNoticeTemplate.Build(notices);
        RadarPanelTemplate.Build().Transform.SetParent(notices, worldPositionStays: false);
        TutorialTemplates.BuildDialogPanel(notices);
        // The advert warning lives here so that a failed advert is told on the map and in a level alike.
        NoticeTemplates.BuildWarningMessage().Transform.SetParent(notices, worldPositionStays: false);

        root.Add(new UIRoot
        {
            m_SceneMenuContainer = scenes,
            m_CommonMenuContainer = common,
            m_PPVMenu = menuLook,
            m_PPVGame = gameLook,
            m_titleScreen = title,
        });
        return root;
    }

    private static Transform Container(Entity parent, string name)
    {
        var rt = new Entity(name, parent).AddComponent<RectTransform>();
        rt.Fill();
        return rt.Transform;
    }
}
