namespace Cragspur.Game;

/// <summary>A pickup point of the level: a member to rescue or an item to collect.</summary>
public class Pickup : SceneObject
{
}
