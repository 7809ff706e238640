/*
 * Shows queued mission notes one at a time from a named routine that takes them from the front of
 * m_infoBuffer. A mission update starts the routine unless m_isOnInfoDisplay says one is running,
 * and the routine clears that flag when the buffer is empty. The start of a level stops the
 * display and empties the buffer.
 */
namespace Cragspur.Game;

/// <summary>Short mission notes shown one after another, each for a moment, with a tick for a finished mission.</summary>
public sealed class UIMissionToast : Component
{
    public const string DisplayRoutineName = "OnDisplayingInfo";
    public const float DisplayDuration = 1.5f;
    public const float GapSeconds = 0.5f;

    /// <summary>One note: the mission, its text, and whether it is finished.</summary>
    public sealed class MissioinInfoData
    {
        public string m_id = string.Empty;
        public string m_info = string.Empty;
        public bool m_isComplete;
    }

    public UIGroup? m_grouop;
    /// <summary>
    /// OnStarted resets this to DisplayDuration, so a value set earlier is lost.
    /// </summary>
    public float m_displayDration = DisplayDuration;
    public List<MissioinInfoData>? m_infoBuffer;
    public bool m_isOnInfoDisplay;
    public Text? m_infoText;
    public Image? m_checkMarkIcon;
    public MissioinInfoData? data;

    /// <summary>
    /// Gives a plain null when either null test fails, so callers need only one check.
    /// </summary>
    public static UIMissionToast? Instance
    {
        get => RunState<UIMissionToast>.Instance is { } t && t != null ? t : null;
        private set => RunState<UIMissionToast>.Instance = value;
    }

    public static MissioinInfoData GetInfoData(UserMissionItem mission) => new()
    {
        m_id = mission.id,
        m_info = mission.GetRuntimeInfo(),
        m_isComplete = mission.Status == MissionStatus.Completed,
    };

    protected override void OnStarted()
    {
        Instance = this;
        m_grouop = GetComponent<UIGroup>();
        m_displayDration = DisplayDuration;
        m_infoBuffer = new List<MissioinInfoData>();
        if (m_checkMarkIcon is not null && m_checkMarkIcon != null)
            m_checkMarkIcon.Entity.SetActive(false);
        GlobalEvents.OnMissionUpdate += OnMissionUpdate;
        GlobalEvents.OnPlayerStartingLevel += OnPlayerStartingLevel;
    }

    protected override void OnDestroyed()
    {
        // Clears the shared instance only if it is still this one, so a toast started later stays
        // registered.
        if (RunState<UIMissionToast>.Instance == this)
            Instance = null;
        GlobalEvents.OnMissionUpdate -= OnMissionUpdate;
        GlobalEvents.OnPlayerStartingLevel -= OnPlayerStartingLevel;
    }

    private void OnMissionUpdate(string missionId, float value)
    {
        Log.Info("----------Toast: OnMissinoUpdate----------");
        m_infoBuffer ??= new List<MissioinInfoData>();
        if (!m_isOnInfoDisplay)
            StartDisplayInfo();
    }

    private void OnPlayerStartingLevel()
    {
        StopDisplayInfo();
        m_infoBuffer?.Clear();
    }

    public void StartDisplayInfo()
    {
        // Set before the routine starts: if its first step runs inside StartRoutine and finds no
        // notes, it clears the flag, and setting it afterwards would leave it stuck at true.
        m_isOnInfoDisplay = true;
        StartRoutine(CR_OnDisplayingInfo(), DisplayRoutineName);
    }

    public void StopDisplayInfo()
    {
        // A stopped routine doesn't reach its own reset, and with the flag left on OnMissionUpdate
        // would start no new one.
        m_isOnInfoDisplay = false;
        StopRoutine(DisplayRoutineName);
    }

    /// <summary>
    /// Each note takes 1.5 + 0.5 = 2 seconds at the default duration, so three notes start at about
    /// 0, 2 and 4 seconds. The flag stays on through the last gap, and a note added by then is
    /// shown by the same run.
    /// </summary>
    private IEnumerator CR_OnDisplayingInfo()
    {
        while (true)
        {
            if (m_infoBuffer is not { Count: > 0 })
            {
                m_isOnInfoDisplay = false;
                yield break;
            }
            data = m_infoBuffer[0];
            m_infoBuffer.RemoveAt(0);
            if (m_infoText is not null && m_infoText != null)
                m_infoText.Value = data.m_info;
            if (m_checkMarkIcon is not null && m_checkMarkIcon != null)
                m_checkMarkIcon.Entity.SetActive(data.m_isComplete);
            if (m_grouop is not null && m_grouop != null)
                m_grouop.SetActiveStateWithDefaultFade(true);
            yield return Wait.Seconds(m_displayDration);
            if (m_grouop is not null && m_grouop != null)
                m_grouop.SetActiveStateWithDefaultFade(false);
            yield return Wait.Seconds(GapSeconds);
        }
    }
}
