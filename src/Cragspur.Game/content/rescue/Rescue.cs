/*
 * Runs one rescue at a time as a three-phase rope animation driven by flags and a shared clock.
 * StartRescue fixes the rope's points, keeps the two callbacks and starts OnPlayAni, which waits
 * and then sets the drop going. OnFrame steps through drop, jolt and pull-up with Advance, hangs
 * the model on the hook between the first two, and finishes in EndRescueSequence, which calls back
 * and puts the model where it was. Level changes and a new StartRescue take that same exit early.
 * A non-null m_pickup marks a rescue in progress, and OnStarted must have run before the first
 * StartRescue.
 */
namespace Cragspur.Game;

/// <summary>
/// The helicopter rescue: a rope with a hook drops from above and beside the camera to a member, jolts, and pulls the
/// member up out of view. One object for the whole run, "RescueManager", kept across scene loads. The very first
/// rescue of a game also shows the helicopter flying in, and the rope waits for it.
/// </summary>
public sealed class Rescue : Component
{
    public const string K_RESCUE_NAME = "RescueManager";
    public const string ResourcePath = "Rescue/RescueManager";
    public const string m_HeliFlyInBeforeRescueAnimName = "Helicopter_FlyInBeforeRescue";

    public delegate void RescueAction();

    /// <summary>Raised by the rescue object's animations on the first rescue of a game.</summary>
    public static event RescueAction? OnFirstRescued;

    private static readonly Vector3 CarriedLocalPosition = new(0.32f, -0.7f, 0f);
    private static readonly Vector3 CarriedLocalEuler = new(0f, 300f, 0f);
    private const float HookGrabVolume = 1.6f;
    private const string SoundStopParameter = "stop";

    public LineRenderer? m_line;
    public Transform? m_camera;
    /// <summary>
    /// At most one of the three phase flags m_ropeStart, m_shake and m_ropeBack is set between
    /// frames; all three are clear during the wait before the drop.
    /// </summary>
    public bool m_ropeStart;
    public bool m_shake;
    public bool m_ropeBack;
    public bool m_first;
    public Action? m_HookConnectedAction;
    /// <summary>
    /// Runs when the rescue ends, even if it is cut short before the hook arrives;
    /// m_HookConnectedAction runs only if the drop completes.
    /// </summary>
    public Action? m_TakenUpToHeliAction;
    public Vector3 m_target;
    public Vector3 m_origin;
    public Vector3 m_shakepos;
    public Vector3 m_temp;
    public Transform? m_pickup;
    /// <summary>
    /// Set only when the hook takes the model; while it is null, EndRescueSequence leaves the model
    /// where it stands.
    /// </summary>
    public Transform? m_BackupOfPickupsParent;
    public Vector3 m_PickupBackupOfPosition;
    public Quaternion m_PickupBackupOfRotation = Quaternion.Identity;
    /// <summary>
    /// Seconds spent in the current phase. The phases share it, so each change of phase must zero
    /// it or the next one would begin part-way through.
    /// </summary>
    public float m_t;
    public HelicopterDisplay? m_SpawnedHelicopter;
    public Vector3 m_HeliHookCharacterAnchorPositionBackup;
    public Quaternion m_HeliHookCharacterAnchorRotationBackup = Quaternion.Identity;
    public SoundInstance m_SoundEventHeliFly = SoundInstance.Invalid;

    public Transform? m_HelicopterHookTransform;
    public Renderer? m_HelicopterHookOpenRenderer;
    public Renderer? m_HelicopterHookClosedRenderer;
    public Renderer? m_HelicopterStaircase;
    public Transform? m_HeliHookCharacterAnchor;
    public float m_RopeOffsetXMin = 15f;
    public float m_RopeOffsetXMax = 30f;
    public float m_LineSafeOffsetZ = 3f;
    public float m_TravelTimeDown;
    public float m_TravelTimeImpact;
    public float m_TravelTimeUp;
    public float m_ImpactExtensionFactor;
    public float m_FractionAlongLineThatWeGrabPickup;
    public float m_DelayBeforeSendingOutLine;
    public float m_DelayBeforeSendingOutLineWhenHeliFliesIn;
    public float m_height_line;
    public Curve? m_LineYPosOverTime_Drop;
    public Curve? m_LineYPosOverTime_Impact;
    public Curve? m_LineYPosOverTime_PullUp;
    public Template? m_HelicopterFlyInTemplate;
    public Transform? m_HelicopterPosition;

    /// <summary>
    /// Kept so that an early end can cancel the wait; otherwise the drop would start after its
    /// rescue was over.
    /// </summary>
    private Routine? _delayRoutine;
    private bool _subscribed;

