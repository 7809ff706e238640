/*
 * Builds the entity tree of one gadget card and hands its changeable parts to the UIGadgetItem on
 * the root, which also receives the taps on the card and the info button. Build runs from back to
 * front: glow, face, icon and labels, badges, mask, lock and info button. Siblings added later lie
 * above earlier ones, so this order decides both what is visible and what can be tapped.
 * GadgetTemplates registers the result and passes it to the choice screen as its card template.
 */
namespace Cragspur.Assets;

/// <summary>
/// A gadget's card: a white tile with the icon and name, its count in a navy pill, the marks for recommended,
/// equipped and free, and over it all, when the gadget cannot be chosen, a grey mask with a lock that takes the taps.
/// </summary>
internal static class GadgetCardTemplate
{
    public static readonly Vector2 Size = new(200f, 262f);
    private const float IconSize = 120f;
    /// <summary>
    /// Used twice for the glow: a negative fill pushes it 8 units past the card on every side, and
    /// the same 8 is added to the corner radius so the rim keeps an even width around the corners.
    /// </summary>
    private const float Border = 8f;

    public static Entity Build()
    {
        var root = new Entity("GadgetItem");
        root.AddComponent<RectTransform>().SizeDelta = Size;
        root.AddComponent<CanvasGroup>();
        var card = root.Add(new UIGadgetItem { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = true });

        // Must come before Background, whose face then covers the middle and leaves just the
        // orange rim showing.
        var border = Kit.Node(root, "SelectBorder", Vector2.Zero).Fill(-Border);
        Kit.Box(border.Entity, "Glow", new RoundedBoxStyle(Theme.Orange, Theme.ButtonRadius + Border)
        {
            ShadowBlur = 14f,
            ShadowColor = Theme.Orange.WithAlpha(0.5f),
        });
        card.m_ImageSelectBorder = border.Entity;

        var background = Kit.Node(root, "Background", Vector2.Zero).Fill();
        // The button, its hit area and the scaling helper sit together on Background, apart from
        // the badges and mask, which are its siblings.
        background.Entity.Add(new HitArea());
        var face = Kit.Box(background.Entity, "Face", new RoundedBoxStyle(Theme.Card, Theme.ButtonRadius)
        {
            Lip = Theme.CardLipHeight,
            LipColor = Theme.CardLip,
            ShadowBlur = Theme.ButtonShadowBlur,
            ShadowOffset = Theme.ButtonShadowOffset,
            ShadowColor = Theme.Shadow,
        });
        var select = background.Entity.Add(new Button { TargetGraphic = face });
        background.Entity.Add(new UIButtonHelper { m_scale = true });
        select.OnClick.AddListener(card.ButtonSelect);
        card.m_Background = background.Transform;

        // Taking no raycasts lets a tap on the picture reach the card's button beneath it.
        var iconRt = Kit.Node(root, "Icon", new Vector2(IconSize, IconSize)).Pin(Anchor.Top, 0f, -24f);
        card.m_ImageIcon = iconRt.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });

        // The icon ends 144 units from the top, which is 118 from the bottom of the 262-unit card.
        // The name fills 38 to 98 from the bottom, and the count's pill reaches up to 32.
        var name = Kit.Label(root, "Name", string.Empty, Theme.SmallSize, Theme.Navy, Theme.HeadingFont, TextAlign.Center, wrap: true);
        // Two lines of a long name stand between the icon and the count's pill, clear of both.
        name.RectTransform.Sized(Size.X - 20f, 60f).Pin(Anchor.Bottom, 0f, 38f);
        card.m_TextName = name.Entity.Add(new LocalizedText());

        var count = Kit.Node(root, "Count", new Vector2(78f, 46f)).Pin(Anchor.BottomRight, -8f, -14f);
        // A radius of 23 is half the 46-unit height, which makes the ends semicircles. The other
        // pills and discs on the card follow the same rule, so a change of height needs a change
        // of radius.
        Kit.Box(count.Entity, "Back", new RoundedBoxStyle(Theme.Navy, 23f) { ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        card.m_TextCount = Kit.Label(count.Entity, "Text", "0", Theme.SmallSize, Theme.White, Theme.HeadingFont);
        card.m_TextCount.RectTransform.Fill(8f, 2f, 8f, 2f);
        // The card receives the group's entity, so the pill and its number can be shown or hidden
        // together.
        card.m_UIGroupCount = count.Entity;

        var free = Kit.Node(root, "Free", new Vector2(96f, 46f)).Pin(Anchor.BottomLeft, 8f, -14f);
        Kit.Box(free.Entity, "Back", new RoundedBoxStyle(Theme.Gold, 23f) { ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        var freeText = Kit.Label(free.Entity, "Text", string.Empty, Theme.SmallSize, Theme.Navy, Theme.HeadingFont);
        freeText.RectTransform.Fill(8f, 2f, 8f, 2f);
        Art.Term(freeText, "Gadget_Free");
        card.m_IconFree = free.Entity;

        var check = Kit.Node(root, "Selected", new Vector2(58f, 58f)).Pin(Anchor.TopLeft, -10f, 10f);
        Kit.Box(check.Entity, "Disc", new RoundedBoxStyle(Theme.Orange, 29f) { Lip = 4f, LipColor = Theme.OrangeLip, ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        Kit.IconImage(check.Entity, "Check", Icon.Check, 34f).RectTransform.Pin(Anchor.Center, 0f, 2f);
        card.m_UIGroupSelect = check.Entity;

        var recommended = Kit.Node(root, "Recommended", new Vector2(150f, 44f)).Pin(Anchor.Top, 0f, 22f);
        Kit.Box(recommended.Entity, "Back", new RoundedBoxStyle(Theme.Blue, 22f) { Lip = 4f, LipColor = Theme.BlueLip, ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        var bestText = Kit.Label(recommended.Entity, "Text", string.Empty, Theme.SmallSize - 2f, Theme.White, Theme.HeadingFont);
        bestText.RectTransform.Fill(10f, 4f, 10f, 0f);
        Art.Term(bestText, "Gadget_Recommended");
        card.m_ImageRecommended = recommended.Entity;

        // The mask is a sibling above the card's button, never its child: a tap on it finds no button to press.
        var mask = Kit.Node(root, "DisableMask", Vector2.Zero).Fill();
        // Being a raycast target is what makes the mask stop taps. It covers the icon, name and
        // badges because they were added before it.
        var maskImage = mask.Entity.Add(new Image { Type = ImageType.Sliced, RaycastTarget = true, Color = Color.White });
        mask.Entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(Theme.Navy.WithAlpha(0.55f), Theme.ButtonRadius)));
        card.m_ImageDisableMask = maskImage;
        var lockRt = Kit.Node(root, "Lock", new Vector2(84f, 84f)).Pin(Anchor.Center, 0f, 10f);
        Kit.Box(lockRt.Entity, "Disc", new RoundedBoxStyle(Theme.Locked, 42f) { Lip = 5f, LipColor = Theme.LockedLip, ShadowBlur = 8f, ShadowColor = Theme.Shadow });
        Kit.IconImage(lockRt.Entity, "Icon", Icon.Lock, 46f).RectTransform.Pin(Anchor.Center, 0f, 3f);
        card.m_ImageLock = lockRt.Entity;

        // Added after the mask, so a gadget that cannot be chosen can still have its info opened.
        var info = Kit.IconButton(root, "ButtonInfo", Icon.Info, 60f).At(Anchor.TopRight, 12f, 12f);
        // The visible button is 60 units wide; this child gives it a touch area of the theme's
        // target size without enlarging the drawing.
        Kit.Node(info.Entity, "Touch", new Vector2(Theme.TouchTarget, Theme.TouchTarget)).Entity.Add(new HitArea());
        info.Button.OnClick.AddListener(card.ButtonInfo);
        return root;
    }
}
