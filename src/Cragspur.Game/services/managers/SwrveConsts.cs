/*
 * Holds the fixed texts that SwrveAgent turns into event names, preference keys and parameter
 * values, together with two enums. Names with an area and an action can be sent as they stand,
 * while the K_ texts are suffixes for the formatted EVENT_NAME_PREFIX. The first-time suffixes and
 * the properties texts also become preference keys, so they are tied to data already saved on a
 * device. The zone ids serve as switch cases in SwrveAgent, which requires them to be constants.
 */
namespace Cragspur.Game;

/// <summary>The vocabulary of the named events: an area, a dot and an action.</summary>
public static class SwrveConsts
{
    /// <summary>
    /// The {0} takes the code from SwrveAgent.GetEventCode, and the closing dot lets a suffix
    /// follow directly. The text goes through string.Format, so any literal brace added here would
    /// have to be doubled.
    /// </summary>
    public const string EVENT_NAME_PREFIX = "event.{0}.";
    /// <summary>
    /// From here to totalEndlessEnter the values are bare suffixes without a leading dot, because
    /// the prefix already ends in one.
    /// </summary>
    public const string K_EVENT_CLICK_EVENT_ICON = "clickEventIcon";
    public const string K_EVENT_SHOW_EVENT_ICON = "showEventIcon";
    public const string K_EVENT_EQUIP_KEY_CHARACTER = "equipKeyCharacter";
    public const string K_EVENT_COLLECTION = "collection";
    public const string K_EVENT_GET_REWARD = "getReward";
    public const string K_EVENT_CLICK_EVENT_GO = "clickEventGo";
    public const string K_EVENT_CLICK_EVENT_PEAK = "clickEventPeak";
    public const string K_EVENT_PICK_ITEM = "pickItem";
    /// <summary>
    /// This suffix and the next are also part of the stored first-time flags. If the text changes,
    /// the old flags are no longer found, and the event goes out once more for levels already
    /// recorded.
    /// </summary>
    public const string K_EVENT_FIRST_ENTER = "firstEnter";
    public const string K_EVENT_FIRST_COMPLETE = "firstComplete";
    public const string K_EVENT_TOTAL_ENTER = "totalEnter";
    public const string K_EVENT_TOTAL_COMPLETE = "totalComplete";
    public const string K_EVENT_TOTAL_ENDLESS_ENTER = "totalEndlessEnter";

    /// <summary>
    /// StartupInfo appends a dot and the version, so the name sent is longer than this text;
    /// LEVEL_PROGRESS is extended by the level name in the same way.
    /// </summary>
    public const string GAME_STARTUP = "game.startup";
    public const string LEVEL_FIRST_ENTER = "level.firstEnter";
    /// <summary>
    /// FirstCompleteLevel sends this name and FirstCompleteLevelWithStars sends one of the star
    /// names, so a caller that wants both events makes both calls.
    /// </summary>
    public const string LEVEL_FIRST_COMPLETE = "level.firstComplete";
    public const string LEVEL_FIRST_COMPLETE_STAR1 = "level.firstCompleteStar1";
    public const string LEVEL_FIRST_COMPLETE_STAR2 = "level.firstCompleteStar2";
    public const string LEVEL_FIRST_COMPLETE_STAR3 = "level.firstCompleteStar3";
    public const string ZONE_FIRST_PASS = "zone.firstPass";
    /// <summary>
    /// The numbered names carry the completed-level count and not the zone id, so the digit is all
    /// that tells their zones apart.
    /// </summary>
    public const string ZONE_FIRST_PASS1 = "zone.firstPass1";
    public const string ZONE_FIRST_PASS2 = "zone.firstPass2";
    public const string ZONE_FIRST_PASS3 = "zone.firstPass3";
    public const string ZONE_FIRST_PASS4 = "zone.firstPass4";
    public const string ZONE_FIRST_PASS5 = "zone.firstPass5";
    public const string IG_USE_GADGET = "ig.useGadget";
    public const string VIDEO_CLICK = "video.click";
    public const string VIDEO_SHOW = "video.show";
    public const string VIDEO_FINISH = "video.finish";
    public const string INTERSTITIAL_SHOW = "interstitial.show";
    public const string COIN_BUY = "coin.buy";
    /// <summary>
    /// The name is the same for all steps, and the step id travels in the parameter. The
    /// underscores leave it with one dot, between area and action.
    /// </summary>
    public const string TUTORIAL = "tutorial.1_3_0";
    public const string EVENT_SPRING_FESTIVAL = "event.springFestival";
    public const string LEVEL_TOTAL_PLAY_TIME = "level.totalPlayTime";
    public const string LEVEL_ENDLESS_LAST_SUB_LEVEL = "level.endless.lastSubLevel";
    public const string LEVEL_ENDLESS_PASSED_SUB_LEVELS = "level.endless.passedSubLevels";
    public const string LEVEL_ENDLESS_DEAD_WITH_ADS = "level.endless.deadWithAds";
    public const string LEVEL_ENDLESS_DEAD_WITHOUT_ADS = "level.endless.deadWithoutAds";
    public const string LEVEL_ENDLESS_SHOW_SOS = "level.endless.showSOS";
    public const string LEVEL_ENDLESS_CLICK_SOS = "level.endless.clickSOS";
    /// <summary>
    /// A parameter value, not an event name: it fills the name parameter of the advert events when
    /// the caller has none.
    /// </summary>
    public const string AD_DEFAULT = "DefaultPosition";
    public const string ZONE_ID_1 = "1001";
    /// <summary>
    /// This id and the next three are matched as exact text in FirstPassZone. They must differ from
    /// one another, since a repeated case would not compile.
    /// </summary>
    public const string ZONE_ID_2 = "1002";
    public const string ZONE_ID_3 = "1003";
    public const string ZONE_ID_4 = "1004";
    public const string ZONE_ID_5 = "1005";
    /// <summary>
    /// These five spell out in full what GetEventKey builds for the code summer. They do not follow
    /// a change to the prefix or the suffixes.
    /// </summary>
    public const string EVENT_SUMMER_CLICK_EVENT_ICON = "event.summer.clickEventIcon";
    public const string EVENT_SUMMER_SHOW_EVENT_ICON = "event.summer.showEventIcon";
    public const string EVENT_SUMMER_EQUIP_KEY_CHARACTER = "event.summer.equipKeyCharacter";
    public const string EVENT_SUMMER_COLLECTION = "event.summer.collection";
    public const string EVENT_SUMMER_GET_REWARD = "event.summer.getReward";
    public const string LEVEL_PROGRESS = "level.progress";
    public const string LEVEL_ENTER = "level.enter";
    public const string LEVEL_COMPLETE = "level.complete";
    /// <summary>
    /// The two AD_ names get their name parameter from VideoTypeName, whereas video.show,
    /// video.click and video.finish take it from the caller.
    /// </summary>
    public const string VIDEO_AD_ICON = "video.AD_icon";
    public const string VIDEO_AD_CLICK = "video.AD_click";

