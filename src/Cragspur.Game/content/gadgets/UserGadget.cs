namespace Cragspur.Game;

/// <summary>One gadget of the player's inventory at run time: its kind and configuration.</summary>
public sealed class UserGadget
{
    public GadgetType m_type;
    public GadgetConfigItem? m_config;

    public UserGadget(GadgetType type, GadgetConfigItem? config)
    {
        m_type = type;
        m_config = config;
    }

    public GadgetType Type => m_type;

    /// <summary>The configuration's icon picture; none without configuration.</summary>
    public Sprite? Icon => m_config is { iconPath.Length: > 0 } config ? Resources.Load<Sprite>(config.iconPath) : null;
}
