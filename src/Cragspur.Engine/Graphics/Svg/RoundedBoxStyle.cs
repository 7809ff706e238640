namespace Cragspur.Engine.Graphics;

/// <summary>
/// A card or button face: a rounded rectangle of <see cref="Fill"/>, a darker lip along its bottom edge, an optional
/// edge line and an optional soft shadow. Lengths are in canvas units; the picture is drawn at the real pixel scale.
/// </summary>
public readonly record struct RoundedBoxStyle(Color Fill, float Radius)
{
    /// <summary>Height of the darker band along the bottom; 0 for none.</summary>
    public float Lip { get; init; }

    /// <summary>The lip's colour; the fill darkened by <see cref="DefaultLipShade"/> when left clear.</summary>
    public Color LipColor { get; init; } = Color.Clear;

    public float BorderWidth { get; init; }

    public Color BorderColor { get; init; } = Color.Clear;

    /// <summary>Softness of the shadow; 0 for none.</summary>
    public float ShadowBlur { get; init; }

    /// <summary>Where the shadow sits from the box, y up.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color ShadowColor { get; init; } = new(0.07f, 0.1f, 0.25f, 0.3f);

    /// <summary>How much darker a lip is than its fill when no colour is given.</summary>
    public const float DefaultLipShade = 0.72f;

    public Color EffectiveLipColor => LipColor.A > 0f ? LipColor : (Fill * DefaultLipShade).WithAlpha(Fill.A);

    /// <summary>
    /// Room the shadow takes outside the box on each side (left, bottom, right, top), in canvas units: the box is
    /// drawn inset by this in its picture, so grow the image's rectangle by it to keep the box at its own size.
    /// </summary>
    public Vector4 ShadowPadding
    {
        get
        {
            if (ShadowBlur <= 0f)
                return Vector4.Zero;
            float spread = ShadowBlur * 1.5f;
            return new Vector4(
                MathF.Max(0f, spread - ShadowOffset.X),
                MathF.Max(0f, spread - ShadowOffset.Y),
                MathF.Max(0f, spread + ShadowOffset.X),
                MathF.Max(0f, spread + ShadowOffset.Y));
        }
    }
}
