/*
 * Collects diagnostic lines from gameplay and shows them on screen, and offers static switches for
 * rendering, scene objects and level flow. Writers add lines through the static methods during a
 * frame; OnLateFrame then publishes them, empties the buffers and opens them for the next frame.
 * The static members work on one State object held by the current runtime, so callers need no
 * reference to the overlay, and many of them do nothing while no overlay exists. The start of a
 * level refreshes the player and drops the scene objects that the switches have looked up.
 */
using System.Globalization;

namespace Cragspur.Game;

public delegate void DebugHudAction();

/// <summary>
/// The developer overlay: a frame-rate label and, in levels, two text panels that gameplay writes diagnostics into
/// (one rebuilt every frame, one that keeps its last lines under a time stamp), the current <see cref="DebugMode"/>
/// that tells gameplay which diagnostics to write, rendering and scene toggles, and the debug events of the level
/// screens.
/// </summary>
public sealed class DebugHud : UIGroup
{
    public const string NoTextYet = "No text created yet";
    /// <summary>
    /// A float, so that dividing a whole-number height by it in LowResolutionOf keeps the fraction.
    /// </summary>
    public const float LowResolutionHeight = 1280f;
    public const float HudHiddenSeconds = 10f;
    public const float PretendCompleteDelaySeconds = 0.5f;
    public const string UICameraTag = "UICamera";

    public Text? m_DebugTextLasting;
    public Text? m_DebugTextUpdating;
    public Text? m_TextDebugFPS;
    public Entity? m_InGameHud;

    public string m_TextToDisplayInPanelLasting = NoTextYet;
    public string m_TextToDisplayInPanelUpdating = NoTextYet;
    /// <summary>
    /// Raised by the first line after a publication and lowered by PublishPanels. While it is down
    /// the next line starts the text afresh; while it is up lines are appended.
    /// </summary>
    public bool m_PanelLastingNewTextAddedThisFrame;
    public bool m_PanelUpdatingNewTextAddedThisFrame;
    /// <summary>
    /// Gates the updating panel only; the lasting panel takes lines regardless.
    /// EndDebugTextOutputThisFrame closes it and PublishPanels opens it again.
    /// </summary>
    public bool m_AcceptingMoreInputThisFrame = true;

    /// <summary>
    /// True only once OnStarted has connected both handlers, so an overlay that was a duplicate or
    /// was switched off at the start has nothing to disconnect.
    /// </summary>
    private bool _subscribed;

    // The overlay's statics belong to the run, as they would to a process that runs the game once.
    private sealed class State : RuntimeSystem
    {
        public DebugHud? Instance;
        public DebugMode Mode;
        public bool ForceFollow;
        public bool LowResolution;
        /// <summary>
        /// The screen as the overlay met it on creation. Both the render scale and the logged
        /// resolutions are worked out from this, so it must not be overwritten with a reduced size.
        /// </summary>
        public (int Width, int Height, int Refresh) ScreenResBackup;
        public PlayerController? Player;
        public ClearMode ClearBackup = ClearMode.Sky;
        public bool PostProcessEffectsOn = true;
        public bool SkyDomeOn = true;
        public bool BackgroundMountainsOn = true;
        public bool PlayerCharacterOn = true;
        public Entity? BackgroundMountains;
        public Entity? PlayerCharacter;
        public Entity? LayerSnow;
        public Entity? LayerRockBackWall;
        public Entity? LayerFrontRocks;
        public DebugHudAction? FakeLevelComplete;
        public DebugHudAction? SkipToEndScreen;
        public DebugHudAction? AutoPressContinue;
    }

    /// <summary>
    /// Needs a current runtime. Members that may be reached while the runtime is going away test
    /// Runtime.HasCurrent before they come here.
    /// </summary>
    private static State Shared => Runtime.Current.GetSystem<State>();

    public static DebugHud? _instance
    {
        get
        {
            if (!Runtime.HasCurrent)
                return null;
            var hud = Shared.Instance;
            // Turns anything that == reports as null into a plain null, so that callers can rely
            // on "is null" and "is { }", which do not consult an overloaded operator.
            return hud == null ? null : hud;
        }
    }

