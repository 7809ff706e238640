using System.Globalization;

namespace Cragspur.Game;

/// <summary>What the sign-in screen shows: the week, today's day of it (0 to 6) and the week's days in table order.</summary>
public sealed class SignInParam
{
    public string weeek = string.Empty;
    public string ContinuousDay = string.Empty;
    public List<DailyLoginConfigItem>? gadgetList;

    /// <summary>The week of a claimed-days count: 1 for the first seven, 2 after, the second week repeating for ever.</summary>
    public static int WeekOf(int count) => count > 13 ? 2 : count / 7 + 1;

    public static int DayOf(int count) => count % 7;

    /// <summary>The screen's parameter for the sign-in text as it stands.</summary>
    public static SignInParam Current()
    {
        int count = SignInRecord.Read(GameDataOwner.CurrentGameData?.m_DailyLoginNum).Count;
        string week = WeekOf(count).ToString(CultureInfo.InvariantCulture);
        return new SignInParam
        {
            weeek = week,
            ContinuousDay = DayOf(count).ToString(CultureInfo.InvariantCulture),
            gadgetList = Global.Config?.DailyLoginConfig?.FindItemByWeek(week),
        };
    }
}
