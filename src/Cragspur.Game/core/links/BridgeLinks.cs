namespace Cragspur.Game;

/// <summary>
/// What start-up, saving and the loading screen ask of the services bridge and the managers on top of it: the
/// bridge's start, the account and the cloud value, analytics, online parameters and tutorials. The bridge's managers
/// set these when they are created; until then a call does nothing and a question gets the answer of an offline game.
/// </summary>
public sealed class BridgeLinks : RuntimeSystem
{
    public static BridgeLinks Current => Runtime.Current.GetSystem<BridgeLinks>();

    /// <summary>The whole start of the services bridge, once, before the data sequence.</summary>
    public Action Initialize = () => { };

    /// <summary>Whether the account is logged in.</summary>
    public Func<bool> IsLogin = () => false;

    /// <summary>Starts an account login; the callback hears whether it succeeded.</summary>
    public Action<Action<bool>> AccountLogin = callback => callback(false);

    /// <summary>Starts an account logout; the callback hears whether it succeeded.</summary>
    public Action<Action<bool>> AccountLogout = callback => callback(false);

    /// <summary>Asks the cloud storage for the value under a key; the reply, if any, comes to the callback.</summary>
    public Action<string, Action<string>> LoadFromCloud = (_, _) => { };

    /// <summary>Stores a value under a key in the cloud storage.</summary>
    public Action<string, string> SaveToCloud = (_, _) => { };

    /// <summary>Sends the player's profile (the coin balance) to the services.</summary>
    public Action SetUserProfile = () => { };

    /// <summary>Shows the app-open advert for a placement when one is loaded.</summary>
    public Action<string> ShowAppOpenAds = _ => { };

    /// <summary>The game's store page.</summary>
    public Func<string> ShareUrl = () => string.Empty;

    /// <summary>A custom analytics event with the version added.</summary>
    public Action<string, Dictionary<string, object>> ModifiedCustomEvent = (_, _) => { };

    /// <summary>A custom analytics event of the quality tuning and other systems.</summary>
    public Action<string, Dictionary<string, object>> MiscEvent = (_, _) => { };

    /// <summary>A level's analytics event, with the level's figures added.</summary>
    public Action<string, Dictionary<string, object>, LevelData?> LevelEvent = (_, _, _) => { };

    /// <summary>An endless level's analytics event, with the last sub-level added.</summary>
    public Action<string, Dictionary<string, object>> LevelEventEndless = (_, _) => { };

    /// <summary>Adds the online parameters' manager to the game manager's object and reads the parameters.</summary>
    public Action<Entity> SetupLiveOps = _ => { };

    /// <summary>Seconds the loading tips stay up at least; 0 without the online parameters' manager.</summary>
    public Func<float> TipsShowTime = () => 0f;

    /// <summary>Adds the tutorial manager to the game manager's object and initialises it.</summary>
    public Action<Entity> SetupTutorial = _ => { };

    /// <summary>Whether the tutorial manager exists.</summary>
    public Func<bool> TutorialExists = () => false;

    /// <summary>Takes a tutorial progress text from another source, such as a cloud copy.</summary>
    public Action<string> TutorialUpdateFromOuterSource = _ => { };
}
