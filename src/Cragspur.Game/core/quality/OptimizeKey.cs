namespace Cragspur.Game;

/// <summary>The quality switches; a member's name is its preferences key.</summary>
public enum OptimizeKey
{
    /// <summary>Set to 1 each time the device check runs.</summary>
    OptimizeCheck = 0,

    DisablePostProcessing = 1,

    /// <summary>Shadows off; otherwise hard shadows only.</summary>
    DisableShadow = 2,

    /// <summary>The scene is drawn at a lowered resolution.</summary>
    LowResolution = 3,

    /// <summary>30 frames a second; otherwise 60.</summary>
    LowFPS = 4,

    /// <summary>The screen height the lowered resolution draws at (a number, not a switch).</summary>
    Downscale = 5,

    /// <summary>How many endless sub-levels may stay cached (a number).</summary>
    EndlessCatchSize = 6,
}
