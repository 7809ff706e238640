namespace Cragspur.Game;

/// <summary>A playing sound that follows a transform until it stops.</summary>
public sealed class SoundManagerMovingSound
{
    public Transform transform;
    public SoundInstance eventIns;

    public SoundManagerMovingSound(Transform transform, SoundInstance eventIns)
    {
        this.transform = transform;
        this.eventIns = eventIns;
    }

    public Transform GetTransform() => transform;

    public SoundInstance GetEventInstance() => eventIns;
}