    public static Rescue? instance
    {
        get
        {
            // Engine objects compare equal to null once destroyed, so this turns a dead instance
            // into a true null that "is null" and "?." also recognise.
            var r = RunState<Rescue>.Instance;
            return r == null ? null : r;
        }
        private set => RunState<Rescue>.Instance = value;
    }

    /// <summary>Finds or makes the rescue object, once for the run.</summary>
    public static void Setup()
    {
        if (instance != null)
            return;
        var found = Entity.Find(K_RESCUE_NAME);
        if (found == null)
        {
            var template = Resources.LoadTemplate(ResourcePath);
            if (template is null)
            {
                Log.Error("The rescue object cannot be made: the template " + ResourcePath + " is missing");
                return;
            }
            found = template.Instantiate();
            found.Name = K_RESCUE_NAME;
        }
        var rescue = found.GetComponent<Rescue>();
        if (rescue != null)
            instance = rescue;
    }

    protected override void OnCreated()
    {
        if (instance != null && instance != this)
        {
            Destroy(Entity);
            return;
        }
        instance = this;
        Entity.Transform.Root.Entity.KeepAcrossScenes();
    }

    protected override void OnStarted()
    {
        if (instance != this)
            return;
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        SceneManager.SceneUnloaded += HandleSceneUnloaded;
        _subscribed = true;
        m_line = Entity.GetComponent<LineRenderer>();
        ResetRope();
        SetRenderer(m_HelicopterHookOpenRenderer, false);
        SetRenderer(m_HelicopterHookClosedRenderer, false);
        SetRenderer(m_HelicopterStaircase, false);
        m_ropeStart = m_shake = m_ropeBack = false;
        // StartRescue puts this pose back each time; without the copy it would move the anchor to
        // its parent's origin with no rotation.
        if (m_HeliHookCharacterAnchor is not null)
        {
            m_HeliHookCharacterAnchorPositionBackup = m_HeliHookCharacterAnchor.LocalPosition;
            m_HeliHookCharacterAnchorRotationBackup = m_HeliHookCharacterAnchor.LocalRotation;
        }
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
        SceneManager.SceneUnloaded -= HandleSceneUnloaded;
    }

    public void SendEventOnFirstRescue() => OnFirstRescued?.Invoke();

    /// <summary>Starts lifting the member model <paramref name="pickup"/>, standing at <paramref name="targetPostion"/>, to the helicopter.</summary>
    public void StartRescue(Vector3 targetPostion, Entity? pickup, Action? takenUpToHeliAction, Action? hookConnectedAction)
    {
        // A rescue still under way is finished first, including its taken-up callback, because the
        // assignments below would overwrite what is needed to end it properly.
        if (m_pickup is not null)
            EndRescueSequence();
        var camera = Camera.Main;
        m_camera = camera != null ? camera.Transform : Transform;

        // A coin flip picks the side, and each side keeps its distance from the camera: with 15
        // and 30 the offset lies between -30 and -15 or between 15 and 30, never near 0.
        float left = Util.Random(-m_RopeOffsetXMax, -m_RopeOffsetXMin);
        float right = Util.Random(m_RopeOffsetXMin, m_RopeOffsetXMax);
        float offset = Util.Random(0f, 1f) < 0.5f ? left : right;
        var cam = m_camera.Position;
        m_origin = new Vector3(cam.X + offset, cam.Y + m_height_line, m_LineSafeOffsetZ);
        float f = m_FractionAlongLineThatWeGrabPickup;
        m_target = new Vector3(targetPostion.X * f, targetPostion.Y * f, m_LineSafeOffsetZ * f);
        // The jolt's far point lies on the line from m_origin through m_target in X and Y: a
        // factor of 1 gives the target itself, and with origin Y 20, target Y 0 and a factor of
        // 1.1 the hook dips to Y -2.
        float k = m_ImpactExtensionFactor;
        m_shakepos = new Vector3(m_origin.X + (m_target.X - m_origin.X) * k, m_origin.Y + (m_target.Y - m_origin.Y) * k, m_LineSafeOffsetZ);

        // The hook's up axis points back along the rope. Advance later moves only its position, so
        // this tilt lasts for the whole rescue.
        if (m_HelicopterHookTransform is not null)
        {
            m_HelicopterHookTransform.Rotation = UpAlong(m_origin - m_target);
            m_HelicopterHookTransform.Position = m_origin;
        }
        if (m_HeliHookCharacterAnchor is not null)
        {
            m_HeliHookCharacterAnchor.LocalPosition = m_HeliHookCharacterAnchorPositionBackup;
            m_HeliHookCharacterAnchor.LocalRotation = m_HeliHookCharacterAnchorRotationBackup;
        }
        SetRope(m_origin, m_origin);

        m_TakenUpToHeliAction = takenUpToHeliAction;
        m_HookConnectedAction = hookConnectedAction;
        m_t = 0f;
        m_ropeStart = m_shake = m_ropeBack = false;

        var game = GameDataOwner.CurrentGameData;
        // No progress loaded counts as not first. The flag is spent before the fly-in is spawned,
        // so the longer wait in OnPlayAni applies even if SpawnFlyIn finds no template.
        m_first = game is { m_FirstShowHelicopter: true };
        if (m_first)
        {
            game!.m_FirstShowHelicopter = false;
            SpawnFlyIn(cam);
        }
        // With no model OnFrame stays idle, so the phases neither move nor call back.
        m_pickup = pickup != null ? pickup.Transform : null;
        if (SoundManager.instance is { } sound)
            m_SoundEventHeliFly = sound.PlayEvent(SFXLib.FX.HeliFlying, Transform, 0f);
        StopDelayRoutine();
        _delayRoutine = StartRoutine(OnPlayAni(), nameof(OnPlayAni));
    }

