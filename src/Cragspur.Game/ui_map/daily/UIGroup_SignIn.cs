/*
 * Shows a week of sign-in rewards and lets today's be claimed once. InitSubMenu settles which week
 * to show and Init draws the tiles, leaving today's reward in CurrenItem and its tile in
 * m_currentTile only when there is something to claim. GetAction takes CurrenItem, plays the glow,
 * grants the rewards, writes the new day count into the save data and asks for a save. The tile is
 * updated later, in FinishClaim, which a delayed call runs once the rewards have been on view.
 */
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The seven-day sign-in: the week's seven day tiles, today's marked, and a button that claims today's reward once a
/// day. Claimed rewards (coins, gadgets, a helicopter, a skin) are granted at once and shown popping out of a glow.
/// </summary>
public sealed class UIGroup_SignIn : UIGroupSubMenu
{
    public const string NullParamError = "SingIn Data Is  Null";
    public const string ShowEvent = "behavior.loginaward.Show";
    public const string ClaimSound = "event:/FX/UI/DailyLoginChest_2";
    public const string ReceiveTerm = "Bottom_Receive";
    public const string ReceivedTerm = "Bottom_Received";
    public const string SkinRewardId = "1000156";
    public const string HelicopterRewardId = "1007";

    public SignInParam? m_Param;
    public List<DailyLoginItem> WeekItem = new();
    public DailyLoginConfigItem? CurrenItem;
    public Entity? Effectgo;
    public Button? GetGadgetButton;
    public LocalizedText? m_ButtonLabel;
    public Entity? Contanins;

    /// <summary>Today's tile while it can be claimed.</summary>
    private DailyLoginItem? m_currentTile;

    public override void InitSubMenu(object? param)
    {
        if (param is SignInParam p)
            m_Param = p;
        else
        {
            // Opened without a week: the one the sign-in text stands at, unless one was shown before.
            Log.Warning(NullParamError);
            m_Param ??= SignInParam.Current();
        }
        Init();
        P_AnalyticsManager.ButtonClick(ShowEvent);
    }

    public void Init()
    {
        CurrenItem = null;
        m_currentTile = null;
        // Without a sign-in table there is nothing to show or claim; the tiles stay as they were built.
        if (m_Param?.gadgetList is not { } items)
        {
            SetButton(false);
            return;
        }
        // NumberStyles.None accepts digits only, so a sign, a space or a missing value gives day
        // 0. The number is a zero-based index: with "3" and today's reward unclaimed, tiles 0 to 2
        // are flagged as past days and tile 3 as today's.
        int index = int.TryParse(m_Param.ContinuousDay, NumberStyles.None, CultureInfo.InvariantCulture, out int d) ? d : 0;
        bool claimed = SignInRecord.Read(GameDataOwner.CurrentGameData?.m_DailyLoginNum).Claimed;
        for (int i = 0; i < WeekItem.Count; i++)
        {
            var tile = WeekItem[i];
            var item = i < items.Count ? items[i] : null;
            tile.Entity.SetActive(item is not null);
            // Once today is claimed no tile is marked as today's, and "3" flags tiles 0 to 2. With
            // index 0 the first tile is flagged as well, since otherwise a claimed day would leave
            // the whole row unflagged.
            if (claimed)
                tile.ShowItem(item, i < index || (index == 0 && i == 0), false);
            else
            {
                tile.ShowItem(item, i < index, i == index);
                tile.SetTexiao(i == index);
            }
        }
        if (Effectgo != null)
            Effectgo.SetActive(false);
        if (claimed)
        {
            SetButton(false);
            return;
        }
        // An index past the end of the table, such as 7 with seven rewards, leaves CurrenItem null
        // and the button off.
        CurrenItem = index < items.Count ? items[index] : null;
        m_currentTile = index < WeekItem.Count ? WeekItem[index] : null;
        SetButton(CurrenItem is not null);
    }

    private void SetButton(bool canClaim)
    {
        if (m_ButtonLabel != null)
            m_ButtonLabel.Term = canClaim ? ReceiveTerm : ReceivedTerm;
        if (GetGadgetButton != null)
            GetGadgetButton.Interactable = canClaim;
    }

    /// <summary>The claim button: grants today's rewards, counts the day and saves.</summary>
    public void GetAction()
    {
        if (CurrenItem is null)
            return;
        var item = CurrenItem;
        // Cleared before anything is granted, so a second press stops at the check above instead
        // of granting the same reward twice.
        CurrenItem = null;
        var rewards = item.rewardItems ?? new List<ChestRewardConfig>();
        // The glow has to start before the grant: when there is no group to show, GrantAndShow
        // calls FinishClaim at once, and a glow started after that would have nothing left to hide
        // it.
        PlayEffect(rewards.Count);
        GrantAndShow(rewards);
        var data = GameDataOwner.CurrentGameData;
        // The stored count plus today: 4 days on record are reported and saved as 5. Init reads
        // the same record to tell whether today is claimed.
        int count = SignInRecord.Read(data?.m_DailyLoginNum).Count + 1;
        P_AnalyticsManager.LoginAwardDays(count);
        if (data is not null)
        {
            data.m_DailyLoginNum = SignInRecord.Claim(count);
            P_EconomyManager.SendEventCreditsAwarded(data.m_NumCredits, false);
        }
        GameDataOwner.SaveAllDataRequest();
        GlobalEvents.OnMenuSizeChanged.Invoke();
        var sound = SoundManager.instance;
        if (sound != null)
            sound.PlayOneShotSound(ClaimSound, Transform);
    }

