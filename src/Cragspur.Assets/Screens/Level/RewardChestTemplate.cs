/*
 * Builds the entity tree of the chest screen and fills the fields through which a UIGetGadget
 * drives it. Build makes the root and screen first, then the backdrops and the 3D delivery, and
 * passes both to helpers that add the reward grid, buttons and endless panel. Siblings are added
 * in drawing order, so moving a helper call changes what covers what. Alternatives such as
 * backdrops, titles and layouts share the same space and start hidden; the screen has to choose
 * between them. The gadget detail is built last, over the rest, and starts transparent instead of
 * inactive.
 */
namespace Cragspur.Assets;

/// <summary>
/// The reward chest screen: a helicopter carries the chest in on two ropes over a dim sky, the ropes are cut and the
/// chest drops and opens; then the rewards pop up in a row on golden rays, one of seven layouts by their number, with
/// the next button under them. The daily chest has its own open, advert and continue buttons; the endless chest its
/// height meter.
/// </summary>
internal static class RewardChestTemplate
{
    public const string Path = "UI/Screens/UIGetGadget";
    /// <summary>
    /// Layouts hold one to seven slots, and the list index is the slot count less one: three
    /// rewards use index 2.
    /// </summary>
    public const int LayoutCount = 7;

    private const float StageScale = 52f;
    /// <summary>
    /// Used twice: to place the stage, and again in the chest's drop position, so both move
    /// together.
    /// </summary>
    private const float StageY = -60f;
    private const float SlotWidth = 150f;
    private const float SlotHeight = 178f;
    private const float SlotGap = 14f;
    private static readonly Vector2 CountPillSize = new(104f, 42f);
    /// <summary>
    /// Four slots of 150 with three gaps of 14 take 642 units, which fits the 700 wide panel. A
    /// fifth would need 806.
    /// </summary>
    private const int SlotsPerRow = 4;

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    /// <summary>
    /// Returns the root with the screen's references filled in. The parts can be built in one pass
    /// because button handlers bind to the screen instance created on the first line.
    /// </summary>
    private static Entity Build()
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIGetGadget", new UIGetGadget());

        screen.GameBg = Backdrop(root, "GameBg", Theme.Navy.WithAlpha(0.72f));
        screen.DailyLonginBg = Backdrop(root, "DailyLonginBg", Theme.BlueLip.WithAlpha(0.78f));
        screen.EndlessBg = Backdrop(root, "EndlessBg", Theme.Navy.WithAlpha(0.85f));
        screen.EndlessBg.AddComponent<CanvasGroup>();

        // The 3D delivery, in canvas units: the chest lands on the stage's origin.
        var stage = Kit.Node(root, "Stage", new Vector2(10f, 10f)).Pin(Anchor.Center, 0f, StageY);
        var rig = ChestDeliveryModel.Build(stage.Entity);
        // From here down the rig is measured in model units, 52 canvas units each, so positions
        // given to the chest's children are small numbers.
        rig.Root.Transform.LocalScale = new Vector3(StageScale);
        rig.Root.Transform.LocalPosition = new Vector3(0f, 0f, -200f);
        // Sits on the rig's root and targets the screen, which lives on another entity.
        rig.Root.Add(new UIAnimEventRelay { m_Target = screen });
        screen.m_Animator = rig.Animator;
        // One helicopter serves both the level chest and the daily chest, so a change made through
        // either field shows in both.
        screen.m_Helicopterlist = [rig.Helicopter.Root];
        screen.m_Helicopter_Dailylogin = rig.Helicopter.Root;

