namespace Cragspur.Game;

/// <summary>What a pickup point holds: a stranded member or a collection item, named by its pickup id.</summary>
public sealed class InGamePickup : Component
{
    public string m_id = string.Empty;
    public InGamePickupVO? vo;
}
