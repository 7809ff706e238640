namespace Cragspur.Game;

/// <summary>
/// A tutorial step, created by the tutorial manager by class name ("Tutorial" plus its row's name) under its
/// container. The manager initialises it with its row, runs it when it is available, and hears of its end through
/// <see cref="Finish"/>.
/// </summary>
public abstract class TutorialBase : Component
{
    public TutorialConfigItem? m_config;
    public bool m_isRunning;

    public string Id => m_config?.id ?? string.Empty;

    /// <summary>Whether the step may begin now (its level, its previous step, the screen it needs).</summary>
    public virtual bool IsAvailable => m_config is not null;

    public bool IsRunning => m_isRunning;

    /// <summary>Takes the row; a step may finish itself here when it has nothing to show.</summary>
    public virtual void Init(TutorialConfigItem row) => m_config = row;

    public virtual void Run() => m_isRunning = true;

    /// <summary>Ends the step: recorded as finished, a new selection runs, and the step's component goes.</summary>
    public virtual void Finish()
    {
        m_isRunning = false;
        TutorialManager.FinishTutorial(Id);
        EngineObject.Destroy(this);
    }
}
