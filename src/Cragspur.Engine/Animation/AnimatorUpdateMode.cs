namespace Cragspur.Engine.Animation;

/// <summary>Which clock advances an animator or a tween.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows with the time scale and stands still while paused.</summary>
    Scaled,

    /// <summary>Real time, whatever the time scale.</summary>
    RealTime,
}
