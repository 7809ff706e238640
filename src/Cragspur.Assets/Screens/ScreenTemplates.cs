namespace Cragspur.Assets;

/// <summary>The shared screens and widgets: message box, notices, busy mask and coin counter, by resource path.</summary>
public static class ScreenTemplates
{
    public const string MessageBox = "UI/Screens/UIMessageBox";
    public const string InfoPopup = "UI/Screens/UIInfoPopup";
    public const string WarningMessage = "UI/Screens/UIWarningMessage";
    public const string LoginMask = "UI/Screens/UILoginMask";
    public const string CreditsDisplay = "UI/Widgets/CreditsDisplay";

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(MessageBox, MessageBoxTemplate.Build);
        runtime.Resources.RegisterTemplate(InfoPopup, NoticeTemplates.BuildInfoPopup);
        runtime.Resources.RegisterTemplate(WarningMessage, NoticeTemplates.BuildWarningMessage);
        runtime.Resources.RegisterTemplate(LoginMask, NoticeTemplates.BuildLoginMask);
        runtime.Resources.RegisterTemplate(CreditsDisplay, CreditsDisplayTemplate.Build);
    }

    /// <summary>A full-screen root for a panel of type <typeparamref name="T"/>, with its canvas group on the same object.</summary>
    internal static (Entity Root, T Panel) FullScreen<T>(string name, T panel) where T : UIGroup
    {
        var root = new Entity(name);
        root.AddComponent<RectTransform>().Fill();
        root.AddComponent<CanvasGroup>();
        return (root, root.Add(panel));
    }

    /// <summary>A group of the content under a parent: a panel with its own canvas group, hidden until shown.</summary>
    internal static UIGroup Group(Entity parent, string name, Vector2 size)
    {
        var rt = Kit.Node(parent, name, size);
        rt.Entity.AddComponent<CanvasGroup>();
        return rt.Entity.Add(new UIGroup());
    }

    /// <summary>The dim layer behind a pop-up: it takes every tap, so nothing under it answers.</summary>
    internal static Button Backdrop(Entity parent)
    {
        var rt = Kit.Node(parent, "Backdrop", Vector2.Zero).Fill();
        var image = rt.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(BackdropAlpha) });
        return rt.Entity.Add(new Button { TargetGraphic = image, UseColorTint = false, PressedScale = 1f });
    }

    private const float BackdropAlpha = 0.55f;
}
