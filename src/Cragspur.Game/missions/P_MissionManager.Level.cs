using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

public sealed partial class P_MissionManager
{
    private static bool InEndlessMode
    {
        get
        {
            var level = LevelManager.instance;
            return level != null && level.m_GameMode == GameMode.Endless;
        }
    }

    private void OnEnteringMainMenu()
    {
        OnGameDataLoaded();
        RefreshList();
    }

    /// <summary>Whether this is the run's manager: the class events of other classes outlive a run's objects.</summary>
    private bool IsLive => RunState<P_MissionManager>.Instance == this;

    private void OnLevelLoaded()
    {
        if (!IsLive)
            return;
        string? id = Util.GetCurrentSceneId();
        m_curLevelConfig = string.IsNullOrEmpty(id) ? null : Global.LevelConfig?.GetLevelById(id);
        if (m_curLevelConfig is null)
            LogFull(string.Format(CultureInfo.InvariantCulture, "<color=red>>>> Can't find level by name:{0}...</color>", id));
    }

    /// <summary>An endless level (re)starts: the HUD and the watcher are set up, whether or not missions are unlocked.</summary>
    private void OnLevelStart()
    {
        // A death blocks the hooks' reports for the rest of its level only: the thruster's stops and the hints of
        // the next level, normal or endless, hear them again.
        m_isPlayerDead = false;
        if (!InEndlessMode)
            return;
        m_isGameRunning = false;
        LogFull("<color=cyan>=== Mission Event [OnPlayerStartingLevel] === </color>");
        if (GetCurrentChallengeMissions() is null)
        {
            Log.Info("<color=red>===== Level start with no Challenge =====</color>");
            OnGameDataLoaded();
        }
        m_missionHud = MissionHud.Setup();
        if (m_playerWatcher == null)
            m_playerWatcher = FindWatcher();
        if (m_playerWatcher != null)
            m_playerWatcher.ResetWatcher();
        m_TouchedDynamicObject.Clear();
        var level = LevelManager.instance;
        bool recovered = level != null && level.m_RecoveryUsedLastTimePlayerReset;
        // A run that goes on after a resurrection keeps its best height, so the climb back up is not counted again.
        if (!recovered)
        {
            m_currentHeight = 0f;
            m_maxHeight = 0f;
            CleanAllUnCompleteMissionCounts(true);
        }
    }

    /// <summary>The watcher on the scene's player, added when it has none; none without a player.</summary>
    private static MissionPlayerWatcher? FindWatcher()
    {
        var player = Entity.FindObjectOfType<PlayerController>();
        if (player == null)
            return null;
        var watcher = player.Entity.GetComponent<MissionPlayerWatcher>();
        return watcher != null ? watcher : player.Entity.AddComponent<MissionPlayerWatcher>();
    }

    private void OnClimbingBegin()
    {
        if (!InEndlessMode)
            return;
        m_isGameRunning = true;
        m_isEndlessMode = true;
        m_isCheckingClimbHeight = true;
        int equipped = P_GadgetManager.GetAllUserGadgets()?.Count(g => g.Equiped) ?? 0;
        if (equipped > 0)
            GlobalEvents.OnActionEvent.Invoke(ActionType.UseGadget, equipped);
    }

    protected override void OnFrame()
    {
        if (!m_isGameRunning)
            return;
        float dt = Time.DeltaTime;
        m_timePassedby += dt;
        m_timeAddition += dt;
        if (m_timeAddition > MissionConsts.F_TIME_UPDATE_INTERVAL)
        {
            GlobalEvents.OnActionEvent.Invoke(ActionType.Time, m_timeAddition);
            m_timeAddition = 0f;
        }
        if (m_isCheckingClimbHeight)
            CheckClimbHeight();
    }

    private void CheckClimbHeight()
    {
        var endless = EndlessModeManager.instance;
        if (endless == null)
            return;
        m_currentHeight = endless.m_CurrentHeight;
        var achievements = P_AchievementManager.instance;
        if (achievements != null)
            achievements.OnHeightChangedUnLockAchievement(m_currentHeight);
        GlobalEvents.OnHeightChanged.Invoke(m_currentHeight);
        if (m_currentHeight > m_maxHeight)
        {
            GlobalEvents.OnActionEvent.Invoke(ActionType.EndlessClimbUp, m_currentHeight - m_maxHeight);
            m_maxHeight = m_currentHeight;
        }
    }

    private void OnLevelEnd(Vector3 levelEndMarkerPos)
    {
        _ = levelEndMarkerPos;
        if (!IsLive)
            return;
        m_isGameRunning = false;
        if (m_fullLogging)
        {
            Log.Info("<color=cyan>=== Mission Event [OnEventReachingEndMarker] === </color>");
            Log.Info(string.Format(CultureInfo.InvariantCulture, ">>>>>>>>>>>>>>>> Single level play time: [<color=#00ff00>{0}</color>]", (int)m_timePassedby));
        }
        GlobalEvents.OnPlayerReachEndMark.Invoke();
    }

    private void OnLevelCompleteAndExit()
    {
        LogFull("<color=cyan>=== Mission Event [OnLevelEndOver] === </color>");
        CleanAllUnCompleteMissionCounts(false);
    }

    private void OnLevelQuit()
    {
        m_isGameRunning = false;
        CleanAllUnCompleteMissionCounts(true);
        LogFull("<color=orange> -------------- OnLevelQuit -------------- </color>");
    }

    private void OnLevelUnlocked(string levelId) => _ = levelId;

    /// <summary>While the mission tutorial runs, missions unlock and the list is filled for it to show.</summary>
    private void OnTutorialStepUpdate(int step)
    {
        _ = step;
        if (m_TutorialUnlock || TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Mission, false)
            || !TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Mission, true))
            return;
        m_TutorialUnlock = true;
        var data = GetMissionData();
        if (data is null || (data.m_TutorialMissionIndex == 0 && !data.HasActiveChallengeMission))
            ReloadMissions(ActiveCount);
    }
}
