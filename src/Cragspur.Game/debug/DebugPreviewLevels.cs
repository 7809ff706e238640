/*
 * Builds a panel with one button per entry of the preview configuration and loads the scene of the
 * pressed one. Setup returns the living panel or instantiates the template, whose OnCreated
 * registers it as the single instance and fills the list. Each button carries its entry's index,
 * which comes back through OnGotoLevel and starts a short delayed jump.
 */
namespace Cragspur.Game;

/// <summary>The testers' list of the level scenes named in the preview configuration; a press loads that scene.</summary>
public sealed class DebugPreviewLevels : UIGroup
{
    public const string TemplatePath = "Debug/Canvas_DebugPreviewLevels";
    public const float GotoDelaySeconds = 0.1f;

    public Button? m_closeButton;
    public CanvasGroup? m_bodyNode;
    public Template? m_buttonTemplate;
    public Transform? m_contenNode;
    public Action? onClosed;
    public LevelPreviewConfig? m_config;

    public static DebugPreviewLevels? _instance
    {
        get
        {
            var p = RunState<DebugPreviewLevels>.Instance;
            // Pattern tests such as "is { }" ignore an overloaded equality, so a value that merely
            // compares equal to null is turned into a real null here.
            return p == null ? null : p;
        }
        private set => RunState<DebugPreviewLevels>.Instance = value;
    }

    public static DebugPreviewLevels? Setup()
    {
        if (_instance is { } existing)
            return existing;
        var template = Resources.LoadTemplate(TemplatePath);
        if (template is null)
            return null;
        var panel = template.Instantiate().GetComponent<DebugPreviewLevels>();
        return panel == null ? null : panel;
    }

    protected override void OnCreated()
    {
        // A second panel destroys itself before it attaches listeners or builds a list, leaving
        // the registered one in place.
        if (_instance is { } other && other != this)
        {
            Destroy(Entity);
            return;
        }
        _instance = this;
        if (m_closeButton != null)
            m_closeButton.OnClick.AddListener(Close);
        // A configuration assigned beforehand wins over the global one.
        m_config ??= Global.LevelPreviewConfig;
        BuildList();
        base.OnCreated();
    }

    public void Close()
    {
        SetActiveState(false);
        onClosed?.Invoke();
    }

    private void BuildList()
    {
        if (m_config is null || m_buttonTemplate is null || m_contenNode is null)
            return;
        for (int i = 0; i < m_config.items.Count; i++)
        {
            var entity = m_buttonTemplate.Instantiate(m_contenNode.Entity);
            var go = entity.Add(new GotoLevelButton());
            go.m_index = i;
            go.onClick += OnGotoLevel;
            entity.Transform.LocalScale = Vector3.One;
            entity.Name = "Button_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The label is found by the button's own OnCreated, so its text can be set only after
            // the component has been added.
            if (go.m_label is not null)
                go.m_label.Value = m_config.items[i].name;
        }
    }

    private void OnGotoLevel(int index)
    {
        if (m_config is null || index < 0 || index >= m_config.items.Count)
            return;
        var item = m_config.items[index];
        Log.Info(">>>>> OnGotoLevel: " + item.name);
        GlobalEvents.OnMenuClose.Invoke();
        StartRoutine(CR_Goto(item));
    }

    private IEnumerator CR_Goto(LevelPreviewItem item)
    {
        yield return Wait.RealSeconds(GotoDelaySeconds);
        // No yield follows the close, so the remaining steps run in the same go even though the
        // panel is already inactive.
        Close();
        UIRoot.HideDebugMenu();
        UIRoot.LoadNewSceneByName(item.name, true);
    }
}
