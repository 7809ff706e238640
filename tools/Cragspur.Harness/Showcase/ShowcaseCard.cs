/*
 * Builds the showcase's interface over a finished ShowcaseWorld, whose waving person, puff emitter
 * and hook it ties to the screen. Build lays out the canvas, the top row and the help bubble, then
 * the card; BuildScroller makes the clipped, scrolling area inside the card, and BuildContent
 * fills it and returns the ShowcaseState. ShowcaseControls is added last because it needs the
 * card, the pause icon and that state. Positions are fixed offsets in canvas units, with negative
 * y going down from the top.
 */
namespace Cragspur.Harness;

/// <summary>The showcase's screen: a coin pill and icon buttons along the top, and a scrolling card along the bottom.</summary>
internal static class ShowcaseCard
{
    private static readonly Vector2 CardSize = new(686f, 500f);
    /// <summary>
    /// Taken off each side of the card: 686 by 500 leaves a viewport of 634 by 448, so the 1080 of
    /// content has 632 to scroll.
    /// </summary>
    private const float ViewportInset = 26f;
    private const float ContentHeight = 1080f;
    private const float TileSize = 250f;

    /// <summary>Canvas units per unit of the helicopter model.</summary>
    private const float ModelScale = 50f;

    public static void Build(ShowcaseWorld.World world)
    {
        var canvasEntity = new Entity("Canvas");
        var canvas = canvasEntity.Add(new Canvas());

        // Along the top: coins on the left, pause and settings on the right.
        Kit.CoinPill(canvasEntity, "Coins", 1240).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
        var settings = Kit.IconButton(canvasEntity, "Settings", Icon.Gear).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        // The offset steps past the settings button's width, and the extra 0.6 of a margin keeps
        // the two apart.
        var pause = Kit.IconButton(canvasEntity, "Pause", Icon.Pause)
            .At(Anchor.TopRight, -Theme.Margin * 1.6f - Theme.IconButtonSize, -Theme.Margin);

        var bubble = Kit.SpeechBubble(canvasEntity, "HelpBubble", "HELP!");
        // FollowWorld moves the bubble by its pivot each frame. With the pivot near the lower left
        // corner, the bubble stands above the followed point and mostly to its right.
        bubble.Rect.Pivot = new Vector2(0.1f, 0f);
        canvasEntity.Add(new FollowWorld
        {
            Target = world.Waver.Root.Transform,
            Offset = new Vector3(0.35f, 1.75f, 0f),
            Marker = bubble.Rect,
            Canvas = canvas.RectTransform,
        });

        var card = Kit.Panel(canvasEntity, "Card", CardSize).At(Anchor.Bottom, 0f, Theme.Margin);
        var content = BuildScroller(card);
        var state = BuildContent(content, world);

        canvasEntity.Add(new ShowcaseControls
        {
            Card = card.Entity,
            PauseIcon = pause.Icon!,
            State = state,
        }).Bind(settings.Button, pause.Button);
    }

    private static RectTransform BuildScroller(PanelPart card)
    {
        var viewport = Kit.Node(card.Entity, "Viewport", Vector2.Zero).Fill(ViewportInset);
        viewport.Entity.Add(new HitArea());
        viewport.Entity.Add(new RectMask());
        var content = Kit.Node(viewport.Entity, "Content", Vector2.Zero);
        // Anchored along the viewport's whole top edge, so the zero in SizeDelta means the
        // viewport's full width while the height is absolute. The pivot at the top makes position
        // zero show the start of the content.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, ContentHeight);
        content.AnchoredPosition = Vector2.Zero;
        viewport.Entity.Add(new ScrollView { Content = content, Viewport = viewport, Horizontal = false, Vertical = true });
        return content;
    }

