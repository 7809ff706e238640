/*
 * Builds the helicopter, skin and collectable lists from the global configs when the screen
 * starts, then only shows and hides what was built. UpdatePanelInfo is the central refresh:
 * opening the screen, switching tabs, reactivating it and closing the collectable preview all lead
 * there, with tabState remembering the tab between calls. Ownership comes from IsEntryUnlocked,
 * which sorts the lists at build time. A press on an entry comes back through its OnActionClick to
 * the matching click handler, which deselects the other entries and refreshes the preview stage.
 */
namespace Cragspur.Game;

/// <summary>
/// The shop and collection screen: a helicopter tab that lists every helicopter with its price, to buy one or fly an
/// owned one, and a skin tab that lists the climber skins, owned ones first, to wear an owned one. Below them lie
/// the collectables found on the mountains. The lists are built once per instance, on its first frame.
/// </summary>
public sealed partial class UICollectionScreen : UIGroupSubMenu
{
    public const string DefaultHelicopterId = "1000";
    public const float ItemWidth = 750f;
    public const float ItemHeight = 344f;
    /// <summary>
    /// Height of the filler holder each scroll list gets, also added to the content height in
    /// SizeContent.
    /// </summary>
    public const float LastItemHeight = 200f;
    public const float PadScale = 1.3f;
    /// <summary>
    /// Width divided by height above which the area counts as a tablet: 1536 by 2048 gives 0.75 and
    /// does, 1080 by 1920 gives about 0.56 and doesn't.
    /// </summary>
    public const float PadAspect = 0.7f;
    public const string ExitedShopEvent = "ExitedShop";

    public UIGroup? contentPanel;
    public UIGroup? helicopterPanel;
    public UIGroup? collectPanel;
    public Template? m_HelicopterEntryTemplate;
    public Template? m_HumanEntryTemplate;
    public Template? m_CollectionItemTemplate;
    public Transform? helicopterScrollAnchor;
    public Transform? humanScrollAnchor;

    /// <summary>Parent of the collectables' buttons.</summary>
    public Transform? collectionScrollAnchor;

    /// <summary>The preview of a collectable, opened from its button.</summary>
    public UICollectionSharePanel? m_SharePanel;

    /// <summary>The stage above the lists.</summary>
    public UIShopPreview? m_Preview;

    public Color tabButtonUnSelectColor = Color.White;
    public Color tabButtonSelectColor = Color.White;
    public Color tabButtonIconUnSelectColor = Color.White;
    public Color tabButtonIconSelectColor = Color.White;
    public Image? helicopterTabButtonBg;
    public Image? helicopterTabButtonIcon;
    public Image? humanTabButtonBg;
    public Image? humanTabButtonIcon;

    /// <summary>
    /// The tab to restore when the screen is shown again or the collectable preview closes.
    /// InitSubMenu and OpenTab set it.
    /// </summary>
    public CollectionTabPanelState tabState = CollectionTabPanelState.Human;

    public List<HelicopterConfigItem> helicopterList = new();
    public List<PlayerSkinConfigItem> humanList = new();
    public readonly List<UIHelicopterEntry> helicopterListItem = new();
    public readonly List<UIHumanEntry> humanListItem = new();
    public readonly List<UICollectionItem> collectionListItem = new();
    public List<Entity> m_Contents = new();

    /// <summary>
    /// False until OnStarted has built the lists; SetActiveState skips its tab refresh until then.
    /// </summary>
    private bool m_listsBuilt;

    /// <summary>
    /// The order matters: the builders read the lists that InitData fills, and m_listsBuilt is set
    /// before base.OnStarted so that a later SetActiveState(true) refreshes the tab. The entries
    /// are hidden after building, to be shown by UpdatePanelInfo.
    /// </summary>
    protected override void OnStarted()
    {
        InitData();
        if (m_SharePanel is not null && m_SharePanel != null)
            m_SharePanel.OnClosed += OnSharePanelClosed;
        if (contentPanel is not null && contentPanel != null)
            contentPanel.SetActiveState(true);
        CreateHumanList();
        CreateHelicopterList();
        CreateCollectionList();
        m_listsBuilt = true;
        if (IsPad())
            foreach (var content in m_Contents)
                if (content != null)
                    content.Transform.LocalScale = new Vector3(PadScale);
        HideAllEntries();
        base.OnStarted();
    }

