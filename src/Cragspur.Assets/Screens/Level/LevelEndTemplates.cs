/*
 * Builds the level-end screen and the two templates it draws on, a rescue tile and a coin tag, and
 * registers all three by path. `Build` makes the root and its `UIGameOver` component, then the
 * coin box, then one view per kind of ending, all stacked in the same part of the card and all
 * starting hidden. The coin box comes before the views because its earned row is shared: the
 * normal, event and endless views each get the same group and text, so only one of them should
 * drive it at a time. Three button rows and a skip button likewise share the strip at the bottom,
 * and their clicks go to methods of the screen component.
 */
namespace Cragspur.Assets;

/// <summary>
/// The level-end screen: a dim backdrop, the blue title banner, a card holding the view of the mode (the three rescue
/// tiles of a normal level, the time of a timed one, the heights of an endless run, the failed climb), the dark box of
/// coins earned and the total, and the round buttons for the map and retry beside the orange next button.
/// </summary>
internal static class LevelEndTemplates
{
    public const string Path = "UI/Game/UIGameOver";
    public const string ItemPath = "UI/Game/CollectionListItem";
    public const string CoinTagPath = "UI/Game/AnimCoinTag";

    private const float CardWidth = 680f;
    private const float CardHeight = 660f;
    /// <summary>
    /// Lifts the card above the screen's centre; the title's height is worked out from it too, so
    /// the two move together.
    /// </summary>
    private const float CardY = 40f;
    private const float TileWidth = 192f;
    private const float TileHeight = 220f;
    private const float TileGap = 14f;
    private const float ButtonRowY = 130f;

