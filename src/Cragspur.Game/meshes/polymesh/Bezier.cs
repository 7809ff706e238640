namespace Cragspur.Game;

/// <summary>Quadratic curves of an outline: each curved edge bends towards a handle point.</summary>
public static class Bezier
{
    private const float MinChord = 1e-5f;

    /// <summary>
    /// The control point that puts the curve's midpoint as far from the chord as the handle: the handle's foot on the
    /// chord pushed out to twice the handle's distance.
    /// </summary>
    public static Vector3 Control(Vector3 from, Vector3 to, Vector3 curve)
    {
        var chord = to - from;
        var dir = chord.Length() <= MinChord ? Vector3.Zero : Vector3.Normalize(chord);
        var foot = from + dir * Vector3.Dot(dir, curve - from);
        return foot + 2f * (curve - foot);
    }

    public static Vector3 Curve(Vector3 from, Vector3 control, Vector3 to, float t)
    {
        float u = 1f - t;
        return u * u * from + 2f * u * t * control + t * t * to;
    }

    public static float Curve(float from, float control, float to, float t)
    {
        float u = 1f - t;
        return u * u * from + 2f * u * t * control + t * t * to;
    }
}
