/*
 * Holds the texts under which LiveOpsManager looks up each parameter, first with the online
 * service and then in its table of defaults. Both lookups use the same constant, so a changed text
 * reaches the two together, but the remote value is found only while the text matches the
 * service's key. The suffix hints at the reading: switches become bools, while cool-downs, delays
 * and rounds become ints, with the free-gadget cool-down as the exception.
 */
namespace Cragspur.Game;

/// <summary>The keys of the online parameters. The double-coin switch's key ends in a blank, as it is on the wire.</summary>
public static class LiveOpsConsts
{
    public const string K_AD_MISSION_REPLACE_SWITCH = "ad_mission_replace_switch";
    public const string K_AD_MISSION_REPLACE_CD = "ad_mission_replace_cd";
    public const string K_AD_MISSION_RELOAD_SWITCH = "ad_mission_reload_switch";
    public const string K_AD_MISSION_RELOAD_CD = "ad_mission_reload_cd";
    public const string K_AD_MISSION_REFILL_CD = "ad_mission_refill_cd";
    public const string K_AD_RESURRECT_SWITCH = "ad_resurrect_switch";
    public const string K_AD_RESURRECT_CD = "ad_resurrect_cd";
    public const string K_AD_GADGET_PUSH_SWITCH = "ad_gadget_push_switch";
    public const string K_AD_GADGET_PUSH_CD = "ad_gadget_push_cd";
    public const string K_AD_DOUBLE_COIN_SWITCH = "ad_double_coin_switch ";
    public const string K_AD_DOUBLE_COIN_CD = "ad_double_coin_cd";
    public const string K_AD_INTERSTITIAL_SWITCH = "ad_interstitial_switch";
    public const string K_AD_INTERSTITIAL_ROUND = "ad_interstitial_round";
    public const string K_AD_INTERSTITIAL_CD = "ad_interstitial_cd";
    /// <summary>
    /// The manager reads this one into a whole number, unlike the SOS, gadget-push and tips times
    /// below, which are read as floats and may carry a fraction.
    /// </summary>
    public const string K_AD_INTERSTITIAL_DELAY = "ad_interstitial_delay";
    public const string K_DAILYLOGIN_BONUS_CD = "dailylogin_bonus_cd";
    public const string K_ENDLESS_SOS_TIME = "endless_sos_time";
    /// <summary>
    /// The text is shorter than the constant's name, so search for "death_push_time" when matching
    /// it to the service.
    /// </summary>
    public const string K_DEATH_GADGET_PUSH_TIME = "death_push_time";
    public const string K_QUICK_DEATH_SKIP_RESURRECT = "quick_death_skip_resurrect";
    public const string K_TUTORIAL_FALLING_INFO_TIME = "tutorial_falling_info_time";
    public const string K_COMMUNITY_SWITCH = "community_switch";
    public const string K_SHARE_SWITCH = "share_switch";
    public const string K_RATE_SWITCH = "rate_switch";
    public const string K_AD_ENDLESS_GADGET_SWITCH = "ad_endless_gadget_switch";
    public const string K_AD_ENDLESS_GADGET_CD = "ad_endless_gadget_cd";
    public const string K_AD_GADGET_FREE_SWITCH = "ad_gadget_free_switch";
    /// <summary>
    /// Not a single number: the value is a list of seconds joined by underscores, and
    /// LiveOpsManager.UpdateTimer picks one step by the count of free gadgets taken.
    /// </summary>
    public const string K_AD_GADGET_FREE_CD = "ad_gadget_free_cd";
    public const string K_TIPS_SHOW_TIME = "tips_show_time";

    /// <summary>
    /// From here on the keys come in fours for each seasonal event: switch, start, end and config.
    /// LiveOpsManager supplies defaults for them but keeps no typed field.
    /// </summary>
    public const string K_SPRINT_FESTIVAL_SWITCH = "sprint_festival_switch";
    public const string K_SPRINT_FESTIVAL_START = "sprint_festival_start";
    public const string K_SPRINT_FESTIVAL_END = "sprint_festival_end";
    public const string K_SPRINT_FESTIVAL_CONFIG = "sprint_festival_config";
    public const string K_SPRING_EVENT_SWITCH = "spring_event_switch";
    public const string K_SPRING_EVENT_START = "spring_event_start";
    public const string K_SPRING_EVENT_END = "spring_event_end";
    public const string K_SPRING_EVENT_CONFIG = "spring_event_config";
    /// <summary>
    /// The summer texts say "festival" where the constants say "event".
    /// </summary>
    public const string K_SUMMER_EVENT_SWITCH = "summer_festival_switch";
    public const string K_SUMMER_EVENT_START = "summer_festival_start";
    public const string K_SUMMER_EVENT_END = "summer_festival_end";
    public const string K_SUMMER_EVENT_CONFIG = "summer_festival_config";
    public const string K_XMAS_EVENT_SWITCH = "xmas_switch";
    public const string K_XMAS_EVENT_START = "xmas_start";
    public const string K_XMAS_EVENT_END = "xmas_end";
    public const string K_XMAS_EVENT_CONFIG = "xmas_config";
    public const string K_EASTER_EVENT_SWITCH = "easter_switch";
    public const string K_EASTER_EVENT_START = "easter_start";
    public const string K_EASTER_EVENT_END = "easter_end";
    public const string K_EASTER_EVENT_CONFIG = "easter_config";
    public const string K_OLYMPICS_EVENT_SWITCH = "olympics_switch";
    public const string K_OLYMPICS_EVENT_START = "olympics_start";
    public const string K_OLYMPICS_EVENT_END = "olympics_end";
    public const string K_OLYMPICS_EVENT_CONFIG = "olympics_config";
}
