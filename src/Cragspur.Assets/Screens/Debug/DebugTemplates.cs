/*
 * Builds the developer canvases in code and gives the runtime a builder for each under a resource
 * path. A builder makes its root with Root, fills it through helpers such as Card, ToolButton and
 * Page, stores the parts in the panel component's fields and returns the root. Some buttons get
 * their listener here, such as the keypad and the menu's close; others carry just their object
 * name for the binding. The menu's two pages come from static tables, whose lengths also set the
 * height of its card. The level preview loads the preview button's template by path, so those two
 * builders depend on each other's registration.
 */
namespace Cragspur.Assets;

/// <summary>
/// The developer canvases: the overlay with the frame rate and the two diagnostic panels, the debug menu with its map
/// and level pages, the QA runner and the level preview list. They are tools, drawn from the kit in its smaller sizes;
/// their buttons are bound by object name at run time, so each name below is the name the binding looks for.
/// </summary>
internal static class DebugTemplates
{
    /// <summary>
    /// These paths are the keys the templates are registered and loaded under, so a changed value
    /// must be changed for whoever loads it too. PreviewButtonPath is also read in this class, by
    /// BuildPreviewLevels.
    /// </summary>
    public const string HudPath = "Debug/Canvas_DebugHUD";
    public const string MenuPath = "Debug/Canvas_DebugMenu";
    public const string AutoQAPath = "Debug/Canvas_DebugAutoQA";
    public const string PreviewLevelsPath = "Debug/Canvas_DebugPreviewLevels";
    public const string PreviewButtonPath = "Debug/DebugPreviewLevelButton";

    /// <summary>
    /// Cell, keypad, list and title widths are all worked out from this, so a new width reflows the
    /// columns. The heights and vertical offsets in the builders are set by hand and do not follow
    /// it.
    /// </summary>
    private const float CardWidth = 700f;
    private const float ToolText = 25f;
    private const float ButtonHeight = 76f;
    private const float Gap = 10f;
    /// <summary>
    /// Used in the cell width, the row count and the row and column of a button. The keypad has its
    /// own fixed three columns and does not follow this value.
    /// </summary>
    private const int Columns = 3;

