/*
 * Builds one season's screen from its EventLook. Build creates the screen object first, then the
 * card, and stores the parts the screen will drive in its fields. Rewards picks the five prizes,
 * and that one array feeds both the steps on the bar and the gifts in the pop-up, so an index
 * means the same prize in m_ButtonList and m_GiftList. PrizePicture draws the prize in both
 * places, at 60 units on a step and 150 in the pop-up. The root is returned hidden.
 */
using System.Globalization;

namespace Cragspur.Assets;

/// <summary>
/// A season's event screen: a card whose header carries the season's colour, item, title and dates, the event's
/// story, five steps along a two-part bar (each showing its prize and the total that reaches it) and Go. A claimed
/// prize pops up large on turning rays until tapped away.
/// </summary>
internal static class EventScreenTemplate
{
    private static readonly Vector2 CardSize = new Vector2(690f, 1000f);
    /// <summary>
    /// Also sets where the story text and the step row start, so a taller header pushes both down
    /// towards Go.
    /// </summary>
    private const float HeaderHeight = 340f;
    private const float StepWidth = 112f;
    /// <summary>
    /// Must exceed StepWidth: 124 against 112 leaves 12 units between steps, and about 3 when two
    /// neighbours are both at the breath's peak of 1.08.
    /// </summary>
    private const float StepGap = 124f;
    /// <summary>
    /// Runs from -280 to 280, which is 32 units past the centres of the outer steps at -248 and
    /// 248.
    /// </summary>
    private const float BarWidth = 560f;
    private const float BarHeight = 22f;

    private enum Prize
    {
        Coin,
        Gadget,
        Helicopter,
        Climber,
    }

    /// <summary>A step's prize as drawn; <c>Also</c> is the second gadget of a step that gives two.</summary>
    private readonly record struct Reward(Prize Kind, string Text, Icon Icon = Icon.Coin, Icon? Also = null);

    /// <summary>
    /// Picks the prizes by season number; 4, 5 and 15 share the last row, as would a number not
    /// listed. Five entries are needed, since Step centres the row on the third. An empty text
    /// means a prize without an amount, which gets no pill.
    /// </summary>
    private static Reward[] Rewards(int type) => type switch
    {
        1 => [new(Prize.Coin, "100"), new(Prize.Gadget, "x3", Icon.GadgetRadar), new(Prize.Coin, "200"), new(Prize.Gadget, "x3", Icon.GadgetZorb), new(Prize.Climber, string.Empty)],
        2 => [new(Prize.Coin, "50"), new(Prize.Coin, "100"), new(Prize.Gadget, "x3", Icon.GadgetRadar), new(Prize.Gadget, "x3", Icon.GadgetZorb), new(Prize.Climber, string.Empty)],
        3 => [new(Prize.Coin, "50"), new(Prize.Helicopter, string.Empty), new(Prize.Gadget, "x1", Icon.GadgetRadar), new(Prize.Gadget, "x1", Icon.GadgetThruster), new(Prize.Climber, string.Empty)],
        _ => [new(Prize.Gadget, "x3", Icon.GadgetGripHook), new(Prize.Gadget, "x3", Icon.GadgetRepulsor, Icon.GadgetZorb), new(Prize.Helicopter, string.Empty), new(Prize.Gadget, "x5", Icon.GadgetGripHook), new(Prize.Climber, "+x2")],
    };

    /// <summary>
    /// The class made here must agree with the look's ScreenName, which names the root. Types
    /// outside 1 to 5 get the Olympics screen, so a new season needs its own arm.
    /// </summary>
    private static UIEventLinerCollection NewScreen(int type) => type switch
    {
        1 => new UISprintFestival(),
        2 => new UISpringEvent(),
        3 => new UISummerEvent(),
        4 => new UIXmasEvent(),
        5 => new UIEasterEvent(),
        _ => new UIOlympicsEvent(),
    };

