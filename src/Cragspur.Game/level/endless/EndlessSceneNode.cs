using System.Numerics;

namespace Cragspur.Game;

/// <summary>One placed sub-level of an endless climb; node 0 is the base scene.</summary>
public struct EndlessSceneNode
{
    public int index;
    public string sceneName;

    /// <summary>Where the sub-level's end marker stands once placed: the next sub-level goes there.</summary>
    public Vector3 anchor;

    /// <summary>The stage the sub-level was chosen for; none for the base.</summary>
    public EndlessStage? stage;
    public bool spwaned;
}
