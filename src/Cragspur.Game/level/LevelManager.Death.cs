/*
 * Handles the hero's death: it counts and reports the failure, runs a slow-motion sequence and
 * passes the death on to the rest of the game. HandleEventOnPlayerKilled, attached to
 * PlayerController.OnPlayerKilled in OnStarted, is the entry point and starts CR_DeathSequence as
 * a routine. The two share m_CauseOfDeath, and SkipDeathSequence can end the routine early through
 * m_SkipDeathSequence. Nothing here restarts the level; ReStartLevel and
 * ReStartLevelFromResurrection do that.
 */
using System.Collections;
using System.Globalization;

namespace Cragspur.Game;

public sealed partial class LevelManager
{
    private const string MaxDistParameter = "MaxDistClimbedThisAttempt";

    private void HandleEventOnPlayerKilled(CauseOfDeath causeOfDeath, float maxDistReached)
    {
        if (CurrentLevelData is { } data)
            data.m_NumTimesFailed++;
        // Set before the routine starts, since CR_DeathSequence reads it to leave out slow motion
        // for an SOS.
        m_CauseOfDeath = causeOfDeath;

        P_AnalyticsManager.TDLevelFailed(LevelCode(), causeOfDeath.ToString());
        if (m_GameMode != GameMode.Endless)
            SendPlayerKilledEvent(causeOfDeath, maxDistReached);

        StartRoutine(CR_DeathSequence(), nameof(CR_DeathSequence));

        if (m_GameMode != GameMode.Endless)
        {
            var sound = SoundManager.instance;
            if (sound != null)
                sound.PlayEvent(SFXLib.FX.LevelFailed, Transform, 0f);
        }
        else if (P_AdManager.instance is { } ads && ads.NeedToShowInterstitialAd())
        {
            ads.PrepareInterstitialAd();
        }

        // A kill reported in another state, such as a second one during the death sequence,
        // neither changes the state nor reaches GlobalEvents.OnPlayerKilled.
        if (m_GameState != GameState.Normal)
            return;
        m_GameState = GameState.DeathSequence;
        Log.Info("Killed! Cause of death: " + causeOfDeath);
        if (IsDropped(causeOfDeath))
            return;
        GlobalEvents.OnPlayerKilled.Invoke(causeOfDeath);
    }

    /// <summary>Whether a developer switch swallows this cause, or the cause cannot happen.</summary>
    private bool IsDropped(CauseOfDeath cause)
    {
        // True keeps the cause from GlobalEvents.OnPlayerKilled. Each switch covers its own group:
        // with m_DebugIgnoreLava on, ExceededMaxTemperature is held back while DeathZone still
        // goes out.
        switch (cause)
        {
            case CauseOfDeath.HitSurfaceHard:
            case CauseOfDeath.HitSurfaceHardWhenDazed:
                return m_DebugIgnoreCrashes;
            case CauseOfDeath.DeathZone:
            case CauseOfDeath.Avalanche:
                return m_DebugIgnoreHazards;
            case CauseOfDeath.Crushed:
            case CauseOfDeath.HitHardByObject:
                return m_DebugIgnoreCollapsingObjects;
            case CauseOfDeath.Exploded:
                return m_DebugIgnoreExplosions;
            case CauseOfDeath.PouncedOnByCat:
            case CauseOfDeath.KilledByCatHangingOn:
                return m_DebugIgnoreAnimals;
            case CauseOfDeath.ExceededMaxTemperature:
                return m_DebugIgnoreLava;
            case CauseOfDeath.SelfExploded:
                Log.Warning("Something weird going on - player cannot self explode!");
                return true;
            // No switch covers these, so they are passed on whatever the developer settings.
            case CauseOfDeath.OutOfLevelBounds:
            case CauseOfDeath.ChallengeFailed:
            case CauseOfDeath.SOS:
            case CauseOfDeath.TimeOut:
                return false;
            // A cause without a case is dropped, so a new CauseOfDeath value must be added here
            // before listeners hear of it.
            default:
                Log.Warning("Cause of death not handled: " + ((int)cause).ToString(CultureInfo.InvariantCulture));
                return true;
        }
    }

    private void SendPlayerKilledEvent(CauseOfDeath cause, float maxDistReached)
    {
        string id = Util.GetCurrentSceneId() ?? string.Empty;
        // Looks up the saved record rather than CurrentLevelData, which would make up a default
        // one; without a saved record no event is sent.
        var data = GameDataOwner.GetLevelData(id);
        if (data is null)
        {
            Log.Error("Cannot log player killed analytics event, level data does not exist for level: " + id);
            return;
        }
        var manager = P_GameManager.Instance;
        var parameters = new Dictionary<string, object>
        {
            ["LastPointGrappleConnected"] = manager != null ? manager.m_LastPlaceConnectedGrappleTo : default,
            [MaxDistParameter] = maxDistReached,
            ["CauseOfDeath"] = cause,
            ["TimeSinceLoadedLevel"] = manager != null ? manager.GetTimeSinceLoadedLastGameLevel() : 0f,
        };
        if (P_AnalyticsManager.instance is { } analytics)
            analytics.LevelEvent(PlayerKilledNormalEvent, parameters, data);
    }

    private IEnumerator CR_DeathSequence()
    {
        if (m_GameTimer != null && m_GameTimer.m_TimerState == TimerState.Running)
            m_GameTimer.Pause();
        Log.Info("Started Death sequence at " + Time.GameTime.ToString("F2", CultureInfo.InvariantCulture));
        // A factor of 0 or less turns slow motion off, and the time scale is then left alone at
        // both ends.
        bool slowed = m_DeathSequenceSlowMotionFactor > 0f;
        if (m_CauseOfDeath != CauseOfDeath.SOS && slowed)
            SetTimeScale(m_DeathSequenceSlowMotionFactor);
        m_TimeStartedLastDeathSequence = Time.GameTime;
        while (!m_SkipDeathSequence && Time.GameTime - m_TimeStartedLastDeathSequence < m_TimeTakenForDeathSequence)
            yield return Wait.EndOfFrame;
        // Cleared here so that a skip does not cut short the next death as well.
        m_SkipDeathSequence = false;
        if (slowed)
            SetTimeScale(m_DefaultTimeScale);
    }
}
