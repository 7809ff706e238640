namespace Cragspur.Game;

/// <summary>
/// The shared part of every gadget that runs during a climb: it works for one hero, hears the grapple being fired and
/// the hero being killed, can watch the hero's behaviour state, and drops its subscriptions when its object goes.
/// Each gadget class keeps one instance at a time, created from the first template of the scene menu that carries it.
/// </summary>
public abstract class GadgetBase : Component
{
    public PlayerController? m_player;
    public BehaviourState m_lastState;
    public bool m_stateListenerRunning;

    private bool _listening;

    /// <summary>The hero's world position; the zero vector without hero.</summary>
    public Vector3 PlayerPos => m_player == null ? Vector3.Zero : m_player.Transform.Position;

    public Vector2 PlayerPos2D
    {
        get
        {
            var p = PlayerPos;
            return new Vector2(p.X, p.Y);
        }
    }

    public virtual void Init(PlayerController pc)
    {
        m_player = pc;
        m_lastState = pc == null ? default : pc.m_Behaviour;
        m_stateListenerRunning = false;
        AddListener();
    }

    public virtual void AddListener()
    {
        if (_listening)
            return;
        _listening = true;
        GrappleHook.OnGrappleLaunchedOut += OnGrappleLaunchedOut;
        GlobalEvents.OnPlayerKilled += OnPlayerKilled;
    }

    public virtual void RemoveListener()
    {
        if (!_listening)
            return;
        _listening = false;
        GrappleHook.OnGrappleLaunchedOut -= OnGrappleLaunchedOut;
        GlobalEvents.OnPlayerKilled -= OnPlayerKilled;
    }

    /// <summary>Makes this object a child of <paramref name="c"/>'s, sitting on its origin with no turn or scale.</summary>
    public virtual void SetParent(Component c)
    {
        if (c == null)
            return;
        Transform.SetParent(c.Transform, worldPositionStays: false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public virtual void Dispose()
    {
        StopAllRoutines();
        CancelInvoke();
        RemoveListener();
    }

    public virtual void OnGrappleLaunchedOut()
    {
    }

    public virtual void OnPlayerKilled(CauseOfDeath cause)
    {
    }

    public virtual void OnPlayerStateChanged(BehaviourState state)
    {
    }

    public void StartPlayerStateWatcher() => StartRoutine(OnPalyerStateUpdate(), nameof(OnPalyerStateUpdate));

    private IEnumerator OnPalyerStateUpdate()
    {
        m_stateListenerRunning = true;
        while (m_stateListenerRunning)
        {
            if (m_player == null)
            {
                m_stateListenerRunning = false;
                yield break;
            }
            var state = m_player.m_Behaviour;
            if (state != m_lastState)
            {
                OnPlayerStateChanged(state);
                m_lastState = state;
            }
            yield return null;
        }
    }

    protected override void OnDestroyed() => Dispose();

    /// <summary>Whether a gadget instance is there and its object is not on its way out.</summary>
    protected static bool Exists(GadgetBase? gadget) =>
        gadget != null && !gadget.IsPendingDestroy && !gadget.Entity.IsPendingDestroy;

    /// <summary>
    /// Creates a gadget of kind <typeparamref name="T"/> from the current scene menu's templates and starts it for the
    /// hero; nothing (logged by the menu) when no template carries it.
    /// </summary>
    protected static T? Create<T>(PlayerController hero) where T : GadgetBase
    {
        var menu = UIRoot.CurrentSceneMenu;
        if (menu == null)
        {
            Log.Error($"No scene menu to create {typeof(T).Name} from");
            return null;
        }
        var gadget = menu.CreateInstance<T>(null);
        if (gadget == null)
            return null;
        gadget.Init(hero);
        return gadget;
    }

    /// <summary>Destroys a gadget's object; nothing when there is none.</summary>
    protected static void DestroyGadget(GadgetBase? gadget)
    {
        if (gadget != null)
            Destroy(gadget.Entity);
    }
}
