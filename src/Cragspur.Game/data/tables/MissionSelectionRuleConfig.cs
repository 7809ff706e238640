namespace Cragspur.Game;

/// <summary>The weights of difficulties and pools from a number of finished zones on.</summary>
public sealed class MissionSelectionRuleConfig
{
    public string id = string.Empty;
    public int finishedZoneCount = 1;
    public int easyNumber;
    public int mediumNumber;
    public int hardNumber;
    public int commonNumber;
    public int elementNumber;
    public int specialNumber;

    public MissionDifficultyLevel GetDifficultyLevelByWeight() => DifficultyFor(Draw(easyNumber + mediumNumber + hardNumber));

    public MissionPoolType GetPoolTypeByWeight() => PoolFor(Draw(commonNumber + elementNumber + specialNumber));

    /// <summary>The difficulty a draw of <paramref name="r"/> gives: hard first, then medium, the rest easy.</summary>
    public MissionDifficultyLevel DifficultyFor(int r) =>
        r < hardNumber ? MissionDifficultyLevel.Hard : r < hardNumber + mediumNumber ? MissionDifficultyLevel.Medium : MissionDifficultyLevel.Easy;

    public MissionPoolType PoolFor(int r) =>
        r < specialNumber ? MissionPoolType.Special : r < specialNumber + elementNumber ? MissionPoolType.Element : MissionPoolType.Common;

    private static int Draw(int sum) => sum <= 0 ? 0 : Util.Random(0, sum);
}
