using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The testers' runner: plays every normal level of the level table in turn without a player (load, pretend the
/// climb started, collect everything, show the level end, leave, next level) and stops after the last; and jumps to
/// any level by its six-character id after unlocking everything before it.
/// </summary>
public sealed class DebugAutoQA : UIGroup
{
    public const string TemplatePath = "Debug/Canvas_DebugAutoQA";
    public const int LevelIdLength = 6;
    public const float LevelEndDelaySeconds = 2f;
    public const float LeaveDelaySeconds = 3f;
    public const float NextLevelDelaySeconds = 2f;

    public CanvasGroup? m_bodyNode;
    public Entity? m_bg;
    public Entity? m_stop;
    public DebugTextField? m_levelInput;
    public Toggle? m_IsAll;

    public Action? onClosed;

    /// <summary>A run is going on: the advert manager plays no advert while it is set.</summary>
    public bool IsDebug;

    /// <summary>Waiting for the loaded level to reach its start screens.</summary>
    public bool LoadScene;

    public List<LevelConfigItem> levelList = new();
    public int count;

    private Routine? _run;
    private bool _subscribed;

    public static DebugAutoQA? _instance
    {
        get
        {
            var qa = RunState<DebugAutoQA>.Instance;
            return qa == null ? null : qa;
        }
        private set => RunState<DebugAutoQA>.Instance = value;
    }

    /// <summary>Whether the runner is playing the levels now.</summary>
    public static bool IsRunning => _instance is { IsDebug: true };

    public static DebugAutoQA? Setup()
    {
        if (_instance is { } existing)
            return existing;
        var template = Resources.LoadTemplate(TemplatePath);
        if (template is null)
            return null;
        var qa = template.Instantiate().GetComponent<DebugAutoQA>();
        return qa == null ? null : qa;
    }

    protected override void OnCreated()
    {
        if (_instance is { } other && other != this)
        {
            Destroy(Entity);
            return;
        }
        _instance = this;
        GlobalEvents.OnSubMenuShown += HandleSubMenuShown;
        _subscribed = true;
        if (m_bodyNode is not null)
            foreach (var button in m_bodyNode.GetComponentsInChildren<Button>(true))
            {
                string name = button.Entity.Name;
                button.OnClick.AddListener(() => OnBodyButton(name));
            }
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (_subscribed && Runtime.HasCurrent)
            GlobalEvents.OnSubMenuShown -= HandleSubMenuShown;
        _subscribed = false;
    }

    private void OnBodyButton(string name)
    {
        Log.Info(">>> Bind Button: " + name);
        switch (name)
        {
            case "Button_AutoRunning":
                StartRun();
                break;
            case "Button_JumpToLevel":
                JumpToLevel(m_levelInput is null ? string.Empty : m_levelInput.text);
                break;
            case "Button_Close":
                Close();
                break;
        }
    }

    public void Close()
    {
        SetActiveState(false);
        onClosed?.Invoke();
    }

    // ---- the run ----

    public void StartRun()
    {
        TutorialManager.FinishAllStep();
        ShowRunning(true);
        IsDebug = true;
        GlobalEvents.OnMenuClose.Invoke();
        levelList = Global.LevelConfig is { } config ? config.levels.Where(l => l.leveltype == LevelType.Normal).ToList() : new();
        count = 0;
        StopRoutine(_run);
        _run = StartRoutine(CR_Level());
        Log.Info("Start Auto Runner.....");
    }

    public void StopButton()
    {
        ShowRunning(false);
        IsDebug = false;
        LoadScene = false;
        StopAllRoutines();
        _run = null;
    }

    private void ShowRunning(bool running)
    {
        if (m_bodyNode is not null)
        {
            m_bodyNode.Alpha = running ? 0f : 1f;
            m_bodyNode.BlocksRaycasts = !running;
            m_bodyNode.Interactable = !running;
        }
        if (m_stop is not null && m_stop != null)
            m_stop.SetActive(running);
        if (m_bg is not null && m_bg != null)
            m_bg.SetActive(!running);
    }

