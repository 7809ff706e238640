namespace Cragspur.Game;

/// <summary>What an advert is asked for; the member's name is also the placement sent with it.</summary>
public enum AdType
{
    Resurrect = 0,
    CoinsMultiplied = 1,
    CoinsAdded = 2,
    Interstitial = 3,
    MissionRefresh = 4,
    GadgetAdd = 5,
    GadgetFree = 6,
    MissionGet = 7,
    SignIn = 8,
    EndlessGadget = 9,
}

/// <summary>How an advert request ended, as its requester hears it.</summary>
public enum AdResult
{
    Watched = 0,
    Skipped = 1,
    FailedAdAlreadyPlaying = 2,
    FailedNoAdsAvailable = 3,
    FailedNoInternet = 4,
    FailedServerResponseFailed = 5,
    FailedPlacementLimitReached = 6,
    FailedInterstitialAdsNotReady = 7,
    FailedUnknownReason = 8,
}
