/*
 * Fills and empties the list from which an equip slot's gadget is chosen. Open has
 * SetupAllListItem fetch the gadgets allowed for the slot and take a row for each from the cache,
 * creating rows when the cache runs out. Close moves the rows back to the cache and tells the
 * holder through onClose. Taps on a row come back to OnSelectGadget, which passes a permitted type
 * to onSelected and leaves equipping and closing to the holder. Init has to run once before use,
 * as it connects the close button.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// A list for choosing the gadget of one of the two equip slots: every gadget but the one in the other slot, each a
/// row reused from a cache, with the gadgets of no use on this level greyed and refused. Whoever holds the list opens
/// and closes it and applies the choice it reports.
/// </summary>
public sealed class UIGadgetEquipListView : Component
{
    public Template? m_itemTemplate;
    public Transform? m_contentNode;
    public Transform? m_cacheNode;
    public Button? m_closeButton;
    public Entity? m_backgroundL;
    public Entity? m_backgroundR;
    public Entity? m_header;
    public float m_headerOffset = 50f;
    public float m_listOnffset = 50f;
    /// <summary>
    /// Rows on show now; a row is either here or in m_cachedItems, and SaveAllListItem moves them
    /// across.
    /// </summary>
    public readonly List<UIGadgetListViewItem> m_items = new();
    public readonly List<UIGadgetListViewItem> m_cachedItems = new();
    public Action? onClose;
    public Action<GadgetType>? onSelected;

    /// <summary>How many rows the list has made in all; a reopened list makes none.</summary>
    public int CreatedRowCount { get; private set; }

    /// <summary>
    /// Call once: each call adds another listener, and a second one would make a single tap run
    /// Close, and so onClose, twice.
    /// </summary>
    public void Init()
    {
        if (m_closeButton != null)
            m_closeButton.OnClick.AddListener(Close);
        Show(m_backgroundL, false);
        Show(m_backgroundR, false);
        Show(m_header, false);
    }

    public void Open(int slotId)
    {
        OnUIOpend(slotId);
        Entity.SetActive(true);
    }

    public void Close()
    {
        // The rows are put away and the holder is told while the list is still active; it is
        // hidden last.
        OnUIClosed();
        Entity.SetActive(false);
    }

    public void OnClickClose() => Close();

    public void OnUIOpend(int slotId)
    {
        Show(m_header, true);
        Show(m_backgroundL, slotId == 0);
        Show(m_backgroundR, slotId != 0);
        SetupAllListItem(slotId);
    }

    public void OnUIClosed()
    {
        SaveAllListItem();
        onClose?.Invoke();
    }

    public void SetupAllListItem(int slotId)
    {
        // Rows still on show go back to the cache first, so opening for another slot without
        // closing leaves no duplicates.
        SaveAllListItem();
        // The gadget left out is the one in the opposite slot: slot 0 leaves out slot 1's, any
        // other value slot 0's.
        var gadgets = P_GadgetManager.GetGadgetsExcept(slotId == 0 ? 1 : 0);
        if (gadgets is null)
            return;
        foreach (var g in gadgets)
        {
            var item = GetListItem(g);
            if (item is null)
            {
                Log.Error("----> Create Item Error !!!!!");
                continue;
            }
            m_items.Add(item);
        }
    }

    public UIGadgetListViewItem? CreateListItem()
    {
        if (m_itemTemplate is null)
            return null;
        var parent = m_contentNode ?? Transform;
        var item = m_itemTemplate.Instantiate(parent.Entity).GetComponent<UIGadgetListViewItem>();
        // Counts successful creations. If the first opening needs five rows this reaches 5, and it
        // rises again only when a later opening needs more than the cache holds.
        if (item != null)
            CreatedRowCount++;
        return item;
    }

    public UIGadgetListViewItem? GetListItem(UserGadget data)
    {
        UIGadgetListViewItem? item = null;
        if (m_cachedItems.Count > 0)
        {
            // Taken from the front, so rows return in the order they were put away.
            item = m_cachedItems[0];
            m_cachedItems.RemoveAt(0);
        }
        item ??= CreateListItem();
        if (item is null)
            return null;
        item.Init(data);
        if (m_contentNode is not null)
            item.SetParent(m_contentNode);
        item.Entity.Name = "Gadget_" + data.Name;
        // Assigned rather than added, so a reused row reports a tap once however often it has been
        // through the cache.
        item.onSelected = OnSelectGadget;
        item.onAddCount = OnAddGadgetCount;
        // This only colours the row. Its button still responds, which is why OnSelectGadget
        // repeats the check.
        if (!P_GadgetManager.CheckLimitGadget(data.Type))
            item.ChangeBackgroundColor();
        return item;
    }

    /// <summary>
    /// Does not take the row out of m_items; SaveAllListItem clears that list after its loop, since
    /// removing rows during the loop would break the enumeration.
    /// </summary>
    public void SaveListItem(UIGadgetListViewItem item)
    {
        m_cachedItems.Add(item);
        if (m_cacheNode is not null)
            item.SetParent(m_cacheNode);
    }

    public void SaveAllListItem()
    {
        if (m_items.Count == 0)
            return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>----- SaveAllListItem:{0} -----</color>", m_items.Count));
        foreach (var item in m_items)
            SaveListItem(item);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>----- m_cachedItems:{0} -----</color>", m_cachedItems.Count));
        m_items.Clear();
    }

    public void OnSelectGadget(GadgetType type)
    {
        if (!P_GadgetManager.CheckLimitGadget(type))
        {
            Log.Info("Can't Select");
            return;
        }
        onSelected?.Invoke(type);
    }

    public void OnAddGadgetCount(GadgetType type)
    {
        var manager = P_GameManager.Instance;
        // The add button has an effect only in a build that is not a full release; with no game
        // manager it does nothing.
        if (manager == null || manager.m_FullReleaseBuild)
            return;
        P_GadgetManager.AddGadgetCount(type, 1);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#00FF00>==== Add Gadget Count: {0}=====</color>", type));
    }

    private static void Show(Entity? entity, bool show)
    {
        if (entity != null)
            entity.SetActive(show);
    }
}
