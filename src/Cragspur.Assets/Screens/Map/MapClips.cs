namespace Cragspur.Assets;

/// <summary>The map screens' clips: a level icon's wobble while its unlock waits, and the news card's entrance.</summary>
internal static class MapClips
{
    public const string IconWobble = "IconWobble";
    public const string NewsShow = "NewsShow";

    /// <summary>The news card, below the panel's root that carries the animator and hears its end.</summary>
    public const string NewsCardPath = "Card";

    private static readonly Lazy<AnimationClip> Wobble = new(() =>
        new ClipBuilder(new RigChannels().Mover("", Vector3.Zero).Joint(""), IconWobble, 0.6f, true)
            .RotZ("", 0f, 14f, 0f, -14f, 0f)
            .PosY("", 0f, 3f, 0f)
            .Build());

    private static readonly Lazy<AnimationClip> Show = new(() =>
        new ClipBuilder(new RigChannels().Channel(NewsCardPath, AnimatedProperty.ScaleX, 1f).Channel(NewsCardPath, AnimatedProperty.ScaleY, 1f).Joint(NewsCardPath), NewsShow, 0.7f, false)
            .Key(NewsCardPath, AnimatedProperty.ScaleX, (0f, 0.4f), (0.35f, 1.08f), (0.7f, 1f))
            .Key(NewsCardPath, AnimatedProperty.ScaleY, (0f, 0.4f), (0.35f, 1.08f), (0.7f, 1f))
            .RotZ(NewsCardPath, -6f, 2f, 0f)
            .Event(0.7f, nameof(UIMapScreenSharePanel.AniReady))
            .Build());

    public static void AddIconWobble(Animator animator)
    {
        animator.AddClip(Wobble.Value);
        animator.DefaultState = IconWobble;
    }

    public static void AddNewsShow(Animator animator)
    {
        animator.AddClip(Show.Value);
        animator.DefaultState = NewsShow;
    }
}
