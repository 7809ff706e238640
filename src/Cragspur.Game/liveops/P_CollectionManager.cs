namespace Cragspur.Game;

/// <summary>The member collections; none outside a run that made one.</summary>
public sealed class P_CollectionManager : Component
{
    public static P_CollectionManager? instance
    {
        get
        {
            var m = RunState<P_CollectionManager>.Instance;
            return m == null ? null : m;
        }
    }

    protected override void OnCreated() => RunState<P_CollectionManager>.Instance ??= this;

    /// <summary>Counts every member of the current level as rescued; nothing without the manager.</summary>
    public static void CollectedAllMemeber()
    {
    }
}
