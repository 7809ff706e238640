namespace Cragspur.Game;

/// <summary>The actions of a member's animator; the state played is the action's name in lower case.</summary>
public enum MemberAnimatorStates
{
    Stand_Trapped_Struggle = 0,
    Stand_Trapped_Waving = 1,
    Stand_Trapped_Idle = 2,
    Hanging_Idle = 3,
    Hanging_Waving = 4,
    Faliing_01 = 5,
    Idle_03 = 6,
    Idle_02 = 7,
    Idle_01 = 8,
    Clap = 9,
    Bow = 10,
    Waving_01 = 11,
    Waving_02 = 12,
    Jump = 13,
    Nod = 14,
    Stand_Shaking = 15,
    Hanging_Shaking = 16,
    Idle_Action_01 = 17,
    Idle_Action_02 = 18,
    Celebration_01 = 19,
    Celebration_02 = 20,
    Celebration_03 = 21,
    caught = 22,
    stand_trapped_action_1 = 23,
    stand_trapped_action_2 = 24,
    stand_saved = 25,
    hanging_saved = 26,
    Hold_handle = 27,
}
