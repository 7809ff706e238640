/*
 * Runs one protective ball from inflation to removal. Init starts the OnBubbleGrowing routine,
 * which scales this entity up, waits out the protection time, pops and ends in OnBubbleBroken.
 * Meanwhile the first reported collision shows m_ball and turns it, and OnFrame then keeps it on
 * the hero. Touching the environment can reach OnBubbleBroken earlier, but only once
 * m_isBubbleComplete is set. The _broken flag lets the ending run once, whichever path gets there
 * first.
 */
namespace Cragspur.Game;

/// <summary>
/// The zorb ball: on a hard hit it inflates round the hero in a few frames, holds, pops and goes. Its cushion turns
/// towards the first thing the hero hits after it started and then rides with him. Touching the mountain once it is
/// fully inflated pops it at once.
/// </summary>
public sealed class Gadget_InflatingZorbBall : GadgetBase
{
    public const string ObjectName = "Gadget_InflatingZorbBall";
    public const string EnvironmentMarker = "_Env2D";

    // A static of the run, so that one runtime never sees another's.
    private static Gadget_InflatingZorbBall? _instance
    {
        get => RunState<Gadget_InflatingZorbBall>.Instance;
        set => RunState<Gadget_InflatingZorbBall>.Instance = value;
    }

    /// <summary>Collision energy above which an impact inflates a ball.</summary>
    public static float ActivatedEnergy = 13f;

    public Entity? m_ball;
    public ParticleEmitter? m_shieldFX;
    public float m_TimeTakenToExpand;
    public float m_TimeProtectedFor = 0.9f;
    public float m_TimeToFadeOutVFX = 0.45f;
    public float m_maxSize = 1f;
    public float m_initSize = 0.1f;
    public float m_growingSpeed = 0.08f;
    public bool m_isBubbleGrowing;
    public bool m_isBubbleComplete;
    public PlayerController? m_pc;
    public SoundInstance m_sfxBubble = SoundInstance.Invalid;
    public bool m_showBall;

    /// <summary>
    /// Pairs the subscription in OnCreated with a single removal in Dispose, even if Dispose is
    /// called more than once.
    /// </summary>
    private bool _subscribed;
    private bool _broken;

    public static bool IsInActivated => Exists(_instance);

    public static Gadget_InflatingZorbBall? Instance => Exists(_instance) ? _instance : null;

    public static void Setup(PlayerController hero)
    {
        if (IsInActivated || hero == null)
            return;
        _instance = Create<Gadget_InflatingZorbBall>(hero);
    }

    public static void Clean()
    {
        if (_instance != null)
        {
            _instance.StopSound(false);
            // The ball hangs beside the hero and not under this entity, so destroying the gadget
            // alone would leave it behind.
            if (_instance.m_ball != null)
                Destroy(_instance.m_ball);
            DestroyGadget(_instance);
        }
        _instance = null;
    }

    protected override void OnCreated()
    {
        // The event is static, so it would go on calling this gadget after its end if Dispose did
        // not unsubscribe.
        PhysicalObject.onGetCollision2D += onGetCollision2D;
        _subscribed = true;
    }

    public override void Init(PlayerController pc)
    {
        base.Init(pc);
        _instance = this;
        m_pc = pc;
        if (m_ball != null && pc != null)
        {
            // Sharing the hero's parent keeps the ball from turning with him or growing with this
            // entity's scale. OnFrame has to copy his position instead.
            m_ball.Transform.SetParent(pc.Transform.Parent, worldPositionStays: true);
            m_ball.SetActive(false);
        }
        if (pc != null)
            SetParent(pc);
        Entity.Name = ObjectName;
        m_isBubbleGrowing = false;
        m_sfxBubble = SoundManager.Instance.PlayEvent(SFXLib.FX.Gadgets_InflatableBallInflate, Transform, 0f);
        if (m_shieldFX != null)
        {
            m_shieldFX.Entity.SetActive(true);
            m_shieldFX.Play();
        }
        StartRoutine(OnBubbleGrowing(), nameof(OnBubbleGrowing));
    }

