namespace Cragspur.Game;

/// <summary>
/// The small spinning snowflake over a heated object on a cooled lava patch: calm while the object is well below its
/// limit, red and blinking once it gets close.
/// </summary>
public sealed class UICoolant : Component
{
    public const float BlinkHalfSeconds = 0.2f;
    public const float BlinkPeriod = 0.5f;

    public float speed = 50f;
    public Color NormalColor = new(1f, 1f, 1f, 1f);
    public Color QColor = new(1f, 1f, 1f, 0.1f);
    public Material? RedMat;
    public Material? LanMat;
    public bool CurIma;
    public Renderer? m_renderer;

    private Sequence? _blink;

    /// <summary>How many blinks have started since the indicator was created.</summary>
    public int BlinkCount { get; private set; }

    protected override void OnCreated()
    {
        if (m_renderer == null)
            m_renderer = GetComponentInChildren<Renderer>(true);
    }

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));

    public void SetIma(bool IsReded)
    {
        if (IsReded == CurIma)
            return;
        CurIma = IsReded;
        if (IsReded)
        {
            SetMaterial(RedMat);
            PlayAni();
            CancelInvoke(PlayAni);
            InvokeRepeating(PlayAni, 0f, BlinkPeriod);
        }
        else
        {
            CancelInvoke(PlayAni);
            KillBlink();
            SetMaterial(LanMat);
            if (m_renderer != null && m_renderer.Material is { } material)
                material.Tint = NormalColor;
        }
    }

    /// <summary>One blink: fade to <see cref="QColor"/> and back to <see cref="NormalColor"/>.</summary>
    public void PlayAni()
    {
        if (m_renderer == null || m_renderer.Material is not { } material)
            return;
        BlinkCount++;
        KillBlink();
        _blink = Tweens.Sequence();
        _blink.Append(Tweens.To(() => material.Tint, c => material.Tint = c, QColor, BlinkHalfSeconds));
        _blink.Append(Tweens.To(() => material.Tint, c => material.Tint = c, NormalColor, BlinkHalfSeconds));
        _blink.SetTarget(this);
    }

    private void KillBlink()
    {
        if (_blink is not null && _blink.IsActive)
            _blink.Kill();
        _blink = null;
    }

    private void SetMaterial(Material? material)
    {
        if (m_renderer != null && material is not null)
            m_renderer.Material = material.Clone();
    }

    protected override void OnDestroyed() => KillBlink();
}
