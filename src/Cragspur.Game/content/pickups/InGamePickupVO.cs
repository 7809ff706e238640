namespace Cragspur.Game;

/// <summary>The value record of one pickup id: what it is, its model, its coins and whether it is collected.</summary>
public sealed class InGamePickupVO
{
    public string id = string.Empty;
    public PickupType type;
    public Template? prefab;
    public int reward;
    public PickupState pickupState;

    /// <summary>Collected in the current play.</summary>
    public bool isJustCollected;

    public bool m_isVIPMember;

    public bool IsMember => type == PickupType.Member;

    public bool IsVIPMember => type == PickupType.Member && m_isVIPMember;

    /// <summary>An id whose first digit is below 5 names a member.</summary>
    public static bool IsPickupAsMember(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return false;
        int digit = char.IsAsciiDigit(id[0]) ? id[0] - '0' : 0;
        return digit < 5;
    }
}
