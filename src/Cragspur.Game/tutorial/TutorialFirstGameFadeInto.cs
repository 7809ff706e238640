/*
 * Takes a new player from the map into the first level without a tap. Run hooks the level events
 * and starts CR_ShowAni, which hands the flight to LevelMenu; the menu's callback, ShowDialog,
 * selects the level and asks for it to be loaded after a delay. Run also opens the click mask, and
 * the load request, the level's loading or a flight that cannot start closes it.
 */
namespace Cragspur.Game;

/// <summary>
/// After the newspaper: the map flies the helicopter to the first mountain, selects the first level and loads it by
/// itself. The step ends when a level is finished; it is skipped when the first level is already completed.
/// </summary>
public sealed class TutorialFirstGameFadeInto : TutorialBase
{
    public const string LEVEL_ID = "100101";
    public const float LoadDelaySeconds = 1.5f;
    private const string ChineseSimplified = "Chinese (Simplified)";

    public bool m_isMainMenuReady;

    /// <summary>
    /// Guards the menu handler, held from creation to destruction, while _running guards the two
    /// level handlers, held only from Run until Finish or destruction.
    /// </summary>
    private bool _subscribed;
    private bool _running;

    protected override void OnCreated()
    {
        GlobalEvents.OnMainMenuReady += HandleMainMenuReady;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_subscribed)
            GlobalEvents.OnMainMenuReady -= HandleMainMenuReady;
        _subscribed = false;
        Unsubscribe();
    }

    private void HandleMainMenuReady()
    {
        m_isMainMenuReady = true;
        CloseClickMask();
        // Back on the map without the first level done (left or lost): the flight to it comes again.
        if (_running && m_isRunning)
        {
            OpenClickMask();
            // The earlier routine may still be waiting for the map; stopping it first keeps two
            // flights from starting.
            StopAllRoutines();
            StartRoutine(CR_ShowAni());
        }
    }

    public override bool CheckAutoFinish() => P_GameManager.GetLevelData(LEVEL_ID) is { m_Status: LevelStatus.Completed };

    public override bool Run()
    {
        if (!base.Run())
            return false;
        LevelManager.OnLevelLoaded += HandleLevelLoaded;
        GlobalEvents.OnLevelFinished += HandleLevelFinished;
        _running = true;
        OpenClickMask();
        if (UIRoot.FindInChild<LevelMenu>(null) is { } menu && menu != null)
            menu.ShowContent(true);
        StartRoutine(CR_ShowAni());
        return true;
    }

    private IEnumerator CR_ShowAni()
    {
        // Other languages need the recorded consent, value 1, and do not wait for the map; this
        // one skips the consent and waits for the ready flag.
        if (Terms.CurrentLanguageName != ChineseSimplified)
        {
            if (TutorialManager.GetPolicyPrivacy() == 1)
                StartFadeIn();
            else
                CloseClickMask();
            yield break;
        }
        while (!m_isMainMenuReady)
            yield return Wait.EndOfFrame;
        StartFadeIn();
    }

    private void StartFadeIn()
    {
        if (UIRoot.FindInChild<LevelMenu>(null) is { } menu && menu != null)
            menu.StartFirstGameFadeIn(ShowDialog);
        else
            CloseClickMask();
    }

    public void ShowDialog()
    {
        if (MapZoneManager.instance is { } zones)
            zones.SelectLevel(LEVEL_ID);
        UIRoot.CallAtNextFrame(() =>
        {
            // The step may be destroyed during the 1.5 second delay, and must then not request a
            // level.
            if (this == null)
                return;
            CheckMainPanel();
            GlobalEvents.OnLoadLevelRequest.Invoke(LEVEL_ID);
            CloseClickMask();
        }, Wait.Seconds(LoadDelaySeconds));
    }

    private void HandleLevelLoaded()
    {
        // Lowered so that a later CR_ShowAni that reads the flag waits for the next ready event,
        // not the past one.
        m_isMainMenuReady = false;
        CloseClickMask();
    }

    private void HandleLevelFinished()
    {
        AnalyticsTutorialData("2");
        Finish();
    }

    public override void Finish()
    {
        base.Finish();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        // Finish and OnDestroyed both come here; the second call finds the flag down and does
        // nothing.
        if (!_running)
            return;
        _running = false;
        LevelManager.OnLevelLoaded -= HandleLevelLoaded;
        GlobalEvents.OnLevelFinished -= HandleLevelFinished;
    }
}
