using System.Text.Json;

namespace Cragspur.Engine.Storage;

/// <summary>
/// Small settings kept by key as whole numbers, single-precision numbers or texts: volumes, the language, tutorial
/// marks, debug switches. They live in memory and are written to <see cref="FileName"/> in the data folder when saved,
/// when the app goes to the background and at a proper quit, after the game's quit callbacks. The file is read on
/// first use; a damaged one is set aside and every key starts at its default.
/// </summary>
public sealed class PreferenceStore : RuntimeSystem
{
    public const string FileName = "preferences.json";

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private enum Kind { Int, Float, String }

    private readonly record struct Value(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private bool _loaded;
    private bool _dirty;

    public string FilePath => Path.Combine(Runtime.Options.DataFolder, FileName);

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The stored whole number, or <paramref name="fallback"/> when the key is missing or holds another kind.</summary>
    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text! : fallback;

    public void SetInt(string key, int value) => Put(key, new Value(Kind.Int, value, 0f, null));

    /// <summary>Stores the number; NaN and infinities have no place in the file and are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference \"{key}\" was not set: {value} is not a finite number.");
            return;
        }
        Put(key, new Value(Kind.Float, 0, value, null));
    }

    public void SetString(string key, string value) => Put(key, new Value(Kind.String, 0, 0f, value ?? string.Empty));

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            _dirty = true;
    }

    public void DeleteAll()
    {
        if (Values.Count > 0)
            _dirty = true;
        Values.Clear();
    }

    /// <summary>Writes the file when something changed; a failed write is logged and tried again at the next save.</summary>
    public void Save()
    {
        if (!_dirty)
            return;
        try
        {
            SafeFile.WriteAllBytes(FilePath, Serialize());
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written to {FilePath}: {e.Message}");
        }
    }

    protected internal override void OnQuit() => Save();

    private Dictionary<string, Value> Values
    {
        get
        {
            if (!_loaded)
                Load();
            return _values;
        }
    }

    private void Put(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var values = Values;
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        _dirty = true;
    }

    private void Load()
    {
        _loaded = true;
        var path = FilePath;
        if (!File.Exists(path))
            return;
        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be read from {path} ({e.Message}); defaults are used.");
            return;
        }
        if (problem is null)
            return;
        _values.Clear();
        string aside;
        try
        {
            aside = SafeFile.SetAside(path, "damaged");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = $"nowhere ({e.Message})";
        }
        Log.Warning($"Preferences file {path} is damaged ({problem}); it was set aside as {aside} and defaults are used.");
    }

    /// <summary>Fills the store from the file's bytes; gives what is wrong with them, or null.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return "the top level is not an object";
            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                    return $"\"{section.Name}\" is not an object";
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (!TryRead(section.Name, entry.Value, out var value))
                        return $"\"{section.Name}.{entry.Name}\" is not a valid {section.Name}";
                    if (!_values.TryAdd(entry.Name, value))
                        return $"\"{entry.Name}\" is stored twice";
                }
            }
            return null;
        }
        catch (JsonException e)
        {
            return DataFile.Describe(e, FileName).Message;
        }
        catch (InvalidOperationException)
        {
            // A text whose bytes are not UTF-8 parses as JSON but cannot be read as a string.
            return "a text in it is not UTF-8";
        }
    }

    private static bool TryRead(string section, JsonElement element, out Value value)
    {
        value = default;
        switch (section)
        {
            case IntSection when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i):
                value = new Value(Kind.Int, i, 0f, null);
                return true;
            case FloatSection when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float f) && float.IsFinite(f):
                value = new Value(Kind.Float, 0, f, null);
                return true;
            case StringSection when element.ValueKind == JsonValueKind.String:
                value = new Value(Kind.String, 0, 0f, element.GetString());
                return true;
            default:
                return false;
        }
    }

    private byte[] Serialize()
    {
        var keys = new List<string>(_values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSection(writer, IntSection, Kind.Int, keys);
            WriteSection(writer, FloatSection, Kind.Float, keys);
            WriteSection(writer, StringSection, Kind.String, keys);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter writer, string name, Kind kind, List<string> keys)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = _values[key];
            if (v.Kind != kind)
                continue;
            switch (kind)
            {
                case Kind.Int:
                    writer.WriteNumber(key, v.Int);
                    break;
                case Kind.Float:
                    writer.WriteNumber(key, v.Float);
                    break;
                case Kind.String:
                    writer.WriteString(key, v.Text);
                    break;
            }
        }
        writer.WriteEndObject();
    }
}
