namespace Cragspur.Game;

/// <summary>
/// The places where the configuration and progress code reaches managers of other parts of the game. Each manager
/// fills its own link when it is created; an empty link means the manager is not there, and the code that calls it
/// behaves as that manager's absence asks.
/// </summary>
public sealed class GameLinks : RuntimeSystem
{
    public static GameLinks Current => Runtime.Current.GetSystem<GameLinks>();

    /// <summary>The game manager, owner of the current progress.</summary>
    public IGameDataOwner? GameDataOwner;

    /// <summary>An online parameter's text by key; null or empty when it has none.</summary>
    public Func<string, string?>? OnlineParameter;

    /// <summary>The coin economy's purchase: spends the coins and answers true, or refuses and reports it.</summary>
    public Func<int, bool>? AttemptPurchaseWithCredits;

    /// <summary>The analytics manager's custom event.</summary>
    public Action<string, Dictionary<string, object>>? MiscEvent;

    /// <summary>The level state machine's current level id.</summary>
    public Func<string?>? CurrentLevelId;

    /// <summary>The UI root's answer to whether the main-menu scene is loaded.</summary>
    public Func<bool>? IsInStartScene;

    /// <summary>Raised by the game manager when its progress is ready, two frames before it marks it initialised.</summary>
    public event Action? GameDataInitialised;

    public void RaiseGameDataInitialised() => GameDataInitialised?.Invoke();
}
