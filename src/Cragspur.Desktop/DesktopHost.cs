using System.Globalization;
using Cragspur.Desktop.Graphics;
using Cragspur.Desktop.Input;
using Raylib_cs;

namespace Cragspur.Desktop;

/// <summary>How a desktop run ended, as the process's exit status.</summary>
public enum HostExit
{
    Quit = 0,
    Failed = 1,
    NoDisplay = 3,
    NoWindow = 4,
    NoOpenGl = 5,
}

/// <summary>
/// Runs the game in a resizable portrait window: opens it, sets the game up on a new runtime, then ticks and draws at
/// the game's frame-rate target until the window closes, the game quits, or the process is asked to stop.
/// </summary>
public sealed class DesktopHost
{
    private const int FallbackWidth = 540;
    private const int FallbackHeight = 960;
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;
    private const float DesktopDpi = 96f;
    private const int RequiredGlMajor = 3;
    private const int RequiredGlMinor = 3;
    private const int RefreshRateCheckFrames = 60;

    private readonly DesktopOptions _options;
    private readonly RaylibInputSource _input = new();
    private GlRenderBackend? _backend;
    private X11ErrorWatch? _xErrors;
    private bool _windowOpened;
    private int _refreshRate = 60;
    private long _frames;

    private DesktopHost(DesktopOptions options) => _options = options;

    /// <summary>
    /// Opens the window and plays until quit. <paramref name="setup"/> registers the game on the new runtime (scenes,
    /// templates) and starts its first scene. Returns the process exit status (<see cref="HostExit"/>).
    /// </summary>
    public static int Run(Action<Runtime> setup, DesktopOptions? options = null) =>
        (int)new DesktopHost(options ?? new DesktopOptions()).RunLoop(setup);

    /// <summary>The reason no window can be opened on this system, or null when one can.</summary>
    public static string? MissingDisplay(Func<string, string?> environment, HostSystem system)
    {
        if (system != HostSystem.Linux)
            return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
    }

    private HostExit RunLoop(Action<Runtime> setup)
    {
        string home = _options.Home ?? DataFolders.ResolveHome();
        using var logFile = new FileLogSink(DataFolders.LogFile(home)).Attach();
        return RunWithLog(setup, home);
    }

    private HostExit RunWithLog(Action<Runtime> setup, string home)
    {
        // The first screen is made of pictures: their code compiles while the window opens.
        SvgRasterizer.WarmUp();
        if (MissingDisplay(Environment.GetEnvironmentVariable, DataFolders.CurrentSystem()) is { } noDisplay)
            return Fail(HostExit.NoDisplay, noDisplay);
        // The game's content is registered on a worker meanwhile, which takes about as long as opening the window.
        var game = GameSetupWorker.Start(() => NewRuntime(home), setup);
        bool playing = false;
        try
        {
            var exit = OpenWindow();
            if (exit is not null)
                return exit.Value;
            playing = true;
            return Play(game);
        }
        finally
        {
            if (!playing)
                game.Abandon();
            _backend?.Dispose();
            if (_windowOpened)
                Raylib.CloseWindow();
            _xErrors?.Dispose();
        }
    }

    /// <summary>Opens the window, OpenGL and the renderer; the reason it ended, or null when they are open.</summary>
    private HostExit? OpenWindow()
    {
        // The window library crashes instead of failing on a dead display or a context it cannot make, so ask first.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display
            && DisplayProbe.CheckX11(display, RequiredGlMajor, RequiredGlMinor) is { } probeProblem)
        {
            DisplayProbe.ReleaseDisplay();
            return Fail(probeProblem.StartsWith("OpenGL", StringComparison.Ordinal) ? HostExit.NoOpenGl : HostExit.NoDisplay, probeProblem);
        }

        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(FallbackWidth, FallbackHeight, _options.Title);
        DisplayProbe.ReleaseDisplay();
        if (!Raylib.IsWindowReady())
            return Fail(HostExit.NoWindow, "the window could not be opened (see the log for the window system's reason)");
        _windowOpened = true;

