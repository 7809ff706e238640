namespace Cragspur.Engine.UI;

/// <summary>How a size fitter sizes one axis.</summary>
public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>
/// Sizes its own rectangle to what its content prefers: a stack or grid on the same entity, or text. It sizes in the
/// measuring pass, so a layout above sees the fitted size.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void CalculateLayoutInput()
    {
        var rt = Entity.GetComponent<RectTransform>();
        if (rt == null)
            return;
        if (HorizontalFit == FitMode.PreferredSize)
            Fit(rt, Axis.Horizontal);
        if (VerticalFit == FitMode.PreferredSize)
        {
            // A stack or grid measured before the width was fitted measures again for height.
            if (HorizontalFit == FitMode.PreferredSize)
                RemeasureGroups(rt);
            Fit(rt, Axis.Vertical);
        }
    }

    public void SetLayout() { }

    private static void Fit(RectTransform rt, Axis axis)
    {
        float size = PreferredOfContent(rt, axis);
        if (size >= 0f)
            rt.SetSizeWithCurrentAnchors(axis, size);
    }

    private static float PreferredOfContent(RectTransform rt, Axis axis)
    {
        var list = rt.Entity.Components;
        float best = -1f;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled && list[i] is ILayoutElement e)
                best = MathF.Max(best, axis == Axis.Horizontal ? e.PreferredWidth : e.PreferredHeight);
        return best;
    }

    private static void RemeasureGroups(RectTransform rt)
    {
        var list = rt.Entity.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled && list[i] is LayoutGroup g)
                g.CalculateLayoutInput();
    }
}
