namespace Cragspur.Assets;

/// <summary>
/// A level's game camera: the main camera with its follower, its shaker with one shake for each kind, and the two
/// clip volumes that show and hide the mountain's mesh groups. The intro switches the camera off until the start
/// sequence ends.
/// </summary>
public static class CameraRigTemplate
{
    public const string Path = "Hero/GameCamera";
    public const string Name = "GameCamera";

    private const float FarClip = 600f;
    private const float InnerClipDistance = 100f;

    public static Entity Build()
    {
        var root = new Entity(Name) { Tag = Tags.MainCamera };
        var camera = root.Add(new Camera { FieldOfView = 80f, NearClip = 0.5f, FarClip = FarClip, Depth = 0f });
        root.Add(new CameraManager
        {
            m_MainCamera = camera,
            m_CamLookAheadFactor = HeroTuning.CameraLookAhead,
            m_CamTrackSpeedToDist = HeroTuning.CameraTrackSpeed(),
            m_CamTrackSpeedToTimeOnStartingToClimb = HeroTuning.CameraEaseIn(),
        });
        root.Add(new CameraShaker { m_CamShakes = CameraShakes.All() });
        AddClip(root, camera, "CameraClipInner", outer: false);
        AddClip(root, camera, "CameraClipOuter", outer: true);
        var listener = new Entity("AudioListener", root);
        listener.Add(new AudioListener());
        return root;
    }

    private static void AddClip(Entity root, Camera camera, string name, bool outer)
    {
        var e = new Entity(name, root) { Layer = LevelLayers.TriggerVolume };
        var box = e.Add(new BoxCollider3D { IsTrigger = true });
        e.Add(new CameraClip { m_currentCamera = camera, m_collider = box, m_outter = outer, m_distance = InnerClipDistance });
    }
}
