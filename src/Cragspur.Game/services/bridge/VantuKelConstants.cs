/*
 * Fixes the numbers that cross the bridge: LoginType and GameType are sent as integers and
 * AccountEvent is cast from a reply's code, so renumbering breaks both directions.
 */
namespace Cragspur.Game;

/// <summary>The services bridge's shared names and enumerations.</summary>
public static class VantuKelConstants
{
    public const string LOG_TAG = "[vantu-games-sdk] ";

    public enum GameType
    {
        OFFLINE = 0,
        ONLINE = 1,
    }

    public enum LoginType
    {
        Channel = 0,
        Device = 1,
        Vantu = 3,
    }

    public enum AccountEvent
    {
        Fail = 0,
        Success = 1,
        Cancel = 2,
        Fail_Plugin = 3,
        Fail_NetWork = 4,
        NeedRealName = 5,
    }
}
