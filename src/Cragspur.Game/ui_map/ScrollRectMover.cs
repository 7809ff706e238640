namespace Cragspur.Game;

/// <summary>
/// The scroll view that holds the world map. The player drags it; the map screen glides it to centre a zone and
/// zooms it when a zone opens and closes. Glides and zooms are routines along one curve; the map takes touches only
/// while no screen covers it.
/// </summary>
public sealed class ScrollRectMover : Component, IBeginDragHandler, IEndDragHandler
{
    private const float Half = 0.5f;

    /// <summary>The map's scroll view.</summary>
    public ScrollView? m_ScrollRect;

    /// <summary>The visible window whose centre a glide brings its target to.</summary>
    public RectTransform? m_MaskTransform;

    /// <summary>Progress from 0 to 1 over normalised time, for glides and zooms alike.</summary>
    public Curve m_MovementTransitionSpeed = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Objects shown and hidden with the map's widgets.</summary>
    public List<Entity>? m_AttachObjects;

    public RectTransform? m_ScrollTransform;
    public RectTransform? m_Content;
    public Image? m_ViewPortImage;
    public Routine? m_currentScrollerMove;
    public Routine? m_currentScrollerScale;
    public bool m_IsDragging;
    public bool m_IsUserDisable;

    private bool _subscribed;

