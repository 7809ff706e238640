/*
 * Guides the hero to the nearest uncollected pickup. Init gets the pickup list, once in normal
 * mode or through an event in endless mode. OnPhysicsStep then chooses the target, turns the
 * pointer and sorts the distance into a band. A change of band goes to PlayFX, which switches the
 * scanner and restarts the beep routine, while ScreenPickUp places or closes the edge panel. With
 * no target, Hide turns everything off and resets the band, so the next target starts its effects
 * afresh.
 */
namespace Cragspur.Game;

/// <summary>
/// The radar: a pointer on the hero turns to the nearest pickup still to find, a dish shows on his pack, the beeps
/// come faster as he nears it, and while the pickup is off screen a panel at the screen's edge shows where it lies.
/// </summary>
public sealed class Gadget_RadarPointer : GadgetBase
{
    public enum FXStyle
    {
        /// <summary>
        /// Means that no band's effects are running. BandOf does not return it, so the first band
        /// after a reset counts as a change.
        /// </summary>
        None = 0,
        Far = 1,
        Middle = 2,
        Near = 3,
    }

    /// <summary>
    /// Below 20 is near, from 20 up to but not including 45 is middle, and 45 or more is far.
    /// </summary>
    public const float K_DISTENCE_NEAR = 20f;
    public const float K_DISTENCE_MID = 45f;
    public const float BeepLength = 0.5f;
    /// <summary>
    /// Must stay above MaxTargetDistance, so that a pair that cannot be measured is not chosen as a
    /// target.
    /// </summary>
    public const float NoTarget = 9999f;
    public const float MaxTargetDistance = 999f;
    public const float PanelMargin = 50f;
    public const string ObjectName = "Gadget_RadarPointer";
    public const string DistanceParameter = "distance";
    public const string PanelPath = "UICommon/UIGadgetRadar";
    public static readonly Vector3 LocalOffset = new(0f, 0f, -3f);

    // A static of the run, so that one runtime never sees another's.
    private static Gadget_RadarPointer? _instance
    {
        get => RunState<Gadget_RadarPointer>.Instance;
        set => RunState<Gadget_RadarPointer>.Instance = value;
    }

    /// <summary>
    /// The band whose effects were last started. OnPhysicsStep compares against it to notice a
    /// change.
    /// </summary>
    public FXStyle m_style = FXStyle.None;
    public float m_beepSFXIntervalNear = 0.8f;
    public float m_beepSFXIntervalMiddle = 2.2f;
    public float m_beepSFXIntervalFar = 99999f;
    public Entity? m_playerObject;
    public Entity? m_target;
    public Entity? m_pointer;
    public ParticleEmitter? m_scannerPS;
    public Animator? m_animator;
    public List<Pickup>? m_pickUps;
    public bool m_isPlayingSFX;
    public float m_ScreenX;
    public float m_ScreenY;
    public UIGadgetRadar? m_radarPanel;
    /// <summary>
    /// True while a target is held. Show runs in OnPhysicsStep when this turns from false to true,
    /// not on every step.
    /// </summary>
    public bool m_available;
    public SoundInstance sfx = SoundInstance.Invalid;

    private bool _listeningToPickups;
    private Routine? _beeping;

    public static Gadget_RadarPointer? Instance => Exists(_instance) ? _instance : null;

    public static Gadget_RadarPointer? Setup(PlayerController hero)
    {
        var running = Instance;
        if (running != null)
            return running;
        if (hero == null)
            return null;
        _instance = Create<Gadget_RadarPointer>(hero);
        return _instance;
    }

    /// <summary>Stops the radar at once: no beep, no pointer, dish or panel outlive it.</summary>
    public static void Clean()
    {
        if (_instance != null)
        {
            // Hide comes before the destruction because Dispose does not itself put away the
            // pointer, the dish or the panel.
            _instance.Hide();
            DestroyGadget(_instance);
        }
        _instance = null;
    }

    public bool Available
    {
        get => m_available;
        set => m_available = value;
    }

