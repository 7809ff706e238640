namespace Cragspur.Game;

/// <summary>
/// A gadget's lesson, in the level of its row: each time the gadget choice opens there, the player is given one of
/// the gadget, the guide points at its card with a line, then at Play with a second. The lesson lasts until the
/// level end is left, or Next is pressed after a failure; a level left from the pause screen stops it until its
/// level loads again.
/// </summary>
public class TutorialGadget : TutorialBase
{
    public const float StepDelay = 0.5f;
    public const float DialogFade = 0.5f;
    public const float DialogHeight = -200f;
    public const float RaisedDialogHeight = 380f;
    public const string PlayMarker = "gadget_play";
    public const string ReplayMarker = "replay";
    public const string NextMarker = "over_next";
    public const string FailedLog = "<color=red>OnPlayerKilled</color>";

    public UIChooseGadgetsScreen? m_screen;
    public Button? Replay_button;
    public Button? Next_button;

    private bool _subscribed;

    public virtual GadgetType TargetType => GadgetType.Unknown;

    private static readonly Dictionary<GadgetType, (string Slot, string Play)> AnalyticsIds = new()
    {
        [GadgetType.Radar] = ("8", "9"),
        [GadgetType.ThrusterPack] = ("18", "19"),
        [GadgetType.HazardRepulsorUnit] = ("12", "13"),
        [GadgetType.InflatingZorbBall] = ("14", "15"),
        [GadgetType.ExtraGripHook] = ("16", "17"),
        [GadgetType.Coolant] = ("20", "21"),
    };

    public override bool CheckAutoFinish() =>
        m_config is { } row && P_GameManager.GetLevelData(row.levelId) is { m_Status: LevelStatus.Completed };

    public override bool Run()
    {
        if (!base.Run())
            return false;
        GlobalEvents.OnSubMenuShown += HandleSubMenuShown;
        GlobalEvents.OnLevelFailed += HandleLevelFailed;
        GlobalEvents.OnBannersOver += HandleBannersOver;
        GlobalEvents.OnRetryLevelInTutorial += HandleRetryLevel;
        GlobalEvents.OnLevelExitFromPauseMenu += HandleExitFromPause;
        GlobalEvents.OnLevelExitFromCompletion += Finish;
        GlobalEvents.OnEndlessLevelFinished += Finish;
        _subscribed = true;
        return true;
    }

    public override void Finish()
    {
        base.Finish();
        Unsubscribe();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Unsubscribe();
        UnhookFailButtons();
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnSubMenuShown -= HandleSubMenuShown;
        GlobalEvents.OnLevelFailed -= HandleLevelFailed;
        GlobalEvents.OnBannersOver -= HandleBannersOver;
        GlobalEvents.OnRetryLevelInTutorial -= HandleRetryLevel;
        GlobalEvents.OnLevelExitFromPauseMenu -= HandleExitFromPause;
        GlobalEvents.OnLevelExitFromCompletion -= Finish;
        GlobalEvents.OnEndlessLevelFinished -= Finish;
    }

    private void HandleBannersOver() { }

    private void HandleRetryLevel() { }

    // Leaving the level by the pause screen ends this showing of the lesson but not the lesson: it runs again the
    // next time its level loads. Were it left running, the map would take the back key for a lesson in progress.
    private void HandleExitFromPause()
    {
        CloseClickMask();
        StopAllRoutines();
        if (guide != null)
            guide!.Close();
        CloseDialog();
        RemoveListener();
        UnhookFailButtons();
        Unsubscribe();
        m_isRunning = false;
    }

    private void HandleSubMenuShown(UIGroupSubMenu menu)
    {
        if (m_config is not { } row || row.levelId != LevelManager.CurrentLevelId)
            return;
        if (menu is UIChooseGadgetsScreen screen)
        {
            m_screen = screen;
            StartRoutine(CR_GadgetButton());
        }
    }

    private string SlotMarker => TargetType.ToString();

    private IEnumerator CR_GadgetButton()
    {
        OpenClickMask();
        P_GadgetManager.AddGadgetCount(TargetType, 1);
        while (TutorialManager.GetTutorialObject(SlotMarker) == null)
            yield return null;
        RefreshGadget();
        yield return Wait.Seconds(StepDelay);
        ShowDialog(0, SlotDialogHeight());
        SetGuideTarget(SlotMarker, GadgetSlotClick, true);
        CloseClickMask();
    }

    private void ShowDialog(int index, float height = DialogHeight)
    {
        int id = DialogAt(index);
        if (id != 0)
            P_DialogManager.UpdateDialogPanel(id, DialogFade, height);
    }

    /// <summary>The line's usual height, or above the cards when its own card lies in the lower half and would be hidden.</summary>
    private float SlotDialogHeight()
    {
        var marker = TutorialManager.GetTutorialObject(SlotMarker);
        var rect = marker == null ? null : marker!.Entity.GetComponent<RectTransform>();
        if (rect is null || Screen.Height <= 0)
            return DialogHeight;
        return rect.GetScreenRect().Center.Y < Screen.Height * 0.45f ? RaisedDialogHeight : DialogHeight;
    }

    /// <summary>Binds the lesson's card again to the player's gadget, which now holds the gift.</summary>
    public void RefreshGadget()
    {
        var marker = TutorialManager.GetTutorialObject(SlotMarker);
        var card = marker == null ? null : marker!.Transform.Parent?.Entity.GetComponent<UIGadgetItem>();
        if (card != null && P_GadgetManager.GetGadgetByType(TargetType) is { } gadget)
            card!.Init(gadget);
    }

    public void GadgetSlotClick()
    {
        if (guide != null)
            guide!.Close();
        CloseDialog();
        bool known = AnalyticsIds.TryGetValue(TargetType, out var ids);
        if (known)
            AnalyticsTutorialData(ids.Slot);
        RefreshGadget();
        StartRoutine(CR_PlayButton(known ? ids.Play : null));
    }

    private IEnumerator CR_PlayButton(string? playAnalytics)
    {
        OpenClickMask();
        yield return Wait.Seconds(StepDelay);
        ShowDialog(1);
        SetGuideTarget(PlayMarker, PlayButtonClick, true);
        CloseClickMask();
        if (playAnalytics is not null)
            AnalyticsTutorialData(playAnalytics);
    }

    public void PlayButtonClick()
    {
        if (guide != null)
            guide!.Close();
        CloseDialog();
        StopAllRoutines();
    }

    private void HandleLevelFailed()
    {
        Log.Info(FailedLog);
        UnhookFailButtons();
        var replay = TutorialManager.GetTutorialObject(ReplayMarker);
        Replay_button = replay == null ? null : replay!.GetButton();
        if (Replay_button is not null)
            Replay_button.OnClick.AddListener(ReplayClick);
        else
            Log.Warning("The level end has no retry marker");
        if ((Next_button is null || Next_button == null) && TutorialManager.GetTutorialObject(NextMarker) is { } next && next != null)
        {
            Next_button = next.GetButton();
            if (Next_button is not null)
                Next_button.OnClick.AddListener(NextClick);
        }
    }

    public void ReplayClick() => UnhookFailButtons();

    public void NextClick()
    {
        UnhookFailButtons();
        Finish();
    }

    private void UnhookFailButtons()
    {
        if (Replay_button is not null && Replay_button != null)
            Replay_button.OnClick.RemoveListener(ReplayClick);
        if (Next_button is not null && Next_button != null)
            Next_button.OnClick.RemoveListener(NextClick);
        Replay_button = null;
        Next_button = null;
    }
}
