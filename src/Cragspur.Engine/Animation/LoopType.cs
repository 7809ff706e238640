namespace Cragspur.Engine.Animation;

/// <summary>How a tween plays its second and later loops.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Every other loop plays backwards.</summary>
    Yoyo,

    /// <summary>Each loop carries on from where the last ended, by the same change (a sequence restarts instead).</summary>
    Incremental,
}
