/*
 * Shows one gadget of the equip list and forwards taps on its buttons to whoever set onSelected
 * and onAddCount. The list reuses rows, so Init may be called many times with different gadgets,
 * and UpdateView redraws everything from m_data. Between redraws the row follows a global count
 * event, subscribed on its first frame and released when it is destroyed, so a row waiting in the
 * cache goes on listening.
 */
namespace Cragspur.Game;

/// <summary>One row of the equip list: the gadget's icon, name and count, a select button and an add button.</summary>
public sealed class UIGadgetListViewItem : Component
{
    public static readonly Color GreyedColor = new(0.35f, 0.35f, 0.35f, 1f);

    public Button? m_selectButton;
    public Button? m_addButton;

    /// <summary>The row's outline; the image on its object is the row's colour.</summary>
    public Entity? m_selectOutline;

    public Text? m_textCount;
    public Text? m_textName;
    public Image? m_iconImage;
    public Action<GadgetType>? onSelected;
    public Action<GadgetType>? onAddCount;
    public UserGadget? m_data;
    public bool m_selectedFlag = true;
    /// <summary>
    /// Records that the subscription was made, so OnFrame adds it once and OnDestroyed removes it
    /// only if it exists.
    /// </summary>
    private bool _listening;

    protected override void OnCreated()
    {
        // Listeners are connected at creation and not in Init, so reusing the row does not add
        // them again.
        if (m_selectButton != null)
            m_selectButton.OnClick.AddListener(OnClickSelectButton);
        if (m_addButton != null)
            m_addButton.OnClick.AddListener(OnClickAddButton);
    }

    protected override void OnActivated() => UpdateView();

    protected override void OnFrame()
    {
        if (_listening)
            return;
        _listening = true;
        m_selectedFlag = false;
        GlobalEvents.OnGadgetCountChanged += OnCountChange;
    }

    protected override void OnDestroyed()
    {
        // The event outlives the row; without this it would keep the destroyed row referenced and
        // go on calling it.
        if (_listening)
            GlobalEvents.OnGadgetCountChanged -= OnCountChange;
    }

    public void Init(UserGadget data)
    {
        m_data = data;
        UpdateView();
    }

    public void UpdateView()
    {
        var g = m_data;
        if (g is null)
            return;
        // A gadget with a non-empty name key shows the translated text, any other its plain Name.
        if (m_textName != null)
            m_textName.Value = g.m_config is { nameKey.Length: > 0 } row ? ScriptLocalization.Get(row.nameKey) : g.Name;
        SetCount(g.Count);
        if (m_iconImage != null)
        {
            m_iconImage.Sprite = g.Icon;
            // Without a sprite the image is switched off, so no blank picture is drawn.
            m_iconImage.Enabled = m_iconImage.Sprite is not null;
        }
        if (m_selectOutline != null)
            m_selectOutline.SetActive(g.IsSelected);
        // The gadget already selected cannot be selected again, so its button is off while the
        // outline is on.
        if (m_selectButton != null)
            m_selectButton.Interactable = !g.IsSelected;
        if (m_addButton != null)
            m_addButton.Entity.SetActive(g.IsEmpty);
    }

    public void OnCountChange(GadgetType type, int count)
    {
        // The event reaches each listening row, so the type is compared first. The number shown
        // comes from the gadget's own record, not from the event's count.
        if (m_data is { } g && g.Type == type)
            SetCount(g.Count);
    }

    public void SetParent(Transform p)
    {
        Transform.SetParent(p, false);
        // Scale and position are reset so that nothing carries over from the previous parent as
        // the row moves between cache and content.
        Transform.LocalScale = Vector3.One;
        if (GetComponent<RectTransform>() is { } rt)
            rt.AnchoredPosition = Vector2.Zero;
    }

    public void ChangeBackgroundColor()
    {
        var image = GetComponent<Image>();
        if (image != null)
            image.Color = GreyedColor;
    }

    public void OnClickSelectButton()
    {
        if (m_data is { } g)
            onSelected?.Invoke(g.Type);
    }

    public void OnClickAddButton()
    {
        if (m_data is { } g)
            onAddCount?.Invoke(g.Type);
    }

    private void SetCount(int count)
    {
        if (m_textCount != null)
            m_textCount.Value = "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
