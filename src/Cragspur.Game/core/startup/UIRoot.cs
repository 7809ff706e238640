namespace Cragspur.Game;

/// <summary>
/// The persistent UI root: one for the whole run. It starts the game in "Loader", dispatches every scene load to its
/// set-up (the data sequence in "Loader", the main menu in "StartScene", the level UI elsewhere), waits for the game
/// manager's data, builds each scene's UI under itself, blends the menu and game looks, and offers the lookups the
/// screens and managers use.
/// </summary>
public sealed partial class UIRoot : Component
{
    public const string LoaderSceneName = "Loader";
    public const string StartSceneName = "StartScene";
    public const string EndlessSubLevelPrefix = "EL_";
    public const string TemplatePath = "UI/UIRoot";
    public const string ObjectName = "UIRoot";
    public const string MainMenuTemplatePath = "UI/UIMain";
    public const string GameTemplatePath = "UI/UIGame";
    public const string StyleManagerTemplatePath = "UI/UIStyleManager";
    public const string StyleManagerObjectName = "UIStyleManager";
    public const string GameManagerTemplatePath = "Essentials/P_GameManagement";
    public const string GameManagerObjectName = "P_GameManager";
    public const string DebugHudTemplatePath = "Debug/Canvas_DebugHUD";
    public const string DebugHudObjectName = "DebugHud";
    public const string DebugMenuTemplatePath = "Debug/Canvas_DebugMenu";
    public const string DebugMenuObjectName = "DebugMenu";
    public const string DebugAutoQAObjectName = "DebugAutoQA";
    public const string DebugPreviewLevelsObjectName = "DebugPreviewLevels";
    public const string MenuCameraPath = "SceneVisuals_Menu/MainCamera";
    public const string GameCameraPath = "SceneEssentials/UICamera";
    public const string MenuLightPath = "SceneVisuals_Menu/DirectionalLight";
    public const string SoundVolumeKey = "SoundVolume";
    public const string AppOpenPlacement = "game_loading";
    public const string MusicVolumeKey = "MusicVolume";

    private const string CreationWatch = "UIRoot.Create";
    private const string WatchTag = "Startup";
    private const float StartSceneSettleSeconds = 0.5f;
    private const float DebugMenuDelaySeconds = 2f;
    private const float MainMenuSettleSeconds = 0.3f;
    private const float PostProcessOutDelaySeconds = 0.8f;
    private const float PostProcessStep = 0.01f;
    private const string QuitMessageMarker = "1";

    /// <summary>The one UI root; none before the first set-up.</summary>
    public static UIRoot? Instance
    {
        get
        {
            var root = RunState<UIRoot>.Instance;
            return root == null ? null : root;
        }
        set => RunState<UIRoot>.Instance = value;
    }

    /// <summary>Set by the first initialisation; every later one does nothing.</summary>
    public static bool didInitOnce
    {
        get => RunState<UIRoot>.DidInitOnce;
        set => RunState<UIRoot>.DidInitOnce = value;
    }

    // The start-scene jump target, which the map reads when the main menu initialises.
    public static string m_JumpToZoneId = string.Empty;
    public static string m_JumpToLevelId = string.Empty;
    public static Type? m_JumpToSubMenuType;
    public static object? m_JumpToMenuParam;

    /// <summary>True while the shop screen is open.</summary>
    public bool IsShowShopPanel;

    public string m_currentSceneName = string.Empty;
    public bool m_isInStartScene;
    public Canvas? m_canvas;
    public Camera? m_camera;
    private UISceneMenu? m_uiSceneMenuRoot;
    public TitleScreen? m_titleScreen;
    public bool m_IsSceneLoading;
    public bool m_loadingGame;
    public bool TipsTimeIsLong;
    public Transform? m_SceneMenuContainer;
    public Transform? m_CommonMenuContainer;
    public Entity? UiVersionPanelgo;
    public PostVolume? m_PPVMenu;
    public PostVolume? m_PPVGame;
    public DebugMenu? m_DebugMenu;
    public DebugAutoQA? m_DebugAutoQA;
    public DebugPreviewLevels? m_DebugPreviewLevels;

    // A scene is dispatched once per load, however its load is reported.
    private Scene? _lastDispatchedScene;
    private bool _subscribed;

    public static string CurrentSceneName => SceneManager.ActiveScene.Name;

    public static Camera? CurrentCamera => Instance is { } root ? root.m_camera : null;

    /// <summary>The screen manager of the current scene's UI; none without a UI root or between scenes.</summary>
    public static UISceneMenu? CurrentSceneMenu
    {
        get
        {
            if (Instance is not { } root)
                return null;
            var menu = root.m_uiSceneMenuRoot;
            return menu == null ? null : menu;
        }
    }

