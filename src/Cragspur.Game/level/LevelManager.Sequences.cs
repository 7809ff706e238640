/*
 * Carries a level from scene load through the start, the climb and the flag to its end screen,
 * with coroutines and event handlers that share m_GameState. CR_RunStartSequence waits for the
 * game data, settles the play mode, prepares the scene and either starts the intro or, without
 * one, goes straight to CR_ReadyToStart. With an intro, HandleEventFinishedIntroSequence starts
 * that second routine instead. CR_ReadyToStart opens a screen and holds until
 * m_StartedClimbingMountain is set, then releases the timer and enters Normal. The flag handlers
 * act on the state they find, so an event arriving in another state does not move it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

public sealed partial class LevelManager
{
    private const string EndlessScenePrefix = "EB_";
    private const int ParticlePoolSize = 3;
    private const string PlayerKilledNormalEvent = "PlayerKilledNormal";

    private void HandleEventSceneLoaded() => StartRoutine(CR_RunStartSequence(), nameof(CR_RunStartSequence));

    private IEnumerator CR_RunStartSequence()
    {
        Log.Info("=========================CR_ReadyToStart===================");
        while (GameDataOwner.Current is not { m_GameDataInitialised: true })
            yield return null;

        ResolveLevelAndMode();

        PickupAssetManager.Setup(Entity);
        m_GameState = GameState.LevelWaitBeforeStartSequence;

        var data = CurrentLevelData;
        if (m_GameMode != GameMode.Endless && data is not null && GameDataOwner.CurrentGameData is { } progress)
            foreach (var element in data.Config().ExistedElements())
                progress.UnlockElement(element);

        // Begun but held at once, so time spent in the intro and on the start screen is not
        // counted; CR_ReadyToStart resumes it when the climb starts.
        if (m_GameTimer != null)
        {
            m_GameTimer.Begin();
            m_GameTimer.Pause();
        }
        if (m_GamePaused)
        {
            Log.Info("Game paused on starting level, unpausing it");
            SetPauseState(false);
        }
        yield return Wait.EndOfFrame;

        if (GameDataOwner.CurrentGameData is { } game)
            game.m_LastPlayedLevelId = Util.GetCurrentSceneId() ?? string.Empty;
        // One template per frame spreads the cost of filling the pools; a null template still
        // takes its frame. The pools are ready before the level-start event below resets the scene
        // objects.
        foreach (var template in ParticlePoolTemplates())
        {
            if (template is not null)
                PoolManager.InitPool<ParticleEmitter>(template, ParticlePoolSize, ParticlePoolSize);
            yield return null;
        }

        RaiseLevelLoaded();
        GlobalEvents.OnPlayerStartingLevel.Invoke();

        // Endless levels hold here until HandleEventEndlessInitialSubscenesLoaded sets the flag;
        // if it is already set, no frame is lost.
        if (m_GameMode == GameMode.Endless)
            while (!m_EndlessModeInitialSubscenesLoaded)
                yield return Wait.EndOfFrame;

        // With no intro there is nothing to report its end, so this branch does the work of
        // HandleEventFinishedIntroSequence itself and stops.
        if (m_IntroSequence == null)
        {
            RaiseStartSequenceFinished();
            StartRoutine(CR_ReadyToStart(), nameof(CR_ReadyToStart));
            ApplyLimitBoxRule();
            yield break;
        }

        // With the default limit of 999999 seconds, it is in practice the skip flag that ends this
        // wait. The flag is cleared afterwards so that a later run waits again.
        if (m_TapToStartIntroSequence)
        {
            m_TimeStartedLastWaitBeforeStartSequence = Time.GameTime;
            while (!m_SkipWaitBeforeStartSequence && Time.GameTime - m_TimeStartedLastWaitBeforeStartSequence < m_TimeTakenForStartSequence)
                yield return Wait.EndOfFrame;
            m_SkipWaitBeforeStartSequence = false;
        }

        m_GameState = GameState.LevelStartSequence;
        m_IntroSequence.StartSequence();
        ApplyLimitBoxRule();
    }

    private Template?[] ParticlePoolTemplates() =>
    [
        m_Template_CollapserRubbleParticles,
        m_Template_CollapsingPanelCrackAppearingParticles,
        m_Template_CollapsingPanelRubbleParticles,
        m_Template_IceCollapserRubbleParticles,
    ];

    /// <summary>
    /// Must run before the start sequence reads m_GameMode. In the editor, or without level data,
    /// the level is found from the active scene's name, with the editor's config item as fallback.
    /// </summary>
    private void ResolveLevelAndMode()
    {
        if (RunningInEditor || CurrentLevelData is null)
        {
            string sceneName = SceneManager.ActiveScene.Name;
            var item = Global.LevelConfig?.GetLevelBySceneName(sceneName) ?? Util.GetEditorLevelConfigItem();
            CurrentLevelId = item.id;
            m_GameMode = GameMode.Normal;
            // The match is case-sensitive: "EB_03" gives Endless, "eb_03" stays Normal. The type
            // is written to the item too, because the switch below takes the mode from the
            // config's leveltype.
            if (sceneName.StartsWith(EndlessScenePrefix, StringComparison.Ordinal))
            {
                m_GameMode = GameMode.Endless;
                item.leveltype = LevelType.Endless;
            }
        }
        // Read again, since the branch above may have changed CurrentLevelId. A level type outside
        // the three listed keeps the mode already set.
        var data = CurrentLevelData;
        LevelType type = LevelType.Normal;
        if (data is not null)
        {
            type = data.Config().leveltype;
            m_GameMode = type switch
            {
                LevelType.Limit => GameMode.Limit,
                LevelType.Normal => GameMode.Normal,
                LevelType.Endless => GameMode.Endless,
                _ => m_GameMode,
            };
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=green>m_GameMode : {0} -- LevelType: {1}</color>", m_GameMode, type));
    }

    private IEnumerator CR_ReadyToStart()
    {
        OpenStartOrGadgetScreen();
        // Cleared before waiting, or a value left from an earlier climb would end the loop at
        // once.
        m_StartedClimbingMountain = false;
        while (!m_StartedClimbingMountain)
            yield return Wait.EndOfFrame;

        m_TimeFirstFiredGrappleOntoMountain = Time.GameTime;
        if (m_GameTimer != null)
            m_GameTimer.Resume();
        // Set before the event, so listeners such as the scene objects' OnPlayerBeginClimb already
        // see Normal.
        m_GameState = GameState.Normal;
        GlobalEvents.OnStartedClimbingMountain.Invoke();
        P_AnalyticsManager.TDLevelBegin(CurrentLevelData);
    }

    private void OpenStartOrGadgetScreen()
    {
        var config = CurrentLevelData?.Config();
        bool gadgets = TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Gadget, true);
        if (m_LevelType == LevelType.Endless)
            gadgets = gadgets && DebugMenu.GetDebugSwitch(DebugKey.EndlessGadgets);
        bool hard = config is { isHardLevel: true };
        bool isEvent = config is { isEvent: true };
        // A hard level rules the gadget screen out even when it is also an event. An event level
        // gets it without the feature being unlocked; other levels need the unlock and no recovery
        // used at the last reset. Editor test mode overrides a refusal, hard levels included.
        bool gadgetScreen = !hard && (isEvent || (gadgets && !m_RecoveryUsedLastTimePlayerReset));
        if (!gadgetScreen)
            gadgetScreen = P_GameManager.m_RunningInEditorTestMode;
        // A level without its scene's screens (a bare level in a test) goes straight on to the start screen's rule.
        if (gadgetScreen && UIRoot.CurrentSceneMenu != null)
            UIRoot.ShowSubMenu<UIChooseGadgetsScreen>();
        else
            OpenStartScreen();
    }

    /// <summary>Opens the start screen shown before the first shot; without a scene UI to show it the hero is ready at once.</summary>
    public void OpenStartScreen()
    {
        UIRoot.ShowSubMenu<UIGameStart>();
        // The comparison relies on the order of GameState's values: the state only moves forward,
        // so opening the screen later cannot pull a running level back. With a scene menu present,
        // HandleEventSubMenuShown makes this step.
        if (m_GameState < GameState.ReadyToStart && UIRoot.CurrentSceneMenu == null)
            m_GameState = GameState.ReadyToStart;
    }

    private void HandleEventSubMenuShown(UIGroupSubMenu subMenu)
    {
        if (m_GameState < GameState.ReadyToStart && subMenu is UIGameStart)
            m_GameState = GameState.ReadyToStart;
    }

    private void HandleEventFinishedIntroSequence()
    {
        StartRoutine(CR_ReadyToStart(), nameof(CR_ReadyToStart));
        RaiseStartSequenceFinished();
    }

    private void HandleEventEndlessInitialSubscenesLoaded() => m_EndlessModeInitialSubscenesLoaded = true;

    private void HandleEventConnectedToEndMarker(Vector3 target)
    {
        // Only a running climb can enter the pull to the flag; a death or an ending already under
        // way keeps its state.
        if (m_GameState == GameState.Normal)
            m_GameState = GameState.SuckToEndMarkerSequence;
    }

    private void HandleEventReachedEndMarker(Vector3 target)
    {
        // Both states are accepted because the flag can be reached without the pull having begun.
        if (m_GameState == GameState.Normal || m_GameState == GameState.SuckToEndMarkerSequence)
            m_GameState = GameState.LevelEndSequence;
        P_AnalyticsManager.TDLevelCompleted(LevelCode());
        if (m_GameTimer != null)
            m_GameTimer.Pause();
    }

    /// <summary>The hero is in at the flag and the fireworks are up: the level-end screen opens, once per attempt.</summary>
    private void HandleEventReachedEndOfLevelScreen()
    {
        if (m_GameState != GameState.LevelEndSequence)
            return;
        // An end screen that is already active is left alone, so a repeated event does not reopen
        // it; when none is found, the call below still goes ahead.
        var screen = UIRoot.FindInChild<UIGameOver>();
        if (screen != null && screen.m_GroupActive)
            return;
        UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Finish);
    }

    private void HandleEventPlayerInjuryCollision(float collisionEnergy)
    {
        m_PlayerNumCollisionImpacts++;
        RaisePlayerInjuryCollision(collisionEnergy);
    }

    private string LevelCode() => CurrentLevelData?.Config().code ?? string.Empty;
}
