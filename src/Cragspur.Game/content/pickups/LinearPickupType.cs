namespace Cragspur.Game;

/// <summary>The label of a level's fixed pickup point: P_1 to P_3 pick the first to third of the level's pickup ids.</summary>
public enum LinearPickupType
{
    NotSet = 0,
    P_1 = 1,
    P_2 = 2,
    P_3 = 3,
}
