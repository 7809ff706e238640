using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Asks a server for the current Unix time over HTTP and keeps the answer in seconds. Nothing in the game reads it;
/// daily resets and cooldowns run on the device clock. Without a host, which is the default, it asks nobody.
/// </summary>
public sealed class NetworkManager : Component
{
    /// <summary>The endpoint's path on the service host.</summary>
    public const string TIME_SERVER_PATH = "/sgs/getUnixTime";

    private const string ServerTimeKey = "server_time";
    private const float RequestTimeoutSeconds = 10f;

    /// <summary>The service host, such as "time.example.org"; empty means no request is ever made.</summary>
    public string m_ServiceHost = string.Empty;

    /// <summary>The last server time received, Unix seconds; 0 until a reply arrives.</summary>
    public long m_lastTimeInSeconds;

    /// <summary>The address asked, or the empty text without a host.</summary>
    public string TIME_SERVER_URL => m_ServiceHost.Length == 0 ? string.Empty : "http://" + m_ServiceHost + TIME_SERVER_PATH;

    protected override void OnCreated() => GetTime();

    public bool Init()
    {
        GetTime();
        return true;
    }

    public void GetTime()
    {
        if (TIME_SERVER_URL.Length == 0)
            return;
        StartRoutine(AsyncGetTime());
    }

    private IEnumerator AsyncGetTime()
    {
        var request = WebRequests.Get(TIME_SERVER_URL, RequestTimeoutSeconds);
        yield return request;
        bool failed = request.IsNetworkError || request.IsHttpError;
        if (failed)
            Log.Error("NetworkManager get time error: " + request.Error);
        // A failed fetch reads as no time at all.
        string text = failed ? string.Empty : request.Text;
        long seconds;
        try
        {
            seconds = ParseTime(text);
        }
        catch (FormatException)
        {
            Log.Warning("NetworkManager: the server time in the reply is not a whole number; the last time stays.");
            yield break;
        }
        catch (OverflowException)
        {
            Log.Warning("NetworkManager: the server time in the reply is out of range; the last time stays.");
            yield break;
        }
        m_lastTimeInSeconds = seconds;
        Log.Info("vantu ================================= " + text);
    }

    /// <summary>The number after the first "server_time" key of a reply; 0 when there is none.</summary>
    public static long ParseTime(string text)
    {
        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split(':');
            if (parts.Length >= 2 && parts[0].Contains(ServerTimeKey, StringComparison.Ordinal))
                return long.Parse(parts[1].Trim('}'), NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        return 0;
    }
}