    /// <summary>The one mover; the first one created wins.</summary>
    public static ScrollRectMover? Instance
    {
        get
        {
            var m = RunState<ScrollRectMover>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<ScrollRectMover>.Instance = value;
    }

    /// <summary>A mover exists and a drag, a glide or a zoom is in progress.</summary>
    public static bool IsMoving => Instance is { } m && m.Moving;

    /// <summary>A mover exists, the player may scroll, and nothing moves the map.</summary>
    public static bool IsAvailable => Instance is { } m && !m.m_IsUserDisable && !m.Moving;

    private bool Moving => m_IsDragging || Runs(m_currentScrollerMove) || Runs(m_currentScrollerScale);

    private static bool Runs(Routine? routine) => routine is { IsRunning: true };

    protected override void OnCreated()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(Entity);
            return;
        }
        Instance = this;
        m_ScrollTransform = GetComponent<RectTransform>();
        if (m_ScrollRect is not null)
        {
            m_Content = m_ScrollRect.Content;
            var viewport = m_ScrollRect.Viewport ?? m_ScrollTransform;
            m_ViewPortImage = viewport?.Entity.GetComponent<Image>();
        }
        SetRaycastTarget(false);
        m_IsDragging = false;
    }

    protected override void OnStarted()
    {
        GlobalEvents.OnMainMenuReady += HandleMainMenuReady;
        GlobalEvents.OnSubMenuCleard += HandleMainMenuReady;
        GlobalEvents.OnSubMenuShown += HandleSubMenuShown;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnMainMenuReady -= HandleMainMenuReady;
        GlobalEvents.OnSubMenuCleard -= HandleMainMenuReady;
        GlobalEvents.OnSubMenuShown -= HandleSubMenuShown;
    }

    // A drag interrupted by deactivation never reports its end.
    protected override void OnDeactivated() => m_IsDragging = false;

    private void HandleMainMenuReady() => SetRaycastTarget(true);

    private void HandleSubMenuShown(UIGroupSubMenu screen) => SetRaycastTarget(screen == null);

    private void SetRaycastTarget(bool on)
    {
        if (m_ViewPortImage is not null && m_ViewPortImage != null)
            m_ViewPortImage.RaycastTarget = on;
    }

    public void OnBeginDrag(PointerEventData eventData) => m_IsDragging = true;

    public void OnEndDrag(PointerEventData eventData) => m_IsDragging = false;

    /// <summary>Turns the player's scrolling on or off; glides and zooms restore it when they end.</summary>
    public void SetScrollEnable(bool value)
    {
        m_IsUserDisable = !value;
        if (m_ScrollRect is not null)
            m_ScrollRect.Enabled = value;
    }

    public void SetAttachObjectsActive(bool active)
    {
        if (m_AttachObjects is null)
            return;
        foreach (var attached in m_AttachObjects)
            if (attached != null)
                attached.SetActive(active);
    }

    public void MoveMap(Vector3 position, float duration) =>
        CenterOnItem(position, duration, m_MovementTransitionSpeed, m_MovementTransitionSpeed);

    /// <summary>Glides the map so that a world position comes to the centre of the mask.</summary>
    public void CenterOnItem(Vector3 position, float duration, Curve curveX, Curve curveY)
    {
        var scroll = m_ScrollRect;
        var view = m_ScrollTransform;
        var content = m_Content;
        var mask = m_MaskTransform;
        if (scroll is null || view is null || content is null || mask is null || !Entity.ActiveInHierarchy)
            return;
        var item = view.Transform.InverseTransformPoint(position);
        var maskRect = mask.Rect;
        var maskLocal = mask.Transform.LocalPosition + new Vector3((Half - mask.Pivot.X) * maskRect.Width, (Half - mask.Pivot.Y) * maskRect.Height, 0f);
        var maskParent = mask.Transform.Parent;
        var maskWorld = maskParent is null ? maskLocal : maskParent.TransformPoint(maskLocal);
        var maskPoint = view.Transform.InverseTransformPoint(maskWorld);
        float dx = scroll.Horizontal ? maskPoint.X - item.X : 0f;
        float dy = scroll.Vertical ? maskPoint.Y - item.Y : 0f;
        var contentSize = content.Rect.Size;
        var viewSize = view.Rect.Size;
        var current = scroll.NormalizedPosition;
        var target = current - new Vector2(
            scroll.Horizontal ? dx / (contentSize.X - viewSize.X) : 0f,
            scroll.Vertical ? dy / (contentSize.Y - viewSize.Y) : 0f);
        if (scroll.MovementType != MovementType.Unrestricted)
            target = Vector2.Clamp(target, Vector2.Zero, Vector2.One);
        StopRoutine(m_currentScrollerMove);
        m_currentScrollerMove = Keep(StartRoutine(CR_Move(target, duration, curveX, curveY)));
    }

    /// <summary>Zooms the scroll view to a scale.</summary>
    public void ScaleMap(Vector3 scale, float duration)
    {
        if (!Entity.ActiveInHierarchy)
            return;
        StopRoutine(m_currentScrollerScale);
        m_currentScrollerScale = Keep(StartRoutine(CR_Scale(scale, duration)));
    }

    // A routine that ended inside its start (a duration of 0) leaves no handle, so nothing counts as moving.
    private static Routine? Keep(Routine routine) => routine.IsDone ? null : routine;

    private void RestoreScrolling()
    {
        if (m_ScrollRect is not null && !m_IsUserDisable)
            m_ScrollRect.Enabled = true;
    }

    private IEnumerator CR_Move(Vector2 target, float duration, Curve curveX, Curve curveY)
    {
        var scroll = m_ScrollRect!;
        scroll.Enabled = false;
        scroll.StopMovement();
        if (duration <= 0f)
        {
            scroll.NormalizedPosition = target;
            m_currentScrollerMove = null;
            RestoreScrolling();
            yield break;
        }
        float start = Time.GameTime;
        var from = scroll.NormalizedPosition;
        var delta = target - from;
        while (Time.GameTime < start + duration)
        {
            float u = (Time.GameTime - start) / duration;
            scroll.NormalizedPosition = from + new Vector2(curveX.Evaluate(u) * delta.X, curveY.Evaluate(u) * delta.Y);
            yield return Wait.EndOfFrame;
        }
        m_currentScrollerMove = null;
        RestoreScrolling();
    }

    private IEnumerator CR_Scale(Vector3 target, float duration)
    {
        var scroll = m_ScrollRect;
        if (scroll is not null)
            scroll.Enabled = false;
        if (duration > 0f)
        {
            float start = Time.GameTime;
            float from = Transform.LocalScale.X;
            while (Time.GameTime < start + duration)
            {
                float u = (Time.GameTime - start) / duration;
                float s = from + m_MovementTransitionSpeed.Evaluate(u) * (target.X - from);
                Transform.LocalScale = new Vector3(s, s, s);
                yield return Wait.EndOfFrame;
            }
        }
        Transform.LocalScale = target;
        m_currentScrollerScale = null;
        RestoreScrolling();
    }
}
