/*
 * Places children in one line along StackAxis, which the two concrete stacks fix at construction.
 * Measure adds sizes along the axis and takes the largest across it; Arrange then makes two
 * passes, the first totalling used room and flexible shares, the second placing children at a
 * moving cursor. In both, a controlled dimension starts from the child's preferred size and an
 * uncontrolled one keeps its current size.
 */
namespace Cragspur.Engine.UI;

/// <summary>Children one after another along an axis, with spacing, optionally sized by the stack.</summary>
public abstract class StackLayout : LayoutGroup
{
    protected StackLayout(Axis axis) => StackAxis = axis;

    public Axis StackAxis { get; }

    public float Spacing { get; set; }

    /// <summary>The stack sets its children's width (their preferred width, or the whole inner width when forced).</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Children are stretched to fill the room: across the stack to the inner size, along it by share.</summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    protected override void Measure()
    {
        float along = 0f, across = 0f;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            along += ChildSize(children[i], StackAxis);
            across = MathF.Max(across, ChildSize(children[i], Other(StackAxis)));
        }
        // Spacing lies only between children, so a single child adds none.
        if (children.Count > 1)
            along += Spacing * (children.Count - 1);
        if (StackAxis == Axis.Vertical)
        {
            PreferredWidth = across + Padding.Horizontal;
            PreferredHeight = along + Padding.Vertical;
        }
        else
        {
            PreferredWidth = along + Padding.Horizontal;
            PreferredHeight = across + Padding.Vertical;
        }
    }

    protected override void Arrange()
    {
        var size = Self.Size;
        var children = Children;
        int n = children.Count;
        if (n == 0)
            return;
        bool vertical = StackAxis == Axis.Vertical;
        // From here the width and height settings are mapped to along and across, so one
        // calculation serves both directions.
        float innerAlong = vertical ? size.Y - Padding.Vertical : size.X - Padding.Horizontal;
        float innerAcross = vertical ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
        bool controlAlong = vertical ? ControlChildHeight : ControlChildWidth;
        bool controlAcross = vertical ? ControlChildWidth : ControlChildHeight;
        bool expandAlong = vertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        bool expandAcross = vertical ? ChildForceExpandWidth : ChildForceExpandHeight;
        Axis acrossAxis = Other(StackAxis);

        // Shares count only when the stack controls the size along its axis; otherwise the total
        // stays 0 and children are never stretched.
        float used = Spacing * (n - 1), flexTotal = 0f;
        for (int i = 0; i < n; i++)
        {
            used += AlongSize(children[i], controlAlong);
            flexTotal += controlAlong ? Flexible(children[i], expandAlong) : 0f;
        }
        // Negative when the children do not fit: nothing is shrunk or shifted, and they run past
        // the far edge.
        float spare = innerAlong - used;
        float lead = 0f;
        // Spare room goes either to alignment or to stretching, since stretched children leave
        // nothing to align.
        if (spare > 0f && flexTotal <= 0f)
            lead = spare * AlignmentFraction(StackAxis);

        float cursor = lead + (vertical ? Padding.Top : Padding.Left);
        for (int k = 0; k < n; k++)
        {
            var child = children[k];
            float alongSize = AlongSize(child, controlAlong);
            // With 300 inside, children of 50 and 100 and spacing 10, spare is 140; shares 1 and 3
            // add 35 and 105, giving 85 + 10 + 205 = 300.
            if (spare > 0f && flexTotal > 0f)
                alongSize += spare * Flexible(child, expandAlong) / flexTotal;
            // A controlled child is capped at the inner size, while an uncontrolled one may exceed
            // it. Force-expand has no effect across the stack without control.
            float acrossSize = controlAcross
                ? (expandAcross ? innerAcross : MathF.Min(LayoutUtility.GetPreferredSize(child, acrossAxis), innerAcross))
                : CurrentSize(child, acrossAxis);
            // Each child is aligned across on its own, unlike along the axis, where the line moves
            // as one.
            float acrossPos = (vertical ? Padding.Left : Padding.Top) + (innerAcross - acrossSize) * AlignmentFraction(acrossAxis);
            if (vertical)
                PlaceChild(child, acrossPos, cursor, acrossSize, alongSize);
            else
                PlaceChild(child, cursor, acrossPos, alongSize, acrossSize);
            cursor += alongSize + Spacing;
        }
    }

    private float AlongSize(RectTransform child, bool control) =>
        control ? LayoutUtility.GetPreferredSize(child, StackAxis) : CurrentSize(child, StackAxis);

    /// <summary>
    /// Forcing expansion raises a share to at least 1 and keeps larger ones, so a child with share
    /// 3 still gets three times as much as one with none.
    /// </summary>
    private float Flexible(RectTransform child, bool forceExpand)
    {
        float f = LayoutUtility.GetFlexibleSize(child, StackAxis);
        return forceExpand ? MathF.Max(f, 1f) : f;
    }

    /// <summary>
    /// Takes a real axis rather than along or across, so Measure can use it for both directions
    /// with the matching control flag.
    /// </summary>
    private float ChildSize(RectTransform child, Axis axis)
    {
        bool control = axis == Axis.Horizontal ? ControlChildWidth : ControlChildHeight;
        return control ? LayoutUtility.GetPreferredSize(child, axis) : CurrentSize(child, axis);
    }

    private static float CurrentSize(RectTransform child, Axis axis) => axis == Axis.Horizontal ? child.Size.X : child.Size.Y;

    private static Axis Other(Axis a) => a == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
}

/// <summary>Children from the top down.</summary>
public sealed class VerticalStack : StackLayout
{
    public VerticalStack() : base(Axis.Vertical) { }
}

/// <summary>Children from left to right.</summary>
public sealed class HorizontalStack : StackLayout
{
    public HorizontalStack() : base(Axis.Horizontal) { }
}
