/*
 * Routes account replies to the game's handlers by reply number. One handler per kind is held in a
 * runtime system, so setters and Callback share the same slots for as long as that runtime is
 * current. Callback turns the code into an AccountEvent, builds a user for logins and invokes the
 * matching handler; an unset handler is skipped.
 */
namespace Cragspur.Game;

/// <summary>The account replies' handlers, each empty until set; the last one set wins.</summary>
public static class VantuKelAccountDelegate
{
    /// <summary>
    /// These numbers select the case in Callback, so they must equal the types that the replies
    /// carry.
    /// </summary>
    public const int VantuKelSDK_ResulType_Exit = 3000;
    public const int VantuKelSDK_ResulType_Login = 3001;
    public const int VantuKelSDK_ResulType_Logout = 3002;
    public const int VantuKelSDK_ResulType_Regist = 3004;
    public const int VantuKelSDK_ResulType_ACHIEVE = 3005;

    public delegate void LoginDelegate(VantuKelConstants.AccountEvent accountEvent, VantuKelUser? user);

    public delegate void LogoutDelegate(VantuKelConstants.AccountEvent accountEvent);

    public delegate void RegistDelegate(VantuKelConstants.AccountEvent accountEvent);

    public delegate void AchievementDelegate(VantuKelConstants.AccountEvent accountEvent, IDictionary<string, object?>? data);

    public delegate void ExitDelegate(VantuKelConstants.AccountEvent accountEvent, IDictionary<string, object?>? data);

    private sealed class State : RuntimeSystem
    {
        public LoginDelegate? Login;
        public LogoutDelegate? Logout;
        public RegistDelegate? Regist;
        public AchievementDelegate? Achievement;
        public ExitDelegate? Exit;
    }

    private static State Handlers => Runtime.Current.GetSystem<State>();

    /// <summary>
    /// Assigning replaces the earlier handler instead of adding to it, and null clears the slot.
    /// </summary>
    public static void SetLoginDelegate(LoginDelegate? handler) => Handlers.Login = handler;

    public static void SetLogoutDelegate(LogoutDelegate? handler) => Handlers.Logout = handler;

    public static void SetRegistDelegate(RegistDelegate? handler) => Handlers.Regist = handler;

    public static void setAchivementGetDelegate(AchievementDelegate? handler) => Handlers.Achievement = handler;

    public static void SetExitDelegate(ExitDelegate? handler) => Handlers.Exit = handler;

    /// <summary>Hands an account reply to its handler; false when the reply is malformed and was dropped.</summary>
    public static bool Callback(int type, int code, IDictionary<string, object?>? reply)
    {
        var h = Handlers;
        // The cast does not check the range: code 1 becomes Success, while code 9 reaches the
        // handler as a value with no name.
        var accountEvent = (VantuKelConstants.AccountEvent)code;
        switch (type)
        {
            case VantuKelSDK_ResulType_Exit:
                h.Exit?.Invoke(accountEvent, reply);
                break;
            case VantuKelSDK_ResulType_Login:
                VantuKelUser? user = null;
                // A null reply or one without "data" still reaches the handler, with a null user.
                // A "data" entry that is present but null fails the type test below and drops the
                // reply.
                if (reply is not null && reply.TryGetValue("data", out var data))
                {
                    if (data is not IDictionary<string, object?> record)
                    {
                        Log.Error($"{VantuKelConstants.LOG_TAG}A login reply's \"data\" is not an object; the reply was dropped.");
                        return false;
                    }
                    user = VantuKelUser.getEntityToJson(record);
                }
                h.Login?.Invoke(accountEvent, user);
                break;
            case VantuKelSDK_ResulType_Logout:
                h.Logout?.Invoke(accountEvent);
                break;
            case VantuKelSDK_ResulType_Regist:
                h.Regist?.Invoke(accountEvent);
                break;
            case VantuKelSDK_ResulType_ACHIEVE:
                h.Achievement?.Invoke(accountEvent, reply);
                break;
        }
        // True means only that the reply was not dropped: a type without a case, such as 3003, or
        // one whose handler is unset ends here too.
        return true;
    }
}
