using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Endless mode's goal for the climb, the best height to beat, shown as the level opens and gone at the first shot.
/// It listens from its first frame and then waits hidden for the level.
/// </summary>
public sealed class LevelObjective : UIGroup
{
    public const string ObjectiveTerm = "LevelIntro_ObjectiveEndlessMode";
    public const string BeatPreviousTerm = "LevelIntro_ObjectiveEndlessMode_BeatPreviousScore";
    public const string MetresTerm = "Hud_Metres";
    public const float FadeInSeconds = 1f;
    public const float FadeOutSeconds = 1.5f;

    public Text? m_TextObjective;

    private bool m_subscribed;

    protected override void OnStarted()
    {
        LevelManager.OnLevelLoaded += HandleEventLevelLoaded;
        GlobalEvents.OnStartedClimbingMountain += HandleEventStartedClmibingMountain;
        m_subscribed = true;
        SetActiveState(false);
    }

    protected override void OnDestroyed()
    {
        if (!m_subscribed)
            return;
        LevelManager.OnLevelLoaded -= HandleEventLevelLoaded;
        GlobalEvents.OnStartedClimbingMountain -= HandleEventStartedClmibingMountain;
    }

    public void HandleEventLevelLoaded()
    {
        var level = LevelManager.instance;
        // Only after a scene of its own was left for this one. An endless mountain loads its sub-levels beside it
        // before this comes, so the last load is always of this very scene: any earlier load is what counts.
        if (level == null || level!.m_GameMode != GameMode.Endless || Util.IsThisTheFirstSceneWeLoaded())
            return;
        int best = LevelManager.CurrentBestClimbMaxHeight;
        if (m_TextObjective is not null)
            m_TextObjective.Value = best != 0
                ? Global.Translate(BeatPreviousTerm) + " " + best.ToString("F0", CultureInfo.InvariantCulture) + Global.Translate(MetresTerm)
                : Global.Translate(ObjectiveTerm);
        SetActiveStateWithFade(true, FadeInSeconds);
    }

    public void HandleEventStartedClmibingMountain()
    {
        if (m_GroupActive)
            SetActiveStateWithFade(false, FadeOutSeconds);
    }

    public void HandleEventChallengesInitialised()
    {
        var level = LevelManager.instance;
        if (level == null || level!.m_GameMode != GameMode.Endless)
            return;
        Log.Warning("Challenges initialised in endless mode");
        SetActiveStateWithFade(true, FadeInSeconds);
    }
}
