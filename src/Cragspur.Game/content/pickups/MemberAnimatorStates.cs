namespace Cragspur.Game;

/// <summary>The animation states of a member's model.</summary>
public enum MemberAnimatorStates
{
    Idle_01 = 0,
    Waving_01 = 1,
    Celebration_01 = 2,
    Celebration_02 = 3,
    Celebration_03 = 4,
}
