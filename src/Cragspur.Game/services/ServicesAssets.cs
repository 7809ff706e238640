namespace Cragspur.Game;

/// <summary>
/// The services' settings assets: the advert mediation's registration ("Vantu/VantuAdSettings"), the services'
/// registration and play-time-limit switches ("VantuKelSettings") and the community credentials
/// ("Vantu/CommunitySettings"). Without them start-up silently skips adverts and parameters. Their keys are the
/// product's registration; none is built into the code, and none is written to the log.
/// </summary>
public static class ServicesAssets
{
    /// <summary>The product's registration with the services; every text is empty where there is none.</summary>
    public sealed record Registration(string AppKey = "", string RegionCode = "", string AdAppKey = "", string CommunityAppKey = "", string CommunityAppSecret = "");

    public static void Register(Runtime runtime, Registration? registration = null)
    {
        var r = registration ?? new Registration();
        runtime.Resources.Register(VantuAdSettings.ResourcePath, () => new VantuAdSettings
        {
            Android = new VantuAdPlatformSettings { AppKey = r.AdAppKey },
            IOS = new VantuAdPlatformSettings { AppKey = r.AdAppKey },
        });
        // The play-time limits start with the services' manager, never by themselves.
        runtime.Resources.Register(VantuKelSettings.ResourcePath, () => new VantuKelSettings
        {
            _android = new VantuKelSettingsData { _appKey = r.AppKey, _regionCode = r.RegionCode, _autoLoad = false },
            _ios = new VantuKelSettingsData { _appKey = r.AppKey, _regionCode = r.RegionCode, _autoLoad = false },
        });
        runtime.Resources.Register(CommunitySettings.ResourcePath, () => new CommunitySettings { AppKey = r.CommunityAppKey, AppSecret = r.CommunityAppSecret });
    }
}