    public static DebugMode m_DebugMode
    {
        // Without a runtime the answer is None, so InDebugMode can be asked at such a time;
        // setting the mode has no such fallback.
        get => Runtime.HasCurrent ? Shared.Mode : DebugMode.None;
        set => Shared.Mode = value;
    }

    public static bool m_ForceCameraToFollowExactly
    {
        get => Runtime.HasCurrent && Shared.ForceFollow;
        set => Shared.ForceFollow = value;
    }

    public static bool m_LowResolutionMode
    {
        get => Shared.LowResolution;
        set => Shared.LowResolution = value;
    }

    /// <summary>
    /// Null until a level start has found the player, and again if that player no longer passes the
    /// null test; callers therefore test it on each use.
    /// </summary>
    public static PlayerController? m_Player => Shared.Player is { } p && p != null ? p : null;

    public static bool m_PostProcessEffectsOn => Shared.PostProcessEffectsOn;

    public static bool m_SkyDomeOn => Shared.SkyDomeOn;

    public static event DebugHudAction? OnFakeLevelComplete
    {
        add => Shared.FakeLevelComplete += value;
        remove => Shared.FakeLevelComplete -= value;
    }

    public static event DebugHudAction? OnSkipToEndScreen
    {
        add => Shared.SkipToEndScreen += value;
        remove => Shared.SkipToEndScreen -= value;
    }

    public static event DebugHudAction? OnAutoPressContinue
    {
        add => Shared.AutoPressContinue += value;
        remove => Shared.AutoPressContinue -= value;
    }

    /// <summary>True when the overlay asks for the diagnostics of <paramref name="mode"/>.</summary>
    public static bool InDebugMode(DebugMode mode) => m_DebugMode == mode;

    // ---- life ----

