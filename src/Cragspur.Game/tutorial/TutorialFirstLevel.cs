namespace Cragspur.Game;

/// <summary>
/// The first level: the first-tap hint when the fly-in ends, a line from the first person rescued, and at the level
/// end the guide round Next, which alone can be pressed and ends the step. Its handlers live from its creation until
/// it finishes, whether it runs or not, and act in its own level only. A game closed at the level end, before Next,
/// has the level completed already: the step then finishes as it is made, or the features it holds back (the back
/// key, the newspapers) and every lesson after it would stay locked until the first level is played again.
/// </summary>
public sealed class TutorialFirstLevel : TutorialBase
{
    public const float TapHintFade = 0.5f;
    public const float TapHintHeight = -470f;
    public const float RescueLineDelay = 4f;
    public const float RescueLineHeight = -462f;
    public const string NextMarker = "over_next";

    private bool _subscribed;

    protected override void OnCreated()
    {
        LevelManager.OnStartSequenceFinished += HandleStartSequenceFinished;
        GlobalEvents.OnStartedClimbingMountain += HandleStartedClimbing;
        GlobalEvents.OnPickupCollected += HandlePickupCollected;
        GlobalEvents.OnBannersOver += HandleBannersOver;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!_subscribed)
            return;
        _subscribed = false;
        LevelManager.OnStartSequenceFinished -= HandleStartSequenceFinished;
        GlobalEvents.OnStartedClimbingMountain -= HandleStartedClimbing;
        GlobalEvents.OnPickupCollected -= HandlePickupCollected;
        GlobalEvents.OnBannersOver -= HandleBannersOver;
    }

    public override bool CheckAutoFinish() =>
        m_config is { } row && P_GameManager.GetLevelData(row.levelId) is { m_Status: LevelStatus.Completed };

    private bool InOwnLevel => this != null && m_config is { } row && LevelManager.CurrentLevelId == row.levelId;

    private void HandleStartSequenceFinished()
    {
        if (!InOwnLevel || P_DialogManager.Instance is not { } dialogs)
            return;
        dialogs.ShowTapDialog(TapHintFade, TapHintHeight);
    }

    private void HandleStartedClimbing()
    {
        if (InOwnLevel)
            AnalyticsTutorialData("3");
    }

    private void HandlePickupCollected(InGamePickup pickup)
    {
        if (!InOwnLevel || pickup == null || !pickup.IsMember)
            return;
        var line = pickup.GetComponent<PickupLinear>();
        if (line == null || line.m_LinearPickupType != LinearPickupType.P_1)
            return;
        StartRoutine(CR_ShowNewDialog());
    }

    private IEnumerator CR_ShowNewDialog()
    {
        yield return Wait.Seconds(RescueLineDelay);
        int id = DialogAt(0);
        if (id != 0)
            P_DialogManager.UpdateDialogPanel(id, 0f, RescueLineHeight);
    }

    private void HandleBannersOver()
    {
        if (InOwnLevel)
            StartRoutine(CR_NextButton());
    }

    private IEnumerator CR_NextButton()
    {
        OpenClickMask();
        yield return Wait.Seconds(1f);
        SetGuideTarget(NextMarker, NextButtonClick, true);
        CloseClickMask();
    }

    public void NextButtonClick()
    {
        if (guide != null)
            guide!.Close();
        AnalyticsTutorialData("4");
        Finish();
    }
}
