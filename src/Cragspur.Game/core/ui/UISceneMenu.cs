namespace Cragspur.Game;

/// <summary>
/// The screen manager at the root of a scene's UI. It finds a requested screen among its children or creates it from
/// a template, and keeps two stacks: full screens, where a new one hides the one before and closing it shows that one
/// again, and pop-ups, which lie on top and close all together.
/// </summary>
public sealed class UISceneMenu : Component
{
    public const string LiveEventTemplateFolder = "UI/Event/";

    /// <summary>Parent of the screens; the menu's own transform unless set.</summary>
    public Transform? m_subMenuContainer;

    /// <summary>Screens created on demand.</summary>
    public UITemplate[] m_subMenuTemplates = [];

    /// <summary>Other parts created on demand by <see cref="CreateInstance{T}"/>.</summary>
    public UITemplate[] m_templates = [];

    public bool m_useStack = true;

    private bool m_hasAnyMenu;
    private UIGroupSubMenu? m_lastSubMenu;
    private readonly List<UIGroupSubMenu> m_SubMenuStack = new();
    private readonly List<UIGroupSubMenu> m_PopupStack = new();

    /// <summary>Whether a screen is showing; it stays true for one frame after the last screen closed.</summary>
    public bool HasAnyMenu => m_hasAnyMenu;

    /// <summary>The full screens stacked, oldest first.</summary>
    public IReadOnlyList<UIGroupSubMenu> SubMenuStack => m_SubMenuStack;

    /// <summary>The open pop-ups, oldest first.</summary>
    public IReadOnlyList<UIGroupSubMenu> PopupStack => m_PopupStack;

    private Transform Container
    {
        get
        {
            if (m_subMenuContainer is null || m_subMenuContainer.Entity == null)
                m_subMenuContainer = Transform;
            return m_subMenuContainer;
        }
    }

    protected override void OnStarted()
    {
        GlobalEvents.OnShowSubMenuRequest += OnShowSubMenuRequest;
        GlobalEvents.OnMenuClose += HandleEventMenuClose;
    }

    protected override void OnDestroyed()
    {
        GlobalEvents.OnShowSubMenuRequest -= OnShowSubMenuRequest;
        GlobalEvents.OnMenuClose -= HandleEventMenuClose;
    }

    /// <summary>Opens the screen of a type with a parameter; no type, or one that cannot be found, clears all screens.</summary>
    public void OnShowSubMenuRequest(Type? subMenuType, object? param)
    {
        UIGroupSubMenu? subMenu = null;
        if (subMenuType is not null)
        {
            subMenu = GetSubMenu(subMenuType);
            if (subMenu != null)
            {
                subMenu.SetActiveState(true);
                subMenu.SetInitParam(param);
                if (subMenu.IsPopup)
                {
                    m_PopupStack.Add(subMenu);
                    subMenu.Transform.SetAsLastSibling();
                    return;
                }
                // A screen asked for again while it is the last one shown stays up: hiding it would cut short what
                // its first request started.
                if (m_lastSubMenu != null && m_lastSubMenu != subMenu)
                    m_lastSubMenu.SetActiveState(false);
                if (m_useStack && subMenu != m_lastSubMenu)
                    m_SubMenuStack.Add(subMenu);
            }
            else
            {
                Log.Warning("Could not find submenu for type " + subMenuType.Name);
                subMenu = null;
            }
        }
        ShowSubMenu(subMenu);
    }

    /// <summary>Shows a screen as the last one shown; none clears the stack.</summary>
    public void ShowSubMenu(UIGroupSubMenu? subMenu)
    {
        if (subMenu == null)
        {
            ClearSubMenuStack();
            return;
        }
        subMenu!.SetActiveState(true);
        m_lastSubMenu = subMenu;
        m_hasAnyMenu = true;
        GlobalEvents.OnSubMenuShown.Invoke(subMenu);
    }

