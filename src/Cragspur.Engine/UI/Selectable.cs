namespace Cragspur.Engine.UI;

/// <summary>
/// The shared part of controls the pointer works: whether they respond (their own flag and the canvas groups above),
/// the state the pointer puts them in, and the colour tint of that state on a target graphic. Tints fade on real
/// time, so they work while the game is paused.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private bool _tintStarted;

    /// <summary>The control's own switch; canvas groups above may still lock it.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                _pointerDown = false;
            RefreshState(false);
        }
    }

    /// <summary>The graphic tinted by state; the graphic on the same entity unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>
    /// Tints per state, multiplied over the target graphic's own colour. New tints show at once on a live control, as
    /// its state would otherwise keep the old tint until it next changed.
    /// </summary>
    public ColorTints Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            if (_tintStarted)
                RefreshState(true);
        }
    }

    private ColorTints _colors = ColorTints.Default;

    /// <summary>Whether state tints are applied at all.</summary>
    public bool UseColorTint { get; set; } = true;

    public SelectionState State { get; private set; }

    /// <summary>The pointer is held down on the control.</summary>
    public bool IsPressed => _pointerDown && IsInteractable();

    /// <summary>The control responds: its own flag and every canvas group above allow it.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.Resolve(Entity).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        _pointerDown = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        RefreshState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState(false);
    }

    protected override void OnCreated()
    {
        if (TargetGraphic is null)
        {
            var g = Entity.GetComponent<Graphic>();
            TargetGraphic = g == null ? null : g;
        }
    }

    protected override void OnActivated() => RefreshState(true);

    protected override void OnDeactivated()
    {
        _pointerDown = false;
        _pointerInside = false;
        State = SelectionState.Normal;
        var g = TargetGraphic;
        if (g is not null && g != null && UseColorTint)
            g.StateTint = Colors.Normal;
    }

    protected override void OnFrame()
    {
        // Canvas groups above may lock or free the control at any time.
        RefreshState(false);
        AdvanceTint(Runtime.Current.Time.RealDeltaTime);
    }

    /// <summary>Works out the state and starts its tint; <paramref name="instant"/> skips the fade.</summary>
    protected void RefreshState(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : _pointerDown ? SelectionState.Pressed
            : _pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == State && _tintStarted && !instant)
            return;
        State = state;
        var g = TargetGraphic;
        if (!UseColorTint || g is null || g == null)
            return;
        var target = Colors.For(state);
        _tintStarted = true;
        if (instant || Colors.FadeSeconds <= 0f)
        {
            _tintFrom = _tintTo = target;
            _tintElapsed = Colors.FadeSeconds;
            g.StateTint = target;
            return;
        }
        _tintFrom = g.StateTint;
        _tintTo = target;
        _tintElapsed = 0f;
    }

    private void AdvanceTint(float dt)
    {
        var g = TargetGraphic;
        if (!UseColorTint || g is null || g == null || _tintElapsed >= Colors.FadeSeconds)
            return;
        _tintElapsed += dt;
        g.StateTint = Color.Lerp(_tintFrom, _tintTo, Colors.FadeSeconds > 0f ? _tintElapsed / Colors.FadeSeconds : 1f);
    }
}
