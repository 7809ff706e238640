namespace Cragspur.Assets;

/// <summary>The kit's pictures, drawn as SVG in the Icons folder. Most are white so that a tint colours them.</summary>
public enum Icon
{
    Gear,
    Pause,
    Play,
    Retry,
    Home,
    Star,
    StarEmpty,
    Coin,
    Lock,
    Close,
    Back,
    Question,
    Check,
    BubbleTail,
    Info,
    Video,
    Finger,
    GadgetRadar,
    GadgetThruster,
    GadgetRepulsor,
    GadgetZorb,
    GadgetGripHook,
    GadgetCoolant,
}
