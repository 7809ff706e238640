/*
 * Receives gameplay moments in two ways: static hooks, which look up the manager themselves, and
 * private handlers of events, some of which check IsLive first so that a manager left from an
 * earlier run stays silent. Nearly all of them end in OnPlayerDoAction, which drops reports after
 * a death and otherwise raises the action event with an amount of 1. Alongside this they steer the
 * player watcher, which measures times and distances and reports those itself. The rope drives its
 * fall: a returned grapple starts it, and a connected one or a death ends it.
 */
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The hooks that gameplay calls, and the handlers of the climb's events, which turn what happens into action
/// reports on the event bus. Each hook does nothing while there is no mission manager.
/// </summary>
public sealed partial class P_MissionManager
{
    // ---- static hooks ----

    public static void OnEventTouchDynamicObject(DynamicObject? target)
    {
        var m = Instance;
        if (m != null)
            m.OnTouchDynamicObject(target);
    }

    public static void OnEventTouchBackgroundSnow() { }

    public static void OnEventTouchHardIce() { }

    public static void OnEventCaughtByMountainCat() => Report(ActionType.CaughtByMountaincat);

    public static void OnEventEscapedFromMountainCat() => Report(ActionType.EscapedFromMountaincat);

    public static void OnEventPlayerBeingBiteByOtherAnimal() => Report(ActionType.BittenByAnotherMountaincat);

    public static void OnEventMountainCatLeapAndMiss() => Report(ActionType.DodgeFromMountaincat);

    public static void OnEventKickedByGoat()
    {
        var m = Instance;
        if (m == null)
            return;
        // One kick can give two reports, the plain one and a second if the player is dazed.
        m.OnPlayerDoAction(ActionType.KickedByGoat, null);
        var watcher = m.m_playerWatcher;
        if (watcher != null)
        {
            if (watcher.IsDizzy)
                m.OnPlayerDoAction(ActionType.KickedByGoatWhenDizzy, null);
            // Ends the credit for an earlier blast, so the flight that follows the kick is not
            // reported as blown by it.
            watcher.IsHitByExplosion = false;
        }
    }

    public static void OnEventGoatBeenKicked() => Report(ActionType.GoatBeenKicked);

    public static void OnEventGoatKilledByCrush() => Report(ActionType.GoatKilledByRock);

    public static void OnEventEnterLava(ILavaPatch? lavaPatch)
    {
        _ = lavaPatch;
        var m = Instance;
        if (m == null)
            return;
        // A normal level has no watcher until the hero first falls; lava met before that still counts.
        if (m.m_playerWatcher == null)
            m.m_playerWatcher = FindWatcher();
        var watcher = m.m_playerWatcher;
        // A player already in lava is not entered again, since EnterLava sets the unreported
        // seconds back to 0.
        if (watcher != null && !watcher.StayInLaval)
            watcher.EnterLava();
    }

    public static void OnEventLeaveLave(ILavaPatch? lavaPatch)
    {
        var m = Instance;
        if (m == null)
            return;
        var watcher = m.m_playerWatcher;
        if (watcher == null)
            return;
        // Comes first and regardless of the patch, so the remaining lava seconds are reported even
        // when no patch is given or it was counted before.
        watcher.ExitLava();
        // A patch counts only when left in free fall, and once for as long as the list keeps it.
        // Leaving it on the rope does not use it up.
        if (watcher.IsFalling && lavaPatch is not null && !m.m_listLavaPatch.Contains(lavaPatch))
        {
            m.m_listLavaPatch.Add(lavaPatch);
            m.OnPlayerDoAction(ActionType.FallingPassLavaPatch, null);
        }
    }

    public static void OnEventEnterWaterfall(Waterfall? waterfall)
    {
        var m = Instance;
        // Touching counts once per waterfall, and that first touch also decides the falling
        // report: one first touched on the rope gives none when the player later falls through it.
        if (m == null || waterfall == null || m.m_listWaterFall.Contains(waterfall))
            return;
        m.m_listWaterFall.Add(waterfall);
        m.OnPlayerDoAction(ActionType.TouchWaterfall, waterfall.Entity);
        var watcher = m.m_playerWatcher;
        if (watcher != null && watcher.IsFalling)
            m.OnPlayerDoAction(ActionType.FallingTouchWaterfall, waterfall.Entity);
    }

