namespace Cragspur.Game;

/// <summary>One scene of the preview list: its name, its scene file's path and whether it is in use.</summary>
public sealed class LevelPreviewItem
{
    public const string SceneFileExtension = ".scene";

    public string name = string.Empty;
    public string path = string.Empty;
    public bool inUse;

    /// <summary>An item for a scene file path: named after the part behind the last "/" without the scene-file extension.</summary>
    public static LevelPreviewItem FromPath(string path)
    {
        string file = path[(path.LastIndexOf('/') + 1)..];
        if (file.EndsWith(SceneFileExtension, StringComparison.Ordinal))
            file = file[..^SceneFileExtension.Length];
        return new LevelPreviewItem { path = path, name = file, inUse = false };
    }
}
