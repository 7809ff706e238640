/*
 * Holds one level's saved progress and works out whether the level is hidden, locked or playable.
 * SetStaticData gives it its identity, then SetDefaultSaveData or the saved fields give it its
 * state; Config looks up the table row once and caches it. Pickups live as a list of slots built
 * from the saved text on demand, and ReadCollectedList turns them back into text.
 * GameData.VerifyStatus calls VerifyStatus here repeatedly, because each level's status depends on
 * another's. Both unlock methods end in Unlocked, which updates the progress, raises the event and
 * asks for a save.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The saved progress of one level: its status, pickup slots and counters, and the rules that derive its status from
/// the level it requires and from its zone. Other levels and zones are always read from the current progress.
/// </summary>
public sealed class LevelData
{
    public const int DefaultPickupSlots = 3;

    private const char SlotSeparator = '_';
    private const string Collected = "1";
    private const string NotCollected = "0";

    public string m_LevelId = string.Empty;
    public string m_LevelName = string.Empty;
    public string m_ZoneId = string.Empty;
    public LevelStatus m_Status;
    public int m_TimeTookToComplete;
    public int m_PreviousStarRating;
    public int m_NumTimesCompletedLevel;
    public int m_NumTimesFailed;
    public int m_BestClimbMeters;
    /// <summary>
    /// The text form of the slots. SetPickupCollected does not touch it, so store the result of
    /// ReadCollectedList here before saving.
    /// </summary>
    public string m_PickupsCollected = string.Empty;

    /// <summary>
    /// Null until the slots are first built; PickupsCount and GetNumPickupsCollected build them
    /// when needed.
    /// </summary>
    private List<bool>? _pickups;
    private LevelConfigItem? _config;

    public void SetStaticData(string levelId, string levelName, string zoneId)
    {
        // The id is replaced even after this error, but a row already cached by Config still
        // belongs to the old id, which is why a new object is needed.
        if (!string.IsNullOrEmpty(m_LevelId) && m_LevelId != levelId)
            Log.Error(string.Format(CultureInfo.InvariantCulture, "LevelData SetStaticData Error, need to recreate, old:{0}, new:{1}", m_LevelId, levelId));
        m_LevelId = levelId;
        m_LevelName = levelName;
        m_ZoneId = zoneId;
    }

    public void SetDefaultSaveData()
    {
        m_Status = LevelStatus.Hidden;
        m_BestClimbMeters = 0;
        m_TimeTookToComplete = 0;
        m_PreviousStarRating = -1;
        m_NumTimesCompletedLevel = 0;
        // Building the slots here keeps later reads from filling them out of m_PickupsCollected.
        InitialisePickupArray();
    }

    /// <summary>The level's row; a stand-in Normal row (with one warning) when the table has none, so never null.</summary>
    public LevelConfigItem Config()
    {
        if (_config is null && Global.LevelConfig is { } table)
            _config = table.GetLevelById(m_LevelId);
        if (_config is null)
        {
            _config = new LevelConfigItem { leveltype = LevelType.Normal };
            Log.Warning("Could not find level config, use temp config");
        }
        return _config;
    }

    public int PickupsCount
    {
        get
        {
            if (_pickups is null)
                WriteCollectedList(string.Empty);
            return _pickups!.Count;
        }
    }

    /// <summary>
    /// Does not build the slots, so it gives 0 before they exist; GetNumPickupsCollected builds
    /// them first.
    /// </summary>
    public int ColletedPickupsCount => _pickups?.Count(p => p) ?? 0;

    public int GetNumPickupsCollected()
    {
        if (_pickups is null)
            WriteCollectedList(string.Empty);
        return ColletedPickupsCount;
    }

    /// <summary>
    /// posIndex counts from 0. Reading PickupsCount builds the slots, so that comparison has to
    /// come before the list is indexed.
    /// </summary>
    public bool IsPickupCollected(int posIndex) => posIndex >= 0 && posIndex < PickupsCount && _pickups![posIndex];

    public void SetPickupCollected(int posIndex, bool isCollected)
    {
        if (posIndex >= 0 && posIndex < PickupsCount)
            _pickups![posIndex] = isCollected;
    }

    /// <summary>
    /// Slots that are missing or empty answer false here but true in IsAllCollectComp.
    /// </summary>
    public bool IsAllPickupCollected() => _pickups is { Count: > 0 } && _pickups.TrueForAll(p => p);

    public bool IsAllCollectComp() => _pickups is null || _pickups.TrueForAll(p => p);

    public void InitialisePickupArray() => _pickups = new List<bool>(new bool[DefaultPickupSlots]);

    /// <summary>Builds the slots from "1_0_1"; an empty text stands for the saved text, and both empty give three free slots.</summary>
    public void WriteCollectedList(string raw)
    {
        if (string.IsNullOrEmpty(raw))
            raw = m_PickupsCollected;
        if (string.IsNullOrEmpty(raw))
        {
            InitialisePickupArray();
            return;
        }
        // The text decides the number of slots, not DefaultPickupSlots: "1_0" gives two. Any part
        // other than "1" becomes a free slot, so positions are kept.
        var parts = raw.Split(SlotSeparator);
        _pickups = new List<bool>(parts.Length);
        foreach (var part in parts)
            _pickups.Add(part == Collected);
    }

    public string ReadCollectedList() =>
        _pickups is null ? string.Empty : string.Join(SlotSeparator, _pickups.Select(p => p ? Collected : NotCollected));

    /// <summary>The members of a Normal level whose slots are collected, in member table order.</summary>
    public List<MemberConfigItem> GetCollectedMembers()
    {
        var list = new List<MemberConfigItem>();
        if (Config().leveltype != LevelType.Normal)
            return list;
        var members = Global.MemberConfig?.members;
        if (members is null)
            return list;
        foreach (var m in members)
        {
            // Table positions count from 1 and slots from 0, so position 1 reads slot 0, and
            // position 0 gives -1 and is passed over.
            int slot = m.m_level_pos - 1;
            if (m.m_level_id == m_LevelId && _pickups is not null && slot >= 0 && slot < _pickups.Count && _pickups[slot])
                list.Add(m);
        }
        return list;
    }

    /// <summary>Derives the status from the required level, the zone and the price; whether it changed.</summary>
    public bool VerifyStatus()
    {
        // Playable and Completed are final here, so an unlocked level is never locked again and
        // the repeated passes come to an end.
        if (m_Status is LevelStatus.Playable or LevelStatus.Completed)
            return false;
        var config = Config();
        var progress = GameDataOwner.CurrentGameData;
        LevelStatus next;
        if (IsNoLevel(config.requireLevelId))
        {
            // A priced level stays Locked whatever its zone's state, until Unlock or
            // CommunityUnlockLevel opens it.
            if (config.requireCoinCount > 0)
                next = LevelStatus.Locked;
            else
                next = ZoneOf(progress, config.zoneId)?.IsUnlock() == true ? LevelStatus.Playable : LevelStatus.Locked;
        }
        else
        {
            var required = LevelOf(progress, config.requireLevelId);
            if (required is null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Could not find requirelevel for {0}", m_LevelId));
                // With the required level missing, the status is left alone and reported as
                // unchanged.
                return false;
            }
            // Looks one step back along the chain. Behind a Completed level a free level opens and
            // a priced one stays Locked. Behind a Locked level it is Locked if that level is free,
            // but Hidden if that level costs, say, 50 coins.
            next = required.m_Status switch
            {
                LevelStatus.Completed => config.requireCoinCount > 0 ? LevelStatus.Locked : LevelStatus.Playable,
                LevelStatus.Playable => LevelStatus.Locked,
                LevelStatus.Locked => required.Config().requireCoinCount > 0 ? LevelStatus.Hidden : LevelStatus.Locked,
                _ => LevelStatus.Hidden,
            };
        }
        bool changed = next != m_Status;
        m_Status = next;
        return changed;
    }

    /// <summary>
    /// The first level in map order that lies in the same zone and requires this one; null at the
    /// end of the zone's chain.
    /// </summary>
    public LevelData? GetNextLevelData()
    {
        var levels = GameDataOwner.CurrentGameData?.m_LevelDataDict;
        if (levels is null)
            return null;
        foreach (var level in levels.Values)
            if (level.m_ZoneId == m_ZoneId && level.Config().requireLevelId == m_LevelId)
                return level;
        return null;
    }

    /// <summary>
    /// Tests the price and the required level but not the player's balance, which Unlock checks
    /// when it pays.
    /// </summary>
    public bool Unlockable()
    {
        if (m_Status != LevelStatus.Locked || Config().requireCoinCount <= 0)
            return false;
        var required = GameDataOwner.GetLevelData(Config().requireLevelId);
        return required is not null && required.m_Status == LevelStatus.Completed;
    }

    /// <summary>Buys a Locked level with coins.</summary>
    public bool Unlock()
    {
        // Checked before paying, so no coins are spent on a level that is not Locked. The required
        // level is not checked here; Unlockable does that.
        if (m_Status != LevelStatus.Locked)
            return false;
        if (!Purchase(Config().requireCoinCount))
            return false;
        Unlocked();
        return true;
    }

    /// <summary>Unlocks a Locked level without coins, as a community reward.</summary>
    public bool CommunityUnlockLevel()
    {
        if (m_Status != LevelStatus.Locked)
            return false;
        Unlocked();
        return true;
    }

    /// <summary>
    /// Null, empty and "0" all mean that nothing is required; GameData applies the same test to
    /// zone ids.
    /// </summary>
    internal static bool IsNoLevel(string? requireLevelId) => string.IsNullOrEmpty(requireLevelId) || requireLevelId == "0";

    private void Unlocked()
    {
        // The status must be set before VerifyStatus runs, because the levels that require this
        // one derive theirs from it. The event follows, so its listeners see the settled statuses.
        m_Status = LevelStatus.Playable;
        var progress = GameDataOwner.CurrentGameData;
        if (progress is not null)
        {
            progress.m_LastUnlockedLevelId = m_LevelId;
            progress.VerifyStatus();
        }
        GlobalEvents.OnLevelUnlocked.Invoke(m_LevelId);
        GameDataOwner.SaveAllDataRequest();
    }

    /// <summary>Spends the coins through the coin economy; without one, straight from the current balance.</summary>
    private static bool Purchase(int cost)
    {
        if (P_EconomyManager.instance is { } economy)
            return economy.AttemptPurchaseWithCredits(cost);
        var progress = GameDataOwner.CurrentGameData;
        // A balance equal to the cost is enough: 100 coins pay for a price of 100 and leave 0.
        // Without a progress the purchase fails.
        if (progress is null || progress.m_NumCredits < cost)
            return false;
        progress.m_NumCredits -= cost;
        return true;
    }

    /// <summary>
    /// Gives null for a missing progress, map or zone, which VerifyStatus treats as a zone that is
    /// not unlocked.
    /// </summary>
    private static ZoneData? ZoneOf(GameData? progress, string zoneId) =>
        progress?.m_Zones is not null && progress.m_Zones.TryGetValue(zoneId, out var z) ? z : null;

    private static LevelData? LevelOf(GameData? progress, string levelId) =>
        progress?.m_LevelDataDict is not null && progress.m_LevelDataDict.TryGetValue(levelId, out var l) ? l : null;
}
