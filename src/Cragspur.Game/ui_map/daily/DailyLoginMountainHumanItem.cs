/*
 * Builds one member group and plays its coin count. Init creates the shadows, figures and tags and
 * sums the coins in m_rewards; the figures then react to the screen's static events and to
 * UpdateRoles. The count goes from GroupHumanAnimAction through ShiningBgAction to the ShiningAnim
 * routine, which pops the tags and hands the sum to the layout tool. Flags keep each step from
 * running twice, and DoShining stops the routine and arms the flag for the next count. Init must
 * come first, since the other methods work on the lists it fills.
 */
using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// One member group of the daily bonus: a shadow for each member, a figure with a coin tag for each rescued one, and
/// a find button that leads to the level of the first missing member. During the count it lights up, pops its tags
/// one by one and adds its coins to the screen's counter.
/// </summary>
public sealed class DailyLoginMountainHumanItem : Component
{
    public const string RAND_SEED = "123231312321213132132123121321312132121323213123231312321213132321231213213121321321321321312";
    public const string CheerSound = "event:/FX/Survivors/CrowdCheering";
    public const string CoinSound = "event:/FX/UI/DailyLoginEarnSingleCoin";

    public Transform? mHelperAnchor;
    public Transform? mCoinAnchor;
    public Image? mGroupBack;
    public Image? mGroupBackImg;
    public Template? mHelperShadow;
    public Template? mHelperShadowVIP;
    public Entity? helperFindButton;
    public Template? mHelperCoinTag;
    public ParticleEmitter? mCoinParticle;
    public Entity? m_GroupBorder;
    public Entity? m_VipBorder;

    public bool mIsAllCollected = true;
    public bool mIsVIPCollected;
    public Vector3 vipPos = new(-268f, 0f, 0f);
    public float startPosX = -130f;
    public float startPoxGap = 102f;
    public DailyLoginHumanCoinTag? helperGroupCoinTag;
    public List<DailyLoginMemberView> allRoles = new();
    public List<DailyLoginHumanCoinTag> allRolesCoinTag = new();
    public UIAnchorLayoutTool? m_AnchorLayoutTool;
    public E_MemberState memberState;
    /// <summary>
    /// Coins of the rescued members plus the bonus for a complete group; filled in Init and passed
    /// on once, as a whole, by ShiningAnim.
    /// </summary>
    public int m_rewards;
    /// <summary>
    /// Id of the first missing member, set together with the find button and read by
    /// ButtonFindRole.
    /// </summary>
    public int m_memberId;
    public bool isDailyLoginVisiable;
    public bool needToPlayedAnimation;
    /// <summary>
    /// The value Init took from the layout tool; DoShining copies it back after a count has cleared
    /// needToPlayedAnimation.
    /// </summary>
    public bool origin_needToPlayedAnimation;
    /// <summary>
    /// True while a count may start: ShiningBgAction clears it and DoShining sets it again.
    /// </summary>
    public bool shiningBgActionIndex = true;
    /// <summary>
    /// Lets UpBgAction run once. SetAnimationState copies its argument here, and DoShining(false)
    /// clears it.
    /// </summary>
    public bool upBgActionIndex = true;

    private bool _subscribed;

