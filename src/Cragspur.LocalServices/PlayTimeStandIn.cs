namespace Cragspur.LocalServices;

/// <summary>The play-time limits for minors: every question is answered "allowed".</summary>
internal sealed class PlayTimeStandIn(StandIn s)
{
    private const int InitType = 8001;
    private const int CertificationType = 8003;
    private const int BehaviourType = 8006;
    private const int ResumeGame = 0;
    private const int Success = 1;

    public void Register()
    {
        const string anti = "VantuAntiAddiction";
        s.On(anti, "init", args =>
            s.Post(Args.Text(args, 4), Args.Text(args, 5), Reply.Json(("result_type", InitType), ("code", Success), ("state", true), ("content", "allowed"))));
        s.On(anti, "online", args =>
            s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Json(("result_type", BehaviourType), ("code", Success), ("state", true), ("content", "allowed"))));
        // Stopping play needs no notice: a true answer here would ask the game to show one and quit.
        s.On(anti, "offline", args =>
            s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Json(("result_type", BehaviourType), ("code", Success), ("state", false), ("content", "allowed"))));
        s.On(anti, "verifyCertification", args =>
            s.Post(Args.Text(args, 1), Args.Text(args, 2), Reply.Json(("result_type", CertificationType), ("code", Success), ("event_action", ResumeGame))));
        s.On(anti, "getAge", _ => s.Settings.UserAge);
        s.On(anti, "isGuestUser", _ => false);
    }
}