    public Transform Parent
    {
        get => Transform;
        set
        {
            // The parent is set first, because the local values below are relative to it.
            Transform.SetParent(value, worldPositionStays: false);
            Transform.LocalScale = Vector3.One;
            Transform.LocalPosition = LocalOffset;
            Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public override void Init(PlayerController pc)
    {
        base.Init(pc);
        _instance = this;
        Entity.Name = ObjectName;
        m_playerObject = pc == null ? null : pc.Entity;
        m_available = false;
        if (pc != null)
            SetParent(pc);
        Transform.LocalPosition = LocalOffset;
        if (m_pointer != null)
            m_pointer.SetActive(false);
        var level = LevelManager.instance;
        var mode = level == null ? GameMode.Normal : level.m_GameMode;
        // Endless mode waits for the event to bring a list, while normal mode takes the present
        // one straight away. In any other mode m_pickUps stays null, so each physics step finds no
        // target and hides the radar.
        if (mode == GameMode.Endless)
        {
            PickupAssetManager.OnPickupUpdate += OnPickupUpdate;
            _listeningToPickups = true;
        }
        else if (mode == GameMode.Normal)
        {
            OnPickupUpdate(PickupAssetManager.Pickups);
        }
        // The calls above may already have run Show or Hide without a panel, which they allow for.
        // FindPanel closes the panel it finds.
        FindPanel();
    }

    private void FindPanel()
    {
        var root = UIRoot.Instance;
        if (root == null)
            return;
        var hud = root.GetComponentInChildren<Hud>(true);
        if (hud == null)
            return;
        m_radarPanel = hud.GetComponentInChildren<UIGadgetRadar>(true);
        if (m_radarPanel == null)
        {
            // A panel is created only when the HUD has none, so an existing one is used again.
            var menu = UIRoot.CurrentSceneMenu;
            if (menu != null)
                m_radarPanel = menu.CreateInstance<UIGadgetRadar>(hud.Transform);
        }
        if (m_radarPanel != null)
            m_radarPanel.ClosePanel();
    }

    public void OnPickupUpdate(List<Pickup>? list)
    {
        if (list is null || list.Count == 0)
        {
            m_pickUps = null;
            Hide();
            return;
        }
        // The caller's list is kept, not copied, so later changes to it are seen by UpdateTarget.
        m_pickUps = list;
        Show();
    }

    public void Show()
    {
        if (m_pointer != null)
            m_pointer.SetActive(true);
        ShowDish(true);
    }

    public void Hide()
    {
        if (m_pointer != null)
            m_pointer.SetActive(false);
        ShowDish(false);
        StopAllFX();
        if (m_radarPanel != null)
            m_radarPanel.ClosePanel();
    }

    private void ShowDish(bool show)
    {
        if (m_player != null && m_player.m_GadgetInPlayer != null)
            m_player.m_GadgetInPlayer.ShowGadgetRadar(show);
    }

    public void StopAllFX()
    {
        m_isPlayingSFX = false;
        // Without this reset, a new target in the same band as the last one would start no scanner
        // or beeps.
        m_style = FXStyle.None;
        if (m_scannerPS != null)
            m_scannerPS.Entity.SetActive(false);
        StopBeepRoutine();
        StopBeep();
    }

    public void SetStyle(FXStyle style)
    {
        if (style == m_style)
            return;
        m_style = style;
        PlayFX(style);
    }

    public static float GetDistance(Entity? a, Entity? b) =>
        a == null || b == null ? NoTarget : Vector3.Distance(a.Transform.Position, b.Transform.Position);

    /// <summary>The band of a distance to the target.</summary>
    public static FXStyle BandOf(float distance) =>
        distance < K_DISTENCE_NEAR ? FXStyle.Near : distance < K_DISTENCE_MID ? FXStyle.Middle : FXStyle.Far;

    /// <summary>The nearest pickup still to find, within reach; the first in the list wins a tie.</summary>
    public Entity? UpdateTarget()
    {
        if (m_pickUps is null || m_pickUps.Count == 0 || m_playerObject == null)
            return null;
        Entity? best = null;
        // Starting from the limit makes one comparison test both reach and nearness. A pickup
        // exactly 999 units away is not chosen.
        float bestDistance = MaxTargetDistance;
        foreach (var pickup in m_pickUps)
        {
            if (pickup == null || pickup.m_PickupState != PickupState.NotCollected)
                continue;
            float d = GetDistance(m_playerObject, pickup.Entity);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = pickup.Entity;
            }
        }
        return best;
    }

    /// <summary>Whether the pickup's model is on screen; a pickup without one counts as off screen.</summary>
    public bool IsInCamera(Entity ob)
    {
        var renderer = ob.GetComponentInChildren<MeshRenderer>();
        if (renderer != null)
            return renderer.IsVisible;
        if (m_radarPanel != null)
            m_radarPanel.ClosePanel();
        return false;
    }

    protected override void OnPhysicsStep()
    {
        // Chosen again on every step, so a pickup that has been collected gives way to the next
        // nearest.
        m_target = UpdateTarget();
        if (m_target != null && !m_available)
        {
            m_available = true;
            Show();
        }
        if (m_playerObject == null || m_target == null)
        {
            // Also when it never became available: a pickup list whose every pickup is found shows the pointer and
            // dish at the start, and nothing else would take them off.
            m_available = false;
            Hide();
            return;
        }
        var pointerTransform = m_pointer != null ? m_pointer.Transform : Transform;
        var look = m_target.Transform.Position - pointerTransform.Position;
        // Depth is dropped so the pointer turns only in the plane of the screen. The length test
        // below skips a target right on the pointer, which gives no direction.
        look.Z = 0f;
        if (m_pointer != null && look.LengthSquared() > 1e-10f)
            m_pointer.Transform.Rotation = MathUtil.LookRotation(look, -Vector3.UnitZ);
        // Depth does count here, unlike in the turn above. A pickup 19.9 units away on the flat
        // with a depth gap of 3 is about 20.1 away, so it falls in the middle band.
        float d = Vector3.Distance(m_target.Transform.Position, pointerTransform.Position);
        var band = BandOf(d);
        // PlayFX must run only on a change. Called on every step, it would restart the routine
        // before its opening silence had passed, and no beep would sound.
        if (band != m_style)
        {
            m_style = band;
            PlayFX(band);
        }
        ScreenPickUp();
    }

    public void PlayFX(FXStyle band)
    {
        StopBeepRoutine();
        // The scanner shows in the near and middle bands. The far band turns it off and starts no
        // beeps.
        if (m_scannerPS != null)
            m_scannerPS.Entity.SetActive(band is FXStyle.Near or FXStyle.Middle);
        if (band == FXStyle.Near)
            PlayRadarSFX(m_beepSFXIntervalNear);
        else if (band == FXStyle.Middle)
            PlayRadarSFX(m_beepSFXIntervalMiddle);
    }

    public void PlayRadarSFX(float interval)
    {
        // The previous routine may have been stopped in the middle of a beep, before it could end
        // the sound itself.
        StopBeep();
        _beeping = StartRoutine(OnPlayingRadarSFX(interval));
    }

    /// <summary>How long each beep sounds and the silence before it, for a beep every <paramref name="interval"/> seconds.</summary>
    public static (float Beep, float Gap) BeepTiming(float interval) =>
        interval > BeepLength ? (BeepLength, interval - BeepLength) : (interval, 0f);

    private IEnumerator OnPlayingRadarSFX(float interval)
    {
        // With the default intervals, near (0.8) gives a 0.5 second beep after 0.3 of silence, and
        // middle (2.2) gives 0.5 after 1.7. An interval of 0.5 or less is all beep with no gap.
        var (beep, gap) = BeepTiming(interval);
        m_isPlayingSFX = true;
        while (m_isPlayingSFX)
        {
            yield return Wait.Seconds(gap);
            // StopAllFX or Dispose may have cleared the flag during the silence, and no beep may
            // start after that.
            if (!m_isPlayingSFX)
                yield break;
            StopBeep();
            sfx = SoundManager.Instance.PlayEvent(SFXLib.FX.Gadgets_RadarBeep, Transform, 0f);
            if (m_animator != null && m_animator.CurrentState is { } state)
                m_animator.Play(state);
            // The parameter is taken from the interval, not from the measured distance: 3.2 for
            // near and 8.8 for middle with the defaults.
            SoundManager.Instance.UpdateEventParameter(sfx, new SoundManagerParameter(DistanceParameter, interval * 4f));
            yield return Wait.Seconds(beep);
            StopBeep();
        }
    }

    private void StopBeepRoutine()
    {
        if (_beeping is not null)
            StopRoutine(_beeping);
        _beeping = null;
    }

    private void StopBeep()
    {
        if (sfx.IsValid)
            SoundManager.Instance.StopEvent(sfx, true);
        sfx = SoundInstance.Invalid;
    }

    /// <summary>The panel's point on the screen's edge for a direction (x, y) from its centre; null when there is none.</summary>
    public static Vector2? EdgePoint(float x, float y, float screenX, float screenY)
    {
        // Picks the left or right edge and the bottom or top edge on the direction's own side.
        float sx = x <= 0f ? -screenX : screenX;
        float sy = y <= 0f ? -screenY : screenY;
        // The larger ratio tells which edge the direction meets first. For (3, 1) with limits 900
        // and 500, 3/900 beats 1/500, so the point lies on the right edge at (900, 1 * 897 / 3) =
        // (900, 299).
        Vector2 point = x / sx >= y / sy ? new Vector2(sx, y * (sx - x) / x) : new Vector2(x * (sy - y) / y, sy);
        // A zero direction divides zero by zero and gives NaN. Returning null makes ScreenPickUp
        // close the panel.
        if (float.IsNaN(point.X) || float.IsNaN(point.Y) || float.IsInfinity(point.X) || float.IsInfinity(point.Y))
            return null;
        return point;
    }

    public void ScreenPickUp()
    {
        if (m_target == null || IsInCamera(m_target))
        {
            if (m_radarPanel != null)
                m_radarPanel.ClosePanel();
            return;
        }
        var from = m_pointer != null ? m_pointer.Transform.Position : Transform.Position;
        var flat = new Vector2(m_target.Transform.Position.X - from.X, m_target.Transform.Position.Y - from.Y);
        float length = flat.Length();
        var dir = length <= 1e-5f ? Vector2.Zero : flat / length;
        var canvas = CanvasRect();
        // Without a canvas the direction is zero, so EdgePoint finds no point and the panel is
        // closed.
        var local = canvas == null ? Vector2.Zero : CanvasPointOf(canvas, dir);
        if (canvas != null)
        {
            // Half the canvas less the margin, so the panel stays inside the edge. A 1920 by 1080
            // canvas gives limits of 910 and 490.
            m_ScreenX = canvas.Rect.Width * 0.5f - PanelMargin;
            m_ScreenY = canvas.Rect.Height * 0.5f - PanelMargin;
        }
        var root = UIRoot.Instance;
        // Looks for the panel again by path, in case Init found none.
        if (m_radarPanel == null && root != null)
        {
            var found = root.Entity.FindChild(PanelPath);
            m_radarPanel = found == null ? null : found.GetComponent<UIGadgetRadar>();
        }
        if (m_radarPanel == null)
            return;
        if (EdgePoint(local.X, local.Y, m_ScreenX, m_ScreenY) is { } point)
            m_radarPanel.ShowPanel(point.X, point.Y);
        else
            m_radarPanel.ClosePanel();
    }

    private static RectTransform? CanvasRect()
    {
        var root = UIRoot.Instance;
        if (root == null || UIRoot.CurrentCamera == null)
            return null;
        return root.GetComponent<RectTransform>();
    }

    // The direction taken as a point of the screen space round the canvas's centre, in the canvas's own units.
    private static Vector2 CanvasPointOf(RectTransform canvas, Vector2 dir)
    {
        var centre = canvas.Rect.Center;
        var screen = canvas.LocalPointToScreenPoint(centre) + dir;
        // Taking the centre off leaves an offset from the middle, which is what EdgePoint expects.
        // A failed conversion gives zero, and so no panel.
        return canvas.ScreenPointToLocalPoint(screen, out var local) ? local - centre : Vector2.Zero;
    }

    public override void Dispose()
    {
        m_pickUps = null;
        m_available = false;
        // A beep routine still waiting leaves at its next check of this flag.
        m_isPlayingSFX = false;
        StopBeep();
        m_playerObject = null;
        m_target = null;
        if (_listeningToPickups)
        {
            _listeningToPickups = false;
            // Only endless mode subscribes, and the static event would otherwise go on calling
            // this radar after its end.
            PickupAssetManager.OnPickupUpdate -= OnPickupUpdate;
        }
        base.Dispose();
    }
}
