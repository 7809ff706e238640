/*
 * Runs a mono signal through a recirculating delay network and adds the result, scaled by Mix, to
 * the untouched input. The constructor turns size and damping into a loop gain and a filter corner
 * once, and only Mix can change later. Room holds the delay lines and filter states, which persist
 * between calls, so samples must arrive in order and each signal needs its own instance.
 */
namespace Cragspur.Engine.Audio;

/// <summary>
/// A small room: four damped feedback combs in parallel and two all-pass diffusers after them.
/// </summary>
public sealed class Reverb
{
    /// <summary>
    /// The lengths are unequal so the combs' repeats do not pile up on the same instants; at 48000
    /// Hz they run from 1425.6 to 2097.6 frames.
    /// </summary>
    private static readonly float[] CombSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] AllPassSeconds = [0.0050f, 0.0017f];
    private const float AllPassGain = 0.5f;

    private readonly Room _room;

    /// <param name="size">0 to 1: how long the tail rings.</param>
    /// <param name="damping">0 to 1: how quickly the tail loses its highs.</param>
    /// <param name="mix">How much of the tail joins the dry signal.</param>
    public Reverb(float size, float damping, float mix, int sampleRate)
    {
        // Maps size 0 to a gain of 0.70 and size 1 to 0.98; staying below 1 makes the tail die
        // away.
        float feedback = 0.70f + 0.28f * Math.Clamp(size, 0f, 1f);
        // More damping means a lower corner: 12000 Hz at 0, 2000 Hz at 1.
        float dampHz = 12000f - 10000f * Math.Clamp(damping, 0f, 1f);
        _room = new Room(sampleRate, feedback, dampHz);
        Mix = mix;
    }

    public float Mix { get; set; }

    public float Process(float x) => x + _room.Process(x) * Mix;

    public void Process(Span<float> mono)
    {
        for (int i = 0; i < mono.Length; i++)
            mono[i] = Process(mono[i]);
    }

    private sealed class Room
    {
        private readonly DelayLine[] _combs;
        private readonly float[] _combFrames;
        private readonly OnePole[] _combDamping;
        private readonly DelayLine[] _allPasses;
        private readonly float[] _allPassFrames;
        private readonly float _feedback;

        public Room(int sampleRate, float feedback, float dampHz)
        {
            _feedback = feedback;
            _combs = new DelayLine[CombSeconds.Length];
            _combFrames = new float[CombSeconds.Length];
            _combDamping = new OnePole[CombSeconds.Length];
            for (int i = 0; i < CombSeconds.Length; i++)
            {
                _combFrames[i] = CombSeconds[i] * sampleRate;
                _combs[i] = new DelayLine((int)_combFrames[i] + 1);
                _combDamping[i] = new OnePole(dampHz, sampleRate);
            }
            _allPasses = new DelayLine[AllPassSeconds.Length];
            _allPassFrames = new float[AllPassSeconds.Length];
            for (int i = 0; i < AllPassSeconds.Length; i++)
            {
                _allPassFrames[i] = AllPassSeconds[i] * sampleRate;
                _allPasses[i] = new DelayLine((int)_allPassFrames[i] + 1);
            }
        }

        public float Process(float x)
        {
            float sum = 0f;
            for (int i = 0; i < _combs.Length; i++)
            {
                float delayed = _combs[i].Read(_combFrames[i]);
                // Only the recirculated copy is filtered, so highs fade a little more on each trip
                // while the first repeat keeps its full spectrum.
                _combs[i].Write(x + _combDamping[i].LowPass(delayed) * _feedback);
                sum += delayed;
            }
            float y = sum * (1f / CombSeconds.Length);
            for (int i = 0; i < _allPasses.Length; i++)
            {
                float delayed = _allPasses[i].Read(_allPassFrames[i]);
                // With gain 0.5 the stage yields -0.5 times its input plus 0.75 times the delayed
                // value, which smears echoes in time but leaves the level of each frequency alone.
                float input = y + delayed * AllPassGain;
                _allPasses[i].Write(input);
                y = delayed - input * AllPassGain;
            }
            return y;
        }
    }
}
