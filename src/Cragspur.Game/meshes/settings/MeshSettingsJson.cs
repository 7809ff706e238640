/*
 * Turns mesh settings text into config sets and writes a set back as text, with one shared set of
 * serializer options serving both directions. Parsing goes through a private wrapper object whose
 * array is handed back. Private converters cover the value types that have their own text shape:
 * vectors and curve keys share one strict number-array reader, colours go through hex bytes, and
 * materials pass through a plain data class. Each Read must accept what its Write emits, so the
 * two halves of a converter have to change together.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Cragspur.Engine.Storage;

namespace Cragspur.Game;

/// <summary>
/// Reads and writes mesh settings files: <c>{ "m_MeshConfigs": [ { "Name": ..., fields ... } ] }</c>, each set listing
/// only the fields that differ from a new set's defaults. Vectors are arrays (<c>[x, y, z]</c>), colours hex text
/// (<c>"#rrggbb"</c> or <c>"#rrggbbaa"</c>), curves arrays of <c>[time, value]</c> pairs, and a material an object of
/// its look. Errors name the file, line and key.
/// </summary>
public static class MeshSettingsJson
{
    /// <summary>The options settings files are read and written with.</summary>
    public static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>The settings sets of one file, in file order.</summary>
    public static MeshGeneratorConfig[] Parse(string json, string source) =>
        DataFile.Parse<MeshSettingsFile>(json, source, Options).m_MeshConfigs;

    /// <summary>The settings as one line of text: equal settings give equal text, which keys cached meshes.</summary>
    public static string Fingerprint(MeshGeneratorConfig config) => JsonSerializer.Serialize(config, Options);

    /// <summary>
    /// Builds the shared options once, when the static field is initialised. The order matters:
    /// converters go in first, because a read-only options object throws if its converter list is
    /// changed.
    /// </summary>
    private static JsonSerializerOptions CreateOptions()
    {
        // Copies the general options, so the converters added here do not leak into other users of
        // DataFile.Options.
        var options = new JsonSerializerOptions(DataFile.Options);
        options.Converters.Add(new Vector2Converter());
        options.Converters.Add(new Vector3Converter());
        options.Converters.Add(new ColorConverter());
        options.Converters.Add(new MaterialConverter());
        options.Converters.Add(new CurveConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private sealed class MeshSettingsFile
    {
        /// <summary>
        /// Starts empty, so a file without this key yields no sets instead of null.
        /// </summary>
        public MeshGeneratorConfig[] m_MeshConfigs = [];
    }

    /// <summary>
    /// Reads exactly count numbers, starting on the opening bracket and finishing on the closing
    /// one, which is where the serializer expects a converter to leave the reader. The text in what
    /// only names the value in the error.
    /// </summary>
    private static float[] ReadNumbers(ref Utf8JsonReader reader, int count, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"{what} must be an array of {count} numbers");
        var values = new float[count];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Checking n before storing keeps the write inside the array: with count 3, a fourth
            // number arrives when n is 3 and throws.
            if (n >= count || reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"{what} must be an array of {count} numbers");
            values[n++] = reader.GetSingle();
        }
        // Catches arrays that end early, such as [1, 2] for a 3D vector, where n stops at 2.
        if (n != count)
            throw new JsonException($"{what} must be an array of {count} numbers");
        return values;
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 2, "A 2D vector");
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 3, "A 3D vector");
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            // Any token other than a string becomes null above, so numbers, arrays and malformed
            // text all end in this one error.
            if (text is null || !TryParse(text, out var color))
                throw new JsonException("A colour must be hex text such as \"#6873a8\" or \"#6873a8ff\"");
            return color;
        }

        /// <summary>
        /// Emits all four channels, alpha included even when opaque, so written colours always take
        /// the nine-character branch of TryParse.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture,
                $"#{Byte(value.R):x2}{Byte(value.G):x2}{Byte(value.B):x2}{Byte(value.A):x2}"));

        /// <summary>
        /// Clamps before scaling so the result stays within 0 to 255 and fits two hex digits: 1.2
        /// gives 255. Rounding, not truncating, brings a channel read as 104 / 255 back to 104.
        /// </summary>
        private static int Byte(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);

        private static bool TryParse(string text, out Color color)
        {
            color = default;
            if (text.Length == 9 && text[0] == '#'
                && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgba))
            {
                // The first digit pair is the highest byte: "#6873a8ff" parses to 0x6873a8ff, so
                // red is 0x68, or 104 / 255, about 0.41, and alpha is 0xff, or 1.
                color = new Color((rgba >> 24) / 255f, ((rgba >> 16) & 0xff) / 255f, ((rgba >> 8) & 0xff) / 255f, (rgba & 0xff) / 255f);
                return true;
            }
            // Text of any length but seven fails here, including nine characters whose digits did
            // not parse.
            return text.Length == 7 && Color.TryHex(text, out color);
        }
    }

    /// <summary>The stored look of a material.</summary>
    private sealed class MaterialData
    {
        /// <summary>
        /// These initial values stand for keys absent from the stored object, so changing one
        /// changes how existing files load.
        /// </summary>
        public string Name = "Material";
        public Color Tint = Color.White;
        public float Gloss;
        public Color Emission = Color.Black;
        public bool Flat = true;
        public bool Unlit;
        public bool Transparent;
        public bool DoubleSided;
        public bool CastShadows = true;
        public bool ReceiveShadows = true;
    }

    /// <summary>
    /// Goes through MaterialData because serializing a Material with these same options would
    /// select this converter again and recurse without end. A new stored field must be added to the
    /// data class and to both copies below, or its value is lost.
    /// </summary>
    private sealed class MaterialConverter : JsonConverter<Material>
    {
        public override Material Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var data = JsonSerializer.Deserialize<MaterialData>(ref reader, options) ?? new MaterialData();
            return new Material
            {
                Name = data.Name,
                Tint = data.Tint,
                Gloss = data.Gloss,
                Emission = data.Emission,
                Flat = data.Flat,
                Unlit = data.Unlit,
                Transparent = data.Transparent,
                DoubleSided = data.DoubleSided,
                CastShadows = data.CastShadows,
                ReceiveShadows = data.ReceiveShadows,
            };
        }

        public override void Write(Utf8JsonWriter writer, Material value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new MaterialData
            {
                Name = value.Name,
                Tint = value.Tint,
                Gloss = value.Gloss,
                Emission = value.Emission,
                Flat = value.Flat,
                Unlit = value.Unlit,
                Transparent = value.Transparent,
                DoubleSided = value.DoubleSided,
                CastShadows = value.CastShadows,
                ReceiveShadows = value.ReceiveShadows,
            }, options);
    }

    private sealed class CurveConverter : JsonConverter<Curve>
    {
        public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException("A curve must be an array of [time, value] pairs");
            var points = new List<(float, float)>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // Consumes the inner closing bracket, so the end-of-array test in the loop only
                // ever sees the outer one.
                var pair = ReadNumbers(ref reader, 2, "A curve key");
                points.Add((pair[0], pair[1]));
            }
            return Curve.Polyline(points.ToArray());
        }

        public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // Stores just time and value per key, in key order; Read rebuilds the curve from those
            // pairs as a polyline.
            foreach (var key in value.Keys)
            {
                writer.WriteStartArray();
                writer.WriteNumberValue(key.Time);
                writer.WriteNumberValue(key.Value);
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
        }
    }
}
