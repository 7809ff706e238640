using Cragspur.Assets.Tables;
using Cragspur.Game.Tests.Data;
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Map;

/// <summary>
/// The main menu on a progress of the test's own: the real UI root and main-menu UI from the content, a stand-in game
/// manager holding the progress, and the map built once the test starts it. The scene is torn down at the end, so
/// that every component leaves the event bus before the runtime goes.
/// </summary>
[Collection(ScreensCollection.Name)]
public abstract class MapFixture : IDisposable
{
    protected const float Frame = 1 / 60f;

    private readonly GameFixture _game;

    /// <summary>The tables may be changed before the progress is made from them.</summary>
    protected MapFixture(Action<GameConfig>? tables = null)
    {
        var config = GameConfigLoader.Load();
        tables?.Invoke(config);
        _game = new GameFixture(config: config);
        Runtime.Screen.Width = 750;
        Runtime.Screen.Height = 1334;
        Runtime.GetSystem<InputSystem>().Source = Input;
        Assets.Content.Register(Runtime);
        Progress = _game.FreshProgress();
        // A player past the first start and the lessons, as the preferences record it.
        Preferences.SetInt(TutorialManager.K_POLICYPRIVACY, 1);
        TutorialManager.Setup(new Entity("P_GameManager").Add(new TutorialHome()));
        TutorialManager.FinishAllStep();
    }

    private sealed class TutorialHome : Component;

    protected Runtime Runtime => _game.Runtime;

    protected ScriptedInput Input { get; } = new();

    protected GameData Progress { get; }

    protected int SaveRequests => _game.SaveRequests;

    protected UISceneMenu Menu { get; private set; } = null!;

    protected LevelMenu Map { get; private set; } = null!;

    protected MapZoneManager Zones => MapZoneManager.instance!;

    protected ScrollRectMover Scroll => ScrollRectMover.Instance!;

    protected LevelData Level(string id) => Progress.GetLevelData(id)!;

    protected ZoneData Zone(string id) => Progress.GetZoneData(id)!;

    protected bool Logged(LogLevel level, string text) => _game.Logged(level, text);

    /// <summary>Builds the UI root and the main menu, and runs until the map has announced the main menu ready.</summary>
    protected void OpenMainMenu()
    {
        bool ready = false;
        void Ready() => ready = true;
        GlobalEvents.OnMainMenuReady += Ready;
        try
        {
            var uiRoot = Runtime.Resources.LoadTemplate(UIRoot.TemplatePath)!.Instantiate().GetComponent<UIRoot>()!;
            uiRoot.m_titleScreen!.SetActiveState(false);
            var main = uiRoot.CreateRootNode(UIRoot.MainMenuTemplatePath)!;
            Menu = main.GetComponent<UISceneMenu>()!;
            Map = main.GetComponentInChildren<LevelMenu>(true)!;
            Assert.True(TickUntil(() => ready) > 0, "the map never became ready");
        }
        finally
        {
            GlobalEvents.OnMainMenuReady -= Ready;
        }
    }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Ticks until the condition holds; the frames it took, or -1 when it never did.</summary>
    protected int TickUntil(Func<bool> condition, int maxFrames = 1200)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Runtime.Tick(Frame);
            if (condition())
                return i;
        }
        return -1;
    }

    protected void Tap(Component target)
    {
        var rect = target.GetComponent<RectTransform>()!;
        Input.Tap(rect.GetScreenRect().Center);
        Tick(3);
    }

    protected void PressBack()
    {
        Input.Key(Keys.Back);
        Tick(3);
    }

    protected LevelInfoPanel Panel(string levelId) =>
        Map.m_UIGroupSpawnedUIPopups!.GetComponentsInChildren<LevelInfoPanel>(true).Single(p => p.m_LevelData?.m_LevelId == levelId);

    public void Dispose()
    {
        Runtime.MakeCurrent();
        var roots = new List<Entity>();
        foreach (var scene in Runtime.Scenes.Loaded)
            roots.AddRange(scene.Roots);
        roots.AddRange(Runtime.Scenes.Persistent.Roots);
        foreach (var root in roots)
            if (!root.IsDestroyed)
                Runtime.DestroyImmediate(root);
        _game.Dispose();
        GC.SuppressFinalize(this);
    }
}
