namespace Cragspur.Engine.UI;

/// <summary>
/// Turns the pointer into UI events in the input stage, before any component's frame: enter and exit, down, up and
/// click, potential drag, begin drag, drag and end drag, scroll. Handlers are components implementing the handler
/// interfaces; an event goes to the nearest entity, from the hit upwards, that has a handler for it.
/// </summary>
public sealed class EventSystem : RuntimeSystem
{
    /// <summary>Pixels a press must travel before it becomes a drag.</summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Seconds within which a second click on the same element counts as a double click.</summary>
    public const float MultiClickSeconds = 0.3f;

    /// <summary>Runs after the input system has read this frame's pointer.</summary>
    public const int EventOrder = -900;

    private readonly List<RaycastResult> _hits = new();
    private readonly List<Entity> _enterChain = new();
    private readonly List<Component> _handlers = new();
    private readonly PointerEventData _pointer = new();

    public override int Order => EventOrder;

    /// <summary>Where the pointer comes from; without one no events are sent.</summary>
    public IPointerFeed? Feed { get; set; }

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The pointer's state as of this frame's input stage.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>The pointer is over a graphic that takes hits.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The current press began over the UI, so game code must not treat it as a tap on the world.</summary>
    public bool PressTakenByUI { get; private set; }

    /// <summary>The event system of the current runtime.</summary>
    public static EventSystem Current => Runtime.Current.GetSystem<EventSystem>();

    /// <summary>Every graphic under a screen point, top-most first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) =>
        Runtime.GetSystem<UISystem>().RaycastAll(screenPoint, results);

