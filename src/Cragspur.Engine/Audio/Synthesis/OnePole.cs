namespace Cragspur.Engine.Audio;

/// <summary>A one-pole smoother or low-pass: cheap, never rings; <see cref="HighPass"/> gives the complement.</summary>
public struct OnePole
{
    private float _coefficient;
    private float _state;

    public OnePole(float cutoffHz, int sampleRate)
    {
        _state = 0f;
        _coefficient = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    public readonly float Value => _state;

    public void SetCutoff(float cutoffHz, int sampleRate) => _coefficient = Coefficient(cutoffHz, sampleRate);

    /// <summary>The per-sample blend for a corner at <paramref name="cutoffHz"/>.</summary>
    public static float Coefficient(float cutoffHz, int sampleRate) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 1f, 0.49f * sampleRate) / sampleRate);

    /// <summary>The per-sample blend that covers 63% of a step in <paramref name="seconds"/>.</summary>
    public static float TimeCoefficient(float seconds, int sampleRate) =>
        seconds <= 0f ? 1f : 1f - MathF.Exp(-1f / (seconds * sampleRate));

    public float LowPass(float x)
    {
        _state += (x - _state) * _coefficient;
        return _state;
    }

    public float HighPass(float x) => x - LowPass(x);

    public void Reset(float value = 0f) => _state = value;
}
