using System.Text;

namespace Cragspur.Engine.Storage;

/// <summary>
/// Writes files so that a crash or a full disk never leaves half a file: the text goes to a temporary name beside
/// the target, is flushed to the disk, and is then renamed over the target in one step.
/// </summary>
public static class SafeFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The target is as it was; a half-written temporary file would only be mistaken for a save later.
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it.
        }
    }

    /// <summary>Moves an unreadable file aside under a dated name and returns that name.</summary>
    public static string SetAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.{reason}-{stamp}";
        int n = 1;
        while (File.Exists(aside))
            aside = $"{path}.{reason}-{stamp}-{n++}";
        File.Move(path, aside);
        return aside;
    }
}
