namespace Cragspur.Game;

/// <summary>An endless climb's heights and stages, as the HUD and the climb's end read them.</summary>
public sealed class EndlessModeManager : Component
{
    public delegate void EndlessStageAction(int stageNum);

    public delegate void EndlessHeightAction(float height);

    public static event EndlessStageAction? OnMovedToNextStage;

    public static event EndlessHeightAction? OnBeatPreviousHeight;

    public static EndlessModeManager? instance
    {
        get
        {
            var m = RunState<EndlessModeManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<EndlessModeManager>.Instance = value;
    }

    /// <summary>The hero's height now, in metres.</summary>
    public float m_CurrentHeight;

    /// <summary>The highest point of this attempt, in metres.</summary>
    public float m_MaxHeightReachedThisAttempt;

    /// <summary>Below this best height no best line is shown.</summary>
    public float m_minBestLine;

    /// <summary>The marker placed at the best height.</summary>
    public Entity? m_BestLineObject;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (RunState<EndlessModeManager>.Instance == this)
            instance = null;
    }

    public static void RaiseMovedToNextStage(int stageNum) => OnMovedToNextStage?.Invoke(stageNum);

    public static void RaiseBeatPreviousHeight(float height) => OnBeatPreviousHeight?.Invoke(height);
}