    /// <summary>Every graphic under a screen point, top-most first, in a new list.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var list = new List<RaycastResult>();
        RaycastAll(screenPoint, list);
        return list;
    }

    /// <summary>
    /// Sends one event to the handlers on <paramref name="target"/> itself (not its parents), in component order;
    /// true when one handled it.
    /// </summary>
    public bool Send(Entity? target, PointerEventKind kind, PointerEventData data)
    {
        if (target is null || target == null || !target.ActiveInHierarchy)
            return false;
        _handlers.Clear();
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled && Handles(list[i], kind))
                _handlers.Add(list[i]);
        if (_handlers.Count == 0)
            return false;
        // Copied first: a handler may add or remove components, or send events itself.
        var handlers = _handlers.Count == 1 ? null : _handlers.ToArray();
        if (handlers is null)
            Deliver(_handlers[0], kind, data);
        else
            foreach (var h in handlers)
                Deliver(h, kind, data);
        return true;
    }

    /// <summary>The nearest entity from <paramref name="start"/> upwards that handles the event, or null.</summary>
    public static Entity? FindHandler(Entity? start, PointerEventKind kind)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var list = t.Entity.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i].IsActiveAndEnabled && Handles(list[i], kind))
                    return t.Entity;
        }
        return null;
    }

    /// <summary>Sends an event to the nearest handler from <paramref name="start"/> upwards; returns who took it.</summary>
    public Entity? SendUpwards(Entity? start, PointerEventKind kind, PointerEventData data)
    {
        var target = FindHandler(start, kind);
        if (target is not null)
            Send(target, kind, data);
        return target;
    }

    protected internal override void OnInput()
    {
        var input = Runtime.GetSystem<InputSystem>();
        var feed = Feed ??= new InputPointerFeed(input);
        IsPointerOverUI = false;
        feed.Update();
        var p = _pointer;
        p.Reset();
        p.Position = feed.Position;
        p.Delta = feed.Delta;
        p.ScrollDelta = new Vector2(0f, feed.Wheel);
        RaycastAll(p.Position, _hits);
        var top = _hits.Count > 0 ? _hits[0] : default;
        p.PointerCurrentRaycast = top;
        IsPointerOverUI = _hits.Count > 0;
        if (feed.PressedThisFrame)
            PressTakenByUI = IsPointerOverUI;
        // Game code asks the input system whether the UI took this press, so that a button click never fires the grapple.
        if (IsPointerOverUI)
            input.ReportPointerOverUI();
        if (PressTakenByUI && feed.IsDown)
            input.TakePress();

        if (feed.PressedThisFrame)
            BeginPress(top.Entity);
        UpdateHover(top.Entity);
        if (p.IsPressed)
            UpdateDrag();
        if (feed.ReleasedThisFrame && p.IsPressed)
            EndPress(top.Entity);
        if (feed.Wheel != 0f && top.Entity is not null)
            SendUpwards(top.Entity, PointerEventKind.Scroll, p);
    }

    private void BeginPress(Entity? hit)
    {
        var p = _pointer;
        p.IsPressed = true;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = p.PointerCurrentRaycast;
        p.RawPointerPress = hit;
        var press = SendUpwards(hit, PointerEventKind.Down, p) ?? FindHandler(hit, PointerEventKind.Click);
        float now = (float)Runtime.Time.RealTime;
        if (press is not null && press == p.PointerPress && now - p.ClickTime < MultiClickSeconds)
            p.ClickCount++;
        else
            p.ClickCount = 1;
        p.PointerPress = press;
        p.PointerDrag = FindHandler(hit, PointerEventKind.Drag);
        if (p.PointerDrag is not null)
            Send(p.PointerDrag, PointerEventKind.InitializePotentialDrag, p);
    }

    private void UpdateDrag()
    {
        var p = _pointer;
        if (p.PointerDrag is null || p.PointerDrag == null)
            return;
        if (!p.Dragging)
        {
            bool past = !p.UseDragThreshold || Vector2.DistanceSquared(p.PressPosition, p.Position) >= DragThreshold * DragThreshold;
            if (!past)
                return;
            Send(p.PointerDrag, PointerEventKind.BeginDrag, p);
            p.Dragging = true;
            // A drag of something other than the pressed element ends that press without a click.
            if (p.PointerPress is not null && p.PointerPress != p.PointerDrag)
            {
                Send(p.PointerPress, PointerEventKind.Up, p);
                p.PointerPress = null;
            }
            p.EligibleForClick = false;
        }
        if (p.Delta != Vector2.Zero)
            Send(p.PointerDrag, PointerEventKind.Drag, p);
    }

    private void EndPress(Entity? hit)
    {
        var p = _pointer;
        var press = p.PointerPress;
        Send(press, PointerEventKind.Up, p);
        var clickHandler = FindHandler(hit, PointerEventKind.Click);
        if (press is not null && press == clickHandler && p.EligibleForClick)
        {
            p.ClickTime = (float)Runtime.Time.RealTime;
            Send(press, PointerEventKind.Click, p);
        }
        if (p.Dragging)
            Send(p.PointerDrag, PointerEventKind.EndDrag, p);
        ClearPress();
    }

    private void ClearPress()
    {
        var p = _pointer;
        p.IsPressed = false;
        p.Dragging = false;
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
    }

    // Enter goes to the hovered entity and every ancestor not already entered; exit to those no longer under it.
    private void UpdateHover(Entity? hovered)
    {
        var p = _pointer;
        var entered = p.Hovered;
        _enterChain.Clear();
        for (var t = hovered?.Transform; t is not null; t = t.Parent)
            _enterChain.Add(t.Entity);
        for (int i = entered.Count - 1; i >= 0; i--)
        {
            var e = entered[i];
            if (e == null || !_enterChain.Contains(e))
            {
                entered.RemoveAt(i);
                p.PointerEnter = hovered;
                if (e != null)
                    Send(e, PointerEventKind.Exit, p);
            }
        }
        for (int i = _enterChain.Count - 1; i >= 0; i--)
        {
            var e = _enterChain[i];
            if (entered.Contains(e))
                continue;
            entered.Add(e);
            p.PointerEnter = hovered;
            Send(e, PointerEventKind.Enter, p);
        }
        p.PointerEnter = hovered;
    }

    private static bool Handles(Component c, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Enter => c is IPointerEnterHandler,
        PointerEventKind.Exit => c is IPointerExitHandler,
        PointerEventKind.Down => c is IPointerDownHandler,
        PointerEventKind.Up => c is IPointerUpHandler,
        PointerEventKind.Click => c is IPointerClickHandler,
        PointerEventKind.InitializePotentialDrag => c is IInitializePotentialDragHandler,
        PointerEventKind.BeginDrag => c is IBeginDragHandler,
        PointerEventKind.Drag => c is IDragHandler,
        PointerEventKind.EndDrag => c is IEndDragHandler,
        PointerEventKind.Scroll => c is IScrollHandler,
        _ => false,
    };

    private static void Deliver(Component c, PointerEventKind kind, PointerEventData data)
    {
        if (!c.IsActiveAndEnabled)
            return;
        try
        {
            switch (kind)
            {
                case PointerEventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
                case PointerEventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
                case PointerEventKind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
                case PointerEventKind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
                case PointerEventKind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
                case PointerEventKind.InitializePotentialDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(data); break;
                case PointerEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
                case PointerEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
                case PointerEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
                case PointerEventKind.Scroll: ((IScrollHandler)c).OnScroll(data); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{kind} of {c}");
        }
    }
}
