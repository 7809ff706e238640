/*
 * Builds the entity tree of the message box and hands its working parts to one UIMessageBox.
 * Build, which ScreenTemplates registers as a template, lays a backdrop and then a card, and
 * stacks five groups of equal size in the card's content area, one for each kind of message. The
 * groups, texts and buttons the box needs are stored in its fields, and clicks are wired back to
 * its methods. The choice of group and the wording are left to the box.
 */
namespace Cragspur.Assets;

/// <summary>The message box: a pop-up card over a dim backdrop, with one content group for each kind of message.</summary>
internal static class MessageBoxTemplate
{
    private static readonly Vector2 CardSize = new(640f, 620f);
    private static readonly Vector2 ContentSize = new(560f, 300f);
    /// <summary>
    /// Both buttons use this size: 260 + 260 fills 520 of the 560 wide button row, leaving 40
    /// between them.
    /// </summary>
    private static readonly Vector2 SecondButtonSize = new(260f, 116f);
    private const float CloseButtonSize = 88f;
    private const float CoinIconSize = 64f;
    private const float GadgetIconSize = 160f;
    private const float ShareStarSize = 110f;

    public static Entity Build()
    {
        var (root, box) = ScreenTemplates.FullScreen("UIMessageBox", new UIMessageBox { m_isPopup = true });
        var backdrop = ScreenTemplates.Backdrop(root);
        // A tap beside the card goes to the box, which decides what it means; nothing is closed
        // here.
        backdrop.OnClick.AddListener(box.BackdropClick);

        var card = Kit.Panel(root, "Card", CardSize).Entity;
        // The groups share this one area and overlap, so two shown together would draw over each
        // other.
        var content = Kit.Node(card, "Content", ContentSize).Pin(Anchor.Top, 0f, -Theme.Margin * 2f).Entity;

        box.m_UIGroupMessage = ScreenTemplates.Group(content, "Message", ContentSize);
        box.m_TextMessage = Body(box.m_UIGroupMessage.Entity, "Text", ContentSize);

        box.m_UIGroupUseCoin = ScreenTemplates.Group(content, "UseCoin", ContentSize);
        var price = Kit.Node(box.m_UIGroupUseCoin.Entity, "Price", new Vector2(300f, 80f)).Pin(Anchor.Top).Entity;
        Kit.IconImage(price, "Coin", Icon.Coin, CoinIconSize).RectTransform.Pin(Anchor.Left);
        box.m_TextCoinCount = Kit.Label(price, "Count", string.Empty, Theme.HeadingSize, Theme.Navy, Theme.HeadingFont, TextAlign.Left);
        // 64 for the coin plus a gap of 16 starts the number at 80, leaving it 220 of the 300 wide
        // price row.
        box.m_TextCoinCount.RectTransform.Fill(CoinIconSize + 16f, 0f, 0f, 0f);
        // The price takes the top 80 and this text the bottom 200 of the 300 high group, so 20
        // stays free between them.
        box.m_TextCoinMsg = Body(box.m_UIGroupUseCoin.Entity, "Text", new Vector2(ContentSize.X, 200f));
        box.m_TextCoinMsg.RectTransform.Pin(Anchor.Bottom);

        box.m_UIGroupFreeGadget = ScreenTemplates.Group(content, "FreeGadget", ContentSize);
        var gadget = Kit.Node(box.m_UIGroupFreeGadget.Entity, "Gadget", new Vector2(GadgetIconSize, GadgetIconSize)).Entity;
        box.m_ImageGadget = gadget.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        box.m_TextGadgetCount = Kit.Label(box.m_UIGroupFreeGadget.Entity, "Count", string.Empty, Theme.HeadingSize, Theme.Navy, Theme.HeadingFont);
        box.m_TextGadgetCount.RectTransform.Pin(Anchor.Bottom);

        box.m_UIGroupShareContent = ScreenTemplates.Group(content, "Share", ContentSize);
        // The best height between a gold star and the new-best ribbon, so the card reads as a record worth showing.
        Kit.IconImage(box.m_UIGroupShareContent.Entity, "Star", Icon.Star, ShareStarSize, Theme.Gold).RectTransform.Pin(Anchor.Top);
        box.m_TextNewRecord = Kit.Label(box.m_UIGroupShareContent.Entity, "Record", string.Empty, Theme.TitleSize, Theme.Navy, Theme.HeadingFont);
        // Measured from the group's foot, the star spans 190 to 300, the record 85 to 175 and the
        // ribbon 10 to 70, so a gap of 15 stays between neighbours.
        box.m_TextNewRecord.RectTransform.Sized(ContentSize.X, 90f).Pin(Anchor.Center, 0f, -20f);
        var ribbon = Kit.Label(box.m_UIGroupShareContent.Entity, "NewRecord", string.Empty, Theme.HeadingSize, Theme.Orange, Theme.HeadingFont);
        ribbon.RectTransform.Sized(ContentSize.X, 60f).Pin(Anchor.Bottom, 0f, 10f);
        Art.Term(ribbon, "LevelEnd_NewRecord");

        box.m_UIGroupSendGadget = ScreenTemplates.Group(content, "SendGadget", ContentSize);
        Kit.IconImage(box.m_UIGroupSendGadget.Entity, "Gift", Icon.Check, GadgetIconSize * 0.6f, Theme.Blue);

        box.m_TextTip = Kit.Label(card, "Tip", string.Empty, Theme.SmallSize, Theme.Locked, Theme.BodyFont, TextAlign.Center, wrap: true);
        // The button row's top lies at its height plus one margin, so this offset keeps the tip
        // half a margin above it.
        box.m_TextTip.RectTransform.Sized(ContentSize.X, 80f).Pin(Anchor.Bottom, 0f, Theme.PrimaryButtonSize.Y + Theme.Margin * 1.5f);

        var buttons = Kit.Node(card, "Buttons", new Vector2(ContentSize.X, Theme.PrimaryButtonSize.Y)).Pin(Anchor.Bottom, 0f, Theme.Margin).Entity;
        var second = Kit.TextButton(buttons, "Button2", string.Empty, ButtonRole.Secondary, SecondButtonSize);
        second.Rect.Pin(Anchor.Left);
        box.m_Button2 = second.Button;
        box.m_TextButton2 = second.Label;
        second.Button.OnClick.AddListener(box.Button2Click);
        var first = Kit.PrimaryButton(buttons, "Button1", string.Empty, SecondButtonSize);
        first.Rect.Pin(Anchor.Right);
        box.m_Button1 = first.Button;
        box.m_TextButton1 = first.Label;
        first.Button.OnClick.AddListener(box.Button1Click);

        var close = Kit.IconButton(card, "Close", Icon.Close, CloseButtonSize);
        close.Rect.Pin(Anchor.TopRight, -Theme.Margin * 0.5f, -Theme.Margin * 0.5f);
        box.m_ButtonClose = close.Button;
        close.Button.OnClick.AddListener(box.ButtonClose);
        return root;
    }

    /// <summary>
    /// The text comes back sized but not pinned, so a caller can still move it, as the coin message
    /// does.
    /// </summary>
    private static Text Body(Entity parent, string name, Vector2 size)
    {
        var text = Kit.Label(parent, name, string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        text.RectTransform.Sized(size);
        return text;
    }
}
