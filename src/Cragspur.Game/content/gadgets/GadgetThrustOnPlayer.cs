namespace Cragspur.Game;

/// <summary>
/// The thruster pack on the hero's back: it unfolds with a roar and smoke, burns while the flight lasts and folds away
/// again, telling its owner when the opening and the closing clips have finished.
/// </summary>
public sealed class GadgetThrustOnPlayer : Component
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const string FoldState = "Fold";
    public const string OpenedKey = "opened";
    public const string ClosedKey = "closed";

    public Entity? m_fxSmokeL;
    public Entity? m_fxSmokeR;
    public Animator? m_animator;
    public SoundInstance m_startSFX = SoundInstance.Invalid;
    public SoundInstance m_flyingSFX = SoundInstance.Invalid;
    public Action? onOpenedHandler;
    public Action? onClosedHandler;

    private bool _closing;

    protected override void OnCreated()
    {
        if (m_animator == null)
            m_animator = GetComponent<Animator>();
        SetSmokeFX(false);
    }

    // Put away while closing, the pack counts as closed: whoever waits for that must not wait for ever.
    protected override void OnDeactivated()
    {
        PlayAnim(FoldState);
        if (_closing)
            FinishClosing();
    }

    private void FinishClosing()
    {
        _closing = false;
        var handler = onClosedHandler;
        onClosedHandler = null;
        handler?.Invoke();
    }

    public void SetActive(bool flag) => Entity.SetActive(flag);

    public void Open(Action? callback)
    {
        onOpenedHandler = callback;
        _closing = false;
        StopSound(ref m_startSFX, false);
        m_startSFX = SoundManager.Instance.PlayEvent(SFXLib.FX.Gadgets_JetPackStart, Transform, 0f);
        PlayAnim(OpenState);
        SetSmokeFX(true);
        var shaker = CameraShaker.instance;
        if (shaker != null)
            shaker.StartCamShake(ShakeType.WallCollision, Entity);
    }

    public void Close(Action? callback)
    {
        onClosedHandler = callback;
        _closing = true;
        SetSmokeFX(false);
        StopSound(ref m_flyingSFX, true);
        StopSound(ref m_startSFX, true);
        PlayAnim(CloseState);
        var shaker = CameraShaker.instance;
        if (shaker != null)
            shaker.StopCamShake(ShakeType.WallCollision);
    }

    /// <summary>Smoke and sounds stop at once; the pack is folded. Used when the climb is reset in mid-flight.</summary>
    public void StopAtOnce()
    {
        onOpenedHandler = null;
        onClosedHandler = null;
        _closing = false;
        SetSmokeFX(false);
        StopSound(ref m_flyingSFX, false);
        StopSound(ref m_startSFX, false);
        PlayAnim(FoldState);
    }

    /// <summary>Keys of the pack's clip events.</summary>
    public void OnClipEvent(string key)
    {
        if (key == OpenedKey)
        {
            StopSound(ref m_flyingSFX, false);
            m_flyingSFX = SoundManager.Instance.PlayEvent(SFXLib.FX.Gadgets_JetPackThruster, Transform, 0f);
            onOpenedHandler?.Invoke();
        }
        else if (key == ClosedKey && _closing)
        {
            FinishClosing();
        }
    }

    public void SetSmokeFX(bool flag)
    {
        if (m_fxSmokeL != null)
            m_fxSmokeL.SetActive(flag);
        if (m_fxSmokeR != null)
            m_fxSmokeR.SetActive(flag);
    }

    public void PlayAnim(string key)
    {
        if (m_animator != null && m_animator.HasState(key))
            m_animator.Play(key);
    }

    private static void StopSound(ref SoundInstance sound, bool fade)
    {
        if (sound.IsValid)
            SoundManager.Instance.StopEvent(sound, fade);
        sound = SoundInstance.Invalid;
    }
}
