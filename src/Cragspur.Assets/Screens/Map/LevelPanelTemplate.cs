/*
 * Builds the templates for the marker over a level: the panel, its two kinds of rating, and the
 * single star. Register ties each path to its builder. Build assembles the panel with all its
 * looks stacked in one place and stores references to them in a LevelInfoPanel, which decides at
 * run time what is visible. The ratings are not built into the panel: it keeps their templates and
 * an anchor to put them on, and the star rating in turn keeps the star's template. Paths must
 * therefore be registered before a builder that loads them runs.
 */
namespace Cragspur.Assets;

/// <summary>
/// The panel over a level marker: a numbered disc that the style manager colours (blue when open, grey-blue when
/// closed), an orange face and a larger size while selected, three stars above it, price tags, a cloud for a level
/// not yet found, and the endless and time-limit looks.
/// </summary>
internal static class LevelPanelTemplate
{
    public const string Path = "UI/Map/LevelInfoPanel";
    public const string StarRatingPath = "UI/Map/LevelStarRating";
    public const string StarIconPath = "UI/Map/StarIcon";
    public const string TimeLimitPath = "UI/Map/LevelTimeLimitStarRating";

    public const float DiscSize = 96f;
    public const float StarSize = 38f;
    private const float IconSize = 44f;
    private const int CloudVariants = 3;

    public static void Register(Runtime runtime)
    {
        // Registered from the innermost outwards: the star rating loads the star icon and the
        // panel loads both ratings, so a path is known before any builder that asks for it can
        // run.
        runtime.Resources.RegisterTemplate(StarIconPath, BuildStarIcon);
        runtime.Resources.RegisterTemplate(StarRatingPath, BuildStarRating);
        runtime.Resources.RegisterTemplate(TimeLimitPath, BuildTimeLimit);
        runtime.Resources.RegisterTemplate(Path, Build);
    }

    /// <summary>
    /// Reads the SVG text once and returns a function that draws it at whatever pixel density is
    /// asked for, so the picture can be made to suit the screen instead of being fixed while the
    /// template is built.
    /// </summary>
    private static Func<float, Sprite> IconSprite(Icon icon, float size)
    {
        string svg = Icons.Svg(icon);
        var box = new Vector2(size, size);
        return density => SvgRasterizer.CreateSprite(svg, box, density);
    }

    /// <summary>
    /// Does the same for SVG text that is already at hand, such as the clouds.
    /// </summary>
    private static Func<float, Sprite> SvgSprite(string svg, Vector2 size) => density => SvgRasterizer.CreateSprite(svg, size, density);

