namespace Cragspur.Game;

/// <summary>
/// Settings of a whole endless mountain: which creatures and hazards the spawner may place, which designed-in hazards
/// stay in the sub-levels, the look of the mountain and the pickup models of each tier. The endless manager narrows
/// the switches to what the player has met.
/// </summary>
public sealed class EndlessBaseConfig
{
    public int m_NumSpawnPointsToSkipBeforeSpawningPickupMin;
    public int m_NumSpawnPointsToSkipBeforeSpawningPickupMax;
    public bool m_SpawnGoats;
    public bool m_SpawnDynamite;
    public bool m_SpawnCats;
    public bool m_SpawnWaterfalls;

    /// <summary>Loose rocks may be part of the climb.</summary>
    public bool m_AllowCollapsingRocks;

    /// <summary>Icicles may be part of the climb.</summary>
    public bool m_AllowStalactites;

    /// <summary>Lava patches may be part of the climb.</summary>
    public bool m_AllowLava;

    /// <summary>Avalanches may run.</summary>
    public bool m_AllowAvalanches;

    public EnviroType m_EnviroType;
    public Template[] m_Template_PickupItemsValueLow = [];
    public Template[] m_Template_PickupItemsValueMedium = [];
    public Template[] m_Template_PickupItemsValueHigh = [];
}
