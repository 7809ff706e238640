namespace Cragspur.Game;

/// <summary>What a rescued member's figure in the daily bonus is doing; its values are data.</summary>
public enum E_MemberState
{
    Idle = 0,
    OpenCollect = 1,
    GetCollect = 2,
}

/// <summary>Which band of the screen an item stands in, between the layout tool's three anchors; its values are data.</summary>
public enum DailtLoginObjectPosType
{
    Unknow = 0,
    Up = 1,
    Up_Middle = 2,
    Middle_Down = 3,
    In = 4,
    Down = 5,
}

/// <summary>The kind of a coin tag over a group; its values are data.</summary>
public enum DailyLoginCoinType
{
    GroupCoin = 0,
    SingleCoin = 1,
}
