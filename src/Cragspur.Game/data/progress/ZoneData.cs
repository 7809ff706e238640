/*
 * Tracks how far the player has come in one zone and moves it from shut to open to finished.
 * VerifyStatus drives this: it reads the config row, then the status of the required zone or of
 * the zone's own levels, and takes at most one step per call, so a chain of zones needs repeated
 * calls. Levels and other zones come from the current progress of GameDataOwner; an absent
 * progress counts as having no levels and no zones. m_ZoneId ties the record to its config row and
 * its levels, so it must be set before the other members are used.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The saved progress of one zone, the rule that opens it once the zone before it is completed, and the zone-wide
/// counts the map shows. Other zones and the levels are read from the current progress.
/// </summary>
public sealed class ZoneData
{
    public const string UnlockedZoneEvent = "UnlockedZone";

    public string m_ZoneId = string.Empty;
    public string m_ZoneName = string.Empty;
    public EnviroType m_EnviroType;
    public ZoneStatus m_Status;
    public bool m_ShowNews;
    public bool m_ShowComplete;
    public string m_LastCompleteMissionId = string.Empty;

    private int _helperCollected;
    private int _helperTotal;
    private ZoneConfigItem? _config;

    /// <summary>
    /// Cached from the first lookup that finds a row; a null result is not kept, so the lookup is
    /// tried again next time. The cache does not follow a later change of m_ZoneId, so a different
    /// zone needs a new record.
    /// </summary>
    public ZoneConfigItem? Config => _config ??= Global.ZoneConfig?.GetZoneById(m_ZoneId);

    public void SetStaticData(string zoneId, string zoneName)
    {
        if (!string.IsNullOrEmpty(m_ZoneId) && m_ZoneId != zoneId)
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ZoneData SetStaticData Error, need to recreate, old:{0}, new:{1}", m_ZoneId, zoneId));
        m_ZoneId = zoneId;
        m_ZoneName = zoneName;
    }

    public void SetDefaultSaveData()
    {
        m_Status = ZoneStatus.Inaccessible;
        m_ShowNews = false;
        m_ShowComplete = false;
        m_LastCompleteMissionId = string.Empty;
    }

    /// <summary>Derives the status from the required zone and from the zone's levels; whether it changed.</summary>
    public bool VerifyStatus()
    {
        var config = Config;
        if (config is null || m_Status == ZoneStatus.Completed)
            return false;
        // An open zone can only move on to Completed; the zone it required is no longer looked at.
        if (m_Status == ZoneStatus.Playable)
        {
            if (!IsAllLevelCompleted())
                return false;
            m_Status = ZoneStatus.Completed;
            return true;
        }
        // The id "0" marks a zone that requires no other, so it opens on its first check.
        if (config.requireZoneId == "0")
        {
            m_ShowNews = true;
            return BecomePlayable();
        }
        var zones = GameDataOwner.CurrentGameData?.m_Zones;
        if (zones is null || !zones.TryGetValue(config.requireZoneId, out var required))
            return false;
        var old = m_Status;
        // The zone trails the one it requires: with A Playable and B requiring A, B becomes
        // Locked, and once A is Completed the next call opens B. An Inaccessible A matches no case
        // and leaves B as it is.
        switch (required.m_Status)
        {
            case ZoneStatus.Locked:
                m_Status = ZoneStatus.Inaccessible;
                break;
            case ZoneStatus.Playable:
                m_Status = ZoneStatus.Locked;
                break;
            case ZoneStatus.Completed:
                return BecomePlayable();
        }
        return m_Status != old;
    }

    public bool IsUnlock() => m_Status is ZoneStatus.Playable or ZoneStatus.Completed;

    /// <summary>Every ordinary level of the zone is Completed (true when it has none).</summary>
    public bool IsAllLevelCompleted()
    {
        foreach (var level in ZoneLevels(m_ZoneId))
        {
            var type = level.Config().leveltype;
            // These types never hold a zone back: three ordinary levels Completed and an Endless
            // one still Playable give true.
            if (type is LevelType.Endless or LevelType.Limit or LevelType.EndlessEvent)
                continue;
            if (level.m_Status != LevelStatus.Completed)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Goes by status alone, so Completed levels of the types that IsAllLevelCompleted skips are
    /// counted too.
    /// </summary>
    public int GetCompletedLevelNumber() => ZoneLevels(m_ZoneId).Count(l => l.m_Status == LevelStatus.Completed);

    public int GetHelperCollected()
    {
        Recount();
        return _helperCollected;
    }

    public int GetHelperTotal()
    {
        // Zero doubles as "not counted yet"; any other total is reused until GetHelperCollected
        // recounts both numbers.
        if (_helperTotal == 0)
            Recount();
        return _helperTotal;
    }

    /// <summary>Every level whose record is in <paramref name="zoneId"/> has all its pickups (true when there is none).</summary>
    public bool IsAllHelperCollect(string zoneId) => ZoneLevels(zoneId).All(l => l.IsAllPickupCollected());

    public ZoneData? GetNextZone()
    {
        var zones = GameDataOwner.CurrentGameData?.m_Zones;
        if (zones is null)
            return null;
        foreach (var zone in zones.Values)
            if (zone.Config?.requireZoneId == m_ZoneId)
                return zone;
        return null;
    }

    /// <summary>
    /// VerifyStatus returns early for a zone already Playable or Completed, which keeps the unlock
    /// event from being sent again on later checks.
    /// </summary>
    private bool BecomePlayable()
    {
        bool wasPlayable = m_Status == ZoneStatus.Playable;
        m_Status = ZoneStatus.Playable;
        var owner = GameDataOwner.Current;
        var progress = owner?.m_GameData;
        if (progress is not null)
        {
            progress.m_LastUnlockedZoneId = m_ZoneId;
            P_AnalyticsManager.instance?.MiscEvent(UnlockedZoneEvent, new Dictionary<string, object>
            {
                ["ZoneName"] = Global.Translate(m_ZoneName),
                ["NumTimesAttemptedEndlessMountain"] = progress.m_NumTimesAttemptedEndlessMountain,
                ["NumPermanentStarsCollected"] = progress.m_NumPermanentPickupsCollected,
                ["NumCoinEarningAdsWatched"] = progress.m_NumCoinEarningAdsWatched,
                ["NumTimesLoadedChallengeLevel"] = progress.m_NumTimesLoadedAnyChallengeLevel,
            });
        }
        return !wasPlayable;
    }

    private void Recount()
    {
        _helperCollected = 0;
        _helperTotal = 0;
        var levels = GameDataOwner.CurrentGameData?.m_LevelDataDict;
        if (levels is null)
            return;
        foreach (var level in levels.Values)
        {
            var row = level.Config();
            // Membership is taken from the config row here, while ZoneLevels goes by the m_ZoneId
            // of the level record.
            if (row.zoneId != m_ZoneId || row.leveltype is LevelType.Endless or LevelType.Limit)
                continue;
            _helperCollected += level.GetNumPickupsCollected();
            _helperTotal += level.PickupsCount;
        }
    }

    private static IEnumerable<LevelData> ZoneLevels(string zoneId)
    {
        var levels = GameDataOwner.CurrentGameData?.m_LevelDataDict;
        if (levels is null)
            return [];
        return levels.Values.Where(l => l.m_ZoneId == zoneId);
    }
}