    public static Entity Build()
    {
        var root = new Entity("LevelInfoPanel");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(DiscSize + 20f, DiscSize + 20f);
        root.AddComponent<CanvasGroup>();
        root.Add(new UIFollowWorldObject());
        var panel = new LevelInfoPanel { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = true };

        // The cloud image has no sprite yet. The panel gets three drawing functions to choose
        // from, for variants 0 to 2, and the entity stays inactive until a level has to be hidden.
        var cloud = Kit.Node(root, "Cloud", MapArt.CloudSize);
        panel.m_ImageCloud = cloud.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        for (int i = 0; i < CloudVariants; i++)
            panel.m_RandomClouds.Add(SvgSprite(MapArt.HiddenCloud(i), MapArt.CloudSize));
        cloud.Entity.SetActive(false);

        var selectorRt = Kit.Node(root, "LevelSelector", new Vector2(DiscSize, DiscSize));
        selectorRt.Entity.AddComponent<CanvasGroup>();
        panel.m_UIGroupLevelSelector = selectorRt.Entity.Add(new UIGroup { m_ActiveOnStartup = true });
        var selector = selectorRt.Entity;
        // The face images and the icon ignore raycasts, so the selector carries its own hit area
        // to catch touches for the button added further down.
        selector.Add(new HitArea());
        Kit.Box(selector, "Ring", new RoundedBoxStyle(Theme.White, DiscSize * 0.5f)
        {
            ShadowBlur = Theme.ButtonShadowBlur,
            ShadowOffset = Theme.ButtonShadowOffset,
            ShadowColor = Theme.Shadow,
        });
        // The faces leave the white ring visible all round, so their diameter is the disc less two
        // ring widths. With a ring of 6, for example, inner is 84, the lip 6.72, and a corner
        // radius of 42 makes the face a full circle.
        float inner = DiscSize - Theme.MarkerRing * 2f;
        float lip = inner * 0.08f;
        // The three faces share this style. It is white with a light grey lip so that one tint can
        // colour both, the lip coming out a little darker.
        var white = new RoundedBoxStyle(Theme.White, inner * 0.5f) { Lip = lip, LipColor = new Color(0.74f, 0.76f, 0.8f) };
        // The three faces fill the same area and each is marked active on startup, so the panel
        // has to settle on one by the kind of level.
        panel.m_UIGroupNormalButton = Face(selector, "NormalFace", white, out var normalImage);
        panel.m_ImageNormal = normalImage;
        panel.m_UIGroupEndlessButton = Face(selector, "EndlessFace", white, out var endlessImage);
        panel.m_ImageEndless = endlessImage;
        panel.m_UIGroupTimelimitButton = Face(selector, "TimelimitFace", white, out var limitImage);
        panel.m_ImageTimelimit = limitImage;

        // Has the same inset, radius and lip as the faces, so it covers whichever one is showing
        // exactly. It is toggled through Enabled, and must come after the faces and before the
        // number to lie between them.
        var selected = Kit.Box(selector, "Selected", new RoundedBoxStyle(Theme.Orange, inner * 0.5f) { Lip = lip, LipColor = Theme.OrangeLip });
        selected.RectTransform.Fill(Theme.MarkerRing);
        selected.Enabled = false;
        panel.m_SelectBorders.Add(selected);

        var number = Kit.Label(selector, "Number", "1", DiscSize * 0.44f, Theme.White, Theme.HeadingFont);
        // One vertical inset is larger by the lip, which moves the number's centre by half a lip
        // onto the flat part of the face. The icon gets the same shift through lip * 0.5, so keep
        // the two in step.
        number.RectTransform.Fill(inner * 0.14f, Theme.MarkerRing + lip + 2f, inner * 0.14f, Theme.MarkerRing + 2f);
        panel.m_TextLevelNumber = number;

        var icon = Kit.Node(selector, "IconDefault", new Vector2(IconSize, IconSize));
        icon.Pin(Anchor.Center, 0f, lip * 0.5f);
        panel.m_IconDefault = icon.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // The wobble clip is only made ready here; with PlayDefaultOnStart off, the icon keeps
        // still until the panel plays it.
        var bob = new Animator { PlayDefaultOnStart = false };
        icon.Entity.Add(bob);
        MapClips.AddIconWobble(bob);
        panel.m_AniIcon = bob;
        panel.m_SpriteLocked = IconSprite(Icon.Lock, IconSize);
        // The field names do not tell which picture is used: search shows the coin and endless the
        // retry icon.
        panel.m_SpriteSearch = IconSprite(Icon.Coin, IconSize);
        panel.m_SpriteEndLess = IconSprite(Icon.Retry, IconSize);
        panel.m_TutorialImage = selector;

        // The button drives only the normal face as its target graphic. The other faces are
        // reached through their own image fields on the panel.
        var button = selector.Add(new Button { TargetGraphic = normalImage });
        panel.m_ButtonSelecter = button;
        panel.m_ButtonStyler = selector.Add(new UIStyler { m_type = StyleType.ButtonNormal });
        selector.Add(new UIButtonHelper { m_scale = true });
        button.OnClick.AddListener(panel.ButtonSelect);

        var anchor = new Entity("AnchorIcon", root).AddComponent<RectTransform>();
        // The size is 129.2 by 49.4, wide enough for three stars that span 2 * 38.76 + 38 = 115.5.
        // The centre lies 48 + 13.3 = 61.3 above the disc's centre, so the stars overlap its top
        // edge.
        anchor.SizeDelta = new Vector2(StarSize * 3.4f, StarSize * 1.3f);
        anchor.Pin(Anchor.Center, 0f, DiscSize * 0.5f + StarSize * 0.35f);
        panel.m_AnchorIcon = anchor.Transform;
        // Only the templates are kept. Both ratings fill their parent, so an instance placed under
        // the anchor takes the anchor's size.
        panel.m_StarRatingTemplate = Resources.LoadTemplate(StarRatingPath);
        panel.m_LevelTimeLimitTemplate = Resources.LoadTemplate(TimeLimitPath);

        // Sits at the disc's lower right, about 40 across and 35 down, while the gift icon takes
        // the upper left, so both can show at once without meeting.
        var doneRt = Kit.Node(root, "LevelCompleted", new Vector2(64f, 64f)).Pin(Anchor.Center, DiscSize * 0.42f, -DiscSize * 0.36f);
        doneRt.Entity.AddComponent<CanvasGroup>();
        panel.m_UIGroupLevelCompleted = doneRt.Entity.Add(new UIGroup());
        Kit.Box(doneRt.Entity, "Back", new RoundedBoxStyle(Theme.Gold, 32f) { ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        Kit.IconImage(doneRt.Entity, "Tick", Icon.Check, 38f, Theme.Navy);

        (panel.m_UIGroupUnlockCoin, panel.m_TextUnlockCoin) = PriceTag(root, "UnlockCoin", Theme.Orange);
        (panel.m_UIGroupUnlockCoin2, panel.m_TextUnlockCoin2) = PriceTag(root, "UnlockCoin2", Theme.Locked);

        var gift = Kit.Node(root, "GiftIcon", new Vector2(46f, 46f)).Pin(Anchor.Center, -DiscSize * 0.42f, DiscSize * 0.34f);
        var giftBorder = Kit.Box(gift.Entity, "Border", new RoundedBoxStyle(Theme.Orange, 23f));
        var giftImage = Kit.IconImage(gift.Entity, "Icon", Icon.Star, 32f, Theme.Gold);
        panel.m_giftIcon = gift.Entity.Add(new UIEventZone_GiftIcon { m_iconImage = giftImage, m_iconBorder = giftBorder });

        // A rate of zero with no looping means that all particles come from the single burst of 18
        // at time 0, once the panel starts the emitter. At 160 to 260 units a second for 0.4 to
        // 0.8 seconds they travel about 64 to 208 units.
        var burst = new Entity("UnlockParticles", root);
        panel.m_LevelUnlockedParticleAnim = burst.Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.4f,
            Lifetime = new FloatRange(0.4f, 0.8f),
            Speed = new FloatRange(160f, 260f),
            Size = new FloatRange(8f, 14f),
            RatePerSecond = 0f,
            StartColor = Theme.Gold,
            Space = ParticleSpace.Local,
        });
        panel.m_LevelUnlockedParticleAnim.Bursts.Add(new ParticleBurst(0f, 18));
        panel.m_LevelUnlockedParticleAnim.Shape.Kind = ParticleShapeKind.Circle;
        panel.m_LevelUnlockedParticleAnim.Shape.Radius = 20f;
        // Added last, when the fields above have been filled, so that nothing the component does
        // on being added can meet a missing reference.
        root.Add(panel);
        return root;
    }

