using System.Reflection;

namespace Cragspur.Engine.Platform;

/// <summary>
/// The application as the host sees it: focus and background state, device facts, the version and a way to open web
/// pages. The host sets these; game code reads them through <see cref="Application"/>.
/// </summary>
public sealed class ApplicationState : RuntimeSystem
{
    /// <summary>The product name every assembly of the game carries; other entry assemblies (test runners) are skipped.</summary>
    public const string ProductName = "Cragspur";

    public const string DataSubfolder = "data";

    private string? _version;

    /// <summary>The app is in the background (a phone's home button; a minimised window).</summary>
    public bool IsPaused { get; private set; }

    public DeviceInfo Device { get; set; } = new();

    /// <summary>Opens an http or https address outside the game; null when the host cannot.</summary>
    public Action<Uri>? UrlOpener { get; set; }

    /// <summary>Puts text on the system clipboard; null when the host has none.</summary>
    public Action<string>? ClipboardWriter { get; set; }

    public event Action<bool>? PauseChanged;

    /// <summary>"major.minor.patch" of the running game.</summary>
    public string Version
    {
        get => _version ??= ReadVersion();
        set => _version = value;
    }

    public string PersistentDataPath
    {
        get
        {
            var path = Path.Combine(Runtime.Options.DataFolder, DataSubfolder);
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Going to the background flushes the preferences after the game's pause callbacks, as a quit does.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Raise(PauseChanged, paused, "pause callback");
        if (paused)
            Runtime.FindSystem<PreferenceStore>()?.Save();
    }

    /// <summary>Puts <paramref name="text"/> on the clipboard when the host has one; whether it did.</summary>
    public bool CopyToClipboard(string text)
    {
        if (ClipboardWriter is not { } writer)
        {
            Log.Info("Nothing here holds a clipboard.");
            return false;
        }
        try
        {
            writer(text);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not copy to the clipboard: {e.Message}");
            return false;
        }
    }

    /// <summary>Opens <paramref name="url"/> when it is an http or https address and the host can; refuses anything else.</summary>
    public bool OpenUrl(string url)
    {
        if (!Application.IsWebAddress(url))
        {
            Log.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        var uri = new Uri(url, UriKind.Absolute);
        if (UrlOpener is not { } opener)
        {
            Log.Info($"Nothing here can open {uri}.");
            return false;
        }
        try
        {
            opener(uri);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open {uri}: {e.Message}");
            return false;
        }
    }

    private static void Raise(Action<bool>? handlers, bool value, string what)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<bool>)handler)(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, what);
            }
        }
    }

    private static string ReadVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        var assembly = entry?.GetCustomAttribute<AssemblyProductAttribute>()?.Product == ProductName
            ? entry
            : typeof(ApplicationState).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "0.0.0";
        // A build metadata suffix ("+abc123") is no part of the version the saves compare.
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? version[..plus] : version;
    }
}
