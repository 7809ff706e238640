namespace Cragspur.LocalServices;

/// <summary>
/// This machine's stand-in for the phone's native services. Installed on a runtime, it answers the game's native
/// calls and web requests itself and keeps its state under "services/" in the home folder. Nothing leaves the machine.
/// </summary>
public static class LocalServiceHost
{
    /// <summary>Installs the stand-in on a runtime: native calls and web requests are served from then on.</summary>
    public static StandIn Install(Runtime runtime)
    {
        var standIn = runtime.GetSystem<StandIn>();
        runtime.GetSystem<NativeBridge>().Transport = standIn;
        runtime.GetSystem<WebRequests>().Handler = standIn;
        return standIn;
    }
}
