/*
 * Builds the title screen's entity tree and the one-shot clip that brings it in. Build makes a
 * root panel with an animator, hangs the title, the scene loader and the tips under it, and stores
 * the parts in the returned TitleScreen. Clip finds its nodes by name below the root, as in
 * "Title/Logo/Word", so renaming or moving a node means changing its path there too. The root
 * animator does not play by itself: a caller has to play TitleState, and the clip then raises
 * SetReadyToLoad at 1.6 seconds. The climber's rope has a looping animator of its own, independent
 * of that clip.
 */
namespace Cragspur.Assets;

/// <summary>
/// The title screen: a graded sky over hazy ridges and the great faceted peak, the "CRAGSPUR" logo (a crag with a
/// spur, a climber swinging on a rope from its hook, and the lettering) dropping in, snow drifting over everything, and a turning snow crystal while the game loads. The same panel
/// holds the plain loader and the loading tips.
/// </summary>
internal static class TitleScreenTemplate
{
    public const string TitleState = "Title";

    /// <summary>When the title's animation lets the game leave it.</summary>
    public const float ReadyToLoadSeconds = 1.6f;

    /// <summary>
    /// Has to outlast both the last key, at 1.5 seconds, and the ready event at 1.6.
    /// </summary>
    private const float ClipSeconds = 1.9f;
    private const string SwingState = "Swing";
    /// <summary>
    /// Besides the logo's box, this sets the word's width, the tagline's position and the area of
    /// the fading snow.
    /// </summary>
    private static readonly Vector2 LogoSize = new(660f, 380f);
    private const float WordSize = 124f;

    public static TitleScreen Build(Entity parent)
    {
        var (root, title) = Art.Panel(parent, "TitleScreen", new TitleScreen { m_ActiveOnStartup = true });
        var animator = root.Add(new Animator { PlayDefaultOnStart = false, UpdateMode = AnimatorUpdateMode.RealTime });
        title.m_Animation = animator;

        var (titleRoot, titleGroup) = Art.Panel(root, "Title", new UIGroup { m_ActiveOnStartup = true });
        title.m_UIGroupTitleScreen = titleGroup;
        Art.Backdrop(titleRoot, withPeak: true);
        var backSnow = Snow(titleRoot, "BackgroundSnow", rate: 22f, max: 140);
        title.m_BackgroundSnow = backSnow;

        var logo = Kit.Node(titleRoot, "Logo", LogoSize).Pin(Anchor.Top, 0f, -150f);
        title.m_RectCragspurLogo = logo;
        var mark = Art.Picture(logo.Entity, "Mark", TitleArt.Mark(), TitleArt.MarkSize).RectTransform.Pin(Anchor.Top, 0f, 0f);
        BuildRope(mark.Entity);
        var word = Kit.Label(logo.Entity, "Word", "CRAGSPUR", WordSize, Theme.White, Theme.HeadingFont);
        // The word takes the lowest 155 units (124 × 1.25) of the logo's 380, and its resting Y of
        // 0 equals the last key of its drop in Clip.
        word.RectTransform.Sized(LogoSize.X, WordSize * 1.25f).Pin(Anchor.Bottom, 0f, 0f);
        word.ShadowColor = Theme.Navy.WithAlpha(0.45f);
        word.ShadowOffset = new Vector2(0f, -7f);
        word.OutlineColor = Color.Hex("#2560bf");
        word.OutlineWidth = 3f;
        // SetAlpha writes to this group; without it the word would not fade in.
        word.Entity.AddComponent<CanvasGroup>();

        var tagline = Kit.Label(titleRoot, "Tagline", string.Empty, Theme.BodySize + 6f, Theme.White, Theme.HeadingFont);
        // The top edge lies 14 units under the logo's box: -150 - 380 - 14 = -544.
        tagline.RectTransform.Sized(LogoSize.X, 60f).Pin(Anchor.Top, 0f, -150f - LogoSize.Y - 14f);
        tagline.ShadowColor = Theme.Navy.WithAlpha(0.4f);
        tagline.ShadowOffset = new Vector2(0f, -3f);
        // The line crosses clouds and the snow of the peak behind: an edge in the logo's blue keeps it readable there.
        tagline.OutlineColor = Color.Hex("#2560bf");
        tagline.OutlineWidth = 2f;
        Art.Term(tagline, "TitleScreen_Tagline");
        tagline.Entity.AddComponent<CanvasGroup>();

        var fading = Snow(titleRoot, "FadingSnow", rate: 14f, max: 60);
        // Replaces the full-parent size given by Snow, so that this layer covers just the logo's
        // box.
        fading.RectTransform.Sized(LogoSize).Pin(Anchor.Top, 0f, -150f);
        fading.SizeRange = new Vector2(4f, 9f);
        fading.FallRange = new Vector2(18f, 40f);
        // At 14 flakes a second and lives of up to 3 seconds, about 42 are alive at once, below
        // the cap of 60.
        fading.LifeRange = new Vector2(1.5f, 3f);
        title.m_ParticlesFadingSnow = fading;

        var flake = Art.Picture(titleRoot, "LoadingIcon", TitleArt.Flake(), new Vector2(64f, 64f));
        flake.RectTransform.Pin(Anchor.Bottom, 0f, 70f);
        flake.Color = Theme.White.WithAlpha(0.9f);
        title.m_ImageLoading = flake;

        title.m_UIGroupSceneLoader = BuildLoader(root);
        title.m_UIGroupSceneTips = TipsTemplate.Build(root, title);

        animator.AddState(TitleState, Clip());
        return title;
    }