    public const string BEHAVIOR_SHOP_ADD_COIN = "behavior.shop.AddCoin";
    public const string BEHAVIOR_SHOP_CART_BUTTON = "behavior.shop.CartButton";
    public const string BEHAVIOR_SHOP_LACK_COINS = "behavior.shop.LackCoins";
    public const string BEHAVIOR_SHOP_LACK_COINS_SHOW = "behavior.shop.LackCoinsShow";
    public const string BEHAVIOR_SHOP_LACK_COINS_ENDLESS = "behavior.shop.LackCoinsEndless";
    public const string BEHAVIOR_SHOP_LACK_COINS_CLOSE = "behavior.shop.LackCoinsClose";
    public const string BEHAVIOR_CONTRIBUTION_ICON = "behavior.contribution.Icon";
    public const string BEHAVIOR_CONTRIBUTION_I = "behavior.contribution.i";
    public const string BEHAVIOR_CONTRIBUTION_CLICK = "behavior.contribution.Click";
    public const string BEHAVIOR_CONTRIBUTION_SKIP = "behavior.contribution.Skip";
    public const string BEHAVIOR_CONTRIBUTION_CONFIRM = "behavior.contribution.Confirm";
    public const string BEHAVIOR_CONTRIBUTION_CANCEL = "behavior.contribution.Cancel";
    public const string BEHAVIOR_MAIN_PAGE_COMMUNITY = "behavior.mainPage.Community";
    public const string BEHAVIOR_MAIN_PAGE_MISSION = "behavior.mainPage.Mission";
    public const string BEHAVIOR_MAIN_PAGE_SET_UP = "behavior.mainPage.SetUp";
    public const string BEHAVIOR_MAIN_PAGE_LANGUAGE = "behavior.mainPage.Language";
    public const string BEHAVIOR_MAIN_PAGE_CONTACT_US = "behavior.mainPage.ContactUs";
    public const string BEHAVIOR_MAIN_PAGE_PRODUCTION_TEAM = "behavior.mainPage.ProductionTeam";
    public const string BEHAVIOR_MAIN_PAGE_LOW_POWER_ON = "behavior.mainPage.LowPowerOn";
    public const string BEHAVIOR_MAIN_PAGE_LOW_POWER_OFF = "behavior.mainPage.LowPowerOff";
    public const string BEHAVIOR_MAIN_PAGE_LEADERBOARD = "behavior.mainPage.Leaderboard";
    public const string BEHAVIOR_MAIN_PAGE_VOLUME_OFF = "behavior.mainPage.VolumeOff";
    public const string BEHAVIOR_MAIN_PAGE_VOLUME_ON = "behavior.mainPage.VolumeOn";
    public const string BEHAVIOR_MAIN_PAGE_SFX_OFF = "behavior.mainPage.SfxOff";
    public const string BEHAVIOR_MAIN_PAGE_SFX_ON = "behavior.mainPage.SfxOn";
    public const string BEHAVIOR_PROP_I = "behavior.prop.i";
    public const string BEHAVIOR_IN_GAME_PAUSE = "behavior.inGame.Pause";
    public const string BEHAVIOR_IN_GAME_PAUSE_LEVEL = "behavior.inGame.PauseLevel";
    public const string BEHAVIOR_IN_GAME_PAUSE_RETRY = "behavior.inGame.PauseRetry";
    public const string BEHAVIOR_IN_GAME_PAUSE_BACK = "behavior.inGame.PauseBack";
    public const string BEHAVIOR_IN_GAME_PAUSE_SETUP = "behavior.inGame.PauseSetup";
    public const string BEHAVIOR_IN_GAME_VOLUME_OFF = "behavior.inGame.VolumeOff";
    public const string BEHAVIOR_IN_GAME_VOLUME_ON = "behavior.inGame.VolumeOn";
    public const string BEHAVIOR_IN_GAME_SFX_OFF = "behavior.inGame.SfxOff";
    public const string BEHAVIOR_IN_GAME_SFX_ON = "behavior.inGame.SfxOn";
    public const string BEHAVIOR_SETTLEMENT_SHOW = "behavior.settlement.Show";
    public const string BEHAVIOR_SETTLEMENT_SKIP = "behavior.settlement.Skip";
    public const string BEHAVIOR_SETTLEMENT_MAP = "behavior.settlement.Map";
    public const string BEHAVIOR_SETTLEMENT_RETRY = "behavior.settlement.Retry";
    public const string BEHAVIOR_SETTLEMENT_NEXT = "behavior.settlement.Next";
    public const string BEHAVIOR_SETTLEMENT_NEW_ZONE = "behavior.settlement.NewZone";
    public const string BEHAVIOR_SETTLEMENT_EXPLORE = "behavior.settlement.Explore";
    public const string BEHAVIOR_SHARE_SHOW = "behavior.share.Show";
    public const string BEHAVIOR_SHARE_CLICK = "behavior.share.Click";
    public const string BEHAVIOR_SHARE_CANCEL = "behavior.share.Cancel";
    public const string LEVEL_TIME_LIMITE_PLAY_TIME = "level.timeLimitePlayTime";
    public const string BEHAVIOR_SIGN_IN_SHOW = "behavior.signIn.Show";
    public const string BEHAVIOR_SIGN_IN_CLICK = "behavior.signIn.Click";
    public const string BEHAVIOR_LOGINAWARD_SHOW = "behavior.loginaward.Show";
    public const string BEHAVIOR_LOGINAWARD_SUCCESS = "behavior.loginaward.Success";

