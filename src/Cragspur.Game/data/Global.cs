/*
 * Holds the run's configuration tables and gives the rest of the game null-tolerant access to
 * them. Setup loads the template and instantiates it; OnCreated registers the object as the single
 * instance, keeps it across scenes and arranges the controller preload. The static getters go
 * through Instance to Config and then to one table, so before Setup has succeeded they answer null
 * instead of throwing. Progress is not stored here: GameData is passed on from GameDataOwner.
 */
namespace Cragspur.Game;

/// <summary>
/// The configuration object: created once at start-up from the template "Global" and kept for the run. Every part of
/// the game reaches the tables through its static getters and lookups.
/// </summary>
public sealed class Global : Component
{
    public const string ResourcePath = "Global";

    /// <summary>
    /// Waited after each controller, the last included, so three paths spread the preload over
    /// about 0.6 seconds.
    /// </summary>
    private const float ControllerPreloadGapSeconds = 0.2f;

    private static readonly string[] PreloadedControllers =
    [
        "AnimatorController/Members/CS_AN_Normal",
        "AnimatorController/Members/CS_AN_Short",
        "AnimatorController/Members/CS_AN_Tall",
    ];

    /// <summary>The tables; set by the template.</summary>
    public GameConfig? m_config;

    /// <summary>The level previews of the debug tools; set by the template.</summary>
    public LevelPreviewConfig? m_previewConfig;

    /// <summary>
    /// True from subscribing in OnCreated until OnDestroyed; a duplicate returns before subscribing
    /// and so never tries to unsubscribe.
    /// </summary>
    private bool _subscribed;

    public static Global? Instance
    {
        get
        {
            var g = RunState<Global>.Instance;
            // The ?. operator tests only for a real null reference, so an instance that merely
            // compares equal to null is turned into one here, and the getters below can chain on
            // it.
            return g == null ? null : g;
        }
    }

    public static GameConfig? Config => Instance?.m_config;

    /// <summary>
    /// Can be non-null before start-up has finished with the progress; check m_GameDataInitialised
    /// on the owner where that matters.
    /// </summary>
    public static GameData? GameData => GameDataOwner.CurrentGameData;

    public static MissionConfig? MissionConfig => Config?.missionConfig;
    public static CollectionConfig? CollectionConfig => Config?.collectionConfig;
    public static MemberConfig? MemberConfig => Config?.memberConfig;
    public static LevelConfig? LevelConfig => Config?.levelConfig;
    public static ZoneConfig? ZoneConfig => Config?.zoneConfig;
    public static GadgetConfig? GadgetConfig => Config?.gadgetConfig;
    public static RewardConfig? RewardConfig => Config?.rewardConfig;
    public static HelicopterConfig? HelicopterConfig => Config?.helicopterConfig;
    public static PlayerSkinConfig? PlayerSkinConfig => Config?.skinConfig;
    public static NewsConfig? NewsConfig => Config?.newsConfig;
    public static TimerConfig? TimerConfig => Config?.timerConfig;
    public static DialogConfig? DialogConfig => Config?.dialogConfig;
    public static DialogActorConfig? DialogActorConfig => Config?.dialogActorConfig;
    public static EventConfig? EventConfig => Config?.eventConfig;
    public static TipsConfig? TipsConfig => Config?.tipsConfig;
    public static ChestConfig? ChestConfig => Config?.chestConfig;
    public static TutorialConfig? TutorialConfig => Config?.tutorialConfig;
    public static LevelPreviewConfig? LevelPreviewConfig => Instance?.m_previewConfig;

    /// <summary>
    /// The pattern fails for a missing table, a missing list and an empty list alike, so the finder
    /// runs only when there are rows to search. The mission, collection, gadget and tips lookups
    /// below use the same guard.
    /// </summary>
    public static MemberConfigItem? GetMemberInfo(string id) =>
        MemberConfig?.members is { Count: > 0 } ? MemberConfig.FindItemById(id) : null;

    /// <summary>
    /// Without an item table the answer is Unknown, so callers get a value in every case.
    /// </summary>
    public static ItemType GetItemType(string itemId) => Config?.itemConfig?.GetItemType(itemId) ?? ItemType.Unknown;

    public static MissionConfigItem? GetMissionConfig(string id) =>
        MissionConfig?.missions is { Count: > 0 } ? MissionConfig.FindItemById(id) : null;

    /// <summary>
    /// Builds a new list on each call, in table order, which the caller may change freely; it is
    /// empty, not null, when nothing matches.
    /// </summary>
    public static List<MissionConfigItem> GetMissionConfigByHUDType(MissionCatalog type)
    {
        var list = new List<MissionConfigItem>();
        var missions = MissionConfig?.missions;
        if (missions is not null)
            foreach (var m in missions)
                if (m.catalog == type)
                    list.Add(m);
        return list;
    }

