/*
 * Keeps the account buttons' faces in step with the cloud login. Start-up reads
 * CloudDataManager.IsLogin once; afterwards the faces change only when a login or logout callback
 * reports success, so a failed attempt leaves them as they were.
 */
namespace Cragspur.Game;

/// <summary>The settings screen's account group: the login for the cloud copy, the achievements and the leaderboard.</summary>
public sealed class OtherOptions : UIGroup
{
    public const string CloudEvent = "ButtonICloud";
    public const string LeaderboardEvent = "behavior.mainPage.Leaderboard";

    public Entity? m_ImageICloudOnAndroid;
    public Entity? m_ImageICloudOnIOS;
    public Entity? m_ImageICloudOff;
    public Entity? m_ImageICloudIOSOff;
    public Entity? m_ImageRankIos;
    public Entity? m_ImageRankAndroid;
    public Entity? m_ImageAchieveIos;
    public Entity? m_ImageAchieveAndroid;

    protected override void OnStarted() => UpdateICloudVisuals(CloudDataManager.IsLogin);

    /// <summary>The Android faces; logged in shows the log-out face, logged out the log-in face.</summary>
    public void UpdateICloudVisuals(bool isLogin)
    {
        Set(m_ImageICloudOnIOS, false);
        Set(m_ImageICloudIOSOff, false);
        Set(m_ImageRankIos, false);
        Set(m_ImageAchieveIos, false);
        Set(m_ImageRankAndroid, true);
        Set(m_ImageAchieveAndroid, true);
        // Exactly one of these two gets true: logged in, m_ImageICloudOff shows and
        // m_ImageICloudOnAndroid hides; logged out, the reverse.
        Set(m_ImageICloudOff, isLogin);
        Set(m_ImageICloudOnAndroid, !isLogin);
    }

    private static void Set(Entity? face, bool active)
    {
        if (face is not null && face != null)
            face.SetActive(active);
    }

    /// <summary>
    /// The direction comes from the login state at the moment of the press, and the faces wait for
    /// the matching callback.
    /// </summary>
    public void ButtonToggleICloud()
    {
        P_AnalyticsManager.instance?.CustomEvent(CloudEvent);
        if (CloudDataManager.IsLogin)
            CloudDataManager.Logout(OnLoginOutCallback);
        else
            CloudDataManager.Login(OnLoginCallback);
    }

    public void ButtonAchieve()
    {
        // Logged out, this starts a login without waiting for its result; the achievements are
        // requested in either case.
        if (!CloudDataManager.IsLogin)
            CloudDataManager.Login(OnLoginCallback);
        P_AchievementManager.instance?.ShowAchievement();
    }

    public void ButtonRank()
    {
        if (!CloudDataManager.IsLogin)
            CloudDataManager.Login(OnLoginCallback);
        P_AchievementManager.instance?.ShowLeadboard();
        P_AnalyticsManager.ButtonClick(LeaderboardEvent);
    }

    public void OnLoginCallback(bool success)
    {
        // The answer may come after this group is gone, hence the check on itself before touching
        // the faces.
        if (success && this != null)
            UpdateICloudVisuals(true);
    }

    public void OnLoginOutCallback(bool success)
    {
        if (success && this != null)
            UpdateICloudVisuals(false);
    }
}
