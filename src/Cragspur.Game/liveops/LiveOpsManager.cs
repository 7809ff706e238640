/*
 * Turns parameter texts into typed fields that the rest of the game reads through static getters.
 * Setup adds the component to the game manager's entity, and Init registers it, subscribes to the
 * main-menu event and makes the first read. UpdateOnlineParameters passes each key through the
 * GetParameter overload that fits its field, then has the event config update itself, then writes
 * durations with SetTimerCD. The fields must be filled before the timers, because the durations
 * and the switches that gate them come from those fields. UpdateTimer also depends on the count of
 * free gadgets taken, so its result can change between two reads.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The online parameters as typed values: a remote text when the services deliver one, else the built-in default,
/// else empty. Read at start-up and on every entry to the main menu; each read refreshes the seasonal events and
/// pushes the advert cool-downs into the timer table. The getters answer fixed fallbacks while no manager exists.
/// </summary>
public sealed class LiveOpsManager : Component
{
    /// <summary>
    /// Sections are parted by semicolons, each a name followed by comma-separated numbers. This
    /// class hands the text on as it is and parses none of it. The order of sections differs
    /// between the three constants, so a reader has to go by name.
    /// </summary>
    private const string FestivalConfig = "ratio,0,0;types_ratio,50,30,20;coin,0,5,50,5,10,20,10,15,15,15,20,10,50,100,5;item,1,1;step,20,50,100,150,200";
    private const string SummerConfig = "ratio,0,0;coin,2,2,60,5,5,20,10,10,10,15,15,8,50,50,2;item,1,2;step,10,15,30,50,70;types_ratio,50,30,20";
    /// <summary>
    /// Differs from SummerConfig only in its step section, and is also the default for the Easter
    /// and Olympics events.
    /// </summary>
    private const string XmasConfig = "ratio,0,0;coin,2,2,60,5,5,20,10,10,10,15,15,8,50,50,2;item,1,2;step,5,10,15,30,50;types_ratio,50,30,20";

    public Component? m_gameManager;
    /// <summary>
    /// Consulted only when the service gives null or an empty text, so an empty remote value cannot
    /// blank out a default. Values are kept as text so that defaults and remote values go through
    /// the same parsing.
    /// </summary>
    public readonly Dictionary<string, string> m_parametersDefault = new()
    {
        [LiveOpsConsts.K_AD_MISSION_REPLACE_SWITCH] = "on",
        [LiveOpsConsts.K_AD_MISSION_REPLACE_CD] = "7200",
        [LiveOpsConsts.K_AD_MISSION_RELOAD_SWITCH] = "on",
        [LiveOpsConsts.K_AD_MISSION_RELOAD_CD] = "1800",
        [LiveOpsConsts.K_AD_MISSION_REFILL_CD] = "7200",
        [LiveOpsConsts.K_AD_RESURRECT_SWITCH] = "on",
        [LiveOpsConsts.K_AD_RESURRECT_CD] = "0",
        [LiveOpsConsts.K_AD_GADGET_PUSH_SWITCH] = "on",
        [LiveOpsConsts.K_AD_GADGET_PUSH_CD] = "7200",
        [LiveOpsConsts.K_AD_DOUBLE_COIN_SWITCH] = "on",
        [LiveOpsConsts.K_AD_DOUBLE_COIN_CD] = "21600",
        [LiveOpsConsts.K_AD_INTERSTITIAL_SWITCH] = "on",
        [LiveOpsConsts.K_AD_INTERSTITIAL_ROUND] = "1",
        [LiveOpsConsts.K_AD_INTERSTITIAL_CD] = "600",
        [LiveOpsConsts.K_AD_INTERSTITIAL_DELAY] = "30",
        [LiveOpsConsts.K_DAILYLOGIN_BONUS_CD] = "21600",
        [LiveOpsConsts.K_ENDLESS_SOS_TIME] = "5",
        [LiveOpsConsts.K_DEATH_GADGET_PUSH_TIME] = "10",
        [LiveOpsConsts.K_QUICK_DEATH_SKIP_RESURRECT] = "10",
        [LiveOpsConsts.K_TUTORIAL_FALLING_INFO_TIME] = "3",
        [LiveOpsConsts.K_COMMUNITY_SWITCH] = "on",
        [LiveOpsConsts.K_SHARE_SWITCH] = "on",
        [LiveOpsConsts.K_RATE_SWITCH] = "on",
        [LiveOpsConsts.K_AD_ENDLESS_GADGET_SWITCH] = "on",
        [LiveOpsConsts.K_AD_ENDLESS_GADGET_CD] = "60",
        [LiveOpsConsts.K_AD_GADGET_FREE_SWITCH] = "on",
        [LiveOpsConsts.K_AD_GADGET_FREE_CD] = "0_300_600_900_1800_3600_7200",
        [LiveOpsConsts.K_TIPS_SHOW_TIME] = "5",
        [LiveOpsConsts.K_SPRINT_FESTIVAL_SWITCH] = "off",
        [LiveOpsConsts.K_SPRINT_FESTIVAL_START] = "2018-12-1 00:00:00",
        [LiveOpsConsts.K_SPRINT_FESTIVAL_END] = "2019-1-31 23:59:59",
        [LiveOpsConsts.K_SPRINT_FESTIVAL_CONFIG] = FestivalConfig,
        [LiveOpsConsts.K_SPRING_EVENT_SWITCH] = "off",
        [LiveOpsConsts.K_SPRING_EVENT_START] = "2019-2-21 09:43:00",
        [LiveOpsConsts.K_SPRING_EVENT_END] = "2019-3-31 23:59:59",
        [LiveOpsConsts.K_SPRING_EVENT_CONFIG] = FestivalConfig,
        [LiveOpsConsts.K_SUMMER_EVENT_SWITCH] = "off",
        [LiveOpsConsts.K_SUMMER_EVENT_START] = "2019-9-17 09:43:00",
        [LiveOpsConsts.K_SUMMER_EVENT_END] = "2019-10-17 23:59:59",
        [LiveOpsConsts.K_SUMMER_EVENT_CONFIG] = SummerConfig,
        [LiveOpsConsts.K_XMAS_EVENT_SWITCH] = "off",
        [LiveOpsConsts.K_XMAS_EVENT_START] = "2019-12-24 23:59:59",
        [LiveOpsConsts.K_XMAS_EVENT_END] = "2020-1-31 23:59:59",
        [LiveOpsConsts.K_XMAS_EVENT_CONFIG] = XmasConfig,
        [LiveOpsConsts.K_EASTER_EVENT_SWITCH] = "off",
        [LiveOpsConsts.K_EASTER_EVENT_START] = "2020-4-12 00:00:00",
        [LiveOpsConsts.K_EASTER_EVENT_END] = "2020-3-19 23:59:59",
        [LiveOpsConsts.K_EASTER_EVENT_CONFIG] = XmasConfig,
        [LiveOpsConsts.K_OLYMPICS_EVENT_SWITCH] = "off",
        [LiveOpsConsts.K_OLYMPICS_EVENT_START] = "2020-1-12 00:00:00",
        [LiveOpsConsts.K_OLYMPICS_EVENT_END] = "2020-1-19 23:59:59",
        [LiveOpsConsts.K_OLYMPICS_EVENT_CONFIG] = XmasConfig,
    };

    /// <summary>
    /// Entries must be lower case, because the text is lowered before the comparison: "ON" matches
    /// "on", while "yes" or "on" with a blank beside it reads as false.
    /// </summary>
    public readonly List<string> m_boolValueExpress = ["on", "1", "true"];

    /// <summary>
    /// This field and those below hold their initial values until UpdateOnlineParameters runs, and
    /// each later read overwrites them, so a value set by hand lasts only until the next visit to
    /// the main menu.
    /// </summary>
    public bool m_adMissionReplaceSwitch;
    public bool m_adMissionReloadSwitch;
    /// <summary>
    /// Cool-downs are in seconds: the default 7200 is two hours.
    /// </summary>
    public int m_adMissionReplaceCD;
    public int m_adMissionReloadCD;
    public bool m_resurrectSwicth;
    public int m_resurrectCD;
    public bool m_adGadgetPushSwicth;
    public int m_adMissionRefillCD;
    public int m_adGadgetPushCD;
    public int m_adDoubleCoinCD;
    public bool m_adDoubleCoinSwicth;
    public bool m_adInterstitialSwicth;
    public int m_adInterstitialCD;
    public int m_adInterstitialDelay;
    public int m_adInterstitialRound;
    public int m_dailyloginBonusCD;
    public float m_endlessSosTime;
    public float m_deathGadgetPushTime;
    public int m_quickDeathSkipResurrect;
    public int m_tutorialFallingInfoTime;
    public bool m_communitySwitch;
    public bool m_shareSwitch;
    public bool m_rateSwitch;
    public bool m_adGadgetFreeSwitch;
    public float m_tipsShowTime;
    /// <summary>
    /// One step per free gadget already taken, in seconds, joined by underscores. The first read
    /// replaces this initial value.
    /// </summary>
    public string m_adGadgetFreeCD = "0_300_600_900_1800_3600_7200";
    public bool m_endless_gadget_switch;
    public int m_endless_gadget_cd;

    /// <summary>
    /// Ties the instance to the current runtime instead of a static field, so a new runtime does
    /// not inherit the manager of an earlier one.
    /// </summary>
    private sealed class State : RuntimeSystem
    {
        public LiveOpsManager? Instance;
    }

    /// <summary>
    /// Gives a plain null when there is no runtime, no manager, or a manager that the type's own !=
    /// test rejects. The getters below rely on that, since ?. and ?? look only at the reference and
    /// do not call such an operator.
    /// </summary>
    public static LiveOpsManager? Instance => Runtime.HasCurrent && Runtime.Current.GetSystem<State>().Instance is { } m && m != null ? m : null;

    /// <summary>
    /// Does not look for an existing manager: a second call adds another component, which takes
    /// over as the instance.
    /// </summary>
    public static void Setup(Component gameManager)
    {
        var manager = gameManager.Entity.AddComponent<LiveOpsManager>();
        manager.Init(gameManager);
    }

    public void Init(Component gameManager)
    {
        // Registered before the first read, so that code reached from it, such as the event
        // config's update, already finds the manager through Instance.
        Runtime.Current.GetSystem<State>().Instance = this;
        m_gameManager = gameManager;
        GlobalEvents.OnEnteringMainMenu += OnEnteringMainMenu;
        UpdateOnlineParameters();
    }

    /// <summary>
    /// The event is static and would otherwise keep a reference to the destroyed component and go
    /// on calling it.
    /// </summary>
    protected override void OnDestroyed() => GlobalEvents.OnEnteringMainMenu -= OnEnteringMainMenu;

    public void OnEnteringMainMenu()
    {
        // A manager that has been replaced is still subscribed, and this test keeps it from
        // writing its values into the shared timers.
        if (Instance == this)
            UpdateOnlineParameters();
    }

    /// <summary>
    /// A missing service and a null answer both become an empty text, which GetParameter treats as
    /// "not delivered".
    /// </summary>
    public string GetSDKParameter(string key) => P_VantuSDKManager.instance?.GetOnlineParams(key) ?? string.Empty;

    public string GetDefaultParameter(string key) => m_parametersDefault.TryGetValue(key, out var value) ? value : string.Empty;

    public string GetParameter(string key)
    {
        // With no remote value for "ad_interstitial_cd" the result is "600"; with a remote "300"
        // it is "300"; for a key in neither place it is empty.
        string remote = GetSDKParameter(key);
        return string.IsNullOrEmpty(remote) ? GetDefaultParameter(key) : remote;
    }

    /// <summary>
    /// The overloads differ only in the type of the out argument, so the type of the field passed
    /// in decides how the text is parsed. Changing a field's type silently changes the parsing.
    /// </summary>
    public void GetParameter(string key, out bool value)
    {
        string text = GetParameter(key);
        value = text.Length > 0 && m_boolValueExpress.Contains(text.ToLowerInvariant());
    }

    public void GetParameter(string key, out int value)
    {
        string text = GetParameter(key);
        // The invariant culture keeps the result independent of the device's language. "600" gives
        // 600, while "1.5", plain words or a number too large for an int give 0. The remote text
        // has already been chosen by then, so a bad one yields 0 and not the built-in default.
        value = text.Length > 0 && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    public void GetParameter(string key, out float value)
    {
        string text = GetParameter(key);
        // The finite test is needed because the parser accepts texts such as "NaN" and "Infinity",
        // which would upset later time comparisons.
        value = text.Length > 0 && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) ? f : 0f;
    }

    public void GetParameter(string key, out string? value)
    {
        string text = GetParameter(key);
        // Turns empty into null, so the caller can tell that neither source had a value.
        value = text.Length == 0 ? null : text;
    }

    public void UpdateOnlineParameters()
    {
        GetParameter(LiveOpsConsts.K_AD_MISSION_REPLACE_SWITCH, out m_adMissionReplaceSwitch);
        GetParameter(LiveOpsConsts.K_AD_MISSION_RELOAD_SWITCH, out m_adMissionReloadSwitch);
        GetParameter(LiveOpsConsts.K_AD_MISSION_REPLACE_CD, out m_adMissionReplaceCD);
        GetParameter(LiveOpsConsts.K_AD_MISSION_RELOAD_CD, out m_adMissionReloadCD);
        GetParameter(LiveOpsConsts.K_AD_RESURRECT_SWITCH, out m_resurrectSwicth);
        GetParameter(LiveOpsConsts.K_AD_RESURRECT_CD, out m_resurrectCD);
        GetParameter(LiveOpsConsts.K_AD_GADGET_PUSH_SWITCH, out m_adGadgetPushSwicth);
        GetParameter(LiveOpsConsts.K_AD_MISSION_REFILL_CD, out m_adMissionRefillCD);
        GetParameter(LiveOpsConsts.K_AD_GADGET_PUSH_CD, out m_adGadgetPushCD);
        GetParameter(LiveOpsConsts.K_AD_DOUBLE_COIN_CD, out m_adDoubleCoinCD);
        GetParameter(LiveOpsConsts.K_AD_DOUBLE_COIN_SWITCH, out m_adDoubleCoinSwicth);
        GetParameter(LiveOpsConsts.K_AD_INTERSTITIAL_SWITCH, out m_adInterstitialSwicth);
        GetParameter(LiveOpsConsts.K_AD_INTERSTITIAL_CD, out m_adInterstitialCD);
        GetParameter(LiveOpsConsts.K_AD_INTERSTITIAL_DELAY, out m_adInterstitialDelay);
        GetParameter(LiveOpsConsts.K_AD_INTERSTITIAL_ROUND, out m_adInterstitialRound);
        GetParameter(LiveOpsConsts.K_DAILYLOGIN_BONUS_CD, out m_dailyloginBonusCD);
        GetParameter(LiveOpsConsts.K_ENDLESS_SOS_TIME, out m_endlessSosTime);
        GetParameter(LiveOpsConsts.K_DEATH_GADGET_PUSH_TIME, out m_deathGadgetPushTime);
        GetParameter(LiveOpsConsts.K_QUICK_DEATH_SKIP_RESURRECT, out m_quickDeathSkipResurrect);
        GetParameter(LiveOpsConsts.K_TUTORIAL_FALLING_INFO_TIME, out m_tutorialFallingInfoTime);
        GetParameter(LiveOpsConsts.K_COMMUNITY_SWITCH, out m_communitySwitch);
        GetParameter(LiveOpsConsts.K_SHARE_SWITCH, out m_shareSwitch);
        GetParameter(LiveOpsConsts.K_RATE_SWITCH, out m_rateSwitch);
        GetParameter(LiveOpsConsts.K_AD_GADGET_FREE_SWITCH, out m_adGadgetFreeSwitch);
        GetParameter(LiveOpsConsts.K_TIPS_SHOW_TIME, out m_tipsShowTime);
        GetParameter(LiveOpsConsts.K_AD_GADGET_FREE_CD, out string? freeCd);
        // The field must not become null, because UpdateTimer and GadgetFreeCount split it without
        // a check.
        m_adGadgetFreeCD = freeCd ?? string.Empty;
        GetParameter(LiveOpsConsts.K_AD_ENDLESS_GADGET_SWITCH, out m_endless_gadget_switch);
        GetParameter(LiveOpsConsts.K_AD_ENDLESS_GADGET_CD, out m_endless_gadget_cd);

        // Repeated on every read, so event settings changed at the service are picked up at the
        // next visit to the main menu. Skipped while no event config exists.
        Global.EventConfig?.UpdateAll();

        // Mission refill and the daily bonus have no switch and are pushed on every read. For the
        // others, a switch that is off leaves the timer with the duration it had.
        SetTimerCD(TimerType.MissionRefill, m_adMissionRefillCD);
        if (m_adMissionReplaceSwitch)
            SetTimerCD(TimerType.MissionReplace, m_adMissionReplaceCD);
        if (m_adMissionReloadSwitch)
            SetTimerCD(TimerType.MissionReload, m_adMissionReloadCD);
        // With the default cool-down of 0 nothing is written even when the switch is on, because
        // SetTimerCD ignores it.
        if (m_resurrectSwicth)
            SetTimerCD(TimerType.Resurrect, m_resurrectCD);
        if (m_adGadgetPushSwicth)
            SetTimerCD(TimerType.GadgetPush, m_adGadgetPushCD);
        if (m_adDoubleCoinSwicth)
            SetTimerCD(TimerType.DoubleCoin, m_adDoubleCoinCD);
        if (m_adInterstitialSwicth)
            SetTimerCD(TimerType.Interstitial, m_adInterstitialCD);
        if (m_endless_gadget_switch)
            SetTimerCD(TimerType.EndlessGadget, m_endless_gadget_cd);
        SetTimerCD(TimerType.DailyBonus, m_dailyloginBonusCD);
        UpdateTimer(TimerType.GadgetByAD);
    }

    public static void SetTimerCD(TimerType type, int seconds)
    {
        // Zero and negative values leave the duration as it is, so an unreadable parameter, which
        // parses to 0, cannot wipe out a timer's configured time. A missing table or entry is
        // passed over.
        if (seconds > 0 && Global.TimerConfig?.GetTimerConfig(type) is { } item)
            item.m_duration = seconds;
    }

    /// <summary>The free-gadget cool-down for today's count; a step that is not a whole number counts as 0 and is not pushed.</summary>
    public void UpdateTimer(TimerType type)
    {
        // Only the free-gadget timer has a duration that moves with a count; the other types are
        // set directly by UpdateOnlineParameters.
        if (type != TimerType.GadgetByAD || !m_adGadgetFreeSwitch)
            return;
        var steps = m_adGadgetFreeCD.Split('_');
        // Splitting an empty text still gives one piece, so the upper bound is at least 0 and the
        // clamp is valid. With the default list a count of 0 picks "0", 3 picks "900", and 7 or
        // more stays on the last step, "7200".
        int index = Math.Clamp(P_GadgetManager.GadgetByAdCount, 0, steps.Length - 1);
        int seconds = int.TryParse(steps[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        SetTimerCD(TimerType.GadgetByAD, seconds);
    }

    /// <summary>
    /// With no manager the switches answer false, so features that ask here stay off until the
    /// parameters have been read.
    /// </summary>
    public static bool AdMissionReplaceSwitch => Instance?.m_adMissionReplaceSwitch ?? false;
    public static bool AdMissionReloadSwitch => Instance?.m_adMissionReloadSwitch ?? false;
    public static bool AdResurrectSwitch => Instance?.m_resurrectSwicth ?? false;
    public static bool AdGadgetPushSwitch => Instance?.m_adGadgetPushSwicth ?? false;
    public static bool AdDoubleCoinSwitch => Instance?.m_adDoubleCoinSwicth ?? false;
    public static bool AdInterstitialSwitch => Instance?.m_adInterstitialSwicth ?? false;
    /// <summary>
    /// The fallbacks from here on are separate from the default table and need not agree with it:
    /// without a manager the delay is 0 and the gadget-push time 5, while the table holds 30 and
    /// 10.
    /// </summary>
    public static int AdInterstitialRound => Instance?.m_adInterstitialRound ?? 1;
    public static int AdInterstitialDelay => Instance?.m_adInterstitialDelay ?? 0;
    public static float EndlessSosTime => Instance?.m_endlessSosTime ?? 5f;
    public static float DeathGadgetPushTime => Instance?.m_deathGadgetPushTime ?? 5f;
    public static int QuickDeathSkipResurrect => Instance?.m_quickDeathSkipResurrect ?? 0;
    public static int TutorialFallingInfoTime => Instance?.m_tutorialFallingInfoTime ?? 0;
    public static bool CommunitySwitch => Instance?.m_communitySwitch ?? false;
    public static bool ShareSwitch => Instance?.m_shareSwitch ?? false;
    public static bool RateSwitch => Instance?.m_rateSwitch ?? false;
    public static bool EndlessGadgetSwitch => Instance?.m_endless_gadget_switch ?? false;
    public static int EndlessGadgetCD => Instance?.m_endless_gadget_cd ?? 0;
    public static bool GadgetFreeSwitch => Instance?.m_adGadgetFreeSwitch ?? false;
    /// <summary>
    /// The number of steps in the list, 7 for the default. An empty list still counts as 1, and
    /// only a missing manager gives 0.
    /// </summary>
    public static int GadgetFreeCount => Instance is { } m ? m.m_adGadgetFreeCD.Split('_').Length : 0;
    public static float TipsShowTime => Instance?.m_tipsShowTime ?? 0f;
}
