/*
 * Counts one mission's progress in two parts: currentValue is settled and saved, while tempValue
 * belongs to the level being played and can still be dropped. Init attaches the record to static
 * events; OnActionEvent then asks CheckUpdatable and passes the amount to UpdateValue, which may
 * complete or fail the mission. CleanUncompletedValue merges or drops the pending part, and
 * BalanceValue closes a completed mission once. ToString and FromString must agree on the order of
 * the saved fields. Since Init subscribes, every record that is no longer wanted has to be
 * disposed.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// One challenge mission the player holds: its table row and difficulty, its state and progress, the counting of the
/// actions reported on the event bus, the texts the mission widgets show, and its saved line of text.
/// </summary>
public sealed class UserMissionItem : IDisposable
{
    /// <summary>
    /// Neither the id nor a number may contain this character, or the later fields of the saved
    /// line would shift.
    /// </summary>
    private const char FieldSeparator = ',';
    private const int FieldCount = 6;

    public string id = string.Empty;
    public MissionConfigItem? m_config;
    public MissionDifficultyLevel m_difficultyLevel;
    private MissionStatus _status;
    public bool m_requireEndless;
    public float currentValue;
    /// <summary>
    /// The settled progress as it was before the last merge that changed it.
    /// </summary>
    public float lastValue;
    public float tempValue;
    /// <summary>
    /// For an ordinary mission the amount to reach; for a limit mission the amount that must not be
    /// reached.
    /// </summary>
    public float targetValue;
    public ActionType m_actionType;
    public MissionCatalog m_catalog;
    public string? m_requireZoneName;
    public string? m_currentZoneId;
    /// <summary>
    /// Whether the level being played may count for this mission. It is worked out at each level
    /// start, and Dispose turns it off.
    /// </summary>
    public bool m_available = true;
    /// <summary>
    /// Shots fired since the last counted action, used for GrabCollapsingSnowSequent to notice a
    /// shot that followed an unsuccessful one.
    /// </summary>
    public int m_shootCount;

    private bool _listening;

    public UserMissionItem() { }

    public UserMissionItem(MissionConfigItem? cfg)
    {
        m_available = true;
        Init(cfg);
    }

    /// <summary>
    /// An unknown id leaves an empty record that has no configuration and listens to nothing.
    /// </summary>
    public UserMissionItem(string id)
    {
        if (Global.GetMissionConfig(id) is { } cfg)
            Init(cfg);
    }

    /// <summary>
    /// Setting the state raises no event; code that wants listeners told must invoke
    /// OnMissionStatusChange itself.
    /// </summary>
    public MissionStatus Status
    {
        get => _status;
        set => _status = value;
    }

    public int rewardCoins { get; set; }

    public MissionConfigItem? Config => m_config;

    public MissionDifficultyLevel DifficultyLevel
    {
        get => m_difficultyLevel;
        set => SetDifficultyLevel(value);
    }

    public float DisplayValue => currentValue + tempValue;

    public ActionType ActionType => m_actionType;

    public MissionCatalog catalog => m_catalog;

    /// <summary>
    /// A limit mission fails when its progress reaches the target and completes when the end screen
    /// is reached without that.
    /// </summary>
    private bool IsLimit => m_config is { limit_value: true };

    /// <summary>
    /// Leaves the target and reward unset, so SetDifficultyLevel or a saved target must follow
    /// before actions are counted: with a target of 0 the first update would complete the mission.
    /// A null row changes nothing and does not subscribe.
    /// </summary>
    public void Init(MissionConfigItem? cfg)
    {
        if (cfg is null)
        {
            Log.Info("<color=red>==========  Mission Config Item is NULL !!! ==========</color>");
            return;
        }
        m_config = cfg;
        id = cfg.id;
        m_actionType = cfg.actionType;
        m_catalog = cfg.catalog;
        Status = MissionStatus.Running;
        m_requireZoneName = Global.GetZoneConfigItem(cfg.matchZoneId)?.name;
        m_requireEndless = cfg.IsRequireEndless();
        m_shootCount = 0;
        AddListener();
    }

    /// <summary>Sets the difficulty and starts the progress again; the three difficulties take target and reward from the row.</summary>
    public void SetDifficultyLevel(MissionDifficultyLevel level)
    {
        // The progress is cleared even without a configuration, so a caller restoring saved
        // progress must set it after this call. A level outside the three cases keeps the former
        // target and reward.
        m_difficultyLevel = level;
        currentValue = 0f;
        tempValue = 0f;
        if (m_config is not { } cfg)
            return;
        switch (level)
        {
            case MissionDifficultyLevel.Easy:
                targetValue = cfg.easyValue;
                rewardCoins = cfg.easyReward;
                break;
            case MissionDifficultyLevel.Medium:
                targetValue = cfg.mediumValue;
                rewardCoins = cfg.mediumReward;
                break;
            case MissionDifficultyLevel.Hard:
                targetValue = cfg.hardValue;
                rewardCoins = cfg.hardReward;
                break;
        }
    }

    public void AddListener()
    {
        // A second subscription would count each action twice, so repeated calls of Init must not
        // attach the handlers again.
        if (_listening)
            return;
        _listening = true;
        GlobalEvents.OnActionEvent += OnActionEvent;
        GlobalEvents.OnPlayerStartingLevel += OnPlayerStartingLevel;
        GlobalEvents.OnEnteringMainMenu += OnEnteringMainMenu;
        LevelEnd.OnReachedEndOfLevelScreen += OnReachedEndOfLevelScreen;
    }

    public void RemoveListener()
    {
        _listening = false;
        GlobalEvents.OnActionEvent -= OnActionEvent;
        GlobalEvents.OnPlayerStartingLevel -= OnPlayerStartingLevel;
        GlobalEvents.OnEnteringMainMenu -= OnEnteringMainMenu;
        LevelEnd.OnReachedEndOfLevelScreen -= OnReachedEndOfLevelScreen;
    }

    /// <summary>A record that leaves the list stops counting for good.</summary>
    public void Dispose()
    {
        tempValue = 0f;
        currentValue = 0f;
        // Makes CheckUpdatable refuse actions even if one still reaches this record; only a level
        // start could turn the flag on again, and that handler is detached next.
        m_available = false;
        RemoveListener();
    }

    public void OnActionEvent(ActionType action, float deltaValue)
    {
        if (!CheckUpdatable(action))
            return;
        UpdateValue(deltaValue);
        // Taken off only after a counted action, so that a successful grab cancels the shot that
        // led to it.
        m_shootCount--;
    }

    /// <summary>Whether a reported action counts for this mission; a new shot first breaks progress made in one go.</summary>
    public bool CheckUpdatable(ActionType action)
    {
        // Actions count only in the Endless game mode. Despite its name the method also changes
        // state, as it may wipe the progress below, so it should be called once for each reported
        // action.
        var level = LevelManager.instance;
        if (level == null || level.m_GameMode != GameMode.Endless)
            return false;
        if (Status == MissionStatus.Running && action == ActionType.ShootGrapple)
        {
            bool reset = false;
            switch (m_actionType)
            {
                // These actions must be achieved within a single shot, so any new shot clears both
                // the pending and the settled progress.
                case ActionType.FallingSpin or ActionType.FallingCollision or ActionType.FlyUpwards or ActionType.FallingDown
                    or ActionType.HookWithGoat or ActionType.BlewUpwards:
                    reset = true;
                    break;
                case ActionType.GrabCollapsingSnowSequent:
                    // A shot raises the count from 0 to 1 and a counted grab lowers it to 0, so
                    // shot, grab, shot, grab keeps the chain. Two shots with no grab between them
                    // find the count at 1, and the progress starts again while the count stays at
                    // 1 for the newest shot.
                    if (m_shootCount >= 1)
                    {
                        m_shootCount = 1;
                        reset = true;
                    }
                    else
                        m_shootCount++;
                    break;
            }
            if (reset && (currentValue != 0f || tempValue != 0f))
            {
                currentValue = 0f;
                tempValue = 0f;
                GlobalEvents.OnMissionUpdate.Invoke(id, 0f);
            }
        }
        // Tested after the reset above, so a mission whose own action is ShootGrapple still counts
        // the shot.
        return action == m_actionType && m_available && Status == MissionStatus.Running;
    }

    /// <summary>Adds pending progress; the shown progress stops at the target when the mission completes or fails.</summary>
    public void UpdateValue(float deltaValue)
    {
        // With a target of 10, 4 settled and 5 pending, adding 3 gives 12, so the mission
        // completes and the pending part is cut to 6, which shows as 10. A limit mission is cut
        // the same way but becomes Failed. Adding 0 works out the state from the stored values, as
        // FromString does.
        tempValue += deltaValue;
        bool changed = false;
        if (IsLimit)
        {
            if (Status != MissionStatus.Failed && currentValue + tempValue >= targetValue)
            {
                Status = MissionStatus.Failed;
                tempValue = targetValue - currentValue;
                changed = true;
            }
        }
        else if (Status != MissionStatus.Completed && currentValue + tempValue >= targetValue)
        {
            Status = MissionStatus.Completed;
            tempValue = targetValue - currentValue;
            changed = true;
        }
        GlobalEvents.OnMissionUpdate.Invoke(id, currentValue + tempValue);
        if (changed)
            GlobalEvents.OnMissionStatusChange.Invoke(id, Status);
    }

    public void CombineTempValue()
    {
        // Without pending progress lastValue stays as it is, so repeated merges do not overwrite
        // it with the current value.
        if (tempValue != 0f)
            lastValue = currentValue;
        currentValue += tempValue;
        tempValue = 0f;
    }

    /// <summary>Settles the pending progress after a level; with <paramref name="clearTemp"/> the level's progress is dropped.</summary>
    public void CleanUncompletedValue(bool clearTemp)
    {
        switch (Status)
        {
            case MissionStatus.Completed:
                if (clearTemp)
                {
                    // Pending progress means the target was reached in the level being dropped: 4
                    // settled and 6 pending of 10 goes back to Running with 4. With nothing
                    // pending, the mission was completed by settled progress and stays Completed.
                    if (tempValue != 0f)
                        Status = MissionStatus.Running;
                    tempValue = 0f;
                }
                else
                    CombineTempValue();
                break;
            case MissionStatus.Balanced:
                currentValue = targetValue;
                tempValue = 0f;
                break;
            default:
                // A failed mission gets a new try here. Only accumulative missions without a limit
                // carry settled progress from level to level; the others start from zero.
                Status = MissionStatus.Running;
                if (m_catalog != MissionCatalog.Accumulative || IsLimit)
                {
                    currentValue = 0f;
                    tempValue = 0f;
                }
                else if (clearTemp)
                    tempValue = 0f;
                else
                    CombineTempValue();
                break;
        }
    }

    /// <summary>Settles a completed mission: it becomes Balanced and reports the completion. It pays no coins itself.</summary>
    public void BalanceValue()
    {
        // Lets a mission be settled only once. Coins must be credited by the caller, as
        // RefreshList and CheckBalance do before they call this.
        if (Status != MissionStatus.Completed)
            return;
        if (m_config is { type: MissionType.Challenge })
        {
            var analytics = P_AnalyticsManager.instance;
            if (analytics != null)
                analytics.CustomEvent("CompleteMissionChallenge_" + id);
        }
        CombineTempValue();
        // Set before the events go out, so a handler that calls back finds the mission closed, and
        // the CompleteChallenge action reported below cannot count for this same mission.
        Status = MissionStatus.Balanced;
        GlobalEvents.OnMissionStatusChange.Invoke(id, MissionStatus.Balanced);
        if (m_config is { type: MissionType.Story } story)
        {
            if (GameDataOwner.CurrentGameData?.GetZoneData(story.matchZoneId) is { } zone)
                zone.m_LastCompleteMissionId = id;
        }
        else
            GlobalEvents.OnActionEvent.Invoke(ActionType.CompleteChallenge, 1f);
        GameDataOwner.SaveAllDataRequest();
    }

    public void SetValueCompleted()
    {
        // Only sets the values: no event is raised and nothing is paid or settled until
        // BalanceValue runs.
        currentValue = targetValue;
        tempValue = 0f;
        Status = MissionStatus.Completed;
    }

    public void OnPlayerStartingLevel()
    {
        m_available = true;
        // Without a configuration row for the level, the mission cannot count there.
        if (Util.GetCurrentLevelConfigItem() is { } level)
        {
            m_currentZoneId = level.zoneId;
            m_available = m_config is { } cfg && cfg.CanComplete(level.id);
        }
        else
            m_available = false;
        var manager = LevelManager.instance;
        bool recovered = manager != null && manager.m_RecoveryUsedLastTimePlayerReset;
        // Pending progress survives the start only when a recovery was used at the last reset;
        // otherwise the attempt is new, and listeners are told to show the settled value again.
        if (tempValue != 0f && !recovered)
        {
            tempValue = 0f;
            GlobalEvents.OnMissionUpdate.Invoke(id, currentValue);
        }
    }

    /// <summary>
    /// The missing zone marks being outside a level, which GetFormatedDesc uses to hide the counter
    /// of an untouched limit mission.
    /// </summary>
    public void OnEnteringMainMenu() => m_currentZoneId = null;

    /// <summary>Reaching a level's end screen without failing a limit mission completes it.</summary>
    public void OnReachedEndOfLevelScreen()
    {
        // Only a running limit mission passes these tests, so a failed one stays failed and a
        // settled one is not opened again.
        if (!IsLimit || Status == MissionStatus.Failed || Status == MissionStatus.Completed)
            return;
        if (Status == MissionStatus.Balanced)
            return;
        Status = MissionStatus.Completed;
        GlobalEvents.OnMissionStatusChange.Invoke(id, MissionStatus.Completed);
    }

    /// <summary>The progress as the widgets show it; a negative override shows the record's own.</summary>
    public string GetFormatedValue(float overrideValue)
    {
        // Zero is a real override and shows as zero; only a negative number selects the record's
        // own progress.
        float v = overrideValue < 0f ? currentValue + tempValue : overrideValue;
        // A limit mission shows what is left: with a target of 5 and a progress of 2 it shows 3.
        if (IsLimit)
            v = targetValue - v;
        // The upper bound is kept at 0 or more because Math.Clamp throws when the maximum is below
        // the minimum.
        v = Math.Clamp(v, 0f, Math.Max(0f, targetValue));
        return m_catalog switch
        {
            MissionCatalog.Operation => ((int)MathF.Ceiling(v)).ToString(CultureInfo.InvariantCulture) + ScriptLocalization.Hud_Metres,
            MissionCatalog.Time => P_TimerManager.GetFormatTimer(v, false),
            _ => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Round(v, MidpointRounding.ToEven), Math.Round(targetValue, MidpointRounding.ToEven)),
        };
    }

    public string GetFormatedDesc(float overrideValue)
    {
        if (m_config is null)
            return "Unknown";
        string d = ScriptLocalization.Get("Mission_Desc_" + id);
        // A missing or placeholder text gets the action type added, so the mission can still be
        // recognised on screen.
        if (string.IsNullOrEmpty(d) || d.Contains("Unknown", StringComparison.Ordinal))
            d += "  [" + m_actionType + "]";
        d = d.Replace("{v}", ((int)targetValue).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (!string.IsNullOrEmpty(m_requireZoneName))
            d = d.Replace("{m}", ScriptLocalization.Get(m_requireZoneName), StringComparison.Ordinal);
        if (currentValue + tempValue <= 0f && IsLimit && m_catalog != MissionCatalog.Accumulative && m_currentZoneId is null)
            return d;
        return d + " (" + GetFormatedValue(overrideValue) + ")";
    }

    public string GetRuntimeInfo() =>
        "Mission[" + id + "] " + "Lv[" + m_difficultyLevel + "] " + "Catalog[" + m_catalog + "] "
        + "Count[" + (currentValue + tempValue).ToString(CultureInfo.InvariantCulture) + "/" + targetValue.ToString(CultureInfo.InvariantCulture) + "]";

    /// <summary>
    /// Pending progress is not saved, and Completed is written as 0 like Running, because
    /// FromString works it out again. The invariant culture matters: a decimal comma would turn 1.5
    /// into two fields.
    /// </summary>
    public override string ToString() => string.Join(FieldSeparator,
        id,
        Status == MissionStatus.Balanced ? "1" : "0",
        ((int)m_difficultyLevel).ToString(CultureInfo.InvariantCulture),
        currentValue.ToString(CultureInfo.InvariantCulture),
        targetValue.ToString(CultureInfo.InvariantCulture),
        lastValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reads one saved mission; null when its id is not in the mission table. Its state is worked out again.</summary>
    public static UserMissionItem? FromString(string str)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        var f = str.Split(FieldSeparator);
        var config = Global.GetMissionConfig(f[0]);
        if (config is null)
            return null;
        var item = new UserMissionItem();
        // Subscribes the loaded record to the events, so whoever drops it must dispose it.
        item.Init(config);
        if (f.Length > 1 && f[1] == "1")
            item.Status = MissionStatus.Balanced;
        if (f.Length > 2)
        {
            // Must come before the saved progress is read, since it clears currentValue. It also
            // takes the reward from the mission table, as the saved line holds none.
            if (int.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int d))
                item.SetDifficultyLevel((MissionDifficultyLevel)d);
            else
                item.SetDifficultyLevel(MissionDifficultyLevel.Easy);
        }
        item.currentValue = Number(f, 3) ?? 0f;
        float target = Number(f, 4) ?? 0f;
        // A saved target wins over the table, so a mission already held keeps its target when the
        // table changes. A missing, unreadable or zero target is taken from the row instead.
        if (target != 0f)
            item.targetValue = target;
        else
        {
            item.targetValue = item.m_difficultyLevel switch
            {
                MissionDifficultyLevel.Easy => config.easyValue,
                MissionDifficultyLevel.Medium => config.mediumValue,
                MissionDifficultyLevel.Hard => config.hardValue,
                _ => item.targetValue,
            };
        }
        item.lastValue = Number(f, 5) ?? 0f;
        // A saved progress of 10 with a target of 10 becomes Completed here; 12 of 10 gets a
        // pending part of -2, so that 10 is shown. A balanced mission is skipped, or it would be
        // opened again and could be paid twice.
        if (item.Status != MissionStatus.Balanced)
            item.UpdateValue(0f);
        return item;
    }

    /// <summary>Counts a story mission again from the zone's progress; other missions are never recounted.</summary>
    public void Validate()
    {
        if (m_config is not { type: MissionType.Story } cfg)
            return;
        // The target was reached but never settled, so the mission is closed without a recount.
        if (Status == MissionStatus.Completed)
        {
            BalanceValue();
            return;
        }
        if (Status != MissionStatus.Running)
            return;
        // Only these actions can be counted again from the saved levels; the progress of any other
        // mission is left untouched.
        if (m_actionType is not (ActionType.RescueSurvivorGroup or ActionType.CollectItem or ActionType.RescueSurvivor or ActionType.RescueVIP or ActionType.CompleteNewLevel))
            return;
        var game = GameDataOwner.CurrentGameData;
        if (game?.GetZoneData(cfg.matchZoneId) is null || game.m_LevelDataDict is null)
            return;
        int completed = 0, normalPickups = 0, bonusPickups = 0, vips = 0;
        bool hasEndless = false;
        var groups = new List<string>();
        foreach (var level in game.m_LevelDataDict.Values)
        {
            if (level.m_ZoneId != cfg.matchZoneId)
                continue;
            var row = level.Config();
            if (level.m_Status == LevelStatus.Completed)
                completed++;
            if (row.leveltype == LevelType.Normal)
                normalPickups += level.GetNumPickupsCollected();
            else if (row.leveltype == LevelType.Bonus)
                bonusPickups += level.GetNumPickupsCollected();
            else if (row.leveltype == LevelType.Endless)
                hasEndless = true;
            foreach (var member in level.GetCollectedMembers())
            {
                if (member.IsVip)
                    vips++;
                // A group counts once, however many of its members turn up and in whichever
                // levels, and only when the whole group is collected.
                if (!groups.Contains(member.m_group_id) && P_CollectionManager.IsMemberGroupCollected(member.m_group_id))
                    groups.Add(member.m_group_id);
            }
        }
        switch (m_actionType)
        {
            case ActionType.CollectItem:
                // Pickups from endless levels are not part of bonusPickups, so in a zone that has
                // such a level the count must not fall: a progress of 12 against 9 bonus pickups
                // stays 12, while without an endless level it becomes 9.
                currentValue = hasEndless ? Math.Max(currentValue, bonusPickups) : bonusPickups;
                break;
            case ActionType.RescueSurvivor:
                currentValue = normalPickups;
                break;
            case ActionType.RescueVIP:
                currentValue = vips;
                break;
            case ActionType.RescueSurvivorGroup:
                currentValue = groups.Count;
                break;
            case ActionType.CompleteNewLevel:
                currentValue = completed;
                break;
        }
        // The recount already covers the whole zone, so adding pending progress to it would count
        // the same things twice.
        tempValue = 0f;
        if (currentValue >= targetValue)
        {
            Status = MissionStatus.Completed;
            BalanceValue();
        }
    }

    /// <summary>
    /// Gives null for a missing field, an index beyond the saved layout or text that is not a
    /// number, so short or damaged lines load with the callers' default of 0 instead of throwing.
    /// </summary>
    private static float? Number(string[] fields, int index) =>
        index < fields.Length && index < FieldCount && float.TryParse(fields[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : null;
}
