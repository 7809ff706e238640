using System.Globalization;
using System.Text;

namespace Cragspur.Engine.Storage;

/// <summary>
/// Writes the engine log to a file of bounded size: when the file would pass <see cref="MaxBytes"/> it becomes
/// "<c>name.1</c>" (replacing the older one) and a fresh file starts. Safe from any thread. Each line is handed to the
/// system as it is written, so a crash loses nothing that was logged; disposing flushes and detaches.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly object _gate = new();
    private StreamWriter? _writer;
    private long _bytes;
    private bool _attached;
    private bool _disposed;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = Math.Max(1, maxBytes);
    }

    public string Path { get; }

    public string OldPath => Path + ".1";

    public long MaxBytes { get; }

    /// <summary>Starts receiving <see cref="Log.Written"/>.</summary>
    public FileLogSink Attach()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_attached)
                return this;
            _attached = true;
        }
        Log.Written += Write;
        return this;
    }

    public void Write(LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{entry.Utc:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {Label(entry.Level)} {entry.Message}\n");
        int size = Encoding.UTF8.GetByteCount(line);
        lock (_gate)
        {
            if (_disposed)
                return;
            try
            {
                var writer = _writer ?? Open();
                if (_bytes > 0 && _bytes + size > MaxBytes)
                    writer = Roll();
                writer.Write(line);
                _bytes += size;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Logging the failure would come straight back here; the sink stays quiet and tries again next line.
                _writer?.Dispose();
                _writer = null;
            }
        }
    }

    public void Flush()
    {
        lock (_gate)
            _writer?.Flush();
    }

    public void Dispose()
    {
        if (_attached)
            Log.Written -= Write;
        lock (_gate)
        {
            _disposed = true;
            _writer?.Dispose();
            _writer = null;
        }
    }

    private StreamWriter Open()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _bytes = stream.Length;
        _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        return _writer;
    }

    private StreamWriter Roll()
    {
        _writer?.Dispose();
        _writer = null;
        File.Move(Path, OldPath, overwrite: true);
        return Open();
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
