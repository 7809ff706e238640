using System.Collections;

namespace Cragspur.Game;

/// <summary>
/// The small in-level counter of one mission's progress; unbound, a loose label such as a coin amount. With auto-hide
/// it stays hidden until its mission changes, then shows and fades out half a second after the last change.
/// </summary>
public sealed class UIMissionCounter : UIGroup
{
    public const float AutoHideSeconds = 0.5f;

    public Text? m_text;
    public Image? m_icon;
    public UIStyler? m_styler;
    public string m_missionId = string.Empty;
    public bool m_autoHide;

    private Routine? m_autoHideRoutine;

    /// <summary>The label's left inset beside the icon, as the template lays it out; taken on first use.</summary>
    private float? _labelInsetBesideIcon;

    public UserMissionItem? MissionItem { get; private set; }

    public string Text
    {
        get => m_text != null ? m_text.Value : string.Empty;
        set => SetValue(value);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GlobalEvents.OnPlayerStartingLevel += OnPlayerStartingLevel;
        GlobalEvents.OnMissionUpdate += OnMissionUpdate;
        GlobalEvents.OnMissionStatusChange += OnMissionStatusChange;
    }

    protected override void OnStarted() => UpdateView();

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (!m_autoHide)
            return;
        StopAutoHide();
        SetActiveState(false);
    }

    protected override void OnDestroyed()
    {
        GlobalEvents.OnPlayerStartingLevel -= OnPlayerStartingLevel;
        GlobalEvents.OnMissionUpdate -= OnMissionUpdate;
        GlobalEvents.OnMissionStatusChange -= OnMissionStatusChange;
    }

    /// <summary>Binds a mission (or none, for a loose label), styles the counter and draws it.</summary>
    public void Bind(UserMissionItem? mission, bool autoHide, bool leftText)
    {
        MissionItem = mission;
        if (mission is not null)
        {
            m_missionId = mission.id;
            SetSubStyle(mission.Config is { limit_value: true } ? StyleSubType.MiscSelect : StyleSubType.MiscCounter);
            Entity.Name = mission.id + mission.ActionType;
        }
        else
            SetSubStyle(StyleSubType.MiscCounter);
        if (leftText && m_text != null)
            m_text.Alignment = TextAlign.Left;
        m_autoHide = autoHide;
        if (autoHide)
            SetActiveState(false);
        if (m_icon != null)
            m_icon.Entity.SetActive(false);
        FitLabelToIcon();
        UpdateView();
    }

    public void UpdateView()
    {
        if (MissionItem is { } mission)
            SetValue(mission.GetFormatedValue(-1f));
    }

    public void SetValue(string text)
    {
        if (m_text != null)
            m_text.Value = text;
    }

    public void SetIcon(Sprite? sprite)
    {
        if (m_icon == null)
            return;
        if (sprite is null)
        {
            m_icon.Entity.SetActive(false);
            return;
        }
        m_icon.Sprite = sprite;
        m_icon.Entity.SetActive(true);
        if (m_text != null)
            m_text.Alignment = TextAlign.Left;
        FitLabelToIcon();
    }

    public void ShowIcon()
    {
        if (m_icon != null)
            m_icon.Entity.SetActive(true);
        FitLabelToIcon();
    }

    /// <summary>
    /// The label starts beside the icon while it shows and takes its place when hidden, as a mission's counter has
    /// none: no empty slot is left at the pill's start.
    /// </summary>
    private void FitLabelToIcon()
    {
        if (m_text == null || m_icon == null || m_text.Entity.GetComponent<RectTransform>() is not { } label)
            return;
        _labelInsetBesideIcon ??= label.OffsetMin.X;
        float left = m_icon.Entity.ActiveSelf ? _labelInsetBesideIcon.Value : -label.OffsetMax.X;
        label.OffsetMin = new Vector2(left, label.OffsetMin.Y);
    }

    public void Dispose() => SetValue(string.Empty);

    private void SetSubStyle(StyleSubType subType)
    {
        if (m_styler != null)
            m_styler.SetStyleSubType(subType);
    }

    private void OnMissionUpdate(string missionId, float value)
    {
        _ = value;
        if (MissionItem is null || missionId != m_missionId)
            return;
        if (m_autoHide)
        {
            SetActiveState(true);
            StopAutoHide();
            if (Entity.ActiveInHierarchy)
                m_autoHideRoutine = StartRoutine(CR_AutoHide());
            else
                SetActiveState(false);
        }
        UpdateView();
    }

    private void OnMissionStatusChange(string missionId, MissionStatus status)
    {
        _ = status;
        if (MissionItem is not null && missionId == m_missionId)
            UpdateView();
    }

    private void OnPlayerStartingLevel() => SetValue(string.Empty);

    private void StopAutoHide()
    {
        if (m_autoHideRoutine is not null)
            StopRoutine(m_autoHideRoutine);
        m_autoHideRoutine = null;
    }

    private IEnumerator CR_AutoHide()
    {
        yield return Wait.Seconds(AutoHideSeconds);
        m_autoHideRoutine = null;
        SetActiveStateWithDefaultFade(false);
    }
}
