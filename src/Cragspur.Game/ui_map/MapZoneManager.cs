/*
 * Coordinates zone selection, zone opening, level choice and the helicopter's flights for the map.
 * OnCreated claims the single instance and reduces m_MapZones to the zones in play, the list that
 * lookups and refreshes then walk. Control flows from SelectLevel to OpenZone to SelectZone when
 * an earlier step is missing, and returns over later frames through UIRoot.CallAtNextFrame. The
 * results go out as global events, and the manager's own handlers for opening and closing hide or
 * restore the helicopter and scenery. The selected zone, the open flag and the helicopter's zone
 * are separate state, since a locked zone can redirect the helicopter without becoming selected.
 */
namespace Cragspur.Game;

/// <summary>
/// The one manager of the world map's zones. It binds the zones of the scene to the zone table, hides those that
/// must not appear, keeps the selected zone and level and whether the zone is open, and flies the helicopter marker
/// from zone to zone. Selecting, opening and choosing a level all go through it.
/// </summary>
public sealed class MapZoneManager : Component
{
    public const string NeverShownZoneId = "2001";
    public const string EventZoneId = "2002";
    public const string HardZoneId = GameData.HardLevelZoneId;

    /// <summary>The level whose completion shows the hard zone.</summary>
    public const string HardZoneLevelId = "100201";

    public const float CruiseSpeed = 200f;
    public const float FadeInSpeed = 300f;
    public const float CruiseHeight = 250f;
    public const float DisplayStep = 300f;
    public const float DisplayOriginX = -260f;
    public const float DisplayOriginY = 600f;
    public const float DisplayRowHeight = 200f;

    private const float TurnSeconds = 1f;
    private const float RiseSeconds = 1f;
    private const float DescendSeconds = 2f;

    public MapZone[] m_MapZones = [];
    public Material? m_MaterialPeakAvailable;
    public Material? m_MaterialPeakLocked;
    public Material? m_MaterialPeakUnavailable;
    public Template? m_TemplateParticleSystemUnlockCelebration;
    public Transform?[] m_TransZoneDisplay = [];
    public Transform? m_HelicopterPosition;
    public Transform? m_HelicopterDefaultPosition;
    public Template? m_TemplateHelicopter;
    public HelicopterDisplay? m_Helicopter;
    public string? m_currentSelectedZone;
    public string? m_currentSelectedLevel;
    public bool m_isZoneOpened;
    public string? m_HelicopterZoneId;
    /// <summary>
    /// Read when MoveHelicopter builds a flight, so a change affects the next flight and not one
    /// already under way.
    /// </summary>
    public float m_speed = CruiseSpeed;
    public Sequence? m_currentSeq;
    public Transform? m_targetTrans;

    /// <summary>
    /// The opening turn is a tween of its own outside m_currentSeq, so StopFlight has to kill both.
    /// </summary>
    private Tween? _turn;
    private bool _subscribed;

    /// <summary>The one manager; the first one created wins.</summary>
    public static MapZoneManager? instance
    {
        get
        {
            var m = RunState<MapZoneManager>.Instance;
            // Turns a value that merely compares equal to null into a real null, so callers can
            // rely on ?. and pattern tests.
            return m == null ? null : m;
        }
        private set => RunState<MapZoneManager>.Instance = value;
    }

    public static bool IsEventZone(string? zoneId) => zoneId == EventZoneId;

    public bool IsZoneOpened => m_isZoneOpened;

    protected override void OnCreated()
    {
        // A second manager removes itself before touching any zone, leaving the first one's
        // bindings alone.
        if (instance != null && instance != this)
        {
            Destroy(Entity);
            return;
        }
        instance = this;
        var rows = Global.ZoneConfig?.zones ?? [];
        // Evaluated once before the loop, because the call can also open the hard zone in the
        // progress data.
        bool showHard = IsShowHardZone();
        var kept = new List<MapZone>();
        for (int i = 0; i < m_MapZones.Length; i++)
        {
            var zone = m_MapZones[i];
            if (zone == null)
                continue;
            // Zones and table rows are paired by array position, not by id, so the scene's order
            // must match the table's. With seven zones and six rows, the zone at index 6 is
            // destroyed.
            if (i >= rows.Count)
            {
                Destroy(zone.Entity);
                continue;
            }
            zone.InitialiseMapZone(rows[i].name);
            // A hidden zone is deactivated and also left out of the kept list, so the lookups and
            // status refreshes here pass it by and don't show it again.
            if (zone.m_zoneId == NeverShownZoneId || (zone.m_zoneId == HardZoneId && !showHard))
            {
                zone.Entity.SetActive(false);
                continue;
            }
            kept.Add(zone);
        }
        m_MapZones = kept.ToArray();
    }

