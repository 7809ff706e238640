/*
 * Builds the offer to continue after a fall and connects it to FailMenu. Everything hangs under
 * one Content node that the menu holds, with the backdrop behind the card. The countdown ring and
 * the buttons are separate groups with their own pop-in curves, so they can appear at different
 * moments. The encouragement and the endless heights share one place on the card, and the heights
 * start hidden. Taps go to three handlers: the backdrop hurries the countdown, and the two buttons
 * continue or skip.
 */
namespace Cragspur.Assets;

/// <summary>
/// The resurrection offer: over the greyed world, a card with the encouragement (or the endless heights), the
/// countdown in a gold ring that counts faster when tapped, Continue as the main action and "No thanks" under it.
/// </summary>
internal static class FailMenuTemplate
{
    private const float RingSize = 200f;
    /// <summary>
    /// Height of the space shared by the message and the heights. Together with the ring, gaps and
    /// foot room it sets the card's height: 36 + 110 + 22 + 200 + 44 = 412, plus half the banner.
    /// </summary>
    private const float MessageHeight = 110f;
    private const float RingGap = 22f;
    private const float FootRoom = 44f;

    /// <summary>Tall enough for the banner, the message (or the heights in its place) and the ring, and no more.</summary>
    private static readonly Vector2 CardSize = new(640f, Theme.BannerSize.Y * 0.5f + 36f + MessageHeight + RingGap + RingSize + FootRoom);
    private const float WorldVeilAlpha = 0.25f;

    public static Entity Build()
    {
        var (root, menu) = ScreenTemplates.FullScreen("FailMenu", new FailMenu());
        var content = Kit.Node(root, "Content", Vector2.Zero).Fill().Entity;
        menu.m_contentNode = content;
        var backdrop = ScreenTemplates.Backdrop(content);
        // A tap outside the card speeds the countdown up instead of dismissing the offer.
        backdrop.OnClick.AddListener(menu.Button_FastCountdown);
        // A lighter veil than other pop-ups, so the greyed world of the fall shows through.
        if (backdrop.TargetGraphic is { } veil)
            veil.Color = Theme.Navy.WithAlpha(WorldVeilAlpha);

        var card = Kit.Panel(content, "Card", CardSize).At(Anchor.Center, 0f, 80f).Entity;
        // Raised by half its height, the banner straddles the card's top edge. That is why the
        // card's height and the text below allow for just half a banner.
        Art.Term(Kit.Heading(card, "Title", string.Empty, banner: true).At(Anchor.Top, 0f, Theme.BannerSize.Y * 0.5f).Text, "FailMenu_Title");

        var almost = Kit.Label(card, "AlmostReachedTop", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        almost.RectTransform.Sized(CardSize.X - 100f, MessageHeight).Pin(Anchor.Top, 0f, -Theme.BannerSize.Y * 0.5f - 36f);
        Art.Term(almost, "FailMenu_AlmostReachedTop");
        menu.m_TextAlmostReachedTop = almost.Entity;

        // Has the same size and position as the message above, so the two would overlap if both
        // were shown.
        var heights = Kit.Node(card, "Heights", new Vector2(CardSize.X - 100f, MessageHeight)).Pin(Anchor.Top, 0f, -Theme.BannerSize.Y * 0.5f - 36f).Entity;
        menu.m_Text_HeightClimbed = HeightLabels.Build(heights, Theme.HeadingSize);
        menu.m_Text_HeightClimbed.RectTransform.Sized(CardSize.X - 100f, 70f).Pin(Anchor.Top);
        menu.m_Text_HeightClimbedBest = Kit.Label(heights, "Best", string.Empty, Theme.SmallSize, Theme.Locked, Theme.BodyFont);
        menu.m_Text_HeightClimbedBest.RectTransform.Sized(CardSize.X - 100f, 40f).Pin(Anchor.Bottom);
        // Lies on the same bottom strip as the best height. With 70 units for the climbed height
        // and 40 for this line, the 110 of the node is used up.
        var record = Kit.Label(heights, "NewRecord", string.Empty, Theme.SmallSize, Theme.Orange, Theme.HeadingFont);
        record.RectTransform.Sized(CardSize.X - 100f, 40f).Pin(Anchor.Bottom);
        Art.Term(record, "GamePause_NewRecord");
        menu.m_newRecordNode = record.Entity;
        menu.m_heightNode = heights;
        heights.SetActive(false);

        // Anchored by its centre so that the scaling curve grows it in place. Its middle stands 44
        // + 100 = 144 units above the card's bottom edge.
        var ring = ScreenTemplates.Group(card, "RecoveryCountdown", new Vector2(RingSize, RingSize));
        // Centred for its pop-in, standing on the card's foot room.
        ring.Entity.GetComponent<RectTransform>()!.Pin(Anchor.Center, 0f, -CardSize.Y * 0.5f + FootRoom + RingSize * 0.5f);
        Kit.Box(ring.Entity, "Ring", new RoundedBoxStyle(Theme.Gold, RingSize * 0.5f) { ShadowBlur = 10f, ShadowOffset = Theme.ButtonShadowOffset, ShadowColor = Theme.Shadow });
        var inner = Kit.Node(ring.Entity, "Inner", Vector2.Zero).Fill(14f).Entity;
        // Filling with an inset of 14 leaves 172 units, and the radius of 86 is half of that, so
        // the face stays round inside the gold ring.
        Kit.Box(inner, "Face", new RoundedBoxStyle(Theme.Navy, (RingSize - 28f) * 0.5f));
        menu.m_TextRecoveryCountdown = Kit.Label(inner, "Seconds", "5", 110f, Theme.White, Theme.HeadingFont);
        menu.m_TextRecoveryCountdown.RectTransform.Fill(10f);
        // Grows from nothing to 1.2 at 60 percent of the time, then settles at full size.
        ring.m_TransitionAnim = Curve.Polyline((0f, 0f), (0.6f, 1.2f), (1f, 1f));
        ring.m_FadeTimeScaleTransition = 0.3f;
        menu.m_UIGroupRecoveryCountdown = ring;

        var buttons = ScreenTemplates.Group(content, "RecoveryButton", new Vector2(CardSize.X, 240f));
        // Placed from the centre of Content, not of the card, which stands 80 higher. The group's
        // middle is therefore 140 below the card's bottom edge and its top, 120 further up, is 20
        // below that edge.
        buttons.Entity.GetComponent<RectTransform>()!.Pin(Anchor.Center, 0f, -CardSize.Y * 0.5f - 60f);
        var resurrect = Kit.PrimaryButton(buttons.Entity, "Resurrect", string.Empty, new Vector2(420f, Theme.PrimaryButtonSize.Y));
        resurrect.Rect.Pin(Anchor.Top);
        Art.Term(resurrect.Label!, "FailMenu_Continue");
        resurrect.Button.OnClick.AddListener(menu.Resurrect);
        // Pinned to the bottom of the 240-unit group while Continue takes the top, so the group's
        // height sets the space between them.
        var skip = Kit.TextButton(buttons.Entity, "Button_SkipCountdown", string.Empty, ButtonRole.Secondary, new Vector2(300f, 96f));
        skip.Rect.Pin(Anchor.Bottom);
        Art.Term(skip.Label!, "FailMenu_NoThanks");
        skip.Button.OnClick.AddListener(menu.Button_SkipCountdown);
        buttons.m_TransitionAnim = Curve.Polyline((0f, 0f), (0.6f, 1.1f), (1f, 1f));
        buttons.m_FadeTimeScaleTransition = 0.3f;
        menu.m_UIGroupRecoveryButton = buttons;
        return root;
    }
}
