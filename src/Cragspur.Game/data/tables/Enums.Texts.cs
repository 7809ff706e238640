namespace Cragspur.Game;

/// <summary>How the dialogue panel shows a line.</summary>
public enum DialogType
{
    Auto = 0,
    Manual = 1,
    NoBackGround = 2,
    NoBgWithButton = 3,
}

/// <summary>
/// Features that stay locked until a tutorial step is finished. <see cref="GadgetCoolant"/> and <see cref="Mission"/>
/// share a value, so a step that lists one gates the other.
/// </summary>
public enum TutorialUnlockFeature
{
    ForceGuideEnd = 0,
    DailyLogin = 1,
    News = 2,
    Gadget = 3,
    GadgetRadar = 900001,
    GadgetInflatingZorbBall = 900004,
    GadgetHazardRepulsorUnit = 900003,
    GadgetThrusterPack = 900002,
    GadgetExtraGripHook = 900005,
    Mission = 900006,
    MissionShow = 900007,
    Shop = 900008,
    ShopGift = 900009,
    ShopCharacter = 900010,
    ShopHelicopter = 900011,
    ShopCoinPage = 900012,
    ShopGadgetPage = 900013,
    AdPush = 900014,
    AdVideo = 900015,
    AdInterstitial = 900016,
    GadgetCoolant = 900006,
}

/// <summary>The named real-time timers; a running timer is keyed by the member's name.</summary>
public enum TimerType
{
    Default = 0,
    MissionRefill = 1,
    MissionReplace = 2,
    MissionReload = 3,
    Resurrect = 4,
    GadgetPush = 5,
    DailyBonus = 6,
    DoubleCoin = 7,
    Interstitial = 8,
    GadgetByAD = 9,
    GameLevelLimit = 10,
    EndlessGadget = 11,
}
