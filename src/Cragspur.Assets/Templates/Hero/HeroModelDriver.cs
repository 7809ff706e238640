/*
 * Runs once a late frame: finds the hero through the follower's joint, moves the model onto that
 * joint, picks a clip and then poses the rope arm. It does nothing until Rig is set and a hero is
 * found. The hero and the last clip asked for are remembered between frames.
 */
namespace Cragspur.Assets;

/// <summary>
/// Gives the hero model the clip that fits what the hero does, aims the rope arm at the hook while the rope is out,
/// and starts the rope at the model's hand. It runs after physics and animation, so the picture matches the body.
/// </summary>
public sealed class HeroModelDriver : Component
{
    private const float SwingSpeed = 7f;
    private const float FallSpeed = 9f;
    private const float ReelSpeedForClimbing = 25f;
    private const float CrossFadeSeconds = 0.18f;

    public HeroRig? Rig;

    private PlayerController? _hero;
    private GrappleFollower? _follower;
    /// <summary>
    /// Null at first, so the first state chosen counts as a change.
    /// </summary>
    private string? _state;

    protected override void OnStarted() => _follower = GetComponent<GrappleFollower>();

    protected override void OnLateFrame()
    {
        var rig = Rig;
        if (rig is null)
            return;
        var hero = FindHero();
        if (hero == null)
            return;
        var joint = _follower == null ? null : _follower.m_2DCharacterBodyToFollow;
        if (joint != null)
            Transform.Position = joint.Transform.Position;
        // Comes before the rope checks, so a dead or unroped hero still gets his clip.
        Play(rig, ChooseState(hero));
        var grapple = hero.m_Grapple;
        var hook = hero.m_GrappleHook;
        if (grapple == null || hook == null || !(grapple.m_GrappleAttached || grapple.m_GrappleFiringOut) || !hero.m_Alive)
            return;
        var rope = grapple.m_Rope;
        // Point 0 is the hand's end, so point 1 gives the direction in which the rope leaves the
        // hand.
        var aim = rope != null && rope.PositionCount >= 2 ? rope.GetPosition(1) : hook.Transform.Position;
        rig.PointRopeArm(aim);
        // Read only after the arm is posed, or the rope would start where the hand was before.
        if (rope != null && rope.PositionCount >= 2)
            rope.SetPosition(0, rig.RopeHand.Transform.Position);
    }

    private PlayerController? FindHero()
    {
        if (_hero != null)
            return _hero;
        var joint = _follower == null ? null : _follower.m_2DCharacterBodyToFollow;
        _hero = joint == null ? null : joint.GetComponentInParent<PlayerController>();
        return _hero;
    }

    /// <summary>
    /// The order is the priority: a roped hero reeling at 30 and moving at 10 gets Reel, not Swing.
    /// </summary>
    private static string ChooseState(PlayerController hero)
    {
        var level = LevelManager.instance;
        if (!hero.m_Alive)
            return HeroStates.Death;
        if (hero.m_Behaviour == BehaviourState.Dazed)
            return HeroStates.Dazed;
        if (level != null && level.m_GameState == GameState.LevelEndSequence)
            return HeroStates.Cheer;
        var body = hero.m_RigidBody;
        var v = body == null ? Vector2.Zero : body.Velocity;
        var grapple = hero.m_Grapple;
        if (grapple != null && grapple.m_GrappleAttached)
        {
            if (grapple.m_CurrentDesiredReelInSpeed > ReelSpeedForClimbing)
                return HeroStates.Reel;
            return v.Length() > SwingSpeed ? HeroStates.Swing : HeroStates.Hang;
        }
        if (body != null && !body.IsKinematic && v.Y < -FallSpeed)
            return HeroStates.Fall;
        return HeroStates.Hang;
    }

    private void Play(HeroRig rig, string state)
    {
        if (state == _state)
            return;
        // Stored even when the animator lacks the state; the old clip then runs on.
        _state = state;
        if (rig.Animator.HasState(state))
            rig.Animator.CrossFade(state, CrossFadeSeconds);
    }
}
