namespace Cragspur.Game.Tests;

/// <summary>
/// The collection of the played test classes. Each starts the game through the harness, in a load context of its own
/// that is unloaded afterwards; they run one after another, beside the tests that build the game in this process.
/// Two such contexts starting and unloading at once have been seen to lose the engine's runtime in mid-frame.
/// </summary>
public static class PlayedCollection
{
    public const string Name = "Played";
}
