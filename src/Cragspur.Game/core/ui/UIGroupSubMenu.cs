namespace Cragspur.Game;

/// <summary>
/// A panel that is a screen: opened by type with a parameter through the scene's screen stack, set up from that
/// parameter in <see cref="InitSubMenu"/>, and closed by the menu-close event while it is the current screen. A
/// pop-up lies on the pop-up stack instead, and its close button clears that stack.
/// </summary>
public class UIGroupSubMenu : UIGroup
{
    /// <summary>The last full screen shown, set a frame after it was shown; it still names a screen that has closed.</summary>
    public static UIGroupSubMenu? m_Current;

    protected object? m_param;

    /// <summary>Whether the screen is a pop-up, set per screen.</summary>
    public bool m_isPopup;

    protected bool m_started;

    public bool IsPopup => m_isPopup;

    protected override void OnStarted()
    {
        GlobalEvents.OnMenuClose += HandleEventMenuClose;
        m_started = true;
        InitSubMenu(m_param);
    }

    protected override void OnDestroyed() => GlobalEvents.OnMenuClose -= HandleEventMenuClose;

    public override void SetActiveState(bool switchOn)
    {
        base.SetActiveState(switchOn);
        if (switchOn && !m_isPopup)
            StartRoutine(CR_DelaySetCurrent());
    }

    /// <summary>The close button: a pop-up clears the pop-ups, any other screen raises the menu-close event.</summary>
    public virtual void ButtonClose()
    {
        if (m_isPopup)
        {
            var menu = UIRoot.CurrentSceneMenu;
            if (menu != null)
                menu.ClearPopupStack();
            return;
        }
        GlobalEvents.OnMenuClose.Invoke();
    }

    /// <summary>Sets the screen up from the parameter of a show request; once per request, after it became active.</summary>
    public virtual void InitSubMenu(object? param) { }

    /// <summary>Runs just before the menu-close event hides the screen.</summary>
    public virtual void OnPreSubMenuClose() { }

    /// <summary>Stores the parameter; a screen that has started is set up with it at once, a new one when it starts.</summary>
    public void SetInitParam(object? param)
    {
        m_param = param;
        if (m_started)
            InitSubMenu(param);
    }

    private void HandleEventMenuClose()
    {
        if (!m_GroupActive || m_Current != this)
            return;
        OnPreSubMenuClose();
        SetActiveState(false);
    }

    private IEnumerator CR_DelaySetCurrent()
    {
        yield return Wait.NextFrame;
        m_Current = this;
    }
}
