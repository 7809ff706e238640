namespace Cragspur.Assets;

/// <summary>A round dot fading softly to its edge: the picture of snowflakes and puffs.</summary>
public static class SoftDot
{
    public const int DefaultSize = 32;

    /// <summary>The solid share of a snowflake's radius.</summary>
    public const float FlakeCore = 0.45f;

    private static readonly Lazy<Texture2D> SharedDot = new(() => Create());

    /// <summary>The one default dot every effect shares, made on first use.</summary>
    public static Texture2D Shared => SharedDot.Value;

    /// <summary>
    /// A new white texture, clear outside the dot, solid out to <paramref name="core"/> of its radius (0 for a glow
    /// that fades from its very middle); the caller owns it.
    /// </summary>
    public static Texture2D Create(int size = DefaultSize, float core = FlakeCore)
    {
        var pixels = new byte[size * size * 4];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Solid in the middle, then a smooth fall to nothing at the rim.
                float a = d >= 1f ? 0f : d <= core ? 1f : 1f - MathUtil.SmoothStep(0f, 1f, (d - core) / (1f - core));
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(a * 255f);
            }
        }
        return new Texture2D(size, size, pixels) { Name = "Soft dot" };
    }
}
