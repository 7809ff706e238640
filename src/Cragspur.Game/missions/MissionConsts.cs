namespace Cragspur.Game;

/// <summary>The mission code's constants.</summary>
public static class MissionConsts
{
    /// <summary>The mesh settings of a collapsing block that counts as a rock.</summary>
    public const string K_COLLAPSER_ROCK = "CollapsingGrappleableBlock";

    /// <summary>The mesh settings of a collapsing stalactite.</summary>
    public const string K_COLLAPSER_ICE_SPIKE = "CollapsingStalactite";

    /// <summary>Seconds between reports of the time-based actions.</summary>
    public const float F_TIME_UPDATE_INTERVAL = 0.1f;
}