    public static void OnEventExplosiveHitPalyer()
    {
        var m = Instance;
        if (m == null)
            return;
        var watcher = m.m_playerWatcher;
        // Only a player already in free fall is marked; a blast that hits someone on the rope
        // leaves no trace here.
        if (watcher != null && watcher.IsFalling)
            watcher.IsHitByExplosion = true;
    }

    public static void OnEventDisasterBegin()
    {
        if (Instance != null)
            GlobalEvents.OnAvalencheStart.Invoke();
    }

    public static void OnEventDisasterEnd()
    {
        var m = Instance;
        // Survival means that no death was recorded in this level before the disaster ended.
        if (m != null && !m.m_isPlayerDead)
            m.OnPlayerDoAction(ActionType.SurviveAvalanches, null);
    }

    public static void OnEventAdResurrect()
    {
        // Raised directly, because OnPlayerDoAction would drop anything that follows a death.
        if (Instance != null)
            GlobalEvents.OnPlayerResurrectByAD.Invoke();
    }

    public static void OnEventPlayerKilled(CauseOfDeath cause)
    {
        _ = cause;
        var m = Instance;
        if (m == null)
            return;
        m.StopPlayerWatcherFalling();
        // Closes OnPlayerDoAction until OnLevelStart opens it again. The watcher's own reports do
        // not pass through there; they stop because its OnFrame returns for a dead player.
        m.m_isPlayerDead = true;
    }

    public void CaughtByMountaincat() => OnPlayerDoAction(ActionType.CaughtByMountaincat, null);

    public void EscapedFromMountaincat() => OnPlayerDoAction(ActionType.EscapedFromMountaincat, null);

    public void OnGoatBeenKicked() => OnPlayerDoAction(ActionType.GoatBeenKicked, null);

    public void OnGoatKillByRock() => OnPlayerDoAction(ActionType.GoatKilledByRock, null);

    /// <summary>
    /// For actions without an object: the HUD gets nothing to point at, only the event goes out.
    /// </summary>
    private static void Report(ActionType type)
    {
        var m = Instance;
        if (m != null)
            m.OnPlayerDoAction(type, null);
    }

    /// <summary>The one reporting step of the hooks: nothing after the player's death in this level.</summary>
    public void OnPlayerDoAction(ActionType type, Entity? target)
    {
        if (m_isPlayerDead)
            return;
        LogFull(string.Format(CultureInfo.InvariantCulture, "<color=orange>>>>>>>>>>>> OnPlayerAction: <color=white>{0}</color></color>", type));
        if (type == ActionType.None)
            return;
        // Handed to the HUD before the event, so the object is already there when the event's
        // listeners run.
        if (target != null && m_missionHud != null)
            m_missionHud.PushActionObject(type, target);
        // The amount is 1 because a hook stands for one occurrence; the watcher uses the same
        // event with seconds or distances.
        GlobalEvents.OnActionEvent.Invoke(type, 1f);
    }

    // ---- grabbing ----

    /// <summary>Counts a grabbed object once a level: snow panels, rocks and stalactites by their mesh, goats and cats.</summary>
    public void OnTouchDynamicObject(DynamicObject? target)
    {
        if (target == null || m_TouchedDynamicObject.Contains(target))
            return;
        // Noted before its kind is known, so an object that leads to no report is not examined
        // again either, until OnLevelStart clears the collection for an endless level.
        m_TouchedDynamicObject.Add(target);
        bool grappleLogging = m_fullLogging && m_showGrappleEventLogging;
        switch (target)
        {
            // One grab feeds two actions, and a third in endless mode, where it also pauses the
            // watcher's stuck check until the next free fall.
            case CollapsingPanel:
                OnPlayerDoAction(ActionType.GrabCollapsingSnow, target.Entity);
                OnPlayerDoAction(ActionType.GrabCollapsingSnowSequent, target.Entity);
                if (InEndlessMode)
                {
                    OnPlayerDoAction(ActionType.EndlessTouchCollapsingSnow, target.Entity);
                    if (m_playerWatcher != null)
                        m_playerWatcher.StopEndlessHelp();
                }
                break;
            case Collapser:
                // The mesh may sit on the object itself or on its parent; the object's own is
                // preferred. Its settings name then tells rock from stalactite, and any other name
                // gives no report.
                var mesh = target.Entity.GetComponent<PolyMesh>();
                var parent = target.Transform.Parent;
                if (mesh == null && parent != null)
                    mesh = parent.Entity.GetComponent<PolyMesh>();
                if (mesh == null)
                {
                    if (grappleLogging)
                        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=yellow>>>>> Can't find PolyMesh from Collapser: {0} </color>", target.Entity.Name));
                    break;
                }
                if (mesh.m_MeshConfigName == MissionConsts.K_COLLAPSER_ROCK)
                    OnPlayerDoAction(ActionType.GrabRock, target.Entity);
                else if (mesh.m_MeshConfigName == MissionConsts.K_COLLAPSER_ICE_SPIKE)
                    OnPlayerDoAction(ActionType.GrabStalactite, target.Entity);
                break;
            case Goat:
                OnPlayerDoAction(ActionType.GrabGoat, target.Entity);
                // Starts the count of seconds on the goat's rope, which StartPlayerWatcherFalling
                // ends when the grapple comes back.
                if (m_playerWatcher != null)
                    m_playerWatcher.StartHookWithGoat();
                break;
            case MountainCat:
                OnPlayerDoAction(ActionType.GrabMountaincat, target.Entity);
                break;
            default:
                if (grappleLogging)
                    Log.Info(string.Format(CultureInfo.InvariantCulture, ">>>> Touch other DynamicObject: {0}", target.Entity.Name));
                break;
        }
    }

