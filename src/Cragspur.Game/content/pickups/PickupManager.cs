namespace Cragspur.Game;

/// <summary>The level's pickup counter: its pickup points and what this run has gathered.</summary>
public sealed class PickupManager : Component
{
    private static PickupManager? s_instance;

    public static PickupManager? instance => s_instance == null ? null : s_instance;

    /// <summary>The level's collected pickups, earlier plays included.</summary>
    public int m_NumLevelPickupsCollectedEver { get; set; }

    /// <summary>Every pickup point of the scene; the index is the slot index.</summary>
    public Pickup?[] m_LevelPickups = [];

    public int m_NumEventItem;
    public int m_NumEventCoin;
    public int m_NumCoin;

    /// <summary>Chest rewards gathered during a run, paid at its end.</summary>
    public List<ChestRewardConfig> m_NumBoxList = new();

    protected override void OnCreated() => s_instance = this;

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
