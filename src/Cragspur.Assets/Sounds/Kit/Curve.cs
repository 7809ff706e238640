namespace Cragspur.Assets.Sounds;

/// <summary>Pitch and corner contours for layers, as functions of a layer's own time.</summary>
internal static class Curve
{
    public static Func<float, float> Hold(float value) => _ => value;

    /// <summary>An even glide in pitch (exponential in Hz).</summary>
    public static Func<float, float> Slide(float from, float to, float seconds) => t => Glide.Exponential(t, from, to, seconds);

    /// <summary>Fast at first, then settling: a whip, a falling drum, a sigh.</summary>
    public static Func<float, float> Settle(float from, float to, float seconds) => t => Glide.Settling(t, from, to, seconds);

    /// <summary>Up from <paramref name="from"/> to a peak at <paramref name="peakAt"/>, then down to <paramref name="to"/>.</summary>
    public static Func<float, float> Arch(float from, float peak, float to, float peakAt, float end) =>
        t => t < peakAt ? Glide.Exponential(t, from, peak, peakAt) : Glide.Exponential(t - peakAt, peak, to, MathF.Max(1e-3f, end - peakAt));

    /// <summary>Steps through <paramref name="values"/>, each held for <paramref name="step"/> seconds, the last held on.</summary>
    public static Func<float, float> Steps(float step, params float[] values) =>
        t => values[Math.Clamp((int)(t / step), 0, values.Length - 1)];

    /// <summary>A value that wavers around <paramref name="centre"/> by <paramref name="depth"/> (as a fraction) at <paramref name="hz"/>.</summary>
    public static Func<float, float> Waver(float centre, float hz, float depth, float phase = 0f) =>
        t => centre * (1f + depth * MathF.Sin(MathF.Tau * (hz * t + phase)));
}