    private void SpawnFlyIn(Vector3 cam)
    {
        // An earlier helicopter may still be there, since ending a rescue early stops the routine
        // that would have removed it.
        DestroyFlyIn();
        if (m_HelicopterFlyInTemplate is null || m_HelicopterPosition is null)
            return;
        m_SpawnedHelicopter = m_HelicopterFlyInTemplate.Instantiate<HelicopterDisplay>(m_HelicopterPosition.Entity);
        if (m_SpawnedHelicopter == null)
            return;
        m_HelicopterPosition.Position = new Vector3(cam.X, cam.Y, 0f);
        m_HelicopterPosition.Entity.SetActive(true);
        var animator = m_SpawnedHelicopter.Entity.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Stop();
            animator.Play(m_HeliFlyInBeforeRescueAnimName);
        }
    }

    public IEnumerator OnPlayAni()
    {
        yield return Wait.Seconds(m_first ? m_DelayBeforeSendingOutLineWhenHeliFliesIn : m_DelayBeforeSendingOutLine);
        // OnFrame picks the drop up from here, so on a first rescue the rope moves while the loop
        // below still waits for the helicopter's animation.
        m_ropeStart = true;
        SetRenderer(m_HelicopterHookOpenRenderer, true);
        SetRenderer(m_HelicopterHookClosedRenderer, false);
        if (SoundManager.instance is { } sound)
            sound.PlayEvent(SFXLib.FX.HeliHookGrabbingSurvivor, Transform, HookGrabVolume);
        if (!m_first)
            yield break;
        while (m_SpawnedHelicopter != null && m_SpawnedHelicopter.Entity.GetComponent<Animator>() is { } animator
            && animator.CurrentState == m_HeliFlyInBeforeRescueAnimName && animator.IsPlaying)
            yield return Wait.EndOfFrame;
        DestroyFlyIn();
    }

    protected override void OnFrame()
    {
        if (m_line == null || m_pickup is null)
            return;
        float dt = Time.DeltaTime;
        if (m_ropeStart)
        {
            if (Advance(m_TravelTimeDown, m_LineYPosOverTime_Drop, m_origin, m_target, dt))
            {
                m_line.SetPosition(1, m_target);
                HookTheMember();
                SetRenderer(m_HelicopterHookOpenRenderer, false);
                SetRenderer(m_HelicopterHookClosedRenderer, true);
                m_ropeStart = false;
                m_t = 0f;
                m_shake = true;
                if (m_SoundEventHeliFly.IsValid)
                    m_SoundEventHeliFly.SetParameter(SoundStopParameter, 1f);
                // The state already describes the jolt here, so a callback that ends the rescue
                // leaves no phase running. Returning gives the jolt its first step on the next
                // frame.
                m_HookConnectedAction?.Invoke();
                return;
            }
        }
        // The end of the jolt falls through to the pull-up, which takes its first step in the same
        // frame with the same dt.
        if (m_shake && Advance(m_TravelTimeImpact, m_LineYPosOverTime_Impact, m_target, m_shakepos, dt))
        {
            m_ropeBack = true;
            m_shake = false;
            m_t = 0f;
        }
        if (m_ropeBack && Advance(m_TravelTimeUp, m_LineYPosOverTime_PullUp, m_shakepos, m_origin, dt))
        {
            m_ropeBack = false;
            m_t = 0f;
            EndRescueSequence();
        }
    }

    /// <summary>Moves the hook along one phase; true once the phase is over.</summary>
    private bool Advance(float duration, Curve? curve, Vector3 from, Vector3 to, float dt)
    {
        m_t += dt;
        // A duration of zero or less completes the phase in one step. Progress is by time alone:
        // with 2 seconds and m_t at 0.5, u is 0.25, and a curve that reaches 1 early does not end
        // the phase.
        float u = duration > 0f ? m_t / duration : 1f;
        float a = Math.Clamp(curve is null ? u : curve.Evaluate(u), 0f, 1f);
        m_temp = from + (to - from) * a;
        if (m_line != null)
            m_line.SetPosition(1, m_temp);
        if (m_HelicopterHookTransform is not null)
            m_HelicopterHookTransform.Position = m_temp;
        return u >= 1f;
    }

    private void HookTheMember()
    {
        if (m_pickup is null || m_HeliHookCharacterAnchor is null)
            return;
        m_BackupOfPickupsParent = m_pickup.Parent;
        m_PickupBackupOfPosition = m_pickup.Position;
        m_PickupBackupOfRotation = m_pickup.Rotation;
        m_pickup.SetParent(m_HeliHookCharacterAnchor, false);
        m_pickup.LocalPosition = CarriedLocalPosition;
        m_pickup.LocalEulerAngles = CarriedLocalEuler;
    }

    /// <summary>Ends the rescue at once, as if the member had been taken up.</summary>
    public void EndRescueSequence()
    {
        StopDelayRoutine();
        // Taken out of the field before the call, so a callback that calls this method again does
        // not run twice.
        var takenUp = m_TakenUpToHeliAction;
        m_TakenUpToHeliAction = null;
        if (takenUp is not null && !TargetGone(takenUp))
            takenUp();
        if (m_SoundEventHeliFly.IsValid && SoundManager.instance is { } sound)
            sound.StopEvent(m_SoundEventHeliFly, true);
        m_SoundEventHeliFly = SoundInstance.Invalid;
        ResetRope();
        if (m_BackupOfPickupsParent is not null && m_pickup is not null && m_pickup.Entity != null)
        {
            if (m_BackupOfPickupsParent.Entity != null)
            {
                m_pickup.SetParent(m_BackupOfPickupsParent, true);
                m_pickup.Position = m_PickupBackupOfPosition;
                m_pickup.Rotation = m_PickupBackupOfRotation;
            }
            else
            {
                // Its level has gone: the model must not stay behind on the hook.
                Destroy(m_pickup.Entity);
            }
        }
        m_BackupOfPickupsParent = null;
        m_pickup = null;
        m_ropeStart = m_ropeBack = m_shake = false;
        m_HookConnectedAction = null;
        SetRenderer(m_HelicopterHookOpenRenderer, false);
        SetRenderer(m_HelicopterHookClosedRenderer, false);
    }

    public void HandleEventPlayerStartingLevel()
    {
        if (m_pickup is not null)
            EndRescueSequence();
    }

    // A rescue belongs to its level: when the level goes, so do the rescue, its wait and the fly-in.
    private void HandleSceneUnloaded(Scene scene)
    {
        if (scene == Entity.Scene)
            return;
        if (m_pickup is not null)
            EndRescueSequence();
        // Needed besides EndRescueSequence: a rescue started without a model has a pending wait
        // but a null m_pickup, and a stopped routine never reaches its own DestroyFlyIn.
        StopDelayRoutine();
        DestroyFlyIn();
    }

    private void StopDelayRoutine()
    {
        if (_delayRoutine is not null)
            StopRoutine(_delayRoutine);
        _delayRoutine = null;
    }

    private void DestroyFlyIn()
    {
        if (m_SpawnedHelicopter != null)
            Destroy(m_SpawnedHelicopter.Entity);
        m_SpawnedHelicopter = null;
    }

    private void ResetRope() => SetRope(Transform.Position, Transform.Position);

    private void SetRope(Vector3 top, Vector3 end)
    {
        if (m_line == null)
            return;
        if (m_line.PositionCount != 2)
            m_line.PositionCount = 2;
        m_line.SetPosition(0, top);
        m_line.SetPosition(1, end);
    }

    private static void SetRenderer(Renderer? renderer, bool enabled)
    {
        if (renderer != null)
            renderer.Enabled = enabled;
    }

    /// <summary>
    /// A non-null reference that equals null is a destroyed engine object. Static methods have no
    /// target and closures are not engine objects, so those callbacks are still run.
    /// </summary>
    private static bool TargetGone(Delegate callback) => callback.Target is EngineObject owner && owner == null;

    /// <summary>The rotation that turns the up axis along <paramref name="direction"/>.</summary>
    private static Quaternion UpAlong(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f)
            return Quaternion.Identity;
        var to = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitY, to);
        // Rounding can push the product just past 1, where Acos would return NaN.
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, to), -1f, 1f);
        // Parallel vectors leave no axis to normalise. Straight up needs no turn; straight down
        // takes a half-turn about Z, which is perpendicular to up.
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // For direction (1, 0, 0) the axis is (0, 0, -1) and the angle a quarter-turn, which
        // carries up onto X.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
