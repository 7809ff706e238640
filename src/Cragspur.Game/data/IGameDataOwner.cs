namespace Cragspur.Game;

/// <summary>
/// What the progress model asks of the game manager that owns the current progress: the progress itself, whether
/// start-up has finished with it, the version it stamps, and a save request.
/// </summary>
public interface IGameDataOwner
{
    GameData m_GameData { get; }

    bool m_GameDataInitialised { get; }

    /// <summary>"major.minor.patch" of the running game, stamped into every save.</summary>
    string m_BuildVersion { get; }

    void SaveAllDataRequest();
}
