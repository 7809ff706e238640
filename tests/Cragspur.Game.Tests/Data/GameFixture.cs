using Cragspur.Assets.Tables;

namespace Cragspur.Game.Tests.Data;

/// <summary>
/// A running game for logic tests: a runtime on a manual clock and a data folder of its own, the configuration object
/// with the shipped tables, and a stand-in game manager that holds the progress and counts save requests.
/// </summary>
internal sealed class GameFixture : IGameDataOwner, IDisposable
{
    public static readonly DateTimeOffset Start = new(2024, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly bool _ownsFolder;

    public GameFixture(string? folder = null, DateTimeOffset? now = null, GameConfig? config = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("cragspur-data-").FullName;
        Clock = new ManualClock(now ?? Start);
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, Clock = Clock, DataFolder = Folder });
        Log.Written += Capture;
        Config = config ?? GameConfigLoader.Load();
        Global = new Entity("Global").Add(new Global { m_config = Config });
        GameDataOwner.Current = this;
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public Runtime Runtime { get; }

    public GameConfig Config { get; }

    public Global Global { get; }

    public List<LogEntry> Logs { get; } = new();

    public int SaveRequests { get; private set; }

    public GameData m_GameData { get; set; } = new();

    public bool m_GameDataInitialised { get; set; } = true;

    public string m_BuildVersion => "1.3.0";

    public void SaveAllDataRequest() => SaveRequests++;

    public bool Logged(LogLevel level, string text) => Logs.Exists(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>A fresh progress with a record for every zone, level, item and member, its statuses derived.</summary>
    public GameData FreshProgress()
    {
        var data = new GameData();
        data.SetDefaults();
        foreach (var zone in Config.zoneConfig.zones)
        {
            var z = new ZoneData();
            z.SetDefaultSaveData();
            z.SetStaticData(zone.id, zone.name);
            data.m_Zones!.Add(zone.id, z);
        }
        foreach (var level in Config.levelConfig.levels)
        {
            var l = new LevelData();
            l.SetDefaultSaveData();
            l.SetStaticData(level.id, level.name, level.zoneId);
            data.m_LevelDataDict!.Add(level.id, l);
        }
        foreach (var item in Config.collectionConfig.collections)
            data.m_CollectionDataDict!.Add(item.m_id, new CollectionData { m_id = item.m_id });
        foreach (var member in Config.memberConfig.members)
            data.m_CollectionDataDict!.Add(member.m_id, new CollectionData { m_id = member.m_id });
        m_GameData = data;
        data.VerifyStatus();
        return data;
    }

    public void Dispose()
    {
        Log.Written -= Capture;
        Runtime.Dispose();
        if (!_ownsFolder)
            return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A folder another fixture still uses is left for the system to clear.
        }
    }

    private void Capture(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == _thread)
            lock (Logs)
                Logs.Add(entry);
    }
}
