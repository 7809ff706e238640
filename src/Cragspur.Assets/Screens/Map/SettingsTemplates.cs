/*
 * Builds the settings screen and four further screens as inactive entity trees, and registers each
 * builder under its path. Card makes the shell they share: backdrop, panel, heading and a close
 * button wired to the screen. Each builder then adds its contents, connects buttons to methods of
 * the screen instance it just made, and stores in the screen's fields the parts that instance
 * needs to reach. The settings rows are placed by RowY, which also gives the card's height and the
 * starting point for contents on the language and about pages.
 */
namespace Cragspur.Assets;

/// <summary>
/// The settings screen and the screens it opens: the language list, the credits, the about page, and the privacy
/// consent page. Each is a card over a dim backdrop with its close button; links to addresses that do not exist here
/// are left out.
/// </summary>
internal static class SettingsTemplates
{
    public const string SettingsPath = "UI/Map/UISettingsMenuScreen";
    public const string LanguagePath = "UI/Map/UILanguageScreen";
    public const string CreditsPath = "UI/Map/UICreditsScreen";
    public const string AboutPath = "UI/Map/UIAboutUsScreen";
    public const string PrivacyPath = "UI/Map/UIPolicyPrivacyScreen";

    /// <summary>
    /// Card uses this width for all five screens, and rows subtract one Margin per side from it.
    /// The fixed button widths further down are not derived from it, so check them when changing
    /// it.
    /// </summary>
    private const float CardWidth = 640f;
    private const float RowHeight = 92f;
    private const float RowGap = 10f;