    /// <summary>The hard zone shows once level 100201 is completed and while no seasonal event runs; showing opens it.</summary>
    public static bool IsShowHardZone()
    {
        var progress = GameDataOwner.CurrentGameData;
        if (progress?.GetLevelData(HardZoneLevelId) is not { m_Status: LevelStatus.Completed })
            return false;
        if (Global.EventConfig?.GetCurrentEvent() is not null)
            return false;
        // The writes happen only while the zone is still closed, so repeated calls don't reset
        // progress. A level already Playable or Completed keeps its status, and the answer is true
        // even when no zone record exists.
        if (progress.GetHardLevelZoneData() is { } zone && !zone.IsUnlock())
        {
            zone.m_Status = ZoneStatus.Playable;
            if (progress.GetHardLevelData() is { } level && level.m_Status is not (LevelStatus.Playable or LevelStatus.Completed))
                level.m_Status = LevelStatus.Playable;
        }
        return true;
    }

    protected override void OnStarted()
    {
        // The helicopter is created as a child of the position anchor, which is why flights move
        // the anchor and the model follows. One assigned beforehand is kept.
        if (m_Helicopter == null && m_TemplateHelicopter is not null && m_HelicopterPosition is not null)
        {
            var marker = m_TemplateHelicopter.Instantiate(m_HelicopterPosition.Entity);
            var display = marker.GetComponent<HelicopterDisplay>();
            m_Helicopter = display == null ? null : display;
        }
        LayOutZoneDisplays();
        GlobalEvents.OnZoneOpened += HandleZoneOpened;
        GlobalEvents.OnZoneClosed += HandleZoneClosed;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // Only the registered manager clears the slot; a rejected duplicate must not unregister
        // the first one.
        if (instance == this)
            instance = null;
        // Ends tweens that would otherwise go on driving the anchor after the manager is gone.
        StopFlight();
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnZoneOpened -= HandleZoneOpened;
        GlobalEvents.OnZoneClosed -= HandleZoneClosed;
    }

    /// <summary>The display anchors on a staircase of 300, and the manager above them by their number.</summary>
    private void LayOutZoneDisplays()
    {
        float x = 0f, z = 0f;
        int n = 0;
        foreach (var anchor in m_TransZoneDisplay)
        {
            if (anchor is null || anchor == null)
                continue;
            anchor.LocalPosition = new Vector3(x, 0f, z);
            // Steps alternate between X and Z: the anchors land at (0, 0), (300, 0), (300, 300),
            // (600, 300) and so on. Missing anchors take no step and aren't counted.
            if (z < x)
                z += DisplayStep;
            else
                x += DisplayStep;
            n++;
        }
        // Each anchor lowers the manager by 200: three anchors give Y = 0 and five give -400. Z
        // keeps its value.
        Transform.LocalPosition = new Vector3(DisplayOriginX, DisplayOriginY - DisplayRowHeight * n, Transform.LocalPosition.Z);
    }

    // ---- lookups ----

    public MapZone? GetMapZone(string zoneId)
    {
        foreach (var zone in m_MapZones)
            if (zone != null && zone.m_zoneId == zoneId)
                return zone;
        return null;
    }

    /// <summary>
    /// Searches the kept zones in order and returns the first match, or null when the level has no
    /// marker among them.
    /// </summary>
    public LevelMarker? GetLevelMarker(string levelId)
    {
        foreach (var zone in m_MapZones)
        {
            if (zone == null)
                continue;
            foreach (var marker in zone.m_LevelMarkers)
                if (marker != null && marker.LevelID == levelId)
                    return marker;
        }
        return null;
    }

