namespace Cragspur.Engine;

/// <summary>
/// Base of everything that lives in the runtime and can be destroyed. A destroyed object compares equal to null
/// under <c>==</c>, so game code tests liveness with <c>obj == null</c>; <c>?.</c>, <c>??</c> and <c>is null</c> see
/// through that and must not be used on engine objects.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once destruction has been carried out at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="Destroy(EngineObject?)"/> until the end of the frame.</summary>
    public bool IsPendingDestroy { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = a is null || a.IsDestroyed;
        bool bDead = b is null || b.IsDestroyed;
        if (aDead || bDead)
            return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys an entity or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsPendingDestroy)
            return;
        obj.IsPendingDestroy = true;
        Runtime.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys after a delay of scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null)
            return;
        if (delaySeconds <= 0f)
        {
            Destroy(obj);
            return;
        }
        Runtime.Current.Scheduler.Delay(delaySeconds, false, () => Destroy(obj));
    }

    /// <summary>Carries out the destruction; called by the runtime at the end of the frame.</summary>
    internal abstract void DestroyNow();
}
