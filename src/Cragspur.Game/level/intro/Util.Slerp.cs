/*
 * Blends direction and length separately: the unit directions turn along the arc between them
 * while the length changes linearly, with a plain Lerp when either input is too short to have a
 * direction.
 */
using System.Numerics;

namespace Cragspur.Game;

public static partial class Util
{
    /// <summary>Interpolates two points as directions from the origin, turning the direction and blending the length.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = MathUtil.Clamp01(t);
        float lengthFrom = from.Length();
        float lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f)
            return Vector3.Lerp(from, to, t);
        var a = from / lengthFrom;
        var b = to / lengthTo;
        // Rounding can push the dot of two unit vectors just past 1, where Acos returns NaN.
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 direction;
        if (angle < 1e-4f)
        {
            direction = Vector3.Normalize(Vector3.Lerp(a, b, t));
        }
        else
        {
            // At 90 degrees and t 0.5 both weights are 0.707, which keeps the sum at unit length.
            float sin = MathF.Sin(angle);
            direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        }
        return direction * MathUtil.LerpUnclamped(lengthFrom, lengthTo, t);
    }
}
