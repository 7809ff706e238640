namespace Cragspur.Game;

/// <summary>
/// Chooses the challenge missions the player is offered: the tutorial missions first, in table order, then missions
/// drawn by the selection rule's pool and difficulty weights among those whose kind the player does not hold or has
/// just finished, and whose level elements, zone and mode are open.
/// </summary>
public sealed class ChallengeMissionPicker
{
    public MissionSelectionRuleConfig? m_selectRule;

    /// <summary>The picker; every read takes the selection rule that the player's progress calls for.</summary>
    public static ChallengeMissionPicker Instance
    {
        get
        {
            var picker = RunState<ChallengeMissionPicker>.Instance;
            if (picker is null)
            {
                picker = new ChallengeMissionPicker();
                RunState<ChallengeMissionPicker>.Instance = picker;
            }
            picker.Init();
            return picker;
        }
    }

    public void Init()
    {
        var manager = P_MissionManager.Instance;
        m_selectRule = manager != null ? manager.GetSelectionRule() : P_MissionManager.SelectionRuleFor(Global.MissionConfig, 0);
    }

    /// <summary>Up to <paramref name="fillCount"/> new records in the order picked; the caller adds them to the list.</summary>
    public List<UserMissionItem> PickupMission(int fillCount)
    {
        var result = new List<UserMissionItem>();
        var config = Global.MissionConfig;
        var data = P_MissionManager.GetMissionData();
        if (config is null || data is null || fillCount <= 0)
            return result;

        var tutorials = config.TutorialMissions;
        while (data.m_TutorialMissionIndex < tutorials.Count && result.Count < fillCount)
        {
            var record = new UserMissionItem(tutorials[data.m_TutorialMissionIndex]);
            record.SetDifficultyLevel(MissionDifficultyLevel.Easy);
            result.Add(record);
            data.m_TutorialMissionIndex++;
        }
        if (result.Count >= fillCount)
            return result;

        var ignore = new List<ActionType>();
        var recent = data.m_LastCompleteActionTypes;
        for (int k = fillCount - result.Count; k > 0; k--)
        {
            if (recent is not { Count: > 0 })
                break;
            var last = recent[^1];
            ignore.Add(last);
            recent.RemoveAt(recent.IndexOf(last));
        }

        var pools = UpdateAvailablePools(data.m_ChallengeMission ?? new(), GameDataOwner.CurrentGameData?.m_UnlockedLevelElements ?? new(), ignore);
        while (result.Count < fillCount)
        {
            if (!pools.Values.Any(p => p.Count > 0))
                break;
            var poolType = m_selectRule is { } rule ? rule.GetPoolTypeByWeight() : MissionPoolType.Common;
            var difficulty = m_selectRule is { } rule2 ? rule2.GetDifficultyLevelByWeight() : MissionDifficultyLevel.Easy;
            if (!pools.TryGetValue(poolType, out var pool) || pool.Count == 0)
            {
                pools.Remove(poolType);
                poolType = pools.Where(p => p.Value.Count > 0).Max(p => p.Key);
                pool = pools[poolType];
            }
            if (poolType == MissionPoolType.Special)
                difficulty = Util.Random(0, 2) == 0 ? MissionDifficultyLevel.Medium : MissionDifficultyLevel.Hard;
            var cfg = pool[Util.Random(0, pool.Count)];
            var picked = new UserMissionItem(cfg);
            picked.SetDifficultyLevel(difficulty);
            result.Add(picked);
            pool.Remove(cfg);
            if (cfg.catalog is MissionCatalog.Time or MissionCatalog.Operation)
                foreach (var list in pools.Values)
                    list.RemoveAll(c => c.catalog == cfg.catalog);
        }
        if (result.Count < fillCount)
            Log.Warning("Fill Mission error " + result.Count + "<" + fillCount);
        return result;
    }

    /// <summary>The challenge missions that may be offered now, by pool, in table order.</summary>
    public Dictionary<MissionPoolType, List<MissionConfigItem>> UpdateAvailablePools(
        List<UserMissionItem> currentChallenges, List<LevelElementType> unlocked, List<ActionType> ignoreActionTypes)
    {
        var pools = new Dictionary<MissionPoolType, List<MissionConfigItem>>();
        var config = Global.MissionConfig;
        if (config is null)
            return pools;
        var heldCatalogs = currentChallenges.Where(m => m.catalog is MissionCatalog.Time or MissionCatalog.Operation).Select(m => m.catalog).ToHashSet();
        var excluded = currentChallenges.Select(m => m.ActionType).Concat(ignoreActionTypes).ToHashSet();
        var game = GameDataOwner.CurrentGameData;
        bool endlessOpen = game is not null && game.IsEndlessUnlocked();
        foreach (var cfg in config.ChallengeMissions)
        {
            if (heldCatalogs.Contains(cfg.catalog) || excluded.Contains(cfg.actionType) || !cfg.IsElementsUnlocked(unlocked))
                continue;
            if (!endlessOpen && cfg.IsRequireEndless())
                continue;
            if (game?.GetZoneData(cfg.matchZoneId) is { } zone && zone.m_Status is not (ZoneStatus.Playable or ZoneStatus.Completed))
                continue;
            if (!pools.TryGetValue(cfg.poolType, out var list))
                pools[cfg.poolType] = list = new List<MissionConfigItem>();
            list.Add(cfg);
        }
        return pools;
    }

    /// <summary>Shuffles in place: each index in turn swaps with an index drawn over the whole list.</summary>
    public static void ShuffleList<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Util.Random(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
