namespace Cragspur.Game;

/// <summary>The gestures a rescued person plays, on the mountain or in the collection room.</summary>
public enum HelperBehaviourState
{
    None = 0,
    Idle = 1,
    Clap = 2,
    Bow = 3,
    Wave = 4,
    Jump = 5,
    Nod = 6,
    MountainWave = 7,
    MountainHang = 8,
    MountainDown = 9,
    MountainStandShake = 10,
}
