/*
 * Builds the daily bonus screen and the smaller pieces it is filled with, each as an entity tree
 * whose parts are stored in the fields of the component that runs it. Register ties one builder to
 * each path, and the builders reach one another by path: the screen loads the zone item and the
 * flying coin, the zone item loads the group item, and the group item loads the two shadows and
 * the coin tag. No zones, groups or people are placed here; the components receive the templates
 * and the anchors to put them under.
 */
namespace Cragspur.Assets;

/// <summary>
/// The daily bonus: a heading and the coin count at the top, a list of zone cards in the middle (each a title over
/// rows of member groups: a shadow per person, the rescued ones standing there in 3D with a coin tag over them),
/// and the collect, skip and advert buttons at the bottom with the countdown to the next bonus.
/// </summary>
internal static class DailyBonusTemplates
{
    public const string Path = "UI/Screens/UIDailyLoginScreen";
    public const string ZoneItemPath = "UI/DailyBonus/ZoneItem";
    public const string GroupItemPath = "UI/DailyBonus/GroupItem";
    public const string ShadowPath = "UI/DailyBonus/Shadow";
    public const string ShadowVipPath = "UI/DailyBonus/ShadowVip";
    public const string CoinTagPath = "UI/DailyBonus/CoinTag";
    public const string FlyingCoinPath = "UI/DailyBonus/FlyingCoin";
    /// <summary>
    /// Shared by the view, its content, the bottom bar and the zone cards, so they line up; the
    /// group cards take 40 less, 650, which leaves 20 free on each side.
    /// </summary>
    private const float ListWidth = 690f;
    private const float ListHeight = 630f;
    private static readonly Color CompleteGroupGlow = Color.Hex("#fff1b8");
    private const float ZoneHeight = 120f;
    private const float GroupHeight = 150f;