        // The clip moves "Chest"; the chest's own animator turns inside a half turn, so that its resting angles face us.
        var chestRoot = rig.Chest.Root;
        // The model gives up its name to the wrapper made next, since the clip looks for "Chest".
        // The resulting chain is Chest, Turn, BoxAC: the clip moves the outer entity, the chest's
        // own animator works on the inner one, and the fixed half turn between them is touched by
        // neither.
        chestRoot.Name = "BoxAC";
        var box = new Entity("Chest", rig.Root);
        var turn = new Entity("Turn", box);
        turn.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Keeping the local pose lets the chest take on the half turn. Preserving the world pose
        // would cancel it and leave the chest facing the old way.
        chestRoot.Transform.SetParent(turn.Transform, worldPositionStays: false);
        screen.m_Box = box;
        screen.m_BoxParent = rig.Root.Transform;
        // As with the helicopter, both chest kinds share one animator.
        screen.m_BoxAC = rig.Chest.Animator;
        screen.m_BoxAC_Dailylogin = rig.Chest.Animator;
        screen.m_anchor1 = new Entity("Anchor1", box).Transform;
        screen.m_anchor2 = new Entity("Anchor2", box).Transform;
        screen.m_BoxRestPosition = Vector3.Zero;
        screen.m_BoxRestScale = 1f;
        // Unlike the rest position, which is relative to the rig, this adds up the stage's offset
        // of -60 and the rig's depth of -200. It is the rig's origin as measured from the centre
        // of the screen's root.
        screen.m_BoxDropPosition = new Vector3(0f, StageY, -200f);
        screen.m_BoxACRestPosition = Vector3.Zero;
        screen.m_BoxACOpenPosition = Vector3.Zero;
        // The two points mirror each other across the chest, 0.8 to either side and 1.5 up. At the
        // stage scale of 52 that is about 42 and 78 canvas units.
        screen.m_Anchor1Position = new Vector3(-0.8f, 1.5f, 0f);
        screen.m_Anchor2Position = new Vector3(0.8f, 1.5f, 0f);

        RewardGrid(root, screen);
        // The titles come after the reward grid, whose dim sky would otherwise veil them once the chest is open.
        screen.m_Text_Game = Title(root, "TextGame", "Chest_Title_Box");
        screen.m_Text_Daily = Title(root, "TextDaily", "Chest_Title_Daily");
        Buttons(root, screen);
        EndlessPanel(root, screen);
        GadgetDetail(root);
        // Activation comes last, once the screen's references and handlers are in place.
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Makes a full-size tinted layer with its own hit area and leaves it inactive, so a backdrop
    /// that is not chosen neither shows nor takes touches. The entity is returned because the
    /// screen switches the whole layer, not just its image.
    /// </summary>
    private static Entity Backdrop(Entity root, string name, Color colour)
    {
        var rt = Kit.Node(root, name, Vector2.Zero).Fill();
        rt.Entity.Add(new Image { Color = colour });
        rt.Entity.Add(new HitArea());
        rt.Entity.SetActive(false);
        return rt.Entity;
    }

    /// <summary>
    /// The text comes from the term, so the heading starts empty. Both titles use the same place
    /// under the top edge and begin hidden; showing both would overprint them.
    /// </summary>
    private static Entity Title(Entity root, string name, string term)
    {
        var heading = Kit.Heading(root, name, string.Empty, banner: true).At(Anchor.Top, 0f, -170f);
        Art.Term(heading.Text, term);
        heading.Entity.SetActive(false);
        return heading.Entity;
    }

