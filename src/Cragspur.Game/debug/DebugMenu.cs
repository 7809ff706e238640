/*
 * Runs the developer panel and the actions behind its buttons. Opening it hides the scene's own
 * screens and shows the level page when a level manager exists, else the map page. The actions are
 * static and reach the game through its manager singletons, mostly doing nothing when the one they
 * need is absent. Switch reads and writes pass through one gate, SwitchesLive, so callers need no
 * build check of their own. The HDR choice lives in a runtime system instead of the preferences
 * and is applied again after each single scene load once it has been toggled.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The developer panel: one page for the map and one for levels, whose buttons run the static actions below. Beside
/// it live the developer switches (<see cref="DebugKey"/>), kept in the preferences; a full release reads every
/// switch as off and ignores every write.
/// </summary>
public sealed class DebugMenu : UIGroup
{
    public const string DailyLandingChestId = "10004";
    public const int DailyLandingMinDraws = 2;
    public const int DailyLandingMaxDraws = 3;
    public const int ExtraFunds = 100;
    public const int GadgetsAdded = 10;

    public Entity? m_MenuMain;
    public Entity? m_MenuInGame;

    /// <summary>0 before the first HDR toggle of the run, then 1 (allowed) or -1 (not allowed).</summary>
    public static int m_allowHDR
    {
        // Both accessors go to the runtime's shared state, so setting the value here changes no
        // camera until ApplyHdr next runs.
        get => Shared.AllowHdr;
        set => Shared.AllowHdr = value;
    }

    private sealed class State : RuntimeSystem
    {
        public int AllowHdr;
        /// <summary>
        /// Remembers that the scene-load handler is attached, so it is not added twice even if
        /// AllowHdr is set back to 0 from outside.
        /// </summary>
        public bool HdrListener;
    }

    /// <summary>
    /// The state is looked up through the current runtime on each access instead of being held in
    /// static fields, so it belongs to that runtime.
    /// </summary>
    private static State Shared => Runtime.Current.GetSystem<State>();

    /// <summary>
    /// Without a game manager, or in a full release, the panel closes itself as soon as it starts.
    /// </summary>
    protected override void OnStarted()
    {
        var manager = P_GameManager.Instance;
        if (manager == null || manager.m_FullReleaseBuild)
            SetActiveState(false);
    }

    public override void SetActiveState(bool switchOn)
    {
        var sceneMenu = UIRoot.CurrentSceneMenu;
        // With no scene menu there is nothing to hide or restore, so the panel ends up closed even
        // when asked to open.
        if (sceneMenu == null)
        {
            base.SetActiveState(false);
            return;
        }
        ShowSceneScreens(sceneMenu, !switchOn);
        base.SetActiveState(switchOn);
        if (!switchOn)
            return;
        // Both pages go off first, so exactly the one that fits the present scene remains,
        // whatever was showing at the last opening.
        SetPage(m_MenuMain, false);
        SetPage(m_MenuInGame, false);
        SetPage(LevelManager.instance != null ? m_MenuInGame : m_MenuMain, true);
    }

    // The scene's screens are hidden by their root's group, not switched off, so their routines go on underneath.
    private static void ShowSceneScreens(UISceneMenu sceneMenu, bool shown)
    {
        var group = sceneMenu.GetComponent<CanvasGroup>();
        if (group == null)
        {
            // A missing group means the screens were never hidden this way, so showing them needs
            // no work; only hiding has to add one.
            if (shown)
                return;
            group = sceneMenu.Entity.AddComponent<CanvasGroup>();
        }
        group!.Alpha = shown ? 1f : 0f;
        // Alpha alone would leave the invisible screens catching presses meant for the panel, so
        // input is switched along with it.
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }

    private static void SetPage(Entity? page, bool shown)
    {
        if (page is not null && page != null)
            page.SetActive(shown);
    }

    public void Button_Close() => SetActiveState(false);

    // ---- the switches ----

    private static bool SwitchesLive => P_GameManager.Instance is { } manager && !manager.m_FullReleaseBuild;

    /// <summary>
    /// A key never stored reads as 0, which is off. The member's name is the storage key, so
    /// renaming a DebugKey member loses its saved value.
    /// </summary>
    public static int GetDebugValue(DebugKey key) => SwitchesLive ? Preferences.GetInt(key.ToString(), 0) : 0;

    public static bool GetDebugSwitch(DebugKey key) => GetDebugValue(key) != 0;

    public static void SetDebugValue(DebugKey key, int value)
    {
        if (SwitchesLive)
            Preferences.SetInt(key.ToString(), value);
    }

    /// <summary>
    /// Any non-zero value counts as on and goes to 0, while 0 goes to 1; a stored 5 therefore
    /// becomes 0, then 1 on the next call.
    /// </summary>
    public static void SwitchDebug(DebugKey key) => SetDebugValue(key, GetDebugSwitch(key) ? 0 : 1);

    // ---- the actions ----

    public static void GiveExtraFunds()
    {
        if (P_EconomyManager.instance is { } economy)
            economy.AwardCredits(ExtraFunds);
    }

    public static void ResetAllProgress()
    {
        if (P_GameManager.Instance is not { } manager)
            return;
        // Progress is cleared before the start scene loads, so that scene is built from the
        // cleared data.
        manager.DebugClearAllLevelProgress();
        manager.DebugLoadStartSceneNoFade();
    }

    public static void UnlockAllLevels()
    {
        Log.Info("Unlocking all levels and setting them to complete");
        if (P_GameManager.Instance is not { } manager)
            return;
        var data = manager.m_GameData;
        if (data.m_LevelDataDict is { } levels)
            foreach (var level in levels.Values)
                if (level.Config().leveltype != LevelType.Limit)
                    level.m_Status = LevelStatus.Completed;
        if (data.m_Zones is { } zones)
            foreach (var zone in zones.Values)
            {
                zone.m_Status = ZoneStatus.Completed;
                zone.m_ShowNews = true;
                zone.m_ShowComplete = true;
            }
        foreach (var element in Enum.GetValues<LevelElementType>())
            data.UnlockElement(element);
        manager.DebugLoadStartSceneNoFade();
    }

    public static void UnlockCurZone()
    {
        if (P_GameManager.Instance is not { } manager)
            return;
        var data = manager.m_GameData;
        var zone = data.GetLastPlayableZoneData();
        if (zone is null)
            return;
        zone.m_Status = ZoneStatus.Completed;
        zone.m_ShowNews = true;
        data.UnLockAllLevel(zone.m_ZoneId);
        // The following zone opens with its first level and becomes the last unlocked one. After
        // the final zone there is no next, so only the completion above is saved.
        if (data.GetNextZone(zone.m_ZoneId) is { } next)
        {
            next.m_Status = ZoneStatus.Playable;
            data.UnLockFirstLevel(next.m_ZoneId);
            data.m_LastUnlockedZoneId = next.m_ZoneId;
        }
        manager.SaveAllDataRequest();
    }

    public static void UnlockNextZone()
    {
        if (P_GameManager.Instance is not { m_GameData.m_Zones: { } zones } manager)
            return;
        // Takes the first zone still locked in the collection's own order and does nothing when
        // none is left. Unlike UnlockCurZone, it leaves the status of the zones before it
        // untouched.
        var locked = zones.Values.FirstOrDefault(z => z.m_Status == ZoneStatus.Locked);
        if (locked is null)
            return;
        locked.m_Status = ZoneStatus.Playable;
        manager.m_GameData.VerifyStatus();
    }

    public static void UnlockAllMembers()
    {
        Log.Info("Attempting to unlock all members");
        // The pickups of Normal levels are the members and those of Bonus levels the items, so
        // both unlocks differ only in the level type they pass.
        SetAllPickupsOfType(LevelType.Normal);
    }

    public static void UnlockAllItems()
    {
        Log.Info("Attempting to unlock all items");
        SetAllPickupsOfType(LevelType.Bonus);
    }

    private static void SetAllPickupsOfType(LevelType type)
    {
        if (Global.LevelConfig is not { } config)
            return;
        // Walks the configured levels, not the saved ones; a configured level without saved data
        // is passed over by the null check in SetAllPickupStateForLevel.
        foreach (var row in config.levels)
            if (row.leveltype == type)
                SetAllPickupStateForLevel(row.id, true);
    }

    /// <summary>Sets every pickup slot of a level's saved data and its star rating to the slot count; always false.</summary>
    public static bool SetAllPickupStateForLevel(string levelId, bool isCollected)
    {
        var data = P_GameManager.GetLevelData(levelId);
        if (data is null)
            return false;
        for (int i = 0; i < data.PickupsCount; i++)
            data.SetPickupCollected(i, isCollected);
        data.m_PreviousStarRating = data.PickupsCount;
        return false;
    }

    public static void AddAllGadgets() => P_GadgetManager.DebugAddAllGadgets(GadgetsAdded);

    public static void DailyLanding()
    {
        var param = DailyLandingBox(ChestRewardManager.GetChestRewardRange(DailyLandingChestId, DailyLandingMinDraws, DailyLandingMaxDraws));
        UIRoot.ShowSubMenu<UIGetGadget>(param);
    }

    /// <summary>The sign-in chest's panel for some draws: each gadget draw a slot of its own, the coin draws summed.</summary>
    public static GadgetPanelParam DailyLandingBox(IEnumerable<ChestRewardConfig>? rewards)
    {
        var param = new GadgetPanelParam { type = GadgetPanelType.Main };
        // Null rewards give an empty panel, and draws of other types are dropped. Coins of 50 and
        // 30 around one gadget give coinCount 80 and one slot; the same gadget drawn twice takes
        // two slots.
        foreach (var r in rewards ?? [])
        {
            if (r.m_type == ItemType.Gadget)
                param.gadgetList.Add(new ChestRewardConfig { m_id = r.m_id, m_type = r.m_type, m_amount = r.m_amount, weight = r.weight });
            else if (r.m_type == ItemType.Coin)
                param.coinCount += r.m_amount;
        }
        return param;
    }

    public static void ToggleHDR()
    {
        var s = Shared;
        // Negation swaps 1 and -1 but leaves 0 at 0, which marks the first toggle. Successive
        // presses thus give 1, -1, 1, and the first one always allows HDR.
        s.AllowHdr = -s.AllowHdr;
        if (s.AllowHdr == 0)
        {
            s.AllowHdr = 1;
            if (!s.HdrListener)
            {
                s.HdrListener = true;
                SceneManager.SceneLoaded += ReapplyHdrAfterLoad;
            }
        }
        ApplyHdr();
    }

    private static void ReapplyHdrAfterLoad(Scene scene, LoadMode mode)
    {
        // An additive load is ignored. The routine runs on the UI root, which gives this static
        // code an object to start it on.
        if (mode == LoadMode.Single && UIRoot.Instance is { } root)
            root.StartRoutine(CR_ApplyHdrNextFrame());
    }

    private static IEnumerator CR_ApplyHdrNextFrame()
    {
        // The wait lets the loaded scene go through a frame before its current camera is looked
        // up.
        yield return Wait.NextFrame;
        ApplyHdr();
    }

    private static void ApplyHdr()
    {
        if (UIRoot.CurrentCamera is { } camera && camera != null)
            camera.AllowHDR = m_allowHDR > 0;
    }

    public static void DisableShadow()
    {
        SwitchDebug(DebugKey.DisableShadow);
        // The switch is read back after the flip, not computed here, so in a full release, where
        // the flip is ignored, the optimisation is set to off.
        OptimizeManager.SetOptimize(OptimizeKey.DisableShadow, GetDebugSwitch(DebugKey.DisableShadow));
    }

    public static void DisablePostProcessing()
    {
        SwitchDebug(DebugKey.DisablePostProcessing);
        OptimizeManager.SetOptimize(OptimizeKey.DisablePostProcessing, GetDebugSwitch(DebugKey.DisablePostProcessing));
    }

    public static void EndlessGadget() => SwitchDebug(DebugKey.EndlessGadgets);

    public static void EndlessPickupBomb() => SwitchDebug(DebugKey.EndlessPickupBomb);

    public static void DoubleClickToUnlock() => SwitchDebug(DebugKey.DoubleClickToUnlock);

    public static void TutorialFinish()
    {
        TutorialManager.FinishAllStep();
        SwitchDebug(DebugKey.FinishTutorial);
    }

    public static void DeleteTuturial() => Preferences.DeleteKey(GameData.TutorialSaveKey);

    public static void FillOneMission()
    {
        if (P_MissionManager.Instance is { } missions)
            missions.FillOneMissionItem(-1);
    }

    public static void ReloadMenu() => UIRoot.LoadNewSceneByName(UIRoot.StartSceneName, true);

    public static void ShowRewardedVideoAd()
    {
        Log.Info("Attempting to fake coins added ad");
        if (P_AdManager.instance is { } ads)
            ads.AttemptToPlayAd(DelegateOnDebugAdFinished, AdType.CoinsAdded);
    }

    public static void PrepareInterstitialAd()
    {
        Log.Info("Attempting to prepare interstitial ad");
        if (P_AdManager.instance is { } ads)
            ads.PrepareInterstitialAd();
    }

    public static void ShowInterstitial()
    {
        Log.Info("Attempting to fake interstitial ad");
        if (P_AdManager.instance is { } ads)
            ads.AttemptToPlayAd(DelegateOnDebugAdFinished, AdType.Interstitial);
    }

    public static void CallInAppReview()
    {
        Log.Info("---- CallInAppReview ---");
        P_VantuSDKManager.GetInstance().OnRateWindow("1");
    }

    public static void OpenAutoQA() => UIRoot.ShowAutoQA();

    public static void OpenPreviewLevels() => UIRoot.ShowPreviewLevels();

    public static void ForceDebug() => TestDevice.ForceDebug = !TestDevice.ForceDebug;

    /// <summary>
    /// Shared by the rewarded and the interstitial action. It only logs the outcome and hands out
    /// nothing itself; an interstitial that was not ready passes silently, while every other
    /// failure is logged with its reason.
    /// </summary>
    public static void DelegateOnDebugAdFinished(AdResult result)
    {
        switch (result)
        {
            case AdResult.Watched:
                Log.Info("DelegateOnDebugAdFinished: Player finished watching ad");
                break;
            case AdResult.Skipped:
                Log.Info("DelegateOnDebugAdFinished: Player skipped ad");
                break;
            case AdResult.FailedInterstitialAdsNotReady:
                break;
            default:
                Log.Info("DelegateOnDebugAdFinished: Ad failed to display. Reason: " + result.ToString());
                break;
        }
    }

    /// <summary>The menu's number for a switch as its label shows it.</summary>
    public static string ValueText(DebugKey key) => GetDebugValue(key).ToString(CultureInfo.InvariantCulture);
}
