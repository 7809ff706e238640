/*
 * Lays out the loading screen's tips panel and hands its changing parts to the Tips component: the
 * picture, the localised text, the loading label and the hop animators. Build leaves the picture
 * without a sprite and both labels empty, so the component has to fill them. RegisterPictures is a
 * separate step that must run before a tip's picture can be found by its path. HopClip makes the
 * animation for the peaks and relies on the child name that Build gives them.
 */
namespace Cragspur.Assets;

/// <summary>
/// The loading tips: a card with the tip's picture and text over the mountain backdrop, the growing "Loading..." and
/// a row of little peaks that hop one after another.
/// </summary>
internal static class TipsTemplate
{
    public const string PicturePath = "Textures/Tips/";
    public const string HopState = "Hop";

    private static readonly Vector2 CardSize = new(640f, 600f);
    private static readonly Vector2 PictureSize = new(TipPictures.Width, TipPictures.Height);
    /// <summary>
    /// Indexes HopColours, so a higher count needs more colour pairs or Build fails with an index
    /// out of range. It also sets the row's width: 3 times 84 is 252.
    /// </summary>
    private const int HopCount = 3;
    private const float HopSpacing = 84f;
    private const float HopSeconds = 0.45f;
    private const float HopHeight = 26f;

    private static readonly (string Face, string Shade)[] HopColours =
    [
        ("#3d8bf2", "#2560bf"),
        ("#ff9d2e", "#d9740f"),
        ("#6873a8", "#4b5578"),
    ];

    public static Tips Build(Entity parent, TitleScreen title)
    {
        var (root, tips) = Art.Panel(parent, "Tips", new Tips { m_ActiveOnStartup = true, m_titleScreen = title, m_refreshTime = 3.5f });
        Art.Backdrop(root, withPeak: false);

        var card = Kit.Panel(root, "Card", CardSize);
        card.Rect.Pin(Anchor.Center, 0f, 90f);
        var picture = Kit.Node(card.Entity, "Picture", PictureSize).Pin(Anchor.Top, 0f, -40f);
        tips.m_picture = picture.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });

        var text = Kit.Label(card.Entity, "Text", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        text.RectTransform.Sized(CardSize.X - Theme.Margin * 2f, 200f).Pin(Anchor.Bottom, 0f, Theme.Margin);
        tips.m_localize_context = text.Entity.Add(new LocalizedText());

        // Left alignment in a box of fixed width keeps the word still while its dots grow; centred
        // text would shift with each dot.
        var loading = Kit.Label(root, "LoadingText", string.Empty, Theme.HeadingSize, Theme.White, Theme.HeadingFont, TextAlign.Left);
        loading.RectTransform.Sized(300f, 80f).Pin(Anchor.Bottom, -40f, 190f);
        loading.ShadowColor = Theme.Navy.WithAlpha(0.4f);
        loading.ShadowOffset = new Vector2(0f, -4f);
        tips.m_TextLoading = loading;

        var row = Kit.Node(root, "Animations", new Vector2(HopSpacing * HopCount, 80f)).Pin(Anchor.Bottom, 0f, 90f);
        var hops = new Animator[HopCount];
        for (int i = 0; i < HopCount; i++)
        {
            var holder = Kit.Node(row.Entity, "Hop" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(64f, 52f));
            // Holders start at 10, 94 and 178. Each is 64 wide, so the last ends at 242 and leaves
            // the same 10 at the right of the 252 row.
            holder.Pin(Anchor.Left, i * HopSpacing + 10f, 0f);
            // The clip finds this picture by the name "Peak", so renaming it here alone would stop
            // the hop. Moving the child leaves the holder in its place in the row.
            Art.Picture(holder.Entity, "Peak", TitleArt.HopPeak(HopColours[i].Face, HopColours[i].Shade), new Vector2(64f, 52f));
            // Real-time updating keeps the peaks hopping even if game time is slowed or stopped
            // during loading.
            var animator = holder.Entity.Add(new Animator { DefaultState = HopState, UpdateMode = AnimatorUpdateMode.RealTime });
            animator.AddState(HopState, HopClip());
            hops[i] = animator;
        }
        // The animators are stored from left to right. Their clips are identical and nothing here
        // offsets them.
        tips.m_animations = hops;
        return tips;
    }

    private static AnimationClip HopClip()
    {
        var clip = new AnimationClip(HopState, HopSeconds);
        // Writes only the height and keeps the current X, so the hop does not disturb the
        // horizontal layout. An entity without a RectTransform is ignored.
        clip.RegisterProperty("hop", static (e, v) =>
        {
            if (e.GetComponent<RectTransform>() is { } rt)
                rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, v);
        });
        // Rises to 26 at about 0.2 seconds and is back at 0 at 0.45, so the fall takes slightly
        // longer than the rise.
        clip.Animate("Peak", "hop", new Curve(new CurveKey(0f, 0f), new CurveKey(HopSeconds * 0.45f, HopHeight), new CurveKey(HopSeconds, 0f)));
        // Width starts at 1.15 on the ground, narrows to 0.92 at 0.135 seconds during the rise and
        // ends at 1.
        var squash = new Curve(new CurveKey(0f, 1.15f), new CurveKey(HopSeconds * 0.3f, 0.92f), new CurveKey(HopSeconds, 1f));
        clip.Animate("Peak", AnimatedProperty.ScaleX, squash);
        return clip;
    }

    /// <summary>Registers every tip's picture as a sprite under its resource path.</summary>
    public static void RegisterPictures(Runtime runtime)
    {
        const float PixelsPerUnit = 1.5f;
        // Drawing happens inside the registered delegate, not in this loop. The size is the one
        // Build gives the picture's node, so the sprite fits it without empty borders.
        foreach (var (name, draw) in TipPictures.All)
            runtime.Resources.Register(PicturePath + name, () => SvgRasterizer.CreateSprite(draw(), PictureSize, PixelsPerUnit));
    }
}
