namespace Cragspur.Game;

/// <summary>The end of a failed climb; for a time-limited level it shows whether the level's box was won before.</summary>
public sealed class UILevelEndFail : UILevelEndBase
{
    public UIGroup? hasbox;
    public UIGroup? nobox;
    public Entity? duihao;

    public override void Init()
    {
        base.Init();
        Log.Info("<color=#FF4060>No death push... </color>");
        if (m_gameMode == GameMode.Limit)
        {
            bool won = m_gameState == LevelStatus.Completed;
            if (hasbox != null)
                hasbox.SetActiveState(won);
            if (nobox != null)
                nobox.SetActiveState(!won);
            if (won && duihao != null)
                duihao.SetActive(true);
            return;
        }
        if (hasbox != null)
            hasbox.SetActiveState(false);
        if (nobox != null)
            nobox.SetActiveState(false);
    }
}
