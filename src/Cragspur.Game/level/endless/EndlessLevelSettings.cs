namespace Cragspur.Game;

/// <summary>
/// The designer's description of an endless mountain, one on each endless base scene: its difficulty sets, its stages
/// and its base configuration, with the start piece at the mountain's foot. It hands out the pickup models of each
/// tier in a shuffled round.
/// </summary>
public sealed class EndlessLevelSettings : Component
{
    public int m_CurrentItemIndexValueLow;
    public int m_CurrentItemIndexValueMedium;
    public int m_CurrentItemIndexValueHigh;
    public Entity? m_MountainStartPieceRootObject;
    public EndlessBaseConfig? m_EndlessBaseConfig;
    public EndlessLevelSet[]? m_EndlessLevelDifficultySets;
    public EndlessStage[]? m_EndlessLevelStages;

    protected override void OnStarted()
    {
        if (m_EndlessBaseConfig is not { } config)
            return;
        Util.Shuffle(config.m_Template_PickupItemsValueLow);
        Util.Shuffle(config.m_Template_PickupItemsValueMedium);
        Util.Shuffle(config.m_Template_PickupItemsValueHigh);
    }

    public Entity? GetMountainStartPiece() => m_MountainStartPieceRootObject;

    public EndlessBaseConfig? GetEndlessBaseConfig() => m_EndlessBaseConfig;

    public EndlessLevelSet[]? GetEndlessLevelDifficultySets() => m_EndlessLevelDifficultySets;

    public EndlessStage[]? GetEndlessLevelStages() => m_EndlessLevelStages;

    /// <summary>The next model of the tier, reshuffling the tier's list each time it has gone round.</summary>
    public Template? GetTemplateForItemPickup(CollectItemType itemType)
    {
        if (m_EndlessBaseConfig is not { } config)
            return null;
        return itemType switch
        {
            CollectItemType.Low => Next(config.m_Template_PickupItemsValueLow, ref m_CurrentItemIndexValueLow),
            CollectItemType.Medium => Next(config.m_Template_PickupItemsValueMedium, ref m_CurrentItemIndexValueMedium),
            CollectItemType.High => Next(config.m_Template_PickupItemsValueHigh, ref m_CurrentItemIndexValueHigh),
            _ => null,
        };
    }

    private static Template? Next(Template[] templates, ref int cursor)
    {
        if (templates.Length == 0)
            return null;
        cursor++;
        if (cursor >= templates.Length)
        {
            Util.Shuffle(templates);
            cursor = 0;
        }
        return templates[cursor];
    }
}
