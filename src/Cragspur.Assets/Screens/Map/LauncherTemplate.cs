/*
 * Builds the card at the foot of the map and wires its buttons, leaving the choice of what to show
 * to the returned UILevelLauncher. Build makes the card, then has ZoneInfo and LevelInfo each add
 * a panel over the same area, and adds the level's name and a limit notice itself. Among the
 * panels on the card only the zone's asks to be active on startup. Clicks go to the info component
 * that owns the button, except the back button, which closes the LevelMenu passed in.
 */
namespace Cragspur.Assets;

/// <summary>
/// The white card at the foot of the map: the selected zone's name with its open button, or, with a zone open, the
/// level's name and Play (or its price, or the notice that the level before comes first), a back button above it.
/// </summary>
internal static class LauncherTemplate
{
    public static readonly Vector2 CardSize = new(686f, 210f);
    private static readonly Vector2 ActionSize = new(250f, 112f);
    private const float TextLeft = 40f;
    /// <summary>
    /// The text column ends at 40 + 340 = 380. The action button's left edge is at 686 - 250 = 436
    /// less Theme.Margin, so a wider column or button needs checking against the other.
    /// </summary>
    private const float TextWidth = 340f;

    /// <summary>A name's box starts under its caption, so a name long enough to wrap shrinks into it rather than rising over the caption.</summary>
    private const float NameHeight = 100f, NameY = -32f;

