namespace Cragspur.Game;

/// <summary>The developer switches, stored in the preferences under their names.</summary>
public enum DebugKey
{
    EndlessGadgets = 1,
    EndlessPickupBomb = 6,
}
