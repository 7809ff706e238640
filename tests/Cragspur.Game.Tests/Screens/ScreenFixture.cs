namespace Cragspur.Game.Tests.Screens;

/// <summary>The screen tests share the game's event bus, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScreensCollection
{
    public const string Name = "Screens";
}

/// <summary>
/// A runtime per test with a portrait screen and the log captured. At the end the whole scene is torn down, so that
/// every component unsubscribes from the bus before the runtime goes.
/// </summary>
[Collection(ScreensCollection.Name)]
public abstract class ScreenFixture : IDisposable
{
    protected const float Frame = 1 / 60f;

    protected readonly Runtime Runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    protected readonly List<LogEntry> Logged = new();

    protected ScreenFixture()
    {
        Runtime.Screen.Width = 750;
        Runtime.Screen.Height = 1334;
        Log.Written += Record;
    }

    /// <summary>Undoes what a fixture subscribed itself, before the scene goes.</summary>
    protected virtual void DisposeExtra() { }

    public void Dispose()
    {
        Runtime.MakeCurrent();
        DisposeExtra();
        var roots = new List<Entity>();
        foreach (var scene in Runtime.Scenes.Loaded)
            roots.AddRange(scene.Roots);
        roots.AddRange(Runtime.Scenes.Persistent.Roots);
        foreach (var root in roots)
            if (!root.IsDestroyed)
                Runtime.DestroyImmediate(root);
        Log.Written -= Record;
        Runtime.Dispose();
    }

    private void Record(LogEntry entry)
    {
        lock (Logged)
            Logged.Add(entry);
    }

    protected bool WasLogged(LogLevel level, string text)
    {
        lock (Logged)
            return Logged.Exists(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));
    }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    /// <summary>Ticks until the condition holds; the frames it took, or -1 when it never did.</summary>
    protected int TickUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Runtime.Tick(Frame);
            if (condition())
                return i;
        }
        return -1;
    }

    /// <summary>A panel of type <typeparamref name="T"/> with its canvas group, created as it would be from a template.</summary>
    protected static T MakePanel<T>(string name, Entity? parent = null, bool activeOnStartup = false, Action<T>? setup = null)
        where T : UIGroup, new()
    {
        var entity = new Entity(name, parent);
        entity.SetActive(false);
        entity.AddComponent<RectTransform>();
        entity.AddComponent<CanvasGroup>();
        var panel = new T { m_ActiveOnStartup = activeOnStartup };
        setup?.Invoke(panel);
        entity.Add(panel);
        entity.SetActive(true);
        return panel;
    }
}
