using System.Globalization;
using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>Reminders are kept in "services/reminders.json", with when they would fire, and never delivered.</summary>
internal sealed class ReminderStandIn(StandIn s)
{
    public const string FileName = "reminders.json";

    public void Register()
    {
        const string push = "VantuPushNotification";
        s.On(push, "pushNotification", args =>
        {
            var state = s.Folder.Read(FileName);
            long delay = Args.Whole(args, 2);
            state[Key(args)] = new JsonObject
            {
                ["title"] = Args.Text(args, 3),
                ["text"] = Args.Text(args, 4),
                ["due_utc"] = WallClock.UtcNow.AddSeconds(delay).ToString("o", CultureInfo.InvariantCulture),
            };
            s.Folder.Write(FileName, state);
        });
        s.On(push, "cancelNotification", args =>
        {
            var state = s.Folder.Read(FileName);
            if (state.Remove(Key(args)))
                s.Folder.Write(FileName, state);
        });
    }

    private static string Key(object?[] args) => Args.Text(args, 0) + "#" + Args.Text(args, 1);
}
