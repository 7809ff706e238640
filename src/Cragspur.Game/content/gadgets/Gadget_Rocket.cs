namespace Cragspur.Game;

/// <summary>
/// A flight of the thruster pack: it carries a hero who fell out of the level back up to where the rope last held
/// safely. While it flies the hero passes through everything in front of the scenery, in a fixed flying pose. It ends
/// at the target, once the hero rises above it inside the level, when he is stuck, when the rope is fired, or when
/// something else takes him over.
/// </summary>
public sealed class Gadget_Rocket : GadgetBase
{
    public const string NamePrefix = "Rockte_";
    public const float DepthInFront = 3f;
    public const float SpeedPerDistance = 1.6f;
    // Upright and turned to show the burning pack: the hero model stands up its y axis and faces -z.
    public static readonly Vector3 FlyingAngle = new(12f, 155f, 0f);

    // A static of the run, so that one runtime never sees another's.
    private static Gadget_Rocket? _instance
    {
        get => RunState<Gadget_Rocket>.Instance;
        set => RunState<Gadget_Rocket>.Instance = value;
    }

    /// <summary>The number the next flight's object is named with; it counts up through the run.</summary>
    public static int m_id
    {
        get => Kept.Id;
        set => Kept.Id = value;
    }

    // What outlives one flight, kept for the run: the flights' count, the follower's own rate (a flight begun while
    // the last one's pack is still closing must not take the held rate of 0 for the real one) and the unlock a closing
    // pack still owes the hero, run at once by a restart.
    private sealed class Carried
    {
        public float FollowerRate;
        public bool RateHeld;
        public Action? PendingUnlock;
        public int Id;
    }

    private static Carried Kept => RunState<Carried>.Instance ??= new Carried();

    public Body2D? m_body2D;
    public float m_timePassed;
    public float m_timeLimit = 5f;
    public float m_minStuckDistance = 0.2f;
    public bool m_onRunning;
    public Vector2 m_lastSafePos;
    public Vector2 m_lastPlayerPos;
    public float m_DistFromTargetToStartSlowingDown = 30f;
    public ParticleEmitter? m_fx;
    public Vector3 m_flyingAngle = FlyingAngle;
    public GrappleFollower? m_grappleFollower;
    public float m_originBodyRoteSpeed;
    public float m_posZ;
    public List<Collider2D> m_colliderBackup = new();
    public bool m_locked;

    private bool _followerFound;

    public static bool IsOnRunning => Exists(_instance) && _instance!.m_onRunning;

    /// <summary>The running flight, or none.</summary>
    public static Gadget_Rocket? Instance => Exists(_instance) ? _instance : null;

    public static void Setup(PlayerController hero)
    {
        if (Instance != null || hero == null)
            return;
        _instance = Create<Gadget_Rocket>(hero);
    }

    /// <summary>
    /// Ends a flight without its landing: a restart or an exit puts the hero's colliders, depth, pose and follower back
    /// at once and folds the pack away.
    /// </summary>
    public static void Clean()
    {
        if (_instance != null)
        {
            _instance.RestoreHero(immediately: true);
            DestroyGadget(_instance);
        }
        _instance = null;
        Kept.PendingUnlock?.Invoke();
    }

    public static void ShowThrust()
    {
        var flight = Instance;
        var hero = flight == null ? null : flight.m_player;
        if (hero != null && hero.m_GadgetInPlayer != null)
            hero.m_GadgetInPlayer.ShowGadgetRocket(true);
    }

    /// <summary>The steering speed at a distance from the target.</summary>
    public float SpeedAt(float distance) => MathF.Min(distance, m_DistFromTargetToStartSlowingDown) * SpeedPerDistance;

