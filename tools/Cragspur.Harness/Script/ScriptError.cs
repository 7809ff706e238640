namespace Cragspur.Harness.Script;

/// <summary>A script that cannot be run as written; the message names the file and line.</summary>
public sealed class ScriptError(string message) : Exception(message);
