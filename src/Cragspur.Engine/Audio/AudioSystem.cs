namespace Cragspur.Engine.Audio;

/// <summary>
/// Sound events by path, their instances, the listener and the two buses, over our own <see cref="AudioMixer"/>.
/// Game code uses the static members; each runtime has its own system, created on first use. Commands gathered
/// during a frame reach the mixer together at the frame's end. When no device fills the mixer (no sound card, the
/// harness, tests), the system runs it itself on the frame's real time, silently, so instances still start, fade and
/// stop on time.
/// </summary>
public sealed class AudioSystem : RuntimeSystem
{
    /// <summary>The rate every take is rendered at; outputs at other rates are resampled.</summary>
    public const int RenderSampleRate = 48000;

    public const string MusicRoot = "event:/Music/";
    public const string MusicDatabaseRoot = "event:/MusicDB/";

    /// <summary>Without a device the mixer still runs, at a rate that keeps time cheaply.</summary>
    private const int SilentSampleRate = 8000;

    /// <summary>Events rendered when needed that are held rendered at once: the one last wanted and the one before.</summary>
    private const int HeldWhenNeeded = 2;

    private const float MaxPan = 0.8f;
    private const float ChangeEpsilon = 1e-4f;

    private readonly Dictionary<string, RegisteredSound> _sounds = new(StringComparer.Ordinal);
    private readonly List<SoundInstanceState> _live = new();
    private readonly Dictionary<int, SoundInstanceState> _byVoice = new();
    private readonly List<AudioCommand> _commands = new();
    private readonly List<VoiceReport> _reports = new();
    private readonly List<RegisteredSound> _preparedWhenNeeded = new();
    private readonly AudioRenderWorker _worker = new();
    private readonly float[] _busVolume = [1f, 1f];
    private float[] _silentBuffer = new float[2 * SilentSampleRate / 10];
    private double _silentFrameDebt;
    private int _nextVoiceId;
    private Random? _random;
    private int _outputs;
    private Vector3 _listener;

    public AudioMixer Mixer { get; } = new();

    /// <summary>
    /// The listener's world position: distances and panning are measured from it. Until it is first set, 3D events
    /// play at full level in the centre, so a game without a listener still hears everything.
    /// </summary>
    public Vector3 Listener
    {
        get => _listener;
        set
        {
            _listener = value;
            HasListener = true;
        }
    }

    public bool HasListener { get; private set; }

    /// <summary>World units left or right of the listener at which a sound is panned fully to that side.</summary>
    public float PanSpread { get; set; } = 25f;

    /// <summary>True while a device output fills the mixer.</summary>
    public bool HasOutput => _outputs > 0;

    public IEnumerable<string> EventPaths => _sounds.Keys;

    /// <summary>Instances starting or sounding.</summary>
    public int LiveInstances => _live.Count;

    public override int Order => 1000;

    private Random Random => _random ??= new Random(Runtime.Options.Seed ^ 0x5eed);

    // ---- the facade game code uses ----

    /// <summary>The current runtime's audio system.</summary>
    public static AudioSystem Current => Runtime.Current.GetSystem<AudioSystem>();

    /// <summary>Registers an event's recipe by path; its takes start rendering on the worker at once.</summary>
    public static void Register(string path, SoundEventDescription description) => Current.RegisterEvent(path, description);

    /// <summary>A new instance of the event, or the invalid instance for a path that names none (nothing is logged).</summary>
    public static SoundInstance CreateInstance(string path) => Current.NewInstance(path);

    /// <summary>
    /// Starts rendering an event that renders only when needed, ahead of its first play, so it is ready when it
    /// starts; nothing for other events, which are rendered from registration.
    /// </summary>
    public static void Prepare(string path) => Current.PrepareEvent(path);

    /// <summary>The volume control at a path ("vca:/FX", "vca:/Music"), or the invalid control.</summary>
    public static AudioBusControl GetBus(string path) => Current.FindBus(path);

    /// <summary>True for paths under the music roots, which play on the music bus.</summary>
    public static bool IsMusicPath(string path) =>
        path.StartsWith(MusicRoot, StringComparison.Ordinal) || path.StartsWith(MusicDatabaseRoot, StringComparison.Ordinal);

    // ---- the system ----