    protected override void OnCreated()
    {
        // A missing text is logged but does not stop the setup, because PublishPanels tests each
        // text before it writes.
        if (m_DebugTextLasting is null)
            Log.Error("Deubg info panel has not been setup correctly, m_DebugTextGeneral is null, check the deubg canvas");
        if (m_DebugTextUpdating is null)
            Log.Error("Deubg info panel has not been setup correctly, m_DebugTextGrapple is null, check the deubg canvas");
        var s = Shared;
        // A second overlay removes itself before it touches the shared state, so the first one
        // keeps its place as the instance and its screen backup.
        if (s.Instance is { } other && other != null && other != this)
        {
            Destroy(Entity);
            return;
        }
        s.Instance = this;
        s.ScreenResBackup = (Screen.Width, Screen.Height, Screen.RefreshRate);
        s.LowResolution = false;
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        var manager = P_GameManager.Instance;
        // In a full release build, or without a game manager, the overlay hides itself.
        // SetActiveState also sets the mode to None, and returning here leaves the level events
        // unconnected.
        if (manager == null || manager.m_FullReleaseBuild)
        {
            SetActiveState(false);
            return;
        }
        GlobalEvents.OnAboutToReturnToMenu += HandleAboutToReturnToMenu;
        GlobalEvents.OnPlayerStartingLevel += HandlePlayerStartingLevel;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed && Runtime.HasCurrent)
        {
            GlobalEvents.OnAboutToReturnToMenu -= HandleAboutToReturnToMenu;
            GlobalEvents.OnPlayerStartingLevel -= HandlePlayerStartingLevel;
        }
        _subscribed = false;
        // Only the registered overlay clears the slot; when a rejected duplicate is destroyed, the
        // one in use stays registered.
        if (Runtime.HasCurrent && Shared.Instance == this)
            Shared.Instance = null;
    }

    private void HandleAboutToReturnToMenu()
    {
        // Hiding the panel also stops publication, since OnLateFrame publishes only while the
        // panel is active in the hierarchy.
        if (m_InGameHud is not null && m_InGameHud != null)
            m_InGameHud.SetActive(false);
    }

    private static void HandlePlayerStartingLevel()
    {
        var s = Shared;
        // The player is recognised by its GrappleInputManager: the PlayerController is taken from
        // the same entity, and a scene without that input leaves the player null.
        var input = Entity.FindObjectOfType<GrappleInputManager>();
        s.Player = input is not null && input != null ? input.GetComponent<PlayerController>() : null;
        // Remembers how this level's camera clears the screen, so that ToggleSkyDome can put it
        // back; without a camera the previous value stays.
        if (UIRoot.CurrentCamera is { } camera && camera != null)
            s.ClearBackup = camera.ClearMode;
        // Forgets the entities found in the previous level. The toggles that look up with ??=
        // search only when the field is a true null, so without this they would hold on to the old
        // level's objects.
        s.BackgroundMountains = s.PlayerCharacter = s.LayerSnow = s.LayerRockBackWall = s.LayerFrontRocks = null;
    }

    public override void SetActiveState(bool switchOn)
    {
        base.SetActiveState(switchOn);
        // Showing the overlay selects Grapple whatever mode was set before, so another mode has to
        // be chosen after the overlay is switched on, not before.
        if (Runtime.HasCurrent)
            m_DebugMode = switchOn ? DebugMode.Grapple : DebugMode.None;
    }

    public static void ChangeDebugMode(DebugMode newMode) => m_DebugMode = newMode;

    public static void ChangeDebugMode(int newMode) => m_DebugMode = (DebugMode)newMode;

    // ---- the text panels ----

    public static void AddDebugTextLineUpdate(string text)
    {
        if (_instance is not { } hud || !hud.m_AcceptingMoreInputThisFrame)
            return;
        // The first line after a publication wipes the buffer and later ones append: "a" and "b"
        // in one frame give two lines, and "c" in the next frame stands alone.
        if (!hud.m_PanelUpdatingNewTextAddedThisFrame)
            hud.m_TextToDisplayInPanelUpdating = string.Empty;
        hud.m_TextToDisplayInPanelUpdating += text + "\n";
        hud.m_PanelUpdatingNewTextAddedThisFrame = true;
    }

    public static void AddDebugTextLineLasting(string text)
    {
        if (_instance is not { } hud)
            return;
        // The time stamp is written once per batch, not once per line: "a" and "b" added at game
        // time 12.5 read "12.500: a" and then "b" without a stamp.
        if (!hud.m_PanelLastingNewTextAddedThisFrame)
            hud.m_TextToDisplayInPanelLasting = Time.GameTime.ToString("F3", CultureInfo.InvariantCulture) + ": ";
        hud.m_TextToDisplayInPanelLasting += text + "\n";
        hud.m_PanelLastingNewTextAddedThisFrame = true;
    }

    /// <summary>Stops taking this frame's lines once the current mode's writer is done, so extra physics steps do not repeat them.</summary>
    public static void EndDebugTextOutputThisFrame(DebugMode mode)
    {
        // Only the writer of the current mode can close the gate; a call for another mode is
        // ignored, so it cannot cut off the lines that were asked for.
        if (_instance is { } hud && mode == m_DebugMode)
            hud.m_AcceptingMoreInputThisFrame = false;
    }

    protected override void OnLateFrame()
    {
        // Runs in the late step so that lines written earlier in the frame are gathered before
        // they are shown. The frame-rate label below has its own test and works with the text
        // panel hidden.
        if (m_InGameHud is not null && m_InGameHud != null && m_InGameHud.ActiveInHierarchy)
        {
            PublishPanels();
            if (m_DebugMode == DebugMode.Animals)
                MarkNearestAnimal();
        }
        if (m_TextDebugFPS is not null && m_TextDebugFPS != null && m_TextDebugFPS.Entity.ActiveInHierarchy)
            m_TextDebugFPS.Value = OptimizeManager.GetCurrentFPS().ToString("F0", CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the lines that arrived since the last publication into their panels; a panel keeps its text until new lines come.</summary>
    public void PublishPanels()
    {
        // The buffer is emptied and the flag lowered even when the text component is missing, so
        // lines do not pile up for a panel that cannot show them.
        if (m_PanelLastingNewTextAddedThisFrame)
        {
            if (m_DebugTextLasting is not null && m_DebugTextLasting != null)
                m_DebugTextLasting.Value = m_TextToDisplayInPanelLasting;
            m_TextToDisplayInPanelLasting = string.Empty;
            m_PanelLastingNewTextAddedThisFrame = false;
        }
        if (m_PanelUpdatingNewTextAddedThisFrame)
        {
            if (m_DebugTextUpdating is not null && m_DebugTextUpdating != null)
                m_DebugTextUpdating.Value = m_TextToDisplayInPanelUpdating;
            m_TextToDisplayInPanelUpdating = string.Empty;
            m_PanelUpdatingNewTextAddedThisFrame = false;
        }
        // Reopens the updating panel on every publication, whether or not lines came; otherwise
        // one EndDebugTextOutputThisFrame would silence it for good.
        m_AcceptingMoreInputThisFrame = true;
    }

    private static void MarkNearestAnimal()
    {
        var animals = Entity.FindObjectsOfType<Animal>();
        // Clears every mark before looking for the player, so at most one animal ends up marked,
        // and none when there is no player.
        foreach (var animal in animals)
            animal.m_ShowDebugInfoForThisAnimal = false;
        if (m_Player is not { } player)
            return;
        Animal? nearest = null;
        // The starting value is also a limit: an animal at this distance or beyond is not chosen.
        // The strict comparison below keeps the first of equals, so distances 12, 7 and 7 pick the
        // second animal.
        float best = 99999f;
        var from = player.Transform.Position;
        foreach (var animal in animals)
        {
            if (!animal.m_Alive)
                continue;
            float d = Vector3.Distance(from, animal.Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = animal;
            }
        }
        if (nearest is not null)
            nearest.m_ShowDebugInfoForThisAnimal = true;
    }

    // ---- the toggles ----

    public static void ToggleInGameHud()
    {
        if (_instance is { m_InGameHud: { } panel } && panel != null)
            panel.SetActive(!panel.ActiveSelf);
    }

    public static void ToggleDebugDisplayFPS()
    {
        if (_instance is { m_TextDebugFPS: { } label } && label != null)
            label.Entity.SetActive(!label.Entity.ActiveSelf);
    }

    public static void ToggleDebugFPSMode() => OptimizeManager.SetOptimize(OptimizeKey.LowFPS);

    public static void ToggleCameraFixedFollowMode() => m_ForceCameraToFollowExactly = !m_ForceCameraToFollowExactly;

    public static void ToggleFog() => RenderSettings.Fog = !RenderSettings.Fog;

    public static void ToggleOcclusionCulling()
    {
        if (Camera.Main is { } camera && camera != null)
            camera.UseOcclusionCulling = !camera.UseOcclusionCulling;
    }

    /// <summary>Draws the scene at 1280 rows (the width kept in proportion), or at the size of the screen the overlay met.</summary>
    public static void ToggleLowResolution()
    {
        var s = Shared;
        Log.Info(ResolutionLine("Current resolution is width: ", CurrentResolution()));
        if (s.LowResolution)
        {
            s.LowResolution = false;
            GraphicsSettings.RenderScale = 1f;
        }
        else
        {
            s.LowResolution = true;
            var target = LowResolutionOf(s.ScreenResBackup.Width, s.ScreenResBackup.Height);
            // Only the render scale changes; the screen keeps its size. A 1440 by 2560 screen
            // gives 1280 / 2560 = 0.5. A 1024-row screen would give 1.25 and is held at 1, so the
            // scene is not enlarged, and a height of 0 skips the division.
            GraphicsSettings.RenderScale = s.ScreenResBackup.Height > 0 ? MathF.Min(1f, target.Height / (float)s.ScreenResBackup.Height) : 1f;
        }
        Log.Info(ResolutionLine("New resolution is width: ", CurrentResolution()));
    }

    /// <summary>The low-resolution size of a screen: 1280 rows and floor(width / (height / 1280)) columns.</summary>
    public static (int Width, int Height) LowResolutionOf(int width, int height) =>
        ((int)MathF.Floor(width / (height / LowResolutionHeight)), (int)LowResolutionHeight);

    /// <summary>
    /// Worked out from the flag and the backup, not read from the device, so ToggleLowResolution
    /// must flip the flag between its two log lines for them to differ.
    /// </summary>
    private static (int Width, int Height, int Refresh) CurrentResolution()
    {
        var s = Shared;
        if (!s.LowResolution)
            return s.ScreenResBackup;
        var low = LowResolutionOf(s.ScreenResBackup.Width, s.ScreenResBackup.Height);
        return (low.Width, low.Height, s.ScreenResBackup.Refresh);
    }

    private static string ResolutionLine(string head, (int Width, int Height, int Refresh) r) =>
        head + r.Width.ToString(CultureInfo.InvariantCulture) + ", height: " + r.Height.ToString(CultureInfo.InvariantCulture)
        + ", refresh: " + r.Refresh.ToString(CultureInfo.InvariantCulture);

    public static void TogglePostProcessEffects()
    {
        var s = Shared;
        // Flipped before the camera is looked up, so m_PostProcessEffectsOn reflects the choice
        // even when no entity carries the UI camera tag.
        s.PostProcessEffectsOn = !s.PostProcessEffectsOn;
        var ui = Entity.FindWithTag(UICameraTag);
        if (ui is null)
            return;
        foreach (var volume in ui.GetComponentsInChildren<PostVolume>(true))
            volume.Enabled = s.PostProcessEffectsOn;
    }

    public static void ToggleSkyDome()
    {
        var s = Shared;
        // Reads the flag before it is flipped: while the sky is on the camera goes to a solid
        // colour, and while it is off the mode remembered at level start returns.
        if (Camera.Main is { } camera && camera != null)
            camera.ClearMode = s.SkyDomeOn ? ClearMode.SolidColor : s.ClearBackup;
        s.SkyDomeOn = !s.SkyDomeOn;
    }

    public static void ToggleBackgroundMountains()
    {
        var s = Shared;
        s.BackgroundMountains ??= Entity.Find("BackgroundScene", true);
        if (s.BackgroundMountains is not { } background || background == null)
        {
            Log.Warning("No background scene of mountains found!");
            return;
        }
        var first = background.FindChild("MountainsBackgroundWarm");
        var second = background.FindChild("BackgroundMountainsWarm");
        // With both children present the toggle swaps them: the first call hides the first and
        // shows the second, the next call reverses that. If either is missing, the whole
        // background is switched instead.
        if (first is not null && second is not null)
        {
            first.SetActive(!s.BackgroundMountainsOn);
            second.SetActive(s.BackgroundMountainsOn);
        }
        else
            background.SetActive(!s.BackgroundMountainsOn);
        s.BackgroundMountainsOn = !s.BackgroundMountainsOn;
    }

    public static void TogglePlayerCharacter()
    {
        var s = Shared;
        s.PlayerCharacter ??= Entity.Find("BaseCharacterRagdoll(Clone)", true);
        // Leaves before the flag flips, so a failed search does not count as a toggle and the next
        // call still starts by hiding the character.
        if (s.PlayerCharacter is not { } ragdoll || ragdoll == null)
        {
            Log.Warning("Could not find spawned player ragdoll!");
            return;
        }
        ragdoll.SetActive(!s.PlayerCharacterOn);
        s.PlayerCharacterOn = !s.PlayerCharacterOn;
    }

    public static void ToggleLayerRockBackwall() => ToggleLayer(ref Shared.LayerRockBackWall, "LayerBack_RockBackWall", "Could not find layer rock backwall!");

    public static void ToggleLayerSnow() => ToggleLayer(ref Shared.LayerSnow, "LayerMid_SnowSurface", "Could not find snow layer!");

    public static void ToggleLayerRockBlockages() => ToggleLayer(ref Shared.LayerFrontRocks, "LayerFront_RockBlockages", "Could not find layer front rocks!");

    /// <summary>
    /// Takes the State field by reference, so an entity found here is kept for the next call, and
    /// one that no longer passes the null test is searched for again. The new state comes from the
    /// entity's own ActiveSelf, so there is no separate flag to keep in step.
    /// </summary>
    private static void ToggleLayer(ref Entity? cached, string name, string warning)
    {
        if (cached is null || cached == null)
            cached = Entity.Find(name, true);
        if (cached is null || cached == null)
        {
            Log.Warning(warning);
            return;
        }
        cached.SetActive(!cached.ActiveSelf);
    }

    public static void ToggleGrappleScript()
    {
        if (m_Player is { } player && player.GetComponent<GrappleScript>() is { } grapple && grapple != null)
            grapple.Enabled = !grapple.Enabled;
    }

    public static void ToggleGrappleLineRender()
    {
        if (m_Player is not { } player)
            return;
        var rope = player.GetComponentInChildren<LineRenderer>(true);
        if (rope is not null && rope != null)
            rope.Enabled = !rope.Enabled;
    }

    /// <summary>Cycles the scene's first light: no shadows, soft shadows, hard shadows, and round again.</summary>
    public static void ToggleHardShadows()
    {
        var sun = Entity.FindObjectOfType<Sun>();
        if (sun is null || sun == null)
            return;
        // The step is read from the light itself: shadows off go to strength 0.35, any strength
        // below the maximum goes to the maximum, and the maximum goes to off. A light that starts
        // at a strength in between therefore turns hard first.
        if (!sun.Shadows)
        {
            sun.Shadows = true;
            sun.ShadowStrength = SoftShadowStrength;
        }
        else if (sun.ShadowStrength < Sun.MaximumShadowStrength)
            sun.ShadowStrength = Sun.MaximumShadowStrength;
        else
            sun.Shadows = false;
    }

    /// <summary>The strength of soft shadows; hard ones take the sun's maximum.</summary>
    public const float SoftShadowStrength = 0.35f;

    public static void SetTimeScale(float scale)
    {
        // Does nothing outside a level, because the time scale is set through the level manager.
        if (LevelManager.instance is { } level)
            level.SetTimeScale(scale);
    }

    public static void SkipToEndScreen()
    {
        if (_instance is null)
            return;
        // Screens are made when first asked for: in a level the level end is made now, so that it hears the skip.
        if (LevelManager.instance != null && UIRoot.CurrentSceneMenu is { } menu)
            menu.GetSubMenu(typeof(UIGameOver));
        // Raised only while an overlay exists, and without effect when nobody listens. A handler
        // has to be connected before this point to hear the skip.
        Shared.SkipToEndScreen?.Invoke();
    }

    public static void PretendPlayerCompletedLevel()
    {
        // The overlay hosts the routine, because a static method has no component of its own to
        // run it on.
        if (_instance is { } hud)
            hud.StartRoutine(hud.CR_PretendCompleted());
    }

    private IEnumerator CR_PretendCompleted()
    {
        // Puts the time scale back first, so that a speed chosen through SetTimeScale is not
        // carried into the level end.
        if (LevelManager.instance is { } level)
            level.ReturnToDefaultTimeScale();
        yield return Wait.Seconds(PretendCompleteDelaySeconds);
        UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Finish);
    }

    public static void ToggleHUDTemporarily()
    {
        if (_instance is { } hud)
            hud.StartRoutine(CR_HideCanvasesForAWhile());
    }

    private static IEnumerator CR_HideCanvasesForAWhile()
    {
        // ToList fixes the selection before anything is switched off; a lazy query would test
        // Enabled again in the second loop and find none of them. Canvases that were already off
        // are not in the list and so stay off.
        var canvases = Entity.FindObjectsOfType<Canvas>().Where(c => c.Enabled).ToList();
        foreach (var canvas in canvases)
            canvas.Enabled = false;
        // Counted in real seconds, so a slowed or stopped game does not stretch the time without a
        // display.
        yield return Wait.RealSeconds(HudHiddenSeconds);
        foreach (var canvas in canvases)
            if (canvas != null)
                canvas.Enabled = true;
        // The in-level display is switched on explicitly as well, even if it was off before the
        // call. Where there is none, the error is logged only after the canvases are back.
        var inLevel = Entity.FindObjectOfType<Hud>(true);
        if (inLevel is not null && inLevel != null)
            inLevel.SetActiveState(true);
        else
            Log.Error("Couldn't find hud object in scene");
    }
}
