/*
 * Composes the game's music and hands each piece to the audio system under its event path, all
 * from Register. Looping tracks go through Track as arrangements, which pair a composer with a
 * plan of sections and yield a stream on request. The stingers go through Piece as scores: their
 * notes are written out by hand during registration, and OneOff works out how long they last.
 * LowMystery takes a third way, drawing its sound into a render context with one synth for each
 * ear, so it is registered as a render method with a stated length. The class keeps no mutable
 * state of its own.
 */
namespace Cragspur.Assets.Sounds;

/// <summary>
/// The music: calm pieces for the map, driving ones for the climbs and faster ones for the endless mountain, each
/// composed with its own key, tempo, voices and shape; and the short pieces for the title, the summit, the way back
/// and the daily reward. Everything under the music roots plays on the music bus.
/// </summary>
internal static class MusicSounds
{
    /// <summary>
    /// Looping tracks use this fade; the title and the one-off pieces use the shorter PieceFade.
    /// </summary>
    private const float TrackFade = 1.5f;
    private const float PieceFade = 0.6f;

    // Music sits well under the effects, so that a hook's bite or a rescue always stands out from it. Calm pieces have
    // fewer parts sounding at once, so they are mixed up to sit as far under the effects as the climbs.
    private const float DrivingVolume = 0.13f;
    private const float CalmVolume = 0.16f;
    /// <summary>
    /// Used by the arrangement that opens on chords alone and never reaches Full, the thinnest of
    /// the three calm plans.
    /// </summary>
    private const float SparseVolume = 0.24f;
    private const float PieceVolume = 0.15f;
    /// <summary>
    /// LowMystery is rendered by synths and has no Volume to set, so its loudness is given as a
    /// peak level instead: -11 dB is about 0.28 of full scale.
    /// </summary>
    private const float TitlePeakDb = -11f;

    /// <summary>
    /// These sets name the usual mixes for one Plan entry, and plans may add flags to them. Sparse
    /// with bass and drums equals Verse, and Sparse with Counter equals Breakdown, so changing one
    /// set alters each plan that uses it.
    /// </summary>
    private const Parts Intro = Parts.Chords | Parts.Bass;
    private const Parts Groove = Parts.Chords | Parts.Bass | Parts.Drums;
    private const Parts Verse = Parts.Chords | Parts.Bass | Parts.Tune | Parts.Drums;
    private const Parts Full = Verse | Parts.Counter;
    private const Parts Breakdown = Parts.Chords | Parts.Tune | Parts.Counter;
    private const Parts Sparse = Parts.Chords | Parts.Tune;

