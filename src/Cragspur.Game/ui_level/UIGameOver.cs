namespace Cragspur.Game;

/// <summary>The level-end screen: how the climb ended, with a retry and the way back to the map.</summary>
public sealed class UIGameOver : UIGroupSubMenu
{
    public UIGameOverState m_state = UIGameOverState.Fail;

    /// <summary>The heading of a failed climb.</summary>
    public Entity? m_FailHeading;

    /// <summary>The heading of a completed climb.</summary>
    public Entity? m_FinishHeading;

    public override void InitSubMenu(object? param)
    {
        m_state = param is UIGameOverState state ? state : UIGameOverState.Fail;
        if (m_FailHeading is not null)
            m_FailHeading.SetActive(m_state == UIGameOverState.Fail);
        if (m_FinishHeading is not null)
            m_FinishHeading.SetActive(m_state == UIGameOverState.Finish);
    }

    /// <summary>Plays the level again.</summary>
    public void RestartLevel()
    {
        GlobalEvents.OnMenuClose.Invoke();
        var level = LevelManager.instance;
        if (level != null)
            level.ReStartLevel();
    }

    /// <summary>Leaves for the map.</summary>
    public void MapButton()
    {
        GlobalEvents.OnMenuClose.Invoke();
        if (LevelManager.instance != null)
            LevelManager.instance!.ReturnToDefaultTimeScale();
        GlobalEvents.OnLevelExitFromCompletion.Invoke();
    }
}
