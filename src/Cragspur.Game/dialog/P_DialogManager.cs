namespace Cragspur.Game;

/// <summary>
/// Shows the in-level story lines on the one shared dialogue panel, by dialogue id, and owns the first-time hints
/// (the first tap, the rock, the mountain cat, lava, the first endless climb and collapsing snow), each shown once
/// per player: a hint counts as seen when its dialogue group is in the progress's finished list.
/// </summary>
public sealed class P_DialogManager : Component
{
    public const string PanelPath = "UICommon/UIDialogPanel";
    public const float HintHeight = -477.75f;
    public const float HintFade = 0.5f;
    public const string RockLevelId = "100104";
    public const string CatLevelId = "100304";
    public const float RockHintDistance = 15f;
    public static readonly Vector3 RockOrigin = new(-50f, -230f, 0f);

    public int m_FirstCollapsingSnowID;
    public int m_FirstRockID;
    public int m_FirstCatID;
    public int m_FirstLavaID;
    public int m_FirstEndlessID;
    public int m_FirstTapDialogID;
    public UIDialogPanel? m_uiDialogPanel;
    public bool m_isFirst;
    public bool m_RunningCollapsingPanelTutorial;
    public bool m_AlreadyShownCollapsingPanelTutorial;
    public bool m_hasShowCat;
    public bool m_hasShowLava;
    public bool m_hasShowRock;
    public bool m_hasShowEndless;
    public bool m_AlreadyShowTapDialog;
    public bool m_AlreadyShownRockDialog;
    public Transform? m_player;
    public Vector3 m_origin;

    /// <summary>Raised each time a row is shown.</summary>
    public static GameEvent OnTriggerDialog = new();

    /// <summary>Raised each time a dialogue group is recorded as finished.</summary>
    public static GameEvent OnDialogFinished = new();

    /// <summary>Offered to listeners; nothing raises it.</summary>
    public static GameEvent OnShowDialogFirst = new();

    private bool _registered;
    private readonly List<Routine> _snowRoutines = new();

    public static P_DialogManager? Instance
    {
        get
        {
            var m = RunState<P_DialogManager>.Instance;
            return m == null ? null : m;
        }
    }

    /// <summary>Whether a line that holds the start screen back is on view.</summary>
    public bool IsFirstDialog => m_isFirst;

    /// <summary>Whether the shown line holds the start screen back; false without the manager.</summary>
    public static bool IsFirstDialogShowing => Instance is { } m && m.m_isFirst;

    protected override void OnCreated()
    {
        if (Instance != null)
            return;
        RunState<P_DialogManager>.Instance = this;
        _registered = true;
        m_isFirst = false;
        P_GameManager.OnGameDataInitialised += HandleGameDataInitialised;
        LevelManager.OnStartSequenceFinished += HandleStartSequenceFinished;
        GlobalEvents.OnSubMenuShown += HandleSubMenuShown;
        GlobalEvents.OnActionEvent += HandleActionEvent;
        GlobalEvents.OnStartedClimbingMountain += HandleStartedClimbing;
        GlobalEvents.OnGrappleConnectedToSomething += HandleGrappleConnected;
        GlobalEvents.OnGrappleDisconnectedFromPanelCollapsing += HandleGrappleLostOnSnow;
        if (GameDataOwner.Current is { m_GameDataInitialised: true })
            HandleGameDataInitialised();
    }

    protected override void OnDestroyed()
    {
        if (!_registered)
            return;
        P_GameManager.OnGameDataInitialised -= HandleGameDataInitialised;
        LevelManager.OnStartSequenceFinished -= HandleStartSequenceFinished;
        GlobalEvents.OnSubMenuShown -= HandleSubMenuShown;
        GlobalEvents.OnActionEvent -= HandleActionEvent;
        GlobalEvents.OnStartedClimbingMountain -= HandleStartedClimbing;
        GlobalEvents.OnGrappleConnectedToSomething -= HandleGrappleConnected;
        GlobalEvents.OnGrappleDisconnectedFromPanelCollapsing -= HandleGrappleLostOnSnow;
        if (RunState<P_DialogManager>.Instance == this)
            RunState<P_DialogManager>.Instance = null;
    }

    // ---- static operations ----

    /// <summary>Shows the row of <paramref name="id"/> with a fade of <paramref name="time"/> seconds at height <paramref name="y"/>.</summary>
    public static void UpdateDialogPanel(int id, float time, float y)
    {
        if (Instance is not { } m)
            return;
        if (m.m_uiDialogPanel == null)
            m.FetchPanel();
        var row = GetDialogData(id);
        if (row is null)
            return;
        Log.Info($"<color=orange>--- UpdateDialogPanel: {id}</color>");
        if (m.m_uiDialogPanel is { } panel && panel != null)
            panel.UpdateDialog(row, time, y);
        OnTriggerDialog.Invoke();
    }

    /// <summary>
    /// Records a finished dialogue group and asks for a save: a hint seen in the middle of a climb must stay seen
    /// when the game is closed before the climb ends.
    /// </summary>
    public static void SaveDialogData(int groupid)
    {
        if (Instance is not { } m)
            return;
        if (GameDataOwner.CurrentGameData is { } game)
        {
            game.m_DialogData ??= new List<int>();
            if (!game.m_DialogData.Contains(groupid))
            {
                game.m_DialogData.Add(groupid);
                P_GameManager.SaveGameData();
            }
        }
        OnDialogFinished.Invoke();
        m.m_isFirst = false;
    }