    public static CollectionConfigItem? GetCollectionItem(string id) =>
        CollectionConfig?.collections is { Count: > 0 } ? CollectionConfig.FindItemById(id) : null;

    public static ZoneConfigItem? GetZoneConfigItem(string zoneId) => ZoneConfig?.GetZoneById(zoneId);

    public static GadgetConfigItem? GetGadgetConfig(string id) =>
        GadgetConfig?.gadgets is { Count: > 0 } ? GadgetConfig.FindGadgetById(id) : null;

    public static TipsConfigItem? GetTipsConfig(string id) =>
        TipsConfig?.tips is { Count: > 0 } ? TipsConfig.FindTipsById(id) : null;

    /// <summary>
    /// Writes a log line on every call, whether or not a chest is found, so frequent callers will
    /// fill the log.
    /// </summary>
    public static ChestConfigItem? GetChestRewardsById(string chestId)
    {
        Log.Info("GetChestConfigById:" + chestId);
        return ChestConfig?.FindRewardConfigById(chestId);
    }

    /// <summary>The term's text in the current language; a term without text gives the empty text.</summary>
    public static string Translate(string key) => Terms.Get(key) ?? string.Empty;

    /// <summary>
    /// Works with language names, while Terms switches by code, so the setter looks the code up. A
    /// name that matches no language leaves the current one in place.
    /// </summary>
    public static string CurrentLanguage
    {
        get => Terms.CurrentLanguageName;
        set
        {
            foreach (var language in Terms.Languages)
                if (language.Name == value)
                    Terms.TrySetLanguage(language.Code);
        }
    }

    public static bool LangIsChineseSimplified
    {
        get
        {
            var name = CurrentLanguage;
            // Both words must occur, in any order and with this exact case: "Chinese (Simplified)"
            // passes, "Chinese (Traditional)" does not.
            return name.Contains("Chinese", StringComparison.Ordinal) && name.Contains("Simplified", StringComparison.Ordinal);
        }
    }

    /// <summary>Whole seconds from 1970-01-01 to now, in UTC.</summary>
    public static long GetLocalTimeStamp() => (WallClock.UtcNow.UtcTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Creates the configuration object from its template, unless it exists already.</summary>
    public static IEnumerator Setup()
    {
        // Still waits one frame when the object exists, so a repeated call finishes without
        // loading a second copy.
        if (Instance != null)
        {
            yield return Wait.EndOfFrame;
            yield break;
        }
        var request = Resources.LoadAsync<Template>(ResourcePath);
        yield return Wait.EndOfFrame;
        // Polls once a frame with no time limit; the routine goes on only when the request reports
        // that it is done.
        while (!request.IsDone)
            yield return Wait.EndOfFrame;
        // If the asset is missing, or its entity carries no Global, Instance is not set here and
        // the routine still ends normally, so a caller has to check Instance to know the outcome.
        if (request.Asset is { } template)
        {
            var entity = template.Instantiate();
            var global = entity.GetComponent<Global>();
            if (global != null)
            {
                RunState<Global>.Instance = global;
                entity.Name = "Global";
            }
        }
        yield return Wait.EndOfFrame;
    }

    protected override void OnCreated()
    {
        // Any copy after the first removes its whole entity and returns before it can replace the
        // instance or subscribe.
        if (RunState<Global>.DidInitOnce)
        {
            Destroy(Entity);
            return;
        }
        RunState<Global>.DidInitOnce = true;
        RunState<Global>.Instance = this;
        Entity.KeepAcrossScenes();
        P_GameManager.OnGameDataInitialised += OnGameDataInitialised;
        _subscribed = true;
        // With progress already initialised, the preload starts at once instead of depending on an
        // event that may have been raised before this object subscribed.
        if (GameDataOwner.Current is { m_GameDataInitialised: true })
            StartRoutine(CR_ControllerPreload());
    }

    protected override void OnDestroyed()
    {
        // Removes the handler only if this object added it and a runtime is still current.
        if (_subscribed && Runtime.HasCurrent)
            P_GameManager.OnGameDataInitialised -= OnGameDataInitialised;
        _subscribed = false;
    }

    public void OnGameDataInitialised() => StartRoutine(CR_ControllerPreload());

    /// <summary>Loads the members' shared animation controllers, a little apart, once the player's data is ready.</summary>
    public IEnumerator CR_ControllerPreload()
    {
        // The progress event can come before the member table is reachable, so this checks again
        // each frame until it is.
        while (MemberConfig is null)
            yield return Wait.NextFrame;
        foreach (var path in PreloadedControllers)
        {
            // The returned controller is not used here; the call is made for the loading it
            // causes.
            MemberConfig.GetMemberController(path);
            yield return Wait.Seconds(ControllerPreloadGapSeconds);
        }
    }
}
