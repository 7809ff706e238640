/*
 * Builds the info pop-up and wires it to its UIGadgetSharePanel, which receives the image, text
 * and scroll parts and handles the share and close clicks. The backdrop is made before the card
 * and so lies behind it; tapping it closes the pop-up just as the close button does. Icon, title
 * and pictures are stacked from the top using GadgetArt's sizes, while the description and share
 * button are placed from the bottom.
 */
namespace Cragspur.Assets;

/// <summary>
/// The gadget's info pop-up: its icon and name over a carousel of pictures, the description below, and the share
/// and close buttons, on a card over a dim backdrop.
/// </summary>
internal static class GadgetInfoTemplate
{
    private static readonly Vector2 CardSize = new(650f, 960f);
    /// <summary>
    /// Sets both the width of the strip and the number of images, which have to agree.
    /// </summary>
    private const int PictureSlots = 3;

    public static Entity Build()
    {
        var (root, panel) = ScreenTemplates.FullScreen("UIGadgetSharePanel", new UIGadgetSharePanel
        {
            m_isPopup = true,
            m_BlocksRayCastsWhenActive = true,
            m_FadeTimeScaleTransition = 0.5f,
        });
        var backdrop = ScreenTemplates.Backdrop(root);
        backdrop.OnClick.AddListener(panel.ButtonClose);
        var card = Kit.Panel(root, "Card", CardSize).Entity;

        var iconRt = Kit.Node(card, "Icon", GadgetArt.IconSize).Pin(Anchor.Top, 0f, -Theme.Margin);
        panel.m_ImageIcon = iconRt.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // Starts 4 units below the icon and is 76 high, so it ends 80 below it. The pictures start
        // at 96, leaving a gap of 16.
        var title = Kit.Heading(card, "Title", string.Empty, size: new Vector2(CardSize.X - 160f, 76f)).At(Anchor.Top, 0f, -Theme.Margin - GadgetArt.IconSize.Y - 4f);
        panel.m_TextTitle = title.Text.Entity.Add(new LocalizedText());

        var view = Kit.Node(card, "Pictures", GadgetArt.PictureSize).Pin(Anchor.Top, 0f, -Theme.Margin - GadgetArt.IconSize.Y - 96f);
        view.Entity.Add(new RectMask());
        // The strip is 3 * 560 = 1680 wide inside a masked window of 560, so one picture shows at
        // a time.
        var content = Kit.Node(view.Entity, "Content", new Vector2(GadgetArt.PictureSize.X * PictureSlots, GadgetArt.PictureSize.Y));
        // With anchor and pivot at the left middle, x = 0 shows the first picture and x = -560 the
        // second.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < PictureSlots; i++)
        {
            var slot = Kit.Node(content.Entity, "Picture" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), GadgetArt.PictureSize).Pin(Anchor.Left, GadgetArt.PictureSize.X * i, 0f);
            // Images are added from left to right, so an index in m_Pictures is also the slot's
            // place in the strip.
            panel.m_Pictures.Add(slot.Entity.Add(new Image { RaycastTarget = false }));
        }
        // Both axes are off, so dragging does not move the strip.
        panel.m_ScrollRect = view.Entity.Add(new ScrollView { Content = content, Viewport = view, Horizontal = false, Vertical = false });

        var desc = Kit.Label(card, "Description", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        desc.RectTransform.Sized(CardSize.X - 90f, 180f).Pin(Anchor.Bottom, 0f, Theme.PrimaryButtonSize.Y + Theme.Margin * 2f);
        panel.m_TextDesc = desc.Entity.Add(new LocalizedText());
        panel.m_TextUnlock = Kit.Label(card, "Unlock", string.Empty, Theme.SmallSize, Theme.Locked);
        // Hidden from the start; the panel keeps the reference to it.
        panel.m_TextUnlock.Entity.SetActive(false);

        var share = Kit.TextButton(card, "ButtonShare", string.Empty, ButtonRole.Secondary, new Vector2(260f, 116f)).At(Anchor.Bottom, 0f, Theme.Margin);
        Art.Term(share.Label!, "Gadget_Share");
        share.Button.OnClick.AddListener(panel.ButtonShare);
        var close = Kit.IconButton(card, "Close", Icon.Close, Theme.TouchTarget).At(Anchor.TopRight, -Theme.Margin * 0.5f, -Theme.Margin * 0.5f);
        close.Button.OnClick.AddListener(panel.ButtonClose);
        return root;
    }
}
