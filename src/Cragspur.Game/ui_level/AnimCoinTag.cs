using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>A pooled flying coin: it hops to a point near its start, then flies to the coin count, in real time.</summary>
public sealed class AnimCoinTag : Component
{
    private const float HopPause = 0.02f;
    private const float LandPause = 0.1f;

    public void StartAnimRand(Vector3 endValue, float duration, Vector3 targetValue, float durationT, Action? onComplete)
    {
        StopAllRoutines();
        StartRoutine(CR_Fly(endValue, duration, targetValue, durationT, onComplete));
    }

    private IEnumerator CR_Fly(Vector3 endValue, float duration, Vector3 targetValue, float durationT, Action? onComplete)
    {
        yield return Move(endValue, duration);
        yield return Wait.RealSeconds(HopPause);
        yield return Move(targetValue, durationT);
        yield return Wait.RealSeconds(LandPause);
        onComplete?.Invoke();
    }

    private IEnumerator Move(Vector3 to, float seconds)
    {
        var from = Transform.LocalPosition;
        float t = 0f;
        while (t < seconds)
        {
            t += Time.RealDeltaTime;
            float k = Easing.Evaluate(Ease.InSine, Math.Clamp(t / seconds, 0f, 1f));
            Transform.LocalPosition = Vector3.Lerp(from, to, k);
            yield return null;
        }
        Transform.LocalPosition = to;
    }
}
