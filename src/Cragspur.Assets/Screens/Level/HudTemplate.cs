/*
 * Builds the panel shown over a climb, plus two free-standing pieces, the objective pill and the
 * star icon. `Build` makes the root with its `Hud` component, then adds one part after another and
 * stores what the helpers return in the component's fields; `EndlessCount` also writes two of
 * those fields itself. The star row and the endless count share one pill, and the limit clock and
 * the height share one place at the top centre, so showing both of a pair draws them over each
 * other. Positions are fixed offsets worked out from each other's sizes, so a changed size usually
 * moves a neighbour's numbers too.
 */
namespace Cragspur.Assets;

/// <summary>
/// The panel over a climb: a glass pill of the level's stars at the top left with the gadgets worn below it, the pause
/// button at the top right, a limited level's clock at the top centre, and endless mode's height and notices.
/// </summary>
internal static class HudTemplate
{
    private const float StarSize = 60f;
    private const float PillPadding = 18f;
    private const float GadgetSlot = 64f;
    private const int GadgetSlots = 2;

    public static Entity Build()
    {
        var (root, hud) = ScreenTemplates.FullScreen("Hud", new Hud { m_ActiveOnStartup = true });
        hud.m_StarIconTemplate = Resources.LoadTemplate(LevelScreenTemplates.StarIcon);
        hud.m_MissionCounterTemplate = Resources.LoadTemplate(MissionHudTemplates.Counter);

        // Three stars of 60, two gaps of 8 (the 16) and 18 of padding at each end: 180 + 16 + 36 =
        // 232. `StarRating` repeats the 60 and the 8, so change them together.
        var pillWidth = StarSize * 3f + PillPadding * 2f + 16f;
        var pill = Kit.Node(root, "PickupDisplay", new Vector2(pillWidth, Theme.PillHeight)).Pin(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
        pill.Entity.AddComponent<CanvasGroup>();
        hud.m_UIGroupStarPickupDisplays = pill.Entity.Add(new UIGroup { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = false });
        Kit.Box(pill.Entity, "Back", new RoundedBoxStyle(Theme.Glass, Theme.PillHeight * 0.5f));
        hud.m_LevelStarRating = StarRating(pill.Entity);
        hud.m_UIGroupEndlessModeStarCount = EndlessCount(pill.Entity, hud);

        hud.UIGroup_GadgetItemShow = GadgetStrip(root);

        var pauseRt = Kit.Node(root, "Pause", new Vector2(Theme.IconButtonSize, Theme.IconButtonSize)).Pin(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        var pause = Kit.IconButton(pauseRt.Entity, "ButtonPause", Icon.Pause);
        pause.Rect.Fill();
        pause.Button.OnClick.AddListener(hud.ButtonPause);

        hud.m_UIGroupLimitLevel = LimitTimer(root);
        (hud.m_HeightReached, hud.m_Text_HeightReached) = Height(root);

        var stage = ScreenTemplates.Group(root, "NewStageReached", new Vector2(560f, 90f));
        stage.RectTransform().Pin(Anchor.Top, 0f, -260f);
        Kit.Box(stage.Entity, "Back", new RoundedBoxStyle(Theme.Glass, 45f));
        var stageText = Kit.Label(stage.Entity, "Text", string.Empty, Theme.BodySize, Theme.Gold, Theme.HeadingFont);
        stageText.RectTransform.Fill(20f, 4f, 20f, 4f);
        hud.m_UIGroupEndlessModeNewStageReached = stage;
        hud.m_ParamEndlessModeNewStageReached = stageText.Entity.Add(new LocalizedText { Term = "EndlessMode_NewStageReached" });

        // Pinned 120 below the new-stage notice, which is 90 tall, so the two do not cover each
        // other when both are up.
        var best = ScreenTemplates.Group(root, "BeatBestHeight", new Vector2(560f, 130f));
        best.RectTransform().Pin(Anchor.Top, 0f, -380f);
        Kit.Box(best.Entity, "Back", new RoundedBoxStyle(Theme.Glass, 45f));
        hud.m_TextEndlessModeBeatBestHeight = Kit.Label(best.Entity, "Text", string.Empty, Theme.BodySize, Theme.Gold, Theme.HeadingFont, TextAlign.Center, wrap: true);
        hud.m_TextEndlessModeBeatBestHeight.RectTransform.Fill(20f, 8f, 20f, 8f);
        hud.m_UIGroupEndlessModeBeatBestHeight = best;

        var sosRt = Kit.Node(root, "SOS", new Vector2(200f, 100f)).Pin(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        sosRt.Entity.AddComponent<CanvasGroup>();
        hud.m_UIGroupSOS = sosRt.Entity.Add(new UIGroup());
        var sos = Kit.TextButton(sosRt.Entity, "ButtonSOS", "SOS", ButtonRole.Primary, new Vector2(200f, 100f));
        sos.Button.OnClick.AddListener(hud.ButtonSOS);
        return root;
    }

    /// <summary>
    /// Lays three empty anchors in a centred row of 196 and hands them over from left to right;
    /// array index 0 is the leftmost star. The icons themselves are not made here: the component
    /// gets the template and the anchors.
    /// </summary>
    private static LevelStarRating StarRating(Entity pill)
    {
        var row = Kit.Node(pill, "LevelStarRating", new Vector2(StarSize * 3f + 16f, StarSize)).Pin(Anchor.Center);
        row.Entity.AddComponent<CanvasGroup>();
        var anchors = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            var a = Kit.Node(row.Entity, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(StarSize, StarSize));
            // Each step is a star plus a gap of 8, giving x = 0, 68 and 136; the last star then
            // ends at 196, the row's width.
            a.Pin(Anchor.Left, i * (StarSize + 8f), 0f);
            anchors[i] = a.Transform;
        }
        return row.Entity.Add(new LevelStarRating
        {
            m_ActiveOnStartup = true,
            m_BlocksRayCastsWhenActive = false,
            m_StarPositionAnchors = anchors,
            m_StarIconTemplate = Resources.LoadTemplate(LevelScreenTemplates.StarIcon),
        });
    }

    /// <summary>
    /// Fills the same pill as the star row. The icon place is an empty anchor, and both it and the
    /// count label go straight into the `Hud`, while the group that shows or hides them together is
    /// returned.
    /// </summary>
    private static UIGroup EndlessCount(Entity pill, Hud hud)
    {
        var group = ScreenTemplates.Group(pill, "EndlessCount", Vector2.Zero);
        group.RectTransform().Fill();
        var anchor = Kit.Node(group.Entity, "Icon", new Vector2(StarSize, StarSize)).Pin(Anchor.Left, PillPadding, 0f);
        hud.m_AnchorStarCountForEndlessMode = anchor.Transform;
        hud.m_PickupCount = Kit.Label(group.Entity, "Count", "0", 44f, Theme.White, Theme.HeadingFont, TextAlign.Left);
        // The number starts at 18 + 60 + 14 = 92, clear of the icon's place.
        hud.m_PickupCount.RectTransform.Fill(PillPadding + StarSize + 14f, 4f, PillPadding, 4f);
        return group;
    }

    /// <summary>
    /// Makes a fixed number of picture slots without sprites; position in `ListGadgetIcon` follows
    /// the slots from left to right. The strip hangs 16 below the star pill, so its offset includes
    /// the pill's height.
    /// </summary>
    private static GadgetItemShow GadgetStrip(Entity root)
    {
        var strip = Kit.Node(root, "GadgetItemShow", new Vector2(GadgetSlot * GadgetSlots + 20f, 73f))
            .Pin(Anchor.TopLeft, Theme.Margin, -Theme.Margin - Theme.PillHeight - 16f);
        // The top-left pivot keeps that corner in place if the strip's size changes, so it grows
        // to the right and down.
        strip.Pivot = new Vector2(0f, 1f);
        strip.Entity.AddComponent<CanvasGroup>();
        Kit.Box(strip.Entity, "Back", new RoundedBoxStyle(Theme.Glass, 24f));
        var icons = new List<Image>();
        for (int i = 0; i < GadgetSlots; i++)
        {
            // Slots start at 14 and 78 and are 56 wide, so the second ends at 134 and leaves 14
            // free in the 148-wide strip, the same as on the left.
            var slot = Kit.Node(strip.Entity, "Gadget" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(56f, 56f))
                .Pin(Anchor.Left, 14f + i * GadgetSlot, 0f);
            icons.Add(slot.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false }));
        }
        return strip.Entity.Add(new GadgetItemShow { m_BlocksRayCastsWhenActive = false, IconBg = strip, ListGadgetIcon = icons });
    }

