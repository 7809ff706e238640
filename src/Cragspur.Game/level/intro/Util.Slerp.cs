using System.Numerics;

namespace Cragspur.Game;

public static partial class Util
{
    /// <summary>Enables or disables every renderer on the object and its active descendants.</summary>
    public static void SetVisible(Entity? target, bool visible)
    {
        if (target == null)
            return;
        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
            renderer.Enabled = visible;
    }

    /// <summary>Puts the object of every renderer under the target (the target included, active ones) on a layer.</summary>
    public static void SetChildrenLayer(Entity? target, int layerIndex)
    {
        if (target == null)
            return;
        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
            renderer.Entity.Layer = layerIndex;
    }

    public static void SetChildrenLayer(Entity? target, string layerName) => SetChildrenLayer(target, LevelLayers.NameToLayer(layerName));

    /// <summary>The length of the animator's clip of that name, or 0 with a warning when it has none.</summary>
    public static float GetAnimationClipLength(Animator? animator, string clipName)
    {
        if (animator != null && animator.TryGetClipLength(clipName, out float seconds))
            return seconds;
        Log.Warning("Could not find anim clip named " + clipName + " in animator: " + (animator != null ? animator.Entity.Name : "none"));
        return 0f;
    }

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
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 direction;
        if (angle < 1e-4f)
        {
            direction = Vector3.Normalize(Vector3.Lerp(a, b, t));
        }
        else
        {
            float sin = MathF.Sin(angle);
            direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        }
        return direction * MathUtil.LerpUnclamped(lengthFrom, lengthTo, t);
    }
}
