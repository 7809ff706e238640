namespace Cragspur.Game;

/// <summary>A term's translation, or a marker naming the term when it has none, so that a missing text shows which.</summary>
public static class TermLookup
{
    /// <summary>Put before the term of a missing translation.</summary>
    public const string MissingPrefix = "<missing term> ";

    public static string Get(string term)
    {
        var text = ScriptLocalization.Get(term);
        return text.Length > 0 ? text : MissingPrefix + term;
    }
}