    public bool LoadingGame => m_loadingGame;

    public static bool IsInStartScene => Instance is { } root && root.m_isInStartScene;

    public static bool RequiresIPhoneXPadding => false;

    // ---- creation ----

    protected override void OnCreated()
    {
        DebugTools.StartWatch(CreationWatch, WatchTag);
        if (Instance != null && Instance != this)
        {
            Destroy(Entity);
            return;
        }
        Init();
        DebugTools.StopWatch(CreationWatch);
    }

    /// <summary>Creates the UI root when there is none and dispatches the scene already loaded to it.</summary>
    public static void Setup()
    {
        if (Instance != null)
            return;
        var entity = Entity.Find(ObjectName, true);
        var root = entity != null ? entity!.GetComponent<UIRoot>() : null;
        if (root == null)
        {
            var template = Resources.LoadTemplate(TemplatePath);
            if (template is null)
            {
                Log.Error($"The UI root's template {TemplatePath} is missing.");
                return;
            }
            var created = template.Instantiate();
            created.Name = ObjectName;
            root = created.GetComponent<UIRoot>();
            if (root == null)
                return;
        }
        Instance = root;
        root!.Init();
        // A root made here, in a scene already running, hears of no load: the scene is dispatched now.
        root.OnSceneLoaded(SceneManager.ActiveScene, LoadMode.Single);
        if (SceneManager.ActiveScene.Name != StartSceneName)
            P_GameManager.m_RunningInEditorTestMode = true;
    }

