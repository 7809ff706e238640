using System.Reflection;
using Cragspur.Engine.Storage;

namespace Cragspur.Assets.MeshSettings;

/// <summary>
/// The mountain's mesh settings, one file of named sets that travels inside this assembly. They are registered as
/// the resource the mesh generation manager reads when a level holds no settings of its own.
/// </summary>
public static class MeshSettingsContent
{
    public const string File = "MeshSettings/mesh_settings.json";

    public static void Register(Runtime runtime) =>
        runtime.Resources.Register(MeshGenerationManager.K_MESH_SETTINGS_RESOURCE, static () => Load());

    /// <summary>Every settings set of the file, in file order; a malformed file names its line and key.</summary>
    public static MeshGeneratorConfig[] Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(File)
            ?? throw new DataFileException(File, 0, null, "is not among the data files of this build");
        using var reader = new StreamReader(stream);
        return MeshSettingsJson.Parse(reader.ReadToEnd(), File);
    }
}
