namespace Cragspur.Engine.UI;

/// <summary>
/// A control that calls its listeners, in the order they were added, when clicked. While held it shrinks to
/// <see cref="PressedScale"/> and springs back on release, on real time so that it answers while the game is paused.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The size a held button shrinks to, relative to its own scale.</summary>
    public const float DefaultPressedScale = 0.95f;

    /// <summary>Real seconds to shrink fully or spring back.</summary>
    public const float DefaultScaleSeconds = 0.1f;

    private float _factor = 1f;
    private Vector3 _baseScale = Vector3.One;

    /// <summary>Listeners of a click.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>1 turns the press scaling off.</summary>
    public float PressedScale { get; set; } = DefaultPressedScale;

    public float ScaleSeconds { get; set; } = DefaultScaleSeconds;

    /// <summary>The current press scaling, from <see cref="PressedScale"/> (held) to 1 (at rest).</summary>
    public float ScaleFactor => _factor;

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button from code, when it is interactable.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        OnClick.Invoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Scaling is relative to the scale the button had at rest, so code may still scale it between presses.
        if (_factor == 1f)
            _baseScale = Transform.LocalScale;
        base.OnPointerDown(eventData);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        float target = IsPressed ? PressedScale : 1f;
        if (_factor == target)
            return;
        float span = MathF.Abs(1f - PressedScale);
        float step = ScaleSeconds > 0f && span > 0f ? span * Runtime.Current.Time.RealDeltaTime / ScaleSeconds : float.MaxValue;
        _factor = MathUtil.MoveTowards(_factor, target, step);
        Transform.LocalScale = _baseScale * _factor;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (_factor != 1f)
        {
            _factor = 1f;
            Transform.LocalScale = _baseScale;
        }
    }
}
