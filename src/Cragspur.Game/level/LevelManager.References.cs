namespace Cragspur.Game;

public sealed partial class LevelManager
{
    public PlayerController? m_Player;

    /// <summary>Builds the helicopter shown by the intro; instantiated under <see cref="m_HelicopterPosition"/>.</summary>
    public Template? m_TemplateHelicopter;

    public HelicopterDisplay? m_helicopter;
    public Transform? m_HelicopterPosition;

    /// <summary>Where the camera looks before the climb; it sits under the helicopter's rig.</summary>
    public Transform? m_CameraInitialPlayerFocusPos;

    public GameTimer? m_GameTimer;
    public IntroSequence? m_IntroSequence;

    public Template? m_Template_CollapserRubbleParticles;
    public Template? m_Template_IceCollapserRubbleParticles;
    public Template? m_Template_CollapsingPanelRubbleParticles;
    public Template? m_Template_CollapsingPanelCrackAppearingParticles;

    /// <summary>The pickup spawned at endless pickup points.</summary>
    public Template? m_Template_PickupItem;

    public LevelData? m_currentLevelData;

    private bool _subscribed;
}
