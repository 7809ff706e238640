namespace Cragspur.Engine.Platform;

/// <summary>Serves the game's web requests; a host installs one on <see cref="WebRequests"/>.</summary>
public interface IWebRequestHandler
{
    /// <summary>Starts serving a request: complete it now, or later from the host's own frame stage.</summary>
    void Begin(WebRequest request);
}
