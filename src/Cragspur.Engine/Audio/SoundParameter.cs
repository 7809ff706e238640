namespace Cragspur.Engine.Audio;

/// <summary>
/// A named control of an event ("velocity", "hot", "stop"). Changes while the event plays drive its volume, pitch and
/// tone through the curves, glided by the mixer so nothing zips. A parameter with <see cref="RenderSteps"/> also
/// shapes the synthesis itself: takes are rendered at that many values and the one nearest the value at start plays.
/// </summary>
public sealed class SoundParameter
{
    public required string Name { get; init; }

    public float Default { get; init; }

    public float Minimum { get; init; }

    public float Maximum { get; init; } = 1f;

    /// <summary>Value to a gain factor (1 is unchanged).</summary>
    public Func<float, float>? Volume { get; init; }

    /// <summary>Value to a pitch factor (2 is an octave up).</summary>
    public Func<float, float>? Pitch { get; init; }

    /// <summary>Value to a low-pass corner in Hz; the tone darkens as it falls.</summary>
    public Func<float, float>? LowPassHz { get; init; }

    /// <summary>0 for a live-only control; otherwise how many values of it the takes are rendered at (2 or more).</summary>
    public int RenderSteps { get; init; }

    /// <summary>When true, reaching <see cref="Maximum"/> lets the event end: it fades out as though stopped.</summary>
    public bool EndsEvent { get; init; }

    internal float Clamp(float value) => Math.Clamp(value, MathF.Min(Minimum, Maximum), MathF.Max(Minimum, Maximum));

    /// <summary>The value rendered for step <paramref name="step"/>.</summary>
    internal float StepValue(int step) =>
        RenderSteps < 2 ? Default : Minimum + (Maximum - Minimum) * step / (RenderSteps - 1);

    internal int NearestStep(float value)
    {
        if (RenderSteps < 2 || Maximum == Minimum)
            return 0;
        float u = (value - Minimum) / (Maximum - Minimum);
        return Math.Clamp((int)MathF.Round(u * (RenderSteps - 1)), 0, RenderSteps - 1);
    }
}
