namespace Cragspur.Engine.UI;

/// <summary>An on/off control; a click flips it. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on (a check mark); hidden by its enabled flag while off.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            if (_group is not null)
                _group.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                    value.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        IsOn = !_isOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        // A group that must keep one on refuses to turn its last one off.
        if (!value && _group is not null && _group.IsActiveAndEnabled && !_group.AllowSwitchOff && _group.IsOnlyOneOn(this))
            return;
        _isOn = value;
        ShowGraphic();
        if (value && _group is not null && _group.IsActiveAndEnabled)
            _group.NotifyToggleOn(this, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (_group is not null)
        {
            _group.Register(this);
            if (_isOn)
                _group.NotifyToggleOn(this);
        }
        ShowGraphic();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (_group is not null)
            _group.Unregister(this);
    }

    private void ShowGraphic()
    {
        var g = Graphic;
        if (g is not null && g != null)
            g.Enabled = _isOn;
    }
}
