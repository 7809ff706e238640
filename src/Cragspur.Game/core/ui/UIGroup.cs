namespace Cragspur.Game;

/// <summary>
/// A panel that shows and hides at once, with a fade of its canvas group or with a scale along a curve. Its logical
/// state (<see cref="m_GroupActive"/>) changes when a transition starts, never when it ends: a panel fading out no
/// longer takes input. Transitions run on game time divided by the level's time scale, so they keep their real
/// length in slow motion and stand still while the game is paused.
/// </summary>
public class UIGroup : Component
{
    /// <summary>Seconds of the fade that <see cref="SetActiveStateWithDefaultFade"/> uses.</summary>
    public const float DefaultFadeSeconds = 1f;

    /// <summary>Seconds of the scale transition unless a panel sets its own.</summary>
    public const float DefaultScaleTransitionSeconds = 0.5f;

    public const string MissingCanvasGroupError = "Cound not find CanvasGroup";

    protected Renderer[] m_LinkedMeshRenderers = [];
    protected CanvasGroup? m_CanvasGroup;
    protected Routine? m_FadeRoutine;
    protected Routine? m_ScaleRoutine;
    protected Vector3 m_OriginalScale = Vector3.One;

    /// <summary>Optional root of 3D models shown as part of the panel; their renderers follow its state.</summary>
    public Entity? m_LinkedMeshesRootOPTIONAL;

    /// <summary>The state applied when the panel is created.</summary>
    public bool m_ActiveOnStartup;

    public bool m_BlocksRayCastsWhenActive = true;

    /// <summary>Scale factor over normalised time 0 to 1 of the scale transition.</summary>
    public Curve m_TransitionAnim = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Seconds of the scale transition.</summary>
    public float m_FadeTimeScaleTransition = DefaultScaleTransitionSeconds;

    /// <summary>The panel's logical state.</summary>
    public bool m_GroupActive { get; private set; }

    /// <summary>The canvas group on the panel's own entity, looked up on every use; one below it does not count.</summary>
    private CanvasGroup? CurrentCanvasGroup
    {
        get
        {
            var group = Entity.GetComponent<CanvasGroup>();
            m_CanvasGroup = group == null ? null : group;
            if (m_CanvasGroup is null)
                Log.Error(MissingCanvasGroupError);
            return m_CanvasGroup;
        }
    }

    protected override void OnCreated()
    {
        if (m_LinkedMeshesRootOPTIONAL is not null && m_LinkedMeshesRootOPTIONAL != null)
        {
            m_LinkedMeshRenderers = m_LinkedMeshesRootOPTIONAL.GetComponentsInChildren<Renderer>().ToArray();
            foreach (var renderer in m_LinkedMeshRenderers)
                renderer.Enabled = m_ActiveOnStartup;
        }
        SetActiveState(m_ActiveOnStartup);
        m_OriginalScale = Transform.LocalScale;
    }

    protected override void OnDeactivated()
    {
        var group = CurrentCanvasGroup;
        if (group is null)
            return;
        group.Alpha = m_GroupActive ? 1f : 0f;
        SetActiveStateValues(group, m_GroupActive);
    }

    /// <summary>Shows or hides at once.</summary>
    public virtual void SetActiveState(bool switchOn)
    {
        StopFade();
        var group = CurrentCanvasGroup;
        if (group is null)
            return;
        group.Alpha = switchOn ? 1f : 0f;
        Transform.LocalScale = Vector3.One;
        SetActiveStateValues(group, switchOn);
        Entity.SetActive(switchOn);
    }

    public virtual void ToggleActiveState() => SetActiveState(!m_GroupActive);

    /// <summary>Shows or hides with a fade of <paramref name="fadeTime"/> seconds; the state changes now.</summary>
    public virtual void SetActiveStateWithFade(bool switchOn, float fadeTime)
    {
        StopFade();
        Entity.SetActive(true);
        var group = CurrentCanvasGroup;
        if (group is null)
            return;
        SetActiveStateValues(group, switchOn);
        if (!Entity.ActiveInHierarchy)
        {
            SetActiveState(switchOn);
            return;
        }
        group.Alpha = switchOn ? 0f : 1f;
        m_FadeRoutine = StartRoutine(CR_FadeToAlphaValue(switchOn ? 1f : 0f, fadeTime));
    }

    /// <summary>Shows or hides with the scale transition; the state changes now.</summary>
    public virtual void SetActiveStateWithScale(bool switchOn)
    {
        StopRoutine(m_ScaleRoutine);
        m_ScaleRoutine = null;
        Entity.SetActive(true);
        var group = CurrentCanvasGroup;
        if (group is null)
            return;
        group.Alpha = 1f;
        SetActiveStateValues(group, switchOn);
        if (!Entity.ActiveInHierarchy)
        {
            SetActiveState(switchOn);
            return;
        }
        m_ScaleRoutine = StartRoutine(CR_ScaleWithCurve(m_FadeTimeScaleTransition, m_TransitionAnim, !switchOn));
    }

    public void SetActiveStateWithDefaultFade(bool switchOn) => SetActiveStateWithFade(switchOn, DefaultFadeSeconds);

    /// <summary>Lets pointer rays through while the panel stays visible and logically active, or blocks them again.</summary>
    public void SetInteractiveState(bool makeActive)
    {
        var group = CurrentCanvasGroup;
        if (group is not null)
            group.BlocksRaycasts = makeActive && m_BlocksRayCastsWhenActive;
    }

    private void SetActiveStateValues(CanvasGroup group, bool switchOn)
    {
        group.Interactable = switchOn;
        group.BlocksRaycasts = switchOn && m_BlocksRayCastsWhenActive;
        m_GroupActive = switchOn;
        SetActiveStateOfAnyLinkedMeshes(switchOn);
    }

    private void SetActiveStateOfAnyLinkedMeshes(bool switchOn)
    {
        foreach (var renderer in m_LinkedMeshRenderers)
            if (renderer != null)
                renderer.Enabled = switchOn;
    }

    private void StopFade()
    {
        StopRoutine(m_FadeRoutine);
        m_FadeRoutine = null;
    }

    private IEnumerator CR_FadeToAlphaValue(float alphaVal, float fadeTime)
    {
        var group = CurrentCanvasGroup;
        if (group is null)
            yield break;
        float initial = group.Alpha;
        float start = Time.GameTime;
        float timeScale = P_GameManager.CurrentTimeScale;
        float end = start + fadeTime * timeScale;
        while (Time.GameTime < end)
        {
            float t = MathUtil.Clamp01((Time.GameTime - start) / timeScale / fadeTime);
            group.Alpha = initial + t * (alphaVal - initial);
            yield return Wait.EndOfFrame;
        }
        group.Alpha = alphaVal;
        if (!m_GroupActive)
            Entity.SetActive(false);
    }

    private IEnumerator CR_ScaleWithCurve(float fadeTime, Curve animCurve, bool reverse)
    {
        var initialScale = m_OriginalScale;
        float start = Time.GameTime;
        float timeScale = P_GameManager.CurrentTimeScale;
        float end = start + fadeTime * timeScale;
        while (Time.GameTime < end)
        {
            float t = (Time.GameTime - start) / timeScale / fadeTime;
            Transform.LocalScale = initialScale * animCurve.Evaluate(reverse ? 1f - t : t);
            yield return Wait.EndOfFrame;
        }
        if (!m_GroupActive)
            Entity.SetActive(false);
    }
}
