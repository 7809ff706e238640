using Cragspur.Desktop;

namespace Cragspur;

/// <summary>The desktop game: opens the window and starts the "Loader" scene.</summary>
public static class Program
{
    public static int Main()
    {
        StartupProfile.Start(DataFolders.ResolveHome());
        var options = new DesktopOptions
        {
            // The phone's code paths for services and input are the ones this build exercises.
            Platform = RuntimePlatform.Android,
            Audio = runtime => new Desktop.Audio.DeviceAudioOutput(),
        };
        return DesktopHost.Run(GameStartup.Install, options);
    }
}
