namespace Cragspur.Game;

/// <summary>
/// The places where the ambience reaches the level, the endless mountain, the collections and the game manager. Each
/// of those fills its own link when it is created, and raises the two events; an empty link means that part is not
/// there, and the ambience behaves as its absence asks.
/// </summary>
public sealed class AmbienceLinks : RuntimeSystem
{
    public static AmbienceLinks Current => Runtime.Current.GetSystem<AmbienceLinks>();

    /// <summary>Raised by the level state machine once a level has loaded, before its world objects reset.</summary>
    public GameEvent OnLevelLoaded = new();

    /// <summary>Raised by the level end marker when the hero reaches the flag, with the marker's position.</summary>
    public GameEvent<Vector3> OnReachingEndMarker = new();

    /// <summary>Whether a level state machine exists.</summary>
    public Func<bool>? HasLevelManager;

    /// <summary>Whether the level state machine plays the endless mode.</summary>
    public Func<bool>? IsEndlessMode;

    /// <summary>The endless-mode manager's environment; null when there is no such manager.</summary>
    public Func<EnviroType?>? EndlessEnviroType;

    /// <summary>Whether the members rescued in the last completed level completed any member group.</summary>
    public Func<bool>? LastLevelCompletedMemberGroups;

    /// <summary>The game manager's stored music volume; without it, the stored preference is read.</summary>
    public Func<float>? StoredMusicVolume;
}
