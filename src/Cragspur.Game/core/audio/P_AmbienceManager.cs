namespace Cragspur.Game;

/// <summary>
/// Decides what plays between the effects: the main menu's music, the mountain's ambience for the level's environment,
/// the climbing music, and the stinger on the way back to the menu. It listens to the event bus and the level's
/// news and drives <see cref="SoundManager"/> with the paths of <see cref="SFXLib"/>. It sits on the game manager's
/// object; the first one is kept for the run, a later one destroys its own object.
/// </summary>
public sealed class P_AmbienceManager : Component
{
    public const string K_AMBIENCE_WARM = "event:/FX/Enviro/MountainAmbienceWarm";
    public const string K_AMBIENCE_COOL = "event:/FX/Enviro/MountainAmbienceCool";
    public const string K_AMBIENCE_SAND = "event:/FX/Enviro/MountainAmbienceSand";
    public const string K_AMBIENCE_VOLCANO = "event:/FX/Enviro/MountainAmbienceVolcano";
    public const string K_AMBIENCE_FIRST = "event:/FX/Enviro/MountainAmbienceFirst";
    public const string K_AMBIENCE_FROZEN = "event:/FX/Enviro/MountainAmbienceFrozen";
    public const string K_AMBIENCE_EASTER = "event:/FX/Enviro/MountainAmbienceEaster";

    private const float MenuMusicDelaySeconds = 0.3f;

    /// <summary>How loud the endless climb's music goes on after a death, at most.</summary>
    private const float EndlessDeathMusicVolume = 0.2f;

    private const float DefaultMusicVolume = 1f;
    private const string StartSceneName = "StartScene";

    public SoundInstance m_SoundEventMusic = SoundInstance.Invalid;
    public bool m_PlayedMusicForThisLevel;
    public string m_CurrentZoneId = string.Empty;
    public string m_MountainAmbienceSoundName = string.Empty;
    public bool m_isFirstTimePlayGame = true;
    public bool m_isFirstTimeEnterMainMenu = true;

    private bool _subscribed;

    /// <summary>The environment of the level last loaded; other parts pick environment-specific content by it.</summary>
    public EnviroType m_EnviroType { get; set; }

    public static P_AmbienceManager? instance
    {
        get
        {
            var current = RunState<P_AmbienceManager>.Instance;
            return current == null ? null : current;
        }
    }

    /// <summary>True when the game manager exists, has finished initialising and holds the progress.</summary>
    public bool IsGameDataReady => GameDataOwner.Current is { m_GameDataInitialised: true, m_GameData: not null };

    public bool IsMusicPlaying() => SoundManager.Instance.IsPlaying(m_SoundEventMusic);

    /// <summary>Fades out the music and starts the next simple menu track.</summary>
    public void ReplayIntroMusic()
    {
        var sound = SoundManager.Instance;
        sound.StopEvent(m_SoundEventMusic, true);
        m_SoundEventMusic = sound.PlayEvent(SFXLib.Music.MainMenuSimple, Transform, 0f);
    }

    protected override void OnCreated()
    {
        var existing = instance;
        if (existing is not null && existing != this)
        {
            Destroy(Entity);
            return;
        }
        RunState<P_AmbienceManager>.Instance = this;
        Entity.KeepAcrossScenes();
        m_isFirstTimePlayGame = true;
        m_isFirstTimeEnterMainMenu = true;
    }

    protected override void OnStarted()
    {
        if (instance != this)
            return;
        GlobalEvents.OnMainMenuReady += HandleMainMenuReady;
        LevelManager.OnLevelLoaded += HandleLevelLoaded;
        GlobalEvents.OnPlayerStartingLevel += HandlePlayerStartingLevel;
        LevelEnd.OnReachingEndMarker += HandleReachingEndMarker;
        GlobalEvents.OnStartedClimbingMountain += HandleStartedClimbingMountain;
        GlobalEvents.OnPlayerKilled += HandlePlayerKilled;
        GlobalEvents.OnAboutToReturnToMenu += HandleAboutToReturnToMenu;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        GlobalEvents.OnMainMenuReady -= HandleMainMenuReady;
        GlobalEvents.OnPlayerStartingLevel -= HandlePlayerStartingLevel;
        GlobalEvents.OnStartedClimbingMountain -= HandleStartedClimbingMountain;
        GlobalEvents.OnPlayerKilled -= HandlePlayerKilled;
        GlobalEvents.OnAboutToReturnToMenu -= HandleAboutToReturnToMenu;
        LevelManager.OnLevelLoaded -= HandleLevelLoaded;
        LevelEnd.OnReachingEndMarker -= HandleReachingEndMarker;
        _subscribed = false;
    }

    // ---- handlers ----

    public void HandleMainMenuReady() => StartRoutine(CR_PlayMainMenuMusic());

