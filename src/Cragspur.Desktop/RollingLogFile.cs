using System.Globalization;
using System.Text;

namespace Cragspur.Desktop;

/// <summary>
/// Writes the engine log to a file that never grows past a limit: when the next line would pass it, the file becomes
/// <c>.1</c> (replacing the older one) and a new file starts. Lines are flushed as they come, so a crash keeps them.
/// </summary>
public sealed class RollingLogFile : IDisposable
{
    public const long DefaultLimitBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly string _path;
    private readonly long _limit;
    private FileStream? _stream;
    private bool _failed;

    public RollingLogFile(string path, long limitBytes = DefaultLimitBytes)
    {
        _path = path;
        _limit = limitBytes;
    }

    public string Path => _path;

    public void Write(LogEntry entry)
    {
        string level = entry.Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        var line = string.Create(CultureInfo.InvariantCulture, $"{entry.Utc:yyyy-MM-dd HH:mm:ss.fff} {level} {entry.Message}\n");
        WriteLine(line);
    }

    private void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (_gate)
        {
            if (_failed)
                return;
            try
            {
                _stream ??= Open();
                if (_stream.Length > 0 && _stream.Length + bytes.Length > _limit)
                {
                    _stream.Dispose();
                    File.Move(_path, _path + ".1", overwrite: true);
                    _stream = Open();
                }
                _stream.Write(bytes);
                _stream.Flush();
            }
            catch (IOException)
            {
                // A log that cannot be written must not take the game down; it stays silent from here on.
                _failed = true;
            }
            catch (UnauthorizedAccessException)
            {
                _failed = true;
            }
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path))!);
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return stream;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }
}