    /// <summary>
    /// Indexes two simple menu tracks, three level tracks and three endless tracks, so those lists
    /// in SFXLib.Music must have at least that many entries or registration throws at start-up.
    /// </summary>
    public static void Register(AudioSystem audio)
    {
        // The plan builds up to Full, then Breakdown takes away bass and drums before the loop
        // returns to Intro.
        Track(audio, SFXLib.Music.MainMenu, new Arrangement
        {
            Composer = new MusicComposer { Tempo = 80f, Scale = Scale.Major(62), Progression = [0, 4, 5, 3], Mood = MusicMood.Calm, Melody = Instrument.Bell },
            CounterVoice = Instrument.Pluck,
            Plan = [Intro, Parts.Chords | Parts.Bass | Parts.Tune, Full, Breakdown],
            Volume = CalmVolume,
        });
        Track(audio, SFXLib.Music.MainMenuSimples[0], new Arrangement
        {
            Composer = new MusicComposer { Tempo = 74f, Scale = Scale.Major(60), Progression = [0, 3, 0, 4], Mood = MusicMood.Calm, Melody = Instrument.Pluck },
            CounterVoice = Instrument.Bell,
            Plan = [Parts.Chords, Sparse, Sparse | Parts.Bass | Parts.Drums, Sparse | Parts.Counter | Parts.Drums],
            Volume = SparseVolume,
        });
        // Chords sound only in the first and third sections; the second and fourth leave the
        // harmony to the bass.
        Track(audio, SFXLib.Music.MainMenuSimples[1], new Arrangement
        {
            Composer = new MusicComposer { Tempo = 90f, Scale = Scale.Mixolydian(57), Progression = [0, 6, 3, 0], Mood = MusicMood.Calm, Melody = Instrument.Bell },
            CounterVoice = Instrument.Pluck,
            CounterTranspose = 0,
            Plan = [Parts.Chords | Parts.Bass, Parts.Bass | Parts.Tune | Parts.Drums, Verse, Parts.Bass | Parts.Drums | Parts.Counter],
            Volume = CalmVolume,
        });

        // The fourth section strips Full down to bass and drums, and the fifth brings everything
        // back.
        Track(audio, SFXLib.Music.LevelMusics[0], new Arrangement
        {
            Composer = new MusicComposer { Tempo = 120f, Scale = Scale.Minor(57), Progression = [0, 5, 2, 6], Mood = MusicMood.Driving, Melody = Instrument.Lead },
            Plan = [Groove, Verse, Full, Parts.Bass | Parts.Drums, Full],
            Volume = DrivingVolume,
        });
        Track(audio, SFXLib.Music.LevelMusics[1], new Arrangement
        {
            Composer = new MusicComposer { Tempo = 128f, Scale = Scale.Dorian(62), Progression = [0, 3, 0, 4], Mood = MusicMood.Driving, Melody = Instrument.Pluck },
            CounterVoice = Instrument.Lead,
            CounterTranspose = 0,
            Plan = [Parts.Drums | Parts.Bass, Verse, Breakdown, Full, Verse],
            Volume = DrivingVolume,
        });
        Track(audio, SFXLib.Music.LevelMusics[2], new Arrangement
        {
            Composer = new MusicComposer { Tempo = 116f, Scale = Scale.Major(64), Progression = [0, 4, 5, 3], Mood = MusicMood.Driving, Melody = Instrument.Lead },
            CounterVoice = Instrument.Bell,
            Plan = [Intro, Verse, Full, Verse, Sparse | Parts.Counter],
            Volume = DrivingVolume,
        });

        Track(audio, SFXLib.Music.EndlessLevelMusics[0], new Arrangement
        {
            Composer = new MusicComposer { Tempo = 140f, Scale = Scale.Minor(52), Progression = [0, 6, 5, 6], Mood = MusicMood.Driving, Melody = Instrument.Lead },
            Plan = [Groove, Verse, Full, Groove, Full, Breakdown],
            Volume = DrivingVolume,
        });
        // Each of the first four sections keeps the parts of the one before and adds to them:
        // drums, then chords and bass, then the tune, then the counter.
        Track(audio, SFXLib.Music.EndlessLevelMusics[1], new Arrangement
        {
            Composer = new MusicComposer { Tempo = 146f, Scale = Scale.Dorian(57), Progression = [0, 2, 3, 4], Mood = MusicMood.Driving, Melody = Instrument.Pluck },
            CounterVoice = Instrument.Bell,
            Plan = [Parts.Drums, Groove, Verse, Full, Full, Parts.Bass | Parts.Drums | Parts.Counter],
            Volume = DrivingVolume,
        });
        Track(audio, SFXLib.Music.EndlessLevelMusics[2], new Arrangement
        {
            Composer = new MusicComposer { Tempo = 134f, Scale = Scale.Mixolydian(55), Progression = [0, 6, 3, 0], Mood = MusicMood.Driving, Melody = Instrument.Lead },
            CounterVoice = Instrument.Bell,
            Plan = [Verse, Full, Parts.Chords | Parts.Counter | Parts.Drums, Full, Groove],
            Volume = DrivingVolume,
        });
        // The progression goes no higher than 4, unlike the seven-note scales above, some of which
        // use 5 and 6; keep this in mind when changing either the scale or the steps.
        Track(audio, SFXLib.Music.PathMusicDB("Gameplay_EndlessMode_CNY"), new Arrangement
        {
            Composer = new MusicComposer { Tempo = 126f, Scale = Scale.MajorPentatonic(62), Progression = [0, 3, 4, 0], Mood = MusicMood.Driving, Melody = Instrument.Pluck },
            CounterVoice = Instrument.Bell,
            Plan = [Parts.Drums | Parts.Tune, Verse, Full, Parts.Chords | Parts.Counter, Full],
            Volume = DrivingVolume,
        });

        // The method itself is passed here, not its result. The 9 seconds must cover all that
        // LowMystery draws, whose drones and wind end at 8.9.
        audio.RegisterEvent(SFXLib.Music.EffectLowMystery, Describe.MusicPiece(LowMystery, 9f, PieceFade));
        // The call runs now, so the notes of this and the next two pieces are built once, during
        // registration.
        Piece(audio, SFXLib.Music.FinishLevel, FinishLevel());
        Piece(audio, SFXLib.Music.StingerEnd1, StingerEnd());
        Piece(audio, SFXLib.Music.StingerCollectDailyLogin, StingerCollectDailyLogin());
    }

