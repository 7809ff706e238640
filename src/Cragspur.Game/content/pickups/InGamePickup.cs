using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// What a pickup point holds, by its pickup id: a member to rescue or an item to collect. It builds the model,
/// strands a member in snow, on a piton or on a collapsing panel, keeps a member calling for help, and when the hero
/// touches the point plays the collect sounds, calls the helicopter for a member and tells its owner.
/// </summary>
public sealed partial class InGamePickup : Component
{
    public const string SnowPath = "Rescue/Snow";
    public const string IcePitonPath = "Rescue/IcePiton";
    public const string SnowParticlesPath = "Rescue/Particles_Snow";
    public const string SnowSurfaceMeshName = "LayerMid_SnowSurface";
    public const string PlaceholderVisualName = "PickupVisual";
    public const string SnowName = "Snow";
    public const string IcePitonName = "IcePiton";

    private const float RayLength = 100f;
    private static readonly Vector3 MemberModelPosition = new(0f, -1f, 1f);
    private static readonly Vector3 SnowParticlesPosition = new(0f, 0f, -1f);

    public float m_DelayBetweenInteruptionAnimsMin = 2f;
    public float m_DelayBetweenInteruptionAnimsMax = 4f;
    public float m_AnimCrossFadeTime = 0.28f;
    public int m_NumTimesToSkipBeforePlayingSpecialIdleInteruptMin = 1;
    public int m_NumTimesToSkipBeforePlayingSpecialIdleInteruptMax = 2;
    public MemberAnimatorStates m_LastAnimState = MemberAnimatorStates.Stand_Trapped_Struggle;
    public MemberAnimatorStates m_LastIdle = MemberAnimatorStates.stand_trapped_action_1;
    public Vector3 m_PickupOffset = new(0f, -0.5f, 0.8f);
    public Vector3 m_SnowBlobOffset = new(0f, -0.52f, 0.173f);
    public Vector3 m_RockOutcropOffset = new(-0.15f, -0.325f, 2.218f);
    public RescueType rescue_type;
    public string m_id = string.Empty;
    public InGamePickupVO? vo;
    public SoundInstance m_sfx = SoundInstance.Invalid;
    public Entity? m_modelObject;
    public Template? m_snowob;
    public Template? m_icepitonob;
    public Template? m_particle_snow;
    public Entity? m_snow;
    public Entity? m_icepiton;
    public ParticleEmitter? m_ParticlesDebris;
    public Template? m_helperForHelp;
    public HelperForHelpTip? m_helperForHelpObject;
    public Pickup? m_pickup;

    /// <summary>Set by the pickup asset manager; runs after the touch.</summary>
    public Action<InGamePickup>? onCollected;

    // Where the model was placed when built, so a restart shows it there again.
    private Vector3 _modelHome;
    private bool _subscribed;

    // The call for help has ended (the hero reached the member, or the model was put away): a member stranded again
    // after a restart needs a bubble of its own.
    private bool _helpEnded;

    public bool IsMember => vo is { IsMember: true };

    public bool IsVIPMember => vo is { IsVIPMember: true };

    public CollectItemType ItemType => vo?.itemType ?? CollectItemType.Unknown;

    public Pickup? Pickup => m_pickup;

    /// <summary>Called once by the pickup asset manager right after it adds this component.</summary>
    public void Init(string id, PickupState state)
    {
        m_id = id;
        vo = InGamePickupVO.Create(id);
        vo.pickupState = state;
        m_pickup = Entity.GetComponent<Pickup>();
        if (vo.IsMember)
        {
            m_snow = null;
            m_icepiton = null;
            m_snowob = Resources.LoadTemplate(SnowPath);
            m_icepitonob = Resources.LoadTemplate(IcePitonPath);
            m_particle_snow = Resources.LoadTemplate(SnowParticlesPath);
            m_helperForHelp = Resources.LoadTemplate(HelperForHelpTip.K_PRFAB_PATH);
            if (vo.IsVIPMember && m_pickup != null)
                m_pickup.IsVIPMember = true;
        }
        if (!_subscribed)
        {
            GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
            _subscribed = true;
        }
    }

