using Cragspur.Assets;
using Cragspur.Assets.MeshSettings;
using Cragspur.Engine.Physics;
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Hazards;

/// <summary>
/// A runtime with the game's mesh settings and the loose rock, icicle and panel templates, whose scene is built the
/// way a level's is: everything made first, brought to life together once the meshes are finished.
/// </summary>
internal sealed class CollapseWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    private const string SceneName = "CollapseTest";

    public CollapseWorld()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        MeshSettingsContent.Register(Runtime);
        CollapseTemplates.Register(Runtime);
    }

    public Runtime Runtime { get; }

    public void Build(Action build)
    {
        Runtime.Scenes.Register(SceneName, _ => build());
        SceneManager.Load(SceneName);
        Runtime.Tick(Frame);
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
            Runtime.Tick(Frame);
    }

    /// <summary>A hazard as the level builds it: a polygon mesh with its settings, built around its template.</summary>
    public static PolyMesh Hazard(string name, string settings, Vector2 at, params (float X, float Y)[] outline)
    {
        var polyMesh = PolyMesh.Create(name, null, outline.Select(p => new Vector3(p.X, p.Y, 0f)).ToList(), settings, 77);
        polyMesh.Transform.Position = new Vector3(at, 0f);
        Assert.True(MeshGenerationManager.instance.GenerateForLevel(polyMesh), name + " is built");
        return polyMesh;
    }

    public static (float, float)[] Square(float half) => [(-half, -half), (half, -half), (half, half), (-half, half)];

    /// <summary>Flat static rock for things to land on.</summary>
    public static Entity Ground(Vector2 at, Vector2 size)
    {
        var ground = new Entity("Ground") { Layer = GameLayers.UngrappleableSurface };
        ground.Transform.Position = new Vector3(at, 0f);
        ground.Add(new Body2D { Type = BodyType2D.Static });
        ground.Add(new BoxCollider2D { Size = size });
        return ground;
    }

    public void Dispose()
    {
        LevelCleanup.DestroyEverything(Runtime);
        Runtime.Dispose();
    }
}
