namespace Cragspur.Engine.Audio;

/// <summary>Waveshapers: saturation for warmth, folding and crushing for grit.</summary>
public static class Shaper
{
    /// <summary>Saturates smoothly; the output stays in [-1, 1] and a drive of 1 is gentle.</summary>
    public static float SoftClip(float x, float drive = 1f)
    {
        float d = MathF.Max(drive, 1e-3f);
        return MathF.Tanh(x * d) / MathF.Tanh(d);
    }

    /// <summary>Reflects the wave back from ±1 once driven past it: a buzzy, hollow grit.</summary>
    public static float Fold(float x, float drive = 1f)
    {
        float y = x * drive;
        // A triangle wave of the input folds it back and forth within [-1, 1].
        float u = (y + 1f) * 0.25f;
        u -= MathF.Floor(u);
        return u < 0.5f ? 4f * u - 1f : 3f - 4f * u;
    }

    /// <summary>An asymmetric curve that adds even harmonics, like an overdriven valve.</summary>
    public static float Warm(float x, float drive = 1f)
    {
        float y = x * drive;
        return y >= 0f ? 1f - MathF.Exp(-y) : -(1f - MathF.Exp(y)) * 0.8f;
    }
}
