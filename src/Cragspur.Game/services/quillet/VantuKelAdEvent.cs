namespace Cragspur.Game;

/// <summary>What happened to a full-screen advert, as the mediation's replies code it.</summary>
public enum VantuKelAdEvent
{
    AdError = -1,
    AdOpened = 1001,
    AdClosed = 1002,
    AdLoaded = 1003,
    AdLoadFail = 1004,
    AdOpenFail = 1005,
    AdOpening = 1006,
    AdReward = 2001,
    AdPayRevenue = 2002,
}
