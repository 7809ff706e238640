/*
 * Holds an account record and converts it to and from the services' JSON. toJson writes every
 * field for a submission, while getEntityToJson reads back a smaller set from an already decoded
 * object. TextOf gives both this reader and VantuKelReply one rule for turning decoded values into
 * text, which is then parsed as needed.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>Why a user record is submitted.</summary>
public enum SubmitType
{
    enterServer = 0,
    levelUp = 1,
    createRole = 2,
    exitServer = 3,
}

/// <summary>An account record, sent with a submission and read from a login answer.</summary>
public sealed class VantuKelUser
{
    public const int CONST_GENDER_MALE = 1;
    public const int CONST_GENDER_FEMALE = 2;

    public string? playerId;
    public string? userId;
    public string? yid;
    public string? token;
    public string? nickName;
    public int level;
    public int age;
    public string? from;
    public int gender;
    public bool isNewUser;
    public string? gameServerId;
    public string? thirdpartyUid;
    public string? thirdpartyToken;
    public int thirdpartyChannel;
    public int partyid;
    public string? partyname;
    public int partyroleid;
    public string? partyrolename;
    public int power;
    /// <summary>
    /// Written by toJson as the member's name, such as "levelUp", because the value is not cast to
    /// its number.
    /// </summary>
    public SubmitType type;
    public long roleCTime;

    public string toJson()
    {
        // Entries are written in this order, and unset text fields go out as null instead of being
        // left out.
        var map = new OrderedDictionary<string, object?>
        {
            ["playerId"] = playerId,
            ["userId"] = userId,
            ["yid"] = yid,
            ["token"] = token,
            ["from"] = from,
            ["isNewUser"] = isNewUser,
            ["nickName"] = nickName,
            ["level"] = level,
            ["age"] = age,
            ["gender"] = gender,
            ["gameServerId"] = gameServerId,
            ["thirdpartyUid"] = thirdpartyUid,
            ["thirdpartyToken"] = thirdpartyToken,
            ["thirdpartyChannel"] = thirdpartyChannel,
            ["partyid"] = partyid,
            ["partyname"] = partyname,
            ["partyroleid"] = partyroleid,
            ["partyrolename"] = partyrolename,
            ["power"] = power,
            ["type"] = type,
            ["roleCTime"] = roleCTime,
        };
        return VantuJSONObject.Serialize(map);
    }

    /// <summary>Reads the record from a decoded object; keys that are absent or do not parse leave their defaults.</summary>
    public static VantuKelUser getEntityToJson(IDictionary<string, object?> data)
    {
        var user = new VantuKelUser();
        // A number sent for a text field is accepted: 42 becomes "42". A key that holds null gives
        // null, the same as an absent key.
        string? Text(string key) => data.TryGetValue(key, out var v) ? TextOf(v) : null;
        // Goes through the text form, so both 7 and "7" give 7, while a fraction such as 7.5, a
        // flag or a number outside the int range gives 0.
        int Int(string key) => int.TryParse(Text(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        if (data.ContainsKey("playerId"))
            user.playerId = Text("playerId");
        if (data.ContainsKey("userId"))
            user.userId = Text("userId");
        if (data.ContainsKey("yid"))
            user.yid = Text("yid");
        // The token is read from "opsToken" but written by toJson as "token", so feeding toJson's
        // output back in leaves it null.
        if (data.ContainsKey("opsToken"))
            user.token = Text("opsToken");
        if (data.ContainsKey("nickName"))
            user.nickName = Text("nickName");
        // TextOf writes flags as "true" or "false", which TryParse accepts in any letter case;
        // other text, including "1", counts as false.
        if (data.ContainsKey("isNewUser"))
            user.isNewUser = bool.TryParse(Text("isNewUser"), out bool b) && b;
        if (data.ContainsKey("level"))
            user.level = Int("level");
        if (data.ContainsKey("age"))
            user.age = Int("age");
        if (data.ContainsKey("gender"))
            user.gender = Int("gender");
        if (data.ContainsKey("gameServerId"))
            user.gameServerId = Text("gameServerId");
        if (data.ContainsKey("from"))
            user.from = Text("from");
        if (data.ContainsKey("thirdpartyUid"))
            user.thirdpartyUid = Text("thirdpartyUid");
        if (data.ContainsKey("thirdpartyToken"))
            user.thirdpartyToken = Text("thirdpartyToken");
        if (data.ContainsKey("thirdpartyChannel"))
            user.thirdpartyChannel = Int("thirdpartyChannel");
        // The party fields, power, type and roleCTime are not read, so they keep their defaults
        // whatever the data holds.
        return user;
    }

    /// <summary>The text form of a decoded value, as the replies are read: numbers invariant, flags lower-case.</summary>
    public static string? TextOf(object? value) => value switch
    {
        null => null,
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => VantuJSONObject.Serialize(value),
    };
}
