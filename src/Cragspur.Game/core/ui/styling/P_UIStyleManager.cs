namespace Cragspur.Game;

/// <summary>
/// The table of UI colours: one colour for each pair of a style type and a sub-type. The first entry of a pair is the
/// one used; an entry marked not visible, or a pair without an entry, gives white.
/// </summary>
public sealed class P_UIStyleManager : Component
{
    /// <summary>One colour slot of the table.</summary>
    public sealed class ColorConfig
    {
        public StyleType type;
        public StyleSubType subType;
        public Color color = Color.White;
        public bool visible = true;
    }

    // The run's manager: a static of the run, so that a test's runtime never sees another's.
    private static P_UIStyleManager? _instance
    {
        get => RunState<P_UIStyleManager>.Instance;
        set => RunState<P_UIStyleManager>.Instance = value;
    }

    /// <summary>The colour slots in table order.</summary>
    public List<ColorConfig> m_ColorConfigs = new();

    /// <summary>The style manager; the first one among the loaded objects when none is stored.</summary>
    public static P_UIStyleManager? instance
    {
        get
        {
            if (_instance == null)
            {
                var found = Entity.FindObjectOfType<P_UIStyleManager>();
                _instance = found == null ? null : found;
            }
            return _instance == null ? null : _instance;
        }
    }

    protected override void OnCreated()
    {
        if (_instance == null)
        {
            _instance = this;
            return;
        }
        if (_instance != this)
            EngineObject.Destroy(Entity);
    }

    public Color GetConfigColor(StyleType type, StyleSubType subType)
    {
        foreach (var config in m_ColorConfigs)
        {
            if (config.type != type || config.subType != subType)
                continue;
            return config.visible ? config.color : Color.White;
        }
        return Color.White;
    }
}
