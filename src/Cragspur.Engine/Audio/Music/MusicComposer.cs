namespace Cragspur.Engine.Audio;

/// <summary>
/// Writes a piece from a few choices and a seed: a chord progression in a key, held chords, a bass line, a tune
/// built from a motif and its answers, and light percussion. A looping piece runs for at least
/// <see cref="MinimumSeconds"/> and its length is a whole number of bars, so its end leads back into its start.
/// </summary>
public sealed class MusicComposer
{
    private const int StepsPerBeat = 2;
    private const int PhraseBars = 4;
    private const double TimingJitterSeconds = 0.004;

    // Rhythms of one bar of four beats, in eighth notes: where notes start.
    private static readonly int[][] CalmRhythms = [[0, 3, 4], [0, 4, 6], [0, 2, 4], [0, 6], [2, 4, 5]];
    private static readonly int[][] DrivingRhythms = [[0, 2, 3, 4, 6], [0, 1, 2, 4, 6, 7], [0, 3, 4, 6], [0, 2, 4, 5, 6]];

    public float Tempo { get; init; } = 96f;

    public int BeatsPerBar { get; init; } = 4;

    public Scale Scale { get; init; } = Scale.Major(60);

    /// <summary>Scale degrees (from 0) of the chords, one a bar, repeated through the piece.</summary>
    public int[] Progression { get; init; } = [0, 5, 3, 4];

    public MusicMood Mood { get; init; } = MusicMood.Calm;

    /// <summary>Whether the piece loops; a one-off piece (a stinger) ends with its last tails.</summary>
    public bool Loops { get; init; } = true;

    public float MinimumSeconds { get; init; } = 30f;

    /// <summary>Exact length in bars; 0 picks enough whole phrases to pass <see cref="MinimumSeconds"/>.</summary>
    public int Bars { get; init; }

    /// <summary>The tune's voice; by default a bell when calm and a lead when driving.</summary>
    public Instrument? Melody { get; init; }

    public bool Percussion { get; init; } = true;

    public float Volume { get; init; } = 0.5f;

    public double BeatSeconds => 60.0 / Math.Clamp(Tempo, 20f, 300f);

    public double BarSeconds => BeatSeconds * Math.Max(1, BeatsPerBar);

    /// <summary>The number of bars the piece will have.</summary>
    public int BarCount
    {
        get
        {
            if (Bars > 0)
                return Bars;
            int unit = Math.Max(PhraseBars, Progression.Length);
            int bars = (int)Math.Ceiling(MinimumSeconds / BarSeconds);
            return Math.Max(unit, (bars + unit - 1) / unit * unit);
        }
    }

    /// <summary>For <see cref="SoundEventDescription.Stream"/>.</summary>
    public ISoundStream CreateStream(int seed) => Compose(seed).CreateStream();

    public Score Compose(int seed)
    {
        var random = new Random(seed);
        var notes = new List<MusicNote>();
        int bars = BarCount;
        int beats = Math.Max(1, BeatsPerBar);
        bool calm = Mood == MusicMood.Calm;
        var melody = Melody ?? (calm ? Instrument.Bell : Instrument.Lead);
        var motifs = new[] { Motif(random, calm), Motif(random, calm) };
        int melodyDegree = 7;

        for (int bar = 0; bar < bars; bar++)
        {
            double barStart = bar * BarSeconds;
            int chord = Progression.Length == 0 ? 0 : Progression[bar % Progression.Length];
            Chords(notes, random, barStart, chord);
            BassLine(notes, random, barStart, chord, calm, beats);
            melodyDegree = Tune(notes, random, barStart, bar, chord, melodyDegree, motifs, melody, calm, beats);
            if (Percussion)
                Drums(notes, random, barStart, bar, calm, beats);
        }

        double seconds = bars * BarSeconds;
        if (!Loops)
        {
            double end = seconds;
            foreach (var n in notes)
                end = Math.Max(end, n.Start + n.Length + Instruments.TailSeconds(n.Instrument));
            seconds = end;
        }
        return new Score(notes, seconds, Loops) { Volume = Volume };
    }

    private void Chords(List<MusicNote> notes, Random random, double barStart, int chord)
    {
        var triad = Scale.Triad(chord, -1);
        for (int i = 0; i < triad.Length; i++)
            notes.Add(new MusicNote(barStart, BarSeconds * 0.95, triad[i], 0.16f, Instrument.Pad, (i - 1) * 0.4f, random.Next()));
    }

    private void BassLine(List<MusicNote> notes, Random random, double barStart, int chord, bool calm, int beats)
    {
        int root = Scale.Note(chord, -2);
        int fifth = Scale.Note(chord + 4, -2);
        if (calm)
        {
            double half = BarSeconds / 2;
            notes.Add(new MusicNote(barStart, half * 0.9, root, 0.5f, Instrument.Bass, 0f, random.Next()));
            notes.Add(new MusicNote(barStart + half, half * 0.8, random.Next(3) == 0 ? root : fifth, 0.42f, Instrument.Bass, 0f, random.Next()));
            return;
        }
        int steps = beats * StepsPerBeat;
        double step = BeatSeconds / StepsPerBeat;
        for (int s = 0; s < steps; s++)
        {
            int pitch = s == steps - 1 ? fifth : (s % 4 == 2 && random.Next(2) == 0 ? root + 12 : root);
            float velocity = s % StepsPerBeat == 0 ? 0.5f : 0.38f;
            notes.Add(new MusicNote(barStart + s * step, step * 0.7, pitch, velocity, Instrument.Bass, 0f, random.Next()));
        }
    }

