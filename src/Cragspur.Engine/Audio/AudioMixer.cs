/*
 * Commands come in through Send, wait in an inbox, and are taken by the next Fill, which applies
 * them to a fixed pool of voices before mixing any sound. Fill then works in short blocks: active
 * voices add themselves to an effects or a music buffer, and the two are joined with bus gain,
 * ducking and limiting. Starts and ends of voices are noted along the way and moved to an outbox
 * that TakeReports empties. The lock covers only the inbox and the outbox; voices, gains and
 * buffers are touched without it, so Fill must run on one thread at a time.
 */
namespace Cragspur.Engine.Audio;

/// <summary>
/// Mixes the playing voices into interleaved stereo. The game's thread sends commands through
/// <see cref="AudioSystem"/>; whichever thread owns the output (a device callback, the harness, a test) calls
/// <see cref="Fill"/>. Gains, pitch and tone glide towards their targets, stops fade, music ducks under the
/// effects, and a limiter keeps the peaks under -1 dBFS. Fill allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Voices that can sound at once; starting another replaces the quietest.</summary>
    public const int VoiceCount = 96;

    /// <summary>The shortest fade of anything: a stop without fade-out, a pause, a voice becoming audible.</summary>
    internal const float DeclickSeconds = 0.004f;

    /// <summary>A low-pass this high is as good as none, so an opening filter glides here and switches off.</summary>
    internal const float OpenCutoffHz = 18000f;

    private const int BlockFrames = 256;
    private const float GlideSeconds = 0.012f;
    private const float SilentGain = 1e-5f;
    private const int ReportCapacity = 4096;
    private const float DuckAttackSeconds = 0.015f;
    private const float DuckReleaseSeconds = 0.35f;

    private readonly object _gate = new();
    private List<AudioCommand> _inbox = new(256);
    private List<AudioCommand> _working = new(256);
    private readonly List<VoiceReport> _outbox = new(ReportCapacity);
    /// <summary>
    /// Filled without the lock while Fill runs, then moved to the outbox in one go, so the lock is
    /// not taken for single reports.
    /// </summary>
    private readonly List<VoiceReport> _reports = new(ReportCapacity);
    private readonly MixerVoice[] _voices = new MixerVoice[VoiceCount];
    private readonly float[] _effects = new float[BlockFrames * 2];
    private readonly float[] _music = new float[BlockFrames * 2];
    /// <summary>
    /// Both arrays are indexed by the number of the AudioBus value. Commands set the target; the
    /// gain follows it sample by sample.
    /// </summary>
    private readonly float[] _busTarget = [1f, 1f];
    private readonly float[] _busGain = [1f, 1f];
    private float _duckEnvelope;
    private SoftLimiter _limiter;

    public AudioMixer()
    {
        for (int i = 0; i < _voices.Length; i++)
            _voices[i] = new MixerVoice();
    }

    /// <summary>How far the music drops (as a fraction) while effects play at <see cref="DuckThreshold"/> or louder.</summary>
    public float MusicDuckDepth { get; set; } = 0.45f;

    /// <summary>The effects level at which the music is fully ducked.</summary>
    public float DuckThreshold { get; set; } = 0.3f;

    /// <summary>Overwrites <paramref name="interleavedStereo"/> with the next stretch of the mix.</summary>
    public void Fill(Span<float> interleavedStereo, int sampleRate)
    {
        // Returns before the queue is taken, so waiting commands are kept for the next call with a
        // usable rate.
        if (sampleRate <= 0)
        {
            interleavedStereo.Clear();
            return;
        }
        // Only two references change hands under the lock. The list given to senders was cleared
        // by the previous Fill, so it is empty but keeps its capacity.
        lock (_gate)
        {
            (_inbox, _working) = (_working, _inbox);
            // The queue is handed over under the same lock as the commands, so a frame's commands arrive together.
        }
        // Commands apply in the order sent and before any sample is mixed, so a start followed by
        // an update of the same voice works within one batch.
        foreach (var command in _working)
            Apply(command);
        _working.Clear();

        _limiter.Prepare(sampleRate);
        int frames = interleavedStereo.Length / 2;
        if ((interleavedStereo.Length & 1) != 0)
            interleavedStereo[^1] = 0f;
        // A request for 600 frames is mixed as blocks of 256, 256 and 88.
        for (int done = 0; done < frames;)
        {
            int n = Math.Min(BlockFrames, frames - done);
            MixBlock(interleavedStereo.Slice(done * 2, n * 2), n, sampleRate);
            done += n;
        }

        if (_reports.Count > 0)
        {
            lock (_gate)
            {
                // The outbox is sized for many frames of reports; it only grows if the game stops reading them.
                _outbox.AddRange(_reports);
            }
            _reports.Clear();
        }
    }

    internal void Send(List<AudioCommand> commands)
    {
        if (commands.Count == 0)
            return;
        lock (_gate)
            _inbox.AddRange(commands);
    }

    internal void TakeReports(List<VoiceReport> into)
    {
        lock (_gate)
        {
            // Adds to what the caller's list already holds; clearing it is up to the caller.
            into.AddRange(_outbox);
            _outbox.Clear();
        }
    }

    private void Apply(in AudioCommand command)
    {
        if (command.Kind == AudioCommandKind.BusVolume)
        {
            _busTarget[(int)command.Bus] = (float)Math.Max(0.0, command.Value);
            return;
        }
        if (command.Kind == AudioCommandKind.Start)
        {
            // A start without a take uses up no voice and yields no reports.
            if (command.Take is null)
                return;
            Allocate().Begin(command);
            return;
        }
        // A voice can end here before the game's thread has read its report, so commands for an id
        // no longer playing are simply dropped.
        var voice = Find(command.VoiceId);
        if (voice is null)
            return;
        switch (command.Kind)
        {
            case AudioCommandKind.Update:
                voice.Update(command);
                break;
            case AudioCommandKind.Pause:
                voice.Paused = true;
                break;
            case AudioCommandKind.Resume:
                voice.Paused = false;
                break;
            case AudioCommandKind.Stop:
                // A paused voice is silent already and would never play its fade.
                if (voice.Paused)
                    End(voice);
                else
                    voice.Stop((float)command.Value);
                break;
            case AudioCommandKind.Seek:
                voice.Position = Math.Clamp(command.Value, 0.0, voice.Take.Frames - 1);
                // Makes the sound rise again from nothing at the new position instead of entering
                // at full level.
                voice.Ready = 0f;
                break;
        }
    }

    private MixerVoice? Find(int id)
    {
        // A slot keeps its old id after its voice ends, so the id counts only while the slot is
        // active.
        foreach (var v in _voices)
            if (v.Active && v.Id == id)
                return v;
        return null;
    }

    private MixerVoice Allocate()
    {
        MixerVoice? quietest = null;
        float quietestLevel = float.MaxValue;
        foreach (var v in _voices)
        {
            if (!v.Active)
                return v;
            // Judged by the gains as they stand now, not by the samples or the bus volume. Gains
            // of 0.5 and 0.5 at half fade give 0.5, provided the voice is ready and not paused. On
            // a tie the earlier slot is taken.
            float level = (v.GainLeft + v.GainRight) * v.Fade * v.Ready * v.PauseGain;
            if (level < quietestLevel)
            {
                quietestLevel = level;
                quietest = v;
            }
        }
        End(quietest!);
        return quietest!;
    }

    private void End(MixerVoice voice)
    {
        // A voice can be stopped or replaced before its first block; reporting the start here
        // keeps Started ahead of Ended for its id.
        if (!voice.StartReported)
            _reports.Add(new VoiceReport(voice.Id, VoiceReportKind.Started));
        _reports.Add(new VoiceReport(voice.Id, VoiceReportKind.Ended));
        voice.Active = false;
        voice.Take = null!;
        // Closing the cursor is what lets the render worker drop it from its list.
        voice.Cursor?.Close();
        voice.Cursor = null;
    }

    private void MixBlock(Span<float> output, int frames, int sampleRate)
    {
        var effects = _effects.AsSpan(0, frames * 2);
        var music = _music.AsSpan(0, frames * 2);
        // Voices add to these buffers, so sound left from the last block would be heard again.
        effects.Clear();
        music.Clear();
        foreach (var voice in _voices)
        {
            if (!voice.Active)
                continue;
            if (!voice.StartReported)
            {
                voice.StartReported = true;
                _reports.Add(new VoiceReport(voice.Id, VoiceReportKind.Started));
            }
            bool ended = RenderVoice(voice, voice.Bus == AudioBus.Music ? music : effects, frames, sampleRate);
            if (ended)
                End(voice);
        }

        float glide = OnePole.TimeCoefficient(GlideSeconds, sampleRate);
        float duckAttack = OnePole.TimeCoefficient(DuckAttackSeconds, sampleRate);
        float duckRelease = OnePole.TimeCoefficient(DuckReleaseSeconds, sampleRate);
        float depth = Math.Clamp(MusicDuckDepth, 0f, 1f);
        // Keeps the division below from meeting a zero threshold.
        float threshold = MathF.Max(DuckThreshold, 1e-3f);
        int fx = (int)AudioBus.Effects;
        int mu = (int)AudioBus.Music;
        for (int i = 0; i < frames; i++)
        {
            _busGain[fx] += (_busTarget[fx] - _busGain[fx]) * glide;
            _busGain[mu] += (_busTarget[mu] - _busGain[mu]) * glide;
            float el = effects[2 * i] * _busGain[fx];
            float er = effects[2 * i + 1] * _busGain[fx];
            // Measured after the bus gain, so turning the effects down also lessens the ducking.
            float level = MathF.Max(MathF.Abs(el), MathF.Abs(er));
            _duckEnvelope += (level - _duckEnvelope) * (level > _duckEnvelope ? duckAttack : duckRelease);
            // With depth 0.45 and threshold 0.3, an envelope of 0.15 gives 1 - 0.45 * 0.5 = 0.775;
            // from 0.3 upwards it stays at 0.55.
            float duck = 1f - depth * MathF.Min(1f, _duckEnvelope / threshold);
            float musicGain = _busGain[mu] * duck;
            float l = el + music[2 * i] * musicGain;
            float r = er + music[2 * i + 1] * musicGain;
            _limiter.Process(ref l, ref r);
            output[2 * i] = l;
            output[2 * i + 1] = r;
        }
    }

    /// <summary>Adds one voice into a bus; true when the voice has finished.</summary>
    private static bool RenderVoice(MixerVoice v, Span<float> bus, int frames, int sampleRate)
    {
        var take = v.Take;
        int channels = take.Channels;
        int length = take.Frames;
        // What can be read this block: frames from start, held from slot of the samples on (wrapping at capacity).
        short[]? samples;
        // A plain take starts at frame 0 and slot 0, and with this capacity the wrap below never
        // happens.
        int start = 0, slot = 0, held, capacity = int.MaxValue;
        if (v.Cursor is { } cursor)
        {
            cursor.Read((int)v.Position, out samples, out start, out slot, out held);
            capacity = cursor.Capacity;
        }
        else
        {
            samples = take.Samples;
            // A take may still be rendering, so only the frames finished so far count as held.
            held = samples is null ? 0 : Math.Min(take.RenderedFrames, samples.Length / channels);
        }
        bool looping = take.IsLooping;
        // Take frames per output frame at pitch 1: an output at half the render rate moves 2
        // frames at a time.
        double step = (double)AudioSystem.RenderSampleRate / sampleRate;
        float glide = OnePole.TimeCoefficient(GlideSeconds, sampleRate);
        // Change per sample of a ramp lasting DeclickSeconds: at 48000 Hz that is 192 samples, so
        // 1/192.
        float declick = 1f / (DeclickSeconds * sampleRate);
        float fadeStep = v.FadePerSecond / sampleRate;

        // A voice that cannot be heard only keeps time.
        bool inaudible = v.TargetLeft < SilentGain && v.TargetRight < SilentGain && v.GainLeft < SilentGain && v.GainRight < SilentGain;
        // A paused voice whose pause gain is still falling goes through the full loop, so that the
        // gain reaches 0.
        if (inaudible && (!v.Paused || v.PauseGain <= 0f))
        {
            if (v.Paused)
                return false;
            v.GainLeft = v.TargetLeft;
            v.GainRight = v.TargetRight;
            v.Pitch = v.TargetPitch;
            v.Position += v.Pitch * step * frames;
            if (fadeStep > 0f)
            {
                v.Fade -= fadeStep * frames;
                if (v.Fade <= 0f)
                    return true;
            }
            if (v.Position >= length)
            {
                if (!looping)
                    return true;
                // A whole block can pass a short loop more than once: from 90, moving 256 frames
                // in a loop of 100 gives 346, which becomes 46.
                v.Position %= length;
            }
            return false;
        }

        float cutoffGlide = glide;
        for (int i = 0; i < frames; i++)
        {
            // The position still moves while the pause fades out; once the gain is 0 the voice
            // keeps its place, and its stop fade stands still too.
            v.PauseGain = v.Paused ? MathF.Max(0f, v.PauseGain - declick) : MathF.Min(1f, v.PauseGain + declick);
            if (v.Paused && v.PauseGain <= 0f)
                return false;
            if (fadeStep > 0f)
            {
                v.Fade -= fadeStep;
                if (v.Fade <= 0f)
                {
                    v.Fade = 0f;
                    return true;
                }
            }
            v.GainLeft += (v.TargetLeft - v.GainLeft) * glide;
            v.GainRight += (v.TargetRight - v.GainRight) * glide;
            v.Pitch += (v.TargetPitch - v.Pitch) * glide;

            double position = v.Position;
            int index = (int)position;
            int next = index + 1;
            // The last frame blends with the first in a loop, and with itself otherwise.
            if (next >= length)
                next = looping ? 0 : index;
            float left = 0f, right = 0f;
            // Frames counted from the first held one; a loop's frames before it are held after its seam.
            int from = index - start;
            // In a loop of 1000 frames held from 900 on, frame 20 gives -880, which becomes 120.
            if (from < 0)
                from += length;
            int to = next - start;
            if (to < 0)
                to += length;
            // Blending reads two frames, so both must be held.
            if (from < held && to < held)
            {
                float frac = (float)(position - index);
                int at = from + slot;
                // With capacity 512 and slot 500, frame 20 lands at 520, which wraps to 8.
                if (at >= capacity)
                    at -= capacity;
                int after = to + slot;
                if (after >= capacity)
                    after -= capacity;
                if (channels == 1)
                {
                    float a = samples![at];
                    left = (a + (samples[after] - a) * frac) * SoundTake.SampleScale;
                    right = left;
                }
                else
                {
                    float a = samples![at * 2];
                    float b = samples[at * 2 + 1];
                    left = (a + (samples[after * 2] - a) * frac) * SoundTake.SampleScale;
                    right = (b + (samples[after * 2 + 1] - b) * frac) * SoundTake.SampleScale;
                }
                v.Ready = MathF.Min(1f, v.Ready + declick);
            }
            else
            {
                // Missing samples give silence, but the position below moves on, so sound that
                // arrives late comes in at the right time and fades up.
                v.Ready = 0f;
            }

            if (v.Filtered)
            {
                v.Cutoff += (v.TargetCutoff - v.Cutoff) * cutoffGlide;
                float k = OnePole.Coefficient(v.Cutoff, sampleRate);
                v.FilterLeft += (left - v.FilterLeft) * k;
                v.FilterRight += (right - v.FilterRight) * k;
                left = v.FilterLeft;
                right = v.FilterRight;
                // The glide closes only part of the gap at a time and may never quite arrive, so
                // 98% of the open corner, 17640 Hz, is near enough to switch off.
                if (v.TargetCutoff >= OpenCutoffHz && v.Cutoff >= OpenCutoffHz * 0.98f)
                    v.Filtered = false;
            }

            float envelope = v.Fade * v.PauseGain * v.Ready;
            bus[2 * i] += left * v.GainLeft * envelope;
            bus[2 * i + 1] += right * v.GainRight * envelope;

            v.Position = position + v.Pitch * step;
            if (v.Position >= length)
            {
                if (!looping)
                    return true;
                // Subtracting the length keeps the fraction of a frame, so a loop does not drift
                // at its seam.
                v.Position -= length;
            }
        }
        return false;
    }
}