    private void HandleEventPlayerStartingLevel()
    {
        if (vo is null)
            return;
        var level = LevelManager.instance;
        if (level != null && level.m_RecoveryUsedLastTimePlayerReset)
            return;
        vo.isJustCollected = false;
    }

    protected override void OnDeactivated() => StopMemberAction();

    protected override void OnDestroyed()
    {
        StopMemberAction();
        if (_subscribed)
        {
            GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
            _subscribed = false;
        }
        onCollected = null;
    }

    /// <summary>Builds the model for the current state, or clears the point; true when a model was placed.</summary>
    public bool ReplaceModelByState()
    {
        if (vo is null)
            return false;
        if (vo.pickupState != PickupState.NotCollected)
        {
            foreach (var child in Transform.Children.ToArray())
                Destroy(child.Entity);
            return false;
        }
        string name = string.Format(CultureInfo.InvariantCulture, "Model_[{0}]_{1}", vo.type, vo.id);
        var model = CreatePickupObject();
        if (model == null)
            return false;
        bool member = vo.IsMember;
        _modelHome = member ? MemberModelPosition : Vector3.Zero;
        var worldRotation = member ? Quaternion.Identity : model.Transform.Rotation;
        model.Transform.SetParent(Transform, false);
        model.Transform.LocalPosition = _modelHome;
        model.Transform.LocalScale = Vector3.One;
        model.Transform.Rotation = worldRotation;
        model.Name = name;
        m_modelObject = model;
        if (member)
        {
            m_helperForHelpObject = CreateForHelpObject();
            _helpEnded = false;
        }
        if (m_pickup != null)
            m_pickup.m_modelObject = model.GetComponent<ModelObject>();

        foreach (var child in Transform.Children)
            if (child.Entity != model && child.Entity.Name.Contains(PlaceholderVisualName, StringComparison.Ordinal))
                child.Entity.SetActive(false);

        if (model.GetComponent<MemberAnimator>() is { } animator)
            animator.CanCastShadow = false;
        if (member)
            RayCastObject();
        return true;
    }

    /// <summary>The model of the record's template, not yet placed; null without a template.</summary>
    public Entity? CreatePickupObject() => vo?.prefab?.Instantiate(Entity);

    /// <summary>The call-for-help bubble over the member.</summary>
    public HelperForHelpTip? CreateForHelpObject()
    {
        if (m_helperForHelp is null || m_modelObject == null)
            return null;
        var bubble = m_helperForHelp.Instantiate(m_modelObject);
        bubble.Transform.LocalPosition = Vector3.Zero;
        return bubble.GetComponent<HelperForHelpTip>();
    }

    /// <summary>Looks into the mountain behind the member to decide how they are stranded, and dresses them for it.</summary>
    public bool RayCastObject()
    {
        var ray = new Ray(Transform.Position, Vector3.UnitZ);
        Entity? surface = null;
        if (Physics3D.Raycast(ray, RayLength, LayerMask.Everything, out var hit, hitTriggers: false) && hit.Entity is { } hitEntity)
            surface = hitEntity.Parent;

        if (surface != null && surface.GetComponent<PolyMesh>() is { } mesh && mesh.m_MeshConfigName == SnowSurfaceMeshName)
        {
            rescue_type = RescueType.Snow;
            m_snow ??= CreateRescueObject(SnowName);
            SetActive(m_snow, true);
            SetActive(m_icepiton, false);
            ChangeMemberAction(MemberAnimatorStates.Stand_Trapped_Idle);
            InitialiseIdleInterupt();
            return true;
        }
        if (surface != null && surface.GetComponent<CollapsingPanel>() is { } panel)
        {
            rescue_type = RescueType.Collapsing;
            m_snow ??= CreateRescueObject(SnowName);
            m_icepiton ??= CreateRescueObject(IcePitonName);
            SetActive(m_snow, true);
            SetActive(m_icepiton, false);
            ChangeMemberAction(MemberAnimatorStates.Stand_Trapped_Idle);
            InitialiseIdleInterupt();
            panel.m_HasPickup = true;
            panel.m_FallingAnimation = FallingAnimation;
            return true;
        }
        rescue_type = RescueType.Wall;
        ChangeMemberAction(MemberAnimatorStates.Hanging_Idle);
        InitialiseIdleInterupt();
        m_icepiton ??= CreateRescueObject(IcePitonName);
        SetActive(m_icepiton, true);
        SetActive(m_snow, false);
        return true;
    }