    /// <summary>
    /// Hands over the build methods themselves, without calling them here. BuildPreviewLevels loads
    /// PreviewButtonPath while it runs, so all five registrations should be done before the first
    /// canvas is built.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(HudPath, BuildHud);
        runtime.Resources.RegisterTemplate(MenuPath, BuildMenu);
        runtime.Resources.RegisterTemplate(AutoQAPath, BuildAutoQA);
        runtime.Resources.RegisterTemplate(PreviewLevelsPath, BuildPreviewLevels);
        runtime.Resources.RegisterTemplate(PreviewButtonPath, BuildPreviewButton);
    }

    // ---- pieces ----

    private static (Entity Root, T Panel) Root<T>(string name, T panel) where T : UIGroup
    {
        // The canvas group goes on before the panel, so it is already there when the panel is
        // added. The panel comes back as its own type T, which lets a builder fill fields that
        // UIGroup does not have.
        var root = new Entity(name);
        root.AddComponent<RectTransform>().Fill();
        root.AddComponent<CanvasGroup>();
        return (root, root.Add(panel));
    }

    /// <summary>
    /// Returns the card's entity with its title already placed. The title is 200 units narrower
    /// than the card, which leaves 100 on each side of the centred text for the close button that
    /// callers pin in the top right corner.
    /// </summary>
    private static Entity Card(Entity parent, float height, string title)
    {
        var card = Kit.Panel(parent, "Card", new Vector2(CardWidth, height)).Entity;
        var heading = Kit.Label(card, "Title", title, 44f, Theme.Navy, Theme.HeadingFont);
        heading.RectTransform.Sized(CardWidth - 200f, 60f).Pin(Anchor.Top, 0f, -Theme.Margin * 0.75f);
        return card;
    }

    /// <summary>
    /// Shrinks a kit button to tool size. FontSize and MaxSize are set together, and callers
    /// wanting larger text, such as the 40-unit Jump button, must raise both again afterwards. A
    /// button without a label is returned unstyled.
    /// </summary>
    private static ButtonPart ToolButton(Entity parent, string name, string label, ButtonRole role, Vector2 size)
    {
        var part = Kit.TextButton(parent, name, label, role, size);
        if (part.Label is { } text)
        {
            text.FontSize = ToolText;
            text.MaxSize = ToolText;
            text.Style = Theme.BodyFont;
            text.RectTransform.Fill(8f, 6f, 8f, 6f);
        }
        return part;
    }

    /// <summary>
    /// Three columns have two gaps between them, so 20 units and both side margins come off the 700
    /// before the rest is split in three. The cells then fill the page's width exactly.
    /// </summary>
    private static float CellWidth => (CardWidth - Theme.Margin * 2f - Gap * (Columns - 1)) / Columns;

    /// <summary>A page of tool buttons in rows of three, from the top of its parent down.</summary>
    private static Entity Page(Entity card, string name, float top, (string Name, string Label, DebugKey Key)[] buttons)
    {
        // Adding Columns - 1 before the integer division rounds up, so a part-filled last row
        // still counts: 27 buttons give 29 / 3 = 9 rows, and 28 give 10. PageHeight repeats this
        // sum and must stay in step with it, or the card will not fit its pages.
        int rows = (buttons.Length + Columns - 1) / Columns;
        var page = Kit.Node(card, name, new Vector2(CardWidth - Theme.Margin * 2f, rows * (ButtonHeight + Gap))).Pin(Anchor.Top, 0f, -top).Entity;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (buttonName, label, key) = buttons[i];
            int row = i / Columns, column = i % Columns;
            // A button with a debug key takes the Locked colours and a DebugButton that holds its
            // key and label. One with DebugKey.None gets neither and relies on its object name
            // alone.
            var role = key != DebugKey.None ? ButtonRole.Locked : ButtonRole.Secondary;
            // Cells run left to right, then down. Index 4 is row 1, column 1, so it sits one cell
            // and a gap to the right and 86 units (76 + 10) below the page's top.
            var part = ToolButton(page, buttonName, label, role, new Vector2(CellWidth, ButtonHeight))
                .At(Anchor.TopLeft, column * (CellWidth + Gap), -row * (ButtonHeight + Gap));
            if (key != DebugKey.None)
                part.Entity.Add(new DebugButton { m_TextDebug = part.Label, m_EDebugKey = key });
        }
        return page;
    }

    /// <summary>
    /// The height Page will give a table of this many buttons, known before the page exists so that
    /// the card can be sized first. The division is done in whole numbers before the float product:
    /// 35 buttons make 12 rows, 12 * 86 = 1032. The gap under the last row is included.
    /// </summary>
    private static float PageHeight(int count) => (count + Columns - 1) / Columns * (ButtonHeight + Gap);

    // ---- the overlay ----

    private static Entity BuildHud()
    {
        // The overlay is marked active from startup and not to block raycasts, since it lies over
        // the running game and touches have to reach what is beneath it.
        var (root, hud) = Root("Canvas_DebugHUD", new DebugHud { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = false });

        var fps = Kit.Node(root, "FPS", new Vector2(132f, 52f)).Pin(Anchor.TopLeft, 12f, -150f);
        Kit.Box(fps.Entity, "Back", new RoundedBoxStyle(Theme.Glass, 26f));
        var fpsLabel = Kit.Label(fps.Entity, "TextDebugFPS", "0", 34f, Theme.Gold, Theme.HeadingFont);
        fpsLabel.RectTransform.Fill(10f, 4f, 10f, 4f);
        hud.m_TextDebugFPS = fpsLabel;

        // Two text panels of 357 pinned to opposite sides of 726 leave 12 units between them. The
        // frame rate pill above ends at 150 + 52 = 202, just clear of this panel's top at 210. The
        // panel starts hidden while the pill stays in view, and the HUD keeps a reference to it.
        var panel = Kit.Node(root, "InGameHud", new Vector2(726f, 420f)).Pin(Anchor.TopLeft, 12f, -210f).Entity;
        hud.m_DebugTextLasting = TextPanel(panel, "PanelLasting", Anchor.TopLeft, "Events");
        hud.m_DebugTextUpdating = TextPanel(panel, "PanelUpdating", Anchor.TopRight, "This frame");
        hud.m_InGameHud = panel;
        panel.SetActive(false);
        return root;
    }

    /// <summary>
    /// Returns the body text, not the box, because the HUD writes to the text. Best fit is off and
    /// overflow is cut, so the letters keep their size however much is written, and lines beyond
    /// the box are lost. The 46 units left free at the top clear the caption, which ends at 8 + 34
    /// = 42.
    /// </summary>
    private static Text TextPanel(Entity parent, string name, Anchor side, string caption)
    {
        var box = Kit.Node(parent, name, new Vector2(357f, 420f)).Pin(side, 0f, 0f).Entity;
        Kit.Box(box, "Back", new RoundedBoxStyle(Theme.Glass, 22f));
        var head = Kit.Label(box, "Caption", caption, 24f, Theme.Gold, Theme.HeadingFont, TextAlign.Left);
        head.RectTransform.Band(Anchor.Top, 34f, 14f, -8f);
        var text = Kit.Label(box, "Text", DebugHud.NoTextYet, 24f, Theme.White, Theme.BodyFont, TextAlign.Left, wrap: true);
        text.BestFit = false;
        text.Overflow = TextOverflow.Truncate;
        text.RectTransform.Fill(14f, 10f, 14f, 46f);
        return text;
    }

    // ---- the menu ----

    private static readonly (string, string, DebugKey)[] MainPage =
    [
        ("Button_DebugAddFunds", "+100 coins", DebugKey.None),
        ("Button_DebugAddAllGadgets", "+10 gadgets", DebugKey.None),
        ("Button_DebugDailyLanding", "Daily chest", DebugKey.None),
        ("Button_DebugUnlockAllLevels", "Unlock levels", DebugKey.None),
        ("Button_DebugUnloadCurZone", "Finish zone", DebugKey.None),
        ("Button_DebugUnlockNextZone", "Open next zone", DebugKey.None),
        ("Button_DebugUnlockAllMembers", "All members", DebugKey.None),
        ("Button_DebugUnlockAllItems", "All items", DebugKey.None),
        ("Button_DebugFillOneMission", "+1 mission", DebugKey.None),
        ("Button_DebugAddEventItem", "+10 event items", DebugKey.None),
        ("Button_DebugCompleteTimer", "End all timers", DebugKey.None),
        ("Button_DebugResetAdTimers", "Reset ad timers", DebugKey.None),
        ("Button_DebugShowRewardedAd", "Rewarded ad", DebugKey.None),
        ("Button_DebugShowInterstitialAd", "Interstitial", DebugKey.None),
        ("Button_DebugPrepareInterstitialAd", "Ready interstitial", DebugKey.None),
        ("Button_InAppReview", "Store review", DebugKey.None),
        ("Button_DebugUnlockAllTutorial", "Tutorials", DebugKey.FinishTutorial),
        ("Button_DebugDeleteTutorial", "Forget tutorials", DebugKey.None),
        ("Button_DebugShowEndlessGadget", "End. gadgets", DebugKey.EndlessGadgets),
        ("Button_DebugEndlessPickupBomb", "Pickup bomb", DebugKey.EndlessPickupBomb),
        ("Button_DebugDoubleClickToUnlock", "Double tap", DebugKey.DoubleClickToUnlock),
        ("Button_DebugDisableShadow", "No shadows", DebugKey.DisableShadow),
        ("Button_DebugDisablePostProcessing", "No post", DebugKey.DisablePostProcessing),
        ("Button_DebugToggleHDR", "HDR", DebugKey.None),
        ("Button_DebugToggleOptimize", "Quality manager", DebugKey.None),
        ("Button_DebugOptimizeLog", "Quality report", DebugKey.None),
        ("Button_DebugFPSMode", "30 fps mode", DebugKey.None),
        ("Button_DebugDisplayFPS", "Frame rate", DebugKey.None),
        ("Button_DebugToggleLowScreenRes", "Low resolution", DebugKey.None),
        ("Button_DebugToggleReporter", "Reporter", DebugKey.None),
        ("Button_DebugAutoQA", "QA runner", DebugKey.None),
        ("Button_DebugShowPreviews", "Level preview", DebugKey.None),
        ("Button_DebugReloadMenu", "Reload map", DebugKey.None),
        ("Button_DebugResetData", "Reset all", DebugKey.None),
        (UIDebugHelper.ForceDebugButtonName, "Force", DebugKey.None),
    ];

    /// <summary>
    /// Several names here also stand in MainPage, such as Button_DebugAddFunds, so a name is unique
    /// within its page but not within the canvas. A search by name has to start from the page.
    /// </summary>
    private static readonly (string, string, DebugKey)[] InGamePage =
    [
        ("Button_DebugHud", "Text panels", DebugKey.None),
        ("Button_DebugToggleHudTemporarily", "Hide UI 10 s", DebugKey.None),
        ("Button_DebugDisplayFPS", "Frame rate", DebugKey.None),
        ("Button_DebugSkipToEndScreen", "Skip to end", DebugKey.None),
        ("Button_DebugPretendCompletedLevel", "Pretend done", DebugKey.None),
        ("Button_DebugToggleFixedCam", "Fixed camera", DebugKey.None),
        ("Button_DebugToggleSnow", "Snow layer", DebugKey.None),
        ("Button_DebugToggleRockBackwall", "Back wall", DebugKey.None),
        ("Button_DebugToggleFrontRockBlockages", "Front rocks", DebugKey.None),
        ("Button_DebugToggleBackgroundMoutains", "Far mountains", DebugKey.None),
        ("Button_DebugTogglePlayerRagdoll", "Climber", DebugKey.None),
        ("Button_DebugToggleGrappleScript", "Grapple", DebugKey.None),
        ("Button_DebugToggleLine", "Rope line", DebugKey.None),
        ("Button_DebugToggleFog", "Fog", DebugKey.None),
        ("Button_DebugToggleSkyDome", "Sky", DebugKey.None),
        ("Button_DebugToggleOcclusionCulling", "Occlusion", DebugKey.None),
        ("Button_DebugToggleHDR", "HDR", DebugKey.None),
        ("Button_DebugFPSMode", "30 fps mode", DebugKey.None),
        ("Button_DebugToggleLowScreenRes", "Low resolution", DebugKey.None),
        ("Button_DebugDisableShadow", "No shadows", DebugKey.DisableShadow),
        ("Button_DebugDisablePostProcessing", "No post", DebugKey.DisablePostProcessing),
        ("Button_DebugAddFunds", "+100 coins", DebugKey.None),
        ("Button_DebugAddAllGadgets", "+10 gadgets", DebugKey.None),
        ("Button_DebugResetAdTimers", "Reset ad timers", DebugKey.None),
        ("Button_DebugShowRewardedAd", "Rewarded ad", DebugKey.None),
        ("Button_DebugShowInterstitialAd", "Interstitial", DebugKey.None),
        (UIDebugHelper.ForceDebugButtonName, "Force", DebugKey.None),
    ];

    private static Entity BuildMenu()
    {
        var (root, menu) = Root("Canvas_DebugMenu", new DebugMenu());
        ScreenTemplates.Backdrop(root);
        // The title's offset and its height of 60, as set in Card, plus 24 units of air. A change
        // to the title's place in Card has to be repeated here.
        float top = Theme.Margin * 0.75f + 60f + 24f;
        // Both pages start at the same place on one card, so the taller one decides its height: 35
        // buttons against 27 give 1032 against 774. Neither page is hidden here; the choice
        // between them is left to the menu, which gets both.
        float height = top + MathF.Max(PageHeight(MainPage.Length), PageHeight(InGamePage.Length)) + Theme.Margin;
        var card = Card(root, height, "Debug");
        var close = Kit.IconButton(card, "ButtonClose", Icon.Close, Theme.TouchTarget).At(Anchor.TopRight, -Theme.Margin * 0.5f, -Theme.Margin * 0.5f);
        close.Button.OnClick.AddListener(menu.Button_Close);
        menu.m_MenuMain = Page(card, "MenuMain", top, MainPage);
        menu.m_MenuInGame = Page(card, "MenuInGame", top, InGamePage);
        root.Add(new UIDebugHelper { m_buttonGroup = card });
        return root;
    }

    // ---- the QA runner ----

    private static Entity BuildAutoQA()
    {
        var (root, qa) = Root("Canvas_DebugAutoQA", new DebugAutoQA());
        // The backdrop has an entity of its own beside the body, so the runner can show or hide
        // the two separately through m_bg and m_bodyNode.
        var bg = new Entity("Background", root);
        bg.AddComponent<RectTransform>().Fill();
        ScreenTemplates.Backdrop(bg);
        qa.m_bg = bg;

        var bodyRt = Kit.Node(root, "Body", Vector2.Zero).Fill();
        var body = bodyRt.Entity.AddComponent<CanvasGroup>();
        qa.m_bodyNode = body;
        // The rows below are placed by hand from the card's top: run button 120 to 220, caption
        // 250 to 294, field 304 to 394, keypad 410 to 728, toggle 752 to 824, jump 846 to 942.
        // Making one taller means moving those beneath it and checking the 980.
        var card = Card(bodyRt.Entity, 980f, "QA runner");
        var close = Kit.IconButton(card, "Button_Close", Icon.Close, Theme.TouchTarget).At(Anchor.TopRight, -Theme.Margin * 0.5f, -Theme.Margin * 0.5f);
        _ = close;

        var run = ToolButton(card, "Button_AutoRunning", "Play every level", ButtonRole.Primary, new Vector2(CardWidth - Theme.Margin * 2f, 100f)).At(Anchor.Top, 0f, -120f);
        if (run.Label is { } runLabel)
            runLabel.FontSize = runLabel.MaxSize = 40f;

        var caption = Kit.Label(card, "JumpCaption", "Jump to level", 32f, Theme.Navy, Theme.HeadingFont, TextAlign.Left);
        caption.RectTransform.Sized(400f, 44f).Pin(Anchor.TopLeft, Theme.Margin, -250f);
        var field = Kit.Tile(card, "LevelInput", new Vector2(CardWidth - Theme.Margin * 2f, 90f)).At(Anchor.Top, 0f, -304f);
        var typed = Kit.Label(field.Entity, "Text", DebugTextField.Placeholder, 48f, Theme.Navy, Theme.HeadingFont);
        typed.RectTransform.Fill(20f, 6f, 20f, 6f);
        var input = field.Entity.Add(new DebugTextField { m_label = typed, m_maxLength = 6 });
        qa.m_levelInput = input;

        // The keypad: 1 to 9, then back, 0 and clear.
        string[] keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "Back", "0", "Clear"];
        // The same sum as CellWidth, with the keypad's own fixed three columns.
        float keyWidth = (CardWidth - Theme.Margin * 2f - Gap * 2f) / 3f;
        for (int i = 0; i < keys.Length; i++)
        {
            // Declared inside the loop so that each digit's listener captures its own key. A
            // variable shared by the whole loop would make them all type the last value.
            string key = keys[i];
            var label = key switch { "Back" => "Del", "Clear" => "Clear", _ => key };
            // One-character keys are the digits; Back and Clear are longer and take the Locked
            // colours. Key "0" is index 10, so it lands in row 3, column 1, at -410 - 3 * 82 =
            // -656.
            var part = ToolButton(card, "Key_" + key, label, key.Length == 1 ? ButtonRole.Secondary : ButtonRole.Locked, new Vector2(keyWidth, 72f))
                .At(Anchor.TopLeft, Theme.Margin + i % 3 * (keyWidth + Gap), -410f - i / 3 * (72f + Gap));
            if (part.Label is { } keyLabel)
                keyLabel.FontSize = keyLabel.MaxSize = 34f;
            Action press = key switch
            {
                "Back" => input.Backspace,
                "Clear" => () => input.text = string.Empty,
                _ => () => input.Type(key),
            };
            part.Button.OnClick.AddListener(press);
        }

        var toggleRt = Kit.Node(card, "ToggleAll", new Vector2(CardWidth - Theme.Margin * 2f, 72f)).Pin(Anchor.Top, 0f, -752f);
        // The row has no picture of its own, so the hit area lets a touch anywhere along it reach
        // the toggle, not just one on the 64-unit box.
        toggleRt.Entity.Add(new HitArea());
        var box = Kit.Box(toggleRt.Entity, "Box", new RoundedBoxStyle(Theme.Tile, 16f));
        box.RectTransform.Sized(64f, 64f).Pin(Anchor.Left, 0f, 0f);
        var check = Kit.IconImage(box.Entity, "Check", Icon.Check, 48f, Theme.Blue);
        var toggleLabel = Kit.Label(toggleRt.Entity, "Label", "All pickups collected", 30f, Theme.Navy, Theme.BodyFont, TextAlign.Left);
        toggleLabel.RectTransform.Fill(84f, 4f, 0f, 4f);
        qa.m_IsAll = toggleRt.Entity.Add(new Toggle { Graphic = check, IsOn = true });

        var jump = ToolButton(card, "Button_JumpToLevel", "Jump", ButtonRole.Primary, new Vector2(CardWidth - Theme.Margin * 2f, 96f)).At(Anchor.Top, 0f, -846f);
        if (jump.Label is { } jumpLabel)
            jumpLabel.FontSize = jumpLabel.MaxSize = 40f;

        // Placed on the root and not in the body, so it can stay in view while the body's canvas
        // group is hidden. It starts inactive, and the runner holds it in m_stop to show it.
        var stop = Kit.TextButton(root, "Button_Stop", "Stop", ButtonRole.Primary, new Vector2(180f, 84f)).At(Anchor.TopRight, -Theme.Margin, -150f);
        stop.Button.OnClick.AddListener(qa.StopButton);
        qa.m_stop = stop.Entity;
        stop.Entity.SetActive(false);
        return root;
    }

    // ---- the level preview ----

    private static Entity BuildPreviewLevels()
    {
        var (root, preview) = Root("Canvas_DebugPreviewLevels", new DebugPreviewLevels());
        ScreenTemplates.Backdrop(root);
        var bodyRt = Kit.Node(root, "Body", Vector2.Zero).Fill();
        preview.m_bodyNode = bodyRt.Entity.AddComponent<CanvasGroup>();
        var card = Card(bodyRt.Entity, 1180f, "Level preview");
        var close = Kit.IconButton(card, "ButtonClose", Icon.Close, Theme.TouchTarget).At(Anchor.TopRight, -Theme.Margin * 0.5f, -Theme.Margin * 0.5f);
        preview.m_closeButton = close.Button;
        // Nine rows of 96 with their gaps take 944 of the 1040 units; a tenth would bring it to
        // 1050.
        var list = Kit.Node(card, "List", new Vector2(CardWidth - Theme.Margin * 2f, 1040f)).Pin(Anchor.Top, 0f, -120f);
        list.Entity.Add(new VerticalStack { Spacing = Gap, ChildAlignment = LayoutAlignment.UpperCenter });
        preview.m_contenNode = list.Transform;
        preview.m_buttonTemplate = Resources.LoadTemplate(PreviewButtonPath);
        return root;
    }

    /// <summary>
    /// One row for the preview list. The stack reads the root's preferred size from its layout
    /// element, while the button itself is the child "Face", so code that wants the button or its
    /// label must look below the root.
    /// </summary>
    private static Entity BuildPreviewButton()
    {
        var size = new Vector2(CardWidth - Theme.Margin * 2f, 96f);
        var root = new Entity("Button");
        root.AddComponent<RectTransform>().Sized(size);
        root.Add(new LayoutElement { PreferredWidth = size.X, PreferredHeight = size.Y });
        ToolButton(root, "Face", "Level", ButtonRole.Secondary, size).At(Anchor.Center);
        return root;
    }
}