    public static DialogConfigItem? GetDialogData(int id)
    {
        var rows = Global.DialogConfig?.dialogs;
        if (rows is null)
            return null;
        foreach (var row in rows)
            if (int.TryParse(row.m_id, out int rowId) && rowId == id)
                return row;
        return null;
    }

    public static void CloseDialog()
    {
        if (Instance is { m_uiDialogPanel: { } panel } && panel != null)
            panel.ClosePanel();
    }

    public static bool DialogPanelIsShow() =>
        Instance is { m_uiDialogPanel: { } panel } && panel != null && panel.Entity.ActiveSelf;

    /// <summary>The first-tap hint, shown once; the first level's step asks for it when its start sequence ends.</summary>
    public void ShowTapDialog(float time, float y)
    {
        if (m_AlreadyShowTapDialog)
            return;
        m_AlreadyShowTapDialog = true;
        UpdateDialogPanel(m_FirstTapDialogID, time, y);
    }

    // ---- events ----

    private void FetchPanel()
    {
        var node = UIRoot.Instance is { } root ? root.Transform.Find(PanelPath) : null;
        var panel = node?.Entity.GetComponent<UIDialogPanel>();
        m_uiDialogPanel = panel == null ? null : panel;
        if (m_uiDialogPanel is null)
            Log.Error(string.Empty);
    }

    private void HandleGameDataInitialised()
    {
        if (GameDataOwner.CurrentGameData is { } game && game.m_DialogData is null)
            game.m_DialogData = new List<int>();
        if (Global.DialogConfig is null)
            Log.Error("<color=red> --- NO DIALOG CONFIG DATA ---</color>");
        ReloadShownFlags();
    }

    private void ReloadShownFlags()
    {
        var seen = GameDataOwner.CurrentGameData?.m_DialogData;
        bool Seen(int id) => seen is not null && seen.Contains(id);
        m_AlreadyShownCollapsingPanelTutorial = Seen(m_FirstCollapsingSnowID);
        m_hasShowCat = Seen(m_FirstCatID);
        m_hasShowLava = Seen(m_FirstLavaID);
        m_hasShowRock = Seen(m_FirstRockID);
        m_hasShowEndless = Seen(m_FirstEndlessID);
        m_AlreadyShowTapDialog = Seen(m_FirstTapDialogID);
    }

    private void HandleSubMenuShown(UIGroupSubMenu menu)
    {
        FetchPanel();
        ReloadShownFlags();
        CloseDialog();
    }

    private void HandleStartSequenceFinished()
    {
        if (m_hasShowEndless)
            return;
        if (Util.GetCurrentLevelConfigItem() is { leveltype: LevelType.Endless, isEvent: false })
        {
            m_hasShowEndless = true;
            UpdateDialogPanel(m_FirstEndlessID, HintFade, HintHeight);
        }
    }

    private void HandleActionEvent(ActionType action, float value)
    {
        if (action != ActionType.SurviveInLavaPatch || m_hasShowLava || !HeroGotOffLavaAlive())
            return;
        m_hasShowLava = true;
        UpdateDialogPanel(m_FirstLavaID, HintFade, HintHeight);
    }

    /// <summary>
    /// The lava time is also counted while the hero still stands in the heat, and he may burn a moment later: the
    /// hint praises only a hero who is off the patch and alive.
    /// </summary>
    private static bool HeroGotOffLavaAlive()
    {
        var level = LevelManager.instance;
        var player = level != null ? level.m_Player : null;
        return player != null && player.m_Alive && player.m_currentLavaPatch is null;
    }

    private void HandleStartedClimbing()
    {
        if (m_hasShowCat)
            return;
        string? level = Util.GetCurrentSceneId();
        if (level == RockLevelId)
        {
            if (m_hasShowRock)
                return;
            m_origin = RockOrigin;
            var player = Entity.FindWithTag(GameTags.Player);
            if (player is not null && player != null)
            {
                m_player = player.Transform;
                m_AlreadyShownRockDialog = true;
            }
        }
        if (level == CatLevelId && !m_hasShowCat)
        {
            m_hasShowCat = true;
            UpdateDialogPanel(m_FirstCatID, HintFade, HintHeight);
        }
    }

    protected override void OnFrame()
    {
        if (!m_AlreadyShownRockDialog || m_player is null || m_player.Entity == null)
            return;
        if (Vector3.Distance(m_player.Position, m_origin) < RockHintDistance)
        {
            m_AlreadyShownRockDialog = false;
            m_hasShowRock = true;
            UpdateDialogPanel(m_FirstRockID, HintFade, HintHeight);
        }
    }

    private void HandleGrappleLostOnSnow()
    {
        if (m_AlreadyShownCollapsingPanelTutorial)
            return;
        _snowRoutines.Add(StartRoutine(ShowTutorialForCollapsingPanel()));
    }

    private void HandleGrappleConnected()
    {
        if (m_AlreadyShownCollapsingPanelTutorial || !m_RunningCollapsingPanelTutorial)
            return;
        foreach (var routine in _snowRoutines)
            StopRoutine(routine);
        _snowRoutines.Clear();
    }

    private IEnumerator ShowTutorialForCollapsingPanel()
    {
        if (LevelManager.instance == null)
            yield break;
        m_RunningCollapsingPanelTutorial = true;
        yield return Wait.Seconds(LiveOpsManager.TutorialFallingInfoTime);
        if (LevelManager.instance is { m_GameState: GameState.Normal })
        {
            UpdateDialogPanel(m_FirstCollapsingSnowID, HintFade, HintHeight);
            m_RunningCollapsingPanelTutorial = false;
            m_AlreadyShownCollapsingPanelTutorial = true;
        }
    }
}
