namespace Cragspur.Game;

/// <summary>The advert mediation's registration, per platform; loaded from "Vantu/VantuAdSettings".</summary>
public sealed class VantuAdSettings
{
    public const string ResourcePath = "Vantu/VantuAdSettings";

    public VantuAdPlatformSettings Android = new();
    public VantuAdPlatformSettings IOS = new();
}

/// <summary>One platform's advert registration.</summary>
public sealed class VantuAdPlatformSettings
{
    public string AppKey = string.Empty;
    public string AdmobAppID = string.Empty;
    public string BundleID = string.Empty;
}