    /// <summary>
    /// The menu is only passed through to LevelInfo for its back button, so it must exist before
    /// the launcher is built.
    /// </summary>
    public static UILevelLauncher Build(Entity parent, LevelMenu menu)
    {
        var (root, launcher) = Art.Panel(parent, "LevelLauncher", new UILevelLauncher { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = true });
        var card = Kit.Panel(root, "Card", CardSize).At(Anchor.Bottom, 0f, Theme.Margin).Entity;

        launcher.m_UIGroupZoneInfoPanel = ZoneInfo(card);
        launcher.m_UIGroupLevelInfoPanel = LevelInfo(card, menu);

        // The name has a group of its own, beside the level panel and not inside it, so the
        // launcher can show or hide it separately from the play, price and locked groups.
        var (nameRoot, nameGroup) = Art.Panel(card, "LevelName", new UIGroup());
        _ = nameRoot;
        launcher.m_UIGroupLevelName = nameGroup;
        var caption = Kit.Label(nameRoot, "Caption", string.Empty, Theme.SmallSize, Theme.Locked, Theme.HeadingFont, TextAlign.Left);
        caption.RectTransform.Sized(TextWidth, 40f).Pin(Anchor.Left, TextLeft, 38f);
        Art.Term(caption, "Map_LevelCaption");
        var name = Kit.Label(nameRoot, "Name", string.Empty, 50f, Theme.Navy, Theme.HeadingFont, TextAlign.Left, wrap: true);
        // Measured from the card's middle, the caption covers 38 ± 20, that is 18 to 58, and the
        // name -32 ± 50, that is -82 to 18, so the two boxes just touch. Move one and the other
        // has to follow.
        name.RectTransform.Sized(TextWidth, NameHeight).Pin(Anchor.Left, TextLeft, NameY);
        // The LocalizedText gets no term here, unlike the caption's; the name depends on the level
        // and is filled in through this field.
        launcher.m_TextLevelName = name.Entity.Add(new LocalizedText());

        // Hangs on the card itself and not in a group, so switching between zone and level does
        // not hide it. It starts inactive and has to be switched on and off through
        // limitLevelPanel.
        var limit = Kit.Node(card, "LimitLevel", new Vector2(330f, 56f)).Pin(Anchor.TopLeft, TextLeft - 8f, 40f).Entity;
        Kit.Box(limit, "Back", new RoundedBoxStyle(Theme.Navy, 28f) { ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        var limitText = Kit.Label(limit, "Text", string.Empty, Theme.SmallSize, Theme.Gold, Theme.HeadingFont);
        limitText.RectTransform.Fill(16f, 2f, 16f, 2f);
        launcher.limitLevelPanel = limit;
        launcher.LimitLevelName = limitText;
        limit.SetActive(false);
        return launcher;
    }

    private static UIZoneInfo ZoneInfo(Entity card)
    {
        var (root, info) = Art.Panel(card, "ZoneInfo", new UIZoneInfo { m_ActiveOnStartup = true });
        var caption = Kit.Label(root, "Caption", string.Empty, Theme.SmallSize, Theme.Locked, Theme.HeadingFont, TextAlign.Left);
        caption.RectTransform.Sized(TextWidth, 40f).Pin(Anchor.Left, TextLeft, 38f);
        Art.Term(caption, "Map_MountainCaption");
        var name = Kit.Label(root, "ZoneName", string.Empty, 50f, Theme.Navy, Theme.HeadingFont, TextAlign.Left, wrap: true);
        name.RectTransform.Sized(TextWidth, NameHeight).Pin(Anchor.Left, TextLeft, NameY);
        info.m_TextZoneName = name.Entity.Add(new LocalizedText());
        // The open and locked buttons share one size and one place, so just one of them may be
        // active at a time. Open is the starting state, and only it has a click handler.
        var open = Kit.PrimaryButton(root, "ButtonOpen", string.Empty, ActionSize).At(Anchor.Right, -Theme.Margin, 0f);
        Art.Term(open.Label!, "Map_Open");
        open.Button.OnClick.AddListener(info.ButtonOpen);
        info.m_ButtonOpen = open.Button;
        var locked = Kit.TextButton(root, "ButtonLocked", string.Empty, ButtonRole.Locked, ActionSize).At(Anchor.Right, -Theme.Margin, 0f);
        Art.Term(locked.Label!, "Map_Locked");
        info.m_ButtonLocked = locked.Button;
        locked.Entity.SetActive(false);
        return info;
    }

    private static UILevelInfo LevelInfo(Entity card, LevelMenu menu)
    {
        var (root, info) = Art.Panel(card, "LevelInfo", new UILevelInfo());

        // The play, unlock and locked groups lie over the same card and are alternatives. None is
        // marked active on startup, so UILevelInfo has to pick one for the selected level.
        var (playRoot, play) = Art.Panel(root, "LevelInfoGroup", new UIGroup());
        var playButton = Kit.PrimaryButton(playRoot, "ButtonPlay", string.Empty, ActionSize).At(Anchor.Right, -Theme.Margin, 0f);
        Art.Term(playButton.Label!, "Map_Play");
        playButton.Button.OnClick.AddListener(info.ButtonPlay);
        playButton.Entity.Add(new TutorialObject { m_TutorialIndexs = ["main_play"] });
        info.m_UIGroupLevelInfo = play;

        var (unlockRoot, unlock) = Art.Panel(root, "UnlockGroup", new UIGroup());
        // Stepping left by the margin, the button's 250 and a gap of 16 puts the price beside the
        // unlock button. The 0 is only a starting amount, replaced through m_TextUnlockCost.
        var price = Kit.CoinPill(unlockRoot, "Price", 0, 200f).At(Anchor.Right, -Theme.Margin - ActionSize.X - 16f, 0f);
        info.m_TextUnlockCost = price.Amount;
        var unlockButton = Kit.PrimaryButton(unlockRoot, "ButtonUnlock", string.Empty, ActionSize).At(Anchor.Right, -Theme.Margin, 0f);
        Art.Term(unlockButton.Label!, "Map_Unlock");
        unlockButton.Button.OnClick.AddListener(info.ButtonUnlock);
        info.m_UIGroupUnlock = unlock;

        var (lockedRoot, locked) = Art.Panel(root, "LockedGroup", new UIGroup());
        Kit.IconImage(lockedRoot, "Lock", Icon.Lock, 56f, Theme.Locked).RectTransform.Pin(Anchor.Left, TextLeft, 0f);
        var notice = Kit.Label(lockedRoot, "Notice", string.Empty, Theme.BodySize - 4f, Theme.Locked, Theme.BodyFont, TextAlign.Left, wrap: true);
        // The lock covers 40 to 96 and the notice starts at 116. Its width is 686 - 80 - 80 = 526,
        // so it ends at 642, inside the card.
        notice.RectTransform.Sized(CardSize.X - TextLeft * 2f - 80f, 150f).Pin(Anchor.Left, TextLeft + 76f, 0f);
        info.m_TextLockedText = notice.Entity.Add(new LocalizedText { Term = "Level_Uncompleted" });
        info.m_UIGroupLocked = locked;

        var tap = Kit.SpeechBubble(root, "TapHint", string.Empty).At(Anchor.TopRight, -Theme.Margin, 70f);
        Art.Term(tap.Text, "Map_TapHint");
        info.m_Tap = tap.Entity;

        // If no mission panel template is found, the whole chain stops and m_missionInfo stays
        // null while the rest of the card is still built, so users of the field must allow for
        // null.
        info.m_missionInfo = Resources.LoadTemplate(MissionTemplates.PanelPath)?.Instantiate(root).GetComponent<UIMissionInfo>();

        // The offset is the button's own height plus 20, which lifts it clear of the card's top
        // edge. As a child of the level panel it comes and goes with it.
        var back = Kit.IconButton(root, "ButtonBack", Icon.Back, Theme.TouchTarget).At(Anchor.TopLeft, 0f, Theme.TouchTarget + 20f);
        back.Button.OnClick.AddListener(menu.ButtonClose);
        return info;
    }
}
