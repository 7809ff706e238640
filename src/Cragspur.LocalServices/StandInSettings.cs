/*
 * Turns a JSON file in the services folder into typed values, with a default for each one. Refresh
 * compares the file's write time and length with those it last saw and, on a difference, parses
 * the file and hands its root to Apply, which sets the values in one pass. The small readers Text,
 * Flag, Number and Int fall back per value, so one entry of the wrong type costs that entry and
 * not the whole file. Reading a property does not look at the disk: callers who want fresh values
 * call Refresh first, as StandIn.Begin does before it compares the ping address.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>
/// The hand-edited "services/settings.json": online parameters, the player's age, which adverts are switched on,
/// the community rewards and the address the debug gate pings. It is read again whenever it changes on disk. A
/// missing file is written with the defaults for editing; a damaged one is left as it is, logged, and the defaults
/// are used until it reads again.
/// </summary>
public sealed class StandInSettings
{
    public const string FileName = "settings.json";
    public const string DefaultPingUrl = "https://config.vantu.games/ping";
    public const int DefaultUserAge = 18;
    public const float DefaultRewardedSeconds = 3f;
    public const float DefaultRefillSeconds = 600f;

    private readonly ServicesFolder _folder;
    private DateTime _stamp;
    /// <summary>
    /// Length of the file last seen, doubling as a state: -1 before the first look and -2 once a
    /// missing file was handled. No real file has a negative length, so neither value can pass for
    /// an unchanged file.
    /// </summary>
    private long _length = -1;

    /// <summary>
    /// Reads the file at once, so the properties hold its values before a caller sees the object;
    /// no handler can be attached to Changed yet.
    /// </summary>
    public StandInSettings(ServicesFolder folder)
    {
        _folder = folder;
        Refresh();
    }

    public IReadOnlyDictionary<string, string> OnlineParameters { get; private set; } = new Dictionary<string, string>();
    public int UserAge { get; private set; } = DefaultUserAge;
    public string Country { get; private set; } = "US";
    public bool RewardedAdverts { get; private set; } = true;
    public bool InterstitialAdverts { get; private set; }
    public bool AppOpenAdverts { get; private set; }
    public float RewardedSeconds { get; private set; } = DefaultRewardedSeconds;
    public float RefillSeconds { get; private set; } = DefaultRefillSeconds;
    public bool CommunityEnabled { get; private set; }
    public IReadOnlyList<CommunityReward> CommunityRewards { get; private set; } = [];
    public string PingUrl { get; private set; } = DefaultPingUrl;

    /// <summary>Raised after a change of the file was read.</summary>
    public event Action? Changed;

    /// <summary>One reward of the community panel: its id and the items it grants.</summary>
    public sealed record CommunityReward(string Id, IReadOnlyList<(string TypeId, double Value)> Items);

    /// <summary>Reads the file again when it changed since the last read.</summary>
    public void Refresh()
    {
        string path = _folder.File(FileName);
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            // If writing the defaults left no file behind, later calls stop here and neither log
            // nor write again until a file appears.
            if (_length == -2)
                return;
            _length = -2;
            Log.Info($"The local services have no {FileName}; the defaults are used and written there for editing.");
            // Every lookup misses in an empty object, which puts the properties back to their
            // defaults; this matters when the file was deleted after an earlier read.
            Apply(new JsonObject());
            WriteDefaults(path);
            return;
        }
        if (info.LastWriteTimeUtc == _stamp && info.Length == _length)
            return;
        // Stored before the parse, so a damaged file is parsed and logged once per change on disk,
        // not on every call.
        _stamp = info.LastWriteTimeUtc;
        _length = info.Length;
        try
        {
            // Trailing commas and comments are let through because people edit this file by hand.
            // A root that is null, an array or a bare value ends in the same catch as a syntax
            // error.
            if (JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip })
                is not JsonObject root)
                throw new JsonException("The top level is not an object.");
            Apply(root);
            Log.Info("The local services read their settings.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The local services' {FileName} could not be read ({e.Message}); the defaults are used.");
            Apply(new JsonObject());
        }
        // Reached after a failed read too, since falling back to the defaults can also change the
        // values; the missing-file path returns before it.
        Changed?.Invoke();
    }

    private void Apply(JsonObject root)
    {
        var parameters = new Dictionary<string, string>();
        if (root["online_parameters"] is JsonObject online)
        {
            foreach (var (key, value) in online)
            {
                // Text is stored without its quotes and other values as their JSON text, so true
                // becomes "true" and 5 becomes "5". A null entry is left out, so a lookup reports
                // it as missing.
                if (value is not null)
                    parameters[key] = value is JsonValue v && v.TryGetValue(out string? s) ? s : value.ToJsonString();
            }
        }
        // A new dictionary is swapped in, so a caller still holding the earlier one sees it
        // unchanged.
        OnlineParameters = parameters;
        UserAge = Int(root["user_age"], DefaultUserAge);
        Country = Text(root["country"], "US");
        var adverts = root["adverts"] as JsonObject;
        RewardedAdverts = Flag(adverts?["rewarded"], true);
        InterstitialAdverts = Flag(adverts?["interstitial"], false);
        AppOpenAdverts = Flag(adverts?["app_open"], false);
        RewardedSeconds = MathF.Max(0f, (float)Number(adverts?["rewarded_seconds"], DefaultRewardedSeconds));
        RefillSeconds = MathF.Max(0f, (float)Number(adverts?["refill_seconds"], DefaultRefillSeconds));
        var community = root["community"] as JsonObject;
        CommunityEnabled = Flag(community?["enabled"], false);
        var rewards = new List<CommunityReward>();
        if (community?["rewards"] is JsonArray list)
        {
            foreach (var node in list)
            {
                // A reward without a non-empty text id is dropped whole, while a bad item below
                // costs just that item; a reward that loses all its items is kept with an empty
                // list.
                if (node is not JsonObject reward || Text(reward["id"], string.Empty) is not { Length: > 0 } id)
                    continue;
                var items = new List<(string, double)>();
                if (reward["items"] is JsonArray itemList)
                {
                    foreach (var item in itemList.OfType<JsonObject>())
                    {
                        if (Text(item["typeId"], string.Empty) is { Length: > 0 } typeId)
                            items.Add((typeId, Number(item["value"], 0)));
                    }
                }
                rewards.Add(new CommunityReward(id, items));
            }
        }
        CommunityRewards = rewards;
        PingUrl = Text(root["ping_url"], DefaultPingUrl);
    }

    private static string Text(JsonNode? node, string fallback) =>
        node is JsonValue v && v.TryGetValue(out string? s) ? s : fallback;

    /// <summary>
    /// Takes a JSON boolean or a text. A text other than on, true or 1 is false even where the
    /// fallback is true, so "yes" switches rewarded adverts off; a number such as 1 gives the
    /// fallback.
    /// </summary>
    private static bool Flag(JsonNode? node, bool fallback)
    {
        if (node is not JsonValue v)
            return fallback;
        if (v.TryGetValue(out bool b))
            return b;
        return v.TryGetValue(out string? s) ? s is "on" or "true" or "1" : fallback;
    }

    /// <summary>
    /// Takes a JSON number or a text in invariant format, so 2.5 and "2.5" are equal. Infinity and
    /// NaN give the fallback.
    /// </summary>
    private static double Number(JsonNode? node, double fallback)
    {
        if (node is not JsonValue v)
            return fallback;
        if (v.TryGetValue(out double d))
            return double.IsFinite(d) ? d : fallback;
        return v.TryGetValue(out string? s) && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out d) && double.IsFinite(d) ? d : fallback;
    }

    /// <summary>
    /// Clamped as a double before the cast, which drops the fraction: 17.9 gives 17 and 1e12 gives
    /// 2147483647.
    /// </summary>
    private static int Int(JsonNode? node, int fallback) => (int)Math.Clamp(Number(node, fallback), int.MinValue, int.MaxValue);

    private void WriteDefaults(string path)
    {
        var defaults = new JsonObject
        {
            ["online_parameters"] = new JsonObject(),
            ["user_age"] = DefaultUserAge,
            ["adverts"] = new JsonObject
            {
                ["rewarded"] = true,
                ["interstitial"] = false,
                ["app_open"] = false,
                ["rewarded_seconds"] = DefaultRewardedSeconds,
                ["refill_seconds"] = DefaultRefillSeconds,
            },
            ["community"] = new JsonObject { ["enabled"] = false, ["rewards"] = new JsonArray() },
            ["ping_url"] = DefaultPingUrl,
        };
        _folder.Write(FileName, defaults);
        // Takes the stamp of the file just written, so the next Refresh does not treat this write
        // as an edit.
        var info = new FileInfo(path);
        if (info.Exists)
        {
            _stamp = info.LastWriteTimeUtc;
            _length = info.Length;
        }
    }
}