    public override void Init(PlayerController pc)
    {
        base.Init(pc);
        _instance = this;
        m_timePassed = 0f;
        m_timeLimit = 5f;
        m_body2D = pc == null ? null : pc.m_RigidBody;
        m_lastSafePos = Vector2.Zero;
        if (pc == null)
            return;
        if (pc.m_Grapple != null)
            m_lastSafePos = pc.m_Grapple.m_LastSafeGrapplePosition;
        var p = pc.Transform.Position;
        m_posZ = p.Z;
        pc.Transform.Position = new Vector3(p.X, p.Y, p.Z - DepthInFront);
        m_colliderBackup.Clear();
        foreach (var c in pc.GetComponentsInChildren<Collider2D>())
        {
            if (!c.Enabled)
                continue;
            m_colliderBackup.Add(c);
            c.Enabled = false;
        }
        if (m_fx != null)
            m_fx.Play();
        SetParent(pc);
        if (m_body2D != null)
            m_body2D.AngularVelocity = 0f;
        m_lastPlayerPos = new Vector2(p.X, p.Y);
        Entity.Name = NamePrefix + m_id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_id++;
        m_onRunning = true;
        LockRotation(true);
        if (pc.m_GadgetInPlayer != null)
        {
            // A pack given for this fall alone (a pushed gadget) is put on before it opens.
            pc.m_GadgetInPlayer.ShowGadgetRocket(true);
            pc.m_GadgetInPlayer.OpenThrust(null);
        }
        if (pc.m_Grapple != null)
            pc.m_Grapple.RetractGrappleLineBackToPlayer();
    }

    public override void AddListener()
    {
        base.AddListener();
        GlobalEvents.OnActionEvent += OnActionEvent;
        GlobalEvents.OnAvalencheStart += CancelFlying;
        GlobalEvents.OnPlayerKilled += OnPlayerDead;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        GlobalEvents.OnActionEvent -= OnActionEvent;
        GlobalEvents.OnAvalencheStart -= CancelFlying;
        GlobalEvents.OnPlayerKilled -= OnPlayerDead;
    }

    public override void OnGrappleLaunchedOut() => StopCurrent();

    public void OnPlayerDead(CauseOfDeath cause) => StopCurrent();

    public void CancelFlying() => StopFlying();

    public void OnActionEvent(ActionType action, float value)
    {
        if (action is ActionType.TouchWaterfall or ActionType.KickedByGoat or ActionType.CaughtByMountaincat)
            StopCurrent();
    }

    private static void StopCurrent()
    {
        var flight = Instance;
        if (flight != null)
            flight.StopFlying();
    }

    protected override void OnPhysicsStep()
    {
        if (!m_onRunning || m_player == null || m_body2D == null)
            return;
        var body = m_body2D;
        var p = new Vector2(m_player.Transform.Position.X, m_player.Transform.Position.Y);
        var t = m_lastSafePos;
        float dist = Vector2.Distance(t, p);
        var dir = dist <= 1e-5f ? Vector2.Zero : (t - p) / dist;
        float speed = SpeedAt(dist);
        // The pack carries the hero's weight as well as steering him, or he would hang short of the target.
        var weight = Physics2D.Gravity * body.GravityScale;
        body.AddForce((dir * speed - body.Velocity - weight) * body.Mass);
        if (dist < 0.1f || (p.Y > t.Y && InsideLevel(m_player.Transform.Position)))
        {
            StopFlying();
            return;
        }
        if (Vector2.Distance(p, m_lastPlayerPos) < m_minStuckDistance)
            m_timePassed += Time.PhysicsStep;
        else
            m_timePassed = 0f;
        if (m_timePassed > m_timeLimit)
        {
            StopFlying();
            m_timePassed = 0f;
            return;
        }
        m_lastPlayerPos = p;
        if (m_player.m_Behaviour == BehaviourState.FlyingFromImpact)
            StopFlying();
    }

    private static bool InsideLevel(Vector3 position)
    {
        var bounds = Entity.FindObjectOfType<OutOfBoundsCheck>();
        return bounds == null || bounds.Contains(position);
    }

