/*
 * Builds the entity tree of the collection screen and connects it to a UICollectionScreen. Build
 * creates that component first, because the helpers attach listeners to its methods or return the
 * panels and anchors it stores. Stage, Tabs, List and Strip each lay out a region under Content,
 * while SharePanel goes under the root after it, so the preview lies on top. Build loads the entry
 * templates by path, so they have to be registered before it runs.
 */
namespace Cragspur.Assets;

/// <summary>
/// The shop and collection screen: the hangar's heading over a stage where the chosen helicopter or climber turns,
/// the two tabs, the scrolling list of the tab, and along the bottom the collectables found on the mountains, whose
/// preview opens over everything.
/// </summary>
internal static class ShopScreenTemplate
{
    public const string Path = "UI/Shop/UICollectionScreen";

    private const float Width = 750f;
    /// <summary>
    /// These offsets are chained by hand, measured downwards from the top. The stage ends at -244 -
    /// 196 = -440, 8 units above the tabs; the tabs end at -448 - 100 = -548, 12 above the list. A
    /// new height means moving the offsets that follow it.
    /// </summary>
    private const float StageTop = -244f;
    private const float StageHeight = 196f;
    private const float TabsTop = -448f;
    private const float TabHeight = 100f;
    private const float ListTop = -560f;
    /// <summary>
    /// Serves both as the strip's height and as the list's bottom inset, so the two regions meet
    /// whatever its value.
    /// </summary>
    private const float StripHeight = 160f;
    private const float HelicopterStageScale = 15f;
    private const float SkinStageScale = 54f;

    private static readonly Color TabUnselected = Color.Hex("#8792b8");

    public static Entity Build()
    {
        var screen = new UICollectionScreen
        {
            m_HelicopterEntryTemplate = Resources.LoadTemplate(ShopEntryTemplates.HelicopterEntryPath),
            m_HumanEntryTemplate = Resources.LoadTemplate(ShopEntryTemplates.HumanEntryPath),
            m_CollectionItemTemplate = Resources.LoadTemplate(ShopEntryTemplates.CollectionItemPath),
            tabButtonSelectColor = Color.White,
            tabButtonUnSelectColor = TabUnselected,
            tabButtonIconSelectColor = Color.White,
            tabButtonIconUnSelectColor = Color.White,
        };
        var (root, _) = ScreenTemplates.FullScreen("UICollectionScreen", screen);
        Art.Backdrop(root, false);
        // A hit area over the whole root, added ahead of Content so that it lies behind the
        // screen's controls.
        var blocker = Kit.Node(root, "Blocker", Vector2.Zero).Fill();
        blocker.Entity.Add(new HitArea());

        // This group starts inactive. The same object is later given to the share panel as
        // scrollContentPanel, so both components act on one group.
        var (content, contentPanel) = Art.Panel(root, "Content", new UIGroup { m_ActiveOnStartup = false });
        screen.contentPanel = contentPanel;
        // Labels here are created empty, and Art.Term then binds them to a text key. A literal
        // typed in this place would bypass the key.
        var title = Kit.Heading(content, "Title", string.Empty, banner: true).At(Anchor.Top, 0f, -112f);
        Art.Term(title.Text, "Shop_Title");
        var close = Kit.IconButton(content, "ButtonClose", Icon.Close, Theme.TouchTarget).At(Anchor.TopRight, -Theme.Margin, -124f);
        close.Button.OnClick.AddListener(screen.ClosePanel);

        screen.m_Preview = Stage(content);
        Tabs(content, screen);
        (screen.helicopterPanel, screen.helicopterScrollAnchor) = List(content, "HelicopterPanel");
        (screen.collectPanel, screen.humanScrollAnchor) = List(content, "HumanPanel");
        screen.collectionScrollAnchor = Strip(content);
        screen.m_Contents = [content];
        // Parented to the root and not to Content, so the preview is not a child of the group it
        // is handed.
        screen.m_SharePanel = SharePanel(root, contentPanel);
        return root;
    }

