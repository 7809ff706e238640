namespace Cragspur.Assets;

/// <summary>
/// Everything designers make, registered with a runtime: scenes by name and templates by resource path. The
/// executable and the harness call it once for each start of the game.
/// </summary>
public static class Content
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        MeshSettings.MeshSettingsContent.Register(runtime);
    }
}
