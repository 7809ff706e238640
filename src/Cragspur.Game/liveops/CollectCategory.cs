namespace Cragspur.Game;

/// <summary>What a collection pickup is: a person, an item or a map piece.</summary>
public enum CollectCategory
{
    Default = 0,
    Human = 1,
    Item = 2,
    MapChip = 3,
}
