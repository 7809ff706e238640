/*
 * Buttons wires the play-time module's notices to the demo panel and returns the labelled actions
 * the scene offers; Build adds the panel those notices appear in. A time-limit or disconnection
 * notice is logged to the demo panel, then passed to the static Dialog.Show, which finds the open
 * dialog through a slot held by the current runtime. Dialog.Build must therefore have run in that
 * runtime first, or the notice is only logged as a warning and dropped.
 */
using Cragspur.Engine.UI;

namespace Cragspur.Harness.Demo;

/// <summary>
/// The play-time-limit scene: sets the module's three handlers, starts it on demand when it does not start by itself,
/// certifies a typed account id, reports play starting and stopping, and shows the service's notices in a
/// <see cref="Dialog"/>.
/// </summary>
public static class PlayTimeSample
{
    public const string InitSuccessText = "Initialization status(初始化状态):Success(成功).";
    public const string InitFailText = "Initialization status(初始化状态):fail(失败).";

    /// <summary>The line that marks the module's start-up result.</summary>
    public static string StatusText(bool result) => result ? InitSuccessText : InitFailText;

    // A notice as the service sends one, for seeing the panel when the service here never limits play.
    private const string SampleNotice =
        "{\"result_type\":8002,\"code\":1,\"event_action\":1,\"event_code\":1030,\"title\":\"Play time is up\",\"content\":\"Today's play time has been used. Come back tomorrow.\"}";

    internal static (string, Action)[] Buttons(DemoScenes.DemoPanel p)
    {
        // The handlers are set before the buttons are returned, so pressing Initialise finds them
        // in place. The content is appended only when it isn't empty, which leaves no trailing
        // space.
        VantuKelAntiAddiction.SetInitCallBack((result, content) => p.Write(StatusText(result) + (content.Length > 0 ? " " + content : string.Empty)));
        VantuKelAntiAddiction.SetTimeLimitNotifyCallBack((action, code, title, content) =>
        {
            p.Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "time limit: {0}, code {1}", action, code));
            // The action picks the dialog's button: EndGame passes Application.Quit and so shows
            // Quit, while any other action passes null and shows OK, letting play go on.
            Dialog.Show(title, content, action == VantuKelEventAction.EndGame ? Application.Quit : null);
        });
        VantuKelAntiAddiction.SetPlayerDisconnectionCallBack((title, content) =>
        {
            p.Write("player disconnected");
            Dialog.Show(title, content, Application.Quit);
        });
        return
        [
            ("Initialise", () => Initialise(p)),
            ("Certify the account id", () =>
            {
                string id = p.Typed();
                if (id.Length == 0)
                {
                    p.Write("Type an account id first");
                    return;
                }
                // The callback captures the id as it was at the press, so a late answer still
                // names the account it was asked for even if the text has changed since.
                VantuKelAntiAddiction.VerifyCertificationInfo(id, action => p.Write("certification of " + id + ": " + action));
            }),
            ("Online", () => VantuKelAntiAddiction.Online((result, content) => p.Write("online: " + result + ", " + content))),
            ("Offline", () => VantuKelAntiAddiction.Offline((result, content) => p.Write("offline: " + result + ", " + content))),
            ("Age and guest", () => p.Write("age: " + VantuKelAntiAddiction.getAge() + ", guest: " + VantuKelAntiAddiction.IsGuestUser())),
            ("Sample time-limit notice", () => VantuKelAntiSDK.Instance.Receiver.VantuKelSDKCallBackResult(SampleNotice)),
            ("Version", () => p.Write("version: " + VantuKelAntiAddiction.GetSDKVersion())),
            ("Back", () => SceneManager.Load(DemoScenes.Entry)),
        ];
    }

    private static void Initialise(DemoScenes.DemoPanel p)
    {
        var settings = VantuKelSettings.Load();
        // Both settings must be on for the start to be left to the module. With IsEnabled true and
        // AutoLoad false, for instance, Init is called here.
        if (settings.IsEnabled && settings.AutoLoad)
        {
            p.Write("The module starts by itself when the app loads");
            return;
        }
        VantuKelAntiAddiction.Init();
    }

    /// <summary>Adds the notice panel, hidden, over the scene's column.</summary>
    internal static void Build(Entity root) => Dialog.Build(root);
}

