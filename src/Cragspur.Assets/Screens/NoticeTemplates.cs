/*
 * Builds three full-screen overlays and wires each to its component; ScreenTemplates registers the
 * builders by path. The information popup and the warning are both a card over a backdrop but
 * differ in how they are left: a tap on the backdrop for the first, the Continue button for the
 * second, whose backdrop has no listener. The busy mask is a bare dim image with an icon and
 * starts inactive.
 */
namespace Cragspur.Assets;

/// <summary>The information popup, the advert warning and the busy mask.</summary>
internal static class NoticeTemplates
{
    private static readonly Vector2 CardSize = new(640f, 520f);
    private static readonly Vector2 TextSize = new(560f, 220f);
    private static readonly Vector2 TapHintSize = new(120f, 120f);
    private const float SpinnerSize = 120f;

    public static Entity BuildInfoPopup()
    {
        var (root, popup) = ScreenTemplates.FullScreen("UIInfoPopup", new UIInfoPopup());
        ScreenTemplates.Backdrop(root).OnClick.AddListener(popup.SendEventPopupClosed);
        var card = Kit.Panel(root, "Card", CardSize).Entity;
        popup.m_TextHeading = Kit.Heading(card, "Heading", string.Empty).Text;
        popup.m_TextHeading.RectTransform.Pin(Anchor.Top, 0f, -Theme.Margin);
        popup.m_TextDetail = Kit.Label(card, "Detail", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        popup.m_TextDetail.RectTransform.Sized(TextSize);
        popup.m_UIGroupTapHint = ScreenTemplates.Group(card, "TapHint", TapHintSize);
        // Group leaves a panel hidden until shown, so this flag lets the hint appear together with
        // the popup.
        popup.m_UIGroupTapHint.m_ActiveOnStartup = true;
        popup.m_UIGroupTapHint.GetComponent<RectTransform>()!.Pin(Anchor.Bottom, 0f, Theme.Margin);
        Kit.IconImage(popup.m_UIGroupTapHint.Entity, "Hand", Icon.Play, TapHintSize.X * 0.6f, Theme.Orange);
        // The pulse doesn't start by itself; the popup holds the animator and has to play the
        // state added below by its name.
        popup.m_AnimatorTapHint = popup.m_UIGroupTapHint.Entity.Add(new Animator { PlayDefaultOnStart = false });
        popup.m_AnimatorTapHint.AddState(UIInfoPopup.TapHintState, TapHintClip());
        return root;
    }

    public static Entity BuildWarningMessage()
    {
        var (root, warning) = ScreenTemplates.FullScreen("UIWarningMessage", new UIWarningMessage());
        ScreenTemplates.Backdrop(root);
        var card = Kit.Panel(root, "Card", CardSize).Entity;
        warning.m_Text_WarningMessage = Kit.Label(card, "Text", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Center, wrap: true);
        warning.m_Text_WarningMessage.RectTransform.Sized(TextSize).Pin(Anchor.Top, 0f, -Theme.Margin * 2f);
        var dismiss = Kit.PrimaryButton(card, "Continue", string.Empty);
        Art.Term(dismiss.Label!, UIMessageBox.OkTerm);
        dismiss.Rect.Pin(Anchor.Bottom, 0f, Theme.Margin);
        dismiss.Button.OnClick.AddListener(warning.Button_DismissWarningMessage);
        // A second listener on the same click hides the panel, apart from whatever the component
        // does in its own handler.
        dismiss.Button.OnClick.AddListener(() => warning.SetActiveState(false));
        return root;
    }

    public static Entity BuildLoginMask()
    {
        var root = new Entity("UILoginMask");
        root.AddComponent<RectTransform>().Fill();
        root.Add(new Image { Color = Theme.Navy.WithAlpha(0.55f) });
        var spinner = Kit.IconImage(root, UILoginMask.IconChildName, Icon.Retry, SpinnerSize, Theme.White);
        root.Add(new UILoginMask { m_loadingIcon = spinner.Transform });
        root.SetActive(false);
        return root;
    }

    /// <summary>The tap hint swells and settles, once a second.</summary>
    private static AnimationClip TapHintClip()
    {
        // Starting and ending at 1 lets the loop repeat without a jump; at 0.25 seconds the scale
        // is 1.075, and at the 1.15 peak the 120 wide hint is 138 wide.
        var pulse = Curve.Polyline((0f, 1f), (0.5f, 1.15f), (1f, 1f));
        return new AnimationClip(UIInfoPopup.TapHintState, 1f, looping: true)
            .Animate(string.Empty, AnimatedProperty.ScaleX, pulse)
            .Animate(string.Empty, AnimatedProperty.ScaleY, pulse);
    }
}
