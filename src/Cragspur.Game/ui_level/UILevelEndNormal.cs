/*
 * Settles a completed normal level first and presents it afterwards. Init gathers the level's
 * pickups into m_itemDatas, sums the rewards of those just collected, credits and saves them, and
 * prepares the hidden list. The balance flow then shows that list, flies its coins, moves it aside
 * and reports the same sum through the callbacks without crediting it again. Init must therefore
 * run once per finished level and before the flow. CopyRect and MoveRect also place the mission
 * list of the endless view.
 */
using System.Collections;
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The end of a completed normal level: its name and its three pickup entries. The coins of the pickups collected
/// for the first time are credited when the view is set up; the flow only presents them and flies them home.
/// </summary>
public sealed class UILevelEndNormal : UILevelEndBase
{
    private const float MoveSeconds = 0.8f;

    public UIGroup? m_collections;
    public UIGroup? m_collectionResult;
    public UITextField? m_collectionRewardsText;
    public UICollectionListView? m_collectionList;
    public RectTransform? m_RectCollectionStart;
    public RectTransform? m_RectCollectionEnd;
    public LocalizedText? m_Text_LevelName;

    public List<InGamePickupVO> m_itemDatas = new();

    /// <summary>The level-end mission list is made with the view and stays hidden here.</summary>
    protected override void OnCreated() => CreateMissionList(null);

    public override void Init()
    {
        // Comes first because it sets both reward sums to zero, and the loop below adds to one of
        // them.
        base.Init();
        m_itemDatas = new List<InGamePickupVO>();
        int collected = 0;
        var pickups = PickupManager.instance;
        if (pickups != null && pickups.m_LevelPickups is { } points)
            foreach (var pickup in points)
            {
                if (pickup == null)
                    continue;
                if (pickup is not PickupLinear)
                {
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=FF4060>---> Unknown Pickup: [{0}]</color>", pickup.GetType().Name));
                    continue;
                }
                // A pickup without this component or its data object has no entry to show, so it
                // is logged and adds neither a reward nor to the count.
                var inGame = pickup.GetComponent<InGamePickup>();
                if (inGame == null || inGame.vo is null)
                {
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>--- Can't found vo for pickup: {0}</color>", pickup.Name));
                    continue;
                }
                var vo = inGame.vo;
                m_itemDatas.Add(vo);
                // Reward and count follow different tests. With three pickups worth 10 each, one
                // Collected earlier, one Collected and just collected now and one not collected,
                // the reward is 10 while the count is 2.
                if (vo.isJustCollected)
                    m_totalCollectionRewards += vo.reward;
                if (vo.pickupState == PickupState.Collected)
                    collected++;
            }

        var level = LevelManager.instance;
        if (level != null && level.m_LevelType == LevelType.Normal && collected > 0)
        {
            var sound = SoundManager.instance;
            if (sound != null)
                sound.PlayOneShotSound(SFXLib.FX.Survivor_Thanking, Transform);
            // The sound plays once for the level, but this is sent once for each collected pickup,
            // earlier ones included.
            for (int i = 0; i < collected; i++)
                P_AnalyticsManager.Properties_LevelVictim();
        }

        if (m_collectionList != null)
        {
            m_collectionList.Active = false;
            m_collectionList.Setup(m_itemDatas);
        }
        if (m_collections != null)
            m_collections.Entity.SetActive(false);
        if (m_collectionResult != null)
            m_collectionResult.SetActiveState(false);
        if (m_Text_LevelName != null && LevelManager.CurrentLevelData is { } data)
            m_Text_LevelName.Term = data.Config().descKey;

        // Crediting here rather than in the flow means the coins do not depend on the
        // presentation. A second Init for the same level would credit them again.
        if (GameDataOwner.CurrentGameData is { } game)
            game.m_NumCredits += m_totalCollectionRewards + m_totalMissionRewards;
        if (P_VantuSDKManager.instance is { } sdk && sdk != null)
            sdk.SetUserProfile();
        GameDataOwner.SaveAllDataRequest();
        P_AnalyticsManager.ButtonClick("behavior.settlement.Show");
    }

    protected override IEnumerator CR_OnBalanceFlow()
    {
        float d = 0f;
        if (m_collectionList != null)
        {
            m_collectionList.Active = true;
            // The flow ends with the list at its end place, so it is put back at the start place
            // before each showing.
            CopyRect(m_RectCollectionStart, m_collectionList.GetComponent<RectTransform>());
            if (m_collections != null)
                m_collections.Entity.SetActive(true);
            // The returned time is added to the wait below, so 1.2 seconds of showing items gives
            // a wait of 2 seconds; without a list the wait is 0.8.
            d = m_collectionList.ShowCurrentCollectedItems(true, true);
        }
        else if (m_collections != null)
            m_collections.Entity.SetActive(true);
        yield return Wait.RealSeconds(d + 0.8f);

        if (m_collectionList != null)
            m_collectionList.FlyCoins();
        yield return Wait.RealSeconds(0.5f);

        // The move takes 0.8 seconds, while the flow waits 0.3 and then 0.5. The result line thus
        // fades in during the move, and the coins are reported about when it ends.
        if (m_collectionList != null && m_RectCollectionEnd is not null && m_RectCollectionEnd != null)
            MoveRect(m_collectionList.GetComponent<RectTransform>(), m_RectCollectionEnd, MoveSeconds);
        yield return Wait.RealSeconds(0.3f);

        if (m_collectionResult != null)
            m_collectionResult.SetActiveStateWithDefaultFade(true);
        if (m_collectionRewardsText != null)
            m_collectionRewardsText.SetActiveText("+" + m_totalCollectionRewards.ToString(CultureInfo.InvariantCulture));
        yield return Wait.RealSeconds(0.5f);

        SendGetRewardsEvent(m_totalCollectionRewards);
        yield return BannerStep(0.5f);
        yield return Wait.RealSeconds(0.3f);
        // Comes last, since it sends the coin analytics from the reward sums and then tells the
        // screen that the flow is over.
        SendOnBalanceOverEvent();
    }

    public override void BeforeReturnToStartScene()
    {
        if (m_collectionList != null)
            m_collectionList.Active = false;
    }

    /// <summary>
    /// Applies size, place and scale at once and unrounded, and does nothing when either rectangle
    /// is missing.
    /// </summary>
    internal static void CopyRect(RectTransform? from, RectTransform? to)
    {
        if (from is null || from == null || to is null || to == null)
            return;
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition = from.AnchoredPosition;
        to.Transform.LocalScale = from.Transform.LocalScale;
    }

    /// <summary>Moves a rectangle to another's size, place (in whole units) and scale, on unscaled time.</summary>
    internal static void MoveRect(RectTransform? rect, RectTransform to, float seconds)
    {
        if (rect is null || rect == null)
            return;
        // MathF.Round takes halves to the even number, so 120.5 becomes 120 and 121.5 becomes 122.
        // The scale is left unrounded, as it is often a fraction.
        var size = new System.Numerics.Vector2(MathF.Round(to.SizeDelta.X), MathF.Round(to.SizeDelta.Y));
        var pos = new System.Numerics.Vector2(MathF.Round(to.AnchoredPosition.X), MathF.Round(to.AnchoredPosition.Y));
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, size, seconds).SetRealTime().SetTarget(rect);
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, pos, seconds).SetRealTime().SetTarget(rect);
        Tweens.ScaleTo(rect.Transform, to.Transform.LocalScale, seconds).SetRealTime().SetTarget(rect.Entity);
    }
}
