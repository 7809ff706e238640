namespace Cragspur.Game;

/// <summary>
/// What the level's world objects and its state machine ask of endless mode: whether an endless manager runs, its
/// sub-level news, its base configuration and its tidy-up rule. The endless manager points these at itself when it
/// is created and raises the events; until then the answers are those of a level with no endless manager.
/// </summary>
public sealed class EndlessLinks : RuntimeSystem
{
    public static EndlessLinks Current => Runtime.Current.GetSystem<EndlessLinks>();

    /// <summary>An endless sub-level scene, by name, has loaded.</summary>
    public GameEvent<string> OnSubSceneLoaded = new();

    /// <summary>An endless sub-level scene, by name, is being removed.</summary>
    public GameEvent<string> OnSubSceneClean = new();

    /// <summary>The first sub-levels of an endless climb are ready.</summary>
    public GameEvent OnInitialSubscenesFinishedLoading = new();

    /// <summary>The spawners of the endless sub-levels have placed everything they hold.</summary>
    public GameEvent OnFinishedSpawningRegisteredSpawners = new();

    /// <summary>Whether an endless manager exists.</summary>
    public Func<bool> Exists = () => false;

    /// <summary>Whether the endless manager runs its single-scene test mode.</summary>
    public Func<bool> SingleSceneTestMode = () => false;

    /// <summary>The endless manager's base configuration, or null.</summary>
    public Func<EndlessBaseConfig?> BaseConfig = () => null;

    /// <summary>Whether an object lies far enough below the hero to be put away.</summary>
    public Func<Entity, bool> ShouldThisObjectBeTidiedUp = _ => false;

    /// <summary>The highest the hero got in this endless attempt, in metres.</summary>
    public Func<float> MaxHeightReachedThisAttempt = () => 0f;

    /// <summary>An endless climb ended above the previous best height; the new best, in metres.</summary>
    public GameEvent<int> OnFinishedLevelBeatingPreviousBestHeight = new();

    /// <summary>How much faster than normal hooked snow panels give way in the current endless climb.</summary>
    public Func<float> CollapsingPanelFallRateModifier = () => 1f;

    /// <summary>Whether the endless scene allows avalanches.</summary>
    public Func<bool> AreAvalanchesAllowed = () => true;
}
