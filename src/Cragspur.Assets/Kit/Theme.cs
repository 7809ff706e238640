namespace Cragspur.Assets;

/// <summary>
/// Every colour and size of the screens, in one place: navy text on pale cards with large round corners, one orange
/// main action a screen, blue for the rest, gold for stars and coins, grey-blue for what is locked. Lengths are in
/// units of the 750 by 1334 canvas.
/// </summary>
public static class Theme
{
    /// <summary>Text and dark boxes.</summary>
    public static readonly Color Navy = Color.Hex("#1c2650");

    /// <summary>The face of cards.</summary>
    public static readonly Color Card = Color.Hex("#f7faff");

    /// <summary>The darker rim along a card's bottom edge.</summary>
    public static readonly Color CardLip = Color.Hex("#d5def0");

    /// <summary>Tiles set into a card, such as a rescued person's slot.</summary>
    public static readonly Color Tile = Color.Hex("#e6edfa");

    /// <summary>The one main action of a screen.</summary>
    public static readonly Color Orange = Color.Hex("#ff9d2e");

    public static readonly Color OrangeLip = Color.Hex("#d9740f");

    public static readonly Color OrangeShine = Color.Hex("#ffb95e");

    /// <summary>Every other control.</summary>
    public static readonly Color Blue = Color.Hex("#3d8bf2");

    public static readonly Color BlueLip = Color.Hex("#2560bf");

    public static readonly Color BlueShine = Color.Hex("#64a5f7");

    /// <summary>Stars and coins.</summary>
    public static readonly Color Gold = Color.Hex("#ffd84a");

    /// <summary>What is locked, and quiet text.</summary>
    public static readonly Color Locked = Color.Hex("#6b779e");

    public static readonly Color LockedLip = Color.Hex("#4b5578");

    public static readonly Color LockedShine = Color.Hex("#8590b4");

    /// <summary>Labels on dark boxes.</summary>
    public static readonly Color PaleText = Color.Hex("#c3cdea");

    public static readonly Color White = Color.White;

    /// <summary>A pill over the world, such as the coin count: navy seen through.</summary>
    public static readonly Color Glass = Navy.WithAlpha(0.72f);

    /// <summary>Shadows are navy, never black.</summary>
    public static readonly Color Shadow = new(0.07f, 0.1f, 0.25f, 0.28f);

    /// <summary>The space kept from the canvas edge and between cards.</summary>
    public const float Margin = 32f;

    /// <summary>The least size of anything pressed.</summary>
    public const float TouchTarget = 88f;

    /// <summary>The least size of text.</summary>
    public const float MinText = TextSettings.ReadableSize;

    public const FontStyle HeadingFont = FontStyle.Black;

    public const FontStyle BodyFont = FontStyle.Bold;

    public const float TitleSize = 72f;

    public const float HeadingSize = 56f;

    public const float ButtonTextSize = 50f;

    public const float BodySize = 34f;

    public const float SmallSize = 28f;

    public const float CardRadius = 44f;

    public const float CardLipHeight = 6f;

    public const float ButtonRadius = 30f;

    /// <summary>Height of the darker band under a button's face.</summary>
    public const float ButtonLipHeight = 10f;

    /// <summary>How far a held button's face sinks towards its lip, as a fraction of the lip.</summary>
    public const float PressSink = 0.7f;

    public const float CardShadowBlur = 26f;

    public static readonly Vector2 CardShadowOffset = new(0f, -10f);

    public const float ButtonShadowBlur = 10f;

    public static readonly Vector2 ButtonShadowOffset = new(0f, -5f);

    public static readonly Vector2 PrimaryButtonSize = new(300f, 116f);

    public const float IconButtonSize = 108f;

    /// <summary>An icon's share of its button.</summary>
    public const float IconShare = 0.56f;

    public static readonly Vector2 BannerSize = new(460f, 120f);

    public const float StarSize = 72f;

    public const float PillHeight = 76f;

    public const float InfoRowHeight = 80f;

    public const float InfoBoxRadius = 26f;

    public const float MarkerSize = 100f;

    /// <summary>The current level's marker is this much larger than the others.</summary>
    public const float CurrentMarkerGrowth = 1.24f;

    public const float MarkerRing = 7f;

    public const float BubbleTextSize = 30f;

    /// <summary>The soft shadow every card casts.</summary>
    public static RoundedBoxStyle CardStyle => new(Card, CardRadius)
    {
        Lip = CardLipHeight,
        LipColor = CardLip,
        ShadowBlur = CardShadowBlur,
        ShadowOffset = CardShadowOffset,
        ShadowColor = Shadow,
    };

    /// <summary>The colours of a button's face, lip and shine, by its role.</summary>
    public static (Color Face, Color Lip, Color Shine) ButtonColors(ButtonRole role) => role switch
    {
        ButtonRole.Primary => (Orange, OrangeLip, OrangeShine),
        ButtonRole.Locked => (Locked, LockedLip, LockedShine),
        _ => (Blue, BlueLip, BlueShine),
    };
}
