namespace Cragspur.Game;

/// <summary>
/// What start-up and the scene changes read of the level state machine. The level manager points these at itself
/// when it is created; until then they answer as a game with no level running does.
/// </summary>
public sealed class LevelLinks : RuntimeSystem
{
    public static LevelLinks Current => Runtime.Current.GetSystem<LevelLinks>();

    /// <summary>The game mode reported when no level manager exists.</summary>
    public const int NoGameMode = -1;

    /// <summary>The value of the normal game mode.</summary>
    public const int NormalGameMode = 0;

    /// <summary>The value of the endless game mode.</summary>
    public const int EndlessGameMode = 1;

    /// <summary>The level id the next scene change goes to; the level manager reads it when its scene starts.</summary>
    public string? CurrentLevelId;

    /// <summary>Whether a level manager exists.</summary>
    public Func<bool> Exists = () => false;

    /// <summary>The running level's game mode, <see cref="NoGameMode"/> without a level manager.</summary>
    public Func<int> GameMode = () => NoGameMode;

    /// <summary>The level manager's current time scale; 1 without one.</summary>
    public Func<float> CurrentTimeScale = () => 1f;

    /// <summary>The running level's progress record, or null.</summary>
    public Func<LevelData?> CurrentLevelData = () => null;

    /// <summary>Recoveries offered in the running level.</summary>
    public Func<int> NumRecoveriesOfferedThisLevel = () => 0;

    /// <summary>Recoveries taken in the running level.</summary>
    public Func<int> NumRecoveriesTakenThisLevel = () => 0;
}
