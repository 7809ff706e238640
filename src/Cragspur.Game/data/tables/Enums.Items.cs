namespace Cragspur.Game;

/// <summary>What a reward or shop id stands for.</summary>
public enum ItemType
{
    Unknown = 0,
    Coin = 1,
    Gadget = 2,
    Helicopter = 3,
    Skin = 4,
}

/// <summary>The gadgets; a gadget's id is the decimal text of its value.</summary>
public enum GadgetType
{
    Unknown = 0,
    Radar = 900001,
    ThrusterPack = 900002,
    HazardRepulsorUnit = 900003,
    InflatingZorbBall = 900004,
    ExtraGripHook = 900005,
    Coolant = 900006,
}

/// <summary>The value tier of a collectable item; the event names share the values of the first three tiers.</summary>
public enum CollectItemType
{
    Unknown = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    Clue = 4,
    EventCoin = 1,
    EventNothing = 2,
    EventItem = 3,
}

/// <summary>The kinds of coin reward paid for members, items and sign-in days.</summary>
public enum RewardType
{
    Default = 0,
    Pick_VIP = 1001,
    Pick_Member = 1002,
    Pick_ItemHighValue = 2001,
    Pick_ItemMediumValue = 2002,
    Pick_ItemLowValue = 2003,
    Daily_VIP = 3001,
    Daily_Member = 3002,
    Daily_GroupPerCount = 3003,
}
