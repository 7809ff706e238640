using System.Globalization;

namespace Cragspur.Game;

/// <summary>Compares the "major.minor.patch" stamped in a save with the running game's version.</summary>
public static class SaveVersion
{
    /// <summary>The version of a save image that carries no stamp.</summary>
    public const string Unstamped = "1.2.0";

    private const int Parts = 3;

    /// <summary>Whether the first three "."-separated parts are whole numbers.</summary>
    public static bool IsWellFormed(string? version) => TryParts(version, out _);

    /// <summary>
    /// Same text or an older patch: <see cref="VersionType.Normal"/>; an older major or minor version (or no stamp
    /// at all): <see cref="VersionType.compatibility"/>; anything newer: <see cref="VersionType.Updata"/>.
    /// </summary>
    public static VersionType Judge(string? saveVersion, string appVersion)
    {
        if (string.IsNullOrEmpty(saveVersion))
            return VersionType.compatibility;
        if (saveVersion == appVersion)
            return VersionType.Normal;
        if (!TryParts(saveVersion, out var save) || !TryParts(appVersion, out var app))
            throw new FormatException($"\"{saveVersion}\" or \"{appVersion}\" is not a major.minor.patch version");
        for (int i = 0; i < Parts; i++)
        {
            if (save[i] > app[i])
                return VersionType.Updata;
            if (save[i] < app[i])
                return i < Parts - 1 ? VersionType.compatibility : VersionType.Normal;
        }
        return VersionType.Normal;
    }

    private static bool TryParts(string? version, out int[] parts)
    {
        parts = new int[Parts];
        if (string.IsNullOrEmpty(version))
            return false;
        var texts = version.Split('.');
        if (texts.Length < Parts)
            return false;
        for (int i = 0; i < Parts; i++)
            if (!int.TryParse(texts[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        return true;
    }
}
