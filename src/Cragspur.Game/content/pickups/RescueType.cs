namespace Cragspur.Game;

/// <summary>How a member is stranded: stuck in snow, hanging from a piton on the wall, or standing on a collapsing panel.</summary>
public enum RescueType
{
    Snow = 0,
    Wall = 1,
    Collapsing = 2,
}