    /// <summary>
    /// The delegate keeps the arrangement alive, and each stream request goes to that same
    /// instance.
    /// </summary>
    private static void Track(AudioSystem audio, string path, Arrangement arrangement) =>
        audio.RegisterEvent(path, Describe.Music(arrangement.CreateStream, loops: true, TrackFade));

    /// <summary>
    /// The argument passed to the factory is ignored because the notes are already fixed; each
    /// request makes a stream from the one captured score.
    /// </summary>
    private static void Piece(AudioSystem audio, string path, Score score) =>
        audio.RegisterEvent(path, Describe.Music(_ => score.CreateStream(), loops: false, PieceFade));

    /// <summary>A one-off piece from its notes; it lasts until its last note has rung out.</summary>
    private static Score OneOff(List<MusicNote> notes, float volume)
    {
        // Takes the latest end, not the last note in the list, since notes are added by instrument
        // rather than by time and a short note with a long tail can outlast a longer one. An empty
        // list would give a length of 0.
        double end = 0;
        foreach (var n in notes)
            end = Math.Max(end, n.Start + n.Length + Instruments.TailSeconds(n.Instrument));
        return new Score(notes, end, loops: false) { Volume = volume };
    }

    /// <summary>The summit: a rising lead fanfare over a drum roll, landing on a bright held chord.</summary>
    private static Score FinishLevel()
    {
        var notes = new List<MusicNote>();
        // At 132 beats a minute a beat is about 0.455 s, so the landing on beat 3 comes at about
        // 1.36 s.
        const double beat = 60.0 / 132.0;
        int[] run = [67, 72, 76, 79, 76, 79];
        // Positions in beats, paired by index with run, so both arrays need the same length. The
        // last run note ends at 2.95 beats, just short of the landing.
        double[] at = [0, 0.5, 1, 1.5, 2.25, 2.5];
        for (int i = 0; i < run.Length; i++)
            notes.Add(new MusicNote(at[i] * beat, 0.45 * beat, run[i], 0.45f, Instrument.Lead, 0.1f, 11 + i));
        notes.Add(new MusicNote(3 * beat, 3 * beat, 84, 0.5f, Instrument.Lead, 0.1f, 30));
        // The sixth argument runs from -0.5 for note 60 to 0.5 for note 72; the 12f keeps the
        // division from truncating to whole numbers.
        foreach (int midi in new[] { 60, 64, 67, 72 })
            notes.Add(new MusicNote(3 * beat, 3.2 * beat, midi, 0.22f, Instrument.Pad, (midi - 66) / 12f, midi));
        foreach (int midi in new[] { 84, 88, 91 })
            notes.Add(new MusicNote(3 * beat, beat, midi, 0.3f, Instrument.Bell, 0.2f, midi));
        notes.Add(new MusicNote(3 * beat, 2.5 * beat, 36, 0.5f, Instrument.Bass, 0f, 40));
        // Twelve hits a quarter of a beat apart fill beats 0 to 2.75, rising from 0.15 to 0.48, so
        // the roll leads straight into the kick and snare on beat 3.
        for (int i = 0; i < 12; i++)
            notes.Add(new MusicNote(i * beat / 4, 0.05, 38, 0.15f + 0.03f * i, Instrument.Snare, -0.1f, 50 + i));
        notes.Add(new MusicNote(3 * beat, 0.1, 36, 0.8f, Instrument.Kick, 0f, 70));
        notes.Add(new MusicNote(3 * beat, 0.1, 38, 0.6f, Instrument.Snare, 0f, 71));
        return OneOff(notes, PieceVolume);
    }

