/*
 * Carries an advert failure read from a decoded reply: a code that cannot be read becomes 0, while
 * a message that is not there stays null.
 */
namespace Cragspur.Game;

/// <summary>Why an advert failed to load or open.</summary>
public sealed class VantuKelAdError
{
    public int Code;
    public string? Message;

    public static VantuKelAdError FromJson(IDictionary<string, object?> json) => new()
    {
        Code = VantuKelReply.Int(json, "code") ?? 0,
        Message = VantuKelReply.Text(json, "message", null),
    };

    public override string ToString() => VantuJSONObject.Serialize(new OrderedDictionary<string, object?> { ["code"] = Code, ["message"] = Message });
}
