namespace Cragspur.Assets;

/// <summary>A card: a pale rounded face with a soft shadow. Put content under <see cref="KitPart.Entity"/>.</summary>
public sealed class PanelPart(Entity entity, Image face) : KitPart(entity)
{
    public Image Face { get; } = face;
}

/// <summary>A pressable kit button; bind listeners to <see cref="Button"/>'s click.</summary>
public sealed class ButtonPart(Entity entity, Button button, Image face, Text? label, Image? icon) : KitPart(entity)
{
    public Button Button { get; } = button;

    /// <summary>The coloured face above the lip; it takes the state tints.</summary>
    public Image Face { get; } = face;

    /// <summary>The label of a text button.</summary>
    public Text? Label { get; } = label;

    /// <summary>The picture of an icon button.</summary>
    public Image? Icon { get; } = icon;
}

/// <summary>A heading: text in the heading face, on a blue banner or on its own.</summary>
public sealed class HeadingPart(Entity entity, Text text, Image? banner) : KitPart(entity)
{
    public Text Text { get; } = text;

    /// <summary>The banner's face, for a banner heading.</summary>
    public Image? Banner { get; } = banner;
}

/// <summary>A coin pill: the coin and a number.</summary>
public sealed class CoinPillPart(Entity entity, Text amount) : KitPart(entity)
{
    private int _coins;

    public Text Amount { get; } = amount;

    /// <summary>The number shown, with thousands grouped.</summary>
    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            Amount.Value = Kit.FormatNumber(value);
        }
    }
}

/// <summary>A speech bubble over a person.</summary>
public sealed class SpeechBubblePart(Entity entity, Text text) : KitPart(entity)
{
    public Text Text { get; } = text;
}
