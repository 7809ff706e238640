namespace Cragspur.Assets.Sounds;

/// <summary>
/// A composed piece given a shape: the composer writes every part for the whole length, and each four-bar phrase
/// keeps only the parts its plan names, so a track can open sparse, build, break down and return. A second tune on
/// another voice can answer the first. The result loops whole, back into its first phrase.
/// </summary>
internal sealed class Arrangement
{
    private const int PhraseBars = 4;

    public required MusicComposer Composer { get; init; }

    /// <summary>The voice of the answering tune.</summary>
    public Instrument CounterVoice { get; init; } = Instrument.Pluck;

    /// <summary>Semitones the answering tune is moved by.</summary>
    public int CounterTranspose { get; init; } = 12;

    /// <summary>Which parts play in each phrase, in order.</summary>
    public required Parts[] Plan { get; init; }

    public float Volume { get; init; } = 0.32f;

    public ISoundStream CreateStream(int seed) => Arrange(seed).CreateStream();

    public Score Arrange(int seed)
    {
        var composer = With(Composer, Composer.Melody, Plan.Length * PhraseBars);
        var main = composer.Compose(seed);
        var counter = With(Composer, CounterVoice, Plan.Length * PhraseBars).Compose(seed ^ 0x5A5A);
        double phrase = composer.BarSeconds * PhraseBars;
        var notes = new List<MusicNote>();
        foreach (var note in main.Notes)
            if (Plan[PhraseOf(note.Start, phrase)].HasFlag(PartOf(note.Instrument)))
                notes.Add(note);
        foreach (var note in counter.Notes)
            if (note.Instrument == CounterVoice && Plan[PhraseOf(note.Start, phrase)].HasFlag(Parts.Counter))
                notes.Add(note with { Midi = note.Midi + CounterTranspose, Velocity = note.Velocity * 0.7f, Pan = -0.3f });
        return new Score(notes, main.Seconds, loops: true) { Volume = Volume };
    }

    private int PhraseOf(double start, double phrase) => Math.Clamp((int)(start / phrase), 0, Plan.Length - 1);

    private static Parts PartOf(Instrument instrument) => instrument switch
    {
        Instrument.Pad => Parts.Chords,
        Instrument.Bass => Parts.Bass,
        Instrument.Kick or Instrument.Snare or Instrument.HiHat => Parts.Drums,
        _ => Parts.Tune,
    };

    private static MusicComposer With(MusicComposer c, Instrument? melody, int bars) => new()
    {
        Tempo = c.Tempo,
        BeatsPerBar = c.BeatsPerBar,
        Scale = c.Scale,
        Progression = c.Progression,
        Mood = c.Mood,
        Loops = true,
        Bars = bars,
        Melody = melody,
        Percussion = true,
        Volume = c.Volume,
    };
}
