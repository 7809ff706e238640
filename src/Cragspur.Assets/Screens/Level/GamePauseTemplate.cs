namespace Cragspur.Assets;

/// <summary>
/// The pause screen: a dim world, a "Paused" banner over a card with the level's name, the coin balance, a limited
/// level's time left or the endless heights and the gadgets worn; Resume as the main action, restart and map beside it.
/// </summary>
internal static class GamePauseTemplate
{
    private static readonly Vector2 CardSize = new(640f, 480f);
    private const float GadgetIcon = 96f;

    public static Entity Build()
    {
        var (root, pause) = ScreenTemplates.FullScreen("UIGamePause", new UIGamePause());
        ScreenTemplates.Backdrop(root).OnClick.AddListener(() => { });

        var card = Kit.Panel(root, "Card", CardSize).At(Anchor.Center, 0f, 60f).Entity;
        Art.Term(Kit.Heading(card, "Title", string.Empty, banner: true).At(Anchor.Top, 0f, Theme.BannerSize.Y * 0.5f).Text, "GamePause_Title");

        var name = Kit.Label(card, "LevelName", string.Empty, 48f, Theme.Navy, Theme.HeadingFont);
        name.RectTransform.Sized(CardSize.X - 80f, 64f).Pin(Anchor.Top, 0f, -Theme.BannerSize.Y * 0.5f - 40f);
        pause.m_LocalizeLevelName = name.Entity.Add(new LocalizedText());

        var creditsRt = Kit.Node(card, "Credits", new Vector2(250f, Theme.PillHeight)).Pin(Anchor.Top, 0f, -Theme.BannerSize.Y * 0.5f - 120f);
        pause.m_AnchorCreditsDisplayTotal = creditsRt.Transform;
        pause.m_CreditsDisplayTemplate = Resources.LoadTemplate(ScreenTemplates.CreditsDisplay);

        var limit = Kit.Node(card, "LimitUI", new Vector2(CardSize.X - 100f, 70f)).Pin(Anchor.Top, 0f, -Theme.BannerSize.Y * 0.5f - 210f).Entity;
        var limitLabel = Kit.Label(limit, "Label", string.Empty, Theme.BodySize, Theme.Locked, Theme.BodyFont, TextAlign.Left);
        limitLabel.RectTransform.Fill();
        Art.Term(limitLabel, "GamePause_TimeLeft");
        pause.m_Text_LimitLevelTime = Kit.Label(limit, "Time", "0.0", 48f, Theme.Navy, Theme.HeadingFont, TextAlign.Right);
        pause.m_Text_LimitLevelTime.RectTransform.Fill();
        pause.m_LimitUI = limit;
        limit.SetActive(false);

        Heights(card, pause);
        pause.m_collectionList = Collections(card);
        pause.GadgetItemShowBanner = Banner(card);

        // An endless climb's missions stand above the card, where the climb's own panel was.
        var missions = Kit.Node(root, "Missions", new Vector2(MissionTemplates.RowSize.X, 300f)).Pin(Anchor.Top, 0f, -10f);
        missions.Transform.LocalScale = new Vector3(0.95f);
        pause.m_missionAnchor = missions;

        var buttons = Kit.Node(root, "Buttons", new Vector2(CardSize.X, Theme.PrimaryButtonSize.Y)).Pin(Anchor.Center, 0f, -CardSize.Y * 0.5f - 40f).Entity;
        var home = Kit.IconButton(buttons, "ButtonReturnToMenu", Icon.Home, Theme.PrimaryButtonSize.Y);
        home.Rect.Pin(Anchor.Left);
        home.Button.OnClick.AddListener(pause.ButtonReturnToMenu);
        pause.m_buttonReturnToMenu = home.Button;
        var retry = Kit.IconButton(buttons, "ButtonRestartLevel", Icon.Retry, Theme.PrimaryButtonSize.Y);
        retry.Rect.Pin(Anchor.Left, Theme.PrimaryButtonSize.Y + 24f, 0f);
        retry.Button.OnClick.AddListener(pause.ButtonRestartLevel);
        pause.m_buttonRestartLevel = retry.Button;
        var resume = Kit.PrimaryButton(buttons, "ButtonResume", string.Empty, new Vector2(CardSize.X - (Theme.PrimaryButtonSize.Y + 24f) * 2f, Theme.PrimaryButtonSize.Y));
        resume.Rect.Pin(Anchor.Right);
        Art.Term(resume.Label!, "GamePause_Resume");
        resume.Button.OnClick.AddListener(pause.ButtonClose);
        // Only a device let into the debug tools keeps it: the screen removes it in a release.
        var debug = Kit.TextButton(root, "ButtonDebugMenu", string.Empty, ButtonRole.Locked, new Vector2(150f, 56f))
            .At(Anchor.Center, 0f, -CardSize.Y * 0.5f - 80f - Theme.PrimaryButtonSize.Y);
        Art.Term(debug.Label!, "Settings_Debug");
        debug.Button.OnClick.AddListener(pause.ButtonShowDebugMenu);
        pause.m_ButtonDebugMenu = debug.Entity;
        return root;
    }

