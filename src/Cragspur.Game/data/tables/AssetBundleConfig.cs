namespace Cragspur.Game;

/// <summary>A description of downloadable asset groups; the game itself reads nothing of it.</summary>
public sealed class AssetBundleConfig
{
    /// <summary>Where groups are taken from.</summary>
    public enum LoadMode
    {
        Host = 0,
        Debug = 1,
        File = 2,
    }

    public string hostURL = string.Empty;
    public string debugHostURL = string.Empty;
    public LoadMode loadMode;
    public string extentionName = string.Empty;
    public AssetBundleConfigItem[]? assetBundles;

    public string[]? GetBunldeNames() => assetBundles is { Length: > 0 } ? assetBundles.Select(b => b.name).ToArray() : null;

    public AssetBundleConfigItem? GetAssetBundleConfig(string name) => assetBundles?.FirstOrDefault(b => b.name == name);
}

/// <summary>One asset group and the names of its assets.</summary>
public sealed class AssetBundleConfigItem
{
    public string name = string.Empty;
    public string groupId = string.Empty;
    public List<string>? assets;

    public bool Exists(string assetName) => assets is not null && assets.Contains(assetName);

    public bool AddAsset(string assetName)
    {
        assets ??= new();
        if (assets.Contains(assetName))
            return false;
        assets.Add(assetName);
        return true;
    }

    public bool RemoveAsset(string assetName) => assets is not null && assets.Remove(assetName);
}
