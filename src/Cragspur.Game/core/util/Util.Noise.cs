namespace Cragspur.Game;

public static partial class Util
{
    // A fixed permutation, so a shake with the same seed moves the same way in every run.
    private static readonly byte[] NoisePermutation = BuildNoisePermutation();

    /// <summary>Smooth 2D gradient noise with values from 0 to 1, continuous in both coordinates.</summary>
    public static float PerlinNoise(float x, float y)
    {
        int xi = (int)MathF.Floor(x);
        int yi = (int)MathF.Floor(y);
        float xf = x - xi;
        float yf = y - yi;
        float u = Fade(xf);
        float v = Fade(yf);
        int aa = Hash(xi, yi), ab = Hash(xi, yi + 1), ba = Hash(xi + 1, yi), bb = Hash(xi + 1, yi + 1);
        float x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        float x2 = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        // The raw value lies within about ±0.71; spread it over 0..1.
        float n = Lerp(x1, x2, v) * NoiseScale;
        return Math.Clamp(0.5f + 0.5f * n, 0f, 1f);
    }

    private const float NoiseScale = 1.41421356f;

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static int Hash(int x, int y) => NoisePermutation[(NoisePermutation[x & 255] + y) & 255];

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    } * GradientNormal(hash & 7);

    // Diagonal gradients have length √2; scale them to unit length like the axis ones.
    private static float GradientNormal(int g) => g < 4 ? 0.70710678f : 1f;

    private static byte[] BuildNoisePermutation()
    {
        var p = new byte[256];
        for (int i = 0; i < p.Length; i++)
            p[i] = (byte)i;
        uint state = 0x9E3779B9u;
        for (int i = p.Length - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        return p;
    }
}