    private static void Heights(Entity card, UIGamePause pause)
    {
        var node = Kit.Node(card, "Heights", new Vector2(CardSize.X - 100f, 120f)).Pin(Anchor.Top, 0f, -Theme.BannerSize.Y * 0.5f - 210f).Entity;
        pause.m_Text_HeightClimbed = Kit.Label(node, "HeightClimbed", "0", Theme.TitleSize, Theme.Navy, Theme.HeadingFont);
        pause.m_Text_HeightClimbed.RectTransform.Sized(CardSize.X - 100f, 80f).Pin(Anchor.Top);
        pause.m_Text_HeightClimbedBest = Kit.Label(node, "Best", string.Empty, Theme.BodySize, Theme.Locked, Theme.BodyFont);
        pause.m_Text_HeightClimbedBest.RectTransform.Sized(CardSize.X - 100f, 44f).Pin(Anchor.Bottom);
        var record = Kit.Label(node, "NewRecord", string.Empty, Theme.BodySize, Theme.Orange, Theme.HeadingFont);
        record.RectTransform.Sized(CardSize.X - 100f, 44f).Pin(Anchor.Bottom);
        Art.Term(record, "GamePause_NewRecord");
        pause.m_newRecordNode = record.Entity;
        record.Entity.SetActive(false);
        pause.m_heightNode = node;
        node.SetActive(false);
    }

    /// <summary>The level's three pickups as the level end shows them, small, in the place of the heights.</summary>
    private static UICollectionListView Collections(Entity card)
    {
        const float tileWidth = 192f, tileHeight = 220f, gap = 14f;
        var rt = Kit.Node(card, "CollectionList", new Vector2(tileWidth * 3f + gap * 2f, tileHeight)).Pin(Anchor.Top, 0f, -Theme.BannerSize.Y * 0.5f - 222f);
        rt.Transform.LocalScale = new Vector3(0.55f);
        var grid = Kit.Node(rt.Entity, "Grid", Vector2.Zero).Fill();
        grid.Entity.Add(new HorizontalStack { Spacing = gap, ChildAlignment = LayoutAlignment.MiddleCenter });
        var list = rt.Entity.Add(new UICollectionListView { m_itemPrefab = Resources.LoadTemplate(LevelEndTemplates.ItemPath), m_gridNode = grid.Transform });
        rt.Entity.SetActive(false);
        return list;
    }

    /// <summary>Every gadget kind in a row, each icon on an object named after the gadget's id.</summary>
    private static GadgetItemShowBanner Banner(Entity card)
    {
        var ids = new[] { "900001", "900002", "900003", "900004", "900005", "900006" };
        var rt = Kit.Node(card, "GadgetBanner", new Vector2(CardSize.X - 60f, 150f)).Pin(Anchor.Bottom, 0f, Theme.Margin);
        rt.Entity.AddComponent<CanvasGroup>();
        var caption = Kit.Label(rt.Entity, "Caption", string.Empty, Theme.SmallSize, Theme.Locked, Theme.BodyFont);
        caption.RectTransform.Sized(CardSize.X - 60f, 40f).Pin(Anchor.Top);
        Art.Term(caption, "GamePause_Gadgets");
        var back = Kit.Node(rt.Entity, "IconBg", new Vector2(CardSize.X - 80f, GadgetIcon)).Pin(Anchor.Bottom);
        Kit.Box(back.Entity, "Back", new RoundedBoxStyle(Theme.Tile, 24f));
        var icons = new List<Image>();
        for (int i = 0; i < ids.Length; i++)
        {
            var slot = Kit.Node(back.Entity, ids[i], new Vector2(GadgetIcon - 16f, GadgetIcon - 16f)).Pin(Anchor.Left, 8f + i * GadgetIcon, 0f);
            var row = Global.GetGadgetConfig(ids[i]);
            var image = slot.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
            if (row is not null)
                image.Sprite = row.Icon;
            icons.Add(image);
        }
        return rt.Entity.Add(new GadgetItemShowBanner { IconBg = back, ListGadgetIcon = icons, DisaColor = Theme.Locked.WithAlpha(0.45f), NormalColor = Theme.White });
    }
}
