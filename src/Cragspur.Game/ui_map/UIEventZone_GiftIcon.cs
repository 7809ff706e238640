/*
 * Wraps two optional images behind properties, so a caller can set the picture, border and
 * visibility without null checks: a missing image ignores writes and reads as null or false.
 */
namespace Cragspur.Game;

/// <summary>The gift badge on an event or hard level's panel.</summary>
public sealed class UIEventZone_GiftIcon : Component
{
    public Image? m_iconImage;
    public Image? m_iconBorder;

    protected override void OnCreated()
    {
        // The border stays off until a caller sets BorderEnabled.
        if (m_iconBorder is not null)
            m_iconBorder.Enabled = false;
    }

    public Sprite? IconSprite
    {
        get => m_iconImage?.Sprite;
        set
        {
            if (m_iconImage is not null)
                m_iconImage.Sprite = value;
        }
    }

    public bool BorderEnabled
    {
        get => m_iconBorder is not null && m_iconBorder.Enabled;
        set
        {
            if (m_iconBorder is not null)
                m_iconBorder.Enabled = value;
        }
    }

    public bool Active
    {
        // Reads the badge's own flag, so it can be true while a parent is inactive.
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }
}
