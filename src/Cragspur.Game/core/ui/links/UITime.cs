namespace Cragspur.Game;

/// <summary>
/// The time scale the panels' transitions divide game time by, so that a fade keeps its real length in slow motion.
/// The game manager points <see cref="TimeScale"/> at its own report; until then it is 1.
/// </summary>
public sealed class UITime : RuntimeSystem
{
    /// <summary>Used whenever the report is not a positive number, so that a transition never divides by zero.</summary>
    public const float FallbackTimeScale = 1f;

    public static UITime Current => Runtime.Current.GetSystem<UITime>();

    /// <summary>The time scale reported for the level; not the engine's scale, which is 0 while paused.</summary>
    public Func<float>? TimeScale;

    /// <summary>The report, or <see cref="FallbackTimeScale"/> when there is none or it is zero, negative or not finite.</summary>
    public static float CurrentTimeScale
    {
        get
        {
            var report = Current.TimeScale;
            float scale = report is null ? FallbackTimeScale : report();
            return float.IsFinite(scale) && scale > 0f ? scale : FallbackTimeScale;
        }
    }
}
