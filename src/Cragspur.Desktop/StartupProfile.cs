using System.Runtime;

namespace Cragspur.Desktop;

/// <summary>
/// The runtime's record of the code compiled while the game starts, kept in the home: a start that finds the
/// record of an earlier one compiles that code on another core ahead of its first use, rather than on the window's
/// thread as each piece is reached. A record of an older build is passed over by the runtime.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>The folder inside a home that holds the record.</summary>
    public static string Folder(string home) => Path.Combine(home, "cache");

    /// <summary>Replays the record, if any, and records this start for the next; call once, first thing in the process.</summary>
    public static void Start(string home)
    {
        try
        {
            string folder = Folder(home);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a place to keep it the game starts as it would on a first run.
        }
    }
}
