namespace Cragspur.Game.Tests.Level;

/// <summary>Level tests raise the game's static events, so they run one after the other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelCollection
{
    public const string Name = "Level";
}