    /// <summary>
    /// SetPropertyCount sends and stores the total under the same text. A changed text finds no
    /// stored total and starts from 0, so the first total sent under it by a single step is 1.
    /// </summary>
    public const string PROPERTIES_AD_VIDEO = "properties.ADvideo";
    public const string PROPERTIES_AD_INTERSTITIAL = "properties.ADInterstitial";
    /// <summary>
    /// Used with a dot and the level code appended, as in properties.levelEnter.L1, which gives
    /// each level its own counter.
    /// </summary>
    public const string PROPERTIES_LEVEL_ENTER = "properties.levelEnter";
    public const string PROPERTIES_LEVEL_ENDLESS = "properties.levelendless";
    public const string PROPERTIES_LEVEL_EVENT = "properties.levelevent";
    public const string PROPERTIES_LEVEL_VICTIM = "properties.levelVictim";
}

/// <summary>The advert button kinds of the video button events; 7 has no row and sends nothing.</summary>
public enum AnalyticeVideoType
{
    /// <summary>
    /// The numbers are written out, so reordering members does not change them. A new member also
    /// needs a label in SwrveAgent.VideoTypeName, or its button events are not sent.
    /// </summary>
    MissionGet = 1,
    MissionReplace = 2,
    Resurrected = 3,
    GadgetPush = 4,
    DoubleCoins = 5,
    GadgetFree = 6,
    /// <summary>
    /// Without the explicit 8 this member would take the value 7.
    /// </summary>
    SignIn = 8,
}

/// <summary>Where coins came from.</summary>
public enum GetCoinReason
{
    /// <summary>
    /// As the zero value, this is what a GetCoinReason field holds until it is set.
    /// </summary>
    Unknown = 0,
    DailyBonus = 1,
    MissionRewards = 2,
    CommunityRewards = 3,
    AdvertRewards = 4,
    EventRewards = 5,
    /// <summary>
    /// No member has the value 6, so a cast from 6 succeeds but gives a value without a name.
    /// </summary>
    NormalLevel = 7,
    EndlessLevel = 8,
}
