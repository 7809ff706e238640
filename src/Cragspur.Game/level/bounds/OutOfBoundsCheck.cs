using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// A large 2D volume around the playable part of a level. A living thing whose main collider leaves it dies as out
/// of bounds; any other physical object that leaves it is put away two seconds later.
/// </summary>
public sealed class OutOfBoundsCheck : SceneObject
{
    public const string MainColliderName = "Collision_Main";
    public const string DeadColliderName = "Collision_Dead";
    private const string StopObjectRoutineName = "CR_StopObjectAfterDelay";

    public float m_DelayTillFreezeOutOfBoundsObject = 2f;
    public float m_TimeAfterBeingInitialisedObjCanBeChecked = 0.2f;
    public float m_YOffsetForEndlessMode = 65f;

    private BoxCollider2D? _volume;

    protected override void OnStarted()
    {
        base.OnStarted();
        _volume = GetComponentInChildren<BoxCollider2D>(true);
        if (LevelManager.instance is { m_GameMode: GameMode.Endless })
            Transform.Position += new Vector3(0f, m_YOffsetForEndlessMode, 0f);
    }

    protected override void OnVolumeExited(Collider other)
    {
        string name = other.Entity.Name;
        if (name != MainColliderName && name != DeadColliderName)
            return;
        var level = LevelManager.instance;
        if (level != null && level.m_GameState == GameState.DeathSequence)
            return;
        var owner = other.Entity.Parent;
        var physical = owner != null ? owner.GetComponent<PhysicalObject>() : null;
        if (physical == null)
            return;
        var active = physical.m_ActiveCollider;
        if (active == null)
        {
            if (level == null || level.m_GameMode != GameMode.Endless)
                Log.Warning("Detected out of bounds but active collider is null and not in endless. Physical object: " + physical.Entity.Name);
            return;
        }
        if (!active.Enabled)
            return;
        if (name == MainColliderName && physical is LivingThing living)
        {
            living.Kill(CauseOfDeath.OutOfLevelBounds);
            if (living.Entity.HasTag(GameTags.Player))
                return;
        }
        if (Time.GameTime > physical.m_TimeLastReset + m_TimeAfterBeingInitialisedObjCanBeChecked)
            StartRoutine(CR_StopObjectAfterDelay(physical), StopObjectRoutineName);
    }

    private IEnumerator CR_StopObjectAfterDelay(PhysicalObject physical)
    {
        yield return Wait.Seconds(m_DelayTillFreezeOutOfBoundsObject);
        if (physical != null)
            physical.Deactivate();
    }

    // A hero can be outside without ever having crossed the edge (a flight that carried him out): in play, with his
    // collider on and nothing of the rope out, that counts as leaving too.
    protected override void OnFrame()
    {
        var level = LevelManager.instance;
        if (level == null || level.m_GameState != GameState.Normal || _volume == null)
            return;
        var hero = level.m_Player;
        if (hero == null || hero.m_ActiveCollider == null || !hero.m_ActiveCollider.Enabled)
            return;
        if (hero.m_ActiveCollider.Entity.Name != MainColliderName)
            return;
        var rope = hero.m_Grapple;
        if (rope != null && (rope.m_GrappleAttached || rope.m_GrappleFiringOut))
            return;
        if (!Contains(hero.Transform.Position))
            hero.Kill(CauseOfDeath.OutOfLevelBounds);
    }

    /// <summary>Whether a world point lies inside the playable area.</summary>
    public bool Contains(Vector3 world)
    {
        if (_volume == null)
            return true;
        var local = _volume.Transform.InverseTransformPoint(world);
        var half = _volume.Size * 0.5f;
        var d = new Vector2(local.X, local.Y) - _volume.Offset;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    public override void Reset()
    {
        base.Reset();
        StopRoutine(StopObjectRoutineName);
    }
}