    /// <summary>
    /// The group returned to `Build` shows or hides the whole clock, while `UIGroup_LimitTimer` on
    /// the same entity holds the three texts. The warning label covers both number labels and
    /// starts hidden.
    /// </summary>
    private static UIGroup LimitTimer(Entity root)
    {
        var rt = Kit.Node(root, "LimitTimer", new Vector2(240f, 110f)).Pin(Anchor.Top, 0f, -Theme.Margin);
        rt.Entity.AddComponent<CanvasGroup>();
        var group = rt.Entity.Add(new UIGroup { m_BlocksRayCastsWhenActive = false });
        Kit.Box(rt.Entity, "Back", new RoundedBoxStyle(Theme.Glass, 40f));
        var seconds = Kit.Label(rt.Entity, "Seconds", "0", 64f, Theme.White, Theme.HeadingFont, TextAlign.Right);
        seconds.RectTransform.Fill(16f, 8f, 96f, 8f);
        var tenths = Kit.Label(rt.Entity, "Tenths", ".0", 40f, Theme.PaleText, Theme.HeadingFont, TextAlign.Left);
        // The seconds are right-aligned and end at 240 - 96 = 144; the tenths start at 146 and are
        // left-aligned, so the decimal part stays put while the whole seconds grow to the left.
        tenths.RectTransform.Fill(146f, 14f, 16f, 14f);
        var warning = Kit.Label(rt.Entity, "Warning", string.Empty, 76f, Theme.Orange, Theme.HeadingFont);
        warning.RectTransform.Fill(8f, 4f, 8f, 4f);
        warning.Entity.SetActive(false);
        rt.Entity.Add(new UIGroup_LimitTimer { m_LimitLevelText = seconds, m_TextLevelTimeAfterDecimal = tenths, m_LimitLevelRed = warning });
        return group;
    }

