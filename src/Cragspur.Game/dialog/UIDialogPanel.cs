namespace Cragspur.Game;

/// <summary>
/// The one panel on which every in-level line is shown: the speaker's portrait and name, the line, and by the row's
/// kind a card with a continue button, a next button, or neither. A chain's lines follow each other at the height of
/// its first; an automatic line closes itself after <see cref="m_FadeTime"/> seconds.
/// </summary>
public sealed class UIDialogPanel : UIGroup
{
    public const float FontSize = 32f;
    public const float ResetHeight = -477.75f;
    public static readonly Vector2 ManualBackgroundSize = new(0f, 320f);

    public Button? m_Button_Continue;
    public Button? m_Button_Next;
    public Image? m_Image_Icon;
    public Image? m_Image_Background;
    public float m_FadeTime = 4f;
    public LocalizedText? m_localize_context;

    /// <summary>The speaker's name over the line.</summary>
    public LocalizedText? m_localize_name;

    public Transform? m_Dialog;
    public Image? m_Image_Mask;
    public int m_next_id;
    public DialogType m_type;
    public int m_groupid;
    public bool m_start_time;
    public float m_time_count;
    public float m_y = ResetHeight;
    public int m_actorId;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_Button_Continue is not null)
            m_Button_Continue.OnClick.AddListener(NextStep);
        if (m_Button_Next is not null)
            m_Button_Next.OnClick.AddListener(NextStep);
        StopTimer();
        var own = GetComponent<Image>();
        m_Image_Mask = own == null ? null : own;
    }

    protected override void OnDestroyed()
    {
        if (m_Button_Continue is not null)
            m_Button_Continue.OnClick.RemoveListener(NextStep);
        if (m_Button_Next is not null)
            m_Button_Next.OnClick.RemoveListener(NextStep);
        m_next_id = 0;
        StopTimer();
        m_y = ResetHeight;
    }

    /// <summary>Shows one row; the dialogue manager is its only caller.</summary>
    public void UpdateDialog(DialogConfigItem? row, float time, float y)
    {
        if (row is null)
            return;
        m_y = y;
        m_actorId = int.TryParse(row.actor_id, out int actor) ? actor : 0;
        if (m_Image_Icon is not null)
        {
            var icon = row.Icon;
            m_Image_Icon.Sprite = icon;
            m_Image_Icon.Entity.SetActive(icon is not null);
        }
        if (m_localize_name is not null)
            m_localize_name.Term = row.ActorNameKey;
        m_type = row.type;
        m_next_id = row.next_id;
        if (m_localize_context is not null)
        {
            m_localize_context.Term = row.context;
            if (m_localize_context.Target is { } text)
                text.FontSize = FontSize;
        }
        m_groupid = row.group_id;
        if (P_DialogManager.Instance is { } manager)
            manager.m_isFirst = row.showMenu;
        ShowDialog(time);
    }

    public void ShowDialog(float time)
    {
        // Each row starts its own count: a timer left from an earlier row must not close this one.
        StopTimer();
        bool manual = m_type == DialogType.Manual;
        if (m_Image_Background is not null)
        {
            m_Image_Background.Entity.SetActive(manual);
            if (manual)
                m_Image_Background.RectTransform.SizeDelta = ManualBackgroundSize;
        }
        if (m_Button_Continue is not null)
            m_Button_Continue.Entity.SetActive(manual);
        if (m_Button_Next is not null)
            m_Button_Next.Entity.SetActive(m_type == DialogType.NoBgWithButton);
        if (m_Image_Mask is not null)
            m_Image_Mask.RaycastTarget = manual;
        if (m_type == DialogType.Auto)
            m_start_time = true;

        bool female = m_actorId is 1004 or 1002;
        SoundManager.Instance.PlayOneShotSound(SFXLib.FX.Survivor_DialogueAppear(female ? MemberGender.Female : MemberGender.Male), Transform);

        if (m_Dialog is not null)
        {
            if (m_Dialog.Entity.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2(0f, m_y);
            else
                m_Dialog.LocalPosition = new Vector3(0f, m_y, 0f);
        }
        if (time != 0f)
            SetActiveStateWithFade(true, time);
        else
            SetActiveState(true);
    }

    /// <summary>Continue or next: the chain's next line, or the end of the chain, which records its group.</summary>
    public void NextStep()
    {
        if (m_next_id != 0)
        {
            P_DialogManager.UpdateDialogPanel(m_next_id, 0f, m_y);
            return;
        }
        ClosePanel();
        P_DialogManager.SaveDialogData(m_groupid);
    }

    public void ClosePanel()
    {
        if (m_Image_Mask is not null)
            m_Image_Mask.RaycastTarget = false;
        StopTimer();
        SetActiveState(false);
    }

    protected override void OnFrame()
    {
        if (!m_start_time)
            return;
        m_time_count += Time.DeltaTime;
        if (m_time_count < m_FadeTime)
            return;
        StopTimer();
        ClosePanel();
        P_DialogManager.SaveDialogData(m_groupid);
    }

    private void StopTimer()
    {
        m_start_time = false;
        m_time_count = 0f;
    }
}
