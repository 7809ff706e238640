namespace Cragspur.Game;

/// <summary>How many of each hazard or creature kind a level holds.</summary>
public sealed class LevelElementsCounter
{
    public int countOfCollaspingSnow;
    public int countOfWaterfall;
    public int countOfRock;
    public int countOfGoat;
    public int countOfMountaincat;
    public int countOfStalactite;
    public int countOfLavapatch;
    public int countOfDynamite;
    public int countOfHardIce;

    /// <summary>Copies every count but the hard ice, which is set per level by hand.</summary>
    public void AddCounter(LevelElementsCounter other)
    {
        countOfCollaspingSnow = other.countOfCollaspingSnow;
        countOfWaterfall = other.countOfWaterfall;
        countOfRock = other.countOfRock;
        countOfGoat = other.countOfGoat;
        countOfMountaincat = other.countOfMountaincat;
        countOfStalactite = other.countOfStalactite;
        countOfLavapatch = other.countOfLavapatch;
        countOfDynamite = other.countOfDynamite;
    }
}
