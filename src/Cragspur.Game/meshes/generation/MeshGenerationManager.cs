namespace Cragspur.Game;

/// <summary>
/// Holds the named mesh-generation settings of a level and turns designers' polygon meshes into the detailed
/// mountain meshes that are drawn. Without settings of its own it takes the game's settings file.
/// </summary>
public sealed partial class MeshGenerationManager : Component
{
    /// <summary>Resource path of the game's settings sets, an array of <see cref="MeshGeneratorConfig"/>.</summary>
    public const string K_MESH_SETTINGS_RESOURCE = "MeshSettings/MeshConfigs";
    public const string K_SINGLETON_NAME = "EasySingleton";

    public int m_NumIterationsOfCalculationsBeforeWait = 10;
    public float m_SizeOfStandardMeshForTriangulation = 500f;
    public float m_NumOfTrisInStandardMesh = 10f;
    public float m_SizeOfStandardMeshForMassCalc = 4f;
    public int m_NumVertsToColourizeInOneGo = 20;
    public MeshGeneratorConfig[]? m_MeshConfigs;

    /// <summary>The scene's manager: the cached one, else the first found, else a new one on "EasySingleton".</summary>
    public static MeshGenerationManager instance
    {
        get
        {
            var registry = Runtime.Current.GetSystem<ManagerRegistry>();
            if (registry.Cached != null)
                return registry.Cached!;
            var found = Entity.FindObjectOfType<MeshGenerationManager>(includeInactive: true);
            if (found == null)
                found = new Entity(K_SINGLETON_NAME).Add(new MeshGenerationManager());
            registry.Cached = found;
            return found!;
        }
    }

    protected override void OnCreated() => TakeGameSettingsIfNone();

    // Also before its first activation: a level being built asks for settings while nothing in it is active yet.
    private void TakeGameSettingsIfNone()
    {
        if (m_MeshConfigs is null || m_MeshConfigs.Length == 0)
            m_MeshConfigs = Resources.Load<MeshGeneratorConfig[]>(K_MESH_SETTINGS_RESOURCE) ?? m_MeshConfigs;
    }

    public MeshGeneratorConfig? GetMeshConfigFromName(string? meshConfigName)
    {
        int index = FindConfig(meshConfigName);
        return index >= 0 ? m_MeshConfigs![index] : null;
    }

    public int GetMeshIndexFromName(string? meshConfigName) => Math.Max(0, FindConfig(meshConfigName));

    public string[] GetConfigNames() => m_MeshConfigs is null ? [] : m_MeshConfigs.Select(static c => c.Name ?? string.Empty).ToArray();

    private int FindConfig(string? meshConfigName)
    {
        TakeGameSettingsIfNone();
        if (m_MeshConfigs is null)
        {
            Log.Error("Mesh configs is null, something has gone horribly wrong.");
            return -1;
        }
        if (meshConfigName is null)
        {
            if (m_MeshConfigs.Length == 0)
                return -1;
            Log.Warning("mesh config name string is blank, choosing default mesh config named: " + m_MeshConfigs[0].Name);
            return 0;
        }
        for (int i = 0; i < m_MeshConfigs.Length; i++)
            if (string.Equals(m_MeshConfigs[i].Name, meshConfigName, StringComparison.Ordinal))
                return i;
        Log.Error("Could not find a mesh config named: " + meshConfigName + " in the config array in MeshGenerationManager.");
        return -1;
    }

    /// <summary>The last mesh filter under the polygon mesh, inactive ones included, that is not on its own object.</summary>
    public static MeshFilter? GetGeneratedMeshFromPolyMesh(PolyMesh polyMesh)
    {
        if (polyMesh.GetComponent<MeshFilter>() == null)
        {
            Log.Error("No mesh filter on polymesh: " + polyMesh.Name + ", cannot get Mesh Filter");
            return null;
        }
        MeshFilter? last = null;
        foreach (var filter in polyMesh.GetComponentsInChildren<MeshFilter>(includeInactive: true))
            if (filter.Entity != polyMesh.Entity)
                last = filter;
        if (last == null)
            Log.Error("No generated mesh found on polymesh");
        return last;
    }

    /// <summary>Keeps the scene's manager once found, as long as it lives.</summary>
    private sealed class ManagerRegistry : RuntimeSystem
    {
        public MeshGenerationManager? Cached;
    }
}
