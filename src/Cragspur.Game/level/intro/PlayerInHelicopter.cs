/*
 * Swaps the hero for a seated figure by switching the figure's entity and the layer of the hero's
 * objects together. Create builds the figure from its template and calls Init, which records the
 * hero and his layer and starts a coroutine. That coroutine attaches the figure to the
 * helicopter's seat at the end of the frame, shows it, and after m_prepareTime moves it on to the
 * StartAction state. From then on callers only set Active.
 */
using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The seated figure that stands in for the hero while he rides in the helicopter. Exactly one of the two is drawn:
/// while the figure is active the hero's renderers sit on a layer no camera draws.
/// </summary>
public sealed class PlayerInHelicopter : Component
{
    public const string K_PRFAB_PATH = "InGame/PlayerInHelicopter";
    public const string K_STARTACTION_STATE_NAME = "StartAction";
    private const string HiddenLayerName = "EditorOnly";
    private const string InitRoutineName = "CR_OnInitFlow";

    public Entity? m_targetObject;
    /// <summary>
    /// The layer the hero returns to when the figure is switched off. Init reads it once, so the
    /// hero must not be on the hidden layer at that moment.
    /// </summary>
    public int m_targetLayer;
    public Animator? m_animator;
    /// <summary>
    /// State played during m_prepareTime; when empty, Init fills in StartAction.
    /// </summary>
    public string m_animName = string.Empty;
    public MeshRenderer? m_meshRender;
    public Transform? m_anchor;
    public Vector3 m_angOffset = new(0f, 130f, 0f);
    public float m_prepareTime = 1.8f;

    private bool _subscribed;

    public static PlayerInHelicopter? Create(Entity target)
    {
        var template = Resources.LoadTemplate(K_PRFAB_PATH);
        if (template is null)
            return null;
        var figure = template.Instantiate<PlayerInHelicopter>();
        if (figure == null)
            return null;
        // The figure is returned before it is seated, because Init leaves the attaching to its
        // coroutine.
        figure.Init(target);
        return figure;
    }

    protected override void OnCreated()
    {
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
    }

    public void Init(Entity target)
    {
        Entity.Name = "PlayerInHelicopter";
        m_targetObject = target;
        m_targetLayer = FirstRendererLayer(target);
        m_anchor = null;
        if (string.IsNullOrEmpty(m_animName))
            m_animName = K_STARTACTION_STATE_NAME;
        SetIdleState(m_animName);
        StartRoutine(CR_OnInitFlow(), InitRoutineName);
    }

    private static int FirstRendererLayer(Entity target)
    {
        var renderer = target.GetComponentInChildren<Renderer>(true);
        // The first renderer found speaks for the whole hero, as a single layer is later given
        // back to his objects; without a renderer his own entity's layer is used.
        return renderer != null ? renderer.Entity.Layer : target.Layer;
    }

    private IEnumerator CR_OnInitFlow()
    {
        // Waiting for the end of the frame lets a seat that is assigned during this frame still be
        // found. Without a seat the figure keeps its place and is shown all the same.
        yield return Wait.EndOfFrame;
        var heli = LevelManager.instance is { } level ? level.Helicopter : null;
        m_anchor = heli != null ? heli.m_playerMarker : null;
        if (m_anchor is not null)
            SetParent(m_anchor);
        yield return Wait.EndOfFrame;
        Active = true;
        yield return Wait.Seconds(m_prepareTime);
        SetIdleState(K_STARTACTION_STATE_NAME);
    }

    /// <summary>Whether the figure shows; showing it hides the hero it stands in for.</summary>
    public bool Active
    {
        get => Entity.ActiveSelf;
        set
        {
            Entity.SetActive(value);
            // Before Init has set a hero, only the figure itself is switched.
            if (m_targetObject == null)
                return;
            if (value)
                Util.SetChildrenLayer(m_targetObject, HiddenLayerName);
            else
                Util.SetChildrenLayer(m_targetObject, m_targetLayer);
        }
    }

    public void SetIdleState(string state)
    {
        if (m_animator == null)
            m_animator = GetComponentInChildren<Animator>(true);
        // A state the animator lacks is ignored, and the current animation goes on.
        if (m_animator != null && m_animator.HasState(state))
            m_animator.Play(state);
    }

    public void SetParent(Transform parent)
    {
        Transform.SetParent(parent, worldPositionStays: false);
        var id = GameDataOwner.CurrentGameData?.m_CurrrentHelicopterId;
        // Each helicopter's config can shift the figure relative to the seat; with no current id
        // or no config for it, the figure sits exactly on the seat.
        if (id is not null && Global.HelicopterConfig?.FindHelicopterConfig(id) is { } config)
            Transform.LocalPosition = config.offset;
        else
            Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = m_angOffset;
    }

    public void Reset() => Active = true;

    private void HandleEventPlayerStartingLevel() => SetIdleState(K_STARTACTION_STATE_NAME);
}
