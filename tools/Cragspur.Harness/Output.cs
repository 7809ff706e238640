/*
 * Puts each result on one line and flushes it at once, so a reader on a pipe need not wait for a
 * buffer to fill.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cragspur.Harness;

/// <summary>Results as JSON, one object a line, on standard output.</summary>
public sealed class Output(TextWriter writer)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public void Write(IReadOnlyDictionary<string, object?> fields)
    {
        writer.WriteLine(JsonSerializer.Serialize(fields, Options));
        writer.Flush();
    }

    public void Write(params (string Key, object? Value)[] fields)
    {
        var dict = new Dictionary<string, object?>(fields.Length);
        // A key given twice keeps its last value, where Add would throw.
        foreach (var (k, v) in fields)
            dict[k] = v;
        Write(dict);
    }
}
