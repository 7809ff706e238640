namespace Cragspur.Desktop;

/// <summary>
/// Where the game keeps its files on this computer. <c>CRAGSPUR_HOME</c> wins when set; otherwise the user's
/// application-data folder: <c>$XDG_DATA_HOME/cragspur</c> or <c>~/.local/share/cragspur</c> on Linux, the roaming
/// application data on Windows, Application Support on macOS. The home holds <c>data/</c> (saves), <c>services/</c>
/// (the local services' state), <c>logs/</c> and the preferences file.
/// </summary>
public static class DataFolders
{
    public const string HomeVariable = "CRAGSPUR_HOME";
    private const string FolderName = "cragspur";

    public static string ResolveHome() => ResolveHome(Environment.GetEnvironmentVariable, CurrentSystem());

    /// <summary>The home for an environment given as a lookup, on the given system.</summary>
    public static string ResolveHome(Func<string, string?> environment, HostSystem system)
    {
        var explicitHome = environment(HomeVariable);
        if (!string.IsNullOrWhiteSpace(explicitHome))
            return Path.GetFullPath(explicitHome);
        return system switch
        {
            HostSystem.Windows => Path.Combine(WindowsAppData(environment), "Cragspur"),
            HostSystem.MacOS => Path.Combine(UserHome(environment), "Library", "Application Support", "Cragspur"),
            _ => Path.Combine(XdgDataHome(environment), FolderName),
        };
    }

    private static string WindowsAppData(Func<string, string?> environment)
    {
        var appData = environment("APPDATA");
        return string.IsNullOrEmpty(appData) ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : appData;
    }

    private static string XdgDataHome(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        // The standard says a relative value is to be ignored.
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(UserHome(environment), ".local", "share");
    }

    /// <summary>The log inside a home, beside the saves and the services' state.</summary>
    public static string LogFile(string home) => Path.Combine(home, "logs", "cragspur.log");

    private static string UserHome(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    public static HostSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
}

/// <summary>The desktop system the host runs on, as far as file locations go.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
