namespace Cragspur.Game;

/// <summary>
/// The extra grip hook: while it runs nothing knocks the rope off. The rope turns thicker and pink, the hook bigger and
/// of its own shape, the hero's arm shows the gadget's hook, and every bite of the hook clicks.
/// </summary>
public sealed class Gadget_ExtraGripHook : GadgetBase
{
    public const float RopeWidthMultiplier = 1.6f;
    public const float HookScale = 1.5f;
    public static readonly Color RopeColour = new(1f, 0.243f, 0.478f, 1f);

    // A static of the run, so that one runtime never sees another's.
    private static Gadget_ExtraGripHook? _instance
    {
        get => RunState<Gadget_ExtraGripHook>.Instance;
        set => RunState<Gadget_ExtraGripHook>.Instance = value;
    }

    public Color m_OriginalLineColourStart = Color.White;
    public Color m_OriginalLineColourEnd = Color.White;
    public float m_OriginalLineWidth = 1f;
    public Mesh? m_hookMeshTravelling;
    public Mesh? m_hookMeshConnected;
    public GrappleScript? m_grapple;

    private bool _styled;
    private Mesh? _skinHookTravelling;
    private Mesh? _skinHookConnected;

    public static Gadget_ExtraGripHook? Instance => Exists(_instance) ? _instance : null;

    public static bool IsActived => Instance != null;

    public static Gadget_ExtraGripHook? Setup(PlayerController hero)
    {
        var running = Instance;
        if (running != null)
            return running;
        _instance = Create<Gadget_ExtraGripHook>(hero);
        return _instance;
    }

    public static void Clean()
    {
        if (_instance != null)
        {
            // The rope and the arm go back at once: the next climb may start in this same frame.
            _instance.Dispose();
            DestroyGadget(_instance);
        }
        _instance = null;
    }

    public static void TriggerHookSound(float delay)
    {
        var gadget = Instance;
        if (gadget != null)
            gadget.SetHookSound(delay);
    }

    public override void Init(PlayerController pc)
    {
        base.Init(pc);
        _instance = this;
        if (pc == null)
            return;
        m_grapple = pc.m_Grapple;
        if (pc.m_GadgetInPlayer != null)
            pc.m_GadgetInPlayer.ShowGadgetEXHook(true);
        ChangeGrappleStyle();
    }

    /// <summary>The click plays on a later frame, after the landing's own sounds.</summary>
    public void SetHookSound(float delay) => StartRoutine(PlayAfter(delay));

    private IEnumerator PlayAfter(float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        else
            yield return null;
        SetSound();
    }

    public void SetSound() => SoundManager.Instance.PlayOneShotSound(SFXLib.FX.Gadgets_ExtraGripHookActivate, PlayerPos);

    public void ChangeGrappleStyle()
    {
        if (m_grapple == null)
            return;
        var hook = m_grapple.m_GrappleHookEnd;
        if (hook != null)
        {
            _skinHookTravelling = MeshOf(hook.m_GrappleHookTravellingRenderer);
            _skinHookConnected = MeshOf(hook.m_GrappleHookConnectedRenderer);
            hook.SetHookMesh(m_hookMeshTravelling, m_hookMeshConnected);
        }
        var rope = m_grapple.m_Rope;
        if (rope == null)
            return;
        m_OriginalLineColourStart = rope.StartColor;
        m_OriginalLineColourEnd = rope.EndColor;
        m_OriginalLineWidth = rope.WidthMultiplier;
        rope.WidthMultiplier = RopeWidthMultiplier;
        rope.StartColor = RopeColour;
        rope.EndColor = RopeColour;
        if (m_grapple.m_GrappleHookEnd != null)
            m_grapple.m_GrappleHookEnd.HookScaleSet(HookScale);
        _styled = true;
    }

    private static Mesh? MeshOf(Renderer? renderer) =>
        renderer is MeshRenderer mesh && mesh.Filter != null ? mesh.Filter.Mesh : null;

    public void RestoreGrappleStyle()
    {
        if (!_styled || m_grapple == null || m_grapple.m_Rope == null)
            return;
        _styled = false;
        var rope = m_grapple.m_Rope;
        rope.WidthMultiplier = m_OriginalLineWidth;
        rope.StartColor = m_OriginalLineColourStart;
        rope.EndColor = m_OriginalLineColourEnd;
        if (m_grapple.m_GrappleHookEnd != null)
        {
            // The skin's own hook comes back too, so no part of the gadget outlives it.
            m_grapple.m_GrappleHookEnd.HookScaleSet(1f);
            m_grapple.m_GrappleHookEnd.SetHookMesh(_skinHookTravelling, _skinHookConnected);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        RestoreGrappleStyle();
        if (m_player != null && m_player.m_GadgetInPlayer != null)
            m_player.m_GadgetInPlayer.ShowGadgetEXHook(false);
        m_grapple = null;
    }
}
