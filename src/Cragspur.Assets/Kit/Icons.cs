using System.Collections.Concurrent;

namespace Cragspur.Assets;

/// <summary>The SVG text of each <see cref="Icon"/>, read once from the files embedded in this assembly.</summary>
public static class Icons
{
    private static readonly ConcurrentDictionary<Icon, string> Texts = new();

    /// <summary>Every icon, for galleries and checks.</summary>
    public static IReadOnlyList<Icon> All { get; } = Enum.GetValues<Icon>();

    /// <summary>The resource path of an icon's file, such as "Icons/star-empty.svg".</summary>
    public static string PathOf(Icon icon) => "Icons/" + FileName(icon) + ".svg";

    /// <summary>The icon's SVG text.</summary>
    public static string Svg(Icon icon) => Texts.GetOrAdd(icon, Read);

    private static string Read(Icon icon)
    {
        string path = PathOf(icon);
        using var stream = typeof(Icons).Assembly.GetManifestResourceStream(path)
            ?? throw new InvalidOperationException($"The icon '{path}' is not embedded in {typeof(Icons).Assembly.GetName().Name}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // File names are the member names in lower case, words joined by a dash: StarEmpty is "star-empty".
    private static string FileName(Icon icon)
    {
        string name = icon.ToString();
        var chars = new List<char>(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
                chars.Add('-');
            chars.Add(char.ToLowerInvariant(name[i]));
        }
        return new string(chars.ToArray());
    }
}
