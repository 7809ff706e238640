/*
 * Sums the hard landings of the Tumblers found at start and writes the tally when the sum changes;
 * boulders added later are not counted.
 */
namespace Cragspur.Harness;

/// <summary>Shows how many boulders have landed hard, in the card's tally.</summary>
internal sealed class ShowcaseState : Component
{
    public required InfoRow Tally;

    private readonly List<Tumbler> _tumblers = new();
    /// <summary>
    /// No sum is negative, so the first frame shows 0.
    /// </summary>
    private int _shown = -1;

    protected override void OnStarted() => _tumblers.AddRange(Entity.FindObjectsOfType<Tumbler>());

    protected override void OnFrame()
    {
        int landings = 0;
        foreach (var t in _tumblers)
            landings += t.Landings;
        if (landings == _shown)
            return;
        _shown = landings;
        Tally.SetValue(landings.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
