/*
 * Builds the screen shown before a climb and hands its changing parts to UIChooseGadgetsScreen.
 * Build stores the card template and makes six empty places for cards. The toolbar's left side
 * holds four things in one spot: the offer button, the cooldown, the free-pick prompt and the note
 * that the gadget was taken. The offer alone starts active, and the screen must show one at a
 * time, as they would cover one another. Play and the offer call the screen's own methods.
 */
namespace Cragspur.Assets;

/// <summary>
/// The gadget choice before a climb, authored in the pose its opening animation ends in: the heading with the
/// level's name, a card holding the six gadget places in two rows of three, and a toolbar at the foot with the free
/// gadget offer beside Play. The cards themselves are made from the card template when the screen opens.
/// </summary>
internal static class ChooseGadgetsTemplate
{
    private static readonly Vector2 PanelSize = new(686f, 690f);
    private static readonly Vector2 ToolbarSize = new(750f, 300f);
    private static readonly Vector2 OfferSize = new(300f, 116f);
    /// <summary>
    /// Runs from the middle of the screen down to the toolbar's bottom edge, which is its pivot.
    /// </summary>
    private const float ToolbarY = -667f;
    private const float ContainerY = 75f;
    private const float PanelY = 14f;
    private const float HeadingTop = 48f;
    private const float PlaceGapX = 218f;
    private const float PlaceGapY = 300f;

    public static Entity Build(Template card)
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIChooseGadgetsScreen", new UIChooseGadgetsScreen());
        screen.m_GadgetItemTemplate = card;
        ScreenTemplates.Backdrop(root);

        var heading = Kit.Heading(root, "Heading", string.Empty, banner: true).At(Anchor.Top, 0f, -HeadingTop);
        Art.Term(heading.Text, "Gadget_Title");
        var name = Kit.Label(root, "LevelName", string.Empty, Theme.HeadingSize * 0.8f, Theme.White, Theme.HeadingFont);
        // Stacked by hand under the banner: the name starts 10 units below it and is 60 high, so
        // the played-times line, at 70, begins where it ends. A change of height here needs that
        // offset moved too.
        name.RectTransform.Sized(600f, 60f).Pin(Anchor.Top, 0f, -HeadingTop - Theme.BannerSize.Y - 10f);
        name.ShadowOffset = new Vector2(0f, -3f);
        name.ShadowColor = Theme.Shadow;
        screen.m_TextLevelName = name.Entity.Add(new LocalizedText());
        var failed = Kit.Label(root, "PlayedTimes", string.Empty, Theme.BodySize, Theme.PaleText, Theme.BodyFont);
        failed.RectTransform.Sized(600f, 44f).Pin(Anchor.Top, 0f, -HeadingTop - Theme.BannerSize.Y - 70f);
        screen.m_TextPlayedTimes = failed;

