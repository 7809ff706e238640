/*
 * Builds the newer-save notice once, hidden, under the given parent, and hands its text and update
 * button to a UIVersionTipPanel. Showing it takes two things: activating the entity and raising
 * the canvas group, which starts transparent and deaf to input.
 */
namespace Cragspur.Assets;

/// <summary>The notice that a save comes from a newer game: a card over a dim backdrop, with the update button.</summary>
internal static class VersionNoticeTemplate
{
    private static readonly Vector2 CardSize = new(620f, 520f);

    public static void Build(Transform parent)
    {
        var rt = new Entity("UIVersionTipPanel", parent.Entity).AddComponent<RectTransform>();
        rt.Fill();
        rt.Entity.Add(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        var dim = Kit.Node(rt.Entity, "Backdrop", Vector2.Zero).Fill();
        dim.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.6f) });

        var card = Kit.Panel(rt.Entity, "Card", CardSize).Entity;
        var heading = Kit.Label(card, "Heading", string.Empty, Theme.HeadingSize, Theme.Navy, Theme.HeadingFont);
        heading.RectTransform.Sized(CardSize.X - Theme.Margin * 2f, 80f).Pin(Anchor.Top, 0f, -Theme.Margin);
        Art.Term(heading, "TitleScreen_VersionTitle");

        var text = Kit.Label(card, "Text", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        // Starts 100 units below the heading's top; the heading is 80 high, so 20 units stay free
        // between them.
        text.RectTransform.Sized(CardSize.X - Theme.Margin * 2f, 220f).Pin(Anchor.Top, 0f, -Theme.Margin - 100f);
        Art.Term(text, "TitleScreen_VersionNotice");

        var update = Kit.PrimaryButton(card, "LoadBtn", string.Empty);
        Art.Term(update.Label!, "TitleScreen_Update");
        update.Rect.Pin(Anchor.Bottom, 0f, Theme.Margin);

        rt.Entity.Add(new UIVersionTipPanel { m_Text_Version = text, LoadBtn = update.Button });
        // Switched off last, once the panel component and its references are in place.
        rt.Entity.SetActive(false);
    }
}
