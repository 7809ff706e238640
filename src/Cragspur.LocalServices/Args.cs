using System.Globalization;

namespace Cragspur.LocalServices;

/// <summary>Reads the plain arguments of a native call.</summary>
internal static class Args
{
    public static string Text(object?[] args, int index) =>
        index < args.Length ? Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;

    public static bool Flag(object?[] args, int index) => index < args.Length && args[index] is bool b && b;

    public static long Whole(object?[] args, int index)
    {
        if (index >= args.Length || args[index] is null)
            return 0;
        return args[index] switch
        {
            int i => i,
            long l => l,
            string s => long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0,
            _ => 0,
        };
    }
}