    /// <summary>
    /// Changes appearance only. The saved statuses stay, and the next status refresh of a zone
    /// draws its real one again.
    /// </summary>
    public void OverrideAllZoneVisuals(ZoneStatus status)
    {
        foreach (var zone in m_MapZones)
            if (zone != null)
                zone.SetZoneVisuals(status);
    }

    public void ChangeHelicopterSkin()
    {
        if (m_Helicopter != null)
            m_Helicopter!.ChangeSkin(string.Empty);
    }

    // ---- selection ----

    public void SelectZone(string zoneId, bool fadeIn)
    {
        // Must be read before the selection is written below, as it tells a first selection, which
        // jumps, from a later one, which flies.
        bool selectedBefore = !string.IsNullOrEmpty(m_currentSelectedZone);
        var data = GameDataOwner.CurrentGameData?.GetZoneData(zoneId);
        if (data is null || data.m_Status == ZoneStatus.Inaccessible)
        {
            Log.Warning("Error select zone " + zoneId);
            return;
        }
        string destination;
        if (data.m_Status == ZoneStatus.Locked)
        {
            // A locked zone doesn't become the selection; the helicopter goes to the zone that has
            // to be finished first. Without a configured requirement the destination is empty.
            destination = data.Config?.requireZoneId ?? string.Empty;
        }
        else
        {
            m_currentSelectedZone = zoneId;
            destination = zoneId;
        }
        bool mustMove = destination != m_HelicopterZoneId;
        m_HelicopterZoneId = destination;
        if (fadeIn)
        {
            // A fade-in places the marker at its default point first, so the flight starts from
            // there, and then forces that flight even if the destination hasn't changed.
            if (m_HelicopterDefaultPosition is not null)
                MoveHelicopter(m_HelicopterDefaultPosition, true);
            m_speed = FadeInSpeed;
            mustMove = true;
        }
        // Refreshes every kept zone that has a record, not just the selected one. The flight
        // starts from the destination's own point, so a destination without one leaves the
        // helicopter where it is.
        foreach (var zone in m_MapZones)
        {
            if (zone == null || zone.GetData() is null)
                continue;
            zone.UpdateZoneVisualsBasedOnZoneStatus();
            if (mustMove && zone.m_zoneId == destination && zone.m_HelicopterPoint is not null)
                MoveHelicopter(zone.m_HelicopterPoint, !selectedBefore && !fadeIn);
        }
        // Safe to restore here because MoveHelicopter has already turned the speed into a
        // duration.
        m_speed = CruiseSpeed;
        ShowHelicopter(true);
        m_isZoneOpened = false;
        // Reports the zone that was asked for, which for a locked zone differs from both the
        // selection and the helicopter's destination.
        GlobalEvents.OnZoneSelected.Invoke(zoneId);
    }

    public void OpenZone(string zoneId, string? levelId)
    {
        if (zoneId != m_currentSelectedZone)
        {
            SelectZone(zoneId, false);
            // SelectZone leaves the selection unchanged for a locked, inaccessible or unknown
            // zone. Stopping here keeps the deferred call from retrying for ever.
            if (m_currentSelectedZone != zoneId)
                return;
            UIRoot.CallAtNextFrame(() => OpenZone(zoneId, levelId), null);
            return;
        }
        // Handlers of this event run before the open flag is set, so they still see the zone as
        // not open.
        GlobalEvents.OnZoneOpened.Invoke(zoneId);
        m_isZoneOpened = true;
        UIRoot.CallAtNextFrame(() =>
        {
            var progress = GameDataOwner.CurrentGameData;
            // Takes the requested level, else the last selectable one, else the zone's first. By
            // the next frame the open flag is set, which SelectLevel needs; otherwise it would
            // send the request back to OpenZone.
            string? chosen = levelId
                ?? progress?.GetLastSelectableLevelData(zoneId)?.m_LevelId
                ?? Global.LevelConfig?.GetFirstLevel(zoneId)?.id;
            if (chosen is not null)
                SelectLevel(chosen);
        }, null);
    }

