namespace Cragspur.Game;

/// <summary>How reading the save file went.</summary>
public enum SaveFileState
{
    /// <summary>There is no save file: start fresh.</summary>
    Missing,

    /// <summary>The image was read; <see cref="SaveFileReading.Version"/> says whether to migrate.</summary>
    Loaded,

    /// <summary>A newer game wrote it: it is left untouched and must not be loaded.</summary>
    Newer,

    /// <summary>It could not be read; it was moved aside and the game starts fresh.</summary>
    Unreadable,
}

/// <summary>The outcome of reading the save file.</summary>
public sealed record SaveFileReading(SaveFileState State, GameDataSaveable? Image, string? SavedVersion, VersionType Version, string? SetAsidePath);

/// <summary>
/// The save file "SaveData.dat" in the persistent data folder: the save image as an object file. Writing goes
/// through a temporary file that is renamed over the old one. A file that cannot be read is never overwritten by a
/// fresh progress: it is moved aside under another name first.
/// </summary>
public static class SaveFile
{
    public const string FileName = "SaveData.dat";
    public const string SetAsideReason = "unreadable";

    public static string PathIn(string persistentDataFolder) => persistentDataFolder + Constants.m_SaveDataFileName;

    /// <summary>Writes the image; a failure is logged and answered false, and the old file stays.</summary>
    public static bool TryWrite(string path, GameDataSaveable image)
    {
        try
        {
            Util.WriteObjectToFile(path, image);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {path} could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads the save file. A newer stamp is recognised first and leaves the file as it is; then a file that does not
    /// decode, a stamp that is not "major.minor.patch" and an image without its main maps all count as unreadable.
    /// </summary>
    public static SaveFileReading Read(string path, string appVersion)
    {
        if (!File.Exists(path))
            return new(SaveFileState.Missing, null, null, VersionType.Normal, null);
        GameDataSaveable? image;
        try
        {
            image = Util.ReadObjectFromFile<GameDataSaveable>(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save file {path} could not be opened: {e.Message}");
            image = null;
        }
        if (image is null)
            return Unreadable(path, "it does not decode");
        var stamp = image.VersionStamp(SaveVersion.Unstamped);
        if (SaveVersion.IsWellFormed(stamp) && SaveVersion.Judge(stamp, appVersion) == VersionType.Updata)
            return new(SaveFileState.Newer, image, stamp, VersionType.Updata, null);
        if (stamp is null || (stamp.Length > 0 && !SaveVersion.IsWellFormed(stamp)))
            return Unreadable(path, $"its version stamp \"{stamp}\" is not a version");
        if (!image.HasMainDictionaries)
            return Unreadable(path, "it lacks a main dictionary");
        return new(SaveFileState.Loaded, image, stamp, SaveVersion.Judge(stamp, appVersion), null);
    }

    private static SaveFileReading Unreadable(string path, string why)
    {
        string? aside = null;
        try
        {
            aside = SafeFile.SetAside(path, SetAsideReason);
            Log.Warning($"The save file {path} cannot be read ({why}); it was kept as {aside} and the game starts afresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {path} cannot be read ({why}) and could not be moved aside: {e.Message}");
        }
        return new(SaveFileState.Unreadable, null, null, VersionType.Normal, aside);
    }
}
