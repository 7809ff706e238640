namespace Cragspur.Harness.Script;

/// <summary>One line of a harness script: its verb, its words, and where it stood.</summary>
public sealed record ScriptLine(string File, int Number, string Verb, IReadOnlyList<string> Args, string Text)
{
    public string Where => $"{File}:{Number}";

    public string Arg(int index) => Args[index];

    public string Rest(int from) => string.Join(' ', Args.Skip(from));
}