/// <summary>A plain notice panel: a title, a text, and an OK button, or a quit button that runs its callback.</summary>
public sealed class Dialog : Component
{
    /// <summary>
    /// Kept as a runtime system so that the static Show can reach the panel without a reference. It
    /// holds one dialog, the last one built.
    /// </summary>
    private sealed class Slot : RuntimeSystem
    {
        public Dialog? Current;
    }

    public Text? m_title;
    public Text? m_text;
    public Entity? m_okButton;
    public Entity? m_quitButton;
    /// <summary>
    /// Belongs to the notice on show; null when that notice has only an OK button.
    /// </summary>
    private Action? _onQuit;

    /// <summary>Shows a notice on the open scene's panel; with <paramref name="onQuit"/> its button quits.</summary>
    public static void Show(string title, string text, Action? onQuit)
    {
        var current = Runtime.Current.GetSystem<Slot>().Current;
        if (current is null || current == null)
        {
            Log.Warning("No notice panel is open for: " + title);
            return;
        }
        current.Open(title, text, onQuit);
    }

    /// <summary>
    /// Fills the panel before making it visible. There is no queue: a second notice replaces the
    /// text, buttons and quit callback of one still open.
    /// </summary>
    public void Open(string title, string text, Action? onQuit)
    {
        _onQuit = onQuit;
        if (m_title != null)
            m_title.Value = title;
        if (m_text != null)
            m_text.Value = text;
        // Exactly one of the two buttons is active, decided by whether there is a quit callback.
        // They are built at the same spot, so both active would overlap.
        if (m_okButton != null)
            m_okButton.SetActive(onQuit is null);
        if (m_quitButton != null)
            m_quitButton.SetActive(onQuit is not null);
        Entity.SetActive(true);
    }

    public void OnOk() => Entity.SetActive(false);

    /// <summary>
    /// Hides the panel before running the callback, so the notice is already gone when the quit
    /// begins.
    /// </summary>
    public void OnQuit()
    {
        Entity.SetActive(false);
        _onQuit?.Invoke();
    }

    internal static Dialog Build(Entity root)
    {
        var shade = Kit.Node(root, "Dialog", Vector2.Zero);
        shade.Fill();
        shade.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.7f) });
        var card = Kit.Box(shade.Entity, "Card", new RoundedBoxStyle(Theme.White, 40f));
        card.RectTransform.Sized(560f, 460f).Pin(Anchor.Center, 0f, 0f);
        var title = Kit.Label(card.Entity, "DialogTitle", string.Empty, 36f, Theme.Navy, Theme.HeadingFont);
        title.RectTransform.Band(Anchor.Top, 60f, 32f, -32f);
        var text = Kit.Label(card.Entity, "DialogText", string.Empty, 28f, Theme.Navy, Theme.BodyFont, wrap: true);
        text.RectTransform.Fill(32f, 140f, 32f, 104f);
        // The component is created before the buttons because their listeners bind to its methods;
        // the button fields are filled in once the buttons exist.
        var dialog = shade.Entity.Add(new Dialog { m_title = title, m_text = text });
        var ok = Kit.PrimaryButton(card.Entity, "DialogOk", "OK", new Vector2(240f, 88f)).At(Anchor.Bottom, 0f, 32f);
        ok.Button.OnClick.AddListener(dialog.OnOk);
        var quit = Kit.PrimaryButton(card.Entity, "DialogQuit", "Quit", new Vector2(240f, 88f)).At(Anchor.Bottom, 0f, 32f);
        quit.Button.OnClick.AddListener(dialog.OnQuit);
        dialog.m_okButton = ok.Entity;
        dialog.m_quitButton = quit.Entity;
        // Starts hidden, and is shown only by Open.
        shade.Entity.SetActive(false);
        // Registering comes last, when every field is set, so Show can't reach a half-built panel.
        Runtime.Current.GetSystem<Slot>().Current = dialog;
        return dialog;
    }
}