    // ---- pickups ----

    private void OnEventPickupCollected(InGamePickup pickup)
    {
        if (pickup == null)
            return;
        // A rescued member can give up to three reports: survivor, VIP and completed group. The
        // return below keeps members from counting as collected items as well.
        if (pickup.IsMember)
        {
            OnPlayerDoAction(ActionType.RescueSurvivor, null);
            if (pickup.IsVIPMember)
                OnPlayerDoAction(ActionType.RescueVIP, null);
            // Each member rescued while the group is complete reports it; a member with no entry
            // in the member table is left out.
            if (Global.GetMemberInfo(pickup.m_id) is { } member && P_CollectionManager.IsMemberGroupCollected(member.m_group_id))
                OnPlayerDoAction(ActionType.RescueSurvivorGroup, null);
            return;
        }
        OnPlayerDoAction(ActionType.CollectItem, null);
        // Goes by the level's configured type, not by the running game mode that InEndlessMode
        // reads.
        if (Util.GetCurrentLevelConfigItem() is { leveltype: LevelType.Endless })
            OnPlayerDoAction(ActionType.EndlessCollectItem, null);
        if (m_playerWatcher != null && m_playerWatcher.IsFalling)
            OnPlayerDoAction(ActionType.FallingTouchItem, null);
    }

    // ---- the player and the rope ----

    private void OnPlayerGetCollision(float impactValue)
    {
        if (!IsLive)
            return;
        _ = impactValue;
        // A knock in free fall counts twice, as a falling collision and as a plain one; the
        // strength of the impact plays no part.
        if (m_playerWatcher != null && m_playerWatcher.IsFalling)
            OnPlayerDoAction(ActionType.FallingCollision, null);
        OnPlayerDoAction(ActionType.Collision, null);
    }

    private void OnGrappleLaunchedOut()
    {
        if (!IsLive)
            return;
        if (m_fullLogging && m_showGrappleEventLogging)
            Log.Info(">>>> Grapple launched out");
        // Launching does not end the fall, as the shot may still miss; only a connection does. It
        // does end the credit for a blast.
        OnPlayerDoAction(ActionType.ShootGrapple, null);
        if (m_playerWatcher != null)
            m_playerWatcher.IsHitByExplosion = false;
    }

    private void OnGrappleReturnedToPlayer()
    {
        if (IsLive)
            StartPlayerWatcherFalling();
    }

    private void OnGrappleConnectedToTarget(Vector2 pointConnectedTo)
    {
        _ = pointConnectedTo;
        if (IsLive)
            StopPlayerWatcherFalling();
    }

    /// <summary>The rope is back: the free fall starts, the goat hook ends, and the watcher is added when the player has none.</summary>
    public void StartPlayerWatcherFalling()
    {
        if (m_playerWatcher == null)
            m_playerWatcher = FindWatcher();
        // Still none after the search means the scene has no player, so there is no fall to watch.
        if (m_playerWatcher == null)
            return;
        m_playerWatcher.GrappleReturned();
        m_playerWatcher.StartFalling();
    }

    /// <summary>
    /// Never adds a watcher: without one no fall is being measured, so there is nothing to stop.
    /// </summary>
    public void StopPlayerWatcherFalling()
    {
        if (m_playerWatcher != null)
            m_playerWatcher.StopFalling();
    }
}
