/*
 * Sends a new best endless height to the games service and asks it for scores and friends. The
 * first instance created registers itself in shared state, and later ones destroy their own
 * entity. OnStarted subscribes to the endless mode's event, whose handler reports the height first
 * and then requests the lists. Answers come back as JSON text to methods on this component,
 * addressed by entity name and method name.
 */
using System.Globalization;
using System.Text;

namespace Cragspur.Game;

/// <summary>Reports the best endless height to the games service whenever an endless climb beats it.</summary>
public sealed class LeaderboardManager : Component
{
    /// <summary>
    /// Overwritten in OnCreated with the Android id, so a value set here beforehand does not last.
    /// </summary>
    public string m_LeaderBoardId = string.Empty;
    public List<string> m_Scores = new();
    public string m_LeaderBoardIdIOS = "EndlessHeightClimbed";
    public string m_LeaderBoardIdAndroid = "EndlessHeightClimbed";

    private sealed class State : RuntimeSystem
    {
        public LeaderboardManager? Instance;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static LeaderboardManager? instance => Shared.Instance is { } m && m != null ? m : null;

    protected override void OnCreated()
    {
        var s = Shared;
        // The first instance stays registered; a second one must return before it replaces the
        // shared reference.
        if (s.Instance is not null && s.Instance != null && s.Instance != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        s.Instance = this;
        m_LeaderBoardId = m_LeaderBoardIdAndroid;
    }

    protected override void OnStarted()
    {
        EndlessModeManager.OnFinishedLevelBeatingPreviousBestHeight += HandleEventBeatPreviousBestHeight;
        P_GameManager.OnGameDataInitialised += HandleEventGameDataInitialised;
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was never added does nothing, so this also holds for an instance
        // destroyed before OnStarted ran.
        EndlessModeManager.OnFinishedLevelBeatingPreviousBestHeight -= HandleEventBeatPreviousBestHeight;
        P_GameManager.OnGameDataInitialised -= HandleEventGameDataInitialised;
    }

    public void HandleEventBeatPreviousBestHeight(int bestHeightClimbed)
    {
        ReportNewScore(bestHeightClimbed);
        PopulateInternalLeaderboard();
        GetFriendList();
    }

    /// <summary>
    /// Sent without checking the login state, unlike the score request below.
    /// </summary>
    public void ReportNewScore(int newScore) => VantuKelNative.Call(VantuKelNative.GamesService, "reportScore", m_LeaderBoardId, (long)newScore);

    public void PopulateInternalLeaderboard()
    {
        // The service is given this entity's name and the method to call, so the entity must keep
        // its name until the answer arrives.
        if (GetLoggedInStatus())
            VantuKelNative.Call(VantuKelNative.GamesService, "loadScores", m_LeaderBoardId, Entity.Name, nameof(OnScoresLoaded));
    }

    public void GetFriendList() => VantuKelNative.Call(VantuKelNative.GamesService, "loadFriends", Entity.Name, nameof(OnFriendsLoaded));

    public bool GetLoggedInStatus() => VantuKelNative.Ask(false, VantuKelNative.GamesService, "isAuthenticated");

    public void ShowExternalLeaderboard() => _ = GetLoggedInStatus();

    public void HandleEventShowLeaderboard() => ShowExternalLeaderboard();

    public void Login()
    {
    }

    public void HandleEventGameDataInitialised()
    {
    }

    /// <summary>The loaded scores are formatted and dropped: nothing shows or keeps them.</summary>
    public void OnScoresLoaded(string answer)
    {
        var text = new StringBuilder("Leaderboard:\n");
        // An answer that is not an object with a "scores" list leaves just the heading; list
        // entries that are not objects are skipped.
        if (VantuJSONObject.TryDeserialize(answer, out var value, out _) && value is IDictionary<string, object?> map && map.TryGetValue("scores", out var list) && list is IList scores)
        {
            foreach (var entry in scores.OfType<IDictionary<string, object?>>())
                text.Append('\t').Append(VantuKelReply.Text(entry, "userId")).Append(' ').Append(VantuKelReply.Text(entry, "value"))
                    .Append(' ').Append(VantuKelReply.Text(entry, "date")).Append('\n');
        }
        _ = text.ToString();
    }

    public void OnFriendsLoaded(string answer)
    {
    }

    /// <summary>
    /// The invariant culture keeps the text the same on each device: 12500 gives "12500", with no
    /// group separators.
    /// </summary>
    public static string FormatScore(long value) => value.ToString(CultureInfo.InvariantCulture);
}
