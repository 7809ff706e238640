/*
 * Builds two tutorial screens in code, as trees of entities rather than loaded layouts. Register
 * stores BuildGuide as the template for GuidePath, so the guide is built through the resource
 * system, while BuildDialogPanel takes its parent directly from the caller. Both methods pass the
 * parts they make to a controlling component, Guide or UIDialogPanel, through its fields, and that
 * component drives them afterwards. Children are added back to front, so the order of the Kit.Node
 * calls is also the drawing order.
 */
namespace Cragspur.Assets;

/// <summary>
/// The tutorials' shared screens: the guide overlay (a dim with a round hole, the touch mask over the target, the
/// tapping hand and the click mask above all) and the dialogue panel (a speech card with the speaker's portrait and
/// name, the line, and its continue and next buttons).
/// </summary>
internal static class TutorialTemplates
{
    public const string GuidePath = Guide.TemplatePath;
    public const string DialogPanelName = "UIDialogPanel";
    /// <summary>
    /// Serves both as the node's name in BuildGuide and as the channel path in ClickClip, so the
    /// clip finds its target only while the two agree; RipplePath works the same way.
    /// </summary>
    public const string HandPath = "Finger";
    public const string RipplePath = "Ripple";
    public static readonly Vector2 HandSize = new(128f, 128f);
    public static readonly Vector2 BubbleSize = new(690f, 230f);
    private const float DimAlpha = 0.72f;
    private const float PortraitSize = 168f;

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(GuidePath, BuildGuide);
        DialogPortraits.Register(runtime);
    }

    /// <summary>
    /// Built on first use, then shared by each guide, so changing the clip changes them all. The
    /// finger shrinks to 0.84 at 0.4 s, and the ripple, held at 0.01 until then, jumps to 0.35 at
    /// 0.45 s and spreads to 1.25 at 0.9 s, so the ring seems to come from the press.
    /// </summary>
    private static readonly Lazy<AnimationClip> ClickClip = new(() =>
        new ClipBuilder(new RigChannels()
                .Channel(HandPath, AnimatedProperty.ScaleX, 1f).Channel(HandPath, AnimatedProperty.ScaleY, 1f).Joint(HandPath)
                .Channel(RipplePath, AnimatedProperty.ScaleX, 1f).Channel(RipplePath, AnimatedProperty.ScaleY, 1f),
                Guide.ClickState, 1.1f, true)
            .Key(HandPath, AnimatedProperty.ScaleX, (0f, 1f), (0.25f, 1f), (0.4f, 0.84f), (0.55f, 1f), (1.1f, 1f))
            .Key(HandPath, AnimatedProperty.ScaleY, (0f, 1f), (0.25f, 1f), (0.4f, 0.84f), (0.55f, 1f), (1.1f, 1f))
            .RotZ(HandPath, 18f, 18f, 10f, 18f, 18f)
            .Key(RipplePath, AnimatedProperty.ScaleX, (0f, 0.01f), (0.4f, 0.01f), (0.45f, 0.35f), (0.9f, 1.25f), (1.1f, 0.01f))
            .Key(RipplePath, AnimatedProperty.ScaleY, (0f, 0.01f), (0.4f, 0.01f), (0.45f, 0.35f), (0.9f, 1.25f), (1.1f, 0.01f))
            .Build());

    /// <summary>
    /// The wider stroke reaches 27 + 2.5 = 29.5 from the centre, inside the 32 that the view box
    /// allows, so the ring is not clipped.
    /// </summary>
    private static string RingSvg() =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 64\" width=\"64\" height=\"64\">"
        + "<circle cx=\"32\" cy=\"32\" r=\"27\" fill=\"#ffffff\" fill-opacity=\"0.18\" stroke=\"#ffffff\" stroke-width=\"5\"/>"
        + "<circle cx=\"32\" cy=\"32\" r=\"27\" fill=\"none\" stroke=\"#ff9d2e\" stroke-width=\"2\"/></svg>";

    public static Entity BuildGuide()
    {
        var root = new Entity(Guide.ObjectName);
        root.AddComponent<RectTransform>().Fill();
        var group = root.AddComponent<CanvasGroup>();
        var guide = root.Add(new Guide());
        // The guide starts fully transparent; Guide holds the group and can raise its alpha.
        group.Alpha = 0f;
        guide.m_group = group;

        var dim = Kit.Node(root, "Overlay", Vector2.Zero).Fill();
        // The hole starts with radius 0, so the dim is unbroken until the radius is set through
        // m_overlay.
        guide.m_overlay = dim.Entity.Add(new HoleMask { Color = Theme.Navy.WithAlpha(DimAlpha), RaycastTarget = false, HoleRadius = 0f });

        var maskRt = Kit.Node(root, "TouchMask", new Vector2(100f, 100f));
        guide.mask = maskRt.Entity.Add(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = false });
        maskRt.Entity.Add(new ClickPassEvent());

        var hand = Kit.Node(root, "Hand", Vector2.Zero);
        // Added before the finger so that the ring lies beneath it.
        var ripple = Kit.Node(hand.Entity, RipplePath, new Vector2(120f, 120f));
        ripple.Entity.Add(new Image { RaycastTarget = false });
        ripple.Entity.Add(ScaledSprite.ForSvg(RingSvg(), new Vector2(120f, 120f)));
        // The fingertip is the hand's pivot, so the hand touches the point it is put at.
        var finger = Kit.Node(hand.Entity, HandPath, HandSize);
        // Scaling and turning also work about the pivot, so the fingertip stays on the target
        // while ClickClip shrinks and tilts the hand.
        finger.Pivot = new Vector2(0.48f, 0.97f);
        finger.AnchoredPosition = Vector2.Zero;
        var fingerImage = Kit.IconImage(finger.Entity, "Picture", Icon.Finger, HandSize);
        fingerImage.RectTransform.Fill();
        fingerImage.RaycastTarget = false;
        // The animator sits on the hand because the clip's paths are the names of the hand's
        // direct children. It does not start the clip by itself; Guide gets it as tap.
        var animator = hand.Entity.Add(new Animator { PlayDefaultOnStart = false });
        animator.AddClip(ClickClip.Value);
        animator.DefaultState = Guide.ClickState;
        guide.tap = animator;
        hand.Entity.SetActive(false);

        // Added last to lie over the dim, the touch mask and the hand.
        var click = Kit.Node(root, TutorialBase.ClickMaskName, Vector2.Zero).Fill();
        click.Entity.Add(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = false });
        return root;
    }

    /// <summary>The dialogue panel, under the UI root's shared notices.</summary>
    public static Entity BuildDialogPanel(Transform parent)
    {
        var (root, panel) = ScreenTemplates.FullScreen(DialogPanelName, new UIDialogPanel { m_FadeTime = 6f });
        // Passing false keeps the root's local placement under the new parent instead of
        // preserving its world position.
        root.Transform.SetParent(parent, false);
        root.Add(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = false });

        var band = Kit.Node(root, "Background", Vector2.Zero);
        // The anchors span the parent's full width at half its height, so the band follows the
        // screen's width with a size of zero.
        band.AnchorMin = new Vector2(0f, 0.5f);
        band.AnchorMax = new Vector2(1f, 0.5f);
        band.AnchoredPosition = new Vector2(0f, P_DialogManager.HintHeight);
        var bandImage = band.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.35f), RaycastTarget = false });
        panel.m_Image_Background = bandImage;

        var dialog = Kit.Node(root, "Dialog", BubbleSize);
        panel.m_Dialog = dialog.Transform;
        var bubble = Kit.Box(dialog.Entity, "Bubble", Theme.CardStyle);
        bubble.RaycastTarget = false;
        var tail = Kit.IconImage(dialog.Entity, "Tail", Icon.BubbleTail, 46f, Theme.Card);
        tail.RectTransform.Pin(Anchor.TopLeft, 150f, 34f);
        tail.RaycastTarget = false;

        var portrait = Kit.Node(dialog.Entity, "Icon", new Vector2(PortraitSize, PortraitSize)).Pin(Anchor.TopLeft, -6f, 62f);
        panel.m_Image_Icon = portrait.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });

        var name = Kit.Label(dialog.Entity, "Name", string.Empty, Theme.SmallSize, Theme.Orange, Theme.HeadingFont, TextAlign.Left);
        // The name runs from -18 down to -58, and the line starts at -60 just below it. Both start
        // at 180, clear of the portrait, which ends at -6 + 168 = 162.
        name.RectTransform.Sized(470f, 40f).Pin(Anchor.TopLeft, 180f, -18f);
        name.RaycastTarget = false;
        panel.m_localize_name = name.Entity.Add(new LocalizedText());

        var line = Kit.Label(dialog.Entity, "Text", string.Empty, UIDialogPanel.FontSize, Theme.Navy, Theme.BodyFont, TextAlign.TopLeft, wrap: true);
        line.RectTransform.Sized(480f, 150f).Pin(Anchor.TopLeft, 180f, -60f);
        line.RaycastTarget = false;
        panel.m_localize_context = line.Entity.Add(new LocalizedText { Target = line });

        var next = Kit.TextButton(dialog.Entity, "ButtonContinue", string.Empty, ButtonRole.Primary, new Vector2(230f, 88f)).At(Anchor.BottomRight, -16f, -40f);
        // The button is made with an empty label, which takes its text from this term.
        Art.Term(next.Label!, "Dialog_Continue");
        panel.m_Button_Continue = next.Button;
        // Shares the bottom-right corner with the continue button; the panel holds both.
        var arrow = Kit.IconButton(dialog.Entity, "ButtonNext", Icon.Play, 92f, ButtonRole.Primary).At(Anchor.BottomRight, -12f, -36f);
        panel.m_Button_Next = arrow.Button;

        return root;
    }
}
