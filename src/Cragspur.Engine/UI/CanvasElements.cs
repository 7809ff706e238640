/*
 * Flattens the active canvases into one list in draw order. Collect first sorts the canvases that
 * draw on their own, then works out the group state and clip each inherits from above, and Walk
 * goes down its hierarchy adding an element per graphic or drawable. Elements is cleared and
 * refilled by each Collect, so its contents hold only until the next call.
 */
namespace Cragspur.Engine.UI;

/// <summary>One thing a canvas draws and hits, with what its groups and masks make of it.</summary>
internal struct CanvasElement
{
    /// <summary>
    /// Walk sets either Graphic or Drawable, leaving the other null.
    /// </summary>
    public Graphic? Graphic;
    public ICanvasDrawable? Drawable;
    public Canvas Canvas;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool HasClip;

    /// <summary>Screen pixels.</summary>
    public Rect Clip;
}

/// <summary>
/// Lists every canvas's graphics and 3D renderers in draw order: canvases by sort order, then hierarchy order
/// (parents before children, earlier siblings first). Hits are tested in the reverse order. Reuses its lists.
/// </summary>
internal sealed class CanvasElements
{
    private readonly List<Canvas> _roots = new();

    public readonly List<CanvasElement> Elements = new();

    public void Collect(IReadOnlyList<Canvas> canvases)
    {
        Elements.Clear();
        _roots.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.IsSortingRoot)
                InsertSorted(c);
        }
        for (int i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            var parent = root.Transform.Parent;
            var groups = parent is null ? CanvasGroup.GroupState.Default : CanvasGroup.Resolve(parent.Entity);
            bool hasClip = false;
            Rect clip = default;
            // Walk starts at the canvas itself, so masks above it must be gathered here; otherwise
            // a nested canvas with its own order would escape the clipping of its ancestors.
            for (var t = parent; t is not null; t = t.Parent)
            {
                var mask = t.Entity.GetComponent<RectMask>();
                if (mask != null && mask.Enabled)
                {
                    var r = mask.ScreenClip;
                    clip = hasClip ? RectMask.Intersect(clip, r) : r;
                    hasClip = true;
                }
            }
            Walk(root.Transform, root, root, groups, hasClip, clip);
        }
    }

    // Stable by sort order: equal orders keep the order the canvases became active.
    private void InsertSorted(Canvas c)
    {
        int order = c.EffectiveSortOrder;
        int at = _roots.Count;
        // With orders 0 and 5 listed, a new 0 steps past the 5, stops at the equal 0 and goes in
        // between them.
        while (at > 0 && _roots[at - 1].EffectiveSortOrder > order)
            at--;
        _roots.Insert(at, c);
    }

    private void Walk(Transform t, Canvas sortingRoot, Canvas canvas, CanvasGroup.GroupState groups, bool hasClip, Rect clip)
    {
        var e = t.Entity;
        if (!e.ActiveSelf)
            return;
        var list = e.Components;
        // Settles canvas, clip and groups before anything is added, so a mask clips graphics on
        // its own entity whatever the component order. These are this call's own variables, so
        // changes reach descendants but not siblings.
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case Canvas nested when nested != sortingRoot && nested.Enabled:
                    // Such a canvas is a sorting root with a walk of its own; going on would list
                    // its subtree twice.
                    if (nested.OverrideSorting)
                        return;
                    canvas = nested;
                    break;
                case RectMask mask when mask.Enabled:
                    var r = mask.ScreenClip;
                    clip = hasClip ? RectMask.Intersect(clip, r) : r;
                    hasClip = true;
                    break;
                case CanvasGroup group when group.Enabled:
                    groups = groups.Combine(group);
                    break;
            }
        }
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is Graphic g)
            {
                if (g.IsActiveAndEnabled)
                    Elements.Add(new CanvasElement { Graphic = g, Canvas = canvas, Alpha = groups.Alpha, BlocksRaycasts = groups.BlocksRaycasts, HasClip = hasClip, Clip = clip });
            }
            else if (c is ICanvasDrawable d && c.IsActiveAndEnabled)
            {
                Elements.Add(new CanvasElement { Drawable = d, Canvas = canvas, Alpha = groups.Alpha, BlocksRaycasts = groups.BlocksRaycasts, HasClip = hasClip, Clip = clip });
            }
        }
        // Children come after the entity's own components, so they draw on top of it.
        for (int i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), sortingRoot, canvas, groups, hasClip, clip);
    }
}
