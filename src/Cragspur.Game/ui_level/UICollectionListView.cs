/*
 * Keeps a row of entries and takes them through filling, presentation and the coin flight. Setup
 * builds the row if there is none and fills it through CR_Setup, an entry per frame while active
 * or in one go while hidden. m_CRSetup holds an unfinished fill so that activation can go on with
 * it, and m_setupRoutine is the handle by which a newer fill stops it. ShowCurrentCollectedItems
 * then pops the entries in, and FlyCoins hands their rewards to UIGameOver. A slot can be null,
 * which the loops over the row check for.
 */
using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The row of a level's pickup entries: three for a normal level, one per pickup point. The level end fills it, pops
/// the entries in one after the other and flies the coins of those collected for the first time to its coin count.
/// </summary>
public sealed class UICollectionListView : Component
{
    public const int NORMAL_LEVEL_PICKUPS_COUNT = 3;
    private const float PopInterval = 0.3f;
    private const float PopSeconds = 0.5f;
    private const float PopStartScale = 0.1f;
    /// <summary>
    /// Covers the pops of a three-entry row: the last starts at 0.6 seconds and ends at 1.1.
    /// </summary>
    private const float CollectedPresentationSeconds = 1.35f;

    public Template? m_itemPrefab;
    public Transform? m_gridNode;
    public int m_itemCount = NORMAL_LEVEL_PICKUPS_COUNT;
    public List<UICollectionListItem?>? m_itemList;
    public IEnumerator? m_CRSetup;

    private Routine? m_setupRoutine;
    public MemberAnimatorStates[] m_actionPool = [MemberAnimatorStates.Celebration_01, MemberAnimatorStates.Celebration_02, MemberAnimatorStates.Celebration_03];

    /// <summary>Sound of an entry popping in.</summary>
    public string m_PopSound = SFXLib.FX.EntryPop;

    public bool Active
    {
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }

    protected override void OnCreated() => m_itemCount = NORMAL_LEVEL_PICKUPS_COUNT;

    /// <summary>
    /// The enumerator keeps its position, so a fill interrupted after the second entry continues
    /// with the third instead of starting over.
    /// </summary>
    protected override void OnActivated()
    {
        // A fill that waited while the list was hidden goes on now.
        if (m_CRSetup is not null)
            m_setupRoutine = StartRoutine(m_CRSetup);
    }

    public void Setup(List<InGamePickupVO> voList)
    {
        m_itemCount = NORMAL_LEVEL_PICKUPS_COUNT;
        // An existing row is reused whatever its length; CR_Setup stops at the smaller of
        // m_itemCount and the row's length.
        if (m_itemList is null || m_itemList.Count == 0)
            m_itemList = CreateItemList();
        // A fill still on its way gives way to this one.
        StopRoutine(m_setupRoutine);
        m_setupRoutine = null;
        m_CRSetup = CR_Setup(voList);
        if (Entity.ActiveInHierarchy)
            m_setupRoutine = StartRoutine(m_CRSetup);
        else
        {
            // The local copy is needed because CR_Setup sets m_CRSetup to null in its last step,
            // and the loop condition would then read a null field.
            var fill = m_CRSetup;
            while (fill.MoveNext()) { }
        }
    }

    private IEnumerator CR_Setup(List<InGamePickupVO> voList)
    {
        // Runs at the first MoveNext, by which time Setup has made the list. The local keeps the
        // whole fill on one list even if SetupWithCount replaces the field meanwhile.
        var items = m_itemList!;
        for (int i = 0; i < m_itemCount && i < items.Count; i++)
        {
            var entry = items[i];
            if (entry == null)
                continue;
            // With two pickups in a row of three, entries 0 and 1 are filled and entry 2 is
            // cleaned.
            if (i < voList.Count)
            {
                // Spreads the filling over frames; the loop in Setup for a hidden row simply steps
                // past it.
                yield return null;
                entry.Setup(voList[i]);
                ShowItem(entry, false);
            }
            else
                entry.Clean();
        }
        // Marks the fill as finished, so the next activation does not start it again.
        m_CRSetup = null;
    }

    /// <summary>Fills the row from the level's pickups, as the pause screen shows them.</summary>
    public void InitFromLevelPickups()
    {
        var pickups = PickupAssetManager.InGamePickups;
        if (pickups is null)
        {
            Log.Info("<color=red>---------Can't find pickups when UILevelEndNormal::Init called...</color>");
            return;
        }
        var list = new List<InGamePickupVO>();
        foreach (var p in pickups)
            if (p != null && p.vo is { } vo)
                list.Add(vo);
        // With no usable pickup the row keeps what it shows.
        if (list.Count > 0)
            Setup(list);
    }

