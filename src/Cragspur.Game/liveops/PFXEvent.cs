namespace Cragspur.Game;

/// <summary>An effect to play at a moment of a box clip: the clip, the seconds into it and the effect.</summary>
public sealed class PFXEvent
{
    public string clipName = string.Empty;
    public float time;
    public Entity? param;
}
