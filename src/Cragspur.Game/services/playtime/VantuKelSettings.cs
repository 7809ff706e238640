namespace Cragspur.Game;

/// <summary>One platform's services registration.</summary>
public sealed class VantuKelSettingsData
{
    public bool _isEnabled = true;
    public bool _autoLoad = true;
    public string _appKey = string.Empty;
    public string _regionCode = string.Empty;
}

/// <summary>
/// The services' registration, loaded from the resource "VantuKelSettings" (an empty one when it is missing): the
/// app key and region code, and whether the play-time-limit module starts by itself.
/// </summary>
public sealed class VantuKelSettings
{
    public const string ResourcePath = "VantuKelSettings";

    public bool _isEnableLog;
    public bool _isEnableDebugMode;
    public string _iosVersion = string.Empty;
    public VantuKelSettingsData? _android;
    public VantuKelSettingsData? _ios;

    /// <summary>The settings asset, or an empty one.</summary>
    public static VantuKelSettings Load() => Resources.Load<VantuKelSettings>(ResourcePath) ?? new VantuKelSettings();

    private VantuKelSettingsData? Active => VantuKelNative.IsAndroidBridge ? _android : _ios;

    public bool IsEnabled => Active?._isEnabled ?? false;

    public bool AutoLoad => Active?._autoLoad ?? false;

    public string AppKey => Active?._appKey ?? string.Empty;

    public string RegionCode => Active?._regionCode ?? string.Empty;
}
