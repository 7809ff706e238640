namespace Cragspur.Game;

/// <summary>A text that cannot be read as JSON: it ends inside an object or an array, or holds a broken \u escape.</summary>
public sealed class VantuJSONParseException(string message, int position) : FormatException($"{message} (at character {position})")
{
    /// <summary>Where the reader stood when it gave up.</summary>
    public int Position { get; } = position;
}