    public static Entity Build(EventLook look)
    {
        // The screen exists before its parts because the code below fills its fields, and the
        // pop-up's backdrop calls one of its methods.
        var (root, screen) = ScreenTemplates.FullScreen(look.ScreenName, NewScreen(look.Type));
        screen.m_headerBackColor = look.Header;
        screen.m_checkMarkBackColor = look.Back;
        screen.m_checkMarkBitColor = look.Bit;
        ScreenTemplates.Backdrop(root);
        var card = Kit.Panel(root, "Card", CardSize).Entity;

        var header = Kit.Node(card, "Header", new Vector2(CardSize.X, HeaderHeight)).Pin(Anchor.Top, 0f, 0f);
        // Made white: the season's colour goes to the screen as m_headerBackColor and is not
        // applied here.
        screen.m_headerBG = Kit.Box(header.Entity, "HeaderBG", new RoundedBoxStyle(Theme.White, Theme.CardRadius));
        // The sky is 666 by 316 inside the 690 by 340 header, so a 12-unit frame of HeaderBG stays
        // in view around it.
        var sky = Art.Fill(header.Entity, "Sky", Sky(look), new Vector2(CardSize.X - 24f, HeaderHeight - 24f));
        sky.RectTransform.Fill(12f, 12f, 12f, 12f);
        var item = Art.Picture(header.Entity, "Item", look.ItemSvg, new Vector2(150f, 150f));
        item.RectTransform.Pin(Anchor.Center, 0f, 44f);
        var title = Kit.Label(header.Entity, "Title", string.Empty, Theme.HeadingSize, Theme.White, Theme.HeadingFont);
        title.RectTransform.Sized(600f, 70f).Pin(Anchor.Bottom, 0f, 62f);
        title.ShadowOffset = new Vector2(0f, -4f);
        title.ShadowColor = look.Back.WithAlpha(0.85f);
        // The season's sky is pale at the bottom: an edge in the season's deep colour keeps the white name readable.
        title.OutlineColor = look.Back;
        title.OutlineWidth = 2.5f;
        Art.Term(title, look.TitleTerm);
        var date = Kit.Label(header.Entity, "Date", string.Empty, Theme.SmallSize, look.Back, Theme.HeadingFont);
        date.RectTransform.Sized(440f, 38f).Pin(Anchor.Bottom, 0f, 26f);
        screen.m_TextDate = date;

        var back = Kit.IconButton(card, "ButtonBack", Icon.Close, 80f);
        back.Rect.Pin(Anchor.TopRight, -18f, -18f);
        screen.m_BtnBack = back.Button;

        var info = Kit.Label(card, "Info", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        // The text takes 354 to 504 below the card's top and the step row begins at 510, so a
        // taller box would run into the row.
        info.RectTransform.Sized(610f, 150f).Pin(Anchor.Top, 0f, -HeaderHeight - 14f);
        screen.m_TextInfo = info.Entity.Add(new LocalizedText());

        var row = Kit.Node(card, "StepRow", new Vector2(BarWidth + 60f, 250f)).Pin(Anchor.Top, 0f, -HeaderHeight - 170f);
        screen.m_groupListNode = row.Transform;
        // Track and steps share the height 30 above the row's middle, so the bar passes through
        // the discs' centres. It is added before them and so lies behind.
        var track = Kit.Node(row.Entity, "Track", new Vector2(BarWidth, BarHeight)).Pin(Anchor.Center, 0f, 30f);
        Kit.Box(track.Entity, "Back", new RoundedBoxStyle(Theme.Tile, BarHeight * 0.5f));
        // The halves meet at the row's middle, which is the third step's centre: the first half
        // leads up to step three and the second goes on from there.
        screen.m_RectBar1 = BarHalf(track.Entity, "Half1", 0f, look.Header);
        screen.m_RectBar2 = BarHalf(track.Entity, "Half2", 0.5f, look.Header);
        var rewards = Rewards(look.Type);
        // Steps are added from left to right, so index 0 in m_ButtonList is the first step.
        for (int i = 0; i < rewards.Length; i++)
            screen.m_ButtonList.Add(Step(row.Entity, i, rewards[i], look));

        var go = Kit.PrimaryButton(card, "ButtonGo", string.Empty, new Vector2(320f, 116f)).At(Anchor.Bottom, 0f, 44f);
        screen.m_TextGo = go.Label!.Entity.Add(new LocalizedText { Term = UIEventLinerCollection.GoTerm });
        screen.m_BtnGo = go.Button;

        BuildGiftPopup(root, screen, rewards, look);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes one half of the bar and returns its fill, not the half itself. With zero offsets, the
    /// fill's AnchorMax.X is the progress within that half: it starts at 0, which has no width, and
    /// 0.5 would cover 140 of the half's 280 units.
    /// </summary>
    private static RectTransform BarHalf(Entity track, string name, float from, Color colour)
    {
        var half = Kit.Node(track, name, Vector2.Zero);
        // The callers pass 0 and 0.5, so the halves take 0 to 0.5 and 0.5 to 1 of the track
        // without a gap.
        half.AnchorMin = new Vector2(from, 0f);
        half.AnchorMax = new Vector2(from + 0.5f, 1f);
        half.OffsetMin = Vector2.Zero;
        half.OffsetMax = Vector2.Zero;
        var fill = Kit.Node(half.Entity, "Fill", Vector2.Zero);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.OffsetMin = Vector2.Zero;
        fill.OffsetMax = Vector2.Zero;
        Kit.Box(fill.Entity, "Face", new RoundedBoxStyle(colour, BarHeight * 0.5f));
        return fill;
    }

    /// <summary>One step: the prize on a disc in the season's colours, veiled until reached, ticked once claimed, its total beneath.</summary>
    private static Button Step(Entity row, int index, Reward reward, EventLook look)
    {
        // Index 2 lands at 0, so five steps stand at -248, -124, 0, 124 and 248. Any other count
        // would leave the row off centre.
        float x = (index - 2) * StepGap;
        var root = Kit.Node(row, "Step" + (index + 1).ToString(CultureInfo.InvariantCulture), new Vector2(StepWidth, StepWidth)).Pin(Anchor.Center, x, 30f).Entity;
        root.Add(new HitArea());
        // Both states are built in full, one over the other, and the screen should show one at a
        // time. The complete disc sets the amount on the season's deep Back colour, the other on
        // its Bit colour.
        var complete = Disc(root, "Image_Complete", reward, look, look.Back);
        var uncomplete = Disc(root, "Image_Uncomplete", reward, look, look.Bit);
        // Added after the disc's own parts, so it dims the prize and the amount alike; the margin
        // of 6 leaves the outer edge of the ring bright.
        var veil = Kit.Box(uncomplete, "Veil", new RoundedBoxStyle(Theme.Navy.WithAlpha(0.45f), StepWidth * 0.5f));
        veil.RectTransform.Fill(6f);
        // The tick sits on the disc's upper edge, clear of the amount's pill along the bottom.
        var done = Kit.Node(root, "Image_Reward", new Vector2(50f, 50f)).Pin(Anchor.TopRight, 6f, 6f);
        Kit.Box(done.Entity, "Back", new RoundedBoxStyle(Color.Hex("#35c487"), 25f) { ShadowBlur = 4f, ShadowOffset = new Vector2(0f, -2f), ShadowColor = Theme.Shadow });
        Kit.IconImage(done.Entity, "Tick", Icon.Check, 32f, Theme.White);
        done.Entity.SetActive(false);
        // Hangs from 12 to 56 units under the step's bottom edge, which keeps it clear of the
        // amount pill that sticks out by 4.
        var collect = Kit.Label(root, "Text_Collect", "0", 34f, look.Back, Theme.HeadingFont);
        collect.RectTransform.Sized(StepWidth, 44f).Pin(Anchor.Bottom, 0f, -56f);
        var button = root.Add(new Button { TargetGraphic = complete.GetComponent<Image>(), UseColorTint = false, PressedScale = 0.92f });
        root.Add(new UIButtonHelper());
        var animator = root.Add(new Animator());
        // The scale goes 1, 1.08, 1 on both axes, ending where it began so that repeats join
        // without a jump.
        animator.AddClip(new ClipBuilder(new RigChannels().Channel(string.Empty, AnimatedProperty.ScaleX, 1f).Channel(string.Empty, AnimatedProperty.ScaleY, 1f), "Breath", 1f, true)
            .Key(string.Empty, AnimatedProperty.ScaleX, 1f, 1.08f, 1f)
            .Key(string.Empty, AnimatedProperty.ScaleY, 1f, 1.08f, 1f)
            .Build());
        // Has to be the same name as the clip added above.
        animator.DefaultState = "Breath";
        // Leaves the complete disc showing, so the screen has to switch over the steps that are
        // not yet reached.
        uncomplete.SetActive(false);
        return button;
    }

    /// <summary>
    /// A prize disc: a ring in the season's colour round a white face with the prize, and the amount in white on a
    /// pill that stands against the amount's colour (the screen draws a claimed amount light and a pending one dark),
    /// so it reads on any face.
    /// </summary>
    private static Entity Disc(Entity parent, string name, Reward reward, EventLook look, Color pillColour)
    {
        // Fills the step, so the disc is 112 across: the outer box has radius 56, and the face,
        // inset by 8, is 96 across with radius 48. Both stay round only while the step is square.
        var rt = Kit.Node(parent, name, Vector2.Zero).Fill();
        var outer = Kit.Box(rt.Entity, "Image_Bg", new RoundedBoxStyle(look.Header, StepWidth * 0.5f) { ShadowBlur = 8f, ShadowOffset = new Vector2(0f, -4f), ShadowColor = Theme.Shadow });
        var inner = Kit.Box(outer.Entity, "Image_Bg", new RoundedBoxStyle(Theme.White, StepWidth * 0.5f - 8f));
        inner.RectTransform.Fill(8f);
        var shine = Kit.Box(inner.Entity, "Shine", new RoundedBoxStyle(look.Bit.WithAlpha(0.35f), StepWidth * 0.5f - 14f));
        shine.RectTransform.Fill(6f, 6f, 6f, 34f);
        PrizePicture(inner.Entity, "Prize", reward, 60f).Pin(Anchor.Center, 0f, 8f);
        // A prize without an amount gets no pill, but the Text_Reward label below is still made,
        // so it can be found on a disc whatever the prize.
        if (reward.Text.Length > 0)
        {
            var pill = Kit.Box(rt.Entity, "Pill", new RoundedBoxStyle(pillColour, 16f) { ShadowBlur = 3f, ShadowOffset = new Vector2(0f, -2f), ShadowColor = Theme.Shadow });
            pill.RectTransform.Sized(76f, 32f).Pin(Anchor.Bottom, 0f, -4f);
        }
        var label = Kit.Label(rt.Entity, "Text_Reward", reward.Text, 24f, Theme.White, Theme.HeadingFont);
        label.RectTransform.Sized(StepWidth - 16f, 32f).Pin(Anchor.Bottom, 0f, -4f);
        return rt.Entity;
    }

    private static RectTransform PrizePicture(Entity parent, string name, Reward reward, float size)
    {
        // Tested first: the pattern matches only a gadget whose Also is not null, and binds it as
        // a plain Icon. A single gadget goes on to the switch, whose last arm draws the coin.
        if (reward is { Kind: Prize.Gadget, Also: { } also })
            return GadgetPair(parent, name, reward.Icon, also, size);
        return (reward.Kind switch
        {
            Prize.Helicopter => Art.Picture(parent, name, EventIcons.Helicopter, new Vector2(size, size)),
            Prize.Climber => Art.Picture(parent, name, EventIcons.Climber, new Vector2(size, size)),
            Prize.Gadget => Kit.IconImage(parent, name, reward.Icon, size),
            _ => Kit.IconImage(parent, name, Icon.Coin, size),
        }).RectTransform;
    }

    /// <summary>Two gadgets given together: the first up on the left, the second overlapping it low on the right.</summary>
    private static RectTransform GadgetPair(Entity parent, string name, Icon first, Icon second, float size)
    {
        var pair = Kit.Node(parent, name, new Vector2(size, size));
        // For size 60 the icons are 43.2 wide and shift by 8.4, so the first spans -30 to 13.2
        // across and the second -13.2 to 30. Together they just fill the square and overlap in the
        // middle.
        float each = size * 0.72f, shift = (size - each) * 0.5f;
        Kit.IconImage(pair.Entity, "First", first, each).RectTransform.Pin(Anchor.Center, -shift, shift);
        Kit.IconImage(pair.Entity, "Second", second, each).RectTransform.Pin(Anchor.Center, shift, -shift);
        return pair;
    }

    /// <summary>
    /// Makes one hidden gift per reward, for the screen to show by index. It needs the screen made
    /// in Build both to fill its fields and to bind the tap on the backdrop that closes the pop-up.
    /// </summary>
    private static void BuildGiftPopup(Entity root, UIEventLinerCollection screen, Reward[] rewards, EventLook look)
    {
        var (popup, group) = Art.Panel(root, "GiftGet", new UIGroup());
        screen.m_GiftGet = group;
        var dim = ScreenTemplates.Backdrop(popup);
        dim.OnClick.AddListener(screen.ButtonCloseGift);
        var light = Art.Picture(popup, "Light", EventIcons.Rays, new Vector2(640f, 640f));
        screen.m_TransGiftLight = light.Transform;
        for (int i = 0; i < rewards.Length; i++)
        {
            var gift = Kit.Node(popup, "Gift" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(260f, 300f)).Entity;
            var disc = Kit.Box(gift, "Disc", new RoundedBoxStyle(look.Header, 120f) { ShadowBlur = 16f, ShadowOffset = new Vector2(0f, -8f), ShadowColor = Theme.Shadow });
            disc.RectTransform.Fill(10f, 50f, 10f, 10f);
            PrizePicture(gift, "Prize", rewards[i], 150f).Pin(Anchor.Center, 0f, 28f);
            if (rewards[i].Text.Length > 0)
            {
                var pill = Kit.Box(gift, "AmountPill", new RoundedBoxStyle(look.Back, 32f) { ShadowBlur = 6f, ShadowOffset = new Vector2(0f, -3f), ShadowColor = Theme.Shadow });
                pill.RectTransform.Sized(150f, 64f).Pin(Anchor.Bottom, 0f, 0f);
            }
            var amount = Kit.Label(gift, "Amount", rewards[i].Text, 52f, Theme.White, Theme.HeadingFont);
            amount.RectTransform.Sized(250f, 64f).Pin(Anchor.Bottom, 0f, 0f);
            amount.ShadowOffset = new Vector2(0f, -4f);
            amount.ShadowColor = Theme.Navy.WithAlpha(0.7f);
            gift.SetActive(false);
            // Keeps the order of the rewards, and so of m_ButtonList. The gifts share one spot, so
            // no more than one should be active.
            screen.m_GiftList.Add(gift);
        }
        var tap = Kit.Label(popup, "Tap", string.Empty, Theme.BodySize, Theme.White, Theme.HeadingFont);
        tap.RectTransform.Sized(520f, 50f).Pin(Anchor.Center, 0f, -250f);
        Art.Term(tap, "Event_Gift_Tap");
        var sparkle = new Entity("GiftParticles", popup);
        // Emits nothing by itself: it does not play on awake and its steady rate is 0. The burst
        // of 40 added below, at time 0, is the whole shower once the emitter is played.
        screen.m_particleGift = sparkle.Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.6f,
            Lifetime = new FloatRange(0.6f, 1.1f),
            Speed = new FloatRange(180f, 360f),
            Size = new FloatRange(8f, 18f),
            RatePerSecond = 0f,
            StartColor = new ColorRange(look.Bit, Theme.Gold),
            Space = ParticleSpace.Local,
        });
        screen.m_particleGift.Bursts.Add(new ParticleBurst(0f, 40));
        screen.m_particleGift.Shape.Kind = ParticleShapeKind.Circle;
        screen.m_particleGift.Shape.Radius = 60f;
    }

