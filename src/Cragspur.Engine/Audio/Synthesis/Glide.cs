namespace Cragspur.Engine.Audio;

/// <summary>Pitch and value glides over time: exponential for pitch (even in semitones), linear for the rest.</summary>
public static class Glide
{
    /// <summary>From <paramref name="from"/> Hz to <paramref name="to"/> Hz over <paramref name="seconds"/>, then held.</summary>
    public static float Exponential(float t, float from, float to, float seconds)
    {
        float u = seconds <= 0f ? 1f : Math.Clamp(t / seconds, 0f, 1f);
        return from * MathF.Pow(to / from, u);
    }

    /// <summary>Like <see cref="Exponential"/> but fast at first and settling, the shape of a whip or a falling drum.</summary>
    public static float Settling(float t, float from, float to, float seconds)
    {
        float u = seconds <= 0f ? 1f : Math.Clamp(t / seconds, 0f, 1f);
        float eased = 1f - (1f - u) * (1f - u);
        return from * MathF.Pow(to / from, eased);
    }

    public static float Linear(float t, float from, float to, float seconds)
    {
        float u = seconds <= 0f ? 1f : Math.Clamp(t / seconds, 0f, 1f);
        return from + (to - from) * u;
    }

    /// <summary>A vibrato or wobble factor around 1: <paramref name="depthSemitones"/> at <paramref name="rateHz"/>.</summary>
    public static float Vibrato(float t, float rateHz, float depthSemitones) =>
        Dsp.SemitonesToRatio(depthSemitones * MathF.Sin(MathF.Tau * rateHz * t));
}
