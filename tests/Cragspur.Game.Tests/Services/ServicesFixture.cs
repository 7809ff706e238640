using Cragspur.LocalServices;

namespace Cragspur.Game.Tests.Services;

/// <summary>
/// A runtime with the local stand-in installed over a fresh home folder, the services' assets registered and a
/// clock that moves only when told. Log lines written on this test's thread are kept.
/// </summary>
public abstract class ServicesFixture : IDisposable
{
    protected const float Frame = 1 / 60f;

    protected readonly string Home = Path.Combine(Path.GetTempPath(), "cragspur-services-" + Guid.NewGuid().ToString("N"));
    protected readonly ManualClock Clock = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
    protected readonly Runtime Runtime;
    protected readonly StandIn StandIn;
    protected readonly List<string> Logged = new();
    private readonly int _thread = Environment.CurrentManagedThreadId;

    protected ServicesFixture()
    {
        Directory.CreateDirectory(Home);
        Log.Written += Keep;
        Runtime = new Runtime(new RuntimeOptions { Seed = 7, Clock = Clock, DataFolder = Home, Platform = RuntimePlatform.Android });
        StandIn = LocalServiceHost.Install(Runtime);
        ServicesAssets.Register(Runtime, new ServicesAssets.Registration(AppKey: SecretKey, RegionCode: "e04c81fd", AdAppKey: SecretKey));
    }

    /// <summary>A key that must never reach the log.</summary>
    protected const string SecretKey = "Wq8Lm2TcYd5-secret";

    protected string ServicesFile(string name) => Path.Combine(Home, ServicesFolder.Name, name);

    protected void WriteSettings(string text)
    {
        Directory.CreateDirectory(Path.Combine(Home, ServicesFolder.Name));
        File.WriteAllText(ServicesFile("settings.json"), text);
    }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/> of them.</summary>
    protected void TickUntil(Func<bool> done, int limit = 600)
    {
        for (int i = 0; i < limit && !done(); i++)
            Runtime.Tick(Frame);
        Assert.True(done(), "the condition never came true");
    }

    private void Keep(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == _thread)
        {
            lock (Logged)
                Logged.Add(entry.Message);
        }
    }

    public void Dispose()
    {
        // Managers subscribe to the game's static events; destroying them here unsubscribes them before the runtime goes.
        foreach (var scene in Runtime.Scenes.Loaded.Append(Runtime.Scenes.Persistent).ToArray())
            foreach (var root in scene.Roots.ToArray())
                Runtime.DestroyImmediate(root);
        Runtime.Dispose();
        Log.Written -= Keep;
        try
        {
            Directory.Delete(Home, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Records the native messages sent to its object.</summary>
public sealed class MessageRecorder : Component
{
    public readonly List<string> Messages = new();

    public void Receive(string text) => Messages.Add(text);
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServicesCollection
{
    /// <summary>These tests raise the game's static events, so they run one at a time.</summary>
    public const string Name = "Services";
}
