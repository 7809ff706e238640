/*
 * Sets up a running game for one mission test and takes it down again. The constructor loads the
 * tables, builds the fixture on them, gives it a fresh progress and English texts, and then starts
 * logging mission events. Tests make missions with Record or Row, choose a mode with Level and
 * move frames on with Tick. Records made outside the saved list go through Keep so that Dispose
 * can reach them.
 */
using Cragspur.Assets;
using Cragspur.Assets.Tables;
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Missions;

/// <summary>
/// A game for the mission tests: the shipped tables (or a mission table of the test's own), a fresh progress, a
/// level manager in the mode the test asks for, and a record of the mission events raised.
/// </summary>
internal sealed class MissionWorld : IDisposable
{
    public readonly GameFixture Game;
    public readonly List<string> Events = new();
    private readonly List<UserMissionItem> _made = new();
    private LevelManager? _level;

    public MissionWorld(MissionConfig? missions = null, DateTimeOffset? now = null)
    {
        var config = GameConfigLoader.Load();
        // Swapped in before the fixture is built, so the game never sees the shipped missions when
        // a test brings its own.
        if (missions is not null)
            config.missionConfig = missions;
        Game = new GameFixture(config: config, now: now);
        Game.FreshProgress();
        Game.Runtime.GetSystem<LocalizationService>().Register(JsonTermSource.Parse("en", EnglishTerms(), Assets.Content.EnglishTerms), "English");
        // Subscribed last, so nothing raised during the setup enters the log. Numbers are written
        // in the invariant culture, which keeps the expected lines the same under a test's own
        // locale.
        GlobalEvents.OnMissionUpdate += (id, v) => Events.Add("update " + id + " " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GlobalEvents.OnMissionStatusChange += (id, s) => Events.Add("status " + id + " " + s);
        GlobalEvents.OnActionEvent += (a, v) => Events.Add("action " + a + " " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The shipped English terms.</summary>
    public static string EnglishTerms()
    {
        using var stream = typeof(Assets.Content).Assembly.GetManifestResourceStream(Assets.Content.EnglishTerms)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public GameData Data => Game.m_GameData;

    public MissionData Missions => Data.m_MissionData!;

    /// <summary>A level manager playing in <paramref name="mode"/>; missions count only in endless mode.</summary>
    public LevelManager Level(GameMode mode)
    {
        // Created at the first call, with the level id set beforehand; later calls just change the
        // mode of the same manager.
        if (_level == null)
        {
            LevelManager.CurrentLevelId = "100101";
            _level = new Entity("LevelManager").AddComponent<LevelManager>();
        }
        _level.m_GameMode = mode;
        return _level;
    }

    /// <summary>A record of the mission <paramref name="id"/> at a difficulty, disposed with the world.</summary>
    public UserMissionItem Record(string id, MissionDifficultyLevel level = MissionDifficultyLevel.Easy)
    {
        var item = new UserMissionItem(Global.GetMissionConfig(id));
        item.SetDifficultyLevel(level);
        return Keep(item);
    }

    public UserMissionItem Keep(UserMissionItem item)
    {
        _made.Add(item);
        return item;
    }

    public void Tick(int frames = 1)
    {
        // Every tick is a sixtieth of a second, so tests with long waits advance the game clock
        // and then tick a few frames.
        for (int i = 0; i < frames; i++)
            Game.Runtime.Tick(1f / 60f);
    }

    /// <summary>
    /// Medium and hard ask for two and three times the easy target, so the default gives 10, 20 and
    /// 30. The rewards stay the same whatever the target.
    /// </summary>
    public static MissionConfigItem Row(string id, ActionType action, MissionCatalog catalog = MissionCatalog.Accumulative,
        MissionPoolType pool = MissionPoolType.Common, MissionType type = MissionType.Challenge, float target = 10f)
    {
        var row = new MissionConfigItem
        {
            id = id,
            type = type,
            catalog = catalog,
            poolType = pool,
            actionType = action,
            matchZoneId = "0",
            easyValue = target,
            mediumValue = target * 2,
            hardValue = target * 3,
            easyReward = 10,
            mediumReward = 20,
            hardReward = 30,
        };
        // Works out the needed elements from the action set above, so it has to follow the
        // initialiser; GrabGoat, for one, comes to need the goat.
        row.UpdateRequiredElement();
        return row;
    }

    public void Dispose()
    {
        foreach (var item in _made)
            item.Dispose();
        // Releases the missions still in the saved list, which needs the game data and so comes
        // before the game is disposed.
        Missions.DisposeMissions();
        Game.Runtime.MakeCurrent();
        // The roots are copied to a list first, because destroying them changes the collections
        // they come from.
        var roots = new List<Entity>();
        foreach (var scene in Game.Runtime.Scenes.Loaded)
            roots.AddRange(scene.Roots);
        roots.AddRange(Game.Runtime.Scenes.Persistent.Roots);
        // Destroying one root may take another with it, hence the check before each.
        foreach (var root in roots)
            if (!root.IsDestroyed)
                Game.Runtime.DestroyImmediate(root);
        Game.Dispose();
    }
}
