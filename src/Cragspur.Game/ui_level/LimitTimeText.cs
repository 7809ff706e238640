using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// How a time-limited level shows the time left: whole seconds, and the tenths cut rather than rounded, so that
/// 12.97 s reads "12" and ".9" and never rolls over to a wrong "12.0".
/// </summary>
public static class LimitTimeText
{
    // Keeps a tenth that binary floats store a hair under its value (12.3 as 12.2999...) from dropping a step.
    private const float TenthTolerance = 1e-3f;

    public static string Seconds(float seconds) => MathF.Floor(MathF.Max(0f, seconds)).ToString("F0", CultureInfo.InvariantCulture);

    public static string Tenths(float seconds)
    {
        float left = MathF.Max(0f, seconds);
        int tenths = (int)MathF.Floor((left - MathF.Floor(left)) * 10f + TenthTolerance);
        return "." + Math.Clamp(tenths, 0, 9).ToString(CultureInfo.InvariantCulture);
    }
}
