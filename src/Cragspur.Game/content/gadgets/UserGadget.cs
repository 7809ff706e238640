namespace Cragspur.Game;

/// <summary>
/// A saved gadget as the running game sees it: the saved item with its table row, plus free extra uses (granted
/// after a death or by an advert) that are spent first and never saved.
/// </summary>
public sealed class UserGadget
{
    public readonly GadgetType m_type;
    public GadgetConfigItem? m_config;

    /// <summary>Raised with the gadget id whenever the equip state is set, also to the value it already had.</summary>
    public Action<string, bool>? onEuipChanged;

    private int m_extraCount;
    private readonly GadgetItemData? m_data;

    public UserGadget(GadgetItemData? data)
    {
        m_data = data;
        m_type = data?.type ?? GadgetType.Unknown;
        m_config = data is null ? null : Global.GetGadgetConfig(data.id);
    }

    public GadgetType Type => m_type;

    public GadgetItemData? Data => m_data;

    public string Id => m_data?.id ?? GadgetData.TypeToId(m_type);

    public int ExtraCount
    {
        get => m_extraCount;
        set => m_extraCount = value;
    }

    public int Count
    {
        get => m_data?.count ?? 0;
        set
        {
            if (m_data is null)
                return;
            m_data.count = value;
            GlobalEvents.OnGadgetCountChanged.Invoke(m_type, value);
        }
    }

    public int TotalCount => Count + m_extraCount;

    public string Name => m_config?.name ?? string.Empty;

    public Sprite? Icon => m_config?.Icon;

    public int SlotID
    {
        get => m_data?.slotId ?? GadgetData.NoSlot;
        set
        {
            if (m_data is not null)
                m_data.slotId = value;
        }
    }

    public bool IsSelected => m_data is not null && m_data.slotId >= 0;

    public bool Equiped
    {
        get => m_data is { euqiped: true };
        set
        {
            if (m_data is null)
                return;
            m_data.euqiped = value;
            onEuipChanged?.Invoke(m_data.id, value);
        }
    }

    public bool IsEmpty => TotalCount <= 0;

    public bool CanBeEquiped => IsSelected && TotalCount > 0;

    /// <summary>Spends uses, the free ones first; false when there were not enough.</summary>
    public bool Consume(int count)
    {
        if (m_extraCount >= count)
        {
            m_extraCount -= count;
            return true;
        }
        count -= m_extraCount;
        m_extraCount = 0;
        if (m_data is null)
            return count <= 0;
        if (m_data.count < count)
            return false;
        m_data.count -= count;
        GlobalEvents.OnGadgetCountChanged.Invoke(m_type, m_data.count);
        return true;
    }

    public void CleanExtraCount() => m_extraCount = 0;

    /// <summary>Out of its slot and off, without telling anyone.</summary>
    public void Unequiped()
    {
        if (m_data is null)
            return;
        m_data.slotId = GadgetData.NoSlot;
        m_data.euqiped = false;
    }

    public bool Unlocked(bool value)
    {
        if (m_data is null)
            return false;
        m_data.unlocked = value;
        return true;
    }

    public void SendEventCountChange() => GlobalEvents.OnGadgetCountChanged.Invoke(m_type, m_data?.count ?? 0);
}
