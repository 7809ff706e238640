using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>Builds the JSON texts the stand-in answers with.</summary>
internal static class Reply
{
    public static string Json(params (string Key, JsonNode? Value)[] entries)
    {
        var o = new JsonObject();
        foreach (var (key, value) in entries)
            o[key] = value;
        return o.ToJsonString();
    }

    /// <summary>A reply of the services' main receiver: its type, code, error and further entries.</summary>
    public static string Sdk(int type, int code, string error = "", params (string Key, JsonNode? Value)[] more)
    {
        var o = new JsonObject { ["resulType"] = type, ["code"] = code, ["error"] = error };
        foreach (var (key, value) in more)
            o[key] = value;
        return o.ToJsonString();
    }
}
