using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Counts the pickups of the level being played: those saved from earlier plays and those collected now. At every
/// level start that is not a resurrection it gives each point its saved state again; when the count reaches the
/// level's three it raises <see cref="AllPickupsCollected"/>.
/// </summary>
public sealed class PickupManager : Component
{
    public const int NumPickupsInLevel = 3;

    public delegate void PickupManagerAction();

    /// <summary>Raised at the touch that completes the level's three pickups.</summary>
    public static event PickupManagerAction? AllPickupsCollected;

    public bool m_LastResetPlayerWasResurrected;
    public Pickup[]? m_LevelPickups;
    public int m_NumEventItem;
    public int m_NumEventCoin;
    public int m_NumCoin;

    /// <summary>Chest rewards found during the run.</summary>
    public List<ChestRewardConfig> m_NumBoxList = new();

    private int _numLevelPickupsCollectedEver;
    private bool _subscribed;

    /// <summary>The live manager, null when no level with pickups is loaded.</summary>
    public static PickupManager? instance
    {
        get
        {
            var m = RunState<PickupManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<PickupManager>.Instance = value;
    }

    /// <summary>The level's collected pickups, those of earlier plays included.</summary>
    public int m_NumLevelPickupsCollectedEver
    {
        get => _numLevelPickupsCollectedEver;
        set => _numLevelPickupsCollectedEver = value;
    }

    /// <summary>An endless run has recovered a clue.</summary>
    public bool m_RecoveredClueThisRun { get; set; }

    protected override void OnCreated()
    {
        if (instance != null && instance != this)
        {
            Destroy(Entity);
            return;
        }
        instance = this;
        m_RecoveredClueThisRun = false;
    }

    protected override void OnStarted()
    {
        if (instance != this)
            return;
        var found = Entity.FindObjectsOfType<Pickup>();
        m_LevelPickups = found.ToArray();
        if (!IsMode(GameMode.Endless) && m_LevelPickups.Length != NumPickupsInLevel)
            Log.Warning("Current level has " + m_LevelPickups.Length.ToString(CultureInfo.InvariantCulture) + " pickups, yet each level should contain "
                + NumPickupsInLevel.ToString(CultureInfo.InvariantCulture));
        LevelManager.OnResurrectSequenceStarting += HandleEventResurrectSequenceStarting;
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        LevelManager.OnResurrectSequenceStarting -= HandleEventResurrectSequenceStarting;
        GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
    }

    /// <summary>A point was touched: count it, tell the game, and see whether the level's three are complete.</summary>
    public void CollectPickup(Pickup? point)
    {
        m_NumLevelPickupsCollectedEver += 1;
        if (point != null && point.Entity.GetComponent<InGamePickup>() is { } inGame && inGame != null)
            GlobalEvents.OnPickupCollected.Invoke(inGame);

        if (IsMode(GameMode.Endless))
        {
            var endless = point != null ? point.Entity.GetComponent<PickupEndless>() : null;
            if (endless == null)
                return;
            switch (endless.GetItemType())
            {
                case CollectItemType.Low:
                case CollectItemType.Medium:
                case CollectItemType.High:
                    break;
                case CollectItemType.Clue:
                    m_RecoveredClueThisRun = true;
                    break;
                default:
                    Log.Error("Switch: Item type not recognised: " + endless.GetItemType());
                    break;
            }
            return;
        }

        if (m_NumLevelPickupsCollectedEver == NumPickupsInLevel)
            SendEventAllPickupsCollected();
        else if (m_NumLevelPickupsCollectedEver > NumPickupsInLevel)
            Log.Error("m_NumPickupsCollected: " + m_NumLevelPickupsCollectedEver.ToString(CultureInfo.InvariantCulture)
                + " is greater than num pickups in the level total : " + NumPickupsInLevel.ToString(CultureInfo.InvariantCulture));
    }

    public void SendEventAllPickupsCollected() => AllPickupsCollected?.Invoke();

    public void HandleEventResurrectSequenceStarting() => m_LastResetPlayerWasResurrected = true;

    /// <summary>Every level start: a resurrection keeps the run as it is; otherwise the count and the points come from the save.</summary>
    public void HandleEventPlayerStartingLevel()
    {
        if (m_LastResetPlayerWasResurrected)
        {
            m_LastResetPlayerWasResurrected = false;
            return;
        }
        m_NumLevelPickupsCollectedEver = 0;
        m_NumEventCoin = 0;
        m_NumCoin = 0;
        m_NumEventItem = 0;

        if (IsMode(GameMode.Endless))
            return;
        var points = m_LevelPickups ?? [];
        if (IsMode(GameMode.Limit))
        {
            foreach (var point in points)
                if (point != null)
                    point.Entity.SetActive(false);
            return;
        }

        var levelData = GameDataOwner.CurrentGameData?.GetLevelData(Util.GetCurrentSceneId() ?? string.Empty);
        if (levelData is null)
            return;
        if (levelData.PickupsCount < points.Length)
        {
            Log.Error("-------- SomeThing is Wrong when PickupManager -> HandleEventPlayerStartingLevel: ");
            Log.Error("m_LevelPickups: " + points.Length.ToString(CultureInfo.InvariantCulture));
            Log.Error("levelData.m_PickupsCollected: " + levelData.PickupsCount.ToString(CultureInfo.InvariantCulture));
            foreach (var point in points)
                Log.Error(string.Format(CultureInfo.InvariantCulture, "<color=yellow>---> P: {0}</color>", point == null ? "null" : point.Entity.Name));
        }
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i];
            if (point == null)
                continue;
            if (levelData.IsPickupCollected(i))
            {
                point.Initialise(i, PickupState.Collected);
                m_NumLevelPickupsCollectedEver += 1;
            }
            else
            {
                point.Initialise(i, PickupState.NotCollected);
            }
        }
    }

    private static bool IsMode(GameMode mode) => LevelManager.instance is { } level && level.m_GameMode == mode;
}
