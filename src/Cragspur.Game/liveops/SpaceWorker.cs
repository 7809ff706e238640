/*
 * Drives the animators of one worker and, if it has one, its chair. InitSpaceWorker turns the
 * trade in workerType into a list of states and a starting state. OnFrame picks from that list at
 * random each time the timer runs out, and ChangeBehaviourState turns the picked state into
 * animator calls. OnActivated sends the held currentState through the same switch.
 */
namespace Cragspur.Game;

/// <summary>A worker of the control room: every 3.5 to 5 seconds it plays a gesture of its trade, its chair turning with it.</summary>
public sealed class SpaceWorker : Component
{
    public const float CrossFadeSeconds = 0.3f;

    public enum SpaceWorkerType
    {
        Welder = 0,
        Model = 1,
        Repairman = 2,
        Programmer = 3,
    }

    public enum SpaceWorkerState
    {
        None = 0,
        Welding = 1,
        Repair = 2,
        WatchPC = 3,
        Tapkeyboard = 4,
        RotatingChair = 5,
        FunnyDog = 6,
        StandIdle = 7,
        StandBow = 8,
        Walk = 9,
    }

    public SpaceWorkerType workerType;
    /// <summary>
    /// Game time that must be passed before the next pick; it starts at 0, so the first frame with
    /// a positive game time picks at once.
    /// </summary>
    public float m_TimeToNextPlayIdle;
    public float m_MinTimeBetweenIdleSound = 3.5f;
    public float m_MaxTimeBetweenIdleSound = 5f;
    public List<SpaceWorkerState> workerIdleStates = new();
    /// <summary>
    /// Not looked up here, so it has to be assigned from outside; while it is null, PlayChair does
    /// nothing.
    /// </summary>
    public Animator? m_ChairAnimator;
    public Animator? m_Animator;
    public SpaceWorkerState currentState;

    protected override void OnCreated()
    {
        var animator = GetComponent<Animator>();
        m_Animator = animator == null ? null : animator;
        InitSpaceWorker();
    }

    protected override void OnActivated() => ChangeBehaviourState(currentState);

    public void InitSpaceWorker()
    {
        // Emptying first lets the method run again, say after workerType changes, without stacking
        // one trade's states on another's.
        workerIdleStates.Clear();
        // The trade's own entry state stands for the trigger that picks the worker's set of gestures.
        string trade = workerType.ToString();
        if (m_Animator != null && m_Animator!.HasState(trade))
            m_Animator.Play(trade);
        // A value outside the four trades leaves the list empty, and OnFrame then picks nothing.
        switch (workerType)
        {
            case SpaceWorkerType.Welder:
                workerIdleStates.Add(SpaceWorkerState.Welding);
                currentState = SpaceWorkerState.Welding;
                break;
            case SpaceWorkerType.Model:
                workerIdleStates.AddRange([SpaceWorkerState.StandIdle, SpaceWorkerState.Walk, SpaceWorkerState.StandBow]);
                currentState = SpaceWorkerState.StandIdle;
                break;
            case SpaceWorkerType.Repairman:
                workerIdleStates.Add(SpaceWorkerState.Repair);
                currentState = SpaceWorkerState.Repair;
                break;
            case SpaceWorkerType.Programmer:
                workerIdleStates.AddRange([SpaceWorkerState.WatchPC, SpaceWorkerState.Tapkeyboard, SpaceWorkerState.RotatingChair]);
                currentState = SpaceWorkerState.WatchPC;
                break;
        }
    }

    protected override void OnFrame()
    {
        float now = Time.GameTime;
        if (now <= m_TimeToNextPlayIdle || workerIdleStates.Count == 0)
            return;
        // At game time 10 with the default bounds, the next pick comes between 13.5 and 15. A pick
        // may repeat the current state, and a Welder's one-entry list just replays Welding.
        m_TimeToNextPlayIdle = now + Util.Random(m_MinTimeBetweenIdleSound, m_MaxTimeBetweenIdleSound);
        currentState = workerIdleStates[Util.Random(0, workerIdleStates.Count)];
        ChangeBehaviourState(currentState);
    }

    /// <summary>
    /// Does not store the state: a caller that wants OnActivated to replay it must set currentState
    /// as well.
    /// </summary>
    public void ChangeBehaviourState(SpaceWorkerState state)
    {
        switch (state)
        {
            case SpaceWorkerState.None:
            case SpaceWorkerState.Welding:
                Fade("Weding");
                break;
            case SpaceWorkerState.Repair:
                Fade("Repair");
                break;
            case SpaceWorkerState.WatchPC:
                Fade("WatchPC");
                // Ends a turn left running by an earlier RotatingChair, since nothing resets the
                // chair when that gesture ends.
                PlayChair("Empty");
                break;
            case SpaceWorkerState.Tapkeyboard:
                Fade("Tapkeyboard");
                PlayChair("Empty");
                break;
            case SpaceWorkerState.RotatingChair:
                // Play rather than Fade, so that the worker starts at once along with the chair
                // instead of blending in.
                if (m_Animator != null)
                    m_Animator!.Play("RotatingChair");
                PlayChair("Rotating");
                break;
            case SpaceWorkerState.FunnyDog:
                Fade("Wave");
                break;
            case SpaceWorkerState.StandIdle:
                Fade("StandIdle");
                break;
            case SpaceWorkerState.StandBow:
                Fade("StandBow");
                break;
            case SpaceWorkerState.Walk:
                Fade("Walk");
                break;
        }
    }

    private void Fade(string animatorState)
    {
        if (m_Animator != null)
            m_Animator!.CrossFade(animatorState, CrossFadeSeconds);
    }

    private void PlayChair(string animatorState)
    {
        if (m_ChairAnimator != null)
            m_ChairAnimator!.Play(animatorState);
    }
}