    public void RegisterEvent(string path, SoundEventDescription description)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(description);
        description.Validate(path);
        var sound = new RegisteredSound(path, description);
        _sounds[path] = sound;
        // A stream is only composed here, on the worker, ahead of its first play; it renders as it plays.
        if (!description.RenderWhenNeeded)
            foreach (var take in sound.Takes)
                _worker.Enqueue(take);
    }

    public void PrepareEvent(string path)
    {
        if (path is not null && _sounds.TryGetValue(path, out var sound) && sound.Description.RenderWhenNeeded)
            Need(sound);
    }

    /// <summary>True once every take of the event is rendered, whenever it renders.</summary>
    public bool IsRendered(string path) =>
        path is not null && _sounds.TryGetValue(path, out var sound) && !sound.IsStream && sound.Takes.All(t => t.IsComplete);

    public bool HasEvent(string path) => path is not null && _sounds.ContainsKey(path);

    public SoundEventDescription? FindDescription(string path) =>
        path is not null && _sounds.TryGetValue(path, out var s) ? s.Description : null;

    public SoundInstance NewInstance(string path)
    {
        if (path is null || !_sounds.TryGetValue(path, out var sound))
            return SoundInstance.Invalid;
        return new SoundInstance(new SoundInstanceState(this, sound));
    }

    public AudioBusControl FindBus(string path)
    {
        var bus = path is null ? null : AudioBusControl.BusOf(path);
        return bus is null ? default : new AudioBusControl(this, bus.Value);
    }

    public float GetBusVolume(AudioBus bus) => _busVolume[(int)bus];

    public void SetBusVolume(AudioBus bus, float volume)
    {
        float v = float.IsFinite(volume) ? MathF.Max(0f, volume) : 1f;
        _busVolume[(int)bus] = v;
        _commands.Add(new AudioCommand { Kind = AudioCommandKind.BusVolume, Bus = bus, Value = v });
    }

    /// <summary>A device output announces that it fills the mixer; the system then stops running it silently.</summary>
    public void AttachOutput() => _outputs++;

    public void DetachOutput() => _outputs = Math.Max(0, _outputs - 1);

    /// <summary>Waits for every queued take to be rendered; for tools and tests, never during play.</summary>
    public bool WaitForRenders(TimeSpan timeout) => _worker.WaitIdle(timeout);

    /// <summary>
    /// Renders a take of an event on the calling thread at <see cref="RenderSampleRate"/>, exactly as the worker
    /// does: the same event and variation always give the same samples. For galleries and tests.
    /// </summary>
    public SoundClip? RenderClip(string path, int variation = 0)
    {
        if (path is null || !_sounds.TryGetValue(path, out var sound))
            return null;
        var d = sound.Description;
        int v = Math.Clamp(variation, 0, sound.Variations - 1);
        int combination = d.NearestCombination(DefaultValues(d));
        if (d.Stream is null)
            return new SoundClip(SoundTake.RenderEffect(path, d, v, combination), d.Channels, RenderSampleRate);
        var stream = d.Stream(SoundTake.SeedFor(path, v, combination));
        var samples = new float[stream.Frames * stream.Channels];
        stream.Render(0, samples);
        return new SoundClip(samples, stream.Channels, RenderSampleRate);
    }

    /// <summary>Hands the frame's commands to the mixer and reads back what it did; runs at every frame's end.</summary>
    public void Update(float realDeltaSeconds)
    {
        ReadReports();
        for (int i = 0; i < _live.Count; i++)
        {
            var s = _live[i];
            if (s.State == PlaybackState.Starting && !s.Published)
                Publish(s);
            else if (s.Published)
                SendChanges(s);
        }
        Mixer.Send(_commands);
        _commands.Clear();
        if (!HasOutput)
        {
            RunSilently(realDeltaSeconds);
            ReadReports();
        }
    }

    protected internal override void OnFrameEnd() => Update(Runtime.Time.RealDeltaTime);

    protected internal override void OnShutdown() => _worker.Dispose();

    // ---- instance operations (game thread) ----

    internal void StartInstance(SoundInstanceState s)
    {
        if (s.State == PlaybackState.Starting && !s.Published)
            return;
        if (s.Published)
            Silence(s, AudioMixer.DeclickSeconds);
        s.State = PlaybackState.Starting;
        s.Published = false;
        if (!s.Live)
        {
            s.Live = true;
            _live.Add(s);
        }
    }

    internal void StopInstance(SoundInstanceState s, bool allowFadeOut)
    {
        if (s.State == PlaybackState.Stopped)
            return;
        if (!s.Published)
        {
            Finish(s);
            return;
        }
        float fade = s.Sound.Description.FadeOutSeconds;
        if (allowFadeOut && fade > 0f && !s.Paused)
        {
            if (s.State != PlaybackState.Stopping)
                _commands.Add(new AudioCommand { Kind = AudioCommandKind.Stop, VoiceId = s.VoiceId, Value = fade });
            s.State = PlaybackState.Stopping;
            return;
        }
        Silence(s, AudioMixer.DeclickSeconds);
        Finish(s);
    }

    internal void PauseInstance(SoundInstanceState s, bool paused)
    {
        if (s.Paused == paused)
            return;
        s.Paused = paused;
        if (s.Published)
            _commands.Add(new AudioCommand { Kind = paused ? AudioCommandKind.Pause : AudioCommandKind.Resume, VoiceId = s.VoiceId });
    }

    internal void ReleaseInstance(SoundInstanceState s)
    {
        s.Released = true;
        if (s.State == PlaybackState.Stopped)
            s.Freed = true;
    }

    internal void SetInstanceParameter(SoundInstanceState s, string name, float value)
    {
        var d = s.Sound.Description;
        int i = d.ParameterIndex(name);
        if (i < 0 || !float.IsFinite(value))
            return;
        var p = d.Parameters[i];
        s.Values[i] = p.Clamp(value);
        s.RecomputeParameters();
        if (p.EndsEvent && s.Values[i] >= p.Maximum && s.State is PlaybackState.Starting or PlaybackState.Playing)
            StopInstance(s, allowFadeOut: true);
    }

    internal void SeekInstance(SoundInstanceState s, double seconds)
    {
        double frame = Math.Max(0.0, seconds) * RenderSampleRate;
        if (!s.Published)
        {
            s.StartFrame = frame;
            return;
        }
        if (s.Take is not null)
            _commands.Add(new AudioCommand { Kind = AudioCommandKind.Seek, VoiceId = s.VoiceId, Value = frame % s.Take.Frames });
    }

    // ---- the frame's hand-over ----

    private void Publish(SoundInstanceState s)
    {
        var sound = s.Sound;
        var d = sound.Description;
        while (sound.Sounding.Count >= Math.Max(1, d.MaxVoices))
        {
            var oldest = sound.Sounding[0];
            Silence(oldest, AudioMixer.DeclickSeconds);
            Finish(oldest);
        }

        if (d.RenderWhenNeeded)
            Need(sound);
        int variation = PickVariation(sound);
        var take = sound.Takes[variation * sound.Combinations + d.NearestCombination(s.Values)];
        s.Take = take;
        s.VoiceId = ++_nextVoiceId;
        s.Published = true;
        s.JitterPitch = Dsp.SemitonesToRatio(d.PitchJitterSemitones * (2f * Random.NextSingle() - 1f));
        s.JitterGain = Dsp.DbToGain(d.VolumeJitterDb * (2f * Random.NextSingle() - 1f));
        double start = s.StartFrame >= 0 ? s.StartFrame % take.Frames
            : take.IsLooping && d.RandomLoopStart ? Random.NextDouble() * take.Frames : 0.0;
        s.StartFrame = -1;
        StreamCursor? cursor = null;
        if (take.IsStream)
        {
            // Each voice of a stream reads it through a ring of its own, rendered a few seconds ahead of it.
            cursor = new StreamCursor(take, (int)start);
            _worker.Play(cursor);
        }

        Targets(s, out float left, out float right, out float pitch, out float cutoff);
        s.Sent(left, right, pitch, cutoff);
        _commands.Add(new AudioCommand
        {
            Kind = AudioCommandKind.Start,
            VoiceId = s.VoiceId,
            Take = take,
            Cursor = cursor,
            Bus = sound.Bus,
            GainLeft = left,
            GainRight = right,
            Pitch = pitch,
            LowPassHz = cutoff,
            Value = start,
        });
        if (s.Paused)
            _commands.Add(new AudioCommand { Kind = AudioCommandKind.Pause, VoiceId = s.VoiceId });
        _byVoice[s.VoiceId] = s;
        sound.Sounding.Add(s);
    }

    private void SendChanges(SoundInstanceState s)
    {
        Targets(s, out float left, out float right, out float pitch, out float cutoff);
        if (MathF.Abs(left - s.SentLeft) < ChangeEpsilon && MathF.Abs(right - s.SentRight) < ChangeEpsilon
            && MathF.Abs(pitch - s.SentPitch) < ChangeEpsilon && MathF.Abs(cutoff - s.SentCutoff) < 1f)
            return;
        s.Sent(left, right, pitch, cutoff);
        _commands.Add(new AudioCommand
        {
            Kind = AudioCommandKind.Update,
            VoiceId = s.VoiceId,
            GainLeft = left,
            GainRight = right,
            Pitch = pitch,
            LowPassHz = cutoff,
        });
    }

    private void Targets(SoundInstanceState s, out float left, out float right, out float pitch, out float cutoff)
    {
        var d = s.Sound.Description;
        float gain = d.Volume * s.Volume * s.ParameterGain * s.JitterGain;
        float pan = 0f;
        if (d.Is3D && HasListener)
        {
            var offset = s.Position - Listener;
            gain *= Attenuation(offset.Length(), d.MinDistance, d.MaxDistance);
            pan = Math.Clamp(offset.X / MathF.Max(PanSpread, 1e-3f), -MaxPan, MaxPan);
        }
        var (l, r) = Dsp.Pan(pan);
        left = gain * l;
        right = gain * r;
        pitch = s.Pitch * s.ParameterPitch * s.JitterPitch;
        cutoff = s.ParameterCutoff;
    }

    /// <summary>Full level inside the near distance, falling along a square law to silence at the far one.</summary>
    internal static float Attenuation(float distance, float near, float far)
    {
        if (distance <= near)
            return 1f;
        if (distance >= far || far <= near)
            return 0f;
        float u = 1f - (distance - near) / (far - near);
        return u * u;
    }

    private int PickVariation(RegisteredSound sound)
    {
        int n = sound.Variations;
        if (n <= 1)
            return 0;
        // Never the same take twice running: a repeat is what makes a synthesised sound sound synthetic.
        int v = Random.Next(n - 1);
        if (v >= sound.LastVariation && sound.LastVariation >= 0)
            v++;
        sound.LastVariation = v;
        return v;
    }

    private void Silence(SoundInstanceState s, float seconds)
    {
        _commands.Add(new AudioCommand { Kind = AudioCommandKind.Stop, VoiceId = s.VoiceId, Value = seconds });
        _byVoice.Remove(s.VoiceId);
        s.Sound.Sounding.Remove(s);
        s.Published = false;
    }

    /// <summary>The instance has stopped for good: the game sees it stopped and, if released, freed.</summary>
    private void Finish(SoundInstanceState s)
    {
        if (s.Published)
        {
            _byVoice.Remove(s.VoiceId);
            s.Sound.Sounding.Remove(s);
            s.Published = false;
        }
        s.State = PlaybackState.Stopped;
        s.StartFrame = -1;
        if (s.Live)
        {
            s.Live = false;
            _live.Remove(s);
        }
        if (s.Released)
            s.Freed = true;
    }

    private void ReadReports()
    {
        Mixer.TakeReports(_reports);
        foreach (var report in _reports)
        {
            if (!_byVoice.TryGetValue(report.VoiceId, out var s))
                continue;
            if (report.Kind == VoiceReportKind.Started)
            {
                if (s.State == PlaybackState.Starting)
                    s.State = PlaybackState.Playing;
            }
            else
            {
                Finish(s);
            }
        }
        _reports.Clear();
    }

    private void RunSilently(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f)
            return;
        _silentFrameDebt += seconds * SilentSampleRate;
        int frames = (int)_silentFrameDebt;
        _silentFrameDebt -= frames;
        if (frames <= 0)
            return;
        if (_silentBuffer.Length < frames * 2)
            _silentBuffer = new float[frames * 2];
        Mixer.Fill(_silentBuffer.AsSpan(0, frames * 2), SilentSampleRate);
    }

    /// <summary>
    /// Renders an event that renders when needed, ahead of everything queued, and lets the least recently wanted of
    /// the others go once more than <see cref="HeldWhenNeeded"/> are held and nothing plays them.
    /// </summary>
    private void Need(RegisteredSound sound)
    {
        _preparedWhenNeeded.Remove(sound);
        _preparedWhenNeeded.Insert(0, sound);
        if (!sound.Prepared)
        {
            sound.Prepared = true;
            foreach (var take in sound.Takes)
            {
                take.Wanted = true;
                _worker.EnqueueFirst(take);
            }
        }
        for (int i = _preparedWhenNeeded.Count - 1; i >= 0 && _preparedWhenNeeded.Count > HeldWhenNeeded; i--)
        {
            var old = _preparedWhenNeeded[i];
            if (old == sound || old.Sounding.Count > 0)
                continue;
            foreach (var take in old.Takes)
                take.Discard();
            old.Prepared = false;
            _preparedWhenNeeded.RemoveAt(i);
        }
    }

    private static float[] DefaultValues(SoundEventDescription d)
    {
        var values = new float[d.Parameters.Count];
        for (int i = 0; i < values.Length; i++)
            values[i] = d.Parameters[i].Default;
        return values;
    }
}
