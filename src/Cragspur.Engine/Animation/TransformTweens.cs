/*
 * Builds tweens that read and write a Transform through getter and setter lambdas. Each takes the
 * transform's entity as its target, so it dies with the entity and is found by entity, not by
 * transform. The start value is read when the tween begins, after any delay, not when these
 * methods are called.
 */
namespace Cragspur.Engine.Animation;

public static partial class Tweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t.Entity);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t.Entity);

    /// <summary>Moves the local x only, leaving y and z free for others.</summary>
    public static Tweener<float> LocalMoveXTo(this Transform t, float end, float duration) =>
        To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration).SetTarget(t.Entity);

    /// <summary>
    /// The setter reads the current position each time and replaces only Y, so this can run beside
    /// LocalMoveXTo.
    /// </summary>
    public static Tweener<float> LocalMoveYTo(this Transform t, float end, float duration) =>
        To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration).SetTarget(t.Entity);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t.Entity);

    /// <summary>
    /// Uniform scale: 2 becomes (2, 2, 2).
    /// </summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) => ScaleTo(t, new Vector3(end), duration);

    /// <summary>Turns to world Euler angles in degrees, the short way round.</summary>
    public static Tweener<Quaternion> RotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        new RotationTweener(System, () => t.Rotation, q => t.Rotation = q, MathUtil.FromEulerDegrees(eulerDegrees), duration).SetTarget(t.Entity);

    /// <summary>
    /// Interpolates between orientations, so 360 degrees from no rotation does not turn at all and
    /// 270 plays as 90 the other way; LocalRotateBy keeps whole turns.
    /// </summary>
    public static Tweener<Quaternion> LocalRotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        new RotationTweener(System, () => t.LocalRotation, q => t.LocalRotation = q, MathUtil.FromEulerDegrees(eulerDegrees), duration)
            .SetTarget(t.Entity);

    /// <summary>Turns by local Euler angles in degrees, whole turns included (a spin of 360 turns once).</summary>
    public static Tweener<Vector3> LocalRotateBy(this Transform t, Vector3 eulerDegrees, float duration)
    {
        // The tween runs over angles counted from zero, not over the rotation: halfway through an
        // eased 360 the offset is 180.
        var start = Vector3.Zero;
        var baseRotation = Quaternion.Identity;
        var tween = To(() => start, v => t.LocalRotation = baseRotation * MathUtil.FromEulerDegrees(v), eulerDegrees, duration);
        // Begin runs this callback before the first Apply, so the setter already sees the rotation
        // held when the delay ended.
        return tween.SetTarget(t.Entity).OnStart(() => baseRotation = t.LocalRotation);
    }
}
