/*
 * Supplies the state names that tie a stranded person's clips to the animator. MemberModel.Build
 * walks All, looks each name up in the clip dictionary of the chosen mood and registers the pair,
 * so a name needs both an entry in All and a clip under the same key; a missing key makes Build
 * throw. The constants are declared in the order of All, and a new one has to be added in both
 * places.
 */
namespace Cragspur.Assets;

/// <summary>
/// A stranded person's animator states. Their names are the member actions' names in lower case, as the game plays
/// them; several share a clip.
/// </summary>
public static class MemberStates
{
    public const string StandTrappedStruggle = "stand_trapped_struggle";
    public const string StandTrappedWaving = "stand_trapped_waving";
    public const string StandTrappedIdle = "stand_trapped_idle";
    public const string HangingIdle = "hanging_idle";
    public const string HangingWaving = "hanging_waving";
    /// <summary>
    /// Lookups go by this text and not by the constant's name, so it has to match letter for letter
    /// wherever the state is spelled out.
    /// </summary>
    public const string Falling = "faliing_01";
    public const string Idle03 = "idle_03";
    public const string Idle02 = "idle_02";
    /// <summary>
    /// MemberModel.Build makes this the animator's default state, so it has to stay in All.
    /// </summary>
    public const string Idle01 = "idle_01";
    public const string Clap = "clap";
    public const string Bow = "bow";
    public const string Waving01 = "waving_01";
    public const string Waving02 = "waving_02";
    public const string Jump = "jump";
    public const string Nod = "nod";
    public const string StandShaking = "stand_shaking";
    public const string HangingShaking = "hanging_shaking";
    public const string IdleAction01 = "idle_action_01";
    public const string IdleAction02 = "idle_action_02";
    public const string Celebration01 = "celebration_01";
    public const string Celebration02 = "celebration_02";
    public const string Celebration03 = "celebration_03";
    public const string Caught = "caught";
    public const string StandTrappedAction1 = "stand_trapped_action_1";
    public const string StandTrappedAction2 = "stand_trapped_action_2";
    public const string StandSaved = "stand_saved";
    public const string HangingSaved = "hanging_saved";
    public const string HoldHandle = "hold_handle";

    /// <summary>Every state, in the order of the member actions' values.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        StandTrappedStruggle, StandTrappedWaving, StandTrappedIdle, HangingIdle, HangingWaving, Falling, Idle03, Idle02,
        Idle01, Clap, Bow, Waving01, Waving02, Jump, Nod, StandShaking, HangingShaking, IdleAction01, IdleAction02,
        Celebration01, Celebration02, Celebration03, Caught, StandTrappedAction1, StandTrappedAction2, StandSaved,
        HangingSaved, HoldHandle,
    };
}
