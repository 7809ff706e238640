/*
 * Shows one of three groups for the selected level, according to its status. Selection events,
 * unlock events and reactivation all lead to OnLevelSelect, which records the level id, picks the
 * group and swaps it with m_currentGroup. The play and unlock buttons then act on that recorded
 * id. Separately, m_Tap appears when the main menu is ready and a completed zone has not been
 * announced yet, and goes away on a button press or when a sub menu opens.
 */
using System.Collections;
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The selected level's panel on the map's card: Play for a playable level, the price and the unlock button for one
/// that can be bought, and otherwise the notice that the level before must be finished first.
/// </summary>
public sealed class UILevelInfo : UIGroup
{
    public const string MissingLevelWarning = "Could not find LevelData : ";
    public const string UncompletedTerm = "Level_Uncompleted";
    public const string UncompletedEndlessTerm = "Level_Uncompleted_Endless";
    public const string PurchaseConfirmTerm = "Info_PurchaseConfirm_2";
    public const string UnlockEvent = "UnlockExploreLevel";

    public Text? m_TextUnlockCost;
    public UIGroup? m_UIGroupLevelInfo;
    public UIGroup? m_UIGroupUnlock;
    public UIGroup? m_UIGroupLocked;
    public LocalizedText? m_TextLockedText;

    /// <summary>The mission panel of endless levels.</summary>
    public UIGroup? m_missionInfo;

    public Entity? m_Tap;
    public UIGroup? m_currentGroup;
    public string m_currentLevelId = string.Empty;
    /// <summary>
    /// Set once a load has been requested for the current selection; OnLevelSelect clears it.
    /// </summary>
    public bool m_PlayRequested;

    /// <summary>
    /// Lets OnDestroyed skip the unsubscribing when OnCreated never ran.
    /// </summary>
    private bool _subscribed;

