/*
 * Builds the map's event entry, the season badge shown inside it and the tapping hint finger.
 * BuildEntry makes a counter and a button with an empty slot, and gives their parts to a UIEvent
 * component. BuildBadge makes a separate root of the button's size, which fits that slot. The
 * badge and the finger each carry an Animator with one looping clip that finds its target by path,
 * so child names and resting positions must agree with the clips.
 */
namespace Cragspur.Assets;

/// <summary>
/// The event's entry on the map, at the right under the top bar: the item count in a glass pill over a big square
/// button that holds the season's badge. The badge sways its picture and lights a red dot while a step waits.
/// </summary>
internal static class EventEntryTemplate
{
    public const string SwayClip = "EntrySway";
    private const float ButtonSize = 132f;
    /// <summary>
    /// The 132-unit button stands at the bottom, which leaves 82 of the 214 for the counter pill
    /// and the space between them.
    /// </summary>
    private static readonly Vector2 RootSize = new(150f, 214f);

    public static Entity BuildEntry()
    {
        var root = Root("UIEvent", RootSize);
        // Under the map's button column, which it would otherwise cover.
        root.GetComponent<RectTransform>()!.Pin(Anchor.TopRight, -Theme.Margin, -ButtonBarTemplate.ColumnBottom);
        root.AddComponent<CanvasGroup>();
        // Created first so that its fields can be filled and its method bound while the children
        // are made, but added to the root last, when all its parts are in place.
        var entry = new Cragspur.Game.UIEvent { m_ActiveOnStartup = true };

        var counterRt = Kit.Node(root, "Counter", new Vector2(RootSize.X, Theme.PillHeight)).Pin(Anchor.Top, 0f, 0f);
        counterRt.Entity.AddComponent<CanvasGroup>();
        entry.m_UIGroupCounter = counterRt.Entity.Add(new UIGroup());
        Kit.Box(counterRt.Entity, "Back", new RoundedBoxStyle(Theme.Glass, Theme.PillHeight * 0.5f));
        // The icon starts 6 units in and is 10 less than the pill's height, so it ends 4 units
        // before the count's left edge, which is inset by the full pill height.
        var iconRt = Kit.Node(counterRt.Entity, "Icon", new Vector2(Theme.PillHeight - 10f, Theme.PillHeight - 10f)).Pin(Anchor.Left, 6f, 0f);
        entry.m_ImageIcon = iconRt.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var count = Kit.Label(counterRt.Entity, "Count", "0", 34f, Theme.White, Theme.HeadingFont, TextAlign.Right);
        count.RectTransform.Fill(Theme.PillHeight, 4f, 22f, 4f);
        entry.m_TextCounter = count;

        var sideRt = Kit.Node(root, "Side", new Vector2(ButtonSize, ButtonSize)).Pin(Anchor.Bottom, 0f, 0f);
        sideRt.Entity.AddComponent<CanvasGroup>();
        entry.m_UIGroupSide = sideRt.Entity.Add(new UIGroup());
        sideRt.Entity.Add(new HitArea());
        // Colour tint is off because the press is shown by scale, through the helper added next.
        var button = sideRt.Entity.Add(new Button { UseColorTint = false });
        sideRt.Entity.Add(new UIButtonHelper { m_scale = true });
        button.OnClick.AddListener(entry.ButtonOpenEvent);
        // Left empty here; a badge from BuildBadge has the same size and fills it exactly.
        var slot = Kit.Node(sideRt.Entity, "Entry", new Vector2(ButtonSize, ButtonSize));
        entry.m_entry = slot.Transform;
        var burst = new Entity("RevealBurst", sideRt.Entity);
        entry.m_vfx = burst.Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.5f,
            Lifetime = new FloatRange(0.5f, 0.9f),
            Speed = new FloatRange(160f, 280f),
            Size = new FloatRange(10f, 20f),
            RatePerSecond = 0f,
            StartColor = new ColorRange(Theme.Gold, Theme.White),
            Space = ParticleSpace.Local,
        });
        // With a rate of zero, this burst of 28 at time 0 is the emitter's sole output, and it
        // waits to be played. At the given speeds and lifetimes a particle travels between 160 *
        // 0.5 = 80 and 280 * 0.9 = 252 units.
        entry.m_vfx.Bursts.Add(new ParticleBurst(0f, 28));
        entry.m_vfx.Shape.Kind = ParticleShapeKind.Circle;
        entry.m_vfx.Shape.Radius = 30f;
        root.Add(entry);
        return root;
    }

    /// <summary>A season's badge: a framed square in its colours holding its item, the red dot and the word EVENT.</summary>
    public static Entity BuildBadge(EventLook look)
    {
        var root = Root("Badge", new Vector2(ButtonSize, ButtonSize));
        Kit.Box(root, "Lip", new RoundedBoxStyle(look.Back, 30f) { ShadowBlur = Theme.ButtonShadowBlur, ShadowOffset = Theme.ButtonShadowOffset, ShadowColor = Theme.Shadow });
        var faceRt = new Entity("Face", root).AddComponent<RectTransform>();
        // The bottom inset of 9 against 4 elsewhere lets the darker lip show as a thicker lower
        // edge.
        faceRt.Fill(4f, 9f, 4f, 4f);
        faceRt.Entity.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false });
        faceRt.Entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(look.Header, 26f)));
        var glow = Kit.Box(faceRt.Entity, "Glow", new RoundedBoxStyle(Theme.White.WithAlpha(0.22f), 22f));
        // Raising the lower anchor to 0.55 keeps the shine on the upper 45% of the face.
        glow.RectTransform.AnchorMin = new Vector2(0f, 0.55f);
        var pic = Art.Picture(root, "Image_Pic", look.ItemSvg, new Vector2(92f, 92f));
        pic.RectTransform.Pin(Anchor.Center, 0f, 12f);
        // A child of the picture, so the red dot sways along with it.
        var spot = Kit.Node(pic.Entity, "Spot", new Vector2(34f, 34f)).Pin(Anchor.TopRight, 14f, 8f);
        Kit.Box(spot.Entity, "Dot", new RoundedBoxStyle(Color.Hex("#ff3b3b"), 17f) { ShadowBlur = 4f, ShadowOffset = new Vector2(0f, -2f), ShadowColor = Theme.Shadow });
        Kit.Label(spot.Entity, "Mark", "!", 26f, Theme.White, Theme.HeadingFont).RectTransform.Fill();
        spot.Entity.SetActive(false);
        var word = Kit.Label(root, "Word", string.Empty, 26f, Theme.White, Theme.HeadingFont);
        word.RectTransform.Band(Anchor.Bottom, 36f, 8f, 12f);
        word.ShadowOffset = new Vector2(0f, -3f);
        word.ShadowColor = look.Back.WithAlpha(0.8f);
        Art.Term(word, "Event_Entry");
        var animator = root.Add(new Animator());
        // The joint serves the rotation and the mover the height. The mover's rest of 12 repeats
        // the picture's pinned height and must change with it. Both tracks end on the value they
        // start with, so the loop closes without a jump.
        animator.AddClip(new ClipBuilder(new RigChannels().Joint(Cragspur.Game.UIEvent.PicturePath).Mover(Cragspur.Game.UIEvent.PicturePath, new Vector3(0f, 12f, 0f)), SwayClip, 1.6f, true)
            .RotZ(Cragspur.Game.UIEvent.PicturePath, 0f, 8f, 0f, -8f, 0f)
            .PosY(Cragspur.Game.UIEvent.PicturePath, 12f, 17f, 12f)
            .Build());
        animator.DefaultState = SwayClip;
        return root;
    }

    /// <summary>The hint hand: a finger that taps down on the step to claim.</summary>
    public static Entity BuildTapFinger()
    {
        var root = Root("UITapFinger", new Vector2(90f, 90f));
        var finger = Kit.IconImage(root, "Finger", Icon.Finger, 90f);
        // The same 36 and -60 are the mover's rest below, and the clip lifts the finger 20 units
        // and brings it back. Move one and the other must follow.
        finger.RectTransform.Pin(Anchor.Center, 36f, -60f);
        var animator = root.Add(new Animator());
        animator.AddClip(new ClipBuilder(new RigChannels().Mover("Finger", new Vector3(36f, -60f, 0f)), "Tap", 0.8f, true)
            .PosY("Finger", -60f, -40f, -60f)
            .Build());
        animator.DefaultState = "Tap";
        return root;
    }

    /// <summary>A template's root rectangle of a size, with no parent.</summary>
    public static Entity Root(string name, Vector2 size)
    {
        var root = new Entity(name);
        root.AddComponent<RectTransform>().SizeDelta = size;
        return root;
    }
}