    /// <summary>
    /// Rows do not flow: each has its own offset from the top, so making one taller means moving
    /// those below it and perhaps raising ContentHeight.
    /// </summary>
    private static ShowcaseState BuildContent(RectTransform content, ShowcaseWorld.World world)
    {
        var root = content.Entity;
        // Must agree with the inset BuildScroller uses, or rows would be clipped or fall short of
        // the edge; it comes to 634.
        float width = CardSize.X - ViewportInset * 2f;

        // The helicopter turning in its tile, with its name, its stars and the button beside it.
        var tile = Kit.Tile(root, "ModelTile", new Vector2(TileSize, TileSize)).At(Anchor.TopLeft, 0f, -4f);
        var holder = Kit.Node(tile.Entity, "ModelHolder", new Vector2(10f, 10f)).Pin(Anchor.Center, 0f, -6f);
        var heli = ShowcaseHelicopter.Build(holder.Entity, "Helicopter");
        heli.Root.Transform.LocalScale = new Vector3(ModelScale);
        heli.Root.Transform.LocalPosition = new Vector3(0f, 0f, -300f);
        // One turn of the body takes 10 seconds, while the rotor below makes 2.5 turns a second.
        heli.Root.Add(new Spin { DegreesPerSecond = new Vector3(0f, 36f, 0f), Tilt = new Vector3(14f, 0f, 0f) });
        heli.Rotor.Add(new Spin { DegreesPerSecond = new Vector3(0f, 900f, 0f) });

        // The text column starts at 250 + 24 = 274, which leaves 360 for its width.
        float column = TileSize + 24f;
        float columnWidth = width - column;
        Kit.Heading(root, "ModelName", "Rescue Copter", size: new Vector2(columnWidth, 64f)).At(Anchor.TopLeft, column, -6f);
        var stars = Kit.StarRow(root, "ModelStars", 2, 58f);
        // Adds half the spare width to centre the stars in the column: a row 200 wide would start
        // at 274 + 80 = 354.
        stars.At(Anchor.TopLeft, column + (columnWidth - stars.Rect.Size.X) * 0.5f, -78f);
        // The starting label matches the form PuffCounter writes, so the first press changes only
        // the number.
        var puff = Kit.PrimaryButton(root, Showcase.PuffButton, "PUFFS 0", new Vector2(columnWidth, Theme.PrimaryButtonSize.Y))
            .At(Anchor.TopLeft, column, -144f);

        var info = Kit.InfoBox(root, "Tally", width,
            new InfoLine("Boulders landed", "0"),
            new InfoLine("Coins earned", "+60", Coin: true, ValueColor: Theme.Gold)).At(Anchor.TopLeft, 0f, -286f);

        // Map markers, then every icon button, then a banner and a note.
        var states = new[] { MarkerState.Done, MarkerState.Done, MarkerState.Current, MarkerState.Locked };
        // Four equal slots of 158.5, each marker in the middle of its own: the centres fall at
        // -237.75, -79.25, 79.25 and 237.75 from the middle.
        float markerGap = width / states.Length;
        for (int i = 0; i < states.Length; i++)
        {
            var marker = Kit.LevelMarker(root, "Marker" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), i + 1, states[i]);
            // Lowers a marker by half of what it lacks in height against the enlarged current one,
            // so that differing sizes share a centre line.
            marker.At(Anchor.Top, -width * 0.5f + markerGap * (i + 0.5f), -500f - (Theme.MarkerSize * Theme.CurrentMarkerGrowth - marker.Rect.Size.Y) * 0.5f);
        }
        var icons = new[] { Icon.Home, Icon.Retry, Icon.Play, Icon.Back, Icon.Check, Icon.Close };
        float iconSize = 96f;
        // Spreads what the icons leave over the gaps between them: (634 - 576) / 5 = 11.6, so the
        // last icon ends at the right edge.
        float iconGap = (width - icons.Length * iconSize) / (icons.Length - 1);
        for (int i = 0; i < icons.Length; i++)
            Kit.IconButton(root, icons[i].ToString(), icons[i], iconSize).At(Anchor.TopLeft, i * (iconSize + iconGap), -660f);
        Kit.Heading(root, "Banner", "SUMMIT!", banner: true).At(Anchor.Top, 0f, -790f);
        var note = Kit.Label(root, "Note", "Drag the card to scroll. Every part here comes from the kit, drawn sharp at the window's own scale.",
            Theme.SmallSize, Theme.Locked, Theme.BodyFont, TextAlign.Top, wrap: true);
        note.RectTransform.Band(Anchor.Top, 120f, 0f, -940f);

        // Sits on the button's own entity and puts its puffs at the hook the rope hangs from.
        var counter = puff.Entity.Add(new PuffCounter { Label = puff.Label!, Puff = world.Puff, At = ShowcaseWorld.Hook });
        puff.Button.OnClick.AddListener(counter.Press);
        // Row 0 is "Boulders landed"; putting another InfoLine before it would hand the state the
        // wrong row.
        return root.Add(new ShowcaseState { Tally = info.Rows[0] });
    }
}
