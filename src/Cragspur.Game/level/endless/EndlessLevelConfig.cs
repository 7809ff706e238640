namespace Cragspur.Game;

/// <summary>One step of a stage: how many sub-levels to take from which difficulty set.</summary>
public sealed class EndlessLevelConfig
{
    public int m_SetToSpawnFromIndex;
    public int m_NumLevelsToSpawn;
}
