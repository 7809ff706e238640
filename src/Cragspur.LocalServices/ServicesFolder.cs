using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>The stand-in's folder, "services/" under the home folder, and its small JSON state files.</summary>
public sealed class ServicesFolder(string home)
{
    public const string Name = "services";

    public string Path { get; } = System.IO.Path.Combine(home, Name);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// A state file's object. A missing file gives an empty one; a damaged one is set aside under another name, logged,
    /// and gives an empty one, so the stand-in answers on.
    /// </summary>
    public JsonObject Read(string name)
    {
        string path = File(name);
        if (!System.IO.File.Exists(path))
            return new JsonObject();
        try
        {
            if (JsonNode.Parse(System.IO.File.ReadAllText(path)) is JsonObject state)
                return state;
            throw new JsonException("The top level is not an object.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            string aside = TrySetAside(path);
            Log.Warning($"The local services' file {name} could not be read ({e.Message}); it starts empty{aside}.");
            return new JsonObject();
        }
    }

    /// <summary>Writes a state file at once, whole or not at all; a failed write is logged.</summary>
    public void Write(string name, JsonObject state)
    {
        try
        {
            Directory.CreateDirectory(Path);
            SafeFile.WriteAllText(File(name), state.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local services could not write {name}: {e.Message}");
        }
    }

    private static string TrySetAside(string path)
    {
        try
        {
            return $" and was kept as {System.IO.Path.GetFileName(SafeFile.SetAside(path, "damaged"))}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
