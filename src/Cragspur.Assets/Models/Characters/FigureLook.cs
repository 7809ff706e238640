namespace Cragspur.Assets;

/// <summary>How a figure is built: its proportions.</summary>
public enum FigureBuild
{
    Regular,
    Slim,
    Stocky,
    Child,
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
}
