namespace Cragspur.Assets;

/// <summary>How <see cref="Relief"/> shapes and colours a slab of rock.</summary>
public readonly record struct ReliefStyle(Color Rock, Color Snow)
{
    /// <summary>Distance between the corners of facets.</summary>
    public float Spacing { get; init; } = 1f;

    /// <summary>How far the face swells towards the camera at most.</summary>
    public float Bulge { get; init; } = 2.2f;

    /// <summary>How fast the swell grows inwards from the rim, units of depth a unit.</summary>
    public float BulgeRate { get; init; } = 0.75f;

    /// <summary>How deep the slab runs back from its rim.</summary>
    public float Depth { get; init; } = 3f;

    /// <summary>How far corners stray from an even grid, as a share of the spacing.</summary>
    public float Jitter { get; init; } = 0.32f;

    /// <summary>Facets whose normal points at least this far up carry snow.</summary>
    public float SnowSlope { get; init; } = 0.5f;

    /// <summary>How much facets' shades differ, up or down.</summary>
    public float ShadeVariation { get; init; } = 0.07f;

    /// <summary>The rock darkens by this share from the top of the slab to its foot.</summary>
    public float FootShade { get; init; } = 0.18f;

    public int Seed { get; init; } = 1;
}
