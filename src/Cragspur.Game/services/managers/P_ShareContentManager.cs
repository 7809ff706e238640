namespace Cragspur.Game;

/// <summary>
/// Clears old pictures from the persistent data folder once a run, at the first main-menu-ready event, and writes
/// the share pictures when <see cref="isUseIcon"/> is set.
/// </summary>
public sealed class P_ShareContentManager : Component
{
    public bool isUseIcon;
    public List<Func<byte[]>> highScoreTextures = new();
    public List<string> highScoreTexturesNames = ["1001.jpg", "1002.jpg"];

    private sealed class State : RuntimeSystem
    {
        public P_ShareContentManager? Instance;
        public bool HasInit;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static P_ShareContentManager? Instance => Shared.Instance;

    public static bool hasInit => Shared.HasInit;

    protected override void OnCreated()
    {
        Shared.Instance = this;
        GlobalEvents.OnMainMenuReady += OnMainMenuReady;
    }

    protected override void OnDestroyed() => GlobalEvents.OnMainMenuReady -= OnMainMenuReady;

    public void OnMainMenuReady()
    {
        var s = Shared;
        if (s.Instance != this || s.HasInit)
            return;
        s.HasInit = true;
        // A file that cannot be touched must not keep the other main-menu listeners from running.
        try
        {
            deleteImage(Application.PersistentDataPath);
            if (isUseIcon)
                initImageIcon();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The share pictures could not be prepared: " + e.Message);
        }
    }

    /// <summary>Deletes the top-level ".png" and ".jpg" files; the extension is compared exactly, so upper case stays.</summary>
    public void deleteImage(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
        {
            string extension = Path.GetExtension(file);
            if (extension == ".png" || extension == ".jpg")
                File.Delete(file);
        }
    }

    /// <summary>Writes each picture's encoded bytes under its name; the pictures come from the template as encoders.</summary>
    public void initImageIcon()
    {
        for (int i = 0; i < highScoreTexturesNames.Count && i < highScoreTextures.Count; i++)
            SafeFile.WriteAllBytes(Path.Combine(Application.PersistentDataPath, highScoreTexturesNames[i]), highScoreTextures[i]());
    }
}
