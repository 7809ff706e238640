namespace Cragspur.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and the wheel, with inertia and, past the edges, elastic
/// or clamped movement. It runs on real time, so the map scrolls while the game is paused. A disabled scroll view
/// ignores drags. Code that passes a drag on to it should send it with <see cref="EventSystem.Send"/> to the scroll
/// view's entity, so that the other drag listeners there hear it too.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Units of content movement per unit of wheel.</summary>
    public const float WheelStep = 40f;

    private const float StopSpeed = 1f;
    private const float VelocityBlendRate = 10f;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _dragging;
    private bool _hasPrevious;

    /// <summary>The rectangle that moves; usually a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window the content shows through; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic overshoot takes to settle.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Content speed in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Called with the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;

    public RectTransform ViewRect
    {
        get
        {
            var v = Viewport;
            return v is not null && v != null ? v : Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();
        }
    }

    /// <summary>0 with the content's left (bottom) edge at the viewport's, 1 with its right (top) edge at the viewport's.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        // From where the press began, so the content stays under the finger across the drag threshold.
        if (!ViewRect.ScreenPointToLocalPoint(eventData.PressPosition, out _pointerStart))
            return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || Content is null)
            return;
        if (!ViewRect.ScreenPointToLocalPoint(eventData.Position, out var local))
            return;
        var pointerDelta = ToContentParent(local) - ToContentParent(_pointerStart);
        var position = _contentStart + pointerDelta;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = ContentParentViewBounds().Size;
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        var delta = eventData.ScrollDelta * WheelStep * ScrollSensitivity;
        // Turning the wheel towards the user reads further down the page, so the content rises; it scrolls sideways
        // when only that is allowed.
        delta.Y = -delta.Y;
        if (!Vertical && Horizontal)
            delta = new Vector2(delta.Y, 0f);
        var position = Content.AnchoredPosition + delta;
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected override void OnLateFrame()
    {
        var content = Content;
        if (content is null || content == null)
            return;
        float dt = Runtime.Current.Time.RealDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var position = content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0f)
        {
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? position.X : position.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    p = MathUtil.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < StopSpeed)
                        v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < StopSpeed)
                        v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0) { position.X = p; velocity.X = v; }
                else { position.Y = p; velocity.Y = v; }
            }
            Velocity = velocity;
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0f && _hasPrevious)
        {
            var newVelocity = (content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, newVelocity, MathF.Min(1f, dt * VelocityBlendRate));
        }
        _previousPosition = content.AnchoredPosition;
        _hasPrevious = true;
    }

    protected override void OnDeactivated()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
        _hasPrevious = false;
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        if (!Horizontal)
            position.X = content.AnchoredPosition.X;
        if (!Vertical)
            position.Y = content.AnchoredPosition.Y;
        if (position == content.AnchoredPosition)
            return;
        content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return 0f;
        var view = ContentParentViewBounds();
        var bounds = ContentBounds();
        float viewMin = axis == 0 ? view.XMin : view.YMin, viewSize = axis == 0 ? view.Width : view.Height;
        float min = axis == 0 ? bounds.XMin : bounds.YMin, size = axis == 0 ? bounds.Width : bounds.Height;
        if (size <= viewSize)
            return viewMin > min ? 1f : 0f;
        return (viewMin - min) / (size - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        var content = Content;
        if (content is null || content == null)
            return;
        var view = ContentParentViewBounds();
        var bounds = ContentBounds();
        float viewMin = axis == 0 ? view.XMin : view.YMin, viewSize = axis == 0 ? view.Width : view.Height;
        float min = axis == 0 ? bounds.XMin : bounds.YMin, size = axis == 0 ? bounds.Width : bounds.Height;
        float targetMin = viewMin - value * (size - viewSize);
        float delta = targetMin - min;
        if (MathF.Abs(delta) < 1e-4f)
            return;
        var p = content.AnchoredPosition;
        if (axis == 0)
            p.X += delta;
        else
            p.Y += delta;
        content.AnchoredPosition = p;
        Velocity = Vector2.Zero;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content must move back, after moving by <paramref name="delta"/>, to stay within the edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null)
            return Vector2.Zero;
        var view = ContentParentViewBounds();
        var b = ContentBounds();
        var offset = Vector2.Zero;
        if (Horizontal)
            offset.X = AxisOffset(b.XMin + delta.X, b.XMax + delta.X, view.XMin, view.XMax);
        if (Vertical)
            offset.Y = AxisOffset(b.YMin + delta.Y, b.YMax + delta.Y, view.YMin, view.YMax);
        return offset;
    }

    // Content smaller than the view is kept to the view's top-left, as a list is.
    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        float size = max - min, viewSize = viewMax - viewMin;
        if (size <= viewSize)
            return viewMin - min;
        if (min > viewMin)
            return viewMin - min;
        if (max < viewMax)
            return viewMax - max;
        return 0f;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>The content's rectangle in its parent's space, where its anchored position moves it.</summary>
    private Rect ContentBounds()
    {
        var content = Content!;
        content.ApplyChain();
        var r = content.Rect;
        var m = content.Transform.LocalMatrix;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>The viewport's rectangle in the content's parent's space.</summary>
    private Rect ContentParentViewBounds()
    {
        var view = ViewRect;
        view.ApplyChain();
        var r = view.Rect;
        var toParent = ViewToContentParent();
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), toParent);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), toParent);
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private Vector2 ToContentParent(Vector2 viewLocal)
    {
        var p = Vector3.Transform(new Vector3(viewLocal, 0f), ViewToContentParent());
        return new Vector2(p.X, p.Y);
    }

    private Matrix4x4 ViewToContentParent()
    {
        var view = ViewRect;
        var parent = Content!.Transform.Parent;
        if (parent is null)
            return view.Transform.LocalToWorld;
        if (parent == view.Transform)
            return Matrix4x4.Identity;
        return view.Transform.LocalToWorld * parent.WorldToLocal;
    }
}
