namespace Cragspur.Assets;

/// <summary>How a figure is built: its proportions.</summary>
public enum FigureBuild
{
    Regular,
    Slim,
    Stocky,
    Child,

    /// <summary>Long in the leg and the body, a head above the rest.</summary>
    Tall,

    /// <summary>A little shorter and rounder in the middle, the head bowed forward.</summary>
    Elder,
}

/// <summary>What a figure wears on its head.</summary>
public enum Headwear
{
    Helmet,
    Beanie,
    Hood,
    ShortHair,
    Ponytail,
    Bun,

    /// <summary>A felt hat with a wide brim and a band, the hair showing under it.</summary>
    WideHat,

    /// <summary>A fur-lined cap with flaps down over the ears.</summary>
    Earflaps,

    /// <summary>A peaked cap worn over short hair.</summary>
    Cap,
}

/// <summary>What a figure carries besides its pack.</summary>
public enum FigureProp
{
    None,

    /// <summary>A walking stick in the right hand.</summary>
    Stick,

    /// <summary>A camera on a strap across the chest.</summary>
    Camera,

    /// <summary>A flask in the right hand.</summary>
    Flask,
}

/// <summary>Everything that tells one climber or stranded person from another.</summary>
public sealed record FigureLook
{
    public FigureBuild Build { get; init; } = FigureBuild.Regular;
    public Color Jacket { get; init; } = Palette.HeroJacket;

    /// <summary>Collar, cuffs, hem and zip; null for a darker shade of the jacket.</summary>
    public Color? Trim { get; init; }

    public Color TrimColor => Trim ?? Jacket * 0.8f;
    public Color Trousers { get; init; } = Palette.Navy;
    public Color Boots { get; init; } = Palette.Boot;
    public Color Gloves { get; init; } = Palette.Glove;
    public Color Skin { get; init; } = Palette.SkinLight;
    public Color Hair { get; init; } = Palette.HairBrown;
    public Headwear Headwear { get; init; } = Headwear.Helmet;

    /// <summary>Helmet, beanie or hood colour; hair styles use <see cref="Hair"/>.</summary>
    public Color HeadwearColor { get; init; } = Palette.HeroHelmet;
    public bool Goggles { get; init; } = true;
    public bool Pack { get; init; } = true;
    public Color PackColor { get; init; } = Palette.HeroPack;

    /// <summary>A scarf wound round the neck with its end over the chest; null for none.</summary>
    public Color? Scarf { get; init; }

    /// <summary>A full beard in <see cref="Hair"/>.</summary>
    public bool Beard { get; init; }

    /// <summary>A long coat whose skirt hangs over the thighs.</summary>
    public bool Coat { get; init; }

    public FigureProp Prop { get; init; } = FigureProp.None;
}