    /// <summary>The header's picture: the season's sky over faceted peaks, lighter at the horizon.</summary>
    private static string Sky(EventLook look)
    {
        // The gradient runs down from Sky to Horizon. Both ridges are translucent white, so they
        // take on the season's tint, and the nearer one looks paler: where they overlap, 1 - 0.65
        // x 0.5 = 0.675 of the colour is white.
        string top = Hex(look.Sky), horizon = Hex(look.Horizon);
        return "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 650 300\" width=\"650\" height=\"300\">"
            + $"<defs><linearGradient id=\"s\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{horizon}\"/></linearGradient></defs>"
            + "<rect width=\"650\" height=\"300\" rx=\"22\" fill=\"url(#s)\"/>"
            + "<path d=\"M0 210 L106 132 L176 182 L296 105 L395 188 L494 126 L650 202 L650 300 L0 300 Z\" fill=\"#ffffff\" opacity=\"0.35\"/>"
            + "<path d=\"M0 244 L141 196 L268 230 L424 188 L650 238 L650 300 L0 300 Z\" fill=\"#ffffff\" opacity=\"0.5\"/>"
            + "<circle cx=\"85\" cy=\"64\" r=\"6\" fill=\"#ffffff\" opacity=\"0.8\"/><circle cx=\"565\" cy=\"50\" r=\"5\" fill=\"#ffffff\" opacity=\"0.7\"/><circle cx=\"494\" cy=\"84\" r=\"3\" fill=\"#ffffff\" opacity=\"0.7\"/>"
            + "</svg>";
    }

    /// <summary>
    /// Adding a half before cutting to a whole number rounds it: 0.5 gives 128, written 80.
    /// Channels must lie between 0 and 1, as 2 would give 510 and a third digit, breaking the
    /// six-digit form. Alpha is dropped; the SVG sets opacity itself.
    /// </summary>
    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"#{(int)(c.R * 255f + 0.5f):x2}{(int)(c.G * 255f + 0.5f):x2}{(int)(c.B * 255f + 0.5f):x2}");
}
