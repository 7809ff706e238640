namespace Cragspur.Game;

/// <summary>
/// What the services and their neighbours (coins, online parameters, tutorials, the debug gate) ask of managers
/// built elsewhere: the game manager, the level, the sound manager, the shop, the map, endless mode, live
/// events and the debug tools. Each hook is named after the member it stands for, and its owner sets it when it is
/// created. Until then a hook answers as a game without that manager would: nothing running, nothing to change.
/// </summary>
public sealed class ServiceLinks : RuntimeSystem
{
    public static ServiceLinks Current => Runtime.Current.GetSystem<ServiceLinks>();

    // ---- the game manager ----

    /// <summary>Sets <c>P_GameManager.m_FullReleaseBuild</c>; the flag itself is kept here until the game manager reads it.</summary>
    public Action<bool> SetFullReleaseBuild = _ => { };

    /// <summary><c>P_GameManager.m_LanguageCode</c>: the current language code, such as "zh-CN".</summary>
    public Func<string> LanguageCode = () => Terms.CurrentLanguageCode;

    /// <summary><c>P_GameManager.m_BuildAndVersionNumber</c>, sent with analytics.</summary>
    public Func<string> BuildAndVersionNumber = () => Application.Version;

    /// <summary><c>P_GameManager.m_TutorialVersion</c>; null without a game manager.</summary>
    public Func<string?> TutorialVersion = () => null;

    /// <summary><c>P_GameManager.m_RunningInEditorTestMode</c>.</summary>
    public Func<bool> RunningInEditorTestMode = () => false;

    /// <summary><c>P_GameManager.m_LastPlaceConnectedGrappleTo</c>.</summary>
    public Func<Vector2> LastPlaceConnectedGrappleTo = () => Vector2.Zero;

    /// <summary><c>P_GameManager.AreWeInTheMainMenu</c>: whether the active scene is "StartScene".</summary>
    public Func<bool> AreWeInTheMainMenu = () => SceneManager.ActiveScene.Name == StartSceneName;

    /// <summary>The game manager's effects and music volumes, <c>m_VolumeSound</c> and <c>m_VolumeMusic</c>.</summary>
    public Func<float> VolumeSound = () => Preferences.GetFloat("SoundVolume", 1f);

    public Func<float> VolumeMusic = () => Preferences.GetFloat("MusicVolume", 1f);

    /// <summary>Applies effects and music volumes to the sound manager and mixer without storing them as settings.</summary>
    public Action<float, float> ApplyVolumesWithoutStoring = (fx, music) =>
    {
        var audio = Runtime.Current.FindSystem<AudioSystem>();
        audio?.SetBusVolume(AudioBus.Effects, fx);
        audio?.SetBusVolume(AudioBus.Music, music);
    };

    /// <summary><c>P_GameManager.SetSoundVolume</c> and <c>SetMusicVolume</c>: store and apply the settings.</summary>
    public Action<float> SetSoundVolume = v => Preferences.SetFloat("SoundVolume", v);

    public Action<float> SetMusicVolume = v => Preferences.SetFloat("MusicVolume", v);

    /// <summary><c>P_GameManager.CommunityUnlockPickup</c>(pickup id, collected).</summary>
    public Action<string, bool> CommunityUnlockPickup = (_, _) => { };

    /// <summary>The cloud save's start-up login handler, <c>CloudDataManager.OnAccountLogin</c>.</summary>
    public Action<bool> OnStartupLogin = _ => { };

    // ---- the level ----

    /// <summary>Whether a level manager exists (a level scene is loaded).</summary>
    public Func<bool> HasLevelManager = () => false;

    /// <summary><c>LevelManager.m_GamePaused</c> and <c>SetPauseState</c>.</summary>
    public Func<bool> LevelPaused = () => false;

    public Action<bool> SetLevelPauseState = _ => { };

    /// <summary><c>LevelManager.m_GameMode</c> (Normal 0, Endless 1, Limit 2) and <c>m_GameState</c> (Normal is 3).</summary>
    public Func<int> LevelGameMode = () => 0;

    public Func<int> LevelGameState = () => NormalGameState;

    /// <summary><c>LevelManager.GetTimeBeenPlayingLevel</c>.</summary>
    public Func<float> TimeBeenPlayingLevel = () => 0f;

    /// <summary><c>LevelManager.CurrentLevelData</c>; null without a level manager.</summary>
    public Func<LevelData?> CurrentLevelData = () => null;

    /// <summary><c>EndlessModeManager.GetCurrentSubSceneName</c>; null outside endless mode.</summary>
    public Func<string?> CurrentSubSceneName = () => null;

    /// <summary>Raised by the level's start sequence when a level scene has loaded (<c>LevelManager.OnLevelLoaded</c>).</summary>
    public event Action? LevelLoaded;

    /// <summary>Raised when an endless climb ends above the previous best (<c>EndlessModeManager.OnFinishedLevelBeatingPreviousBestHeight</c>).</summary>
    public event Action<int>? BeatPreviousBestHeight;

    public void RaiseLevelLoaded() => LevelLoaded?.Invoke();

    public void RaiseBeatPreviousBestHeight(int height) => BeatPreviousBestHeight?.Invoke(height);

    // ---- shop, map, live events ----

    /// <summary><c>UICollectionScreen.UnlockEntry</c> for the helicopter tab (true) or the climber tab (false).</summary>
    public Action<bool, string> UnlockCollectionEntry = (_, _) => { };

    /// <summary>Whether the map's zone manager exists, its selected zone, and its level and zone selection.</summary>
    public Func<bool> HasMapZoneManager = () => false;

    public Func<string?> SelectedZone = () => null;

    public Action<string> SelectLevel = _ => { };

    public Action<string, bool> SelectZone = (_, _) => { };

    /// <summary>Clears <c>UIRoot.IsShowShopPanel</c>.</summary>
    public Action ClearShowShopPanel = () => { };

    /// <summary><c>GameActivityManager.IsEventAvialable</c> and <c>CurrentEventType</c>.</summary>
    public Func<bool> IsEventAvailable = () => false;

    public Func<EventConfig.EventType> CurrentEventType = () => EventConfig.EventType.None;

    // ---- debug tools ----

    /// <summary>Whether the QA runner's automatic run is on (<c>DebugAutoQA.instance.IsDebug</c>).</summary>
    public Func<bool> IsAutoQARunning = () => false;

    /// <summary><c>DebugMenu.GetDebugSwitch(FinishTutorial)</c>.</summary>
    public Func<bool> DebugFinishTutorial = () => false;

    public const string StartSceneName = "StartScene";

    /// <summary><c>GameState.Normal</c>, the climb running.</summary>
    public const int NormalGameState = 3;
}
