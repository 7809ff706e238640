/*
 * Keeps the map's event entry in step with the running event and opens that event's screen.
 * OnCreated hooks the menu events and OnStarted loads the picture; after that, changes mostly come
 * in through Refresh, which hides the entry when no event is available or passes on to ShowEntry.
 * ShowEntry either shows the side button at once or, while NeedFirstEntryDisplay is set, leaves
 * that to the routine CR_OnEntryOpen. Both paths end in UpdateNewsTip, which compares steps earned
 * with steps claimed and sets the red dot and the animations. The counter is brought back apart
 * from the side button, by ShowCounter.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The running event's entry on the map: a side button with the event's picture, its item count and a red dot while
/// a step can be claimed. The first time an event becomes reachable in a run it is revealed with a grow and a burst.
/// Pressing it opens the event's screen.
/// </summary>
public sealed class UIEvent : UIGroup
{
    public const string EntryFolder = "UI/Event/Entry/";
    public const string NotAvailableLog = "<color=red>=== Event is not avialable, hide entry.</color>";
    public const string PicturePath = "Image_Pic";
    public const string SpotPath = "Image_Pic/Spot";
    private const float RevealSeconds = 0.5f;
    private const float RevealEffectDelay = 0.2f;
    private const float RevealHoldSeconds = 1.5f;

    public UIGroup? m_UIGroupCounter;
    public UIGroup? m_UIGroupSide;
    public Text? m_TextCounter;
    public Image? m_ImageIcon;
    public Text? m_TextDate;
    public Transform? m_entry;
    public ParticleEmitter? m_vfx;
    public EventConfigItem? m_eventConfig;
    public Entity? m_entryObject;
    public bool m_enabled;
    /// <summary>
    /// Set while CR_OnEntryOpen runs. Whoever stops that routine early must clear it, as
    /// OnDeactivated does, or ShowEntry will not start another reveal.
    /// </summary>
    public bool m_isEntryOpening;
    public int m_count;
    public int m_rewardIndex;
    public int[]? m_step;
    /// <summary>
    /// The larger of steps earned and steps claimed, so it does not fall below m_rewardIndex.
    /// </summary>
    public int m_rewardAvailable;

    private sealed class RunFlags : RuntimeSystem
    {
        /// <summary>
        /// Held by the runtime and not by an entry, so an entry built later in the same run sees
        /// whether the reveal has already played.
        /// </summary>
        public bool NeedFirstEntryDisplay;
    }

    /// <summary>Armed when level 100201 was locked at start-up; the reveal plays once, then clears it for the run.</summary>
    public static bool NeedFirstEntryDisplay
    {
        get => Runtime.Current.GetSystem<RunFlags>().NeedFirstEntryDisplay;
        set => Runtime.Current.GetSystem<RunFlags>().NeedFirstEntryDisplay = value;
    }

    private Routine? _reveal;
    private bool _subscribed;

    protected override void OnCreated()
    {
        base.OnCreated();
        SetGroup(m_UIGroupCounter, false);
        SetGroup(m_UIGroupSide, false);
        if (m_vfx != null)
            m_vfx!.Entity.SetActive(false);
        m_entryObject = null;
        GlobalEvents.OnMainMenuReady += OnEnterMainMenu;
        GlobalEvents.OnSubMenuShown += OnSubMenuShown;
        GlobalEvents.OnMenuClose += OnMenuClose;
        GlobalEvents.OnSubMenuCleard += OnSubMenuCleard;
        UIGetGadget.OnGedgatShow += HideAll;
        UIGetGadget.OnGedgatClose += OnMenuClose;
        GlobalEvents.OnSpotDisplayCallback += UpdateNewsTip;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // Only what OnCreated hooked is unhooked, and only once. Each += there needs its -= here,
        // or the event would go on calling a destroyed entry.
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnMainMenuReady -= OnEnterMainMenu;
        GlobalEvents.OnSubMenuShown -= OnSubMenuShown;
        GlobalEvents.OnMenuClose -= OnMenuClose;
        GlobalEvents.OnSubMenuCleard -= OnSubMenuCleard;
        UIGetGadget.OnGedgatShow -= HideAll;
        UIGetGadget.OnGedgatClose -= OnMenuClose;
        GlobalEvents.OnSpotDisplayCallback -= UpdateNewsTip;
    }

    /// <summary>A reveal cut short by the entry's deactivation plays again from the start at the next refresh.</summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (!m_isEntryOpening)
            return;
        // NeedFirstEntryDisplay is left set, so the next ShowEntry starts a new reveal. The scale
        // goes back to full because the growth may have been stopped part of the way.
        m_isEntryOpening = false;
        _reveal = null;
        if (m_entry is not null)
            m_entry.LocalScale = Vector3.One;
        if (m_vfx != null)
            m_vfx!.Entity.SetActive(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_eventConfig = GameActivityManager.CurrentEventConfig;
        if (m_eventConfig is null)
            return;
        Log.Info(">>>>>>>>>>>>>>> Current Event: " + m_eventConfig.m_type);
        Log.Info(">>>>>>>>>>>>>>> Current Event id" + m_eventConfig.m_targetLevelId);
        if (m_entryObject == null)
            LoadEventEntry();
        Refresh(false);
    }

    public void LoadEventEntry()
    {
        if (m_eventConfig is null || m_entry is null)
            return;
        // The template is found by the number of the event type, not its name: a type with value 3
        // would load UI/Event/Entry/3. If there is no such template, m_entryObject stays null.
        int number = (int)m_eventConfig.m_type;
        Log.Info(">>>>path:" + number.ToString(CultureInfo.InvariantCulture));
        var template = Resources.LoadTemplate(EntryFolder + number.ToString(CultureInfo.InvariantCulture));
        if (template is null)
            return;
        var entry = template.Instantiate(m_entry.Entity);
        entry.Transform.LocalPosition = Vector3.Zero;
        entry.Transform.LocalScale = Vector3.One;
        entry.Name = "Event_" + m_eventConfig.m_type;
        m_entryObject = entry;
    }

    /// <summary>
    /// The argument decides only whether the showing is reported to analytics; the entry is redrawn
    /// the same way in both cases.
    /// </summary>
    public void Refresh(bool isMainMenuReady)
    {
        if (!GameActivityManager.IsEventAvialable)
        {
            Log.Info(NotAvailableLog);
            SetEntryState(false);
            return;
        }
        m_eventConfig ??= GameActivityManager.CurrentEventConfig;
        var type = m_eventConfig?.m_type ?? EventConfig.EventType.None;
        int collect = type == EventConfig.EventType.None ? 0 : m_eventConfig!.GetDataValue(EventConfigItem.Collect, 0);
        if (type != EventConfig.EventType.None && isMainMenuReady)
            P_AnalyticsManager.ActivityEventShow(type);
        if (m_TextCounter != null)
            m_TextCounter!.Value = collect.ToString(CultureInfo.InvariantCulture);
        // The second icon is the one used, so an event with one icon or none leaves the image as
        // it is.
        if (m_ImageIcon != null && m_eventConfig is { m_icons.Length: > 1 })
            m_ImageIcon!.Sprite = m_eventConfig.m_icons[1];
        ShowEntry();
    }

    /// <summary>Debug tool: ten more items for the running event, and the entry under the scene menu redrawn.</summary>
    public static void DebugAddEventItem()
    {
        var current = GameActivityManager.CurrentEventConfig;
        if (current is null || !current.Switch)
            return;
        // The items are added before the entry is looked for, so they count even when there is
        // none to redraw.
        current.SetDataValue(EventConfigItem.Collect, current.GetDataValue(EventConfigItem.Collect, 0) + 10);
        var menu = UIRoot.CurrentSceneMenu;
        if (menu != null && menu.Entity.GetComponentInChildren<UIEvent>(true) is { } entry)
            entry.Refresh(false);
    }

    public void OnEnterMainMenu()
    {
        // Refresh can hide the counter but does not show it, so ShowCounter has to follow.
        Refresh(true);
        ShowCounter();
    }

    public void ShowCounter() => SetGroup(m_UIGroupCounter, GameActivityManager.IsEventAvialable);

    public void ShowEntry()
    {
        if (NeedFirstEntryDisplay)
        {
            // Several refreshes can arrive while the reveal is waiting or playing; those after the
            // first change nothing here, since the routine shows the side button itself.
            if (!m_isEntryOpening)
                _reveal = StartRoutine(CR_OnEntryOpen());
            return;
        }
        m_enabled = true;
        SetGroup(m_UIGroupSide, true);
        UpdateNewsTip();
    }

    public void SetEntryState(bool on)
    {
        m_enabled = on;
        SetGroup(m_UIGroupCounter, on);
        SetGroup(m_UIGroupSide, on);
    }

    public void HideAll() => SetEntryState(false);

    public void OnSubMenuShown(UIGroupSubMenu menu)
    {
        // Any submenu hides the side button, while the counter stays as it is except under the
        // share panel. OnMenuClose is what brings them back.
        SetGroup(m_UIGroupSide, false);
        if (menu is UIMapScreenSharePanel)
            SetGroup(m_UIGroupCounter, false);
    }

    /// <summary>Shows the counter again and, once no screen is left over the map, the side button too.</summary>
    public void OnMenuClose()
    {
        ShowCounter();
        if (Entity.ActiveInHierarchy)
            StartRoutine(CR_ShowWhenMapClear());
    }

    private IEnumerator CR_ShowWhenMapClear()
    {
        // The look at the menu waits a frame, so it sees the state after the close event has
        // reached its other listeners.
        yield return null;
        var menu = UIRoot.CurrentSceneMenu;
        if (menu != null && !menu!.HasAnyMenu && !m_isEntryOpening)
            Refresh(false);
    }

    public void OnSubMenuCleard() => Refresh(false);

    public void ButtonOpenEvent()
    {
        var current = GameActivityManager.CurrentEventConfig;
        if (current is null)
        {
            Log.Error(">>> m_eventConfig is NULL");
            return;
        }
        m_eventConfig = current;
        bool opened = true;
        switch (current.m_type)
        {
            case EventConfig.EventType.ChineseNewYear: UIRoot.ShowSubMenu<UISprintFestival>(); break;
            case EventConfig.EventType.Spring: UIRoot.ShowSubMenu<UISpringEvent>(); break;
            case EventConfig.EventType.Summer: UIRoot.ShowSubMenu<UISummerEvent>(); break;
            case EventConfig.EventType.Xmas: UIRoot.ShowSubMenu<UIXmasEvent>(); break;
            case EventConfig.EventType.Easter: UIRoot.ShowSubMenu<UIEasterEvent>(); break;
            case EventConfig.EventType.Olympics: UIRoot.ShowSubMenu<UIOlympicsEvent>(); break;
            default: opened = false; break;
        }
        if (opened)
            P_AnalyticsManager.ActivityEventClickIcon(current.m_type);
    }

    /// <summary>The red dot lights while fewer steps are claimed than earned and the last step is still to claim.</summary>
    public void UpdateNewsTip()
    {
        if (m_eventConfig is null)
            return;
        m_step = m_eventConfig.GetConfigValues(EventConfigItem.Step, 0);
        m_count = m_step?.Length ?? 0;
        m_rewardIndex = m_eventConfig.GetDataValue(EventConfigItem.Reward, 0);
        int collect = m_eventConfig.GetDataValue(EventConfigItem.Collect, 0);
        // With steps 10, 30 and 60 and 75 collected, Earned counts one full cycle of three plus
        // one step from the remaining 15, giving 4. If 2 are claimed the dot lights; if 3 are
        // claimed it stays off although 4 is more, because claims end at the last step.
        int earned = EventSteps.Earned(m_step, collect);
        m_rewardAvailable = Math.Max(earned, m_rewardIndex);
        bool allClaimed = m_count > 0 && m_rewardIndex >= m_count;
        bool spot = m_rewardIndex < earned && !allClaimed;
        if (GlobalEvents.OnSpotDisplayCallback.Count > 0)
            GlobalEvents.hasNews_spot = spot;
        bool playing = Enabled && !m_eventConfig.IsFinish;
        if (m_UIGroupSide == null)
            return;
        foreach (var animator in m_UIGroupSide!.Entity.GetComponentsInChildren<Animator>(true))
        {
            var picture = animator.Entity.Transform.Find(PicturePath);
            // The animators are stopped and restarted below, so the picture is first set upright
            // to drop any tilt from a swing cut short.
            if (picture is not null)
                picture.LocalRotation = Quaternion.Identity;
            if (animator.Entity.Transform.Find(SpotPath) is { } dot)
                dot.Entity.SetActive(spot);
            animator.Stop();
            if (animator.DefaultState is { } state)
            {
                animator.Play(state);
                // When the event is finished or the component disabled, the state is started,
                // sampled at its beginning with a step of zero and stopped, which leaves the
                // picture still in its opening pose.
                if (!playing)
                {
                    animator.Advance(0f);
                    animator.Stop();
                }
            }
        }
        // Inactive emitters are searched only while the component is enabled, which is what lets
        // emitters switched off earlier be switched on again. When it is disabled, playing is
        // false and only the active ones need switching.
        foreach (var emitter in m_UIGroupSide.Entity.GetComponentsInChildren<ParticleEmitter>(Enabled))
            emitter.Entity.SetActive(playing);
    }

    private IEnumerator CR_OnEntryOpen()
    {
        m_isEntryOpening = true;
        Log.Info(">>>>>>>>>>>>>> CR_OnEntryOpen: ");
        yield return null;
        var menu = UIRoot.CurrentSceneMenu;
        // Waits only for a chest screen that is on view, or due: one that never shows would hold the reveal for ever.
        if (menu != null && ChestScreenShowing(menu!))
        {
            bool closed = false;
            void OnClosed() => closed = true;
            UIGetGadget.OnGedgatClose += OnClosed;
            // Ends on the close event or as soon as the screen is no longer active, whichever
            // comes first, so a screen hidden without that event cannot hold the reveal.
            while (!closed && ChestScreenShowing(menu!))
                yield return null;
            UIGetGadget.OnGedgatClose -= OnClosed;
        }
        else
        {
            Log.Info(">>>>>>>>>>>>>> No UIGetGadget: ");
        }
        // The daily chest hands over to the sign-in: the entry grows only once that is out of the way too.
        if (menu != null && ScreenShowing<UIGroup_SignIn>(menu!))
        {
            while (ScreenShowing<UIGroup_SignIn>(menu!))
                yield return null;
        }
        else
        {
            Log.Info(">>>>>>>>>>>>>> No UIGroup_SignIn: ");
        }
        SetGroup(m_UIGroupSide, true);
        yield return null;
        if (m_entry is not null)
        {
            m_entry.LocalScale = Vector3.Zero;
            Log.Info(">>>>>>>>>>>>>> start tween: " + (m_eventConfig?.m_type ?? EventConfig.EventType.None));
            var grow = m_entry.ScaleTo(Vector3.One, RevealSeconds).SetEase(Ease.InQuad);
            // The burst starts 0.2 seconds into the 0.5 second growth, and the loop below waits
            // out the rest.
            yield return Wait.Seconds(RevealEffectDelay);
            if (m_vfx != null)
            {
                m_vfx!.Entity.SetActive(true);
                m_vfx.Play();
            }
            while (grow.IsActive)
                yield return null;
            // Set outright, so the entry ends at full size even if the tween was stopped before
            // its end.
            m_entry.LocalScale = Vector3.One;
        }
        SoundManager.Instance.PlayOneShotSound(SFXLib.FX.UnlockNewLevel, Transform);
        Log.Info("<color=green>+++++++++++++++ OnEntryOpened +++++++++++++++++++++</color>");
        yield return Wait.Seconds(RevealHoldSeconds);
        if (m_vfx != null)
            m_vfx!.Entity.SetActive(false);
        // Cleared only at the very end, so a reveal cut short stays armed. UpdateNewsTip follows
        // because ShowEntry returned without calling it while this flag was set.
        NeedFirstEntryDisplay = false;
        m_isEntryOpening = false;
        m_enabled = true;
        UpdateNewsTip();
        yield return null;
    }

    private static bool ChestScreenShowing(UISceneMenu menu) => ScreenShowing<UIGetGadget>(menu);

    private static bool ScreenShowing<T>(UISceneMenu menu) where T : Component
    {
        // Inactive screens are included in the search, so being found is not enough; the screen
        // must also be active in the hierarchy.
        var screen = menu.Entity.GetComponentInChildren<T>(true);
        return screen != null && screen!.Entity.ActiveInHierarchy;
    }

    private static void SetGroup(UIGroup? group, bool on)
    {
        if (group != null)
            group!.SetActiveState(on);
    }
}
