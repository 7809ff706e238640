/*
 * Compares the player's position with that of the frame before and turns the difference, and the
 * time spent in certain states, into action reports. Other code switches the states on and off
 * through calls such as StartFalling, EnterLava and StartHookWithGoat, while the cat's grip is
 * read from the player's behaviour; OnFrame then runs one step for each state. Times are gathered
 * in fields and sent in small portions through Flush, so those fields hold only what is not yet
 * reported. Outside endless levels only the lava step runs. ResetWatcher must be called when a run
 * starts over, or the old position and times would leak into it.
 */
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// Watches the player for the missions: free falls (up, down, spins, blasts, and the fall too long to survive),
/// seconds in lava, in a cat's grip and on a goat's rope, and a player who stays put long enough to need help.
/// </summary>
public sealed class MissionPlayerWatcher : Component
{
    /// <summary>A free fall longer than this, with no upward frame, kills.</summary>
    public const float MaxFallHeight = 200f;

    public const float StuckSideways = 5f;
    public const float StuckVertical = 10f;

    /// <summary>
    /// The position at the end of the last watched frame; each frame's movement is measured from
    /// it.
    /// </summary>
    public Vector3 m_historyPos;
    /// <summary>
    /// Marks the present flight as driven by a blast. StopFalling leaves it set; a new grapple
    /// shot, a goat's kick, a cat's grip or a reset clears it.
    /// </summary>
    public bool m_explosionHit;
    public bool m_isFreeFalling;
    public float m_fallingTime;
    public float m_fallingHeight;
    public bool m_stopEndlessHelp;
    /// <summary>
    /// Seconds since the player last got clear of one spot, whether falling or not.
    /// </summary>
    public float m_endlessFallingTime;
    /// <summary>
    /// The sum of signed movements since then, so moving 3 right and 3 left counts as 0, not 6.
    /// </summary>
    public Vector3 m_endlessDeltaPos;
    public PlayerController? m_player;
    public bool m_isInLava;
    public float m_lavaLivingTime;
    public bool m_isBittenByAnimal;
    public float m_bittenLivingTime;
    public bool m_isHootWithGoat;
    public float m_hookGoatTime;
    public SpinChecker m_spinChecker = new();
    public bool m_needHelp;

    public bool IsHitByExplosion
    {
        get => m_explosionHit;
        set => m_explosionHit = value;
    }

    public bool IsFalling => m_isFreeFalling;

    public float TotalFlyingTime => m_fallingTime;

    public bool StayInLaval => m_isInLava;

    public bool IsBittenByAnimal => m_isBittenByAnimal;

    /// <summary>
    /// Gives only the seconds since the last lava report, not the whole stay, because StepLava
    /// empties the field each time it reports.
    /// </summary>
    public float TotalLavaLivingTime => m_lavaLivingTime;

    public bool CaughtByAnimal => m_player != null && m_player.m_Behaviour is BehaviourState.CaughtByAnimal or BehaviourState.CaughtByAnimalAndSwinging;

    public bool IsDizzy => m_player != null && m_player.m_Behaviour == BehaviourState.Dazed;

    public bool IsDead => m_player != null && m_player.m_Behaviour == BehaviourState.Dead;

    /// <summary>
    /// The player is looked for on the same entity. Without one, the behaviour checks are all false
    /// and a long fall kills nobody.
    /// </summary>
    protected override void OnCreated()
    {
        m_player = Entity.GetComponent<PlayerController>();
        m_spinChecker.Init(Entity);
        m_historyPos = Transform.Position;
    }

    /// <summary>
    /// Also switches the stuck check back on after StopEndlessHelp. The spins are not stopped here
    /// but by OnFrame, once the fall is over.
    /// </summary>
    public void StartFalling()
    {
        m_stopEndlessHelp = false;
        m_isFreeFalling = true;
        m_fallingHeight = 0f;
    }

    public void StopFalling()
    {
        m_isFreeFalling = false;
        m_fallingHeight = 0f;
        m_fallingTime = 0f;
    }

    public void EnterLava()
    {
        m_isInLava = true;
        m_lavaLivingTime = 0f;
    }

    public void ExitLava()
    {
        m_isInLava = false;
        // Sends the last portion, too short for StepLava to have reported; a dead player gets no
        // credit for it.
        if (m_lavaLivingTime > 0f && !IsDead)
            GlobalEvents.OnActionEvent.Invoke(ActionType.SurviveInLavaPatch, m_lavaLivingTime);
        m_lavaLivingTime = 0f;
    }

    public void StartHookWithGoat()
    {
        m_isHootWithGoat = true;
        m_hookGoatTime = 0f;
    }

    /// <summary>
    /// Only lowers the flag: StepGoatHook sees it on the next frame and reports the seconds left
    /// over.
    /// </summary>
    public void GrappleReturned() => m_isHootWithGoat = false;

    public void StopEndlessHelp()
    {
        m_stopEndlessHelp = true;
        m_endlessFallingTime = 0f;
        m_endlessDeltaPos = Vector3.Zero;
    }

    public void ResetWatcher()
    {
        m_explosionHit = false;
        m_isFreeFalling = false;
        m_historyPos = Transform.Position;
        m_isInLava = false;
        m_isBittenByAnimal = false;
        m_isHootWithGoat = false;
        m_fallingTime = 0f;
        m_fallingHeight = 0f;
        m_lavaLivingTime = 0f;
        m_bittenLivingTime = 0f;
        m_hookGoatTime = 0f;
        m_endlessFallingTime = 0f;
        m_endlessDeltaPos = Vector3.Zero;
        m_stopEndlessHelp = false;
        // The event goes out only if help was being asked for, so listeners hear a withdrawal only
        // after a request.
        if (m_needHelp)
        {
            m_needHelp = false;
            GlobalEvents.OnEndlessNeedHelp.Invoke(false);
        }
        m_spinChecker.Stop();
    }

