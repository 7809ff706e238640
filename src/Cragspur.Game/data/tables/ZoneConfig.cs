/*
 * Finds zones by id and follows the chain their requireZoneId fields form, where "0" marks the
 * start and another value names the zone before; list position only settles which of several
 * matches wins.
 */
namespace Cragspur.Game;

/// <summary>The zones of the world map, in map order.</summary>
public sealed class ZoneConfig
{
    public List<string>? hardIceZones;
    public List<ZoneConfigItem> zones = new();

    public ZoneConfigItem? GetZoneById(string id)
    {
        if (zones is null)
            return null;
        foreach (var zone in zones)
            if (zone.id == id)
                return zone;
        return null;
    }

    public bool IsHardIceInZone(string zoneId) => hardIceZones is not null && hardIceZones.Contains(zoneId);

    public ZoneConfigItem? GetFirstZone()
    {
        if (zones is null)
            return null;
        foreach (var zone in zones)
            if (zone.requireZoneId == "0")
                return zone;
        return null;
    }

    /// <summary>The zone that follows <paramref name="id"/>; the last zone gives itself.</summary>
    public ZoneConfigItem? GetNextZone(string id)
    {
        // With zone A requiring "0" and zone B requiring A, asking for A gives B; asking for B
        // finds no follower and falls back to B itself, or to null when the id is unknown.
        if (zones is not null)
            foreach (var zone in zones)
                if (zone.requireZoneId == id)
                    return zone;
        return GetZoneById(id);
    }

    public static int CompareZone(ZoneConfigItem itemA, ZoneConfigItem itemB) => itemA.sortIndex - itemB.sortIndex;
}
