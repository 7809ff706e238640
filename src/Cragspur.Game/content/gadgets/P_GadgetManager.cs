namespace Cragspur.Game;

/// <summary>The owner of the player's gadgets for the whole run; its static questions answer false without a manager.</summary>
public sealed partial class P_GadgetManager : Component
{
    public readonly HashSet<GadgetType> m_equipedForClimb = new();

    public static P_GadgetManager? Instance
    {
        get
        {
            var m = RunState<P_GadgetManager>.Instance;
            return m == null ? null : m;
        }
    }

    /// <summary>Whether the gadget is equipped for the current climb: the one test every caller uses.</summary>
    public static bool IsGadgetAvailabled(GadgetType type) => Instance is { } m && m.m_equipedForClimb.Contains(type);
}