    /// <summary>
    /// The node is made with zero size because Fill then stretches it to the selector less the
    /// ring. The image has no sprite of its own; the ScaledSprite beside it supplies the rounded
    /// box. The CanvasGroup goes on before the UIGroup, as it does for the other groups here, so
    /// that a group looking for one finds it.
    /// </summary>
    private static UIGroup Face(Entity selector, string name, RoundedBoxStyle style, out Image image)
    {
        var rt = Kit.Node(selector, name, Vector2.Zero).Fill(Theme.MarkerRing);
        rt.Entity.AddComponent<CanvasGroup>();
        var group = rt.Entity.Add(new UIGroup { m_ActiveOnStartup = true });
        image = rt.Entity.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false });
        rt.Entity.Add(ScaledSprite.ForRoundedBox(style));
        return group;
    }

    /// <summary>
    /// Both price tags are made at the same spot under the disc and differ only in colour, so at
    /// most one should be visible. The group and the text come back as a pair, to be assigned to
    /// the panel's fields together.
    /// </summary>
    private static (UIGroup, Text) PriceTag(Entity root, string name, Color colour)
    {
        var rt = Kit.Node(root, name, new Vector2(120f, 46f)).Pin(Anchor.Center, 0f, -DiscSize * 0.5f - 18f);
        rt.Entity.AddComponent<CanvasGroup>();
        var group = rt.Entity.Add(new UIGroup());
        Kit.Box(rt.Entity, "Back", new RoundedBoxStyle(colour, 23f) { ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        Kit.IconImage(rt.Entity, "Coin", Icon.Coin, 34f).RectTransform.Pin(Anchor.Left, 6f, 0f);
        var text = Kit.Label(rt.Entity, "Price", "0", Theme.SmallSize, Theme.White, Theme.HeadingFont, TextAlign.Left);
        text.RectTransform.Fill(46f, 2f, 10f, 2f);
        return (group, text);
    }

    /// <summary>Three stars on an arc over the disc, the middle one higher.</summary>
    private static Entity BuildStarRating()
    {
        var root = new Entity("LevelStarRating");
        var rect = root.AddComponent<RectTransform>();
        rect.Fill();
        root.AddComponent<CanvasGroup>();
        var anchors = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            var a = Kit.Node(root, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(StarSize, StarSize));
            // Star 0 lands at (-38.76, 0), star 1 at (0, 8.36) and star 2 at (38.76, 0). The array
            // keeps this left to right order, which is the order in which LevelStarRating gets its
            // places.
            a.Pin(Anchor.Center, (i - 1) * StarSize * 1.02f, i == 1 ? StarSize * 0.22f : 0f);
            anchors[i] = a.Transform;
        }
        root.Add(new LevelStarRating { m_ActiveOnStartup = true, m_StarPositionAnchors = anchors, m_StarIconTemplate = Resources.LoadTemplate(StarIconPath) });
        return root;
    }

    /// <summary>One star: gold when earned, a dark outline star otherwise.</summary>
    private static Entity BuildStarIcon()
    {
        var root = new Entity("StarIcon");
        root.AddComponent<RectTransform>().Fill();
        // Earned and grey cover the same area and both are active on startup; StarIcon chooses
        // between them.
        var earned = Group(root, "Earned");
        var grey = Group(root, "Grey");
        var gold = Kit.IconImage(earned.Entity, "Star", Icon.Star, StarSize);
        var dark = Kit.IconImage(grey.Entity, "Star", Icon.StarEmpty, StarSize, new Color(0.3f, 0.35f, 0.55f, 0.9f));
        var bonusEarned = Kit.IconImage(earned.Entity, "Bonus", Icon.Check, StarSize * 0.8f, Theme.Gold);
        var bonusGrey = Kit.IconImage(grey.Entity, "Bonus", Icon.Check, StarSize * 0.8f, Theme.Locked);
        earned.m_FadeTimeScaleTransition = 0.35f;
        // The transition overshoots: the value climbs to 1.3 at 60% of the time and settles back
        // to 1, which makes a star pop as it is earned.
        earned.m_TransitionAnim = Curve.Polyline((0f, 0f), (0.6f, 1.3f), (1f, 1f));
        // Each array holds one picture from the earned group and one from the grey group.
        // Switching a whole array therefore swaps star for tick in both states, without regard to
        // which group is showing.
        root.Add(new StarIcon
        {
            m_UIGroupStarEarned = earned,
            m_UIGroupStarGreyedOut = grey,
            m_MiniStar = true,
            m_Human = [gold.Entity, dark.Entity],
            m_Bonus = [bonusEarned.Entity, bonusGrey.Entity],
        });
        return root;
    }

    /// <summary>
    /// Like Face but without an image or inset: an empty group that fills its parent and holds
    /// whatever is put into it.
    /// </summary>
    private static UIGroup Group(Entity parent, string name)
    {
        var rt = Kit.Node(parent, name, Vector2.Zero).Fill();
        rt.Entity.AddComponent<CanvasGroup>();
        return rt.Entity.Add(new UIGroup { m_ActiveOnStartup = true });
    }

    /// <summary>The time-limit badge: a bobbing clock while the level runs, a tick once completed.</summary>
    private static Entity BuildTimeLimit()
    {
        var root = new Entity("LevelTimeLimitStarRating");
        root.AddComponent<RectTransform>().Fill();
        root.AddComponent<CanvasGroup>();
        var clock = Kit.IconImage(root, "TimeLimit", Icon.Retry, StarSize * 1.1f, Theme.Gold);
        var tick = Kit.IconImage(root, "Done", Icon.Check, StarSize * 1.1f, Theme.Gold);
        // Both pictures are left visible and still here; the component receives both and has to
        // show the one that fits.
        root.Add(new LevelTimeLimitStarRating { TimeLimitIma = clock, DuihaoIma = tick });
        return root;
    }
}
