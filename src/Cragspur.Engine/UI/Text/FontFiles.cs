namespace Cragspur.Engine.UI;

/// <summary>
/// Where the typeface's files are at run time: the folder <see cref="FolderName"/> that the engine's build copies
/// beside the assemblies of every program and test that uses the engine.
/// </summary>
public static class FontFiles
{
    public const string FolderName = "Fonts";

    /// <summary>The file of each weight, upright then italic.</summary>
    public static string FileName(FontStyle style, bool italic) => (style, italic) switch
    {
        (FontStyle.Regular, false) => "Roboto-Regular.ttf",
        (FontStyle.Regular, true) => "Roboto-Italic.ttf",
        (FontStyle.Bold, false) => "Roboto-Bold.ttf",
        (FontStyle.Bold, true) => "Roboto-BoldItalic.ttf",
        (FontStyle.Black, false) => "Roboto-Black.ttf",
        (FontStyle.Black, true) => "Roboto-BlackItalic.ttf",
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, "Unknown font style."),
    };

    /// <summary>The folders searched, in order: beside the program, then beside the engine's assembly.</summary>
    public static IReadOnlyList<string> DefaultFolders()
    {
        var folders = new List<string> { Path.Combine(AppContext.BaseDirectory, FolderName) };
        string? engineDir = Path.GetDirectoryName(typeof(FontFiles).Assembly.Location);
        if (!string.IsNullOrEmpty(engineDir))
        {
            string beside = Path.Combine(engineDir, FolderName);
            if (!folders.Contains(beside))
                folders.Add(beside);
        }
        return folders;
    }

    /// <summary>The first of <paramref name="folders"/> that holds every weight; throws naming what is missing where.</summary>
    public static string FindFolder(IReadOnlyList<string> folders)
    {
        foreach (string folder in folders)
        {
            if (MissingIn(folder) is null)
                return folder;
        }
        string first = folders.Count > 0 ? folders[0] : FolderName;
        string missing = MissingIn(first) ?? FileName(FontStyle.Regular, false);
        throw new FileNotFoundException(
            $"The font file '{missing}' was not found (looked in {string.Join(", ", folders.Select(f => $"'{f}'"))}). " +
            $"The engine's build copies the typeface into a '{FolderName}' folder beside the program; rebuild it, " +
            "and check that the Uno.Fonts.Roboto package restored.",
            Path.Combine(first, missing));
    }

    private static string? MissingIn(string folder)
    {
        foreach (FontStyle style in Enum.GetValues<FontStyle>())
        {
            foreach (bool italic in new[] { false, true })
            {
                string name = FileName(style, italic);
                if (!File.Exists(Path.Combine(folder, name)))
                    return name;
            }
        }
        return null;
    }
}
