namespace Cragspur.Engine.Audio;

/// <summary>A circular delay with fractional reads; the building block of echoes, combs and chorus.</summary>
public sealed class DelayLine
{
    private readonly float[] _buffer;
    private int _write;

    public DelayLine(int maximumFrames)
    {
        _buffer = new float[Math.Max(2, maximumFrames + 2)];
    }

    public int MaximumFrames => _buffer.Length - 2;

    /// <summary>The sample written <paramref name="frames"/> ago, interpolated between neighbours.</summary>
    public float Read(float frames)
    {
        float d = Math.Clamp(frames, 1f, MaximumFrames);
        int whole = (int)d;
        float frac = d - whole;
        float a = _buffer[Wrap(_write - whole)];
        float b = _buffer[Wrap(_write - whole - 1)];
        return a + (b - a) * frac;
    }

    public void Write(float x)
    {
        _buffer[_write] = x;
        _write = Wrap(_write + 1);
    }

    public void Clear()
    {
        Array.Clear(_buffer);
        _write = 0;
    }

    private int Wrap(int i)
    {
        int n = _buffer.Length;
        i %= n;
        return i < 0 ? i + n : i;
    }
}