    /// <summary>
    /// A missing config gives an empty list, which the builders treat as nothing to build.
    /// </summary>
    private void InitData()
    {
        helicopterList = Global.HelicopterConfig?.helicopters ?? new List<HelicopterConfigItem>();
        humanList = Global.PlayerSkinConfig?.skins ?? new List<PlayerSkinConfigItem>();
    }

    /// <summary>A tablet-shaped game area.</summary>
    private static bool IsPad() => Screen.Height > 0 && (float)Screen.Width / Screen.Height > PadAspect;

    /// <summary>
    /// Makes a fixed-size slot hung from the top centre of its parent. Anchor and pivot are both at
    /// the top, so y = 0 touches the parent's top edge and lower slots need negative values: index
    /// 2 lies at -344 * 2 = -688.
    /// </summary>
    private static Entity Holder(string name, Transform? parent, float height, float y)
    {
        var holder = new Entity(name, parent is null ? null : parent.Entity);
        var rt = holder.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(ItemWidth, height);
        holder.Transform.LocalScale = Vector3.One;
        rt.AnchoredPosition = new Vector2(0f, y);
        return holder;
    }

    private static void SizeContent(Transform? anchor, int slots)
    {
        if (anchor is null || anchor.Entity.GetComponent<RectTransform>() is not { } rt)
            return;
        // Only the height changes. Five slots give 5 * 344 + 200 = 1920.
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, slots * ItemHeight + LastItemHeight);
    }

    /// <summary>
    /// Lists owned skins before locked ones, each group in config order. With no skins or no
    /// template it returns early, adding no filler and leaving the content size alone.
    /// </summary>
    private void CreateHumanList()
    {
        if (humanList.Count == 0 || m_HumanEntryTemplate is null)
            return;
        var owned = new List<PlayerSkinConfigItem>();
        var locked = new List<PlayerSkinConfigItem>();
        foreach (var skin in humanList)
        {
            // Kept on the item itself, so the second loop can hand it to the entry without another
            // lookup.
            skin.know = IsEntryUnlocked(CollectionTabPanelState.Human, skin.id);
            (skin.know ? owned : locked).Add(skin);
        }
        var order = owned.Concat(locked).ToList();
        for (int i = 0; i < order.Count; i++)
        {
            var skin = order[i];
            var holder = Holder("humanScrollItem", humanScrollAnchor, ItemHeight, -ItemHeight * i);
            var entry = m_HumanEntryTemplate.Instantiate(holder).GetComponent<UIHumanEntry>();
            // The holder stays in place, so the skins after it keep their positions.
            if (entry == null)
                continue;
            entry.Initialise(skin.id, skin.nameKey, skin.descKey, skin.know, skin.SpriteIcon);
            entry.OnActionClick += HumanListItemClick;
            humanListItem.Add(entry);
        }
        Holder("humanLast", humanScrollAnchor, LastItemHeight, 0f);
        SizeContent(humanScrollAnchor, order.Count);
    }

    /// <summary>The helicopters in the order the list shows them: owned first, top-flagged ones right after the first.</summary>
    public static List<HelicopterConfigItem> HelicopterDisplayOrder(List<HelicopterConfigItem> table)
    {
        var owned = new List<HelicopterConfigItem>();
        var locked = new List<HelicopterConfigItem>();
        // The default helicopter leads the list without an ownership test; the loop below skips it
        // so that it isn't listed twice.
        var first = table.Find(h => h.id == DefaultHelicopterId);
        if (first is not null)
            owned.Add(first);
        foreach (var heli in table)
        {
            if (heli == first)
                continue;
            (IsEntryUnlocked(CollectionTabPanelState.Helicopter, heli.id) ? owned : locked).Add(heli);
        }
        var order = new List<HelicopterConfigItem>();
        foreach (var heli in owned.Concat(locked))
        {
            // Inserting at index 1 puts flagged helicopters ahead of owned ones and reverses them
            // among themselves. From D, A, B, C with B and C flagged, the order grows as D; D, A;
            // D, B, A; D, C, B, A. The count test lets a flagged helicopter that comes first
            // simply take the first place.
            if (heli.isOnTop && order.Count > 0)
                order.Insert(1, heli);
            else
                order.Add(heli);
        }
        return order;
    }

    private void CreateHelicopterList()
    {
        if (helicopterList.Count == 0 || m_HelicopterEntryTemplate is null)
            return;
        var order = HelicopterDisplayOrder(helicopterList);
        int slots = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var heli = order[i];
            // A VIP helicopter is listed only once it is owned.
            if (heli.isVip && !IsEntryUnlocked(CollectionTabPanelState.Helicopter, heli.id))
                continue;
            var holder = Holder("helicopterScrollItem", helicopterScrollAnchor, ItemHeight, -ItemHeight * i);
            var entry = m_HelicopterEntryTemplate.Instantiate(holder).GetComponent<UIHelicopterEntry>();
            // Follows the index, as the holder's offset does, rather than counting entries. With
            // five helicopters of which the last is hidden, slots ends at 4 and the content height
            // is 4 * 344 + 200 = 1576.
            slots = i + 1;
            if (entry == null)
                continue;
            entry.Initialise(heli);
            entry.OnActionClick += HelicopterListItemClick;
            helicopterListItem.Add(entry);
        }
        // The list always ends in its filler, and hidden helicopters at its end leave no empty room.
        Holder("helicopterLast", helicopterScrollAnchor, LastItemHeight, 0f);
        SizeContent(helicopterScrollAnchor, slots);
    }

    private void CreateCollectionList()
    {
        var rows = Global.CollectionConfig?.collections;
        // The anchor is required here because buttons are created directly under it, without the
        // holders and content sizing of the other two lists.
        if (rows is null || m_CollectionItemTemplate is null || collectionScrollAnchor is null)
            return;
        foreach (var row in rows)
        {
            var item = m_CollectionItemTemplate.Instantiate(collectionScrollAnchor.Entity).GetComponent<UICollectionItem>();
            if (item == null)
                continue;
            item.InitItem(row, OnScrollItemClick);
            collectionListItem.Add(item);
        }
    }

    /// <summary>
    /// A null parameter opens the helicopters; anything else must be a boxed
    /// CollectionTabPanelState or the cast throws. If the lists aren't built yet, the refresh finds
    /// no entries, but tabState keeps the choice.
    /// </summary>
    public override void InitSubMenu(object? param)
    {
        var tab = param is null ? CollectionTabPanelState.Helicopter : (CollectionTabPanelState)param;
        // Only the helicopter and skin tabs are built; any other opens on the helicopters.
        if (tab != CollectionTabPanelState.Human)
            tab = CollectionTabPanelState.Helicopter;
        tabState = tab;
        UpdatePanelInfo(tab);
    }

    private static void Tint(Image? image, Color color)
    {
        if (image is not null && image != null)
            image.Color = color;
    }

    private static void ShowButton(Image? background, bool show)
    {
        if (background is null || background == null)
            return;
        // Switches the whole button around the background, or just the background when no button
        // encloses it.
        var button = background.GetComponentInParent<Button>(true);
        (button != null ? button.Entity : background.Entity).SetActive(show);
    }

    /// <summary>
    /// Can be repeated without harm: both tabs are first tinted as unselected, then the chosen one
    /// is tinted, and panels and entries already in the wanted state are left alone. Tab buttons
    /// appear only when the tutorial has unlocked their feature.
    /// </summary>
    public void UpdatePanelInfo(CollectionTabPanelState tab)
    {
        ShowButton(helicopterTabButtonBg, TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ShopHelicopter, false));
        ShowButton(humanTabButtonBg, TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ShopCharacter, false));
        Tint(helicopterTabButtonBg, tabButtonUnSelectColor);
        Tint(humanTabButtonBg, tabButtonUnSelectColor);
        Tint(helicopterTabButtonIcon, tabButtonIconUnSelectColor);
        Tint(humanTabButtonIcon, tabButtonIconUnSelectColor);
        bool heli = tab == CollectionTabPanelState.Helicopter;
        bool human = tab == CollectionTabPanelState.Human;
        SetPanel(helicopterPanel, heli);
        // The collectables panel belongs to the skin tab, so it follows human rather than a tab of
        // its own.
        SetPanel(collectPanel, human);
        foreach (var entry in helicopterListItem)
            if (entry != null)
            {
                ShowEntry(entry, heli);
                entry.SetIconActive(true);
            }
        foreach (var entry in humanListItem)
            if (entry != null)
            {
                ShowEntry(entry, human);
                entry.SetIconActive(false);
            }
        if (m_Preview is not null && m_Preview != null)
            m_Preview.Show(tab);
        if (heli)
        {
            Tint(helicopterTabButtonBg, tabButtonSelectColor);
            Tint(helicopterTabButtonIcon, tabButtonIconSelectColor);
        }
        else if (human)
        {
            Tint(humanTabButtonBg, tabButtonSelectColor);
            Tint(humanTabButtonIcon, tabButtonIconSelectColor);
        }
    }

    private static void SetPanel(UIGroup? panel, bool on)
    {
        if (panel is not null && panel != null && panel.m_GroupActive != on)
            panel.SetActiveState(on);
    }

    /// <summary>
    /// Entries scale in but vanish at once. The state test keeps a refresh of the same tab from
    /// replaying the scaling.
    /// </summary>
    private static void ShowEntry(UIGroup entry, bool on)
    {
        if (entry.m_GroupActive == on)
            return;
        if (on)
            entry.SetActiveStateWithScale(true);
        else
            entry.SetActiveState(false);
    }

    /// <summary>
    /// Hides the entries of both tabs without looking at their state, so the next UpdatePanelInfo
    /// scales the right ones in again.
    /// </summary>
    private void HideAllEntries()
    {
        foreach (var entry in helicopterListItem)
            if (entry != null)
                entry.SetActiveState(false);
        foreach (var entry in humanListItem)
            if (entry != null)
                entry.SetActiveState(false);
    }

    /// <summary>
    /// Expects the helicopter or skin tab. Another value isn't mapped to the helicopters as in
    /// InitSubMenu; it would leave both panels hidden.
    /// </summary>
    public void OpenTab(CollectionTabPanelState tab)
    {
        tabState = tab;
        UpdatePanelInfo(tab);
    }

    public void TabButtonHelicopter() => OpenTab(CollectionTabPanelState.Helicopter);

    public void TabButtonHuman() => OpenTab(CollectionTabPanelState.Human);

    public void ButtonMap()
    {
        SetActiveState(false);
        HideAllEntries();
    }

    public void ButtonBaseHome()
    {
        SetActiveState(false);
        HideAllEntries();
    }

    /// <summary>A collectable's button: its preview opens over the lists.</summary>
    public void OnScrollItemClick(string id)
    {
        // The entries make room for the preview while tabState stays as it is, which lets
        // OnSharePanelClosed bring the same tab back.
        HideAllEntries();
        if (m_SharePanel is not null && m_SharePanel != null)
            m_SharePanel.ShowSharePanel(id);
    }

    /// <summary>The preview has closed: the lists of the tab come back.</summary>
    public void OnSharePanelClosed() => UpdatePanelInfo(tabState);

    public void ClosePanel()
    {
        if (UIRoot.Instance is { } root)
            root.IsShowShopPanel = false;
        ButtonClose();
    }

    public override void SetActiveState(bool switchOn)
    {
        // Read before the base call, which may change it. The exit event goes out only when a
        // visible screen is hidden, so hiding it twice reports once.
        bool wasShown = m_GroupActive;
        base.SetActiveState(switchOn);
        if (switchOn)
        {
            if (m_listsBuilt)
                UpdatePanelInfo(tabState);
            return;
        }
        HideAllEntries();
        if (!wasShown)
            return;
        // Nothing is sent without an analytics manager. Missing game data reports 0 credits, and a
        // missing economy manager or peak name reports "NoZone".
        P_AnalyticsManager.instance?.MiscEvent(ExitedShopEvent, new Dictionary<string, object>
        {
            ["NumCredits"] = GameDataOwner.CurrentGameData?.m_NumCredits ?? 0,
            ["PeakAttemptedToUnlock"] = "EnteredShopManually",
            ["PeakAttemptedToUnlockCost"] = 0,
            ["NextCheapestPeak"] = P_EconomyManager.instance?.MainMenuGetNextCheapestPeakName() ?? "NoZone",
        });
    }

    /// <summary>
    /// The pressed entry is left alone and the others are deselected. Neither the map nor the
    /// preview is given the id, so the new choice must already be recorded when the entry raises
    /// OnActionClick.
    /// </summary>
    public void HelicopterListItemClick(string id)
    {
        foreach (var entry in helicopterListItem)
            if (entry != null && entry.m_Id != id)
                entry.UnChoose();
        var map = MapZoneManager.instance;
        if (map != null)
            map.ChangeHelicopterSkin();
        if (m_Preview is not null && m_Preview != null)
            m_Preview.Show(CollectionTabPanelState.Helicopter);
    }

    /// <summary>
    /// Unlike the helicopter handler, this passes the id on, so the preview shows the skin that was
    /// pressed.
    /// </summary>
    public void HumanListItemClick(string id)
    {
        foreach (var entry in humanListItem)
            if (entry != null && entry.id != id)
                entry.UnChoose();
        if (m_Preview is not null && m_Preview != null)
            m_Preview.Show(CollectionTabPanelState.Human, id);
    }
}
