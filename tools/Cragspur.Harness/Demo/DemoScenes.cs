/*
 * Builds a set of test scenes from one shared layout. Register ties each scene name to a factory,
 * and Build turns a title and a list of labelled actions into a canvas with a heading, a button
 * column, an optional text field and a log. Build makes the DemoPanel first and passes it to the
 * button function, so the actions can write answers, read typed text and change recording state
 * through it. The panel is new for each scene built, while the static flag that says the services
 * are started outlives it. Actions wrapped in Initialised answer with an alert until Initialise
 * has run.
 */
using Cragspur.Engine.UI;

namespace Cragspur.Harness.Demo;

/// <summary>
/// The services' demo scenes: plain columns of buttons that call the bridge by hand against the local stand-in, with
/// the last answers written under them. The game never loads them; the harness's "demo" verb opens the first one.
/// Escape goes back to "VantuDemo"; there it asks the native side to exit and quits when that succeeds.
/// </summary>
public static class DemoScenes
{
    /// <summary>
    /// These names are the keys for both registering and loading a scene. Build and DemoPanel also
    /// compare against them to choose the text field and the back behaviour, so a name must change
    /// here and not in a copied literal.
    /// </summary>
    public const string Entry = "VantuDemo";
    public const string Account = "AccountScene";
    public const string Analytics = "AnalyticsScene";
    public const string Verify = "VerifyScene";
    public const string Replay = "ReplayDemoScene";
    public const string PlayTime = "Sample";
    public const string AgeDialog = "AgeDialogScene";

