namespace Cragspur.Game;

/// <summary>
/// Counts 3, 2, 1 on real time, unaffected by pause, then takes the level out of pause, resumes the paused sounds
/// and hides itself. Each showing counts afresh, so an overlay shown again never leaves the level paused.
/// </summary>
public sealed class UIDialogCountDown : Component
{
    public const int StartNumber = 3;

    public Text? m_text;
    public double lastTime;
    public float count;
    public int time = StartNumber;
    public bool start;

    protected override void OnActivated()
    {
        count = 0f;
        lastTime = Time.RealTime;
        time = StartNumber;
        start = true;
        if (m_text is not null)
            m_text.Value = time.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        if (!start)
            return;
        double now = Time.RealTime;
        count += (float)(now - lastTime);
        lastTime = now;
        if (count >= 1f)
        {
            count = 0f;
            time--;
            if (m_text is not null)
                m_text.Value = time.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (time > 0)
            return;
        start = false;
        count = 0f;
        time = StartNumber;
        if (LevelManager.instance is { } level)
            level.SetPauseState(false);
        SoundManager.Instance.ResumeAllEvents();
        Entity.SetActive(false);
    }
}