    public void HandleLevelLoaded()
    {
        m_PlayedMusicForThisLevel = false;
        string levelId = Util.GetCurrentSceneId() ?? string.Empty;
        var level = GameDataOwner.CurrentGameData?.GetLevelData(levelId);
        if (level is not null)
        {
            m_CurrentZoneId = level.m_ZoneId;
            var zone = GameDataOwner.CurrentGameData?.GetZoneData(m_CurrentZoneId);
            m_EnviroType = zone is not null ? zone.m_EnviroType : EnviroType.Warm;
        }
        else if (IsEndlessMode() && EndlessModeManager.instance != null)
        {
            m_EnviroType = EndlessModeManager.instance!.GetEnviroType();
        }
        else
        {
            m_EnviroType = EnviroType.Warm;
            Log.Warning("Could not get level data for level " + levelId + " so just using default warm environment");
        }
        m_MountainAmbienceSoundName = AmbienceFor(m_EnviroType);
        // Rendered now, during the fly-in, so the bed is ready when the climb starts it.
        AudioSystem.Prepare(m_MountainAmbienceSoundName);
        Log.Info("Current enviro type: " + m_EnviroType + ", using ambience sound event: " + m_MountainAmbienceSoundName);
    }

    public void HandlePlayerStartingLevel() => StartAmbience();

    public void HandleReachingEndMarker(Vector3 levelEndMarkerPos) => StartAmbience();

    public void HandleStartedClimbingMountain()
    {
        if (m_PlayedMusicForThisLevel)
            return;
        m_PlayedMusicForThisLevel = true;
        string track = IsEndlessMode()
            ? SFXLib.Music.EndlessLevelMusic(Util.GetCurrentLevelConfigItem()?.isEvent == true)
            : SFXLib.Music.LevelMusic;
        if (m_isFirstTimePlayGame)
        {
            m_isFirstTimePlayGame = false;
            track = SFXLib.Music.FirstGamePlayMusic;
        }
        m_SoundEventMusic = SoundManager.Instance.PlayMusic(track, Transform);
        ApplyMusicVolume();
    }

    public void HandlePlayerKilled(CauseOfDeath cause)
    {
        if (LevelManager.instance == null)
            return;
        var sound = SoundManager.Instance;
        if (IsEndlessMode())
        {
            // Quieter, never louder: a player who turned the music off must not hear it come back on a death.
            sound.musicVolume = MathF.Min(EndlessDeathMusicVolume, StoredMusicVolume());
            sound.SetMusicVolume();
            return;
        }
        m_PlayedMusicForThisLevel = false;
        sound.StopEvent(m_SoundEventMusic, true);
    }

    public void HandleAboutToReturnToMenu()
    {
        m_PlayedMusicForThisLevel = false;
        var sound = SoundManager.Instance;
        sound.StopAllEvents(true);
        sound.PlayOneShotSound(SFXLib.Music.StingerEnd1, Transform);
    }

    // ---- the steps ----

    private IEnumerator CR_PlayMainMenuMusic()
    {
        yield return Wait.Seconds(MenuMusicDelaySeconds);
        if (!IsInStartScene())
            yield break;
        string track = SFXLib.Music.MainMenuSimple;
        if (m_isFirstTimeEnterMainMenu)
        {
            m_isFirstTimeEnterMainMenu = false;
            track = SFXLib.Music.MainMenu;
        }
        else if (P_CollectionManager.instance?.LastLevelCompleteGroups is { Count: > 0 })
        {
            track = SFXLib.Music.MainMenu;
        }
        var sound = SoundManager.Instance;
        sound.StopEvent(m_SoundEventMusic, true);
        m_SoundEventMusic = sound.PlayMusic(track, Transform);
        ApplyMusicVolume();
    }

    private void StartAmbience()
    {
        m_PlayedMusicForThisLevel = false;
        var sound = SoundManager.Instance;
        sound.StopAllEvents(true);
        sound.PlayEvent(m_MountainAmbienceSoundName, Transform, 0f);
    }

    private void ApplyMusicVolume()
    {
        var sound = SoundManager.Instance;
        float volume = StoredMusicVolume();
        sound.musicVolume = volume;
        sound.SetMusicVolume();
        m_SoundEventMusic.SetVolume(volume);
    }

    private static float StoredMusicVolume() =>
        P_GameManager.Instance is { } game ? game.m_VolumeMusic : Preferences.GetFloat(Constants.m_PrefsKeyMusicVolume, DefaultMusicVolume);

    private static bool IsEndlessMode() => LevelManager.instance is { m_GameMode: GameMode.Endless };

    private static bool IsInStartScene() =>
        UIRoot.IsInStartScene;

    /// <summary>
    /// The mountain ambience of an environment: each zone's environment has its own; the seasons without a zone of
    /// their own have none.
    /// </summary>
    public static string AmbienceFor(EnviroType type)
    {
        switch (type)
        {
            case EnviroType.Warm:
                return K_AMBIENCE_WARM;
            case EnviroType.First:
                return K_AMBIENCE_FIRST;
            case EnviroType.Cool:
                return K_AMBIENCE_COOL;
            case EnviroType.Frozen:
                return K_AMBIENCE_FROZEN;
            case EnviroType.Easter:
                return K_AMBIENCE_EASTER;
            case EnviroType.Sand:
                return K_AMBIENCE_SAND;
            case EnviroType.Lava:
                return K_AMBIENCE_VOLCANO;
            default:
                Log.Warning("Invalid environment type: " + type);
                return K_AMBIENCE_WARM;
        }
    }
}