    /// <summary>
    /// Expects a freshly instantiated item: m_rewards and allRoles are added to without being
    /// reset, so a second call would count the same members again.
    /// </summary>
    public void Init(string zoneId, List<DailyLoginMemberVO> members, GroupColletionState state, UIAnchorLayoutTool? tool)
    {
        allRolesCoinTag.Clear();
        m_AnchorLayoutTool = tool;
        origin_needToPlayedAnimation = needToPlayedAnimation = tool is not null && tool != null && tool.ShowDailyLoginAnim;
        SetActive(helperFindButton, false);
        var rewards = Global.RewardConfig;
        int vip = rewards?.GetRewardNumberByType(RewardType.Daily_VIP) ?? 0;
        int member = rewards?.GetRewardNumberByType(RewardType.Daily_Member) ?? 0;
        int group = rewards?.GetRewardNumberByType(RewardType.Daily_GroupPerCount) ?? 0;
        // False when there is no game data or no such zone, which also keeps the find button
        // hidden.
        bool zoneDone = GameDataOwner.CurrentGameData?.GetZoneData(zoneId) is { } zone && zone.IsAllLevelCompleted();
        int count = 0;
        bool found = false;
        foreach (var m in members)
        {
            // The VIP has a fixed place and takes no slot, because count only moves on for the
            // others. With the default values the ordinary members stand at x -130, -28, 74 and so
            // on.
            Vector3 place = m.IsVIP ? vipPos : new Vector3(startPosX + startPoxGap * count, 0f, 0f);
            var shadow = Make(m.IsVIP ? mHelperShadowVIP : mHelperShadow, mHelperAnchor, 1f, place + new Vector3(0f, 12f, 0f));
            if (m.m_isCollected)
            {
                if (mHelperAnchor is not null)
                {
                    var view = DailyLoginMemberView.Create(m.ID, null, mHelperAnchor);
                    view.LocalScale = 40f;
                    view.LocalPostition = place + new Vector3(0f, -33f, 0f);
                    // An ordinary figure stays hidden until OnModelLoaded activates it.
                    if (!m.IsVIP)
                        view.Active = false;
                    allRoles.Add(view);
                }
                int amount = m.IsVIP ? vip : member;
                var tag = MakeTag(place + new Vector3(0f, 30f, 0f), 0.8f, amount);
                if (tag is not null)
                    allRolesCoinTag.Add(tag);
                SetActive(shadow, false);
                // The coins count even when no tag could be made, so the sum does not depend on
                // the templates being set.
                m_rewards += amount;
                if (m.IsVIP)
                {
                    mIsVIPCollected = true;
                    SetActive(m_VipBorder, true);
                }
            }
            else
            {
                SetActive(shadow, true);
                mIsAllCollected = false;
                if (m.IsVIP)
                {
                    SetActive(m_VipBorder, false);
                    SetActive(m_GroupBorder, false);
                }
                // Only the first missing member in list order gets the button, and only once the
                // zone's levels are all completed.
                if (!found && zoneDone && helperFindButton != null)
                {
                    found = true;
                    helperFindButton.Transform.LocalPosition = m.IsVIP ? vipPos + new Vector3(42f, 72f, 0f) : place + new Vector3(36f, 60f, 0f);
                    helperFindButton.SetActive(true);
                    m_memberId = m.ID;
                }
            }
            if (!m.IsVIP)
                count++;
        }
        // Runs after the loop so that it has the last word on the borders: a complete group shows
        // the group border instead of the VIP one, and adds its bonus to m_rewards.
        if (state == GroupColletionState.AllComplete)
        {
            helperGroupCoinTag = MakeTag(new Vector3(0f, 30f, 0f), 1f, group);
            if (mGroupBackImg != null)
                mGroupBackImg.Entity.SetActive(true);
            SetActive(m_VipBorder, false);
            SetActive(m_GroupBorder, true);
            m_rewards += group;
        }
        else
        {
            SetActive(m_GroupBorder, false);
            if (mGroupBackImg != null)
                mGroupBackImg.Entity.SetActive(false);
        }
    }

    /// <summary>
    /// Returns null when the template or the parent is missing; callers pass that on or skip it.
    /// </summary>
    private static Entity? Make(Template? template, Transform? parent, float scale, Vector3 at)
    {
        if (template is null || parent is null)
            return null;
        var e = template.Instantiate(parent.Entity);
        e.Transform.LocalScale = new Vector3(scale);
        Place(e, at);
        return e;
    }

    private static void Place(Entity e, Vector3 at)
    {
        var rt = e.GetComponent<RectTransform>();
        if (rt != null)
            rt.AnchoredPosition = new Vector2(at.X, at.Y);
        e.Transform.LocalPosition = at;
    }

    /// <summary>
    /// Tags start hidden and are switched on by ShiningAnim when their turn comes. The result is
    /// null if the tag could not be created or carries no tag component, and Init then leaves it
    /// out of the list.
    /// </summary>
    private DailyLoginHumanCoinTag? MakeTag(Vector3 at, float scale, int amount)
    {
        var e = Make(mHelperCoinTag, mCoinAnchor, scale, at);
        var tag = e?.GetComponent<DailyLoginHumanCoinTag>();
        if (tag == null)
            return null;
        tag.Init(amount);
        tag.Entity.SetActive(false);
        return tag;
    }

    protected override void OnStarted()
    {
        // These events are static and outlive the item, so OnDestroyed has to remove both handlers
        // or the screen would go on calling a destroyed item.
        UIDailyLoginScreen.OnRoleShining += SetAnimationState;
        UIDailyLoginScreen.OnRoleJumpAction += GetCoinCollect;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // An item destroyed before it started has nothing to remove.
        if (!_subscribed)
            return;
        UIDailyLoginScreen.OnRoleShining -= SetAnimationState;
        UIDailyLoginScreen.OnRoleJumpAction -= GetCoinCollect;
    }

