namespace Cragspur.Game;

/// <summary>A mountain cat that pounces on the hero and hangs on.</summary>
public sealed class MountainCat : Animal
{
    public override bool IsMountainCat => true;
}