    /// <summary>
    /// Installs the local services and the content, then registers the scenes, and loads the entry
    /// scene last. By then its own name and the names its buttons load are all known. A null
    /// runtime throws before anything is installed.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        LocalServices.LocalServiceHost.Install(runtime);
        GameStartup.RegisterContent(runtime);
        runtime.Scenes.Register(Entry, _ => Build(Entry, "Services demo", EntryButtons));
        runtime.Scenes.Register(Account, _ => Build(Account, "Account", AccountButtons));
        runtime.Scenes.Register(Analytics, _ => Build(Analytics, "Analytics", AnalyticsButtons));
        runtime.Scenes.Register(Verify, _ => Build(Verify, "Consent and cloud", VerifyButtons));
        runtime.Scenes.Register(Replay, _ => Build(Replay, "Screen recording", ReplayButtons));
        // Build runs first and returns the root holding the shared column and log; the scene's own
        // Build then adds its widgets to that root. The age dialog scene below is nested the same
        // way.
        runtime.Scenes.Register(PlayTime, _ => PlayTimeSample.Build(Build(PlayTime, "Play-time limits", PlayTimeSample.Buttons)));
        runtime.Scenes.Register(AgeDialog, _ => AgeDialogDemo.Build(Build(AgeDialog, "Age dialog", AgeDialogDemo.Buttons)));
        runtime.Scenes.Load(Entry);
    }

    /// <summary>
    /// A button and its gap take 62 units, so the entry scene's 14 buttons end at 100 + 14 * 62 =
    /// 968 and its text field starts there. Changing the height or the gap also moves whatever is
    /// placed by ColumnBottom.
    /// </summary>
    private const float ButtonWidth = 600f;
    private const float ButtonHeight = 56f;
    private const float Gap = 6f;

    /// <summary>Top of the first button, down from the canvas's top.</summary>
    internal const float ColumnTop = 100f;

    /// <summary>Where the column of <paramref name="count"/> buttons ends, down from the canvas's top.</summary>
    internal static float ColumnBottom(int count) => ColumnTop + count * (ButtonHeight + Gap);

    /// <summary>
    /// Lays out one scene from top to bottom and returns its root, so a caller can add more to it.
    /// The panel has to exist before the buttons function is called, because the actions and SDK
    /// delegates made there capture it.
    /// </summary>
    private static Entity Build(string scene, string title, Func<DemoPanel, (string, Action)[]> buttons)
    {
        var root = new Entity("DemoCanvas");
        root.AddComponent<RectTransform>().Fill();
        root.Add(new Canvas());
        root.Add(new Image { Color = Theme.Navy, RaycastTarget = false });
        var panel = root.Add(new DemoPanel { SceneName = scene });
        var heading = Kit.Label(root, "Title", title, 44f, Theme.White, Theme.HeadingFont);
        heading.RectTransform.Sized(ButtonWidth, 60f).Pin(Anchor.Top, 0f, -28f);
        // Besides returning the list, some of these functions set SDK delegates and one starts the
        // replay service. LogText is still unset here, so a line written during this call is kept
        // by the panel and appears on screen with the next Write after the log is attached.
        var list = buttons(panel);
        for (int i = 0; i < list.Length; i++)
        {
            // The pair is declared inside the loop, so each listener captures its own label and
            // action and not those of the last button. Positions count down from the top: button 0
            // sits at -100, button 1 at -162.
            var (label, action) = list[i];
            var button = Kit.TextButton(root, "Demo_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), label, ButtonRole.Secondary, new Vector2(ButtonWidth, ButtonHeight))
                .At(Anchor.Top, 0f, -ColumnTop - i * (ButtonHeight + Gap));
            if (button.Label is { } text)
                text.FontSize = text.MaxSize = 26f;
            button.Button.OnClick.AddListener(() => panel.Run(label, action));
            // The "or" belongs to the pattern and not to the condition, so this reads as: the
            // entry scene, and a label that is either of the two. A button with one of these
            // labels in another scene would not be collected.
            if (scene == Entry && label is InitialiseLabel or SaveKeyLabel)
                panel.SetupParts.Add(button.Entity);
        }
        // Typed text comes from the keyboard. The entry scene's app key belongs to its set-up panel, and in its place
        // afterwards a parameter name can be typed; the cloud scene takes the value it saves.
        float fieldY = -ColumnBottom(list.Length);
        if (scene == Entry)
        {
            // Both fields of the entry scene are placed at the same height. They do not overlap on
            // screen because one is a set-up part and the other a function part, and ShowSetup
            // activates one group while it deactivates the other.
            panel.KeyField = Field(root, "AppKeyField", fieldY);
            panel.SetupParts.Add(panel.KeyField.Entity);
            panel.TypedField = Field(root, "ParameterField", fieldY);
            panel.FunctionParts.Add(panel.TypedField.Entity);
        }
        else if (scene == Verify)
        {
            panel.TypedField = Field(root, "CloudValueField", fieldY);
        }
        else if (scene == PlayTime)
        {
            panel.TypedField = Field(root, "AccountIdField", fieldY);
        }
        // Text that does not fit the log's area is cut off, since shrinking to fit is turned off
        // and overflow truncates. The panel's limit on kept entries does not prevent that, as one
        // entry can span several lines.
        var log = Kit.Label(root, "Log", string.Empty, 24f, Theme.PaleText, Theme.BodyFont, TextAlign.Left, wrap: true);
        log.BestFit = false;
        log.Overflow = TextOverflow.Truncate;
        log.RectTransform.Band(Anchor.Bottom, 220f, 30f, 16f);
        panel.LogText = log;
        return root;
    }

    /// <summary>
    /// Puts the label and the typing component on the same entity, with the label showing what is
    /// typed, up to 32 characters. The y is already negative, measured down from the top, unlike
    /// the positive result of ColumnBottom.
    /// </summary>
    private static DebugTextField Field(Entity root, string name, float y)
    {
        var label = Kit.Label(root, name, string.Empty, 30f, Theme.White, Theme.BodyFont);
        label.RectTransform.Sized(ButtonWidth, ButtonHeight).Pin(Anchor.Top, 0f, y);
        return label.Entity.Add(new DebugTextField { m_label = label, m_maxLength = 32 });
    }

    // ---- the entry scene ----

    private const string SplashSwitch = "Platform_SplashAdsSwitch";

    /// <summary>
    /// The key is stored from the native configuration, from Initialise and from SaveKey. The
    /// region has no field: it is stored from the native configuration in OnStarted and read back
    /// when the SDK is initialised.
    /// </summary>
    private const string AppKeyPref = "AppKey";
    private const string RegionPref = "RegionCode";

    /// <summary>
    /// Build recognises the set-up buttons by these texts, so the list below must use the
    /// constants. A label changed only in the list would leave its button visible after the
    /// services start.
    /// </summary>
    private const string InitialiseLabel = "Initialise";
    private const string SaveKeyLabel = "Save the app key";

    /// <summary>
    /// Actions that need the started services go through p.Initialised, which checks at the moment
    /// of the tap. Initialise, the age dialog, Quit and saving the key skip the check, so they
    /// respond before set-up too.
    /// </summary>
    private static (string, Action)[] EntryButtons(DemoPanel p) =>
    [
        (InitialiseLabel, () => p.Initialise()),
        ("Account scene", () => p.Initialised(() => SceneManager.Load(Account))),
        ("Analytics scene", () => p.Initialised(() => SceneManager.Load(Analytics))),
        ("Consent and cloud scene", () => p.Initialised(() => SceneManager.Load(Verify))),
        ("Recording scene", () => p.Initialised(() => SceneManager.Load(Replay))),
        ("SDK version", () => p.Initialised(() => p.Write("version: " + VantuKelUtils.getSDKVersion()))),
        ("Links", () => p.Initialised(() => p.Write(LinksText()))),
        ("Device and user", () => p.Initialised(() => p.Write("device: " + VantuKelUtils.getDeviceId() + "\nuser: " + VantuKelUtils.getUserId() + "\ncountry: " + VantuKelUtils.getCountryCode() + "\nchannel: " + VantuKelUtils.GetPublishChannelCode()))),
        ("Consent flags", () => p.Initialised(() => p.Write("under age: " + VantuKelUtils.GetTagForUnderAgeOfConsent() + ", consent: " + VantuKelUtils.GetUserConsent() + ", do not sell: " + VantuKelUtils.GetDoNotSell()))),
        ("Online parameter", () => p.Initialised(() =>
        {
            // An empty field falls back to the splash switch. The fallback value passed along
            // depends on the name: "on" for the splash switch, even when it was typed by hand, and
            // an empty string for any other parameter.
            string name = p.Typed() is { Length: > 0 } typed ? typed : SplashSwitch;
            p.Write(name + ": " + VantuKelUtils.StringParams(name, name == SplashSwitch ? "on" : string.Empty));
        })),
        ("Play-time scene", () => p.Initialised(() => SceneManager.Load(PlayTime))),
        ("Age dialog scene", () => SceneManager.Load(AgeDialog)),
        ("Quit", Application.Quit),
        (SaveKeyLabel, () => p.SaveKey()),
    ];

    // ---- the other scenes ----

    private static string LinksText() =>
        "policy: " + VantuKelUtils.getPolicyLink() + "\nterms: " + VantuKelUtils.getTermsLink() + "\nchild privacy: " + VantuKelUtils.getChildPrivacyLink();

    /// <summary>The logged-in user as JSON, without the account's tokens.</summary>
    public static string UserText(VantuKelUser? user) => user is null ? "{}" : VantuJSONObject.Serialize(new Dictionary<string, object?>
    {
        ["playerId"] = user.playerId,
        ["userId"] = user.userId,
        ["nickName"] = user.nickName,
        ["from"] = user.from,
        ["isNewUser"] = user.isNewUser,
    });

    /// <summary>
    /// Sets the account delegates before returning the buttons, so they are in place before a
    /// button can be tapped. The login and logout buttons print nothing themselves; their outcome
    /// reaches the log through these delegates, which write to the panel of this build.
    /// </summary>
    private static (string, Action)[] AccountButtons(DemoPanel p)
    {
        VantuKelAccount.SetLoginDelegate((e, user) =>
            p.Write(e == VantuKelConstants.AccountEvent.Success
                ? "[vantu-games-sdk] login success, " + UserText(user)
                : "[vantu-games-sdk] login failed"));
        VantuKelAccount.SetLogoutDelegate(e => p.Write(e == VantuKelConstants.AccountEvent.Success ? "[vantu-games-sdk] Logout success" : "[vantu-games-sdk] Logout failed"));
        VantuKelAccount.SetRegistDelegate(e => p.Write(e == VantuKelConstants.AccountEvent.Success ? "[vantu-games-sdk] Regsit success" : "[vantu-games-sdk] Regsit failed"));
        return
        [
            ("Channel login", () => VantuKelAccount.Login(VantuKelConstants.LoginType.Channel, "{\"demo\":1}")),
            ("Device login", () => VantuKelAccount.Login(VantuKelConstants.LoginType.Device, "{\"demo\":1}")),
            ("Submit a user", () => VantuKelAccount.SubmitUser(new VantuKelUser { playerId = VantuKelUtils.getDeviceId(), nickName = "demo" })),
            ("Is logged in", () => p.Write("logged in: " + VantuKelAccount.IsLogin())),
            ("Logout", VantuKelAccount.Logout),
            ("More games", VantuKelPublish.ShowMoreGame),
            ("Community", VantuKelPublish.OpenCommunity),
            ("Forum", VantuKelPublish.OpenBBS),
            ("Feedback", VantuKelPublish.OpenFeedback),
            ("Links", () => p.Write(LinksText())),
            ("Leaderboards", VantuKelPublish.leaderboardsOpen),
            ("Achievements", VantuKelPublish.achievementsOpen),
            ("Back", () => SceneManager.Load(Entry)),
        ];
    }

    /// <summary>
    /// The lines printed here follow directly after the call returns. They show that the call was
    /// made, not that the event or property was received anywhere.
    /// </summary>
    private static (string, Action)[] AnalyticsButtons(DemoPanel p) =>
    [
        ("Track an event", () => { VantuKelAnalytics.TrackEvent("demo_event", new Dictionary<string, object?> { ["value"] = 1 }, false); p.Write("sent demo_event"); }),
        ("Set a user property", () => { VantuKelAnalytics.UserSet(new Dictionary<string, object?> { ["demo"] = "yes" }, false); p.Write("set demo"); }),
        ("Back", () => SceneManager.Load(Entry)),
    ];

    /// <summary>
    /// Saving and loading share this name, so the load button asks for the record the save button
    /// wrote.
    /// </summary>
    private const string CloudName = "demo_record";

    /// <summary>
    /// The typed value is read at the time of the tap, and an empty field saves an empty string.
    /// The load and consent buttons write nothing on their own; the two delegates set here print
    /// the answers they receive.
    /// </summary>
    private static (string, Action)[] VerifyButtons(DemoPanel p)
    {
        VantuKelSDK.setShowUserConsentDelegate((accept, age, gdpr, coppa) => p.Write(
            "[vantu-games-sdk]  isaccept:" + accept + "\n[vantu-games-sdk]  userage:" + age + "\n[vantu-games-sdk]  isgdprchild:" + gdpr + "\n[vantu-games-sdk]  iscoppachild:" + coppa));
        VantuKelSDK.setiCloudGetValueDelegate((code, name, value) => p.Write(
            "[vantu-games-sdk]  resultcode:" + code + "\n[vantu-games-sdk]  savename:" + name + "\n[vantu-games-sdk]  savevalue:" + value));
        return
        [
            ("Save a cloud record", () => { VantuKelPublish.saveToCloud(CloudName, p.Typed()); p.Write("saved " + CloudName + ": " + p.Typed()); }),
            ("Load the cloud record", () => VantuKelPublish.loadToCloud(CloudName)),
            ("Store a native value", () => { VantuKelUtils.SaveToNativeRuntime("gameCenter", "demo"); p.Write("gameCenter: " + VantuKelUtils.GetNativeRuntime("gameCenter")); }),
            ("Consent dialog", VantuKelUtils.ShowUserConsent),
            ("Web page", () => VantuKelUtils.openWebPage("https://example.org/")),
            ("Back", () => SceneManager.Load(Entry)),
        ];
    }

    /// <summary>
    /// The four delegates are set before Initialize, so even an answer given during that call
    /// reaches the panel. The handler names passed on are more than log text: ReplayAnswered
    /// compares them to update its state, so they must match there.
    /// </summary>
    private static (string, Action)[] ReplayButtons(DemoPanel p)
    {
        VantuKelReplay.ReplayDelegate.SetInitializeDelegate((ok, error) => p.ReplayAnswered("InitializeDelegate", ok, error));
        VantuKelReplay.ReplayDelegate.SetStartRecordDelegate((ok, error) => p.ReplayAnswered("StartRecordDelegate", ok, error));
        VantuKelReplay.ReplayDelegate.SetStopRecordDelegate((ok, error) => p.ReplayAnswered("StopRecordDelegate", ok, error));
        VantuKelReplay.ReplayDelegate.SetShowRecordDelegate((ok, error) => p.ReplayAnswered("ShowRecordDelegate", ok, error));
        // Recording starts out as automatic, which agrees with ManualRecording being false on a
        // new panel. If the type here changes, that default has to change too, or the status text
        // will name the wrong type.
        VantuKelReplay.Initialize(new VantuReplayConfig
        {
            replayPlatform = VantuReplayPlatform.VantuReplayPlatformDouyin,
            sharingType = VantuReplaySharingType.VantuReplaySharingTypeManual,
            douyinConfig = new VantuDouyinConfig { replayType = VantuReplayType.VantuReplayTypeAuto, hashTag = "#demo" },
        });
        // The manual and automatic buttons change both the SDK's type and the panel's flag. The
        // status reads the flag and does not ask the SDK, so the two must be set together.
        return
        [
            ("Status", () => p.Write(p.ReplayStatus())),
            ("Manual recording", () => { VantuKelReplay.SetType(VantuReplayType.VantuReplayTypeManual); p.ManualRecording = true; p.Write("Record Type: Manual"); }),
            ("Automatic recording", () => { VantuKelReplay.SetType(VantuReplayType.VantuReplayTypeAuto); p.ManualRecording = false; p.Write("Record Type: Auto"); }),
            ("Start", () => p.IfRecordable(VantuKelReplay.StartRecord)),
            ("Stop", () => p.IfRecordable(VantuKelReplay.StopRecord)),
            ("Show recorder", () => p.IfRecordable(VantuKelReplay.ShowRecorder)),
            ("Back", () => SceneManager.Load(Entry)),
        ];
    }

    /// <summary>A demo scene's state: its answers so far, the back key, and the set-up of the entry scene.</summary>
    public sealed class DemoPanel : Component
    {
        /// <summary>
        /// Counts calls to Write and not printed lines: the "Device and user" answer fills four
        /// lines but uses one of the eight places.
        /// </summary>
        private const int KeptLines = 8;
        /// <summary>
        /// Static because each scene gets a new panel, while the services stay started across scene
        /// changes. Initialise sets it and nothing here clears it, so returning to the entry scene
        /// shows the function parts at once.
        /// </summary>
        private static bool s_initialised;
        private readonly List<string> _lines = new();

        public string SceneName = string.Empty;
        public Text? LogText;
        public DebugTextField? KeyField;
        public DebugTextField? TypedField;
        /// <summary>
        /// Build fills both lists for the entry scene; elsewhere they stay empty. Parts must be
        /// added before OnStarted runs ShowSetup, or they keep the visibility they were created
        /// with.
        /// </summary>
        public readonly List<Entity> SetupParts = new();
        public readonly List<Entity> FunctionParts = new();
        public bool ManualRecording;
        /// <summary>
        /// Null means that no initialise answer has come yet. ReplayStatus prints "Failure" for
        /// null as well as for false.
        /// </summary>
        private bool? _replayReady;
        private DateTimeOffset? _recordingSince;

        /// <summary>
        /// The order matters: values from the native configuration overwrite the stored ones before
        /// the key field is filled, so the field shows the native key when there is one and the
        /// last stored key otherwise. Empty native values leave the stored ones alone.
        /// </summary>
        protected override void OnStarted()
        {
            if (SceneName != Entry)
                return;
            ShowSetup(!s_initialised);
            // The native configuration's key and region, when it has them, become the stored ones.
            if (VantuKelUtils.getConfigParameter("game_key") is { Length: > 0 } key)
                Preferences.SetString(AppKeyPref, key);
            if (VantuKelUtils.getConfigParameter("regionCode") is { Length: > 0 } region)
                Preferences.SetString(RegionPref, region);
            // The pattern tests the bare reference, while != uses any operator the type defines,
            // so both must pass before the field is touched. The same double test guards the log
            // and the typed field.
            if (KeyField is not null && KeyField != null)
                KeyField.text = Preferences.GetString(AppKeyPref);
            // Prints whether a key is stored but not the key itself, since Write also sends its
            // text to the program's log.
            Write("app key: " + (Preferences.GetString(AppKeyPref).Length > 0 ? "set" : "empty") + ", region: " + Preferences.GetString(RegionPref));
        }

        protected override void OnFrame()
        {
            if (!Keys.BackWentDown)
                return;
            if (SceneName != Entry)
            {
                SceneManager.Load(Entry);
                return;
            }
            // The exit answer arrives through this delegate, so it is set before exit is called.
            // Any event other than Success leaves the program running, and the next press of the
            // back key asks again.
            VantuKelAccount.SetExitDelegate((e, _) =>
            {
                if (e == VantuKelConstants.AccountEvent.Success)
                    Application.Quit();
            });
            VantuKelUtils.exit();
        }

        /// <summary>
        /// Logs the label before the action runs, so the log names the button even if its action
        /// throws.
        /// </summary>
        public void Run(string label, Action action)
        {
            Log.Info("[demo] " + label);
            action();
        }

        /// <summary>
        /// Adds an entry, drops the oldest beyond the limit and rebuilds the whole log text.
        /// Without a log label the entry is still logged and kept.
        /// </summary>
        public void Write(string line)
        {
            // Account tokens and keys stay out: only what the buttons print is shown and logged.
            Log.Info(line);
            _lines.Add(line);
            while (_lines.Count > KeptLines)
                _lines.RemoveAt(0);
            if (LogText is not null && LogText != null)
                LogText.Value = string.Join('\n', _lines);
        }

        /// <summary>
        /// Starts the services once per process. A second call or an empty key ends in an alert
        /// with nothing stored or started.
        /// </summary>
        public void Initialise()
        {
            if (s_initialised)
            {
                Alert("Vantu Sdk has been initialized");
                return;
            }
            string key = TypedKey();
            if (key.Length == 0)
            {
                Alert("Vantu AppKey can not be empty");
                return;
            }
            Preferences.SetString(AppKeyPref, key);
            VantuKelSDK.InitWithConfig(new VantuKelInitConfig
            {
                appKey = key,
                regionCode = Preferences.GetString(RegionPref),
                gameType = VantuKelConstants.GameType.OFFLINE,
            });
            VantuKelUtils.SetTagForUnderAgeOfConsent(false);
            VantuKelUtils.SetUserConsent(true);
            VantuKelUtils.SetDoNotSell(false);
            // Set after the SDK calls, so if one of them throws, the set-up parts stay visible and
            // Initialised keeps refusing.
            s_initialised = true;
            ShowSetup(false);
            Write("initialised");
        }

        /// <summary>What is typed in the scene's own field, trimmed; empty without one.</summary>
        public string Typed() => TypedField is not null && TypedField != null ? TypedField.text.Trim() : string.Empty;

        /// <summary>
        /// An existing field wins even when it is empty, so clearing it gives an empty key and not
        /// the stored one. The stored key is used where there is no field.
        /// </summary>
        private string TypedKey() => KeyField is not null && KeyField != null ? KeyField.text.Trim() : Preferences.GetString(AppKeyPref);

        /// <summary>
        /// Stores the key without starting the services. An empty field is accepted here and clears
        /// the stored key, whereas Initialise refuses it.
        /// </summary>
        public void SaveKey()
        {
            Preferences.SetString(AppKeyPref, TypedKey());
            Preferences.Save();
            Write("app key saved");
        }

        // The set-up panel shows until the services are started; the function buttons answer only after that.
        private void ShowSetup(bool shown)
        {
            foreach (var part in SetupParts)
                if (part != null)
                    part.SetActive(shown);
            foreach (var part in FunctionParts)
                if (part != null)
                    part.SetActive(!shown);
        }

        /// <summary>
        /// Updates the state before printing. A failed start leaves the earlier start time as it
        /// was, and a null error prints as nothing after "error:".
        /// </summary>
        public void ReplayAnswered(string handler, bool ok, string? error)
        {
            if (handler == "InitializeDelegate")
                _replayReady = ok;
            else if (handler == "StartRecordDelegate" && ok)
                _recordingSince = WallClock.UtcNow;
            Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[vantu-games-sdk] Handle the {0}, success:{1}, error:{2}", handler, ok, error));
        }

        /// <summary>
        /// Reads the recording state once, so the cleared start time and the printed text agree.
        /// The start time is dropped here, not when the stop answer comes. Seconds are cut and not
        /// rounded, so 12.9 prints as "12s"; a recording without a successful start answer shows
        /// "0s".
        /// </summary>
        public string ReplayStatus()
        {
            bool recording = VantuKelReplay.IsRecording();
            if (!recording)
                _recordingSince = null;
            double seconds = _recordingSince is { } since ? (WallClock.UtcNow - since).TotalSeconds : 0d;
            return "Initialize Status: " + (_replayReady == true ? "Success" : "Failure")
                + "\nSupport: " + VantuKelReplay.IsSupport()
                + "\nRecording: " + recording
                + string.Format(System.Globalization.CultureInfo.InvariantCulture, "\nRecording Time: {0}s", (int)seconds)
                + "\nRecord Type: " + (ManualRecording ? "Manual" : "Auto");
        }

        public void Initialised(Action action)
        {
            if (s_initialised)
                action();
            else
                Alert("Vantu Sdk has not been initialized");
        }

        public void IfRecordable(Action action)
        {
            if (VantuKelReplay.IsSupport())
                action();
            else
                Alert("This device cannot record the screen");
        }

        private void Alert(string message)
        {
            Write(message);
            VantuKelUtils.ShowAlert("Warning", message, "Ok", null, null, null, null);
        }
    }
}
