namespace Cragspur.Game;

/// <summary>
/// One shared full-screen advert of a format: load, loaded check and show go to the native side, and its replies
/// come back as events. The native side owns whether an advert is loaded.
/// </summary>
public abstract class VantuKelFullscreenAd
{
    public string adPlacement = string.Empty;
    public string customData = string.Empty;
    public bool autoDelayIfLoadFail;

    public event Action<VantuKelFullscreenAd>? OnAdLoadedEvent;
    public event Action<VantuKelFullscreenAd, VantuKelAdError?>? OnAdLoadFailedEvent;
    public event Action<VantuKelFullscreenAd>? OnAdOpeningEvent;
    public event Action<VantuKelFullscreenAd>? OnAdOpenedEvent;
    public event Action<VantuKelFullscreenAd, VantuKelAdError?>? OnAdOpenFailedEvent;
    public event Action<VantuKelFullscreenAd>? OnAdClosedEvent;
    public event Action<VantuKelFullscreenAd, VantuKelAdValue?>? OnAdPayRevenueEvent;

    protected abstract string LoadMethod { get; }

    protected abstract string LoadedMethod { get; }

    protected abstract string ShowMethod { get; }

    public void LoadAd() => VantuKelNative.Call(VantuKelNative.Quillet, LoadMethod, NativeBridge.CurrentActivity, RequestJson());

    public bool IsLoaded() => VantuKelNative.Ask(false, VantuKelNative.Quillet, LoadedMethod);

    public void ShowAd() => ShowAd(string.Empty, string.Empty);

    public void ShowAd(string placement) => ShowAd(placement, string.Empty);

    /// <summary>Shows the advert; a loaded one raises its opening at once, through the same path as a native opening.</summary>
    public void ShowAd(string placement, string data)
    {
        adPlacement = placement ?? string.Empty;
        customData = data ?? string.Empty;
        if (IsLoaded())
            Dispatch(VantuKelAdEvent.AdOpening, null, null);
        VantuKelNative.Call(VantuKelNative.Quillet, ShowMethod, NativeBridge.CurrentActivity, RequestJson());
    }

    /// <summary>{"adPlacement", "customData", "autoDelayIfLoadFail", "payRevenueEventCount"}.</summary>
    public string RequestJson() => VantuJSONObject.Serialize(new OrderedDictionary<string, object?>
    {
        ["adPlacement"] = adPlacement,
        ["customData"] = customData,
        ["autoDelayIfLoadFail"] = autoDelayIfLoadFail,
        ["payRevenueEventCount"] = OnAdPayRevenueEvent?.GetInvocationList().Length ?? 0,
    });

    /// <summary>A reply of this format: the game is paused or resumed first, then the event is raised.</summary>
    internal void Dispatch(VantuKelAdEvent adEvent, VantuKelAdError? error, VantuKelAdValue? value)
    {
        VantuKelQuilletCallback.HandleFullscreenAdLifecycle(adEvent);
        switch (adEvent)
        {
            case VantuKelAdEvent.AdOpened:
                OnAdOpenedEvent?.Invoke(this);
                break;
            case VantuKelAdEvent.AdClosed:
                OnAdClosedEvent?.Invoke(this);
                break;
            case VantuKelAdEvent.AdLoaded:
                OnAdLoadedEvent?.Invoke(this);
                break;
            case VantuKelAdEvent.AdLoadFail:
                OnAdLoadFailedEvent?.Invoke(this, error);
                break;
            case VantuKelAdEvent.AdOpenFail:
                OnAdOpenFailedEvent?.Invoke(this, error);
                break;
            case VantuKelAdEvent.AdOpening:
                OnAdOpeningEvent?.Invoke(this);
                break;
            case VantuKelAdEvent.AdPayRevenue:
                OnAdPayRevenueEvent?.Invoke(this, value);
                break;
            case VantuKelAdEvent.AdReward:
                OnReward();
                break;
        }
    }

    private protected virtual void OnReward()
    {
    }

    /// <summary>The shared objects of the run, one per format.</summary>
    private protected sealed class Shared : RuntimeSystem
    {
        public VantuKelAppOpenAd? AppOpen;
        public VantuKelInterstitialAd? Interstitial;
        public VantuKelRewardAd? Rewarded;
    }

    private protected static Shared Ads => Runtime.Current.GetSystem<Shared>();
}

/// <summary>The app-open advert.</summary>
public sealed class VantuKelAppOpenAd : VantuKelFullscreenAd
{
    public static VantuKelAppOpenAd Instance => Ads.AppOpen ??= new VantuKelAppOpenAd();

    protected override string LoadMethod => "loadAppOpenAd";

    protected override string LoadedMethod => "isAppOpenAdLoaded";

    protected override string ShowMethod => "showAppOpenAd";
}

/// <summary>The interstitial advert.</summary>
public sealed class VantuKelInterstitialAd : VantuKelFullscreenAd
{
    public static VantuKelInterstitialAd Instance => Ads.Interstitial ??= new VantuKelInterstitialAd();

    protected override string LoadMethod => "loadInterstitialAdV2";

    protected override string LoadedMethod => "isInterstitialAdLoadedV2";

    protected override string ShowMethod => "showInterstitialAdV2";
}

/// <summary>The rewarded advert; it also reports when its reward was earned.</summary>
public sealed class VantuKelRewardAd : VantuKelFullscreenAd
{
    public static VantuKelRewardAd Instance => Ads.Rewarded ??= new VantuKelRewardAd();

    public event Action<VantuKelFullscreenAd>? OnAdEarnedEvent;

    protected override string LoadMethod => "loadRewardAdV2";

    protected override string LoadedMethod => "isRewardedAdLoadedV2";

    protected override string ShowMethod => "showRewardAdV2";

    private protected override void OnReward() => OnAdEarnedEvent?.Invoke(this);
}
