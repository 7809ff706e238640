namespace Cragspur.Game;

/// <summary>
/// Feedback of a button: its click sound, a shrink while held and, when asked, a breathing loop. Both animations run
/// on real time, so they answer while the game is paused. A button shrinks by its own press scaling, which the helper
/// sets to its size and speed (or turns off), so that it stays relative to the button's scale at rest and leaves the
/// button's other tweens alone; only an element without a button is shrunk by the helper's own tween.
/// </summary>
public sealed class UIButtonHelper : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const string ButtonNormalSound = "event:/FX/UI/Select";
    public const string ButtonCancelSound = "event:/FX/UI/CloseButton";

    public const float PressedScale = 0.95f;
    public const float PressSeconds = 0.2f;
    public const float BreathWaitSeconds = 0.3f;
    public const float BreathInScale = 0.9f;
    public const float BreathInSeconds = 0.2f;
    public const float BreathOutSeconds = 0.3f;
    public const float BreathRestSeconds = 0.1f;

    private Button? m_Button;
    public ButtonSoundEffect m_SoundEffect;

    /// <summary>Press scaling on; set for buttons styled as normal buttons.</summary>
    public bool m_scale;

    /// <summary>Breathing loop on.</summary>
    public bool m_breath;

    private Sequence? m_ani;

    /// <summary>Register the button with the global input mask.</summary>
    public bool m_Cantrig;

    private bool m_isPress;

    protected override void OnCreated()
    {
        m_isPress = false;
        var button = GetComponent<Button>();
        m_Button = button == null ? null : button;
        if (m_Button is not null)
            m_Button.OnClick.AddListener(PlayClickSound);
        var styler = GetComponent<UIStyler>();
        if (styler != null && styler!.GetStyleType(false) == StyleType.ButtonNormal)
            m_scale = true;
        RefreshAni();
    }

    /// <summary>The button's own press scaling: the helper's size and speed with press scaling on, none without.</summary>
    private void ApplyPressScaling()
    {
        if (m_Button is null)
            return;
        m_Button.PressedScale = m_scale ? PressedScale : 1f;
        m_Button.ScaleSeconds = PressSeconds;
    }

    protected override void OnStarted()
    {
        var mask = AllButtonCtroll._instance;
        if (m_Cantrig && m_Button is not null && mask != null)
        {
            mask!.MonitorMouse(m_Button);
            m_Button.OnClick.AddListener(mask.AddButtonClick);
        }
    }

    // A button puts its own press scaling back when it is hidden; what the helper animates itself starts again at rest.
    protected override void OnActivated()
    {
        if (m_Button is null || m_breath)
            Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroyed() => KillBreath();

    public void OnPointerDown(PointerEventData eventData)
    {
        m_isPress = true;
        RefreshAni();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        m_isPress = false;
        RefreshAni();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        m_isPress = false;
        RefreshAni();
    }

    public void SetBreath(bool value)
    {
        m_breath = value;
        RefreshAni();
    }

    public void SetScale(bool value)
    {
        m_scale = value;
        RefreshAni();
    }

    private void RefreshAni()
    {
        ApplyPressScaling();
        if (m_Button is null)
            Tweens.Kill(Entity);
        float target;
        if (m_isPress)
        {
            KillBreath();
            target = PressedScale;
        }
        else if (m_breath)
        {
            if (m_ani is not null)
                return;
            Transform.LocalScale = Vector3.One;
            m_ani = Tweens.Sequence()
                .AppendInterval(BreathWaitSeconds)
                .Append(Transform.ScaleTo(BreathInScale, BreathInSeconds))
                .Append(Transform.ScaleTo(1f, BreathOutSeconds))
                .AppendInterval(BreathRestSeconds)
                .SetLoops(-1)
                .SetRealTime()
                .SetTarget(this);
            return;
        }
        else
        {
            bool wasBreathing = m_ani is not null;
            KillBreath();
            target = 1f;
            if (wasBreathing && m_Button is not null)
                Transform.LocalScale = Vector3.One;
        }
        if (m_Button is not null)
            return;
        if (m_scale)
            Transform.ScaleTo(target, PressSeconds).SetRealTime();
        else
            Transform.LocalScale = Vector3.One;
    }

    private void KillBreath()
    {
        m_ani?.Kill();
        m_ani = null;
    }

    private void PlayClickSound()
    {
        if (m_Button is null || !m_Button.IsInteractable())
            return;
        switch (m_SoundEffect)
        {
            case ButtonSoundEffect.Normal:
                SoundManager.Instance.PlayEvent(ButtonNormalSound, Transform, 0f);
                break;
            case ButtonSoundEffect.Cancel:
                SoundManager.Instance.PlayEvent(ButtonCancelSound, Transform, 0f);
                break;
        }
    }
}
