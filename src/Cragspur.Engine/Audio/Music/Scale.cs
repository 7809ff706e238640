namespace Cragspur.Engine.Audio;

/// <summary>A key: a root note and the steps of a mode. Degrees count from 0 and run on through the octaves.</summary>
public sealed class Scale
{
    private readonly int[] _steps;

    public Scale(int rootMidi, params int[] steps)
    {
        if (steps.Length == 0)
            throw new ArgumentException("A scale needs at least one step.", nameof(steps));
        RootMidi = rootMidi;
        _steps = steps;
    }

    public int RootMidi { get; }

    public int Length => _steps.Length;

    public static Scale Major(int rootMidi) => new(rootMidi, 0, 2, 4, 5, 7, 9, 11);

    public static Scale Minor(int rootMidi) => new(rootMidi, 0, 2, 3, 5, 7, 8, 10);

    public static Scale Dorian(int rootMidi) => new(rootMidi, 0, 2, 3, 5, 7, 9, 10);

    public static Scale Mixolydian(int rootMidi) => new(rootMidi, 0, 2, 4, 5, 7, 9, 10);

    public static Scale MajorPentatonic(int rootMidi) => new(rootMidi, 0, 2, 4, 7, 9);

    /// <summary>The MIDI note of a degree, <paramref name="octave"/> octaves up from the root's.</summary>
    public int Note(int degree, int octave = 0)
    {
        int n = _steps.Length;
        int wrapped = ((degree % n) + n) % n;
        int octaves = (degree - wrapped) / n + octave;
        return RootMidi + 12 * octaves + _steps[wrapped];
    }

    /// <summary>The triad on a degree: the degree, a third and a fifth above in this scale.</summary>
    public int[] Triad(int degree, int octave = 0) => [Note(degree, octave), Note(degree + 2, octave), Note(degree + 4, octave)];
}
