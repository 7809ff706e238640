namespace Cragspur.Game;

/// <summary>Something that acts when the <see cref="Triggerable"/> on its object fires.</summary>
public interface ITriggerable
{
    void PerformTriggeredAction();
}
