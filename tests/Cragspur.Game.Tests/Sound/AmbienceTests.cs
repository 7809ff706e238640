/*
 * Drives P_AmbienceManager by raising events on the static GlobalEvents bus and reads back what
 * the sound manager plays. The constructor puts a disabled LevelManager and the ambience manager
 * in the scene and runs one frame before any event is raised. A test then sets its mode, menu flag
 * or zone, raises events, and runs a few frames where the sound needs time to settle. Dispose
 * removes every listener before the sound runtime goes.
 */
namespace Cragspur.Game.Tests.Sound;

/// <summary>The ambience listens to the static event bus, so these tests run alone and take their manager down after.</summary>
[Collection(EventBusTests.Name)]
public sealed class AmbienceTests : IDisposable
{
    private const string LevelId = "100301";
    private const string ZoneId = "1003";

    private readonly SoundRuntime _s = new();
    private readonly P_AmbienceManager _ambience;
    private readonly LevelManager _level;

    /// <summary>What a test adds to the scene; the bus is static, so all of it is taken down with the test.</summary>
    private readonly List<Entity> _extra = new();

    public AmbienceTests()
    {
        // A level manager that is there but never starts its level: the ambience only asks it for its mode.
        _level = new Entity("LevelManager").Add(new LevelManager { Enabled = false });
        _ambience = new Entity("P_GameManagement").AddComponent<P_AmbienceManager>();
        _s.Run(SoundRuntime.Frame);
    }

    public void Dispose()
    {
        // The entities are destroyed through the runtime, so this has to come before the runtime
        // itself is disposed. Destroying at once leaves no listener on the bus for the next test.
        _s.Runtime.DestroyImmediate(_ambience.Entity);
        _s.Runtime.DestroyImmediate(_level.Entity);
        foreach (var entity in _extra)
            _s.Runtime.DestroyImmediate(entity);
        _s.Dispose();
    }

    private string? MusicPath => _s.Sound.music.Path;

    /// <summary>
    /// The expected volume is the smaller of the stored one and 0.2: 1 drops to 0.2, while 0.1 and
    /// 0 are already below it and stay.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0f, 0f)]
    public void An_endless_death_turns_the_music_down_and_never_above_the_stored_volume(float stored, float expected)
    {
        _level.m_GameMode = GameMode.Endless;
        // Stored before the climb starts, since the bus is expected to carry this volume a few
        // frames after the start.
        Preferences.SetFloat(Constants.m_PrefsKeyMusicVolume, stored);
        GlobalEvents.OnStartedClimbingMountain.Invoke();
        _s.Run(3 * SoundRuntime.Frame);
        Assert.Equal(stored, AudioSystem.GetBus(SoundManager.K_MUSIC_VCA_PATH).Volume);

        GlobalEvents.OnPlayerKilled.Invoke(CauseOfDeath.OutOfLevelBounds);
        Assert.Equal(expected, _s.Sound.musicVolume);
        Assert.Equal(expected, AudioSystem.GetBus(SoundManager.K_MUSIC_VCA_PATH).Volume);
        // In endless mode the music plays on quietly after a death; in the climb test below a
        // death stops it.
        Assert.True(_s.Sound.IsPlaying(_ambience.m_SoundEventMusic));
    }

    [Fact]
    public void Climbs_play_the_first_track_first_then_rotate_and_a_death_lets_the_next_climb_start_again()
    {
        GlobalEvents.OnStartedClimbingMountain.Invoke();
        Assert.Equal(SFXLib.Music.LevelMusics[0], MusicPath);
        GlobalEvents.OnStartedClimbingMountain.Invoke();
        _s.Run(3 * SoundRuntime.Frame);
        // A second start without a death between must leave one event, not two on top of each
        // other.
        Assert.Single(_s.Sound.eventsList);

        GlobalEvents.OnPlayerKilled.Invoke(CauseOfDeath.HitSurfaceHard);
        Assert.Equal(PlaybackState.Stopping, _ambience.m_SoundEventMusic.PlaybackState);
        GlobalEvents.OnStartedClimbingMountain.Invoke();
        // Track 1 and not track 2: the repeated start before the death did not use up a turn.
        Assert.Equal(SFXLib.Music.LevelMusics[1], MusicPath);
    }

