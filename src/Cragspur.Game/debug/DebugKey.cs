namespace Cragspur.Game;

/// <summary>The developer switches, each stored in the preferences as an int under its member's name.</summary>
public enum DebugKey
{
    /// <summary>A plain menu button without a switch.</summary>
    None = 0,

    /// <summary>An endless level opens the gadget choice screen before its start.</summary>
    EndlessGadgets = 1,

    /// <summary>The tutorials count as all completed.</summary>
    FinishTutorial = 3,

    DisableShadow = 4,

    DisablePostProcessing = 5,

    /// <summary>Every pickup spawn point of an endless climb spawns a pickup.</summary>
    EndlessPickupBomb = 6,

    /// <summary>Kept by the menu only.</summary>
    DoubleClickToUnlock = 7,
}
