namespace Cragspur.Game;

/// <summary>
/// A place in an endless sub-level where a hazard, creature or pickup may appear. It creates nothing by itself: it
/// registers with the endless spawner when its sub-level is placed, and creates the object it is asked for exactly
/// where it stands; switched off, it gives the object back a frame later.
/// </summary>
public sealed class Spawner : SceneObject
{
    public Component? m_SpawnedSceneObject;
    public Template? m_SpawnedSceneObjectTemplate;
    public SpawnerType m_SpawnerType;
    public bool m_IgnoreSettingsAndForceSpawn;

    public SpawnerType GetSpawnerType() => m_SpawnerType;

    public bool ForceSpawnOverrideActive() => m_IgnoreSettingsAndForceSpawn;

    /// <summary>
    /// Places an object of the template here (from its pool when <paramref name="usePool"/>), named after this spawn
    /// point and the sub-level, and activates it; none when nothing could be made.
    /// </summary>
    public T? Initialise<T>(Template template, string sceneName, bool usePool) where T : Component
    {
        if (m_SpawnedSceneObjectTemplate is not null && m_SpawnedSceneObject != null)
        {
            var held = m_SpawnedSceneObject;
            PoolManager.RepoolObject(m_SpawnedSceneObjectTemplate, ref held);
        }
        m_SpawnedSceneObject = null;
        m_SpawnedSceneObjectTemplate = null;

        var parent = Transform.Parent;
        T? made;
        if (usePool)
        {
            m_SpawnedSceneObjectTemplate = template;
            made = PoolManager.GetPoolObject<T>(template, parent);
        }
        else
        {
            var root = template.Instantiate(parent != null ? parent.Entity : null);
            made = root.GetComponent<T>();
            if (made == null)
                Destroy(root);
        }
        m_SpawnedSceneObject = made;
        if (made == null)
            return null;

        var t = made.Transform;
        t.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        var dynamic = made.Entity.GetComponent<DynamicObject>();
        if (dynamic != null)
            dynamic.BackupCurrentPositionAndRotation(true);
        made.Entity.Name = Entity.Name + " " + sceneName;
        t.LocalScale = Transform.LocalScale;
        foreach (var spawnable in made.Entity.GetComponents<ISpawnable>())
            spawnable.ISpawnable_Activate();
        return made;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (EndlessModeManager.instance == null)
            Log.Warning("Trying to use spawner when there's no endless mode mananger present");
    }

    public override void ResetFromSubsceneLoad()
    {
        Reset();
        var manager = EndlessSpawnerManager.instance;
        if (m_SpawnedSceneObject == null && manager != null)
            manager.RegisterSpawner(this);
    }

    public override void TidyUpOnSubSceneRemoved() { }

    /// <summary>The release waits a frame, on the UI root or, in a scene without one, on the endless spawner.</summary>
    protected override void OnDeactivated()
    {
        var spawner = EndlessSpawnerManager.instance;
        if (UIRoot.Instance != null)
            UIRoot.CallAtNextFrame(Release, null);
        else if (spawner != null)
            spawner.CallAtNextFrame(Release);
    }

    private void Release()
    {
        if (m_SpawnedSceneObject != null)
        {
            if (m_SpawnedSceneObjectTemplate is null)
            {
                Destroy(m_SpawnedSceneObject.Entity);
            }
            else
            {
                var held = m_SpawnedSceneObject;
                PoolManager.RepoolObject(m_SpawnedSceneObjectTemplate, ref held);
            }
        }
        m_IgnoreSettingsAndForceSpawn = false;
        m_SpawnedSceneObject = null;
        m_SpawnedSceneObjectTemplate = null;
    }
}