    private IEnumerator CR_Level()
    {
        if (count >= levelList.Count)
        {
            // Past the last level the run is over: the panel comes back as it was before the run.
            Log.Info("Stop");
            StopButton();
            yield break;
        }
        var level = levelList[count];
        Log.Info("Current Level id: " + level.id);
        GlobalEvents.OnLoadLevelRequest.Invoke(level.id);
        LoadScene = true;
        while (LoadScene)
        {
            // An intro that waits for a tap would hold the run: the runner taps through it.
            if (LevelManager.instance is { m_GameState: GameState.LevelWaitBeforeStartSequence } waiting)
                waiting.m_SkipWaitBeforeStartSequence = true;
            yield return Wait.EndOfFrame;
        }
        count++;
        Log.Info("Continue");
        if (LevelManager.instance is { } manager)
            manager.StartedClimbingMountain();
        P_CollectionManager.CollectedAllMemeber();
        if (PickupAssetManager.Instance is { } pickups)
            pickups.GetAllPickupDebug();
        DebugMenu.SetAllPickupStateForLevel(level.id, true);
        yield return Wait.Seconds(LevelEndDelaySeconds);
        UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Finish);
        yield return Wait.Seconds(LeaveDelaySeconds);
        if (LevelManager.instance is { } leaving)
            leaving.ReturnToDefaultTimeScale();
        GlobalEvents.OnLevelExitFromCompletion.Invoke();
        yield return Wait.Seconds(NextLevelDelaySeconds);
        _run = StartRoutine(CR_Level());
    }

    private void HandleSubMenuShown(UIGroupSubMenu subMenu)
    {
        if (!LoadScene || (subMenu is not UIChooseGadgetsScreen && subMenu is not UIGameStart))
            return;
        Log.Info("Finish");
        LoadScene = false;
    }

    // ---- the jump ----

    /// <summary>Unlocks everything before a level and opens the map on it; an empty, wrongly sized or unknown id changes nothing.</summary>
    public bool JumpToLevel(string input)
    {
        string id = input.Trim();
        if (id.Length == 0)
        {
            Log.Info(">> Level Id is wrong number...");
            return false;
        }
        Log.Info("Unlock all levels before and Jump to the input level...");
        if (id.Length != LevelIdLength)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>  输入字符不对： :{0}</color> ", id));
            return false;
        }
        if (P_GameManager.Instance is not { } manager || !SetJumpLevel(id, manager.m_GameData, m_IsAll is not null && m_IsAll.IsOn))
            return false;
        manager.SaveAllDataRequest();
        Close();
        manager.DebugLoadStartSceneNoFade();
        return true;
    }

    /// <summary>
    /// Rewrites the progress for a jump: later levels reset, the level just below kept, every earlier one unlocked;
    /// earlier zones completed, the level's own zone playable, later zones reset. A level id that is not a number or not
    /// in the level table and the saved data changes nothing and answers false.
    /// </summary>
    public static bool SetJumpLevel(string levelID, GameData data, bool isAll)
    {
        if (!int.TryParse(levelID, NumberStyles.None, CultureInfo.InvariantCulture, out int target)
            || Global.LevelConfig?.GetLevelById(levelID) is not { } targetRow
            || data.GetLevelData(levelID) is null)
        {
            Log.Warning("No level " + levelID + " to jump to: nothing changed.");
            return false;
        }
        foreach (var row in Global.LevelConfig!.levels)
        {
            if (row.id == levelID || data.GetLevelData(row.id) is not { } level)
                continue;
            int id = ParseId(row.id);
            if (id > target)
                level.SetDefaultSaveData();
            else if (id == target - 1)
                continue;
            else
            {
                data.TestUnLockLevel(level, isAll);
                if (data.GetZoneData(row.zoneId) is { } zone)
                {
                    zone.m_ShowNews = true;
                    zone.m_ShowComplete = true;
                }
            }
        }
        int targetZone = ParseId(targetRow.zoneId);
        if (data.m_Zones is { } zones)
            foreach (var zone in zones.Values)
            {
                int zoneId = ParseId(zone.m_ZoneId);
                if (zone.m_ZoneId == targetRow.zoneId)
                {
                    zone.m_Status = ZoneStatus.Playable;
                    zone.m_ShowNews = zone.m_ShowComplete = true;
                }
                else if (zoneId < targetZone)
                {
                    zone.m_Status = ZoneStatus.Completed;
                    zone.m_ShowNews = zone.m_ShowComplete = true;
                }
                else
                    zone.SetDefaultSaveData();
            }
        data.VerifyStatus();
        return true;
    }

    private static int ParseId(string id) => int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    // ---- the wipe ----

    /// <summary>Deletes every preference and everything in the data folder, its subfolders with their contents included.</summary>
    public static void DeleteUserData()
    {
        Preferences.DeleteAll();
        Preferences.Save();
        string root = Path.GetFullPath(Application.PersistentDataPath);
        if (!Directory.Exists(root))
            return;
        foreach (var file in Directory.GetFiles(root))
            File.Delete(file);
        foreach (var folder in Directory.GetDirectories(root))
        {
            // Only what lies inside the data folder is removed; a link out of it is unlinked, never followed.
            var info = new DirectoryInfo(folder);
            if (info.LinkTarget is not null)
                info.Delete();
            else if (Path.GetFullPath(folder).StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                Directory.Delete(folder, true);
        }
    }
}
