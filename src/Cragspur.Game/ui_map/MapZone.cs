/*
 * Drives one zone of the map through three paths: level binding, status display and taps. Markers
 * get their level ids in InitialiseMapZone, and the redraw and lookup methods then find progress
 * by those ids. GetData supplies the progress record whose status decides the peak material and
 * the scenery. Global events switch m_ZoneSelectionActive, the first gate a tap must pass; a tap
 * that clears the remaining gates ends in MapZoneManager.SelectZone. Shaking moves the zone around
 * _restPosition, which OnStarted records, so that must have run before a shake starts or stops.
 */
namespace Cragspur.Game;

/// <summary>
/// One mountain of the world map: it shows its zone's status by its material and its scenery, selects its zone when
/// tapped, and holds the markers of its levels in path order.
/// </summary>
public sealed class MapZone : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A press that travels further than this, in pixels, is a drag.</summary>
    public const float MaxTapTravel = 10f;

    /// <summary>After the first-game guide a second tap this soon after an accepted one is taken while the map glides.</summary>
    public const float QuickTapSeconds = 0.25f;

    /// <summary>The shake's wobble: 5 units at 10 oscillations a second.</summary>
    public const float ShakeAmplitude = 5f;

    /// <summary>
    /// Radians per second: 2 × pi × 10, which gives ten full swings a second when multiplied by a
    /// time in seconds.
    /// </summary>
    public const float ShakeAngularSpeed = 62.831856f;

    /// <summary>The central band of the screen, as fractions, that a shaking zone waits to reach.</summary>
    private const float CentreBandMin = 0.4f;

    private const float CentreBandMax = 0.6f;

    public string m_zoneId = string.Empty;
    public string m_ZoneName = string.Empty;
    public LevelMarker[] m_LevelMarkers = [];
    public EnviroType m_EnviroType;
    public Transform? m_HelicopterPoint;
    public Renderer? m_RendererUsedForPeakMesh;
    public Entity? m_MountainObjects;
    public Entity? m_MoutainAttach;
    public Entity? m_ObjectsToEnableWhenActive;
    public Entity? m_ParticleSystemUnlockCelebration;
    public bool m_ZoneSelectionActive;
    public Routine? m_CRShake;
    public Vector3 m_MouseDownPos;
    /// <summary>
    /// Negative infinity makes the time since the last tap infinite, so the first tap can't count
    /// as a quick repeat.
    /// </summary>
    public float m_lastClickTime = float.NegativeInfinity;
    public ZoneData? m_Data;

    /// <summary>
    /// The local position captured in OnStarted. Shaking adds its offset to this value rather than
    /// to the current position, so the swings can't accumulate into a drift.
    /// </summary>
    private Vector3 _restPosition;
    private bool _subscribed;
    private readonly List<RaycastResult> _uiHits = new();

    public string ZoneID => m_zoneId;

    protected override void OnCreated()
    {
        var renderer = GetComponent<MeshRenderer>();
        // Stores a plain null when the component compares equal to null, because SetPeakMaterial
        // tests the field by both pattern and operator.
        m_RendererUsedForPeakMesh = renderer == null ? null : renderer;
    }

    protected override void OnStarted()
    {
        GlobalEvents.OnMainMenuReady += ActivateSelection;
        UIInfoPopup.OnPopupClosed += ActivateSelection;
        GlobalEvents.OnLevelUnlocked += HandleLevelUnlocked;
        GlobalEvents.OnLoadLevelRequest += HandleLoadLevelRequest;
        GlobalEvents.OnSubMenuShown += HandleSubMenuShown;
        GlobalEvents.OnSubMenuCleard += ActivateSelection;
        _subscribed = true;
        _restPosition = Transform.LocalPosition;
        var manager = MapZoneManager.instance;
        if (manager is not null && manager.m_TemplateParticleSystemUnlockCelebration is { } celebration)
            m_ParticleSystemUnlockCelebration = celebration.Instantiate(Entity);
        // Brings the scenery in line with the saved status at once: an open zone shows it, while a
        // closed zone or one without a record hides it.
        ShowAttach(true);
    }

    protected override void OnDestroyed()
    {
        // Without a completed OnStarted there is nothing to detach. Handlers left attached would
        // go on being called for a destroyed zone.
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnMainMenuReady -= ActivateSelection;
        UIInfoPopup.OnPopupClosed -= ActivateSelection;
        GlobalEvents.OnLevelUnlocked -= HandleLevelUnlocked;
        GlobalEvents.OnLoadLevelRequest -= HandleLoadLevelRequest;
        GlobalEvents.OnSubMenuShown -= HandleSubMenuShown;
        GlobalEvents.OnSubMenuCleard -= ActivateSelection;
    }

    private void ActivateSelection() => m_ZoneSelectionActive = true;

    private void HandleLoadLevelRequest(string levelId) => m_ZoneSelectionActive = false;

    /// <summary>
    /// A null screen means that no submenu covers the map, so it turns selection on; a real screen
    /// turns it off until one of the ActivateSelection events arrives.
    /// </summary>
    private void HandleSubMenuShown(UIGroupSubMenu screen) => m_ZoneSelectionActive = screen == null;

    /// <summary>
    /// Reacts only if the level belongs to one of this zone's markers, but then redraws the whole
    /// zone, since an unlock can also change the line of a neighbouring level.
    /// </summary>
    private void HandleLevelUnlocked(string levelId)
    {
        foreach (var marker in m_LevelMarkers)
        {
            if (marker != null && marker.LevelID == levelId)
            {
                RedrawLines();
                return;
            }
        }
    }

    // ---- binding and status ----

    /// <summary>Binds the zone's name and its levels to the markers by their position numbers.</summary>
    public void InitialiseMapZone(string name)
    {
        m_ZoneName = name;
        var levels = Global.LevelConfig?.GetLevelsByZoneId(m_zoneId) ?? [];
        var required = new Dictionary<LevelMarker, string>();
        foreach (var level in levels)
        {
            // Positions count from 1, and 0 means the last marker. With five markers, index 1
            // takes element 0, index 5 takes element 4, and index 0 also takes element 4; index 6
            // or a negative one is skipped.
            int i = level.index;
            if (i < 0 || i > m_LevelMarkers.Length || m_LevelMarkers.Length == 0)
                continue;
            var marker = i == 0 ? m_LevelMarkers[^1] : m_LevelMarkers[i - 1];
            // The first level to claim a marker keeps it; a later level with the same position is
            // ignored.
            if (marker == null || required.ContainsKey(marker))
                continue;
            marker.InitialiseMarker(level.id, level.name);
            required[marker] = level.requireLevelId;
        }
        // A second pass is needed because GetLevelMarkerById searches by bound ids, and a required
        // level may come later in the table than the level that needs it. A requirement outside
        // this zone resolves to null.
        foreach (var marker in m_LevelMarkers)
            if (marker != null && required.TryGetValue(marker, out var requiredId))
                marker.SetPreLevelMarker(GetLevelMarkerById(requiredId));
    }

    /// <summary>The zone's progress record, kept once found.</summary>
    public ZoneData? GetData()
    {
        // A failed lookup isn't remembered: the field stays null and the next call searches again,
        // so calling this before progress is loaded does no lasting harm.
        if (m_Data is null)
            m_Data = GameDataOwner.CurrentGameData?.GetZoneData(m_zoneId);
        return m_Data;
    }

    /// <summary>
    /// Without a progress record the present visuals stay as they are.
    /// </summary>
    public void UpdateZoneVisualsBasedOnZoneStatus()
    {
        if (GetData() is { } data)
            SetZoneVisuals(data.m_Status);
    }

    /// <summary>
    /// Draws the status it is given, not the saved one, and leaves the record untouched.
    /// Inaccessible and Locked differ only in peak material, as both hide the scenery. An event
    /// zone also has its whole entity switched, so it disappears from the map while closed.
    /// </summary>
    public void SetZoneVisuals(ZoneStatus status)
    {
        var manager = MapZoneManager.instance;
        bool eventZone = MapZoneManager.IsEventZone(m_zoneId);
        switch (status)
        {
            case ZoneStatus.Inaccessible:
            case ZoneStatus.Locked:
                SetPeakMaterial(manager is null ? null : status == ZoneStatus.Inaccessible ? manager.m_MaterialPeakUnavailable : manager.m_MaterialPeakLocked);
                SetObjectActive(m_MountainObjects, false);
                SetObjectActive(m_ObjectsToEnableWhenActive, false);
                if (eventZone)
                    Entity.SetActive(false);
                break;
            case ZoneStatus.Playable:
            case ZoneStatus.Completed:
                SetPeakMaterial(manager?.m_MaterialPeakAvailable);
                SetObjectActive(m_MountainObjects, true);
                SetObjectActive(m_ObjectsToEnableWhenActive, true);
                if (eventZone)
                    Entity.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// A null material, as when there is no manager, keeps the material already on the peak.
    /// </summary>
    private void SetPeakMaterial(Material? material)
    {
        if (material is not null && m_RendererUsedForPeakMesh is not null && m_RendererUsedForPeakMesh != null)
            m_RendererUsedForPeakMesh.SharedMaterial = material;
    }

    private static void SetObjectActive(Entity? entity, bool active)
    {
        if (entity is not null && entity != null)
            entity.SetActive(active);
    }

    /// <summary>Shows or hides the zone; showing refreshes its status visuals.</summary>
    public void SetActive(bool active)
    {
        Entity.SetActive(active);
        if (active)
            UpdateZoneVisualsBasedOnZoneStatus();
    }

    /// <summary>The scenery around the mountain: shown only on a Playable or Completed zone.</summary>
    public void ShowAttach(bool show)
    {
        // A missing record counts as closed. Passing true therefore can't reveal a locked zone's
        // scenery, whereas passing false hides it whatever the status.
        bool open = GetData() is { } data && data.IsUnlock();
        bool value = show && open;
        SetObjectActive(m_MoutainAttach, value);
        SetObjectActive(m_MountainObjects, value);
        SetObjectActive(m_ObjectsToEnableWhenActive, value);
    }

    public void ShowLevelMarker(bool show)
    {
        foreach (var marker in m_LevelMarkers)
            if (marker != null)
                marker.Entity.SetActive(show);
    }

    /// <summary>Redraws each bound marker's line by whether the path to its level is open.</summary>
    public void RedrawLines()
    {
        var progress = GameDataOwner.CurrentGameData;
        if (progress is null)
            return;
        foreach (var marker in m_LevelMarkers)
        {
            // Markers with no level data, such as those left unbound, are passed over and keep
            // their present look.
            if (marker == null || progress.GetLevelData(marker.LevelID) is not { } level)
                continue;
            switch (level.m_Status)
            {
                case LevelStatus.Locked:
                    var config = level.Config();
                    // A locked level gets its line only when coins are what it still asks for: its
                    // coin requirement is above zero and the level before it is completed. With a
                    // requirement of 0 the line stays closed even if that earlier level is done.
                    bool pathOpen = config.requireCoinCount > 0
                        && progress.GetLevelData(config.requireLevelId) is { m_Status: LevelStatus.Completed };
                    marker.DrawLine(pathOpen);
                    break;
                case LevelStatus.Playable:
                case LevelStatus.Completed:
                    marker.DrawLine(true);
                    break;
            }
            marker.SetInitialVisibleState(level.m_Status);
        }
    }

    public LevelMarker? GetLevelMarkerById(string levelId)
    {
        // Ids that stand for no level are turned away before the search, so they can't match a
        // marker that carries such an id.
        if (LevelData.IsNoLevel(levelId))
            return null;
        foreach (var marker in m_LevelMarkers)
            if (marker != null && marker.LevelID == levelId)
                return marker;
        return null;
    }

    /// <summary>An Inaccessible zone becomes Locked.</summary>
    public void MakeAccessible()
    {
        // Changes the progress record itself. A zone with another status keeps it, and the visuals
        // are refreshed either way.
        if (GetData() is { m_Status: ZoneStatus.Inaccessible } data)
            data.m_Status = ZoneStatus.Locked;
        UpdateZoneVisualsBasedOnZoneStatus();
    }

    /// <summary>The celebration ends on its first step: nothing is seen.</summary>
    public void PlayCelebrationEffects() => StartRoutine(CR_PlayCelebrationEffects());

    private static IEnumerator CR_PlayCelebrationEffects()
    {
        yield break;
    }

    // ---- taps ----

    public void OnPointerDown(PointerEventData eventData) => m_MouseDownPos = new Vector3(eventData.Position, 0f);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Dragging || !IsUnderZone(eventData.PointerCurrentRaycast.Entity))
            return;
        OnTapReleased(eventData.Position);
    }

    /// <summary>
    /// Climbs from the hit entity through its parents, so a hit on a child of the zone counts as
    /// the zone. No hit gives false.
    /// </summary>
    private bool IsUnderZone(Entity? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t == Transform)
                return true;
        return false;
    }

    /// <summary>A release over the zone: accepted as a tap only when every rule allows it.</summary>
    public void OnTapReleased(Vector2 position)
    {
        if (!m_ZoneSelectionActive)
            return;
        // Travel is the straight distance from the press: 6 across and 8 up is exactly 10 and
        // still a tap, while anything longer is rejected.
        if (Vector2.Distance(position, new Vector2(m_MouseDownPos.X, m_MouseDownPos.Y)) > MaxTapTravel)
            return;
        var menu = UIRoot.CurrentSceneMenu;
        if (menu != null && menu!.HasAnyMenu)
            return;
        float now = Time.RealTime;
        // Lets a second tap through while the mover is unavailable. After an accepted tap at 10.00
        // s, one at 10.20 passes and one at 10.30 has to wait for the mover.
        bool quickRepeat = TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ForceGuideEnd, false) && now - m_lastClickTime < QuickTapSeconds;
        if (!ScrollRectMover.IsAvailable && !quickRepeat)
            return;
        // A Locked zone gets through here: SelectZone answers it by sending the helicopter to the
        // zone it requires.
        if (GetData() is not { } data || data.m_Status == ZoneStatus.Inaccessible)
            return;
        // Recorded before the button check, so a tap that lands on a button still starts the
        // quick-repeat window.
        m_lastClickTime = now;
        EventSystem.Current.RaycastAll(position, _uiHits);
        // A button under the finger takes the tap, and the zone beneath it must not be selected as
        // well.
        foreach (var hit in _uiHits)
            if (hit.Entity is { } e && e.GetComponent<Button>() != null)
                return;
        StopShake();
        MapZoneManager.instance?.SelectZone(m_zoneId, false);
    }

    // ---- shake ----

    public void Shake(float delay, float duration)
    {
        // Ends a running shake first, since two routines would both write the zone's position.
        StopShake();
        m_CRShake = StartRoutine(CR_Shake(delay, duration));
    }

    public void StopShake()
    {
        StopRoutine(m_CRShake);
        m_CRShake = null;
        // The routine may have been stopped in mid-swing, so the offset has to be undone here.
        Transform.LocalPosition = _restPosition;
    }

    private IEnumerator CR_Shake(float delay, float duration)
    {
        float t = 0f;
        yield return Wait.Seconds(delay);
        // After the fixed wait, allows up to the same delay again for the zone to reach the middle
        // of the screen. A zone already there goes on at once with t still 0, and a delay of 0
        // skips this wait.
        while (t < delay && !InCentreBand())
        {
            t += Time.DeltaTime;
            yield return null;
        }
        // Runs until t reaches delay plus duration, so unused centre waiting lengthens the shake.
        // With delay 1 and duration 2, a zone already centred shakes for about 3 seconds; one that
        // used up the wait shakes for about 2.
        while (t < delay + duration)
        {
            Transform.LocalPosition = _restPosition + new Vector3(ShakeAmplitude * MathF.Sin(ShakeAngularSpeed * t), 0f, 0f);
            t += Time.DeltaTime;
            yield return null;
        }
        Transform.LocalPosition = _restPosition;
        m_CRShake = null;
    }

    private bool InCentreBand()
    {
        // The map is drawn inside the UI, where positions are screen pixels.
        var p = Transform.Position;
        float w = Screen.Width, h = Screen.Height;
        // Both axes must lie strictly inside the band. On a 1000 by 2000 screen that is X between
        // 400 and 600 and Y between 800 and 1200.
        return p.X > CentreBandMin * w && p.X < CentreBandMax * w && p.Y > CentreBandMin * h && p.Y < CentreBandMax * h;
    }
}
