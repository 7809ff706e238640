namespace Cragspur.Engine.Graphics;

/// <summary>
/// Drawn pictures for the screens' kit, made at the real pixel scale and cached per runtime, so large round corners
/// stay crisp. Densities are rounded up to steps of <see cref="DensityStep"/> pixels a unit, so that small changes
/// of window size reuse a picture.
/// </summary>
public static class ShapeSprites
{
    public const float DensityStep = 0.125f;

    /// <summary>The density a picture is drawn at for a canvas of <paramref name="pixelsPerUnit"/>.</summary>
    public static float Density(float pixelsPerUnit) => MathF.Max(DensityStep, MathF.Ceiling(pixelsPerUnit / DensityStep - 0.01f) * DensityStep);

    /// <summary>A nine-sliced sprite of a card or button face, for an image of type sliced.</summary>
    public static UI.Sprite RoundedBox(RoundedBoxStyle style, float pixelsPerUnit) =>
        Runtime.Current.GetSystem<SvgCache>().RoundedBox(style, Density(pixelsPerUnit));
}