    private int Tune(List<MusicNote> notes, Random random, double barStart, int bar, int chord, int degree,
        int[][][] motifs, Instrument instrument, bool calm, int beats)
    {
        // Phrases go A A B A: the second motif answers in the third phrase, so the piece has a shape to return to.
        int phrase = bar / PhraseBars % 4;
        var rhythm = motifs[phrase == 2 ? 1 : 0][bar % PhraseBars % motifs[0].Length];
        double step = BeatSeconds / StepsPerBeat;
        int steps = beats * StepsPerBeat;
        bool cadence = bar % PhraseBars == PhraseBars - 1;
        for (int k = 0; k < rhythm.Length; k++)
        {
            int s = rhythm[k];
            if (s >= steps)
                continue;
            int nextStep = k + 1 < rhythm.Length ? rhythm[k + 1] : steps;
            bool strong = s % StepsPerBeat == 0;
            degree = strong ? NearestChordTone(degree + random.Next(-2, 3), chord) : degree + (random.Next(2) == 0 ? -1 : 1);
            degree = Math.Clamp(degree, 4, 12);
            double length = (nextStep - s) * step * (calm ? 0.9 : 0.75);
            if (cadence && k == rhythm.Length - 1)
            {
                degree = NearestChordTone(degree, chord);
                length = (steps - s) * step * 0.95;
            }
            double start = barStart + s * step + (random.NextDouble() * 2 - 1) * TimingJitterSeconds;
            float velocity = (strong ? 0.34f : 0.27f) + 0.05f * random.NextSingle();
            notes.Add(new MusicNote(Math.Max(0, start), length, Scale.Note(degree), velocity, instrument, 0.15f, random.Next()));
        }
        return degree;
    }

    private int NearestChordTone(int degree, int chord)
    {
        int n = Scale.Length;
        int best = degree;
        int bestDistance = int.MaxValue;
        for (int d = degree - 3; d <= degree + 3; d++)
        {
            int relative = (((d - chord) % n) + n) % n;
            if (relative is not (0 or 2 or 4))
                continue;
            int distance = Math.Abs(d - degree);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = d;
            }
        }
        return best;
    }

    private void Drums(List<MusicNote> notes, Random random, double barStart, int bar, bool calm, int beats)
    {
        double step = BeatSeconds / StepsPerBeat;
        int steps = beats * StepsPerBeat;
        bool fill = bar % PhraseBars == PhraseBars - 1;
        for (int s = 0; s < steps; s++)
        {
            double t = barStart + s * step;
            bool onBeat = s % StepsPerBeat == 0;
            int beat = s / StepsPerBeat;
            if (calm)
            {
                if (s == 0)
                    notes.Add(new MusicNote(t, 0.1, 36, 0.5f, Instrument.Kick, 0f, random.Next()));
                if (!onBeat)
                    notes.Add(new MusicNote(t, 0.05, 80, 0.14f + 0.04f * random.NextSingle(), Instrument.HiHat, 0.3f, random.Next()));
                if (fill && s == steps - 1)
                    notes.Add(new MusicNote(t, 0.1, 38, 0.22f, Instrument.Snare, -0.1f, random.Next()));
                continue;
            }
            if (onBeat && (beat % 2 == 0 || (fill && beat == beats - 1)))
                notes.Add(new MusicNote(t, 0.1, 36, 0.75f, Instrument.Kick, 0f, random.Next()));
            if (s == steps - 3 && random.Next(3) == 0)
                notes.Add(new MusicNote(t, 0.1, 36, 0.5f, Instrument.Kick, 0f, random.Next()));
            if (onBeat && beat % 2 == 1)
                notes.Add(new MusicNote(t, 0.1, 38, 0.5f, Instrument.Snare, -0.1f, random.Next()));
            notes.Add(new MusicNote(t, 0.05, 80, (onBeat ? 0.22f : 0.15f) + 0.04f * random.NextSingle(), Instrument.HiHat, 0.3f, random.Next()));
            if (fill && s >= steps - 2)
                notes.Add(new MusicNote(t + step / 2, 0.05, 80, 0.13f, Instrument.HiHat, 0.3f, random.Next()));
        }
    }

    private static int[][] Motif(Random random, bool calm)
    {
        var pool = calm ? CalmRhythms : DrivingRhythms;
        var motif = new int[PhraseBars][];
        for (int i = 0; i < PhraseBars; i++)
            motif[i] = pool[random.Next(pool.Length)];
        // The phrase's second bar echoes its first; repetition is what makes a tune memorable.
        motif[1] = motif[0];
        return motif;
    }
}
