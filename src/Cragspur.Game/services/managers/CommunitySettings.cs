namespace Cragspur.Game;

/// <summary>The game's registration with the community service, loaded from "Vantu/CommunitySettings"; never logged.</summary>
public sealed class CommunitySettings
{
    public const string ResourcePath = "Vantu/CommunitySettings";

    public string AppKey = string.Empty;
    public string AppSecret = string.Empty;

    public static CommunitySettings Load() => Resources.Load<CommunitySettings>(ResourcePath) ?? new CommunitySettings();
}
