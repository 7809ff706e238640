namespace Cragspur.Game;

/// <summary>The challenge missions' manager; none outside a run that made one.</summary>
public sealed class P_MissionManager : Component
{
    public static P_MissionManager? instance
    {
        get
        {
            var m = RunState<P_MissionManager>.Instance;
            return m == null ? null : m;
        }
    }

    protected override void OnCreated() => RunState<P_MissionManager>.Instance ??= this;

    /// <summary>Adds one newly picked mission at the index, or at the end for -1.</summary>
    public void FillOneMissionItem(int index) => _ = index;
}