    /// <summary>
    /// Has to run before MapTemplates.Screens, which loads the templates by these same paths.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(SettingsPath, BuildSettings);
        runtime.Resources.RegisterTemplate(LanguagePath, BuildLanguage);
        runtime.Resources.RegisterTemplate(CreditsPath, BuildCredits);
        runtime.Resources.RegisterTemplate(AboutPath, BuildAbout);
        runtime.Resources.RegisterTemplate(PrivacyPath, BuildPrivacy);
    }

    /// <summary>A screen's root, backdrop, card with a heading, and its close button.</summary>
    private static (Entity Root, T Screen, Entity Card) Card<T>(string name, T screen, float height, string titleTerm, string? closeMarker = null) where T : UIGroupSubMenu
    {
        var (root, panel) = ScreenTemplates.FullScreen(name, screen);
        ScreenTemplates.Backdrop(root);
        var card = Kit.Panel(root, "Card", new Vector2(CardWidth, height)).Entity;
        var title = Kit.Heading(card, "Title", string.Empty).At(Anchor.Top, 0f, -Theme.Margin);
        Art.Term(title.Text, titleTerm);
        var close = Kit.IconButton(card, "ButtonClose", Icon.Close, Theme.TouchTarget).At(Anchor.TopRight, -Theme.Margin * 0.5f, -Theme.Margin * 0.5f);
        // T is limited to UIGroupSubMenu, which is what lets this shared code wire ButtonClose for
        // each screen.
        close.Button.OnClick.AddListener(panel.ButtonClose);
        // With no marker the close button gets no TutorialObject; only the settings screen passes
        // one.
        if (closeMarker is not null)
            close.Entity.Add(new TutorialObject { m_TutorialIndexs = [closeMarker] });
        // The root is switched off before the callers add their contents, so the rest of each
        // screen is built under an inactive root.
        root.SetActive(false);
        return (root, panel, card);
    }

    /// <summary>
    /// Gives a row's offset from its parent's top, negative because rows run downwards. Row 0
    /// clears the heading, and each further row lies 92 + 10 = 102 lower, so row 3 is 306 below row
    /// 0.
    /// </summary>
    private static float RowY(int row) => -Theme.Margin - Theme.HeadingSize * 1.5f - 24f - row * (RowHeight + RowGap);

    private static Entity Row(Entity card, string name, int row, string term)
    {
        // The offset counts from whichever parent is passed. Rows 0, 1 and 4 to 6 sit in option
        // panels rather than directly in the card, so those panels must share the card's top edge
        // for the rows to line up.
        var rt = Kit.Node(card, name, new Vector2(CardWidth - Theme.Margin * 2f, RowHeight)).Pin(Anchor.Top, 0f, RowY(row));
        Kit.Box(rt.Entity, "Back", new RoundedBoxStyle(Theme.Tile, 22f));
        var label = Kit.Label(rt.Entity, "Label", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Left);
        label.RectTransform.Fill(28f, 4f, 190f, 4f);
        Art.Term(label, term);
        return rt.Entity;
    }

    /// <summary>A row whose switch shows one of two pictures; the whole row is the switch.</summary>
    private static (Image On, Image Off) SwitchRow(Entity card, string name, int row, string term, Action toggle)
    {
        var e = Row(card, name, row, term);
        // The on picture lies over the off one, so a switch that only lights its on picture reads right too.
        var off = Art.Picture(e, "Off", MapArt.Switch(false), MapArt.SwitchSize);
        off.RectTransform.Pin(Anchor.Right, -24f, 0f);
        var on = Art.Picture(e, "On", MapArt.Switch(true), MapArt.SwitchSize);
        on.RectTransform.Pin(Anchor.Right, -24f, 0f);
        // The row entity is a bare node whose visible parts are children, so the hit area goes on
        // the same entity as the button to make the full row respond.
        e.Add(new HitArea());
        var button = e.Add(new Button { UseColorTint = false });
        e.Add(new UIButtonHelper { m_scale = true });
        button.OnClick.AddListener(toggle);
        // Nothing here picks the state to show; the caller stores the pictures in the component
        // that does.
        return (on, off);
    }

    private static ButtonPart ButtonRow(Entity card, string name, int row, string term, string buttonTerm, Action click)
    {
        var e = Row(card, name, row, term);
        var button = Kit.TextButton(e, "Button", string.Empty, ButtonRole.Secondary, new Vector2(190f, 72f)).At(Anchor.Right, -12f, 0f);
        Art.Term(button.Label!, buttonTerm);
        button.Button.OnClick.AddListener(click);
        // The returned part is the button, not the row around it. A caller that switches off its
        // Entity leaves the row's back and label in place.
        return button;
    }

    private static Entity BuildSettings()
    {
        const int rows = 8;
        // RowY(8) is the offset just past row 7 and its gap, so the card ends Margin + 10 below
        // the last row. The version text and the debug button are pinned in that strip. Change the
        // count together with the row numbers used below.
        float height = -RowY(rows) + Theme.Margin;
        var (root, screen, card) = Card("UISettingsMenuScreen", new UISettingsMenuScreen(), height, "Settings_Title", "Setting_Back");

        // The sound and music pictures and toggles belong to SoundOptions, not to the screen, so
        // their rows are built inside its own panel.
        var (soundRoot, sound) = Art.Panel(card, "SoundOptions", new SoundOptions { m_ActiveOnStartup = true });
        (sound.m_ImageSoundOn, sound.m_ImageSoundOff) = SwitchRow(soundRoot, "Sound", 0, "Settings_Sound", sound.ToggleSound);
        (sound.m_ImageMusicOn, sound.m_ImageMusicOff) = SwitchRow(soundRoot, "Music", 1, "Settings_Music", sound.ToggleMusic);

        // The off picture is dropped on purpose: the screen gets only the on picture, and hiding
        // that uncovers the off one beneath it.
        var (battery, _) = SwitchRow(card, "BatterySaving", 2, "Settings_BatterySaving", screen.ToggleBatterySavingMode);
        screen.m_BatterySavingIcon = battery;

        // ButtonRow names its button "Button"; this renames the button only, and the row keeps the
        // name "Language".
        ButtonRow(card, "Language", 3, "Settings_Language", "Settings_Choose", screen.ButtonLanguage).Entity.Name = "ButtonLanguage";

        var (otherRoot, other) = Art.Panel(card, "OtherOptions", new OtherOptions { m_ActiveOnStartup = true });
        var account = ButtonRow(otherRoot, "Account", 4, "Settings_Account", "Settings_SignIn", other.ButtonToggleICloud);
        // One button carries two captions. Its own label is the sign-in caption, and the sign-out
        // label is laid over the same face. They are stored as separate entities so that each can
        // be switched alone, and neither is switched off here, so OtherOptions must keep them from
        // showing together.
        other.m_ImageICloudOnAndroid = account.Label!.Entity;
        var signOut = Kit.Label(account.Face.Entity, "SignOut", string.Empty, Theme.ButtonTextSize, Theme.White, Theme.HeadingFont);
        signOut.RectTransform.Fill(Theme.ButtonRadius * 0.6f, 6f, Theme.ButtonRadius * 0.6f, 6f);
        Art.Term(signOut, "Settings_SignOut");
        other.m_ImageICloudOff = signOut.Entity;
        // The entity stored is the button alone, so switching it leaves the row's back and label
        // as they are. The same holds for the leaderboard below.
        other.m_ImageAchieveAndroid = ButtonRow(otherRoot, "Achievements", 5, "Settings_Achievements", "Settings_Open", other.ButtonAchieve).Entity;
        other.m_ImageRankAndroid = ButtonRow(otherRoot, "Leaderboard", 6, "Settings_Leaderboard", "Settings_Open", other.ButtonRank).Entity;

        // Row 7 is a plain node because it holds three buttons and no label. Three widths of 180
        // take 540 of the 640 - 2 * Margin available, so each of the two gaps is 50 - Margin;
        // wider buttons or a larger Margin soon make them touch.
        var more = Kit.Node(card, "More", new Vector2(CardWidth - Theme.Margin * 2f, RowHeight)).Pin(Anchor.Top, 0f, RowY(7));
        var credits = Kit.TextButton(more.Entity, "ButtonCredits", string.Empty, ButtonRole.Secondary, new Vector2(180f, 80f)).At(Anchor.Left);
        Art.Term(credits.Label!, "Settings_Credits");
        credits.Button.OnClick.AddListener(screen.ButtonCredits);
        var about = Kit.TextButton(more.Entity, "ButtonAbout", string.Empty, ButtonRole.Secondary, new Vector2(180f, 80f)).At(Anchor.Right);
        Art.Term(about.Label!, "Settings_About");
        about.Button.OnClick.AddListener(screen.ButtonAboutUs);
        var gifts = Kit.TextButton(more.Entity, "ButtonShop", string.Empty, ButtonRole.Secondary, new Vector2(180f, 80f)).At(Anchor.Center);
        Art.Term(gifts.Label!, "Settings_Shop");
        gifts.Button.OnClick.AddListener(screen.ButtonShop);
        screen.m_ButtonShop = gifts.Button;

        var version = Kit.Label(card, "Version", string.Empty, Theme.MinText, Theme.Locked, Theme.BodyFont);
        version.RectTransform.Sized(300f, 34f).Pin(Anchor.BottomLeft, Theme.Margin, 14f);
        // No term is set on this text; the screen writes it through this field.
        screen.m_TextBuildAndVersionNumber = version;
        var debug = Kit.TextButton(card, "ButtonDebugMenu", string.Empty, ButtonRole.Locked, new Vector2(150f, 56f)).At(Anchor.BottomRight, -Theme.Margin, 10f);
        Art.Term(debug.Label!, "Settings_Debug");
        debug.Button.OnClick.AddListener(screen.ButtonShowDebugMenu);
        screen.m_ButtonDebugMenu = debug.Button;
        return root;
    }

    /// <summary>
    /// BuildLanguage counts this gap into the card's height as well, so the buttons and the card
    /// grow together.
    /// </summary>
    private const float LanguageButtonGap = 12f;

    /// <summary>
    /// A button a language, named in itself, one under another; a tick marks the current one. Where no font draws a
    /// language, its button is switched off with a lock instead of its name, and <paramref name="note"/> says why in
    /// the current language.
    /// </summary>
    private static void LanguageButtons(Entity parent, Vector2 size, Text note, Action<string> choose)
    {
        var languages = Terms.Languages;
        // The note starts hidden, and only buttons of languages without a font receive a reference
        // to it.
        note.Entity.SetActive(false);
        for (int i = 0; i < languages.Count; i++)
        {
            var language = languages[i];
            var part = Kit.TextButton(parent, "Language_" + language.Code, language.NativeName, ButtonRole.Secondary, size);
            // With buttons 100 high and a gap of 12, the third one (i = 2) sits 224 below the
            // parent's top.
            part.At(Anchor.Top, 0f, -i * (size.Y + LanguageButtonGap));
            var name = part.Label!;
            // The inset is the same on both sides although the tick is only on the right, which
            // keeps the name's area centred. The tick reaches 0.8 * ButtonRadius + TickSize in
            // from the right, so the name stops short of it.
            name.RectTransform.Fill(Theme.ButtonRadius + TickSize, 6f, Theme.ButtonRadius + TickSize, 6f);
            var mark = Kit.IconImage(part.Face.Entity, "Tick", Icon.Check, TickSize);
            mark.RectTransform.Pin(Anchor.Right, -Theme.ButtonRadius * 0.8f, 0f);
            var tick = mark.Entity;
            var locked = Kit.IconImage(part.Face.Entity, "Lock", Icon.Lock, TickSize);
            // The tick, the lock and the name all exist on each button; this component holds them
            // so it can choose which to show.
            var button = part.Entity.Add(new UILanguageButton
            {
                m_LanguageCode = language.Code,
                m_Button = part.Button,
                m_TextName = name,
                m_Tick = tick,
                m_Lock = locked.Entity,
            });
            // A null term leaves m_NoFontNote unset. One note object serves the full list, so the
            // buttons that do get it share it.
            if (Content.NoFontTerm(language.Code) is { } noFontTerm)
            {
                Art.Term(note, noFontTerm);
                button.m_NoFontNote = note.Entity;
            }
            // Declared inside the loop, so each listener captures its own code. A listener that
            // captured i instead would see the final value, languages.Count, whichever button was
            // tapped.
            string code = language.Code;
            part.Button.OnClick.AddListener(() => choose(code));
        }
    }

    private const float TickSize = 44f;

    /// <summary>The list of languages, as the settings show them, one under another with the note at the foot.</summary>
    private static Entity BuildLanguage()
    {
        // An empty list still gets a card sized for one button, though no button is made.
        int count = Math.Max(1, Terms.Languages.Count);
        const float rowHeight = 100f;
        float top = -RowY(0);
        // The height mirrors the list's insets below: top above it and Margin + 70 under it, which
        // leaves exactly count * 112 for the buttons. Three languages need 336. The 70 is room for
        // the note, so change it in both places.
        float height = top + count * (rowHeight + LanguageButtonGap) + 70f + Theme.Margin;
        var (root, screen, card) = Card("UILanguageScreen", new UILanguageScreen(), height, "Language_Title");
        var list = Kit.Node(card, "Languages", Vector2.Zero);
        list.Fill(Theme.Margin, Theme.Margin + 70f, Theme.Margin, top);
        var note = Kit.Label(card, "NoFont", string.Empty, Theme.SmallSize, Theme.Locked, Theme.BodyFont, TextAlign.Center, wrap: true);
        note.RectTransform.Band(Anchor.Bottom, 64f, Theme.Margin, Theme.Margin * 0.5f);
        LanguageButtons(list.Entity, new Vector2(CardWidth - Theme.Margin * 2f, rowHeight), note, screen.ButtonChangeLanguage);
        return root;
    }

    private static Entity BuildCredits()
    {
        var (root, _, card) = Card("UICreditsScreen", new UICreditsScreen(), 620f, "Credits_Title");
        var body = Kit.Label(card, "Body", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        // Insets run left, bottom, right, top; the large last one clears the heading. The card's
        // height is fixed at 620 and does not follow the text, so a longer translation has to fit
        // what remains.
        body.RectTransform.Fill(Theme.Margin * 1.5f, Theme.Margin * 1.5f, Theme.Margin * 1.5f, Theme.HeadingSize * 1.5f + Theme.Margin * 2f);
        Art.Term(body, "Credits_Body");
        return root;
    }

    private static Entity BuildAbout()
    {
        // Tall enough that the contact lines, shown in Chinese, stand clear above the device id button.
        var (root, screen, card) = Card("UIAboutUsScreen", new UIAboutUsScreen(), 610f, "About_Title");
        var caption = Kit.Label(card, "VersionCaption", string.Empty, Theme.BodySize, Theme.Locked, Theme.BodyFont);
        caption.RectTransform.Sized(500f, 50f).Pin(Anchor.Top, 0f, RowY(0));
        Art.Term(caption, "About_Version");
        screen.m_version = Kit.Label(card, "Version", string.Empty, Theme.HeadingSize * 0.8f, Theme.Navy, Theme.HeadingFont);
        // The caption above is 50 high, so starting 52 lower leaves a gap of 2.
        screen.m_version.RectTransform.Sized(500f, 64f).Pin(Anchor.Top, 0f, RowY(0) - 52f);

        // RowY serves only as a ruler here. The block starts 204 - 20 = 184 below the caption's
        // top, and the version ends at 52 + 64 = 116, which leaves 68 between them. Inside the
        // block, lines of 40 and 44 share 90, leaving 6.
        var block = Kit.Node(card, "Contact", new Vector2(560f, 90f)).Pin(Anchor.Top, 0f, RowY(2) + 20f).Entity;
        // The screen gets the block as well as both texts, so the two contact lines can be shown
        // or hidden as one.
        screen.m_block = block;
        screen.m_phone = Kit.Label(block, "Phone", string.Empty, Theme.SmallSize, Theme.Locked, Theme.BodyFont);
        screen.m_phone.RectTransform.Sized(560f, 40f).Pin(Anchor.Top);
        Art.Term(screen.m_phone, "About_Phone");
        screen.m_phoneNum = Kit.Label(block, "PhoneNumber", string.Empty, Theme.BodySize, Theme.Navy, Theme.HeadingFont);
        screen.m_phoneNum.RectTransform.Sized(560f, 44f).Pin(Anchor.Bottom);
        Art.Term(screen.m_phoneNum, "About_PhoneNumber");

        var copy = Kit.TextButton(card, "ButtonDeviceId", string.Empty, ButtonRole.Secondary, new Vector2(380f, 100f)).At(Anchor.Bottom, 0f, Theme.Margin * 1.5f);
        Art.Term(copy.Label!, "About_DeviceId");
        // No listener is added here, unlike the other buttons; the screen receives the button
        // itself.
        screen.m_deviceInfoButton = copy.Button;
        // The button is 100 high and starts at 1.5 * Margin, so this mark floats 12 above it.
        var mark = Kit.Node(card, "Copied", new Vector2(220f, 56f)).Pin(Anchor.Bottom, 0f, Theme.Margin * 1.5f + 112f).Entity;
        Kit.Box(mark, "Back", new RoundedBoxStyle(Theme.Navy, 28f));
        var copied = Kit.Label(mark, "Text", string.Empty, Theme.SmallSize, Theme.White, Theme.HeadingFont);
        copied.RectTransform.Fill(12f, 2f, 12f, 2f);
        Art.Term(copied, "About_Copied");
        screen.m_copyIconObj = mark;
        return root;
    }

    private static Entity BuildPrivacy()
    {
        var (root, screen, card) = Card("UIPolicyPrivacyScreen", new UIPolicyPrivacyScreen(), 700f, "Privacy_Title");
        var body = Kit.Label(card, "Body", string.Empty, Theme.BodySize - 2f, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        // The bottom inset keeps the text off the two buttons at the foot. They are 100 high and
        // start one Margin up, but the inset is worked out from PrimaryButtonSize, so a change to
        // their height has to be checked here.
        body.RectTransform.Fill(Theme.Margin * 1.5f, Theme.PrimaryButtonSize.Y + Theme.Margin * 2.5f, Theme.Margin * 1.5f, Theme.HeadingSize * 1.5f + Theme.Margin * 2f);
        Art.Term(body, "Privacy_Body");
        var policy = Kit.TextButton(card, "ButtonPolicy", string.Empty, ButtonRole.Secondary, new Vector2(240f, 100f)).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        Art.Term(policy.Label!, "Privacy_Policy");
        policy.Button.OnClick.AddListener(screen.Button_PrivacyPolicy);
        screen.m_ButtonPolicy = policy.Button;
        // The two buttons take 240 + 260 = 500 of the 640 - 2 * Margin between the side margins,
        // so 140 - 2 * Margin is left between them.
        var agree = Kit.PrimaryButton(card, "ButtonAgree", string.Empty, new Vector2(260f, 100f)).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        Art.Term(agree.Label!, "Privacy_Agree");
        agree.Button.OnClick.AddListener(screen.Button_Agree);
        return root;
    }
}
