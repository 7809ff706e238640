namespace Cragspur.Game;

/// <summary>
/// An information panel with an animated tap hint. Its static close event tells the map that it may move again.
/// </summary>
public sealed class UIInfoPopup : UIGroup
{
    public const string TapHintState = "UITapHint";

    /// <summary>Seconds of the fade when the popup is displayed.</summary>
    public const float DisplayFadeSeconds = 1f;

    public UIGroup? m_UIGroupTapHint;
    public RectTransform? m_RectTapHint;
    public Vector2 m_RectTapHintOriginalPos;
    public Animator? m_AnimatorTapHint;
    public Text? m_TextHeading;
    public Text? m_TextDetail;

    public static event Action? OnPopupDisplayed;

    public static event Action? OnPopupClosed;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_UIGroupTapHint == null)
            return;
        var rect = m_UIGroupTapHint!.GetComponent<RectTransform>();
        m_RectTapHint = rect == null ? null : rect;
        if (m_RectTapHint is not null)
            m_RectTapHintOriginalPos = m_RectTapHint.AnchoredPosition;
    }

    public void PopupDisplayed()
    {
        OnPopupDisplayed?.Invoke();
        SetActiveStateWithFade(true, DisplayFadeSeconds);
        if (m_AnimatorTapHint != null)
            m_AnimatorTapHint!.Play(TapHintState);
    }

    /// <summary>Tells the listeners that the popup closed; it does not hide it.</summary>
    public void SendEventPopupClosed() => OnPopupClosed?.Invoke();
}
