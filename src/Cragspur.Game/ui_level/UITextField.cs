namespace Cragspur.Game;

/// <summary>A text with an optional icon that shows itself when it is given a text or an icon.</summary>
public sealed class UITextField : Component
{
    public Text? m_text;
    public Image? m_icon;

    public string Text
    {
        get => m_text != null ? m_text.Value : string.Empty;
        set
        {
            if (m_text != null)
                m_text.Value = value;
        }
    }

    public bool Active
    {
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }

    public void SetActiveText(string value)
    {
        Text = value;
        if (!Active)
            Active = true;
    }

    public void SetIcon(Sprite? value)
    {
        if (m_icon != null)
            m_icon.Sprite = value;
        if (!Active)
            Active = true;
    }
}
