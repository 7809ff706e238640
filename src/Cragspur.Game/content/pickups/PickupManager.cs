namespace Cragspur.Game;

/// <summary>The level's count of collected pickups, which the HUD shows and pulses when the level's three are in.</summary>
public sealed class PickupManager : Component
{
    public delegate void PickupManagerAction();

    /// <summary>Raised when the level's count reaches three.</summary>
    public static event PickupManagerAction? AllPickupsCollected;

    /// <summary>The live manager, null outside level scenes.</summary>
    public static PickupManager? instance
    {
        get
        {
            var m = RunState<PickupManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<PickupManager>.Instance = value;
    }

    /// <summary>Pickups of the level collected, those of earlier plays included.</summary>
    public int m_NumLevelPickupsCollectedEver { get; set; }

    /// <summary>Event items collected this run.</summary>
    public int m_NumEventItem;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (RunState<PickupManager>.Instance == this)
            instance = null;
    }

    public static void SendEventAllPickupsCollected() => AllPickupsCollected?.Invoke();
}
