namespace Cragspur.Game.Tests;

/// <summary>
/// The collection names of the played test classes. Each starts the game through the harness, in a load context of
/// its own, so the classes run side by side; the tests within a class still run one after the other.
/// </summary>
public static class PlayedCollection
{
    public const string Prefix = "Played: ";
}
