namespace Cragspur.Game;

/// <summary>What the reward-chest screen shows: where it was opened from, the gadgets and the coins in the box.</summary>
public sealed class GadgetPanelParam
{
    public GadgetPanelType type;
    public List<ChestRewardConfig> gadgetList = new();
    public int coinCount;
}