    [Fact]
    public void The_menu_plays_its_full_track_first_then_the_simple_ones_in_turn_and_nothing_outside_the_menu()
    {
        var root = new Entity("UIRoot").AddComponent<UIRoot>();
        // The ambience answers the menu event only while this flag is set, as the end of the test
        // shows by clearing it.
        root.m_isInStartScene = true;
        _extra.Add(root.Entity);
        var heard = new List<string?>();
        for (int visit = 0; visit < 3; visit++)
        {
            GlobalEvents.OnMainMenuReady.Invoke();
            _s.Run(0.35f);
            heard.Add(MusicPath);
        }
        // The simple tracks begin at index 1, and index 0 comes on the third visit.
        Assert.Equal([SFXLib.Music.MainMenu, SFXLib.Music.MainMenuSimples[1], SFXLib.Music.MainMenuSimples[0]], heard);

        root.m_isInStartScene = false;
        var playing = _s.Sound.music;
        GlobalEvents.OnMainMenuReady.Invoke();
        _s.Run(0.35f);
        // Compares the playing event and not only its path, so restarting the same track would
        // also be noticed if it made a new event.
        Assert.Equal(playing, _s.Sound.music);
    }

    [Theory]
    [InlineData(EnviroType.Cool, P_AmbienceManager.K_AMBIENCE_COOL)]
    [InlineData(EnviroType.Frozen, P_AmbienceManager.K_AMBIENCE_FROZEN)]
    [InlineData(EnviroType.First, P_AmbienceManager.K_AMBIENCE_FIRST)]
    [InlineData(EnviroType.Easter, P_AmbienceManager.K_AMBIENCE_EASTER)]
    [InlineData(EnviroType.Lava, P_AmbienceManager.K_AMBIENCE_VOLCANO)]
    [InlineData(EnviroType.Halloween, P_AmbienceManager.K_AMBIENCE_WARM)]
    public void A_level_takes_its_zones_ambience_and_plays_it_from_the_start_of_each_attempt(EnviroType type, string ambience)
    {
        // The zone's type is found in steps: the current level id 100301 leads to its LevelData,
        // which names zone 1003, whose ZoneData holds the type. All of it must be in place before
        // HandleLevelLoaded runs.
        var progress = new GameData { m_LevelDataDict = new(), m_Zones = new() };
        var level = new LevelData();
        level.SetStaticData(LevelId, "level", ZoneId);
        progress.m_LevelDataDict[LevelId] = level;
        progress.m_Zones[ZoneId] = new ZoneData { m_ZoneId = ZoneId, m_EnviroType = type };
        GameDataOwner.Current = new Owner(progress);
        LevelManager.CurrentLevelId = LevelId;

        _ambience.HandleLevelLoaded();
        Assert.Equal(type, _ambience.m_EnviroType);
        Assert.Equal(ambience, _ambience.m_MountainAmbienceSoundName);

        GlobalEvents.OnStartedClimbingMountain.Invoke();
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        // Single demands exactly one entry and hands it back, so a doubled ambience fails as
        // surely as a wrong one.
        Assert.Equal(ambience, Assert.Single(_s.Sound.eventsList).Path);
    }

    /// <summary>
    /// Hands the test's progress to the game as ready from the start. Save requests do nothing, so
    /// no test writes progress anywhere.
    /// </summary>
    private sealed class Owner(GameData progress) : IGameDataOwner
    {
        public GameData m_GameData => progress;

        public bool m_GameDataInitialised => true;

        public string m_BuildVersion => "1.3.0";

        public void SaveAllDataRequest() { }
    }
}
