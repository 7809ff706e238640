namespace Cragspur.Desktop.Input;

/// <summary>
/// The engine's key names for the window library's key codes: letters and digits by themselves ("A", "7"),
/// "F1" to "F12", and "Escape", "Space", "Enter", "Backspace", "Tab", "Delete", "Insert", "Home", "End", "PageUp",
/// "PageDown", "Left", "Right", "Up", "Down".
/// </summary>
public static class KeyNames
{
    private const int FirstFunctionKey = 290;
    private const int FunctionKeyCount = 12;

    private static readonly (int Code, string Name)[] Named =
    {
        (32, "Space"),
        (256, "Escape"),
        (257, "Enter"),
        (258, "Tab"),
        (259, "Backspace"),
        (260, "Insert"),
        (261, "Delete"),
        (262, "Right"),
        (263, "Left"),
        (264, "Down"),
        (265, "Up"),
        (266, "PageUp"),
        (267, "PageDown"),
        (268, "Home"),
        (269, "End"),
        (335, "Enter"),
    };

    private static readonly Dictionary<int, string> ByCode = BuildByCode();
    private static readonly Dictionary<string, int> ByName = BuildByName();

    public static string? NameOf(int code) => ByCode.GetValueOrDefault(code);

    /// <summary>The code for a name, ignoring case; -1 for a name no key has.</summary>
    public static int CodeOf(string name) => ByName.GetValueOrDefault(name, -1);

    private static Dictionary<int, string> BuildByCode()
    {
        var map = new Dictionary<int, string>();
        for (char c = 'A'; c <= 'Z'; c++)
            map[c] = c.ToString();
        for (char c = '0'; c <= '9'; c++)
            map[c] = c.ToString();
        for (int i = 0; i < FunctionKeyCount; i++)
            map[FirstFunctionKey + i] = "F" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (code, name) in Named)
            map[code] = name;
        return map;
    }

    private static Dictionary<string, int> BuildByName()
    {
        var map = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (var (code, name) in ByCode)
            map.TryAdd(name, code);
        return map;
    }
}
