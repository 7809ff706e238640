/*
 * Drives an event's step screen from one EventConfigItem. InitSubMenu calls Init, which checks the
 * config, sets the Go button and texts, and feeds the collect total to UpdateCollect, at once or
 * counting up. UpdateCollect turns the total into reached steps, and RefreshDisplay draws buttons,
 * bars and the pointing hand from the m_ fields. Pressing a step runs ButtonReward, which moves
 * m_rewardIndex on, shows the gift, calls the subclass's GrantStep and stores the index in the
 * config. Init has to come first, as the other methods work from the m_config, m_step and m_count
 * it sets.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// An event's screen: a row of step buttons along a two-part progress bar. A step is reached when the event's
/// collect total passes its threshold; the player claims the steps in order, and each seasonal screen grants its
/// own rewards for them. Go takes the player to the event's level.
/// </summary>
public class UIEventLinerCollection : UIGroupSubMenu
{
    public const string TapFingerPath = "UI/UITapFinger";
    public const string NullConfigError = ">>>>> EventConfig is NULL: ";
    public const string GoTerm = "Event_Botton_Go";
    public const string OverTerm = "Event_Over";
    public const string NoTargetError = "------------ Can't Find Event Target Level ------------";
    private const float CountUpSeconds = 0.3f;
    private const float GiftLightTurnSeconds = 20f;
    private const float GiftPopSeconds = 0.5f;
    private const float GiftParticleDelay = 0.05f;
    /// <summary>
    /// Far below the row, where the hand is put on creation until RefreshDisplay first places it on
    /// a step.
    /// </summary>
    private static readonly Vector3 FingerParked = new(0f, -10000f, 0f);

    /// <summary>
    /// Completed means reached but waiting for an earlier step to be claimed; Rewardable is the one
    /// step that can be claimed now.
    /// </summary>
    public enum ButtonStatus
    {
        Unavailable = 0,
        Completed = 1,
        Rewardable = 2,
        Rewarded = 3,
    }

    public Color m_headerBackColor = Color.White;
    /// <summary>
    /// Recolouring needs an alpha above zero in both check mark colours, so the clear defaults
    /// leave the template's colours alone.
    /// </summary>
    public Color m_checkMarkBitColor = Color.Clear;
    public Color m_checkMarkBackColor = Color.Clear;
    public Image? m_headerBG;
    public LocalizedText? m_TextInfo;
    public Text? m_TextDate;
    public Button? m_BtnGo;
    public Button? m_BtnBack;
    public LocalizedText? m_TextGo;
    public List<Button> m_ButtonList = new();
    public Transform? m_groupListNode;
    public RectTransform? m_RectBar1;
    public RectTransform? m_RectBar2;
    public Curve? m_progressMap;
    public UIGroup? m_GiftGet;
    public Transform? m_TransGiftLight;
    public List<Entity> m_GiftList = new();
    public ParticleEmitter? m_particleGift;

    public EventConfigItem? m_config;
    public int m_count;
    /// <summary>
    /// Number of steps claimed so far, and thereby also the index of the next one to claim; loaded
    /// from and saved to the config's Reward value.
    /// </summary>
    public int m_rewardIndex;
    /// <summary>
    /// Number of steps reached, kept at m_rewardIndex or above by UpdateCollect.
    /// </summary>
    public int m_rewardAvailable;
    /// <summary>
    /// Share of the way into the next step; RefreshDisplay adds it to the reached steps, so 0.5
    /// fills half a step more.
    /// </summary>
    public float m_lastPercent;
    /// <summary>
    /// The collect total each step needs, index for index with m_ButtonList.
    /// </summary>
    public int[]? m_step;
    public Entity? m_tapFinger;
    /// <summary>
    /// Init can run again on the same screen, and a second pass of InitUIAssets would add every
    /// step listener twice and create a second hand.
    /// </summary>
    public bool m_initUIOnce;
    public int m_setpIndex = -1;

    /// <summary>
    /// Keeps the number in the current Runtime rather than in a static field; the static property
    /// below reads and writes it there, so the event screens share one value.
    /// </summary>
    private sealed class Shown : RuntimeSystem
    {
        public int LastDisplayCollect = -1;
    }

    /// <summary>The collect total any event screen showed last in this run; -1 before the first.</summary>
    public static int m_lastDisplayCollect
    {
        get => Runtime.Current.GetSystem<Shown>().LastDisplayCollect;
        set => Runtime.Current.GetSystem<Shown>().LastDisplayCollect = value;
    }

    private Routine? _timer;
    /// <summary>
    /// The count-up in progress, or null; held so that a new Init can stop it before drawing
    /// another total.
    /// </summary>
    private Routine? _countUp;
    private Tween? _lightTurn;

    public EventConfigItem? Config => m_config;

    public EventConfig.EventType EventType => m_config?.m_type ?? EventConfig.EventType.None;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_BtnBack != null)
            m_BtnBack!.OnClick.AddListener(ButtonClose);
        if (m_BtnGo != null)
            m_BtnGo!.OnClick.AddListener(ButtonGo);
    }

    /// <summary>
    /// Gives null both when the path finds no child and when the child has no T, so callers need
    /// one test.
    /// </summary>
    public static T? GetChildComponent<T>(Transform node, string path) where T : Component
    {
        var child = node.Find(path);
        if (child is null)
            return null;
        var found = child.Entity.GetComponent<T>();
        // Turns a component that only compares equal to null into a real null, which the callers'
        // pattern tests then reject.
        return found == null ? null : found;
    }

    /// <summary>
    /// Colours the child's Image, or its Text when it has no Image, never both; false means nothing
    /// was changed.
    /// </summary>
    public static bool SetChildColor(Transform node, string path, Color color)
    {
        var child = node.Find(path);
        if (child is null)
            return false;
        if (child.Entity.GetComponent<Image>() is { } image && image != null)
        {
            image.Color = color;
            return true;
        }
        if (child.Entity.GetComponent<Text>() is { } text && text != null)
        {
            text.Color = color;
            return true;
        }
        return false;
    }

    public override void InitSubMenu(object? param)
    {
        Log.Info(">>>>> SUBMENU INIT: " + Entity.Name);
        Init(param);
    }

    public virtual void Init(object? param)
    {
        // A param that is not an EventConfigItem, null included, falls back to the current event;
        // CR_UpdateTimer relies on this when it starts Init again.
        m_config = param as EventConfigItem ?? GameActivityManager.CurrentEventConfig;
        // An event that is switched off is handled like a missing config: the screen closes
        // itself.
        if (m_config is null || !m_config.m_switch)
        {
            Log.Error(NullConfigError + Entity.Name);
            CloseAtEndOfFrame();
            return;
        }
        m_step = m_config.GetConfigValues(EventConfigItem.Step, 0);
        // Thresholds and buttons are paired by index, so a screen whose counts differ, such as 4
        // thresholds for 5 buttons, closes instead of drawing.
        if (m_step is null || m_step.Length != m_ButtonList.Count)
        {
            CloseAtEndOfFrame();
            return;
        }
        // Runs after m_step is set, because it may write the thresholds on the buttons.
        InitUIAssets();
        // A countdown left from an earlier Init would go on writing over the Go label.
        if (_timer is not null)
        {
            StopRoutine(_timer);
            _timer = null;
        }
        var now = WallClock.LocalNow;
        if (m_config.TimeAvailable())
        {
            SetGo(true, GoTerm);
        }
        else if (now > m_config.End)
        {
            SetGo(false, OverTerm);
        }
        else
        {
            // No term is set here, since the countdown writes the remaining time straight into the
            // label's text.
            SetGo(false, null);
            _timer = StartRoutine(CR_UpdateTimer(m_config.Start));
        }
        if (m_GiftGet != null)
            m_GiftGet!.SetActiveState(false);
        if (m_TextInfo != null && !string.IsNullOrEmpty(m_config.m_eventInfoKey))
            m_TextInfo!.Term = m_config.m_eventInfoKey;
        if (m_TextDate != null)
            m_TextDate!.Value = string.Format(CultureInfo.InvariantCulture, "{0} ~ {1}",
                m_config.Start.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture), m_config.End.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
        m_count = m_step.Length;
        m_rewardIndex = m_config.GetDataValue(EventConfigItem.Reward, 0);
        // A negative stored total is shown as 0.
        int to = Math.Max(0, m_config.GetDataValue(EventConfigItem.Collect, 0));
        // Read before line-up with the new total overwrites it below.
        int from = m_lastDisplayCollect;
        if (_countUp is not null)
        {
            StopRoutine(_countUp);
            _countUp = null;
        }
        // Counts up only from a positive total shown earlier to a higher one: 3 to 5 is animated,
        // while -1, 0, an equal or a lower total goes straight to the final picture.
        if (from > 0 && from < to)
            _countUp = StartRoutine(CR_CollectAnim(from, to));
        else
            UpdateCollect(to);
        // Stored at once rather than when the count-up ends, so reopening the screen midway does
        // not play it again.
        m_lastDisplayCollect = to;
    }

    private void SetGo(bool interactable, string? term)
    {
        if (m_BtnGo != null)
            m_BtnGo!.Interactable = interactable;
        if (m_TextGo != null && term is not null)
            m_TextGo!.Term = term;
    }

    /// <summary>
    /// Hides the screen now and leaves ButtonClose to a routine that waits for the end of the
    /// frame, so the close is not run from inside Init.
    /// </summary>
    private void CloseAtEndOfFrame()
    {
        SetActiveState(false);
        StartRoutine(CR_CloseAtEndOfFrame());
    }

    private IEnumerator CR_CloseAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        ButtonClose();
    }

    private IEnumerator CR_UpdateTimer(DateTime start)
    {
        while (true)
        {
            // Worked out from the clock on each pass, so late wake-ups do not add up to a wrong
            // countdown.
            double seconds = (start - WallClock.LocalNow).TotalSeconds;
            if (seconds <= 0)
                break;
            if (m_TextGo != null && m_TextGo!.Target is { } text && text != null)
                text.Value = P_TimerManager.GetFormatTimer(seconds, false);
            yield return Wait.RealSeconds(1f);
        }
        // Cleared before InitSubMenu, otherwise Init would find it set and stop the very routine
        // that is calling it.
        _timer = null;
        InitSubMenu(null);
        var menu = UIRoot.CurrentSceneMenu;
        // The event's entry in the scene menu is refreshed too, since the event's state has just
        // changed.
        if (menu != null && menu!.Entity.GetComponentInChildren<UIEvent>(true) is { } entry && entry != null)
            entry.Refresh(false);
    }

    /// <summary>
    /// Draws every whole total from the old to the new one, with waits that add up to
    /// CountUpSeconds: 3 to 6 makes three waits of 0.1 s. It needs to above from, because the step
    /// divides by their difference; Init checks that.
    /// </summary>
    private IEnumerator CR_CollectAnim(int from, int to)
    {
        float step = CountUpSeconds / (to - from);
        for (int c = from; c <= to; c++)
        {
            UpdateCollect(c);
            // No wait after the last value, so _countUp is cleared as soon as the final total is
            // drawn.
            if (c < to)
                yield return Wait.RealSeconds(step);
        }
        _countUp = null;
    }

    public virtual void InitUIAssets()
    {
        if (m_initUIOnce)
            return;
        m_initUIOnce = true;
        if (m_headerBG != null)
            m_headerBG!.Color = m_headerBackColor;
        for (int i = 0; i < m_ButtonList.Count; i++)
        {
            var button = m_ButtonList[i];
            // A for loop's variable is shared by all the lambdas made in it; without this copy
            // every button would report the final value of i.
            int index = i;
            button.OnClick.AddListener(() => ButtonReward(button, index));
            if (m_checkMarkBitColor.A > 0f && m_checkMarkBackColor.A > 0f)
            {
                var node = button.Transform;
                SetChildColor(node, "Image_Complete/Image_Bg", m_checkMarkBackColor);
                SetChildColor(node, "Image_Uncomplete/Image_Bg", m_checkMarkBackColor);
                SetChildColor(node, "Image_Complete/Image_Bg/Image_Bg", m_checkMarkBitColor);
                SetChildColor(node, "Image_Uncomplete/Image_Bg/Image_Bg", m_checkMarkBitColor);
                SetChildColor(node, "Image_Complete/Text_Reward", m_checkMarkBitColor);
                SetChildColor(node, "Image_Uncomplete/Text_Reward", m_checkMarkBackColor);
                if (GetChildComponent<Text>(node, "Text_Collect") is { } outlined)
                    outlined.OutlineColor = m_checkMarkBackColor;
                if (m_step is { } steps && i < steps.Length && GetChildComponent<Text>(node, "Text_Collect") is { } collect)
                {
                    collect.Value = steps[i].ToString(CultureInfo.InvariantCulture);
                    Log.Info("text_collect" + collect.Value);
                }
            }
        }
        // Without the node or the template m_tapFinger stays null, and RefreshDisplay then leaves
        // the hand out.
        if (m_groupListNode is not null && Resources.LoadTemplate(TapFingerPath) is { } finger)
        {
            m_tapFinger = finger.Instantiate(m_groupListNode.Entity);
            m_tapFinger.Transform.LocalScale = Vector3.One;
            PlaceFinger(FingerParked);
            m_tapFinger.SetActive(false);
        }
    }

    public virtual void UpdateCollect(int collectCount)
    {
        m_rewardAvailable = EventSteps.Progress(m_step, collectCount, out m_lastPercent);
        // A claimed step counts as reached even if the total says less: with 2 claimed and 1
        // reached, 2 is used.
        if (m_rewardIndex > m_rewardAvailable)
            m_rewardAvailable = m_rewardIndex;
        RefreshDisplay();
    }

    /// <summary>
    /// Works from the fields alone, so it can be called after any change to them. With 5 steps, 2
    /// claimed, 3 reached and m_lastPercent 0.5, steps 0 and 1 are Rewarded, 2 is Rewardable, 3 and
    /// 4 are Unavailable, and fill is 3.5 / 5 = 0.7.
    /// </summary>
    public virtual void RefreshDisplay()
    {
        int available = m_rewardAvailable, count = m_count, rewardIndex = m_rewardIndex;
        if (count <= 0)
            return;
        int n, index;
        float fill;
        // While steps are still missing, the part step counts towards the bar; once all are
        // reached the bar is full whatever m_lastPercent holds.
        if (available < count)
        {
            n = available;
            index = rewardIndex % count;
            fill = (m_lastPercent + n) / count;
        }
        else
        {
            n = count;
            index = Math.Min(count, rewardIndex);
            fill = 1f;
        }
        Button? rewardable = null;
        for (int i = 0; i < m_ButtonList.Count; i++)
        {
            ButtonStatus status;
            // The order of these tests matters: all claimed comes first, then not reached, and
            // only reached steps are compared with the next one to claim.
            if (rewardIndex >= count)
                status = ButtonStatus.Rewarded;
            else if (i >= n)
                status = ButtonStatus.Unavailable;
            else if (i < index)
                status = ButtonStatus.Rewarded;
            else if (i == index)
                status = ButtonStatus.Rewardable;
            else
                status = ButtonStatus.Completed;
            if (status == ButtonStatus.Rewardable)
                rewardable = m_ButtonList[i];
            UpdateButton(m_ButtonList[i], status, m_step is { } s && i < s.Length ? s[i] : 0);
        }
        // Each bar covers half of the progress: a fill of 0.3 gives 0.6 and 0, a fill of 0.7 gives
        // a full first bar and 0.4 of the second.
        if (m_RectBar1 != null)
            m_RectBar1!.AnchorMax = new Vector2(Math.Clamp(2f * fill, 0f, 1f), 1f);
        if (m_RectBar2 != null)
            m_RectBar2!.AnchorMax = new Vector2(Math.Clamp(2f * (fill - 0.5f), 0f, 1f), 1f);
        if (m_tapFinger != null)
        {
            // The hand shows only while a step waits to be claimed.
            if (rewardable is { } at)
            {
                PlaceFinger(StepPosition(at));
                m_tapFinger!.SetActive(true);
            }
            else
            {
                m_tapFinger!.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Where a step sits in the row: the position its rectangle is laid out at, which holds before the row's first
    /// layout has moved it there.
    /// </summary>
    private static Vector3 StepPosition(Button step)
    {
        var rect = step.GetComponent<RectTransform>();
        if (rect == null)
            return step.Transform.LocalPosition;
        var at = rect.LayoutPosition;
        // The layout position has just X and Y, so the depth comes from the button's transform.
        return new Vector3(at.X, at.Y, step.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Puts the hand at a position of the row. A hand with a rectangle is moved by its anchored position, since the
    /// layout puts a rectangle back where it is anchored at every pass.
    /// </summary>
    private void PlaceFinger(Vector3 at)
    {
        var finger = m_tapFinger!;
        var rect = finger.GetComponent<RectTransform>();
        if (rect == null)
        {
            finger.Transform.LocalPosition = at;
            return;
        }
        // Shifts the anchored position by the gap between the wanted and the laid-out place:
        // anchored at 10, laid out at 100 and wanted at 160, it becomes 70.
        rect.AnchoredPosition += new Vector2(at.X, at.Y) - rect.LayoutPosition;
        // Moves the hand right away as well, without waiting for the next layout pass; its depth
        // is kept.
        finger.Transform.LocalPosition = new Vector3(at.X, at.Y, finger.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Sets one step button from its status alone, with nothing carried over from the last call;
    /// child nodes, helper and animator are optional and skipped when absent.
    /// </summary>
    public virtual void UpdateButton(Button btn, ButtonStatus status, int step)
    {
        var node = btn.Transform;
        SetChildActive(node, "Image_Complete", status != ButtonStatus.Unavailable);
        SetChildActive(node, "Image_Uncomplete", status == ButtonStatus.Unavailable);
        SetChildActive(node, "Image_Reward", status == ButtonStatus.Rewarded);
        if (GetChildComponent<Text>(node, "Text_Collect") is { } collect)
            collect.Value = step.ToString(CultureInfo.InvariantCulture);
        // Only the next step to claim can be pressed, which with the index check in ButtonReward
        // keeps the claims in order.
        bool interactable = status == ButtonStatus.Rewardable;
        btn.Interactable = interactable;
        if (btn.Entity.GetComponent<UIButtonHelper>() is { } helper && helper != null)
            helper.SetBreath(interactable);
        if (btn.Entity.GetComponent<Animator>() is { } animator && animator != null && animator.DefaultState is { } state)
        {
            animator.Play(state);
            // The claimable button keeps its animation running; the others get the default state
            // applied with a zero advance and are then stopped.
            if (!interactable)
            {
                animator.Advance(0f);
                animator.Stop();
            }
        }
    }

    private static void SetChildActive(Transform node, string path, bool active)
    {
        if (node.Find(path) is { } child)
            child.Entity.SetActive(active);
    }

    /// <summary>Claims the next step when the pressed button is that step.</summary>
    public virtual void ButtonReward(Button sender, int i)
    {
        // Guards the remainder below against a division by zero when Init has not set any steps.
        if (m_count <= 0)
            return;
        m_setpIndex = m_rewardIndex % m_count;
        // With 5 steps and 2 claimed the next one is 2 % 5 = 2, so a press on any other index does
        // nothing.
        if (i != m_setpIndex)
            return;
        // Raised before RefreshDisplay, so the pressed button is redrawn as Rewarded and the hand
        // moves on to the next reached step, if there is one.
        m_rewardIndex += 1;
        SoundManager.Instance.PlayOneShotSound(SFXLib.FX.OpenChest, Transform);
        GetGiftVFX(m_setpIndex);
        CustomEventGetReward(m_setpIndex);
        RefreshDisplay();
        // At this point m_rewardIndex has moved on but the config still holds the old value;
        // SaveRewardData writes it afterwards.
        GrantStep(m_setpIndex);
        // Claiming the last step, index 4 of 5, also marks the event as finished.
        SaveRewardData(m_setpIndex == m_count - 1, m_rewardIndex);
    }

    /// <summary>Hands over the gifts of a step just claimed; each season's screen has its own.</summary>
    protected virtual void GrantStep(int step)
    {
    }

    /// <summary>The run of gifts several seasons share: grip hooks; repulsors and zorb balls; a helicopter; more hooks; a climber and two of every gadget.</summary>
    protected static void GrantHookRun(int step, string helicopterId, string skinId)
    {
        // Steps count from 0, and a step above 4 gives nothing.
        switch (step)
        {
            case 0: GameActivityManager.GiveGadget(GadgetType.ExtraGripHook, 3); break;
            case 1:
                GameActivityManager.GiveGadget(GadgetType.HazardRepulsorUnit, 3);
                GameActivityManager.GiveGadget(GadgetType.InflatingZorbBall, 3);
                break;
            case 2: GameActivityManager.GiveHelicopter(helicopterId); break;
            case 3: GameActivityManager.GiveGadget(GadgetType.ExtraGripHook, 5); break;
            case 4:
                GameActivityManager.GiveSkin(skinId);
                GameActivityManager.GiveAllGadgets(2);
                break;
        }
    }

    public virtual void SaveRewardData(bool isFinished, int rewardIndex)
    {
        // A negative index keeps the current m_rewardIndex, which is then saved as it is.
        if (rewardIndex >= 0)
            m_rewardIndex = rewardIndex;
        if (m_config is not null)
        {
            m_config.SetDataValue(EventConfigItem.Reward, m_rewardIndex);
            if (isFinished)
                m_config.IsFinish = true;
        }
        RefreshDisplay();
    }

    /// <summary>
    /// Opens the gift pop-up with the gift at index showing and the others hidden; an index beyond
    /// m_GiftList shows none.
    /// </summary>
    public virtual void GetGiftVFX(int index)
    {
        if (m_GiftGet != null)
            m_GiftGet!.SetActiveState(true);
        if (m_TransGiftLight is not null)
        {
            // The turn loops without end, so one left from an earlier claim is killed before a
            // second starts on the same transform.
            if (_lightTurn is { IsActive: true })
                _lightTurn.Kill();
            _lightTurn = m_TransGiftLight.LocalRotateBy(new Vector3(0f, 0f, -360f), GiftLightTurnSeconds).SetLoops(-1);
        }
        for (int g = 0; g < m_GiftList.Count; g++)
        {
            var gift = m_GiftList[g];
            if (gift == null)
                continue;
            gift.SetActive(g == index);
            if (g == index)
            {
                // Starts the gift at half size so the scale tween has something to grow from on
                // every claim.
                gift.Transform.LocalScale = new Vector3(0.5f);
                gift.Transform.ScaleTo(Vector3.One, GiftPopSeconds).SetEase(Ease.OutBack);
            }
        }
        if (m_particleGift != null)
            Invoke(() =>
            {
                // Tested again because the emitter may have gone during the delay.
                if (m_particleGift != null)
                {
                    m_particleGift!.Entity.SetActive(true);
                    m_particleGift.Play();
                }
            }, GiftParticleDelay);
    }

    /// <summary>Closes the reward pop-up.</summary>
    public void ButtonCloseGift()
    {
        // The endless light turn has to be killed here, as hiding the pop-up does not end it by
        // itself.
        if (_lightTurn is { IsActive: true })
            _lightTurn.Kill();
        _lightTurn = null;
        if (m_GiftGet != null)
            m_GiftGet!.SetActiveState(false);
    }

    public virtual void ButtonGo()
    {
        Log.Info("------ Click BTN GO ----------");
        string? target = m_config?.m_targetLevelId;
        // A missing or unknown target level falls back to the level of the last endless run; if
        // that is missing too, the error is logged and the screen stays.
        if (string.IsNullOrEmpty(target) || Global.LevelConfig?.GetLevelById(target) is null)
            target = GameDataOwner.CurrentGameData?.GetLastEndlessLevelData()?.m_LevelId;
        if (string.IsNullOrEmpty(target))
        {
            Log.Error(NoTargetError);
            return;
        }
        // Loading is left to the listeners of this request; the screen does not close itself here.
        GlobalEvents.OnLoadLevelRequest.Invoke(target);
    }

    /// <summary>
    /// A Go for subclasses whose event is reached through the event zone; they call it from their
    /// ButtonGo override, and m_targetLevelId plays no part.
    /// </summary>
    public virtual void ButtonGoJumpToEventZone()
    {
        GameActivityManager.JumpAndOpenEventZone();
        ButtonClose();
        P_AnalyticsManager.ActivityEventClickGo(EventType);
    }

    public virtual void CustomEventGetReward(int stepIndex)
    {
        // Analytics get the step's threshold, not its index; an index outside m_step is reported
        // as 0.
        int threshold = m_step is { } s && stepIndex >= 0 && stepIndex < s.Length ? s[stepIndex] : 0;
        P_AnalyticsManager.ActivityEventGetReward(EventType, threshold);
    }

    // ---- what the seasonal screens grant ----

    protected static void Coins(int amount)
    {
        var economy = P_EconomyManager.instance;
        if (economy is not null)
            economy.AwardCredits(amount, true);
        P_AnalyticsManager.TDEventRewardCoin(amount);
    }
}
