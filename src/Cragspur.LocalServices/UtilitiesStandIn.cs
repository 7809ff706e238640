/*
 * Answers the game's native utility, SDK, parameter, push and review calls on this machine.
 * Register fills the shared StandIn's table by class and method name, and StandIn.Call later runs
 * the matching handler. A returned value reaches the game inside the call; later answers go
 * through StandIn.Post, and boxes go to the overlay. Settings and the key-value file are read when
 * a handler runs, not at registration, so edits made while the game runs can take effect.
 */
using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>
/// Device and app facts, online parameters, alerts and the native key-value store; and the things this machine has
/// no way to do (store pages, web pages, sharing, more games), which say so in a box and never claim success.
/// </summary>
internal sealed class UtilitiesStandIn(StandIn s)
{
    public const string NativeStoreFile = "native-store.json";
    private const string PositiveButton = "1";
    private const string NegativeButton = "2";
    private const string NeutralButton = "3";
    private const int ShareLinkType = 4002;
    private const int Failure = 0;

    public void Register()
    {
        const string utils = "VantuGameUtils";
        const string sdk = "VantuGameSDK";
        s.On(utils, "getDeviceId", _ => s.DeviceId);
        s.On(utils, "getUserId", _ => s.DeviceId);
        s.On(utils, "getPublishChannelCode", _ => "local");
        s.On(utils, "getVersion", _ => Application.Version);
        s.On(utils, "getCountryCode", _ => s.Settings.Country);
        s.On(utils, "getPolicyLink", _ => string.Empty);
        s.On(utils, "getTermsLink", _ => string.Empty);
        s.On(utils, "getChildPrivacy", _ => string.Empty);
        s.On(utils, "getConfigParameter", _ => string.Empty);
        s.On(utils, "setLocalLanguage", _ => { });
        s.On(utils, "showAlert", args => Alert(args));
        s.On(utils, "openReviewPage", _ => Unavailable("Store reviews are not available here."));
        s.On(utils, "openWebPage", args => Unavailable($"Web pages are not available here.\n{Args.Text(args, 0)}"));
        foreach (var page in new[] { "moreGame", "openCommunity", "openBBS", "openFeedback" })
            s.On(utils, page, _ => Unavailable("That page is not available here."));
        s.On(utils, "hasMoreGame", _ => false);
        s.On(utils, "hasCommunity", _ => false);
        // Reads the whole file, sets one key and writes it all back, so other keys survive and a
        // repeated key takes the newer value.
        s.On(utils, "saveToNativeRuntime", args =>
        {
            var store = s.Folder.Read(NativeStoreFile);
            store[Args.Text(args, 0)] = Args.Text(args, 1);
            s.Folder.Write(NativeStoreFile, store);
        });
        // A missing key and a value that is not text both give null.
        s.On(utils, "getNativeRuntime", args =>
            s.Folder.Read(NativeStoreFile)[Args.Text(args, 0)] is JsonValue v && v.TryGetValue(out string? text) ? text : null);
        s.On(sdk, "initWithConfig", _ => Log.Info("The local services started."));
        s.On(sdk, "getSDKVersion", _ => "local");
        // Posts a failure as well as showing the box, so a caller waiting on the object and method
        // in the first two arguments gets its answer.
        s.On(sdk, "share", args =>
        {
            Unavailable("Sharing is not available here.");
            s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Sdk(ShareLinkType, Failure, "Sharing is not available here."));
        });
        // The settings file wins; the caller's default in the second argument counts when the key
        // is absent.
        s.On("VantuAnalytics", "getStringParams", args => Parameter(Args.Text(args, 0)) ?? Args.Text(args, 1));
        // A key that is present decides alone: "off" in the file gives false even if the caller's
        // default is true. A JSON true or 1 also works, since both are stored as text.
        s.On("VantuAnalytics", "getBoolParams", args => Parameter(Args.Text(args, 0)) is { } text ? text is "on" or "true" or "1" : Args.Flag(args, 1));
        s.On("VantuCustomPush", "InitPushIcon", _ => { });
        s.On("VantuStoreReview", "requestReviewFlow", args =>
            s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Json(("step", "request"), ("error", "NotAvailable"))));
        s.On("VantuStoreReview", "launchReviewFlow", args =>
            s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Json(("step", "launch"), ("error", "NotAvailable"))));
    }

    /// <summary>An online parameter from the settings file, read again when it changed; null when it has none.</summary>
    private string? Parameter(string key)
    {
        s.Settings.Refresh();
        return s.Settings.OnlineParameters.TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>
    /// Arguments: 0 title, 1 message, 2 to 4 the button labels, 5 and 6 the object and method that
    /// get the answer.
    /// </summary>
    private void Alert(object?[] args)
    {
        string title = Args.Text(args, 0), message = Args.Text(args, 1);
        string target = Args.Text(args, 5), method = Args.Text(args, 6);
        var buttons = new List<(string, Action?)>();
        void Add(int index, string answer)
        {
            string label = Args.Text(args, index);
            // An empty label adds no button, but answers stay tied to the argument: with labels at
            // 2 and 4, the second button shown answers "3", not "2".
            if (label.Length > 0)
                buttons.Add((label, () => s.Post(target, method, answer)));
        }
        Add(2, PositiveButton);
        Add(3, NegativeButton);
        Add(4, NeutralButton);
        // With no labels there is still one button, answering as the positive one, so the caller
        // can hear back.
        if (buttons.Count == 0)
            buttons.Add(("OK", () => s.Post(target, method, PositiveButton)));
        s.Overlay.Show(new Overlay.ModalBox(title.Trim(), message, buttons));
    }

    /// <summary>
    /// The null action means this button posts nothing; a handler that owes a reply posts it
    /// itself, as share does.
    /// </summary>
    private void Unavailable(string message) =>
        s.Overlay.Show(new Overlay.ModalBox("Not available", message, [("OK", null)]));
}
