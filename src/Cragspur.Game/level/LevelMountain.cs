namespace Cragspur.Game;

/// <summary>
/// Turns a level's mountain outlines into its meshes when the level loads. It sits last under the mountain's root,
/// and that root comes before the hazards', so every polygon mesh exists when it runs and every mesh is finished
/// before a hazard's component is created. Each mesh group gets its visibility culler as it is finished.
/// </summary>
public sealed class LevelMountain : Component
{
    /// <summary>The root whose polygon meshes are built; this object's parent when not set.</summary>
    public Entity? m_MountainRoot;

    public int m_MeshesBuilt;

    protected override void OnCreated()
    {
        MeshLinks.Current.InitClipObject = InitClipObject;
        var root = m_MountainRoot != null ? m_MountainRoot : Entity.Parent;
        if (root == null)
            return;
        m_MeshesBuilt = MeshGenerationManager.instance.GenerateMeshesUnder(root);
        Log.Info("Level mountain: built " + m_MeshesBuilt + " meshes");
    }

    /// <summary>Gives a new culler object its box and points every world object of the group at it.</summary>
    public static void InitClipObject(Entity clip, Vector3 centre, Vector3 size, PolyMesh group)
    {
        var culler = clip.GetComponent<CameraClipObject>();
        if (culler == null)
        {
            clip.Add(new BoxCollider3D { IsTrigger = true });
            culler = clip.Add(new CameraClipObject());
        }
        culler.Init(new Bounds(centre, size * 0.5f));
        foreach (var sceneObject in group.GetComponentsInChildren<SceneObject>(includeInactive: true))
        {
            sceneObject.m_CameraClipObject = culler;
            sceneObject.m_ObjectRoot = group.Entity;
        }
    }
}
