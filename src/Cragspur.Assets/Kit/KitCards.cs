namespace Cragspur.Assets;

public static partial class Kit
{
    /// <summary>Room between a pill's or bubble's edge and its text.</summary>
    private const float PillPadding = 22f;

    /// <summary>A card: the pale face with large round corners and a soft shadow. It takes taps, so the world under it does not.</summary>
    public static PanelPart Panel(Entity parent, string name, Vector2 size)
    {
        var root = Node(parent, name, size).Entity;
        root.Add(new HitArea());
        var face = Box(root, "Face", Theme.CardStyle);
        return new PanelPart(root, face);
    }

    /// <summary>A tile set into a card, such as the slot of a rescued person.</summary>
    public static PanelPart Tile(Entity parent, string name, Vector2 size)
    {
        var root = Node(parent, name, size).Entity;
        var face = Box(root, "Face", new RoundedBoxStyle(Theme.Tile, Theme.ButtonRadius));
        return new PanelPart(root, face);
    }

    /// <summary>The coin count: a navy glass pill holding the coin and the number.</summary>
    public static CoinPillPart CoinPill(Entity parent, string name, int coins, float width = 250f)
    {
        float h = Theme.PillHeight;
        var root = Node(parent, name, new Vector2(width, h)).Entity;
        Box(root, "Back", new RoundedBoxStyle(Theme.Glass, h * 0.5f));
        float coinSize = h - 14f;
        IconImage(root, "Coin", Icon.Coin, coinSize).RectTransform.Pin(Anchor.Left, 7f, 0f);
        var amount = Label(root, "Amount", FormatNumber(coins), 40f, Theme.White, Theme.HeadingFont, TextAlign.Left);
        amount.RectTransform.Fill(coinSize + 7f + 14f, 4f, PillPadding, 4f);
        var part = new CoinPillPart(root, amount) { Coins = coins };
        return part;
    }

    /// <summary>A dark box of label and value rows; a row's value can have a coin before it and its own colour.</summary>
    public static InfoBoxPart InfoBox(Entity parent, string name, float width, params InfoLine[] lines)
    {
        const float padding = 16f;
        float height = lines.Length * Theme.InfoRowHeight + padding * 2f;
        var root = Node(parent, name, new Vector2(width, height)).Entity;
        Box(root, "Back", new RoundedBoxStyle(Theme.Navy, Theme.InfoBoxRadius));
        var rows = new List<InfoRow>(lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var rowRt = new Entity("Row" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root).AddComponent<RectTransform>();
            rowRt.Band(Anchor.Top, Theme.InfoRowHeight, 28f, -padding - i * Theme.InfoRowHeight);
            var label = Label(rowRt.Entity, "Label", line.Label, Theme.BodySize, Theme.PaleText, Theme.BodyFont, TextAlign.Left);
            label.RectTransform.Fill(0f, 0f, 0f, 0f);
            label.RectTransform.AnchorMax = new Vector2(0.58f, 1f);
            var value = Label(rowRt.Entity, "Value", line.Value, Theme.BodySize + 4f, line.ValueColor ?? Theme.White, Theme.HeadingFont, TextAlign.Right);
            value.RectTransform.Fill(0f, 0f, 0f, 0f);
            value.RectTransform.AnchorMin = new Vector2(line.Coin ? 0.68f : 0.58f, 0f);
            RectTransform? coin = null;
            if (line.Coin)
                coin = IconImage(rowRt.Entity, "Coin", Icon.Coin, 52f).RectTransform;
            var row = new InfoRow(rowRt.Entity, label, value, coin);
            row.PlaceCoin();
            rows.Add(row);
        }
        return new InfoBoxPart(root, rows);
    }

    /// <summary>A white bubble with a tail at its lower left, as a person calls for help.</summary>
    public static SpeechBubblePart SpeechBubble(Entity parent, string name, string text)
    {
        float h = Theme.BubbleTextSize * 1.9f;
        var root = Node(parent, name, new Vector2(200f, h)).Entity;
        var tail = IconImage(root, "Tail", Icon.BubbleTail, 26f);
        tail.RectTransform.Pin(Anchor.BottomLeft, 14f, -20f);
        Box(root, "Back", new RoundedBoxStyle(Theme.White, h * 0.36f)
        {
            ShadowBlur = 8f,
            ShadowOffset = new Vector2(0f, -3f),
            ShadowColor = Theme.Shadow,
        });
        var label = Label(root, "Text", text, Theme.BubbleTextSize, Theme.Navy, Theme.HeadingFont);
        float width = MathF.Ceiling(label.PreferredWidth) + PillPadding * 2f;
        root.GetComponent<RectTransform>()!.SizeDelta = new Vector2(MathF.Max(width, h * 1.6f), h);
        label.RectTransform.Fill(PillPadding * 0.5f, 2f, PillPadding * 0.5f, 2f);
        return new SpeechBubblePart(root, label);
    }
}

/// <summary>One row asked of <see cref="Kit.InfoBox"/>.</summary>
public readonly record struct InfoLine(string Label, string Value, bool Coin = false, Color? ValueColor = null);
