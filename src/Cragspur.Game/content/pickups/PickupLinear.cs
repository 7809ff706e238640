namespace Cragspur.Game;

/// <summary>One of the fixed pickup points of a normal level.</summary>
public class PickupLinear : Pickup
{
}
