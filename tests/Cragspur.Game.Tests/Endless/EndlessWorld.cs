using System.Numerics;
using Cragspur.Game.Tests.Data;
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Endless;

/// <summary>
/// An endless level of its own for logic tests: the shipped tables with a fresh progress, the level manager of the
/// endless row 100207, the endless manager with the settings a test gives, and a hero the manager measures.
/// </summary>
internal sealed class EndlessWorld : IDisposable
{
    public const string LevelId = "100207";
    private const float Frame = 1f / 60f;

    public readonly GameFixture Game = new();
    public readonly EndlessModeManager Manager;
    public readonly LevelManager Level;
    public readonly Transform Hero;

    public EndlessWorld(EndlessBaseConfig config, EndlessLevelSet[]? sets = null, EndlessStage[]? stages = null, Action<Entity>? before = null)
    {
        Game.FreshProgress();
        LevelManager.CurrentLevelId = LevelId;
        var root = new Entity("EndlessModeManager");
        root.Add(new EndlessLevelSettings { m_EndlessBaseConfig = config, m_EndlessLevelDifficultySets = sets, m_EndlessLevelStages = stages });
        before?.Invoke(root);
        Manager = root.Add(new EndlessModeManager());
        var e = new Entity("LevelManager");
        Level = e.Add(new LevelManager { m_GameTimer = e.Add(new GameTimer()) });
        // A hero that is only a place: it is never switched on, so nothing of the body runs.
        var hero = new Entity("Hero");
        hero.SetActive(false);
        Manager.m_Player = hero.Add(new PlayerController());
        Hero = hero.Transform;
    }

    public LevelData Data => LevelManager.CurrentLevelData!;

    public void MoveHeroTo(float y)
    {
        Hero.Position = new Vector3(0f, y, 0f);
        Run(Frame);
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            Game.Runtime.Tick(Frame);
    }

    public void Dispose()
    {
        LevelCleanup.DestroyEverything(Game.Runtime);
        Game.Dispose();
    }
}