    protected override void OnCreated()
    {
        base.OnCreated();
        GlobalEvents.OnLevelSelect += OnLevelSelect;
        GlobalEvents.OnLevelUnlocked += OnLevelUnlocked;
        GlobalEvents.OnMainMenuReady += OnMainMenuReady;
        GlobalEvents.OnSubMenuShown += OnSubMenuShown;
        _subscribed = true;
        if (!TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.MissionShow, false))
            m_missionInfo?.SetActiveState(false);
        // All three groups start hidden while m_currentGroup is null, so the first selection
        // always has a group to show.
        m_UIGroupLevelInfo?.SetActiveState(false);
        m_UIGroupUnlock?.SetActiveState(false);
        m_UIGroupLocked?.SetActiveState(false);
        SetTap(false);
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnLevelSelect -= OnLevelSelect;
        GlobalEvents.OnLevelUnlocked -= OnLevelUnlocked;
        GlobalEvents.OnMainMenuReady -= OnMainMenuReady;
        GlobalEvents.OnSubMenuShown -= OnSubMenuShown;
    }

    protected override void OnActivated()
    {
        // Selects again on each activation, since the level's status may have changed meanwhile; a
        // null or empty id is passed over.
        if (MapZoneManager.instance is { m_currentSelectedLevel: { Length: > 0 } selected })
            OnLevelSelect(selected);
        StartRoutine(CR_ShowChosenGroup());
    }

    /// <summary>
    /// The groups below come alive after this panel and start hidden, so a level chosen while the launcher had never
    /// shown (behind the daily chest, say) would be left without its buttons: a frame later the group is shown again.
    /// </summary>
    private IEnumerator CR_ShowChosenGroup()
    {
        yield return null;
        // The pattern also fails on a null group, so the routine goes on only when a group was
        // chosen yet is inactive.
        if (m_currentGroup is not { m_GroupActive: false } || string.IsNullOrEmpty(m_currentLevelId))
            yield break;
        // Cleared so that OnLevelSelect sees a change; otherwise it would find the same group and
        // return before showing it.
        m_currentGroup = null;
        OnLevelSelect(m_currentLevelId);
    }

    private void SetTap(bool on)
    {
        if (m_Tap is not null && m_Tap != null)
            m_Tap.SetActive(on);
    }

    public void OnLevelSelect(string levelId)
    {
        // Stored before the lookup, so an unknown level still becomes the current one while the
        // previous group stays on screen.
        m_currentLevelId = levelId;
        m_PlayRequested = false;
        var level = GameDataOwner.CurrentGameData?.GetLevelData(levelId);
        if (level is null)
        {
            Log.Warning(MissingLevelWarning + levelId);
            return;
        }
        var row = level.Config();
        UIGroup? chosen = m_currentGroup;
        switch (level.m_Status)
        {
            // The guarded case has to come first: a locked level that can be bought stops here,
            // and the remaining locked ones fall to the next case.
            case LevelStatus.Locked when level.Unlockable():
                chosen = m_UIGroupUnlock;
                if (m_TextUnlockCost is not null)
                    m_TextUnlockCost.Value = row.requireCoinCount.ToString(CultureInfo.InvariantCulture);
                break;
            case LevelStatus.Locked:
                chosen = m_UIGroupLocked;
                // The notice depends on the type of the level that must be finished first, not of
                // the selected one; if that level is not found, the ordinary term is used.
                var required = Global.LevelConfig?.GetLevelById(row.requireLevelId);
                if (m_TextLockedText is not null)
                    m_TextLockedText.Term = required is { leveltype: LevelType.Endless } ? UncompletedEndlessTerm : UncompletedTerm;
                break;
            case LevelStatus.Playable:
            case LevelStatus.Completed:
                chosen = m_UIGroupLevelInfo;
                break;
        }
        // Done before the early return below, because two levels can share a group and still
        // differ in type.
        m_missionInfo?.SetActiveState(row.leveltype == LevelType.Endless);
        // The same group is left alone, so its fade does not replay; a status outside the cases
        // above also ends here.
        if (chosen == m_currentGroup)
            return;
        m_currentGroup?.SetActiveState(false);
        chosen?.SetActiveStateWithDefaultFade(true);
        m_currentGroup = chosen;
    }

    public void OnLevelUnlocked(string levelId) => OnLevelSelect(levelId);

    /// <summary>
    /// A level that is not playable is sent back through the map's selection instead of being
    /// loaded. A playable one raises a single load request, and further presses do nothing until
    /// the next selection.
    /// </summary>
    public void ButtonPlay()
    {
        var level = GameDataOwner.CurrentGameData?.GetLevelData(m_currentLevelId);
        if (level is null || level.m_Status is not (LevelStatus.Playable or LevelStatus.Completed))
        {
            MapZoneManager.instance?.SelectLevel(m_currentLevelId);
        }
        else if (!m_PlayRequested)
        {
            GlobalEvents.OnLoadLevelRequest.Invoke(m_currentLevelId);
            m_PlayRequested = true;
        }
        SetTap(false);
    }

    /// <summary>
    /// Opens a confirmation only when the level exists and the credits cover its price; otherwise
    /// the press just hides m_Tap. The unlocking itself waits in the first button's callback.
    /// </summary>
    public void ButtonUnlock()
    {
        var level = GameDataOwner.CurrentGameData?.GetLevelData(m_currentLevelId);
        if (level is not null)
        {
            int price = level.Config().requireCoinCount;
            var economy = P_EconomyManager.instance;
            if (economy is not null && economy.HasEnoughCredits(price))
            {
                // Captured now, so the callback selects and reports the level the box was opened
                // for, even if m_currentLevelId has changed since.
                string levelId = level.m_LevelId;
                UIRoot.ShowSubMenu<UIMessageBox>(new UIMessageBox.MessageParam
                {
                    type = UIMessageBox.MessageType.UseCoin,
                    count = price,
                    coinMessage = PurchaseConfirmTerm,
                    button1Callback = () =>
                    {
                        // Unlocked before it is selected, so the selection works from the new
                        // status.
                        level.Unlock();
                        MapZoneManager.instance?.SelectLevel(levelId);
                        P_AnalyticsManager.instance?.MiscEvent(UnlockEvent, new Dictionary<string, object> { ["LevelName"] = levelId });
                    },
                });
            }
        }
        SetTap(false);
    }

    public void OnMainMenuReady()
    {
        var progress = GameDataOwner.CurrentGameData;
        if (progress is null)
            return;
        var selected = MapZoneManager.instance?.m_currentSelectedZone;
        // Falls back to the last playable zone when no zone is selected or the selected one has no
        // data.
        var zone = (string.IsNullOrEmpty(selected) ? null : progress.GetZoneData(selected)) ?? progress.GetLastPlayableZoneData();
        if (zone is { m_Status: ZoneStatus.Completed, m_ShowComplete: false })
        {
            // Marking the zone makes this happen once per zone; later menu returns find the flag
            // set and leave m_Tap alone.
            zone.m_ShowComplete = true;
            SetTap(true);
        }
    }

    public void OnSubMenuShown(UIGroupSubMenu subMenu) => SetTap(false);

    /// <summary>A time-limit level fades the mission panel out of sight and out of reach; its active state stays.</summary>
    public void IsLimitLevel(bool limited)
    {
        // Without a CanvasGroup on the mission panel there is nothing to fade, and the call has no
        // effect.
        if (m_missionInfo is null || m_missionInfo == null || m_missionInfo.GetComponent<CanvasGroup>() is not { } group)
            return;
        group.Alpha = limited ? 0f : 1f;
        // Alpha alone would leave an invisible panel still catching touches.
        group.BlocksRaycasts = !limited;
    }
}
