namespace Cragspur.Assets.Sounds;

/// <summary>Envelope shapes for layers, as functions of a layer's own time; each ends on silence.</summary>
internal static class Env
{
    /// <summary>A strike: a quick rise and a fall that reaches silence at <paramref name="length"/>.</summary>
    public static Func<float, float> Hit(float attack, float length) => t => Envelope.Percussive(t, attack, length);

    /// <summary>A rise, a hold and a fall that ends at <paramref name="length"/>.</summary>
    public static Func<float, float> Swell(float rise, float fall, float length) => t => Envelope.Trapezoid(t, rise, fall, length);

    /// <summary>Held at <paramref name="sustain"/> after an attack and a decay, then released from <paramref name="gate"/>.</summary>
    public static Func<float, float> Held(float attack, float decay, float sustain, float gate, float release) =>
        t => Envelope.Adsr(t, attack, decay, sustain, release, gate);

    /// <summary>Steady, for loops that sound all the way through.</summary>
    public static readonly Func<float, float> Steady = _ => 1f;

    /// <summary>A steady level that breathes: <paramref name="depth"/> of it rises and falls at <paramref name="hz"/>.</summary>
    public static Func<float, float> Breathing(float hz, float depth, float phase = 0f) =>
        t => 1f - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * (hz * t + phase)));
}
