namespace Cragspur.Harness.Climbing;

/// <summary>
/// How one climb of a level went: its line of the <c>climb</c> verb's output. <see cref="Taken"/> names the level's
/// pickup points that were collected, in their order, so that a route that misses one shows which.
/// </summary>
public sealed record ClimbResult(string Level, bool Finished, int Stars, float Seconds, float Metres, string? Death, string[]? Taken = null)
{
    public (string, object?)[] Fields() =>
    [
        ("level", Level),
        ("finished", Finished),
        ("stars", Stars),
        ("seconds", MathF.Round(Seconds, 2)),
        ("metres", MathF.Round(Metres, 1)),
        ("death", Death),
        ("taken", Taken ?? []),
    ];
}
