namespace Cragspur.Game;

/// <summary>
/// The time scale the panels' transitions divide game time by, so that a fade keeps its real length in slow motion.
/// The game manager points <see cref="TimeScale"/> at its own report; until then it is 1.
/// </summary>
public static class UITime
{
    /// <summary>Used whenever the report is not a positive number, so that a transition never divides by zero.</summary>
    public const float FallbackTimeScale = 1f;

    /// <summary>The time scale reported for the level; not the engine's scale, which is 0 while paused.</summary>
    public static Func<float> TimeScale = () => FallbackTimeScale;

    /// <summary>The report, or <see cref="FallbackTimeScale"/> when it is zero, negative or not finite.</summary>
    public static float CurrentTimeScale
    {
        get
        {
            float scale = TimeScale();
            return float.IsFinite(scale) && scale > 0f ? scale : FallbackTimeScale;
        }
    }
}
