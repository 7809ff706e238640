/*
 * Turns the facts of the device into stored quality switches and engine settings. Creation
 * registers the manager in RunState and runs the device check, which passes a QualityChoice
 * through SetOptimize; that method writes each preference and sets the graphics or frame rate to
 * match. The static members reach the manager through the private instance property and fall back
 * to fixed answers while there is none. The power-saving flag is read inside SetOptimize, so a
 * change of it takes effect only when the switches are reloaded. Deactivation clears the switches
 * and lets the next activation check again, while the frame callback separately measures the frame
 * rate.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Cragspur.Game;

/// <summary>
/// Chooses the drawing quality for the device: post effects, shadows, a lowered resolution (a render scale inside
/// the window), 30 or 60 frames a second and the endless cache size. It decides once a run from the device's facts,
/// stores each switch in the preferences, applies it, and applies the switches again when power saving changes:
/// power saving always means 30 frames a second without shadows or post effects. It also samples the frame rate.
/// </summary>
public sealed partial class OptimizeManager : Component
{
    public const string TemplatePath = "Essentials/OptimizeManager";
    public const string ObjectName = "OptimizeManager";

    /// <summary>The child of the UI root whose post volumes give the game its post effects.</summary>
    public const string PostProcessObjectName = "PostProcess";

    public const int HighFrameRate = 60;
    public const int LowFrameRate = 30;

    /// <summary>Endless sub-levels kept cached when there is no quality manager.</summary>
    public const int DefaultEndlessCatchSize = 10;

    /// <summary>Endless sub-levels kept cached on a desktop computer.</summary>
    public const int DesktopEndlessCatchSize = 30;

    /// <summary>
    /// Both screen limits are exclusive: a height of exactly 1920 falls in the medium band and
    /// exactly 1280 in the small one.
    /// </summary>
    private const int LargeScreenHeight = 1920;
    private const int MediumScreenHeight = 1280;
    private const int DownscaleHeightLarge = 1280;
    private const int DownscaleHeightMedium = 960;
    private const int DownscaleHeightSmall = 720;
    private const int SlowProcessorMHz = 1536;
    private const int SmallGraphicsMemoryMB = 512;
    private const int ShaderLevelForPostEffects = 40;
    private const int ShaderLevelForShadows = 30;
    private const int SmallMemoryMB = 1024;
    private const int MediumMemoryMB = 2048;
    private const int CacheSizeSmallMemory = 8;
    private const int CacheSizeMediumMemory = 12;
    private const int CacheSizeLargeMemory = 16;
    private const int WeakAdrenoModel = 430;
    private const int WeakAdrenoTier = 20;
    private const int TinyScreenHeight = 960;
    private const string AdrenoName = "Adreno";
    private const string HuaweiName = "huawei";

    /// <summary>
    /// Holds until the device check replaces it. ApplyResolution reads it, so it must be set before
    /// the LowResolution switch is applied.
    /// </summary>
    public int m_LowResModeScreenHeightToDownscaleTo = 1280;
    public int m_EndlessCatchSize = DefaultEndlessCatchSize;
    public float m_FpsMeasurePeriod = 0.5f;
    /// <summary>
    /// Kept apart from the stored switches, so turning power saving off brings back what the
    /// preferences say.
    /// </summary>
    public bool m_PowerSavingMode;
    /// <summary>
    /// True once the device check has run; OnDeactivated clears it so that the next activation
    /// checks again.
    /// </summary>
    public bool m_isSetted;
    /// <summary>
    /// Taken at creation, before any switch is applied; the phone rules and the analytics report
    /// use it.
    /// </summary>
    public ScreenResolution m_originalScreenRes;

    private float m_TimeToStartSamplingFPS;
    private float m_FpsNextPeriod;
    private int m_FpsAccumulator;
    private float m_CurrentFps;
    private float m_AverageFps;
    private int m_NumTimesSampledFrameRate;
    /// <summary>
    /// True only for the manager that subscribed to the events, so a duplicate destroyed at
    /// creation has nothing to undo.
    /// </summary>
    private bool _listening;

    private static OptimizeManager? instance
    {
        get
        {
            // The == test decides whether a manager counts as present, and its answer is turned
            // into a plain null, because the "is { }" patterns used throughout look only at the
            // reference.
            var m = RunState<OptimizeManager>.Instance;
            return m == null ? null : m;
        }
        set => RunState<OptimizeManager>.Instance = value;
    }

    /// <summary>The manager, made from its template on first use; null when the template is missing.</summary>
    public static OptimizeManager? Instance
    {
        // Only this property builds a manager; the other static members use the private one and
        // never create it, apart from Toggle, which comes through here.
        get
        {
            if (instance is { } existing)
                return existing;
            var template = Resources.LoadTemplate(TemplatePath);
            if (template is null)
                return null;
            var entity = template.Instantiate();
            entity.Name = ObjectName;
            // OnCreated also registers the manager. Setting it here covers the returned value, and
            // a template without the component leaves the instance unset.
            var manager = entity.GetComponent<OptimizeManager>();
            if (manager != null)
                instance = manager;
            return instance;
        }
    }

    /// <summary>The player's power-saving setting; setting it applies the switches again.</summary>
    public static bool PowerSavingMode
    {
        get => instance is { } m && m.m_PowerSavingMode;
        set
        {
            // Without a manager the new value is dropped, and the getter goes on answering false.
            if (instance is not { } m)
                return;
            // The flag must change before the reloads, since SetOptimize reads it. Each reload
            // writes the stored value back unchanged: with LowFPS stored as 0, power saving on
            // gives 30 frames, and off again gives 60.
            m.m_PowerSavingMode = value;
            ReloadOptimize(OptimizeKey.DisablePostProcessing);
            ReloadOptimize(OptimizeKey.DisableShadow);
            ReloadOptimize(OptimizeKey.LowFPS);
            ReloadOptimize(OptimizeKey.LowResolution);
        }
    }

    public static int EndlessCatchSize => instance is { } m ? m.m_EndlessCatchSize : DefaultEndlessCatchSize;

    public static ScreenResolution OriginalScreenRes => instance is { } m ? m.m_originalScreenRes : ScreenResolution.Current;

    public static float GetCurrentFPS() => instance is { } m ? m.m_CurrentFps : 0f;

    public static float GetAverageFPS() => instance is { } m ? m.m_AverageFps : 0f;

    // ---- the switches ----

    public static bool GetOptimize(OptimizeKey key) => Preferences.GetInt(key.ToString(), 0) != 0;

    public static void SetOptimize(OptimizeKey key) => SetOptimize(key, !GetOptimize(key));

    /// <summary>
    /// Meant for the on/off keys. Downscale and EndlessCatchSize hold numbers, which a pass through
    /// here would turn into 0 or 1.
    /// </summary>
    public static void ReloadOptimize(OptimizeKey key) => SetOptimize(key, GetOptimize(key));

    /// <summary>Stores a switch and applies it; power saving forces the look and the frame rate down whatever is stored.</summary>
    public static void SetOptimize(OptimizeKey key, bool value)
    {
        // The preference receives the requested value, not the effective one, so power saving
        // never overwrites a stored choice.
        Preferences.SetInt(key.ToString(), value ? 1 : 0);
        bool saving = PowerSavingMode;
        // Keys without a case, such as OptimizeCheck, are stored and change nothing else.
        switch (key)
        {
            case OptimizeKey.DisablePostProcessing:
                ApplyPostProcessing(!(value || saving));
                break;
            case OptimizeKey.DisableShadow:
                GraphicsSettings.Shadows = !(value || saving);
                break;
            case OptimizeKey.LowResolution:
                ApplyResolution(value || saving);
                break;
            case OptimizeKey.LowFPS:
                Time.TargetFrameRate = value || saving ? LowFrameRate : HighFrameRate;
                break;
        }
    }

    private static void ApplyPostProcessing(bool on)
    {
        // The global setting is made even when no UI root exists yet; HandleSceneLoaded applies
        // the switch again after a scene load, when the root's volume object may be there to
        // follow it.
        GraphicsSettings.PostProcessing = on;
        var root = UIRoot.Instance;
        if (root == null)
            return;
        // Only direct children of the root are searched, and the first with the name is the one
        // switched.
        foreach (var child in root!.Transform.Children)
        {
            if (child.Entity.Name == PostProcessObjectName)
            {
                child.Entity.SetActive(on);
                return;
            }
        }
    }

    // The window keeps its size; the scene is drawn at the lowered height and scaled up.
    private static void ApplyResolution(bool lowered)
    {
        if (!lowered)
        {
            GraphicsSettings.RenderScale = 1f;
            return;
        }
        // The lower bound of 1 keeps the division below valid for a window of zero height.
        int height = Math.Max(1, Screen.Height);
        int target = instance is { } m ? m.m_LowResModeScreenHeightToDownscaleTo : MediumScreenHeight;
        // A height of 2400 with a target of 1280 gives a scale of about 0.53. A window of 1080
        // would give 1.19, which the limit holds at 1, so the scene is never drawn larger than the
        // window.
        GraphicsSettings.RenderScale = Math.Min(1f, target / (float)height);
    }

    // ---- life ----

    protected override void OnCreated()
    {
        // A second manager removes itself before it subscribes or touches a switch.
        if (instance != null && instance != this)
        {
            Destroy(Entity);
            return;
        }
        // Registration comes before the check, because SetOptimize and ApplyResolution read the
        // power-saving flag and the target height through the instance.
        instance = this;
        Entity.KeepAcrossScenes();
        float now = Time.RealTime;
        // Frames are ignored for one period after creation, and the first window closes a period
        // later: with 0.5 seconds, counting starts at 0.5 and the first figure comes just after
        // 1.0.
        m_TimeToStartSamplingFPS = now + m_FpsMeasurePeriod;
        m_FpsNextPeriod = now + m_FpsMeasurePeriod * 2f;
        // Must precede CheckAndReset, which hands this height to the phone rules.
        m_originalScreenRes = ScreenResolution.Current;
        CheckAndReset();
        SceneManager.SceneLoaded += HandleSceneLoaded;
        _listening = true;
        if (GameDataOwner.Current is { m_GameDataInitialised: true })
            SendPerformanceAnalytics();
        else
            P_GameManager.OnGameDataInitialised += SendPerformanceAnalytics;
    }

    /// <summary>
    /// Does nothing while m_isSetted holds, so only an activation that follows a deactivation
    /// repeats the check.
    /// </summary>
    protected override void OnActivated()
    {
        if (instance == this)
            CheckAndReset();
    }

    protected override void OnDeactivated()
    {
        // A duplicate, a manager being destroyed or a runtime shutting down must leave the
        // switches and preferences as they are.
        if (instance != this || IsDestroyed || !Runtime.HasCurrent)
            return;
        m_isSetted = false;
        // These calls store 0 for the four switches as well as applying it; power saving, if on,
        // still forces the lower settings.
        SetOptimize(OptimizeKey.DisablePostProcessing, false);
        SetOptimize(OptimizeKey.DisableShadow, false);
        SetOptimize(OptimizeKey.LowResolution, false);
        SetOptimize(OptimizeKey.LowFPS, false);
    }

    protected override void OnDestroyed()
    {
        if (!_listening || !Runtime.HasCurrent)
            return;
        _listening = false;
        SceneManager.SceneLoaded -= HandleSceneLoaded;
        // Removing a handler that was never added, or has already removed itself, has no effect,
        // so this needs no check of its own.
        P_GameManager.OnGameDataInitialised -= SendPerformanceAnalytics;
    }

    /// <summary>Post effects come back after each scene load only while neither the switch nor power saving turns them off.</summary>
    private void HandleSceneLoaded(Scene scene, LoadMode mode)
    {
        // Additive loads are ignored.
        if (mode != LoadMode.Single)
            return;
        // The switches are read when the callback runs, so a change made between the load and the
        // next frame is respected.
        UIRoot.CallAtNextFrame(() => ApplyPostProcessing(!(GetOptimize(OptimizeKey.DisablePostProcessing) || PowerSavingMode)), null);
    }

    protected override void OnFrame()
    {
        float now = Time.RealTime;
        if (now < m_TimeToStartSamplingFPS)
            return;
        m_FpsAccumulator++;
        if (now <= m_FpsNextPeriod)
            return;
        // Frames divided by seconds: 30 frames counted in a 0.5 second window give 60.
        m_CurrentFps = m_FpsAccumulator / m_FpsMeasurePeriod;
        m_FpsAccumulator = 0;
        // Moves by a fixed step rather than from the current time, so the small lateness of each
        // window does not add up.
        m_FpsNextPeriod += m_FpsMeasurePeriod;
        // Running mean without a list of samples: an average of 60 over 3 samples and a new figure
        // of 40 give (40 + 60 * 3) / 4 = 55. The count must rise only afterwards.
        m_AverageFps = m_NumTimesSampledFrameRate == 0
            ? m_CurrentFps
            : (m_CurrentFps + m_AverageFps * m_NumTimesSampledFrameRate) / (m_NumTimesSampledFrameRate + 1);
        m_NumTimesSampledFrameRate++;
    }

    // ---- the device check ----

    /// <summary>Decides the switches from the device, stores and applies them; once for this manager.</summary>
    public void CheckAndReset()
    {
        if (m_isSetted)
            return;
        // All four switches start false here, so a device outside the phone rules gets them stored
        // as off, replacing earlier values, and keeps its current height and cache size.
        var choice = new QualityChoice(m_LowResModeScreenHeightToDownscaleTo, m_EndlessCatchSize);
        var device = Application.Device;
        bool phone = Application.Platform == RuntimePlatform.Android && device.Kind != DeviceKind.Desktop;
        if (phone)
            choice = ChooseForPhone(device, m_originalScreenRes.height);
        // Copied before the switches are applied, because LowResolution computes its scale from
        // this field.
        m_LowResModeScreenHeightToDownscaleTo = choice.DownscaleHeight;
        m_EndlessCatchSize = choice.CacheSize;
        SetOptimize(OptimizeKey.OptimizeCheck, true);
        SetOptimize(OptimizeKey.DisablePostProcessing, choice.DisablePostProcessing);
        SetOptimize(OptimizeKey.DisableShadow, choice.DisableShadow);
        SetOptimize(OptimizeKey.LowFPS, choice.LowFps);
        SetOptimize(OptimizeKey.LowResolution, choice.LowResolution);
        Preferences.SetInt(OptimizeKey.Downscale.ToString(), m_LowResModeScreenHeightToDownscaleTo);
        Preferences.SetInt(OptimizeKey.EndlessCatchSize.ToString(), m_EndlessCatchSize);
        // Comes after the preference is written, so this raise to 30 changes only the field in
        // use, not the figure just stored.
        if (device.Kind == DeviceKind.Desktop)
            m_EndlessCatchSize = DesktopEndlessCatchSize;
        Preferences.Save();
        m_isSetted = true;
    }

    /// <summary>The phone rules, from the screen height at start-up and the device's facts.</summary>
    public static QualityChoice ChooseForPhone(DeviceInfo device, int screenHeight)
    {
        // Every phone starts with a lowered resolution and no shadows, and no later rule clears
        // either; the rules only add restrictions.
        var c = new QualityChoice(0, 0) { LowResolution = true, DisableShadow = true };
        c.DownscaleHeight = screenHeight > LargeScreenHeight ? DownscaleHeightLarge
            : screenHeight > MediumScreenHeight ? DownscaleHeightMedium
            : DownscaleHeightSmall;
        // Runs after the choice by screen height because it overrides it: a 2400 high screen gets
        // 1280 above, then 720 here. A reported frequency of 0 also counts as slow.
        if (device.ProcessorFrequencyMHz < SlowProcessorMHz)
        {
            c.LowFps = true;
            c.DownscaleHeight = DownscaleHeightSmall;
        }
        // One weak fact is enough, and exactly 512 MB counts as small.
        if (device.GraphicsMemoryMB <= SmallGraphicsMemoryMB || device.GraphicsShaderLevel < ShaderLevelForPostEffects)
            c.DisablePostProcessing = true;
        if (device.GraphicsShaderLevel < ShaderLevelForShadows)
            c.DisableShadow = true;
        // The limits are exclusive: 1024 MB gives 12 sub-levels and 2048 MB gives 16.
        c.CacheSize = device.SystemMemoryMB < SmallMemoryMB ? CacheSizeSmallMemory
            : device.SystemMemoryMB < MediumMemoryMB ? CacheSizeMediumMemory
            : CacheSizeLargeMemory;
        // The model number is what remains once all but the digits are removed. "Adreno (TM) 618"
        // gives 618, whose last two digits, 18, are within 20, so post effects go off; 640 passes
        // both tests and keeps them. A name without digits fails to parse and the rule is skipped.
        if (device.GraphicsDeviceName.Contains(AdrenoName, StringComparison.Ordinal)
            && int.TryParse(NotDigits().Replace(device.GraphicsDeviceName, string.Empty), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && (n <= WeakAdrenoModel || n % 100 <= WeakAdrenoTier))
            c.DisablePostProcessing = true;
        if (device.Model.ToLowerInvariant().Contains(HuaweiName, StringComparison.Ordinal))
            c.DisablePostProcessing = true;
        // Below 960 all four switches end up on, whatever the rules above found.
        if (screenHeight < TinyScreenHeight)
        {
            c.DisablePostProcessing = true;
            c.DisableShadow = true;
            c.LowFps = true;
            c.LowResolution = true;
        }
        return c;
    }

    [GeneratedRegex(@"[^\d]")]
    private static partial Regex NotDigits();

    // ---- reports ----

    private void SendPerformanceAnalytics()
    {
        // Unsubscribes first so that a repeated event sends no second report; it is harmless when
        // OnCreated calls this directly.
        P_GameManager.OnGameDataInitialised -= SendPerformanceAnalytics;
        var device = Application.Device;
        var current = ScreenResolution.Current;
        var owner = P_GameManager.Instance;
        string build = owner == null ? string.Empty : owner!.GetBuildAndVersionNumber();
        // The low-resolution entry is the stored switch, without the effect of power saving, and
        // the average frame rate is 0 if no sampling window has closed yet.
        var data = new Dictionary<string, object>
        {
            ["AutoSwitchedToLowResMode"] = GetOptimize(OptimizeKey.LowResolution),
            ["AverageFPS"] = m_AverageFps,
            ["ScreenHeight"] = current.height,
            ["ScreenWidth"] = current.width,
            ["DeviceModel"] = device.Model,
            ["DeviceType"] = device.Kind.ToString(),
            ["DeviceExtraInfo"] = build + ", OS: " + device.OperatingSystem + ", OS family: " + device.OperatingSystemFamily
                + ", battery lvl: " + device.BatteryLevel.ToString(CultureInfo.InvariantCulture) + ", pro type: " + device.ProcessorType
                + ", pro count: " + device.ProcessorCount.ToString(CultureInfo.InvariantCulture) + ", default screen res: "
                + m_originalScreenRes.width.ToString(CultureInfo.InvariantCulture) + "x" + m_originalScreenRes.height.ToString(CultureInfo.InvariantCulture),
            ["DevicePerformanceInfo"] = DevicePerformanceInfo(device),
        };
        // The event is dropped when there is no analytics manager.
        P_AnalyticsManager.instance?.MiscEvent("PerformanceAnalysis", data);
    }

    private static string DevicePerformanceInfo(DeviceInfo device) =>
        "Device name: " + device.Name + ", refresh rate: " + Screen.RefreshRate.ToString(CultureInfo.InvariantCulture)
        + ", graphics name: " + device.GraphicsDeviceName + ", graphics ver: " + device.GraphicsDeviceVersion
        + ", graphics mem: " + device.GraphicsMemoryMB.ToString(CultureInfo.InvariantCulture)
        + ", system mem: " + device.SystemMemoryMB.ToString(CultureInfo.InvariantCulture);

    /// <summary>Logs the device's facts and the quality chosen for it.</summary>
    public static void LogInfo()
    {
        // Works without a manager too, showing a downscale height of 0, the default cache size and
        // a frame rate of 0. The switches shown are the stored ones, so read them together with
        // the power-saving entry.
        var device = Application.Device;
        Log.Info(DevicePerformanceInfo(device) + ", kind: " + device.Kind + ", power saving: " + PowerSavingMode
            + ", post effects off: " + GetOptimize(OptimizeKey.DisablePostProcessing)
            + ", shadows off: " + GetOptimize(OptimizeKey.DisableShadow)
            + ", low resolution: " + GetOptimize(OptimizeKey.LowResolution)
            + ", low frame rate: " + GetOptimize(OptimizeKey.LowFPS)
            + ", downscale height: " + (instance is { } m ? m.m_LowResModeScreenHeightToDownscaleTo : 0).ToString(CultureInfo.InvariantCulture)
            + ", endless cache: " + EndlessCatchSize.ToString(CultureInfo.InvariantCulture)
            + ", frame rate: " + GetCurrentFPS().ToString("0.0", CultureInfo.InvariantCulture));
    }

    /// <summary>Switches the manager off, which turns the four switches off, or on again, which checks the device afresh.</summary>
    public static void Toggle()
    {
        // With no manager present, Instance builds one, which runs its device check before its
        // enabled state is flipped.
        if (Instance is { } m)
            m.Enabled = !m.Enabled;
    }
}

/// <summary>The switches and figures the device check chooses.</summary>
public struct QualityChoice(int downscaleHeight, int cacheSize)
{
    /// <summary>
    /// False leaves the feature on, so a fresh choice restricts nothing until a rule sets a switch.
    /// </summary>
    public bool DisablePostProcessing;
    public bool DisableShadow;
    public bool LowFps;
    public bool LowResolution;
    public int DownscaleHeight = downscaleHeight;
    public int CacheSize = cacheSize;
}