    /// <summary>The screen of a type under the container, inactive ones included, or one made from its template.</summary>
    public UIGroupSubMenu? GetSubMenu(Type? subMenuType)
    {
        if (subMenuType is null)
            return null;
        var container = Container.Entity;
        foreach (var entity in container.SelfAndDescendants(true))
        {
            if (entity == container)
                continue;
            if (entity.GetComponent(subMenuType) is UIGroupSubMenu found)
                return found;
        }
        foreach (var template in m_subMenuTemplates)
        {
            if (template.RootType != subMenuType)
                continue;
            var created = template.Instantiate(container).GetComponent(subMenuType) as UIGroupSubMenu;
            if (created is not null)
                return created;
        }
        if (typeof(UIEventLinerCollection).IsAssignableFrom(subMenuType))
        {
            var liveEvent = LoadInstance<UIGroupSubMenu>(LiveEventTemplateFolder + subMenuType.Name, Container, false);
            if (liveEvent is not null)
                return liveEvent;
        }
        Log.Error("Could not find or instantiate subMenu : " + subMenuType.Name);
        return null;
    }

    /// <summary>Hides every pop-up and empties their stack.</summary>
    public void ClearPopupStack()
    {
        foreach (var popup in m_PopupStack)
            if (popup != null)
                popup.SetActiveState(false);
        m_PopupStack.Clear();
    }

    /// <summary>Forgets every screen, without hiding the full screens; tells the game when something was shown.</summary>
    public void ClearSubMenuStack()
    {
        ClearPopupStack();
        bool anythingShown = m_lastSubMenu != null || m_hasAnyMenu || m_SubMenuStack.Count > 0;
        m_lastSubMenu = null;
        m_SubMenuStack.Clear();
        m_hasAnyMenu = false;
        if (anythingShown)
            GlobalEvents.OnSubMenuCleard.Invoke();
    }

    /// <summary>Opens a pop-up of type <typeparamref name="T"/> on top of everything.</summary>
    public void ShowPopup<T>(object? param) where T : UIGroupSubMenu
    {
        var popup = GetSubMenu(typeof(T));
        if (popup == null)
            return;
        m_PopupStack.Add(popup!);
        popup!.Transform.SetAsLastSibling();
        popup.SetActiveState(true);
        popup.SetInitParam(param);
    }

    /// <summary>Creates the first part template that carries a <typeparamref name="T"/> under a parent, or at the scene's root.</summary>
    public T? CreateInstance<T>(Transform? transParent) where T : class
    {
        foreach (var template in m_templates)
        {
            if (!typeof(T).IsAssignableFrom(template.RootType))
                continue;
            var root = transParent == null ? template.Instantiate() : template.Instantiate(transParent!.Entity);
            return root.GetComponent<T>();
        }
        Log.Error($"Could not find a template carrying {typeof(T).Name}");
        return null;
    }

    /// <summary>Creates the template at a path under a parent; nothing for an empty path or one that does not load.</summary>
    public T? LoadInstance<T>(string? path, Transform transParent, bool stayWorldSpace) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var template = Resources.LoadTemplate(path);
        if (template is null)
            return null;
        Entity root;
        if (stayWorldSpace)
        {
            root = template.Instantiate();
            root.Transform.SetParent(transParent, true);
        }
        else
        {
            root = template.Instantiate(transParent.Entity);
        }
        return root.GetComponent<T>();
    }

    /// <summary>Destroys the screen <typeparamref name="T"/> under the container when it exists and is hidden.</summary>
    public void RemoveSubMenuCache<T>() where T : UIGroupSubMenu
    {
        var screen = Container.Entity.GetComponentInChildren<T>(true);
        if (screen != null && !screen!.Entity.ActiveSelf)
            EngineObject.Destroy(screen.Entity);
    }

    private void HandleEventMenuClose()
    {
        ClearPopupStack();
        m_lastSubMenu = null;
        if (m_useStack)
        {
            if (m_SubMenuStack.Count > 0)
                m_SubMenuStack.RemoveAt(m_SubMenuStack.Count - 1);
            if (m_SubMenuStack.Count > 0)
            {
                ShowSubMenu(m_SubMenuStack[^1]);
                return;
            }
        }
        if (m_SubMenuStack.Count == 0)
        {
            if (!m_hasAnyMenu)
                return;
            GlobalEvents.OnSubMenuCleard.Invoke();
        }
        else if (m_hasAnyMenu)
        {
            return;
        }
        UIRoot.CallAtNextFrame(RefreshHasAnyMenu, null);
    }

    private void RefreshHasAnyMenu() => m_hasAnyMenu = m_SubMenuStack.Count > 0 || m_lastSubMenu != null;
}