    /// <summary>
    /// The screen's builder is registered before the paths it loads, so the builders must not run
    /// until this method has finished. Both shadow paths use one builder with a different size and
    /// rim colour.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(Path, Build);
        runtime.Resources.RegisterTemplate(ZoneItemPath, BuildZoneItem);
        runtime.Resources.RegisterTemplate(GroupItemPath, BuildGroupItem);
        runtime.Resources.RegisterTemplate(ShadowPath, () => BuildShadow("Shadow", 78f, Theme.Locked));
        runtime.Resources.RegisterTemplate(ShadowVipPath, () => BuildShadow("ShadowVip", 96f, Theme.Orange));
        runtime.Resources.RegisterTemplate(CoinTagPath, BuildCoinTag);
        runtime.Resources.RegisterTemplate(FlyingCoinPath, BuildFlyingCoin);
    }

    private static Entity Build()
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIDailyLoginScreen", new UIDailyLoginScreen());
        Art.Backdrop(root, withPeak: false);
        var dim = Kit.Node(root, "Dim", Vector2.Zero).Fill();
        dim.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.35f) });
        dim.Entity.Add(new HitArea());
        var title = Kit.Heading(root, "Title", string.Empty, banner: true).At(Anchor.Top, 0f, -170f);
        Art.Term(title.Text, "DailyBonus_Title");
        var close = Kit.IconButton(root, "ButtonClose", Icon.Close).At(Anchor.TopRight, -Theme.Margin * 0.5f, -Theme.Margin * 0.5f);
        close.Button.OnClick.AddListener(screen.ButtonClose);

        var count = Kit.CoinPill(root, "CollectCoin", 0, 300f);
        count.Rect.Pin(Anchor.Top, 0f, -290f);
        screen.m_CollectCoinText = count.Amount;
        // The pill is also where the flying coins end; they start from the CoinAnimStart node, 260
        // above the bottom of the screen.
        screen.m_CoinAnimEnd = count.Entity.Transform;

        // The list: zone cards in a masked view, moved by the count. It runs from under the count to above the bottom
        // bar's first line, which it would otherwise cover; the heading sits under the coin display.
        var view = Kit.Node(root, "ScrollView", new Vector2(ListWidth, ListHeight)).Pin(Anchor.Top, 0f, -390f);
        // Clips the cards to the view, since the content may grow taller than the 630 that is
        // visible.
        view.Entity.Add(new RectMask());
        var content = Kit.Node(view.Entity, "Content", new Vector2(ListWidth, ListHeight));
        // Anchors and pivot all sit at the top centre, so a change of the content's height extends
        // it downwards and leaves the first card at the top of the view.
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        view.Entity.Add(new ScrollView { Content = content, Viewport = view, Horizontal = false, Vertical = true });
        screen.m_ScrollViewCollectHuman = view;
        screen.m_DailyLoginContent = content;
        screen.m_ZonePrefab = Resources.LoadTemplate(ZoneItemPath);

        var empty = Kit.Label(view.Entity, "Empty", string.Empty, Theme.BodySize, Theme.White, Theme.BodyFont, TextAlign.Center, wrap: true);
        empty.RectTransform.Sized(560f, 160f).Pin(Anchor.Center, 0f, 0f);
        Art.Term(empty, "DailyBonus_Empty");
        screen.m_EmptyTip = empty.Entity;

        var anchors = new Entity("Anchors", root);
        // The three markers are children of the view and not of its content, so they keep marking
        // the top, middle and bottom of the visible area while the list scrolls.
        var tool = anchors.Add(new UIAnchorLayoutTool { MainUI = root });
        tool.UpAnchor = Kit.Node(view.Entity, "UpAnchor", new Vector2(1f, 1f)).Pin(Anchor.Top).Transform;
        tool.MiddleAnchor = Kit.Node(view.Entity, "MiddleAnchor", new Vector2(1f, 1f)).Pin(Anchor.Center).Transform;
        tool.DownAnchor = Kit.Node(view.Entity, "DownAnchor", new Vector2(1f, 1f)).Pin(Anchor.Bottom).Transform;
        screen.m_AnchorLayoutTool = tool;

        Bottom(root, screen);

        screen.m_AnimCoinTag = Resources.LoadTemplate(FlyingCoinPath);
        var start = Kit.Node(root, "CoinAnimStart", new Vector2(1f, 1f)).Pin(Anchor.Bottom, 0f, 260f);
        screen.m_CoinAnimStart = start.Transform;
        // Loops, so once started it runs until it is stopped, unlike the raining coins below,
        // which play through once. Neither starts by itself.
        screen.m_WinParticles = new Entity("WinParticles", count.Entity).Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = true,
            Lifetime = 0.9f,
            Speed = 220f,
            Size = 22f,
            GravityModifier = 240f,
            StartColor = Theme.Gold,
        });
        screen.m_RainingCoins = new Entity("RainingCoins", root).Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = false,
            Lifetime = 1.2f,
            Speed = 0f,
            Size = 28f,
            GravityModifier = 60f,
            StartColor = Theme.Gold,
        });
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Fills the bar with the controls for the different states of the bonus and stores them on the
    /// screen. Several share a place: the two collect buttons on the left, and the advert button,
    /// the next bonus's amount and the no-adverts label on the right, around x 190. The skip
    /// button, the advert button and the no-adverts label start hidden; the rest is left active, so
    /// the screen has to choose what shows.
    /// </summary>
    private static void Bottom(Entity root, UIDailyLoginScreen screen)
    {
        // The tip under the buttons keeps the screen's margin below it.
        var bar = Kit.Node(root, "Bottom", new Vector2(ListWidth, 230f)).Pin(Anchor.Bottom, 0f, 60f);

        var info = Kit.Label(bar.Entity, "BannerInfo", string.Empty, Theme.SmallSize, Theme.White, Theme.BodyFont, TextAlign.Center, wrap: true);
        info.RectTransform.Band(Anchor.Top, 70f, Theme.Margin, 0f);
        Art.Term(info, "DailyBonus_Info");
        // The screen gets the entity, to show or hide the line, and on the next line the label
        // itself, to change its text.
        screen.m_BannerInfo = info.Entity;
        screen.mBannerInfoStep1 = info;

        var tip = Kit.Label(bar.Entity, "BottomTip", string.Empty, Theme.SmallSize, Theme.Gold, Theme.BodyFont);
        // The offset of -24 drops the tip under the bar's lower edge; as the bar stands 60 above
        // the bottom of the screen, 36 remain below the tip.
        tip.RectTransform.Band(Anchor.Bottom, 36f, 10f, -24f);
        Art.Term(tip, "DailyBonus_Tip");
        screen.m_BottomTipBanner = tip.Entity;

        // At 330 wide and centred on -150 it spans -315 to 15, and the advert button, 250 wide at
        // 190, spans 65 to 315, so the pair fits the bar's 690 with a gap of 50.
        var enabled = Kit.PrimaryButton(bar.Entity, "ButtonCollect", string.Empty, new Vector2(330f, 116f)).At(Anchor.Bottom, -150f, 20f);
        Art.Term(enabled.Label!, "DailyBonus_Collect");
        enabled.Button.OnClick.AddListener(screen.ButtonCollect);
        screen.m_EableDailyLoginButtom = enabled.Entity;
        screen.m_CollectStep1 = Kit.Node(enabled.Entity, "Step1", new Vector2(1f, 1f)).Entity;
        screen.m_ShowTxt = enabled.Label!.Entity;
        var tags = Kit.IconImage(enabled.Entity, "CoinTags", Icon.Coin, 60f);
        tags.Entity.SetActive(false);
        screen.m_CoinTags = tags.Entity;

        // Has the size and place of the collect button, so swapping the two moves nothing. It
        // takes no presses, and its own label is switched off to leave its face to the countdown.
        var disabled = Kit.TextButton(bar.Entity, "ButtonCollectDisabled", string.Empty, ButtonRole.Secondary, new Vector2(330f, 116f)).At(Anchor.Bottom, -150f, 20f);
        disabled.Button.Interactable = false;
        var next = Kit.Label(disabled.Entity, "Countdown", "00:00:00", Theme.BodySize, Theme.White, Theme.HeadingFont);
        next.RectTransform.Fill(8f);
        disabled.Label!.Entity.SetActive(false);
        screen.mBannerNextBounsSeconds = next;
        screen.m_DisableDailyLoginButtom = disabled.Entity;

        var amount = Kit.CoinPill(bar.Entity, "NextBonus", 0, 220f);
        amount.Rect.Pin(Anchor.Bottom, 190f, 40f);
        screen.mBannerNextBounsCount = amount.Amount;

        // Spans 90 to 190 above the bar's foot, while the collect button spans 20 to 136, so the
        // two overlap if both are shown.
        var skip = Kit.TextButton(bar.Entity, "ButtonSkip", string.Empty, ButtonRole.Secondary, new Vector2(220f, 100f)).At(Anchor.Top, 0f, -40f);
        Art.Term(skip.Label!, "DailyBonus_Skip");
        skip.Button.OnClick.AddListener(screen.ButtonSkip);
        skip.Entity.SetActive(false);
        screen.m_BtnSkip = skip.Entity;

        var ads = Kit.TextButton(bar.Entity, "ButtonAds", string.Empty, ButtonRole.Primary, new Vector2(250f, 100f)).At(Anchor.Bottom, 190f, 24f);
        var adLabel = ads.Label!;
        Art.Term(adLabel, "DailyBonus_Double");
        ads.Button.OnClick.AddListener(screen.ButtonAds);
        var doubled = Kit.Label(ads.Entity, "DoubleCoin", "0", Theme.SmallSize, Theme.Gold, Theme.HeadingFont);
        doubled.RectTransform.Band(Anchor.Top, 34f, 0f, 30f);
        screen.m_DoubleCoinText = doubled;
        // Both fields hold the same label, so a text or state set through one shows through the
        // other.
        screen.mBannerDoubleCoinStep2 = doubled;
        ads.Entity.SetActive(false);
        screen.m_BtnAds = ads.Entity;

        var noAds = Kit.Label(bar.Entity, "AdsBanner", string.Empty, Theme.SmallSize, Theme.PaleText, Theme.BodyFont);
        noAds.RectTransform.Sized(250f, 60f).Pin(Anchor.Bottom, 190f, 50f);
        Art.Term(noAds, "DailyBonus_NoAds");
        noAds.Entity.SetActive(false);
        screen.m_AdsBanner = noAds.Entity;
        screen.mBannerInfoStep2 = noAds;
    }

    private static Entity BuildZoneItem()
    {
        // Placed by its lower edge: the list stacks each zone under the height of those before it.
        var root = new Entity("ZoneItem");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(ListWidth, ZoneHeight);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 0f);
        var item = new DailyLoginMountainZoneItem { m_ItemPrefab = Resources.LoadTemplate(GroupItemPath) };
        // The card hangs from the root's top edge and is 194 high against the root's 120, so it
        // reaches 74 below the edge by which the zone is placed.
        var card = Kit.Panel(root, "Content", new Vector2(ListWidth, ZoneHeight + 74f));
        card.Rect.AnchorMin = card.Rect.AnchorMax = card.Rect.Pivot = new Vector2(0.5f, 1f);
        card.Rect.AnchoredPosition = Vector2.Zero;
        item.m_Content = card.Rect;
        var titleRt = Kit.Node(root, "Title", new Vector2(ListWidth - 40f, 80f)).Pin(Anchor.Top, 0f, -14f);
        var banner = Kit.Box(titleRt.Entity, "Banner", new RoundedBoxStyle(Theme.Blue, Theme.ButtonRadius));
        banner.RectTransform.Fill();
        var picture = Kit.Node(titleRt.Entity, "TitleImage", new Vector2(64f, 64f)).Pin(Anchor.Left, 12f, 0f);
        item.m_TitleImage = picture.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = Kit.Label(titleRt.Entity, "TitleText", string.Empty, Theme.BodySize + 4f, Theme.White, Theme.HeadingFont);
        // Keeps the name clear of the picture, which ends 76 from the left, and of the info
        // button, which takes 72 on the right.
        name.RectTransform.Fill(90f, 0f, 90f, 0f);
        item.m_TitleTxt = name.Entity.Add(new LocalizedText());
        var infoButton = Kit.IconButton(titleRt.Entity, "ButtonZoneInfo", Icon.Info, 64f).At(Anchor.Right, -8f, 0f);
        infoButton.Button.OnClick.AddListener(item.ButtonZoneInfo);
        var group = Kit.Node(root, "Group", new Vector2(ListWidth, 10f));
        // With the pivot at its top, the group keeps its upper edge 55.25 below the root's top and
        // extends downwards when its height changes from the initial 10.
        group.AnchorMin = group.AnchorMax = group.Pivot = new Vector2(0.5f, 1f);
        group.AnchoredPosition = new Vector2(0f, -55.25f);
        item.m_Group = group;
        // Added last, so the component already holds its references when it joins the entity.
        root.Add(item);
        return root;
    }

    /// <summary>
    /// Builds the card of one member group in layers: the back, the glow, the gold border, the VIP
    /// frame, then the anchors for people and coins. The people and their coin tags are not made
    /// here; the item gets their templates.
    /// </summary>
    private static Entity BuildGroupItem()
    {
        var root = new Entity("GroupItem");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(ListWidth - 40f, GroupHeight);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        var item = new DailyLoginMountainHumanItem
        {
            mHelperShadow = Resources.LoadTemplate(ShadowPath),
            mHelperShadowVIP = Resources.LoadTemplate(ShadowVipPath),
            mHelperCoinTag = Resources.LoadTemplate(CoinTagPath),
        };
        var back = Kit.Box(root, "GroupBack", new RoundedBoxStyle(Theme.Tile, Theme.ButtonRadius));
        back.RectTransform.Fill();
        item.mGroupBack = back;
        // A whole group rescued lights its card pale gold, edge to edge inside the gold border.
        var shine = Kit.Box(root, "GroupBackImg", new RoundedBoxStyle(CompleteGroupGlow, Theme.ButtonRadius - 4f));
        // Inset by 4, with a corner radius 4 smaller to follow the card's corners. The border
        // starts 3 outside the card, which leaves 7 between the two outlines for its line of 6.
        shine.RectTransform.Fill(4f);
        item.mGroupBackImg = shine;
        // The fill is fully transparent, so only the outline is drawn and the card stays visible
        // through it.
        var border = Kit.Box(root, "GroupBorder", new RoundedBoxStyle(Theme.Gold.WithAlpha(0f), Theme.ButtonRadius) { BorderWidth = 6f, BorderColor = Theme.Gold });
        border.RectTransform.Fill(-3f);
        item.m_GroupBorder = border.Entity;
        var vip = Kit.Box(root, "VipBorder", new RoundedBoxStyle(Theme.Orange.WithAlpha(0f), Theme.ButtonRadius) { BorderWidth = 6f, BorderColor = Theme.Orange });
        // Spans -328 to -208 across the card. The card's left edge is at -325, so the frame sticks
        // out by 3 there, as the gold border does, and its 120 leave room for a VIP shadow of 96.
        vip.RectTransform.Sized(120f, GroupHeight - 10f).Pin(Anchor.Center, -268f, 0f);
        item.m_VipBorder = vip.Entity;
        vip.Entity.SetActive(false);
        // People and coins hang from separate anchors, the people's 20 lower, so one set can be
        // moved or cleared without the other.
        var helpers = Kit.Node(root, "HelperAnchor", new Vector2(1f, 1f)).Pin(Anchor.Center, 0f, -20f);
        item.mHelperAnchor = helpers.Transform;
        var coins = Kit.Node(root, "CoinAnchor", new Vector2(1f, 1f)).Pin(Anchor.Center, 0f, 0f);
        item.mCoinAnchor = coins.Transform;
        var find = Kit.IconButton(helpers.Entity, "ButtonFindRole", Icon.Question, 56f);
        find.Button.OnClick.AddListener(item.ButtonFindRole);
        find.Entity.SetActive(false);
        item.helperFindButton = find.Entity;
        item.mCoinParticle = new Entity("CoinParticle", coins.Entity).Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = false,
            Lifetime = 0.5f,
            Speed = 160f,
            Size = 16f,
            StartColor = Theme.Gold,
        });
        root.Add(item);
        return root;
    }

    /// <summary>
    /// Takes its measures from the one size, apart from the figure's lift of 6: 78 gives a root of
    /// 78 by 93.6 and an icon of 46.8, and the VIP's 96 gives 96 by 115.2 and 57.6.
    /// </summary>
    private static Entity BuildShadow(string name, float size, Color rim)
    {
        var root = new Entity(name);
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(size, size * 1.2f);
        Kit.IconImage(root, "Person", Icon.Question, size * 0.6f, rim.WithAlpha(0.7f)).RectTransform.Pin(Anchor.Center, 0f, 6f);
        var ground = Kit.Box(root, "Ground", new RoundedBoxStyle(Theme.Navy.WithAlpha(0.25f), size * 0.2f));
        ground.RectTransform.Sized(size, size * 0.22f).Pin(Anchor.Bottom);
        return root;
    }

    private static Entity BuildCoinTag()
    {
        var root = new Entity("CoinTag");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(120f, 48f);
        var tag = new DailyLoginHumanCoinTag();
        tag.coinTag = Kit.IconImage(root, "Coin", Icon.Coin, 44f);
        tag.coinTag.RectTransform.Pin(Anchor.Left);
        var text = Kit.Label(root, "Amount", "+0", Theme.BodySize, Theme.White, Theme.HeadingFont, TextAlign.Left);
        // Starts 48 from the left, 4 past the coin of 44, and leaves 72 of the tag's 120 for the
        // amount.
        text.RectTransform.Fill(48f, 0f, 0f, 0f);
        text.ShadowOffset = new Vector2(0f, -3f);
        text.ShadowColor = Theme.Navy.WithAlpha(0.8f);
        tag.numTxt = text;
        root.Add(tag);
        return root;
    }

    /// <summary>
    /// Builds the single coin that the screen receives as m_AnimCoinTag, with the picture as large
    /// as its root, so the coin is centred on the point the root is moved to.
    /// </summary>
    private static Entity BuildFlyingCoin()
    {
        var root = new Entity("FlyingCoin");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(54f, 54f);
        var coin = new AnimCoinTag();
        coin.coinTag = Kit.IconImage(root, "Coin", Icon.Coin, 54f);
        root.Add(coin);
        return root;
    }
}
