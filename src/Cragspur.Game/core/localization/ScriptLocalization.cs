namespace Cragspur.Game;

/// <summary>
/// The term table as code reads it: a term's translation in the current language, and one property for each term
/// that code asks for often. A term without a translation gives the empty text. Our texts are left to right, so
/// the right-to-left correction the longer forms ask for leaves them as they are.
/// </summary>
public static class ScriptLocalization
{
    public static string Get(string Term) => Get(Term, FixForRTL: true);

    public static string Get(string Term, bool FixForRTL) => Get(Term, FixForRTL, maxLineLengthForRTL: 0);

    public static string Get(string Term, bool FixForRTL, int maxLineLengthForRTL) =>
        Get(Term, FixForRTL, maxLineLengthForRTL, ignoreNumbers: false);

    public static string Get(string Term, bool FixForRTL, int maxLineLengthForRTL, bool ignoreNumbers)
    {
        _ = FixForRTL;
        _ = maxLineLengthForRTL;
        _ = ignoreNumbers;
        if (string.IsNullOrEmpty(Term))
            return string.Empty;
        return Terms.Get(Term) ?? string.Empty;
    }

    public static string EndlessMode_BeatPreviousBestHeight => Get("EndlessMode_BeatPreviousBestHeight");
    public static string Hud_Metres => Get("Hud_Metres");
    public static string Hud_MinusSymbolForLossOfCredits => Get("Hud_MinusSymbolForLossOfCredits");
    public static string Hud_PlusSymbolForGainingCredits => Get("Hud_PlusSymbolForGainingCredits");
    public static string Hud_TimesSymbolForMultiplierOnCredits => Get("Hud_TimesSymbolForMultiplierOnCredits");
    public static string LevelIntro_ObjectiveEndlessMode => Get("LevelIntro_ObjectiveEndlessMode");
    public static string LevelIntro_ObjectiveEndlessMode_BeatPreviousScore => Get("LevelIntro_ObjectiveEndlessMode_BeatPreviousScore");
    public static string LevelIntro_ObjectiveReachTop => Get("LevelIntro_ObjectiveReachTop");
    public static string LevelLauncher_EndlessMountainLevelDescription => Get("LevelLauncher_EndlessMountainLevelDescription");
    public static string LevelMenu_EndlessModeLevelName => Get("LevelMenu_EndlessModeLevelName");
    public static string WarningMessage_AdFail_FailedToShowAdvert => Get("WarningMessage_AdFail_FailedToShowAdvert");
    public static string WarningMessage_AdFail_NoAdsAvailable => Get("WarningMessage_AdFail_NoAdsAvailable");
    public static string WarningMessage_AdFail_NoInternet => Get("WarningMessage_AdFail_NoInternet");
    public static string WarningMessage_AdFail_UnknownReason => Get("WarningMessage_AdFail_UnknownReason");

    /// <summary>The banner of time-limited levels; its term is "LevelName_TimeLimit".</summary>
    public static string LimitTimeBanelText => Get("LevelName_TimeLimit");
}
