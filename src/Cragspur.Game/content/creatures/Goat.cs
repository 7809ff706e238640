namespace Cragspur.Game;

/// <summary>A mountain goat that hops along its ledge and kicks what comes near.</summary>
public sealed class Goat : Animal
{
}
