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

        // The card's rows stand one under another and its height follows the rows shown, so a level shows no empty
        // room for what only another kind of level has (time left, heights) or for gadgets not worn. Its top stays put.
        var panel = Kit.Panel(root, "Card", CardSize).At(Anchor.Center, 0f, 60f);
        var card = panel.Entity;
        var cardRt = card.GetComponent<RectTransform>()!;
        cardRt.Pivot = new Vector2(0.5f, 1f);
        cardRt.AnchoredPosition = new Vector2(0f, 60f + CardSize.Y * 0.5f);
        card.Add(new VerticalStack { Spacing = RowGap, ChildAlignment = LayoutAlignment.UpperCenter, Padding = new Padding(0f, 0f, Theme.BannerSize.Y * 0.5f + 30f, 36f) });
        card.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        OutOfRows(panel.Face.Entity);
        var title = Kit.Heading(card, "Title", string.Empty, banner: true).At(Anchor.Top, 0f, Theme.BannerSize.Y * 0.5f);
        Art.Term(title.Text, "GamePause_Title");
        OutOfRows(title.Entity);

        var name = Kit.Label(card, "LevelName", string.Empty, 48f, Theme.Navy, Theme.HeadingFont);
        name.RectTransform.Sized(CardSize.X - 80f, 64f);
        pause.m_LocalizeLevelName = name.Entity.Add(new LocalizedText());

        var creditsRt = Kit.Node(card, "Credits", new Vector2(250f, Theme.PillHeight));
        pause.m_AnchorCreditsDisplayTotal = creditsRt.Transform;
        pause.m_CreditsDisplayTemplate = Resources.LoadTemplate(ScreenTemplates.CreditsDisplay);

        var limit = Kit.Node(card, "LimitUI", new Vector2(CardSize.X - 100f, 70f)).Entity;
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

        // The buttons hang under the card's foot, wherever its height puts it.
        var buttonsRt = Kit.Node(card, "Buttons", new Vector2(CardSize.X, Theme.PrimaryButtonSize.Y));
        UnderCard(buttonsRt, ButtonsGap);
        var buttons = buttonsRt.Entity;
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
        var debug = Kit.TextButton(card, "ButtonDebugMenu", string.Empty, ButtonRole.Locked, new Vector2(150f, 56f));
        UnderCard(debug.Rect, ButtonsGap + Theme.PrimaryButtonSize.Y + 24f);
        Art.Term(debug.Label!, "Settings_Debug");
        debug.Button.OnClick.AddListener(pause.ButtonShowDebugMenu);
        pause.m_ButtonDebugMenu = debug.Entity;
        return root;
    }

    private const float RowGap = 18f;
    private const float ButtonsGap = 42f;

    /// <summary>A part of the card that its rows leave alone: the face, the banner, what hangs under it.</summary>
    private static void OutOfRows(Entity entity) => entity.Add(new LayoutElement { IgnoreLayout = true });

    /// <summary>Centred under the card's foot, <paramref name="gap"/> below it, out of the card's rows.</summary>
    private static void UnderCard(RectTransform rt, float gap)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0f, -gap);
        OutOfRows(rt.Entity);
    }

    private static void Heights(Entity card, UIGamePause pause)
    {
        var node = Kit.Node(card, "Heights", new Vector2(CardSize.X - 100f, 120f)).Entity;
        pause.m_Text_HeightClimbed = HeightLabels.Build(node, Theme.TitleSize);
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
        const float tileWidth = 192f, tileHeight = 220f, gap = 14f, scale = 0.55f;
        var full = new Vector2(tileWidth * 3f + gap * 2f, tileHeight);
        // The row takes the room of the tiles as drawn, small; the tiles are laid out at their own size inside it.
        var rt = Kit.Node(card, "CollectionList", full * scale);
        var grid = Kit.Node(rt.Entity, "Grid", full).Pin(Anchor.Center);
        grid.Transform.LocalScale = new Vector3(scale);
        grid.Entity.Add(new HorizontalStack { Spacing = gap, ChildAlignment = LayoutAlignment.MiddleCenter });
        var list = rt.Entity.Add(new UICollectionListView { m_itemPrefab = Resources.LoadTemplate(LevelEndTemplates.ItemPath), m_gridNode = grid.Transform });
        rt.Entity.SetActive(false);
        return list;
    }

    /// <summary>Every gadget kind in a row, each icon on an object named after the gadget's id.</summary>
    private static GadgetItemShowBanner Banner(Entity card)
    {
        var ids = new[] { "900001", "900002", "900003", "900004", "900005", "900006" };
        var rt = Kit.Node(card, "GadgetBanner", new Vector2(CardSize.X - 60f, 150f));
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
