namespace Cragspur.Engine.UI;

/// <summary>
/// The shared part of stacks and grids: padding, alignment, the children it places (active ones with rectangles,
/// not ignoring layout) and placing one child by its top-left corner.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }

    public LayoutAlignment ChildAlignment { get; set; } = LayoutAlignment.UpperLeft;

    /// <summary>The size the children need, measured in the last layout pass (or on demand).</summary>
    public float PreferredWidth { get; protected set; } = -1f;

    public float PreferredHeight { get; protected set; } = -1f;

    protected IReadOnlyList<RectTransform> Children => _children;

    protected RectTransform Self => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    public void CalculateLayoutInput()
    {
        CollectChildren();
        Measure();
    }

    public void SetLayout()
    {
        CollectChildren();
        Arrange();
    }

    /// <summary>Sets <see cref="PreferredWidth"/> and <see cref="PreferredHeight"/> from the children.</summary>
    protected abstract void Measure();

    /// <summary>Places the children inside this rectangle.</summary>
    protected abstract void Arrange();

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom, along an axis.</summary>
    protected float AlignmentFraction(Axis axis)
    {
        int a = (int)ChildAlignment;
        return axis == Axis.Horizontal ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Puts a child with its top-left corner at (x, y) measured from this rectangle's top-left, x right and y down.</summary>
    protected static void PlaceChild(RectTransform child, float x, float y, float width, float height)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + width * pivot.X, -y - height * (1f - pivot.Y));
    }

    private void CollectChildren()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var rt = t.GetChild(i).Entity.GetComponent<RectTransform>();
            if (rt != null && LayoutUtility.IsLaidOut(rt))
                _children.Add(rt);
        }
    }
}
