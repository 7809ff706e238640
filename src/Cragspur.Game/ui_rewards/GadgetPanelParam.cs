namespace Cragspur.Game;

/// <summary>What a chest holds: its kind, its gadgets (one entry per gadget id) and its coins (0 or less: none).</summary>
public sealed class GadgetPanelParam
{
    public GadgetPanelType type;
    public List<ChestRewardConfig> gadgetList = new();
    public int coinCount;
}
