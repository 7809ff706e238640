using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>
/// Achievements and best scores, kept in "services/achievements.json" and shown as a list when the game opens
/// either view; and screen recording, which this machine does not offer and says so.
/// </summary>
internal sealed class RecordsStandIn(StandIn s)
{
    public const string FileName = "achievements.json";
    private const int AchievementsType = 3005;
    private const int Success = 1;
    private const int Failure = 0;
    private const string NoRecording = "Screen recording is not available here.";

    public void Register()
    {
        const string center = "VantuUserCenter";
        s.On(center, "achievementsUnlock", args =>
        {
            var state = s.Folder.Read(FileName);
            var unlocked = state["achievements"] as JsonObject ?? new JsonObject();
            string id = Args.Text(args, 0);
            if (unlocked[id] is null)
            {
                unlocked[id] = WallClock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
                state["achievements"] = unlocked;
                s.Folder.Write(FileName, state);
            }
        });
        s.On(center, "updateScore", args => Score(Args.Text(args, 0), Args.Whole(args, 1)));
        s.On(center, "achievementsOpen", _ => ShowList());
        s.On(center, "leaderboardsOpen", _ => ShowList());
        s.On(center, "getAchievementSteps", args =>
            s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Sdk(AchievementsType, Success, more: [("achievements", Section("achievements")?.DeepClone())])));
        s.On(center, "initRecord", args => Recording(5001));
        s.On(center, "startRecord", args => Recording(5002));
        s.On(center, "stopRecord", args => Recording(5003));
        s.On(center, "showRecord", args =>
        {
            Recording(5004);
            s.Overlay.Show(new Overlay.ModalBox("Not available", NoRecording, [("OK", null)]));
        });
        s.On(center, "isRecordSupport", _ => false);
        s.On(center, "isRecording", _ => false);
        s.On(center, "setRecordType", _ => { });
        const string games = "VantuGamesService";
        s.On(games, "isAuthenticated", _ => true);
        s.On(games, "reportScore", args => Score(Args.Text(args, 0), Args.Whole(args, 1)));
        s.On(games, "loadScores", args =>
        {
            var scores = new JsonArray();
            if (Section("scores") is { } known && known[Args.Text(args, 0)] is JsonValue best)
                scores.Add(new JsonObject { ["userId"] = s.DeviceId, ["value"] = best.DeepClone(), ["date"] = string.Empty });
            s.Post(Args.Text(args, 1), Args.Text(args, 2), Reply.Json(("scores", scores)));
        });
        s.On(games, "loadFriends", args => s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Json(("friends", new JsonArray()))));
    }

    private void Recording(int type) =>
        s.Post(VantuSdkObject(), "VantuKelSDKCallBackResult", Reply.Sdk(type, Failure, NoRecording));

    /// <summary>Recording answers go to the main receiver, whichever object carries it.</summary>
    private static string VantuSdkObject() => Entity.Find("VantuSDK") != null ? "VantuSDK" : "VantuKelSDK";

    private JsonObject? Section(string name) => s.Folder.Read(FileName)[name] as JsonObject;

    private void Score(string board, long score)
    {
        var state = s.Folder.Read(FileName);
        var scores = state["scores"] as JsonObject ?? new JsonObject();
        long best = scores[board] is JsonValue v && v.TryGetValue(out long known) ? known : long.MinValue;
        if (score <= best)
            return;
        scores[board] = score;
        state["scores"] = scores;
        s.Folder.Write(FileName, state);
    }

    private void ShowList()
    {
        var text = new StringBuilder();
        if (Section("achievements") is { Count: > 0 } unlocked)
        {
            foreach (var (id, date) in unlocked)
                text.Append(id).Append("   ").Append(date?.ToString()).Append('\n');
        }
        else
        {
            text.Append("No achievement yet.\n");
        }
        text.Append('\n');
        if (Section("scores") is { Count: > 0 } scores)
        {
            foreach (var (board, best) in scores)
                text.Append(board).Append(": ").Append(best?.ToString()).Append('\n');
        }
        else
        {
            text.Append("No best score yet.");
        }
        s.Overlay.Show(new Overlay.ModalBox("Achievements and best scores", text.ToString().TrimEnd(), [("Close", null)]));
    }
}
