namespace Cragspur.Engine.UI;

/// <summary>Reads the sizes layouts work with.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// A rectangle's preferred size along an axis: a layout element's override, else the largest preference of its
    /// components (text, images, layouts), else its current size.
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, Axis axis)
    {
        var list = rt.Entity.Components;
        float best = -1f;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is LayoutElement le)
            {
                float v = axis == Axis.Horizontal ? le.PreferredWidth : le.PreferredHeight;
                if (v >= 0f)
                    return v;
            }
            else if (c is ILayoutElement e)
            {
                best = MathF.Max(best, axis == Axis.Horizontal ? e.PreferredWidth : e.PreferredHeight);
            }
        }
        if (best >= 0f)
            return best;
        var size = rt.Size;
        return axis == Axis.Horizontal ? size.X : size.Y;
    }

    public static float GetFlexibleSize(RectTransform rt, Axis axis)
    {
        var le = rt.Entity.GetComponent<LayoutElement>();
        if (le == null || !le.Enabled)
            return 0f;
        return axis == Axis.Horizontal ? le.FlexibleWidth : le.FlexibleHeight;
    }

    /// <summary>Whether a child takes part in its parent's layout.</summary>
    public static bool IsLaidOut(RectTransform rt)
    {
        if (!rt.Entity.ActiveInHierarchy)
            return false;
        var le = rt.Entity.GetComponent<LayoutElement>();
        return le == null || !le.Enabled || !le.IgnoreLayout;
    }
}