    /// <summary>
    /// Returns the entity as well as the number because the pill has no group: it starts inactive
    /// and must be switched on by its entity.
    /// </summary>
    private static (Entity, Text) Height(Entity root)
    {
        var rt = Kit.Node(root, "HeightReached", new Vector2(240f, Theme.PillHeight)).Pin(Anchor.Top, 0f, -Theme.Margin);
        Kit.Box(rt.Entity, "Back", new RoundedBoxStyle(Theme.Glass, Theme.PillHeight * 0.5f));
        var value = Kit.Label(rt.Entity, "Metres", "0", 44f, Theme.White, Theme.HeadingFont, TextAlign.Right);
        value.RectTransform.Fill(16f, 4f, 80f, 4f);
        var unit = Kit.Label(rt.Entity, "Unit", string.Empty, Theme.BodySize, Theme.PaleText, Theme.HeadingFont, TextAlign.Left);
        // The number ends at 240 - 80 = 160 and the unit starts at 168, so the gap of 8 holds
        // however many digits there are.
        unit.RectTransform.Fill(168f, 4f, 16f, 4f);
        Art.Term(unit, "Hud_Metres");
        rt.Entity.SetActive(false);
        return (rt.Entity, value);
    }

    /// <summary>An endless climb's goal in a glass pill under the top of the screen, until the first shot.</summary>
    public static Entity BuildObjective()
    {
        // Built without a parent, so it carries its own size and pin instead of taking them from a
        // node of the panel.
        var root = new Entity("LevelObjective");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(600f, 90f);
        rt.Pin(Anchor.Top, 0f, -150f);
        root.AddComponent<CanvasGroup>();
        var objective = root.Add(new LevelObjective { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = false });
        Kit.Box(root, "Back", new RoundedBoxStyle(Theme.Glass, 45f));
        objective.m_TextObjective = Kit.Label(root, "Text", string.Empty, Theme.BodySize, Theme.Gold, Theme.HeadingFont);
        objective.m_TextObjective.RectTransform.Fill(24f, 4f, 24f, 4f);
        return root;
    }

