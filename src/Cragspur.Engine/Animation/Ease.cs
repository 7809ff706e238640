/*
 * Maps linear progress from 0 to 1 onto eased progress with one closed formula per shape, and
 * holds no state. Tween.EasedProgress calls Evaluate when no curve is set, having already flipped
 * the progress for the odd loops of a yoyo; tweeners feed the result to their Lerp and sequences
 * scale it to a time-line position. Shapes start at 0 and end at 1, but the Back and Elastic ones
 * leave that range on the way, so callers must not assume a bounded result.
 */
namespace Cragspur.Engine.Animation;

/// <summary>The usual easing shapes for tweens.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBounce,
    InOutBounce,
    InElastic,
    InOutElastic,
}

/// <summary>Evaluates <see cref="Ease"/> shapes; a tween may instead follow a designer <see cref="Curve"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Radians per unit of t * 10, so one wave takes 3 units, or 0.3 of the progress. The 0.75
    /// offset in the formulas is a quarter wave: OutElastic at 0 gives sin(-π/2) + 1 = 0.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>Eased progress for a linear progress <paramref name="t"/> in 0 to 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The exact tests for 0 and 1 and the square roots of the Circ shapes rely on this range;
        // t above 1 would make 1 - t * t negative and yield NaN.
        t = Math.Clamp(t, 0f, 1f);
        // Sets the depth of the pull-back: InBack dips to about -0.1 near t = 0.42.
        const float back = 1.70158f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case Ease.InBack: return (back + 1f) * t * t * t - back * t * t;
            case Ease.OutBack: return 1f + (back + 1f) * MathF.Pow(t - 1f, 3f) + back * MathF.Pow(t - 1f, 2f);
            case Ease.InOutBack:
                {
                    // Each half is drawn at half height, so the larger factor keeps the dip near
                    // -0.1 here too.
                    const float c2 = back * 1.525f;
                    return t < 0.5f
                        ? MathF.Pow(2f * t, 2f) * ((c2 + 1f) * 2f * t - c2) / 2f
                        : (MathF.Pow(2f * t - 2f, 2f) * ((c2 + 1f) * (t * 2f - 2f) + c2) + 2f) / 2f;
                }
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutElastic:
                // Without the end test, t = 1 would give about 1.0005 and the tween would stop
                // just off its end value.
                return t is 0f or 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - MathF.Pow(1f - t, 4f);
            case Ease.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f;
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return 1f - MathF.Pow(1f - t, 5f);
            case Ease.InOutQuint: return t < 0.5f ? 16f * t * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 5f) / 2f;
            // The power alone gives 2^-10, about 0.001, at t = 0.
            case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t is 0f or 1f)
                    return t;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f;
            case Ease.InBounce: return 1f - Bounce(1f - t);
            // Both halves meet at 0.5, since Bounce(0) is 0.
            case Ease.InOutBounce: return t < 0.5f ? (1f - Bounce(1f - 2f * t)) / 2f : (1f + Bounce(2f * t - 1f)) / 2f;
            case Ease.InElastic:
                return t is 0f or 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
            case Ease.InOutElastic:
                if (t is 0f or 1f)
                    return t;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;
            // An undefined enum value plays as linear.
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas that touch 1 at t = 1/d, 2/d, 2.5/d and 1; as n equals d * d, the first gives
    /// n / (d * d) = 1.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Operands evaluate left to right, so the last t is already shifted and the product is a
        // square; swapping them would break it.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
