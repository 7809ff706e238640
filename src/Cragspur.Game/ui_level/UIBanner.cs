/*
 * Wraps the parts of a banner card so that callers can set text, icon and visibility without
 * checking which parts exist. Missing parts are skipped: a text getter then returns an empty
 * string and a setter drops its value. Visibility has two levels, the entity's own active flag and
 * the UIGroup found in OnCreated, and the methods differ in which of them they touch.
 */
namespace Cragspur.Game;

/// <summary>A banner card of a level end: title, body, message, icon and one button, faded through its group.</summary>
public sealed class UIBanner : Component
{
    public Image? m_background;
    public Text? m_titleLabel;
    public Text? m_bodyLabel;
    public Text? m_messageLabel;
    public Button? m_button;
    public Image? m_icon;
    public UIGroup? m_uiGroup;
    public Action? onClicked;

    public string TitleText
    {
        get => m_titleLabel != null ? m_titleLabel.Value : string.Empty;
        set
        {
            if (m_titleLabel != null)
                m_titleLabel.Value = value;
        }
    }

    public string BodyText
    {
        get => m_bodyLabel != null ? m_bodyLabel.Value : string.Empty;
        set
        {
            if (m_bodyLabel != null)
                m_bodyLabel.Value = value;
        }
    }

    public string MessageText
    {
        get => m_messageLabel != null ? m_messageLabel.Value : string.Empty;
        set
        {
            if (m_messageLabel != null)
                m_messageLabel.Value = value;
        }
    }

    public bool Active
    {
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }

    protected override void OnCreated()
    {
        // Replaces any group assigned to the field beforehand with the one on this entity.
        m_uiGroup = GetComponent<UIGroup>();
        // The lambda reads onClicked at the moment of the click, so a handler may be set or
        // exchanged after creation without adding another listener.
        if (m_button != null)
            m_button.OnClick.AddListener(() => onClicked?.Invoke());
    }

    /// <summary>
    /// Sets the entity flag even when there is no group to fade.
    /// </summary>
    public void SetActiveFadeIn(bool isActive, float time)
    {
        Active = isActive;
        if (m_uiGroup != null)
            m_uiGroup.SetActiveStateWithFade(isActive, time);
    }

    /// <summary>
    /// Works through the group alone, so without one it does nothing, unlike SetActiveFadeIn.
    /// </summary>
    public void SetActiveState(bool switchOn)
    {
        if (m_uiGroup != null)
            m_uiGroup.SetActiveState(switchOn);
    }

    public void SetIconImage(Sprite? sp)
    {
        if (m_icon != null)
            m_icon.Sprite = sp;
    }

    /// <summary>
    /// Empties the message so that none is left from an earlier use; a caller who wants one must
    /// set MessageText after this call.
    /// </summary>
    public void SetTitleMessage(string title, string body)
    {
        TitleText = title;
        BodyText = body;
        if (m_titleLabel != null)
            m_titleLabel.Entity.SetActive(true);
        if (m_bodyLabel != null)
            m_bodyLabel.Entity.SetActive(true);
        MessageText = string.Empty;
    }
}
