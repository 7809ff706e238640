/*
 * Holds the earnings of one advert impression as read from a decoded reply, with texts left null
 * when the reply has none.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>What an advert earned.</summary>
public sealed class VantuKelAdValue
{
    public string? NetworkName;
    public string? RevenuePrecision;
    public double Revenue;
    public string? Currency;

    public static VantuKelAdValue FromJson(IDictionary<string, object?> json)
    {
        double revenue = 0;
        // The value is turned into text first, so a JSON number and a quoted one both work. The
        // invariant culture reads "0.0125" alike on a device that uses decimal commas, and text
        // that does not parse leaves 0.
        if (json.TryGetValue("revenue", out var r) && r is not null)
            double.TryParse(VantuKelUser.TextOf(r), NumberStyles.Float, CultureInfo.InvariantCulture, out revenue);
        return new VantuKelAdValue
        {
            NetworkName = VantuKelReply.Text(json, "networkName", null),
            RevenuePrecision = VantuKelReply.Text(json, "revenuePrecision", null),
            Revenue = revenue,
            Currency = VantuKelReply.Text(json, "currency", null),
        };
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"[AdValue networkName: {NetworkName}, revenue: {Revenue}, revenuePrecision: {RevenuePrecision}, currency: {Currency}]");
}
