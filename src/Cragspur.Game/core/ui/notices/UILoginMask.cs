namespace Cragspur.Game;

/// <summary>A full-screen busy mask with a spinning icon and an optional time-out callback, called every frame once due.</summary>
public sealed class UILoginMask : Component
{
    public const string IconChildName = "Circel";

    public Transform? m_loadingIcon;

    /// <summary>Degrees a second of the icon's spin, on game time.</summary>
    public float m_rotaAngle = 180f;

    private bool m_running;

    /// <summary>Real seconds before the callback; zero or less never calls it.</summary>
    public float m_duration = -1f;

    private float m_timepassed;
    private Action? onCompeletHandler;

    public bool Active
    {
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }

    protected override void OnStarted()
    {
        if (m_loadingIcon is null)
            m_loadingIcon = Transform.Find(IconChildName);
    }

    public void Show(Action? onCompelet, float duration)
    {
        m_duration = duration;
        m_running = true;
        m_timepassed = 0f;
        Entity.SetActive(true);
        onCompeletHandler = onCompelet;
    }

    public void Hide()
    {
        m_running = false;
        Entity.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!m_running)
            return;
        if (m_loadingIcon is not null)
            m_loadingIcon.Rotate(new Vector3(0f, 0f, m_rotaAngle * Time.DeltaTime));
        if (m_duration <= 0f)
            return;
        m_timepassed += Time.RealDeltaTime;
        if (m_timepassed > m_duration)
            onCompeletHandler?.Invoke();
    }
}
