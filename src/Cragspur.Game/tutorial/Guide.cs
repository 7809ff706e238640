namespace Cragspur.Game;

/// <summary>
/// The guide overlay: it darkens the screen but for a round hole over one UI element, shows the hand beside it and,
/// with the full guide, lets touches through only where the hole is (the touch mask over the target passes them on
/// to what lies under it). The tap-only form shows the hand alone and blocks nothing.
/// </summary>
public sealed class Guide : Component
{
    public const string TemplatePath = "Tutorial/UITutorialPanel";
    public const string ObjectName = "UITutorialPanel";
    public const string ClickState = "Click";
    public const float SmoothSeconds = 0.2f;

    /// <summary>Side of the touch mask put over a point of the world.</summary>
    public const float WorldMaskSize = 200f;

    public Animator? tap;
    public Image? mask;

    /// <summary>The dark overlay with its hole; its centre and radius are in the overlay's local units.</summary>
    public HoleMask? m_overlay;

    public CanvasGroup? m_group;
    public float diameter;
    public float current;
    public Vector3[] corners = new Vector3[4];
    public float yVelocity;

    /// <summary>The full guide on an image: the hole shrinks onto it from the whole screen, touches pass only there.</summary>
    public void SetGuideTarget(Graphic image, bool showTap)
    {
        if (image == null || m_overlay is not { } overlay)
            return;
        SetAlpha(1f);
        overlay.Enabled = true;
        overlay.RaycastTarget = true;
        if (mask is not null)
            mask.RaycastTarget = true;

        var rect = image.RectTransform;
        rect.GetWorldCorners(corners);
        diameter = Radius(corners);
        Log.Info("半径：" + diameter);
        var world = new Vector3((corners[0].X + corners[3].X) * 0.5f, (corners[0].Y + corners[1].Y) * 0.5f, 0f);
        var screen = new Vector2(world.X, world.Y);
        Log.Info("屏幕坐标中心点" + screen);
        var centre = WorldToCanvasPos(world);
        Log.Info("转换完之后的中心点：" + centre);

        if (mask is not null)
        {
            var size = rect.Rect.Size;
            mask.RectTransform.SizeDelta = size;
            mask.RectTransform.AnchoredPosition = centre;
        }
        if (tap is not null)
        {
            if (showTap)
            {
                PlaceHand(centre + new Vector2(rect.Rect.Width * 0.25f, 0f));
                tap.Play(ClickState);
            }
            else
            {
                tap.Entity.SetActive(false);
            }
        }

        overlay.HoleCenter = centre;
        // The hole starts at least as large as the screen, then shrinks onto the target.
        var own = overlay.RectTransform.Rect;
        Span<Vector2> screenCorners = [own.Min, new Vector2(own.XMin, own.YMax), own.Max, new Vector2(own.XMax, own.YMin)];
        foreach (var c in screenCorners)
            current = MathF.Max(current, Vector2.Distance(c, centre));
        yVelocity = 0f;
        overlay.HoleRadius = current;
    }

    /// <summary>The hand alone, three quarters along the image: nothing is darkened and nothing blocked.</summary>
    public void SetTapOnly(Graphic image)
    {
        if (image == null || m_overlay is not { } overlay)
            return;
        SetAlpha(1f);
        overlay.Enabled = false;
        overlay.RaycastTarget = false;
        if (mask is not null)
            mask.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.GetWorldCorners(corners);
        diameter = Radius(corners);
        Log.Info("半径：" + diameter);
        var world = new Vector3(corners[0].X + (corners[3].X - corners[0].X) * 0.75f, (corners[0].Y + corners[1].Y) * 0.5f, 0f);
        PlaceHand(WorldToCanvasPos(world));
        if (tap is not null)
            tap.Play(ClickState);
    }

    /// <summary>The hand and the touch mask at a point of the screen's world; nothing darkened.</summary>
    public void SetGameObjectTarget(Vector3 position)
    {
        if (m_overlay is not { } overlay)
            return;
        var at = WorldToCanvasPos(position);
        PlaceHand(at);
        if (tap is not null)
            tap.Play(ClickState);
        overlay.Enabled = false;
        overlay.RaycastTarget = false;
        if (mask is not null)
        {
            mask.RectTransform.SizeDelta = new Vector2(WorldMaskSize, WorldMaskSize);
            mask.RectTransform.AnchoredPosition = at;
            mask.RaycastTarget = true;
        }
        SetAlpha(1f);
    }

    public void Close()
    {
        SetAlpha(0f);
        if (m_overlay is not null)
            m_overlay.RaycastTarget = false;
        if (mask is not null)
            mask.RaycastTarget = false;
        if (tap is not null)
            tap.Entity.SetActive(false);
    }

    /// <summary>Whether the overlay shows now (full guide or hand alone).</summary>
    public bool IsShowing => m_group is not null && m_group.Alpha > 0f;

    /// <summary>A point of the UI's world (pixels of the screen) in the overlay's own units.</summary>
    public Vector2 WorldToCanvasPos(Vector3 world)
    {
        var rect = m_overlay is not null ? m_overlay.RectTransform : Entity.GetComponent<RectTransform>();
        if (rect is null || !rect.ScreenPointToLocalPoint(new Vector2(world.X, world.Y), out var local))
            return Vector2.Zero;
        return local;
    }

    protected override void OnFrame()
    {
        float next = MathUtil.SmoothDamp(current, diameter, ref yVelocity, SmoothSeconds, Time.DeltaTime);
        float scale = MathF.Max(MathF.Abs(next), MathF.Abs(current));
        if (MathF.Abs(next - current) < MathF.Max(1e-6f * scale, float.Epsilon * 8f))
            return;
        current = next;
        if (m_overlay is not null)
            m_overlay.HoleRadius = current;
    }

    private float Radius(Vector3[] worldCorners)
    {
        var bl = WorldToCanvasPos(worldCorners[0]);
        var tr = WorldToCanvasPos(worldCorners[2]);
        return Vector2.Distance(bl, tr) * 0.5f;
    }

    private void PlaceHand(Vector2 at)
    {
        if (tap is null)
            return;
        if (tap.Entity.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = at;
        tap.Entity.SetActive(true);
    }

    private void SetAlpha(float alpha)
    {
        if (m_group is null)
            return;
        // Which parts catch touches is each part's own flag: the click mask must block even with the guide closed.
        m_group.Alpha = alpha;
    }
}
