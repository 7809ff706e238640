using System.Diagnostics;

namespace Cragspur.Engine.UI;

/// <summary>
/// Finds a typeface on this computer that draws Chinese, which the game's own typeface lacks. On Linux and other
/// systems with fontconfig it asks <c>fc-list</c> for the files that cover Simplified Chinese; everywhere it also
/// looks for the usual Chinese font files by name in the standard font folders of Windows, macOS and Linux. Nothing
/// here belongs to one machine: the folders come from the system's own locations and the user's home.
/// </summary>
public static class SystemFontFinder
{
    /// <summary>How long fontconfig may take to answer before the folders alone are used.</summary>
    private static readonly TimeSpan ListTimeout = TimeSpan.FromSeconds(5);

    /// <summary>File names of common Chinese faces, best first, as fonts ship with each system.</summary>
    private static readonly string[] KnownFiles =
    [
        // Linux distributions.
        "NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf", "NotoSansSC-Regular.otf", "NotoSansSC-Regular.ttf",
        "SourceHanSansSC-Regular.otf", "SourceHanSans-Regular.ttc", "SourceHanSansCN-Regular.otf",
        "wqy-microhei.ttc", "wqy-zenhei.ttc", "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf",
        "NotoSerifCJK-Regular.ttc", "uming.ttc", "ukai.ttc",
        // Windows.
        "msyh.ttc", "msyh.ttf", "Deng.ttf", "simhei.ttf", "simsun.ttc", "simkai.ttf",
        // macOS.
        "PingFang.ttc", "Hiragino Sans GB.ttc", "STHeiti Medium.ttc", "STHeiti Light.ttc", "Songti.ttc", "Arial Unicode.ttf",
    ];

    /// <summary>Bold companions of the regular files above, used for headings and buttons when present.</summary>
    private static readonly (string Regular, string Bold)[] BoldFiles =
    [
        ("NotoSansCJK-Regular.ttc", "NotoSansCJK-Bold.ttc"),
        ("NotoSansCJKsc-Regular.otf", "NotoSansCJKsc-Bold.otf"),
        ("NotoSansSC-Regular.otf", "NotoSansSC-Bold.otf"),
        ("NotoSansSC-Regular.ttf", "NotoSansSC-Bold.ttf"),
        ("SourceHanSansSC-Regular.otf", "SourceHanSansSC-Bold.otf"),
        ("SourceHanSans-Regular.ttc", "SourceHanSans-Bold.ttc"),
        ("SourceHanSansCN-Regular.otf", "SourceHanSansCN-Bold.otf"),
        ("msyh.ttc", "msyhbd.ttc"),
        ("msyh.ttf", "msyhbd.ttf"),
        ("Deng.ttf", "Dengb.ttf"),
    ];

    /// <summary>A Chinese face: its regular file and, when the system has one, its bold file.</summary>
    public sealed record Found(string Regular, string? Bold);

    /// <summary>The standard font folders of this system and user, those that exist.</summary>
    public static IReadOnlyList<string> StandardFolders()
    {
        var folders = new List<string>();
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            folders.Add(Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (local.Length > 0)
                folders.Add(Path.Combine(local, "Microsoft", "Windows", "Fonts"));
        }
        else if (OperatingSystem.IsMacOS())
        {
            folders.Add("/System/Library/Fonts");
            folders.Add("/System/Library/Fonts/Supplemental");
            folders.Add("/Library/Fonts");
            if (home.Length > 0)
                folders.Add(Path.Combine(home, "Library", "Fonts"));
        }
        else
        {
            string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(dataHome))
                folders.Add(Path.Combine(dataHome, "fonts"));
            if (home.Length > 0)
            {
                folders.Add(Path.Combine(home, ".local", "share", "fonts"));
                folders.Add(Path.Combine(home, ".fonts"));
            }
            string dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") ?? "";
            foreach (string dir in dataDirs.Split(':', StringSplitOptions.RemoveEmptyEntries))
                folders.Add(Path.Combine(dir, "fonts"));
            folders.Add("/usr/local/share/fonts");
            folders.Add("/usr/share/fonts");
        }
        return folders.Where(f => f.Length > 0 && Directory.Exists(f)).Distinct(StringComparer.Ordinal).ToList();
    }

    /// <summary>The best Chinese face of this system, or null when it has none.</summary>
    public static Found? FindChinese()
    {
        var folders = StandardFolders();
        return Choose(FontconfigFiles(), folders);
    }

    /// <summary>
    /// Picks a face from the files fontconfig named, else from the known files found in <paramref name="folders"/>
    /// (searched with their subfolders). Known names win over unknown ones, in the order of <see cref="KnownFiles"/>.
    /// </summary>
    public static Found? Choose(IReadOnlyList<string> fontconfigFiles, IReadOnlyList<string> folders)
    {
        var candidates = new List<string>(fontconfigFiles.Where(File.Exists));
        foreach (string folder in folders)
            candidates.AddRange(KnownIn(folder));
        if (candidates.Count == 0)
            return null;
        string best = candidates
            .OrderBy(Rank)
            .ThenBy(f => f, StringComparer.Ordinal)
            .First();
        return new Found(best, BoldOf(best));
    }

    private static int Rank(string file)
    {
        int known = Array.FindIndex(KnownFiles, k => string.Equals(k, Path.GetFileName(file), StringComparison.OrdinalIgnoreCase));
        if (known >= 0)
            return known;
        // A face fontconfig offers that is not on the list: prefer a regular weight over bold or light ones.
        string name = Path.GetFileNameWithoutExtension(file);
        bool plain = !name.Contains("Bold", StringComparison.OrdinalIgnoreCase) && !name.Contains("Light", StringComparison.OrdinalIgnoreCase)
            && !name.Contains("Thin", StringComparison.OrdinalIgnoreCase);
        return KnownFiles.Length + (plain ? 0 : 1);
    }

    private static string? BoldOf(string regular)
    {
        string name = Path.GetFileName(regular);
        string dir = Path.GetDirectoryName(regular) ?? "";
        foreach (var (r, b) in BoldFiles)
        {
            if (!string.Equals(r, name, StringComparison.OrdinalIgnoreCase))
                continue;
            string bold = Path.Combine(dir, b);
            if (File.Exists(bold))
                return bold;
        }
        return null;
    }

    private static IEnumerable<string> KnownIn(string folder)
    {
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, "*", new EnumerationOptions
            {
                RecurseSubdirectories = true,
                IgnoreInaccessible = true,
                MaxRecursionDepth = 4,
            }).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
        return files.Where(f => KnownFiles.Contains(Path.GetFileName(f), StringComparer.OrdinalIgnoreCase));
    }

    /// <summary>The font files fontconfig says cover Simplified Chinese; none where it is not installed.</summary>
    private static IReadOnlyList<string> FontconfigFiles()
    {
        if (OperatingSystem.IsWindows())
            return [];
        try
        {
            var start = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add(":lang=zh-cn");
            start.ArgumentList.Add("file");
            using var process = Process.Start(start);
            if (process is null)
                return [];
            var read = process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(ListTimeout))
            {
                process.Kill();
                return [];
            }
            var files = new List<string>();
            foreach (string line in read.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                // Lines read "/path/to/file.ttc: " with the pattern's one element.
                string file = line.TrimEnd(':', ' ');
                int colon = file.LastIndexOf(": ", StringComparison.Ordinal);
                if (colon > 0)
                    file = file[..colon];
                if (file.Length > 0)
                    files.Add(file);
            }
            return files;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return [];
        }
    }
}
