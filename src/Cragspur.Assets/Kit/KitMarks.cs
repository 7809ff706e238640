/*
 * Builds headings, rows of stars and level markers for the kit. Each builder makes a root entity
 * of a set size, hangs boxes, images and labels under it, and returns a part object that holds the
 * pieces callers may need later. Colours come from Theme by button role, so a banner and a
 * finished marker share one blue. The star row is still without pictures when its entities are
 * made; the StarRowPart constructor gives them.
 */
namespace Cragspur.Assets;

public static partial class Kit
{
    /// <summary>Gaps between stars, as a share of a star.</summary>
    private const float StarGap = 0.08f;

    /// <summary>A heading in the heading face: navy on a card, or white on a blue banner with a lip.</summary>
    public static HeadingPart Heading(Entity parent, string name, string text, bool banner = false, Vector2? size = null)
    {
        // A given size wins over both defaults: 460 by 120 for a banner, 600 by 84 (56 * 1.5) for
        // a plain heading.
        var box = size ?? (banner ? Theme.BannerSize : new Vector2(600f, Theme.HeadingSize * 1.5f));
        var root = Node(parent, name, box).Entity;
        if (!banner)
        {
            var plain = Label(root, "Text", text, Theme.HeadingSize, Theme.Navy, Theme.HeadingFont, TextAlign.Center, wrap: true);
            plain.RectTransform.Fill();
            return new HeadingPart(root, plain, null);
        }
        var (face, lip, shine) = Theme.ButtonColors(ButtonRole.Secondary);
        float radius = Theme.ButtonRadius;
        Box(root, "Lip", new RoundedBoxStyle(lip, radius)
        {
            ShadowBlur = Theme.ButtonShadowBlur,
            ShadowOffset = Theme.ButtonShadowOffset,
            ShadowColor = Theme.Shadow,
        });
        // The bottom inset of 10 leaves a strip of the lip in view: a banner 120 high gets a face
        // of 110.
        var faceRt = Node(root, "Face", Vector2.Zero).Fill(0f, Theme.ButtonLipHeight, 0f, 0f);
        var faceImage = faceRt.Entity.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false });
        faceRt.Entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(face, radius)));
        var shineImage = Box(faceRt.Entity, "Shine", new RoundedBoxStyle(shine, radius - 10f));
        // The shine takes the top 42% of the face, less 9 at the top; on a face 110 high it runs
        // from 63.8 to 101.
        shineImage.RectTransform.AnchorMin = new Vector2(0f, 0.58f);
        shineImage.RectTransform.AnchorMax = Vector2.One;
        shineImage.RectTransform.OffsetMin = new Vector2(12f, 0f);
        shineImage.RectTransform.OffsetMax = new Vector2(-12f, -9f);
        var label = Label(faceRt.Entity, "Text", text, Theme.TitleSize * 0.86f, Theme.White, Theme.HeadingFont);
        label.RectTransform.Fill(24f, 4f, 24f, 4f);
        label.ShadowOffset = new Vector2(0f, -3f);
        label.ShadowColor = lip.WithAlpha(0.6f);
        return new HeadingPart(root, label, faceImage);
    }

    /// <summary>
    /// Three stars (or <paramref name="count"/>), the first <paramref name="lit"/> gold and the rest dark; with
    /// <paramref name="raisedMiddle"/> the middle one is larger and higher, as on a level's end.
    /// </summary>
    public static StarRowPart StarRow(Entity parent, string name, int lit, float starSize = Theme.StarSize, bool raisedMiddle = false, int count = 3)
    {
        var sizes = new Vector2[count];
        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            // Only an odd count has a middle star to enlarge; with 4 stars all keep starSize even
            // when raisedMiddle is set.
            float s = raisedMiddle && count % 2 == 1 && i == count / 2 ? starSize * 1.35f : starSize;
            sizes[i] = new Vector2(s, s);
            total += s;
        }
        float gap = starSize * StarGap;
        // Three stars of 72 with a raised middle: 72 + 97.2 + 72 and two gaps of 5.76 give a width
        // of 252.72.
        total += gap * (count - 1);
        float height = raisedMiddle ? starSize * 1.6f : starSize;
        var root = Node(parent, name, new Vector2(total, height)).Entity;
        var images = new Image[count];
        var sprites = new ScaledSprite[count];
        float x = 0f;
        for (int i = 0; i < count; i++)
        {
            var star = Node(root, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), sizes[i]);
            // The larger size marks out the middle star, whose top is set level with the row's:
            // 115.2 - 97.2 = 18. Its neighbours sit at 8.64.
            float y = raisedMiddle && sizes[i].X > starSize ? height - sizes[i].Y : (raisedMiddle ? starSize * 0.12f : 0f);
            star.Pin(Anchor.BottomLeft, x, y);
            images[i] = star.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
            sprites[i] = star.Entity.Add(new ScaledSprite());
            x += sizes[i].X + gap;
        }
        return new StarRowPart(root, images, sprites, sizes, lit);
    }

    /// <summary>A level's numbered disc on the map: blue when done, larger and orange when next, grey with a lock when closed.</summary>
    public static LevelMarkerPart LevelMarker(Entity parent, string name, int number, MarkerState state)
    {
        float size = state == MarkerState.Current ? Theme.MarkerSize * Theme.CurrentMarkerGrowth : Theme.MarkerSize;
        var role = state switch
        {
            MarkerState.Current => ButtonRole.Primary,
            MarkerState.Locked => ButtonRole.Locked,
            _ => ButtonRole.Secondary,
        };
        var (faceColor, lipColor, _) = Theme.ButtonColors(role);
        var root = Node(parent, name, new Vector2(size, size)).Entity;
        root.Add(new HitArea());
        Box(root, "Ring", new RoundedBoxStyle(Theme.White, size * 0.5f)
        {
            ShadowBlur = Theme.ButtonShadowBlur,
            ShadowOffset = Theme.ButtonShadowOffset,
            ShadowColor = Theme.Shadow,
        });
        var discRt = Node(root, "Disc", Vector2.Zero).Fill(Theme.MarkerRing);
        // The disc's width inside the white ring: 100 - 14 = 86, or 110 for the current marker at
        // 124.
        float inner = size - Theme.MarkerRing * 2f;
        float lip = inner * 0.08f;
        var disc = discRt.Entity.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false });
        discRt.Entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(faceColor, inner * 0.5f) { Lip = lip, LipColor = lipColor }));
        var numberText = Label(discRt.Entity, "Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            size * 0.46f, Theme.White, Theme.HeadingFont);
        // The bottom inset takes in the lip, so the number's box covers the face above it. The
        // lock is raised by half the lip for the same reason.
        numberText.RectTransform.Fill(inner * 0.14f, lip + 2f, inner * 0.14f, 2f);
        var lockIcon = IconImage(discRt.Entity, "Lock", Icon.Lock, inner * 0.5f);
        lockIcon.RectTransform.Pin(Anchor.Center, 0f, lip * 0.5f);
        // Number and lock are both built in every state and just one is active. The part's State
        // has no setter, so a level that moves on needs a new marker to get its size and colours.
        numberText.Entity.SetActive(state != MarkerState.Locked);
        lockIcon.Entity.SetActive(state == MarkerState.Locked);
        var button = root.Add(new Button { TargetGraphic = disc });
        root.Add(new UIButtonHelper { m_scale = true });
        return new LevelMarkerPart(root, button, numberText, lockIcon, state);
    }
}
