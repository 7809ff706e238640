namespace Cragspur.Engine.UI;

/// <summary>An on/off control; a click flips it.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on (a check mark); hidden by its enabled flag while off.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            ShowGraphic();
            OnValueChanged.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        IsOn = !_isOn;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        ShowGraphic();
    }

    private void ShowGraphic()
    {
        var g = Graphic;
        if (g is not null && g != null)
            g.Enabled = _isOn;
    }
}
