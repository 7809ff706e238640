/*
 * Moves a coin through a chain of coroutines: a start method cancels what is running, makes the
 * image opaque and starts CR_Fly or CR_FlyOnce, which wait on Move and Fade in turn. Position and
 * alpha live on the pooled object, so a flight begins from wherever the coin stands. The
 * completion callback runs last, after the fade.
 */
using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// A pooled flying coin: it hops to a point near its start, then flies to the coin count and fades, in real time. A
/// coin taken again from the pool starts opaque.
/// </summary>
public sealed class AnimCoinTag : Component
{
    private const float HopPause = 0.02f;
    private const float LandPause = 0.1f;
    private const float FadeSeconds = 0.3f;

    public Image? coinTag;

    public void Init() { }

    public void StartAnimRand(Vector3 endValue, float duration, Vector3 targetValue, float durationT, Action? onComplete)
    {
        // A cancelled routine does not reach its onComplete, so restarting a coin in mid-flight
        // reports only the new flight.
        StopAllRoutines();
        MakeOpaque();
        StartRoutine(CR_Fly(endValue, duration, targetValue, durationT, onComplete));
    }

    /// <summary>The one-stage flight: straight to the target, a pause, the fade.</summary>
    public void StartAnim(Vector3 targetValue, float duration, Action? onComplete)
    {
        StopAllRoutines();
        MakeOpaque();
        StartRoutine(CR_FlyOnce(targetValue, duration, onComplete));
    }

    private void MakeOpaque()
    {
        if (coinTag != null)
            coinTag.Color = coinTag.Color.WithAlpha(1f);
    }

    private IEnumerator CR_FlyOnce(Vector3 targetValue, float duration, Action? onComplete)
    {
        yield return Move(targetValue, duration);
        yield return Wait.RealSeconds(LandPause);
        yield return Fade();
        onComplete?.Invoke();
    }

    private IEnumerator Fade()
    {
        // Without an image there is nothing to fade, so the callback follows the landing pause
        // directly.
        if (coinTag == null)
            yield break;
        float t = 0f;
        while (t < FadeSeconds)
        {
            t += Time.RealDeltaTime;
            // Alpha falls linearly and is clamped, so a long last frame still ends at 0; after
            // 0.15 s it is 0.5.
            if (coinTag != null)
                coinTag.Color = coinTag.Color.WithAlpha(1f - Math.Clamp(t / FadeSeconds, 0f, 1f));
            yield return null;
        }
    }

    private IEnumerator CR_Fly(Vector3 endValue, float duration, Vector3 targetValue, float durationT, Action? onComplete)
    {
        yield return Move(endValue, duration);
        yield return Wait.RealSeconds(HopPause);
        yield return Move(targetValue, durationT);
        yield return Wait.RealSeconds(LandPause);
        yield return Fade();
        onComplete?.Invoke();
    }

    private IEnumerator Move(Vector3 to, float seconds)
    {
        var from = Transform.LocalPosition;
        float t = 0f;
        while (t < seconds)
        {
            t += Time.RealDeltaTime;
            // A zero duration skips the loop, so this division never sees zero and the coin jumps
            // straight to its end.
            float k = Easing.Evaluate(Ease.InSine, Math.Clamp(t / seconds, 0f, 1f));
            Transform.LocalPosition = Vector3.Lerp(from, to, k);
            yield return null;
        }
        Transform.LocalPosition = to;
    }
}