        var panel = Kit.Node(root, "UIGroup_Panel", PanelSize).Pin(Anchor.Center, 0f, PanelY);
        // Sits on the node that holds both the card and the places, so fading this group takes the
        // gadgets along.
        panel.Entity.AddComponent<CanvasGroup>();
        Kit.Panel(panel.Entity, "Card", PanelSize);
        var hint = Kit.Label(panel.Entity, "Hint", string.Empty, Theme.BodySize - 2f, Theme.Locked, Theme.BodyFont);
        hint.RectTransform.Sized(PanelSize.X - 80f, 50f).Pin(Anchor.Top, 0f, -28f);
        Art.Term(hint, "Gadget_Hint");
        var list = Kit.Node(panel.Entity, "UIGroup_GadgetList", new Vector2(PanelSize.X, PlaceGapY * 2f)).Pin(Anchor.Center, 0f, -26f);
        // The index is the place's position: 0 to 2 are the top row from the left, 3 to 5 the
        // bottom row.
        screen.m_Anchors = new Transform[6];
        for (int i = 0; i < 6; i++)
        {
            // The column comes from i % 3 and the row changes at 3: place 4 gets x 0 and y -150,
            // the middle of the lower row.
            float x = (i % 3 - 1) * PlaceGapX;
            float y = i < 3 ? PlaceGapY * 0.5f : -PlaceGapY * 0.5f;
            var place = Kit.Node(list.Entity, "Place" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), GadgetCardTemplate.Size).Pin(Anchor.Center, x, y);
            screen.m_Anchors[i] = place.Transform;
        }

        var toolbar = Kit.Node(root, "UIGroup_Toolbar", ToolbarSize);
        // Anchored to the screen's middle like the card, so the distance between the two stays the
        // same on a taller screen. With the pivot at the bottom, a higher toolbar grows upwards.
        toolbar.AnchorMin = toolbar.AnchorMax = new Vector2(0.5f, 0.5f);
        toolbar.Pivot = new Vector2(0.5f, 0f);
        toolbar.AnchoredPosition = new Vector2(0f, ToolbarY);
        // Narrower than the toolbar by a margin at both ends, which keeps the children pinned left
        // and right off the edges.
        var container = Kit.Node(toolbar.Entity, "UIGroup_Container", new Vector2(ToolbarSize.X - Theme.Margin * 2f, Theme.PrimaryButtonSize.Y));
        container.AnchoredPosition = new Vector2(0f, ContainerY);

        var play = Kit.PrimaryButton(container.Entity, "ButtonPlay", string.Empty).At(Anchor.Right);
        Art.Term(play.Label!, "Gadget_Play");
        play.Button.OnClick.AddListener(screen.ButtonPlay);
        play.Entity.Add(new TutorialObject { m_TutorialIndexs = ["gadget_play"] });

        var watch = Kit.TextButton(container.Entity, "ButtonWatchAD", string.Empty, ButtonRole.Secondary, OfferSize).At(Anchor.Left);
        Art.Term(watch.Label!, "Gadget_FreeByAd");
        // The video icon takes 22 to 78 from the left, so text starting at 86 stays 8 units clear
        // of it.
        watch.Label!.RectTransform.Fill(86f, 6f, 18f, 6f);
        Kit.IconImage(watch.Face.Entity, "Video", Icon.Video, 56f).RectTransform.Pin(Anchor.Left, 22f, 0f);
        watch.Button.OnClick.AddListener(screen.ButtonWatchAD);
        // The whole button is handed over, so hiding it takes away the face, the icon and the tap
        // together.
        screen.m_WatchAD = watch.Entity;

        // Has the offer button's left edge and width, so it can stand in for it while the player
        // waits.
        var cooldown = Kit.Node(container.Entity, "GotGadgetCD", new Vector2(OfferSize.X, 96f)).Pin(Anchor.Left);
        Kit.Box(cooldown.Entity, "Back", new RoundedBoxStyle(Theme.Glass, 48f));
        var cdCaption = Kit.Label(cooldown.Entity, "Caption", string.Empty, Theme.SmallSize - 2f, Theme.PaleText, Theme.BodyFont);
        cdCaption.RectTransform.Sized(OfferSize.X - 40f, 36f).Pin(Anchor.Top, 0f, -10f);
        Art.Term(cdCaption, "Gadget_NextFree");
        // Has no text key, unlike the caption above it: the screen must write the time.
        screen.m_cdText = Kit.Label(cooldown.Entity, "Time", string.Empty, Theme.BodySize + 4f, Theme.Gold, Theme.HeadingFont);
        screen.m_cdText.RectTransform.Sized(OfferSize.X - 40f, 46f).Pin(Anchor.Bottom, 0f, 10f);
        screen.m_GotGadgetCD = cooldown.Entity;
        cooldown.Entity.SetActive(false);

        var pick = Kit.Node(container.Entity, "SelectGadget", new Vector2(OfferSize.X, 96f)).Pin(Anchor.Left);
        Kit.Box(pick.Entity, "Back", new RoundedBoxStyle(Theme.White, 48f) { ShadowBlur = 10f, ShadowOffset = Theme.ButtonShadowOffset, ShadowColor = Theme.Shadow });
        var pickText = Kit.Label(pick.Entity, "Text", string.Empty, Theme.BodySize, Theme.Navy, Theme.HeadingFont, TextAlign.Center, wrap: true);
        pickText.RectTransform.Fill(20f, 6f, 20f, 6f);
        Art.Term(pickText, "Gadget_PickFree");
        // The finger bobs about its holder's middle, which sits above the pill pointing at the cards.
        var holder = Kit.Node(pick.Entity, "FingerHolder", new Vector2(76f, 76f)).Pin(Anchor.Top, 0f, 64f);
        var finger = Kit.IconImage(holder.Entity, "Finger", Icon.Finger, 76f);
        // The screen gets the icon and not its holder, so it can move the finger freely while the
        // holder keeps its place above the pill.
        screen.m_finger = finger.Transform;
        screen.m_SelectGadget = pick.Entity;
        pick.Entity.SetActive(false);

        var got = Kit.Node(container.Entity, "GotGadget", new Vector2(OfferSize.X, 96f)).Pin(Anchor.Left);
        Kit.Box(got.Entity, "Back", new RoundedBoxStyle(Theme.Glass, 48f));
        // The tick takes 26 to 74 from the left, and the text beside it starts at 84.
        Kit.IconImage(got.Entity, "Check", Icon.Check, 48f, Theme.Gold).RectTransform.Pin(Anchor.Left, 26f, 0f);
        var gotText = Kit.Label(got.Entity, "Text", string.Empty, Theme.BodySize, Theme.White, Theme.HeadingFont);
        gotText.RectTransform.Fill(84f, 6f, 20f, 6f);
        Art.Term(gotText, "Gadget_FreeTaken");
        screen.m_GotGadget = got.Entity;
        // With this, the three alternatives are hidden and the offer button is what shows until
        // the screen decides otherwise.
        got.Entity.SetActive(false);
        return root;
    }
}
