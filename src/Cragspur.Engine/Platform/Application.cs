namespace Cragspur.Engine.Platform;

/// <summary>The running application, for game code: quitting, focus and pause, folders, version and device.</summary>
public static class Application
{
    private static ApplicationState State => Runtime.Current.GetSystem<ApplicationState>();

    /// <summary>Asks the host to stop after this frame; the quit callbacks then run, then the preferences are written.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();

    /// <summary>Raised at a proper quit, in subscription order, before the preferences are written.</summary>
    public static event Action? Quitting
    {
        add => Runtime.Current.Quitting += value;
        remove => Runtime.Current.Quitting -= value;
    }

    /// <summary>Raised with true when the app goes to the background and false when it comes back.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => State.PauseChanged += value;
        remove => State.PauseChanged -= value;
    }

    public static bool IsPaused => State.IsPaused;

    /// <summary>The folder for the save file and other data files; created on demand.</summary>
    public static string PersistentDataPath => State.PersistentDataPath;

    public static RuntimePlatform Platform => Runtime.Current.Options.Platform;

    public static string Version => State.Version;

    public static DeviceInfo Device => State.Device;

    /// <summary>Opens a web page outside the game; only http and https addresses are accepted.</summary>
    public static bool OpenUrl(string url) => State.OpenUrl(url);

    /// <summary>Whether an address is an absolute http or https one: the only kind <see cref="OpenUrl"/> opens.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>Puts text on the system clipboard; false where there is none.</summary>
    public static bool CopyToClipboard(string text) => State.CopyToClipboard(text);
}