    /// <summary>The snow blob (with its debris particles) or the ice piton, under the point.</summary>
    public Entity? CreateRescueObject(string type)
    {
        switch (type)
        {
            case SnowName:
                {
                    if (m_snowob is null)
                        return null;
                    var snow = m_snowob.Instantiate(Entity);
                    snow.Name = SnowName;
                    snow.Transform.LocalPosition = m_SnowBlobOffset;
                    if (m_particle_snow is not null)
                    {
                        var particles = m_particle_snow.Instantiate(Entity);
                        particles.Transform.LocalPosition = SnowParticlesPosition;
                        m_ParticlesDebris = particles.GetComponentInChildren<ParticleEmitter>(true);
                    }
                    return snow;
                }
            case IcePitonName:
                {
                    if (m_icepitonob is null)
                        return null;
                    var piton = m_icepitonob.Instantiate(Entity);
                    piton.Transform.LocalPosition = m_RockOutcropOffset;
                    piton.Name = IcePitonName;
                    return piton;
                }
            default:
                return null;
        }
    }

    /// <summary>The hero has touched the point: sounds, the rescue of a member, and the owner's callback.</summary>
    public void OnTouched()
    {
        if (vo is null)
            return;
        vo.isJustCollected = true;
        vo.pickupState = PickupState.Collected;

        var model = m_pickup != null ? m_pickup.m_modelObject : null;
        string sound = model != null ? model.m_soundFx : string.Empty;
        bool hasSound = !string.IsNullOrEmpty(sound);
        bool playedDefault = false;
        if (hasSound)
            PlaySfx(sound, 1f);
        if (!hasSound || model == null || !model.m_overrideFx)
        {
            SFXCollectMember(0f);
            playedDefault = true;
        }
        else if (vo.IsMember)
        {
            SFXCollectMember(1f);
        }
        if (!vo.IsMember && playedDefault)
            SFXCollectItem(0f);

        if (vo.IsMember)
            StartMemberRescue();
        else
            SetPickupState(PickupState.Collected);

        onCollected?.Invoke(this);
    }

    /// <summary>Gives the record a state: a collected pickup stops acting and hides (unless its collect animation still plays); a collectable one shows again.</summary>
    public void SetPickupState(PickupState state)
    {
        if (vo is null)
            return;
        vo.pickupState = state;
        if (state != PickupState.NotCollected)
        {
            if (vo.IsMember)
                StopMemberAction();
            if (m_modelObject != null)
            {
                var modelObject = m_modelObject.GetComponent<ModelObject>();
                if (modelObject == null || modelObject.m_anitype == ItemAniType.Normal)
                {
                    m_modelObject.SetActive(false);
                    _helpEnded = true;
                }
            }
            return;
        }
        if (m_modelObject == null)
            return;
        m_modelObject.Transform.LocalPosition = _modelHome;
        m_modelObject.SetActive(true);
        if (vo.IsMember)
        {
            RenewCallForHelp();
            RayCastObject();
        }
    }

    /// <summary>A member stranded again calls for help again, with a fresh bubble over them.</summary>
    private void RenewCallForHelp()
    {
        if (!_helpEnded)
            return;
        _helpEnded = false;
        if (m_helperForHelpObject != null)
            Destroy(m_helperForHelpObject.Entity);
        m_helperForHelpObject = CreateForHelpObject();
    }

    private static void SetActive(Entity? entity, bool active)
    {
        if (entity != null)
            entity.SetActive(active);
    }
}
