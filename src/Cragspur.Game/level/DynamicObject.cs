using System.Diagnostics;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// A world object that can move. It backs up where it stood under its parent so that a reset puts it back, records
/// whether the grapple rope holds it, and goes back to its pool when its endless sub-level is removed. An object at
/// the top of its scene is never backed up and stays wherever physics left it.
/// </summary>
public class DynamicObject : SceneObject
{
    public const float NeverResetTime = 999999.9f;

    public Transform? m_OriginalParent;
    public GrappleScript? m_ConnectedGrapple;
    public bool m_backuped;

    public bool m_IsGrappleAttachedToMe { get; private set; }
    public float m_TimeLastReset { get; private set; } = NeverResetTime;
    public Vector3 m_InitialPosition { get; private set; }
    public Quaternion m_InitialRotation { get; private set; } = Quaternion.Identity;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_OriginalParent = Transform.Parent;
        m_backuped = false;
        BackupCurrentPositionAndRotation(false);
        m_TimeLastReset = NeverResetTime;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_IsGrappleAttachedToMe = false;
    }

    public virtual void BackupCurrentPositionAndRotation(bool forceBackup)
    {
        var parent = Transform.Parent;
        if (parent is null || (m_backuped && !forceBackup))
            return;
        m_OriginalParent = parent;
        m_InitialPosition = Transform.LocalPosition;
        m_InitialRotation = Transform.LocalRotation;
        m_backuped = true;
    }

    public virtual void ResetPositionAndRotation()
    {
        if (!m_backuped)
            return;
        Transform.SetParent(m_OriginalParent, worldPositionStays: false);
        Transform.LocalPosition = m_InitialPosition;
        Transform.LocalRotation = m_InitialRotation;
    }

    public virtual void GrappleConnected(GrappleScript grapple)
    {
        m_ConnectedGrapple = grapple;
        m_IsGrappleAttachedToMe = true;
    }

    public virtual void GrappleDisconnected() => m_IsGrappleAttachedToMe = false;

    /// <summary>Whether the object moves now; a moving object neither blocks the rope nor takes a bend.</summary>
    public virtual bool IsCurrentlyInMotion()
    {
        // Only reached when a moving subclass forgot its override, so the cost of naming the caller does not matter.
        string caller = new StackFrame(1).GetMethod()?.Name ?? "unknown";
        Log.Warning("IsCurrentlyInMotion was called directly in DynamicObject by " + Entity.Name + " from function " + caller + ", instead of being overidden by a child class. Doing nothing.");
        return false;
    }

    public override void Reset()
    {
        base.Reset();
        m_IsGrappleAttachedToMe = false;
        m_TimeLastReset = Time.GameTime;
        ResetPositionAndRotation();
    }

    public override void ResetFromSubsceneLoad()
    {
        BackupCurrentPositionAndRotation(false);
        base.ResetFromSubsceneLoad();
    }

    public override void TidyUpOnSubSceneRemoved()
    {
        var endless = EndlessModeManager.instance;
        if (endless == null || !endless.ShouldThisObjectBeTidiedUp(Entity))
            return;
        DynamicObject? self = this;
        PoolManager.RepoolObject(null, ref self);
        if (self != null && m_ObjectRoot != null)
            m_ObjectRoot.SetActive(false);
        m_IsTidyUp = true;
    }
}
