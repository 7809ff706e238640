namespace Cragspur.Engine.Audio;

/// <summary>
/// Holds the master under its ceiling: gain comes down at once on a peak and recovers slowly, and a soft knee above
/// the threshold catches whatever slips through, so the output never passes <see cref="Ceiling"/>.
/// </summary>
internal struct SoftLimiter
{
    /// <summary>-1.2 dBFS: under the -1 dBFS the mix promises, with room for rounding to 16 bits.</summary>
    public const float Ceiling = 0.871f;

    /// <summary>-3 dBFS: where gain reduction begins.</summary>
    public const float Threshold = 0.708f;

    private const float ReleaseSeconds = 0.15f;
    private const float KneeStart = 0.62f;

    private float _gain;
    private float _release;
    private int _rate;

    public void Prepare(int sampleRate)
    {
        if (_gain <= 0f)
            _gain = 1f;
        if (_rate != sampleRate)
        {
            _rate = sampleRate;
            _release = OnePole.TimeCoefficient(ReleaseSeconds, sampleRate);
        }
    }

    public void Process(ref float left, ref float right)
    {
        if (!float.IsFinite(left))
            left = 0f;
        if (!float.IsFinite(right))
            right = 0f;
        float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
        float wanted = peak > Threshold ? Threshold / peak : 1f;
        _gain = wanted < _gain ? wanted : _gain + (wanted - _gain) * _release;
        left = Knee(left * _gain);
        right = Knee(right * _gain);
    }

    /// <summary>Linear below the knee, then bending towards the ceiling without ever reaching it.</summary>
    private static float Knee(float x)
    {
        float a = MathF.Abs(x);
        if (a <= KneeStart)
            return x;
        float room = Ceiling - KneeStart;
        float bent = KneeStart + room * MathF.Tanh((a - KneeStart) / room);
        return x < 0f ? -bent : bent;
    }
}