    /// <summary>One star of the climb: gold when found, a dark outline until then.</summary>
    public static Entity BuildStarIcon()
    {
        var root = new Entity("StarIcon");
        root.AddComponent<RectTransform>().Fill();
        // Both looks are built in full, one on top of the other, each under its own group, so a
        // change of state is a change of groups and not of sprites.
        var earned = Group(root, "Earned");
        var grey = Group(root, "Grey");
        var gold = Kit.IconImage(earned.Entity, "Star", Icon.Star, StarSize);
        var dark = Kit.IconImage(grey.Entity, "Star", Icon.StarEmpty, StarSize, new Color(0.55f, 0.6f, 0.8f, 0.9f));
        var bonusEarned = Kit.IconImage(earned.Entity, "Bonus", Icon.Check, StarSize * 0.8f, Theme.Gold);
        var bonusGrey = Kit.IconImage(grey.Entity, "Bonus", Icon.Check, StarSize * 0.8f, Theme.Locked);
        var custom = Kit.Node(earned.Entity, "Custom", new Vector2(StarSize, StarSize)).Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        custom.Entity.SetActive(false);
        // A fresh icon has the normal level's look until the row is set for its level.
        bonusEarned.Entity.SetActive(false);
        bonusGrey.Entity.SetActive(false);
        earned.m_FadeTimeScaleTransition = 0.35f;
        // Overshoots before it settles: 0 at the start, 1.35 at 60 % of the way, then back to 1 at
        // the end.
        earned.m_TransitionAnim = Curve.Polyline((0f, 0f), (0.6f, 1.35f), (1f, 1f));
        // In `m_Human` and `m_Bonus` index 0 sits under the earned group and index 1 under the
        // grey one, so keep that order. The custom picture has an earned form only.
        root.Add(new StarIcon
        {
            m_UIGroupStarEarned = earned,
            m_UIGroupStarGreyedOut = grey,
            m_Human = [gold.Entity, dark.Entity],
            m_Bonus = [bonusEarned.Entity, bonusGrey.Entity],
            m_Customs = [custom],
        });
        return root;
    }

    /// <summary>
    /// Hides the class's need for a `CanvasGroup` beside each `UIGroup`; zero size is fine because
    /// the node is stretched over its parent.
    /// </summary>
    private static UIGroup Group(Entity parent, string name)
    {
        var rt = Kit.Node(parent, name, Vector2.Zero).Fill();
        rt.Entity.AddComponent<CanvasGroup>();
        return rt.Entity.Add(new UIGroup { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = false });
    }
}

internal static class GroupPlacing
{
    /// <summary>
    /// The null check is waived, so call it only for a group whose entity has a `RectTransform`;
    /// otherwise the caller gets null and fails on its first use.
    /// </summary>
    public static RectTransform RectTransform(this UIGroup group) => group.Entity.GetComponent<RectTransform>()!;
}