    protected override void OnFrame()
    {
        var body = m_locked ? Body3DOf(m_player) : null;
        if (body != null)
            body.Transform.LocalRotation = MathUtil.FromEulerDegrees(m_flyingAngle);
    }

    private static Body3D? Body3DOf(PlayerController? hero) =>
        hero == null || hero.m_GadgetInPlayer == null ? null : hero.m_GadgetInPlayer.m_rigibody;

    public void LockRotation(bool flag)
    {
        var body = Body3DOf(m_player);
        if (body == null)
            return;
        if (!_followerFound)
        {
            _followerFound = true;
            var model = m_player!.m_GadgetInPlayer!.Entity;
            m_grappleFollower = model.GetComponentInChildren<GrappleFollower>(true);
            if (m_grappleFollower != null && !Kept.RateHeld)
                Kept.FollowerRate = m_grappleFollower.m_MainBodyRotationTrackingRateGrappleNotConnected;
            m_originBodyRoteSpeed = Kept.FollowerRate;
        }
        if (flag)
        {
            m_locked = true;
            body.FreezeRotation = true;
            if (m_grappleFollower != null)
            {
                m_grappleFollower.m_MainBodyRotationTrackingRateGrappleNotConnected = 0f;
                Kept.RateHeld = true;
            }
        }
        else
        {
            m_locked = false;
            Unlock(body, m_grappleFollower, m_originBodyRoteSpeed);
        }
    }

    private static void Unlock(Body3D? body, GrappleFollower? follower, float rate)
    {
        Kept.PendingUnlock = null;
        if (body != null)
            body.FreezeRotation = false;
        if (follower != null)
        {
            follower.m_MainBodyRotationTrackingRateGrappleNotConnected = rate;
            Kept.RateHeld = false;
        }
    }

    public void StopFlying()
    {
        m_onRunning = false;
        RestoreHero(immediately: false);
        if (!IsPendingDestroy && !Entity.IsPendingDestroy)
            Destroy(Entity);
    }

    /// <summary>Colliders, depth and flame back; the pose unlocks when the pack has closed, or at once.</summary>
    private void RestoreHero(bool immediately)
    {
        m_onRunning = false;
        var hero = m_player;
        var gadgets = hero == null ? null : hero.m_GadgetInPlayer;
        var body = Body3DOf(hero);
        var follower = m_grappleFollower;
        float rate = m_originBodyRoteSpeed;
        if (m_locked)
        {
            m_locked = false;
            if (immediately)
            {
                Unlock(body, follower, rate);
                if (gadgets != null && gadgets.Thrust != null)
                    gadgets.Thrust.StopAtOnce();
            }
            else if (gadgets != null && gadgets.Thrust != null && gadgets.Thrust.Entity.ActiveInHierarchy)
            {
                // The callback outlives this object: it holds only the body, the follower and the rate.
                Action unlock = () => Unlock(body, follower, rate);
                Kept.PendingUnlock = unlock;
                gadgets!.CloseThrust(unlock);
            }
            else
            {
                Unlock(body, follower, rate);
            }
        }
        else if (!immediately && gadgets != null)
        {
            gadgets.CloseThrust(null);
        }
        if (hero != null && m_colliderBackup.Count > 0)
        {
            var p = hero.Transform.Position;
            hero.Transform.Position = new Vector3(p.X, p.Y, m_posZ);
        }
        foreach (var c in m_colliderBackup)
            if (c != null)
                c.Enabled = true;
        m_colliderBackup.Clear();
        if (m_fx != null)
            m_fx.Stop();
    }

    public IEnumerator OnGadgetOver()
    {
        yield return Wait.Seconds(1f);
        Dispose();
        Destroy(Entity);
    }

    public override void Dispose()
    {
        if (m_onRunning)
            RestoreHero(immediately: true);
        base.Dispose();
    }
}
