namespace Cragspur.Game;

/// <summary>
/// A tutorial step, created by the tutorial manager by class name ("Tutorial" plus its row's name) under its
/// container. The manager initialises it with its row, runs it when it is available, and hears of its end through
/// <see cref="Finish"/>. A step points at UI markers with the guide overlay, shows dialogues by its row's ids, and
/// sends each analytics id once.
/// </summary>
public abstract class TutorialBase : Component
{
    public const string ClickMaskName = "ClickMask";
    public const string MissingMarkerLog = "Find TutotirlaObiect Error：";
    public const string MainPlayMarker = "main_play";

    public TutorialConfigItem? m_config;
    public bool m_isRunning;
    public Guide? guide;
    public Image? ClickMask;
    public Button? m_bt;
    public Action? m_action;

    public TutorialConfigItem? Config => m_config;

    public string Id => m_config?.id ?? string.Empty;

    /// <summary>Takes the row; a step whose work is already done finishes here and goes.</summary>
    public virtual void Init(TutorialConfigItem config)
    {
        m_config = config;
        if (CheckAutoFinish())
        {
            Finish();
            return;
        }
        guide = TutorialManager.Instance is { } manager ? manager.TutorialGuide : null;
        var mask = guide == null ? null : guide!.Entity.FindChild(ClickMaskName);
        var image = mask?.GetComponent<Image>();
        ClickMask = image == null ? null : image;
    }

    public virtual bool IsFinished() => TutorialManager.Instance != null && m_config is not null && TutorialManager.IsStepFinished(m_config.id);

    /// <summary>Whether the step may begin now: its place (its own level, or the menus) and its previous step.</summary>
    public virtual bool IsAvailable()
    {
        if (TutorialManager.Instance == null || m_config is not { } row || IsFinished())
            return false;
        bool menuRow = IsMenuId(row.levelId);
        if (LevelManager.instance != null)
        {
            if (LevelManager.CurrentLevelId != row.levelId)
                return false;
        }
        else if (!menuRow)
        {
            return false;
        }
        return IsMenuId(row.preTutorial) || TutorialManager.IsStepFinished(row.preTutorial);
    }

    private static bool IsMenuId(string? id) => string.IsNullOrEmpty(id) || id == "0";

    public virtual bool IsRunning() => m_isRunning;

    /// <summary>Starts the step; false when it runs already or may not begin.</summary>
    public virtual bool Run()
    {
        if (m_isRunning || !IsAvailable())
            return false;
        m_isRunning = true;
        return true;
    }

    /// <summary>Ends the step: recorded as finished, a new selection runs, and the step's component goes.</summary>
    public virtual void Finish()
    {
        m_isRunning = false;
        UnhookButton();
        if (TutorialManager.Instance != null && m_config is not null)
            TutorialManager.FinishTutorial(m_config.id);
        Destroy(this);
    }

    public virtual bool CheckAutoFinish() => false;

    /// <summary>Blocks every touch until <see cref="CloseClickMask"/>.</summary>
    public virtual void OpenClickMask()
    {
        if (ClickMask is { } mask && mask != null)
            mask.RaycastTarget = true;
    }

    public virtual void CloseClickMask()
    {
        if (ClickMask is { } mask && mask != null)
            mask.RaycastTarget = false;
    }

    /// <summary>
    /// Points at a marker: its button's first click runs <paramref name="action"/> (once), and with
    /// <paramref name="tap"/> the guide cuts its hole round the marker's image with the hand.
    /// </summary>
    public void SetGuideTarget(string name, Action? action, bool tap)
    {
        var marker = TutorialManager.GetTutorialObject(name);
        if (marker == null)
        {
            Log.Info(MissingMarkerLog + name);
            return;
        }
        if (action is not null && marker!.GetButton() is { } button)
        {
            UnhookButton();
            m_bt = button;
            m_action = action;
            button.OnClick.AddListener(action);
            button.OnClick.AddListener(RemoveListener);
        }
        if (tap && marker!.GetImage() is { } image && guide != null)
            guide!.SetGuideTarget(image, true);
    }

    public void RemoveListener()
    {
        if (m_bt is { } button && button != null)
        {
            button.OnClick.RemoveListener(RemoveListener);
            if (m_action is not null)
                button.OnClick.RemoveListener(m_action);
        }
        m_bt = null;
        m_action = null;
    }

    // A hook left on a button must never reach a step that has gone.
    private void UnhookButton()
    {
        if (m_bt is not null)
            RemoveListener();
    }

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        UnhookButton();
        // A step taken away while it runs (all steps finished at once) leaves no guide or block behind.
        if (m_isRunning)
        {
            m_isRunning = false;
            CloseClickMask();
            if (guide != null)
                guide!.Close();
        }
    }

    public void CloseDialog() => P_DialogManager.CloseDialog();

    /// <summary>Sends a tutorial analytics id, once per installation.</summary>
    public void AnalyticsTutorialData(string id)
    {
        if (TutorialManager.Instance is not { } manager || manager.HasAnalyticsData(id))
            return;
        P_AnalyticsManager.TutorialFinished(id);
        manager.SaveAnalyticsData(id);
    }

    /// <summary>Opens the map's selected zone when its Play marker is not there yet, and waits for it.</summary>
    public void CheckMainPanel()
    {
        if (TutorialManager.GetTutorialObject(MainPlayMarker) == null)
            StartRoutine(OpenZone());
    }

    private IEnumerator OpenZone()
    {
        if (MapZoneManager.instance is { } zones && !string.IsNullOrEmpty(zones.m_currentSelectedZone))
            zones.OpenZone(zones.m_currentSelectedZone, null);
        while (TutorialManager.GetTutorialObject(MainPlayMarker) == null)
            yield return null;
    }

    /// <summary>The row's dialogue id at a position, or 0 (logged) when the row lists too few.</summary>
    protected int DialogAt(int index)
    {
        var dialogs = m_config?.dialogs;
        if (dialogs is null || index >= dialogs.Length || !int.TryParse(dialogs[index], out int id))
        {
            Log.Warning($"Tutorial {Id} has no dialogue at {index}");
            return 0;
        }
        return id;
    }
}
