/*
 * Forwards publishing requests to static methods on the native side through VantuKelNative, split
 * between the user-centre class and the game-utilities class. Requests made with Call return
 * nothing here; where an answer is expected, the receiver's object and method names go along and
 * the answer arrives later in VantuKelSDK. Yes-or-no queries use Ask, whose first argument is the
 * fallback.
 */
namespace Cragspur.Game;

/// <summary>Achievements, leaderboards, cloud records and the platform's community pages.</summary>
public static class VantuKelPublish
{
    private const string Center = VantuKelNative.UserCenter;
    private const string Utils = VantuKelNative.GameUtils;

    public static void achievementsOpen() => VantuKelNative.Call(Center, "achievementsOpen");

    public static void leaderboardsOpen() => VantuKelNative.Call(Center, "leaderboardsOpen");

    public static void achievementsUnlock(string id) => VantuKelNative.Call(Center, "achievementsUnlock", id);

    /// <summary>
    /// Shares its native method name with the one-argument overload; only the extra argument tells
    /// the two apart.
    /// </summary>
    public static void achievementsUnlock(string id, int step) => VantuKelNative.Call(Center, "achievementsUnlock", id, step);

    /// <summary>
    /// Returns before the steps are known, because the receiver named by the last two arguments
    /// gets them.
    /// </summary>
    public static void getAchievementSteps() => VantuKelNative.Call(Center, "getAchievementSteps", VantuKelSDK.SdkObjectName, VantuKelSDK.SdkMethodName);

    public static void updateScore(string id, long score) => VantuKelNative.Call(Center, "updateScore", id, score);

    /// <summary>
    /// Null is sent as empty text, so saving null leaves the same record as DeleteFromCloud does.
    /// </summary>
    public static void saveToCloud(string name, string value) => VantuKelNative.Call(Center, "saveToCloud", name, value ?? string.Empty);

    /// <summary>Stores an empty value under the name: the record is emptied, not removed.</summary>
    public static void DeleteFromCloud(string name) => VantuKelNative.Call(Center, "saveToCloud", name, string.Empty);

    /// <summary>The value comes back as reply 6001 with "saveName" and "saveValue".</summary>
    public static void loadToCloud(string name) => VantuKelNative.Call(Center, "loadToCloud", name, VantuKelSDK.SdkObjectName, VantuKelSDK.SdkMethodName);

    public static void ShowMoreGame() => VantuKelNative.Call(Utils, "moreGame");

    public static void OpenCommunity() => VantuKelNative.Call(Utils, "openCommunity");

    public static void OpenBBS() => VantuKelNative.Call(Utils, "openBBS");

    public static void OpenFeedback() => VantuKelNative.Call(Utils, "openFeedback");

    public static bool HasMoreGame() => VantuKelNative.Ask(false, Utils, "hasMoreGame");

    /// <summary>
    /// Sends the same query as HasMoreGame, so a change to that native method name belongs in both.
    /// </summary>
    public static bool SwitchMoreGame() => VantuKelNative.Ask(false, Utils, "hasMoreGame");

    public static bool HasCommunity() => VantuKelNative.Ask(false, Utils, "hasCommunity");

    public static int getProgressForAchievement(string id) => 0;

    public static long highScoreForLeaderboard(string id) => 0;

    // Recording goes through the recorder of VantuKelReplay; these older entries do nothing.
    public static void BeginRecordVideo()
    {
    }

    public static void StopRecordVideo()
    {
    }

    public static void ShowRecordVideo()
    {
    }

    public static bool IsCaptureSupported() => false;
}