    /// <summary>
    /// Makes a new row at each call and returns the same list the field holds, so changes the
    /// caller makes to it show up here. A negative count throws in the list's constructor.
    /// </summary>
    public List<UICollectionListItem?> SetupWithCount(int itemCount)
    {
        m_itemCount = itemCount;
        m_itemList = CreateItemList();
        return m_itemList;
    }

    private List<UICollectionListItem?> CreateItemList()
    {
        var list = new List<UICollectionListItem?>(m_itemCount);
        for (int i = 0; i < m_itemCount; i++)
        {
            UICollectionListItem? item = null;
            if (m_itemPrefab is not null)
            {
                var e = m_itemPrefab.Instantiate();
                e.SetActive(true);
                item = e.GetComponent<UICollectionListItem>();
                if (item != null && m_gridNode is not null && m_gridNode != null)
                    item.SetParent(m_gridNode);
                else if (item == null)
                    EngineObject.Destroy(e);
            }
            // A failed slot is added as null, so that index i still stands for pickup i.
            list.Add(item);
        }
        return list;
    }

    private void ShowItem(UICollectionListItem entry, bool showRewads)
    {
        entry.Entity.SetActive(true);
        entry.UpdateState();
        if (entry.IsJustCollected)
            entry.SetRewardsActive(showRewads);
        // The member animation needs a collected entry with a pickup of the member kind; an empty
        // pool falls back to the waving state.
        if (entry.m_vo is { } vo && InGamePickupVO.IsPickupAsMember(vo.id) && entry.IsCollected)
            entry.PlayAnim(m_actionPool.Length > 0 ? m_actionPool[0] : MemberAnimatorStates.Waving_01);
    }

    /// <summary>Presents the entries, popping them in one after the other with <paramref name="ani"/>; the time it needs.</summary>
    public float ShowCurrentCollectedItems(bool showRewads, bool ani)
    {
        if (m_itemList is null || m_itemList.Count == 0)
            return 0f;
        if (!ani)
        {
            foreach (var entry in m_itemList)
                if (entry != null)
                    ShowItem(entry, showRewads);
            return 0f;
        }
        bool anyCollected = false;
        var root = UIRoot.Instance;
        for (int i = 0; i < m_itemList.Count; i++)
        {
            var entry = m_itemList[i];
            if (entry == null)
                continue;
            // Reads the pickup's own state and not IsCollected, so an entry without a m_vo does
            // not lengthen the returned time.
            if (entry.m_vo is { pickupState: PickupState.Collected })
                anyCollected = true;
            // The entry stays hidden and small until its Pop. Delays are 0, 0.3 and 0.6 seconds
            // for indices 0 to 2, and a null slot still takes up its interval.
            entry.Entity.SetActive(false);
            entry.Transform.LocalScale = new Vector3(PopStartScale);
            float delay = i * PopInterval;
            void Pop()
            {
                // The entry may be destroyed during the delay, so it is tested again.
                if (entry == null)
                    return;
                ShowItem(entry, showRewads);
                Tweens.ScaleTo(entry.Transform, 1f, PopSeconds).SetEase(Ease.OutBack).SetRealTime().SetTarget(entry.Entity);
                var sound = SoundManager.instance;
                if (sound != null && entry.IsCollected)
                    sound.PlayOneShotSound(m_PopSound, entry.Transform);
            }
            // Delayed calls go through UIRoot; without one the entries pop at once.
            if (root != null)
                UIRoot.CallAtNextFrame(Pop, Wait.RealSeconds(delay));
            else
                Pop();
        }
        return anyCollected ? CollectedPresentationSeconds : 0f;
    }

    /// <summary>Flies the coins of every first-time pickup to the level end's coin count and hides the coin texts.</summary>
    public void FlyCoins()
    {
        if (m_itemList is null || m_itemList.Count == 0)
            return;
        var screen = UIRoot.FindInChild<UIGameOver>();
        if (screen == null)
            return;
        foreach (var entry in m_itemList)
        {
            // An entry with m_disableFly is passed over entirely and so keeps its coin text as
            // well.
            if (entry == null || entry.m_disableFly)
                continue;
            // StartCoinAnim itself refuses zero rewards or a hidden skip group; the coin text is
            // switched off in either case.
            if (entry.IsJustCollected)
                screen.StartCoinAnim(entry.Rewards, entry.m_CoinAnimStart);
            entry.SetRewardsActive(false);
        }
    }

    public void HideAllModels()
    {
        if (m_itemList is null)
            return;
        foreach (var entry in m_itemList)
            if (entry != null)
                entry.SetModelActive(false);
    }

    public void HideAllCoins()
    {
        if (m_itemList is null)
            return;
        foreach (var entry in m_itemList)
            if (entry != null)
                entry.SetCoinActive(false);
    }
}
