using System.Globalization;

namespace Cragspur.Game;

/// <summary>The map's start-of-menu dialogues: the daily chest or the rate prompt, and the zone news.</summary>
public sealed partial class LevelMenu
{
    public const string RatePromptLevelId = "100201";
    public const string DailyChestLevelId = "100201";
    public const string DailyTimeError = "每日登陆 获取系统时间错误 ";

    private const string DayFormat = "yyyyMMdd";
    private const char DailySeparator = '_';
    private const string DailyFalse = "false";

    /// <summary>At most one dialogue: the daily chest when it is due, else the rate prompt when its switch is on. True when the chest opened.</summary>
    public bool PushTotalDialog()
    {
        if (IsShowDailyLanding())
        {
            DailyLanding();
            return true;
        }
        if (LiveOpsManager.RateSwitch)
            CheckRateUs();
        return false;
    }

    public static void CheckRateUs()
    {
        if (P_GameManager.GetLevelData(RatePromptLevelId) is { m_Status: LevelStatus.Completed })
            P_VantuSDKManager.instance?.ShowRateWindow();
    }

    /// <summary>Whether the daily chest is due now; a new day is written as it is found.</summary>
    public static bool IsShowDailyLanding()
    {
        string today = WallClock.LocalNow.ToString(DayFormat, CultureInfo.InvariantCulture);
        var manager = P_GameManager.Instance;
        bool due;
        if (manager is null)
        {
            due = false;
        }
        else
        {
            var parts = manager.m_DailyLandingTime.Split(DailySeparator);
            string day = parts[0];
            string flag = parts.Length > 1 ? parts[1] : string.Empty;
            long t = long.Parse(today, NumberStyles.None, CultureInfo.InvariantCulture);
            if (!long.TryParse(day, NumberStyles.None, CultureInfo.InvariantCulture, out long d))
            {
                // A day that is no date is read as the fresh text's, so the chest comes back rather than never.
                Log.Error(DailyTimeError + today);
                d = 0;
                flag = DailyFalse;
            }
            if (t > d)
            {
                manager.m_DailyLandingTime = today + DailySeparator + DailyFalse;
                due = true;
            }
            else
            {
                due = t == d && flag == DailyFalse;
            }
        }
        return due && P_GameManager.GetLevelData(DailyChestLevelId) is { m_Status: LevelStatus.Completed };
    }

    /// <summary>The news check: the next zone news, once the news feature is unlocked.</summary>
    public bool CheckNews()
    {
        if (TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.News, false))
            ShowPanel();
        return false;
    }

    /// <summary>Opens the news of the first newly playable zone; a completed zone's news is marked seen.</summary>
    public void ShowPanel()
    {
        var zones = GameDataOwner.CurrentGameData?.m_Zones;
        if (zones is null)
            return;
        foreach (var zone in zones.Values)
        {
            if (zone.m_Status == ZoneStatus.Playable && !zone.m_ShowNews && !TutorialManager.IsShowPolic()
                && !MapZoneManager.IsEventZone(zone.m_ZoneId) && zone.m_ZoneId != MapZoneManager.HardZoneId)
            {
                zone.m_ShowNews = true;
                UIRoot.ShowSubMenu<UIMapScreenSharePanel>(zone.Config?.id ?? zone.m_ZoneId);
                return;
            }
            if (zone.m_Status == ZoneStatus.Completed)
            {
                zone.m_ShowNews = true;
                GameDataOwner.SaveAllDataRequest();
            }
        }
    }
}
