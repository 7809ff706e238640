using Cragspur.Assets.MeshSettings;

namespace Cragspur.Game.Tests.Meshes;

/// <summary>A runtime with the game's mesh settings registered, and the log lines of this test's thread.</summary>
internal sealed class MeshFixture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public MeshFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        MeshSettingsContent.Register(Runtime);
        Log.Written += Capture;
    }

    public Runtime Runtime { get; }

    public List<LogEntry> Logs { get; } = new();

    public MeshGenerationManager Manager => MeshGenerationManager.instance;

    public bool Logged(LogLevel level, string text) =>
        Logs.Exists(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>A polygon mesh of straight edges under a parent of its own, as a level lays them out.</summary>
    public static PolyMesh Make(string name, string settings, int seed, params (float X, float Y)[] outline)
    {
        var parent = new Entity(name + "Holder");
        return PolyMesh.Create(name, parent, outline.Select(p => new Vector3(p.X, p.Y, 0f)).ToList(), settings, seed);
    }

    public static Mesh Generated(PolyMesh polyMesh) => MeshGenerationManager.GetGeneratedMeshFromPolyMesh(polyMesh)!.Mesh!;

    /// <summary>A jagged wall 40 wide and 60 high.</summary>
    public static (float, float)[] Wall =>
    [
        (-20, 0), (20, 0), (22, 15), (18, 30), (21, 45), (12, 60), (-8, 62), (-19, 48), (-22, 30), (-18, 14),
    ];

    /// <summary>A rough seven-sided rock round its origin.</summary>
    public static (float, float)[] Rock =>
    [
        (6, 0), (4, 3.5f), (-1, 4), (-5.5f, 2), (-6, -1.5f), (-2, -3.8f), (3.5f, -3),
    ];

    public void Dispose()
    {
        Log.Written -= Capture;
        Runtime.Dispose();
    }

    private void Capture(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == _thread)
            lock (Logs)
                Logs.Add(entry);
    }
}
