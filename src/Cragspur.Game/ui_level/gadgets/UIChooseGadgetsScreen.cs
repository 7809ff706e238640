/*
 * Runs the gadget choice shown before a climb. InitSubMenu reads the level's data and settles the
 * recommendation, then BuildCards fills the anchors and SetupFreeGadget decides between advert
 * button, countdown and nothing. When it gets that far, SetupFreeGadget ends in RecordPos, which
 * collects the finished cards for the opening animation; PlayAnima and NextCard chain its steps
 * through completion callbacks. The free pick spans two classes: OnAdComplete sets
 * ReadyToGetFreeGadget on the gadget manager, and a card's tap reads it. Tweens started here share
 * one list, so that closing, Play or a rebuild stops them together.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The choice before a climb: one card per gadget at a fixed place, greyed where the gadget is locked or of no use
/// on this level, one of them recommended, and a free gadget for watching an advert on a cool-down that grows with
/// each one taken in a day. Play (or the back key) opens the start screen.
/// </summary>
public sealed class UIChooseGadgetsScreen : UIGroupSubMenu
{
    public const string CardListPath = "UIGroup_Panel/UIGroup_GadgetList";
    public const string ToolbarPath = "UIGroup_Toolbar";
    public const string ToolbarContainerPath = "UIGroup_Toolbar/UIGroup_Container";
    public const string PanelPath = "UIGroup_Panel";

    /// <summary>
    /// Anchored heights of the opening animation: the toolbar rises 151 units, from -818 to -667,
    /// and its container 88 units, from -13 to 75.
    /// </summary>
    private const float ToolbarStartY = -818f;
    private const float ToolbarEndY = -667f;
    private const float ContainerStartY = -13f;
    private const float ContainerEndY = 75f;
    private const float CardStartScale = 0.9f;
    private const float AdPulseScale = 1.2f;
    private const float FingerLift = 15f;

    /// <summary>Each gadget's card place and its tutorial marker.</summary>
    private static readonly Dictionary<GadgetType, int> Places = new()
    {
        [GadgetType.Radar] = 0,
        [GadgetType.HazardRepulsorUnit] = 1,
        [GadgetType.InflatingZorbBall] = 2,
        [GadgetType.ExtraGripHook] = 3,
        [GadgetType.ThrusterPack] = 4,
        [GadgetType.Coolant] = 5,
    };

    public Text? m_TextPlayedTimes;
    public LocalizedText? m_TextLevelName;
    /// <summary>
    /// Card places, indexed by the values in Places. A place at or past this array's length stops
    /// BuildCards.
    /// </summary>
    public Transform[] m_Anchors = [];
    public Template? m_GadgetItemTemplate;
    public Entity? m_WatchAD;
    public Entity? m_SelectGadget;
    public Transform? m_finger;
    public Entity? m_GotGadget;
    public Entity? m_GotGadgetCD;
    public Text? m_cdText;
    public string m_levelId = string.Empty;
    /// <summary>
    /// True while OnFrame has a countdown to run. SetupFreeGadget sets it; the countdown's end, a
    /// lack of adverts or Play clears it.
    /// </summary>
    public bool m_cd;
    /// <summary>
    /// Cards that BuildCards has fully set up, in config order; the advert steps switch their
    /// counts through this list.
    /// </summary>
    public readonly List<UIGadgetItem> m_GadgetList = new();

    public Transform? UIGroup_toolBar;
    public Transform? UIGroup_toolBarC;
    public Transform? UIGroup_Panel;
    public Transform? GadgeList;
    public CanvasGroup? m_canvasGroup;
    public CanvasGroup? PanelCanvas;
    /// <summary>
    /// First child of each filled place, in the order the places stand under the card list.
    /// NextCard reveals them in that order, which need not be the config's.
    /// </summary>
    public readonly List<Transform> GadgeLL = new();
    /// <summary>
    /// Position in GadgeLL of the card being revealed; PlayAnima resets it and NextCard moves it
    /// on.
    /// </summary>
    public int index;

    /// <summary>The gadget the screen recommended when it last opened.</summary>
    public GadgetType Recommended { get; private set; }

    /// <summary>
    /// Tweens begun by this screen, finished ones included until KillTweens empties the list. Some
    /// loop without end, so a new tween must go through Keep or nothing here can stop it.
    /// </summary>
    private readonly List<Tween> _tweens = new();

    public override void InitSubMenu(object? param)
    {
        // A string parameter names the level to show; anything else falls back to the current
        // scene's id.
        m_levelId = param as string ?? Util.GetCurrentSceneId() ?? string.Empty;
        var level = GameDataOwner.GetLevelData(m_levelId);
        var current = GameDataOwner.GetLevelData(Util.GetCurrentSceneId() ?? string.Empty);
        // The event flag is read from the current scene, while the limits on the cards come from
        // the level asked for; the two ids can differ.
        bool isEventLevel = current is not null && current.Config().isEvent;
        // These defaults hold when the level has no data: its contents rule nothing out, so a card
        // can be greyed by a feature lock alone, and the radar is recommended.
        List<GadgetType>? unavailable = null;
        bool hasCreatures = true;
        bool allPickups = false;
        Recommended = GadgetType.Radar;
        if (level is not null)
        {
            var config = level.Config();
            unavailable = config.UnavailableGadgets();
            // A running event's list replaces the level's own list rather than adding to it; with
            // no current event the level's list stands.
            if (isEventLevel && config.leveltype == LevelType.EndlessEvent && Global.EventConfig?.GetCurrentEvent() is { } seasonal)
                unavailable = seasonal.UnavailableGadgets();
            ShowFailedCount(config, level);
            if (m_TextLevelName != null)
                m_TextLevelName.Term = config.descKey;
            var elements = config.ExistedElements();
            hasCreatures = elements.Contains(LevelElementType.Goat) || elements.Contains(LevelElementType.Mountaincat)
                || elements.Contains(LevelElementType.Dynamite);
            // The grip hook counts as useful wherever hasCreatures is true, which includes
            // dynamite, and also at a waterfall.
            bool gripUse = hasCreatures || elements.Contains(LevelElementType.Waterfall);
            allPickups = level.IsAllPickupCollected();
            if (allPickups)
            {
                // Once the pickups are all collected BuildCards greys the radar outside events, so
                // the recommendation is drawn from other gadgets. The ball and the thrusters are
                // in each draw: a level with a waterfall but none of the three hazards gives a
                // pool of three, one with a hazard a pool of four.
                var pool = new List<GadgetType> { GadgetType.InflatingZorbBall, GadgetType.ThrusterPack };
                if (hasCreatures)
                    pool.Add(GadgetType.HazardRepulsorUnit);
                if (gripUse)
                    pool.Add(GadgetType.ExtraGripHook);
                Recommended = pool[Util.Random(0, pool.Count)];
            }
        }
        else if (m_TextPlayedTimes != null)
        {
            m_TextPlayedTimes.Entity.SetActive(false);
        }
        // The cards must exist before SetupFreeGadget runs, because its RecordPos looks them up
        // under their places.
        BuildCards(unavailable, hasCreatures, allPickups, isEventLevel);
        SetupFreeGadget();
    }

    private void ShowFailedCount(LevelConfigItem config, LevelData level)
    {
        if (m_TextPlayedTimes == null)
            return;
        bool endless = config.leveltype is LevelType.Endless or LevelType.EndlessEvent;
        // Endless levels show no failure count, and a level not failed yet hides the text instead
        // of showing a zero.
        bool show = !endless && level.m_NumTimesFailed > 0;
        m_TextPlayedTimes.Entity.SetActive(show);
        if (show)
            m_TextPlayedTimes.Value = string.Format(CultureInfo.InvariantCulture, ScriptLocalization.Get("Level_Dead"), level.m_NumTimesFailed);
    }

    private void BuildCards(List<GadgetType>? unavailable, bool hasCreatures, bool allPickups, bool isEventLevel)
    {
        // A retry opens the screen again: the old cards go at once, so nothing later acts on them.
        KillTweens();
        m_GadgetList.Clear();
        GadgeLL.Clear();
        var rows = Global.GadgetConfig?.gadgets;
        if (rows is null || m_GadgetItemTemplate is null)
            return;
        foreach (var row in rows)
        {
            // A type missing from Places is given the first index past the anchors, so it fails
            // the same check as a place without an anchor. Either case ends the loop, and the
            // config rows after it get no card.
            int place = Places.TryGetValue(row.gadgetType, out int p) ? p : m_Anchors.Length;
            if (place >= m_Anchors.Length)
            {
                Log.Error("Too much gadget config items?");
                break;
            }
            var anchor = m_Anchors[place];
            // The children are copied to a list first because detaching one changes the collection
            // being walked. Each is detached before it is destroyed so that the new card is child
            // 0, the one RecordPos picks up, whenever the destruction takes effect.
            foreach (var child in anchor.Children.ToList())
            {
                child.SetParent(null, false);
                EngineObject.Destroy(child.Entity);
            }
            var card = m_GadgetItemTemplate.Instantiate(anchor.Entity).GetComponent<UIGadgetItem>();
            var user = P_GadgetManager.GetGadgetByType(row.gadgetType);
            if (card == null || user is null)
                continue;
            // The cast matches features to gadgets by number, so the values of GadgetType and
            // TutorialUnlockFeature have to stay in step.
            bool unlocked = TutorialManager.IsFeatureUnlock((TutorialUnlockFeature)(int)row.gadgetType, true);
            // Drops the choice left from an earlier visit. It has to come before Init, which sets
            // the flag again for a gadget with an extra count.
            user.Equiped = false;
            card.Init(user);
            if (card.m_Background != null)
                card.m_Background.Entity.Add(new TutorialObject { m_TutorialIndexs = [row.gadgetType.ToString()] });
            bool off = unavailable is not null && unavailable.Contains(row.gadgetType);
            // Two gadgets depend on the level's contents: the radar is greyed once the pickups are
            // all collected, the repulsor where there are no hazards. The rest depend on the
            // unavailable list and the feature lock.
            bool disabled = row.gadgetType switch
            {
                GadgetType.Radar => off || !unlocked || allPickups,
                GadgetType.HazardRepulsorUnit => off || !unlocked || !hasCreatures,
                _ => off || !unlocked,
            };
            // In an event the unavailable list alone decides: a gadget still locked by the
            // tutorial can be chosen there if the list does not name it.
            if (isEventLevel)
                disabled = off;
            // Init hides the mask, so the disabled state has to be set after it.
            card.SetDisable(disabled);
            card.SetRecommended(row.gadgetType == Recommended);
            m_GadgetList.Add(card);
        }
    }

    private void SetupFreeGadget()
    {
        if (TutorialManager.IsGuideGadgetLevel)
        {
            // The guide level gets no advert offer, and the return comes before RecordPos, so no
            // opening animation starts either.
            HideGadgetFreeOnTutorial();
            return;
        }
        // Everything starts hidden, so a path below need only show its own piece, and a locked
        // feature leaves none of them visible.
        HideGadgetFreeOnTutorial();
        if (!TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Gadget, true))
            return;
        var data = GameDataOwner.CurrentGameData;
        // On a new day the advert count goes back to zero, and the timer is updated after that so
        // it works from the new count.
        if (data is not null && P_GadgetManager.IsNewFreeGadgetDay(data.m_LastGadgetFreeTimeData, WallClock.LocalNow))
        {
            P_GadgetManager.GadgetByAdCount = 0;
            LiveOpsManager.Instance?.UpdateTimer(TimerType.GadgetByAD);
        }
        bool adReady = P_AdManager.AreRewardedAdsAvailable;
        // Three outcomes follow: timer free and advert ready gives the pulsing button, timer
        // running and advert ready gives the countdown, and no advert gives neither.
        if (P_TimerManager.IsTimerAvailabled(TimerType.GadgetByAD) && adReady)
        {
            P_AnalyticsManager.VideoADShow(AnalyticeVideoType.GadgetFree);
            Show(m_WatchAD, true);
            Show(m_GotGadgetCD, false);
            if (m_WatchAD != null)
            {
                // A pulse killed midway can leave the button at any scale between 1 and 1.2, so it
                // returns to 1 before the endless swing starts again.
                m_WatchAD.Transform.LocalScale = Vector3.One;
                Keep(m_WatchAD.Transform.ScaleTo(AdPulseScale, 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(m_WatchAD));
            }
        }
        else
        {
            Show(m_GotGadgetCD, true);
            Show(m_WatchAD, false);
            m_cd = true;
        }
        // The branch above also runs when the timer is free but no advert is ready; this takes its
        // countdown away again, since its end would offer an advert that cannot be played.
        if (!adReady)
        {
            m_cd = false;
            HideGadgetFreeOnTutorial();
        }
        RecordPos();
    }

    /// <summary>Hides the advert button, the cool-down, the taken mark and the pick prompt.</summary>
    public void HideGadgetFreeOnTutorial()
    {
        Show(m_WatchAD, false);
        Show(m_GotGadgetCD, false);
        Show(m_GotGadget, false);
        Show(m_SelectGadget, false);
    }

    protected override void OnFrame()
    {
        if (!m_cd)
            return;
        int seconds = P_TimerManager.TimerLeftTime(TimerType.GadgetByAD);
        if (m_cdText != null)
            m_cdText.Value = P_TimerManager.GetButtonFormatTimer(seconds, true);
        // At zero the button takes the countdown's place and m_cd stops the polling, without the
        // screen being opened again.
        if (seconds > 0)
            return;
        m_cd = false;
        Show(m_GotGadgetCD, false);
        Show(m_WatchAD, true);
    }

    public void ButtonWatchAD()
    {
        P_AnalyticsManager.instance?.CustomEvent("AdsForGadgetFree");
        P_AnalyticsManager.VideoADClick(AnalyticeVideoType.GadgetFree);
        var ads = P_AdManager.instance;
        // Nothing is granted here: the outcome comes back through OnAdComplete.
        if (ads is not null)
            ads.AttemptToPlayAd(OnAdComplete, AdType.GadgetFree);
    }

    public void OnAdComplete(AdResult result)
    {
        // A result other than Watched gives nothing. The Entity check covers a screen destroyed
        // while the advert was playing.
        if (result != AdResult.Watched || Entity == null)
            return;
        P_AnalyticsManager.instance?.CustomEvent("AdsForGadgetFreeSuccess");
        var manager = P_GadgetManager.Instance;
        if (manager != null)
            manager.ReadyToGetFreeGadget = true;
        Show(m_WatchAD, false);
        Show(m_GotGadget, false);
        Show(m_GotGadgetCD, false);
        Show(m_SelectGadget, true);
        foreach (var card in m_GadgetList)
            if (card != null)
                card.SetFreeCountActive(true);
        if (m_finger != null && m_finger.Entity.GetComponent<RectTransform>() is { } finger)
        {
            // The finger swings between its present height and y = 15 with x held, until
            // KillTweens stops it.
            var start = finger.AnchoredPosition;
            Keep(Tweens.To(() => finger.AnchoredPosition.Y, y => finger.AnchoredPosition = new Vector2(start.X, y), FingerLift, 0.3f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(m_finger.Entity));
        }
        // The count rises before the timer is updated and started, so the cool-down beginning now
        // already includes this advert.
        P_GadgetManager.GadgetByAdCount += 1;
        LiveOpsManager.Instance?.UpdateTimer(TimerType.GadgetByAD);
        P_TimerManager.StartTimer(TimerType.GadgetByAD, null);
    }

    /// <summary>The free gadget was picked.</summary>
    public void OnSelectGadget()
    {
        Show(m_WatchAD, false);
        Show(m_GotGadgetCD, false);
        Show(m_GotGadget, true);
        Show(m_SelectGadget, false);
        // A full refresh restores the counts that OnAdComplete hid through SetFreeCountActive.
        foreach (var card in m_GadgetList)
            if (card != null)
                card.RefreshDisplay(true);
    }

    /// <summary>Play: a watched advert whose gadget was not picked is lost, and the start screen opens.</summary>
    public void ButtonPlay()
    {
        var manager = P_GadgetManager.Instance;
        if (manager != null)
            manager.ReadyToGetFreeGadget = false;
        // Animation and countdown stop before the close, so neither goes on changing a hidden
        // screen.
        KillTweens();
        m_cd = false;
        ButtonClose();
        // The close event hides only the screen that was current a frame ago; a Play pressed sooner hides it here.
        if (m_GroupActive)
            SetActiveState(false);
        var level = LevelManager.instance;
        if (level != null)
            level.OpenStartScreen();
    }

    public override void OnPreSubMenuClose() => KillTweens();

    // ---- opening animation ----

    public void RecordPos()
    {
        // The lookups run on the first opening and are kept; as long as the card list is not
        // found, each opening searches again.
        if (GadgeList == null)
        {
            GadgeList = FindChild(CardListPath);
            UIGroup_toolBar = FindChild(ToolbarPath);
            UIGroup_toolBarC = FindChild(ToolbarContainerPath);
            UIGroup_Panel = FindChild(PanelPath);
            m_canvasGroup = GetComponent<CanvasGroup>();
            PanelCanvas = UIGroup_Panel == null ? null : UIGroup_Panel.Entity.GetComponent<CanvasGroup>();
            if (GadgeList != null && GadgeList.Entity.GetComponent<CanvasGroup>() == null)
                GadgeList.Entity.Add(new CanvasGroup { Alpha = 0f });
        }
        GadgeLL.Clear();
        if (GadgeList != null)
        {
            foreach (var place in GadgeList.Children)
            {
                // Anchors without a card are passed over, so the reveal has no gaps. Each card
                // starts transparent at 0.9 of its size, and NextCard brings it to full.
                if (place.ChildCount == 0)
                    continue;
                var content = place.GetChild(0);
                SetAlpha(content, 0f);
                content.LocalScale = new Vector3(CardStartScale);
                GadgeLL.Add(content);
            }
            // The list itself becomes opaque now that its cards are transparent; from here their
            // own alpha governs what is seen.
            SetAlpha(GadgeList, 1f);
        }
        SetY(UIGroup_toolBar, ToolbarStartY);
        SetY(UIGroup_toolBarC, ContainerStartY);
        if (UIGroup_Panel != null)
            UIGroup_Panel.LocalScale = Vector3.Zero;
        if (PanelCanvas != null)
            PanelCanvas.Alpha = 0f;
        PlayAnima();
    }

    /// <summary>
    /// Starts the opening. The toolbar's 0.2 s scaling triggers the container and panel, and the
    /// panel's 0.3 s fade triggers the cards, so the first card starts at about 0.5 s. Each card's
    /// fade takes 0.13 s and starts the next: with six cards the last fade ends near 1.28 s and its
    /// scaling near 1.58 s.
    /// </summary>
    public void PlayAnima()
    {
        index = 0;
        if (UIGroup_toolBar == null || UIGroup_toolBar.Entity.GetComponent<RectTransform>() is not { } bar)
            return;
        Keep(MoveY(bar, ToolbarEndY, 0.3f));
        Keep(UIGroup_toolBar.ScaleTo(1f, 0.2f).SetTarget(UIGroup_toolBar.Entity).OnComplete(() =>
        {
            if (UIGroup_toolBarC != null && UIGroup_toolBarC.Entity.GetComponent<RectTransform>() is { } container)
                Keep(MoveY(container, ContainerEndY, 0.5f).SetEase(Ease.OutQuad));
            if (UIGroup_Panel != null)
                Keep(UIGroup_Panel.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack).SetTarget(UIGroup_Panel.Entity));
            if (PanelCanvas != null)
            {
                var panel = PanelCanvas;
                Keep(Tweens.To(() => panel.Alpha, a => panel.Alpha = a, 1f, 0.3f).SetTarget(panel.Entity).OnComplete(NextCard));
            }
            else
            {
                NextCard();
            }
        }));
    }

    /// <summary>
    /// Reveals the card at index and calls itself when the fade completes, so cards appear one
    /// after another while the previous one is still growing. A card that is gone or has no
    /// CanvasGroup is skipped, and the chain ends past the last card.
    /// </summary>
    private void NextCard()
    {
        if (index >= GadgeLL.Count)
            return;
        var card = GadgeLL[index];
        if (card == null || card.Entity.GetComponent<CanvasGroup>() is not { } group)
        {
            index++;
            NextCard();
            return;
        }
        Keep(Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.13f).SetEase(Ease.OutBounce).SetTarget(card.Entity).OnComplete(() =>
        {
            Keep(card.ScaleTo(1f, 0.3f).SetTarget(card.Entity));
            index++;
            NextCard();
        }));
    }

    private Tweener<float> MoveY(RectTransform rt, float y, float seconds)
    {
        // x is read once and written back with each step, so the tween changes the height alone.
        float x = rt.AnchoredPosition.X;
        return Tweens.To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = new Vector2(x, v), y, seconds).SetTarget(rt.Entity);
    }

    /// <summary>
    /// Walks down from this screen one name at a time, looking at direct children only. Where
    /// siblings share a name the last one wins; a missing step gives null, which the callers check
    /// for.
    /// </summary>
    private Transform? FindChild(string path)
    {
        var t = Transform;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in t.Children)
                if (child.Entity.Name == name)
                    next = child;
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    private static void SetY(Transform? t, float y)
    {
        if (t != null && t.Entity.GetComponent<RectTransform>() is { } rt)
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
    }

    private static void SetAlpha(Transform t, float alpha)
    {
        var group = t.Entity.GetComponent<CanvasGroup>();
        if (group != null)
            group.Alpha = alpha;
    }

    private void Keep(Tween tween) => _tweens.Add(tween);

    /// <summary>
    /// Stops what is still running and forgets the rest. It may be called repeatedly, as Play and
    /// the closing hook both do.
    /// </summary>
    private void KillTweens()
    {
        foreach (var tween in _tweens)
            if (tween.IsActive)
                tween.Kill();
        _tweens.Clear();
    }

    private static void Show(Entity? entity, bool show)
    {
        if (entity != null)
            entity.SetActive(show);
    }
}
