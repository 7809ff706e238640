namespace Cragspur.Game;

/// <summary>
/// One gadget's card on the choice screen: its icon and count, the marks for recommended, equipped and free, and a
/// grey mask with a lock over a card that cannot be chosen on this level. The mask takes the taps meant for the card.
/// </summary>
public sealed class UIGadgetItem : UIGroup
{
    /// <summary>Where the free-use sound of a refused tap starts, past its attack.</summary>
    public const int RefusedSoundOffsetMs = 300;

    public const float EquipSoundVolume = 2f;

    public Entity? m_ImageRecommended;
    public Entity? m_UIGroupSelect;
    public Entity? m_UIGroupCount;
    public Entity? m_ImageSelectBorder;
    public Image? m_ImageDisableMask;
    public Entity? m_ImageLock;
    public Text? m_TextCount;
    public Image? m_ImageIcon;
    public Entity? m_IconFree;

    /// <summary>The gadget's name under its icon.</summary>
    public LocalizedText? m_TextName;

    /// <summary>The tint of a disabled card's icon.</summary>
    public Color m_GrayMaterial = new(0.45f, 0.47f, 0.55f, 1f);

    /// <summary>The card's face, which carries the tutorial marker.</summary>
    public Transform? m_Background;

    public UserGadget? m_userData;

    public UserGadget? UserData => m_userData;

    /// <summary>Whether the card is greyed out; a disabled card takes no pick.</summary>
    public bool IsDisabled { get; private set; }

    protected override void OnActivated() => RefreshDisplay(true);

    public void Init(UserGadget userData)
    {
        m_userData = userData;
        if (m_ImageIcon != null)
            m_ImageIcon.Sprite = userData.Icon;
        if (m_TextName != null && userData.m_config is { } row)
            m_TextName.Term = row.nameKey;
        Show(m_ImageDisableMask == null ? null : m_ImageDisableMask.Entity, false);
        Show(m_ImageRecommended, false);
        Show(m_IconFree, false);
        if (userData.ExtraCount > 0)
            userData.Equiped = true;
        if (P_GameManager.m_RunningInEditorTestMode)
            userData.Count = 1;
        RefreshDisplay(true);
    }

    public void RefreshDisplay(bool full)
    {
        var g = m_userData;
        if (g is null)
            return;
        if (full)
        {
            if (m_TextCount != null)
                m_TextCount.Value = g.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Show(m_UIGroupCount, g.Count > 0);
        }
        Show(m_IconFree, g.ExtraCount > 0);
        Show(m_ImageSelectBorder, g.ExtraCount > 0 || g.Equiped);
        Show(m_UIGroupSelect, g.Equiped);
    }

    public void SetDisable(bool value)
    {
        if (P_GameManager.m_RunningInEditorTestMode)
            value = false;
        IsDisabled = value;
        Show(m_ImageDisableMask == null ? null : m_ImageDisableMask.Entity, value);
        Show(m_ImageLock, value);
        if (m_ImageIcon != null)
            m_ImageIcon.Color = value ? m_GrayMaterial : Color.White;
    }

    public void SetRecommended(bool value) => Show(m_ImageRecommended, value);

    /// <summary>While a free gadget may be picked the counts give way to the pick.</summary>
    public void SetFreeCountActive(bool select) => Show(m_UIGroupCount, !select);

    public void ButtonSelect()
    {
        var g = m_userData;
        var manager = P_GadgetManager.Instance;
        if (g is null || manager == null)
            return;
        if (manager.ReadyToGetFreeGadget)
        {
            if (!g.Equiped)
            {
                P_GadgetManager.SetPushedGadget(g.Type);
                g.Equiped = true;
                manager.ReadyToGetFreeGadget = false;
                P_GadgetManager.GotFreeGadgetByAD();
                RefreshDisplay(false);
            }
            else
            {
                UIRoot.ShowSubMenu<UIMessageBox>(new UIMessageBox.MessageParam
                {
                    type = UIMessageBox.MessageType.Message,
                    message = ScriptLocalization.Get("FreeGadget_Got"),
                    button1 = ScriptLocalization.Get(UIMessageBox.OkTerm),
                });
            }
            return;
        }
        if (g.TotalCount > 0)
        {
            g.Equiped = g.ExtraCount > 0 || !g.Equiped;
            RefreshDisplay(false);
            SoundManager.Instance.PlayEvent(SFXLib.FX.ActivateGadget, Transform, EquipSoundVolume);
            return;
        }
        var refused = SoundManager.Instance.PlayEvent(SFXLib.FX.MissionFailed, Transform, 1f);
        if (refused.IsValid)
            refused.SetTimelinePosition(RefusedSoundOffsetMs);
    }

    /// <summary>The count aid of a test run in a level scene.</summary>
    public void ButtonAdd()
    {
        if (!P_GameManager.m_RunningInEditorTestMode || m_userData is null)
            return;
        m_userData.Count += 1;
        RefreshDisplay(true);
    }

    public void ButtonInfo()
    {
        if (P_GameManager.m_RunningInEditorTestMode || m_userData is null)
            return;
        P_AnalyticsManager.GadgetInfo(m_userData.Type);
        UIRoot.ShowSubMenu<UIGadgetSharePanel>(m_userData.m_config?.id ?? m_userData.Id);
    }

    /// <summary>A developer's free use; nothing in a full release.</summary>
    public void ButtonDebugAdd()
    {
        var manager = P_GameManager.Instance;
        if (manager == null || manager.m_FullReleaseBuild || m_userData is null)
            return;
        m_userData.Count += 1;
        manager.SaveAllDataRequest();
        RefreshDisplay(true);
    }

    private static void Show(Entity? entity, bool show)
    {
        if (entity != null)
            entity.SetActive(show);
    }
}
