namespace Cragspur.Game;

/// <summary>A lava patch as the bodies it heats see it.</summary>
public interface ILavaPatch
{
    /// <summary>The coolant gadget protects the level's lava, so bodies on it show the coolant effects.</summary>
    bool IsHasCoolant { get; }
}
