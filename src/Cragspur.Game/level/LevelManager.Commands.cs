namespace Cragspur.Game;

public sealed partial class LevelManager
{
    /// <summary>Sets the time scale and, with smoothing on, the physics step with it.</summary>
    public void SetTimeScale(float newTimeScale)
    {
        m_CurrentTimeScale = newTimeScale;
        Time.TimeScale = newTimeScale;
        if (m_UseSlowMotionSmoothing)
            Time.PhysicsStep = m_DefaultFixedDeltaTime * newTimeScale;
    }

    public void ReturnToDefaultTimeScale() => SetTimeScale(m_DefaultTimeScale);

    public void SetPauseState(bool pause)
    {
        if (pause)
            Time.TimeScale = 0f;
        else
            SetTimeScale(m_CurrentTimeScale);
        m_GamePaused = pause;
        GlobalEvents.OnLevelPause.Invoke(pause);
    }

    public void TogglePauseState() => SetPauseState(!m_GamePaused);

    /// <summary>The first shot of an attempt was fired.</summary>
    public void StartedClimbingMountain() => m_StartedClimbingMountain = true;

    public void SkipWaitBeforeStartSequence()
    {
        if (m_GameState != GameState.LevelWaitBeforeStartSequence)
        {
            Log.Warning("Trying to skip start sequence but we're not actually running it, game state is " + m_GameState + ", doing nothing");
            return;
        }
        if (Time.GameTime - m_TimeStartedLastWaitBeforeStartSequence > m_TimeWaitBeforeStartSequenceIsNotSkippableFor)
            m_SkipWaitBeforeStartSequence = true;
    }

    public void SkipDeathSequence()
    {
        if (m_GameState != GameState.DeathSequence)
        {
            Log.Warning("Trying to skip death sequence but we're not actually running it, game state is " + m_GameState + ", doing nothing");
            return;
        }
        if (Time.GameTime - m_TimeStartedLastDeathSequence > m_TimeDeathSequenceIsNotSkippableFor)
            m_SkipDeathSequence = true;
    }

    /// <summary>A restart after a failure, from the pause screen, the fail flow or the level-end screen.</summary>
    public void ReStartLevel()
    {
        if (m_GameTimer != null)
        {
            m_GameTimer.Stop();
            m_GameTimer.Begin();
            m_GameTimer.Pause();
        }
        if (m_GameMode == GameMode.Endless)
        {
            UIRoot.LoadNewSceneByName(Util.GetCurrentSceneNameKey(), true);
            return;
        }
        m_PlayerNumCollisionImpacts = 0;
        m_RecoveryUsedLastTimePlayerReset = false;
        m_didAdResurrected = false;
        var gadgets = P_GadgetManager.Instance;
        if (gadgets != null)
            gadgets.CleanAllGadgets(false);
        ResetLevelState();
        ApplyLimitBoxRule();
    }

    /// <summary>A resurrection granted by the fail screen: the level resets and the helicopter brings the hero back.</summary>
    public void ReStartLevelFromResurrection()
    {
        m_NumRecoveriesTakenThisLevel++;
        m_RecoveryUsedLastTimePlayerReset = true;
        m_TimeLastUsedRecovery = GetTimeBeenPlayingLevel();
        RaiseResurrectSequenceStarting();
        ResetLevelState();
        RaisePlayerResurrecting();
    }

    /// <summary>The endless SOS pick-up by helicopter.</summary>
    public void EndlessHelp()
    {
        if (m_IntroSequence != null)
            m_IntroSequence.StartEndlessHelpSequence();
    }

    private void ResetLevelState()
    {
        SetTimeScale(m_DefaultTimeScale);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        m_GameState = GameState.LevelStartSequence;
        StartRoutine(CR_ReadyToStart(), nameof(CR_ReadyToStart));
    }

    /// <summary>The summit box shows on limited and hard levels while they are not completed.</summary>
    private void ApplyLimitBoxRule()
    {
        if (LimitBox == null)
            return;
        var data = CurrentLevelData;
        bool notCompleted = data is null || data.m_Status != LevelStatus.Completed;
        if (m_GameMode == GameMode.Limit)
            LimitBox.SetActive(notCompleted);
        if (data is not null && data.Config().isHardLevel)
            LimitBox.SetActive(notCompleted);
    }
}
