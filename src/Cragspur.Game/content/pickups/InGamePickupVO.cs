namespace Cragspur.Game;

/// <summary>
/// What one pickup id names: a member of the member table (an id whose first digit is below 5) or an item of the
/// collection table (5 or more), with its model, reward, levels and state.
/// </summary>
public sealed class InGamePickupVO
{
    public enum PickupType
    {
        Unknown = 0,
        Collection = 1,
        Member = 2,
    }

    private const int FirstCollectionDigit = 5;

    public string id = string.Empty;
    public Template? prefab;
    public int reward;
    public PickupState pickupState;
    public PickupType type;
    public bool isJustCollected;
    public CollectItemType itemType;
    public bool m_isVIPMember;
    public string[] linkedLevelIds = [];
    public int linkedLevelPosIndex;
    public MemberGender gender;

    public bool IsMember => type == PickupType.Member;

    public bool IsVIPMember => type == PickupType.Member && m_isVIPMember;

    public static bool IsPickupAsMember(string? id) => !string.IsNullOrEmpty(id) && FirstDigit(id) < FirstCollectionDigit;

    public static bool IsPickupAsCollection(string? id) => !string.IsNullOrEmpty(id) && FirstDigit(id) >= FirstCollectionDigit;

    // A first character that is not a digit reads as 0, so such an id is a member id.
    private static int FirstDigit(string id) => char.IsAsciiDigit(id[0]) ? id[0] - '0' : 0;

    public static InGamePickupVO Create(string id)
    {
        var vo = new InGamePickupVO
        {
            id = id,
            pickupState = PickupState.NotCollected,
            type = PickupType.Unknown,
            gender = MemberGender.Unknown,
        };
        var rewards = Global.RewardConfig;
        if (IsPickupAsMember(id))
        {
            if (Global.GetMemberInfo(id) is { } member)
            {
                vo.prefab = member.ModelTemplate;
                vo.type = vo.prefab is not null ? PickupType.Member : PickupType.Unknown;
                vo.itemType = CollectItemType.Unknown;
                vo.m_isVIPMember = member.IsVip;
                vo.reward = rewards?.GetRewardNumberByMemberType(member.IsVip) ?? 0;
                vo.linkedLevelIds = [member.m_level_id];
                vo.linkedLevelPosIndex = member.m_level_pos;
                vo.gender = (MemberGender)member.Gender;
            }
        }
        else if (IsPickupAsCollection(id))
        {
            if (Global.GetCollectionItem(id) is { } item)
            {
                vo.prefab = FindPrefabFromCollectionInfo(item);
                vo.type = PickupType.Collection;
                vo.itemType = item.m_type;
                vo.reward = rewards?.GetRewardNumberByItemType(item.m_type) ?? 0;
                vo.linkedLevelIds = item.m_level_id ?? [];
                vo.linkedLevelPosIndex = item.m_level_pos;
            }
        }
        return vo;
    }

    public static Template? FindPrefabFromCollectionInfo(CollectionConfigItem? info) => info?.ModelTemplate;

    /// <summary>The member's model, when it carries an animator; a model without one is reported and not used.</summary>
    public static Template? FindPrefabFormMemberInfo(MemberConfigItem? info)
    {
        if (info?.ModelTemplate is not { } template)
            return null;
        var probe = template.Instantiate();
        bool animated = probe.GetComponentInChildren<Animator>(true) != null;
        EngineObject.Destroy(probe);
        if (!animated)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "<color=red>>>>. Info[{0}] m_collectPrefab:{1} can't find Animator</color>", info.m_id, template.Path));
            return null;
        }
        return template;
    }
}
