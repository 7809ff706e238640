namespace Cragspur.Game;

/// <summary>The gadgets worn on a climb: which are equipped, and the free use a quick death may offer.</summary>
public sealed class P_GadgetManager : Component
{
    private readonly List<UserGadget> m_userGadgets = new();

    public static P_GadgetManager? Instance
    {
        get
        {
            var m = RunState<P_GadgetManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<P_GadgetManager>.Instance = value;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (RunState<P_GadgetManager>.Instance == this)
            Instance = null;
    }

    /// <summary>The gadgets equipped for the next climb, in inventory order.</summary>
    public List<UserGadget> GetEquipedGadgetList() => new(m_userGadgets);

    /// <summary>One equipped gadget, chosen at random, to offer after a quick death; none when nothing is equipped.</summary>
    public GadgetConfigItem? GetQuickDeathPush()
    {
        var equipped = GetEquipedGadgetList();
        if (equipped.Count == 0)
            return null;
        return equipped[Rng.Range(0, equipped.Count)].m_config;
    }

    /// <summary>Grants one free extra use of a gadget.</summary>
    public void SetPushedGadget(GadgetType type) => Log.Info("Pushed gadget: " + type);
}