        // Outlives the window: closing a window that was destroyed from outside raises errors of its own.
        _xErrors = OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? X11ErrorWatch.Start(X11WindowLookup.Find(Environment.ProcessId))
            : null;
        if (OpenGl() is { } glProblem)
            return Fail(HostExit.NoOpenGl, glProblem);
        Raylib.SetExitKey(KeyboardKey.Null);
        PlaceWindow();
        SetIcon();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        try
        {
            _backend = GlRenderBackend.Create(Raylib.SwapScreenBuffer, _options.ShadowMapSize);
        }
        catch (InvalidOperationException e)
        {
            return Fail(HostExit.NoOpenGl, e.Message);
        }
        return null;
    }

    /// <summary>The game's runtime, without its renderer until the window has one.</summary>
    private Runtime NewRuntime(string home)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            HasWindow = true,
            // The home holds data/ (saves) and services/; the engine places its own folders inside it.
            DataFolder = home,
            Platform = _options.Platform,
            Seed = _options.Seed ?? Environment.TickCount,
            Clock = _options.Clock ?? new SystemClock(),
            Input = _options.Input ?? _input,
        });
        runtime.GetSystem<ApplicationState>().ClipboardWriter = Raylib.SetClipboardText;
        return runtime;
    }

    private HostExit Play(GameSetupWorker game)
    {
        var backend = _backend!;
        using var signals = new QuitSignals();
        var runtime = game.Finish(out var failure);
        if (failure is not null || runtime is null)
        {
            if (failure is not null)
                Log.Exception(failure, "setting the game up");
            runtime?.Dispose();
            return Fail(HostExit.Failed, $"the game could not be set up: {failure?.Message}");
        }
        IAudioOutput? audio = null;
        try
        {
            runtime.GetSystem<GraphicsSystem>().Backend = backend;
            UpdateSurface(runtime);
            audio = _options.Audio?.Invoke(runtime);
            audio?.Start(runtime);
        }
        catch (Exception e)
        {
            Log.Exception(e, "setting the game up");
            runtime.Dispose();
            return Fail(HostExit.Failed, $"the game could not be set up: {e.Message}");
        }

        var pacer = new FramePacer();
        var heapTrim = new NativeHeapTrim();
        heapTrim.Watch(runtime);
        float delta = 1f / Math.Max(1, runtime.Time.TargetFrameRate);
        while (true)
        {
            Raylib.PollInputEvents();
            if (signals.Requested || Raylib.WindowShouldClose() || runtime.QuitRequested || WindowLost)
                break;
            var meter = _options.Meter;
            meter?.Begin();
            UpdateSurface(runtime);
            runtime.Tick(delta);
            audio?.Update();
            if (_options.AfterFrame is { } afterFrame)
            {
                meter?.Pause();
                try
                {
                    afterFrame(runtime, backend);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "the after-frame hook");
                }
                meter?.Resume();
            }
            backend.FinishFrame();
            heapTrim.AfterFrame();
            if (meter is not null)
            {
                backend.WaitForDrawing();
                meter.End();
            }
            if (runtime.QuitRequested)
                break;
            delta = _options.FixedStep
                ? 1f / Math.Max(1, runtime.Time.TargetFrameRate)
                : pacer.WaitForNextFrame(runtime.Time.TargetFrameRate);
        }

        try
        {
            audio?.Stop();
        }
        catch (Exception e)
        {
            Log.Exception(e, "stopping the sound");
        }
        if (_options.QuitProperly?.Invoke() == false)
            runtime.Dispose();
        else
            runtime.Quit();
        return HostExit.Quit;
    }

    private bool WindowLost => _xErrors is { WindowLost: true };

    /// <summary>Loads OpenGL for the window's context; the problem, or null when 3.3 or later is there.</summary>
    private static string? OpenGl()
    {
        var loader = GlProcLoader.Open(out var failure);
        if (loader is null)
            return failure;
        if (!Gl.Load(loader, out var missing))
            return $"OpenGL {RequiredGlMajor}.{RequiredGlMinor} is needed; this driver lacks {missing}";
        string version = Gl.VersionString();
        if (!TryParseGlVersion(version, out int major, out int minor)
            || major < RequiredGlMajor || (major == RequiredGlMajor && minor < RequiredGlMinor))
            return $"OpenGL {RequiredGlMajor}.{RequiredGlMinor} is needed; this system offers \"{version}\"";
        Log.Info($"OpenGL {version} on {Gl.RendererString()}");
        return null;
    }

    /// <summary>Reads the leading "major.minor" of an OpenGL version string.</summary>
    public static bool TryParseGlVersion(string version, out int major, out int minor)
    {
        major = minor = 0;
        var s = version.AsSpan().Trim();
        int dot = s.IndexOf('.');
        if (dot <= 0)
            return false;
        int end = dot + 1;
        while (end < s.Length && char.IsAsciiDigit(s[end]))
            end++;
        return int.TryParse(s[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out major)
            && int.TryParse(s[(dot + 1)..end], NumberStyles.None, CultureInfo.InvariantCulture, out minor);
    }

    /// <summary>Sizes the window as asked, or to a share of its monitor's height at 9:16, and centres it there.</summary>
    private void PlaceWindow()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        int height = FallbackHeight, width = FallbackWidth;
        if (_options.WindowSize is { } size)
        {
            width = Math.Max(MinimumWidth, size.Width);
            height = Math.Max(MinimumHeight, size.Height);
        }
        else if (monitorWidth > 0 && monitorHeight > 0)
        {
            height = Math.Max(MinimumHeight, (int)MathF.Round(monitorHeight * _options.HeightShareOfMonitor));
            width = Math.Max(MinimumWidth, (int)MathF.Round(height * Letterbox.PortraitAspect));
            if (width > monitorWidth)
            {
                width = monitorWidth;
                height = (int)MathF.Round(width / Letterbox.PortraitAspect);
            }
        }
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetWindowSize(width, height);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
        }
    }

    private static unsafe void SetIcon()
    {
        var pixels = WindowIcon.Draw();
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = WindowIcon.Size,
                Height = WindowIcon.Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The window system copies the pixels, so they need not outlive the call.
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Measures the window and tells the runtime, the renderer and the pointer where the game area is.</summary>
    private void UpdateSurface(Runtime runtime)
    {
        int framebufferWidth = Raylib.GetRenderWidth(), framebufferHeight = Raylib.GetRenderHeight();
        int pointsWide = Raylib.GetScreenWidth();
        float pixelScale = pointsWide > 0 && framebufferWidth > 0 ? framebufferWidth / (float)pointsWide : 1f;
        var area = Letterbox.Fit(framebufferWidth, framebufferHeight);
        if (_frames++ % RefreshRateCheckFrames == 0)
        {
            int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            _refreshRate = rate > 0 ? rate : _refreshRate;
        }

        var screen = runtime.Screen;
        if (!area.IsEmpty)
        {
            screen.Width = area.Width;
            screen.Height = area.Height;
        }
        screen.PixelScale = pixelScale;
        float dpiScale = Raylib.GetWindowScaleDPI().X;
        screen.Dpi = DesktopDpi * (dpiScale > 0f ? dpiScale : pixelScale);
        screen.RefreshRate = _refreshRate;
        _backend!.SetSurface(framebufferWidth, framebufferHeight, area);
        _input.SetSurface(pixelScale, framebufferHeight, area);
    }

    private static HostExit Fail(HostExit exit, string reason)
    {
        Log.Error($"Cragspur cannot start: {reason}.");
        Console.Error.WriteLine($"Cragspur cannot start: {reason}.");
        return exit;
    }
}