    /// <summary>The way back to the map: a falling pluck arpeggio settling on a soft chord and a bell.</summary>
    private static Score StingerEnd()
    {
        var notes = new List<MusicNote>();
        const double step = 0.16;
        int[] fall = [79, 76, 72, 67, 64];
        // Notes start every 0.16 s but last 0.3 s, so neighbours overlap, while the sixth argument
        // steps from 0.2 down to -0.2.
        for (int i = 0; i < fall.Length; i++)
            notes.Add(new MusicNote(i * step, 0.3, fall[i], 0.4f, Instrument.Pluck, 0.2f - 0.1f * i, 80 + i));
        // One step after the last falling note, at 0.8 s; deriving it from the array keeps the
        // chord in place if notes are added.
        double land = fall.Length * step;
        foreach (int midi in new[] { 53, 57, 60, 65 })
            notes.Add(new MusicNote(land, 1.4, midi, 0.2f, Instrument.Pad, 0f, midi));
        notes.Add(new MusicNote(land, 1.2, 41, 0.45f, Instrument.Bass, 0f, 90));
        notes.Add(new MusicNote(land + 0.1, 0.5, 77, 0.3f, Instrument.Bell, 0.1f, 91));
        return OneOff(notes, PieceVolume);
    }

    /// <summary>A daily reward collected: a quick "ta-da-da-daa" on bells and plucks over a major chord.</summary>
    private static Score StingerCollectDailyLogin()
    {
        var notes = new List<MusicNote>();
        int[] up = [72, 76, 79, 84];
        // The first three notes are 0.11 s apart and the last waits 0.18 s. The pad and kick below
        // repeat its 0.4 as a literal, so move them together.
        double[] at = [0, 0.11, 0.22, 0.4];
        for (int i = 0; i < up.Length; i++)
        {
            notes.Add(new MusicNote(at[i], i == up.Length - 1 ? 0.8 : 0.12, up[i], 0.4f, Instrument.Bell, 0.15f, 100 + i));
            // Doubles each bell an octave lower, 12 semitones down.
            notes.Add(new MusicNote(at[i], 0.15, up[i] - 12, 0.3f, Instrument.Pluck, -0.15f, 110 + i));
        }
        foreach (int midi in new[] { 60, 64, 67 })
            notes.Add(new MusicNote(0.4, 1.0, midi, 0.2f, Instrument.Pad, 0f, midi));
        notes.Add(new MusicNote(0.4, 0.1, 36, 0.5f, Instrument.Kick, 0f, 120));
        return OneOff(notes, PieceVolume);
    }

    /// <summary>
    /// The title: a low, dark swell in D minor with wind behind it, and a slow bell figure that asks a question the
    /// map answers.
    /// </summary>
    private static void LowMystery(SoundRenderContext c)
    {
        var left = new Synth(c, 1);
        var right = new Synth(c, 2);
        float[] drone = [73.4f, 110f, 146.8f, 174.6f];
        for (int n = 0; n < drone.Length; n++)
        {
            // The copy matters because a for loop shares one n between iterations: a lambda
            // reading drone[n] after the loop would index past the end.
            float hz = drone[n];
            left.Tone(0f, 8.9f, Waveform.Saw, t => hz * Glide.Vibrato(t, 0.2f, 0.06f), Env.Swell(3f, 3f, 8.9f), 0.12f, 500f);
            // The right side is tuned 0.3% higher, about 5 cents, and wavers at 0.23 rather than
            // 0.2, so the two sides drift against each other and the drone sounds wide.
            right.Tone(0f, 8.9f, Waveform.Saw, t => hz * 1.003f * Glide.Vibrato(t, 0.23f, 0.06f), Env.Swell(3f, 3f, 8.9f), 0.12f, 500f);
        }
        // Each side draws its own random value for the waver, so the wind isn't tied to the same
        // movement in both ears.
        foreach (var s in new[] { left, right })
            s.Noise(0f, 8.9f, NoiseColor.Pink, FilterType.BandPass, Curve.Waver(500f, 0.15f, 0.5f, s.Range(0f, 1f)), 2f, Env.Swell(2f, 3f, 8.9f), 0.25f);
        float[] bells = [587.3f, 698.5f, 659.3f, 880f];
        for (int n = 0; n < bells.Length; n++)
        {
            // Bells alternate sides, starting on the left, at 2, 3.1, 4.2 and 5.3 s.
            var s = n % 2 == 0 ? left : right;
            s.Bell(2f + n * 1.1f, bells[n], 2.5f, 0.12f, 3.5f, 1.5f);
        }
        left.Room(0.8f, 0.5f, 0.35f);
        right.Room(0.85f, 0.5f, 0.35f);
        Synth.FinishStereo(c, left, right, TitlePeakDb, loop: false);
    }
}
