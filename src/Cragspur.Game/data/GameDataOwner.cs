namespace Cragspur.Game;

/// <summary>The current progress and its owner, as the progress model's rules read them.</summary>
public static class GameDataOwner
{
    /// <summary>The game manager of this run (a test's stand-in in the progress tests); null before it exists.</summary>
    public static IGameDataOwner? Current
    {
        get => Runtime.HasCurrent ? Runtime.Current.GetSystem<Slot>().Owner : null;
        set => Runtime.Current.GetSystem<Slot>().Owner = value;
    }

    private sealed class Slot : RuntimeSystem
    {
        public IGameDataOwner? Owner;
    }

    /// <summary>The game manager's progress, whether or not start-up has finished with it.</summary>
    public static GameData? CurrentGameData => Current?.m_GameData;

    /// <summary>A level's record once start-up has finished; null before that, for an empty id, or an unknown one.</summary>
    public static LevelData? GetLevelData(string levelId)
    {
        var owner = Current;
        if (owner is null || !owner.m_GameDataInitialised || string.IsNullOrEmpty(levelId))
            return null;
        var levels = owner.m_GameData?.m_LevelDataDict;
        return levels is not null && levels.TryGetValue(levelId, out var data) ? data : null;
    }

    public static void SaveAllDataRequest() => Current?.SaveAllDataRequest();
}