    /// <summary>
    /// Builds all the layouts up front, so that showing rewards means activating one of them and
    /// filling its slots. The dim layer and rays are added before the heading and layouts to stay
    /// behind them.
    /// </summary>
    private static void RewardGrid(Entity root, UIGetGadget screen)
    {
        var panelRt = Kit.Node(root, "GadgetPanel", new Vector2(700f, 520f)).Pin(Anchor.Center, 0f, 40f);
        panelRt.Entity.AddComponent<CanvasGroup>();
        screen.m_GadgetPanel = panelRt.Entity.Add(new UIGroup());
        // The rewards lie on their own dim sky, whatever was behind the chest.
        var dim = Kit.Node(panelRt.Entity, "Dim", Vector2.Zero).Fill(-1200f);
        dim.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.62f), RaycastTarget = false });
        var rays = Art.Picture(panelRt.Entity, "ImageCircle", RewardArt.Rays(), new Vector2(640f, 640f));
        screen.m_Image_circle = rays.Entity;
        var heading = Kit.Label(panelRt.Entity, "YouGot", string.Empty, Theme.HeadingSize, Theme.White, Theme.HeadingFont);
        heading.RectTransform.Band(Anchor.Top, 80f, 40f, 10f);
        Art.Term(heading, "Chest_Rewards");
        for (int k = 0; k < LayoutCount; k++)
        {
            int slots = k + 1;
            // Integer division rounded up: 4 slots give 7 / 4 = 1 row, 5 give 8 / 4 = 2, and 7
            // give 10 / 4 = 2.
            int rows = (slots + SlotsPerRow - 1) / SlotsPerRow;
            var layout = Kit.Node(panelRt.Entity, "Layout" + slots.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(700f, rows * (SlotHeight + SlotGap))).Pin(Anchor.Center, 0f, -20f);
            for (int i = 0; i < slots; i++)
            {
                int row = i / SlotsPerRow;
                // The last row may be short, and its own count is needed to centre it. With 7
                // slots the first row has 4 and the second min(4, 7 - 4) = 3.
                int inRow = Math.Min(SlotsPerRow, slots - row * SlotsPerRow);
                int col = i % SlotsPerRow;
                // Columns spread evenly about zero with a pitch of 164. A row of 3 lands at -164,
                // 0 and 164; a row of 4 at -246, -82, 82 and 246.
                float x = (col - (inRow - 1) * 0.5f) * (SlotWidth + SlotGap);
                // Rows are centred the same way with a pitch of 192, and y grows upwards: two rows
                // sit at 96 and -96, a single row at 0.
                float y = ((rows - 1) * 0.5f - row) * (SlotHeight + SlotGap);
                Slot(layout.Entity, "Slot" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x, y);
            }
            layout.Entity.SetActive(false);
            // The order of adding is the lookup order, so layouts must be appended from the
            // smallest to the largest.
            screen.m_Layout.Add(layout.Entity);
        }
    }

    /// <summary>
    /// Builds one reward tile around a UIGetgadgetItem, at a position measured from the layout's
    /// centre. Icon and count hold placeholders until the item is given a reward.
    /// </summary>
    private static void Slot(Entity layout, string name, float x, float y)
    {
        var tile = Kit.Tile(layout, name, new Vector2(SlotWidth, SlotHeight));
        tile.Rect.Pin(Anchor.Center, x, y);
        // The tile is active but fully transparent, so activating its layout alone shows nothing;
        // the alpha has to be raised for the reward to appear.
        tile.Entity.AddComponent<CanvasGroup>().Alpha = 0f;
        var slot = new UIGetgadgetItem { m_ActiveOnStartup = true };
        var iconRt = Kit.Node(tile.Entity, "Icon", new Vector2(RewardArt.IconSize, RewardArt.IconSize)).Pin(Anchor.Center, 0f, 20f);
        slot.icon = iconRt.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // The count is drawn white, and gold once doubled: a navy pill under it keeps both strong on the pale tile.
        var pill = Kit.Box(tile.Entity, "CountBack", new RoundedBoxStyle(Theme.Navy, CountPillSize.Y * 0.5f));
        pill.RectTransform.Sized(CountPillSize).Pin(Anchor.Bottom, 0f, 10f);
        var count = Kit.Label(tile.Entity, "Count", "X1", Theme.BodySize + 4f, Theme.White, Theme.HeadingFont);
        count.RectTransform.Band(Anchor.Bottom, 46f, 8f, 8f);
        slot.text = count;
        // No field keeps this button. Its name, shared with the item class through a constant, is
        // the only link made here, so it must not be replaced by a literal.
        var info = Kit.IconButton(tile.Entity, UIGetgadgetItem.InfoButtonName, Icon.Question, 44f).At(Anchor.TopRight, 4f, 4f);
        info.Entity.SetActive(false);
        // Attached only after its icon and text are set, so the component never sits on the tile
        // without them.
        tile.Entity.Add(slot);
    }

    /// <summary>
    /// Lays out two button groups at the same height above the bottom edge, one for the usual flow
    /// and one for the daily chest. Only one group should be visible at a time.
    /// </summary>
    private static void Buttons(Entity root, UIGetGadget screen)
    {
        var nextRt = Kit.Node(root, "ButtonNextGroup", new Vector2(420f, 120f)).Pin(Anchor.Bottom, 0f, 180f);
        nextRt.Entity.AddComponent<CanvasGroup>();
        screen.m_Button_Next = nextRt.Entity.Add(new UIGroup());
        var open = Kit.PrimaryButton(nextRt.Entity, "OpenButton", string.Empty, new Vector2(360f, 116f));
        Art.Term(open.Label!, "Chest_Open");
        open.Button.OnClick.AddListener(screen.ButtonOpen);
        screen.OpenButton = open.Entity;
        // Centred in the group exactly over the open button, so the two are meant to take turns,
        // not to show together.
        var next = Kit.PrimaryButton(nextRt.Entity, "NextButton", string.Empty, new Vector2(360f, 116f));
        Art.Term(next.Label!, "LevelEnd_Next");
        next.Button.OnClick.AddListener(screen.Button_Next);
        screen.NextButton = next.Entity;

        var dailyRt = Kit.Node(root, "ButtonDaily", new Vector2(660f, 120f)).Pin(Anchor.Bottom, 0f, 180f);
        dailyRt.Entity.AddComponent<CanvasGroup>();
        screen.m_Button_Daily = dailyRt.Entity.Add(new UIGroup());
        var ad = Kit.TextButton(dailyRt.Entity, "ButtonAd", string.Empty, ButtonRole.Primary, new Vector2(320f, 116f)).At(Anchor.Left);
        Art.Term(ad.Label!, "Chest_Again");
        ad.Button.OnClick.AddListener(screen.PlayAd);
        screen.m_Button_Ad = ad.Entity;
        var small = Kit.TextButton(dailyRt.Entity, "ButtonLitmap", string.Empty, ButtonRole.Secondary, new Vector2(300f, 116f)).At(Anchor.Right);
        Art.Term(small.Label!, "LevelEnd_Next");
        small.Button.OnClick.AddListener(screen.Button_Next);
        screen.m_Button_Litmap = small.Entity;
        // The wide button is centred across the 660 unit row and overlaps both the advert button
        // on the left and the small one on the right. It stands in for the pair, and both continue
        // buttons call the same handler.
        var big = Kit.PrimaryButton(dailyRt.Entity, "ButtonBigmap", string.Empty, new Vector2(400f, 116f));
        Art.Term(big.Label!, "LevelEnd_Next");
        big.Button.OnClick.AddListener(screen.Button_Next);
        screen.m_Button_Bigmap = big.Entity;
    }

    /// <summary>
    /// The endless chest has its own model and open button instead of the helicopter delivery, so
    /// the whole panel can be switched as one entity.
    /// </summary>
    private static void EndlessPanel(Entity root, UIGetGadget screen)
    {
        var panel = Kit.Node(root, "EndlessPanel", new Vector2(660f, 900f)).Pin(Anchor.Center, 0f, 0f);
        screen.m_EndlessPanel = panel.Entity;
        // The mountain, the meter and the best stand below the screen's title.
        var mountain = Kit.Label(panel.Entity, "Mountain", string.Empty, Theme.HeadingSize, Theme.White, Theme.HeadingFont);
        mountain.RectTransform.Band(Anchor.Top, 80f, 20f, -110f);
        // The mountain's name is set through a localized component, while the two heights below
        // are plain labels that take their text directly.
        screen.m_Text_Mountain = mountain.Entity.Add(new LocalizedText());
        var current = Kit.Label(panel.Entity, "Current", "0", Theme.TitleSize, Theme.Gold, Theme.HeadingFont);
        current.RectTransform.Band(Anchor.Top, 100f, 20f, -200f);
        screen.m_Text_Current = current;
        var best = Kit.Label(panel.Entity, "Best", string.Empty, Theme.BodySize, Theme.PaleText, Theme.BodyFont);
        best.RectTransform.Band(Anchor.Top, 50f, 20f, -300f);
        screen.m_Text_Best = best;
        var chestStage = Kit.Node(panel.Entity, "EndlessBox", new Vector2(10f, 10f)).Pin(Anchor.Center, 0f, 0f);
        var chest = ChestModel.Build(chestStage.Entity, "EndlessChest");
        // Scaled on its own, at 110 against the delivery's 52, because this chest does not hang
        // under the rig.
        chest.Root.Transform.LocalScale = new Vector3(110f);
        chest.Root.Transform.LocalPosition = new Vector3(0f, -60f, -200f);
        // Angles are in radians: a yaw of about 23 degrees and a pitch of about -14, so the chest
        // is seen at a slant.
        chest.Root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.25f, 0f);
        screen.m_Endless_Box = chestStage.Entity;
        var openRt = Kit.Node(panel.Entity, "EndlessOpen", new Vector2(360f, 120f)).Pin(Anchor.Bottom, 0f, 60f);
        openRt.Entity.AddComponent<CanvasGroup>();
        screen.m_Endless_Open = openRt.Entity.Add(new UIGroup());
        var open = Kit.PrimaryButton(openRt.Entity, "ButtonEndlessOpen", string.Empty, new Vector2(360f, 116f));
        Art.Term(open.Label!, "Chest_Open");
        open.Button.OnClick.AddListener(screen.Button_Endless_Open);
        // Parented to the root, not to the panel, so hiding the panel does not hide it. It
        // therefore needs its own inactive start and its own switching.
        var twice = Kit.TextButton(root, "ButtonEndlessDouble", string.Empty, ButtonRole.Secondary, new Vector2(300f, 100f)).At(Anchor.Bottom, 0f, 320f);
        Art.Term(twice.Label!, "Chest_Double");
        twice.Button.OnClick.AddListener(screen.Button_Endless_Double);
        twice.Entity.SetActive(false);
        screen.m_EndlessDoubleAD = twice.Entity;
        panel.Entity.SetActive(false);
    }

    /// <summary>The gadget detail pop-up over the rewards: icon, name, a strip of pictures and the description.</summary>
    private static void GadgetDetail(Entity root)
    {
        const int pictureSlots = 4;
        var rt = Kit.Node(root, "DailyLandingGadgetDetail", Vector2.Zero).Fill();
        var canvas = rt.Entity.AddComponent<CanvasGroup>();
        // Created before it is attached, so the backdrop and the close button can bind ClosePanel
        // while the fields are still being filled.
        var detail = new DailyLandingGadgetDetail { canvas = canvas };
        var backdrop = ScreenTemplates.Backdrop(rt.Entity);
        backdrop.OnClick.AddListener(detail.ClosePanel);
        var card = Kit.Panel(rt.Entity, "Card", new Vector2(620f, 860f)).Entity;
        var iconRt = Kit.Node(card, "Icon", new Vector2(RewardArt.IconSize, RewardArt.IconSize)).Pin(Anchor.Top, 0f, -Theme.Margin);
        detail.m_ImageIcon = iconRt.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var title = Kit.Heading(card, "Title", string.Empty, size: new Vector2(460f, 76f)).At(Anchor.Top, 0f, -Theme.Margin - RewardArt.IconSize - 4f);
        detail.m_TextTitle = title.Text.Entity.Add(new LocalizedText());
        var pictureSize = new Vector2(540f, 300f);
        var view = Kit.Node(card, "Pictures", pictureSize).Pin(Anchor.Top, 0f, -Theme.Margin - RewardArt.IconSize - 96f);
        // Clips the strip to one picture: the view is 540 wide, while the content holds four side
        // by side, 2160 in all.
        view.Entity.Add(new RectMask());
        var content = Kit.Node(view.Entity, "Content", new Vector2(pictureSize.X * pictureSlots, pictureSize.Y));
        // Anchors and pivot at the left edge make the content's x a plain scroll offset: 0 shows
        // the first picture and -540 the second.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < pictureSlots; i++)
        {
            var slot = Kit.Node(content.Entity, "Picture" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), pictureSize).Pin(Anchor.Left, pictureSize.X * i, 0f);
            detail.m_Pictures.Add(slot.Entity.Add(new Image { RaycastTarget = false }));
        }
        detail.m_ScrollRect = view;
        detail.m_Content = content;
        var desc = Kit.Label(card, "Description", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        desc.RectTransform.Sized(540f, 170f).Pin(Anchor.Bottom, 0f, Theme.PrimaryButtonSize.Y + Theme.Margin * 2f);
        detail.m_TextDesc = desc.Entity.Add(new LocalizedText());
        var ok = Kit.PrimaryButton(card, "ButtonDetailClose", string.Empty).At(Anchor.Bottom, 0f, Theme.Margin);
        Art.Term(ok.Label!, "GadgetDetail_Close");
        ok.Button.OnClick.AddListener(detail.ClosePanel);
        // Joins the entity once its references are complete. The screen is handed no reference to
        // this pop-up here.
        rt.Entity.Add(detail);
        canvas.Alpha = 0f;
        canvas.Interactable = false;
        // The pop-up stays active while unseen, so this flag matters: its full-screen backdrop
        // would otherwise swallow touches meant for the rewards below. Opening it means setting
        // all three values back.
        canvas.BlocksRaycasts = false;
    }
}
