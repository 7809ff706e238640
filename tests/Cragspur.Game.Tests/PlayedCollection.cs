namespace Cragspur.Game.Tests;

/// <summary>
/// The collection names of the played test classes. Each starts the game through the harness, in a process of its
/// own, so the classes run side by side and beside the tests that build the game in this process; the tests within a
/// class still run one after the other.
/// </summary>
public static class PlayedCollection
{
    public const string Prefix = "Played: ";
}
