namespace Cragspur.Game.Tests.Sound;

/// <summary>Tests whose components listen to the game's static event bus run apart from every other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EventBusTests
{
    public const string Name = "Listeners on the event bus";
}
