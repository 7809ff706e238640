/*
 * Builds the whole file in memory, header first and little-endian samples after it, then hands it
 * to the stream in one write. The path overload creates or overwrites the file and closes it
 * afterwards; the stream overload leaves its stream open for the caller.
 */
using System.Buffers.Binary;

namespace Cragspur.Engine.Audio;

/// <summary>Writes 16-bit PCM WAV files, so every sound can be listened to outside the game.</summary>
public static class WavWriter
{
    private const int BitsPerSample = 16;
    private const int HeaderBytes = 44;

    public static void Write(string path, SoundClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip.Samples, clip.Channels, clip.SampleRate);
    }

    public static void Write(Stream stream, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        // Integer division drops an incomplete last frame: 5 stereo samples give 2 frames and 8
        // data bytes.
        int frames = interleaved.Length / channels;
        int dataBytes = frames * channels * (BitsPerSample / 8);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the 8 bytes of its own tag and size field.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * BitsPerSample / 8));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < frames * channels; i++)
        {
            // Clamp passes NaN through, so non-finite samples become silence first; full scale
            // then maps to ±32767.
            float s = float.IsFinite(interleaved[i]) ? Math.Clamp(interleaved[i], -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], (short)MathF.Round(s * short.MaxValue));
        }
        stream.Write(bytes);
    }
}
