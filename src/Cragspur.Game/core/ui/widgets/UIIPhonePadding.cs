namespace Cragspur.Game;

/// <summary>The padding of the tall phone screen's notch and home bar, for layouts that want it.</summary>
public sealed class UIIPhonePadding : Component
{
    public const int PADDING_FOR_IPHONEX_TOP = 50;
    public const int PADDING_FOR_IPHONEX_BOT = -50;
}
