using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>
/// Cloud records in "services/cloud.json": a save is written at once, whole; a load always answers, with an
/// empty value when there is none.
/// </summary>
internal sealed class CloudStandIn(StandIn s)
{
    public const string FileName = "cloud.json";
    private const int CloudValueType = 6001;
    private const int Success = 1;

    public void Register()
    {
        const string center = "VantuUserCenter";
        s.On(center, "saveToCloud", args =>
        {
            var records = s.Folder.Read(FileName);
            records[Args.Text(args, 0)] = Args.Text(args, 1);
            s.Folder.Write(FileName, records);
        });
        s.On(center, "loadToCloud", args =>
        {
            string name = Args.Text(args, 0);
            var records = s.Folder.Read(FileName);
            string value = records[name] is JsonValue v && v.TryGetValue(out string? text) ? text : string.Empty;
            s.Post(Args.Text(args, 1), Args.Text(args, 2), Reply.Sdk(CloudValueType, Success, more: [("saveName", name), ("saveValue", value)]));
        });
    }
}
