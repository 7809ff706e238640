/*
 * Turns a load request into the start of a level, and plays the opening of a first game. A request
 * starts a routine that waits for the map to stop, reports the attempt, cleans the gadgets and
 * asks the game manager to load. m_SkippingToEndOfMapUpdate is up throughout, which turns away
 * further requests and makes pans and zooms begun meanwhile take no time. The fade-in is a
 * separate path that hides the map's widgets, selects the first zone and gives control back after
 * a wait.
 */
namespace Cragspur.Game;

/// <summary>The level's load once the map has stopped, its start analytics, and the first game's fade-in.</summary>
public sealed partial class LevelMenu
{
    public const string LoadingWarning = "GameScene is loading";
    public const string StartedLevelEvent = "StartedLevelNormal";

    private const float FadeInFlightSeconds = 2f;
    private const float FadeInSettleSeconds = 1f;

    /// <summary>Tutorial steps that the first attempt of these levels finishes.</summary>
    private static readonly Dictionary<string, string> FirstAttemptTutorials = new()
    {
        ["100102"] = "5",
        ["100103"] = "7",
        ["100201"] = "11",
    };

    private void OnLoadLevelRequest(string levelId)
    {
        // A request that comes during a load is dropped, not queued, so a double press on Play
        // starts one load.
        if (UIRoot.IsInLoading || m_SkippingToEndOfMapUpdate)
        {
            Log.Warning(LoadingWarning);
            return;
        }
        StartRoutine(CR_SkipToEndOfMapUpdateAndLoadLevel(levelId));
    }

    private IEnumerator CR_SkipToEndOfMapUpdateAndLoadLevel(string levelId)
    {
        m_SkippingToEndOfMapUpdate = true;
        while (ScrollRectMover.IsMoving)
            yield return Wait.EndOfFrame;
        // The report reads the equipped gadgets, so it runs before CleanAllGadgets.
        AnalyticsEvent_LoadLevel(levelId);
        var gadgets = P_GadgetManager.Instance;
        if (gadgets != null)
            gadgets.CleanAllGadgets(false);
        P_GameManager.Instance?.LoadNormalGameLevel(levelId);
        m_SkippingToEndOfMapUpdate = false;
        yield return null;
    }

    public static void AnalyticsEvent_LoadLevel(string levelId)
    {
        foreach (var gadget in P_GadgetManager.GetEquipedGadgetTypes())
            P_AnalyticsManager.UseGadget(gadget);
        var analytics = P_AnalyticsManager.instance;
        var level = P_GameManager.GetLevelData(levelId);
        // A level without a record sends only the start event, with the endless mountain's
        // attempts as its count, and skips the reports below that need a record.
        if (level is null)
        {
            analytics?.MiscEvent(StartedLevelEvent, new Dictionary<string, object>
            {
                ["LevelName"] = levelId,
                ["NumTimesCompletedLevelBefore"] = GameDataOwner.CurrentGameData?.m_NumTimesAttemptedEndlessMountain ?? 0,
            });
            return;
        }
        // Failures count as well as completions, whatever the event's key says: 2 completed and 1
        // failed give 3.
        int attempts = level.m_NumTimesCompletedLevel + level.m_NumTimesFailed;
        analytics?.MiscEvent(StartedLevelEvent, new Dictionary<string, object>
        {
            ["LevelName"] = level.m_LevelId,
            ["NumTimesCompletedLevelBefore"] = attempts,
        });
        // Only a level with neither a completion nor a failure gets here; for 100103 that finishes
        // tutorial step 7.
        if (attempts < 1)
        {
            P_AnalyticsManager.FirstEnterLevel(levelId);
            if (FirstAttemptTutorials.TryGetValue(levelId, out var step))
                P_AnalyticsManager.TutorialFinished(step);
        }
        P_AnalyticsManager.LevelEnter(levelId);
        var row = level.Config();
        // The event flag is tested first, so an event level is reported as an event whatever its
        // leveltype.
        if (row.isEvent)
            P_AnalyticsManager.Properties_LevelEvent();
        else if (row.leveltype == LevelType.Normal)
            P_AnalyticsManager.Properties_LevelEnter(levelId);
        else
            P_AnalyticsManager.Properties_LevelEndless();
    }

    /// <summary>Stops the map's routines and runs the first game's fade-in; <paramref name="onComplete"/> may be null.</summary>
    public void StartFirstGameFadeIn(Action? onComplete)
    {
        // The stop has to come before the start, or it would end the fade-in as well.
        StopAllRoutines();
        StartRoutine(CR_FirstGameFadeIn(onComplete));
    }

    private IEnumerator CR_FirstGameFadeIn(Action? onComplete)
    {
        if (m_blockGroup is not null)
            m_blockGroup.BlocksRaycasts = false;
        // Closing an open zone shows the widgets again, so this must precede SubMenuActivated,
        // which hides them.
        OnZoneClosed();
        if (m_ScrollRect_Map is { } map && map != null)
            map.SetScrollEnable(false);
        SubMenuActivated();
        SetGroup(m_TopDisplay, false);
        SetGroup(m_UIGroupMapMenuButtons, false);
        if (Global.ZoneConfig?.GetFirstZone() is { } first)
            MapZoneManager.instance?.SelectZone(first.id, true);
        yield return Wait.Seconds(FadeInFlightSeconds);
        yield return Wait.Seconds(FadeInSettleSeconds);
        SetGroup(m_UIGroupMapMenuButtons, true);
        SetGroup(m_TopDisplay, true);
        SubMenuDeActivated();
        // SubMenuDeActivated has just switched the launcher on, so it is hidden after that call.
        SetGroup(m_UIGroupLevelLauncher, false);
        if (m_ScrollRect_Map is { } scroll && scroll != null)
            scroll.SetScrollEnable(true);
        if (m_blockGroup is not null)
            m_blockGroup.BlocksRaycasts = true;
        onComplete?.Invoke();
    }
}
