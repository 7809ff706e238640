using Cragspur.Engine.Routines;

namespace Cragspur.Engine.Platform;

/// <summary>
/// One HTTP GET. A routine waits for it by yielding it; it ends with a response, a network error or its time-out.
/// Whoever serves it (the host's handler) completes it with <see cref="Respond"/> or <see cref="Fail"/>.
/// </summary>
public sealed class WebRequest : IPending
{
    internal WebRequest(string url, float timeoutSeconds, double startedAt)
    {
        Url = url;
        TimeoutSeconds = timeoutSeconds;
        StartedAt = startedAt;
    }

    public string Url { get; }

    public float TimeoutSeconds { get; }

    internal double StartedAt { get; }

    public bool IsDone { get; private set; }

    /// <summary>No answer came: no network, a refused connection or the time-out.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>An answer came with an error status (400 or above).</summary>
    public bool IsHttpError => IsDone && !IsNetworkError && ResponseCode >= 400;

    public long ResponseCode { get; private set; }

    public string Text { get; private set; } = string.Empty;

    public string? Error { get; private set; }

    public void Respond(long code, string text)
    {
        if (IsDone)
            return;
        ResponseCode = code;
        Text = text ?? string.Empty;
        Error = code >= 400 ? $"HTTP {code}" : null;
        IsDone = true;
    }

    public void Fail(string error)
    {
        if (IsDone)
            return;
        IsNetworkError = true;
        Error = error;
        IsDone = true;
    }
}