    public void SelectLevel(string levelId)
    {
        var level = GameDataOwner.CurrentGameData?.GetLevelData(levelId);
        if (level is null)
            return;
        // A level can be chosen only in the selected, open zone. Otherwise its zone is opened with
        // the level id passed along, and that path calls back here. If the zone refuses selection,
        // the level stays unchosen.
        if (level.m_ZoneId != m_currentSelectedZone || !m_isZoneOpened)
        {
            OpenZone(level.m_ZoneId, levelId);
            return;
        }
        m_currentSelectedLevel = levelId;
        GlobalEvents.OnLevelSelect.Invoke(levelId);
    }

    private void HandleZoneOpened(string zoneId)
    {
        ShowHelicopter(false);
        foreach (var zone in m_MapZones)
            if (zone != null)
                zone.ShowAttach(false);
    }

    /// <summary>
    /// Asks each zone for its scenery again, and ShowAttach itself keeps closed zones bare.
    /// </summary>
    private void HandleZoneClosed()
    {
        m_isZoneOpened = false;
        ShowHelicopter(true);
        foreach (var zone in m_MapZones)
            if (zone != null)
                zone.ShowAttach(true);
    }

    private void ShowHelicopter(bool show)
    {
        if (m_Helicopter != null)
            m_Helicopter!.Entity.SetActive(show);
    }

    // ---- the helicopter's flights ----

    /// <summary>Jumps the marker to a target, or flies it there: a turn, a climb, a cruise, a turn and a descent.</summary>
    public void MoveHelicopter(Transform target, bool fastMove)
    {
        // Has to come before the new target is stored, because ending the old flight clears
        // m_targetTrans.
        StopFlight();
        var anchor = m_HelicopterPosition;
        if (anchor is null)
            return;
        m_targetTrans = target;
        if (fastMove)
        {
            anchor.Position = target.Position;
            anchor.Rotation = target.Rotation;
            m_targetTrans = null;
            return;
        }
        var parent = anchor.Parent;
        // The climb and cruise use local coordinates, so the target's world position is converted
        // into the space of the anchor's parent.
        var destination = parent is null ? target.Position : parent.InverseTransformPoint(target.Position);
        var from = anchor.LocalPosition;
        // The angle is measured from +X towards +Z and negated for the Y rotation: a target
        // straight along +X gives 0, one straight along +Z gives 90 and so a Y rotation of -90.
        float heading = MathF.Atan2(destination.Z - from.Z, destination.X - from.X) * MathUtil.Rad2Deg;
        _turn = anchor.LocalRotateTo(new Vector3(0f, -heading, 0f), TurnSeconds);
        float distance = Vector3.Distance(from, destination);
        var sequence = Tweens.Sequence();
        sequence.Append(anchor.LocalMoveYTo(CruiseHeight, RiseSeconds));
        // Cruise time is the full distance over the speed: 600 units take 3 seconds at 200, or 2
        // at the fade-in speed of 300.
        sequence.Append(anchor.LocalMoveTo(new Vector3(destination.X, CruiseHeight, destination.Z), distance / m_speed));
        sequence.Append(anchor.RotateTo(target.EulerAngles, TurnSeconds));
        // Joined to the final turn, so both start together and the last leg lasts 2 seconds. A
        // 400-unit flight at 200 thus takes 1 + 2 + 2 = 5 seconds.
        sequence.Join(anchor.LocalMoveTo(destination, DescendSeconds));
        // Completion and killing both clear the flight state, so a finished sequence isn't kept as
        // the current one.
        sequence.OnComplete(ForgetFlight).OnKill(ForgetFlight);
        m_currentSeq = sequence;
    }

    private void StopFlight()
    {
        if (_turn is { IsActive: true })
            _turn.Kill();
        _turn = null;
        if (m_currentSeq is { IsActive: true })
            m_currentSeq.Kill();
        // Clears the state even when no sequence was active. The anchor stays wherever the flight
        // was cut off, and the next one starts from there.
        ForgetFlight();
    }

    private void ForgetFlight()
    {
        m_currentSeq = null;
        m_targetTrans = null;
    }
}