    /// <summary>The climber on the rope from the spur's hook, swinging on a pendulum of its own for as long as the title shows.</summary>
    private static void BuildRope(Entity mark)
    {
        // The hook's place is measured down from the mark's top edge while anchored Y grows
        // upward, hence the minus.
        var hook = Kit.Node(mark, "Hook", Vector2.Zero).Pin(Anchor.TopLeft, TitleArt.MarkHook.X, -TitleArt.MarkHook.Y);
        var rope = Art.Picture(hook.Entity, "Rope", TitleArt.Rope(), TitleArt.RopeSize).RectTransform.Pin(Anchor.Center, 0f, 0f);
        // With the pivot at its top middle, the rope turns about the end that sits on the hook,
        // not about its centre.
        rope.Pivot = new Vector2(0.5f, 1f);
        var swing = hook.Entity.Add(new Animator { UpdateMode = AnimatorUpdateMode.RealTime });
        var clip = new AnimationClip(SwingState, 2.8f, looping: true);
        // The keys are a quarter period (0.7 s) apart, and the last equals the first, so the loop
        // closes without a jump.
        clip.Animate("Rope", AnimatedProperty.RotationZ, new Curve(
            new CurveKey(0f, 24f), new CurveKey(0.7f, 0f), new CurveKey(1.4f, -24f), new CurveKey(2.1f, 0f), new CurveKey(2.8f, 24f)));
        swing.AddState(SwingState, clip);
        swing.DefaultState = SwingState;
    }

    /// <summary>
    /// Adds a snow layer that fills its parent. It does not start by itself; the holder of the
    /// returned component has to start it.
    /// </summary>
    private static SnowParticles Snow(Entity parent, string name, float rate, int max)
    {
        var rt = new Entity(name, parent).AddComponent<RectTransform>();
        rt.Fill();
        return rt.Entity.Add(new SnowParticles { RatePerSecond = rate, MaxFlakes = max, PlayOnStart = false });
    }

    /// <summary>
    /// Unlike the title's group, this one is not marked active on startup. CircleRotate turns the
    /// spinner, so the loader needs no clip.
    /// </summary>
    private static UIGroup BuildLoader(Entity parent)
    {
        var (root, loader) = Art.Panel(parent, "SceneLoader", new UIGroup());
        Art.Backdrop(root, withPeak: true);
        var spinner = Art.Picture(root, "Spinner", TitleArt.Flake(), new Vector2(96f, 96f));
        spinner.RectTransform.Pin(Anchor.Center, 0f, 120f);
        spinner.Entity.AddComponent<CircleRotate>();
        var label = Kit.Label(root, "Loading", string.Empty, Theme.HeadingSize, Theme.White, Theme.HeadingFont);
        label.RectTransform.Sized(500f, 80f).Pin(Anchor.Center, 0f, 0f);
        label.ShadowColor = Theme.Navy.WithAlpha(0.4f);
        label.ShadowOffset = new Vector2(0f, -4f);
        Art.Term(label, Tips.LoadingTerm);
        return loader;
    }