    /// <summary>The one-time set-up of the run's UI root.</summary>
    public void Init()
    {
        if (didInitOnce)
            return;
        didInitOnce = true;
        Entity.KeepAcrossScenes();
        Instance = this;
        Touches.MultiTouchEnabled = false;
        m_canvas = GetComponent<Canvas>();
        SceneManager.SceneLoaded += OnSceneLoaded;
        SubscribeScreenRequests();
        _subscribed = true;
        if (m_SceneMenuContainer != null)
            foreach (var child in m_SceneMenuContainer.Children)
                Destroy(child.Entity);
        var quality = OptimizeManager.Instance;
        if (quality != null)
            quality.CheckAndReset();
        float sound = Util.GetPrefOrCreateIfNotExist(SoundVolumeKey, 1f);
        if (sound != 1f)
            SoundManager.Instance.ChangeFXVolume(sound);
        float music = Util.GetPrefOrCreateIfNotExist(MusicVolumeKey, 1f);
        if (music != 1f)
            SoundManager.Instance.ChangeMusicVolume(music);
        // A root built by its scene hears of that scene's load as soon as the scene's objects are created; one made
        // by Setup dispatches there.
        PostProcessTrans(false);
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed || !Runtime.HasCurrent)
            return;
        _subscribed = false;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        UnsubscribeScreenRequests();
        DebugTools.StopAllWatches();
    }

    // ---- the dispatch of scene loads ----

    public void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene == _lastDispatchedScene)
            return;
        m_isInStartScene = false;
        if (mode == LoadMode.Additive && IsEndlessSubLevel(scene.Name))
            return;
        _lastDispatchedScene = scene;
        m_currentSceneName = scene.Name;
        if (m_uiSceneMenuRoot != null)
        {
            Destroy(m_uiSceneMenuRoot!.Entity);
            m_uiSceneMenuRoot = null;
        }
        var main = Camera.Main;
        m_camera = main == null ? null : main;
        switch (scene.Name)
        {
            case LoaderSceneName:
                StartRoutine(CR_DataLoading());
                break;
            case StartSceneName:
                StartRoutine(CR_LoadMainMenu());
                break;
            default:
                StartRoutine(CR_LoadGame());
                break;
        }
    }

    public bool IsEndlessSubLevel(string sceneName) => sceneName.StartsWith(EndlessSubLevelPrefix, StringComparison.Ordinal);

    /// <summary>The loader scene: the title, the managers and the data, then the start scene.</summary>
    public IEnumerator CR_DataLoading()
    {
        var title = m_titleScreen;
        if (title != null)
        {
            title.StartSplash();
            while (!title.m_readyToLoad)
                yield return Wait.EndOfFrame;
        }
        bool fingerHeld = Pointer.IsDown(Pointer.Left);
        yield return CR_WaitGameManagerReady();
        // Scenes here build in a few frames, so there is no background priority to raise.
        var load = Util.LoadNewScene(StartSceneName, false, true);
        if (load is not null)
            yield return load;
        yield return Wait.Seconds(StartSceneSettleSeconds);
        if (title != null)
            title.SetReady();
        P_VantuSDKManager.GetInstance().SetUserProfile();
        P_VantuSDKManager.GetInstance().ShowAppOpenAds(AppOpenPlacement);
        yield return Wait.Seconds(DebugMenuDelaySeconds);
        if (fingerHeld)
            ShowDebugMenu();
    }

    /// <summary>Creates the style manager and the game manager when missing and waits for the player's data.</summary>
    public IEnumerator CR_WaitGameManagerReady()
    {
        if (P_UIStyleManager.instance == null)
        {
            var styles = Resources.LoadTemplate(StyleManagerTemplatePath);
            if (styles is not null)
            {
                var entity = styles.Instantiate(Entity);
                entity.Name = StyleManagerObjectName;
                yield return Wait.EndOfFrame;
            }
        }
        if (P_GameManager.Instance == null)
        {
            var request = Resources.LoadAsync<Template>(GameManagerTemplatePath);
            while (!request.IsDone)
                yield return Wait.EndOfFrame;
            if (request.Asset is { } template)
            {
                var entity = template.Instantiate();
                entity.Name = GameManagerObjectName;
            }
            yield return Wait.NextFrame;
        }
        while (P_GameManager.Instance is not { m_GameDataInitialised: true })
            yield return Wait.NextFrame;
        var manager = P_GameManager.Instance!;
        if (manager.m_FullReleaseBuild)
        {
            DestroyCommonChild(DebugMenuObjectName);
            DestroyCommonChild(DebugHudObjectName);
            yield break;
        }
        if (FindCommonChild(DebugHudObjectName) == null && CreateCommonPanel(DebugHudTemplatePath, DebugHudObjectName) != null)
            yield return Wait.EndOfFrame;
        if (m_DebugMenu == null)
        {
            var menu = FindCommonChild(DebugMenuObjectName);
            if (menu == null)
                menu = CreateCommonPanel(DebugMenuTemplatePath, DebugMenuObjectName);
            if (menu != null)
            {
                var found = menu.GetComponent<DebugMenu>();
                m_DebugMenu = found == null ? null : found;
                yield return Wait.EndOfFrame;
            }
        }
        if (m_DebugAutoQA == null && DebugAutoQA.Setup() is { } qa)
        {
            m_DebugAutoQA = qa;
            qa.onClosed = ShowDebugMenu;
            PlaceDebugPanel(qa, DebugAutoQAObjectName);
            yield return Wait.EndOfFrame;
        }
        if (m_DebugPreviewLevels == null && DebugPreviewLevels.Setup() is { } preview)
        {
            m_DebugPreviewLevels = preview;
            preview.onClosed = ShowDebugMenu;
            PlaceDebugPanel(preview, DebugPreviewLevelsObjectName);
            yield return Wait.EndOfFrame;
        }
        yield return Wait.EndOfFrame;
    }

    private void PlaceDebugPanel(UIGroup panel, string name)
    {
        panel.Entity.Name = name;
        if (m_CommonMenuContainer != null)
            panel.Transform.SetParent(m_CommonMenuContainer, false);
        panel.Transform.SetAsLastSibling();
        panel.SetActiveState(false);
    }

    private Entity? FindCommonChild(string name)
    {
        if (m_CommonMenuContainer == null)
            return null;
        foreach (var child in m_CommonMenuContainer.Children)
            if (child.Entity.Name == name && !child.Entity.IsDestroyed)
                return child.Entity;
        return null;
    }

    private void DestroyCommonChild(string name)
    {
        if (FindCommonChild(name) is { } e)
            Destroy(e);
        if (name == DebugMenuObjectName)
            m_DebugMenu = null;
    }

    private Entity? CreateCommonPanel(string path, string name)
    {
        var template = Resources.LoadTemplate(path);
        if (template is null)
            return null;
        var entity = template.Instantiate(m_CommonMenuContainer != null ? m_CommonMenuContainer!.Entity : Entity);
        entity.Name = name;
        entity.Transform.SetAsLastSibling();
        return entity;
    }

    /// <summary>The main menu: its camera, the data, then the menu's UI.</summary>
    public IEnumerator CR_LoadMainMenu()
    {
        m_isInStartScene = true;
        UseSceneCamera(MenuCameraPath);
        yield return CR_WaitGameManagerReady();
        CreateRootNode(MainMenuTemplatePath);
        yield return Wait.Seconds(MainMenuSettleSeconds);
        m_IsSceneLoading = false;
    }

    /// <summary>A level: its UI camera, the data, then the level's UI.</summary>
    public IEnumerator CR_LoadGame()
    {
        UseSceneCamera(GameCameraPath);
        yield return CR_WaitGameManagerReady();
        CreateRootNode(GameTemplatePath);
        TakeScreenshot.AttachToLevelCamera();
        m_IsSceneLoading = false;
    }

    private void UseSceneCamera(string path)
    {
        var found = Entity.Find(path);
        var camera = found != null ? found!.GetComponent<Camera>() : null;
        if (camera == null)
            return;
        // The overlay canvas draws in screen space, so the camera is only remembered for the screens that ask.
        m_camera = camera;
    }

    /// <summary>Builds the scene's UI from the template at a path under the container; its screen manager becomes current.</summary>
    public Entity? CreateRootNode(string path)
    {
        var template = Resources.LoadTemplate(path);
        if (template is null)
        {
            Log.Error($"Could not load the UI at {path}");
            return null;
        }
        var parent = m_SceneMenuContainer == null ? Entity : m_SceneMenuContainer.Entity;
        var root = template.Instantiate(parent);
        root.Name = path;
        var menu = root.GetComponent<UISceneMenu>();
        m_uiSceneMenuRoot = menu == null ? null : menu;
        return root;
    }

    // ---- the menu and game looks ----

    /// <summary>Fades the game look in (or the menu look), the other out.</summary>
    public static void PostProcessTrans(bool transInto)
    {
        if (Instance is not { } root)
            return;
        var shown = transInto ? root.m_PPVGame : root.m_PPVMenu;
        var hidden = transInto ? root.m_PPVMenu : root.m_PPVGame;
        // A transition still running from the last change would go on writing its volume's weight and switch it off
        // at its end, over this one: each volume runs one transition at a time.
        if (shown != null)
            root.RestartTransition(shown, true);
        if (hidden != null)
            root.RestartTransition(hidden, false);
    }

    private readonly Dictionary<PostVolume, Routine> _lookTransitions = new();

    private void RestartTransition(PostVolume volume, bool active)
    {
        if (_lookTransitions.TryGetValue(volume, out var running))
            StopRoutine(running);
        _lookTransitions[volume] = StartRoutine(CR_PostProcessTrans(volume, active));
    }

    public IEnumerator CR_PostProcessTrans(PostVolume volume, bool active)
    {
        float w = 0f;
        if (active)
            volume.Entity.SetActive(true);
        else
            yield return Wait.Seconds(PostProcessOutDelaySeconds);
        while (w < 1f)
        {
            w += PostProcessStep;
            volume.Weight = active ? w : 1f - w;
            yield return Wait.EndOfFrame;
        }
        volume.Weight = active ? 1f : 0f;
        if (!active)
            volume.Entity.SetActive(false);
    }

    // ---- the jump target of the start scene ----

    public static void SetStartSceneJumpTo(Type? subMenuType, object? subMenuParam)
    {
        m_JumpToSubMenuType = subMenuType;
        m_JumpToMenuParam = subMenuParam;
    }

    public static void SetStartSceneJumpTo(string levelId, string zoneId)
    {
        m_JumpToLevelId = levelId;
        m_JumpToZoneId = zoneId;
    }

    public static void CleanSunJumpMenu(Type? subMenuType)
    {
        if (subMenuType == m_JumpToSubMenuType)
            CleanStartSceneJumpTo();
    }

    public static void CleanStartSceneJumpTo()
    {
        m_JumpToSubMenuType = null;
        m_JumpToMenuParam = null;
        m_JumpToLevelId = string.Empty;
        m_JumpToZoneId = string.Empty;
    }

    // ---- debug panels ----

    public static void ShowDebugMenu()
    {
        if (Instance is { m_DebugMenu: { } menu } && menu != null)
            menu.SetActiveState(true);
    }

    public static void HideDebugMenu()
    {
        if (Instance is { m_DebugMenu: { } menu } && menu != null)
            menu.SetActiveState(false);
    }

    public static void ShowAutoQA()
    {
        if (Instance is not { m_DebugMenu: { } menu, m_DebugAutoQA: { } qa } || menu == null || qa == null)
            return;
        menu.SetActiveState(false);
        qa.SetActiveState(true);
    }

    public static void ShowPreviewLevels()
    {
        if (Instance is not { m_DebugMenu: { } menu, m_DebugPreviewLevels: { } preview } || menu == null || preview == null)
            return;
        menu.SetActiveState(false);
        preview.SetActiveState(true);
    }

    /// <summary>The daily-login screen calls this; the menu's light stays as it is.</summary>
    public static void SetupDailyLoginScreen(UIGroupSubMenu screen)
    {
        _ = screen;
        _ = Entity.Find(MenuLightPath);
    }

    /// <summary>Quits when the message holds "1".</summary>
    public void exitCallback(string msg)
    {
        if (msg.Contains(QuitMessageMarker, StringComparison.Ordinal))
            Application.Quit();
    }
}
