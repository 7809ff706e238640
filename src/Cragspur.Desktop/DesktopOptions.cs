namespace Cragspur.Desktop;

/// <summary>How the desktop host opens the game.</summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "Cragspur";

    /// <summary>Folder for saves, services and the log; null for <see cref="DataFolders.ResolveHome()"/>.</summary>
    public string? Home { get; init; }

    /// <summary>Seed of the game's random source; null for a fresh one each run.</summary>
    public int? Seed { get; init; }

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    /// <summary>Window height as a share of the monitor's when it opens.</summary>
    public float HeightShareOfMonitor { get; init; } = 0.9f;

    /// <summary>Sound output, started after set-up; null plays in silence.</summary>
    public Func<Runtime, IAudioOutput?>? Audio { get; init; }

    /// <summary>Texels along a side of the sun's shadow map.</summary>
    public int ShadowMapSize { get; init; } = Graphics.GlRenderBackend.DefaultShadowMapSize;

    /// <summary>The wall clock the game reads; null for the machine's.</summary>
    public IWallClock? Clock { get; init; }

    /// <summary>Where input comes from instead of the window's pointer and keys (a tool driving the game); null for the window.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Asked at the end: false ends the game without its quit callbacks, as a killed process would.</summary>
    public Func<bool>? QuitProperly { get; init; }

    /// <summary>The window's size in points when it opens, in place of a share of the monitor; null for the share.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Filled with what each frame cost, for tools that measure the game; null for none.</summary>
    public FrameMeter? Meter { get; init; }

    /// <summary>
    /// Every frame covers one frame of the target rate, however long it took, and none waits for the next: the game
    /// then moves as it does without a window, for tools that must repeat a run exactly. False for real time.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>Called after every frame with the renderer, for tools that read the picture back; null for none.</summary>
    public Action<Runtime, Graphics.GlRenderBackend>? AfterFrame { get; init; }
}
