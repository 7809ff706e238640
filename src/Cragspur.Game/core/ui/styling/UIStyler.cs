namespace Cragspur.Game;

/// <summary>
/// Colours a text, an image or a button from the style manager's table when code sets its style type or sub-type.
/// An element without its own type takes the nearest ancestor's. Nothing happens by itself at creation.
/// </summary>
public sealed class UIStyler : Component
{
    private const string ButtonTypeMarker = "Button";

    public StyleType m_type = StyleType.None;
    public StyleSubType m_subType = StyleSubType.None;

    /// <summary>Stores the type and recolours this styler and every styler below it.</summary>
    public void SetStyleType(StyleType type)
    {
        m_type = type;
        RefreshColor(true);
    }

    /// <summary>Stores the sub-type and recolours this styler only.</summary>
    public void SetStyleSubType(StyleSubType subType)
    {
        m_subType = subType;
        RefreshColor(false);
    }

    /// <summary>The effective type: its own unless <paramref name="parentOnly"/>, else the nearest ancestor's.</summary>
    public StyleType GetStyleType(bool parentOnly)
    {
        if (!parentOnly && m_type != StyleType.None)
            return m_type;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var styler = t.Entity.GetComponent<UIStyler>();
            if (styler != null && styler!.m_type != StyleType.None)
                return styler.m_type;
        }
        return StyleType.None;
    }

    /// <summary>Recolours from the table; true when a colour was applied to a text or an image.</summary>
    public bool RefreshColor(bool refreshChild)
    {
        var manager = P_UIStyleManager.instance;
        if (manager is null)
            return false;
        if (refreshChild)
            foreach (var styler in GetComponentsInChildren<UIStyler>(true))
                if (styler != this)
                    styler.RefreshColor(false);
        var type = GetStyleType(false);
        if (type == StyleType.None)
            return false;
        var button = GetComponent<Button>();
        if (type.ToString().Contains(ButtonTypeMarker, StringComparison.Ordinal) && button != null)
        {
            button!.Colors = ColorTints.Default with
            {
                Normal = manager.GetConfigColor(type, StyleSubType.ButtonBackgroundNormal),
                Highlighted = manager.GetConfigColor(type, StyleSubType.ButtonBackgroundHighLighted),
                Pressed = manager.GetConfigColor(type, StyleSubType.ButtonBackgroundPressed),
                Disabled = manager.GetConfigColor(type, StyleSubType.ButtonBackgroundDisabled),
            };
        }
        if (m_subType == StyleSubType.None)
            return false;
        var color = manager.GetConfigColor(type, m_subType);
        var text = GetComponent<Text>();
        if (text != null)
            text!.Color = color;
        var image = GetComponent<Image>();
        if (image != null)
            image!.Color = color;
        return true;
    }
}