    /// <summary>
    /// Switching on also starts the greeting animations; switching off only clears the two flags
    /// and leaves the figures as they are.
    /// </summary>
    public void SetAnimationState(bool on)
    {
        isDailyLoginVisiable = upBgActionIndex = on;
        if (on)
            UpdatesMemberAnimState(E_MemberState.OpenCollect);
    }

    public void GetCoinCollect() => UpdatesMemberAnimState(E_MemberState.GetCollect);

    public void UpdatesMemberAnimState(E_MemberState state)
    {
        memberState = state;
        List<string> keys;
        switch (state)
        {
            case E_MemberState.GetCollect:
                keys = GetRandomStrings(allRoles.Count, "celebration_0");
                if (SoundManager.instance is { } sound && sound != null)
                    sound.PlayOneShotSound(CheerSound, Transform);
                break;
            case E_MemberState.OpenCollect:
                // A fixed list of four, which SetAllStateWithList repeats when there are more
                // figures: the fifth claps like the first.
                keys = ["clap", "bow", "jump", "nod"];
                break;
            default:
                keys = GetRandomStrings(allRoles.Count, "idle_0");
                break;
        }
        SetAllStateWithList(keys);
    }

    /// <summary>Animation keys for the figures: variants 1 to 3 from the seed, no two neighbours alike.</summary>
    public static List<string> GetRandomStrings(int count, string prefix)
    {
        var keys = new List<string>(count);
        if (count <= 0)
            return keys;
        // Takes a run of count characters from the seed, so the upper bound keeps the last index
        // inside it; count must not exceed the seed's length. With start 0, count 3 and prefix
        // "idle_0" the keys are idle_01, idle_02 and idle_03.
        int start = Util.Random(0, RAND_SEED.Length - count);
        for (int i = 0; i < count; i++)
            keys.Add(prefix + RAND_SEED[start + i]);
        return keys;
    }

    private void SetAllStateWithList(List<string> keys)
    {
        // An empty list would make the modulo below divide by zero.
        if (keys.Count == 0)
            return;
        for (int i = 0; i < allRoles.Count; i++)
        {
            var role = allRoles[i];
            // Each figure starts 0.3 s after the one before, plus a random 0.1 to 0.5 s, so the
            // third waits between 0.7 and 1.1 s. Hidden figures are passed over.
            if (role != null && role.Entity.ActiveInHierarchy)
                role.Play(keys[i % keys.Count], i * 0.3f + Util.Random(0.1f, 0.5f));
        }
    }

    public void UpdateRoles(bool on)
    {
        DoShining(on);
        // Hiding applies to every figure, but showing skips those without a model, which appear by
        // themselves once it has loaded. The idle call comes afterwards because it ignores
        // inactive figures.
        foreach (var role in allRoles)
            if (role != null && (on == false || role.m_charObj != null))
                role.Active = on;
        if (on)
            UpdatesMemberAnimState(E_MemberState.Idle);
    }

    /// <summary>
    /// Ends a running count and arms the next one, whichever way it is called; with false it also
    /// clears the visible flags and hides the tags.
    /// </summary>
    private void DoShining(bool on)
    {
        needToPlayedAnimation = origin_needToPlayedAnimation;
        shiningBgActionIndex = true;
        StopRoutine(nameof(ShiningAnim));
        if (on)
            InitCollectBgAlpha();
        else
        {
            isDailyLoginVisiable = false;
            upBgActionIndex = false;
            InitCollectBgAlpha();
            HideTags();
        }
    }

    private void HideTags()
    {
        foreach (var tag in allRolesCoinTag)
            if (tag != null)
                tag.Entity.SetActive(false);
        if (helperGroupCoinTag != null)
            helperGroupCoinTag.Entity.SetActive(false);
    }

    private void InitCollectBgAlpha()
    {
        if (mGroupBackImg != null && mGroupBackImg.Entity.ActiveInHierarchy)
            mGroupBackImg.Color = mGroupBackImg.Color.WithAlpha(1f);
    }

    public void GroupHumanAnimAction(bool show)
    {
        if (show)
            ShiningBgAction();
        else
            DoShining(false);
    }

