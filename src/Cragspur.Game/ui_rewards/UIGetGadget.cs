/*
 * Runs the reward chest from its arrival to the hand-over. InitSubMenu resets the screen and picks
 * a route by chest type: the two flown-in chests wait for OnAnimEvent, while the endless one runs
 * CR_EndlessChest. A level box then opens by itself, the daily chest waits for ButtonOpen, and the
 * endless chest for Button_Endless_Open once OnFrame has revealed it. The three routes meet in
 * CR_RewardGrid, which grants the rewards before showing them, and Button_Next closes and starts
 * what follows. m_Param, m_currentAC, the rope fields and m_currrntLayout carry the state between
 * these steps.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The reward chest screen. A box or the daily chest is carried in under a helicopter on two ropes; the ropes are cut
/// on the fly-in clip's "linecut" event and the chest drops and opens. An endless chest levels up along its height
/// meter first. Opening grants the coins and gadgets once, the grid of rewards pops in, and the next button hands
/// over to what follows: the level end, the seven-day sign-in, or the failed level end of an endless run.
/// </summary>
public sealed class UIGetGadget : UIGroupSubMenu
{
    public const string LineCutEvent = "linecut";
    public const int DailyChestCoins = 10;
    public const string CoinSpritePath = "Textures/Coin/UI_Icon_Coin";
    public const string EquipGadgetSound = "event:/FX/UI/EquipGadget";
    public const string StingerSound = "event:/Music/StingerCollectDailyLogin";
    public const string ChestShakeSound = "event:/FX/UI/DailyLoginChest_1";
    public const string ChestGlowSound = "event:/FX/UI/DailyLoginChest_2";
    public const string ChestUpgradeSound = "event:/FX/UI/ChestUpgrade_";
    private const float BoxOpenSeconds = 2f;
    private const float SlotRevealGap = 0.3f;
    private const float SlotRevealSeconds = 0.3f;
    private const float LevelUpGap = 0.8f;

    public static event Action OnGedgatShow = () => { };
    public static event Action OnGedgatClose = () => { };

    /// <summary>
    /// Indexed by the last digit of the current helicopter's id; see ChooseHelicopter.
    /// </summary>
    public List<Entity?> m_Helicopterlist = new();
    public Entity? m_Helicopter_Dailylogin;
    public Entity? m_Box;
    public Transform? m_BoxParent;
    public Animator? m_BoxAC;
    public Animator? m_BoxAC_Dailylogin;
    public Transform? m_anchor1;
    public Transform? m_anchor2;
    public Animator? m_Animator;
    public UIGroup? m_GadgetPanel;
    /// <summary>
    /// Ordered by reward count: index 0 serves one reward, index 1 two, and so on; the last also
    /// takes larger chests.
    /// </summary>
    public List<Entity?> m_Layout = new();
    public Entity? m_Image_circle;
    public UIGroup? m_Button_Next;
    public Entity? OpenButton;
    public Entity? NextButton;
    public UIGroup? m_Button_Daily;
    public Entity? m_Button_Ad;
    public Entity? m_Button_Litmap;
    public Entity? m_Button_Bigmap;
    public Entity? m_Text_Game;
    public Entity? m_Text_Daily;
    public ParticleEmitter? Daily_vfx;
    public Entity? m_Image_circle2;
    public Entity? m_EndlessPanel;
    public Entity? m_Endless_Box;
    public Animator? m_Animator_Endless;
    public LocalizedText? m_Text_Mountain;
    public Text? m_Text_Current;
    public Text? m_Text_Best;
    public UIGroup? m_Endless_Open;
    public Entity? m_EndlessDoubleAD;
    public EndlessBoxPFX? boxPFX;
    public Entity? DailyLonginBg;
    public Entity? GameBg;
    public Entity? EndlessBg;

    /// <summary>Where the box hangs under the helicopter, and its size there.</summary>
    public Vector3 m_BoxRestPosition = new(0f, -345f, 0f);
    public float m_BoxRestScale = 0.8f;

    /// <summary>Where the cut box lands under the screen.</summary>
    public Vector3 m_BoxDropPosition = new(0f, -275f, 0f);
    public Vector3 m_BoxACRestPosition = new(0f, -189f, 0f);
    public Vector3 m_BoxACOpenPosition = new(0f, -189f, -150f);
    public Vector3 m_Anchor1Position = new(-159f, 37f, 0f);
    public Vector3 m_Anchor2Position = new(159f, 37f, 0f);

    public GadgetPanelParam? m_Param;
    public Entity? m_currentHelicopet;
    /// <summary>
    /// The animator of the chest in play, set by InitSubMenu for the two flown-in kinds; ResetBox,
    /// OnAnimEvent and CR_DailyOpen play its clips.
    /// </summary>
    public Animator? m_currentAC;
    public LineRenderer? m_Line1;
    public LineRenderer? m_Line2;
    public Transform? m_lineStartPos;
    public Entity? m_currrntLayout;
    public bool m_isOnChestOpenAnimation;
    /// <summary>
    /// True from the end of CR_EndlessChest until OnFrame finds the last level-up clip finished.
    /// </summary>
    public bool waitAnimation;

    /// <summary>Whether the coins and gadgets of this opening have been granted.</summary>
    public bool m_Granted;

    /// <summary>Whether this opening's endless reward has been doubled; it doubles once.</summary>
    public bool m_Doubled;

    private SoundInstance m_shakeSound = SoundInstance.Invalid;

    public UIGetGadget()
    {
        m_BlocksRayCastsWhenActive = true;
        m_FadeTimeScaleTransition = 0.5f;
    }

    public override void InitSubMenu(object? param)
    {
        // A missing parameter, or one of another type, means the daily chest, so m_Param is set
        // for the rest of the opening.
        m_Param = param as GadgetPanelParam ?? DailyParam();
        // Both guards belong to one opening; clearing them here is what lets the next chest pay
        // out.
        m_Granted = false;
        m_Doubled = false;
        OnGedgatShow.Invoke();
        var top = UIRoot.FindInChild<UITopDisplay>();
        if (top != null)
            top.CloseTop();
        var hud = UIRoot.FindInChild<Hud>();
        if (hud != null)
            hud.SetActiveState(false);

        foreach (var h in m_Helicopterlist)
            if (h != null)
                h.SetActive(false);
        // Chosen for each kind but shown only for a level box; the daily chest has its own
        // helicopter.
        m_currentHelicopet = ChooseHelicopter();
        SetActive(m_Helicopter_Dailylogin, false);
        if (m_BoxAC != null)
            m_BoxAC.Entity.SetActive(false);
        if (m_BoxAC_Dailylogin != null)
            m_BoxAC_Dailylogin.Entity.SetActive(false);
        SetActive(m_Text_Game, false);
        SetActive(m_Text_Daily, false);
        if (m_GadgetPanel != null)
            m_GadgetPanel.SetActiveState(false);
        SetActive(m_EndlessPanel, false);
        if (m_Button_Next != null)
            m_Button_Next.SetActiveState(false);
        if (m_Button_Daily != null)
            m_Button_Daily.SetActiveState(false);

        switch (m_Param.type)
        {
            case GadgetPanelType.LimitLevel:
                SetActive(GameBg, true);
                SetActive(DailyLonginBg, false);
                SetActive(m_currentHelicopet, true);
                if (m_BoxAC != null)
                    m_BoxAC.Entity.SetActive(true);
                SetActive(m_Text_Game, true);
                m_currentAC = m_BoxAC;
                // The ropes are taken from the helicopter before ResetBox, which whitens and shows
                // the lines found here.
                TakeRopes(m_currentHelicopet, 0.1f);
                break;
            case GadgetPanelType.Main:
                SetActive(m_Helicopter_Dailylogin, true);
                if (m_BoxAC_Dailylogin != null)
                    m_BoxAC_Dailylogin.Entity.SetActive(true);
                SetActive(DailyLonginBg, true);
                SetActive(GameBg, false);
                SetActive(m_Text_Daily, true);
                m_currentAC = m_BoxAC_Dailylogin;
                TakeRopes(m_Helicopter_Dailylogin, 3.5f);
                ChooseDailyButtons();
                break;
            case GadgetPanelType.Game:
                StartRoutine(CR_EndlessChest(), nameof(CR_EndlessChest));
                // The endless chest has no flight: leaving here skips the box reset and the fly-in
                // clip, whose event drops the other two chests.
                return;
        }
        ResetBox();
        if (m_Animator != null)
            m_Animator.Play("Fly");
    }

    /// <summary>The daily chest drawn here when no chest was given: gadgets only, merged by id, and ten coins.</summary>
    public static GadgetPanelParam DailyParam() =>
        new() { type = GadgetPanelType.Main, coinCount = DailyChestCoins, gadgetList = LevelMenu.GetRewardList() };

    private Entity? ChooseHelicopter()
    {
        if (m_Helicopterlist.Count == 0)
            return null;
        string id = GameDataOwner.CurrentGameData?.m_CurrrentHelicopterId ?? string.Empty;
        // Id "1001" ends in 1 and picks the second helicopter; "1003" with a list of three gives
        // index 3, past the end, and falls back to the first. An empty id or one not ending in a
        // digit gives 0.
        int index = id.Length > 0 && char.IsAsciiDigit(id[^1]) ? id[^1] - '0' : 0;
        return index < m_Helicopterlist.Count ? m_Helicopterlist[index] : m_Helicopterlist[0];
    }

    private void TakeRopes(Entity? helicopter, float width)
    {
        // Cleared first so that ropes of an earlier chest are not kept; if a rope or the start
        // point is not found, FollowRopes draws nothing.
        m_Line1 = m_Line2 = null;
        m_lineStartPos = null;
        if (helicopter == null)
            return;
        foreach (var e in helicopter.SelfAndDescendants(includeInactive: true))
        {
            // The parts are found by exact name in the helicopter, inactive ones included, so
            // renaming them there breaks the ropes without an error.
            if (e.Name == "Line1")
                m_Line1 = e.GetComponent<LineRenderer>();
            else if (e.Name == "Line2")
                m_Line2 = e.GetComponent<LineRenderer>();
            else if (e.Name == "LineStartPos")
                m_lineStartPos = e.Transform;
        }
        foreach (var line in new[] { m_Line1, m_Line2 })
            if (line != null)
            {
                line.StartWidth = width;
                line.EndWidth = width;
            }
    }

    private void ChooseDailyButtons()
    {
        string landing = P_GameManager.Instance is { } gm && gm != null ? gm.m_DailyLandingTime : string.Empty;
        // The stored text is two parts joined by an underscore, as CR_DailyOpen writes it; text
        // with no underscore counts as not opened.
        bool openedToday = landing.Split('_') is { Length: > 1 } parts && parts[1] == "true";
        // With the chest marked opened or no advert ready, m_Button_Bigmap stands alone; otherwise
        // the advert button and m_Button_Litmap show together and the advert offer is reported.
        bool big = openedToday || !P_AdManager.AreRewardedAdsAvailable;
        SetActive(m_Button_Ad, !big);
        SetActive(m_Button_Litmap, !big);
        SetActive(m_Button_Bigmap, big);
        if (!big)
            P_AnalyticsManager.VideoADShow(AnalyticeVideoType.SignIn);
        P_AnalyticsManager.ButtonClick("behavior.signIn.Show");
    }

    /// <summary>
    /// Puts back what an earlier opening moved, hid or faded, so the same screen can be shown
    /// again. It needs m_currentAC and the ropes of this opening to be chosen already.
    /// </summary>
    private void ResetBox()
    {
        if (m_Box != null)
        {
            // OnAnimEvent hangs the box under the screen itself, so it has to return to its parent
            // before the rest position, which is local to that parent, means anything.
            if (m_BoxParent is not null && m_BoxParent != null)
                m_Box.Transform.SetParent(m_BoxParent, worldPositionStays: false);
            m_Box.Transform.LocalPosition = m_BoxRestPosition;
            m_Box.Transform.LocalRotation = Quaternion.Identity;
            m_Box.Transform.LocalScale = new Vector3(m_BoxRestScale);
        }
        if (m_anchor1 is not null && m_anchor1 != null)
            m_anchor1.LocalPosition = m_Anchor1Position;
        if (m_anchor2 is not null && m_anchor2 != null)
            m_anchor2.LocalPosition = m_Anchor2Position;
        foreach (var ac in new[] { m_BoxAC, m_BoxAC_Dailylogin })
            if (ac != null)
            {
                ac.Transform.LocalPosition = m_BoxACRestPosition;
                ac.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 155f * MathF.PI / 180f);
            }
        foreach (var line in new[] { m_Line1, m_Line2 })
            if (line != null)
            {
                line.StartColor = Color.White;
                line.EndColor = Color.White;
                line.Entity.SetActive(true);
            }
        foreach (var layout in m_Layout)
        {
            if (layout == null)
                continue;
            foreach (var slot in layout.GetComponentsInChildren<UIGetgadgetItem>(true))
            {
                // Transparent and at 0.8 size is the state Reveal starts from when it pops the
                // slot to full.
                SetAlpha(slot, 0f);
                slot.Transform.LocalScale = new Vector3(0.8f);
            }
            layout.SetActive(false);
        }
        if (m_currentAC != null)
            m_currentAC.Play("Close");
        SetActive(m_Box, true);
        if (m_Button_Daily != null)
            m_Button_Daily.SetActiveState(false);
        if (m_Button_Next != null)
            m_Button_Next.SetActiveState(false);
        SetActive(OpenButton, false);
        SetActive(NextButton, true);
        SetActive(m_EndlessDoubleAD, false);
        if (Daily_vfx != null)
            Daily_vfx.Stop();
        if (m_Image_circle != null)
        {
            // CR_RewardGrid turns this circle in an endless loop; unless that is killed first, it
            // would go on turning from the reset angle.
            Tweens.Kill(m_Image_circle);
            m_Image_circle.Transform.LocalRotation = Quaternion.Identity;
        }
        SetActive(m_Image_circle2, false);
        m_isOnChestOpenAnimation = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        FollowRopes();
        // A chest without its animation (or with no state playing) has nothing to wait for.
        if (waitAnimation && (m_Animator_Endless == null || m_Animator_Endless.CurrentState is null || m_Animator_Endless.NormalizedTime >= 1f))
        {
            // Cleared before the fade so the open button is brought in once, not on every later
            // frame.
            waitAnimation = false;
            if (m_Endless_Open != null)
                m_Endless_Open.SetActiveStateWithFade(true, 1f);
        }
    }

    private void FollowRopes()
    {
        if (m_Line1 == null || m_Line2 == null || m_anchor1 is null || m_anchor1 == null || m_anchor2 is null || m_anchor2 == null
            || m_lineStartPos is null || m_lineStartPos == null)
            return;
        Rope(m_Line1, m_lineStartPos.Position, m_anchor1.Position);
        Rope(m_Line2, m_lineStartPos.Position, m_anchor2.Position);
    }

    private static void Rope(LineRenderer line, Vector3 from, Vector3 to)
    {
        // A line in world space takes the points as they are; one in local space needs them
        // converted into its own transform, or the rope would be drawn displaced.
        if (line.UseWorldSpace)
            line.SetPositions([from, to]);
        else
            line.SetPositions([line.Transform.InverseTransformPoint(from), line.Transform.InverseTransformPoint(to)]);
    }

    /// <summary>The fly-in clip's event: "linecut" cuts the ropes and drops the chest; any other key is ignored.</summary>
    public void OnAnimEvent(string key)
    {
        // Only a box flown in on ropes is cut loose; the endless chest waits for its own open button.
        if (key != LineCutEvent || m_Param is null || m_Param.type == GadgetPanelType.Game)
            return;
        var sound = SoundManager.instance;
        if (m_Box != null)
        {
            // The box leaves its parent so that the drop position is measured from the screen's
            // own transform and the flight no longer carries the box along.
            m_Box.Transform.SetParent(Transform, worldPositionStays: true);
            m_Box.Transform.LocalPosition = m_BoxDropPosition;
        }
        if (m_Line1 != null)
            m_Line1.Entity.SetActive(false);
        if (m_Line2 != null)
            m_Line2.Entity.SetActive(false);
        // The daily chest stops here: it shakes until the player presses open, and ButtonOpen goes
        // on from there. A level box passes on to the code below and opens at once.
        if (m_Param.type == GadgetPanelType.Main)
        {
            if (m_BoxAC_Dailylogin != null)
            {
                m_BoxAC_Dailylogin.Transform.LocalPosition = m_BoxACOpenPosition;
                m_BoxAC_Dailylogin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            }
            if (sound != null)
                m_shakeSound = sound.PlayEvent(ChestShakeSound, Transform, 1f);
            Shake();
            // One shake now, then one every three seconds, until ButtonOpen cancels them.
            InvokeRepeating(Shake, 3f, 3f);
            Invoke(Glow, 1f);
            if (m_Button_Next != null)
                m_Button_Next.SetActiveState(true);
            SetActive(OpenButton, true);
            SetActive(NextButton, false);
            Invoke(ReleaseShakeSound, 1.6f);
            return;
        }
        if (sound != null)
            sound.PlayOneShotSound(EquipGadgetSound, Transform);
        if (m_BoxAC != null)
        {
            m_BoxAC.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            m_BoxAC.Transform.LocalPosition = m_BoxACOpenPosition;
        }
        if (m_currentAC != null)
            m_currentAC.Play("Open");
        StartRoutine(CR_OpenBox());
    }

    private IEnumerator CR_OpenBox()
    {
        yield return Wait.RealSeconds(BoxOpenSeconds);
        var sound = SoundManager.instance;
        if (sound != null)
            sound.PlayOneShotSound(StingerSound, Transform);
        SetActive(m_Box, false);
        yield return CR_RewardGrid();
    }

    private void Shake()
    {
        if (m_BoxAC_Dailylogin != null)
            m_BoxAC_Dailylogin.Play("Shake");
    }

    private void ReleaseShakeSound()
    {
        var sound = SoundManager.instance;
        if (sound != null)
            sound.StopEvent(m_shakeSound, true);
        m_shakeSound = SoundInstance.Invalid;
    }

    private void Glow()
    {
        // The particles gate the whole glow: without them neither the sound nor the circle
        // appears.
        if (Daily_vfx == null)
            return;
        Daily_vfx.Play();
        var sound = SoundManager.instance;
        if (sound != null)
            sound.PlayOneShotSound(ChestGlowSound, Transform);
        if (m_Image_circle2 != null)
        {
            m_Image_circle2.SetActive(true);
            // The circle grows from nothing to double size in one second and turns 180 degrees
            // every three seconds, without end.
            m_Image_circle2.Transform.LocalScale = Vector3.Zero;
            Tweens.ScaleTo(m_Image_circle2.Transform, 2f, 1f).SetTarget(m_Image_circle2);
            Tweens.LocalRotateBy(m_Image_circle2.Transform, new Vector3(0f, 0f, 180f), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetTarget(m_Image_circle2);
        }
    }

    /// <summary>The daily open button: one open per two seconds.</summary>
    public void ButtonOpen()
    {
        // Cancelled ahead of the guard, so the chest stops shaking and a glow not yet begun is
        // dropped.
        CancelInvoke(Shake);
        CancelInvoke(Glow);
        // Blocks a second press during the first second, when the button is still shown;
        // CR_DailyOpen hides it after that.
        if (m_isOnChestOpenAnimation)
            return;
        m_isOnChestOpenAnimation = true;
        Invoke(() => m_isOnChestOpenAnimation = false, 2f);
        SetActive(m_Image_circle2, false);
        P_AnalyticsManager.ButtonClick("behavior.signIn.Click");
        StartRoutine(CR_DailyOpen());
    }

    private IEnumerator CR_DailyOpen()
    {
        var sound = SoundManager.instance;
        // The chest's rattle starts silent and is heard from the moment the lid gives.
        var open = sound != null ? sound.PlayEvent(ChestShakeSound, Transform, 0f) : SoundInstance.Invalid;
        open.SetVolume(0f);
        // Timed from the press: the lid opens after one second, and the box gives way to the
        // rewards three seconds later, at four.
        yield return Wait.RealSeconds(1f);
        open.SetVolume(1f);
        if (m_currentAC != null)
            m_currentAC.Play("Open");
        SetActive(OpenButton, false);
        SetActive(NextButton, false);
        if (m_Button_Next != null)
            m_Button_Next.SetActiveState(false);
        yield return Wait.RealSeconds(3f);
        if (sound != null)
            sound.PlayOneShotSound(StingerSound, Transform);
        if (m_Button_Daily != null)
            m_Button_Daily.SetActiveState(true);
        SetActive(m_Box, false);
        // Written before the grid so that the next ChooseDailyButtons finds the chest opened:
        // eight digits of the date, an underscore and "true", which Split turns into two parts.
        if (P_GameManager.Instance is { } gm && gm != null)
            gm.m_DailyLandingTime = WallClock.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + "_true";
        yield return CR_RewardGrid();
    }

    private IEnumerator CR_EndlessChest()
    {
        if (EndlessBg != null)
        {
            EndlessBg.SetActive(true);
            var group = EndlessBg.GetComponent<CanvasGroup>();
            if (group != null)
            {
                group.Alpha = 0f;
                // The fade goes by frames, not by time: at 0.08 a frame, twelve frames reach 0.96
                // and the thirteenth is capped at 1, which ends the loop.
                while (group.Alpha < 1f)
                {
                    group.Alpha = Math.Min(1f, group.Alpha + 0.08f);
                    yield return null;
                }
                yield return Wait.Seconds(0.1f);
            }
            else
                yield return Wait.Seconds(0.3f);
        }
        SetActive(GameBg, true);
        waitAnimation = false;
        var data = LevelManager.CurrentLevelData;
        var endless = EndlessModeManager.instance;
        float run = endless != null ? endless.m_MaxHeightReachedThisAttempt : 0f;
        if (m_Text_Mountain != null && data is not null)
            m_Text_Mountain.Term = data.Config().descKey;
        SetText(m_Text_Current, "0");
        // A run higher than the stored record shows itself as the best, whether or not the record
        // has been updated yet.
        float best = Math.Max(run, LevelManager.CurrentBestClimbMaxHeight);
        SetText(m_Text_Best, ScriptLocalization.Get("GamePause_BestHeightClimbed").Replace("{0}", best.ToString("F0", CultureInfo.InvariantCulture), StringComparison.Ordinal));
        if (m_Endless_Open != null)
            m_Endless_Open.SetActiveState(false);
        SetActive(m_EndlessPanel, true);
        SetActive(m_Endless_Box, true);
        SetActive(m_Text_Game, true);

        string zone = data?.m_ZoneId ?? string.Empty;
        var chests = Global.Config?.endlessChestConfig;
        string? animation = chests?.FindAnimation(zone, run);
        var meters = chests?.GetMeterList(zone, run) ?? new List<int>();
        if (m_Animator_Endless != null)
            m_Animator_Endless.Play("Level0");
        // TryParse leaves 0 on failure, and 0 is a real level here, so a missing or unreadable
        // name becomes -1. Then no branch below runs and the chest stays at Level0.
        int value = int.TryParse(animation, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : -1;
        var sound = SoundManager.instance;
        if (value == 0)
            ShowMeter(meters, 0);
        else if (value == 1)
        {
            // The single level-up is held back: the height shows at once, the chest plays "Wait",
            // and the level follows after 0.8 seconds.
            ShowMeter(meters, 1);
            if (m_Animator_Endless != null)
                m_Animator_Endless.Play("Wait");
            yield return Wait.RealSeconds(LevelUpGap);
            LevelUp(1, sound);
        }
        else if (value >= 2 && value <= 5)
            for (int k = 1; k <= value; k++)
            {
                // The meter list may hold fewer heights than the animation names: the chest still levels up.
                ShowMeter(meters, k);
                LevelUp(k, sound);
                // For value 3 the levels come at 0, 0.8 and 1.6 seconds; there is no pause after
                // the last, so the true height and the wait for the clip follow directly.
                if (k < value)
                    yield return Wait.RealSeconds(LevelUpGap);
            }
        SetText(m_Text_Current, run.ToString("F0", CultureInfo.InvariantCulture));
        // Set last: raised sooner, OnFrame could bring in the open button between two level-ups.
        waitAnimation = true;
    }

    private void LevelUp(int k, SoundManager? sound)
    {
        // k names both the animator state and the sound, so each level needs a "Level" state and a
        // sound event with the same number.
        string level = k.ToString(CultureInfo.InvariantCulture);
        if (m_Animator_Endless != null)
            m_Animator_Endless.Play("Level" + level);
        if (sound != null)
            sound.PlayOneShotSound(ChestUpgradeSound + level, Transform);
    }

    private void ShowMeter(List<int> meters, int index)
    {
        // Past the end of the list the text keeps the height shown before.
        if (index < meters.Count)
            SetText(m_Text_Current, meters[index].ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The endless chest's open button.</summary>
    public void Button_Endless_Open()
    {
        if (boxPFX != null)
            boxPFX.HidePFX();
        StartRoutine(CR_RewardGrid());
    }

    /// <summary>
    /// The common end of the three chest kinds: pays, lays the rewards into a layout, reveals them
    /// one by one, then offers the next button. It expects m_Param to be set, which InitSubMenu
    /// sees to.
    /// </summary>
    private IEnumerator CR_RewardGrid()
    {
        var param = m_Param!;
        if (m_Endless_Open != null)
            m_Endless_Open.SetActiveState(false);
        var sound = SoundManager.instance;
        if (sound != null)
            sound.PlayOneShotSound(ChestGlowSound, Transform);
        SetActive(EndlessBg, false);
        SetActive(GameBg, false);
        // The endless chest has opened into the grid: its model and meter would stand over the rewards.
        if (param.type == GadgetPanelType.Game)
            SetActive(m_EndlessPanel, false);
        if (m_GadgetPanel != null)
        {
            m_GadgetPanel.SetActiveState(true);
            var t = m_GadgetPanel.Transform;
            t.LocalScale = Vector3.Zero;
            // Overshoots to 1.2 in half a second and settles to 1 in a tenth, in real time like
            // the waits of this routine.
            Tweens.ScaleTo(t, 1.2f, 0.5f).SetRealTime().SetTarget(t.Entity).OnComplete(() => Tweens.ScaleTo(t, 1f, 0.1f).SetRealTime().SetTarget(t.Entity));
        }
        if (m_Image_circle != null)
            Tweens.LocalRotateBy(m_Image_circle.Transform, new Vector3(0f, 0f, 90f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetRealTime().SetTarget(m_Image_circle);

        Grant(param);
        // One index per reward count: three gadgets and coins make four rewards and index 3, three
        // gadgets alone index 2. Coins alone give 0, as does an empty chest.
        int layoutIndex = param.gadgetList.Count > 0 ? param.gadgetList.Count + (param.coinCount > 0 ? 1 : 0) - 1 : 0;
        layoutIndex = Math.Clamp(layoutIndex, 0, Math.Max(0, m_Layout.Count - 1));
        // With no layouts at all the index is 0 and the layout null: no slot is shown, yet the
        // rewards are paid.
        m_currrntLayout = layoutIndex < m_Layout.Count ? m_Layout[layoutIndex] : null;
        var slots = new List<UIGetgadgetItem>();
        if (m_currrntLayout != null)
        {
            m_currrntLayout.SetActive(true);
            slots = m_currrntLayout.GetComponentsInChildren<UIGetgadgetItem>(true);
        }
        UIGetgadgetItem? coinSlot = null;
        // Coins take the last slot of the layout, so they are revealed after the gadgets, and
        // Button_Endless_Double looks for them there.
        if (param.coinCount > 0 && slots.Count > 0)
        {
            coinSlot = slots[^1];
            coinSlot.SetIcon(Resources.Load<Sprite>(CoinSpritePath), param.coinCount, null);
        }
        var gadgetSlots = new List<UIGetgadgetItem>();
        for (int i = 0; i < param.gadgetList.Count && i < slots.Count; i++)
        {
            // Reached when the chest holds more rewards than the layout has slots: with four
            // slots, five gadgets and coins, the first three gadgets show and the coins keep the
            // last slot. The other gadgets get no slot.
            if (slots[i] == coinSlot)
                break;
            var entry = param.gadgetList[i];
            var config = Global.GetGadgetConfig(entry.m_id);
            var sprite = config?.Icon;
            slots[i].SetIcon(sprite, entry.m_amount, config);
            gadgetSlots.Add(slots[i]);
        }
        foreach (var slot in gadgetSlots)
        {
            yield return Wait.RealSeconds(SlotRevealGap);
            Reveal(slot);
        }
        if (coinSlot != null)
        {
            yield return Wait.RealSeconds(SlotRevealGap);
            // A chest of coins alone shows its one slot too.
            Reveal(coinSlot);
        }
        if (param.type == GadgetPanelType.Game)
        {
            // Longer than the last slot's 0.3 second pop, so the advert offer comes after the
            // rewards are in place.
            yield return Wait.RealSeconds(0.5f);
            // The offer needs three things at once: the live switch on, its timer run out, and an
            // advert ready. The endless chest's next button comes only after this step.
            bool ad = LiveOpsManager.EndlessGadgetSwitch && P_TimerManager.IsTimerCompleted(TimerType.EndlessGadget) && P_AdManager.AreRewardedAdsAvailable;
            SetActive(m_EndlessDoubleAD, ad);
        }
        if (m_Button_Next != null)
            m_Button_Next.SetActiveStateWithFade(true, 0.5f);
        var game = GameDataOwner.CurrentGameData;
        // Reports the balance after the grant, not the amount won.
        if (game is not null)
            P_EconomyManager.SendEventCreditsAwarded(game.m_NumCredits, false);
        GameDataOwner.SaveAllDataRequest();
    }

    private static void Reveal(UIGetgadgetItem slot)
    {
        // Starts from the slot's present size and alpha; a slot without a CanvasGroup only grows.
        slot.Entity.SetActive(true);
        Tweens.ScaleTo(slot.Transform, 1f, SlotRevealSeconds).SetEase(Ease.OutBounce).SetRealTime().SetTarget(slot.Entity);
        var group = slot.GetComponent<CanvasGroup>();
        if (group != null)
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, SlotRevealSeconds).SetEase(Ease.OutBounce).SetRealTime().SetTarget(group);
    }

    private static void SetAlpha(UIGetgadgetItem slot, float alpha)
    {
        var group = slot.GetComponent<CanvasGroup>();
        if (group != null)
            group.Alpha = alpha;
    }

    /// <summary>Adds the chest's coins and gadgets once for this opening.</summary>
    private void Grant(GadgetPanelParam param)
    {
        // The flag is raised before anything is added and lowered by InitSubMenu, so a second run
        // of the grid for the same chest shows the rewards but pays nothing.
        if (m_Granted)
            return;
        m_Granted = true;
        var game = GameDataOwner.CurrentGameData;
        if (game is not null)
            game.m_NumCredits += param.coinCount;
        var sdk = P_VantuSDKManager.instance;
        if (sdk != null)
            sdk.SetUserProfile();
        GrantGadgets(param);
        // Kept at once: the next button may close the chest before its grid has finished showing.
        GameDataOwner.SaveAllDataRequest();
    }

    private static void GrantGadgets(GadgetPanelParam param)
    {
        foreach (var entry in param.gadgetList)
        {
            // Ids outside the available list are not added. The check also comes before int.Parse,
            // which throws on text that is not a number.
            if (GadgetData.AVAILABLE_GADGETS_ID_LIST.Contains(entry.m_id))
                P_GadgetManager.AddGadgetCount((GadgetType)int.Parse(entry.m_id, CultureInfo.InvariantCulture), entry.m_amount);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=green>Get Award </color>{0}Amount:{1}", entry.m_id, entry.m_amount));
        }
    }

    /// <summary>The endless chest's double-reward advert.</summary>
    public void Button_Endless_Double()
    {
        // Hidden before the advert starts, so the button does not invite a second press while the
        // advert plays.
        SetActive(m_EndlessDoubleAD, false);
        var ads = P_AdManager.instance;
        if (ads == null)
            return;
        ads.AttemptToPlayAd(result =>
        {
            // A second watched result changes nothing, and doubling needs the first grant, since
            // this adds the same amounts once more.
            if (result != AdResult.Watched || m_Param is null || m_Doubled || !m_Granted)
                return;
            m_Doubled = true;
            var param = m_Param;
            GrantGadgets(param);
            var game = GameDataOwner.CurrentGameData;
            if (game is not null)
            {
                // Adding the same amount again makes the double: 20 coins granted at opening and
                // 20 here.
                game.m_NumCredits += param.coinCount;
                P_EconomyManager.SendEventCreditsAwarded(game.m_NumCredits, false);
            }
            var sdk = P_VantuSDKManager.instance;
            if (sdk != null)
                sdk.SetUserProfile();
            // The doubled reward is the last credit of the chest: keep it.
            GameDataOwner.SaveAllDataRequest();
            if (m_currrntLayout == null)
                return;
            var slots = m_currrntLayout.GetComponentsInChildren<UIGetgadgetItem>(true);
            if (param.coinCount > 0 && slots.Count > 0)
                slots[^1].SetDoubleNum(param.coinCount * 2);
            // The bound leaves out the coin slot at the end: with four slots and coins, only slots
            // 0 to 2 take gadget numbers, the same ones the grid filled.
            for (int i = 0; i < param.gadgetList.Count && i < slots.Count - (param.coinCount > 0 ? 1 : 0); i++)
                slots[i].SetDoubleNum(param.gadgetList[i].m_amount * 2);
        }, AdType.EndlessGadget);
    }

    /// <summary>The daily chest's advert: a watched advert brings another chest.</summary>
    public void PlayAd()
    {
        P_AnalyticsManager.VideoADClick(AnalyticeVideoType.SignIn);
        var ads = P_AdManager.instance;
        // Closed before the advert; each outcome then leads on, either to another daily chest or
        // through Button_Next, so the player is not left without a screen.
        SetActiveState(false);
        if (ads == null)
        {
            Button_Next();
            return;
        }
        ads.AttemptToPlayAd(result =>
        {
            // An advert not watched to its end goes on as the next button does, so the map and the sign-in come back.
            if (result == AdResult.Watched)
                GlobalEvents.OnShowNext.Invoke(NextPanelType.Daily);
            else
                Button_Next();
        }, AdType.SignIn);
    }

    /// <summary>Next: the chest closes and hands over to what follows its kind.</summary>
    public void Button_Next()
    {
        var top = UIRoot.FindInChild<UITopDisplay>();
        if (top != null)
            top.ShowTop();
        // Listeners hear of the close, and the top display is back, before the follow-up is
        // started below.
        OnGedgatClose.Invoke();
        SetActiveState(false);
        var param = m_Param;
        switch (param?.type)
        {
            case GadgetPanelType.Game:
                GlobalEvents.OnMenuClosePri.Invoke(typeof(UIGetGadget));
                GlobalEvents.OnGetGadgetComplete.Invoke();
                break;
            case GadgetPanelType.LimitLevel:
                GlobalEvents.OnMenuClosePri.Invoke(typeof(UIGetGadget));
                GlobalEvents.OnShowNext.Invoke(NextPanelType.LimitLevel);
                break;
            case GadgetPanelType.Main:
                SignInHandOver();
                break;
        }
        ButtonClose();
    }

    /// <summary>After the daily chest: the sign-in, unless today's day is claimed already.</summary>
    private static void SignInHandOver()
    {
        // A claimed day ends the chain like the other kinds, with OnMenuClosePri. Otherwise the
        // sign-in opens instead, and that event is not raised on this path.
        if (SignInRecord.Read(GameDataOwner.CurrentGameData?.m_DailyLoginNum).Claimed)
        {
            GlobalEvents.OnMenuClosePri.Invoke(typeof(UIGetGadget));
            GameDataOwner.SaveAllDataRequest();
            return;
        }
        UIRoot.ShowSubMenu<UIGroup_SignIn>(SignInParam.Current());
    }

    private static void SetActive(Entity? e, bool on)
    {
        if (e != null)
            e.SetActive(on);
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null)
            t.Value = value;
    }
}
