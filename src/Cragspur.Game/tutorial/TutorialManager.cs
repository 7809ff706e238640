/*
 * Drives the tutorial from one list of finished row ids and one table of live steps. Setup
 * publishes the manager and calls Init, which hooks the map and level events and loads the saved
 * progress once the game data is ready. Those events, a finished step and the consent routine all
 * lead to SelectTutorials, which walks the rows, makes the missing steps and runs those that are
 * available. A step that ends comes back through FinishTutorial, which saves it and selects again,
 * so the next step can begin at once. The static members work on the current Instance and have a
 * fixed answer when there is none.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Leads a new player through the first levels and features: it keeps the finished steps in the preferences,
/// creates and runs the steps of the tutorial table where they may begin, answers the feature gate, keeps the
/// registry of UI markers, holds the steps back until the privacy consent is recorded, and sends each tutorial
/// analytics id once. A feature no row lists is unlocked, so an empty table unlocks everything.
/// </summary>
public sealed class TutorialManager : Component
{
    public const string K_TUTORIAL_SAVE_DATA = "tutorial_save_data";
    public const string K_TUTORIAL_ANALYTICS = "tutorial_analytics";
    public const string K_POLICYPRIVACY = "PolicyPrivacy";
    public const string DefaultVersion = "0.0.1";
    public const string ContainerName = "Tutorials";
    private const string ChineseSimplified = "Chinese (Simplified)";

    public string K_TUTORIAL_VERSION = DefaultVersion;
    public Component? m_gameManager;
    public List<string> m_finishedSteps = new();
    public List<int> m_tutotialAnalyticsList = new();
    /// <summary>
    /// Live steps by row id. An entry goes when its step finishes or is disposed of, and
    /// SelectTutorials replaces one whose step is destroyed or about to be.
    /// </summary>
    public readonly Dictionary<string, TutorialBase> m_tutorials = new();
    /// <summary>
    /// Set when the saved third field is a non-zero number or the saved version differs from the
    /// current one; written back as 1 or 0.
    /// </summary>
    public bool m_skiped;
    public Entity? m_container;
    public Dictionary<string, TutorialObject>? m_TutorialObjects;
    public Button? m_MapButton;
    public Guide? m_guide;

    /// <summary>
    /// Keeps the null results too, so a row name without a usable class is looked up by reflection
    /// only once.
    /// </summary>
    private static readonly Dictionary<string, Type?> StepTypes = new();

    public static TutorialManager? Instance => RunState<TutorialManager>.Instance is { } m && m != null ? m : null;

    public static void Setup(Component gameManager)
    {
        var manager = gameManager.Entity.AddComponent<TutorialManager>();
        // Must come before Init: loading a save of another version calls FinishAllStep, which
        // works through Instance and would do nothing without it.
        RunState<TutorialManager>.Instance = manager;
        manager.Init(gameManager);
    }

    public void Init(Component gameManager)
    {
        // Set before any load, because LoadData compares it with the version in the save. An empty
        // game version falls back to the default.
        K_TUTORIAL_VERSION = P_GameManager.Instance is { m_TutorialVersion.Length: > 0 } game ? game.m_TutorialVersion : DefaultVersion;
        m_gameManager = gameManager;
        LevelManager.OnLevelLoaded += SelectTutorials;
        GlobalEvents.OnLevelSelect += OnLevelSelect;
        GlobalEvents.OnMainMenuReady += SelectTutorials;
        GlobalEvents.OnEnteringMainMenu += OnEnteringMainMenu;
        // Without the game data the load waits for the event, whose handler unhooks itself so that
        // the load is done once.
        if (GameDataOwner.Current is { m_GameDataInitialised: true })
            LoadData(string.Empty, string.Empty);
        else
            P_GameManager.OnGameDataInitialised += OnGameDataInitialised;
        m_container = new Entity(ContainerName, Entity);
    }

    protected override void OnDestroyed()
    {
        LevelManager.OnLevelLoaded -= SelectTutorials;
        GlobalEvents.OnLevelSelect -= OnLevelSelect;
        GlobalEvents.OnMainMenuReady -= SelectTutorials;
        GlobalEvents.OnEnteringMainMenu -= OnEnteringMainMenu;
        // May already be unhooked, or never hooked at all; removing an absent handler from an
        // event does nothing.
        P_GameManager.OnGameDataInitialised -= OnGameDataInitialised;
    }

    private void OnGameDataInitialised()
    {
        P_GameManager.OnGameDataInitialised -= OnGameDataInitialised;
        LoadData(string.Empty, string.Empty);
    }

    private void OnLevelSelect(string levelId) => SelectTutorials();

    private void OnEnteringMainMenu()
    {
        if (Instance == this)
            StartRoutine(CR_ShowPolicyPrivacy());
    }

    private static List<TutorialConfigItem> Rows => Global.TutorialConfig?.tutorials ?? [];

    // ---- static operations ----

    public static bool IsFeatureUnlock(TutorialUnlockFeature feature, bool unlockedOnRunning)
    {
        var row = Global.TutorialConfig?.FindTutorialByFeature(feature);
        if (row is null)
            return true;
        var m = Instance;
        if (m is null)
            return false;
        if (m.m_finishedSteps.Contains(row.id))
            return true;
        if (!unlockedOnRunning)
            return false;
        return GetRunningTutorials().Exists(step => step.Id == row.id);
    }

    public static bool IsAllCompleted
    {
        get
        {
            if (DebugMenu.GetDebugSwitch(DebugKey.FinishTutorial) || P_GameManager.m_RunningInEditorTestMode)
                return true;
            var m = Instance;
            // Compares counts, not ids: with 12 rows, 11 finished ids give false and 12 give true.
            // OnTutorialStepEnd therefore refuses an id that is already in the list. An empty
            // table counts as completed, since 0 >= 0.
            return m is null || m.m_finishedSteps.Count >= Rows.Count;
        }
    }

    public static bool IsStepFinished(string id) => Instance?.m_finishedSteps.Contains(id) ?? false;

    public static void FinishTutorial(string id)
    {
        var m = Instance;
        if (m is null)
            return;
        m.OnTutorialStepEnd(id);
        // The finished id is recorded first, so this pass skips its row and can start a step that
        // was waiting for it.
        m.SelectTutorials();
    }

    public static void FinishAllStep()
    {
        var m = Instance;
        if (m is null)
            return;
        foreach (var row in Rows.ToArray())
        {
            m.OnTutorialStepEnd(row.id);
            m.Dispose(row.id);
        }
    }

    public static List<TutorialBase> GetRunningTutorials()
    {
        // A new list on each call, so a caller can finish or dispose of steps while walking it
        // without disturbing m_tutorials.
        var running = new List<TutorialBase>();
        if (Instance is { } m)
        {
            foreach (var step in m.m_tutorials.Values)
            {
                if (step != null && step.IsRunning())
                    running.Add(step);
            }
        }
        return running;
    }

    /// <summary>Whether a gadget lesson runs: a running step lists a gadget's feature or teaches a gadget.</summary>
    public static bool IsGuideGadgetLevel => GetRunningTutorials().Exists(step =>
        (step is TutorialGadget lesson && IsGadget((int)lesson.TargetType))
        || step.m_config?.features?.Any(f => IsGadget((int)f)) == true);

    /// <summary>
    /// Takes feature values as well as gadget values, so it relies on both enums using the same
    /// numbers for gadgets, and on the gadgets lying between Radar and Coolant without a break.
    /// </summary>
    private static bool IsGadget(int value) => value is >= (int)GadgetType.Radar and <= (int)GadgetType.Coolant;

    /// <summary>
    /// While this is true SelectTutorials starts nothing.
    /// </summary>
    public static bool IsShowPolic() => Terms.CurrentLanguageName != ChineseSimplified && GetPolicyPrivacy() != 1;

    public static int GetPolicyPrivacy() => Preferences.GetInt(K_POLICYPRIVACY, 0);

    /// <summary>Progress from outside (the cloud copy); its selection waits until the game data is initialised.</summary>
    public static void UpdateFromOuterSource(string data)
    {
        var m = Instance;
        if (string.IsNullOrEmpty(data) || m is null)
            return;
        m.LoadData(data, null);
        // The incoming progress may count a step as finished that is live here; its component is
        // destroyed so that it does not go on teaching. Dispose leaves m_finishedSteps alone, so
        // the list can be walked meanwhile.
        foreach (var id in m.m_finishedSteps)
            m.Dispose(id);
        if (GameDataOwner.Current is { m_GameDataInitialised: true })
            m.SelectTutorials();
        m.SaveData();
    }

    public static void RegistObject(string index, TutorialObject? tutorialObject, bool useNewest)
    {
        var m = Instance;
        if (m is null || tutorialObject is null || tutorialObject == null)
            return;
        m.m_TutorialObjects ??= new Dictionary<string, TutorialObject>();
        // The newcomer takes the id when it is free, when its holder has been destroyed, or when
        // useNewest is set; otherwise the first marker stays and the newcomer is only logged.
        if (!m.m_TutorialObjects.TryGetValue(index, out var known) || known == null || useNewest)
        {
            m.m_TutorialObjects[index] = tutorialObject;
            return;
        }
        Log.Info($"Tutorial object {index} ({tutorialObject}) is exsited");
    }

    /// <summary>
    /// A destroyed marker reads as null, so routines that poll for an id go on waiting until a
    /// rebuilt screen registers a live one.
    /// </summary>
    public static TutorialObject? GetTutorialObject(string index) =>
        Instance?.m_TutorialObjects is { } objects && objects.TryGetValue(index, out var marker) && marker != null ? marker : null;

    // ---- instance operations ----

    public void LoadData(string? raw, string? analytics)
    {
        // An empty raw means the local save, and the analytics argument is then replaced as well.
        if (string.IsNullOrEmpty(raw))
        {
            raw = Preferences.GetString(K_TUTORIAL_SAVE_DATA, string.Empty);
            analytics = Preferences.GetString(K_TUTORIAL_ANALYTICS, string.Empty);
        }
        if (string.IsNullOrEmpty(raw))
        {
            m_finishedSteps = new List<string>();
        }
        else
        {
            // The fields are version, finished ids and skipped flag. With version 0.0.1,
            // "0.0.1:a_b:0" gives the steps a and b, not skipped.
            var fields = raw.Split(':');
            m_skiped = fields.Length >= 3 && int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int skipped) && skipped != 0;
            List<string>? list = null;
            // An empty second field is handled apart because splitting an empty string gives one
            // empty entry, which would count as a finished step.
            if (fields[0].Length > 0 && fields[0] == K_TUTORIAL_VERSION)
                list = fields.Length > 1 && fields[1].Length > 0 ? fields[1].Split('_').ToList() : new List<string>();
            else if (fields[0].Length > 0)
                m_skiped = true;
            // A save of another version does not restart the tutorial: each current row is marked
            // finished. With version 0.0.1, "0.0.0:a:0" sets m_skiped, drops a and records the ids
            // of the table, which are saved with the flag 1.
            if (list is null)
            {
                m_finishedSteps = new List<string>();
                Log.Warning("<color=red>Tutorial Version Error</color>");
                FinishAllStep();
            }
            else
            {
                m_finishedSteps = list;
            }
        }
        // An entry that is not a number becomes 0 and the result is sorted, so "3_x_1" is read as
        // 0, 1, 3.
        m_tutotialAnalyticsList = string.IsNullOrEmpty(analytics)
            ? new List<int>()
            : analytics.Split('_').Select(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0).Order().ToList();
    }

    /// <summary>
    /// This is the save format that LoadData splits, so the two must change together, and a row id
    /// must contain neither ':' nor '_'.
    /// </summary>
    public override string ToString() => K_TUTORIAL_VERSION + ":" + string.Join("_", m_finishedSteps) + ":" + (m_skiped ? "1" : "0");

    public void SaveData()
    {
        Preferences.SetString(K_TUTORIAL_SAVE_DATA, ToString());
        Preferences.Save();
    }

    public void SelectTutorials()
    {
        // A manager that has been replaced, a missing consent, a completed tutorial or a container
        // not yet made ends the pass; the next event tries again.
        if (Instance != this || IsShowPolic() || IsAllCompleted || m_container == null)
            return;
        foreach (var row in Rows.ToArray())
        {
            if (m_finishedSteps.Contains(row.id))
                continue;
            if (!m_tutorials.TryGetValue(row.id, out var step) || step == null || step.IsPendingDestroy)
            {
                if (StepType(row.name) is not { } type)
                    continue;
                step = StepOfClass(type);
                if (step == null)
                    step = m_container.Add((TutorialBase)Activator.CreateInstance(type)!);
                // Stored before Init, so that if Init finishes the step at once, OnTutorialStepEnd
                // finds the entry and removes it.
                m_tutorials[row.id] = step!;
                step.Init(row);
            }
            // Passes come from many events, so a step already running is left alone rather than
            // run a second time.
            if (step != null && step.IsAvailable() && !step.IsRunning())
                step.Run();
        }
    }

    // A step is found by its own class: a lesson derived from another (the thruster pack's from the radar's) is not
    // the other's step. A step that finished earlier in this frame is still there until the frame ends, and is gone.
    private TutorialBase? StepOfClass(Type type)
    {
        foreach (var step in m_container!.GetComponents<TutorialBase>())
            if (step != null && !step.IsPendingDestroy && step.GetType() == type)
                return step;
        return null;
    }

    private static Type? StepType(string name)
    {
        lock (StepTypes)
        {
            if (!StepTypes.TryGetValue(name, out var type))
            {
                // The row name "FirstLevel" leads to the class TutorialFirstLevel in this
                // namespace. The test below turns away classes that are not steps: "Manager" would
                // find this very class and end as null.
                type = typeof(TutorialManager).Assembly.GetType(typeof(TutorialManager).Namespace + ".Tutorial" + name);
                if (type is not null && (!type.IsSubclassOf(typeof(TutorialBase)) || type.IsAbstract))
                    type = null;
                StepTypes[name] = type;
            }
            return type;
        }
    }

    private void OnTutorialStepEnd(string id)
    {
        if (m_finishedSteps.Contains(id))
            return;
        m_finishedSteps.Add(id);
        m_tutorials.Remove(id);
        // Saved at each step, so closing the game straight afterwards does not bring the lesson
        // back.
        SaveData();
        // Asked after the id is added, so the finish of the last open row is the one that
        // completes the count and raises the event.
        if (IsAllCompleted)
            GlobalEvents.OnAllTutorialFinished.Invoke();
    }

    public bool HasAnalyticsData(string id)
    {
        if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            Log.Info("data:: " + id);
            return false;
        }
        return m_tutotialAnalyticsList.Contains(n);
    }

    /// <summary>
    /// Adds the id without looking for it, so a caller that wants it once asks HasAnalyticsData
    /// first. An id that is not a number is not recorded, and HasAnalyticsData answers false for
    /// it.
    /// </summary>
    public void SaveAnalyticsData(string id)
    {
        if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            return;
        m_tutotialAnalyticsList.Add(n);
        string text = string.Join("_", m_tutotialAnalyticsList.Select(v => v.ToString(CultureInfo.InvariantCulture)));
        if (text.Length == 0)
            return;
        Preferences.SetString(K_TUTORIAL_ANALYTICS, text);
        Preferences.Save();
    }

    public void Dispose(string id)
    {
        // The finished list is not touched, so an unfinished step disposed of here is made anew by
        // the next SelectTutorials.
        if (!m_tutorials.Remove(id, out var step))
            return;
        if (step != null)
            EngineObject.Destroy(step);
    }

    /// <summary>The shared guide overlay, made under the common menus on first use.</summary>
    public Guide? TutorialGuide
    {
        get
        {
            // Also true once the cached overlay has been destroyed, so it is fetched again. A
            // destroyed object is returned as a real null, because callers test with "is { }",
            // which looks at the reference alone.
            if (m_guide == null)
            {
                var found = UIRoot.GetCommonUI<Guide>(Guide.ObjectName, Guide.TemplatePath);
                m_guide = found == null ? null : found;
            }
            return m_guide == null ? null : m_guide;
        }
    }

    /// <summary>Points the hand at the map button once it is registered and shown.</summary>
    public void SetMapGuide() => StartRoutine(CR_SetMapGuide());

    private IEnumerator CR_SetMapGuide()
    {
        const string marker = "Main_Map";
        while (GetTutorialObject(marker) == null)
            yield return Wait.EndOfFrame;
        var found = GetTutorialObject(marker)!;
        // Only the registration is waited for: a marker that is registered but hidden ends the
        // routine with no hand shown.
        if (!found.Entity.ActiveInHierarchy)
            yield break;
        m_MapButton = found.GetButton();
        if (m_MapButton is not null)
            m_MapButton.OnClick.AddListener(OnMapButtonClick);
        if (found.GetImage() is { } image && TutorialGuide is { } guide)
            guide.SetTapOnly(image);
    }

    private void OnMapButtonClick()
    {
        if (TutorialGuide is { } guide)
            guide.Close();
    }

    /// <summary>Records the consent (no page is shown), waits until it reads back, then selects the steps.</summary>
    private IEnumerator CR_ShowPolicyPrivacy()
    {
        // The same condition as IsShowPolic; with the excepted language nothing is written.
        if (Terms.CurrentLanguageName != ChineseSimplified && GetPolicyPrivacy() != 1)
        {
            Preferences.SetInt(K_POLICYPRIVACY, 1);
            while (GetPolicyPrivacy() != 1)
                yield return null;
        }
        yield return Wait.EndOfFrame;
        // Earlier passes returned at once while the consent was missing, so the selection has to
        // be asked for again here.
        SelectTutorials();
    }
}
