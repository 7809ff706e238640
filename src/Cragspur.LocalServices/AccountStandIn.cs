using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>The account: login and logout always succeed and answer on the next frame.</summary>
internal sealed class AccountStandIn(StandIn s)
{
    private const int ExitType = 3000;
    private const int LoginType = 3001;
    private const int LogoutType = 3002;
    private const int Success = 1;
    /// <summary>
    /// Held in memory, so a new instance starts logged out.
    /// </summary>
    private bool _loggedIn;

    public void Register()
    {
        const string center = "VantuUserCenter";
        s.On(center, "login", args =>
        {
            // The long form carries the login type and extra data before the receiver.
            int at = args.Length >= 4 ? 2 : 0;
            _loggedIn = true;
            // The device id fills all three identity fields, so the player stays the same for as
            // long as that id does.
            var user = new JsonObject
            {
                ["playerId"] = s.DeviceId,
                ["userId"] = s.DeviceId,
                ["nickName"] = s.DeviceId,
                ["isNewUser"] = "false",
                ["opsToken"] = "local",
            };
            // With four or more arguments the receiver and method are at 2 and 3; with fewer, at 0
            // and 1.
            s.Post(Args.Text(args, at), Args.Text(args, at + 1), Reply.Sdk(LoginType, Success, more: [("data", user)]));
        });
        s.On(center, "logout", args =>
        {
            _loggedIn = false;
            s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Sdk(LogoutType, Success));
        });
        s.On(center, "isLogin", _ => _loggedIn);
        s.On(center, "submitUser", _ => { });
        s.On("VantuGameUtils", "exit", args => s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Sdk(ExitType, Success)));
    }
}
