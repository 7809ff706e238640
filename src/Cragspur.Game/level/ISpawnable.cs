namespace Cragspur.Game;

/// <summary>An object a spawner has just placed; every component of it that implements this is told once.</summary>
public interface ISpawnable
{
    void ISpawnable_Activate();
}
