namespace Cragspur.Game;

/// <summary>How far a member group is rescued, for the daily bonus; its values are data.</summary>
public enum GroupColletionState
{
    VipMissing = 0,
    VipFound = 1,
    AllComplete = 2,
    NoneFound = 3,
}