    private IEnumerator OnBubbleGrowing()
    {
        m_isBubbleGrowing = true;
        m_isBubbleComplete = false;
        float sc = m_initSize;
        while (m_isBubbleGrowing)
        {
            // With the defaults the scale goes 0.18, 0.26 and so on up to 0.98 on the eleventh
            // step. The twelfth would be 1.06, so it is cut to 1 and ends the loop. Growth is
            // counted in frames, not seconds.
            sc += m_growingSpeed;
            if (sc > m_maxSize)
            {
                sc = m_maxSize;
                m_isBubbleGrowing = false;
            }
            Transform.LocalScale = new Vector3(sc);
            yield return null;
        }
        Transform.LocalScale = new Vector3(m_maxSize);
        yield return Wait.Seconds(m_TimeTakenToExpand);
        // From here until removal a touch of the environment ends the ball. With the defaults that
        // is 0.9 seconds of protection and 0.45 of fading.
        m_isBubbleComplete = true;
        yield return Wait.Seconds(m_TimeProtectedFor);
        StopSound(true);
        SoundManager.Instance.PlayOneShotSound(SFXLib.FX.Gadgets_InflatableBallPop, Transform.Position);
        Transform.LocalScale = new Vector3(m_initSize);
        yield return Wait.Seconds(m_TimeToFadeOutVFX);
        OnBubbleBroken();
    }

    public void onGetCollision2D(Contact2D collision)
    {
        // The first collision fixes the cushion's direction and later ones are ignored. The
        // _broken test is needed too, because OnBubbleBroken clears m_showBall while the event may
        // still be subscribed.
        if (m_showBall || _broken)
            return;
        m_showBall = true;
        var point = collision.Point;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FX ------ On Collision 2D Enter:{0}", point));
        if (m_ball != null)
        {
            m_ball.SetActive(true);
            SetShieldAngle(point);
        }
    }

    protected override void OnFrame()
    {
        if (m_showBall && m_pc != null && m_ball != null)
            m_ball.Transform.Position = m_pc.Transform.Position;
    }

    /// <summary>The ball's local z turn that faces its cushion at <paramref name="target"/>.</summary>
    public static float ShieldAngle(Vector2 hero, Vector2 target)
    {
        // A target level with the hero gives -90 on his right and, through the reversed vector
        // below, 90 on his left.
        if (target.X > hero.X)
            return -AngleFromUp(target - hero);
        return AngleFromUp(hero - target);
    }

    /// <summary>
    /// Gives an unsigned angle from 0 to 180 degrees, so the caller has to supply the sign. A
    /// vector of almost no length gives 0.
    /// </summary>
    private static float AngleFromUp(Vector2 v)
    {
        float length = v.Length();
        if (length < 1e-5f)
            return 0f;
        // Rounding can push the ratio just past 1, where Acos would return NaN.
        float cos = Math.Clamp(v.Y / length, -1f, 1f);
        return MathF.Acos(cos) * MathUtil.Rad2Deg;
    }

    public void SetShieldAngle(Vector2 target)
    {
        if (m_ball == null)
            return;
        var h = m_pc == null ? Vector2.Zero : new Vector2(m_pc.Transform.Position.X, m_pc.Transform.Position.Y);
        var euler = m_ball.Transform.LocalEulerAngles;
        // Only the z turn is replaced; the ball's x and y angles stay as they were.
        m_ball.Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, ShieldAngle(h, target));
    }

    public bool InDuration() => false;

    public void OnHitObject(Entity obj)
    {
    }

    protected override void OnVolumeEntered(Collider other) => TouchEnvironment(other);

    protected override void OnContactEntered(Contact2D contact) => TouchEnvironment(contact.OtherCollider);

    private void TouchEnvironment(Collider other)
    {
        // The marker may stand anywhere in the name, and its case must match.
        if (m_isBubbleComplete && other != null && other.Entity.Name.Contains(EnvironmentMarker, StringComparison.Ordinal))
            OnBubbleBroken();
    }

    public void OnBubbleBroken()
    {
        if (_broken || m_ball == null)
            return;
        _broken = true;
        m_isBubbleGrowing = false;
        m_isBubbleComplete = false;
        m_ball.Transform.LocalScale = new Vector3(m_initSize);
        StopSound(true);
        if (m_shieldFX != null)
            m_shieldFX.Entity.SetActive(false);
        Destroy(m_ball);
        // Cleared only if it still points here, so a newer ball's reference is left alone.
        if (_instance == this)
            _instance = null;
        m_showBall = false;
        Destroy(Entity);
    }

    private void StopSound(bool fade)
    {
        if (m_sfxBubble.IsValid)
            SoundManager.Instance.StopEvent(m_sfxBubble, fade);
        m_sfxBubble = SoundInstance.Invalid;
    }

    public override void Dispose()
    {
        base.Dispose();
        StopSound(false);
        if (_subscribed)
        {
            _subscribed = false;
            PhysicalObject.onGetCollision2D -= onGetCollision2D;
        }
    }
}