    private void ShiningBgAction()
    {
        // A repeated call during or after a count does nothing until DoShining has run.
        if (!shiningBgActionIndex)
            return;
        shiningBgActionIndex = false;
        if (mGroupBackImg != null && mGroupBackImg.Entity.ActiveInHierarchy)
        {
            var t = mGroupBackImg.Transform;
            // Starts the light 500 units to the left, from where it sweeps to 500 on the right in
            // one second.
            t.LocalPosition = new Vector3(-500f, t.LocalPosition.Y, t.LocalPosition.Z);
            Tweens.LocalMoveXTo(t, 500f, 1f).SetTarget(mGroupBackImg.Entity);
        }
        StartRoutine(ShiningAnim(), nameof(ShiningAnim));
        // From here on AnimationAction does nothing, until DoShining restores the flag.
        needToPlayedAnimation = false;
    }

    /// <summary>
    /// Pops the member tags one after another, then reports the sum and pops the group tag. Three
    /// member tags take three waits plus a final one, so the sum is reported after four times
    /// animSpeed; the group tag follows at once.
    /// </summary>
    private IEnumerator ShiningAnim()
    {
        var sound = SoundManager.instance;
        foreach (var tag in allRolesCoinTag)
        {
            if (tag == null)
                continue;
            // StartAnim switches its tag off at the end, so it has to be activated again for each
            // run.
            tag.Entity.SetActive(true);
            var handle = sound != null ? sound.PlayEvent(CoinSound, Transform, 0f) : SoundInstance.Invalid;
            tag.StartAnim(DailyLoginCoinType.SingleCoin);
            if (mCoinParticle != null)
            {
                mCoinParticle.Transform.Position = tag.Transform.Position;
                mCoinParticle.Entity.SetActive(true);
                mCoinParticle.Play();
            }
            yield return Wait.Seconds(UIDailyLoginScreen.animSpeed);
            if (sound != null)
                sound.StopEvent(handle, true);
        }
        yield return Wait.Seconds(UIDailyLoginScreen.animSpeed);
        // m_rewards already includes the group bonus, so nothing more is reported when the group
        // tag pops. A routine stopped before this point reports nothing for the group.
        if (m_AnchorLayoutTool is not null && m_AnchorLayoutTool != null)
            m_AnchorLayoutTool.SetRewordTxt(m_rewards);
        if (helperGroupCoinTag != null)
        {
            helperGroupCoinTag.Entity.SetActive(true);
            helperGroupCoinTag.StartAnim(DailyLoginCoinType.SingleCoin);
        }
    }

    public void AnimationAction()
    {
        if (needToPlayedAnimation && GetYPositionType() == DailtLoginObjectPosType.Up)
            UpBgAction();
    }

    private void UpBgAction()
    {
        if (!upBgActionIndex)
            return;
        upBgActionIndex = false;
        InitCollectBgAlpha();
    }

    /// <summary>
    /// Without a layout tool the answer is Down, which keeps AnimationAction from doing anything.
    /// </summary>
    public DailtLoginObjectPosType GetYPositionType() =>
        m_AnchorLayoutTool is null || m_AnchorLayoutTool == null ? DailtLoginObjectPosType.Down : m_AnchorLayoutTool.GetYPositionType(Transform);

    public void SkipCollectAnim()
    {
        DoShining(false);
        HideTags();
    }

    /// <summary>
    /// Used by the zone to work out how long to wait before the next group's count.
    /// </summary>
    public int CoinTagCount => allRolesCoinTag.Count + (helperGroupCoinTag != null ? 1 : 0);

    /// <summary>The find button: closes the screens and opens the member's zone at its level.</summary>
    public void ButtonFindRole()
    {
        P_AnalyticsManager.instance?.CustomEvent("ButtonDailySearch");
        var member = Global.MemberConfig?.FindItemById(m_memberId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The member is looked up before anything closes, so an unknown id leaves the menu open.
        if (member is null)
            return;
        GlobalEvents.OnMenuClose.Invoke();
        // The rest waits for the next frame, after the first close event has been handled. The
        // zone is opened at the member's level before the level menu is told to enter it.
        UIRoot.CallAtNextFrame(() =>
        {
            GlobalEvents.OnMenuClose.Invoke();
            if (MapZoneManager.instance is { } map && map != null)
                map.OpenZone(member.m_zone_id, member.m_level_id);
            var menu = UIRoot.FindInChild<LevelMenu>(null);
            if (menu is not null && menu != null)
                menu.EnterTheSelectZone();
        }, null);
    }

    private static void SetActive(Entity? e, bool on)
    {
        if (e != null)
            e.SetActive(on);
    }
}
