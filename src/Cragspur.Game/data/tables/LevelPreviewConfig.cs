namespace Cragspur.Game;

/// <summary>The level scenes the testers' preview list offers, in order.</summary>
public sealed class LevelPreviewConfig
{
    /// <summary>Authoring data: whether the list is kept up to date from <see cref="searchPath"/>.</summary>
    public bool previewEnabled;

    public List<string> searchPath = new();
    public List<string> scenePathList = new();
    public List<LevelPreviewItem> items = new();
}