    /// <summary>
    /// Builds two model stands on the same card. An outer entity holds position and scale and an
    /// inner turntable holds the spin, so the two can be changed separately. The returned preview
    /// keeps the transforms under which models are to be placed.
    /// </summary>
    private static UIShopPreview Stage(Entity content)
    {
        var stage = Kit.Node(content, "Preview", new Vector2(Width - Theme.Margin * 2f, StageHeight)).Pin(Anchor.Top, 0f, StageTop);
        Kit.Box(stage.Entity, "Back", new RoundedBoxStyle(Color.White.WithAlpha(0.42f), Theme.CardRadius));
        var heli = new Entity("HelicopterStage", stage.Entity);
        heli.Transform.LocalPosition = new Vector3(0f, -158f, -30f);
        heli.Transform.LocalScale = new Vector3(HelicopterStageScale);
        // A pitch of -0.18 radians, about 10 degrees. It sits on the parent of the turntable, so
        // the tilt stays fixed towards the viewer while the model spins.
        heli.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, -0.18f, 0f);
        var heliTurn = new Entity("Turntable", heli);
        heliTurn.Add(new RotateSelfByXYZ { mY = true, roateSpeed = 0.5f });
        var anchor = new Entity("MeshAnchor", heliTurn);
        // Mounts the helicopter off the turning axis. The parent's scale applies to it, so 0.8
        // becomes 0.8 * 15 = 12 units on the screen.
        anchor.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
        var skin = new Entity("SkinStage", stage.Entity);
        skin.Transform.LocalPosition = new Vector3(0f, -190f, -30f);
        skin.Transform.LocalScale = new Vector3(SkinStageScale);
        var skinTurn = new Entity("Turntable", skin);
        // Starts the figure half a turn round, and the spin goes on from there. Unlike the
        // helicopter, a skin has no offset, so the turntable itself serves as its anchor.
        skinTurn.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        skinTurn.Add(new RotateSelfByXYZ { mY = true, roateSpeed = 0.5f });
        return stage.Entity.Add(new UIShopPreview { m_helicopterAnchor = anchor.Transform, m_skinAnchor = skinTurn.Transform, m_skinTemplateFolder = ShopSkins.GalleryFolder });
    }

    private static void Tabs(Entity content, UICollectionScreen screen)
    {
        var tabs = Kit.Node(content, "Tabs", new Vector2(Width - Theme.Margin * 2f, TabHeight)).Pin(Anchor.Top, 0f, TabsTop);
        // The two tabs take 660 of the 750 less both margins, so they stay apart as long as
        // Theme.Margin is below 45.
        var heli = Kit.TextButton(tabs.Entity, "TabHelicopter", string.Empty, ButtonRole.Secondary, new Vector2(330f, TabHeight)).At(Anchor.Left);
        Art.Term(heli.Label!, "Shop_TabHelicopters");
        heli.Button.OnClick.AddListener(screen.TabButtonHelicopter);
        screen.helicopterTabButtonBg = heli.Face;
        var human = Kit.TextButton(tabs.Entity, "TabHuman", string.Empty, ButtonRole.Secondary, new Vector2(330f, TabHeight)).At(Anchor.Right);
        Art.Term(human.Label!, "Shop_TabSkins");
        human.Button.OnClick.AddListener(screen.TabButtonHuman);
        screen.humanTabButtonBg = human.Face;
    }

    /// <summary>A tab's panel: a clipped window between the tabs and the strip, and the list's content in it.</summary>
    private static (UIGroup Panel, Transform Anchor) List(Entity content, string name)
    {
        var (panelRoot, panel) = Art.Panel(content, name, new UIGroup());
        // Insets the panel by the strip's 160 at the bottom and by 560 at the top. ListTop is
        // stored as a negative offset, hence the minus sign.
        panelRoot.GetComponent<RectTransform>()!.Fill(0f, StripHeight, 0f, -ListTop);
        var view = Kit.Node(panelRoot, "Viewport", Vector2.Zero).Fill();
        view.Entity.Add(new HitArea());
        view.Entity.Add(new RectMask());
        var list = Kit.Node(view.Entity, "Content", new Vector2(Width, 400f));
        // With anchors and pivot at the top centre, extra height extends downwards and the first
        // row keeps its place. The 400 above is a starting height; no size fitter is attached
        // here, so whatever fills the list has to set the real one.
        list.AnchorMin = list.AnchorMax = list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = Vector2.Zero;
        view.Entity.Add(new ScrollView
        {
            Content = list,
            Viewport = view,
            Horizontal = false,
            MovementType = MovementType.Elastic,
            DecelerationRate = 0.1f,
        });
        return (panel, list.Transform);
    }

    /// <summary>The strip of collectables along the bottom, sliding sideways.</summary>
    private static Transform Strip(Entity content)
    {
        var strip = Kit.Node(content, "Collection", Vector2.Zero);
        // Fill stretches the strip over the whole content; the next two lines then bring its top
        // down to the bottom edge and raise it by StripHeight. They must come after Fill, or the
        // stretch would undo them.
        strip.Fill(0f, 0f, 0f, 0f);
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.OffsetMax = new Vector2(0f, StripHeight);
        Kit.Box(strip.Entity, "Back", new RoundedBoxStyle(Theme.Glass, 0f));
        var label = Kit.Label(strip.Entity, "Heading", string.Empty, Theme.SmallSize, Theme.White, Theme.HeadingFont, TextAlign.Left);
        label.RectTransform.Band(Anchor.Top, 30f, Theme.Margin, -4f);
        Art.Term(label, "Shop_Collection");
        // The top inset of 36 clears the heading, which takes 30 units from 4 below the edge and
        // so ends at 34. What remains for the items is 160 - 36 - 6 = 118 units.
        var view = Kit.Node(strip.Entity, "Viewport", Vector2.Zero).Fill(Theme.Margin * 0.5f, 6f, Theme.Margin * 0.5f, 36f);
        view.Entity.Add(new HitArea());
        view.Entity.Add(new RectMask());
        var items = Kit.Node(view.Entity, "Items", new Vector2(Width, ShopEntryTemplates.CollectionItemSize.Y));
        // Anchored at the left middle, so the row grows to the right as items are added.
        items.AnchorMin = items.AnchorMax = items.Pivot = new Vector2(0f, 0.5f);
        items.AnchoredPosition = Vector2.Zero;
        items.Entity.Add(new HorizontalStack { Spacing = 12f, ChildAlignment = LayoutAlignment.MiddleLeft, Padding = new Padding(8f, 8f, 0f, 0f) });
        // Sets the row's width from what the stack reports, replacing the initial Width, so the
        // scrolling range follows the number of items.
        items.Entity.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        view.Entity.Add(new ScrollView { Content = items, Viewport = view, Vertical = false, MovementType = MovementType.Elastic });
        return items.Transform;
    }

    /// <summary>The preview of one collectable over a dim backdrop: its model turning, or its letter.</summary>
    private static UICollectionSharePanel SharePanel(Entity root, UIGroup contentPanel)
    {
        var panelRt = Kit.Node(root, "UICollectionSharePanel", Vector2.Zero).Fill();
        panelRt.Entity.AddComponent<CanvasGroup>();
        var panel = panelRt.Entity.Add(new UICollectionSharePanel { scrollContentPanel = contentPanel });
        var backdrop = ScreenTemplates.Backdrop(panelRt.Entity);
        // The backdrop and the OK button at the end call the same method, so there is a single way
        // of closing.
        backdrop.OnClick.AddListener(panel.ButtonClose);
        var card = Kit.Panel(panelRt.Entity, "Card", new Vector2(600f, 640f)).Entity;

        // Letter and model groups have the same size and the same position on the card, so they
        // are meant to be shown one at a time.
        var letter = ScreenTemplates.Group(card, "Letter", new Vector2(520f, 420f));
        letter.GetComponent<RectTransform>()!.Pin(Anchor.Center, 0f, 40f);
        Kit.Box(letter.Entity, "Paper", new RoundedBoxStyle(Color.Hex("#fff6dc"), 18f));
        var text = Kit.Label(letter.Entity, "Text", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        text.RectTransform.Fill(30f);
        panel.letterSharePanel = letter;
        panel.shareContenText = text;

        var model = ScreenTemplates.Group(card, "Model", new Vector2(520f, 420f));
        model.GetComponent<RectTransform>()!.Pin(Anchor.Center, 0f, 40f);
        Kit.Box(model.Entity, "Back", new RoundedBoxStyle(Theme.Tile, Theme.ButtonRadius));
        var stand = new Entity("MeshContent3D", model.Entity);
        stand.Transform.LocalPosition = new Vector3(0f, -60f, -30f);
        stand.Add(new RotateSelfByXYZ { mY = true, roateSpeed = 1f });
        // One entity fills both fields: it spins, and its transform is the anchor, so a model
        // placed under it turns with it.
        panel.MeshContent3D = stand;
        panel.MeshContent3DAnchor = stand.Transform;
        panel.modelSharePanel = model;

        var close = Kit.PrimaryButton(card, "ButtonClose", string.Empty).At(Anchor.Bottom, 0f, Theme.Margin);
        Art.Term(close.Label!, "Button_OK");
        close.Button.OnClick.AddListener(panel.ButtonClose);
        return panel;
    }
}
