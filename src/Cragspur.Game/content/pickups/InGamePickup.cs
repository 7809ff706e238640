namespace Cragspur.Game;

/// <summary>What a pickup point holds, by its pickup id.</summary>
public class InGamePickup : Component
{
    public string m_id = string.Empty;
    public InGamePickupVO? vo;
}