    private void PlayEffect(int rewardCount)
    {
        SetButton(false);
        if (Effectgo == null)
            return;
        Tweens.Kill(Effectgo);
        var contain = Effectgo.Transform.Find("contain");
        if (contain is not null)
            foreach (var child in contain.Children)
                child.Entity.SetActive(false);
        Effectgo.SetActive(true);
        var glow = Effectgo.Transform.Find("Image");
        if (glow is not null)
        {
            // The spin does not end by itself, so the one from an earlier claim is killed first;
            // both are tied to glow.Entity, which is how Kill finds it. It turns 90 degrees a
            // second.
            Tweens.Kill(glow.Entity);
            Tweens.LocalRotateBy(glow, new Vector3(0f, 0f, 90f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetRealTime().SetTarget(glow.Entity);
        }
        var group = contain?.Find("contain" + rewardCount.ToString(CultureInfo.InvariantCulture));
        if (group is not null)
        {
            group.LocalScale = Vector3.Zero;
            // Grows past full size to 1.2 in half a second, then settles to 1 in a tenth. Both
            // tweens have Effectgo as target, so the Kill at the top of the method stops either
            // one.
            Tweens.ScaleTo(group, 1.2f, 0.5f).SetRealTime().SetTarget(Effectgo)
                .OnComplete(() => Tweens.ScaleTo(group, 1f, 0.1f).SetRealTime().SetTarget(Effectgo));
        }
    }

    private void GrantAndShow(List<ChestRewardConfig> rewards)
    {
        var group = SignInRewards.ShowGroup(Contanins, rewards.Count);
        var text = group == null ? null : group.Transform.Find("Text")?.Entity.GetComponent<Text>();
        if (group != null && rewards.Count == 1 && group.Transform.ChildCount > 0)
        {
            string id = rewards[0].m_id;
            // A lone reward is laid out by its id: the skin and the helicopter get larger icon
            // sizes of their own, and their text sits at -155 instead of -115.
            var size = id == SkinRewardId ? new Vector2(244f, 282f) : id == HelicopterRewardId ? new Vector2(387f, 266f) : new Vector2(180f, 180f);
            var icon = FirstIcon(group);
            if (icon is not null)
            {
                icon.SizeDelta = size;
                icon.AnchoredPosition = Vector2.Zero;
            }
            var textRt = text == null ? null : text.Entity.GetComponent<RectTransform>();
            if (textRt != null)
                textRt.AnchoredPosition = new Vector2(textRt.AnchoredPosition.X, id == SkinRewardId || id == HelicopterRewardId ? -155f : -115f);
        }
        // Granting comes before the check for a group, so the player gets the rewards even when
        // there is nothing to show them in.
        foreach (var reward in rewards)
            SignInRewards.Grant(reward);
        if (group == null)
        {
            FinishClaim();
            return;
        }
        SignInRewards.FillIcons(group, rewards);
        group.SetActive(true);
        if (text != null)
            text.Value = SignInRewards.AmountText(rewards);
        // The pop of the glow brings the group in; it then stays three seconds before the tile takes the claim.
        Tweens.DelayedCall(3f, FinishClaim).SetTarget(group);
    }

    private static RectTransform? FirstIcon(Entity group)
    {
        foreach (var slot in group.Transform.Children)
            if (slot.Entity.Name != "Text" && slot.ChildCount > 0)
                return slot.GetChild(0).Entity.GetComponent<RectTransform>();
        return null;
    }

    /// <summary>
    /// Runs at once when there is no group to show, otherwise three seconds later. If Init has
    /// drawn the claimed week again in between, m_currentTile is null and only the glow is hidden.
    /// </summary>
    private void FinishClaim()
    {
        if (Effectgo != null)
            Effectgo.SetActive(false);
        if (m_currentTile is not null && m_currentTile != null)
            m_currentTile.SetCurrentData();
    }

    /// <summary>Closes the sign-in and, with it, a reward chest still open behind it.</summary>
    public override void ButtonClose()
    {
        base.ButtonClose();
        GlobalEvents.OnMenuClosePri.Invoke(typeof(UIGetGadget));
    }

    public void ClosePanel() => SetActiveState(false);

    /// <summary>Records a helicopter as owned in the collection.</summary>
    public static void UnLoclkHelictor(HelicopterConfigItem config) => UICollectionScreen.UnlockEntry(CollectionTabPanelState.Helicopter, config.id);
}
