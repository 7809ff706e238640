using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>The consent flags, kept in "services/consent.json"; the consent question answers from them and the set age.</summary>
internal sealed class ConsentStandIn(StandIn s)
{
    public const string FileName = "consent.json";
    private const int ConsentType = 8001;
    private const int Success = 1;
    private const int AgeOfConsent = 13;

    public void Register()
    {
        const string sdk = "VantuGameSDK";
        Flag(sdk, "setTagForUnderAgeOfConsent", "getTagForUnderAgeOfConsent", "under_age_of_consent", false);
        Flag(sdk, "setUserConsent", "getUserConsent", "user_consent", true);
        Flag(sdk, "setDoNotSell", "getDoNotSell", "do_not_sell", false);
        const string quillet = "VantuQuillet";
        Flag(quillet, "setGDPR", null, "advert_consent", true);
        Flag(quillet, "setCOPPA", null, "advert_under_age", false);
        Flag(quillet, "setCCPA", null, "advert_do_not_sell", false);
        s.On(sdk, "showUserConsent", args =>
        {
            int age = s.Settings.UserAge;
            bool accept = Read("user_consent", true);
            s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Sdk(ConsentType, Success, more:
                [("accept", accept), ("age", age), ("isGdprChild", false), ("isCoppaChild", age < AgeOfConsent)]));
        });
    }

    private void Flag(string className, string setter, string? getter, string key, bool fallback)
    {
        s.On(className, setter, args =>
        {
            var state = s.Folder.Read(FileName);
            state[key] = Args.Flag(args, 0);
            s.Folder.Write(FileName, state);
        });
        if (getter is not null)
            s.On(className, getter, _ => Read(key, fallback));
    }

    private bool Read(string key, bool fallback) =>
        s.Folder.Read(FileName)[key] is JsonValue v && v.TryGetValue(out bool b) ? b : fallback;
}
