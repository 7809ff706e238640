/*
 * Settles its target list once at start, from the array or from the children of a parent object,
 * and a null list afterwards means the trigger does nothing. Each entering collider is then
 * checked by name and by its parent entity before the targets fire. The fired flag blocks repeats
 * until Reset clears it, unless repeats are allowed.
 */
namespace Cragspur.Game;

/// <summary>
/// A 2D trigger volume that fires a list of <see cref="Triggerable"/> objects when the hero's main collider (or that
/// of one chosen moving object) enters it, by default once a life.
/// </summary>
public sealed class ActionTrigger : SceneObject
{
    public const string MainColliderName = "Collision_Main";

    public bool m_TriggeredThisLife;
    public bool m_TriggerOncePerLife = true;
    public Entity? m_ParentOfSeveralTriggers;
    public Triggerable[]? m_ObjectsToTrigger;
    public DynamicObject? m_TriggeredByDynamicObjInsteadOfPlayer;

    /// <summary>One listener's callback, run after a firing and on every entry while the trigger stays fired.</summary>
    public Action? onTriggerActivated;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (m_ParentOfSeveralTriggers != null)
        {
            if (m_ObjectsToTrigger is { Length: > 0 })
            {
                Log.Warning("We have both triggers passed through a parent object and triggers manually added to the array - ActionTrigger doesn't currently support this. Ignoring parent trigger group.");
            }
            else
            {
                var found = m_ParentOfSeveralTriggers.GetComponentsInChildren<Triggerable>();
                // An empty result becomes null, which OnVolumeEntered takes as nothing to do, so
                // the callback stays silent too.
                m_ObjectsToTrigger = found.Count > 0 ? found.ToArray() : null;
                if (m_ObjectsToTrigger is null)
                    Log.Info("Looked for objects to trigger in parent specified but found none. Trigger list is now null.");
            }
        }
        // A single null entry disables the whole trigger, which lets the firing loop call each
        // target without a check.
        if (m_ObjectsToTrigger is not null && Array.Exists(m_ObjectsToTrigger, t => t == null))
        {
            Log.Info("One of the entries in the trigger list is null, setting trigger list to null. ActionTrigger: " + Entity.Name + " will do nothing");
            m_ObjectsToTrigger = null;
        }
    }

    protected override void OnVolumeEntered(Collider other)
    {
        if (m_ObjectsToTrigger is null)
            return;
        if (ShouldFire(other))
        {
            foreach (var target in m_ObjectsToTrigger)
                target.AttemptToTrigger();
            m_TriggeredThisLife = true;
        }
        // Stands outside the firing check on purpose of reach: once fired, any collider that
        // enters runs the callback, not just the hero's.
        if (m_TriggeredThisLife)
            onTriggerActivated?.Invoke();
    }

    private bool ShouldFire(Collider other)
    {
        if (m_TriggeredThisLife && m_TriggerOncePerLife)
            return false;
        if (other.Entity.Name != MainColliderName)
            return false;
        // The collider sits on a child entity, so the tag or identity is looked for on its parent;
        // a collider without a parent never fires.
        var owner = other.Entity.Parent;
        if (m_TriggeredByDynamicObjInsteadOfPlayer == null)
        {
            var level = LevelManager.instance;
            if (level == null || (level.m_GameState != GameState.Normal && level.m_GameState != GameState.SuckToEndMarkerSequence))
                return false;
            return owner != null && owner.HasTag(GameTags.Player);
        }
        // A chosen object fires the trigger in any game state, unlike the hero above.
        return owner != null && owner == m_TriggeredByDynamicObjInsteadOfPlayer.Entity;
    }

    public override void Reset()
    {
        base.Reset();
        m_TriggeredThisLife = false;
    }
}
