namespace Cragspur.Game;

/// <summary>An avalanche: its particles knock the bodies they hit.</summary>
public interface IAvalanche
{
}
