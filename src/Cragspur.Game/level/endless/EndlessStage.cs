namespace Cragspur.Game;

/// <summary>One stage of an endless mountain: its steps, its hazards per sub-level and the weights of its pickup tiers.</summary>
public sealed class EndlessStage
{
    public int m_NumHazardsToSpawnPerSubsceneMin;
    public int m_NumHazardsToSpawnPerSubsceneMax;
    public float m_ChanceOfPickupSpawnedValueLow;
    public float m_ChanceOfPickupSpawnedValueMedium;
    public float m_ChanceOfPickupSpawnedValueHigh;
    public EndlessLevelConfig[] m_EndlessLevelConfigs = [];
}
