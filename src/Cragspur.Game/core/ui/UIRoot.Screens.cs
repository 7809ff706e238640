namespace Cragspur.Game;

/// <summary>
/// The persistent UI root's share of the screens: every screen is opened through <see cref="ShowSubMenu{T}"/>, the
/// reward-chest screen is held back so that chests come one at a time, and the back key closes what is on top.
/// </summary>
public sealed partial class UIRoot
{
    /// <summary>The level whose completion lets the rate prompt appear.</summary>
    public const string RatePromptLevelId = "100201";

    /// <summary>The first parameter stored for each listed priority type.</summary>
    public readonly Dictionary<Type, object> SubObj = new();

    /// <summary>Priority screen types requested and not yet finished, oldest first; each listed once.</summary>
    public readonly List<Type> m_PopupStack22 = new();

    /// <summary>The priority type and parameter shown last through an empty queue.</summary>
    public Type? LinshiTyp;

    public object? Linshigo;

    /// <summary>Opens a screen of type <typeparamref name="T"/>; the way every part of the game opens one.</summary>
    public static void ShowSubMenu<T>(object? param = null, bool useLoading = false) where T : UIGroupSubMenu
    {
        if (useLoading)
            LoadingScreenIn(false);
        GlobalEvents.OnShowPrioritySubMenuRequest.Invoke(typeof(T), param, useLoading);
    }

    /// <summary>Whether a screen type is held back in the priority queue.</summary>
    public bool JudgSubmenu(Type? m_type) => m_type is not null && m_type == typeof(UIGetGadget);

    /// <summary>Passes a request on, or for a priority type hands it to the priority screen on view.</summary>
    public void ShowSubMenuTwo(Type m_type, object? param, bool useLoading)
    {
        if (!JudgSubmenu(m_type))
        {
            GlobalEvents.OnShowSubMenuRequest.Invoke(m_type, param);
            return;
        }
        if (m_PopupStack22.Count > 0)
        {
            GlobalEvents.OnShowSubMenuRequest.Invoke(LinshiTyp!, param);
        }
        else
        {
            GlobalEvents.OnShowSubMenuRequest.Invoke(m_type, param);
            LinshiTyp = m_type;
            Linshigo = param;
        }
        if (!m_PopupStack22.Contains(m_type))
            m_PopupStack22.Add(m_type);
        if (param is not null && !SubObj.ContainsKey(m_type))
            SubObj[m_type] = param;
    }

    /// <summary>A priority screen has finished: the next listed one shows, or the rate prompt may.</summary>
    public void RemovePriority(Type m_type)
    {
        if (m_PopupStack22.Contains(m_type))
        {
            LinshiTyp = null;
            Linshigo = null;
            m_PopupStack22.Remove(m_type);
            SubObj.Remove(m_type);
        }
        if (m_PopupStack22.Count > 0)
        {
            var last = m_PopupStack22[^1];
            SubObj.TryGetValue(last, out var param);
            GlobalEvents.OnShowSubMenuRequest.Invoke(last, param);
            return;
        }
        if (LiveOpsManager.RateSwitch)
            CheckRateUs();
    }

    public void CheckRateUs()
    {
        var owner = GameDataOwner.Current;
        var level = owner?.m_GameData.GetLevelData(RatePromptLevelId);
        var sdk = P_VantuSDKManager.instance;
        if (level is not null && level.m_Status == LevelStatus.Completed && sdk != null)
            sdk.ShowRateWindow();
    }

    /// <summary>Whether a tutorial is running, which keeps the back key from closing screens.</summary>
    public bool CheckTutorial() => !TutorialManager.IsAllCompleted && TutorialManager.GetRunningTutorials().Count > 0;

    private void SubscribeScreenRequests()
    {
        GlobalEvents.OnShowPrioritySubMenuRequest += ShowSubMenuTwo;
        GlobalEvents.OnMenuClosePri += RemovePriority;
    }

    private void UnsubscribeScreenRequests()
    {
        GlobalEvents.OnShowPrioritySubMenuRequest -= ShowSubMenuTwo;
        GlobalEvents.OnMenuClosePri -= RemovePriority;
    }

    protected override void OnFrame()
    {
        if (Application.Platform == RuntimePlatform.Android && Keys.BackWentDown)
            HandleBackKey();
    }

    /// <summary>The back key: the first rule that applies acts.</summary>
    private void HandleBackKey()
    {
        // A chest on view finishes by its own button, or its rewards and what follows it would be lost.
        var chest = FindInChild<UIGetGadget>();
        if (chest != null && chest.m_GroupActive)
            return;
        if (P_DialogManager.DialogPanelIsShow())
        {
            P_DialogManager.CloseDialog();
            return;
        }
        if (TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ForceGuideEnd, false) && !CheckTutorial())
        {
            var levelEnd = FindInChild<UIGameOver>();
            if (levelEnd != null && levelEnd.m_GroupActive)
            {
                levelEnd.BackKey();
                return;
            }
            if (FailFlowScreenOnTop() is { } failFlow)
            {
                failFlow.ButtonClose();
                return;
            }
            if (!(LevelManager.instance is { m_GameState: GameState.Normal }))
            {
                var menu = CurrentSceneMenu;
                // Closing the gadget choice would leave the climb unable to start: the back key closes a pop-up over
                // it, or else plays.
                var choice = menu == null ? null : menu.GetComponentInChildren<UIChooseGadgetsScreen>();
                if (choice != null && choice.m_GroupActive && choice.Entity.ActiveInHierarchy)
                {
                    if (menu!.PopupStack.Count > 0)
                        menu.ClearPopupStack();
                    else
                        choice.ButtonPlay();
                    return;
                }
                var map = Entity.FindObjectOfType<LevelMenu>();
                if (map != null && map!.IsZoomedInWithoutScreen())
                    map.ButtonClose();
                else if (menu != null && menu!.HasAnyMenu)
                    GlobalEvents.OnMenuClose.Invoke();
                return;
            }
            TogglePauseScreen();
            return;
        }
        if ((LevelManager.instance is { m_GameState: GameState.Normal }))
            TogglePauseScreen();
    }

    private static void TogglePauseScreen()
    {
        var pause = FindInChild<UIGamePause>(null);
        if (pause != null && pause!.IsActiveAndEnabled)
            pause.ButtonClose();
        else
            ShowSubMenu<UIGamePause>();
    }

    /// <summary>
    /// The resurrection offer or the free-gadget offer when one shows: closing either only by the menu-close event
    /// would strand a dead hero, so the back key gives up through its own close button, which carries the climb's end on.
    /// </summary>
    private static UIGroupSubMenu? FailFlowScreenOnTop()
    {
        var menu = CurrentSceneMenu;
        if (menu == null)
            return null;
        foreach (var popup in menu!.PopupStack)
            if (popup is UIMessageBox { CurrentType: UIMessageBox.MessageType.FreeGadget } offer && offer.m_GroupActive)
                return offer;
        var fail = FindInChild<FailMenu>(null);
        return fail != null && fail!.m_GroupActive && fail.IsActiveAndEnabled ? fail : null;
    }
}