    public static void Register(Runtime runtime)
    {
        // The tile and the coin tag go in first because `Build` loads both by path while it puts
        // the screen together.
        runtime.Resources.RegisterTemplate(ItemPath, BuildItem);
        runtime.Resources.RegisterTemplate(CoinTagPath, BuildCoinTag);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    private static Entity Build()
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIGameOver", new UIGameOver());
        screen.m_AnimCoinTag = Resources.LoadTemplate(CoinTagPath);

        var bg = Kit.Node(root, "GameOverBg", Vector2.Zero).Fill();
        bg.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.6f) });
        bg.Entity.Add(new HitArea());
        screen.m_GameOverBg = bg.Entity;

        // The card's top edge is at 40 + 330 = 370 above the centre and the banner is placed at
        // 390, so it straddles that edge.
        var title = Kit.Heading(root, "Title", string.Empty, banner: true).At(Anchor.Center, 0f, CardY + CardHeight * 0.5f + 20f);
        Art.Term(title.Text, "LevelEnd_Summit");
        screen.m_Title = title.Entity;

        var card = Kit.Panel(root, "Card", new Vector2(CardWidth, CardHeight)).At(Anchor.Center, 0f, CardY).Entity;
        // Siblings are drawn in order and the card was added after the title, so without this the
        // card would cover the lower part of the banner.
        title.Entity.Transform.SetAsLastSibling();

        // Must run before the views, which are handed the earned row made here.
        var (total, coinsEarned, coinEnd) = CoinBox(card, screen);
        screen.m_CoinAnimEnd = coinEnd;

        screen.m_levelend_normal = NormalView(card, coinsEarned, total);
        screen.m_levelend_limit = LimitView(card);
        screen.m_levelFail = FailView(card);
        screen.m_levelend_endless = EndlessView(card, coinsEarned, title.Text);
        screen.m_levelend_event = EventView(card, coinsEarned);

        // The three rows lie in one place and differ only in their last button, so one at most
        // should be shown.
        screen.m_controlGroup_Normal = Controls(root, "ControlNormal", screen, next: true);
        screen.m_controlGroup_Endless = Controls(root, "ControlEndless", screen, next: true);
        screen.m_controlGroup_Fail = Controls(root, "ControlFail", screen, next: false);

        // Lies over the button rows' strip and starts hidden; shown together with a row it would
        // cover part of it.
        var skipRt = Kit.Node(root, "SkipGroup", new Vector2(260f, 96f)).Pin(Anchor.Bottom, 0f, ButtonRowY);
        var skip = Kit.TextButton(skipRt.Entity, "ButtonSkip", string.Empty, ButtonRole.Secondary, new Vector2(260f, 96f));
        Art.Term(skip.Label!, "LevelEnd_Skip");
        skip.Button.OnClick.AddListener(screen.StopUIFlow);
        screen.m_skipGroup = skipRt.Entity;
        skipRt.Entity.SetActive(false);
        return root;
    }

    /// <summary>The dark box at the card's foot: the view's coins earned, and the player's total, where coins land.</summary>
    private static (UIUserCoins Total, (UIGroup Group, UITextField Field) Earned, RectTransform CoinEnd) CoinBox(Entity card, UIGameOver screen)
    {
        // Row 0 is the coins earned and row 1 the total; the code below relies on that order, and
        // on `Coin: true` for row 0, since it uses that row's coin without a null check.
        var box = Kit.InfoBox(card, "CoinBox", CardWidth - 80f, new InfoLine("", "", Coin: true), new InfoLine("", "0"));
        box.Rect.Pin(Anchor.Bottom, 0f, 36f);
        var earnedRow = box.Rows[0];
        Art.Term(earnedRow.Label, "LevelEnd_CoinsEarned");
        earnedRow.Value.Color = Theme.Gold;
        earnedRow.Coin!.Pin(Anchor.Right, -112f, 0f);
        earnedRow.Entity.AddComponent<CanvasGroup>();
        // Lets a view bring in the earned row by itself while the total row under it stays as it
        // is.
        var earnedGroup = earnedRow.Entity.Add(new UIGroup());
        var field = earnedRow.Value.Entity.Add(new UITextField { m_text = earnedRow.Value });
        var totalRow = box.Rows[1];
        Art.Term(totalRow.Label, "LevelEnd_Total");
        // An empty marker beside the total's number that tells the screen where a coin's flight
        // ends; it draws nothing.
        var coinEnd = Kit.Node(totalRow.Entity, "CoinAnimEnd", new Vector2(40f, 40f)).Pin(Anchor.Right, -120f, 0f);
        var total = totalRow.Entity.Add(new UIUserCoins { m_coinText = totalRow.Value });
        screen.m_userCoins = total;
        return (total, (earnedGroup, field), coinEnd);
    }

    /// <summary>
    /// Common start of every view: a node inside the card with the view component on it, switched
    /// off. Returns the entity for hanging children on and the component, in its own type, for
    /// filling its fields.
    /// </summary>
    private static (Entity Root, T View) View<T>(Entity card, string name, T view) where T : UILevelEndBase
    {
        // Leaves the lowest 230 of the card to the coin box, so a view gets 680 by 430. Offsets
        // from a view's bottom therefore count from 230 above the card's foot.
        var rt = Kit.Node(card, name, Vector2.Zero).Fill(0f, 230f, 0f, 0f);
        var e = rt.Entity;
        e.Add(view);
        e.SetActive(false);
        return (e, view);
    }

    private static UILevelEndNormal NormalView(Entity card, (UIGroup Group, UITextField Field) earned, UIUserCoins total)
    {
        var (e, view) = View(card, "LevelEndNormal", new UILevelEndNormal());
        var name = Kit.Label(e, "LevelName", string.Empty, Theme.BodySize, Theme.Locked, Theme.BodyFont);
        name.RectTransform.Band(Anchor.Top, 56f, 40f, -54f);
        view.m_Text_LevelName = name.Entity.Add(new LocalizedText());

        // The 110 kept free at the top is the level name's band: 54 down plus 56 tall.
        var area = Kit.Node(e, "Collections", Vector2.Zero).Fill(0f, 0f, 0f, 110f);
        area.Entity.AddComponent<CanvasGroup>();
        view.m_collections = area.Entity.Add(new UIGroup { m_ActiveOnStartup = true });
        // Three tiles and two gaps come to 3 * 192 + 2 * 14 = 604, which fits the 680-wide card.
        var listRt = Kit.Node(area.Entity, "CollectionList", new Vector2(TileWidth * 3f + TileGap * 2f, TileHeight)).Pin(Anchor.Center, 0f, -6f);
        var grid = Kit.Node(listRt.Entity, "Grid", Vector2.Zero).Fill();
        grid.Entity.Add(new HorizontalStack { Spacing = TileGap, ChildAlignment = LayoutAlignment.MiddleCenter });
        view.m_collectionList = listRt.Entity.Add(new UICollectionListView { m_itemPrefab = Resources.LoadTemplate(ItemPath), m_gridNode = grid.Transform });
        // Start and end are empty rects of the list's size, 16 apart. The end matches the place
        // the list was given above (-6), so a move from one to the other finishes in the normal
        // layout.
        view.m_RectCollectionStart = Kit.Node(area.Entity, "RectStart", listRt.SizeDelta).Pin(Anchor.Center, 0f, 10f);
        view.m_RectCollectionEnd = Kit.Node(area.Entity, "RectEnd", listRt.SizeDelta).Pin(Anchor.Center, 0f, -6f);
        view.m_collectionResult = earned.Group;
        view.m_collectionRewardsText = earned.Field;
        // The view's bottom is 230 above the card's foot, so -130 puts the banners' node 100 above
        // that foot, outside the view and over the coin box.
        var banners = Kit.Node(e, "Banners", new Vector2(CardWidth - 60f, 120f)).Pin(Anchor.Bottom, 0f, -130f);
        view.m_bannerNode = banners.Transform;
        return view;
    }

    /// <summary>
    /// Makes a pinned group with the `CanvasGroup` put on before the `UIGroup`. Startup settings
    /// are left at the group's defaults, so callers that need others must set them.
    /// </summary>
    private static UIGroup Group(Entity parent, string name, Vector2 size, Anchor anchor, float x, float y)
    {
        var rt = Kit.Node(parent, name, size).Pin(anchor, x, y);
        rt.Entity.AddComponent<CanvasGroup>();
        return rt.Entity.Add(new UIGroup());
    }

    /// <summary>The reward box of a timed level: the chest when won (with a tick once won before), else an empty place.</summary>
    private static (UIGroup Has, UIGroup No, Entity Tick) BoxMarker(Entity parent, float y)
    {
        // The won chest and the empty place are centred on the same point, so a view should show
        // one or the other. Only the tick is switched off here; the two groups are left to the
        // view.
        var has = Group(parent, "HasBox", new Vector2(200f, 170f), Anchor.Center, 0f, y);
        var stage = Kit.Node(has.Entity, "Chest", new Vector2(160f, 120f));
        var chest = ChestModel.Build(stage.Entity);
        // The chest is a model and not a picture, so it is scaled up by 62 to reach a size that
        // fits its 160 by 120 place.
        chest.Root.Transform.LocalScale = new Vector3(62f);
        chest.Root.Transform.LocalPosition = new Vector3(0f, -40f, -60f);
        // The angles are in radians: about 29 degrees of yaw and 14 of pitch, which turns the
        // chest so that more than its front is seen.
        chest.Root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, -0.25f, 0f);
        var tickRt = Kit.Node(has.Entity, "Tick", new Vector2(64f, 64f)).Pin(Anchor.Center, 70f, -50f);
        Kit.Box(tickRt.Entity, "Back", new RoundedBoxStyle(Theme.Gold, 32f) { ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        Kit.IconImage(tickRt.Entity, "Icon", Icon.Check, 38f, Theme.Navy);
        tickRt.Entity.SetActive(false);
        var no = Group(parent, "NoBox", new Vector2(170f, 150f), Anchor.Center, 0f, y);
        Kit.Box(no.Entity, "Place", new RoundedBoxStyle(Theme.Tile, Theme.ButtonRadius));
        Kit.IconImage(no.Entity, "Lock", Icon.Lock, 64f, Theme.Locked);
        return (has, no, tickRt.Entity);
    }

    /// <summary>
    /// Name and time each have their own group, so they can come in one after the other. The name
    /// ends 128 below the top (64 + 64) and the time starts at 140.
    /// </summary>
    private static UILevelEndLimit LimitView(Entity card)
    {
        var (e, view) = View(card, "LevelEndLimit", new UILevelEndLimit());
        view.m_Group_Name = Group(e, "GroupName", new Vector2(CardWidth - 80f, 64f), Anchor.Top, 0f, -64f);
        var name = Kit.Label(view.m_Group_Name.Entity, "Name", string.Empty, Theme.HeadingSize * 0.7f, Theme.Navy, Theme.HeadingFont);
        name.RectTransform.Fill();
        view.m_Text_Name = name.Entity.Add(new LocalizedText());
        view.m_Group_Time = Group(e, "GroupTime", new Vector2(CardWidth - 80f, 80f), Anchor.Top, 0f, -140f);
        var time = Kit.Label(view.m_Group_Time.Entity, "Time", "0", Theme.TitleSize, Theme.Blue, Theme.HeadingFont);
        time.RectTransform.Fill();
        view.m_Text_Time = time;
        (view.hasbox, view.nobox, view.duihao) = BoxMarker(e, -60f);
        return view;
    }

    /// <summary>
    /// Heading and hint start with the view's own default terms, and the view keeps both
    /// `LocalizedText` components so that it can put other terms in their place.
    /// </summary>
    private static UILevelEndFail FailView(Entity card)
    {
        var (e, view) = View(card, "LevelEndFail", new UILevelEndFail());
        var heading = Kit.Label(e, "Failed", string.Empty, Theme.HeadingSize, Theme.Navy, Theme.HeadingFont);
        heading.RectTransform.Band(Anchor.Top, 80f, 40f, -60f);
        Art.Term(heading, UILevelEndFail.FailedTerm);
        // Looked up after `Art.Term` has set the label's term; keep that order, as the lookup
        // finds only what is on the entity at that moment.
        view.m_Text_Heading = heading.Entity.GetComponent<LocalizedText>();
        var hint = Kit.Label(e, "Hint", string.Empty, Theme.BodySize, Theme.Locked, Theme.BodyFont, TextAlign.Center, wrap: true);
        hint.RectTransform.Band(Anchor.Top, 90f, 60f, -150f);
        Art.Term(hint, UILevelEndFail.FailedHintTerm);
        view.m_Text_Hint = hint.Entity.GetComponent<LocalizedText>();
        (view.hasbox, view.nobox, view.duihao) = BoxMarker(e, -90f);
        return view;
    }

    /// <summary>
    /// The lines of a run's end: the mountain's name, the event's coins and items on the card, and the run's coins in
    /// the dark box's earned row, as a normal level shows them, so nothing on the card sits under the heights.
    /// </summary>
    private static void RunLines(Entity e, UILevelEndEvent view, (UIGroup Group, UITextField Field) earned)
    {
        var name = Kit.Label(e, "Name", string.Empty, Theme.BodySize, Theme.Locked, Theme.BodyFont);
        name.RectTransform.Band(Anchor.Top, 56f, 40f, -40f);
        view.m_Text_Name = name.Entity.Add(new LocalizedText());
        // The rows over the view's foot are 70 tall and stacked without gaps: event result at 80,
        // this one at 150, and in the endless view the mission result at 220. A taller row has to
        // push up those above it.
        view.m_collectionResult = Group(e, "CollectionResult", new Vector2(CardWidth - 80f, 70f), Anchor.Bottom, 0f, 150f);
        view.m_collectionEventResult = Group(e, "EventResult", new Vector2(CardWidth - 80f, 70f), Anchor.Bottom, 0f, 80f);
        view.m_collectionEventRewards1 = Field(view.m_collectionEventResult.Entity, "EventCoins", -150f);
        view.m_collectionEventRewards2 = Field(view.m_collectionEventResult.Entity, "EventItems", 150f);
        // Despite the field's name this is the earned row of the dark box, not the player's total,
        // which `UIUserCoins` shows in the row below.
        view.m_totalNum = earned.Group;
        view.m_Text_totalNum = earned.Field.m_text;
        view.m_bannerNode = Kit.Node(e, "Banners", new Vector2(CardWidth - 60f, 120f)).Pin(Anchor.Bottom, 0f, -130f).Transform;
    }

    /// <summary>
    /// A picture and a number driven as one `UITextField`. Neither sprite nor text is set here, so
    /// both stay empty until the view fills them.
    /// </summary>
    private static UITextField Field(Entity parent, string name, float x)
    {
        // Two fields of 240 centred at -150 and 150 leave 60 between them and reach 270 to each
        // side, inside the 600-wide row.
        var rt = Kit.Node(parent, name, new Vector2(240f, 64f)).Pin(Anchor.Center, x, 0f);
        var icon = rt.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var text = Kit.Label(rt.Entity, "Text", string.Empty, Theme.BodySize + 6f, Theme.Navy, Theme.HeadingFont);
        text.RectTransform.Fill(70f, 0f, 0f, 0f);
        return rt.Entity.Add(new UITextField { m_text = text, m_icon = icon });
    }

    /// <summary>
    /// Adds nothing to the shared run lines; the endless view is the same base with heights and
    /// missions on top.
    /// </summary>
    private static UILevelEndEvent EventView(Entity card, (UIGroup Group, UITextField Field) earned)
    {
        var (e, view) = View(card, "LevelEndEvent", new UILevelEndEvent());
        RunLines(e, view, earned);
        return view;
    }

    private static UILevelEndEndless EndlessView(Entity card, (UIGroup Group, UITextField Field) earned, Text title)
    {
        var (e, view) = View(card, "LevelEndEndless", new UILevelEndEndless());
        // The heading is the screen's own banner outside the card, so a term set through this view
        // changes the title of the whole screen.
        view.m_Text_Heading = title.Entity.GetComponent<LocalizedText>();
        RunLines(e, view, earned);
        // Of the 200 in height the run's number takes the top 110 and the best height 60 from 10
        // above the bottom, which leaves 20 between them.
        var heights = Kit.Node(e, "Heights", new Vector2(CardWidth - 80f, 200f)).Pin(Anchor.Top, 0f, -100f);
        var run = HeightLabels.Build(heights.Entity, Theme.TitleSize * 1.2f);
        run.RectTransform.Band(Anchor.Top, 110f);
        view.m_Text_HeightClimbed = run;
        var best = Kit.Label(heights.Entity, "HeightClimbedBest", string.Empty, Theme.BodySize, Theme.Locked, Theme.BodyFont);
        best.RectTransform.Band(Anchor.Bottom, 60f, 0f, 10f);
        view.m_Text_HeightClimbedBest = best;
        // Covers the middle of the best-height line, at the same height and offset, so it starts
        // hidden and takes that line's place when shown.
        var record = Kit.Node(heights.Entity, "NewRecord", new Vector2(300f, 60f)).Pin(Anchor.Bottom, 0f, 10f);
        Kit.Box(record.Entity, "Back", new RoundedBoxStyle(Theme.Gold, 30f));
        var label = Kit.Label(record.Entity, "Label", string.Empty, Theme.BodySize, Theme.Navy, Theme.HeadingFont);
        label.RectTransform.Fill(10f);
        Art.Term(label, "LevelEnd_NewRecord");
        record.Entity.SetActive(false);
        view.m_newRecordNode = record.Entity;
        view.m_missionResult = Group(e, "MissionResult", new Vector2(CardWidth - 80f, 70f), Anchor.Bottom, 0f, 220f);
        // The settled missions come in over the heights, then rise and fade to leave them in view again.
        var missions = new Vector2(MissionTemplates.RowSize.X, 300f);
        view.m_RectMissionStart = Kit.Node(e, "RectMissionStart", missions).Pin(Anchor.Center, 0f, 0f);
        view.m_RectMissionEnd = Kit.Node(e, "RectMissionEnd", missions).Pin(Anchor.Center, 0f, 120f);
        // The smaller scale belongs to the end marker itself: a 300-tall block brought to match it
        // is drawn 240 tall.
        view.m_RectMissionEnd.Transform.LocalScale = new Vector3(0.8f);
        return view;
    }

    /// <summary>The button row under the card: map and retry as round blue buttons, and next as the orange one.</summary>
    private static UIGroup Controls(Entity root, string name, UIGameOver screen, bool next)
    {
        // Across 680 the map button takes 0 to 116, retry 136 to 252 and the 400-wide main button
        // 280 to 680, so there is little room for a wider button.
        var rt = Kit.Node(root, name, new Vector2(CardWidth, 130f)).Pin(Anchor.Bottom, 0f, ButtonRowY - 10f);
        rt.Entity.AddComponent<CanvasGroup>();
        var group = rt.Entity.Add(new UIGroup());
        var map = Kit.IconButton(rt.Entity, "ButtonMap", Icon.Home, 116f).At(Anchor.Left, 0f, 0f);
        map.Button.OnClick.AddListener(screen.MapButton);
        var retry = Kit.IconButton(rt.Entity, "ButtonRetry", Icon.Retry, 116f).At(Anchor.Left, 136f, 0f);
        retry.Button.OnClick.AddListener(screen.RestartLevel);
        // `Build` calls this method three times, so three objects carry this id, one in each row.
        retry.Entity.Add(new TutorialObject { m_TutorialIndexs = ["replay"] });
        if (next)
        {
            var go = Kit.PrimaryButton(rt.Entity, "ButtonNext", string.Empty, new Vector2(400f, 116f)).At(Anchor.Right, 0f, 0f);
            Art.Term(go.Label!, "LevelEnd_Next");
            go.Button.OnClick.AddListener(screen.ReturnToStartScene);
            go.Entity.Add(new TutorialObject { m_TutorialIndexs = ["over_next"] });
        }
        else
        {
            // Does the same as the round retry button. A failed climb has no next step to offer,
            // so the main button repeats the retry.
            var again = Kit.PrimaryButton(rt.Entity, "ButtonTryAgain", string.Empty, new Vector2(400f, 116f)).At(Anchor.Right, 0f, 0f);
            Art.Term(again.Label!, "LevelEnd_Retry");
            again.Button.OnClick.AddListener(screen.RestartLevel);
        }
        return group;
    }

    /// <summary>One rescue tile: the figure on a coloured disc, "?" while missing, a "new" badge and the coins it paid.</summary>
    private static Entity BuildItem()
    {
        // `Kit.Tile` wants a parent, while a template needs a root of its own, so the tile is made
        // under a throwaway node and taken off it just below.
        var tile = Kit.Tile(Kit.Node(new Entity("Holder"), "Spare", Vector2.Zero).Entity, "CollectionListItem", new Vector2(TileWidth, TileHeight));
        var root = tile.Entity;
        // With `worldPositionStays` false the tile keeps its local values and takes nothing over
        // from the throwaway parent.
        root.Transform.SetParent(null, worldPositionStays: false);
        var item = new UICollectionListItem();

        var collected = Kit.Node(root, "Collected", Vector2.Zero).Fill();
        // The corner radius is half the side (82 of 164, 74 of 148), which makes both boxes
        // circles; the disc on top leaves a rim of 8. Their sprites are white so that the image
        // colour alone decides the tint, and the item can recolour them.
        var ring = Kit.Node(collected.Entity, "Ring", new Vector2(164f, 164f)).Pin(Anchor.Center, 0f, 14f);
        item.m_bg1 = ring.Entity.Add(new Image { Color = Theme.Orange, RaycastTarget = false });
        ring.Entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(Color.White, 82f)));
        var disc = Kit.Node(collected.Entity, "Disc", new Vector2(148f, 148f)).Pin(Anchor.Center, 0f, 14f);
        item.m_bg2 = disc.Entity.Add(new Image { Color = Theme.Blue, RaycastTarget = false });
        disc.Entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(Color.White, 74f)));
        item.m_collectedNode = collected.Entity;

        var missing = Kit.Node(root, "UnCollected", Vector2.Zero).Fill();
        var q = Kit.Label(missing.Entity, "Question", "?", 110f, Theme.PaleText, Theme.HeadingFont);
        // The 60 kept free at the bottom clears the "missing" caption, which reaches 14 + 44 = 58.
        q.RectTransform.Fill(10f, 60f, 10f, 20f);
        var miss = Kit.Label(missing.Entity, "Missing", string.Empty, Theme.SmallSize, Theme.PaleText, Theme.BodyFont);
        miss.RectTransform.Band(Anchor.Bottom, 44f, 10f, 14f);
        Art.Term(miss, "LevelEnd_Missing");
        item.m_unCollectedNode = missing.Entity;
        missing.Entity.SetActive(false);

        // Added after the discs so that the figure put in it is drawn over them, and outside both
        // state nodes, so hiding either of those leaves it alone.
        var container = Kit.Node(root, "ItemContainer", new Vector2(150f, 150f)).Pin(Anchor.Center, 0f, -6f);
        item.m_itemContainer = container.Transform;

        var vip = Kit.Node(root, "VIP", new Vector2(50f, 50f)).Pin(Anchor.TopRight, -10f, -20f);
        Kit.IconImage(vip.Entity, "Star", Icon.Star, 46f);
        vip.Entity.SetActive(false);
        item.m_itemVIP = vip.Entity;

        var fresh = Kit.Node(root, "TextNew", new Vector2(86f, 40f)).Pin(Anchor.TopLeft, 10f, -22f);
        Kit.Box(fresh.Entity, "Back", new RoundedBoxStyle(Theme.Orange, 20f));
        var freshLabel = Kit.Label(fresh.Entity, "Label", string.Empty, Theme.MinText, Theme.White, Theme.HeadingFont);
        freshLabel.RectTransform.Fill(4f);
        Art.Term(freshLabel, "LevelEnd_New");
        fresh.Entity.SetActive(false);
        item.m_Text_New = fresh.Entity;

        var coins = Kit.Node(root, "Coins", new Vector2(TileWidth - 20f, 50f)).Pin(Anchor.Bottom, 0f, 10f);
        var coinIcon = Kit.IconImage(coins.Entity, "Coin", Icon.Coin, 40f);
        // The coin is 40 wide around -36 and the text 100 wide around 34, so they meet at -16 and
        // the pair looks centred.
        coinIcon.RectTransform.Pin(Anchor.Center, -36f, 0f);
        var coinText = Kit.Label(coins.Entity, "Text", string.Empty, Theme.BodySize, Theme.OrangeLip, Theme.HeadingFont, TextAlign.Left);
        coinText.RectTransform.Sized(100f, 48f).Pin(Anchor.Center, 34f, 0f);
        item.m_coinText = coins.Entity.Add(new UITextField { m_text = coinText });
        // The coin's flight starts from the icon itself, so moving the icon moves the start as
        // well; the end is the marker in the coin box.
        item.m_CoinAnimStart = coinIcon.RectTransform;
        coins.Entity.SetActive(false);

        item.m_styler = root.Add(new UIStyler { m_type = StyleType.None });
        // Added last, when all the nodes it refers to have been assigned.
        root.Add(item);
        return root;
    }

    private static Entity BuildCoinTag()
    {
        var root = new Entity("AnimCoinTag");
        // Has no parent to take a size from, so it sets its own, the same 56 as the picture inside
        // it.
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(56f, 56f);
        Kit.IconImage(root, "Coin", Icon.Coin, 56f);
        root.Add(new AnimCoinTag());
        return root;
    }
}
