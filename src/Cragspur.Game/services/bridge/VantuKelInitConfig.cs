/*
 * Holds the start-up settings and writes them as one JSON object.
 */
namespace Cragspur.Game;

/// <summary>The services' start-up settings, sent once at start.</summary>
public sealed class VantuKelInitConfig
{
    public string appKey = string.Empty;
    public string regionCode = string.Empty;
    public string appsflyerCustomUserId = string.Empty;
    public VantuKelConstants.GameType gameType = VantuKelConstants.GameType.OFFLINE;

    public string toJson()
    {
        // The enum is written as its number, so OFFLINE becomes 0. The last key ends in "ID"
        // although its field ends in "Id".
        var map = new OrderedDictionary<string, object?>
        {
            ["appKey"] = appKey,
            ["regionCode"] = regionCode,
            ["gameType"] = (int)gameType,
            ["appsflyerCustomUserID"] = appsflyerCustomUserId,
        };
        return VantuJSONObject.Serialize(map);
    }
}
