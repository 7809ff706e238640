namespace Cragspur.Assets;

/// <summary>A dark box of label and value rows, such as coins earned and the total.</summary>
public sealed class InfoBoxPart(Entity entity, IReadOnlyList<InfoRow> rows) : KitPart(entity)
{
    public IReadOnlyList<InfoRow> Rows { get; } = rows;
}

/// <summary>One row of an info box: a pale label on the left and a value on the right, a coin before it if asked.</summary>
public sealed class InfoRow(Entity entity, Text label, Text value, RectTransform? coin) : KitPart(entity)
{
    /// <summary>Room between the coin and its value.</summary>
    public const float CoinGap = 14f;

    public Text Label { get; } = label;

    public Text Value { get; } = value;

    /// <summary>The coin shown before the value, if the row has one.</summary>
    public RectTransform? Coin { get; } = coin;

    /// <summary>Changes the value and keeps the coin just before it.</summary>
    public void SetValue(string value)
    {
        Value.Value = value;
        PlaceCoin();
    }

    internal void PlaceCoin()
    {
        if (Coin is null)
            return;
        float width = MathF.Min(Value.PreferredWidth, Value.RectTransform.Size.X);
        Coin.Pin(Anchor.Right, -(width + CoinGap), 0f);
    }
}
