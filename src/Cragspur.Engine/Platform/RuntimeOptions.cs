namespace Cragspur.Engine.Platform;

/// <summary>What a host hands the runtime: clock, random seed and where data lives.</summary>
public sealed class RuntimeOptions
{
    public IWallClock Clock { get; init; } = new SystemClock();

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Folder for saves and preferences; created on demand.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "cragspur");

    /// <summary>True when a real window draws the frames; gameplay never depends on it.</summary>
    public bool HasWindow { get; init; }

    /// <summary>Which branch of platform-specific code runs.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>Where a window's pointer and keys come from; null without a window.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>What draws the frames; null without a window.</summary>
    public IRenderBackend? RenderBackend { get; init; }
}

public enum RuntimePlatform
{
    Android,
    IPhone,
    Desktop,
    Editor,
}