    protected override void OnFrame()
    {
        var level = LevelManager.instance;
        if (IsDead || level == null)
            return;
        // Lava seconds count in every kind of level: the lava hint and the lava missions of normal levels hear of
        // them only this way. The rest of the watch is for endless climbs.
        if (level.m_GameMode != GameMode.Endless)
        {
            if (level.m_GameState == GameState.Normal)
                StepLava(Time.DeltaTime);
            return;
        }
        var now = Transform.Position;
        if (level.m_GameState != GameState.Normal)
        {
            // The stored position keeps following while play is halted; otherwise the first normal
            // frame would count all the movement made meanwhile as one huge step.
            m_historyPos = now;
            return;
        }
        float dt = Time.DeltaTime;
        var d = now - m_historyPos;
        if (m_isFreeFalling)
            StepFall(d.Y, dt);
        else
            m_spinChecker.Stop();
        StepLava(dt);
        StepBite(dt);
        StepGoatHook(dt);
        m_historyPos = now;
        StepStuck(d, dt);
    }

    private void StepLava(float dt)
    {
        if (!m_isInLava)
            return;
        m_lavaLivingTime += dt;
        // With frames of 0.04 s the sum goes 0.04, 0.08, 0.12; only the third passes 0.1, so 0.12
        // is reported and counting restarts at 0. No time is lost between reports.
        if (m_lavaLivingTime > MissionConsts.F_TIME_UPDATE_INTERVAL)
            Flush(ActionType.SurviveInLavaPatch, ref m_lavaLivingTime);
    }

    private void StepFall(float dy, float dt)
    {
        // The height adds up only over unbroken downward frames: a drop of 150, one level or
        // rising frame, then a drop of 100 leaves 100, well short of the deadly 200.
        if (dy > 0f)
        {
            m_fallingHeight = 0f;
            GlobalEvents.OnActionEvent.Invoke(ActionType.FlyUpwards, dy);
        }
        else if (dy < 0f)
        {
            m_fallingHeight += -dy;
            GlobalEvents.OnActionEvent.Invoke(ActionType.FallingDown, -dy);
        }
        else
            m_fallingHeight = 0f;
        m_fallingTime += dt;
        m_spinChecker.Update();
        // Comes on top of the report above, and counts the frame's distance whether it went up or
        // down.
        if (m_explosionHit)
            GlobalEvents.OnActionEvent.Invoke(ActionType.BlewUpwards, MathF.Abs(dy));
        if (m_fallingHeight > MaxFallHeight && m_player != null)
            m_player.Kill(CauseOfDeath.OutOfLevelBounds);
    }

    private void StepBite(float dt)
    {
        // Compares the grip now with the flag kept from the frame before: both set adds time, only
        // the flag means the player got loose and the rest is reported, only the grip starts a new
        // count at 0.
        bool caught = CaughtByAnimal;
        if (m_isBittenByAnimal && caught)
        {
            m_bittenLivingTime += dt;
            if (m_bittenLivingTime > MissionConsts.F_TIME_UPDATE_INTERVAL)
                Flush(ActionType.StandForMountaincatBitten, ref m_bittenLivingTime);
        }
        else if (m_isBittenByAnimal)
        {
            m_isBittenByAnimal = false;
            if (m_bittenLivingTime > 0f)
                Flush(ActionType.StandForMountaincatBitten, ref m_bittenLivingTime);
        }
        else if (caught)
        {
            m_isBittenByAnimal = true;
            m_bittenLivingTime = 0f;
            m_explosionHit = false;
        }
    }

    private void StepGoatHook(float dt)
    {
        if (m_isHootWithGoat)
        {
            m_hookGoatTime += dt;
            if (m_hookGoatTime > MissionConsts.F_TIME_UPDATE_INTERVAL)
                Flush(ActionType.HookWithGoat, ref m_hookGoatTime);
        }
        else if (m_hookGoatTime > 0f)
            Flush(ActionType.HookWithGoat, ref m_hookGoatTime);
    }

    /// <summary>A player whose movement stays small for the online SOS time asks for help; moving on withdraws it.</summary>
    private void StepStuck(Vector3 d, float dt)
    {
        if (m_stopEndlessHelp)
            return;
        m_endlessFallingTime += dt;
        m_endlessDeltaPos += d;
        // Either direction is enough: more than 5 sideways or more than 10 up or down from where
        // the sum began. Depth is ignored.
        if (MathF.Abs(m_endlessDeltaPos.X) > StuckSideways || MathF.Abs(m_endlessDeltaPos.Y) > StuckVertical)
        {
            m_endlessFallingTime = 0f;
            m_endlessDeltaPos = Vector3.Zero;
            if (m_needHelp)
            {
                m_needHelp = false;
                GlobalEvents.OnEndlessNeedHelp.Invoke(false);
            }
            return;
        }
        // The request has been sent already; without this return it would be sent again on each
        // frame.
        if (m_needHelp)
            return;
        if (m_endlessFallingTime > LiveOpsManager.EndlessSosTime)
        {
            m_needHelp = true;
            GlobalEvents.OnEndlessNeedHelp.Invoke(true);
        }
    }

    private static void Flush(ActionType type, ref float seconds)
    {
        GlobalEvents.OnActionEvent.Invoke(type, seconds);
        seconds = 0f;
    }
}
