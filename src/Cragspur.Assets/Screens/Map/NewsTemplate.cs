/*
 * Builds the zone news card as an inactive entity tree and registers the builder under Path, the
 * same key MapTemplates.Screens uses to load it. Build creates the UIMapScreenSharePanel first,
 * then hands it the picture, title, message, toolbar and animator through its fields. The picture,
 * title and message get no content here, while the kicker and Go take fixed terms. MapClips
 * supplies the entrance clip, which ties the card's name and the panel's AniReady method to this
 * tree.
 */
namespace Cragspur.Assets;

/// <summary>
/// The zone news: a card with the zone's picture, its headline and story, and Go under them. There is no sharing
/// here, so the share button's place is an empty spot that keeps the tutorials' marker.
/// </summary>
internal static class NewsTemplate
{
    public const string Path = "UI/Map/UIMapScreenSharePanel";
    private static readonly Vector2 CardSize = new(650f, 860f);

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    public static Entity Build()
    {
        var (root, panel) = ScreenTemplates.FullScreen("UIMapScreenSharePanel", new UIMapScreenSharePanel());
        ScreenTemplates.Backdrop(root);
        // The clip's keys find the card by this name from the root that holds the animator, so the
        // card must stay a direct child of the root and keep the shared constant.
        var card = Kit.Panel(root, MapClips.NewsCardPath, CardSize).Entity;
        var kicker = Kit.Label(card, "Kicker", string.Empty, Theme.SmallSize, Theme.Orange, Theme.HeadingFont);
        kicker.RectTransform.Sized(560f, 40f).Pin(Anchor.Top, 0f, -Theme.Margin);
        Art.Term(kicker, "News_Kicker");
        var picture = Kit.Node(card, "Picture", MapArt.NewsSize).Pin(Anchor.Top, 0f, -Theme.Margin - 50f);
        panel.m_ImagePicture = picture.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var title = Kit.Label(card, "Title", string.Empty, Theme.HeadingSize * 0.85f, Theme.Navy, Theme.HeadingFont, TextAlign.Center, wrap: true);
        // Offsets stack from the card's top: the picture starts at Margin + 50, this title 10
        // below its foot, and the message 5 below the title's 120.
        title.RectTransform.Sized(580f, 120f).Pin(Anchor.Top, 0f, -Theme.Margin - 60f - MapArt.NewsSize.Y);
        panel.m_TextTitle = title.Entity.Add(new LocalizedText());
        var message = Kit.Label(card, "Message", string.Empty, Theme.BodySize - 2f, Theme.Locked, Theme.BodyFont, TextAlign.Center, wrap: true);
        message.RectTransform.Sized(570f, 170f).Pin(Anchor.Top, 0f, -Theme.Margin - 185f - MapArt.NewsSize.Y);
        panel.m_TextMessage = message.Entity.Add(new LocalizedText());

        var (toolbar, group) = Art.Panel(card, "Toolbar", new UIGroup());
        panel.m_UIGroupToolbar = group;
        // The paper itself can be tapped to go, as Go can; its touch area spans the paper's width from side to side.
        var paperArea = Kit.Node(toolbar, "PaperArea", Vector2.Zero).Fill();
        var paper = Kit.Node(paperArea.Entity, "ButtonPaper", Vector2.Zero);
        // Anchors from 0.28 to 1 leave out the lowest 28 percent, where Go and the share spot are
        // pinned. The negative SizeDelta takes one Margin off each side.
        paper.AnchorMin = new Vector2(0f, 0.28f);
        paper.AnchorMax = new Vector2(1f, 1f);
        paper.SizeDelta = new Vector2(-2f * Theme.Margin, 0f);
        paper.AnchoredPosition = Vector2.Zero;
        var paperImage = paper.Entity.Add(new Image { Color = Color.White.WithAlpha(0f) });
        var paperButton = paper.Entity.Add(new Button { TargetGraphic = paperImage, UseColorTint = false, PressedScale = 1f });
        paperButton.OnClick.AddListener(panel.ButtonGo);
        paper.Entity.Add(new UIButtonHelper());
        paper.Entity.Add(new TutorialObject { m_TutorialIndexs = ["newspaper"] });
        var go = Kit.PrimaryButton(toolbar, "ButtonGo", string.Empty).At(Anchor.Bottom, 0f, Theme.Margin);
        Art.Term(go.Label!, "News_Go");
        go.Button.OnClick.AddListener(panel.ButtonGo);
        go.Entity.Add(new TutorialObject { m_TutorialIndexs = ["newsback"] });
        var share = Kit.Node(toolbar, "SharePlace", new Vector2(Theme.TouchTarget, Theme.TouchTarget)).Pin(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        share.Entity.Add(new TutorialObject { m_TutorialIndexs = ["share"] });

        var animator = root.Add(new Animator { PlayDefaultOnStart = false });
        MapClips.AddNewsShow(animator);
        panel.m_AniShow = animator;
        root.SetActive(false);
        return root;
    }
}
