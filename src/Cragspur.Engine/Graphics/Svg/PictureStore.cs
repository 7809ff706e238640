using System.Security.Cryptography;
using System.Text;

namespace Cragspur.Engine.Graphics;

/// <summary>
/// Large pictures drawn from SVG, kept on disk by their source and size, so that a later start reads the pixels
/// rather than reading the SVG and drawing it again. A file is found by a hash of the source, the drawing library's
/// version and the size, so art that changed is simply not found; one that cannot be read is passed over and drawn
/// anew. The files least lately used go when the store holds more than <see cref="MaxBytes"/>.
/// </summary>
internal sealed class PictureStore(string folder)
{
    /// <summary>Pictures smaller than this many pixels are drawn each time: they draw about as fast as they read.</summary>
    public const int MinPixels = 256 * 256;

    /// <summary>What the store may hold: the title's and the map's largest pictures at a tall window's size, twice over.</summary>
    public const long MaxBytes = 96L * 1024 * 1024;

    private const uint Magic = 0x58505343;
    private const int Version = 1;
    private const int HeaderBytes = 24;

    public string Folder => folder;

    public static bool Wants(int width, int height) => (long)width * height >= MinPixels;

    /// <summary>The stored pixels of the source at the size and the picture's own size in SVG units, or null.</summary>
    public (byte[] Pixels, Vector2 SvgSize)? Load(string svg, int width, int height)
    {
        string path = PathOf(svg, width, height);
        try
        {
            if (!File.Exists(path))
                return null;
            using var file = File.OpenRead(path);
            long expected = HeaderBytes + (long)width * height * 4;
            if (file.Length != expected)
                return null;
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            if (BitConverter.ToUInt32(header) != Magic || BitConverter.ToInt32(header[4..]) != Version
                || BitConverter.ToInt32(header[8..]) != width || BitConverter.ToInt32(header[12..]) != height)
                return null;
            var size = new Vector2(BitConverter.ToSingle(header[16..]), BitConverter.ToSingle(header[20..]));
            if (!(size.X > 0f && size.Y > 0f))
                return null;
            var pixels = new byte[width * height * 4];
            file.ReadExactly(pixels);
            file.Close();
            // Marked as used, so that it is among the last to go when the store is full.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return (pixels, size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A stored picture could not be read, so it is drawn again: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps the pixels for the next start; a failure to write only costs that start the drawing.</summary>
    public void Save(string svg, int width, int height, byte[] pixels, Vector2 svgSize)
    {
        string path = PathOf(svg, width, height);
        string part = path + ".part";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = File.Create(part))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BitConverter.TryWriteBytes(header, Magic);
                BitConverter.TryWriteBytes(header[4..], Version);
                BitConverter.TryWriteBytes(header[8..], width);
                BitConverter.TryWriteBytes(header[12..], height);
                BitConverter.TryWriteBytes(header[16..], svgSize.X);
                BitConverter.TryWriteBytes(header[20..], svgSize.Y);
                file.Write(header);
                file.Write(pixels);
            }
            File.Move(part, path, overwrite: true);
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A drawn picture could not be kept for the next start: {e.Message}");
        }
    }

    private void Prune()
    {
        long kept = 0;
        foreach (var file in new DirectoryInfo(folder).GetFiles("*.px").OrderByDescending(f => f.LastWriteTimeUtc))
        {
            kept += file.Length;
            if (kept > MaxBytes)
                file.Delete();
        }
    }

    private static readonly string Drawer = typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version?.ToString() ?? "";

    private string PathOf(string svg, int width, int height)
    {
        string hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Drawer + "\n" + svg)), 0, 16);
        return Path.Combine(folder, FormattableString.Invariant($"{hash}-{width}x{height}.px"));
    }
}
