namespace Cragspur.Game;

/// <summary>
/// What a loaded level holds, sorted by kind: the hazards' polygon meshes by their settings name, the creatures by
/// their components, and the hard ice of the mountain. It keeps scene objects of the current level only until the
/// next scan.
/// </summary>
public sealed class LevelElementScaner
{
    public const string K_NAME_COLLAPSING_SNOW = "CollapsingGrappleablePanel";
    public const string K_NAME_ROCK = "CollapsingGrappleableBlock";
    public const string K_NAME_STALACTILE = "CollapsingStalactite";
    public const string K_NAME_LAVA_PATCH = "LayerMid_LavaPatch";
    public const string K_NAME_HARD_ICE = "LayerMid_SnowSurfaceHardIce";

    private Dictionary<LevelElementType, List<Entity>>? m_elementLib;
    private Entity? m_hazardRoot;
    private Entity? m_mountainRoot;

    /// <summary>A new scan of the current scene.</summary>
    public void Init()
    {
        m_elementLib = new();
        m_hazardRoot = Entity.Find("Hazards");
        m_mountainRoot = Entity.Find("Mountain");
        ScanElements();
    }

    public List<Entity>? GetElements(LevelElementType type)
    {
        m_elementLib ??= new();
        return m_elementLib.TryGetValue(type, out var list) ? list : null;
    }

    public void AddElementByType(Entity entity, LevelElementType type)
    {
        m_elementLib ??= new();
        if (!m_elementLib.TryGetValue(type, out var list))
            m_elementLib[type] = list = new();
        list.Add(entity);
    }

    /// <summary>Every active <typeparamref name="T"/> on or below the hazard root, under <paramref name="type"/>.</summary>
    public void AddElementsByType<T>(LevelElementType type) where T : Component
    {
        if (m_hazardRoot == null)
            return;
        foreach (var component in m_hazardRoot.GetComponentsInChildren<T>())
            AddElementByType(component.Entity, type);
    }

    private void ScanElements()
    {
        if (m_hazardRoot == null)
            return;
        foreach (var mesh in m_hazardRoot.GetComponentsInChildren<PolyMesh>())
        {
            var type = mesh.m_MeshConfigName switch
            {
                K_NAME_COLLAPSING_SNOW => LevelElementType.CollapsingSnow,
                K_NAME_ROCK => LevelElementType.Rock,
                K_NAME_STALACTILE => LevelElementType.Stalactite,
                K_NAME_LAVA_PATCH => LevelElementType.LavaPatch,
                _ => LevelElementType.Default,
            };
            if (type != LevelElementType.Default)
                AddElementByType(mesh.Entity, type);
        }
        foreach (var animal in m_hazardRoot.GetComponentsInChildren<Animal>())
            AddElementByType(animal.Entity, animal is MountainCat ? LevelElementType.Mountaincat : LevelElementType.Goat);
        if (m_mountainRoot == null)
            return;
        foreach (var child in m_mountainRoot.Transform.Children)
        {
            if (!child.Entity.Name.Contains("HardIce", StringComparison.Ordinal))
                continue;
            foreach (var mesh in child.Entity.GetComponentsInChildren<PolyMesh>())
                if (mesh.m_MeshConfigName == K_NAME_HARD_ICE)
                    AddElementByType(mesh.Entity, LevelElementType.HardIce);
        }
    }
}
