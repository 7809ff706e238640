using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The sign-in text "count_flag_date": the days claimed so far, whether today's is claimed, and the date of the last
/// claim. A part that does not read as a whole number reads as the fresh text's 0.
/// </summary>
public readonly record struct SignInRecord(int Count, bool Claimed, long Date)
{
    public const char Separator = '_';
    public const string ClaimedFlag = "true";
    public const string DateFormat = "yyyyMMdd";

    public static SignInRecord Read(string? text)
    {
        var parts = (text ?? string.Empty).Split(Separator);
        int count = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int c) ? c : 0;
        long date = parts.Length > 2 && long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out long d) ? d : 0;
        bool claimed = (text ?? string.Empty).Contains(ClaimedFlag, StringComparison.Ordinal);
        return new SignInRecord(count, claimed, date);
    }

    /// <summary>The text after a claim today.</summary>
    public static string Claim(int newCount) =>
        newCount.ToString(CultureInfo.InvariantCulture) + Separator + ClaimedFlag + Separator
        + WallClock.LocalNow.ToString(DateFormat, CultureInfo.InvariantCulture);
}
