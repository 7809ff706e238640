using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>
/// The community panel: a box listing what it grants. Each reward of the settings file is granted once, ever; the
/// ids already granted are kept in "services/community.json". Its appearing, rewards and closing are reported to the
/// receiver the game named.
/// </summary>
internal sealed class CommunityStandIn(StandIn s)
{
    public const string FileName = "community.json";
    private string _receiver = string.Empty;
    private string _method = string.Empty;
    private bool _loggedIn;

    public void Register()
    {
        const string community = "VantuCommunity";
        s.On(community, "init", args =>
        {
            _receiver = Args.Text(args, 2);
            _method = Args.Text(args, 3);
        });
        s.On(community, "isEnabled", _ =>
        {
            s.Settings.Refresh();
            return s.Settings.CommunityEnabled;
        });
        s.On(community, "isLogin", _ => _loggedIn);
        s.On(community, "login", args =>
        {
            _loggedIn = true;
            Send(Reply.Json(("event", "login"), ("error", string.Empty), ("nickName", string.Empty)));
        });
        s.On(community, "updateProfile", _ => { });
        s.On(community, "show", _ => Show());
    }

    private void Send(string text) => s.Post(_receiver, _method, text);

    /// <summary>A granted item as the box lists it: "150 coins", "Level 100203", "3 × Radar".</summary>
    internal static string Describe(string typeId, double value)
    {
        const string gadgetPrefix = "key_addgadget_";
        string amount = value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        return typeId switch
        {
            "key_addcoin" => $"{amount} coins",
            "key_unlock_helicopter" => $"Helicopter {amount}",
            "key_unlock_character" => $"Climber {amount}",
            "key_unlock_level" => $"Level {amount}",
            "key_unlock_zone" => $"Zone {amount}",
            "key_unlock_char_gift" => $"Gift {amount}",
            _ when typeId.StartsWith(gadgetPrefix, StringComparison.Ordinal) => $"{amount} × {typeId[gadgetPrefix.Length..]}",
            _ => $"{typeId} {amount}",
        };
    }

    private void Show()
    {
        s.Settings.Refresh();
        if (!s.Settings.CommunityEnabled)
            return;
        var state = s.Folder.Read(FileName);
        var granted = state["granted"] as JsonArray ?? new JsonArray();
        var known = granted.Select(n => n?.ToString()).ToHashSet();
        var items = new JsonArray();
        var lines = new List<string>();
        foreach (var reward in s.Settings.CommunityRewards)
        {
            if (!known.Add(reward.Id))
                continue;
            granted.Add(reward.Id);
            foreach (var (typeId, value) in reward.Items)
            {
                items.Add(new JsonObject { ["typeId"] = typeId, ["value"] = value });
                lines.Add(Describe(typeId, value));
            }
        }
        state["granted"] = granted;
        s.Folder.Write(FileName, state);
        Send(Reply.Json(("event", "appear")));
        if (items.Count > 0)
            Send(Reply.Json(("event", "rewards"), ("items", items)));
        string message = lines.Count == 0 ? "Nothing new from the community." : "Granted:\n" + string.Join("\n", lines);
        s.Overlay.Show(new Overlay.ModalBox("Community", message, [("Close", () => Send(Reply.Json(("event", "disappear"))))]));
    }
}
