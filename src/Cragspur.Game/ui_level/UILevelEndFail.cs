namespace Cragspur.Game;

/// <summary>
/// The end of a failed climb; for a time-limited level it says why the race was lost (the clock, or a fall) and shows
/// whether the level's box was won before.
/// </summary>
public sealed class UILevelEndFail : UILevelEndBase
{
    public const string FailedTerm = "LevelEnd_Failed";
    public const string FailedHintTerm = "LevelEnd_FailedHint";
    public const string TimeUpTerm = "LevelEnd_TimeUp";
    public const string RaceHintTerm = "LevelEnd_RaceHint";

    public UIGroup? hasbox;
    public UIGroup? nobox;
    public Entity? duihao;
    public LocalizedText? m_Text_Heading;
    public LocalizedText? m_Text_Hint;

    public override void Init()
    {
        base.Init();
        Log.Info("<color=#FF4060>No death push... </color>");
        // A race holds no people to come back for: its end speaks of the clock instead.
        var level = LevelManager.instance;
        bool timedOut = level != null && level!.m_CauseOfDeath == CauseOfDeath.TimeOut;
        if (m_Text_Heading != null)
            m_Text_Heading.Term = timedOut ? TimeUpTerm : FailedTerm;
        if (m_Text_Hint != null)
            m_Text_Hint.Term = m_gameMode == GameMode.Limit ? RaceHintTerm : FailedHintTerm;
        if (m_gameMode == GameMode.Limit)
        {
            bool won = m_gameState == LevelStatus.Completed;
            ShowMarker(hasbox, won);
            ShowMarker(nobox, !won);
            if (won && duihao != null)
                duihao.SetActive(true);
            return;
        }
        ShowMarker(hasbox, false);
        ShowMarker(nobox, false);
    }

    /// <summary>
    /// Shows or hides a box marker. The view is still hidden here on its first failure, and a group wakes with its
    /// start-up state when the view first shows: that state is set too, so the marker keeps the choice made now.
    /// </summary>
    private static void ShowMarker(UIGroup? marker, bool shown)
    {
        if (marker == null)
            return;
        marker!.m_ActiveOnStartup = shown;
        marker.SetActiveState(shown);
    }
}