    /// <summary>The peak and ridges rise, the mark drops in and bounces, the lettering drops after it, the tagline fades up.</summary>
    private static AnimationClip Clip()
    {
        var clip = new AnimationClip(TitleState, ClipSeconds);
        // Each custom property pairs a setter with a getter, whose fallback of 1 or 0 is used when
        // the entity lacks the component.
        clip.RegisterProperty("alpha", static (e, v) => SetAlpha(e, v), static e => e.GetComponent<CanvasGroup>() is { } g ? g.Alpha : 1f);
        clip.RegisterProperty("rise", static (e, v) => Rise(e, v), static e => e.GetComponent<RectTransform>() is { } rt ? rt.AnchoredPosition.Y : 0f);
        // The peak climbs 110 units while the ridges climb 40 in the same 1.3 seconds, which gives
        // depth. "rise" sets an absolute Y, so a curve has to end at its node's resting Y, here 0.
        clip.Animate("Title/Mountain", "rise", new Curve(new CurveKey(0f, -110f), new CurveKey(1.3f, 0f)));
        clip.Animate("Title/Ridges", "rise", new Curve(new CurveKey(0f, -40f), new CurveKey(1.3f, 0f)));
        // Waits above until 0.15 s, lands at 0.55, rebounds 28 units by 0.66 and settles at 0.78.
        clip.Animate("Title/Logo/Mark", "rise", new Curve(
            new CurveKey(0f, 760f), new CurveKey(0.15f, 760f), new CurveKey(0.55f, 0f), new CurveKey(0.66f, 28f), new CurveKey(0.78f, 0f)));
        // The mark squashes as it lands.
        clip.Animate("Title/Logo/Mark", AnimatedProperty.ScaleY, new Curve(
            new CurveKey(0f, 1f), new CurveKey(0.5f, 1f), new CurveKey(0.58f, 0.84f), new CurveKey(0.72f, 1f)));
        clip.Animate("Title/Logo/Mark", AnimatedProperty.ScaleX, new Curve(
            new CurveKey(0f, 1f), new CurveKey(0.5f, 1f), new CurveKey(0.58f, 1.1f), new CurveKey(0.72f, 1f)));
        // The fall starts at 0.5 s, just before the mark lands, and the word is fully opaque by
        // 0.64, still in the air.
        clip.Animate("Title/Logo/Word", "rise", new Curve(
            new CurveKey(0f, 620f), new CurveKey(0.5f, 620f), new CurveKey(0.86f, 0f), new CurveKey(0.96f, 20f), new CurveKey(1.06f, 0f)));
        clip.Animate("Title/Logo/Word", "alpha", new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 0f), new CurveKey(0.64f, 1f)));
        clip.Animate("Title/Logo/Word", AnimatedProperty.ScaleY, new Curve(
            new CurveKey(0f, 1f), new CurveKey(0.82f, 1f), new CurveKey(0.9f, 0.86f), new CurveKey(1.02f, 1f)));
        clip.Animate("Title/Tagline", "alpha", new Curve(new CurveKey(0f, 0f), new CurveKey(1.05f, 0f), new CurveKey(1.5f, 1f)));
        // Fires 0.1 s after the tagline is fully visible; nameof keeps the event's method name in
        // step with a rename.
        clip.AddEvent(ReadyToLoadSeconds, nameof(TitleScreen.SetReadyToLoad));
        return clip;
    }

    private static void SetAlpha(Entity e, float v)
    {
        if (e.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = v;
    }

    /// <summary>
    /// Moves the node vertically and keeps its X, so horizontal placement survives the animation.
    /// </summary>
    private static void Rise(Entity e, float v)
    {
        if (e.GetComponent<RectTransform>() is { } rt)
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, v);
    }
}
