namespace Cragspur.Harness.Climbing;

/// <summary>How one climb of a level went: its line of the <c>climb</c> verb's output.</summary>
public sealed record ClimbResult(string Level, bool Finished, int Stars, float Seconds, float Metres, string? Death)
{
    public (string, object?)[] Fields() =>
    [
        ("level", Level),
        ("finished", Finished),
        ("stars", Stars),
        ("seconds", MathF.Round(Seconds, 2)),
        ("metres", MathF.Round(Metres, 1)),
        ("death", Death),
    ];
}
